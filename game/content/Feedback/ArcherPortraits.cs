/*
 * Paints both portraits through one routine that takes the hood colour and a flag for the frown.
 * Shapes go onto an EmojiPainter canvas from back to front, each covering what lies beneath, and
 * the canvas then becomes a sprite. Nothing is kept between calls, so each call paints a new
 * picture.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using static Arrowfall.Game.Content.Feedback.EmojiPainter;

namespace Arrowfall.Game.Content.Feedback;

/// <summary>
/// Round portraits of a hooded archer for the health bars, shown until an archer brings an icon of its own: the
/// player's in a green hood with a calm look, the enemy's in a red hood with a frown.
/// </summary>
public static class ArcherPortraits
{
    private static readonly Color Backdrop = new Color32(58, 92, 140, 255);
    private static readonly Color Skin = new Color32(242, 196, 156, 255);
    private static readonly Color Shadow = new Color32(0, 0, 0, 70);
    private static readonly Color PlayerHood = new Color32(64, 150, 72, 255);
    private static readonly Color EnemyHood = new Color32(186, 44, 48, 255);

    public static Sprite Player(int size = 128) => Portrait(size, PlayerHood, frown: false, "PortraitPlayer");

    public static Sprite Enemy(int size = 128) => Portrait(size, EnemyHood, frown: true, "PortraitEnemy");

    private static Sprite Portrait(int size, Color hood, bool frown, string name)
    {
        var e = new EmojiPainter(size);
        e.Fill(p => p.Length() - 0.98f, Backdrop);
        Vector2[] peak = [new(-0.5f, 0.42f), new(0f, 0.98f), new(0.5f, 0.42f)];
        // Min joins the round hood to its pointed peak, and the outer Max cuts both to the
        // backdrop's disc.
        Func<Vector2, float> hoodShape = p => MathF.Max(MathF.Min(SignedDistance.Circle(p, new Vector2(0f, -0.02f), 0.72f), SignedDistance.Polygon(p, peak)), p.Length() - 0.98f);
        // The shade grows from 0 at y = 0.6 to its cap of 0.5 at y = -0.4; WithAlpha keeps the
        // result opaque.
        e.Fill(hoodShape, p => Color.Lerp(hood, hood * 0.7f, Math.Clamp((0.6f - p.Y) * 0.5f, 0f, 0.5f)).WithAlpha(1f));
        e.Fill(p => Ellipse(p, new Vector2(0f, -0.14f), new Vector2(0.44f, 0.5f)), Shadow);
        e.Fill(p => Ellipse(p, new Vector2(0f, -0.18f), new Vector2(0.38f, 0.44f)), Skin);
        e.Fill(p => SignedDistance.Circle(Mirror(p), new Vector2(0.15f, -0.1f), 0.055f), Ink);
        if (frown) e.Stroke(p => SignedDistance.Segment(Mirror(p), new Vector2(0.06f, 0.0f), new Vector2(0.26f, 0.08f)), Ink, 0.05f);
        // With radius 0.15 the frown's top lies at -0.35 and the smile's bottom at -0.37, so both
        // mouths sit at nearly one height.
        e.Stroke(p => SignedDistance.Arc(p, new Vector2(0f, frown ? -0.5f : -0.22f), 0.15f, frown ? MathF.PI / 2f : -MathF.PI / 2f, 0.8f), Ink, 0.045f);
        // Painted last: the ring from 0.915 to 0.985 covers the backdrop's edge at 0.98.
        e.Fill(p => MathF.Abs(p.Length() - 0.95f) - 0.035f, Color.white);
        return e.ToSprite(name);
    }
}
