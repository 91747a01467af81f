using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Scenery;

/// <summary>The registry of the spectators of the current scenery and of their outfits.</summary>
public class FansController : Component
{
    public static FansController? Instance => Published<FansController>.Value;

    protected override void Awake() => Published<FansController>.Value = this;

    /// <summary>Dresses the spectators of the scenery just loaded.</summary>
    public void SetMats()
    {
        // TODO: spectators do not register with the controller yet, so no outfit is chosen by the bonus levels played.
    }

    /// <summary>Forgets the spectators of the old scenery before a duel is set up.</summary>
    public void ResetFans()
    {
        // TODO: nothing to forget until spectators register; then this empties their list.
    }
}
