using System.Numerics;
using System.Runtime.InteropServices;
using Arrowfall.Desktop.Interface;
using Arrowfall.Desktop.Text;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Raylib_cs;
using BlendMode = Arrowfall.Engine.Rendering.BlendMode;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Draws one frame of a world: every enabled camera in depth order (its background, then opaque meshes lit by the
/// world's directional light, its point lights and ambient, then transparent meshes, strips and particles back to
/// front, all in fog; meshes wholly outside the camera's view are left out, a mesh drawn in pieces piece by piece, and an opaque
/// mesh far away is drawn in the simplest of its detail levels that the eye cannot tell from it), then the canvases on top. Opaque meshes that share a mesh and a material (the stuck arrows) go
/// in one instanced draw; a camera drawn over a canvas order comes between the canvases up to
/// that order and those above it. Meshes, textures and font atlases are uploaded once and kept; a steady frame allocates nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // Under software GL an instanced call costs more than a few plain ones (its instance buffer is made per call):
    // only a crowd of copies is worth it.
    private const int MinInstances = 16;

    private readonly LightingShader _shader;
    private readonly LightingShader _instancedShader;
    private readonly LightingShader _vertexShader;
    private readonly LightingShader[] _litShaders;
    private readonly UnlitShader _unlit;
    private readonly FontLibrary _fonts;
    private readonly MeshCache _meshes;
    private readonly TextureCache<Sprite> _textures;
    private readonly MeshDrawer _meshDrawer;
    private readonly StaticBatcher<GpuMesh> _batcher;
    private readonly StripDrawer _strips = new();
    private readonly ParticleDrawer _particles;
    private readonly CanvasRenderer _canvases;
    private readonly List<TransparentItem> _transparent = new();
    private readonly DrawGrouper<Arrowfall.Engine.Rendering.Mesh, Arrowfall.Engine.Rendering.Material, MeshRenderer> _opaque = new();
    private readonly ContentFaults _faults;
    private readonly PointLightReach _pointLights = new();
    private int _frame;

    public SceneRenderer(Action<string> warn)
    {
        _shader = new LightingShader();
        if (!_shader.IsValid)
            warn("the lighting shader did not compile; meshes are drawn unlit");
        _instancedShader = new LightingShader(LightingForm.Instanced);
        if (_shader.IsValid && !_instancedShader.IsValid)
            warn("the instanced lighting shader did not compile; copies of a mesh are drawn one by one");
        _vertexShader = new LightingShader(LightingForm.PerVertex);
        if (_shader.IsValid && !_vertexShader.IsValid)
            warn("the vertex-lit shader did not compile; every mesh is lit per pixel");
        _litShaders = [_shader, _instancedShader, _vertexShader];
        _unlit = new UnlitShader();
        if (!_unlit.IsValid)
            warn("the fog shader for strips and particles did not compile; they are drawn without fog");
        _fonts = new FontLibrary(warn);
        _meshes = new MeshCache(warn);
        _textures = new TextureCache<Sprite>(ReadSprite, TextureWrap.Clamp, warn);
        _meshDrawer = new MeshDrawer(_shader, _vertexShader, _instancedShader, _meshes, _textures);
        _batcher = new StaticBatcher<GpuMesh>(merged => new GpuMesh(MeshPacker.Pack(merged)), warn);
        _particles = new ParticleDrawer(_textures);
        _faults = new ContentFaults(warn);
        _canvases = new CanvasRenderer(_fonts, _textures, _faults);
    }

    /// <summary>The bundled font's atlases, for what the host draws over the scene.</summary>
    public FontLibrary Fonts => _fonts;

    /// <summary>Prepares a world to be drawn by this renderer: its labels lay out with the font they are drawn in.</summary>
    public void Attach(World world) => _canvases.MeasureWithFont(world);

    public void Draw(World world)
    {
        _frame++;
        var scene = world.FindSystem<RenderScene>();
        if (scene is null || scene.Cameras.IsEmpty)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (scene is null)
        {
            _canvases.Draw(world, _frame);
        }
        else
        {
            _batcher.Update(scene.MeshRenderers, _frame);
            DrawLayered(world, scene);
        }
        _meshes.ReleaseIdle(_frame);
        _textures.ReleaseIdle(_frame);
    }

    // The world's cameras first; then, canvas order by canvas order, the canvases up to each order and the cameras
    // drawn over them; then the canvases above the last such camera.
    private void DrawLayered(World world, RenderScene scene)
    {
        foreach (var camera in scene.Cameras)
        {
            if (camera.drawAfterCanvasOrder is null)
                DrawCamera(camera, scene);
        }
        var drawnUpTo = int.MinValue;
        while (NextOverlayOrder(scene, drawnUpTo) is { } order)
        {
            _canvases.Draw(world, _frame, drawnUpTo, order);
            foreach (var camera in scene.Cameras)
            {
                if (camera.drawAfterCanvasOrder == order)
                    DrawCamera(camera, scene);
            }
            drawnUpTo = order;
        }
        _canvases.Draw(world, _frame, drawnUpTo, int.MaxValue);
    }

    /// <summary>The lowest canvas order above <paramref name="drawnUpTo"/> that a camera draws over, if any.</summary>
    private static int? NextOverlayOrder(RenderScene scene, int drawnUpTo)
    {
        int? next = null;
        foreach (var camera in scene.Cameras)
        {
            if (camera.drawAfterCanvasOrder is { } order && (drawnUpTo == int.MinValue || order > drawnUpTo) && (next is null || order < next))
                next = order;
        }
        return next;
    }

    private void DrawCamera(Camera camera, RenderScene scene)
    {
        Clear(camera);
        BeginView(camera);
        var cameraPosition = camera.transform.position;
        ApplyLighting(scene, cameraPosition);
        var frustum = new ViewFrustum(camera.worldToCameraMatrix * camera.projectionMatrix);
        var pixelsAtUnitDistance = DetailChoice.PixelsAtUnitDistance(camera);

        foreach (var batch in _batcher.Batches)
        {
            if (camera.RendersLayer(batch.Layer) && frustum.Intersects(batch.Bounds))
                _meshDrawer.Draw(batch.Mesh, Matrix4x4.Identity, _pointLights.Reaches(batch.Bounds));
        }
        _transparent.Clear();
        _opaque.Clear();
        foreach (var renderer in scene.MeshRenderers)
        {
            try
            {
                if (!camera.RendersLayer(renderer.layer) || renderer.mesh is not { } mesh || _batcher.IsBatched(renderer))
                    continue;
                var box = renderer.bounds;
                if (!frustum.Intersects(box))
                    continue;
                if ((renderer.sharedMaterial?.blendMode ?? BlendMode.Opaque) != BlendMode.Opaque)
                    Queue(renderer, box.center, cameraPosition);
                else if (mesh.TryGetPieces(out var pieces))
                    AddPieces(pieces, renderer, frustum, cameraPosition, pixelsAtUnitDistance);
                else
                    AddOpaque(mesh, box, renderer, cameraPosition, pixelsAtUnitDistance);
            }
            catch (Exception e)
            {
                _faults.Report(renderer, e);
            }
        }
        DrawOpaque();
        QueueAll(scene.LineRenderers, camera, cameraPosition);
        QueueAll(scene.TrailRenderers, camera, cameraPosition);
        QueueAll(scene.ParticleSystems, camera, cameraPosition);
        DrawTransparent(camera, cameraPosition);
        EndView();
    }

    // An opaque mesh goes to its group as the version this view needs.
    private void AddOpaque(Arrowfall.Engine.Rendering.Mesh mesh, Bounds box, MeshRenderer renderer, Vector3 cameraPosition, float pixelsAtUnitDistance)
    {
        var toWorld = renderer.transform.localToWorldMatrix;
        var drawn = DetailChoice.Pick(mesh, box, VectorMath.LargestScale(toWorld), cameraPosition, pixelsAtUnitDistance);
        _opaque.Add(drawn, renderer.sharedMaterial, toWorld, renderer);
    }

    // A mesh drawn in pieces (once they are built; till then it is drawn whole): each piece in view goes to its group as the version this view needs.
    private void AddPieces(IReadOnlyList<Arrowfall.Engine.Rendering.Mesh> pieces, MeshRenderer renderer, ViewFrustum frustum, Vector3 cameraPosition, float pixelsAtUnitDistance)
    {
        var toWorld = renderer.transform.localToWorldMatrix;
        var scale = VectorMath.LargestScale(toWorld);
        for (var i = 0; i < pieces.Count; i++)
        {
            var box = pieces[i].bounds.Transformed(toWorld);
            if (frustum.Intersects(box))
                _opaque.Add(DetailChoice.Pick(pieces[i], box, scale, cameraPosition, pixelsAtUnitDistance), renderer.sharedMaterial, toWorld, renderer);
        }
    }

    private void DrawOpaque()
    {
        foreach (var group in _opaque.Groups)
        {
            try
            {
                if (group.Count >= MinInstances && _meshDrawer.CanDrawInstanced)
                {
                    _meshDrawer.DrawInstanced(group.Mesh, group.Material, group.Transforms, _frame);
                    continue;
                }
                for (var i = 0; i < group.Count; i++)
                    _meshDrawer.Draw(group.Mesh, group.Transforms[i], group.Material, _frame, PointLit(group.Owners[i]!));
            }
            catch (Exception e)
            {
                foreach (var owner in group.Owners)
                    _faults.Report(owner!, e);
            }
        }
    }

    private static void Clear(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        if (camera.clearFlags == CameraClearFlags.SolidColor)
        {
            Raylib.ClearBackground(ColorConversion.ToRaylib(camera.backgroundColor.WithAlpha(1f)));
            return;
        }
        // Only the depth: with colour writes masked, clearing leaves the picture of the cameras before.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static unsafe void BeginView(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var projection = Raymath.MatrixToFloatV(RaylibMatrix.FromEngine(camera.projectionMatrix));
        Rlgl.MultMatrixf(projection.v);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var view = Raymath.MatrixToFloatV(RaylibMatrix.FromEngine(camera.worldToCameraMatrix));
        Rlgl.MultMatrixf(view.v);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private static void EndView()
    {
        // Raylib's own end of a 3D view: flush, restore the 2D projection, depth test off.
        Raylib.EndMode3D();
    }

    private void ApplyLighting(RenderScene scene, Vector3 cameraPosition)
    {
        var direction = -Vector3.UnitY;
        var light = Vector3.Zero;
        foreach (var candidate in scene.Lights)
        {
            if (candidate.type != LightType.Directional)
                continue;
            direction = candidate.transform.forward;
            light = LightingShader.ToVector(candidate.color) * candidate.intensity;
            break;
        }
        _pointLights.Clear();
        foreach (var candidate in scene.Lights)
        {
            if (candidate.type == LightType.Point)
                _pointLights.Add(candidate.transform.position, candidate.range);
        }
        foreach (var shader in _litShaders)
        {
            shader.SetLight(direction, light, LightingShader.ToVector(scene.Settings.ambientLight));
            var points = 0;
            foreach (var candidate in scene.Lights)
            {
                if (candidate.type != LightType.Point || points == LightingShader.MaxPointLights)
                    continue;
                shader.SetPointLight(points++, candidate.transform.position, LightingShader.ToVector(candidate.color) * candidate.intensity, candidate.range);
            }
            shader.SetPointLightCount(points);
            shader.SetFog(scene.Settings, cameraPosition);
        }
        _unlit.SetFog(scene.Settings, cameraPosition);
    }

    // Only what a point light reaches needs the per-pixel form; the box is worked out only when some light shines.
    private bool PointLit(MeshRenderer renderer) => _pointLights.Count > 0 && _pointLights.Reaches(renderer.bounds);

    private void QueueAll<T>(ReadOnlySpan<T> renderers, Camera camera, Vector3 cameraPosition) where T : Renderer
    {
        foreach (var renderer in renderers)
        {
            if (camera.RendersLayer(renderer.layer))
                Queue(renderer, renderer.transform.position, cameraPosition);
        }
    }

    private void Queue(Renderer renderer, Vector3 position, Vector3 cameraPosition) =>
        _transparent.Add(new TransparentItem(renderer, Vector3.DistanceSquared(position, cameraPosition)));

    private void DrawTransparent(Camera camera, Vector3 cameraPosition)
    {
        if (_transparent.Count == 0)
            return;
        CollectionsMarshal.AsSpan(_transparent).Sort(TransparentItem.BackToFront);
        var right = camera.transform.right;
        var up = camera.transform.up;
        // Depth is tested but not written, and both faces show (a strip or a see-through shell is seen from either side).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (_unlit.IsValid)
            Raylib.BeginShaderMode(_unlit.Shader);
        var blend = (BlendMode)(-1);
        foreach (var item in _transparent)
        {
            var renderer = item.Renderer;
            var wanted = renderer.sharedMaterial?.blendMode == BlendMode.Additive ? BlendMode.Additive : BlendMode.Transparent;
            if (wanted != blend)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetBlendMode(wanted == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
                blend = wanted;
            }
            try
            {
                DrawTransparentItem(renderer, cameraPosition, right, up);
            }
            catch (Exception e)
            {
                _faults.Report(renderer, e);
            }
        }
        Raylib.EndShaderMode();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawTransparentItem(Renderer renderer, Vector3 cameraPosition, Vector3 right, Vector3 up)
    {
        switch (renderer)
        {
            case MeshRenderer { mesh: { } mesh } meshRenderer:
                // Meshes draw at once, strips and particles wait in Raylib's batch: flush it to keep the order.
                Rlgl.DrawRenderBatchActive();
                _meshDrawer.Draw(mesh, meshRenderer.transform.localToWorldMatrix, meshRenderer.sharedMaterial, _frame, PointLit(meshRenderer));
                break;
            case LineRenderer line:
                _strips.Draw(line, cameraPosition);
                break;
            case TrailRenderer trail:
                _strips.Draw(trail, cameraPosition);
                break;
            case ParticleSystem particles:
                _particles.Draw(particles, right, up, _frame);
                break;
        }
    }

    private static ReadOnlySpan<Color32> ReadSprite(Sprite sprite, out int width, out int height, out ulong version, out string name)
    {
        width = sprite.width;
        height = sprite.height;
        version = sprite.Version;
        name = sprite.name;
        return sprite.pixels;
    }

    public void Dispose()
    {
        _particles.Dispose();
        _batcher.Dispose();
        _meshDrawer.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _unlit.Dispose();
        _instancedShader.Dispose();
        _vertexShader.Dispose();
        _shader.Dispose();
    }
}
