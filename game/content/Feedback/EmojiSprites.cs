/*
 * Holds four lazily built sets of faces and hands them to the HUD. Later wraps each painter method
 * in a sprite that carries the paint function, so building a set paints nothing; the painting runs
 * when a face is first needed or when PaintInBackground reaches it. A painter method makes its own
 * EmojiPainter, lays shapes from back to front and returns the finished sprite, so painters share
 * no canvas and can run side by side. The public getters copy the array but not the sprites: a
 * caller may reorder its array, while a change to a sprite reaches everyone who holds it.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using static Arrowfall.Game.Content.Feedback.EmojiPainter;

namespace Arrowfall.Game.Content.Feedback;

/// <summary>
/// The emoji pictures, drawn in code: faces that groan at a miss, wince at a hit, are knocked out by a killing hit and
/// celebrate a victory. Each set is a new array of pictures drawn once per process and shared, <see cref="Size"/> pixels square.
/// </summary>
public static class EmojiSprites
{
    /// <summary>
    /// Direction of an arc's middle, in radians with y up: an arc about Up is an arch with its ends
    /// lower, used for brows, closed eyes and sad mouths.
    /// </summary>
    private const float Up = MathF.PI / 2f;
    /// <summary>
    /// An arc about this direction hangs like a bowl, which makes a smile.
    /// </summary>
    private const float Down = -MathF.PI / 2f;

    private static readonly Color Skull = new Color32(244, 240, 228, 255);
    private static readonly Color SkullShade = new Color32(150, 140, 128, 255);
    private static readonly Color Gold = new Color32(255, 204, 40, 255);
    private static readonly Color GoldDeep = new Color32(214, 132, 10, 255);
    private static readonly Color Ruby = new Color32(230, 40, 70, 255);
    private static readonly Color StarRed = new Color32(255, 84, 60, 255);
    private static readonly Color Glass = new Color32(30, 30, 44, 255);
    private static readonly Color Bandage = new Color32(246, 206, 160, 255);
    private static readonly Color BandageDots = new Color32(214, 160, 112, 255);
    private static readonly Color Spark = new Color32(255, 250, 190, 255);

    /// <summary>Side of every emoji picture, pixels.</summary>
    public const int Size = 256;

    // Drawing all the faces takes a noticeable moment: each face is drawn only when first shown (a headless run never
    // draws one), or ahead on other cores by PaintInBackground, and the pictures are shared.
    private static readonly Lazy<Sprite[]> s_miss = new(() => [Later("EmojiMissSurprised", Surprised), Later("EmojiMissWorried", Worried), Later("EmojiMissUnamused", Unamused)]);
    /// <summary>
    /// Lazy runs its function once even when several threads ask together, so the getters and
    /// PaintInBackground work on the same sprites.
    /// </summary>
    private static readonly Lazy<Sprite[]> s_hit = new(() => [Later("EmojiHitOuch", Ouch), Later("EmojiHitGrimace", Grimace), Later("EmojiHitBandaged", Bandaged)]);
    private static readonly Lazy<Sprite[]> s_kill = new(() => [Later("EmojiKillKnockedOut", KnockedOut), Later("EmojiKillSkull", SkullFace), Later("EmojiKillDizzy", Dizzy)]);
    private static readonly Lazy<Sprite[]> s_victory = new(() => [Later("EmojiVictoryGrin", Grin), Later("EmojiVictoryCool", Cool), Later("EmojiVictoryStarStruck", StarStruck), Later("EmojiVictoryChampion", Champion)]);

    /// <summary>Draws every face not drawn yet on the thread pool; the task ends when all are drawn.</summary>
    public static Task PaintInBackground() =>
        Task.Run(() => Parallel.ForEach([.. s_miss.Value, .. s_hit.Value, .. s_kill.Value, .. s_victory.Value], static face => face.Paint()));

    /// <summary>Faces for a shot that missed: surprised, worried with a bead of sweat, unamused.</summary>
    public static Sprite[] Miss() => [.. s_miss.Value];

    /// <summary>Faces for a shot that struck: a squeezed "ouch", a grimace, a bandaged wince.</summary>
    public static Sprite[] Hit() => [.. s_hit.Value];

    /// <summary>Faces for a killing shot: knocked out with the tongue out, a skull, dizzy with circling stars.</summary>
    public static Sprite[] Kill() => [.. s_kill.Value];

    /// <summary>Faces for a victory: a big grin, sunglasses, star eyes, a crowned champion.</summary>
    public static Sprite[] Victory() => [.. s_victory.Value];

    /// <summary>
    /// Arched brows peak at y = 0.5, well clear of the eyes, whose tops are near 0.3.
    /// </summary>
    private static Sprite Surprised(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        e.Stroke(p => SignedDistance.Arc(Mirror(p), new Vector2(0.32f, 0.3f), 0.2f, Up, 0.7f), Ink);
        e.DotEyes(0.16f, 0.11f);
        e.Fill(p => Ellipse(p, new Vector2(0f, -0.42f), new Vector2(0.15f, 0.2f)), Ink);
        // The tongue spans y from -0.57 to -0.43 and fits inside the mouth's ellipse, so it needs
        // no clipping.
        e.Fill(p => Ellipse(p, new Vector2(0f, -0.5f), new Vector2(0.09f, 0.07f)), Tongue);
        return e.ToSprite(name);
    }

    /// <summary>
    /// The worry comes from brows whose inner ends are higher (0.46 against 0.36) and a mouth that
    /// arches up to y = -0.38.
    /// </summary>
    private static Sprite Worried(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        e.Stroke(p => SignedDistance.Segment(Mirror(p), new Vector2(0.16f, 0.46f), new Vector2(0.46f, 0.36f)), Ink);
        e.DotEyes(0.16f, 0.1f);
        e.Stroke(p => SignedDistance.Arc(p, new Vector2(0f, -0.78f), 0.4f, Up, 0.72f), Ink);
        // The drop is not mirrored, so the sweat appears on one side.
        e.Drop(new Vector2(0.66f, 0.3f), 0.11f, Tear);
        return e.ToSprite(name);
    }

    /// <summary>
    /// Builds half-closed eyes in layers: whites, then pupils, then a heavy lid. The order matters,
    /// because the lid must cover the tops of both.
    /// </summary>
    private static Sprite Unamused(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        e.Fill(p => Ellipse(Mirror(p), new Vector2(0.32f, 0.14f), new Vector2(0.17f, 0.1f)), Teeth);
        // Max keeps the part of the pupil inside the white; the circle reaches x = 0.475, where
        // the eye is already narrow, and would spill onto the face.
        e.Fill(p => MathF.Max(SignedDistance.Circle(Mirror(p), new Vector2(0.4f, 0.12f), 0.075f), Ellipse(Mirror(p), new Vector2(0.32f, 0.14f), new Vector2(0.17f, 0.1f))), Ink);
        e.Stroke(p => SignedDistance.Segment(Mirror(p), new Vector2(0.14f, 0.2f), new Vector2(0.5f, 0.2f)), Ink, 0.08f);
        e.Stroke(p => SignedDistance.Segment(Mirror(p), new Vector2(0.18f, 0.4f), new Vector2(0.48f, 0.44f)), Ink);
        // Drawn without Mirror so that the mouth can slant, 0.06 higher on the right.
        e.Stroke(p => SignedDistance.Segment(p, new Vector2(-0.26f, -0.44f), new Vector2(0.28f, -0.38f)), Ink);
        return e.ToSprite(name);
    }

    private static Sprite Ouch(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        // Chevron is placed on the left, at negative x, so this eye flips the sign of x; Mirror
        // gives no negative x and would miss the shape.
        e.Stroke(p => Chevron(p with { X = -p.X }, new Vector2(-0.32f, 0.18f)), Ink);
        e.Stroke(p => Chevron(p, new Vector2(-0.32f, 0.18f)), Ink);
        e.Fill(p => SignedDistance.RoundedBox(p, new Vector2(0f, -0.4f), new Vector2(0.3f, 0.17f), 0.16f), Ink);
        // The tongue is the overlap of a circle and the mouth's box. The box is repeated from the
        // line above, so change both together.
        e.Fill(p => MathF.Max(SignedDistance.Circle(p, new Vector2(0f, -0.62f), 0.2f), SignedDistance.RoundedBox(p, new Vector2(0f, -0.4f), new Vector2(0.3f, 0.17f), 0.16f)), Tongue);
        e.Drop(new Vector2(-0.62f, -0.02f), 0.09f, Tear);
        return e.ToSprite(name);
    }

    private static Sprite Grimace(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        e.Stroke(p => SignedDistance.Segment(Mirror(p), new Vector2(0.18f, 0.22f), new Vector2(0.46f, 0.14f)), Ink, 0.08f);
        e.Stroke(p => SignedDistance.Segment(Mirror(p), new Vector2(0.16f, 0.4f), new Vector2(0.46f, 0.34f)), Ink);
        // The dark box is 0.05 larger than the teeth on each side, which leaves an even outline
        // around them.
        e.Fill(p => SignedDistance.RoundedBox(p, new Vector2(0f, -0.4f), new Vector2(0.42f, 0.15f), 0.1f), Ink);
        e.Fill(p => SignedDistance.RoundedBox(p, new Vector2(0f, -0.4f), new Vector2(0.37f, 0.1f), 0.07f), Teeth);
        // The gaps repeat without end along x, so Max with the teeth's box is what confines them
        // to the mouth.
        e.Fill(p => MathF.Max(TeethGaps(p, -0.4f), SignedDistance.RoundedBox(p, new Vector2(0f, -0.4f), new Vector2(0.37f, 0.1f), 0.07f)), Ink);
        e.Cheeks(new Vector2(0.6f, -0.08f), 0.12f);
        return e.ToSprite(name);
    }

    private static Sprite Bandaged(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        e.DotEyes(0.12f, 0.095f);
        e.Stroke(p => Wave(p, -0.42f, 0.26f), Ink);
        var pad = new Vector2(0.3f, 0.5f);
        // Turn rotates the sampled point, so the plaster appears tilted by 0.5 radians, about 29
        // degrees. The pad below uses the same centre and angle to stay aligned with it.
        Func<Vector2, float> plaster = p => SignedDistance.RoundedBox(Turn(p, pad, 0.5f), pad, new Vector2(0.3f, 0.09f), 0.09f);
        e.Fill(plaster, Bandage);
        e.Fill(p => MathF.Max(SignedDistance.RoundedBox(Turn(p, pad, 0.5f), pad, new Vector2(0.09f, 0.08f), 0.02f), plaster(p)), BandageDots);
        return e.ToSprite(name);
    }

    private static Sprite KnockedOut(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        e.Stroke(p => Cross(Mirror(p), new Vector2(0.32f, 0.18f), 0.12f), Ink, 0.075f);
        e.Stroke(p => SignedDistance.Segment(p, new Vector2(-0.3f, -0.36f), new Vector2(0.3f, -0.36f)), Ink);
        // The second term of Max cuts the tongue off above y = -0.36, the height of the mouth
        // line, so it seems to hang out of the mouth.
        e.Fill(p => MathF.Max(SignedDistance.RoundedBox(p, new Vector2(0.14f, -0.5f), new Vector2(0.12f, 0.16f), 0.12f), p.Y + 0.36f), Tongue);
        e.Stroke(p => SignedDistance.Segment(p, new Vector2(0.14f, -0.4f), new Vector2(0.14f, -0.56f)), new Color32(190, 50, 74, 255), 0.03f);
        return e.ToSprite(name);
    }

    /// <summary>
    /// Uses no yellow face: the head is a large circle joined by Min to a rounded box for the jaw.
    /// </summary>
    private static Sprite SkullFace(int size, string name)
    {
        var e = new EmojiPainter(size);
        Func<Vector2, float> head = p => MathF.Min(
            SignedDistance.Circle(p, new Vector2(0f, 0.14f), 0.74f),
            SignedDistance.RoundedBox(p, new Vector2(0f, -0.5f), new Vector2(0.42f, 0.3f), 0.14f));
        // Subtracting 0.05 grows the head by that much. Painted first, it stays visible as a rim
        // once the head itself covers the middle.
        e.Fill(p => head(p) - 0.05f, SkullShade);
        // No shade above y = 0.4, growing to 0.35 at y = -0.6 and constant below.
        e.Fill(head, p => Color.Lerp(Skull, SkullShade, Math.Clamp((0.4f - p.Y) * 0.35f, 0f, 0.35f)));
        e.Fill(p => Ellipse(Mirror(p), new Vector2(0.3f, 0.08f), new Vector2(0.2f, 0.23f)), Ink);
        e.Fill(p => SignedDistance.Polygon(p, [new Vector2(-0.09f, -0.3f), new Vector2(0.09f, -0.3f), new Vector2(0f, -0.14f)]), Ink);
        e.Fill(p => MathF.Max(TeethGaps(p, -0.58f), SignedDistance.RoundedBox(p, new Vector2(0f, -0.58f), new Vector2(0.3f, 0.14f), 0.02f)), Ink);
        e.Fill(p => SignedDistance.Circle(p, new Vector2(-0.3f, 0.55f), 0.1f), Gleam);
        return e.ToSprite(name);
    }

    private static Sprite Dizzy(int size, string name)
    {
        var e = new EmojiPainter(size);
        // A smaller, lowered face has its top at y = 0.74, which leaves room for the stars above.
        e.Face(new Vector2(0f, -0.08f), 0.82f);
        // The centre is subtracted after mirroring, so Spiral works about its own origin and the
        // two eyes wind in opposite directions.
        e.Stroke(p => Spiral(Mirror(p) - new Vector2(0.3f, 0.08f)), Ink, 0.055f);
        e.Stroke(p => Wave(p, -0.46f, 0.3f), Ink);
        for (int i = 0; i < 3; i++)
        {
            // The stars sit on an arc 0.8 radians apart: i = 1 lands at (0, 0.88), the others near
            // x = 0.52 and -0.52 at y = 0.66.
            float angle = Up + (i - 1) * 0.8f;
            var at = new Vector2(MathF.Cos(angle) * 0.72f, 0.16f + MathF.Sin(angle) * 0.72f);
            e.Star(at, 0.16f, Spark, i * 0.4f);
        }
        return e.ToSprite(name);
    }

    private static Sprite Grin(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        // Arches instead of dots make the eyes look closed with laughter.
        e.Stroke(p => SignedDistance.Arc(Mirror(p), new Vector2(0.32f, 0.12f), 0.15f, Up, 1.15f), Ink, 0.075f);
        OpenSmile(e, new Vector2(0f, -0.12f), 0.56f);
        e.Cheeks(new Vector2(0.6f, 0.02f), 0.12f);
        return e.ToSprite(name);
    }

    private static Sprite Cool(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        Func<Vector2, float> lens = p => SignedDistance.RoundedBox(Mirror(p), new Vector2(0.34f, 0.18f), new Vector2(0.24f, 0.15f), 0.11f);
        e.Stroke(p => SignedDistance.Segment(p, new Vector2(-0.7f, 0.26f), new Vector2(0.7f, 0.26f)), Glass, 0.06f);
        e.Fill(lens, Glass);
        // Subtracting 0.035 turns the line's unsigned distance into a band 0.07 wide, which Max
        // can then clip to the lens.
        e.Fill(p => MathF.Max(lens(p), SignedDistance.Segment(Mirror(p), new Vector2(0.24f, 0.08f), new Vector2(0.4f, 0.3f)) - 0.035f), new Color32(120, 130, 170, 200));
        // Adding 0.25 radians swings the arc's middle to the right, which gives a lopsided smirk.
        e.Stroke(p => SignedDistance.Arc(p, new Vector2(0.08f, -0.1f), 0.38f, Down + 0.25f, 0.6f), Ink, 0.075f);
        return e.ToSprite(name);
    }

    private static Sprite StarStruck(int size, string name)
    {
        var e = new EmojiPainter(size);
        e.Face();
        // Star takes a centre and does no mirroring, so each eye needs its own call.
        e.Star(new Vector2(-0.32f, 0.16f), 0.22f, StarRed);
        e.Star(new Vector2(0.32f, 0.16f), 0.22f, StarRed);
        OpenSmile(e, new Vector2(0f, -0.16f), 0.5f);
        return e.ToSprite(name);
    }

    private static Sprite Champion(int size, string name)
    {
        var e = new EmojiPainter(size);
        var centre = new Vector2(0f, -0.16f);
        // The lowered face reaches up to y = 0.62, so the crown, painted later with its base at
        // 0.5, overlaps the forehead.
        e.Face(centre, 0.78f);
        e.Stroke(p => SignedDistance.Arc(Mirror(p), new Vector2(0.28f, -0.02f), 0.13f, Up, 1.15f), Ink, 0.07f);
        OpenSmile(e, new Vector2(0f, -0.26f), 0.46f);
        e.Cheeks(new Vector2(0.5f, -0.1f), 0.11f);
        Vector2[] crown =
        [
            new(-0.5f, 0.5f), new(-0.56f, 0.92f), new(-0.28f, 0.7f), new(0f, 0.98f),
            new(0.28f, 0.7f), new(0.56f, 0.92f), new(0.5f, 0.5f),
        ];
        // The crown is painted 0.02 larger in the dark gold, then 0.02 smaller in the light one,
        // leaving a border 0.04 wide. The middle point, 0.98 plus 0.02, just reaches the canvas
        // edge at 1.
        e.Fill(p => SignedDistance.Polygon(p, crown) - 0.02f, GoldDeep);
        e.Fill(p => SignedDistance.Polygon(p, crown) + 0.02f, p => Color.Lerp(Gold, GoldDeep, Math.Clamp((0.95f - p.Y) * 0.9f, 0f, 0.6f)));
        e.Fill(p => SignedDistance.Circle(p, new Vector2(0f, 0.62f), 0.07f), Ruby);
        return e.ToSprite(name);
    }

    /// <summary>A wide open smile: the lower half of a disc, dark, with the tongue at its bottom and a row of teeth on top.</summary>
    private static void OpenSmile(EmojiPainter e, Vector2 centre, float radius)
    {
        // Max keeps the part of the disc below centre.Y - 0.02. Tongue and teeth are clipped by
        // this same shape, so they follow any change to it.
        Func<Vector2, float> mouth = p => MathF.Max(SignedDistance.Circle(p, centre, radius), p.Y - centre.Y + 0.02f);
        e.Fill(mouth, Ink);
        e.Fill(p => MathF.Max(mouth(p), SignedDistance.Circle(p, centre + new Vector2(0f, -radius * 0.95f), radius * 0.5f)), Tongue);
        // Keeps the mouth's strip above 0.2 of the radius below the centre. For Grin (centre
        // -0.12, radius 0.56) the teeth run from -0.14 to about -0.23, and the tongue starts
        // lower, near -0.37.
        e.Fill(p => MathF.Max(mouth(p), centre.Y - radius * 0.2f - p.Y), Teeth);
    }

    /// <summary>Unsigned distance to an eye squeezed shut: a "&gt;" around <paramref name="at"/>, pointing right; drawn with a mirrored point it is the other eye's "&lt;".</summary>
    private static float Chevron(Vector2 p, Vector2 at)
    {
        // For an eye at (-0.32, 0.18) the tip is at x = -0.18 and the open ends at -0.38, so it
        // points towards the nose.
        var tip = at + new Vector2(0.14f, 0f);
        return MathF.Min(SignedDistance.Segment(p, at + new Vector2(-0.06f, 0.1f), tip), SignedDistance.Segment(p, at + new Vector2(-0.06f, -0.1f), tip));
    }

    /// <summary>
    /// Unsigned distance to the nearer of two diagonals, so it has to be stroked. Each arm goes
    /// reach along both axes: 0.12 gives an arm about 0.17 long.
    /// </summary>
    private static float Cross(Vector2 p, Vector2 centre, float reach) => MathF.Min(
        SignedDistance.Segment(p, centre - new Vector2(reach), centre + new Vector2(reach)),
        SignedDistance.Segment(p, centre + new Vector2(-reach, reach), centre + new Vector2(reach, -reach)));

    /// <summary>Thin dark gaps between teeth: vertical lines across the mouth at <paramref name="y"/>.</summary>
    private static float TeethGaps(Vector2 p, float y)
    {
        // Finds the closest line among the multiples of 0.15: x = 0.2 rounds to the line at 0.15.
        float nearest = MathF.Round(p.X / 0.15f) * 0.15f;
        // Already a signed shape, negative within 0.014 of a line, so it is filled and not
        // stroked. The last term is zero up to 0.2 above or below y and ends the lines beyond
        // that.
        return MathF.Abs(p.X - nearest) - 0.014f + MathF.Max(0f, MathF.Abs(p.Y - y) - 0.2f);
    }

    /// <summary>Unsigned distance to a wavy mouth line across <paramref name="halfWidth"/> either side at height <paramref name="y"/>.</summary>
    private static float Wave(Vector2 p, float y, float halfWidth)
    {
        // Clamping makes points beyond the mouth measure to its end, which rounds the line's tips.
        float x = Math.Clamp(p.X, -halfWidth, halfWidth);
        // Two full waves, 0.05 high, fit across the mouth; the sine is zero at both ends, so they
        // lie at height y.
        float curve = y + 0.05f * MathF.Sin(x / halfWidth * MathF.PI * 2f);
        // Measures to the curve's point at the same x, which can be farther than the nearest one,
        // so steep parts come out slightly thinner.
        return Vector2.Distance(p, new Vector2(x, curve));
    }

    /// <summary>Unsigned distance to a spiral of two turns about the origin, out to radius 0.17.</summary>
    private static float Spiral(Vector2 p)
    {
        const float turns = 2f;
        const float outer = 0.17f;
        // The radius grows by 0.085 each turn; with Dizzy's stroke of 0.055 a gap of 0.03 remains
        // between the turns.
        float pitch = outer / turns;
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        // Atan2 gives -pi to pi, while the spiral's radius needs an angle that grows from 0
        // through a whole turn.
        if (angle < 0f) angle += MathF.Tau;
        float best = float.MaxValue;
        for (int k = 0; k <= turns; k++)
        {
            // Radius of turn k in the point's direction. At angle pi the turns lie at 0.0425 and
            // 0.1275; the next, 0.2125, is past the end and is skipped.
            float along = pitch * (angle / MathF.Tau + k);
            if (along > outer) continue;
            best = MathF.Min(best, MathF.Abs(r - along));
        }
        // The spiral ends at (outer, 0); the distance to that point gives the line a round tip.
        return MathF.Min(best, Vector2.Distance(p, new Vector2(outer, 0f)));
    }

    /// <summary>
    /// The sprite is declared with the same Size that the painter is given, so the two must stay
    /// equal.
    /// </summary>
    private static Sprite Later(string name, Func<int, string, Sprite> paint) => new(Size, Size, name, () => paint(Size, name));
}
