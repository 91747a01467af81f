using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;
using Random = Arrowfall.Engine.Randomness.Random;

namespace Tervalis.Numbers;

/// <summary>Random choices drawn from the engine's random source, so a seeded game replays them exactly.</summary>
public static class xRandom
{
    /// <summary>Which axis <see cref="GetPointAtCircle"/> may pin to the edge.</summary>
    public enum VectorLimit
    {
        None = 0,
        X = 1,
        Y = 2,
    }

    /// <summary>An element of <paramref name="Value"/> picked uniformly. An empty list logs a warning and gives the type's default.</summary>
    public static T? RandomItem<T>(IReadOnlyList<T> Value)
    {
        if (Value.Count == 0)
        {
            Debug.LogWarning($"xRandom.RandomItem: the list of {typeof(T).Name} is empty, nothing to pick.");
            return default;
        }
        return Value[Random.Range(0, Value.Count)];
    }

    /// <summary>Shuffles <paramref name="Value"/> in place (Fisher–Yates from the end); every order is equally likely.</summary>
    public static void Randomize<T>(IList<T> Value)
    {
        int n = Value.Count;
        while (n > 1)
        {
            int k = Random.Range(0, n);
            n--;
            (Value[k], Value[n]) = (Value[n], Value[k]);
        }
    }

    /// <summary>True in <paramref name="Value"/> percent of the calls: 0 never, 100 always.</summary>
    public static bool Chance(float Value)
    {
        return Random.Range(0, 100) < Value;
    }

    /// <summary>Keeps the object's world rotation about X and Y and turns it to a random angle in [0, 360] degrees about Z.</summary>
    public static void Random2DRotation(GameObject Value)
    {
        Vector3 euler = Value.transform.eulerAngles;
        Value.transform.eulerAngles = new Vector3(euler.X, euler.Y, Random.Range(0f, 360f));
    }

    /// <summary>
    /// A random point of the ring between <paramref name="MinRadius"/> and <paramref name="MaxRadius"/> around the origin.
    /// With a limit, in <paramref name="LimitChance"/> percent of the calls the point is pushed to the left or right
    /// (<see cref="VectorLimit.Y"/>) or to the bottom or top (<see cref="VectorLimit.X"/>) edge, its other coordinate
    /// held within ±<paramref name="LimitValue"/>; such a point lies at <paramref name="MaxRadius"/> or beyond.
    /// </summary>
    public static Vector2 GetPointAtCircle(float MinRadius, float MaxRadius, VectorLimit Limits, float LimitValue, float LimitChance)
    {
        Vector2 v = Random.insideUnitCircle;
        if (Limits == VectorLimit.Y && LimitChance > Random.Range(0, 100))
            v = new Vector2(RandomSign(), Mathf.Clamp(v.Y, -LimitValue, LimitValue));
        else if (Limits == VectorLimit.X && LimitChance > Random.Range(0, 100))
            v = new Vector2(Mathf.Clamp(v.X, -LimitValue, LimitValue), RandomSign());
        return Direction(v) * MinRadius + v * (MaxRadius - MinRadius);
    }

    private static float RandomSign() => Random.Range(0, 2) != 0 ? 1f : -1f;

    // The centre itself has no direction; it stays at the centre rather than turning into NaN.
    private static Vector2 Direction(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }
}
