using System.Numerics;

namespace Arrowfall.Game.Content.Geometry;

/// <summary>Local-to-parent matrices in the engine's row-vector order: scale, then rotation, then translation.</summary>
internal static class Placement
{
    public static Matrix4x4 Of(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Of(Vector3 position, Quaternion rotation) => Of(position, rotation, Vector3.One);
}
