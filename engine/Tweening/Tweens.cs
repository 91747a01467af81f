using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tweening;

/// <summary>
/// Creates tweens in the current world. A tween reads its start value through the getter when it starts (the
/// next frame, or when its delay is over) and writes every frame through the setter; it moves in scaled time with
/// ease out-quad unless told otherwise. Give it a target (<see cref="Tween.SetTarget"/>) so that
/// <see cref="KillTweensOf"/> finds it and it ends silently when that engine object is destroyed.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a float from its value at the start to <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        Start(new ValueTween<float>(CurrentWorld, getter, setter, end, seconds, Interpolation.Float));

    /// <summary>Tweens a 2D vector from its value at the start to <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds) =>
        Start(new ValueTween<Vector2>(CurrentWorld, getter, setter, end, seconds, Interpolation.Vector2));

    /// <summary>Tweens a 3D vector from its value at the start to <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        Start(new ValueTween<Vector3>(CurrentWorld, getter, setter, end, seconds, Interpolation.Vector3));

    /// <summary>Tweens a colour, every channel and alpha, from its value at the start to <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float seconds) =>
        Start(new ValueTween<Color>(CurrentWorld, getter, setter, end, seconds, Interpolation.Color));

    /// <summary>Turns a rotation the shortest way from its value at the start to <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    internal static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float seconds) =>
        Start(new ValueTween<Quaternion>(CurrentWorld, getter, setter, end, seconds, Interpolation.Rotation));

    /// <summary>An empty sequence; add its parts in the frame it is created in (it starts on the next one).</summary>
    public static TweenSequence Sequence() => Start(new TweenSequence(CurrentWorld));

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/> (sequences by their own target, not their
    /// parts'); with <paramref name="complete"/> each first jumps to its end and fires OnComplete. Returns how many.
    /// </summary>
    public static int KillTweensOf(object? target, bool complete = false)
    {
        if (target is null) return 0;
        return World.CurrentOrNull?.FindSystem<TweenRunner>()?.KillTweensOf(target, complete) ?? 0;
    }

    private static World CurrentWorld => World.Current;

    private static T Start<T>(T tween) where T : Tween => CurrentWorld.GetSystem<TweenRunner>().Add(tween);
}
