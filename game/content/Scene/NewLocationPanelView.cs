using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Scenery;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The new-location panel that follows the bonus level's reward: over a dimmed screen, "NEW LOCATION!" above a drawn
/// view of the coming location and its name, and a play button that sets up the next fight; it pops up as it opens.
/// It starts hidden.
/// </summary>
internal static class NewLocationPanelView
{
    private const string StateName = "GetLocPanel";
    private const string PanelPath = "Frame/Panel";

    public static void Build(Transform canvas, UiController ui, HudArt art)
    {
        Image cover = Screen(canvas, "GetLocPanel", HudPalette.Dim);
        // The fit scales the frame, so that the entrance pop can scale the panel inside it.
        RectTransform frame = Element(cover.transform, "Frame", Place.Centre(0, 20, 820, 920));
        frame.gameObject.AddComponent<FitInsideScreen>();
        Image panel = Image(frame.transform, "Panel", Place.Centre(0, 0, 820, 920), art.FramedPanel, Color.white);
        Transform p = panel.transform;
        Translated(p, "Title", Place.Centre(0, 360, 760, 130), "Location_Title", HudPalette.TitleSize, HudPalette.Gold);
        Image(p, "Rays", Place.Centre(0, 90, 900, 900), art.Sunburst, HudPalette.Gold.WithAlpha(0.25f));
        ui.AllLocIco.AddRange(LocationPictures.All());
        ui.AllLocNames.AddRange(LocationNames.InOrder);
        ui.NextLocIco = Image(p, "NextLocIco", Place.Centre(0, 90, 680, 425), ui.AllLocIco[0], Color.white);
        ui.NextLocName = Translated(p, "NextLocName", Place.Centre(0, -185, 760, 100), LocationNames.InOrder[0], HudPalette.ButtonSize, HudPalette.Ink);

        Button play = Button(p, "PlayButton", Place.Centre(0, -330, 520, 150), art.ButtonFace, HudPalette.Positive, ui.PlayNewLoc);
        Image(play.transform, "Play", Place.Centre(-150, 6, 64, 64), art.Play, HudPalette.Ink);
        Translated(play.transform, "Caption", Place.Centre(30, 8, 320, 120), "Location_Play", HudPalette.ButtonSize, HudPalette.Ink);
        ui.GetLocPanel = cover.gameObject;
        ui.LocAnimator = PopIn(cover.gameObject);
        cover.gameObject.SetActive(false);
    }

    /// <summary>The panel's entrance, the "GetLocPanel" state: it pops up from small past its size and settles.</summary>
    private static Animator PopIn(GameObject cover)
    {
        var clip = new AnimationClip(StateName)
            .AddScaleKey(PanelPath, 0f, new Vector3(0.4f))
            .AddScaleKey(PanelPath, 0.25f, new Vector3(1.08f))
            .AddScaleKey(PanelPath, 0.4f, Vector3.One);
        var controller = new AnimatorController("New location panel");
        controller.defaultState = controller.AddState(StateName, clip);
        var animator = cover.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }
}
