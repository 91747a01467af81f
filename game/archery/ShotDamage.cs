namespace Arrowfall.Game.Archery;

/// <summary>
/// What one arrow deals and how the player's shot is graded, worked out from its <see cref="ShotInputs"/> alone, so the
/// finishing-shot prediction and the hit cannot disagree. <see cref="Divisor"/> divides the shooter's power (the aim
/// point's distance from the weak point, held within 0.5 … 3; 1 for the enemy's arrows, which always deal their base
/// damage). <see cref="Word"/> grades the player's shot. <see cref="Damage"/> is what the rules of aim and boosters make
/// of it: the power over the divisor, three times the power rounded down for the player's super shot, none for the
/// enemy's arrow against the shield. <see cref="Dealt"/> is what the struck archer loses: the damage, except that every
/// hit of the player deals a fixed 70 while the tutorial is unfinished. The tutorial also holds back the cinematics
/// of its first three steps and the kill blow of its first four.
/// </summary>
public readonly record struct ShotDamage(float Divisor, string? Word, float Damage, float Dealt, bool CinematicAllowed, bool KillBlowAllowed)
{
    /// <summary>What every hit of the player deals while the tutorial is unfinished.</summary>
    public const float TutorialDamage = 70f;

    /// <summary>Nearest distance that counts: within it the arrow deals twice its power.</summary>
    private const float Nearest = 0.5f;

    /// <summary>Farthest distance that counts: at it and beyond the arrow deals a third of its power.</summary>
    private const float Farthest = 3f;

    /// <summary>From this tutorial step on, the player's aim counts as on the weak point, and cinematics may play.</summary>
    private const int GuidedOntoWeakPointStep = 4;

    /// <summary>From this tutorial step on, a killing hit knocks the archer over.</summary>
    private const int KillBlowStep = 5;

    /// <summary>How many times its power the player's super shot deals.</summary>
    private const float SuperShotFactor = 3f;

    /// <summary>Grading thresholds of the divisor.</summary>
    private const float WowBelow = 0.515f, PerfectBelow = 0.65f, GreatBelow = 1.2f;

    /// <summary>The damage and grading of <paramref name="shot"/>.</summary>
    public static ShotDamage Of(in ShotInputs shot)
    {
        float divisor = shot.PlayerShot && shot.WeakPointDistance is { } distance ? DivisorOf(distance, shot.TutorialStep) : 1f;
        float damage = shot switch
        {
            { PlayerShot: true, SuperShot: true } => MathF.Floor(SuperShotFactor * shot.Power),
            { PlayerShot: false, Shield: true } => 0f,
            _ => shot.Power / divisor,
        };
        float dealt = shot.PlayerShot && shot.TutorialStep is not null ? TutorialDamage : damage;
        return new ShotDamage(divisor, shot.PlayerShot ? GradeWord(divisor) : null, damage, dealt,
            CinematicAllowed: shot.TutorialStep is not < GuidedOntoWeakPointStep,
            KillBlowAllowed: shot.TutorialStep is not < KillBlowStep);
    }

    /// <summary>
    /// The divisor of the player's arrow aimed <paramref name="distance"/> world units from the weak point: the distance
    /// held within 0.5 … 3, and 0.5 from the unfinished tutorial's fourth step on (<paramref name="tutorialStep"/>).
    /// </summary>
    public static float DivisorOf(float distance, int? tutorialStep) =>
        Math.Clamp(tutorialStep >= GuidedOntoWeakPointStep ? 0f : distance, Nearest, Farthest);

    /// <summary>The grading word of a player's shot with divisor <paramref name="divisor"/>; none at exactly 0.515.</summary>
    public static string? GradeWord(float divisor) => divisor switch
    {
        < WowBelow => "WOW",
        > WowBelow and < PerfectBelow => "Perfect",
        >= PerfectBelow and < GreatBelow => "Great",
        >= GreatBelow => "Good",
        _ => null,
    };
}
