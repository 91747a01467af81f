/*
 * Sets up the camera, light and fog, then places the shapes and effects in world units, with y up
 * and the camera looking towards +z. Shape makes each solid object; the rope, trail and sparks
 * have renderers of their own. Nothing here runs per frame: Spin and Orbit move their objects
 * afterwards, and the returned ball is recoloured by ColourCycle. Many positions depend on each
 * other, so moving one shape can mean moving what touches it.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Demo;

/// <summary>
/// The 3D half of the demo: a lit, fogged meadow with a few shapes, a rope, a spinning crate, an orbiting ball with a
/// trail and a spark fountain.
/// </summary>
internal static class DemoWorld
{
    private static readonly Color Sky = new(0.55f, 0.75f, 0.92f);

    /// <summary>Builds the world and returns the renderer whose colour the demo's button changes.</summary>
    public static MeshRenderer Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = Sky;
        camera.transform.position = new Vector3(0f, 4.6f, -13f);
        camera.transform.LookAt(new Vector3(0f, 1.2f, 2f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 1.1f;
        // Yaw is 30 degrees and pitch 56.25; a positive pitch tips +z downwards, so the light
        // comes from above.
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 6f, MathF.PI / 3.2f, 0f);
        RenderSettings.ambientLight = new Color(0.36f, 0.4f, 0.48f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        // Same colour as the camera's background, so the far ground fades into the sky instead of
        // ending in a visible edge. Linear fog starts at 14 units and is complete at 45.
        RenderSettings.fogColor = Sky;
        RenderSettings.fogStartDistance = 14f;
        RenderSettings.fogEndDistance = 45f;

        Shape("Ground", MeshGenerators.Plane(80f, 80f, 8), new Vector3(0f, 0f, 10f), new Color(0.42f, 0.62f, 0.3f));
        // The box is 0.02 thick and centred at 0.01, which puts its top just above the ground so
        // that the two surfaces do not flicker through each other.
        Shape("Path", MeshGenerators.Box(new Vector3(1.6f, 0.02f, 40f)), new Vector3(0f, 0.01f, 18f), new Color(0.78f, 0.68f, 0.5f));
        // Rests on the ground because its height equals its radius. The white lasts only until
        // ColourCycle starts.
        var target = Shape("Ball", MeshGenerators.Sphere(0.9f), new Vector3(0f, 0.9f, 0.5f), Color.white);
        Shape("Post", MeshGenerators.Cylinder(0.35f, 2.4f), new Vector3(-2.6f, 1.2f, 1.5f), new Color(0.55f, 0.38f, 0.24f));
        // Placed at y = 0, unlike the shapes raised by half their height, because the cone's
        // origin is at its base.
        Shape("Cone", MeshGenerators.Cone(0.7f, 1.6f), new Vector3(2.7f, 0f, 1.8f), new Color(0.95f, 0.62f, 0.18f));
        Shape("Capsule", MeshGenerators.Capsule(0.4f, 1.8f), new Vector3(-1.2f, 0.9f, 5f), new Color(0.6f, 0.45f, 0.85f));
        for (var i = 0; i < 6; i++)
        {
            // Even numbers go left and odd ones right, further out and back each time: tree 0
            // stands at x = -5, z = 8 and tree 5 at x = 10, z = 28.
            var side = i % 2 == 0 ? -1f : 1f;
            Shape($"Tree{i}", MeshGenerators.Cone(1f, 3.2f), new Vector3(side * (5f + i), 0f, 8f + i * 4f), new Color(0.2f, 0.45f, 0.25f));
        }

        var rope = new GameObject("Rope").AddComponent<LineRenderer>();
        rope.startWidth = rope.endWidth = 0.06f;
        rope.startColor = rope.endColor = new Color(0.93f, 0.88f, 0.75f);
        // The ends sit 0.1 below the tops of the post (2.4) and the capsule (1.8), at their x and
        // z.
        var from = new Vector3(-2.6f, 2.3f, 1.5f);
        var to = new Vector3(-1.2f, 1.7f, 5f);
        rope.positionCount = 12;
        for (var i = 0; i < rope.positionCount; i++)
        {
            var t = i / (rope.positionCount - 1f);
            // The factor 4t(1 - t) is 0 at both ends and 1 in the middle, so the rope meets its
            // two points and sags by up to 0.6 between them. Dividing by the count less one makes
            // the last t exactly 1.
            rope.SetPosition(i, Vector3.Lerp(from, to, t) - new Vector3(0f, 0.6f * 4f * t * (1f - t), 0f));
        }

        var crate = Shape("Crate", MeshGenerators.Box(Vector3.One), new Vector3(1.7f, 0.5f, -2f), new Color(0.72f, 0.5f, 0.3f));
        crate.gameObject.AddComponent<Spin>();

        var orbiter = Shape("Orbiter", MeshGenerators.Sphere(0.18f, 12, 8), new Vector3(0f, 2.4f, 0.5f), new Color(1f, 0.95f, 0.6f));
        // Orbit takes the position at its start as the centre, so the ball circles the point above
        // the big one. The trail's 0.6 seconds cover a fifth of its three-second round.
        orbiter.gameObject.AddComponent<Orbit>();
        var trail = orbiter.gameObject.AddComponent<TrailRenderer>();
        trail.time = 0.6f;
        trail.startWidth = 0.16f;
        trail.startColor = new Color(1f, 0.95f, 0.6f, 0.9f);
        trail.endColor = new Color(1f, 0.6f, 0.2f, 0f);

        var fountain = new GameObject("Sparks").AddComponent<ParticleSystem>();
        fountain.transform.position = new Vector3(2.7f, 1.7f, 1.8f);
        // A pitch of -90 degrees turns +z to point straight up, and the position is just above the
        // cone's tip at 1.6.
        fountain.transform.rotation = Quaternion.CreateFromYawPitchRoll(0f, -MathF.PI / 2f, 0f);
        fountain.main.startLifetime = new MinMax(0.6f, 1.1f);
        fountain.main.startSpeed = new MinMax(1.5f, 3f);
        fountain.main.startSize = new MinMax(0.08f, 0.16f);
        fountain.main.startColor = new Color(1f, 0.8f, 0.3f);
        fountain.main.gravityModifier = 0.6f;
        // With lifetimes of 0.6 to 1.1 seconds, 40 sparks a second keeps about 34 alive at once.
        fountain.emission.rateOverTime = 40f;
        fountain.shape.angle = 20f;
        fountain.colorOverLifetime.enabled = true;
        fountain.colorOverLifetime.color = Gradient.Blend(new Color(1f, 0.85f, 0.4f), new Color(1f, 0.3f, 0.1f, 0f));
        fountain.sharedMaterial = new Material("Sparks") { blendMode = BlendMode.Additive };

        return target;
    }

    /// <summary>
    /// Each call makes a new material, so recolouring the ball leaves the other shapes as they are.
    /// </summary>
    private static MeshRenderer Shape(string name, Mesh mesh, Vector3 position, Color color)
    {
        var shape = new GameObject(name);
        shape.transform.position = position;
        shape.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(name) { color = color };
        return renderer;
    }
}
