using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Texts;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The options card over a dimmed screen: a title, the music and effects volumes with their − and + buttons, the
/// reduced-motion switch, the aim speed, the frame-rate cap, the come-back messages switch and the language (each tap shows
/// the next choice), and a DONE button.
/// Closed at start.
/// </summary>
internal static class OptionsPanelView
{
    // Rows a little taller than their buttons, so that the seven of them read as rows and not as one block of buttons.
    private const float RowHeight = 112f;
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

        Image card = Image(dim.transform, "Card", Place.Centre(0, 0, 860, 1200), art.FramedPanel, Color.white);
        card.raycastTarget = true;
        card.gameObject.AddComponent<FitInsideScreen>();
        Transform c = card.transform;
        Translated(c, "Title", Place.Centre(0, 500, 760, 120), "Options_Title", HudPalette.RewardSize, HudPalette.Gold);

        options.MusicValue = StepperRow(c, "Music", "Options_Music", 0, options.MusicDown, options.MusicUp, art);
        options.EffectsValue = StepperRow(c, "Effects", "Options_Effects", 1, options.EffectsDown, options.EffectsUp, art);
        options.ReducedMotionValue = ChoiceRow(c, "ReducedMotion", "Options_ReducedMotion", 2, options.SwitchReducedMotion, art);
        options.AimSpeedValue = ChoiceRow(c, "AimSpeed", "Options_AimSpeed", 3, options.NextAimSpeed, art);
        options.MaxFpsValue = ChoiceRow(c, "MaxFps", "Options_FrameRate", 4, options.NextMaxFps, art);
        options.ComeBackMessagesValue = ChoiceRow(c, "ComeBackMessages", "Options_ComeBackMessages", 5, options.SwitchComeBackMessages, art);
        options.LanguageValue = ChoiceRow(c, "Language", "Options_Language", 6, options.NextLanguage, art);

        Button done = Button(c, "DoneButton", Place.Centre(0, -470, 440, 120), art.ButtonFace, HudPalette.Positive, options.Close);
        Translated(done.transform, "Caption", Place.Centre(0, 6, 400, 100), "Options_Done", HudPalette.ButtonSize, HudPalette.Ink);
        return options;
    }

    private static float RowY(int row) => 370f - row * RowHeight;

    // "MUSIC   [−] 100% [+]"
    private static TextLabel StepperRow(Transform card, string name, string caption, int row, Action down, Action up, HudArt art)
    {
        float y = RowY(row);
        Translated(card, name + "Caption", Place.Centre(CaptionX, y, 420, 90), caption, HudPalette.SmallSize, HudPalette.SoftInk, TextAlignment.Left);
        Button minus = Button(card, name + "Down", Place.Centre(ValueX - 140, y, 84, 84), art.Disc, HudPalette.Switch, down);
        Label(minus.transform, "Sign", Place.Centre(0, 4, 70, 70), "-", HudPalette.ButtonSize, HudPalette.Ink);
        Button plus = Button(card, name + "Up", Place.Centre(ValueX + 140, y, 84, 84), art.Disc, HudPalette.Switch, up);
        Label(plus.transform, "Sign", Place.Centre(0, 4, 70, 70), "+", HudPalette.ButtonSize, HudPalette.Ink);
        return Label(card, name + "Value", Place.Centre(ValueX, y, 170, 90), GameText.Format("Options_Volume", 100), HudPalette.SmallSize, HudPalette.Ink);
    }

    // "REDUCED MOTION   [ OFF ]": the button shows the current choice.
    private static TextLabel ChoiceRow(Transform card, string name, string caption, int row, Action next, HudArt art)
    {
        float y = RowY(row);
        Translated(card, name + "Caption", Place.Centre(CaptionX, y, 420, 90), caption, HudPalette.SmallSize, HudPalette.SoftInk, TextAlignment.Left);
        Button button = Button(card, name + "Button", Place.Centre(ValueX, y, 300, 84), art.Pill, HudPalette.Switch, next);
        return Label(button.transform, "Value", Place.Centre(0, 2, 270, 76), "", HudPalette.SmallSize, HudPalette.Ink);
    }
}
