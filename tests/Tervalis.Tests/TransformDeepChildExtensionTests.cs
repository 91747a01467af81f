/*
 * Checks two searches for a descendant by name that differ in order and in what they accept.
 * FindDeepChild goes level by level and may answer the starting transform, while FindDeepChildMy
 * goes down one branch at a time and starts below it. Both run on the same small tree, whose two
 * objects named Target make the order visible.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using EngineTransform = Arrowfall.Engine.Core.Transform;

namespace Tervalis.Tests;

public class TransformDeepChildExtensionTests
{
    /// <summary>
    /// Root ─┬─ A ── Deep ── Target (first in depth order)
    ///       └─ B ── Target (the shallower one)
    /// </summary>
    private static (EngineTransform Root, EngineTransform DeepTarget, EngineTransform ShallowTarget) Tree()
    {
        var root = new GameObject("Root").transform;
        // A is created before B and so is the first branch, which makes the deeper Target the
        // first in depth order.
        var a = new GameObject("A", root).transform;
        var deep = new GameObject("Deep", a).transform;
        var deepTarget = new GameObject("Target", deep).transform;
        var b = new GameObject("B", root).transform;
        var shallowTarget = new GameObject("Target", b).transform;
        return (root, deepTarget, shallowTarget);
    }

    [Fact]
    public void FindDeepChild_SearchesLevelByLevel_StartingWithItself()
    {
        using var host = new HeadlessHost();
        var (root, _, shallow) = Tree();
        Assert.Same(shallow, root.FindDeepChild("Target"));
        Assert.Same(root, root.FindDeepChild("Root"));
        Assert.Null(root.FindDeepChild("target"));
        // The slash is taken as part of a name here, whereas FindDeepChildMy follows the same text
        // as a path.
        Assert.Null(root.FindDeepChild("A/Deep"));
    }

    [Fact]
    public void FindDeepChildMy_SearchesBranchByBranch_AndNeverAnswersItself()
    {
        using var host = new HeadlessHost();
        var (root, deep, shallow) = Tree();
        Assert.Same(deep, root.FindDeepChildMy("Target"));
        Assert.Null(root.FindDeepChildMy("Root"));
        Assert.Same(deep.parent, root.FindDeepChildMy("A/Deep"));
        Assert.Same(shallow, shallow.parent!.parent!.Find("B")!.FindDeepChildMy("Target"));
    }

    [Fact]
    public void BothSearches_BelowNothing_AreLoggedAndFindNothing()
    {
        using var host = new HeadlessHost();
        // Extension methods are static calls, so a null receiver reaches the method body, which
        // logs it and returns null.
        EngineTransform? none = null;
        Assert.Null(none.FindDeepChild("A"));
        Assert.Null(none.FindDeepChildMy("A"));
        Assert.True(host.World.Log.Contains("no transform to search below"));
    }
}
