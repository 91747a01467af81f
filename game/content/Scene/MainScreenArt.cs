using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The sprites of the main screen's bottom panel, drawn once per scene in their own colours (the images show them
/// untinted, since the tiles swap sprites to change their look): the white upgrade card, the buy button in its
/// affordable, video and unavailable faces, the health and power icons lit and greyed, the can-buy badge, and the
/// slash of the no-adverts button. Sizes are in pixels at one pixel per canvas unit.
/// </summary>
internal sealed class MainScreenArt
{
    public const int ButtonWidth = 232, ButtonHeight = 100;
    private const int IconSize = 128;
    private const int Lip = 10;

    public static readonly Color Card = Color.FromHex("#F4F8FF");
    public static readonly Color CardEdge = Color.FromHex("#BFD3EE");
    public static readonly Color CardTitle = Color.FromHex("#1B2A41");
    public static readonly Color Buy = Color.FromHex("#1B7F3A");
    public static readonly Color Video = Color.FromHex("#F08A1C");
    public static readonly Color Unavailable = Color.FromHex("#2C3B52");
    public static readonly Color HeartLit = Color.FromHex("#FF4F5E");
    public static readonly Color PowerLit = Color.FromHex("#FFA62B");
    public static readonly Color Greyed = Color.FromHex("#A9B7C9");

    /// <summary>The upgrade card: a pale face inside a soft blue edge, corners rounded by 36.</summary>
    public Sprite CardFace { get; } = SpriteBuilders.RoundedRectangle(100, 100, 36, Card, 6, CardEdge);

    public Sprite BuyFace { get; } = RaisedFace(Buy, playBadge: false);
    public Sprite VideoFace { get; } = RaisedFace(Video, playBadge: true);
    public Sprite UnavailableFace { get; } = RaisedFace(Unavailable, playBadge: false);

    public Sprite HeartIcon { get; } = SpriteBuilders.Heart(IconSize, HeartLit);
    public Sprite HeartGreyed { get; } = SpriteBuilders.Heart(IconSize, Greyed);
    public Sprite PowerIcon { get; } = Bolt(PowerLit);
    public Sprite PowerGreyed { get; } = Bolt(Greyed);

    /// <summary>A green disc with a white arrow pointing up: this upgrade can be bought now.</summary>
    public Sprite CanBuyBadge { get; } = UpBadge();

    /// <summary>A white stroke from the top-left to the bottom-right, laid over the "AD" of the no-adverts button.</summary>
    public Sprite Slash { get; } = SlashStroke();

    // A face over a darker lip along its bottom edge, drawn at the size it is shown; the video face carries a white
    // badge with a play triangle in its middle, since the price is hidden while a video is offered.
    private static Sprite RaisedFace(Color face, bool playBadge)
    {
        const float radius = 30f;
        return SpriteCanvas.Painted(ButtonWidth, ButtonHeight, playBadge ? "VideoFace" : "ButtonFace", canvas =>
        {
            var half = new Vector2(ButtonWidth / 2f, (ButtonHeight - Lip) / 2f);
            canvas.Fill(p => SignedDistance.RoundedBox(p, half, half, radius), Color.Lerp(face, Color.black, 0.3f));
            var faceCentre = half + new Vector2(0, Lip);
            canvas.Fill(p => SignedDistance.RoundedBox(p, faceCentre, half, radius), face);
            if (playBadge)
            {
                var badgeHalf = new Vector2(44f, 28f);
                canvas.Fill(p => SignedDistance.RoundedBox(p, faceCentre, badgeHalf, 26f), Color.white);
                Vector2[] triangle = [faceCentre + new Vector2(-10, -16), faceCentre + new Vector2(18, 0), faceCentre + new Vector2(-10, 16)];
                canvas.Fill(p => SignedDistance.Polygon(p, triangle), face);
            }
        });
    }

    private static Sprite Bolt(Color color)
    {
        Vector2[] corners =
        [
            new(0.18f, 0.92f), new(-0.5f, -0.08f), new(-0.04f, -0.08f), new(-0.22f, -0.92f),
            new(0.52f, 0.16f), new(0.06f, 0.16f),
        ];
        return Icon("Bolt", color, p => SignedDistance.Polygon(p, corners) - 0.03f);
    }

    private static Sprite UpBadge()
    {
        return SpriteCanvas.Painted(64, 64, "CanBuy", canvas =>
        {
            var centre = new Vector2(32f);
            canvas.Fill(p => SignedDistance.Circle(p, centre, 32f), Buy);
            Vector2[] arrow =
            [
                centre + new Vector2(0, 20), centre + new Vector2(18, 2), centre + new Vector2(7, 2), centre + new Vector2(7, -19),
                centre + new Vector2(-7, -19), centre + new Vector2(-7, 2), centre + new Vector2(-18, 2),
            ];
            canvas.Fill(p => SignedDistance.Polygon(p, arrow), Color.white);
        });
    }

    private static Sprite SlashStroke() => Icon("Slash", Color.white, p =>
        SignedDistance.Segment(p, new Vector2(-0.78f, 0.78f), new Vector2(0.78f, -0.78f)) - 0.1f);

    private static Sprite Icon(string name, Color color, Func<Vector2, float> unitDistance)
    {
        return SpriteCanvas.Painted(IconSize, IconSize, name, canvas =>
        {
            float half = IconSize / 2f;
            canvas.Fill(pixel => unitDistance((pixel - new Vector2(half)) / half) * half, color);
        });
    }
}
