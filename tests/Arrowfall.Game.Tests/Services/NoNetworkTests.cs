/*
 * Plays the game headless with a listener on .NET's network telemetry and asserts that nothing was
 * heard. A loopback connection first proves that the listener hears sockets, and its record is
 * then cleared so that the last check covers the game alone. The notification and analytics checks
 * before it show that those services did run, so the silence cannot come from an idle game.
 */
using System.Net;
using System.Net.Sockets;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Platform;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Services;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Sdks.Analytics;
using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Game.Tests.Services;

[Collection(SocketsCollection.Name)]
public class NoNetworkTests
{
    [Fact]
    public void AHeadlessAutoplayThroughStagesAndEveryService_AsksForNoNetworkConnection()
    {
        using var watch = new NetworkWatch();
        ConnectOnLoopback();
        Assert.Contains("System.Net.Sockets ConnectStart", watch.Heard);
        watch.Clear();

        using MainSceneHost scene = MainSceneHost.Create(gameContent: true, scriptedAims: false);
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>().Seed = 5;
        RateUsController rate = EngineObject.FindObjectOfType<RateUsController>()!;
        // Starts the count 11 short of 181, where the rating panel opens, to spare minutes of
        // play.
        rate.timer = 170f;
        scene.Host.RunUntil(() => scene.Game.CountWin >= 2 && rate.howPanelRateUsShowen == 1 && !rate.panelRateUs!.activeSelf, 600,
            "two stages won and the rating panel dismissed by the built-in player");
        scene.Host.Focus(false);
        // The two messages fall due 60 and 120 s after leaving, so 121 s shows both.
        scene.Host.RunFor(121);
        scene.Host.Focus(true);
        Application.OpenURL(ServiceKeys.StorePageUrl.Value!);
        scene.Host.RunFor(1);

        Assert.Equal(2, NotificationCenter.Of(scene.World).Shown.Count);
        Assert.Contains(AnalyticsFile.Read(scene.DataDirectory), e => e.Service == Attribution.Service);
        Assert.Contains(AnalyticsFile.Read(scene.DataDirectory), e => e.Detail == "complete level0");
        Assert.Empty(watch.Heard);
    }

    // Proves the watch hears a connection at all: one to a listener on this machine's loopback.
    private static void ConnectOnLoopback()
    {
        // Port 0 lets the system pick a free one, which the client reads back from LocalEndpoint.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            using var client = new TcpClient();
            client.Connect((IPEndPoint)listener.LocalEndpoint);
        }
        finally
        {
            listener.Stop();
        }
    }
}
