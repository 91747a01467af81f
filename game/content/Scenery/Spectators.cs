using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The crowd watching from the edge of a location: chunky little figures, each a body and a pair of arms that sway as
/// they shift from foot to foot. Each figure has its own animator running a shared loop at its own pace, so the crowd
/// never moves in step.
/// </summary>
internal static class Spectators
{
    private const float ShoulderHeight = 0.95f;
    private const float SwaySeconds = 1.6f;

    private static readonly Color s_eyes = Hex("#2A2633");
    private static readonly Lazy<AnimatorController> s_controller = new(BuildController);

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
        var material = scenery.CrowdMaterial;
        var figure = new GameObject($"Fan_{number}", scenery.Crowd);
        figure.transform.localPosition = at;
        figure.transform.localRotation = QuaternionMath.Euler(0, yaw, 0);
        var body = Part("Body", figure.transform, BodyMesh(look), material);
        var arms = Part("Arms", body.transform, ArmsMesh(look), material);
        arms.transform.localPosition = new Vector3(0, ShoulderHeight, 0);
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = s_controller.Value;
        animator.speed = 0.8f + number * 37 % 40 / 100f;
    }

    private static GameObject Part(string name, Transform parent, Mesh mesh, Material material)
    {
        var part = new GameObject(name, parent);
        part.AddComponent<MeshFilter>().sharedMesh = mesh;
        part.AddComponent<MeshRenderer>().sharedMaterial = material;
        return part;
    }

    private static Mesh BodyMesh(SpectatorLook look)
    {
        var batch = new ShapeBatch();
        foreach (var side in new[] { -1f, 1f })
        {
            batch.Add(Shapes.Post, look.Trousers, new Vector3(side * 0.085f, 0.24f, 0), Quaternion.Identity, new Vector3(0.13f, 0.48f, 0.14f));
            batch.Add(Shapes.Box, Darker(look.Trousers, 0.35f), new Vector3(side * 0.085f, 0.03f, 0.03f), Quaternion.Identity, new Vector3(0.12f, 0.06f, 0.2f));
        }

        batch.Add(Shapes.Sphere, look.Shirt, new Vector3(0, 0.74f, 0), Quaternion.Identity, new Vector3(0.38f, 0.56f, 0.28f));
        batch.Add(Shapes.Sphere, look.Skin, new Vector3(0, 1.17f, 0), Quaternion.Identity, new Vector3(0.3f, 0.31f, 0.29f));
        batch.Add(Shapes.Sphere, look.Hair, new Vector3(0, 1.23f, -0.02f), Quaternion.Identity, new Vector3(0.31f, 0.22f, 0.3f));
        foreach (var side in new[] { -1f, 1f })
        {
            batch.Add(Shapes.Sphere, s_eyes, new Vector3(side * 0.055f, 1.17f, 0.135f), Quaternion.Identity, new Vector3(0.04f, 0.05f, 0.03f));
        }

        batch.Add(Shapes.Box, Hex("#9C4A45"), new Vector3(0, 1.1f, 0.138f), Quaternion.Identity, new Vector3(0.06f, 0.015f, 0.01f));
        if (look.Hat is { } hat)
        {
            batch.Add(Shapes.Cylinder, hat, new Vector3(0, 1.28f, 0), QuaternionMath.Euler(-6, 0, 0), new Vector3(0.42f, 0.03f, 0.42f));
            batch.Add(Shapes.Sphere, hat, new Vector3(0, 1.31f, -0.01f), Quaternion.Identity, new Vector3(0.26f, 0.16f, 0.26f));
        }

        return batch.Build("Spectator body");
    }

    private static Mesh ArmsMesh(SpectatorLook look)
    {
        var batch = new ShapeBatch();
        foreach (var side in new[] { -1f, 1f })
        {
            batch.Add(Shapes.Post, look.Shirt, new Vector3(side * 0.2f, -0.16f, 0), QuaternionMath.Euler(0, 0, side * 10), new Vector3(0.1f, 0.36f, 0.1f));
            batch.Add(Shapes.Sphere, look.Skin, new Vector3(side * 0.235f, -0.36f, 0), Quaternion.Identity, new Vector3(0.09f));
        }

        return batch.Build("Spectator arms");
    }

    /// <summary>One loop "Idle": the body rocks from side to side and bobs, the arms swing a little after it.</summary>
    private static AnimatorController BuildController()
    {
        var clip = new AnimationClip("Idle");
        for (var k = 0; k <= 8; k++)
        {
            var time = SwaySeconds * k / 8;
            var phase = MathF.Tau * k / 8;
            clip.AddRotationKey("Body", time, QuaternionMath.Euler(0, 0, 3f * MathF.Sin(phase)));
            clip.AddPositionKey("Body", time, new Vector3(0, 0.02f * MathF.Abs(MathF.Sin(phase)), 0));
            clip.AddRotationKey("Body/Arms", time, QuaternionMath.Euler(-8f * MathF.Sin(phase + 0.8f), 0, 0));
        }

        var controller = new AnimatorController("Spectator");
        controller.AddState("Idle", clip).loop = true;
        return controller;
    }
}
