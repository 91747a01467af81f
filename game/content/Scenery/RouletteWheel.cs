using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Content.Geometry;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The bonus level's roulette: a wheel of eight coloured sectors on a post behind the barrels, spinning about its axle
/// towards the player, with a pointer at the top. Each sector is a collider tagged "RouletteSector" that pays its own
/// fixed amount, whatever the bonus level; the one gold sector pays the most. A gold coin spins over the pointer.
/// </summary>
internal static class RouletteWheel
{
    /// <summary>What each sector pays, clockwise from the top, and its colour.</summary>
    private static readonly (float value, string color)[] s_sectors =
    [
        (100f, "#FFC83D"), (10f, "#E53935"), (30f, "#F4EDE0"), (20f, "#1E88E5"),
        (50f, "#43A047"), (10f, "#E53935"), (30f, "#F4EDE0"), (20f, "#1E88E5"),
    ];

    private const float OuterRadius = 1.25f;
    private const float InnerRadius = 0.28f;
    private const float Thickness = 0.12f;
    private const int ArcSteps = 6;

    /// <summary>Degrees per second of the wheel's spin.</summary>
    public const float SpinSpeed = 45f;

    /// <summary>The tag of the wheel's sectors, which an arrow pays out from.</summary>
    public const string SectorTag = "RouletteSector";

    /// <summary>Adds the wheel with its axle at <paramref name="axle"/> (scenery space) and its post down to the ground.</summary>
    public static void Build(SceneryBuilder scenery, Vector3 axle)
    {
        var roulette = new GameObject("Roulette", scenery.Root.transform);
        roulette.transform.localPosition = axle;
        var wheel = new GameObject("Wheel", roulette.transform);
        wheel.AddComponent<MeshFilter>().sharedMesh = SharedAssets.Get("Roulette wheel", WheelMesh);
        wheel.AddComponent<MeshRenderer>().sharedMaterial = scenery.PropMaterial;
        wheel.AddComponent<RouletteRotation>().RotationSpeed = -SpinSpeed;
        // Carried by the spin, so the sectors' colliders turn with the paint.
        var body = wheel.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;

        float step = 360f / s_sectors.Length;
        for (int i = 0; i < s_sectors.Length; i++)
        {
            float middle = 90f - step * i;
            var sector = new GameObject($"Sector_{i}", wheel.transform) { tag = SectorTag };
            float angle = middle * MathF.PI / 180f;
            float radius = (OuterRadius + InnerRadius) / 2f;
            sector.transform.localPosition = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0);
            sector.transform.localRotation = QuaternionMath.Euler(0, 0, middle);
            var box = sector.AddComponent<BoxCollider>();
            box.size = new Vector3(OuterRadius - InnerRadius, 2f * radius * MathF.Tan(step * MathF.PI / 360f), Thickness);
            sector.AddComponent<RouletteSector>().RewardValue = s_sectors[i].value;
        }

        Stand(scenery, axle);
        Coin(scenery, roulette.transform);
    }

    // A gold coin spinning over the pointer, drawing the eye to the wheel.
    private static void Coin(SceneryBuilder scenery, Transform roulette)
    {
        var coin = new GameObject("Coin", roulette);
        coin.transform.localPosition = new Vector3(0, OuterRadius + 0.62f, -Thickness);
        var batch = new ShapeBatch();
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        batch.Add(Shapes.Cylinder, Hex("#FFC83D"), Vector3.Zero, upright, new Vector3(0.42f, 0.07f, 0.42f));
        batch.Add(Shapes.Cylinder, Hex("#FFE58A"), Vector3.Zero, upright, new Vector3(0.3f, 0.09f, 0.3f));
        coin.AddComponent<MeshFilter>().sharedMesh = SharedAssets.Get("Roulette coin", () => batch.Build("Roulette coin"));
        coin.AddComponent<MeshRenderer>().sharedMaterial = scenery.PropMaterial;
        coin.AddComponent<Rotate>();
    }

    private static Mesh WheelMesh()
    {
        var batch = new ShapeBatch();
        float step = 360f / s_sectors.Length;
        for (int i = 0; i < s_sectors.Length; i++)
        {
            float middle = 90f - step * i;
            batch.Add(Wedge(middle - step / 2f + 0.6f, middle + step / 2f - 0.6f), Hex(s_sectors[i].color), Vector3.Zero);
        }

        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        batch.Add(Shapes.Cylinder, Hex("#3A2A1E"), Vector3.Zero, face, new Vector3(2 * OuterRadius + 0.08f, Thickness * 0.8f, 2 * OuterRadius + 0.08f));
        batch.Add(Shapes.Cylinder, Hex("#FFD54F"), new Vector3(0, 0, -Thickness * 0.55f), face, new Vector3(2 * InnerRadius, Thickness * 0.4f, 2 * InnerRadius));
        batch.Add(Shapes.Sphere, Hex("#FFF4C2"), new Vector3(0, 0, -Thickness * 0.8f), Quaternion.Identity, new Vector3(0.16f, 0.16f, 0.1f));
        return batch.Build("Roulette wheel");
    }

    // One sector between two angles (degrees, counter-clockwise from +x), standing slightly proud of the wheel's rim.
    private static Mesh Wedge(float from, float to)
    {
        var outline = new List<Vector2>();
        for (int k = 0; k <= ArcSteps; k++) outline.Add(Polar(OuterRadius, from + (to - from) * k / ArcSteps));
        for (int k = ArcSteps; k >= 0; k--) outline.Add(Polar(InnerRadius, from + (to - from) * k / ArcSteps));
        return MeshGenerators.Extrude(outline, Thickness);
    }

    private static Vector2 Polar(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
    }

    // The post, a crossbar behind the wheel and the pointer over its top, in the scenery's one static mesh.
    private static void Stand(SceneryBuilder scenery, Vector3 axle)
    {
        var wood = Hex("#6D4A2C");
        var behind = axle + new Vector3(0, 0, Thickness + 0.06f);
        scenery.Static.Add(Shapes.Post, wood, new Vector3(behind.X, axle.Y / 2f, behind.Z), Quaternion.Identity, new Vector3(0.18f, axle.Y, 0.18f));
        scenery.Static.Add(Shapes.Box, Darker(wood, 0.2f), behind, Quaternion.Identity, new Vector3(0.5f, 0.5f, 0.08f));
        var tip = axle + new Vector3(0, OuterRadius + 0.05f, -Thickness);
        scenery.Static.Add(Shapes.Cone, Hex("#FFF4C2"), tip + new Vector3(0, 0.14f, 0), QuaternionMath.Euler(180, 0, 0), new Vector3(0.22f, 0.3f, 0.1f));
        scenery.SolidCapsule(new Vector3(behind.X, axle.Y / 2f, behind.Z), 0.09f, axle.Y);
    }
}
