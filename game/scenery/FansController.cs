using System.Collections;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Sequences;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Scenery;

/// <summary>
/// The registry of the spectators' outfits in the current scenery. After a scenery loads, the first spectators are
/// dressed in the colours of the bonus levels played: with b bonus levels, the first b wear outfit b (outfit 2 past
/// five). The dressing waits for the crowd to register, retrying every 0.1 s for a bounded time, one dressing at a time.
/// </summary>
public partial class FansController : Component, INewsListener
{
    /// <summary>Seconds between tries of the dressing.</summary>
    public const float RetrySeconds = 0.1f;

    /// <summary>A crowd this small is taken to be still registering, and the dressing tries again.</summary>
    public const int SmallestCrowd = 3;

    /// <summary>Tries before the dressing settles for a crowd smaller than <see cref="SmallestCrowd"/> (3 s).</summary>
    public const int MaxTries = 30;

    /// <summary>The bonus-level count past which the first fans wear outfit 2.</summary>
    private const int MostOutfitsByCount = 5;

    private Coroutine? _dressing;
    private Resolved<BonusLevelController> _bonus;

    public static FansController? Instance => Published<FansController>.Value;

    /// <summary>The outfits registered since the last reset, in registration order.</summary>
    public List<SetRandomMats> AllCurFans = new();

    /// <summary>True while a dressing is still waiting for the crowd.</summary>
    public bool IsDressing => _dressing is not null;

    /// <summary>Answers the rules' news.</summary>
    public void Listen(EventHub news)
    {
        ListenToDuel(news);
    }

    protected override void Awake() => Published<FansController>.Value = this;

    protected override void Start() => SetMats();

    /// <summary>Registers one spectator's outfits.</summary>
    public void AddFans(SetRandomMats fan) => AllCurFans.Add(fan);

    /// <summary>Forgets the spectators of the old scenery before a duel is set up.</summary>
    public void ResetFans() => AllCurFans.Clear();

    /// <summary>Dresses the spectators of the scenery just loaded, replacing a dressing still waiting for an older one.</summary>
    public void SetMats()
    {
        if (_dressing is not null) StopCoroutine(_dressing);
        _dressing = StartCoroutine(Dress());
    }

    private IEnumerator Dress()
    {
        for (int attempt = 1; ; attempt++)
        {
            yield return new WaitForSeconds(RetrySeconds);
            AllCurFans.RemoveAll(static fan => !fan.Exists());
            int bonusLevels = _bonus.Value?.CurBonusLevel ?? 0;
            int count = AllCurFans.Count;
            foreach (SetRandomMats fan in AllCurFans) fan.SetMat(0);
            int outfit = bonusLevels <= MostOutfitsByCount ? bonusLevels : 2;
            for (int i = 0; i < bonusLevels && i < count; i++) AllCurFans[i].SetMat(outfit);
            if (count >= SmallestCrowd || attempt >= MaxTries) break;
        }
        _dressing = null;
    }
}
