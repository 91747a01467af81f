using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Geometry;

namespace Arrowfall.Game.Content.Archery;

/// <summary>
/// The arrow's mesh in the arrow's own space: the nock at the origin, the shaft running along −y to the broadhead's
/// point at −<see cref="Length"/>, three vanes near the nock.
/// </summary>
internal static class ArrowMeshes
{
    /// <summary>Nock to point, metres.</summary>
    public const float Length = 0.85f;

    private const float HeadLength = 0.085f;
    private const float ShaftWidth = 0.014f;
    private const float VaneLength = 0.15f;

    public static Mesh Build(ArrowLook look)
    {
        var batch = new ShapeBatch();
        float shaft = Length - HeadLength;
        batch.Add(Shapes.Post, look.Shaft, new Vector3(0, -shaft / 2, 0), Quaternion.Identity, new Vector3(ShaftWidth, shaft, ShaftWidth));
        var pointDown = QuaternionMath.Euler(180, 0, 0);
        batch.Add(Shapes.Pyramid, look.Head, new Vector3(0, -Length + HeadLength / 2, 0), pointDown, new Vector3(0.04f, HeadLength, 0.012f));
        batch.Add(Shapes.Post, Palette.Darker(look.Head, 0.3f), new Vector3(0, -shaft, 0), Quaternion.Identity, new Vector3(0.02f, 0.02f, 0.02f));
        for (int vane = 0; vane < 3; vane++)
        {
            var turn = QuaternionMath.Euler(0, vane * 120f, 0);
            Vector3 outward = Vector3.Transform(new Vector3(0, 0, 0.016f), turn);
            batch.Add(Shapes.Box, look.Fletching, new Vector3(0, -0.03f - VaneLength / 2, 0) + outward, turn, new Vector3(0.003f, VaneLength, 0.028f));
        }
        batch.Add(Shapes.Box, Palette.Darker(look.Fletching, 0.35f), new Vector3(0, -0.008f, 0), Quaternion.Identity, new Vector3(0.02f, 0.016f, 0.02f));
        return batch.Build(look.Name);
    }

    /// <summary>The material of an arrow: vertex colours, lit, glowing in <paramref name="look"/>'s glow colour.</summary>
    public static Material Material(ArrowLook look) => new(look.Name) { emissionColor = look.Glow };
}
