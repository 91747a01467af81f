using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The two booster buttons at the right edge of the HUD, one place shared: the super shot (a flaming arrow and "x3")
/// and the shield. They start out of view; the UI controller slides one in at its moment of the turn. Each carries a
/// video badge and the video-offer look. On a wide screen both drop to the middle of the right edge, clear of the
/// enemy's health bar in the top-right corner.
/// </summary>
internal static class BoosterButtonsView
{
    /// <summary>Button x out of view (its right edge's distance past the screen's right edge).</summary>
    private const float HiddenX = 170f;

    private static readonly Color SuperShotColor = Color.FromHex("#C2540A");
    private static readonly Color ShieldColor = Color.FromHex("#1F6FCC");
    private const int IconPixels = 128;

    /// <summary>How far the buttons drop on a wide screen, canvas units.</summary>
    private const float LandscapeDrop = 260f;

    public static void Build(Transform screen, UiController ui, HudArt art, OrientationLayout layout)
    {
        // The buttons slide sideways inside a holder covering the screen; the holder is what moves when the screen turns.
        RectTransform holder = RectTransform.Of(new GameObject("BoosterHolder", screen));
        layout.Add(holder,
            new RectPose(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            new RectPose(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, -LandscapeDrop), Vector2.Zero));
        Transform canvas = holder.transform;
        Sprite arrow = SpriteBuilders.Arrow(IconPixels, Color.white);
        Sprite shield = ShieldIcon(IconPixels);

        // The boosters' manager is built after the HUD: the buttons find it at their first tap and keep it.
        Resolved<BoosterController> boosters = default;
        Button superShot = Booster(canvas, "SuperShootRT", SuperShotColor, () => boosters.Value?.GetBoosterSuperShoot(), art);
        Image icon = Image(superShot.transform, "Arrow", Place.Centre(-4, 70, 96, 96), arrow, HudPalette.Ink);
        icon.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Translated(superShot.transform, "Triple", Place.Centre(-4, -34, 150, 70), "Booster_Triple", HudPalette.CounterSize, HudPalette.Ink);
        ui.SuperShootRT = RectTransform.Of(superShot.gameObject);

        Button shieldButton = Booster(canvas, "ShieldRT", ShieldColor, () => boosters.Value?.GetBoosterShield(), art);
        Image(shieldButton.transform, "Shield", Place.Centre(-4, 14, 124, 124), shield, HudPalette.Ink);
        ui.ShieldRT = RectTransform.Of(shieldButton.gameObject);
    }

    private static Button Booster(Transform canvas, string name, Color color, Action take, HudArt art)
    {
        Button button = Button(canvas, name, Place.Right(HiddenX, 260, 164, 220).PivotAt(1f, 0.5f), art.ButtonFace, color, take);
        Image badge = Image(button.transform, "Video", Place.Centre(-4, -88, 76, 44), art.Pill, HudPalette.Shade);
        Image(badge.transform, "Play", Place.Centre(2, 0, 28, 28), art.Play, HudPalette.Ink);
        VideoOfferLook.Equip(button, color);
        return button;
    }

    // A heater shield with a rim and an inner field, in icon units (-1..1, y up).
    private static Sprite ShieldIcon(int size)
    {
        Vector2[] corners =
        [
            new(-0.72f, 0.72f), new(0f, 0.9f), new(0.72f, 0.72f), new(0.68f, -0.05f),
            new(0.36f, -0.56f), new(0f, -0.9f), new(-0.36f, -0.56f), new(-0.68f, -0.05f),
        ];
        float half = size / 2f;
        return SpriteCanvas.Painted(size, size, "Shield", canvas =>
        {
            canvas.Fill(pixel =>
            {
                Vector2 p = (pixel - new Vector2(half)) / half;
                float outer = SignedDistance.Polygon(p, corners);
                float rim = MathF.Max(outer, -(outer + 0.13f));
                float field = outer + 0.25f;
                return MathF.Min(rim, field) * half;
            }, Color.white);
        });
    }
}
