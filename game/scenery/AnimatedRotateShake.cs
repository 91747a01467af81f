using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Game.Scenery;

/// <summary>
/// Swings its object between its start pose and the Euler angles <see cref="force"/>, one swing every
/// <see cref="value"/> seconds of scaled time, back and forth for ever: a banner in the wind, a sign on its chains.
/// </summary>
public class AnimatedRotateShake : Component
{
    /// <summary>Seconds of one swing.</summary>
    public float value = 0.3f;

    /// <summary>The swing's end pose, Euler angles in degrees; set in the scenery.</summary>
    public Vector3 force;

    /// <summary>The running swing.</summary>
    public Tween? Swing { get; private set; }

    protected override void Start() =>
        Swing = transform.RotateTo(force, value).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
}
