/*
 * Checks how EngineObject.Instantiate copies a hierarchy and how Resources stores and hands out
 * templates. The tests open a HeadlessHost before they create any object, because new objects join
 * that host's world. They then build a template, fill the fields of its components, copy it and
 * compare the objects by reference. A reference to something inside the copied hierarchy must lead
 * to the matching object in the copy, and a reference to something outside must stay as it is.
 */
using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Content;

public class CloneTests
{
    /// <summary>
    /// Holds one field for each shape of reference the copy has to follow (object, transform,
    /// component, list, array, dictionary, delegate), next to plain values and a counter that must
    /// be left out.
    /// </summary>
    private sealed class Linker : Component
    {
        public GameObject? Inner;
        public Transform? InnerTransform;
        public Linker? Sibling;
        public GameObject? Outside;
        public List<Component> Parts = new();
        public GameObject[] Array = [];
        public Dictionary<string, GameObject> ByName = new();
        public Action? Callback;
        public float Speed;
        public string Label = "";
        /// <summary>
        /// The attribute keeps the value out of the copy: the template's 9 becomes 0, the default
        /// of a new component.
        /// </summary>
        [NotCopied] public int RuntimeCounter;
        /// <summary>
        /// Without the NotCopied mark the count travels with the copy, so a copy starts from its
        /// source's count and its own Awake adds one to it.
        /// </summary>
        public int Woke;
        public int Hits;

        protected override void Awake() => Woke++;
        public void Hit() => Hits++;
    }

    [Fact]
    public void Copy_RemapsReferencesInsideTheHierarchy_AndKeepsThoseOutside()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("outside");
        GameObject template = GameObject.CreateTemplate("Archer");
        var bow = new GameObject("Bow", template.transform);
        var hand = new GameObject("Hand", template.transform);
        var root = template.AddComponent<Linker>();
        var other = hand.AddComponent<Linker>();
        root.Inner = bow;
        root.InnerTransform = hand.transform;
        root.Sibling = other;
        root.Outside = outside;
        root.Parts.Add(other);
        root.Array = [bow, outside];
        root.ByName["bow"] = bow;
        // The delegate's target is a component inside the template, so the copy needs a delegate
        // bound to its own Hand component.
        root.Callback = other.Hit;
        root.Speed = 2.5f;
        root.Label = "keep";
        root.RuntimeCounter = 9;

        GameObject copy = EngineObject.Instantiate(template);
        var copyRoot = copy.GetComponent<Linker>()!;
        GameObject copyBow = copy.transform.Find("Bow")!.gameObject;
        var copyOther = copy.transform.Find("Hand")!.GetComponent<Linker>()!;

        Assert.Same(copyBow, copyRoot.Inner);
        Assert.Same(copy.transform.Find("Hand"), copyRoot.InnerTransform);
        Assert.Same(copyOther, copyRoot.Sibling);
        Assert.Same(outside, copyRoot.Outside);
        Assert.Equal(new Component[] { copyOther }, copyRoot.Parts);
        // The list itself must be new as well as its items remapped, or a change to the copy's
        // list would also change the template's.
        Assert.NotSame(root.Parts, copyRoot.Parts);
        Assert.Equal(new[] { copyBow, outside }, copyRoot.Array);
        Assert.Same(copyBow, copyRoot.ByName["bow"]);
        Assert.Equal((2.5f, "keep", 0), (copyRoot.Speed, copyRoot.Label, copyRoot.RuntimeCounter));

        // The call goes through the copied delegate and gives (1, 0). A delegate still bound to
        // the template would give (0, 1).
        copyRoot.Callback!();
        Assert.Equal((1, 0), (copyOther.Hits, other.Hits));
    }

    /// <summary>
    /// A value type that holds references. Assigning it as a whole would leave Top pointing into
    /// the template, so the copy has to look inside it.
    /// </summary>
    internal struct Anchors
    {
        public Transform? Top;
        public Transform? Outside;
        public Vector3 Offset;
    }

    private sealed class AnchorHolder : Component
    {
        public Anchors Points;
        public List<Anchors> History = new();
    }

    [Fact]
    public void Copy_RemapsReferencesHeldInStructFields_AndKeepsTheirPlainData()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("outside");
        GameObject template = GameObject.CreateTemplate("Bow");
        var top = new GameObject("Top", template.transform);
        var holder = template.AddComponent<AnchorHolder>();
        holder.Points = new Anchors { Top = top.transform, Outside = outside.transform, Offset = new Vector3(1, 2, 3) };
        // Adding the struct stores a second value with the same references, so remapping is also
        // checked for structs reached through a list.
        holder.History.Add(holder.Points);

        GameObject copy = EngineObject.Instantiate(template);
        var copied = copy.GetComponent<AnchorHolder>()!;

        Transform copyTop = copy.transform.Find("Top")!;
        Assert.Same(copyTop, copied.Points.Top);
        Assert.Same(outside.transform, copied.Points.Outside);
        Assert.Equal(new Vector3(1, 2, 3), copied.Points.Offset);
        Assert.Same(copyTop, copied.History[0].Top);
        // Remapping must write only to the copy, so the template still points to its own Top.
        Assert.Same(top.transform, holder.Points.Top);
    }

    [Fact]
    public void TemplateNeverWakes_ButEachCopyWakesAsANewObject()
    {
        using var host = new HeadlessHost();
        GameObject template = GameObject.CreateTemplate("Label");
        var linker = template.AddComponent<Linker>();
        Resources.Register("Prefabs/Label", template);
        // A full frame passes with the template present, to show that it stays asleep, inactive
        // and out of reach of a search by name.
        host.Frame();
        Assert.Equal(0, linker.Woke);
        Assert.False(template.activeInHierarchy);
        Assert.Null(GameObject.Find("Label"));

        GameObject a = EngineObject.Instantiate(Resources.Load("Prefabs/Label")!);
        GameObject b = EngineObject.Instantiate(a);
        Assert.Equal(1, a.GetComponent<Linker>()!.Woke);
        Assert.Equal(2, b.GetComponent<Linker>()!.Woke); // copied the live count, then woke once more
        Assert.True(a.activeInHierarchy);
        Assert.Equal("Label(Clone)", a.name);
    }

    [Fact]
    public void Copy_UnderAParent_KeepsLocalPose_OrTakesTheGivenWorldPose()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        GameObject template = GameObject.CreateTemplate("thing");
        template.transform.localPosition = new Vector3(0, 1, 0);

        // The local position (0, 1, 0) is kept under the parent at (10, 0, 0), which gives (10, 1,
        // 0) in the world.
        GameObject local = EngineObject.Instantiate(template, parent.transform);
        Assert.Equal(new Vector3(10, 1, 0), local.transform.position);
        Assert.Same(parent.transform, local.transform.parent);

        // The given position is a world position even though a parent is passed, so under a parent
        // at x = 10 the local position has to become (-7, 4, 5).
        GameObject placed = EngineObject.Instantiate(template, new Vector3(3, 4, 5), Quaternion.Identity, parent.transform);
        Assert.True(Vector3.Distance(new Vector3(3, 4, 5), placed.transform.position) < 1e-5f);
    }

    [Fact]
    public void Copy_KeepsInactiveChildrenInactive_AndDisabledComponentsDisabled()
    {
        using var host = new HeadlessHost();
        GameObject template = GameObject.CreateTemplate("t");
        var hidden = new GameObject("hidden", template.transform);
        hidden.SetActive(false);
        var linker = hidden.AddComponent<Linker>();
        var disabled = template.AddComponent<Linker>();
        disabled.enabled = false;

        GameObject copy = EngineObject.Instantiate(template);
        GameObject copyHidden = copy.transform.Find("hidden")!.gameObject;
        Assert.False(copyHidden.activeSelf);
        // Awake waits until the object is first active, so the hidden child's count stays 0. The
        // disabled component sits on an active object and has woken once, because Awake does not
        // depend on enabled.
        Assert.Equal(0, copyHidden.GetComponent<Linker>()!.Woke);
        Assert.False(copy.GetComponent<Linker>()!.enabled);
        Assert.Equal(1, copy.GetComponent<Linker>()!.Woke);
        Assert.Equal(0, linker.Woke);
    }

    [Fact]
    public void Resources_LoadsByPath_ListsFolders_AndLogsMissingPaths()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 3; i++) Resources.Register($"Levels/Level_{i}", GameObject.CreateTemplate($"Level_{i}"));
        // Lies outside the Levels folder, so listing that folder must give 3 and not 4.
        Resources.Register("Level_Bonus", GameObject.CreateTemplate("Level_Bonus"));

        Assert.Equal(3, Resources.LoadAll("Levels").Count);
        Assert.Equal("Level_1", Resources.Load("Levels/Level_1")!.name);
        // An unknown path gives null and a log entry that names the path, not an exception.
        Assert.Null(Resources.Load("Levels/Level_7"));
        Assert.True(host.World.Log.Contains("Levels/Level_7"));
    }

    [Fact]
    public void Resources_BuildATemplateRegisteredByItsBuilder_OnlyWhenItIsFirstLoadedOrListed_AndOnce()
    {
        using var host = new HeadlessHost();
        var built = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Declared inside the loop so that each builder captures its own name. A builder that
            // read i would see 3, since it runs after the loop has ended.
            string name = $"Enemy_{i}";
            Resources.Register($"Enemies/{name}", () =>
            {
                built.Add(name);
                return GameObject.CreateTemplate(name);
            });
        }
        // An entry in the same folder that is not a template: Count and LoadAll must both pass
        // over it.
        Resources.Register("Enemies/Banner", (object)"not a template");

        Assert.Equal(3, Resources.Count("Enemies"));
        // Counting a folder must not run its builders.
        Assert.Empty(built);

        GameObject second = Resources.Load("Enemies/Enemy_1")!;
        Assert.Equal(["Enemy_1"], built);
        Assert.Same(second, Resources.Load("Enemies/Enemy_1"));
        Assert.False(second.IsInScene);

        // The listing follows 0, 1, 2 although Enemy_1 was built first. The build log reads 1, 0,
        // 2, so listing built only the two that were missing.
        Assert.Equal(["Enemy_0", "Enemy_1", "Enemy_2"], Resources.LoadAll("Enemies").Select(t => t.name));
        Assert.Equal(["Enemy_1", "Enemy_0", "Enemy_2"], built);
    }
}
