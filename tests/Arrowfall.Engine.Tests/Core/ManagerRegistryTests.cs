/*
 * Checks the per-world registry through which components reach managers. Publish stores a manager
 * under its type, Find looks one up silently, and Expect also logs a warning when there is none.
 * The warning names the missing type and the calling method, so the names of Player's methods are
 * part of what the tests compare.
 */
using System.Collections;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Core;

public class ManagerRegistryTests
{
    private sealed class Scoreboard : Component
    {
    }

    private sealed class Referee : Component
    {
        public int Whistles;

        public void Whistle() => Whistles++;
    }

    private sealed class Player : Component
    {
        /// <summary>
        /// When no referee is published, Expect gives null and the call is dropped.
        /// </summary>
        public void CallTheReferee() => gameObject.world.Managers.Expect<Referee>()?.Whistle();

        public IEnumerator CallTheRefereeNextFrame()
        {
            yield return null;
            CallTheReferee();
            gameObject.world.Managers.Expect<Scoreboard>();
        }
    }

    /// <summary>
    /// Picks out the registry's warnings by their opening text, so other log lines do not disturb
    /// the counts.
    /// </summary>
    private static List<LogLine> MissingLines(World world) =>
        world.Log.Recent.Where(line => line.Text.StartsWith(ManagerRegistry.MissingManagerWarning)).ToList();

    [Fact]
    public void Expect_ReturnsThePublishedManager_TheLastOneWins_AndARemovedOneIsGone()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Referee>();
        var second = new GameObject("second").AddComponent<Referee>();
        host.World.Managers.Publish(first);
        host.World.Managers.Publish(second);
        Assert.Same(second, host.World.Managers.Expect<Referee>());

        EngineObject.Destroy(second.gameObject);
        host.Frame();

        // The first referee still exists, but it was replaced when the second was published and
        // does not come back.
        Assert.Null(host.World.Managers.Find<Referee>());
        Assert.Empty(MissingLines(host.World));
    }

    [Fact]
    public void EachWorld_KeepsItsOwnManagers()
    {
        using var older = new HeadlessHost();
        var olderReferee = new GameObject("referee").AddComponent<Referee>();
        older.World.Managers.Publish(olderReferee);
        // Opened after the older referee was created, since objects join the world of the latest
        // host.
        using var newer = new HeadlessHost();

        Assert.Null(newer.World.Managers.Find<Referee>());
        Assert.Same(olderReferee, older.World.Managers.Find<Referee>());
    }

    [Fact]
    public void AMissingManager_IsLoggedOncePerWorld_WithTheManagerAndTheCaller_AndTheCallGoesNowhere()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").AddComponent<Player>();

        player.CallTheReferee();
        player.CallTheReferee();
        // Find must not log. A warning about the scoreboard would break the check for a single
        // line below.
        Assert.Null(host.World.Managers.Find<Scoreboard>());

        // Two calls for the same missing manager leave one line.
        LogLine line = Assert.Single(MissingLines(host.World));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("Player.CallTheReferee", line.Text);
        Assert.Contains("Referee", line.Text);

        using var next = new HeadlessHost();
        // The new world keeps its own record of warnings, so the same call is logged again there.
        new GameObject("player").AddComponent<Player>().CallTheReferee();
        Assert.Single(MissingLines(next.World));
    }

    [Fact]
    public void AMissingManager_AskedForInASequence_NamesTheSequence()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").AddComponent<Player>();
        player.StartCoroutine(player.CallTheRefereeNextFrame());
        // Enough frames for the sequence to pass its yield and make both requests.
        host.RunFrames(2);

        // The lines come in the order of the requests. The second must name the sequence method,
        // although the host is what resumes its body.
        Assert.Collection(MissingLines(host.World),
            referee => Assert.Contains("Player.CallTheReferee expected a Referee", referee.Text),
            scoreboard => Assert.Contains("Player.CallTheRefereeNextFrame expected a Scoreboard", scoreboard.Text));
    }
}
