using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Archery;

/// <summary>
/// Everything that has a say in what one arrow deals: the shooter's strength (<paramref name="Power"/>, the damage its
/// arrows carry), whether it is the player's shot, how far the aim point is from the enemy's weak point in world units
/// (null when the enemy shows none), the guided tutorial's step while the tutorial is unfinished (null once it is done),
/// and the two boosters.
/// </summary>
public readonly record struct ShotInputs(float Power, bool PlayerShot, float? WeakPointDistance, int? TutorialStep, bool SuperShot, bool Shield)
{
    /// <summary>The step of <paramref name="tutor"/> while its tutorial is unfinished; null once it is done or when there is no tutor.</summary>
    public static int? TutorialStepOf(Tutor? tutor) => tutor is { isFirst: 0 } ? tutor.curStep : null;
}
