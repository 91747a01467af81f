using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Archers;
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

    /// <summary>Height of the prize's middle above the stage, metres, where the cameras' framing expects it.</summary>
    private const float PrizeMiddle = 1.15f;

    /// <summary>The length of a bow as an archer holds it, and as the reveal shows it, metres.</summary>
    private const float ArcRadius = ArcherBow.ArcRadius;
    private static readonly float HalfArc = ArcherBow.ArcDegrees * MathF.PI / 360f;
    private static readonly float HeldBowLength = 2f * ArcRadius * MathF.Sin(HalfArc);
    private const float RevealedBowLength = 2.6f;

    /// <summary>Canvas units from the bottom of the claim and refusal buttons' middles, on a tall screen and a wide one.</summary>
    private const float ClaimY = 420f, RefuseY = 280f, WideClaimY = 190f, WideRefuseY = 80f;

    /// <summary>The prize's part of the screen: from the top (under the title) and from the bottom (over the buttons), canvas units.</summary>
    private const float PrizeTop = 225f, TallPrizeBottom = 520f, WidePrizeBottom = 270f, SideMargin = 40f;

    public static void Build(UiController ui, Shop shop, HudArt art)
    {
        Canvas panels = new GameObject("SecondCanvas").AddComponent<Canvas>();
        panels.sortingOrder = PanelOrder;
        var layout = panels.gameObject.AddComponent<OrientationLayout>();
        RectTransform prizeArea = Element(panels.transform, "PrizeArea", Place.Centre(0, 0, 100, 100));
        Stretch(layout, prizeArea);

        GameObject camera = ModelStage.Camera("SecondCam", StagePosition, BackdropOrder, (1 << StageLayer) | (1 << Shop.ModelLayer));
        Canvas backdrop = new GameObject("RevealBackground", camera.transform).AddComponent<Canvas>();
        backdrop.sortingOrder = BackdropOrder;
        var backdropLayout = backdrop.gameObject.AddComponent<OrientationLayout>();
        Screen(backdrop.transform, "Fall", Color.white).sprite = ShopScreenView.Gradient(Color.FromHex("#6A3FB5"), Color.FromHex("#140B2E"));
        Image rays = Image(backdrop.transform, "Rays", Place.Centre(0, 0, 1100, 1100), art.Sunburst, HudPalette.Gold.WithAlpha(0.3f));
        CentreOnPrize(backdropLayout, RectTransform.Of(rays.gameObject), 1100f, 900f);
        // The flash is a glow behind the prize: it lights the prize up as it appears and never washes it out.
        Image flash = Image(backdrop.transform, "SkinFlashBow", Place.Centre(0, 0, 900, 900), art.Glow, new Color(0f, 0f, 0f, 0f));
        flash.raycastTarget = false;
        CentreOnPrize(backdropLayout, RectTransform.Of(flash.gameObject), 1000f, 800f);
        ui.SkinFlashBow = flash;
        ui.SecondCam = camera;

        var stage = new GameObject("RevealStage");
        stage.transform.position = StagePosition;
        ModelStage.Light(stage.transform, new Vector3(1.8f, 3f, 3f), Color.FromHex("#FFF1D6"), 2.5f);
        // A light from the camera's side, so a thin bow's face is lit as it turns towards the player.
        ModelStage.Light(stage.transform, new Vector3(-1.2f, PrizeMiddle + 0.6f, 4f), Color.FromHex("#FFFFFF"), 2f);
        BowStage(stage.transform, ui);
        SkinStage(stage.transform, ui, shop);
        PutOnLayer(stage.transform, StageLayer);
        ModelStage.Frame(camera, stage.transform, prizeArea);

        BowPanel(panels.transform, ui, art, layout);
        SkinPanel(panels.transform, ui, art, layout);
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

        // The bow stands upright with its curve facing the camera, a little tilted, and sways so it never turns edge-on.
        var spinner = new GameObject("BowSpinner", container.transform);
        spinner.transform.localPosition = new Vector3(0f, PrizeMiddle, 0f);
        spinner.transform.localScale = new Vector3(ArcherBow.HeldScale * RevealedBowLength / HeldBowLength);
        spinner.transform.localRotation = QuaternionMath.Euler(0f, 0f, -12f) * QuaternionMath.Euler(0f, 90f, 0f);
        spinner.AddComponent<Sway>();
        var bow = new GameObject("RefBow", spinner.transform);
        bow.transform.localScale = Vector3.Zero;
        ui.RefBow = bow.AddComponent<MeshFilter>();
        bow.AddComponent<MeshRenderer>().sharedMaterial = new Material("reveal bow");
        String(bow.transform);
        bow.SetActive(false);
        container.SetActive(false);
        ui.ContainerForNewBow = container;
    }

    /// <summary>
    /// The chest here is driven by its clip player, so that component is stored instead of the
    /// animator. It stands on the podium's top, 0.3 nearer the camera than the archer's pivot.
    /// </summary>
    private static void SkinStage(Transform stage, UiController ui, Shop shop)
    {
        var container = new GameObject("ContainerForNewSkin", stage);
        Loot_Box_FX box = LootBox.Build(container.transform, 1.5f, clipDriven: true);
        box.transform.localPosition = new Vector3(0f, ModelStage.PodiumHeight, 0.3f);
        ui.LootBoxAnim = box.GetComponent<Engine.Animation.ClipPlayer>();
        box.gameObject.SetActive(false);

        // Despite its name this object is the podium, not the archer.
        var podium = new GameObject("RefSkin", container.transform);
        podium.AddComponent<MeshFilter>().sharedMesh = ModelStage.Podium;
        podium.AddComponent<MeshRenderer>().sharedMaterial = new Material("reveal podium");
        ui.RefSkin = podium;
        var spinner = new GameObject("PivotForMeshAvatarForLootBox", container.transform);
        spinner.transform.localPosition = new Vector3(0f, ModelStage.PodiumHeight, 0f);
        spinner.transform.localRotation = QuaternionMath.Euler(0f, 180f, 0f);
        spinner.AddComponent<Rotate>();
        // The pivot is left empty and goes to the shop, not the controller, as the place for the
        // archer's model.
        shop.PivotForMeshAvatarForLootBox = spinner;
        container.SetActive(false);
        ui.ContainerForNewSkin = container;
    }

    private static void BowPanel(Transform canvas, UiController ui, HudArt art, OrientationLayout layout)
    {
        RectTransform panel = Cover(canvas, "GetNewBowPanel");
        Transform p = panel.transform;
        Translated(p, "Title", Place.Top(0, -150, 900, 130), "Reveal_NewBow", HudPalette.TitleSize, HudPalette.Gold);
        Button claim = Button(p, "ClaimBowBt", Place.Bottom(0, ClaimY, 600, 150), art.ButtonFace, HudPalette.Positive, ui.ClaimNewBow);
        Lower(layout, claim, ClaimY, WideClaimY);
        Image badge = Image(claim.transform, "Video", Place.Centre(-200, 6, 96, 72), art.Pill, Color.white);
        Image(badge.transform, "Play", Place.Centre(4, 0, 40, 40), art.Play, HudPalette.Positive);
        Translated(claim.transform, "Caption", Place.Centre(40, 8, 440, 120), "Reveal_GetIt", HudPalette.ButtonSize, HudPalette.Ink);
        VideoOfferLook.Equip(claim, HudPalette.Positive);
        Button refuse = Button(p, "GetNewBowPanelNoThanks", Place.Bottom(0, RefuseY, 440, 84), null, Color.clear, ui.CloseGetBowPanel);
        Lower(layout, refuse, RefuseY, WideRefuseY);
        refuse.targetGraphic = Translated(refuse.transform, "Caption", Place.Centre(0, 0, 440, 84), "Common_NoThanks", HudPalette.RefusalSize, HudPalette.SoftInk);
        refuse.gameObject.SetActive(false);
        ui.GetNewBowPanelNoThanks = refuse.gameObject;
        panel.gameObject.SetActive(false);
        ui.GetNewBowPanel = panel.gameObject;
    }

    private static void SkinPanel(Transform canvas, UiController ui, HudArt art, OrientationLayout layout)
    {
        RectTransform panel = Cover(canvas, "GetNewSkinPanel");
        Transform p = panel.transform;
        Translated(p, "Title", Place.Top(0, -150, 900, 130), "Reveal_NewArcher", HudPalette.TitleSize, HudPalette.Gold);
        Button claim = Button(p, "GetNewSkinClaimBt", Place.Bottom(0, ClaimY, 600, 150), art.ButtonFace, HudPalette.Positive, ui.ClosePanelNewSkin);
        Lower(layout, claim, ClaimY, WideClaimY);
        Translated(claim.transform, "Caption", Place.Centre(0, 8, 560, 120), "Reveal_Claim", HudPalette.ButtonSize, HudPalette.Ink);
        claim.gameObject.SetActive(false);
        ui.GetNewSkinClaimBt = claim.gameObject;
        panel.gameObject.SetActive(false);
        ui.GetNewSkinPanel = panel.gameObject;
    }

    // The string between the tips, in the bow mesh's units (the mesh is built larger than the bow as held).
    private static void String(Transform bow)
    {
        float half = ArcRadius * MathF.Sin(HalfArc) / ArcherBow.HeldScale;
        float behind = (ArcRadius * MathF.Cos(HalfArc) - ArcRadius) / ArcherBow.HeldScale;
        var line = new GameObject("BowString", bow).AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.positionCount = 2;
        line.SetPositions([new Vector3(0f, -half, behind), new Vector3(0f, half, behind)]);
        line.startWidth = line.endWidth = 0.02f / ArcherBow.HeldScale;
        line.startColor = line.endColor = Color.FromHex("#F4EBDD");
        line.sharedMaterial = new Material("reveal bow string");
    }

    // On a wide screen the buttons stand lower, to leave the prize more of the little height there is.
    private static void Lower(OrientationLayout layout, Button button, float tall, float wide)
    {
        RectTransform rect = RectTransform.Of(button.gameObject);
        RectPose pose = RectPose.Of(rect);
        layout.Add(rect, pose, pose with { Position = new Vector2(pose.Position.X, pose.Position.Y - tall + wide) });
    }

    /// <summary>The prize's part of the screen: between the title and the buttons.</summary>
    private static void Stretch(OrientationLayout layout, RectTransform area)
    {
        layout.Add(area, Between(TallPrizeBottom, PrizeTop), Between(WidePrizeBottom, PrizeTop));
    }

    private static RectPose Between(float bottom, float top) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, (bottom - top) / 2f), new Vector2(-2f * SideMargin, -(bottom + top)));

    // A square of the given sizes, tall and wide, centred where the prize is.
    private static void CentreOnPrize(OrientationLayout layout, RectTransform rect, float tall, float wide)
    {
        var middle = new Vector2(0.5f);
        layout.Add(rect,
            new RectPose(middle, middle, middle, new Vector2(0f, (TallPrizeBottom - PrizeTop) / 2f), new Vector2(tall)),
            new RectPose(middle, middle, middle, new Vector2(0f, (WidePrizeBottom - PrizeTop) / 2f), new Vector2(wide)));
    }

    /// <summary>
    /// Sets the layer on the root and then on each descendant, depth first. It walks transforms,
    /// not active objects, which matters because both containers are already inactive when Build
    /// calls it.
    /// </summary>
    private static void PutOnLayer(Transform root, int layer)
    {
        root.gameObject.layer = layer;
        for (int i = 0; i < root.childCount; i++) PutOnLayer(root.GetChild(i), layer);
    }
}
