using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tweening;

/// <summary>
/// Tweens of a transform's pose, started in the current world. Each targets the transform (so it ends silently
/// when the object is destroyed and <see cref="Tweens.KillTweensOf"/> finds it), reads its start value when it
/// starts, and moves in scaled time with ease out-quad unless told otherwise.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to the world position <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 end, float seconds) =>
        Tweens.To(() => transform.position, p => transform.position = p, end, seconds).SetTarget(transform);

    /// <summary>Moves to the local position <paramref name="end"/> (in the parent's space) over <paramref name="seconds"/>.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float seconds) =>
        Tweens.To(() => transform.localPosition, p => transform.localPosition = p, end, seconds).SetTarget(transform);

    /// <summary>Moves the world height to <paramref name="end"/> over <paramref name="seconds"/>, leaving x and z free for other moves.</summary>
    public static Tween MoveYTo(this Transform transform, float end, float seconds) =>
        Tweens.To(() => transform.position.Y, y => transform.position = transform.position with { Y = y }, end, seconds).SetTarget(transform);

    /// <summary>Moves the local y to <paramref name="end"/> over <paramref name="seconds"/>, leaving x and z free for other moves.</summary>
    public static Tween LocalMoveYTo(this Transform transform, float end, float seconds) =>
        Tweens.To(() => transform.localPosition.Y, y => transform.localPosition = transform.localPosition with { Y = y }, end, seconds).SetTarget(transform);

    /// <summary>Turns to the world rotation <paramref name="end"/> over <paramref name="seconds"/>, the shortest way.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion end, float seconds) =>
        Tweens.To(() => transform.rotation, r => transform.rotation = r, end, seconds).SetTarget(transform);

    /// <summary>Turns to the world Euler angles <paramref name="endDegrees"/> over <paramref name="seconds"/>, the shortest way (not angle by angle).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 endDegrees, float seconds) =>
        transform.RotateTo(QuaternionMath.Euler(endDegrees), seconds);

    /// <summary>Turns to the local rotation <paramref name="end"/> over <paramref name="seconds"/>, the shortest way.</summary>
    public static Tween LocalRotateTo(this Transform transform, Quaternion end, float seconds) =>
        Tweens.To(() => transform.localRotation, r => transform.localRotation = r, end, seconds).SetTarget(transform);

    /// <summary>Turns to the local Euler angles <paramref name="endDegrees"/> over <paramref name="seconds"/>, the shortest way (not angle by angle).</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 endDegrees, float seconds) =>
        transform.LocalRotateTo(QuaternionMath.Euler(endDegrees), seconds);

    /// <summary>Scales to the local scale <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float seconds) =>
        Tweens.To(() => transform.localScale, s => transform.localScale = s, end, seconds).SetTarget(transform);

    /// <summary>Scales to the uniform local scale <paramref name="end"/> on every axis over <paramref name="seconds"/>.</summary>
    public static Tween ScaleTo(this Transform transform, float end, float seconds) =>
        transform.ScaleTo(new Vector3(end), seconds);

    /// <summary>Scales the local y to <paramref name="end"/> over <paramref name="seconds"/>, leaving x and z as they are.</summary>
    public static Tween ScaleYTo(this Transform transform, float end, float seconds) =>
        Tweens.To(() => transform.localScale.Y, y => transform.localScale = transform.localScale with { Y = y }, end, seconds).SetTarget(transform);
}
