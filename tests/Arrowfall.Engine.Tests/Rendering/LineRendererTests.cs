/*
 * Checks the point list of LineRenderer, its width and colour along the line, and its behaviour
 * when instantiated. Bad indexes, counts and widths are expected to leave the line unchanged and
 * write a message to the host's log, not to throw. Each test therefore starts a HeadlessHost
 * before it creates a GameObject.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void Positions_AreKeptWhenTheCountChanges_AndNewOnesStartAtTheOrigin()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("string").AddComponent<LineRenderer>();
        Vector3 bottom = new(0, -1, 0), hand = new(0, 0, -0.5f), top = new(0, 1, 0);

        line.positionCount = 3;
        line.SetPosition(0, bottom);
        line.SetPosition(1, hand);
        line.SetPosition(2, top);
        Assert.Equal([bottom, hand, top], line.positions.ToArray());

        // Shrinking drops the third point for good. Growing again must give zeros there, not the
        // old top point left over in storage.
        line.positionCount = 2;
        line.positionCount = 4;
        Assert.Equal([bottom, hand, Vector3.Zero, Vector3.Zero], line.positions.ToArray());
        Assert.Equal(hand, line.GetPosition(1));

        // SetPositions also sets the count, which goes from 4 to 2 here.
        line.SetPositions([top, bottom]);
        Assert.Equal([top, bottom], line.positions.ToArray());
    }

    /// <summary>
    /// The line has three points, so 3 is the first index past its end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(100)]
    public void IndexOutsideTheLine_IsLoggedAndIgnored(int index)
    {
        using var host = new HeadlessHost();
        var line = new GameObject("string").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.One, Vector3.One, Vector3.One]);

        line.SetPosition(index, new Vector3(9, 9, 9));

        // Reading a bad index gives the zero vector, which differs both from the stored points and
        // from the rejected value.
        Assert.Equal(Vector3.Zero, line.GetPosition(index));
        Assert.Equal([Vector3.One, Vector3.One, Vector3.One], line.positions.ToArray());
        Assert.True(host.World.Log.Contains($"point {index} is outside its 3 points"));
    }

    [Fact]
    public void NegativeCount_IsRefused()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("string").AddComponent<LineRenderer>();
        line.positionCount = 2;

        line.positionCount = -3;

        // The old count stays; a negative one is not turned into zero, which would erase the
        // points.
        Assert.Equal(2, line.positionCount);
        Assert.True(host.World.Log.Contains("below none"));
    }

    /// <summary>
    /// In local space the object's position is added, so X becomes 1 + 5 = 6. In world space the
    /// point is returned as it was set.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 2f, 3f)]
    [InlineData(false, 6f, 2f, 3f)]
    public void WorldPosition_FollowsTheObjectOnlyInLocalSpace(bool useWorldSpace, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var line = new GameObject("string").AddComponent<LineRenderer>();
        line.transform.position = new Vector3(5, 0, 0);
        line.useWorldSpace = useWorldSpace;
        line.SetPositions([new Vector3(1, 2, 3)]);

        Assert.Equal(new Vector3(x, y, z), line.GetWorldPosition(0));
    }

    [Fact]
    public void WidthAndColour_RunFromStartToEnd_AndNegativeWidthsAreRefused()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("string").AddComponent<LineRenderer>();
        line.startWidth = 0.2f;
        line.endWidth = 0.6f;
        line.startColor = Color.black;
        line.endColor = Color.white;

        // This comes after a valid 0.6, which must survive. WidthAt(0.5) below then gives the
        // middle of 0.2 and 0.6, and would give another result if -1 had been stored.
        line.endWidth = -1f;

        Assert.Equal(0.6f, line.endWidth);
        Assert.Equal(0.4f, line.WidthAt(0.5f), 5);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), line.ColorAt(0.25f));
        Assert.True(host.World.Log.Contains("end width"));
    }

    [Fact]
    public void InstantiatedCopy_HasItsOwnPoints()
    {
        using var host = new HeadlessHost();
        GameObject template = GameObject.CreateTemplate("Archer");
        template.AddComponent<LineRenderer>().SetPositions([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]);

        // Both copies are made before one is edited, so points shared between the copies, or with
        // the template, would show up as a changed middle point.
        var first = EngineObject.Instantiate(template).GetComponent<LineRenderer>()!;
        var second = EngineObject.Instantiate(template).GetComponent<LineRenderer>()!;
        first.SetPosition(1, new Vector3(7, 7, 7));

        Assert.Equal(Vector3.UnitY, second.GetPosition(1));
        Assert.Equal(Vector3.UnitY, template.GetComponent<LineRenderer>()!.GetPosition(1));
    }
}
