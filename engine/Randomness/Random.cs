/*
 * Draws from the current world's single RandomSource, so each draw shifts the results of later
 * ones and a replay needs the same calls in the same order.
 */
using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Randomness;

/// <summary>The current world's random source (see <see cref="RandomSource"/>).</summary>
public static class Random
{
    private static RandomSource Source => World.Current.Random;

    public static void InitState(int seed) => Source.InitState(seed);
    public static float value => Source.value;
    /// <summary>
    /// Range(0, 3) gives 0, 1 or 2; Range(3, 0) gives 3, 2 or 1.
    /// </summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static Vector2 insideUnitCircle => Source.insideUnitCircle;
    public static Vector3 insideUnitSphere => Source.insideUnitSphere;
    public static Vector3 onUnitSphere => Source.onUnitSphere;
}
