using Arrowfall.Engine.Core;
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
    public void Instance_OfAnEarlierWorld_IsNotReturned()
    {
        using (var old = new HeadlessHost())
            new GameObject("old").AddComponent<Manager>();
        using var host = new HeadlessHost();
        Assert.Null(Manager.Instance);
    }
}
