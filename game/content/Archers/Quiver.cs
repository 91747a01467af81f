/*
 * Builds the quiver and its five arrows upright around their own origin in a separate batch, then
 * adds that batch to the chest's pieces with a single tilt and offset, so the parts stay aligned
 * however the whole is slung.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Archers;

/// <summary>A leather quiver slung on the back, leaning so that its fletched arrows stand up over the right shoulder.</summary>
internal static class Quiver
{
    private const float Length = 0.52f;

    public static void Dress(ArcherLook look, ShapeBatch chest)
    {
        var quiver = new ShapeBatch();
        quiver.Add(Shapes.Post, look.Leather, Vector3.Zero, Quaternion.Identity, new Vector3(0.15f, Length, 0.13f));
        quiver.Add(Shapes.Post, Darker(look.Leather, 0.25f), new Vector3(0, Length / 2 - 0.02f, 0), Quaternion.Identity, new Vector3(0.165f, 0.05f, 0.145f));
        quiver.Add(Shapes.Post, Darker(look.Leather, 0.25f), new Vector3(0, -Length / 2 + 0.05f, 0), Quaternion.Identity, new Vector3(0.165f, 0.04f, 0.145f));
        quiver.Add(Shapes.Box, look.Trim, new Vector3(0, 0.02f, -0.066f), Quaternion.Identity, new Vector3(0.07f, 0.16f, 0.01f));
        var wood = Hex("#D9B47A");
        foreach (var (x, z, lift, turn) in new[] { (-0.035f, 0.02f, 0.0f, 0f), (0.03f, 0.03f, 0.03f, 50f), (0f, -0.03f, 0.05f, 20f), (0.04f, -0.025f, -0.01f, 75f), (-0.03f, -0.03f, 0.02f, 35f) })
        {
            // Height of the fletching's centre: with no lift 0.26 + 0.09 = 0.35, while the
            // quiver's top edge is at 0.26; lift staggers the arrows.
            var top = Length / 2 + 0.09f + lift;
            quiver.Add(Shapes.Post, wood, new Vector3(x, top - 0.08f, z), Quaternion.Identity, new Vector3(0.014f, 0.2f, 0.014f));
            foreach (var vane in new[] { 0f, 90f })
            {
                quiver.Add(Shapes.Box, look.Feathers, new Vector3(x, top, z), QuaternionMath.Euler(0, turn + vane, 0), new Vector3(0.055f, 0.1f, 0.006f));
            }
        }

        // The negative roll tips the top towards +X, and greater bulk pushes the quiver further
        // back. ArcherShotPoses.Reaching aims the hand at a fixed chest point near here, so move
        // both together.
        chest.Add(quiver, Placement.Of(new Vector3(0.05f, 0.16f, -0.2f * look.Bulk), QuaternionMath.Euler(-8, 0, -28)));
    }
}
