using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.Content.Geometry;

/// <summary>Local-to-parent matrices in the engine's row-vector order: scale, then rotation, then translation.</summary>
internal static class Placement
{
    public static Matrix4x4 Of(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Of(Vector3 position, Quaternion rotation) => Of(position, rotation, Vector3.One);

    /// <summary>A turn about the Y axis by <paramref name="degrees"/>, then a move to <paramref name="position"/>.</summary>
    public static Matrix4x4 Yawed(Vector3 position, float degrees, float scale = 1f) =>
        Of(position, QuaternionMath.Euler(0, degrees, 0), new Vector3(scale));
}
