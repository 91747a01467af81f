/*
 * Checks how DrawGrouper collects draws that share a mesh and a material into groups, keeping
 * transforms and owners in step. Small named classes stand in for meshes, materials and owners,
 * and a draw's number is carried as the X translation of its matrix. Describe turns the groups
 * into one string, so a single comparison covers group order, members and owners.
 */
using System.Numerics;
using Arrowfall.Desktop.Rendering;

namespace Arrowfall.Desktop.Tests.Rendering;

public class DrawGrouperTests
{
    /// <summary>
    /// Shape and Paint do not override equality, so two instances with the same name remain
    /// different keys. The names serve the printed text.
    /// </summary>
    private sealed class Shape(string name)
    {
        public override string ToString() => name;
    }

    private sealed class Paint(string name)
    {
        public override string ToString() => name;
    }

    private sealed class Owner(string name)
    {
        public override string ToString() => name;
    }

    private static readonly Shape Arrow = new("arrow");
    private static readonly Shape Crate = new("crate");
    private static readonly Paint Wood = new("wood");
    private static readonly Paint Gold = new("gold");

    private static Matrix4x4 At(float x) => Matrix4x4.CreateTranslation(x, 0f, 0f);

    /// <summary>
    /// Writes a group as mesh/material:xs(owners), with "none" for a null material. M41 holds the X
    /// translation that At put in.
    /// </summary>
    private static string Describe(DrawGrouper<Shape, Paint, Owner> grouper)
    {
        var parts = new List<string>();
        foreach (var group in grouper.Groups)
        {
            var xs = new List<string>();
            foreach (var transform in group.Transforms)
                xs.Add(transform.M41.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var owners = string.Join(",", group.Owners.ToArray().Select(o => o!.ToString()));
            parts.Add($"{group.Mesh}/{group.Material?.ToString() ?? "none"}:{string.Join(",", xs)}({owners})");
        }
        return string.Join(" ", parts);
    }

    [Fact]
    public void Groups_GatherDrawsOfOneMeshAndOneMaterial_InTheOrderTheirFirstDrawCame()
    {
        var grouper = new DrawGrouper<Shape, Paint, Owner>();

        grouper.Add(Arrow, Wood, At(1), new Owner("a1"));
        grouper.Add(Crate, Wood, At(2), new Owner("c1"));
        grouper.Add(Arrow, Gold, At(3), new Owner("g1"));
        grouper.Add(Arrow, Wood, At(4), new Owner("a2"));
        grouper.Add(Arrow, null, At(5), new Owner("n1"));
        grouper.Add(Arrow, Wood, At(6), new Owner("a3"));
        grouper.Add(Arrow, null, At(7), new Owner("n2"));

        // The arrow/wood draws 1, 4 and 6 join up although others came between them, and their
        // group stays first because draw 1 opened it. A null material forms a group of its own for
        // draws 5 and 7.
        Assert.Equal("arrow/wood:1,4,6(a1,a2,a3) crate/wood:2(c1) arrow/gold:3(g1) arrow/none:5,7(n1,n2)", Describe(grouper));
    }

    [Fact]
    public void Groups_TellMaterialsApartByIdentity_NotByLook()
    {
        var grouper = new DrawGrouper<Shape, Paint, Owner>();
        var otherWood = new Paint("wood");

        grouper.Add(Arrow, Wood, At(1), new Owner("a"));
        grouper.Add(Arrow, otherWood, At(2), new Owner("b"));

        Assert.Equal(2, grouper.Groups.Length);
    }

    [Fact]
    public void Clear_StartsTheNextCameraAfresh_AndGroupsGrowPastTheirFirstSize()
    {
        var grouper = new DrawGrouper<Shape, Paint, Owner>();
        // Leaves two groups behind before Clear, so a stale group, transform or owner would show
        // up in the checks below.
        grouper.Add(Crate, Gold, At(9), new Owner("old"));
        grouper.Add(Arrow, Wood, At(8), new Owner("old"));
        grouper.Clear();

        for (var i = 0; i < 500; i++)
            grouper.Add(Arrow, Wood, At(i), new Owner($"s{i}"));

        var only = Assert.Single(grouper.Groups.ToArray());
        Assert.Same(Arrow, only.Mesh);
        Assert.Same(Wood, only.Material);
        Assert.Equal(500, only.Count);
        // Checking both ends shows that growing kept the early entries and that the transforms and
        // owners still match by index.
        Assert.Equal(0f, only.Transforms[0].M41);
        Assert.Equal(499f, only.Transforms[499].M41);
        Assert.Equal("s499", only.Owners[499]!.ToString());
    }
}
