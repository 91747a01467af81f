using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.News;

/// <summary><paramref name="Archer"/> began its turn by drawing its bow.</summary>
public readonly record struct BowDrawn(Archer Archer);

/// <summary><paramref name="Archer"/> loosed its arrow: the string snaps back and the arrow flies.</summary>
public readonly record struct ShotLoosed(Archer Archer);

/// <summary>
/// An arrow's counted contact. <paramref name="Shooter"/> and <paramref name="Target"/> are the fight's current archer
/// and the one it shoots at; <paramref name="Shot"/> is what a hit deals and its grade (default for a miss or a sector);
/// <paramref name="Finishing"/> is set while the finishing-shot cinematic runs; <paramref name="Point"/> is where the arrow
/// landed, in the world (for a miss after a contact that did not count, that first contact; for an arrow that touched
/// nothing, where it is). A hit is told before its damage is dealt; a struck barrel answers for itself.
/// </summary>
public readonly record struct ArrowLanded(Arrow Arrow, ArrowLanding Landing, Archer? Shooter, Archer? Target, bool PlayerShot,
    ShotDamage Shot, bool Finishing, bool BonusLevel, Vector3 Point);

/// <summary>Where a counted arrow landed.</summary>
public enum ArrowLanding
{
    /// <summary>
    /// On the floor, a wall or the scenery, or wherever an aim that met nothing took it; also an arrow that touched
    /// something else than its target and did not reach it after all, one that touched nothing, and one still in
    /// flight when a cinematic that failed ends its turn.
    /// </summary>
    Miss = 0,

    /// <summary>On an archer's body.</summary>
    Hit = 1,

    /// <summary>In a sector of the bonus level's wheel.</summary>
    Sector = 2,
}

/// <summary><paramref name="Archer"/> lost <paramref name="Damage"/> health (whole points; 0 for a hit that dealt nothing).</summary>
public readonly record struct ArcherHurt(Archer Archer, float Damage);

/// <summary><paramref name="Archer"/>'s health reached 0: it has fallen and dropped its bow.</summary>
public readonly record struct ArcherDied(Archer Archer);

/// <summary>The player's aim began: the marker is up at the centre; <paramref name="Aim"/> takes taps once told the camera is in the aiming pose.</summary>
public readonly record struct PlayerAimBegan(Aim Aim);

/// <summary>The player's aim was taken: the aim ray has been cast and the marker is hidden.</summary>
public readonly record struct PlayerAimTaken(Aim Aim);

/// <summary>A booster may be bought for the coming shot.</summary>
public readonly record struct BoosterOffered(TypeBooster Booster);

/// <summary>A booster's offer is over: its shot has been aimed.</summary>
public readonly record struct BoosterOfferEnded(TypeBooster Booster);

/// <summary>A booster was bought and is on for its shot.</summary>
public readonly record struct BoosterUsed(TypeBooster Booster);

/// <summary>The finishing arrow is on its way to the kill, with <paramref name="Pivot"/> riding on it for the camera (none: the camera stays).</summary>
public readonly record struct ArrowRideBegan(Transform? Pivot);

/// <summary>A shot's cinematic (the finishing shot, the super shot, the enemy's killing shot) reached <paramref name="Step"/>.</summary>
public readonly record struct CinematicStepped(CinematicStep Step);

/// <summary>The steps of the shots' cinematics.</summary>
public enum CinematicStep
{
    /// <summary>Slow motion for the player's win: the view turns to the enemy's weak point while time eases back to normal.</summary>
    WeakPointLook = 0,

    /// <summary>The super shot's scripted flight around the scene.</summary>
    SceneFlight = 1,

    /// <summary>The view stops riding on the arrow and turning to what matters.</summary>
    LooksEnded = 2,

    /// <summary>The view turns slowly to the player's bow.</summary>
    PlayerLook = 3,

    /// <summary>Time eases back to normal and the view glides back to the overview; a scripted flight goes on.</summary>
    BackToOverview = 4,

    /// <summary>The cinematic is over: a scripted flight stops, time eases back to normal and the view glides back to the overview.</summary>
    Ended = 5,
}
