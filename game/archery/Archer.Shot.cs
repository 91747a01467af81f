using System.Collections;
using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Random = Arrowfall.Engine.Randomness.Random;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.Tweening;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Archery;

// The archer's turn: the draw, the aim, the release and the cinematic the shot deserves. Every wait is in scaled time.
public partial class Archer
{
    /// <summary>Seconds between two looks at whether the release has started.</summary>
    private const float ReleasePoll = 0.05f;

    /// <summary>Rate of the string's snap back on release: it takes an eighth of a second of scaled time.</summary>
    private const float SnapRate = 8f;

    /// <summary>Number of camera moves around the arrow in the finishing shot ("animation_cam_arrow 0" … "3").</summary>
    public const int ArrowCameraMoves = 4;

    /// <summary>
    /// The turn of this archer, started by the fight loop on its own component: the body colliders go off, the aim
    /// animation draws and nocks an arrow while the aim runs, the shoot animation releases it at the aim point, and a
    /// shot predicted to finish the enemy (or the player's super shot, or the enemy's shot predicted to kill the
    /// player) plays its cinematic. The sequence ends once that cinematic has.
    /// </summary>
    public IEnumerator Coroutine_Shoot()
    {
        SwithColliderState(false);
        BonusLevelController? bonus = _bonusLevel.Value;
        bool bonusLevel = bonus is { BonusLevelActivated: true };
        if (bonusLevel && bonus!.CurCountArrows < 1) yield break;
        PlayAnimation(AnimationType.Aim);
        News.Raise(new BowDrawn(this));

        FightManager? fight = _fight.Value;
        Aim? aim = _aim.Value;
        if (aim is null) Debug.LogWarning($"There is no Aim; '{name}' shoots without aiming.");
        else yield return StartCoroutine(fight is { EnemyTurn: true } ? aim.Coroutine_EnemyAim() : aim.Coroutine_PlayerAim());

        PlayAnimation(AnimationType.Shoot);
        if (bonusLevel)
        {
            yield return new WaitForSeconds(1f);
            yield break;
        }

        Collider? aimTarget = aim?.LastAimTarget;
        Collider? struck = StruckFirst(aim, fight);
        Archer? enemy = fight?.EnemyArcher;
        bool playersTurn = IsPlayersTurn(fight);
        // What the shot would deal at the middle of the collider it was aimed at, boosters aside.
        Vector3? weakPoint = enemy.Exists() ? enemy.WeakPointPosition : null;
        float? centreDistance = aimTarget.Exists() && weakPoint is { } w ? Vector3.Distance(aimTarget.transform.position, w) : null;
        float towardsTarget = ShotDamage.Of(new ShotInputs(_attackDamageSize, playersTurn, centreDistance, ShotInputs.TutorialStepOf(_tutor.Value), false, false)).Damage;
        Debug.Log(towardsTarget.ToString(CultureInfo.InvariantCulture));
        Debug.Log(enemy.Exists() ? enemy.Health.ToString(CultureInfo.InvariantCulture) : "no enemy");

        ShotDamage expected = ExpectedShot(aim, enemy, playersTurn);
        bool superShot = playersTurn && _boosters.Value is { SuperShootActivated: true };
        if (CinematicAllowed(struck, expected))
        {
            if (playersTurn && Finishes(expected, enemy)) yield return FinishingShot(fight!);
            else if (superShot) yield return SuperShotCinematic();
        }
        yield return DefeatCheck(fight, struck, expected);
    }

    /// <summary>
    /// The player's shot now aimed is predicted to finish the enemy, as its finishing-shot cinematic will be decided:
    /// aimed at an archer, and dealing at least the enemy's health with the boosters now on.
    /// </summary>
    public bool AimedShotFinishesEnemy()
    {
        FightManager? fight = _fight.Value;
        Aim? aim = _aim.Value;
        if (!IsPlayersTurn(fight)) return false;
        Archer? enemy = fight?.EnemyArcher;
        ShotDamage expected = ExpectedShot(aim, enemy, playersTurn: true);
        return CinematicAllowed(StruckFirst(aim, fight), expected) && Finishes(expected, enemy);
    }

    // What the arrow strikes first, as its hit will count it: the aim target, unless a limb of the archer shot at
    // may stand on the arc from the arrow to the aim point (an aim at the ground or the fence behind the enemy flies
    // through it, and that hit counts and may kill).
    private Collider? StruckFirst(Aim? aim, FightManager? fight)
    {
        Collider? aimTarget = aim?.LastAimTarget;
        Archer? target = fight?.CurrentTarget;
        if (aim is null || !target.Exists() || !_currentArrow.Exists()) return aimTarget;
        foreach (Collider met in _currentArrow.MetOnTheWay(aim.LastAimPoint, c => c is CapsuleCollider own && AllCollider.Contains(own)))
        {
            if (met is CapsuleCollider limb && target.AllCollider.Contains(limb)) return limb;
        }
        return aimTarget;
    }

    // What the shot aimed at the aim point deals and its grade, with the boosters now on.
    private ShotDamage ExpectedShot(Aim? aim, Archer? enemy, bool playersTurn)
    {
        BoosterController? boosters = _boosters.Value;
        Vector3 aimPoint = aim?.LastAimPoint ?? transform.position;
        float? aimDistance = enemy.Exists() && enemy.WeakPointPosition is { } weak ? Vector3.Distance(aimPoint, weak) : null;
        return ShotDamage.Of(new ShotInputs(_attackDamageSize, playersTurn, aimDistance, ShotInputs.TutorialStepOf(_tutor.Value),
            boosters is { SuperShootActivated: true }, boosters is { ShieldActivated: true }));
    }

    // An aim that met no collider, or met the floor or a wall, never plays a cinematic.
    private static bool CinematicAllowed(Collider? aimTarget, ShotDamage expected) =>
        aimTarget.Exists() && !aimTarget.CompareTag("Floor") && !aimTarget.CompareTag("Wall") && expected.CinematicAllowed;

    private static bool Finishes(ShotDamage expected, Archer? enemy) => enemy.Exists() && expected.Damage >= enemy.Health;

    /// <summary>The release: the string's middle snaps back to rest over an eighth of a second, then the arrow flies at the aim point.</summary>
    public IEnumerator Coroutine_ThrowArrow()
    {
        Transform? hand = _bowPoints.Hand;
        Vector3 rest = hand.Exists() ? hand.localPosition : Vector3.Zero;
        Vector3 from = hand.Exists() ? hand.position : transform.position;
        float t = 0f;
        while (t <= 1f)
        {
            if (hand.Exists() && _bowPoints.Middle.Exists()) hand.position = Vector3.Lerp(from, _bowPoints.Middle.position, t);
            yield return null;
            t += SnapRate * Time.deltaTime;
        }
        Arrow? arrow = _currentArrow.Exists() && _currentArrow.MyStatus != Arrow.Status.Throwed ? _currentArrow : null;
        if (arrow is not null)
        {
            Vector3 aimPoint = _aim.Value?.LastAimPoint ?? arrow.transform.position;
            arrow.Throw(arrow.transform.position - aimPoint);
        }
        if (hand.Exists()) hand.localPosition = rest;
    }

    private bool IsPlayersTurn(FightManager? fight) =>
        fight?.CurrentArcher is { } current && current.Exists() ? current == fight.PlayerArcher : isPlayer;

    // The player's shot is predicted to finish the enemy: slow motion, the camera rides on the arrow and turns to the
    // weak point, the player cheers; at last the camera looks at the player's bow. A shot that does not kill after
    // all ends the cinematic at once and hands the duel back as it was.
    private IEnumerator FinishingShot(FightManager fight)
    {
        yield return WaitForRelease();
        Arrow? arrow = _currentArrow;
        var kill = new PredictedKill(arrow, fight.EnemyArcher, transform.position);
        if (arrow.Exists())
        {
            if (_bowPoints.Bow.Exists()) arrow.LookAt(_bowPoints.Bow.position);
            if (arrow.PivotForCamAnimator.Exists() && !PlayerOptions.ReducedMotion)
            {
                arrow.PivotForCamAnimator.enabled = true;
                arrow.PivotForCamAnimator.Play("animation_cam_arrow " + Random.Range(0, ArrowCameraMoves).ToString(CultureInfo.InvariantCulture));
            }
            arrow.ShowRideTrail();
        }
        Debug.Log("asd 1");
        Archer? player = fight.PlayerArcher;
        if (player.Exists())
        {
            player.PlayAnimation(AnimationType.Victory);
            player.SwithColliderState(false);
        }
        TweenTimeScale(PlayerOptions.SlowMotion(0.2f), 0.1f);
        fight.LastShoot = true;
        if (_bowPowerEffect.Exists()) _bowPowerEffect.gameObject.SetActive(true);

        yield return kill.WaitUnlessFailed(0.13f);
        if (kill.Failed)
        {
            EndFailedFinishingShot(fight, kill.Arrow);
            yield break;
        }
        News.Raise(new ArrowRideBegan(arrow.Exists() && arrow.PivotForCam.Exists() ? arrow.PivotForCam.transform : null));

        yield return kill.WaitUnlessFailed(0.2f);
        if (kill.Failed)
        {
            EndFailedFinishingShot(fight, kill.Arrow);
            yield break;
        }
        News.Raise(new CinematicStepped(CinematicStep.WeakPointLook));
        CanPlayVibro = true;
        StartCoroutine(DeathVibro());

        yield return kill.WaitUnlessFailed(1.2f);
        if (kill.Failed)
        {
            EndFailedFinishingShot(fight, kill.Arrow);
            yield break;
        }
        Debug.Log("asd");
        // The bow stays in hand: every cheer raises it.
        News.Raise(new CinematicStepped(CinematicStep.LooksEnded));
        CanPlayVibro = false;

        yield return new WaitForSeconds(1.2f);
        News.Raise(new CinematicStepped(CinematicStep.BackToOverview));
        CanPlaySlowMo = false;

        yield return new WaitForSeconds(1f);
        TweenTimeScale(1f, 0.2f);
        News.Raise(new CinematicStepped(CinematicStep.PlayerLook));
        CanPlaySlowMo = false;
    }

    // The finishing shot missed or did not kill: time runs at normal speed at once, the camera glides back to the
    // overview, the player stops cheering and can be hit again, and the arrow still in flight counts as a miss now.
    private void EndFailedFinishingShot(FightManager fight, Arrow? arrow)
    {
        Debug.Log("The finishing shot did not kill; the duel goes on.");
        fight.LastShoot = false;
        // The enemy shoots after all: the shield is worth having again.
        News.Raise(new BoosterOffered(TypeBooster.Shield));
        CanPlayVibro = false;
        CanPlaySlowMo = false;
        if (_bowPowerEffect.Exists()) _bowPowerEffect.gameObject.SetActive(false);
        if (arrow.Exists())
        {
            if (arrow.PivotForCamAnimator.Exists()) arrow.PivotForCamAnimator.enabled = false;
            if (arrow._TrailRenderer.Exists()) arrow._TrailRenderer.enabled = false;
            arrow.EndTurnAsMiss();
        }
        Archer? player = fight.PlayerArcher;
        if (player.Exists())
        {
            player.ResetWinAnim();
            player.SwithColliderState(true);
        }
        RestoreNormalSpeed();
    }

    // Ends any cinematic now, and time runs at normal speed from this frame on.
    private void RestoreNormalSpeed()
    {
        News.Raise(new CinematicStepped(CinematicStep.Ended));
        Time.timeScale = 1f;
    }

    // The player's super shot that does not finish the enemy: a scripted camera flight in slow motion.
    private IEnumerator SuperShotCinematic()
    {
        yield return WaitForRelease();
        yield return new WaitForSeconds(0.1f);
        Time.timeScale = PlayerOptions.SlowMotion(0.1f);
        News.Raise(new CinematicStepped(CinematicStep.SceneFlight));
        News.Raise(new CinematicStepped(CinematicStep.WeakPointLook));

        yield return new WaitForSeconds(4f);
        Debug.Log("asd");
        News.Raise(new CinematicStepped(CinematicStep.Ended));
        TweenTimeScale(1f, 0.1f);
        CanPlaySlowMo = false;
    }

    // The enemy's shot is predicted to kill the player (the shield takes it all): slow motion, the enemy cheers, the
    // camera looks at the player's bow. A shot that misses after all ends the slow motion at once, and the enemy does not cheer.
    private IEnumerator DefeatCheck(FightManager? fight, Collider? aimTarget, ShotDamage expected)
    {
        Archer? player = fight?.PlayerArcher;
        bool applies = aimTarget.Exists() && aimTarget.CompareTag("Player")
            && fight is { EnemyTurn: true } && player.Exists() && expected.Damage >= player.Health;
        if (!applies) yield break;

        var kill = new PredictedKill(_currentArrow, player, transform.position);
        CanPlayVibro = true;
        StartCoroutine(DeathVibro());
        Time.timeScale = PlayerOptions.SlowMotion(0.2f);

        yield return kill.WaitUnlessFailed(1f);
        if (kill.Failed)
        {
            EndFailedDefeat();
            yield break;
        }
        News.Raise(new CinematicStepped(CinematicStep.PlayerLook));
        PlayAnimation(AnimationType.Victory);
        CanPlayVibro = false;

        yield return kill.WaitUnlessFailed(1f);
        if (kill.Failed)
        {
            EndFailedDefeat();
            ResetWinAnim();
            yield break;
        }
        if (_bowLine.Exists()) _bowLine.gameObject.SetActive(false);
        News.Raise(new CinematicStepped(CinematicStep.Ended));
        TweenTimeScale(1f, 0.1f);
        CanPlaySlowMo = false;
    }

    private void EndFailedDefeat()
    {
        Debug.Log("The enemy's shot did not kill; the duel goes on.");
        CanPlayVibro = false;
        CanPlaySlowMo = false;
        if (_currentArrow.Exists() && !_currentArrow.Hitted && !_currentArrow.TouchedSomething) _currentArrow.EndTurnAsMiss();
        RestoreNormalSpeed();
    }

    // Looks every 0.05 s until the release has started, or until this turn's arrow has already landed or is gone
    // (a counted contact clears the flag before a late look could see it), or this archer is gone.
    private IEnumerator WaitForRelease()
    {
        while (this.Exists() && !CanPlaySlowMo)
        {
            Arrow? arrow = _currentArrow;
            if (!arrow.Exists() || arrow.Hitted) yield break;
            yield return new WaitForSeconds(ReleasePoll);
        }
    }

    private EventHub News => gameObject.world.Events;

    private static void TweenTimeScale(float end, float seconds) =>
        Tweens.To(() => Time.timeScale, scale => Time.timeScale = scale, end, seconds);
}
