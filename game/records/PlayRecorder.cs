using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Records;

/// <summary>
/// Keeps the player's history of play: it follows each duel and bonus level on the news from the first tap, and when
/// the stage is decided (a duel won, a loss that is not revived, a bonus level's arrows spent) writes its record to
/// the history file at once. What changes after that (the reward taken five-fold, the bonus level's extra arrow)
/// replaces the stage's line. It only listens: it draws no random number and changes nothing in play. The history is
/// the player's own, kept on this machine whatever the analytics setting.
/// </summary>
public sealed class PlayRecorder : Component, INewsListener
{
    private const float FiveFold = 5f;

    private HistoryFile? _file;
    private StageFigures? _stage;
    private DuelRecord? _current;
    private bool _lossPending;
    private float _moneyAtLoss;
    private bool _extraArrow;
    private float? _moneyBeforePayment;
    private float _owed;
    private Resolved<FightManager> _fight;
    private Resolved<GameController> _game;
    private Resolved<BonusLevelController> _bonus;

    /// <summary>
    /// The history: what the file held when the game started and every stage recorded since. Each read is a fresh copy,
    /// so a screen reads it once when it opens.
    /// </summary>
    public PlayHistory History => _file?.History ?? PlayHistory.Empty;

    /// <summary>
    /// The stage being played, its figures so far (its result says how it stands: lost while a revive is offered), or,
    /// between stages, the one just recorded; null before the first tap of the game.
    /// </summary>
    public DuelRecord? Current => _stage is not null && _current is null ? Snapshot(DuelResult.Lost) : _current;

    protected override void Awake()
    {
        World world = gameObject.world;
        world.Managers.Publish(this);
        _file = new HistoryFile(world.DataDirectory, world.Log.Warning);
    }

    // The panel owes the stage's reward from the moment it shows it, which may be after the record was written (the loss
    // that ends a revived duel).
    protected override void Update()
    {
        if (_moneyBeforePayment is not null && _game.Value is { UnpaidReward: > 0f } game) _owed = game.UnpaidReward;
    }

    /// <summary>Follows the stages' news.</summary>
    public void Listen(EventHub news)
    {
        news.Subscribe<DuelStarted>(_ => Begin(), this);
        news.Subscribe<ShotLoosed>(loosed => _stage?.ShotLoosed(loosed.Archer.isPlayer, HealthNow()), this);
        news.Subscribe<ArrowLanded>(landed => _stage?.Landed(landed), this);
        news.Subscribe<ArcherHurt>(hurt => _stage?.Hurt(hurt.Archer.isPlayer, hurt.Damage, hurt.Archer.Health), this);
        news.Subscribe<BoosterUsed>(used => _stage?.BoosterUsed(used.Booster), this);
        news.Subscribe<BarrelHit>(_ => _stage?.BarrelHit(), this);
        news.Subscribe<JackpotHit>(_ => _stage?.JackpotHit(), this);
        news.Subscribe<DuelFinished>(finished => OnDuelFinished(finished.PlayerWon), this);
        news.Subscribe<DuelLost>(_ => OnDuelLost(), this);
        news.Subscribe<ReviveTaken>(_ => OnReviveTaken(), this);
        news.Subscribe<ReviveDeclined>(_ => { if (_lossPending) Finish(DuelResult.Lost); }, this);
        news.Subscribe<StageCompleted>(_ => { if (_stage is { Bonus: true } && !_extraArrow) Finish(DuelResult.Bonus); }, this);
        news.Subscribe<ExtraArrowGranted>(_ => OnExtraArrow(), this);
        news.Subscribe<BonusLevelFinished>(_ => { if (_extraArrow) Amend(); }, this);
        news.Subscribe<MoneyChanged>(changed => OnMoneyChanged(changed.CurCountMoney), this);
        news.Subscribe<StageSetUpBegan>(_ => OnStageLeft(), this);
    }

    private void Begin()
    {
        FightManager? fight = _fight.Value;
        GameController? game = _game.Value;
        bool bonus = _bonus.Value is { BonusLevelActivated: true };
        Archer? player = fight?.PlayerArcher;
        Archer? enemy = bonus ? null : fight?.EnemyArcher;
        var start = new DuelRecord
        {
            Level = (game?.CountWin ?? 0) + 1,
            Stage = game?.CurLvl ?? 0,
            Location = Storage.Saves.LocationId.value,
            Enemy = bonus ? 0 : Storage.Saves.EnemyId.value,
            Result = bonus ? DuelResult.Bonus : DuelResult.Lost,
            PlayerMaxHealth = player.Exists() ? player._maxHealthSize : 0f,
            EnemyMaxHealth = enemy.Exists() ? enemy._maxHealthSize : 0f,
        };
        _stage = new StageFigures(start, HealthNow());
        _current = null;
        _lossPending = false;
        _extraArrow = false;
        _moneyBeforePayment = null;
    }

    private void OnDuelFinished(bool playerWon)
    {
        if (_stage is null || _stage.Bonus || _current is not null) return;
        Finish(playerWon ? DuelResult.Won : DuelResult.Lost);
    }

    // A loss with a revive still to offer waits for the player's answer; without one, the finish follows at once.
    private void OnDuelLost()
    {
        if (_stage is null || _stage.Bonus) return;
        _stage.CloseShot(HealthNow());
        _lossPending = true;
        _moneyAtLoss = _game.Value?.CurCountMoney ?? 0f;
    }

    // A loss left without an answer to the revive offer (its reward taken on the panel) is decided as the stage is
    // left, with what was paid since the loss.
    private void OnStageLeft()
    {
        if (_lossPending) Finish(DuelResult.Lost, MathF.Max(0f, (_game.Value?.CurCountMoney ?? 0f) - _moneyAtLoss));
        _moneyBeforePayment = null;
    }

    private void OnReviveTaken()
    {
        if (_stage is null || _stage.Bonus) return;
        _lossPending = false;
        _stage.VideoTaken();
    }

    private void OnExtraArrow()
    {
        if (_stage is null || !_stage.Bonus || _current is null) return;
        _extraArrow = true;
        _stage.VideoTaken();
        _current = null;
    }

    private void Finish(DuelResult result, float? paid = null)
    {
        if (_stage is null || _file is null) return;
        _stage.CloseShot(HealthNow());
        _lossPending = false;
        _current = Snapshot(result, paid);
        _file.Append(_current);
        AwaitPayment();
    }

    // The bonus level's extra arrow has landed: its barrels and money join the stage's line.
    private void Amend()
    {
        if (_stage is null || _file is null) return;
        _extraArrow = false;
        _current = Snapshot(DuelResult.Bonus);
        _file.ReplaceLast(_current);
        AwaitPayment();
    }

    private void AwaitPayment()
    {
        _moneyBeforePayment = _game.Value?.CurCountMoney;
        _owed = _current!.MoneyEarned;
    }

    // The first rise of the money after a stage was decided is its reward being taken; five times what the panel owed
    // came through a video.
    private void OnMoneyChanged(float money)
    {
        if (_moneyBeforePayment is not { } before || _current is null || _file is null || _extraArrow) return;
        float paid = money - before;
        if (paid <= 0f) return;
        _moneyBeforePayment = null;
        if (paid == _current.MoneyEarned) return;
        bool fiveFold = _owed > 0f && paid == FiveFold * _owed;
        _current = _current with { MoneyEarned = paid, Videos = _current.Videos + (fiveFold ? 1 : 0) };
        _file.ReplaceLast(_current);
    }

    // What the stage pays: what was paid already, else what is owed for it now.
    private DuelRecord Snapshot(DuelResult result, float? paid = null)
    {
        float owed = _stage!.Bonus ? _bonus.Value?.TotalReward ?? 0f : _game.Value?.UnpaidReward ?? 0f;
        return _stage.Record(result, gameObject.world.Application.DeviceClock.GetUtcNow(), paid ?? owed);
    }

    private HealthStep HealthNow()
    {
        FightManager? fight = _fight.Value;
        Archer? player = fight?.PlayerArcher;
        Archer? enemy = _stage is { Bonus: true } || _bonus.Value is { BonusLevelActivated: true } ? null : fight?.EnemyArcher;
        return new HealthStep(player.Exists() ? MathF.Max(0f, player.Health) : 0f, enemy.Exists() ? MathF.Max(0f, enemy.Health) : 0f);
    }
}
