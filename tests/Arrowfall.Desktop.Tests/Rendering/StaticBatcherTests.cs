/*
 * Drives a StaticBatcher frame by frame over boxes in a headless world and checks which renderers
 * it merges, when it rebuilds and what it leaves out. Frames advances the host and then hands the
 * batcher the current renderers with a rising frame number, so the tests measure time in frames
 * relative to Settle. The upload callback wraps each merged mesh in a Merged, which lets the tests
 * count the builds, read the merged vertices and see when an old batch is released.
 */
using System.Numerics;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Arrowfall.Desktop.Tests.Rendering;

public sealed class StaticBatcherTests : IDisposable
{
    private const int Settle = StaticBatcher<Merged>.SettleFrames;

    private readonly HeadlessHost _host = new();
    private readonly List<Merged> _uploads = [];
    private readonly List<string> _warnings = [];
    private readonly StaticBatcher<Merged> _batcher;
    private int _frame;

    public StaticBatcherTests()
    {
        // Runs once for each merged mesh, so the length of _uploads is the number of builds so
        // far.
        _batcher = new StaticBatcher<Merged>(mesh => Track(new Merged(mesh)), _warnings.Add);
    }

    private Merged Track(Merged merged)
    {
        _uploads.Add(merged);
        return merged;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The host goes first so that the batcher sees the world as it stands after the frame,
            // with a destroyed object already gone.
            _host.Frame();
            _batcher.Update(RenderScene.Of(_host.World).MeshRenderers, ++_frame);
        }
    }

    private static MeshRenderer Box(string name, Vector3 position, Color color, int layer = 0)
    {
        var box = new GameObject(name) { layer = layer };
        box.transform.position = position;
        // Each box gets a mesh and a material of its own, so editing one in a test cannot touch
        // another renderer.
        box.AddComponent<MeshFilter>().sharedMesh = MeshGenerators.Box(Vector3.One);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(name) { color = color };
        return renderer;
    }

    private static int BoxVertices => MeshGenerators.Box(Vector3.One).vertexCount;

    [Fact]
    public void Update_MergesSettledRenderersPerLayer_WithTheirColoursInTheVertices()
    {
        var red = Box("red", new Vector3(5, 0, 0), Color.red);
        var green = Box("green", Vector3.Zero, Color.green);
        var blue = Box("blue", Vector3.Zero, Color.blue, layer: 3);

        Frames(Settle);
        // Settle frames are one too few: the first batches appear on frame Settle + 1, which is
        // why other tests run that many.
        Assert.Empty(_batcher.Batches.ToArray());
        Frames(1);

        var batches = _batcher.Batches.ToArray();
        Assert.Equal([0, 3], batches.Select(b => b.Layer));
        Assert.Equal(2 * BoxVertices, batches[0].Mesh.Source.vertexCount);
        Assert.Contains(Color.red, batches[0].Mesh.Source.colors);
        Assert.Contains(Color.green, batches[0].Mesh.Source.colors);
        Assert.DoesNotContain(Color.blue, batches[0].Mesh.Source.colors);
        // The red box has side 1 and its centre at x = 5, so it spans 4.5 to 5.5, while the green
        // one ends at 0.5. A vertex past 4.4 shows that positions are merged in world space.
        Assert.Contains(batches[0].Mesh.Source.vertices, v => v.X > 4.4f);
        Assert.All([red, green, blue], r => Assert.True(_batcher.IsBatched(r)));
    }

    public static TheoryData<string> Changes => new() { "moved", "recoloured", "disabled", "destroyed", "mesh edited" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Update_TakesAChangedMemberOutAtOnce_AndRebuildsWithoutIt(string change)
    {
        var still = Box("still", Vector3.Zero, Color.white);
        var changing = Box("changing", new Vector3(2, 0, 0), Color.red);
        Frames(Settle + 1);
        var before = Assert.Single(_batcher.Batches.ToArray()).Mesh;

        switch (change)
        {
            case "moved": changing.transform.position += Vector3.UnitY; break;
            case "recoloured": changing.sharedMaterial!.color = Color.yellow; break;
            case "disabled": changing.enabled = false; break;
            case "destroyed": EngineObject.Destroy(changing.gameObject); break;
            // Recalculating the bounds leaves the shape as it was, yet it must count as an edit of
            // the mesh.
            case "mesh edited": changing.GetComponent<MeshFilter>()!.sharedMesh!.RecalculateBounds(); break;
        }
        Frames(1);

        Assert.True(before.Disposed);
        // The remaining box is batched again within the same single frame, without a new settling
        // period.
        var after = Assert.Single(_batcher.Batches.ToArray()).Mesh;
        Assert.Equal(BoxVertices, after.Source.vertexCount);
        Assert.True(_batcher.IsBatched(still));
        Assert.False(_batcher.IsBatched(changing));
    }

    [Fact]
    public void Update_LetsAMovingRendererBackIn_OnceItHasStoodStill()
    {
        var mover = Box("mover", Vector3.Zero, Color.white);
        Frames(Settle + 1);
        mover.transform.position = Vector3.UnitX;
        Frames(1);
        Assert.False(_batcher.IsBatched(mover));

        // The frame of the move was already run above, so this makes Settle + 1 frames at the new
        // place, the same wait as for a new renderer.
        Frames(Settle);

        Assert.True(_batcher.IsBatched(mover));
        Assert.Equal(BoxVertices, Assert.Single(_batcher.Batches.ToArray()).Mesh.Source.vertexCount);
    }

    [Theory]
    [InlineData("transparent")]
    [InlineData("additive")]
    [InlineData("textured")]
    [InlineData("glowing")]
    [InlineData("drawn in pieces")]
    public void Update_LeavesRenderersThatAreNotPlainOpaque_OutOfTheBatches(string kind)
    {
        var special = Box(kind, Vector3.Zero, Color.white);
        var material = special.sharedMaterial!;
        switch (kind)
        {
            case "transparent": material.blendMode = BlendMode.Transparent; break;
            case "additive": material.blendMode = BlendMode.Additive; break;
            case "textured": material.mainTexture = new Sprite(2, 2); break;
            case "glowing": material.emissionColor = Color.red; break;
            case "drawn in pieces":
                var mesh = MeshGenerators.Box(Vector3.One);
                // The base mesh is the same plain box as elsewhere; having pieces is all that
                // keeps it out.
                mesh.SetPieces(() => [MeshGenerators.Box(Vector3.One)]);
                special.GetComponent<MeshFilter>()!.sharedMesh = mesh;
                break;
        }

        // Three settling periods rule out that the renderer is missing merely because it has not
        // settled yet.
        Frames(Settle * 3);

        Assert.False(_batcher.IsBatched(special));
        Assert.Empty(_batcher.Batches.ToArray());
    }

    [Fact]
    public void Update_GathersLateSettlers_AtMostOnceEverySettlePeriod()
    {
        Box("early", Vector3.Zero, Color.white);
        Frames(Settle + 1);
        var buildsAfterFirst = _uploads.Count;

        for (var i = 0; i < 5; i++)
        {
            Box($"late{i}", new Vector3(i, 0, 0), Color.white);
            Frames(3);
        }
        Frames(Settle * 2);

        // Five boxes arrive three frames apart, and a rebuild for each would make five builds. One
        // or two shows that late arrivals are gathered.
        Assert.InRange(_uploads.Count - buildsAfterFirst, 1, 2);
        // The early box and the five late ones end up in one batch, so gathering loses none of
        // them.
        Assert.Equal(6 * BoxVertices, Assert.Single(_batcher.Batches.ToArray()).Mesh.Source.vertexCount);
    }

    public void Dispose()
    {
        // The batcher goes before the host whose renderers it has merged.
        _batcher.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Stands in for an uploaded mesh: it keeps the source readable and only records that it was
    /// disposed.
    /// </summary>
    internal sealed class Merged(Mesh source) : IDisposable
    {
        public Mesh Source { get; } = source;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
