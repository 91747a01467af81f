using System.Collections;
using System.Globalization;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Progression;

/// <summary>
/// A main-screen tile that sells one permanent upgrade of the player archer, health or power, for 50 × its level, and
/// says what the level gives. Unaffordable, it offers the level for a rewarded video from level 2 on, while one is ready. It redraws
/// itself 0.1 s after every money change, every change of its own level and every change of the video's readiness, in one of three
/// looks: affordable, video offer, unavailable.
/// </summary>
public class UpgradeContainer : Component
{
    /// <summary>Which upgrade a tile sells.</summary>
#pragma warning disable CS8981 // the lower-case names are the game's own, kept as callers know them
    public enum type
    {
        health = 0,
        power = 1,
    }
#pragma warning restore CS8981

    /// <summary>Price of one level per level already reached.</summary>
    private const int PricePerLevel = 50;

    /// <summary>Seconds between a change and the redraw it asks for.</summary>
    private const float RedrawDelay = 0.1f;

    /// <summary>Seconds between two looks for the game state while the scene is still starting.</summary>
    private const float StartUpPoll = 0.01f;

    /// <summary>Level text of an upgrade out of reach, on the light card.</summary>
    public static readonly Color32 UnavailableTextColor = new(86, 114, 140, 255);

    /// <summary>Price text of an upgrade out of reach, on the dark button.</summary>
    public static readonly Color32 UnavailablePriceColor = new(169, 196, 218, 255);

    /// <summary>Level text of an affordable upgrade.</summary>
    public static readonly Color32 AffordableLevelColor = new(41, 91, 200, 255);

    /// <summary>Level text of an upgrade offered for a video: the warm colour of the video button, so the tile reads neither affordable nor shut.</summary>
    public static readonly Color32 VideoLevelColor = new(168, 84, 10, 255);

    public type TypeUpgrade;
    public TextLabel? PriceLabel;
    public TextLabel? LevelLabel;

    /// <summary>What the next level gives ("+25 health", "+10 damage"), drawn in the level's colour.</summary>
    public TextLabel? EffectLabel;
    public Sprite? NormalStateBtSprite;
    public Sprite? AdsStateBtSprite;
    public Sprite? NoActiveBtSprite;
    public Sprite? NoActiveIcoSprite;
    public Sprite? NormalIcoSprite;
    public Image? BtUpgradeImage;
    public Image? IcoUpgradeImage;

    /// <summary>Shown while the upgrade is affordable.</summary>
    public GameObject? CanBuyIco;

    private Resolved<GameController> _game;
    private Resolved<FightManager> _fight;
    private GameController? _subscribedTo;
    private bool _missingPartsTold;

    /// <summary>The tile's level: the game state's health or power level (1 when there is no game state).</summary>
    private int Level
    {
        get
        {
            GameController? game = _game.Value;
            if (game is null) return 1;
            return TypeUpgrade == type.health ? game.CurLevelHealth : game.CurLevelPower;
        }
    }

    protected override void Start()
    {
        GameController.OnRefreshMoneyReceived += RefreshUI;
        GameLanguage.Listen(RefreshUI);
        RewardedVideo.Listen(RefreshUI);
        StartCoroutine(DelaySubscribe());
        RefreshUI();
    }

    // A tile that goes takes its callbacks with it, so no event keeps a dead tile or starts its redraws.
    protected override void OnDestroy()
    {
        GameController.OnRefreshMoneyReceived -= RefreshUI;
        GameLanguage.StopListening(RefreshUI);
        RewardedVideo.StopListening(RefreshUI);
        if (_subscribedTo is null) return;
        if (TypeUpgrade == type.health) _subscribedTo.OnCurLevelHealthChange -= RefreshUI;
        else _subscribedTo.OnCurLevelPowerChange -= RefreshUI;
        _subscribedTo = null;
    }

    public void Init() => RefreshUI();

    /// <summary>The price of the next level: 50 × the tile's level.</summary>
    public float GetCost() => Level * PricePerLevel;

    /// <summary>What the next level adds to the player archer, from the archer's own formulas: "+25 health" or "+10 damage".</summary>
    public string GetEffect()
    {
        int level = Level;
        return TypeUpgrade == type.health
            ? GameText.Format("Upgrade_HealthEffect", Archer.PlayerMaxHealth(level + 1) - Archer.PlayerMaxHealth(level))
            : GameText.Format("Upgrade_PowerEffect", Archer.PlayerArrowDamage(level + 1) - Archer.PlayerArrowDamage(level));
    }

    /// <summary>
    /// The buy button: buys the level when the money reaches the price (the game state says so on the news), with the
    /// level-up effect on the player archer, otherwise from level 2 on asks for a video; then redraws (the button clicks).
    /// </summary>
    public void Upgrade()
    {
        GameController? game = _game.Value;
        if (game is not null)
        {
            float cost = GetCost();
            if (cost <= game.CurCountMoney)
            {
                game.SubMoney(cost);
                RaiseLevel(game);
                Archer? player = _fight.Value?.PlayerArcher;
                if (player.Exists()) player.CreateUpgradeEffect();
            }
            else if (Level > 1)
            {
                UpgradeForAds();
            }
        }
        RefreshUI();
    }

    /// <summary>Asks for a rewarded video whose payout raises this tile's level without taking money; nothing when no video is ready.</summary>
    public void UpgradeForAds() =>
        gameObject.world.Events.Raise(new VideoWanted(TypeUpgrade == type.health ? TypeAdsReward.UpgradeHealth : TypeAdsReward.UpgradePower));

    private void RaiseLevel(GameController game)
    {
        if (TypeUpgrade == type.health) game.AddLevelHealth();
        else game.AddLevelPower();
    }

    private void RefreshUI()
    {
        if (gameObject.Exists() && gameObject.activeInHierarchy) StartCoroutine(DelayRefreshUI());
    }

    private IEnumerator DelaySubscribe()
    {
        while (_game.Value is null) yield return new WaitForSeconds(StartUpPoll);
        GameController game = _game.Value;
        if (TypeUpgrade == type.health) game.OnCurLevelHealthChange += RefreshUI;
        else game.OnCurLevelPowerChange += RefreshUI;
        _subscribedTo = game;
    }

    // A tile that lacks its price label or button image is a fault of the scene, which no wait mends: it says so once and stays as it is.
    private IEnumerator DelayRefreshUI()
    {
        while (_game.Value is null) yield return new WaitForSeconds(StartUpPoll);
        yield return new WaitForSeconds(RedrawDelay);
        if (!PriceLabel.Exists() || !BtUpgradeImage.Exists())
        {
            if (!_missingPartsTold) Debug.LogWarning($"UpgradeContainer '{name}': the tile has no price label or no buy button image; it is not drawn.");
            _missingPartsTold = true;
            yield break;
        }
        if (_game.Value is { } game) Draw(game);
    }

    private void Draw(GameController game)
    {
        float cost = GetCost();
        int level = Level;
        if (cost > game.CurCountMoney)
        {
            if (RewardedVideo.IsReady && level > 1) ShowVideoOffer();
            else ShowUnavailable();
            SetActive(CanBuyIco, false);
        }
        else
        {
            ShowAffordable();
        }
        PriceLabel!.text = FormattingNum.Get(cost);
        if (LevelLabel.Exists()) LevelLabel.text = level.ToString(CultureInfo.InvariantCulture);
        if (EffectLabel.Exists())
        {
            EffectLabel.text = GetEffect();
            if (LevelLabel.Exists()) EffectLabel.color = LevelLabel.color;
        }
    }

    private void ShowAffordable()
    {
        SetSprite(IcoUpgradeImage, NormalIcoSprite);
        SetSprite(BtUpgradeImage, NormalStateBtSprite);
        PriceLabel!.color = Color.white;
        if (LevelLabel.Exists()) LevelLabel.color = AffordableLevelColor;
        PriceLabel.gameObject.SetActive(true);
        SetActive(CanBuyIco, true);
    }

    // The level is on offer, so the icon is lit; the video button replaces the price.
    private void ShowVideoOffer()
    {
        SetSprite(IcoUpgradeImage, NormalIcoSprite);
        SetSprite(BtUpgradeImage, AdsStateBtSprite);
        if (LevelLabel.Exists()) LevelLabel.color = VideoLevelColor;
        PriceLabel!.gameObject.SetActive(false);
    }

    private void ShowUnavailable()
    {
        SetSprite(IcoUpgradeImage, NoActiveIcoSprite);
        SetSprite(BtUpgradeImage, NoActiveBtSprite);
        PriceLabel!.color = UnavailablePriceColor;
        if (LevelLabel.Exists()) LevelLabel.color = UnavailableTextColor;
        PriceLabel.gameObject.SetActive(true);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image.Exists()) image.sprite = sprite;
    }

    private static void SetActive(GameObject? target, bool value)
    {
        if (target.Exists()) target.SetActive(value);
    }
}
