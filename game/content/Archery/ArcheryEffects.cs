using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;
using Tervalis.Pool;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Archery;

/// <summary>The particle effects and the trail of the arrows: the hit flash, the super arrow's flames and its burst on impact.</summary>
internal static class ArcheryEffects
{
    /// <summary>The flash where an arrow strikes: a burst of bright splinters and a puff of dust, over in half a second; one of the scene's pooled effects.</summary>
    public static GameObject HitEffect()
    {
        GameObject root = GameObject.CreateTemplate("HitEffect");
        Burst(root, "Sparks", Hex("#FFF4C2"), count: 18, speed: new MinMax(1.5f, 4f), size: new MinMax(0.025f, 0.06f), life: new MinMax(0.15f, 0.35f), gravity: 0.8f);
        Burst(new GameObject("Dust", root.transform), "Dust", Hex("#D9CBB0"), count: 10, speed: new MinMax(0.3f, 1f), size: new MinMax(0.08f, 0.16f), life: new MinMax(0.3f, 0.5f), gravity: -0.05f);
        root.AddComponent<PoolObject>();
        return root;
    }

    /// <summary>The super arrow's burst on impact: golden sparks thrown wide, lasting a second.</summary>
    public static GameObject SuperHit(Transform parent)
    {
        var effect = new GameObject("SuperHitEffect", parent);
        Burst(effect, "SuperHit", Hex("#FFC83D"), count: 40, speed: new MinMax(2f, 6f), size: new MinMax(0.04f, 0.1f), life: new MinMax(0.4f, 0.9f), gravity: 0.5f);
        effect.SetActive(false);
        return effect;
    }

    /// <summary>Flames streaming along the super arrow's shaft while it is shown.</summary>
    public static GameObject SuperShoot(Transform parent, float length, bool shown)
    {
        var effect = new GameObject("SuperShootEffect", parent);
        effect.transform.localPosition = new Vector3(0, -length * 0.6f, 0);
        var flames = effect.AddComponent<ParticleSystem>();
        flames.main.loop = true;
        flames.main.duration = 1f;
        flames.main.startLifetime = new MinMax(0.15f, 0.3f);
        flames.main.startSpeed = new MinMax(0.05f, 0.2f);
        flames.main.startSize = new MinMax(0.04f, 0.08f);
        flames.main.startColor = Hex("#FF9F1C");
        flames.main.simulationSpace = ParticleSystemSimulationSpace.World;
        flames.emission.rateOverTime = 60f;
        flames.shape.shapeType = ParticleSystemShapeType.Sphere;
        flames.shape.radius = 0.05f;
        Fade(flames, Hex("#FFE08A"));
        flames.sharedMaterial = Glow("super arrow flames");
        effect.SetActive(shown);
        return effect;
    }

    /// <summary>Seconds a point stays on the trail of the arrow the camera rides on (the arrow lengthens it for every other flight).</summary>
    public const float TrailSeconds = Arrow.RideTrailSeconds;

    /// <summary>The trail behind the arrow's fletching, off until the arrow is loosed.</summary>
    public static TrailRenderer Trail(Transform parent, Color color)
    {
        var holder = new GameObject("Trail", parent);
        holder.transform.localPosition = new Vector3(0, -0.05f, 0);
        var trail = holder.AddComponent<TrailRenderer>();
        trail.time = TrailSeconds;
        trail.minVertexDistance = 0.1f;
        trail.startWidth = 0.035f;
        trail.endWidth = 0f;
        trail.startColor = color.WithAlpha(0.8f);
        trail.endColor = color.WithAlpha(0f);
        trail.sharedMaterial = new Material("arrow trail") { blendMode = BlendMode.Transparent };
        trail.enabled = false;
        return trail;
    }

    private static void Burst(GameObject holder, string name, Color color, int count, MinMax speed, MinMax size, MinMax life, float gravity)
    {
        var burst = holder.AddComponent<ParticleSystem>();
        burst.main.loop = false;
        burst.main.duration = life.max;
        burst.main.startLifetime = life;
        burst.main.startSpeed = speed;
        burst.main.startSize = size;
        burst.main.startColor = color;
        burst.main.gravityModifier = gravity;
        burst.main.simulationSpace = ParticleSystemSimulationSpace.World;
        burst.emission.rateOverTime = 0f;
        burst.emission.SetBursts(new Engine.Rendering.Burst(0f, count));
        burst.shape.shapeType = ParticleSystemShapeType.Sphere;
        burst.shape.radius = 0.04f;
        Fade(burst, color);
        burst.sharedMaterial = Glow(name);
    }

    /// <summary>Particles that fade from white through <paramref name="color"/> to nothing and shrink to a third as they age.</summary>
    public static void Fade(ParticleSystem system, Color color)
    {
        system.colorOverLifetime.enabled = true;
        system.colorOverLifetime.color = Gradient.Blend(Color.white, color.WithAlpha(0f));
        system.sizeOverLifetime.enabled = true;
        system.sizeOverLifetime.size = Curve.Line(1f, 0.3f);
    }

    /// <summary>An additive material: particles that light up what is behind them.</summary>
    public static Material Glow(string name) => new(name) { blendMode = BlendMode.Additive };
}
