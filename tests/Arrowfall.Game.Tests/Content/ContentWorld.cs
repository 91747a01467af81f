using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Content;

/// <summary>A headless world with the game's content registered, and a way to stage one location with two archers in it.</summary>
internal sealed class ContentWorld : IDisposable
{
    public ContentWorld()
    {
        Host = new HeadlessHost(new HostOptions { FailOnException = true });
        GameContent.Register(Host.World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameObject Template(string path) => Resources.Load(path) ?? throw new InvalidOperationException($"nothing registered at '{path}'");

    /// <summary>A copy of the location at <paramref name="levelPath"/> with copies of the two archers on its anchors; one frame has run.</summary>
    public (Level level, Archer player, Archer? enemy) Stage(string levelPath, string playerPath = "Players/Player_0", string enemyPath = "Enemies/Enemy_0")
    {
        var level = EngineObject.Instantiate(Template(levelPath)).GetComponent<Level>()!;
        var player = EngineObject.Instantiate(Template(playerPath), level._playerRoot).GetComponent<Archer>()!;
        Archer? enemy = level._enemyRoot is null ? null : EngineObject.Instantiate(Template(enemyPath), level._enemyRoot).GetComponent<Archer>()!;
        Host.Frame();
        return (level, player, enemy);
    }

    public void Dispose() => Host.Dispose();
}
