/*
 * Checks how Singleton finds its Instance: through registration when a manager is created, or else
 * by searching the scene. Manager keeps the inherited Awake and so registers, while LazyManager
 * replaces it and can only be found by search. Every test opens its own world, because Instance
 * must answer for the current one only.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Hosting;

namespace Tervalis.Tests;

public class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
    }

    private sealed class LazyManager : Singleton<LazyManager>
    {
        protected override void Awake()
        {
            // Registers nothing: found by search instead.
        }
    }

    [Fact]
    public void Instance_IsTheLastCreated_AndAfterItIsDestroyed_TheNextOneFound()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("a").AddComponent<Manager>();
        var second = new GameObject("b").AddComponent<Manager>();
        Assert.Same(second, Manager.Instance);

        EngineObject.Destroy(second.gameObject);
        // After this frame the registered manager is gone, and Instance falls back to the older
        // one that is still in the scene.
        host.Frame();
        Assert.Same(first, Manager.Instance);
    }

    [Fact]
    public void Instance_FindsAManagerThatNeverRegistered_AndIsNullWhenThereIsNone()
    {
        using var host = new HeadlessHost();
        Assert.Null(LazyManager.Instance);
        var lazy = new GameObject("lazy").AddComponent<LazyManager>();
        Assert.Same(lazy, LazyManager.Instance);
    }

    [Fact]
    public void Instance_WhenNoneIsInTheScene_IsLoggedOnce_NamingTheManagerAndTheCaller()
    {
        using var host = new HeadlessHost();
        AskTwice();

        LogLine line = Assert.Single(host.World.Log.Recent, l => l.Text.StartsWith(ManagerRegistry.MissingManagerWarning));
        Assert.Contains("SingletonTests.AskTwice expected a Manager", line.Text);
    }

    /// <summary>
    /// The expected warning names the calling method, so both requests sit in this one. Renaming
    /// it, or moving the calls into the test, would break the text check.
    /// </summary>
    private static void AskTwice()
    {
        Assert.Null(Manager.Instance);
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void Instance_OfAnEarlierWorld_IsNotReturned()
    {
        using (var old = new HeadlessHost())
            new GameObject("old").AddComponent<Manager>();
        using var host = new HeadlessHost();
        Assert.Null(Manager.Instance);
    }
}
