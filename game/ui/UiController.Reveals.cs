using System.Collections;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The two reveals, drawn by their own camera while the main canvas is hidden: the loot box that opens on a bow the
/// bonus jackpot won (offered for a video), and the one that opens on a skin just claimed from the skin track.
/// </summary>
public partial class UiController
{
    /// <summary>Uniform scale the bow reveal's loot box grows to.</summary>
    private const float BowBoxScale = 5f;

    /// <summary>Badge on the shop button: something can be unlocked.</summary>
    public GameObject? IndicatorvailablePurchases;

    /// <summary>
    /// The main UI canvas, hidden while a reveal shows. It is switched off rather than its object, since this
    /// controller lives on that object and runs the reveals.
    /// </summary>
    public Canvas? MainCanvas;

    /// <summary>The canvas of the reveals' panels, over their camera.</summary>
    public GameObject? SecondCanvas;

    /// <summary>The camera that draws the reveal scenes.</summary>
    public GameObject? SecondCam;

    /// <summary>Animates the new-location panel (state "GetLocPanel").</summary>
    public Animator? LocAnimator;

    /// <summary>The bow reveal: its scene, its loot box (state "Opening"), the bow model, and its panel with the refusal.</summary>
    public GameObject? ContainerForNewBow;
    public Animator? BowLootBoxAnim;
    public MeshFilter? RefBow;
    public GameObject? GetNewBowPanel, GetNewBowPanelNoThanks;

    /// <summary>The bow panel's refusal still to be shown.</summary>
    private readonly PanelCalls _bowPanelCalls = new();

    /// <summary>The white flash of the bow reveal, a glow behind the bow.</summary>
    public Image? SkinFlashBow;

    /// <summary>The skin reveal: its scene, its loot box, the part shown while the box shrinks, and its panel with the claim button.</summary>
    public GameObject? ContainerForNewSkin;
    public ClipPlayer? LootBoxAnim;
    public GameObject? RefSkin;
    public GameObject? GetNewSkinPanel, GetNewSkinClaimBt;

    /// <summary>Starts the bow reveal.</summary>
    public void OpenGetBowPanel() => StartCoroutine(Coroutine_ShowNewBow());

    /// <summary>Closes the bow reveal and brings the main canvas back.</summary>
    public void CloseGetBowPanel()
    {
        _bowPanelCalls.CancelAll();
        SetActive(GetNewBowPanel, false);
        SetActive(ContainerForNewBow, false);
        ShowMainCanvas(true);
        SetActive(SecondCam, false);
        SetActive(SecondCanvas, false);
    }

    /// <summary>
    /// The bow reveal's claim button: offers the won bow for a video and closes the reveal. While no video is ready the
    /// tap does nothing (the button shows it greyed), so the reveal never closes on a bow it did not grant.
    /// </summary>
    public void ClaimNewBow()
    {
        Shop? shop = _shop.Value;
        if (shop is { BowAwaitsVideo: true } && !RewardedVideo.IsReady) return;
        shop?.GetBowWithAds();
        CloseGetBowPanel();
    }

    public void DelayShowNoThanksGetNewBowPanelButton() => SetActive(GetNewBowPanelNoThanks, true);

    /// <summary>Starts the skin reveal; the payout of a skin claimed from the skin track calls it.</summary>
    public void ShowNewSkin() => StartCoroutine(Coroutine_ShowNewSkin());

    /// <summary>The skin reveal's claim button: closes the reveal and chooses the new skin, which replaces the fight's archer.</summary>
    public void ClosePanelNewSkin()
    {
        SetActive(GetNewSkinPanel, false);
        SetActive(ContainerForNewSkin, false);
        ShowMainCanvas(true);
        SetActive(SecondCam, false);
        SetActive(SecondCanvas, false);
        PlayerChoiseContainer? skin = _shop.Value?.ContainerOpenAfterAds;
        if (skin.Exists()) skin.ClickMe();
    }

    /// <summary>
    /// The bow reveal: the loot box grows in and opens, shrinks away as a white glow flares up behind it, and the bow just
    /// won grows in its place; the panel offers it, with the refusal 2 s later.
    /// </summary>
    public IEnumerator Coroutine_ShowNewBow()
    {
        OpenReveal();
        if (RefBow.Exists()) RefBow.gameObject.SetActive(false);
        if (_bonus.Value is { } bonus) bonus.CanGetNewBow = false;
        SetActive(ContainerForNewBow, true);
        Transform? box = BowLootBoxAnim.Exists() ? BowLootBoxAnim.transform : null;
        if (box is not null)
        {
            box.gameObject.SetActive(true);
            box.localScale = System.Numerics.Vector3.Zero;
            box.ScaleTo(BowBoxScale, 0.3f);
            BowLootBoxAnim!.Play("Opening", 0, 0f);
            box.GetComponent<Loot_Box_FX>()?.Open();
        }
        yield return new WaitForSeconds(2.1f);
        box?.ScaleTo(0f, 0.3f);
        yield return new WaitForSeconds(0.2f);
        if (SkinFlashBow.Exists()) SkinFlashBow.color = new Color(0f, 0f, 0f, 0f);
        yield return new WaitForSeconds(0.2f);
        // Shrunk away, the box leaves nothing behind on the bow's stage.
        if (box is not null) box.gameObject.SetActive(false);
        if (SkinFlashBow.Exists()) SkinFlashBow.ColorTo(Color.white, 0.2f);
        if (RefBow.Exists())
        {
            RefBow.transform.localScale = System.Numerics.Vector3.Zero;
            RefBow.gameObject.SetActive(true);
        }
        yield return new WaitForSeconds(0.2f);
        if (RefBow.Exists())
        {
            RefBow.transform.ScaleTo(1f, 0.4f);
            if (_shop.Value?.GetMeshBow() is { } won) RefBow.sharedMesh = won;
        }
        if (SkinFlashBow.Exists()) SkinFlashBow.ColorTo(new Color(1f, 1f, 1f, 0f), 2f);
        SetActive(GetNewBowPanel, true);
        SetActive(GetNewBowPanelNoThanks, false);
        _bowPanelCalls.CancelAll();
        _bowPanelCalls.Add(Invoke(nameof(DelayShowNoThanksGetNewBowPanelButton), RefusalDelay));
    }

    /// <summary>
    /// The skin reveal: the loot box grows in and opens while the new skin's model grows out of it, the box shrinks
    /// away, and the claim button comes last. The skin track has already moved on when the skin was claimed.
    /// </summary>
    public IEnumerator Coroutine_ShowNewSkin()
    {
        OpenReveal();
        SetActive(GetNewSkinClaimBt, false);
        Transform? box = LootBoxAnim.Exists() ? LootBoxAnim.transform : null;
        if (box is not null)
        {
            box.gameObject.SetActive(true);
            box.localScale = System.Numerics.Vector3.Zero;
            box.ScaleTo(1f, 0.3f);
        }
        SetActive(ContainerForNewSkin, true);
        yield return new WaitForSeconds(0.1f);
        _shop.Value?.CreateMeshAvatar(null, Shop.RevealModelPlace);
        SetActive(RefSkin, false);
        if (LootBoxAnim.Exists())
        {
            LootBoxAnim.Play();
            LootBoxAnim.GetComponent<Loot_Box_FX>()?.Open();
        }
        SetActive(GetNewSkinPanel, true);
        yield return new WaitForSeconds(1.3f);
        SetActive(RefSkin, true);
        box?.ScaleTo(0f, 0.8f);
        yield return new WaitForSeconds(1.3f);
        if (box is not null) box.gameObject.SetActive(false);
        yield return new WaitForSeconds(1.3f);
        SetActive(GetNewSkinClaimBt, true);
    }

    private void ShowMainCanvas(bool shown)
    {
        if (MainCanvas.Exists()) MainCanvas.enabled = shown;
    }

    // The reveal's camera and canvas replace the main canvas.
    private void OpenReveal()
    {
        SetActive(SecondCam, true);
        SetActive(SecondCanvas, true);
        ShowMainCanvas(false);
    }
}
