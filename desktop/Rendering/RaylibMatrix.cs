using System.Numerics;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// The one place where engine matrices become Raylib matrices. The engine uses System.Numerics' row-vector
/// convention (translation in M41..M43); Raylib-cs stores the same type transposed (translation in M14/M24/M34).
/// </summary>
internal static class RaylibMatrix
{
    /// <summary>An engine (row-vector) matrix in Raylib's layout.</summary>
    public static Matrix4x4 FromEngine(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
