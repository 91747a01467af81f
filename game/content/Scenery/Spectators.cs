using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Content.Geometry;
using Arrowfall.Game.Scenery;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The crowd watching from the edge of a location: chunky little jointed figures (legs, a chest carrying the head, two
/// arms), each with its own animator running the shared crowd moves at its own pace, so the crowd never moves in step.
/// A figure's shirt and sleeves wear its outfit (the everyday one or a supporters' jersey); a trigger volume round it
/// lets a stray arrow topple it.
/// </summary>
internal static class Spectators
{
    /// <summary>The supporters' jerseys, outfits 1 to 5, worn by the first fans after that many bonus levels.</summary>
    private static readonly string[] s_jerseys = ["#D64545", "#3D6FD6", "#E8B33A", "#3FA45B", "#8A4FC7"];

    private const float HipHeight = 0.5f;
    private const float ShoulderHeight = 0.45f;
    private const float ShoulderWidth = 0.19f;

    private static readonly Color s_eyes = Hex("#2A2633");

    /// <summary>The layer of the figures' trigger volumes, which the aim rays pass through.</summary>
    private const int IgnoreRaycastLayer = 2;

    /// <summary>
    /// Lines <paramref name="count"/> figures up from <paramref name="from"/> to <paramref name="to"/>, each turned to
    /// watch the middle of the duel, dressed in turn from <paramref name="looks"/>.
    /// </summary>
    public static void Line(SceneryBuilder scenery, Vector3 from, Vector3 to, int count, IReadOnlyList<SpectatorLook> looks)
    {
        var duel = (ArenaLayout.PlayerSpot + ArenaLayout.EnemySpot) / 2;
        for (var i = 0; i < count; i++)
        {
            var number = scenery.Crowd.childCount;
            var at = Vector3.Lerp(from, to, count == 1 ? 0.5f : i / (float)(count - 1));
            var towards = duel - at;
            var yaw = MathF.Atan2(towards.X, towards.Z) * 180 / MathF.PI;
            Add(scenery, number, at, yaw, looks[number % looks.Count]);
        }
    }

    private static void Add(SceneryBuilder scenery, int number, Vector3 at, float yaw, SpectatorLook look)
    {
        var figure = new GameObject($"Fan_{number}", scenery.Crowd) { layer = IgnoreRaycastLayer };
        figure.transform.localPosition = at;
        figure.transform.localRotation = QuaternionMath.Euler(0, yaw, 0);
        var trigger = figure.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(0.7f, 1.45f, 0.55f);
        trigger.center = new Vector3(0, 0.72f, 0);

        var legs = Part("Legs", figure.transform, new Vector3(0, HipHeight, 0), LegsMesh(look), scenery.PropMaterial);
        var chest = Part("Chest", figure.transform, new Vector3(0, HipHeight, 0), s_shirt.Value, OutfitMaterial(look.Shirt));
        Part("Head", chest.transform, Vector3.Zero, HeadMesh(look), scenery.PropMaterial);
        var arms = new[] { -1f, 1f }.Select(side =>
            Part(side < 0 ? "LeftArm" : "RightArm", chest.transform, new Vector3(side * ShoulderWidth, ShoulderHeight, 0), side < 0 ? s_leftArm.Value : s_rightArm.Value, OutfitMaterial(look.Shirt))).ToArray();

        var outfit = chest.AddComponent<SetRandomMats>();
        outfit.AllMats = [OutfitMaterial(look.Shirt), .. s_jerseys.Select(hex => OutfitMaterial(Hex(hex)))];
        outfit.Sleeves = arms.Select(arm => arm.GetComponent<MeshRenderer>()!).ToList();

        var fan = figure.AddComponent<Fan>();
        var legsBody = Limb(fan, legs, 2f, new Vector3(0.3f, 0.5f, 0.2f), new Vector3(0, -0.25f, 0));
        var chestBody = Limb(fan, chest, 3f, new Vector3(0.36f, 0.9f, 0.3f), new Vector3(0, 0.42f, 0));
        CharacterJoint.Join(chestBody, legsBody, Vector3.Zero, Vector3.UnitY, 35f);
        foreach (var arm in arms)
        {
            var armBody = Limb(fan, arm, 0.6f, new Vector3(0.12f, 0.42f, 0.12f), new Vector3(0, -0.2f, 0));
            CharacterJoint.Join(armBody, chestBody, Vector3.Zero, -Vector3.UnitY, 75f);
        }

        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = SpectatorAnimations.Controller;
        animator.speed = 0.8f + number * 37 % 40 / 100f;
    }

    // A limb of the ragdoll: a passive body and a collider that is off until the figure collapses.
    private static Rigidbody Limb(Fan fan, GameObject part, float mass, Vector3 size, Vector3 centre)
    {
        var box = part.AddComponent<BoxCollider>();
        box.size = size;
        box.center = centre;
        box.enabled = false;
        var body = part.AddComponent<Rigidbody>();
        body.mass = mass;
        body.isKinematic = true;
        body.useGravity = false;
        fan.AllColliders.Add(box);
        fan.AllRigidbody.Add(body);
        return body;
    }

    private static GameObject Part(string name, Transform parent, Vector3 at, Mesh mesh, Material material)
    {
        var part = new GameObject(name, parent);
        part.transform.localPosition = at;
        part.AddComponent<MeshFilter>().sharedMesh = mesh;
        part.AddComponent<MeshRenderer>().sharedMaterial = material;
        return part;
    }

    // One material per colour, shared by every figure that wears it.
    private static Material OutfitMaterial(Color color) =>
        SharedAssets.Get("Spectator outfit " + color, () => new Material("Spectator outfit") { color = color });

    private static Mesh LegsMesh(SpectatorLook look)
    {
        var batch = new ShapeBatch();
        foreach (var side in new[] { -1f, 1f })
        {
            batch.Add(Shapes.Post, look.Trousers, new Vector3(side * 0.085f, -0.26f, 0), Quaternion.Identity, new Vector3(0.13f, 0.48f, 0.14f));
            batch.Add(Shapes.Box, Darker(look.Trousers, 0.35f), new Vector3(side * 0.085f, -0.47f, 0.03f), Quaternion.Identity, new Vector3(0.12f, 0.06f, 0.2f));
        }

        return batch.Build("Spectator legs");
    }

    // The shirt and sleeves are white: the outfit's material gives them their colour.
    private static readonly Lazy<Mesh> s_shirt = new(() =>
    {
        var batch = new ShapeBatch();
        batch.Add(Shapes.Sphere, Color.white, new Vector3(0, 0.24f, 0), Quaternion.Identity, new Vector3(0.38f, 0.56f, 0.28f));
        return batch.Build("Spectator shirt");
    });

    private static readonly Lazy<Mesh> s_leftArm = new(() => ArmMesh(-1f));
    private static readonly Lazy<Mesh> s_rightArm = new(() => ArmMesh(1f));

    private static Mesh ArmMesh(float side)
    {
        var batch = new ShapeBatch();
        batch.Add(Shapes.Post, Color.white, new Vector3(side * 0.01f, -0.16f, 0), QuaternionMath.Euler(0, 0, side * 10), new Vector3(0.1f, 0.36f, 0.1f));
        batch.Add(Shapes.Sphere, Color.Lerp(Color.white, Color.black, 0.25f), new Vector3(side * 0.045f, -0.36f, 0), Quaternion.Identity, new Vector3(0.09f));
        return batch.Build("Spectator arm");
    }

    private static Mesh HeadMesh(SpectatorLook look)
    {
        var batch = new ShapeBatch();
        batch.Add(Shapes.Sphere, look.Skin, new Vector3(0, 0.67f, 0), Quaternion.Identity, new Vector3(0.3f, 0.31f, 0.29f));
        batch.Add(Shapes.Sphere, look.Hair, new Vector3(0, 0.73f, -0.02f), Quaternion.Identity, new Vector3(0.31f, 0.22f, 0.3f));
        foreach (var side in new[] { -1f, 1f })
        {
            batch.Add(Shapes.Sphere, s_eyes, new Vector3(side * 0.055f, 0.67f, 0.135f), Quaternion.Identity, new Vector3(0.04f, 0.05f, 0.03f));
        }

        batch.Add(Shapes.Box, Hex("#9C4A45"), new Vector3(0, 0.6f, 0.138f), Quaternion.Identity, new Vector3(0.06f, 0.015f, 0.01f));
        if (look.Hat is { } hat)
        {
            batch.Add(Shapes.Cylinder, hat, new Vector3(0, 0.78f, 0), QuaternionMath.Euler(-6, 0, 0), new Vector3(0.42f, 0.03f, 0.42f));
            batch.Add(Shapes.Sphere, hat, new Vector3(0, 0.81f, -0.01f), Quaternion.Identity, new Vector3(0.26f, 0.16f, 0.26f));
        }

        return batch.Build("Spectator head");
    }
}
