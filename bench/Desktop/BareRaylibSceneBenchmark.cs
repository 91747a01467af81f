using System.Numerics;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Arrowfall.Bench.Desktop;

/// <summary>
/// The reference for the window's frame: a bare Raylib-cs program that draws every mesh of the game's start screen in
/// full (no view culling, no simpler versions), with Raylib's own unlit shader, in a 540 × 960 window, uncapped, with
/// plain or 4× multisampled edges. It shows what the geometry alone costs this machine's OpenGL, to set beside
/// <see cref="GameWindowFrameBenchmark"/>. Needs an X display (run under xvfb-run). The frames per second are one over the mean.
/// </summary>
[MemoryDiagnoser]
public class BareRaylibSceneBenchmark
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>"off": plain edges; "on": 4× multisampling.</summary>
    [Params("off", "on")]
    public string Smoothing { get; set; } = "off";

    private readonly List<(GpuMesh Mesh, Matrix4x4 Transform, Color Color)> _draws = [];
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private Material _material;

    [GlobalSetup]
    public void Setup()
    {
        var data = Path.Combine(Path.GetTempPath(), "arrowfall-bench-" + Guid.NewGuid().ToString("N"));
        using (var world = new World(new WorldOptions { DataDirectory = data, LogToFile = false, Seed = 1, ScreenWidth = Width, ScreenHeight = Height }))
        {
            GameScene.Boot(world, new SoundLibrary());
            for (var i = 0; i < 120; i++)
            {
                world.Step(1.0 / 60.0);
                world.EndFrame();
            }
            Open();
            Capture(world);
        }
        Directory.Delete(data, recursive: true);
        for (var i = 0; i < 120; i++)
            Frame();
    }

    private void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(Smoothing == "on" ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(Width, Height, "Bare Raylib reference");
        Raylib.SetTargetFPS(0);
        _material = Raylib.LoadMaterialDefault();
    }

    // Every enabled mesh renderer's full mesh where it stands, and the main camera's view.
    private void Capture(World world)
    {
        var scene = RenderScene.Of(world);
        foreach (var renderer in scene.MeshRenderers)
        {
            if (renderer.mesh is not { } mesh || MeshPacker.Pack(mesh) is not { Length: > 0 } pieces)
                continue;
            var color = renderer.sharedMaterial?.color ?? Arrowfall.Engine.Mathematics.Color.white;
            _draws.Add((new GpuMesh(pieces), RaylibMatrix.FromEngine(renderer.transform.localToWorldMatrix), ColorConversion.ToRaylib(color)));
        }
        var camera = scene.MainCamera ?? throw new InvalidOperationException("the start screen has no main camera");
        _view = RaylibMatrix.FromEngine(camera.worldToCameraMatrix);
        _projection = RaylibMatrix.FromEngine(camera.projectionMatrix);
    }

    [Benchmark]
    public unsafe void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var projection = Raymath.MatrixToFloatV(_projection);
        Rlgl.MultMatrixf(projection.v);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var view = Raymath.MatrixToFloatV(_view);
        Rlgl.MultMatrixf(view.v);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        foreach (var (mesh, transform, color) in _draws)
        {
            _material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;
            mesh.Draw(_material, transform);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var (mesh, _, _) in _draws)
            mesh.Dispose();
        Raylib.CloseWindow();
    }
}
