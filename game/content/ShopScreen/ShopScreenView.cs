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

    /// <summary>The column of the two tabs over the list of tiles, canvas units at its full size.</summary>
    private const float ColumnWidth = 1020f, ColumnHeight = 960f;

    private static readonly Color s_tabOn = Color.FromHex("#FFC93C");
    private static readonly Color s_tabOff = Color.FromHex("#22344F");

    /// <summary>The shop, inactive, with its screen beside it, wired to <paramref name="ui"/>; the main interface it hides is the HUD's bottom panel.</summary>
    public static ShopView Build(UiController ui, HudArt art)
    {
        var go = new GameObject("Shop");
        go.SetActive(false);
        var shop = go.AddComponent<Shop>();
        var view = go.AddComponent<ShopView>();

        view.Background = Backdrop(art, out RectTransform rays);
        Canvas panelCanvas = new GameObject("ShopCanvas").AddComponent<Canvas>();
        panelCanvas.sortingOrder = PanelOrder;
        RectTransform panel = Cover(panelCanvas.transform, "ShopPanel");
        panel.gameObject.SetActive(false);
        view.ShopPanel = panel;
        Transform p = panel.transform;

        var layout = panelCanvas.gameObject.AddComponent<ShopLayout>();
        layout.Panel = panel;
        layout.Rays = rays;
        TextLabel title = Translated(p, "Title", Place.Top(0, -110, 700, 130), "Shop_Title", HudPalette.TitleSize, HudPalette.Gold);
        layout.Title = RectTransform.Of(title.gameObject);
        RectTransform modelArea = Element(p, "ModelArea", Place.Centre(0, 0, 100, 100));
        layout.ModelArea = modelArea;
        view.SkinFlash = Image(p, "SkinFlash", Place.Centre(0, 0, 100, 100), art.Glow, new Color(0f, 0f, 0f, 0f));
        view.SkinFlash.raycastTarget = false;
        layout.Flash = RectTransform.Of(view.SkinFlash.gameObject);
        Button close = Button(p, "CloseBt", Place.TopRight(-100, -110, 124, 124), art.Disc, HudPalette.Revive, view.CloseShop);
        Image(close.transform, "Cross", Place.Centre(0, 0, 64, 64), SpriteBuilders.Cross(64, Color.white), HudPalette.Ink);
        view.ShopCloseBt = close.gameObject;

        RectTransform column = Element(p, "ListColumn", Place.Bottom(0, 0, ColumnWidth, ColumnHeight).PivotAt(0.5f, 0f));
        layout.Column = column;
        Sprite tabOn = SpriteBuilders.RoundedRectangle(100, 100, 40, s_tabOn);
        Sprite tabOff = SpriteBuilders.RoundedRectangle(100, 100, 40, s_tabOff, 5, s_tabOn);
        view.HeroNormalState = view.BowNormalState = tabOn;
        view.HeroNoActiveState = view.BowNoActiveState = tabOff;
        view.ActiveTabInk = HudPalette.DarkInk;
        view.InactiveTabInk = HudPalette.Ink;
        view.HeroBt = Tab(column.transform, "HeroBt", -230, "Shop_Archers", view.ShowPanelArcher);
        view.BowBt = Tab(column.transform, "BowBt", 230, "Shop_Bows", view.ShowPanelBow);

        Image card = Image(column.transform, "ListCard", Place.Bottom(0, 0, ColumnWidth, 820).PivotAt(0.5f, 0f), art.FramedPanel, Color.white);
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

        Stand(shop, view, modelArea);
        view.MainInterface = ui.BottomPanel?.gameObject;
        return view;
    }

    /// <summary>The full-screen backdrop under the model: a deep blue fall with a burst of light behind the stand, which the layout keeps behind the model. It takes the pointer, so nothing of the duel is reached through the shop.</summary>
    private static GameObject Backdrop(HudArt art, out RectTransform rays)
    {
        var root = new GameObject("ShopBackground");
        root.AddComponent<Canvas>().sortingOrder = BackdropOrder;
        Image fall = Screen(root.transform, "Fall", Color.white);
        fall.sprite = Gradient(Color.FromHex("#3A7BD5"), Color.FromHex("#101B2E"));
        rays = RectTransform.Of(Image(root.transform, "Rays", Place.Centre(0, 0, 900, 900), art.Sunburst, HudPalette.Gold.WithAlpha(0.28f)).gameObject);
        root.SetActive(false);
        return root;
    }

    private static Image Tab(Transform column, string name, float x, string caption, Action select)
    {
        Button tab = Button(column, name, Place.Top(x, -58, 420, 116), null, Color.white, select);
        Translated(tab.transform, "Caption", Place.Centre(0, 4, 400, 100), caption, HudPalette.ButtonSize, HudPalette.Ink);
        // Its looks come later, when a tab is chosen; they are drawn sliced, so their rounded ends keep their shape.
        Image look = tab.GetComponent<Image>()!;
        look.type = ImageType.Sliced;
        return look;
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

    /// <summary>The stand with the model's anchor, the shop's camera framing it into <paramref name="modelArea"/> and a warm light, all hidden until the shop opens.</summary>
    private static void Stand(Shop shop, ShopView view, RectTransform modelArea)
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
        ModelStage.Frame(view.AdditionalCam, stand.transform, modelArea);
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
