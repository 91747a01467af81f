using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Progression;

/// <summary>The shop of bows and skins, and the skin progress track that each won stage advances.</summary>
public class Shop : Component
{
    public static Shop? Instance => Published<Shop>.Value;

    protected override void Awake() => Published<Shop>.Value = this;

    /// <summary>The arrow mesh of the selected bow; null keeps the arrow template's own mesh.</summary>
    public Mesh? GetMeshArrow()
    {
        // TODO(a later issue): the arrow mesh of the bow selected in the shop.
        return null;
    }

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
