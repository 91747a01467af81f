using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.ShopScreen;

/// <summary>
/// The shop screen: a backdrop canvas, the shop's own camera that draws the chosen archer on its stand over it, and
/// over both the panel canvas with the title, the close button, the two tabs and the list of tiles in the lower half
/// of the screen. The stand lies far below the duel, on the models' layer, where only the shop's camera sees it.
/// Everything starts hidden; the shop's screen switches it on when it opens.
/// </summary>
internal static class ShopScreenView
{
    /// <summary>Draw order of the backdrop; the shop's camera draws right after it, and the panel over both.</summary>
    public const int BackdropOrder = 20, PanelOrder = 21;

    /// <summary>Where the stand is in the world: far under the duel, out of every other camera's reach.</summary>
    public static readonly Vector3 StandPosition = new(0f, -300f, 0f);

    /// <summary>On a wide screen: the list column's middle, and its left edge, in canvas units from the screen's right edge.</summary>
    private const float ListColumnX = 600f, ListColumnWidth = 1110f;

    /// <summary>How far the shop's camera rises on a wide screen, metres, to see the model in the middle of the height.</summary>
    private const float WideCameraRise = 0.9f;

    private static readonly Color s_tabOn = Color.FromHex("#FFC93C");
    private static readonly Color s_tabOff = Color.FromHex("#22344F");

    /// <summary>The shop, inactive, with its screen beside it, wired to <paramref name="ui"/>; the main interface it hides is the HUD's bottom panel.</summary>
    public static ShopView Build(UiController ui, HudArt art)
    {
        var go = new GameObject("Shop");
        go.SetActive(false);
        var shop = go.AddComponent<Shop>();
        var view = go.AddComponent<ShopView>();

        view.Background = Backdrop(art);
        Canvas panelCanvas = new GameObject("ShopCanvas").AddComponent<Canvas>();
        panelCanvas.sortingOrder = PanelOrder;
        RectTransform panel = Cover(panelCanvas.transform, "ShopPanel");
        panel.gameObject.SetActive(false);
        view.ShopPanel = panel;
        Transform p = panel.transform;

        var layout = panelCanvas.gameObject.AddComponent<OrientationLayout>();
        TextLabel title = Translated(p, "Title", Place.Top(0, -110, 700, 130), "Shop_Title", HudPalette.TitleSize, HudPalette.Gold);
        WideLeft(layout, RectTransform.Of(title.gameObject), -45f, 130f);
        Button close = Button(p, "CloseBt", Place.TopRight(-100, -110, 124, 124), art.Disc, HudPalette.Revive, view.CloseShop);
        Image(close.transform, "Cross", Place.Centre(0, 0, 64, 64), SpriteBuilders.Cross(64, Color.white), HudPalette.Ink);
        view.ShopCloseBt = close.gameObject;
        view.SkinFlash = Image(p, "SkinFlash", Place.Top(0, -130, 1080, 760).PivotAt(0.5f, 1f), art.Panel, new Color(0f, 0f, 0f, 0f));
        WideLeft(layout, RectTransform.Of(view.SkinFlash.gameObject), -130f, 760f);

        Sprite tabOn = SpriteBuilders.RoundedRectangle(100, 100, 40, s_tabOn);
        Sprite tabOff = SpriteBuilders.RoundedRectangle(100, 100, 40, s_tabOff, 5, s_tabOn);
        view.HeroNormalState = view.BowNormalState = tabOn;
        view.HeroNoActiveState = view.BowNoActiveState = tabOff;
        view.ActiveTabInk = HudPalette.DarkInk;
        view.InactiveTabInk = HudPalette.Ink;
        view.HeroBt = Tab(p, "HeroBt", -230, "Shop_Archers", view.ShowPanelArcher, layout);
        view.BowBt = Tab(p, "BowBt", 230, "Shop_Bows", view.ShowPanelBow, layout);

        Image card = Image(p, "ListCard", Place.Bottom(0, 30, 1020, 820).PivotAt(0.5f, 0f), art.FramedPanel, Color.white);
        RectTransform cardRect = RectTransform.Of(card.gameObject);
        layout.Add(cardRect, RectPose.Of(cardRect),
            new RectPose(new(1f, 0f), new(1f, 0f), new(0.5f, 0f), new(-ListColumnX, 30f), new(1020f, 820f)));
        card.raycastTarget = true;
        RectTransform viewport = Element(card.transform, "Viewport", Place.Centre(0, 0, 960, 760));
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        view._scroll = scroll;
        RectTransform skins = List(viewport.transform, "ContainerPlace");
        RectTransform bows = List(viewport.transform, "ContainerPlaceForBow");
        bows.gameObject.SetActive(false);
        ShopStock.Fill(shop, skins, bows);
        scroll.content = skins;

        Stand(shop, view, panelCanvas);
        view.MainInterface = ui.BottomPanel?.gameObject;
        return view;
    }

    /// <summary>The full-screen backdrop under the model: a deep blue fall with a burst of light behind the stand. It takes the pointer, so nothing of the duel is reached through the shop.</summary>
    private static GameObject Backdrop(HudArt art)
    {
        var root = new GameObject("ShopBackground");
        root.AddComponent<Canvas>().sortingOrder = BackdropOrder;
        Image fall = Screen(root.transform, "Fall", Color.white);
        fall.sprite = Gradient(Color.FromHex("#3A7BD5"), Color.FromHex("#101B2E"));
        // The burst stands behind the model: over the whole screen when tall, over the part left of the list when wide.
        RectTransform behindModel = Cover(root.transform, "BehindModel");
        root.AddComponent<OrientationLayout>().Add(behindModel, RectPose.Of(behindModel),
            new RectPose(Vector2.Zero, Vector2.One, new(0.5f), new(-ListColumnWidth / 2f, 0f), new(-ListColumnWidth, 0f)));
        Image(behindModel.transform, "Rays", Place.Top(0, -500, 900, 900), art.Sunburst, HudPalette.Gold.WithAlpha(0.28f));
        root.SetActive(false);
        return root;
    }

    private static Image Tab(Transform panel, string name, float x, string caption, Action select, OrientationLayout layout)
    {
        Button tab = Button(panel, name, Place.Bottom(x, 920, 420, 116), null, Color.white, select);
        Translated(tab.transform, "Caption", Place.Centre(0, 4, 400, 100), caption, HudPalette.ButtonSize, HudPalette.Ink);
        // On a wide screen the tabs stand a little closer together, clear of the close button in the corner.
        RectTransform tabRect = RectTransform.Of(tab.gameObject);
        layout.Add(tabRect, RectPose.Of(tabRect),
            new RectPose(new(1f, 0f), new(1f, 0f), new(0.5f), new(-ListColumnX + x * 0.95f, 920f), new(400f, 116f)));
        return tab.GetComponent<Image>()!;
    }

    /// <summary>
    /// On a wide screen, stretches <paramref name="rect"/> over the part left of the list column, <paramref name="top"/>
    /// units from the top (its own top edge) and <paramref name="height"/> tall; on a tall screen it keeps its place.
    /// </summary>
    private static void WideLeft(OrientationLayout layout, RectTransform rect, float top, float height)
    {
        var wide = new RectPose(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(-ListColumnWidth / 2f, top), new(-ListColumnWidth, height));
        layout.Add(rect, RectPose.Of(rect), wide);
    }

    private static RectTransform List(Transform viewport, string name)
    {
        RectTransform list = Element(viewport, name, Place.Top(0, 0, 960, 0).PivotAt(0.5f, 1f));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.columns = 3;
        grid.cellSize = new Vector2(ShopTiles.Width, ShopTiles.Height);
        grid.spacing = new Vector2(40f, 36f);
        grid.padding = 24f;
        return list;
    }

    /// <summary>The stand with the model's anchor, the shop's camera and a warm light, all hidden until the shop opens.</summary>
    private static void Stand(Shop shop, ShopView view, Canvas panelCanvas)
    {
        var stand = new GameObject("ShopArcherPivot");
        stand.transform.position = StandPosition;
        stand.layer = Shop.ModelLayer;
        stand.AddComponent<MeshFilter>().sharedMesh = ModelStage.Podium;
        stand.AddComponent<MeshRenderer>().sharedMaterial = new Material("Shop podium");
        var pivot = new GameObject("PivotForMeshAvatar", stand.transform);
        pivot.transform.localPosition = new Vector3(0f, ModelStage.PodiumHeight, 0f);
        pivot.transform.localRotation = QuaternionMath.Euler(0f, -25f, 0f);
        shop.PivotForMeshAvatar = pivot;
        ModelStage.Light(stand.transform, new Vector3(1.6f, 2.6f, 2.2f), Color.FromHex("#FFE2B0"), 3f);
        stand.SetActive(false);
        view.ShopArcherPivot = stand;
        view.AdditionalCam = ModelStage.Camera("AdditionalCam", StandPosition, BackdropOrder, 1 << Shop.ModelLayer);
        var framing = view.AdditionalCam.AddComponent<ModelCameraFraming>();
        framing.Canvas = panelCanvas;
        framing.ReservedRight = ListColumnWidth;
        framing.HalfHeightAtModel = ModelStage.HalfHeightAtModel;
        framing.Rise = WideCameraRise;
    }

    /// <summary>A tall sprite that runs from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    internal static Sprite Gradient(Color top, Color bottom)
    {
        return SpriteCanvas.Painted(4, 256, "Gradient", canvas =>
        {
            canvas.Fill(_ => -1f, p => Color.Lerp(bottom, top, p.Y / 256f));
        });
    }
}
