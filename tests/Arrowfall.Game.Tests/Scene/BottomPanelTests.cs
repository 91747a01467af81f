using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Scene;

public class BottomPanelTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1600)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public void TheMainScreensTilesButtonsAndCaption_StayOnTheScreenAndClearOfEachOther_InPortraitAndLandscape(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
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
        var screen = new Rect(0, 0, width, height);
        foreach ((string name, Rect area) in parts)
        {
            Assert.True(screen.Contains(area.min) && screen.Contains(area.max), $"{name} leaves the {width}x{height} screen: {area}");
        }
        for (int i = 0; i < parts.Length; i++)
        {
            for (int j = i + 1; j < parts.Length; j++)
            {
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

        ui.HideBottomPanel();
        scene.Host.RunFor(0.6);

        (string Name, GameObject Element)[] parts =
        [
            .. ui.BottomPanel!.GetComponentsInChildren<UpgradeContainer>().Select(t => ($"{t.TypeUpgrade} tile", t.gameObject)),
            ("shop", ui.ShopBt!.GetComponentInChildren<Button>()!.gameObject),
            ("no adverts", ui.NoAdsBt!.gameObject),
        ];
        Assert.Equal(4, parts.Length);
        foreach ((string name, GameObject element) in parts)
        {
            Rect area = Area(element);
            Assert.True(area.yMax <= 0f, $"{name} still shows {area.yMax} px above the bottom edge of the {width}x{height} screen during the fight");
        }
    }

    [Fact]
    public void TheBottomPanel_BringsTheCaptionBackIntoView_WhenItComesBack()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        Tutor tutor = Tutor.Instance!;
        tutor.HideLabel();
        scene.Ui.HideBottomPanel();
        scene.Host.RunFor(0.6);
        Assert.Equal((-400f, -400f), (tutor.TutorRT!.anchoredPosition.Y, scene.Ui.BottomPanel!.anchoredPosition.Y));

        scene.Ui.ShowBottomPanel();
        scene.Host.RunFor(0.6);

        Assert.Equal((173f, 0f), (tutor.TutorRT.anchoredPosition.Y, scene.Ui.BottomPanel.anchoredPosition.Y));
        Assert.Equal("Tap to shoot", tutor.TutorLabel!.text);
    }

    [Fact]
    public void TheNoAdvertsButton_SaysNothingIsSoldHere_ForAMoment_WithoutStartingTheFight()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        TimedNotice notice = EngineObject.FindObjectOfType<TimedNotice>(includeInactive: true)!;
        Assert.False(notice.gameObject.activeSelf);

        scene.TapOn(scene.Ui.NoAdsBt!.gameObject);

        Assert.True(notice.gameObject.activeInHierarchy);
        Assert.Equal("No purchases in this build", notice.GetComponentInChildren<TextLabel>()!.text);
        Assert.Equal(Arrowfall.Game.Duel.GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        scene.Host.RunFor(2.6);
        Assert.False(notice.gameObject.activeSelf);
    }

    [Fact]
    public void TheNoAdvertsNotice_TappedAgainWhileShown_StaysAFullSpellFromTheSecondTap()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        TimedNotice notice = EngineObject.FindObjectOfType<TimedNotice>(includeInactive: true)!;

        scene.TapOn(scene.Ui.NoAdsBt!.gameObject);
        scene.Host.RunFor(2);
        scene.TapOn(scene.Ui.NoAdsBt.gameObject);
        scene.Host.RunFor(2);

        Assert.True(notice.gameObject.activeSelf);
        scene.Host.RunFor(0.6);
        Assert.False(notice.gameObject.activeSelf);
    }

    private static Rect Area(GameObject element, bool textOnly = false)
    {
        Rect rect = RectTransform.Of(element).screenRect;
        if (!textOnly) return rect;
        // The caption's rectangle is wider than its words; what must stay clear is the middle third it is written in.
        return new Rect(rect.x + rect.width / 3f, rect.y + rect.height / 4f, rect.width / 3f, rect.height / 2f);
    }
}
