/*
 * Checks that Instantiate copies sets, dictionaries, queues, nested lists and arrays as new
 * collections whose items point into the copy, with order and comparer kept. It also checks the
 * limit of this: a collection whose type no field declares stops the copy with an error.
 */
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Content;

public class CollectionCloneTests
{
    private sealed class Keeper : Component
    {
        /// <summary>
        /// The comparer ignores case, so finding "BOW" in the copy after adding "Bow" shows that
        /// the comparer was carried over with the items.
        /// </summary>
        public HashSet<string> Names = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<string, GameObject> ByName = new(StringComparer.OrdinalIgnoreCase);
        public Queue<GameObject> Order = new();
        public List<List<GameObject>> Rows = new();
        public GameObject?[] Slots = [];
    }

    /// <summary>
    /// The field is declared as object, so nothing in the declaration tells which collection type
    /// it holds.
    /// </summary>
    private sealed class Hider : Component
    {
        public object Bag = new List<Version> { new(1, 0) };
    }

    [Fact]
    public void Copy_OfEachKindOfCollection_RemapsItsItems_KeepsItsOrderAndComparer()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("outside");
        GameObject template = GameObject.CreateTemplate("Rack");
        var bow = new GameObject("Bow", template.transform);
        var quiver = new GameObject("Quiver", template.transform);
        var keeper = template.AddComponent<Keeper>();
        keeper.Names.Add("Bow");
        keeper.ByName["bow"] = bow;
        keeper.Order.Enqueue(quiver);
        keeper.Order.Enqueue(outside);
        keeper.Order.Enqueue(bow);
        keeper.Rows.Add([bow, outside]);
        // The empty slot must stay null in the copy and keep its place.
        keeper.Slots = [quiver, null];

        GameObject copy = EngineObject.Instantiate(template);
        var copied = copy.GetComponent<Keeper>()!;
        GameObject copyBow = copy.transform.Find("Bow")!.gameObject;
        GameObject copyQuiver = copy.transform.Find("Quiver")!.gameObject;

        Assert.Contains("BOW", copied.Names);
        Assert.Same(copyBow, copied.ByName["BOW"]);
        Assert.Equal(new[] { copyQuiver, outside, copyBow }, copied.Order);
        Assert.Equal(new[] { copyBow, outside }, Assert.Single(copied.Rows));
        // The inner list must be new too. Copying just the outer list would leave both objects
        // sharing their rows.
        Assert.NotSame(keeper.Rows[0], copied.Rows[0]);
        Assert.Equal(new[] { copyQuiver, null }, copied.Slots);
        // Reading a queue by dequeuing would empty it, so the source's queue is checked to be
        // intact.
        Assert.Equal(new[] { quiver, outside, bow }, keeper.Order);
    }

    [Fact]
    public void Copy_OfACollectionNoFieldDeclares_StopsWithAnErrorNamingIt()
    {
        using var host = new HeadlessHost();
        GameObject template = GameObject.CreateTemplate("Crate");
        template.AddComponent<Hider>();

        var error = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(template));

        Assert.Contains("System.Collections.Generic.List`1[System.Version]", error.Message);
        // Confirms the premise of the test, that List<Version> is not a registered collection, and
        // that the failed copy did not register it.
        Assert.False(ClonedTypes.IsRegisteredCollection(typeof(List<Version>)));
    }
}
