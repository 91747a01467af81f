/*
 * Checks how Resolved finds a collaborator among the world's managers: a read before one is
 * published gives null, a later read finds it, and the found one is kept.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Game.Tests.Architecture;

public class ResolvedTests
{
    internal sealed class Referee : Component
    {
        /// <summary>
        /// Publishing in Awake makes the referee findable as soon as AddComponent returns.
        /// </summary>
        protected override void Awake() => gameObject.world.Managers.Publish(this);
    }

    internal sealed class Player : Component
    {
        private Resolved<Referee> _referee;

        public Referee? Referee => _referee.Value;
    }

    [Fact]
    public void ACollaborator_IsFoundOnce_AndKept_WhileMissingTheWorldSaysSoOnce()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").AddComponent<Player>();

        Assert.Null(player.Referee);
        Assert.Null(player.Referee);
        // Two failed reads, one log line.
        Assert.Single(host.World.Log.Recent, line => line.Text.Contains("Player.get_Referee expected a Referee"));

        var referee = new GameObject("referee").AddComponent<Referee>();
        Assert.Same(referee, player.Referee);
        // This one publishes itself too, yet the player keeps the first.
        new GameObject("second referee").AddComponent<Referee>();
        Assert.Same(referee, player.Referee);
    }
}
