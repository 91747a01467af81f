using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.ShopScreen;

/// <summary>
/// The reveals of a new bow and a new archer: a stage far from the duel where a loot box opens and the prize grows
/// out of it, turning in its light; the reveals' camera, which carries their backdrop canvas and draws the stage over
/// it; and over both the canvas of the reveals' panels with their offer, refusal and claim buttons and the white flash.
/// Everything starts hidden.
/// </summary>
internal static class RevealView
{
    /// <summary>Draw order of the backdrop; the reveals' camera draws right after it, and the panels over both.</summary>
    public const int BackdropOrder = 30, PanelOrder = 31;

    /// <summary>The render layer of the reveals' stage.</summary>
    public const int StageLayer = 9;

    /// <summary>Where the stage is: far under the duel and away from the shop's stand.</summary>
    public static readonly Vector3 StagePosition = new(120f, -300f, 0f);

    public static void Build(UiController ui, Shop shop, HudArt art)
    {
        GameObject camera = ModelStage.Camera("SecondCam", StagePosition, BackdropOrder, (1 << StageLayer) | (1 << Shop.ModelLayer));
        Canvas backdrop = new GameObject("RevealBackground", camera.transform).AddComponent<Canvas>();
        backdrop.sortingOrder = BackdropOrder;
        Screen(backdrop.transform, "Fall", Color.white).sprite = ShopScreenView.Gradient(Color.FromHex("#6A3FB5"), Color.FromHex("#140B2E"));
        Image(backdrop.transform, "Rays", Place.Top(0, -560, 1100, 1100), art.Sunburst, HudPalette.Gold.WithAlpha(0.3f));
        ui.SecondCam = camera;

        var stage = new GameObject("RevealStage");
        stage.transform.position = StagePosition;
        ModelStage.Light(stage.transform, new Vector3(1.8f, 3f, 3f), Color.FromHex("#FFF1D6"), 2.5f);
        BowStage(stage.transform, ui);
        SkinStage(stage.transform, ui, shop);
        PutOnLayer(stage.transform, StageLayer);

        Canvas panels = new GameObject("SecondCanvas").AddComponent<Canvas>();
        panels.sortingOrder = PanelOrder;
        BowPanel(panels.transform, ui, art);
        SkinPanel(panels.transform, ui, art);
        Image flash = Screen(panels.transform, "SkinFlashBow", new Color(0f, 0f, 0f, 0f));
        flash.raycastTarget = false;
        ui.SkinFlashBow = flash;
        panels.gameObject.SetActive(false);
        ui.SecondCanvas = panels.gameObject;
        ui.MainCanvas = ui.GetComponent<Canvas>();
    }

    private static void BowStage(Transform stage, UiController ui)
    {
        var container = new GameObject("ContainerForNewBow", stage);
        Loot_Box_FX box = LootBox.Build(container.transform, 0.24f, clipDriven: false);
        box.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        ui.BowLootBoxAnim = box.GetComponent<Engine.Animation.Animator>();
        box.gameObject.SetActive(false);

        var spinner = new GameObject("BowSpinner", container.transform);
        spinner.transform.localPosition = new Vector3(0f, 1.1f, 0f);
        spinner.transform.localScale = new Vector3(0.55f);
        spinner.AddComponent<Rotate>();
        var bow = new GameObject("RefBow", spinner.transform);
        bow.transform.localScale = Vector3.Zero;
        ui.RefBow = bow.AddComponent<MeshFilter>();
        bow.AddComponent<MeshRenderer>().sharedMaterial = new Material("reveal bow");
        bow.SetActive(false);
        container.SetActive(false);
        ui.ContainerForNewBow = container;
    }

    private static void SkinStage(Transform stage, UiController ui, Shop shop)
    {
        var container = new GameObject("ContainerForNewSkin", stage);
        Loot_Box_FX box = LootBox.Build(container.transform, 1.5f, clipDriven: true);
        box.transform.localPosition = new Vector3(0f, ModelStage.PodiumHeight, 0.3f);
        ui.LootBoxAnim = box.GetComponent<Engine.Animation.ClipPlayer>();
        box.gameObject.SetActive(false);

        var podium = new GameObject("RefSkin", container.transform);
        podium.AddComponent<MeshFilter>().sharedMesh = ModelStage.Podium;
        podium.AddComponent<MeshRenderer>().sharedMaterial = new Material("reveal podium");
        ui.RefSkin = podium;
        var spinner = new GameObject("PivotForMeshAvatarForLootBox", container.transform);
        spinner.transform.localPosition = new Vector3(0f, ModelStage.PodiumHeight, 0f);
        spinner.transform.localRotation = QuaternionMath.Euler(0f, 180f, 0f);
        spinner.AddComponent<Rotate>();
        shop.PivotForMeshAvatarForLootBox = spinner;
        container.SetActive(false);
        ui.ContainerForNewSkin = container;
    }

    private static void BowPanel(Transform canvas, UiController ui, HudArt art)
    {
        RectTransform panel = Cover(canvas, "GetNewBowPanel");
        Transform p = panel.transform;
        Translated(p, "Title", Place.Top(0, -150, 900, 130), "Reveal_NewBow", HudPalette.TitleSize, HudPalette.Gold);
        Button claim = Button(p, "ClaimBowBt", Place.Bottom(0, 420, 600, 150), art.ButtonFace, HudPalette.Positive, ui.ClaimNewBow);
        Image badge = Image(claim.transform, "Video", Place.Centre(-200, 6, 96, 72), art.Pill, Color.white);
        Image(badge.transform, "Play", Place.Centre(4, 0, 40, 40), art.Play, HudPalette.Positive);
        Translated(claim.transform, "Caption", Place.Centre(40, 8, 440, 120), "Reveal_GetIt", HudPalette.ButtonSize, HudPalette.Ink);
        VideoOfferLook.Equip(claim, HudPalette.Positive);
        Button refuse = Button(p, "GetNewBowPanelNoThanks", Place.Bottom(0, 280, 440, 84), null, Color.clear, ui.CloseGetBowPanel);
        refuse.targetGraphic = Translated(refuse.transform, "Caption", Place.Centre(0, 0, 440, 84), "Common_NoThanks", HudPalette.RefusalSize, HudPalette.SoftInk);
        refuse.gameObject.SetActive(false);
        ui.GetNewBowPanelNoThanks = refuse.gameObject;
        panel.gameObject.SetActive(false);
        ui.GetNewBowPanel = panel.gameObject;
    }

    private static void SkinPanel(Transform canvas, UiController ui, HudArt art)
    {
        RectTransform panel = Cover(canvas, "GetNewSkinPanel");
        Transform p = panel.transform;
        Translated(p, "Title", Place.Top(0, -150, 900, 130), "Reveal_NewArcher", HudPalette.TitleSize, HudPalette.Gold);
        Button claim = Button(p, "GetNewSkinClaimBt", Place.Bottom(0, 420, 600, 150), art.ButtonFace, HudPalette.Positive, ui.ClosePanelNewSkin);
        Translated(claim.transform, "Caption", Place.Centre(0, 8, 560, 120), "Reveal_Claim", HudPalette.ButtonSize, HudPalette.Ink);
        claim.gameObject.SetActive(false);
        ui.GetNewSkinClaimBt = claim.gameObject;
        panel.gameObject.SetActive(false);
        ui.GetNewSkinPanel = panel.gameObject;
    }

    private static void PutOnLayer(Transform root, int layer)
    {
        root.gameObject.layer = layer;
        for (int i = 0; i < root.childCount; i++) PutOnLayer(root.GetChild(i), layer);
    }
}
