/*
 * Checks which outfits a crowd of fans puts on for the number of bonus levels played, and how a
 * dressing waits when the crowd is too small. Stands boots the scene, sets the level count, makes
 * the fans and reads their outfits back as a string of digits. Fans register on their first frame,
 * so a test makes them, runs a frame, calls SetMats and then runs the host on while the dressing
 * does its work.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;

namespace Arrowfall.Game.Tests.Scenery;

public class FanOutfitTests
{
    private sealed class Stands : IDisposable
    {
        // The booted scene over the test templates, whose sceneries have no crowd: the fans are the test's own.
        public Stands(int bonusLevels)
        {
            Host = new HeadlessHost();
            TestScene.Boot(Host.World, _ => TestTemplates.Register());
            Bonus = TestScene.Part<BonusLevelController>(Host.World);
            Bonus.CurBonusLevel = bonusLevels;
            Fans = TestScene.Part<FansController>(Host.World);
        }

        public HeadlessHost Host { get; }
        public BonusLevelController Bonus { get; }
        public FansController Fans { get; }

        // A figure with six outfits, registering on its first frame.
        public SetRandomMats Fan(int number)
        {
            var figure = new GameObject($"Fan_{number}");
            figure.AddComponent<MeshRenderer>();
            var outfit = figure.AddComponent<SetRandomMats>();
            outfit.AllMats = Enumerable.Range(0, 6).Select(i => new Material($"outfit {i}")).ToList();
            return outfit;
        }

        /// <summary>
        /// One digit per fan in the order given, the last character of its material's name: a first
        /// fan in "outfit 3" and a second in "outfit 0" read "30". A fan without a renderer or a
        /// material makes this throw.
        /// </summary>
        public static string Worn(IEnumerable<SetRandomMats> fans) =>
            string.Concat(fans.Select(f => f.GetComponent<MeshRenderer>()!.sharedMaterial!.name[^1]));

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The level count sets how many fans change, and up to five also which outfit they wear: 3
    /// levels put outfit 3 on the first three fans. With outfits 0 to 5 there is none for 6 or 7;
    /// both give outfit 2, while the number of fans dressed still follows the count. Where the
    /// crowd is smaller than the count, as with 5 levels and 4 fans, all of it is dressed.
    /// </summary>
    [Theory]
    [InlineData(0, 8, "00000000")]
    [InlineData(1, 3, "100")]
    [InlineData(3, 8, "33300000")]
    [InlineData(5, 4, "5555")]
    [InlineData(6, 8, "22222200")]
    [InlineData(7, 8, "22222220")]
    public void AfterALoad_TheFirstFansWearTheOutfitOfTheBonusLevelsPlayed(int bonusLevels, int fanCount, string expected)
    {
        using var stands = new Stands(bonusLevels);
        var fans = Enumerable.Range(0, fanCount).Select(stands.Fan).ToList();
        stands.Host.Frame();

        stands.Fans.SetMats();
        stands.Host.RunFor(0.25);

        Assert.Equal(expected, Stands.Worn(fans));
        Assert.False(stands.Fans.IsDressing);
    }

    [Fact]
    public void ADressingWaitsForTheCrowdToRegister_ThenEnds()
    {
        using var stands = new Stands(3);
        var fans = new List<SetRandomMats> { stands.Fan(0), stands.Fan(1) };
        stands.Host.Frame();
        stands.Fans.SetMats();
        stands.Host.RunFor(0.35);
        // Two fans are too few, so the dressing is still waiting; the two added next bring the
        // crowd to four and let it finish.
        Assert.True(stands.Fans.IsDressing);

        fans.Add(stands.Fan(2));
        fans.Add(stands.Fan(3));
        stands.Host.RunFor(0.25);

        Assert.Equal("3330", Stands.Worn(fans));
        Assert.False(stands.Fans.IsDressing);
    }

    [Fact]
    public void ADressingOfTooSmallACrowd_GivesUpAfterThreeSeconds_AndALaterLoadReplacesIt()
    {
        using var stands = new Stands(2);
        var fans = new List<SetRandomMats> { stands.Fan(0), stands.Fan(1) };
        stands.Host.Frame();
        stands.Fans.SetMats();
        // A second call in the same frame leaves a single wait of three seconds: still on at 2.8
        // s, over at 3.2 s.
        stands.Fans.SetMats();
        stands.Host.RunFor(2.8);
        Assert.True(stands.Fans.IsDressing);
        stands.Host.RunFor(0.4);
        Assert.False(stands.Fans.IsDressing);
        // Giving up ends only the wait; the two fans present wear the outfit all the same.
        Assert.Equal("22", Stands.Worn(fans));

        stands.Fans.SetMats();
        stands.Host.RunFor(0.25);
        Assert.True(stands.Fans.IsDressing);
    }

    [Fact]
    public void FansOfAnOldSceneryThatWereRemoved_NoLongerCount()
    {
        using var stands = new Stands(1);
        var gone = new[] { stands.Fan(0), stands.Fan(1) };
        stands.Host.Frame();
        foreach (SetRandomMats fan in gone) EngineObject.Destroy(fan.gameObject);
        var kept = new[] { stands.Fan(2), stands.Fan(3) };
        // One frame both clears away the destroyed fans and registers the new ones. If the old
        // ones still counted, they would take the single place in outfit 1 and the kept fans would
        // read "00".
        stands.Host.Frame();

        stands.Fans.SetMats();
        stands.Host.RunFor(0.25);

        Assert.Equal(kept, stands.Fans.AllCurFans);
        Assert.Equal("10", Stands.Worn(kept));
        Assert.True(stands.Fans.IsDressing, "two fans are too few: the dressing waits for more");
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void AnOutfitTheFigureDoesNotHave_DressesItInOutfitZero_WithAWarning(int id)
    {
        using var stands = new Stands(0);
        SetRandomMats fan = stands.Fan(0);
        // Outfit 3 goes on first so that outfit 0 afterwards is a visible change. The ids tried
        // lie just outside the valid range of 0 to 5.
        fan.SetMat(3);
        fan.SetMat(id);
        Assert.Equal(0, fan.CurrentMat);
        Assert.Equal("outfit 0", fan.GetComponent<MeshRenderer>()!.sharedMaterial!.name);
        Assert.True(stands.Host.World.Log.Contains($"has no outfit {id}"));
    }
}
