/*
 * Assembles the chest object by object and returns the effect component that holds its glow,
 * sparks, rays and light. The root carries the animator, the clip player and the effect; a "Model"
 * child below it carries the size, and all visible parts hang under that child in units of a chest
 * one wide. Build makes the parts first, then gives one opening clip to both the animator and the
 * clip player, so a caller can take whichever of the two it wants from the returned component's
 * object. Mesh builders run through SharedAssets under fixed names, while materials are made anew
 * for each chest.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Archery;
using Arrowfall.Game.Content.Geometry;
using Arrowfall.Game.Scenery;

namespace Arrowfall.Game.Content.ShopScreen;

/// <summary>
/// A treasure chest for the reveals: a banded wooden box whose lid swings open on its back hinge (the "Opening" state
/// and clip), a glow that builds inside, a burst of gold sparks, god rays rising out of it and a light inside that
/// fades as it opens (<see cref="Loot_Box_FX"/>). Its size is given as its width at scale 1.
/// </summary>
internal static class LootBox
{
    /// <summary>The state and the clip of the lid's opening.</summary>
    public const string OpeningState = "Opening";

    /// <summary>
    /// Path from the root, where the animator and clip player sit, down to the hinge. It has to
    /// match the object names "Model" and "Lid" given in Build, or the rotation keys lose their
    /// target.
    /// </summary>
    private const string LidPath = "Model/Lid";

    private static readonly Color s_wood = Color.FromHex("#8A4B22");
    private static readonly Color s_band = Color.FromHex("#FFC93C");

    /// <summary>The chest under <paramref name="parent"/>, closed, with its animator and clip player; the lid's hinge is "Model/Lid".</summary>
    public static Loot_Box_FX Build(Transform parent, float width, bool clipDriven)
    {
        var root = new GameObject("LootBox", parent);
        // The reveals scale the box itself; its size lives one level down.
        var model = new GameObject("Model", root.transform);
        // All offsets below are fractions of the width: at width 1.5 the body, 0.5 high in model
        // units, stands 0.75 high.
        model.transform.localScale = new Vector3(width);
        var body = new GameObject("Body", model.transform);
        // The mesh doesn't depend on the width, so one name can serve chests of different sizes.
        body.AddComponent<MeshFilter>().sharedMesh = SharedAssets.Get("loot box body", BodyMesh);
        body.AddComponent<MeshRenderer>().sharedMaterial = new Material("loot box");
        var hinge = new GameObject("Lid", model.transform);
        // The body is 0.5 high and 0.7 deep, so this point is its top back edge, the line the lid
        // turns about.
        hinge.transform.localPosition = new Vector3(0f, 0.5f, -0.35f);
        var lid = new GameObject("LidMesh", hinge.transform);
        // Cancels the hinge's -0.35, so the lid's mesh, modelled around its own centre, lies
        // squarely over the body when shut yet still turns about the back edge. Change both
        // offsets together.
        lid.transform.localPosition = new Vector3(0f, 0f, 0.35f);
        lid.AddComponent<MeshFilter>().sharedMesh = SharedAssets.Get("loot box lid", LidMesh);
        lid.AddComponent<MeshRenderer>().sharedMaterial = new Material("loot box lid");

        AnimationClip opening = Opening();
        var animator = root.AddComponent<Animator>();
        var controller = new AnimatorController("Loot box");
        // A single identity key holds the lid shut in the default state until the animator is sent
        // to the opening state.
        controller.defaultState = controller.AddState("Closed", new AnimationClip("Closed").AddRotationKey(LidPath, 0f, Quaternion.Identity));
        controller.AddState(OpeningState, opening);
        animator.runtimeAnimatorController = controller;
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(opening, OpeningState);
        player.clip = opening;

        var fx = root.AddComponent<Loot_Box_FX>();
        // Only a clip-driven chest gives the effect its root; an animator-driven one leaves the
        // field null. Both kinds still get both components.
        fx.lootBoxAnim = clipDriven ? root : null;
        fx.buildupGlow = Glow(model.transform);
        fx.lootBoxFX = Sparks(model.transform);
        fx.godRays = Rays(model.transform);
        var light = new GameObject("InsideLight", model.transform);
        light.transform.localPosition = new Vector3(0f, 0.9f, 0.6f);
        fx.insideLight = light.AddComponent<Light>();
        fx.insideLight.type = LightType.Point;
        fx.insideLight.color = Color.FromHex("#FFD27A");
        // The range is set in proportion to the width by hand: 9 for a width of 1.5, 1.44 for
        // 0.24.
        fx.insideLight.range = 6f * width;
        // Read from the effect, so the light begins at the very value its fade starts from.
        fx.insideLight.intensity = fx.fadeStart;
        return fx;
    }

    // The lid shivers, then swings back past upright.
    private static AnimationClip Opening() => new AnimationClip(OpeningState)
        .AddRotationKey(LidPath, 0f, Quaternion.Identity)
        .AddRotationKey(LidPath, 0.5f, QuaternionMath.Euler(-6f, 0f, 3f))
        .AddRotationKey(LidPath, 0.75f, QuaternionMath.Euler(-3f, 0f, -3f))
        .AddRotationKey(LidPath, 1.1f, QuaternionMath.Euler(-8f, 0f, 0f))
        .AddRotationKey(LidPath, 1.55f, QuaternionMath.Euler(-115f, 0f, 0f));

    /// <summary>
    /// The body rests on y 0 and rises to 0.5, with +z as its front, away from the hinge.
    /// </summary>
    private static Mesh BodyMesh()
    {
        var batch = new ShapeBatch();
        batch.Add(Shapes.Box, s_wood, new Vector3(0f, 0.25f, 0f), Quaternion.Identity, new Vector3(1f, 0.5f, 0.7f));
        batch.Add(Shapes.Box, Palette.Darker(s_wood, 0.5f), new Vector3(0f, 0.49f, 0f), Quaternion.Identity, new Vector3(0.9f, 0.02f, 0.6f));
        // The bands are 0.02 higher and deeper than the box, so they stand 0.01 proud of the wood
        // and their faces don't coincide with it.
        foreach (float x in new[] { -0.38f, 0.38f })
            batch.Add(Shapes.Box, s_band, new Vector3(x, 0.25f, 0f), Quaternion.Identity, new Vector3(0.08f, 0.52f, 0.72f));
        batch.Add(Shapes.Box, s_band, new Vector3(0f, 0.42f, 0.36f), Quaternion.Identity, new Vector3(0.16f, 0.18f, 0.04f));
        return batch.Build("loot box body");
    }

    /// <summary>
    /// The origin is the middle of the lid's underside: the wood spans y 0 to 0.18. Build's hinge
    /// offsets rely on this.
    /// </summary>
    private static Mesh LidMesh()
    {
        var batch = new ShapeBatch();
        batch.Add(Shapes.Box, Palette.Lighter(s_wood, 0.1f), new Vector3(0f, 0.09f, 0f), Quaternion.Identity, new Vector3(1.02f, 0.18f, 0.72f));
        foreach (float x in new[] { -0.38f, 0.38f })
            batch.Add(Shapes.Box, s_band, new Vector3(x, 0.09f, 0f), Quaternion.Identity, new Vector3(0.08f, 0.2f, 0.74f));
        batch.Add(Shapes.Ball, Color.FromHex("#E53935"), new Vector3(0f, 0.1f, 0.37f), Quaternion.Identity, new Vector3(0.1f));
        return batch.Build("loot box lid");
    }

    private static GameObject Glow(Transform box)
    {
        var glow = new GameObject("BuildupGlow", box);
        glow.transform.localPosition = new Vector3(0f, 0.55f, 0f);
        glow.transform.localScale = new Vector3(0.9f, 0.5f, 0.6f);
        glow.AddComponent<MeshFilter>().sharedMesh = Shapes.Sphere;
        glow.AddComponent<MeshRenderer>().sharedMaterial = new Material("loot box glow") { blendMode = BlendMode.Additive, color = Color.FromHex("#FFB74D").WithAlpha(0.7f) };
        return glow;
    }

    /// <summary>
    /// The system loops, so it doesn't run out by itself. At 70 sparks a second living 0.5 to 1.1
    /// seconds, between 35 and 77 are alive once it has settled.
    /// </summary>
    private static GameObject Sparks(Transform box)
    {
        var holder = new GameObject("LootBoxFX", box);
        holder.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        var sparks = holder.AddComponent<ParticleSystem>();
        sparks.main.loop = true;
        sparks.main.duration = 1f;
        sparks.main.startLifetime = new MinMax(0.5f, 1.1f);
        sparks.main.startSpeed = new MinMax(1.5f, 3.5f);
        sparks.main.startSize = new MinMax(0.05f, 0.12f);
        sparks.main.startColor = Color.FromHex("#FFD54F");
        sparks.main.gravityModifier = 0.4f;
        sparks.emission.rateOverTime = 70f;
        sparks.shape.shapeType = ParticleSystemShapeType.Sphere;
        sparks.shape.radius = 0.2f;
        ArcheryEffects.Fade(sparks, Color.FromHex("#FF9F1C"));
        sparks.sharedMaterial = ArcheryEffects.Glow("loot box sparks");
        return holder;
    }

    private static GameObject Rays(Transform box)
    {
        var rays = new GameObject("GodRays", box);
        rays.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        var batch = new ShapeBatch();
        for (int i = 0; i < 6; i++)
        {
            // Six flat blades 30 degrees apart cover the full circle, since each one reaches to
            // both sides of the axis. The lean alternates between 12 and -12 degrees, so
            // neighbours don't tilt alike.
            var turn = QuaternionMath.Euler(0f, i * 30f, (i % 2 == 0 ? 1f : -1f) * 12f);
            // The centre is moved half the blade's 2.4 length along its own turned axis, which
            // keeps the foot at the origin whatever the lean. A blade leaning 12 degrees has its
            // centre about 1.17 up.
            batch.Add(Shapes.Box, Color.FromHex("#FFF3C4"), Vector3.Transform(new Vector3(0f, 1.2f, 0f), turn), turn, new Vector3(0.16f, 2.4f, 0.01f));
        }
        rays.AddComponent<MeshFilter>().sharedMesh = SharedAssets.Get("loot box rays", () => batch.Build("loot box rays"));
        rays.AddComponent<MeshRenderer>().sharedMaterial = new Material("loot box rays") { blendMode = BlendMode.Additive, color = Color.white.WithAlpha(0.35f) };
        return rays;
    }
}
