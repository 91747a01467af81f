using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Archers;

/// <summary>A round portrait of an archer for the health bar and the shop: the face under its headgear on a disc of its tunic's colour.</summary>
internal static class ArcherIcon
{
    /// <summary>Width and height of the portrait, pixels.</summary>
    public const int Size = 128;

    private static readonly Color s_eyes = Hex("#2A2633");

    /// <summary>The resource folder the player skins' icons are registered in, each under its skin's template name.</summary>
    public const string Folder = "PlayerIcons";

    /// <summary>The portrait of <paramref name="look"/>, one for every archer and world of that look.</summary>
    public static Sprite Of(ArcherLook look) => SharedAssets.Get(look.Name + " icon", () => Paint(look));

    private static Sprite Paint(ArcherLook look)
    {
        return SpriteCanvas.Painted(Size, Size, look.Name + " icon", canvas =>
        {
            var middle = new Vector2(Size / 2f);
            canvas.Fill(p => SignedDistance.Circle(p, middle, Size / 2f - 1), Darker(look.Tunic, 0.25f));
            canvas.Fill(p => SignedDistance.Circle(p, middle, Size / 2f - 7), look.Tunic);
            var face = middle + new Vector2(0, -6);
            var cover = look.Headgear switch
            {
                Headgear.Hair or Headgear.Ponytail or Headgear.LongHair => look.Hair,
                _ => look.HeadgearColor,
            };
            if (look.Headgear == Headgear.Hood)
            {
                canvas.Fill(p => SignedDistance.Circle(p, face + new Vector2(0, 4), 42), cover);
            }

            canvas.Fill(p => SignedDistance.Circle(p, face, 34), look.Skin);
            canvas.Fill(p => MathF.Max(SignedDistance.Circle(p, face + new Vector2(0, 6), 37), face.Y + 16 - p.Y), cover);
            if (look.Headgear is Headgear.HornedHelmet)
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    canvas.Fill(p => SignedDistance.Segment(p, face + new Vector2(side * 30, 30), face + new Vector2(side * 44, 52)) - 5, Hex("#F1E4C6"));
                }
            }

            foreach (var side in new[] { -1f, 1f })
            {
                canvas.Fill(p => SignedDistance.Circle(p, face + new Vector2(side * 12, 2), 5.5f), s_eyes);
                canvas.Fill(p => SignedDistance.Circle(p, face + new Vector2(side * 12 - 2, 4), 1.8f), Color.white);
            }

            if (look.Beard is { } beard)
            {
                canvas.Fill(p => MathF.Max(SignedDistance.Circle(p, face + new Vector2(0, -12), 24), p.Y - (face.Y - 12)), beard);
            }

            canvas.Fill(p => SignedDistance.Segment(p, face + new Vector2(-6, -16), face + new Vector2(6, -16)) - 1.8f, Hex("#9C4A45"));
        });
    }
}
