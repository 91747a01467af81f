/*
 * Calls the shared xGameServices instance on a headless host and checks that its launch, scores
 * and leaderboard calls leave their lines in the world's log and no signed-in player.
 */
using Arrowfall.Engine.Hosting;
using Tervalis.GameServices;

namespace Tervalis.Tests.GameServices;

public class xGameServicesTests
{
    [Fact]
    public void EveryCall_OnlyWritesItsLogLine_AndNoPlayerIsEverSignedIn()
    {
        using var host = new HeadlessHost();
        xGameServices services = xGameServices.Instance;

        services.Launch();
        services.SendScores(1250, "CgkI_board", "grp.board");
        services.ShowLeaderboard();

        Assert.Same(services, xGameServices.Instance);
        Assert.False(services.userAuntificated);
        // Three calls give four lines in call order, two of them written before the scores; the
        // prefix filter drops whatever else the host logs.
        Assert.Equal(
            ["GameServices: Login", "GameServices: SignInCallback", "GameServices: Send data to board: 1250, to CgkI_board or grp.board", "GameServices: ShowLeaderboard"],
            host.World.Log.Recent.Select(l => l.Text).Where(t => t.StartsWith("GameServices", StringComparison.Ordinal)));
    }
}
