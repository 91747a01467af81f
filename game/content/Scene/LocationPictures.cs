/*
 * Draws one sprite per entry of a table that pairs five colours with a landmark method. Shapes are
 * signed-distance functions, negative inside, and they are painted back to front, so a later call
 * covers what earlier ones left. Each picture gets the same backdrop of sky, sun, hills, ground
 * and lane, then its own landmarks, then the rim. Painter wraps the canvas and cuts every shape to
 * the rounded frame, so landmarks may run past the edges.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// A drawn view of each location for the new-location panel, in location order: its sky and ground, the lane the duel
/// is fought on, and its landmarks (the meadow's trees and fence, the canyon's buttes and cacti, the castle's towers
/// and firs, the garden's gate, pagoda and blossom), in a white frame with rounded corners. Sizes are in pixels, y up.
/// </summary>
internal static class LocationPictures
{
    /// <summary>
    /// The gradient and the frame follow these, but the landmark coordinates are literal numbers
    /// laid out for 512 by 320 and do not rescale.
    /// </summary>
    public const int Width = 512, Height = 320;

    /// <summary>
    /// Horizon is the y where ground meets sky, and many landmarks stand on it. Within Look the
    /// same name means a colour string instead.
    /// </summary>
    private const float Horizon = 128f, Corner = 36f, Rim = 8f;

    private sealed record Look(string Zenith, string Horizon, string Hills, string Ground, string Lane, Action<Painter> Landmarks);

    /// <summary>
    /// The position in this array is the location's index, so reordering the entries changes which
    /// picture a location gets.
    /// </summary>
    private static readonly Look[] s_looks =
    [
        new("#3F9BEA", "#CDEBFF", "#4E9A3A", "#7CC653", "#E2C48A", Meadow),
        new("#2F86DE", "#FFD9A6", "#D89060", "#E8B774", "#F2D29B", Canyon),
        new("#5F86D8", "#E4EDF9", "#B9CBE6", "#F4F8FD", "#D7E1EE", Castle),
        new("#6FA8F0", "#FBE3EC", "#8FC27D", "#7DBE6A", "#E9D9B8", Garden),
    ];

    /// <summary>How many locations have a picture.</summary>
    public static int Count => s_looks.Length;

    /// <summary>
    /// Paints a new set of sprites on each call; nothing is cached here.
    /// </summary>
    public static List<Sprite> All()
    {
        var pictures = new List<Sprite>();
        for (int i = 0; i < s_looks.Length; i++)
        {
            // Declared inside the loop so that each painting lambda captures its own entry.
            Look look = s_looks[i];
            pictures.Add(SpriteCanvas.Painted(Width, Height, $"LocationPicture{i}", canvas => Paint(new Painter(canvas), look)));
        }
        return pictures;
    }

    private static void Paint(Painter paint, Look look)
    {
        Color zenith = Color.FromHex(look.Zenith), horizon = Color.FromHex(look.Horizon);
        // The constant -1 counts as inside everywhere, leaving only the frame to bound the sky.
        // The blend is 0 at y 128 and below, 0.5 at y 224 and 1 at the top, y 320.
        paint.Shape(_ => -1f, p => Color.Lerp(horizon, zenith, Math.Clamp((p.Y - Horizon) / (Height - Horizon), 0f, 1f)));
        paint.Shape(p => SignedDistance.Circle(p, new Vector2(400, 250), 30), Color.FromHex("#FFF1B8"));
        // Two big circles centred below the picture, with the minimum joining them into one shape.
        // Their tops reach y 170 and 160; the ground painted next hides all but the part above
        // 128.
        paint.Shape(p => MathF.Min(SignedDistance.Circle(p, new Vector2(90, -60), 230), SignedDistance.Circle(p, new Vector2(420, -90), 250)), Color.FromHex(look.Hills));
        paint.Shape(p => p.Y - Horizon, Color.FromHex(look.Ground));
        // A trapezoid centred on x 256, narrowing from 112 wide at the bottom to 20 at the horizon
        // to suggest depth.
        Vector2[] lane = [new(200, 0), new(312, 0), new(266, Horizon), new(246, Horizon)];
        paint.Shape(p => SignedDistance.Polygon(p, lane), Color.FromHex(look.Lane));
        look.Landmarks(paint);
        paint.Frame();
    }

    private static void Meadow(Painter paint)
    {
        foreach (var (x, y, r) in new[] { (60f, 150f, 44f), (150f, 160f, 36f), (370f, 158f, 40f), (460f, 150f, 48f) })
        {
            // The trunk goes first so that the crown hides its top: with y 150 and r 44 it spans
            // about 84 to 137, while the crown starts at 106.
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x, y - r * 0.9f), new Vector2(6, r * 0.6f), 3), Color.FromHex("#7A4E2D"));
            paint.Shape(p => SignedDistance.Circle(p, new Vector2(x, y), r), Color.FromHex("#4DAA45"));
            paint.Shape(p => SignedDistance.Circle(p, new Vector2(x - r * 0.3f, y + r * 0.3f), r * 0.45f), Color.FromHex("#6CC45E"));
        }
        for (float x = 20f; x < Width; x += 44f)
        {
            // Leaves the fence open over the lane: posts at 196, 240, 284 and 328 are skipped.
            if (x > 180f && x < 330f) continue;
            // A for loop shares one x between its passes, so the lambda captures this copy
            // instead.
            float post = x;
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(post, 92), new Vector2(5, 22), 2), Color.FromHex("#A86B3C"));
        }
        foreach (float y in new[] { 84f, 102f })
        {
            // One rail in two pieces, x 0 to 190 and 320 to 520, keeping the same gap as the
            // posts; the frame trims the right end.
            paint.Shape(p => MathF.Min(SignedDistance.RoundedBox(p, new Vector2(95, y), new Vector2(95, 3), 2), SignedDistance.RoundedBox(p, new Vector2(420, y), new Vector2(100, 3), 2)), Color.FromHex("#C98B4E"));
        }
        Banner(paint, 214f, Color.FromHex("#E53935"));
        Banner(paint, 298f, Color.FromHex("#1E88E5"));
    }

    private static void Canyon(Painter paint)
    {
        foreach (var (x, w, h) in new[] { (70f, 80f, 110f), (175f, 50f, 70f), (390f, 90f, 130f), (480f, 60f, 90f) })
        {
            // Here w is half the base width and h the height above the horizon. The base sits 4
            // below the horizon, and the top narrows to 0.8 of the base.
            Vector2[] butte = [new(x - w, Horizon - 4), new(x + w, Horizon - 4), new(x + w * 0.8f, Horizon + h), new(x - w * 0.8f, Horizon + h)];
            paint.Shape(p => SignedDistance.Polygon(p, butte), Color.FromHex("#C0713F"));
            // The maximum intersects two shapes, so the 14-pixel stripe stops at the butte's
            // sloping sides. The lighter top 10 pixels below are cut the same way.
            paint.Shape(p => MathF.Max(SignedDistance.Polygon(p, butte), MathF.Abs(p.Y - (Horizon + h * 0.55f)) - 7f), Color.FromHex("#A85C33"));
            paint.Shape(p => MathF.Max(SignedDistance.Polygon(p, butte), Horizon + h - 10f - p.Y), Color.FromHex("#D98A55"));
        }
        foreach (var (x, y, s) in new[] { (120f, 60f, 1f), (420f, 50f, 1.2f), (350f, 98f, 0.7f) })
        {
            Color green = Color.FromHex("#4C9A4A");
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x, y), new Vector2(9 * s, 34 * s), 9 * s), green);
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x - 16 * s, y + 8 * s), new Vector2(6 * s, 16 * s), 6 * s), green);
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x + 16 * s, y + 14 * s), new Vector2(6 * s, 14 * s), 6 * s), green);
            // Joins both arms to the trunk. Its top is at y + s and the right arm starts at y, so
            // they overlap by only s.
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x, y - 4 * s), new Vector2(20 * s, 5 * s), 5 * s), green);
        }
        paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(300, 170), new Vector2(14, 44), 2), Color.FromHex("#8D5A32"));
        Vector2[] roof = [new(280, 212), new(320, 212), new(300, 236)];
        paint.Shape(p => SignedDistance.Polygon(p, roof), Color.FromHex("#B5452E"));
    }

    private static void Castle(Painter paint)
    {
        Color stone = Color.FromHex("#A3AEBD"), dark = Color.FromHex("#7F8A9C"), roof = Color.FromHex("#3D6FD1");
        paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(256, 150), new Vector2(150, 30), 2), dark);
        for (float x = 116f; x <= 396f; x += 28f)
        {
            float merlon = x;
            // Merlons span y 178 to 190, sinking 2 into the wall top at 180 so no seam shows.
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(merlon, 184), new Vector2(8, 6), 1), dark);
        }
        // Painted after the wall, so the towers cover its middle and both ends.
        foreach (var (x, h) in new[] { (110f, 96f), (256f, 130f), (402f, 96f) })
        {
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x, Horizon + h / 2f), new Vector2(26, h / 2f), 2), stone);
            Vector2[] cone = [new(x - 36, Horizon + h), new(x + 36, Horizon + h), new(x, Horizon + h + 54)];
            paint.Shape(p => SignedDistance.Polygon(p, cone), roof);
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x, Horizon + h * 0.6f), new Vector2(6, 10), 5), Color.FromHex("#2C3440"));
        }
        foreach (var (x, y, s) in new[] { (40f, 80f, 1.1f), (170f, 60f, 0.8f), (350f, 60f, 0.8f), (470f, 78f, 1.2f) })
        {
            Vector2[] fir = [new(x - 30 * s, y), new(x + 30 * s, y), new(x, y + 90 * s)];
            // The snow shares the fir's tip. At y + 50s the fir is about 13.3s wide on each side
            // and the cap 14s, so it slightly overhangs.
            Vector2[] cap = [new(x - 14 * s, y + 50 * s), new(x + 14 * s, y + 50 * s), new(x, y + 90 * s)];
            paint.Shape(p => SignedDistance.Polygon(p, fir), Color.FromHex("#2E6B4A"));
            paint.Shape(p => SignedDistance.Polygon(p, cap), Color.white);
        }
    }

    private static void Garden(Painter paint)
    {
        Color red = Color.FromHex("#D93A2F"), blossom = Color.FromHex("#F6A5C6");
        foreach (var (x, y, r) in new[] { (60f, 160f, 42f), (130f, 150f, 30f), (390f, 150f, 32f), (470f, 165f, 44f) })
        {
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x, y - r), new Vector2(5, r * 0.7f), 3), Color.FromHex("#6B3F2A"));
            paint.Shape(p => SignedDistance.Circle(p, new Vector2(x, y), r), blossom);
            paint.Shape(p => SignedDistance.Circle(p, new Vector2(x + r * 0.3f, y + r * 0.35f), r * 0.4f), Color.FromHex("#FBC7DC"));
        }
        // The pagoda behind the gate: three roofs getting smaller upwards.
        for (int level = 0; level < 3; level++)
        {
            // Gives eaves at y 158, 192 and 226 with half-widths 54, 42 and 30. Going upwards
            // matters: each storey's wall reaches 26 below its own eave and so overlaps the roof
            // beneath it.
            float y = Horizon + 30 + level * 34, half = 54 - level * 12;
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(256, y - 12), new Vector2(half * 0.6f, 14), 1), Color.FromHex("#F1E4C8"));
            Vector2[] eave = [new(256 - half, y), new(256 + half, y), new(256 + half * 0.55f, y + 16), new(256 - half * 0.55f, y + 16)];
            paint.Shape(p => SignedDistance.Polygon(p, eave), Color.FromHex("#5B3A5E"));
        }
        // The red gate over the lane.
        foreach (float x in new[] { 196f, 316f })
            paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x, 70), new Vector2(8, 70), 2), red);
        // The top beam overhangs the posts, which stand astride the lane's bottom edges; the
        // second beam sits lower and is shorter.
        paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(256, 136), new Vector2(86, 8), 4), red);
        paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(256, 112), new Vector2(70, 5), 2), red);
    }

    private static void Banner(Painter paint, float x, Color cloth)
    {
        paint.Shape(p => SignedDistance.RoundedBox(p, new Vector2(x, 160), new Vector2(3, 44), 1), Color.FromHex("#8D5A32"));
        // The cloth hangs to the right of the pole, and the middle point, 8 higher than its
        // neighbours, cuts the notch in its lower edge.
        Vector2[] flag = [new(x + 3, 200), new(x + 3, 160), new(x + 17, 168), new(x + 31, 160), new(x + 31, 200)];
        paint.Shape(p => SignedDistance.Polygon(p, flag), cloth);
    }

    /// <summary>Paints shapes clipped to the picture's rounded frame, and the frame's white rim over them.</summary>
    private sealed class Painter(SpriteCanvas canvas)
    {
        /// <summary>
        /// Distance to the rounded outline, inset by one pixel on each side; both the clipping and
        /// the rim use it, so they stay aligned.
        /// </summary>
        private static float Inside(Vector2 p) =>
            SignedDistance.RoundedBox(p, new Vector2(Width / 2f, Height / 2f), new Vector2(Width / 2f - 1f, Height / 2f - 1f), Corner);

        public void Shape(Func<Vector2, float> distance, Color color) => Shape(distance, _ => color);

        /// <summary>
        /// Taking the larger distance keeps only points inside both the shape and the frame.
        /// </summary>
        public void Shape(Func<Vector2, float> distance, Func<Vector2, Color> colorAt) =>
            canvas.Fill(p => MathF.Max(distance(p), Inside(p)), colorAt);

        /// <summary>
        /// Negative only in a band 8 deep inside the outline: a distance of -3 gives -3 and is
        /// painted, -20 gives 12 and is not. It must come last, or landmarks would cover the rim.
        /// </summary>
        public void Frame() => canvas.Fill(p => MathF.Max(Inside(p), -Inside(p) - Rim), Color.white);
    }
}
