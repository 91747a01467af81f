using System.Numerics;
using Xunit;

namespace Arrowfall.Testing;

/// <summary>Assertions that two numbers, points or rotations agree within a tolerance, saying both values when they do not.</summary>
public static class NearAssert
{
    /// <summary>The points are at most <paramref name="tolerance"/> apart.</summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f, string? what = null) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{Prefix(what)}expected {expected}, got {actual} (tolerance {tolerance})");

    /// <summary>The numbers differ by at most <paramref name="tolerance"/>.</summary>
    public static void Near(float expected, float actual, float tolerance, string? what = null) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{Prefix(what)}expected {expected}, got {actual} (tolerance {tolerance})");

    /// <summary>The rotations turn alike (q and −q are the same rotation).</summary>
    public static void Near(Quaternion expected, Quaternion actual, float minimumDot = 0.99999f, string? what = null) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= minimumDot, $"{Prefix(what)}expected {expected}, got {actual}");

    private static string Prefix(string? what) => what is null ? "" : what + ": ";
}
