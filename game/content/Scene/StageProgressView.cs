using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The stage bar of a group of four stages: a track from a start dot to the bonus star, a gold fill, and the three
/// duels as numbered rings, each with a green check mark that replaces its number once that stage is completed.
/// The fill reaches each ring at a quarter more.
/// </summary>
internal static class StageProgressView
{
    private const int TrackLength = 480;
    private const int TrackHeight = 22;
    private const float Node = 84f;
    private const float BonusNode = 100f;

    public static void Build(Transform parent, Place place, UiController ui, HudArt art)
    {
        Transform bar = Element(parent, "StageProgress", place).transform;
        float start = -TrackLength / 2f;
        Image(bar, "Track", Place.Centre(0, 0, TrackLength + 10, TrackHeight + 10), HudArt.Strip(TrackLength + 10, TrackHeight + 10), HudPalette.Track);
        Image fill = Image(bar, "Fill", Place.Centre(0, 0, TrackLength, TrackHeight), HudArt.Strip(TrackLength, TrackHeight), HudPalette.Gold);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        ui.FillProgress = fill;
        Image(bar, "Start", Place.Centre(start, 0, 34, 34), art.Dot, HudPalette.Gold);

        for (int i = 0; i < 3; i++)
        {
            float x = start + TrackLength * 0.25f * (i + 1);
            Image ring = Image(bar, $"Stage{i + 1}", Place.Centre(x, 0, Node, Node), art.Dot, HudPalette.StageNode);
            Image(ring.transform, "Rim", Place.Centre(0, 0, Node, Node), art.Ring, HudPalette.Ink);
            ui.AllProgressLabel.Add(Label(ring.transform, "Number", Place.Centre(0, 2, Node, Node), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), HudPalette.NodeSize, HudPalette.Ink));
            Image check = Image(ring.transform, "Check", Place.Centre(0, 0, Node, Node), art.Dot, HudPalette.Positive);
            Image(check.transform, "Mark", Place.Centre(0, 0, 50, 50), art.Check, HudPalette.Ink);
            check.gameObject.SetActive(false);
            ui.AllCheckMarkIco.Add(check);
        }

        Image bonus = Image(bar, "Bonus", Place.Centre(start + TrackLength, 0, BonusNode, BonusNode), art.Dot, HudPalette.StageNode);
        Image(bonus.transform, "Rim", Place.Centre(0, 0, BonusNode, BonusNode), art.Ring, HudPalette.Gold);
        Image(bonus.transform, "Star", Place.Centre(0, 2, 60, 60), art.Star, HudPalette.Gold);
    }
}
