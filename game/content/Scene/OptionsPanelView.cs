using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The options card over a dimmed screen: a title, the music and effects volumes with their − and + buttons, the
/// reduced-motion switch, the aim speed, the frame-rate cap and the come-back messages switch (each tap shows the next
/// choice), and a DONE button.
/// Closed at start.
/// </summary>
internal static class OptionsPanelView
{
    private const float RowHeight = 110f;
    private const float CaptionX = -160f;
    private const float ValueX = 200f;

    /// <summary>The card under <paramref name="canvas"/>, with its controller on <paramref name="host"/>.</summary>
    public static OptionsPanel Build(Transform canvas, GameObject host, HudArt art)
    {
        var options = host.AddComponent<OptionsPanel>();
        Image dim = Screen(canvas, "OptionsPanel", HudPalette.Dim);
        dim.raycastTarget = true;
        dim.gameObject.SetActive(false);
        options.Card = dim.gameObject;

        Image card = Image(dim.transform, "Card", Place.Centre(0, 0, 860, 1000), art.FramedPanel, Color.white);
        card.raycastTarget = true;
        card.gameObject.AddComponent<FitInsideScreen>();
        Transform c = card.transform;
        Label(c, "Title", Place.Centre(0, 405, 760, 120), "OPTIONS", HudPalette.RewardSize, HudPalette.Gold);

        options.MusicValue = StepperRow(c, "Music", "MUSIC", 0, options.MusicDown, options.MusicUp, art);
        options.EffectsValue = StepperRow(c, "Effects", "EFFECTS", 1, options.EffectsDown, options.EffectsUp, art);
        options.ReducedMotionValue = ChoiceRow(c, "ReducedMotion", "REDUCED MOTION", 2, options.SwitchReducedMotion, art);
        options.AimSpeedValue = ChoiceRow(c, "AimSpeed", "AIM SPEED", 3, options.NextAimSpeed, art);
        options.MaxFpsValue = ChoiceRow(c, "MaxFps", "FRAME RATE", 4, options.NextMaxFps, art);
        options.ComeBackMessagesValue = ChoiceRow(c, "ComeBackMessages", "COME-BACK MESSAGES", 5, options.SwitchComeBackMessages, art);

        Button done = Button(c, "DoneButton", Place.Centre(0, -405, 440, 120), art.ButtonFace, HudPalette.Positive, options.Close);
        Label(done.transform, "Caption", Place.Centre(0, 6, 400, 100), "DONE", HudPalette.ButtonSize, HudPalette.Ink);
        return options;
    }

    private static float RowY(int row) => 285f - row * RowHeight;

    // "MUSIC   [−] 100% [+]"
    private static TextLabel StepperRow(Transform card, string name, string caption, int row, Action down, Action up, HudArt art)
    {
        float y = RowY(row);
        Label(card, name + "Caption", Place.Centre(CaptionX, y, 420, 90), caption, HudPalette.SmallSize, HudPalette.SoftInk, TextAlignment.Left);
        Button minus = Button(card, name + "Down", Place.Centre(ValueX - 140, y, 96, 96), art.Disc, HudPalette.Switch, down);
        Label(minus.transform, "Sign", Place.Centre(0, 4, 80, 80), "-", HudPalette.ButtonSize, HudPalette.Ink);
        Button plus = Button(card, name + "Up", Place.Centre(ValueX + 140, y, 96, 96), art.Disc, HudPalette.Switch, up);
        Label(plus.transform, "Sign", Place.Centre(0, 4, 80, 80), "+", HudPalette.ButtonSize, HudPalette.Ink);
        return Label(card, name + "Value", Place.Centre(ValueX, y, 170, 90), "100%", HudPalette.SmallSize, HudPalette.Ink);
    }

    // "REDUCED MOTION   [ OFF ]": the button shows the current choice.
    private static TextLabel ChoiceRow(Transform card, string name, string caption, int row, Action next, HudArt art)
    {
        float y = RowY(row);
        Label(card, name + "Caption", Place.Centre(CaptionX, y, 420, 90), caption, HudPalette.SmallSize, HudPalette.SoftInk, TextAlignment.Left);
        Button button = Button(card, name + "Button", Place.Centre(ValueX, y, 300, 92), art.Pill, HudPalette.Switch, next);
        return Label(button.transform, "Value", Place.Centre(0, 2, 280, 84), "", HudPalette.SmallSize, HudPalette.Ink);
    }
}
