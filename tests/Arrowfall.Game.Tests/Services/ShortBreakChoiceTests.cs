using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Services;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Services;

public class ShortBreakChoiceTests
{
    /// <summary>Progress with three wins, past which every stage set up shows a ready short break.</summary>
    private static string ThreeWins(int? shortBreaksOn = null) => MainSceneHost.StoredProgress(store =>
    {
        store.SetInt("CountWin", 3);
        store.SetInt("CurLvl", 1);
        store.SetInt("isFirst", 1);
        if (shortBreaksOn is { } on) store.SetInt("ShortBreaksOn", on);
    });

    private static ShortBreaksNotice Notice => EngineObject.FindObjectOfType<ShortBreaksNotice>(includeInactive: true)!;

    private static string Said => Notice.Caption!.text;

    private static bool OfferShown => Notice.SwitchOnButton!.activeInHierarchy;

    /// <summary>Sets up the next stage (the debug key 3) and answers how many short breaks have been asked of the ad service so far.</summary>
    private static int BreaksAfterTheNextSetUp(MainSceneHost scene)
    {
        scene.Host.PressKey(KeyCode.Alpha3);
        scene.Host.RunFor(0.5);
        return Ads.Network.ShowsRequested(AdFormat.Interstitial);
    }

    [Fact]
    public void TheNoAdvertsButton_SwitchesTheShortBreaksOff_AndPressedAgain_OffersToSwitchThemBackOn()
    {
        using MainSceneHost scene = MainSceneHost.Create(ThreeWins(), debugRun: true);
        scene.Host.RunFor(0.5);

        scene.TapOn(scene.Ui.NoAdsBt!.gameObject);
        Assert.Equal(("No more short breaks between stages.\nThe videos you choose to watch stay.", false), (Said, OfferShown));
        Assert.Equal(0, scene.StoreOnDisk().GetInt("ShortBreaksOn", -1));
        Assert.Equal(0, BreaksAfterTheNextSetUp(scene));
        Assert.True(AdsController.Instance!.CanWatchVideo());

        scene.TapOn(scene.Ui.NoAdsBt.gameObject);
        Assert.Equal(("Short breaks between stages are off.", true), (Said, OfferShown));
        scene.Host.RunFor(2);
        Assert.Equal(0, scene.StoreOnDisk().GetInt("ShortBreaksOn", -1));

        scene.TapOn(Notice.SwitchOnButton!);
        Assert.Equal(("Short breaks between stages are back on.", false), (Said, OfferShown));
        Assert.Equal(1, scene.StoreOnDisk().GetInt("ShortBreaksOn", -1));
        Assert.Equal(1, BreaksAfterTheNextSetUp(scene));
        scene.Host.RunFor(2.6);
        Assert.False(Notice.gameObject.activeSelf);
    }

    // A stored value other than 0 (an edited store) reads as on, the safe way round for a switch that only ever turns breaks off.
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(7, 1)]
    public void TheStoredChoice_DecidesAfterARestart_WhetherTheShortBreaksPlay(int? stored, int breaks)
    {
        using MainSceneHost scene = MainSceneHost.Create(ThreeWins(stored), debugRun: true);
        scene.Host.RunFor(0.5);

        Assert.Equal(breaks, BreaksAfterTheNextSetUp(scene));
    }
}
