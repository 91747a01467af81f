using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Game.Archery;

/// <summary>
/// A shot predicted to kill, watched while its cinematic plays. The prediction has failed once the target still lives
/// after the arrow resolved, touched something else, was lost, or flew on past the target without touching anything.
/// </summary>
internal sealed class PredictedKill
{
    /// <summary>How far past the target's feet, along the line of the shot, an arrow in flight has missed it, metres.</summary>
    private const float PastTargetMargin = 1f;

    private readonly Arrow? _arrow;
    private readonly Archer? _target;
    private readonly Vector3 _shotDirection;

    public PredictedKill(Arrow? arrow, Archer? target, Vector3 shooterPosition)
    {
        _arrow = arrow;
        _target = target;
        Vector3 towards = target.Exists() ? target.transform.position - shooterPosition : Vector3.Zero;
        towards.Y = 0f;
        _shotDirection = towards.LengthSquared() > 1e-6f ? Vector3.Normalize(towards) : Vector3.Zero;
    }

    /// <summary>The arrow this shot looses.</summary>
    public Arrow? Arrow => _arrow;

    /// <summary>The target still lives and this arrow can no longer kill it.</summary>
    public bool Failed
    {
        get
        {
            if (!_target.Exists() || _target.IsDead) return false;
            if (!_arrow.Exists()) return true;
            return _arrow.Hitted || _arrow.TouchedSomething || FlownPast(_arrow, _target);
        }
    }

    /// <summary>Waits <paramref name="seconds"/> of scaled time, or less if the prediction fails meanwhile.</summary>
    public IEnumerator WaitUnlessFailed(float seconds)
    {
        double end = Time.timeAsDouble + seconds;
        yield return new WaitUntil(() => Failed || Time.timeAsDouble >= end - 1e-9);
    }

    private bool FlownPast(Arrow arrow, Archer target) =>
        arrow.MyStatus == Arrow.Status.Throwed
        && Vector3.Dot(arrow.transform.position - target.transform.position, _shotDirection) > PastTargetMargin;
}
