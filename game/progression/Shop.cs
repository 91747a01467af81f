using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Progression;

/// <summary>The shop of bows and skins, and the skin progress track that each won stage advances.</summary>
public class Shop : Component
{
    public static Shop? Instance => Published<Shop>.Value;

    protected override void Awake() => Published<Shop>.Value = this;

    /// <summary>Opens the skin progress window.</summary>
    public void OpenSkinProgressWind()
    {
        // TODO(a later issue): open the skin progress window (moving on past a finished, unclaimed skin).
    }

    /// <summary>Advances the skin progress track by a quarter.</summary>
    public void AddSkinProgress()
    {
        // TODO(a later issue): advance, store and draw the skin progress.
    }
}
