using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Archery;

/// <summary>
/// The arrow templates and the shells they leave stuck in what they strike. An arrow's origin is its nock and its tip
/// points along local −y; a kinematic body (until the throw) carries a thin collider over the last centimetres of
/// the point, so that the arrow resting on the bow hand is clear of the archer's own limbs.
/// </summary>
internal static class ArrowTemplates
{
    /// <summary>Mass of an arrow, kilograms: the throw impulse sends it off at 100 m/s.</summary>
    public const float Mass = 1.5f;

    /// <summary>Length of the point that collides, metres.</summary>
    private const float PointLength = 0.06f;

    /// <summary>How deep a shell sits in what it struck, metres (in the shell's unscaled space).</summary>
    private const float ShellDepth = 0.12f;

    public static readonly ArrowLook Plain = new("Arrow", Hex("#B98A55"), Hex("#B8C2CC"), Hex("#F2C94C"), Color.black);
    public static readonly ArrowLook Player = new("Arrow_player", Hex("#B98A55"), Hex("#B8C2CC"), Hex("#2F80ED"), Color.black);
    public static readonly ArrowLook Enemy = new("Arrow_enemy", Hex("#8B5E34"), Hex("#9AA3AB"), Hex("#E53935"), Color.black);
    public static readonly ArrowLook Super = new("SuperArrow", Hex("#FFC83D"), Hex("#FFF1B0"), Hex("#FF6A00"), Hex("#7A3A00"));
    public static readonly ArrowLook Stuck = new("ArrowShell", Hex("#B98A55"), Hex("#B8C2CC"), Hex("#ECEFF1"), Color.black);

    /// <summary>An arrow template of <paramref name="look"/>; the super arrow shows its flames from the start.</summary>
    public static GameObject Arrow(ArrowLook look, bool super)
    {
        GameObject root = GameObject.CreateTemplate(look.Name);
        root.tag = "Arrow";
        root.AddComponent<MeshFilter>().sharedMesh = ArrowMeshes.Build(look);
        root.AddComponent<MeshRenderer>().sharedMaterial = ArrowMeshes.Material(look);

        var body = root.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.isKinematic = true;
        var point = root.AddComponent<BoxCollider>();
        point.center = new Vector3(0, -ArrowMeshes.Length + PointLength / 2, 0);
        point.size = new Vector3(0.02f, PointLength, 0.02f);

        var pivot = new GameObject(ArrowCamera.PivotName, root.transform);
        pivot.transform.localPosition = ArrowCamera.RestPosition;
        var pivotAnimator = root.AddComponent<Animator>();
        pivotAnimator.runtimeAnimatorController = ArrowCamera.Controller;
        pivotAnimator.enabled = false;

        var arrow = root.AddComponent<Arrow>();
        arrow.PivotForCam = pivot;
        arrow.PivotForCamAnimator = pivotAnimator;
        arrow._TrailRenderer = ArcheryEffects.Trail(root.transform, super ? Hex("#FFB000") : Color.white);
        arrow.SuperShootEffect = ArcheryEffects.SuperShoot(root.transform, ArrowMeshes.Length, shown: super);
        arrow.SuperHitEffect = ArcheryEffects.SuperHit(root.transform);
        return root;
    }

    /// <summary>The shell of <paramref name="look"/>: the arrow's mesh with its point buried, placed where the point struck.</summary>
    public static GameObject Shell(string name, ArrowLook look, bool super)
    {
        GameObject root = GameObject.CreateTemplate(name);
        root.AddComponent<StuckShell>();
        var shaft = new GameObject("Shaft", root.transform);
        shaft.transform.localPosition = new Vector3(0, ArrowMeshes.Length - ShellDepth, 0);
        shaft.AddComponent<MeshFilter>().sharedMesh = ArrowMeshes.Build(look);
        shaft.AddComponent<MeshRenderer>().sharedMaterial = ArrowMeshes.Material(look);
        if (super) ArcheryEffects.SuperShoot(root.transform, -ArrowMeshes.Length / 2, shown: true);
        return root;
    }
}
