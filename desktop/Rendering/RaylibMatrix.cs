using System.Numerics;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// The one place where engine matrices become Raylib matrices. The engine uses System.Numerics' row-vector
/// convention (translation in M41..M43); Raylib-cs stores the same type transposed (translation in M14/M24/M34).
/// </summary>
internal static class RaylibMatrix
{
    /// <summary>Mirrors Z: our left-handed world (+Z forward) seen through OpenGL's right-handed view space (-Z forward).</summary>
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An engine (row-vector) matrix in Raylib's layout.</summary>
    public static Matrix4x4 FromEngine(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>The OpenGL view matrix, in Raylib's layout, for a camera whose world-to-local matrix is given in engine form.</summary>
    public static Matrix4x4 View(Matrix4x4 worldToCamera) => FromEngine(worldToCamera * MirrorZ);
}
