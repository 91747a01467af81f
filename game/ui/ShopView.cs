using System.Collections;
using System.Globalization;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The shop's screen, beside the <see cref="Shop"/> whose lists and tracks it draws: the panel with its two tabs over
/// the backdrop and the model's stand, the badge on the shop button, the skin progress window with its fill, its
/// percentage and its buttons, and the white flash over a model that has just appeared.
/// </summary>
public class ShopView : Component, INewsListener
{
    /// <summary>Seconds the progress fill takes to reach its new value.</summary>
    private const float FillSeconds = 1f;

    public RectTransform? ShopPanel;

    /// <summary>The shop's backdrop, under its model.</summary>
    public GameObject? Background;

    /// <summary>The main screen's interface, hidden while the shop is open.</summary>
    public GameObject? MainInterface;

    /// <summary>The camera that draws the shop's model over its panel.</summary>
    public GameObject? AdditionalCam;

    /// <summary>The two tab buttons, skins and bows, and their active and inactive looks.</summary>
    public Image? HeroBt, BowBt;
    public Sprite? BowNormalState, BowNoActiveState, HeroNormalState, HeroNoActiveState;

    /// <summary>The tabs' caption colours on the active look and on the inactive one, each readable on its look; set in the scene.</summary>
    public Color ActiveTabInk = Color.white, InactiveTabInk = Color.white;

    public ScrollRect? _scroll;

    /// <summary>The shop screen's close button.</summary>
    public GameObject? ShopCloseBt;

    /// <summary>The skin progress window, its video button and its continue button.</summary>
    public GameObject? SkinPanel, SkinAddProgAdsBt, SkinNextBt;

    /// <summary>The window's close button: the way out without a video.</summary>
    public GameObject? SkinCloseBt;

    /// <summary>The window's portrait of the archer being won.</summary>
    public Image? SkinTargetIco;

    /// <summary>The window's caption once every skin has been won; the progress parts it replaces.</summary>
    public GameObject? SkinTrackDoneLabel, SkinTrackProgress;

    public TextLabel? ProgressLabel;
    public TextLabel? LabelOnBt;
    public Image? ProgressFill;

    /// <summary>The white flash over the shop's model.</summary>
    public Image? SkinFlash;

    /// <summary>The shop's archer stand, shown while the shop is open.</summary>
    public GameObject? ShopArcherPivot;

    private Shop? _shop;
    private Coroutine? _flash;
    private Resolved<AudioController> _audio;
    private Resolved<UiController> _ui;

    /// <summary>The shop whose screen this is, on the same object.</summary>
    public Shop? Shop => _shop ??= GetComponent<Shop>();

    /// <summary>The shop screen is open.</summary>
    public bool IsOpen => ShopPanel.Exists() && ShopPanel.gameObject.activeSelf;

    public void Listen(EventHub news)
    {
        news.Subscribe<SkinTrackShown>(OnSkinTrackShown, this);
        news.Subscribe<SkinProgressGrew>(OnSkinProgressGrew, this);
        news.Subscribe<SkinTrackEnded>(_ => ShowTrackEnded(), this);
        news.Subscribe<SkinProgressReset>(_ => SetFill(0f), this);
        news.Subscribe<SkinClaimAsked>(_ => CloseSkinProgressWind(), this);
        news.Subscribe<ShopModelReplaced>(_ => StopFlash(), this);
        news.Subscribe<ShopModelShown>(_ => _flash = StartCoroutine(FlashOverModel()), this);
    }

    /// <summary>Opens the shop screen on the skins tab, with the model over its backdrop, and hides the main interface.</summary>
    public void OpenShop()
    {
        SetShown(true);
        ShowPanelArcher();
        RefreshBadge();
    }

    /// <summary>Closes the shop screen and brings the main interface back.</summary>
    public void CloseShop()
    {
        SetShown(false);
        RefreshBadge();
    }

    /// <summary>The skins tab: the skin tiles shown from the top, the bow tiles hidden.</summary>
    public void ShowPanelArcher() => ShowTab(Shop?.ContainerPlace, Shop?.ContainerPlaceForBow, skins: true);

    /// <summary>The bows tab: the bow tiles shown from the top, the skin tiles hidden.</summary>
    public void ShowPanelBow() => ShowTab(Shop?.ContainerPlaceForBow, Shop?.ContainerPlace, skins: false);

    /// <summary>Below a complete skin: true swaps the video button for the continue button, false the reverse.</summary>
    public void ShowSkinNextBt(bool _state)
    {
        if (Shop is { SkinProgress: >= 1f }) return;
        SetActive(SkinAddProgAdsBt, !_state);
        SetActive(SkinNextBt, _state);
    }

    /// <summary>Closes the skin progress window (its continue and close buttons).</summary>
    public void CloseSkinProgressWind() => SetActive(SkinPanel, false);

    private void OnSkinTrackShown(SkinTrackShown shown)
    {
        SetActive(SkinPanel, true);
        if (shown.Ended)
        {
            ShowTrackEnded();
            return;
        }
        SetActive(SkinTrackProgress, true);
        SetActive(SkinTrackDoneLabel, false);
        // Each opening offers the video afresh: the continue button a paid progress video left belongs to that sight only.
        OfferTheVideo();
        SetFill(shown.Progress);
        if (SkinTargetIco.Exists()) SkinTargetIco.sprite = shown.TargetIcon;
    }

    // The percentage, the fill over 1 s, and the video button's offer: "Claim Skin" once the skin is complete, else a
    // video for another quarter. The claim is always offered, even where a paid progress video had put the continue
    // button in its place: a complete skin with only the way on would be lost to the player.
    private void OnSkinProgressGrew(SkinProgressGrew grew)
    {
        if (ProgressLabel.Exists()) ProgressLabel.text = GameText.Format("Skin_Percent", grew.Progress * 100f);
        if (ProgressFill.Exists()) ProgressFill.FillTo(grew.Progress, FillSeconds);
        if (LabelOnBt.Exists()) TranslatedLabel.Show(LabelOnBt, grew.Progress >= 1f ? "Skin_ClaimSkin" : "Skin_GetProgress");
        OfferTheVideo();
    }

    private void OfferTheVideo()
    {
        SetActive(SkinAddProgAdsBt, true);
        SetActive(SkinNextBt, false);
    }

    // The track has ended: the window says so, and offers only the continue button.
    private void ShowTrackEnded()
    {
        SetActive(SkinTrackProgress, false);
        SetActive(SkinTrackDoneLabel, true);
        SetActive(SkinAddProgAdsBt, false);
        SetActive(SkinNextBt, true);
    }

    // A model shown 1.2 s ago gets a white flash passing over it.
    private IEnumerator FlashOverModel()
    {
        yield return new WaitForSeconds(1.2f);
        if (SkinFlash.Exists()) SkinFlash.color = new Color(0f, 0f, 0f, 0f);
        yield return new WaitForSeconds(0.2f);
        if (SkinFlash.Exists()) SkinFlash.ColorTo(Color.white, 0.2f);
        yield return new WaitForSeconds(0.3f);
        if (SkinFlash.Exists()) SkinFlash.ColorTo(new Color(0f, 0f, 0f, 0f), 3f);
    }

    private void StopFlash()
    {
        if (_flash is not null) StopCoroutine(_flash);
        _flash = null;
    }

    private void SetFill(float amount)
    {
        if (ProgressFill.Exists()) ProgressFill.fillAmount = amount;
    }

    // The stand, the panel, a click, then the main interface, the shop's camera and the backdrop.
    private void SetShown(bool open)
    {
        SetActive(ShopArcherPivot, open);
        if (ShopPanel.Exists()) ShopPanel.gameObject.SetActive(open);
        _audio.Value?.Play(AudioController.SoundType.UiClick);
        SetActive(MainInterface, !open);
        SetActive(AdditionalCam, open);
        SetActive(Background, open);
    }

    private void ShowTab(RectTransform? shown, RectTransform? hidden, bool skins)
    {
        if (hidden.Exists()) hidden.gameObject.SetActive(false);
        if (shown.Exists()) shown.gameObject.SetActive(true);
        ShowTabLook(BowBt, active: !skins, BowNormalState, BowNoActiveState);
        ShowTabLook(HeroBt, active: skins, HeroNormalState, HeroNoActiveState);
        if (_scroll.Exists())
        {
            _scroll.content = shown;
            _scroll.verticalNormalizedPosition = 1f;
        }
    }

    private void ShowTabLook(Image? tab, bool active, Sprite? activeLook, Sprite? inactiveLook)
    {
        if (!tab.Exists()) return;
        tab.sprite = active ? activeLook : inactiveLook;
        if (tab.GetComponentInChildren<TextLabel>(includeInactive: true) is { } caption) caption.color = active ? ActiveTabInk : InactiveTabInk;
    }

    private void RefreshBadge()
    {
        GameObject? badge = _ui.Value?.IndicatorvailablePurchases;
        if (badge.Exists()) badge.SetActive(Shop?.CheckAvailablePurchases() ?? false);
    }

    private static void SetActive(GameObject? target, bool value)
    {
        if (target.Exists()) target.SetActive(value);
    }
}
