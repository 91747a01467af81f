using Arrowfall.Game.Archery;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Records;

/// <summary>
/// Gathers one stage's figures from the news as they come: the player's shots and what they hit, the damage both ways,
/// boosters and videos, and both archers' health after each shot. A shot's health step is taken when the next shot
/// is loosed or the duel is decided, so every damage the shot dealt is in it.
/// </summary>
internal sealed class StageFigures
{
    /// <summary>The largest divisor of a hit that still counts as on the weak point: the aim within the nearest distance.</summary>
    private const float WeakPointDivisor = 0.5f;

    private readonly Dictionary<string, int> _words = new();
    private readonly List<HealthStep> _health = new();
    private DuelRecord _start;
    private int _shots, _hits, _weakPointHits, _superShots, _shields, _videos, _barrels;
    private float _dealt, _taken, _bestHit;
    private bool _jackpot, _shotPending;

    /// <param name="start">Where and when the stage is played: its level, place, location, enemy and the archers' maximum health.</param>
    /// <param name="startHealth">Both archers' health before the first shot.</param>
    public StageFigures(DuelRecord start, HealthStep startHealth)
    {
        _start = start;
        _health.Add(startHealth);
    }

    /// <summary>Whether this tally is of a bonus level.</summary>
    public bool Bonus => _start.Result == DuelResult.Bonus;

    /// <summary>An arrow was loosed: the shot before it is over. <paramref name="byPlayer"/> counts it as the player's.</summary>
    public void ShotLoosed(bool byPlayer, HealthStep now)
    {
        CloseShot(now);
        if (byPlayer) _shots++;
        _shotPending = true;
    }

    /// <summary>A counted landing of an arrow.</summary>
    public void Landed(in ArrowLanded landed)
    {
        if (!landed.PlayerShot || landed.Landing != ArrowLanding.Hit || landed.BonusLevel) return;
        _hits++;
        if (landed.Shot.Divisor <= WeakPointDivisor) _weakPointHits++;
        if (landed.Shot.Word is { } word) _words[word] = _words.GetValueOrDefault(word) + 1;
    }

    /// <summary>
    /// An archer lost <paramref name="damage"/> health, leaving <paramref name="healthAfter"/> (below 0 when the hit was
    /// more than it had): only what it had counts as lost.
    /// </summary>
    public void Hurt(bool player, float damage, float healthAfter)
    {
        float lost = damage + MathF.Min(0f, healthAfter);
        if (player)
        {
            _taken += lost;
            return;
        }
        _dealt += lost;
        _bestHit = MathF.Max(_bestHit, damage);
    }

    public void BoosterUsed(TypeBooster booster)
    {
        if (booster == TypeBooster.SuperShoot) _superShots++;
        else if (booster == TypeBooster.Shield) _shields++;
        _videos++;
    }

    /// <summary>A rewarded video paid for the stage (a revive, the extra arrow).</summary>
    public void VideoTaken() => _videos++;

    public void BarrelHit() => _barrels++;

    public void JackpotHit() => _jackpot = true;

    /// <summary>The turn in flight is over before the next shot: its health step is taken now.</summary>
    public void CloseShot(HealthStep now)
    {
        if (!_shotPending) return;
        _health.Add(now);
        _shotPending = false;
    }

    /// <summary>The figures so far, as the record of a stage that ended <paramref name="result"/> at <paramref name="when"/>, paying <paramref name="money"/>.</summary>
    public DuelRecord Record(DuelResult result, DateTimeOffset when, float money) => _start with
    {
        When = when,
        Result = Bonus ? DuelResult.Bonus : result,
        Shots = _shots,
        Hits = _hits,
        WeakPointHits = _weakPointHits,
        Words = new Dictionary<string, int>(_words),
        DamageDealt = _dealt,
        DamageTaken = _taken,
        BestHit = _bestHit,
        SuperShots = _superShots,
        Shields = _shields,
        Videos = _videos,
        MoneyEarned = money,
        Health = _health.ToList(),
        BarrelsHit = _barrels,
        Jackpot = _jackpot,
    };
}
