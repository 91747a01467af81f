namespace Arrowfall.Engine.Mathematics;

/// <summary>Finding where a time falls among sorted keys, for gradients and curves.</summary>
internal static class Keyframes
{
    /// <summary>A copy of <paramref name="keys"/> sorted by time (keys sharing a time keep their order), or <paramref name="fallback"/> alone (with a warning naming <paramref name="what"/>) when there are none.</summary>
    public static T[] SortedCopy<T>(T[] keys, T fallback, string what) where T : struct, IKeyframe
    {
        if (keys.Length == 0)
        {
            Diagnostics.Debug.LogWarning($"A {what} was made without keys; it is constant {fallback}.");
            return [fallback];
        }
        // A stable sort: keys that share a time keep their given order, which makes a step.
        return keys.OrderBy(static k => k.time).ToArray();
    }

    /// <summary>
    /// The index of the last key at or before <paramref name="time"/> (clamped to 0..1), and how far (0..1) the time lies
    /// towards the next key; the fraction is 0 before the first key and after the last.
    /// </summary>
    public static int Locate<T>(T[] keys, float time, out float fraction) where T : struct, IKeyframe
    {
        time = Mathf.Clamp01(time);
        fraction = 0f;
        if (time <= keys[0].time) return 0;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].time) continue;
            float span = keys[i].time - keys[i - 1].time;
            fraction = span <= 0f ? 1f : (time - keys[i - 1].time) / span;
            return i - 1;
        }
        return keys.Length - 1;
    }
}
