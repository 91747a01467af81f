using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

// Whether the main screen is clear of cards, for what may only come up over the HUD itself.
public partial class UiController
{
    /// <summary>The shop's screen, whose skin window is a card over the top of the screen only; set in the scene.</summary>
    public ShopView? ShopScreen;

    /// <summary>The settings, whose drop-down is a card under the gear only; set in the scene.</summary>
    public SettingsController? Settings;

    /// <summary>
    /// No card is up over the HUD: no shop, panel, reveal, options card, break or cover (each takes the taps of the
    /// whole screen, so a tap at its middle would not reach the tap zone), no skin window and no settings drop-down.
    /// </summary>
    public bool NoCardUp => TapAtTheMiddleReachesTheTapZone()
        && ShopScreen?.SkinPanel is not { activeInHierarchy: true }
        && Settings is not { stateShow: true };

    private bool TapAtTheMiddleReachesTheTapZone()
    {
        if (!TapZone.Exists() || !TapZone.activeInHierarchy) return false;
        World world = gameObject.world;
        var middle = new Vector2(world.Screen.width / 2f, world.Screen.height / 2f);
        return world.FindSystem<UISystem>()?.Raycast(middle)?.gameObject == TapZone;
    }
}
