/*
 * Paints the shop picture of a bow from its BowLook, as layers of signed-distance shapes on a
 * square canvas. Of asks SharedAssets for the picture and supplies Paint as the way to make it.
 * Paint lays down the disc, string, limbs, tips and grip, calls Trim for the decoration, and ends
 * with the arrow. Order matters, as each later fill covers the earlier ones.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Bows;

/// <summary>A round picture of a shop bow: the bow, strung and nocked with its arrow, on a disc of its accent colour.</summary>
internal static class BowIcon
{
    /// <summary>Width and height of the picture, pixels.</summary>
    public const int Size = 128;

    public static Sprite Of(BowLook look) => SharedAssets.Get(look.Name + " icon", () => Paint(look));

    private static Sprite Paint(BowLook look)
    {
        return SpriteCanvas.Painted(Size, Size, look.Name + " icon", canvas =>
        {
            var middle = new Vector2(Size / 2f);
            Color deep = Darker(look.Accent, 0.45f);
            // The darker disc has radius 63 and the next one 58, which leaves a rim 5 pixels wide.
            canvas.Fill(p => SignedDistance.Circle(p, middle, Size / 2f - 1), Darker(look.Accent, 0.6f));
            canvas.Fill(p => SignedDistance.Circle(p, middle, Size / 2f - 6), p => Color.Lerp(deep, look.Accent, p.Y / Size));

            // The bow bends to the right around a centre on the left; the string joins its tips.
            var centre = new Vector2(24, Size / 2f);
            // Pixels and radians: the limbs span 0.95 either side of the grip, which puts the tips
            // near (64.7, 120.9) and (64.7, 7.1).
            const float radius = 70f, half = 0.95f;
            Vector2 top = centre + radius * new Vector2(MathF.Cos(half), MathF.Sin(half));
            Vector2 bottom = centre + radius * new Vector2(MathF.Cos(half), -MathF.Sin(half));
            canvas.Fill(p => SignedDistance.Segment(p, bottom, top) - 1.5f, Hex("#F4EBDD"));
            // Scales metres to pixels so that the default 0.016 gives a half-width of 5.5; the
            // dragon bow's 0.02 gives 6.875.
            float limb = look.Thickness / 0.016f * 5.5f;
            // The same arc, 2 pixels wider and drawn first, stays visible around the limbs as a
            // dark outline.
            canvas.Fill(p => SignedDistance.Arc(p, centre, radius, 0, half) - limb - 2f, Hex("#1A1410"));
            canvas.Fill(p => SignedDistance.Arc(p, centre, radius, 0, half) - limb, look.Limbs);
            foreach (Vector2 tip in new[] { top, bottom })
                canvas.Fill(p => SignedDistance.Circle(p, tip, 6), look.Tips);
            var grip = new Vector2(centre.X + radius, Size / 2f);
            canvas.Fill(p => SignedDistance.RoundedBox(p, grip, new Vector2(8, 15), 4), look.Grip);
            Trim(canvas, look, centre, radius);

            // The arrow across the bow, point to the right.
            float y = Size / 2f;
            canvas.Fill(p => SignedDistance.Segment(p, new Vector2(14, y), new Vector2(112, y)) - 2f, look.Arrow.Shaft);
            canvas.Fill(p => SignedDistance.Polygon(p, [new Vector2(108, y - 7), new Vector2(122, y), new Vector2(108, y + 7)]), look.Arrow.Head);
            canvas.Fill(p => SignedDistance.Polygon(p, [new Vector2(12, y - 9), new Vector2(30, y - 2), new Vector2(30, y + 2), new Vector2(12, y + 9)]), look.Arrow.Fletching);
        });
    }

    private static void Trim(SpriteCanvas canvas, BowLook look, Vector2 centre, float radius)
    {
        // Angles along the limb arc in radians, 0 being the grip. None and Recurve get an empty
        // array and skip the loop.
        float[] angles = look.Trim switch
        {
            BowTrim.Bands => [-0.6f, -0.35f, 0.35f, 0.6f],
            BowTrim.Blades or BowTrim.Flames => [-0.75f, -0.45f, 0.45f, 0.75f],
            BowTrim.Gems => [-0.55f, 0f, 0.55f],
            _ => [],
        };
        foreach (float a in angles)
        {
            var on = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            var outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
            switch (look.Trim)
            {
                case BowTrim.Bands:
                    // White stands in when the accent equals the limb colour, since the bands
                    // could otherwise blend into the wood.
                    canvas.Fill(p => SignedDistance.Circle(p, on, 7), look.Accent == look.Limbs ? Color.white : Lighter(look.Accent, 0.2f));
                    break;
                case BowTrim.Blades:
                case BowTrim.Flames:
                    Color blade = look.Trim == BowTrim.Flames ? Hex("#FF6A00") : Hex("#ECEFF1");
                    // The outward direction turned a quarter circle, 5 pixels long: the spike gets
                    // a base 10 wide and a point 16 out from the limb's middle line, about 9 past
                    // the edge of the dragon bow's limb.
                    var side = new Vector2(-outward.Y, outward.X) * 5f;
                    canvas.Fill(p => SignedDistance.Polygon(p, [on - side, on + outward * 16f, on + side]), blade);
                    break;
                case BowTrim.Gems:
                    canvas.Fill(p => SignedDistance.Circle(p, on, 6.5f), Hex("#E040FB"));
                    canvas.Fill(p => SignedDistance.Circle(p, on + new Vector2(-2, 2), 2f), Color.white);
                    break;
            }
        }
        // Flames comes through here as well as the loop above, so it gets both spikes and curled
        // tips.
        if (look.Trim is BowTrim.Recurve or BowTrim.Flames)
        {
            foreach (float sign in new[] { -1f, 1f })
            {
                // The 0.95 must match half in Paint, or the curls come away from the limb ends.
                var tip = centre + radius * new Vector2(MathF.Cos(0.95f), sign * MathF.Sin(0.95f));
                canvas.Fill(p => SignedDistance.Segment(p, tip, tip + new Vector2(10, sign * 8)) - 4f, look.Limbs);
                canvas.Fill(p => SignedDistance.Circle(p, tip + new Vector2(10, sign * 8), 5), look.Tips);
            }
        }
    }
}
