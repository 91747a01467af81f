using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Content.Geometry;
using Arrowfall.Game.Progression;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The bonus level's breakable barrel: a bellied wooden barrel with iron hoops on a collider tagged "Barrel"; hidden
/// until it breaks, the stump that is left, eight staves and the lid that fly apart (colliders tagged "BarrelParty"),
/// a burst of coins, the jackpot's bigger burst of gold and pink stars, and the bow that rises out of the jackpot barrel.
/// </summary>
internal static class BarrelBuilder
{
    /// <summary>The barrel's height and its radius at the belly, metres.</summary>
    public const float Height = 1.2f, Radius = 0.45f;

    private const int Staves = 8;

    private static readonly Color Wood = Hex("#B9773D");
    private static readonly Color DarkWood = Hex("#8A5228");
    private static readonly Color Iron = Hex("#4A4F5C");

    private static readonly Lazy<Mesh> s_intact = new(IntactMesh);
    private static readonly Lazy<Mesh> s_stump = new(StumpMesh);
    private static readonly Lazy<Mesh> s_stave = new(StaveMesh);
    private static readonly Lazy<Mesh> s_lid = new(LidMesh);
    private static readonly Lazy<Mesh> s_bow = new(BowMesh);

    /// <summary>
    /// A barrel standing at <paramref name="at"/> (its foot) under <paramref name="parent"/>, its bow facing −Z (the
    /// player). The barrel's object sits at its middle, where an aim at it goes; its pieces hang from a foot below.
    /// </summary>
    public static Barrel Build(Transform parent, string name, Vector3 at)
    {
        var root = new GameObject(name, parent) { tag = "Barrel" };
        root.transform.localPosition = at + new Vector3(0, Height / 2, 0);
        var barrel = root.AddComponent<Barrel>();
        var material = new Material("barrel");

        var collider = root.AddComponent<CapsuleCollider>();
        collider.radius = Radius;
        collider.height = Height;
        barrel.SelfCollider = collider;
        Transform foot = new GameObject("Foot", root.transform).transform;
        foot.localPosition = new Vector3(0, -Height / 2, 0);

        barrel.NormalObject = Piece(foot, "Intact", s_intact.Value, material, Vector3.Zero);
        barrel.MainDamageObject = Piece(foot, "Broken", s_stump.Value, material, Vector3.Zero);
        barrel.MainDamageObject.SetActive(false);

        for (int i = 0; i < Staves; i++)
        {
            float angle = i * 360f / Staves;
            Vector3 offset = Vector3.Transform(new Vector3(0, 0, Radius * 0.9f), QuaternionMath.Euler(0, angle, 0));
            GameObject stave = Piece(foot, $"Stave{i + 1}", s_stave.Value, material, offset + new Vector3(0, Height * 0.55f, 0));
            stave.transform.localRotation = QuaternionMath.Euler(0, angle, 0);
            barrel.AllPartyObject.Add(Fragment(stave, new Vector3(0.3f, Height * 0.7f, 0.06f)));
        }
        GameObject lid = Piece(foot, "Lid", s_lid.Value, material, new Vector3(0, Height, 0));
        barrel.AllPartyObject.Add(Fragment(lid, new Vector3(Radius * 1.6f, 0.06f, Radius * 1.6f)));
        barrel.RandomForce = new Vector3(3f, 4f, 3f);

        barrel.FX_Coin_Blow = Burst(foot, "FX_Coin_Blow", Hex("#FFC93C"), Hex("#FFF1B8"), 36, 5f, 0.12f);
        barrel.FX_Coin_Jackpot = Burst(foot, "FX_Coin_Jackpot", Hex("#FF7EC8"), Hex("#FFE27A"), 80, 8f, 0.16f);

        GameObject bow = Piece(foot, "BowRenderer", s_bow.Value, new Material("jackpot bow"), new Vector3(0, Height + 0.9f, 0));
        barrel.BowRenderer = bow.GetComponent<MeshFilter>();
        return barrel;
    }

    private static GameObject Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var piece = new GameObject(name, parent);
        piece.transform.localPosition = at;
        piece.AddComponent<MeshFilter>().sharedMesh = mesh;
        piece.AddComponent<MeshRenderer>().sharedMaterial = material;
        return piece;
    }

    // A flying piece: hidden and held still until the barrel breaks.
    private static Rigidbody Fragment(GameObject piece, Vector3 size)
    {
        piece.tag = "BarrelParty";
        piece.AddComponent<BoxCollider>().size = size;
        var body = piece.AddComponent<Rigidbody>();
        body.mass = 0.5f;
        body.isKinematic = true;
        body.useGravity = false;
        piece.SetActive(false);
        return body;
    }

    private static GameObject Burst(Transform parent, string name, Color color, Color fade, int count, float speed, float size)
    {
        var holder = new GameObject(name, parent);
        holder.transform.localPosition = new Vector3(0, Height * 0.6f, 0);
        var burst = holder.AddComponent<ParticleSystem>();
        burst.main.loop = false;
        burst.main.duration = 1.2f;
        burst.main.startLifetime = new MinMax(0.6f, 1.2f);
        burst.main.startSpeed = new MinMax(speed * 0.4f, speed);
        burst.main.startSize = new MinMax(size * 0.6f, size);
        burst.main.startColor = color;
        burst.main.gravityModifier = 1f;
        burst.main.simulationSpace = ParticleSystemSimulationSpace.World;
        burst.emission.rateOverTime = 0f;
        burst.emission.SetBursts(new Burst(0f, count));
        burst.shape.shapeType = ParticleSystemShapeType.Sphere;
        burst.shape.radius = Radius * 0.6f;
        burst.colorOverLifetime.enabled = true;
        burst.colorOverLifetime.color = Gradient.Blend(Color.white, fade.WithAlpha(0f));
        burst.sharedMaterial = new Material(name) { blendMode = BlendMode.Additive };
        holder.SetActive(false);
        return holder;
    }

    // Three bands of staves, the middle one bellied, with iron hoops over the joins and a darker lid.
    private static Mesh IntactMesh()
    {
        var batch = new ShapeBatch();
        float narrow = Radius * 2 * 0.88f, wide = Radius * 2;
        batch.Add(Shapes.Cylinder, DarkWood, new Vector3(0, Height * 0.14f, 0), Quaternion.Identity, new Vector3(narrow, Height * 0.28f, narrow));
        batch.Add(Shapes.Cylinder, Wood, new Vector3(0, Height * 0.5f, 0), Quaternion.Identity, new Vector3(wide, Height * 0.46f, wide));
        batch.Add(Shapes.Cylinder, DarkWood, new Vector3(0, Height * 0.86f, 0), Quaternion.Identity, new Vector3(narrow, Height * 0.28f, narrow));
        foreach (float y in new[] { 0.08f, 0.3f, 0.7f, 0.92f })
        {
            float hoop = (y is > 0.2f and < 0.8f ? wide : narrow) + 0.03f;
            batch.Add(Shapes.Cylinder, Iron, new Vector3(0, Height * y, 0), Quaternion.Identity, new Vector3(hoop, 0.05f, hoop));
        }
        batch.Add(Shapes.Cylinder, Lighter(Wood, 0.15f), new Vector3(0, Height - 0.01f, 0), Quaternion.Identity, new Vector3(narrow * 0.9f, 0.02f, narrow * 0.9f));
        return batch.Build("barrel");
    }

    // The foot of the barrel with a ring of jagged stave ends.
    private static Mesh StumpMesh()
    {
        var batch = new ShapeBatch();
        float narrow = Radius * 2 * 0.88f;
        batch.Add(Shapes.Cylinder, DarkWood, new Vector3(0, 0.1f, 0), Quaternion.Identity, new Vector3(narrow, 0.2f, narrow));
        batch.Add(Shapes.Cylinder, Iron, new Vector3(0, Height * 0.08f, 0), Quaternion.Identity, new Vector3(narrow + 0.03f, 0.05f, narrow + 0.03f));
        for (int i = 0; i < Staves; i++)
        {
            float angle = i * 360f / Staves;
            float height = 0.12f + 0.1f * (i % 3);
            Quaternion turn = QuaternionMath.Euler(0, angle, 0);
            Vector3 at = Vector3.Transform(new Vector3(0, 0.2f + height / 2, narrow / 2 - 0.03f), turn);
            batch.Add(Shapes.Box, Wood, at, turn * QuaternionMath.Euler(0, 0, 8f * (i % 2 == 0 ? 1 : -1)), new Vector3(0.26f, height, 0.05f));
        }
        return batch.Build("barrel stump");
    }

    private static Mesh StaveMesh()
    {
        var batch = new ShapeBatch();
        batch.Add(Shapes.Box, Wood, Vector3.Zero, Quaternion.Identity, new Vector3(0.3f, Height * 0.7f, 0.06f));
        batch.Add(Shapes.Box, Iron, new Vector3(0, Height * 0.2f, 0.02f), Quaternion.Identity, new Vector3(0.31f, 0.05f, 0.04f));
        return batch.Build("barrel stave");
    }

    private static Mesh LidMesh()
    {
        var batch = new ShapeBatch();
        batch.Add(Shapes.Cylinder, Lighter(Wood, 0.15f), Vector3.Zero, Quaternion.Identity, new Vector3(Radius * 1.6f, 0.06f, Radius * 1.6f));
        return batch.Build("barrel lid");
    }

    // A golden bow seen from its side, its curve bulging to +X in the XY plane and its string on the other side.
    private static Mesh BowMesh()
    {
        const float radius = 0.55f, degrees = 110f;
        float half = degrees / 2 * MathF.PI / 180;
        float tip = radius * MathF.Sin(half);
        float stringX = radius * MathF.Cos(half) - radius;
        var batch = new ShapeBatch();
        batch.Add(MeshGenerators.TorusArc(radius, 0.03f, degrees, 20, 6), Hex("#F2B632"), Placement.Of(new Vector3(-radius, 0, 0), Quaternion.Identity));
        batch.Add(Shapes.Post, Hex("#7A3E1D"), Vector3.Zero, Quaternion.Identity, new Vector3(0.08f, 0.22f, 0.08f));
        batch.Add(Shapes.Box, Hex("#FFF6E0"), new Vector3(stringX, 0, 0), Quaternion.Identity, new Vector3(0.012f, 2 * tip, 0.012f));
        foreach (float sign in new[] { -1f, 1f })
        {
            batch.Add(Shapes.Ball, Hex("#E0569B"), new Vector3(stringX, sign * tip, 0), Quaternion.Identity, new Vector3(0.07f));
        }
        return batch.Build("jackpot bow");
    }
}
