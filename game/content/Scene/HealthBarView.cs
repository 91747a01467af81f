using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// One archer's bar on the HUD: the archer's portrait in a ring of its side's colour at the outer end (a heart until an
/// archer is shown), a dark track, the pale
/// trailing bar, the health bar over it and the health as a number. The enemy's bar is the player's mirrored, so both
/// drain towards the middle of the screen.
/// </summary>
internal static class HealthBarView
{
    private const int BarHeight = 36;
    private const int TrackPadding = 6;
    private const float Badge = 88f;

    /// <summary>How far the track runs in under the badge.</summary>
    private const float TuckedUnderBadge = 24f;

    public static HealthBar Build(Transform parent, string name, Place place, bool mirrored, Color health, Color side, HudArt art)
    {
        RectTransform root = Element(parent, name, place);
        float outward = mirrored ? 1f : -1f;
        int track = (int)(place.Size.X - Badge + TuckedUnderBadge);
        int length = track - 2 * TrackPadding;
        float barCentre = -outward * (place.Size.X - track) / 2f;
        Transform t = root.transform;

        Image(t, "Track", Place.Centre(barCentre, 0, track, BarHeight + 2 * TrackPadding), HudArt.Strip(track, BarHeight + 2 * TrackPadding), HudPalette.Track);
        Image trail = Bar(t, "Trail", barCentre, length, mirrored, HudPalette.HealthTrail);
        Image value = Bar(t, "Value", barCentre, length, mirrored, health);
        TextLabel number = Label(t, "Health", Place.Centre(barCentre, 2, length, BarHeight + 8), "100", HudPalette.SmallSize, HudPalette.Ink);

        float badgeX = outward * (place.Size.X / 2f - Badge / 2f);
        Image badge = Image(t, "Badge", Place.Centre(badgeX, 0, Badge, Badge), art.Dot, side);
        Image portrait = Image(badge.transform, "Icon", Place.Centre(0, 0, Badge - 10, Badge - 10), art.Heart, HudPalette.Ink);

        var bar = root.gameObject.AddComponent<HealthBar>();
        bar._icon = portrait;
        bar._barValue = value;
        bar._barValueAnim = trail;
        bar._barLabel = number;
        return bar;
    }

    private static Image Bar(Transform parent, string name, float x, int length, bool mirrored, Color color)
    {
        Image bar = Image(parent, name, Place.Centre(x, 0, length, BarHeight), HudArt.Strip(length, BarHeight), color);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = mirrored ? FillOrigin.Right : FillOrigin.Left;
        return bar;
    }
}
