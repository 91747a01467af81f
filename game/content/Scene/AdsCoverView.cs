using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>The black cover a rewarded video opens under: on a canvas of its own over the HUD, taking every tap while it is up.</summary>
internal static class AdsCoverView
{
    /// <summary>Draw order: over the HUD and its panels, under the start cover.</summary>
    public const int SortingOrder = 90;

    public static void Build(UiController ui)
    {
        var cover = new GameObject("AdsBlackscreen");
        cover.AddComponent<Canvas>().sortingOrder = SortingOrder;
        Screen(cover.transform, "Black", Color.black);
        cover.SetActive(false);
        ui.AdsBlackscreen = cover;
    }
}
