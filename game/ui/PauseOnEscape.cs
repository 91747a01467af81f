using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The desktop's pause key: Escape opens the options card with the game clock held, and Escape again closes the card
/// and lets the clock run. While something else holds the clock (a reward break) the key does nothing.
/// </summary>
public class PauseOnEscape : Component
{
    /// <summary>The card that serves as the pause; set in the scene.</summary>
    public OptionsPanel? Options;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || !Options.Exists()) return;
        if (Options.IsOpen) Options.Close();
        else Options.OpenAsPause();
    }
}
