/*
 * Checks how components and settings reach the RenderScene of a world: which are listed, which
 * values are refused, and how mesh bounds are derived. Each test builds a HeadlessHost first,
 * because objects made with new GameObject and the static RenderSettings act on the current host's
 * world. It then changes components and reads the result back from the components, the scene or
 * the world's log. Nothing is shared between tests, since the host is disposed at the end of each
 * one.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Engine.Tests.Rendering;

public class RenderSceneTests
{
    /// <summary>
    /// The default arm throws, so a type added to DrawnTypes without an arm here fails loudly and
    /// is not mistaken for an unlisted component.
    /// </summary>
    private static bool Listed(RenderScene scene, Component c) => c switch
    {
        MeshRenderer m => scene.MeshRenderers.Contains(m),
        LineRenderer l => scene.LineRenderers.Contains(l),
        TrailRenderer t => scene.TrailRenderers.Contains(t),
        ParticleSystem p => scene.ParticleSystems.Contains(p),
        Light l => scene.Lights.Contains(l),
        Camera c2 => scene.Cameras.Contains(c2),
        _ => throw new ArgumentException(c.GetType().Name),
    };

    public static TheoryData<Type> DrawnTypes => new()
    {
        typeof(MeshRenderer), typeof(LineRenderer), typeof(TrailRenderer), typeof(ParticleSystem), typeof(Light), typeof(Camera),
    };

    [Theory]
    [MemberData(nameof(DrawnTypes))]
    public void Component_IsListed_OnlyWhileEnabledOnAnActiveSceneObject(Type type)
    {
        using var host = new HeadlessHost();
        RenderScene scene = RenderScene.Of(host.World);
        var parent = new GameObject("parent");
        var c = (Component)new GameObject("thing", parent.transform).AddComponent(type);
        // This component is enabled too, so only its place in a template can keep it out of the
        // lists.
        var inTemplate = (Component)GameObject.CreateTemplate("template").AddComponent(type);

        Assert.True(Listed(scene, c));
        Assert.False(Listed(scene, inTemplate));

        c.enabled = false;
        Assert.False(Listed(scene, c));
        c.enabled = true;
        // The component stays enabled here; it must leave the list because an ancestor is
        // inactive.
        parent.SetActive(false);
        Assert.False(Listed(scene, c));
        parent.SetActive(true);
        Assert.True(Listed(scene, c));

        EngineObject.Destroy(parent);
        // A frame runs before the check, so the test does not require Destroy to take effect at
        // once.
        host.Frame();
        Assert.False(Listed(scene, c));
    }

    [Fact]
    public void RenderSettings_BelongToTheCurrentWorld_AndRefuseBadFog()
    {
        // Fog switched on in a world that is then disposed must not show in the next one.
        using (var other = new HeadlessHost())
        {
            RenderSettings.fog = true;
            RenderSettings.fogColor = Color.red;
        }
        using var host = new HeadlessHost();
        Assert.False(RenderSettings.fog);

        RenderSettings.fogColor = Color.cyan;
        RenderSettings.fogDensity = 0.05f;
        // Refused values leave the previous one in place: density stays 0.05, and the end
        // distance, never set before, stays at its default of 300.
        RenderSettings.fogDensity = -1f;
        RenderSettings.fogEndDistance = float.NaN;

        RenderSettingsState settings = RenderScene.Of(host.World).Settings;
        Assert.Equal(Color.cyan, settings.fogColor);
        Assert.Equal(0.05f, settings.fogDensity);
        Assert.Equal(300f, settings.fogEndDistance);
        Assert.True(host.World.Log.Contains("fog density"));
        Assert.True(host.World.Log.Contains("fog end distance"));
    }

    [Fact]
    public void MeshRendererBounds_FollowTheObjectsPose()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("box");
        go.transform.position = new Vector3(10, 0, 0);
        go.transform.eulerAngles = new Vector3(0, 90, 0);
        go.transform.localScale = new Vector3(2, 1, 1);
        var renderer = go.AddComponent<MeshRenderer>();
        // Without a mesh the bounds shrink to a point at the object's position.
        Assert.Equal(new Bounds(go.transform.position, Vector3.Zero), renderer.bounds);

        go.AddComponent<MeshFilter>().mesh = MeshGenerators.Box(new Vector3(1, 2, 4));

        Bounds bounds = renderer.bounds;
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), bounds.center) < 1e-4f);
        // Scale comes first, then rotation: 1 × 2 × 4 becomes 2 × 2 × 4, and the quarter turn
        // about y swaps x and z to give 4 × 2 × 2.
        Assert.True(Vector3.Distance(new Vector3(4, 2, 2), bounds.size) < 1e-4f, $"size {bounds.size}");
        Assert.Same(go.GetComponent<MeshFilter>()!.sharedMesh, renderer.mesh);
    }

    /// <summary>
    /// Each row has one bad value. Zero intensity is accepted, while an infinite range leaves the
    /// default of 10.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void Light_RefusesNegativeIntensityAndBadRange(float intensity, float range)
    {
        using var host = new HeadlessHost();
        var light = new GameObject("lamp").AddComponent<Light>();
        light.intensity = 5f;

        light.intensity = intensity;
        light.range = range;

        Assert.Equal(intensity >= 0f ? intensity : 5f, light.intensity);
        Assert.Equal(float.IsFinite(range) ? range : 10f, light.range);
        Assert.True(host.World.Log.Contains(intensity < 0f ? "intensity" : "range"));
    }
}
