/*
 * Every test builds its own MainSceneHost, runs simulated time until the wanted button can be
 * tapped, taps it, then reads labels, chart points and active flags from the screen that opened.
 * Expected values for a won duel come from the live record held by PlayRecorder, while those for
 * the records screen are worked out from the history fixture. That history must be on disk before
 * the host is created over its directory. The last two tests check placement instead of content,
 * by comparing screen rectangles at several window sizes.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Engine.UI.Charts;
using Arrowfall.Game.Content.Feedback;
using Arrowfall.Game.Records;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Ui;

// The duel's stats card from the end-of-fight panel and the records screen from the main screen, tapped open and shut
// the way a player does, over a duel played with scripted aims or a small history left by an earlier run.
public class StatsAndRecordsTests
{
    /// <summary>
    /// The lookup runs again at each access, so a scene must already be up. Tests also read IsOpen
    /// after closing, so the component has to stay findable while its card is shut.
    /// </summary>
    private static DuelStatsCard Stats => EngineObject.FindObjectOfType<DuelStatsCard>()!;
    private static RecordsScreen Records => EngineObject.FindObjectOfType<RecordsScreen>()!;

    private static string Text(TextLabel? label) => label!.text;

    // The main screen over a data directory that holds the fixture history.
    private static MainSceneHost SceneWithHistory()
    {
        // The order matters: the fixture is written into the directory first, and only then is a
        // scene created over it. Callers tap as soon as this returns, so the half second of
        // start-up is run here.
        string directory = MainSceneHost.StoredProgress(_ => { });
        HistoryFixture.WriteTo(directory);
        MainSceneHost scene = MainSceneHost.Create(directory);
        scene.Host.RunFor(0.5);
        return scene;
    }

    /// <summary>
    /// Direct children only, so a tile counts as one part and the labels inside it are not listed
    /// separately.
    /// </summary>
    private static IEnumerable<Transform> ChildrenOf(Transform parent) => Enumerable.Range(0, parent.childCount).Select(parent.GetChild);

    [Fact]
    public void TheWinPanelsStatsButton_OpensTheDuelJustWon_AndItsCloseButtonGoesBackToThePanel()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens();
        DuelRecord duel = scene.World.Managers.Find<PlayRecorder>()!.Current!;

        scene.TapOn(scene.Ui.StatsBt!);

        Assert.True(Stats.IsOpen);
        Assert.True(scene.World.Time.clockHeld, "the panel behind the card waits");
        Assert.Equal("LEVEL 1  ·  WON", Text(Stats.Result));
        Assert.Equal(DuelResult.Won, duel.Result);
        // Compared with the record instead of fixed numbers, so the test holds however many arrows
        // the win took.
        Assert.Equal([duel.Shots.ToString(), duel.Hits.ToString()], [Text(Stats.Shots), Text(Stats.Hits)]);
        Assert.Equal([duel.DamageDealt.ToString("0"), duel.DamageTaken.ToString("0")], [Text(Stats.DamageDealt), Text(Stats.DamageTaken)]);
        // The last arrow may count only for the health that was left. If its excess were added,
        // DamageDealt would exceed the enemy's full health and this would fail.
        Assert.Equal(duel.EnemyMaxHealth, duel.DamageDealt);
        IReadOnlyList<ChartSeries> lines = Stats.HealthChart!.series;
        // The order is part of the check: the player's line comes first and the enemy's second,
        // and the indices below rely on it.
        Assert.Equal([HealthBarBuilder.PlayerColor, HealthBarBuilder.EnemyColor], lines.Select(l => l.Color));
        Assert.All(lines, l => Assert.True(l.Stepped));
        // A point's x is an index into duel.Health and its y is the health left. The player's line
        // starts full at 0, and with n samples the beaten enemy's line ends at (n - 1, 0).
        Assert.Equal(new Vector2(0, duel.PlayerMaxHealth), lines[0].Points[0]);
        Assert.Equal(new Vector2(duel.Health.Count - 1, 0), lines[1].Points[^1]);

        scene.TapOn(Stats.CloseButton!);
        // The clock is held while the card is up, so the time the panel needs to bring up its
        // refusal button is run only after closing.
        scene.Host.RunFor(2.1);

        Assert.False(Stats.IsOpen);
        Assert.False(scene.World.Time.clockHeld);
        Assert.True(scene.Ui.WinOrLosePanel!.gameObject.activeSelf, "back to the panel");
        Assert.True(scene.Ui.NoThanksRewardButton!.activeInHierarchy, "the panel's refusal shows as it would have");
        Assert.True(scene.Ui.ShopScreen!.SkinPanel!.activeInHierarchy, "the skin card is still beside the panel");
    }

    [Fact]
    public void TheReviveOffersStatsButton_OpensTheDuelAsLost_AndClosesBackToTheOffer()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();

        scene.TapOn(scene.Ui.StatsBt!);

        Assert.Equal("LEVEL 1  ·  LOST", Text(Stats.Result));
        Assert.Equal(["1", "1", "100%", "1"], new[] { Stats.Shots, Stats.Hits, Stats.Accuracy, Stats.DamageTaken }.Select(Text));
        // The player's one arrow, then the enemy's that took its last point.
        Assert.Equal(new Vector2(2, 0), Stats.HealthChart!.series[0].Points[^1]);
        scene.TapOn(Stats.CloseButton!);
        scene.Host.RunFor(2.1);
        Assert.False(Stats.IsOpen);
        Assert.True(scene.Ui.ReviveButton!.activeInHierarchy, "back to the revive offer");
        Assert.True(scene.Ui.NoThanksReviveButton!.activeInHierarchy);
    }

    [Fact]
    public void TheRecordsScreen_ShowsTheTotalsAndChartsOfTheHistoryOnDisk_AndClosesBackToTheMainScreen()
    {
        using MainSceneHost scene = SceneWithHistory();

        scene.TapOn(Records.OpenButton!);

        Assert.True(Records.IsOpen);
        // Rates are rounded to whole percents: 2 wins in 3 duels is 66.7, shown as 67%, and 7 of
        // 11 is 63.6, shown as 64%.
        RecordsScreen r = Records;
        // Accuracy is the duels' own: 7 hits of 11 arrows; the bonus level's arrows at barrels are not counted.
        Assert.Equal(["2", "1", "67%", "64%", "43%", "1", "70", "475", "2", "1"],
            new[] { r.DuelsWon, r.DuelsLost, r.WinRate, r.Accuracy, r.WeakPointRate, r.BestStreak, r.BestHit, r.MoneyEarned, r.BarrelsHit, r.Jackpots }.Select(Text));
        // Only the form is checked, so adding skins to the game does not break the test.
        Assert.Matches(@"^\d+/\d+$", Text(r.Skins));
        Assert.False(r.EmptyNote!.activeSelf);
        ChartBar bar = Assert.Single(r.WinRateChart!.bars);
        Assert.Equal("1–4", bar.Label);
        // The bar keeps the unrounded rate, 66.667, unlike the label's 67%.
        Assert.Equal(200f / 3f, bar.Value, 3);
        // One point per duel, counted from 1. The total of 64% is pooled over the arrows; the
        // plain mean of these three points would be 72%.
        Assert.Equal([new(1, 75), new(2, 40), new(3, 100)], Assert.Single(r.AccuracyChart!.series).Points);
        // A running total: steps of 50, 25, 100 and 300 end at the 475 shown as money earned.
        Assert.Equal([new(1, 50), new(2, 75), new(3, 175), new(4, 475)], Assert.Single(r.MoneyChart!.series).Points);

        scene.TapOn(r.CloseButton!);

        Assert.False(Records.IsOpen);
        Assert.True(scene.Ui.NoCardUp, "back on the main screen");
        Assert.False(scene.World.Time.clockHeld);
    }

    [Fact]
    public void WithNoHistory_TheRecordsScreenSaysSoInPlaceOfItsCharts()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);

        scene.TapOn(Records.OpenButton!);

        Assert.True(Records.EmptyNote!.activeInHierarchy);
        Assert.False(Records.Charts!.activeInHierarchy);
        // With no duels there is nothing to divide by, so counts read 0 but rates read as a dash,
        // not as 0%.
        Assert.Equal(["0", "0", "-", "-"], new[] { Records.DuelsWon, Records.DuelsLost, Records.WinRate, Records.Accuracy }.Select(Text));
    }

    [Fact]
    public void TheRecordsScreensTilesCaptionsAndCharts_LieApartAndInsideTheScreen_AtEveryWindowShape()
    {
        using MainSceneHost scene = SceneWithHistory();
        scene.TapOn(Records.OpenButton!);
        Transform sheet = Records.Card!.transform.FindDeep("Sheet")!;
        // The transforms are gathered once; their rectangles are read again for each window shape.
        Transform[] parts = [.. ChildrenOf(sheet.FindDeep("Totals")!), .. ChildrenOf(sheet.FindDeep("Charts")!)];

        foreach ((int width, int height) in Screens.Shapes)
        {
            scene.World.Screen.Resize(width, height);
            // The screen stays open across the resize, so a frame must run for the layout to
            // follow before anything is measured.
            scene.Host.Frame();
            Rect[] areas = parts.Select(p => RectTransform.Of(p.gameObject).screenRect).ToArray();
            foreach (TextLabel label in sheet.GetComponentsInChildren<TextLabel>())
            {
                Rect box = label.rectTransform.screenRect;
                Assert.True(box.xMin >= 0 && box.yMin >= 0 && box.xMax <= width && box.yMax <= height, $"at {width}×{height} '{label.text}' lies at {box}");
            }
            // Starting j after i compares each pair once and no part with itself.
            for (int i = 0; i < areas.Length; i++)
            {
                for (int j = i + 1; j < areas.Length; j++)
                {
                    Rect shared = areas[i].Intersect(areas[j]);
                    // An overlap of less than one square pixel passes, which leaves room for
                    // rounding where neighbours touch.
                    Assert.True(shared.width * shared.height < 1f, $"at {width}×{height} {parts[i].name} and {parts[j].name} overlap by {shared}");
                }
            }
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheRecordsButton_StandsBesideTheShopButton_InsideTheScreenAndTakingATap(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.RunFor(0.5);
        Rect records = RectTransform.Of(Records.OpenButton!).screenRect;
        Rect shop = RectTransform.Of(scene.Ui.ShopBt!.GetComponentInChildren<Button>()!.gameObject).screenRect;

        Assert.True(records.xMin >= 0 && records.yMin >= 0 && records.xMax <= width && records.yMax <= height, $"the records button lies at {records}");
        // Touching edges pass, since their shared area is zero.
        Assert.Equal(0f, records.Intersect(shop).width * records.Intersect(shop).height);
        // Measured between centres: a shop button 100 wide allows less than 150.
        Assert.True(Vector2.Distance(records.center, shop.center) < 1.5f * shop.width, "beside the shop button");
        scene.TapOn(Records.OpenButton!);
        Assert.True(Records.IsOpen);
    }
}
