using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Sequences;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Archery;

/// <summary>
/// The two one-shot boosters bought with a rewarded video: the super shot (the player's next arrow deals triple
/// damage) and the shield (the enemy's next arrow deals none). Each is switched off 2 s (scaled time) after the
/// arrow it affected has struck its target.
/// </summary>
public class BoosterController : Component, INewsListener
{
    /// <summary>Seconds between the affected arrow's strike and the booster going off.</summary>
    private const float HideDelay = 2f;

    /// <summary>The super shot is active for the player's next arrow.</summary>
    public bool SuperShootActivated;

    /// <summary>The shield is up against the enemy's next arrow.</summary>
    public bool ShieldActivated;

    /// <summary>The most recently created controller.</summary>
    public static BoosterController? Instance => Published<BoosterController>.Value;

    private Resolved<FightManager> _fight;
    private Resolved<BonusLevelController> _bonusLevel;

    // The switch-off of each booster still to come; a second strike while one waits adds none, so a booster bought
    // again has only this one to drop.
    private ScheduledCall? _superShootHide, _shieldHide;

    private EventHub News => gameObject.world.Events;

    private Archer? Player => _fight.Value?.PlayerArcher;

    protected override void Awake() => Published<BoosterController>.Value = this;

    /// <summary>
    /// A duel that ends leaves no enemy arrow for the shield: its ring leaves the archer. A shield still up is kept for
    /// the next duel's enemy, and its ring comes back with that duel's archer.
    /// </summary>
    public void Listen(EventHub news) => news.Subscribe<DuelFinished>(_ => SetActive(Player?.Shield, false), this);

    /// <summary>The super-shot button: asks for a rewarded video (the ads show one when one can be watched).</summary>
    public void GetBoosterSuperShoot() => News.Raise(new VideoWanted(TypeAdsReward.BoosterSuperShoot));

    /// <summary>The shield button: asks for a rewarded video (the ads show one when one can be watched).</summary>
    public void GetBoosterShield() => News.Raise(new VideoWanted(TypeAdsReward.BoostShield));

    /// <summary>The super-shot video paid out: the super shot is on, the bow and the arrow in it show it, the button slides away (a pending hide is dropped).</summary>
    public void ShowEffectSuperShoot()
    {
        // A hide still pending from an earlier super arrow must not switch off the one just bought.
        _superShootHide?.Cancel();
        SuperShootActivated = true;
        Archer? player = Player;
        if (player.Exists())
        {
            SetActive(player.BowForSuperShoot, true);
            Arrow? arrow = player.CurrentArrow;
            if (arrow.Exists()) SetActive(arrow.SuperShootEffect, true);
        }
        News.Raise(new BoosterUsed(TypeBooster.SuperShoot));
    }

    /// <summary>The shield video paid out: the shield is up and shown, the button slides away (a pending hide is dropped).</summary>
    public void ShowEffectShield()
    {
        _shieldHide?.Cancel();
        ShieldActivated = true;
        SetActive(Player?.Shield, true);
        News.Raise(new BoosterUsed(TypeBooster.Shield));
    }

    /// <summary>
    /// Whether buying <paramref name="booster"/> now would change the next shot it is for: it is off, or it is on but
    /// spent (the arrow it was for has struck, and it goes off shortly). A booster already waiting for its shot would buy nothing.
    /// </summary>
    public bool WouldChangeNextShot(TypeBooster booster) => booster switch
    {
        TypeBooster.SuperShoot => !SuperShootActivated || IsInvoking(nameof(InvokeHideEffectSuperShoot)),
        TypeBooster.Shield => !ShieldActivated || IsInvoking(nameof(InvokeHideEffectShield)),
        _ => false,
    };

    /// <summary>
    /// A player archer built anew (a set-up, a revive, a skin change) shows the looks of the boosters still on; the
    /// shield's only in a duel, since no arrow comes at the player in the bonus level.
    /// </summary>
    public void ShowActiveLooks(Archer archer)
    {
        SetActive(archer.BowForSuperShoot, SuperShootActivated);
        SetActive(archer.Shield, ShieldActivated && _bonusLevel.Value is not { BonusLevelActivated: true });
    }

    /// <summary>The player's super arrow has struck: the super shot goes off 2 s from now, or when the hide already waiting falls due.</summary>
    public void HideEffectSuperShoot()
    {
        if (_superShootHide is not { IsPending: true }) _superShootHide = Invoke(nameof(InvokeHideEffectSuperShoot), HideDelay);
    }

    /// <summary>The enemy's arrow has struck the shield: the shield goes down 2 s from now, or when the hide already waiting falls due.</summary>
    public void HideEffectShield()
    {
        if (_shieldHide is not { IsPending: true }) _shieldHide = Invoke(nameof(InvokeHideEffectShield), HideDelay);
    }

    public void InvokeHideEffectSuperShoot()
    {
        SuperShootActivated = false;
        SetActive(Player?.BowForSuperShoot, false);
    }

    public void InvokeHideEffectShield()
    {
        ShieldActivated = false;
        SetActive(Player?.Shield, false);
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target.Exists()) target.SetActive(active);
    }
}
