/*
 * Checks the main screen's bottom panel in the running scene: where its tiles, buttons and
 * captions lie, how it leaves and returns, and the notice behind the no-adverts button. The layout
 * tests create the scene at several screen sizes, let it run for a moment, and compare rectangles
 * in screen pixels that Area and the local Ink function supply. The others tap or call the UI
 * controller and let time pass, since movements and the notice need simulated seconds to finish.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Scene;

public class BottomPanelTests
{
    // Tall screens from 16:9 to 9:20, and wide ones from 16:9 to 4:3.
    public static readonly TheoryData<int, int> TallAndWideScreens = new()
    {
        { 540, 960 }, { 1080, 1920 }, { 720, 1600 }, { 960, 540 }, { 1920, 1080 }, { 1440, 1080 },
    };

    [Theory]
    [MemberData(nameof(TallAndWideScreens))]
    public void TheMainScreensTilesButtonsAndCaption_StayOnTheScreenAndClearOfEachOther_InPortraitAndLandscape(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        // Positions are read only after the scene has run for a while, so that they are the ones
        // the layout comes to rest at.
        scene.Host.RunFor(0.6);
        UiController ui = scene.Ui;
        UpgradeContainer[] tiles = ui.BottomPanel!.GetComponentsInChildren<UpgradeContainer>();

        (string Name, Rect Area)[] parts =
        [
            ("health tile", Area(tiles.Single(t => t.TypeUpgrade == UpgradeContainer.type.health).gameObject)),
            ("power tile", Area(tiles.Single(t => t.TypeUpgrade == UpgradeContainer.type.power).gameObject)),
            ("shop", Area(ui.ShopBt!.GetComponentInChildren<Button>()!.gameObject)),
            ("no adverts", Area(ui.NoAdsBt!.gameObject)),
            ("caption", Area(Tutor.Instance!.TutorLabel!.gameObject, textOnly: true)),
            ("money", Area(ui.CurCountMoney!.transform.parent!.gameObject)),
            ("player health", Area(scene.Fight._playerHealthBar!.gameObject)),
        ];
        // Testing the lower and upper corner is enough to show that the whole rectangle lies on
        // the screen.
        var screen = new Rect(0, 0, width, height);
        foreach ((string name, Rect area) in parts)
        {
            Assert.True(screen.Contains(area.min) && screen.Contains(area.max), $"{name} leaves the {width}x{height} screen: {area}");
        }
        // Starting j after i compares each pair once and no part with itself: 7 parts make 21
        // pairs.
        for (int i = 0; i < parts.Length; i++)
        {
            for (int j = i + 1; j < parts.Length; j++)
            {
                // Both sides of the common area must be above zero, so parts that merely share an
                // edge do not count as overlapping.
                Rect both = parts[i].Area.Intersect(parts[j].Area);
                Assert.False(both.width > 0f && both.height > 0f, $"{parts[i].Name} overlaps {parts[j].Name} on {width}x{height}");
            }
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheMainScreensTilesAndButtons_LeaveTheScreenWhole_WhenTheFightHidesTheBottomPanel(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.RunFor(0.6);
        UiController ui = scene.Ui;

        // The panel's slide is finished within the 0.6 seconds that follow, so the elements are
        // measured at rest and not on their way down.
        ui.HideBottomPanel();
        scene.Host.RunFor(0.6);

        (string Name, GameObject Element)[] parts =
        [
            .. ui.BottomPanel!.GetComponentsInChildren<UpgradeContainer>().Select(t => ($"{t.TypeUpgrade} tile", t.gameObject)),
            ("shop", ui.ShopBt!.GetComponentInChildren<Button>()!.gameObject),
            ("no adverts", ui.NoAdsBt!.gameObject),
        ];
        // Two tiles and two buttons. Without this count a search that found no tiles would let the
        // loop pass with less to check.
        Assert.Equal(4, parts.Length);
        foreach ((string name, GameObject element) in parts)
        {
            Rect area = Area(element);
            // Screen heights count upwards from the bottom edge, so an upper edge at or below 0
            // means that nothing of the element is left in view.
            Assert.True(area.yMax <= 0f, $"{name} still shows {area.yMax} px above the bottom edge of the {width}x{height} screen during the fight");
        }
    }

    [Fact]
    public void TheBottomPanel_BringsTheCaptionBackIntoView_WhenItComesBack()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        Tutor tutor = Tutor.Instance!;
        // The caption and the panel are sent away by separate calls, and both come to rest at
        // -400.
        tutor.HideLabel();
        scene.Ui.HideBottomPanel();
        scene.Host.RunFor(0.6);
        Assert.Equal((-400f, -400f), (tutor.TutorRT!.anchoredPosition.Y, scene.Ui.BottomPanel!.anchoredPosition.Y));

        // Only the panel is called back, yet the caption must return with it, to 173, and with its
        // text in place.
        scene.Ui.ShowBottomPanel();
        scene.Host.RunFor(0.6);

        Assert.Equal((173f, 0f), (tutor.TutorRT.anchoredPosition.Y, scene.Ui.BottomPanel.anchoredPosition.Y));
        Assert.Equal("Tap to shoot", tutor.TutorLabel!.text);
    }

    [Fact]
    public void TheNoAdvertsButton_SaysTheShortBreaksAreOff_ForAMoment_WithoutStartingTheFight()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        // The notice starts inactive, and a search without includeInactive would not find it.
        TimedNotice notice = EngineObject.FindObjectOfType<TimedNotice>(includeInactive: true)!;
        Assert.False(notice.gameObject.activeSelf);

        scene.TapOn(scene.Ui.NoAdsBt!.gameObject);

        // Being active in the hierarchy also requires every parent to be active, which is stricter
        // than activeSelf.
        Assert.True(notice.gameObject.activeInHierarchy);
        Assert.Equal("No more short breaks between stages.\nThe videos you choose to watch stay.", notice.GetComponentInChildren<TextLabel>()!.text);
        // The tap must stop at the button. If it also reached the screen behind, the status would
        // no longer be Idle.
        Assert.Equal(Arrowfall.Game.Duel.GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        scene.Host.RunFor(2.6);
        Assert.False(notice.gameObject.activeSelf);
    }

    [Theory]
    [MemberData(nameof(TallAndWideScreens))]
    public void EachTilesEffect_IsWrittenInsideItsTile_ClearOfItsIconTitleLevelAndButton(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.RunFor(0.6);
        // The labels are measured with the UI system's own measurer, so the widths match the text
        // as the UI lays it out.
        ITextMeasurer measurer = scene.World.GetSystem<UISystem>().TextMeasurer;

        foreach (UpgradeContainer tile in scene.Ui.BottomPanel!.GetComponentsInChildren<UpgradeContainer>())
        {
            Transform t = tile.transform;
            Rect[] effect = Ink(tile.EffectLabel!);
            Assert.Equal(tile.TypeUpgrade == UpgradeContainer.type.health ? "+25 health" : "+10 damage", tile.EffectLabel!.text);
            // A label that wrote no lines would pass the loop below without a single check.
            Assert.True(effect.Length > 0);
            (string Name, Rect Area)[] others =
            [
                ("icon", Area(tile.IcoUpgradeImage!.gameObject)),
                ("button", Area(tile.BtUpgradeImage!.gameObject)),
                .. Ink(t.Find("Title")!.GetComponent<TextLabel>()!).Select(r => ("title", r)),
                .. Ink(t.Find("LevelCaption")!.GetComponent<TextLabel>()!).Select(r => ("level caption", r)),
                .. Ink(tile.LevelLabel!).Select(r => ("level", r)),
            ];
            Rect card = Area(tile.gameObject);
            // Each written line is checked by itself, because the label's own rectangle can be
            // larger than its words and would report overlaps that nobody sees.
            foreach (Rect line in effect)
            {
                Assert.True(card.Contains(line.min) && card.Contains(line.max), $"the {tile.TypeUpgrade} tile's effect {line} leaves the tile {card} on {width}x{height}");
                foreach ((string name, Rect area) in others)
                {
                    Rect both = line.Intersect(area);
                    Assert.False(both.width > 0f && both.height > 0f, $"the {tile.TypeUpgrade} tile's effect {line} covers its {name} {area} on {width}x{height}");
                }
            }
        }

        // The lines the label writes, each the width the text takes, placed on the screen.
        Rect[] Ink(TextLabel label)
        {
            var lines = new List<TextLine>();
            label.GetLines(lines);
            Rect local = label.rectTransform.rect, onScreen = Area(label.gameObject);
            float scale = onScreen.width / local.width;
            // Empty lines are left out as they show nothing. The box gives the position and the
            // height, but the width is that of the measured text.
            return lines.Where(l => l.text.Length > 0).Select(l => new Rect(
                onScreen.x + (l.box.x - local.x) * scale, onScreen.y + (l.box.y - local.y) * scale,
                measurer.MeasureWidth(l.text, label.fontSize) * scale, l.box.height * scale)).ToArray();
        }
    }

    [Fact]
    public void TheNoAdvertsNotice_TappedAgainWhileShown_StaysAFullSpellFromTheSecondTap()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        TimedNotice notice = EngineObject.FindObjectOfType<TimedNotice>(includeInactive: true)!;

        scene.TapOn(scene.Ui.NoAdsBt!.gameObject);
        scene.Host.RunFor(2);
        // The second tap comes while the notice is still up. Two seconds later about four have
        // passed since the first tap, longer than one spell of at most 2.6, so the notice can only
        // be up because the tap started the time again.
        scene.TapOn(scene.Ui.NoAdsBt.gameObject);
        scene.Host.RunFor(2);

        Assert.True(notice.gameObject.activeSelf);
        // Now 2.6 seconds have passed since the second tap, and the notice must be gone; the two
        // spells are not added together.
        scene.Host.RunFor(0.6);
        Assert.False(notice.gameObject.activeSelf);
    }

    private static Rect Area(GameObject element, bool textOnly = false)
    {
        // With textOnly the result is the middle third of the width and the middle half of the
        // height: a rectangle 300 by 40 at the origin becomes 100 by 20 at (100, 10).
        Rect rect = RectTransform.Of(element).screenRect;
        if (!textOnly) return rect;
        // The caption's rectangle is wider than its words; what must stay clear is the middle third it is written in.
        return new Rect(rect.x + rect.width / 3f, rect.y + rect.height / 4f, rect.width / 3f, rect.height / 2f);
    }
}
