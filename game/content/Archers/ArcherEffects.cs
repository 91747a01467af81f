using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Archery;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Archers;

/// <summary>
/// The archer's effects and booster looks, all hidden until something shows them: the level-up sparkles, the bow's
/// power glow for the finishing shot, the super-shot bow and the shield.
/// </summary>
internal static class ArcherEffects
{
    /// <summary>Turns a particle system's +Z, along which a cone emits, to point up.</summary>
    private static readonly Quaternion s_upwards = QuaternionMath.Euler(-90, 0, 0);

    /// <summary>Gold sparkles rising from the archer's feet with a few white glints among them, over in about two seconds.</summary>
    public static ParticleSystem LevelUp(Transform root, float bulk)
    {
        var holder = new GameObject("LevelUpEffect", root);
        holder.transform.localRotation = s_upwards;
        var sparkles = Rising(holder, "level-up sparkles", Hex("#FFC83D"), 0.4f * bulk, count: 50, rate: 45f,
            speed: new MinMax(0.6f, 1.6f), size: new MinMax(0.06f, 0.12f), life: new MinMax(0.7f, 1.2f));
        var glints = new GameObject("Glints", holder.transform);
        Rising(glints, "level-up glints", Hex("#FFF6D8"), 0.3f * bulk, count: 12, rate: 10f,
            speed: new MinMax(1.2f, 2.2f), size: new MinMax(0.13f, 0.2f), life: new MinMax(0.5f, 0.9f));
        holder.SetActive(false);
        return sparkles;
    }

    /// <summary>A golden shimmer streaming off the bow's limbs while the finishing shot flies.</summary>
    public static ParticleSystem BowPower(Transform bow, Mesh bowMesh)
    {
        var holder = new GameObject("BowPowerEffect", bow);
        var power = FromBow(holder, bowMesh, "bow power", Hex("#FFD54A"), rate: 90f, size: new MinMax(0.03f, 0.06f));
        holder.SetActive(false);
        return power;
    }

    /// <summary>
    /// The super-shot look of the bow: a fiery golden shell over its limbs and flames licking off them (the flames are
    /// the bow's super-shot particles, which the shop fits to the bow in use).
    /// </summary>
    public static (GameObject look, ParticleSystem flames) SuperBow(Transform bow, Mesh bowMesh, float heldScale)
    {
        var look = new GameObject("BowForSuperShoot", bow);
        var shell = new GameObject("Glow", look.transform);
        shell.AddComponent<MeshFilter>().sharedMesh = SharedAssets.Get(bowMesh.name + " super glow", () => MeshOps.Inflated(bowMesh, 0.012f / heldScale));
        shell.AddComponent<MeshRenderer>().sharedMaterial = new Material("super bow glow")
        {
            color = Hex("#FF9F1C").WithAlpha(0.55f),
            emissionColor = Hex("#FF7A00"),
            blendMode = BlendMode.Additive,
        };
        var flames = new GameObject("SuperShootParticle", look.transform);
        var particle = FromBow(flames, bowMesh, "super bow flames", Hex("#FF7A00"), rate: 160f, size: new MinMax(0.06f, 0.12f));
        look.SetActive(false);
        return (look, particle);
    }

    /// <summary>
    /// A faceted bubble of pale blue light around the archer with a bright ring where it meets the ground and motes
    /// drifting up inside it; <paramref name="bulk"/> widens it for broad archers.
    /// </summary>
    public static GameObject Shield(Transform root, float bulk)
    {
        var shield = new GameObject("Shield", root);
        var dome = new GameObject("Dome", shield.transform);
        dome.transform.localPosition = new Vector3(0, 0.9f, 0);
        dome.transform.localScale = new Vector3(1.5f * bulk, 2.3f, 1.5f * bulk);
        dome.AddComponent<MeshFilter>().sharedMesh = SharedAssets.Get("shield dome", () => MeshOps.Faceted(MeshGenerators.Sphere(0.5f, 10, 7)));
        dome.AddComponent<MeshRenderer>().sharedMaterial = new Material("shield dome")
        {
            color = Hex("#7FD8FF").WithAlpha(0.22f),
            emissionColor = Hex("#2E8BC0"),
            blendMode = BlendMode.Transparent,
        };

        var ring = new GameObject("Ring", shield.transform);
        ring.transform.localPosition = new Vector3(0, 0.03f, 0);
        ring.transform.localScale = new Vector3(bulk, 1, bulk);
        ring.AddComponent<MeshFilter>().sharedMesh = SharedAssets.Get("shield ring",
            () => new ShapeBatch().Add(MeshGenerators.TorusArc(0.5f, 0.02f, 360f, 24, 4), Color.white, Placement.Of(Vector3.Zero, QuaternionMath.Euler(90, 0, 0))).Build("shield ring"));
        ring.AddComponent<MeshRenderer>().sharedMaterial = new Material("shield ring") { color = Hex("#8FDFFF"), emissionColor = Hex("#2FA8E0") };

        var motes = new GameObject("Motes", shield.transform);
        motes.transform.localRotation = s_upwards;
        var drift = Rising(motes, "shield motes", Hex("#9BE3FF"), 0.4f * bulk, count: 0, rate: 8f,
            speed: new MinMax(0.2f, 0.5f), size: new MinMax(0.03f, 0.06f), life: new MinMax(1.2f, 2f));
        drift.main.loop = true;
        shield.SetActive(false);
        return shield;
    }

    // Particles born on a disc and rising from it, in world space so that they stay where they rose.
    private static ParticleSystem Rising(GameObject holder, string name, Color color, float radius, int count, float rate, MinMax speed, MinMax size, MinMax life)
    {
        var system = holder.AddComponent<ParticleSystem>();
        system.main.loop = false;
        system.main.duration = 1f;
        system.main.startLifetime = life;
        system.main.startSpeed = speed;
        system.main.startSize = size;
        system.main.startColor = color;
        system.main.gravityModifier = -0.05f;
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.emission.rateOverTime = rate;
        if (count > 0) system.emission.SetBursts(new Burst(0f, count));
        system.shape.shapeType = ParticleSystemShapeType.Cone;
        system.shape.radius = radius;
        system.shape.angle = 12f;
        ArcheryEffects.Fade(system, color);
        system.sharedMaterial = ArcheryEffects.Glow(name);
        return system;
    }

    // A looping glow born all over the bow's surface, drifting off it and rising a little as it fades.
    private static ParticleSystem FromBow(GameObject holder, Mesh bowMesh, string name, Color color, float rate, MinMax size)
    {
        var system = holder.AddComponent<ParticleSystem>();
        system.main.loop = true;
        system.main.duration = 1f;
        system.main.startLifetime = new MinMax(0.25f, 0.5f);
        system.main.startSpeed = new MinMax(0.15f, 0.45f);
        system.main.startSize = size;
        system.main.startColor = color;
        system.main.gravityModifier = -0.06f;
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.emission.rateOverTime = rate;
        system.shape.shapeType = ParticleSystemShapeType.Mesh;
        system.shape.mesh = bowMesh;
        ArcheryEffects.Fade(system, color);
        system.sharedMaterial = ArcheryEffects.Glow(name);
        return system;
    }
}
