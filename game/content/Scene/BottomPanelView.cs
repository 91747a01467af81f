using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Texts;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;
using Arrowfall.Game.Ui;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The main screen's lower part: the pulsing "Tap to shoot" caption of the tutorial, and the bottom panel with the two
/// upgrade tiles and the no-adverts button. On a portrait screen they stand in one row along the bottom edge under the
/// caption, between the shop button in the bottom-left corner (<see cref="SideButton"/> wide) and the no-adverts
/// button in the bottom-right one. On a landscape screen the tiles go to the bottom-right corner and the no-adverts
/// button above the shop button, so the lane stays clear.
/// </summary>
internal static class BottomPanelView
{
    private const float PanelHeight = 400f;
    private const float TileWidth = 256f, TileHeight = 330f, TileGap = 24f;
    /// <summary>Width of the shop and no-adverts buttons beside the tiles.</summary>
    public const float SideButton = 170f;

    /// <summary>Gap between the screen's edge and the panel's buttons and tiles.</summary>
    public const float Margin = 24f;

    /// <summary>
    /// Bottom of the no-adverts button on a landscape screen: just clear of the shop button's badge, and low enough
    /// that the whole button leaves the screen when the fight slides the panel down by its height.
    /// </summary>
    private const float NoAdsLandscapeY = 2 * Margin + SideButton;

    /// <summary>Height of the caption's holder above the bottom edge, portrait and landscape: the caption slides within it.</summary>
    private const float CaptionHolderPortrait = 260f, CaptionHolderLandscape = 0f;

    private static readonly Vector2 BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), BottomMiddle = new(0.5f, 0f);

    public static void Build(Transform canvas, UiController ui, Tutor tutor, HudArt hud)
    {
        var art = new MainScreenArt();
        OrientationLayout layout = canvas.gameObject.GetComponent<OrientationLayout>() ?? canvas.gameObject.AddComponent<OrientationLayout>();
        Caption(canvas, tutor, layout);

        RectTransform panel = Element(canvas, "BottomPanel", Place.Bottom(0, 0, 0, PanelHeight).PivotAt(0.5f, 0f));
        panel.anchorMin = BottomLeft;
        panel.anchorMax = BottomRight;
        ui.BottomPanel = panel;

        var upgradeSize = new Vector2(2 * TileWidth + TileGap, TileHeight);
        RectTransform upgrades = Element(panel.transform, "Upgrades", Place.Centre(0, 0, upgradeSize.X, upgradeSize.Y));
        layout.Add(upgrades,
            Pose(BottomMiddle, new Vector2(0, Margin), upgradeSize),
            Pose(BottomRight, new Vector2(-Margin, Margin), upgradeSize));
        float tileX = (TileWidth + TileGap) / 2f;
        Tile(upgrades.transform, UpgradeContainer.type.health, "Upgrade_Health", -tileX, art.HeartIcon, art.HeartGreyed, art, hud);
        Tile(upgrades.transform, UpgradeContainer.type.power, "Upgrade_Power", tileX, art.PowerIcon, art.PowerGreyed, art, hud);

        Button noAds = NoAdsButton(panel.transform, canvas, ui, hud, art);
        var side = new Vector2(SideButton);
        layout.Add(RectTransform.Of(noAds.gameObject),
            Pose(BottomRight, new Vector2(-Margin, Margin), side),
            Pose(BottomLeft, new Vector2(Margin, NoAdsLandscapeY), side));
    }

    // The caption's holder stands still; the tutorial slides the caption inside it between in view and out of view.
    private static void Caption(Transform canvas, Tutor tutor, OrientationLayout layout)
    {
        var holderSize = new Vector2(1000f, 10f);
        RectTransform holder = Element(canvas, "TutorHolder", Place.Bottom(0, CaptionHolderPortrait, holderSize.X, holderSize.Y));
        layout.Add(holder,
            Pose(BottomMiddle, new Vector2(0, CaptionHolderPortrait), holderSize),
            Pose(BottomMiddle, new Vector2(0, CaptionHolderLandscape), holderSize));
        RectTransform rect = Element(holder.transform, "TutorRT", Place.Bottom(0, Tutor.LabelShownY, 1000, 200));
        TextLabel label = Translated(rect.transform, "TutorLabel", Place.Centre(0, 0, 1000, 200), Tutor.TapToShootCaption, HudPalette.HintSize, HudPalette.Ink);
        label.outlineWidth = 5f;
        label.outlineColor = HudPalette.Panel;
        label.gameObject.AddComponent<ScaleInfinity>().size = 0.2f;
        tutor.TutorRT = rect;
        tutor.TutorLabel = label;
    }

    private static void Tile(Transform parent, UpgradeContainer.type kind, string title, float x, Sprite lit, Sprite greyed, MainScreenArt art, HudArt hud)
    {
        Image card = Image(parent, title + "Upgrade", Place.Centre(x, 0, TileWidth, TileHeight), art.CardFace, Color.white);
        var tile = card.gameObject.AddComponent<UpgradeContainer>();
        Resolved<AudioController> audio = default;
        Transform t = card.transform;
        tile.TypeUpgrade = kind;
        tile.NormalIcoSprite = lit;
        tile.NoActiveIcoSprite = greyed;
        tile.NormalStateBtSprite = art.BuyFace;
        tile.AdsStateBtSprite = art.VideoFace;
        tile.NoActiveBtSprite = art.UnavailableFace;
        // The whole tile answers a tap as its price button does, so a tap on the card never falls through to the duel's tap zone.
        card.raycastTarget = true;
        card.gameObject.AddComponent<Button>().onClick.AddListener(BuyOrOffer);

        Translated(t, "Title", Place.Centre(0, 132, TileWidth, 60), title, HudPalette.SmallSize, MainScreenArt.CardTitle);
        // The icon and, beside it, what a level gives, written on two lines ("+25" over "health").
        tile.IcoUpgradeImage = Image(t, "Icon", Place.Centre(-84, 52, 68, 68), greyed, Color.white);
        tile.EffectLabel = Label(t, "EffectLabel", Place.Centre(40, 52, 164, 110), "", HudPalette.SmallSize, UpgradeContainer.UnavailableTextColor);
        tile.EffectLabel.enableWordWrapping = true;
        tile.CanBuyIco = Image(t, "CanBuyIco", Place.Centre(TileWidth / 2f - 14, TileHeight / 2f - 14, 56, 56), art.CanBuyBadge, Color.white).gameObject;
        tile.CanBuyIco.SetActive(false);

        Translated(t, "LevelCaption", Place.Centre(-61, -38, 150, 60), "Upgrade_Level", HudPalette.SmallSize, MainScreenArt.CardTitle.WithAlpha(0.6f), TextAlignment.Right);
        tile.LevelLabel = Label(t, "LevelLabel", Place.Centre(81, -36, 110, 64), "1", HudPalette.CounterSize, UpgradeContainer.UnavailableTextColor, TextAlignment.Left);

        Button buy = Button(t, "BtUpgrade", Place.Centre(0, -104, MainScreenArt.ButtonWidth, MainScreenArt.ButtonHeight), art.UnavailableFace, Color.white, BuyOrOffer);
        tile.BtUpgradeImage = buy.GetComponent<Image>();
        tile.PriceLabel = Label(buy.transform, "PriceLabel", Place.Centre(30, 6, 150, 80), "50", HudPalette.CounterSize, UpgradeContainer.UnavailablePriceColor, TextAlignment.Left);
        Image(tile.PriceLabel.transform, "Coin", Place.Centre(-108, 0, 52, 52), hud.Coin, Color.white);

        void BuyOrOffer()
        {
            tile.Upgrade();
            audio.Value?.Play(AudioController.SoundType.UiClick);
        }
    }

    private static Button NoAdsButton(Transform panel, Transform canvas, UiController ui, HudArt hud, MainScreenArt art)
    {
        Image notice = Image(canvas, "NoAdsNotice", Place.Bottom(0, 560, 900, 200), hud.Pill, HudPalette.Shade);
        var breaks = notice.gameObject.AddComponent<ShortBreaksNotice>();
        breaks.Caption = Label(notice.transform, "Caption", Place.Centre(0, 0, 860, 120), "", HudPalette.SmallSize, HudPalette.Ink);
        Button switchOn = Button(notice.transform, "SwitchOnBt", Place.Centre(0, -48, 420, 84), hud.ButtonFace, HudPalette.Positive, breaks.SwitchBackOn);
        Translated(switchOn.transform, "Caption", Place.Centre(0, 4, 400, 80), "Breaks_SwitchBackOn", HudPalette.SmallSize, HudPalette.Ink);
        breaks.SwitchOnButton = switchOn.gameObject;
        breaks.Timer = notice.gameObject.AddComponent<TimedNotice>();
        notice.gameObject.SetActive(false);

        Button button = Button(panel, "NoAdsBt", Place.Centre(0, 0, SideButton, SideButton), hud.Disc, HudPalette.SettingsButton, breaks.Press);
        Translated(button.transform, "Ad", Place.Centre(0, 10, SideButton, 90), "Hud_AdBadge", HudPalette.CounterSize, HudPalette.Ink);
        Image(button.transform, "Slash", Place.Centre(0, 10, 110, 110), art.Slash, HudPalette.Loss);
        ui.NoAdsBt = button.GetComponent<Image>();
        return button;
    }

    private static RectPose Pose(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, anchor, position, size);
}
