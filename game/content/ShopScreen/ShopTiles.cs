using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Progression;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.ShopScreen;

/// <summary>
/// The templates of the shop's tiles: a card with the item's icon, a gold frame while it is selected, a lock while it
/// cannot be opened, and a video offer while it can (greyed while no video is ready). A tap on the card is the tile's tap.
/// </summary>
internal static class ShopTiles
{
    /// <summary>Width and height of a tile, canvas units.</summary>
    public const float Width = 280f, Height = 300f;

    private static readonly Color s_card = Color.FromHex("#22344F");
    /// <summary>
    /// The alpha of 0.62 lets a locked item's icon show dimly through the disc.
    /// </summary>
    private static readonly Color s_locked = Color.FromHex("#0B1524").WithAlpha(0.62f);

    /// <summary>The skin tile template.</summary>
    public static GameObject Skin() => Tile<PlayerChoiseContainer>("SkinTile");

    /// <summary>The bow tile template.</summary>
    public static GameObject Bow() => Tile<BowChoiseContainer>("BowTile");

    private static GameObject Tile<T>(string name) where T : ChoiseContainer, new()
    {
        GameObject root = GameObject.CreateTemplate(name);
        RectTransform rect = RectTransform.Of(root);
        rect.sizeDelta = new System.Numerics.Vector2(Width, Height);
        var face = root.AddComponent<Image>();
        face.sprite = Art.Card;
        face.type = ImageType.Sliced;
        face.color = s_card;
        face.raycastTarget = true;
        var tile = root.AddComponent<T>();
        root.AddComponent<Button>().onClick.AddListener(tile.ClickMe);
        Transform t = root.transform;

        tile.CharacterIco = Image(t, "CharacterIco", Place.Centre(0, 14, 210, 210), null, Color.white);
        Image locked = Image(t, "LockIco", Place.Centre(0, 14, 220, 220), Art.Dot, s_locked);
        Image(locked.transform, "Lock", Place.Centre(0, 0, 110, 110), Art.Lock, Color.white);
        tile.LockIco = locked.gameObject;

        Image offer = Image(t, "SurfaceAds", Place.Bottom(0, 44, 220, 70), Art.Pill, HudPalette.Positive);
        Image(offer.transform, "Play", Place.Centre(-64, 0, 40, 40), Art.Play, Color.white);
        Translated(offer.transform, "Caption", Place.Centre(22, 2, 140, 60), "Shop_Get", HudPalette.SmallSize, HudPalette.Ink);
        VideoOfferLook.Equip(offer, HudPalette.Positive);
        offer.gameObject.SetActive(false);
        tile.SurfaceAds = offer.gameObject;

        Image level = Image(t, "SurfaceLevel", Place.Top(0, -30, 140, 50), Art.Pill, HudPalette.Shade);
        tile.LevelLabel = Label(level.transform, "LevelLabel", Place.Centre(0, 0, 140, 50), "", HudPalette.SmallSize, HudPalette.Ink);
        level.gameObject.SetActive(false);
        tile.SurfaceLevel = level.gameObject;

        Image border = Image(t, "SelectBorder", Place.Centre(0, 0, Width, Height), Art.Frame, HudPalette.Gold);
        border.type = ImageType.Sliced;
        border.gameObject.SetActive(false);
        tile.SelectBorder = border.gameObject;
        return root;
    }

    /// <summary>The tiles' pictures, drawn once.</summary>
    private static class Art
    {
        /// <summary>
        /// The shapes are drawn in white so that the colour given to each Image decides how they
        /// look.
        /// </summary>
        public static readonly Sprite Card = SpriteBuilders.RoundedRectangle(96, 96, 28, Color.white);
        public static readonly Sprite Frame = SpriteBuilders.RoundedRectangle(96, 96, 28, Color.clear, 9, Color.white);
        public static readonly Sprite Pill = SpriteBuilders.RoundedRectangle(100, 100, 46, Color.white);
        public static readonly Sprite Dot = SpriteBuilders.Circle(128, Color.white);
        public static readonly Sprite Lock = SpriteBuilders.Lock(128, Color.white);
        public static readonly Sprite Play = SpriteBuilders.PlayTriangle(64, Color.white);
    }
}
