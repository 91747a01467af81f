using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Archery;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Archers;

/// <summary>
/// The bow held in the left hand, with its dark outline shell and its string. In the bow's space the grip is at the
/// origin, the limbs rise and fall along Y bulging towards +Z, and the string runs between the tips behind the grip.
/// The bow object is held at <see cref="HeldScale"/> with its mesh and anchors made that much larger, so that a copy
/// of the mesh at that scale (the bow an archer drops when it dies) is the size of the held bow. The measures below
/// are in metres as held.
/// </summary>
internal static class ArcherBow
{
    /// <summary>Radius of the limbs' arc and the angle it spans; together they make a bow about 1.15 m from tip to tip.</summary>
    public const float ArcRadius = 0.7f;
    public const float ArcDegrees = 110f;

    /// <summary>How far the outline shell stands off the bow's surface, metres.</summary>
    public const float OutlineWidth = 0.007f;

    private static readonly float s_tipHeight = ArcRadius * MathF.Sin(ArcDegrees / 2 * MathF.PI / 180);
    private static readonly float s_stringOffset = ArcRadius * MathF.Cos(ArcDegrees / 2 * MathF.PI / 180) - ArcRadius;

    /// <summary>The bow object's uniform scale in the hand.</summary>
    public const float HeldScale = Archer.DroppedBowScale;

    /// <summary>Where the bow sits in the left hand's space, and how it is turned there (Euler degrees).</summary>
    public static readonly Vector3 InHand = new(0, -0.05f, 0.01f);
    public static readonly Vector3 InHandEuler = new(12, 0, 0);

    /// <summary>The point on the bow that a nocked arrow points at, in the bow's space.</summary>
    public static readonly Vector3 Grip = new(0, 0.02f, 0.03f);

    /// <summary>The middle of the string at rest, in the bow's space.</summary>
    public static Vector3 StringMiddle => new(0, 0, s_stringOffset);

    /// <summary>Builds the bow, string and anchors under <paramref name="hand"/> and answers where they are.</summary>
    public static (MeshFilter bow, MeshFilter outline, LineRenderer line, Transform top, Transform middle, Transform bottom, Transform grip) Create(
        ArcherLook look, Transform hand)
    {
        var bowObject = new GameObject("Bow", hand);
        bowObject.transform.localPosition = InHand;
        bowObject.transform.localRotation = QuaternionMath.Euler(InHandEuler);
        bowObject.transform.localScale = new Vector3(HeldScale);
        var mesh = SharedAssets.Get(look.Name + " bow", () => Mesh(look));
        var filter = bowObject.AddComponent<MeshFilter>();
        filter.sharedMesh = mesh;
        bowObject.AddComponent<MeshRenderer>().sharedMaterial = new Material(look.Name + " bow");

        var outlineObject = new GameObject("BowOutline", bowObject.transform);
        var outline = outlineObject.AddComponent<MeshFilter>();
        outline.sharedMesh = SharedAssets.Get(look.Name + " bow outline", () => MeshOps.Inverted(MeshOps.Inflated(mesh, OutlineWidth / HeldScale)));
        outlineObject.AddComponent<MeshRenderer>().sharedMaterial = new Material(look.Name + " bow outline") { color = Hex("#2B1D14") };

        var top = Point("Top", bowObject.transform, new Vector3(0, s_tipHeight, s_stringOffset));
        var middle = Point("Middle", bowObject.transform, StringMiddle);
        var bottom = Point("Bottom", bowObject.transform, new Vector3(0, -s_tipHeight, s_stringOffset));
        var grip = Point("BowPoint", bowObject.transform, Grip);

        var stringObject = new GameObject("BowString", bowObject.transform);
        var line = stringObject.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.positionCount = 3;
        line.SetPositions([bottom.localPosition, middle.localPosition, top.localPosition]);
        line.startWidth = 0.008f;
        line.endWidth = 0.008f;
        line.startColor = Hex("#F4EBDD");
        line.endColor = Hex("#F4EBDD");
        line.sharedMaterial = new Material(look.Name + " bow string");
        return (filter, outline, line, top, middle, bottom, grip);
    }

    /// <summary>
    /// The bow's own arrow lying across the grip, hidden: the arrow mesh that goes with the bow, kept at its true size
    /// in the scaled bow.
    /// </summary>
    public static MeshFilter RestingArrow(Transform bow)
    {
        var holder = new GameObject("BowArrow", bow);
        holder.transform.localPosition = (Grip - new Vector3(0, 0, ArrowMeshes.Length / 2)) / HeldScale;
        holder.transform.localRotation = QuaternionMath.Euler(-90, 0, 0);
        holder.transform.localScale = new Vector3(1f / HeldScale);
        var filter = holder.AddComponent<MeshFilter>();
        filter.sharedMesh = SharedAssets.Get("bow arrow", () => ArrowMeshes.Build(ArrowTemplates.Player));
        holder.AddComponent<MeshRenderer>().sharedMaterial = ArrowMeshes.Material(ArrowTemplates.Player);
        holder.SetActive(false);
        return filter;
    }

    private static Mesh Mesh(ArcherLook look)
    {
        var limbs = MeshGenerators.TorusArc(ArcRadius, 0.016f, ArcDegrees, 20, 6);
        var batch = new ShapeBatch();
        var toBowSpace = Placement.Of(new Vector3(0, 0, -ArcRadius), QuaternionMath.Euler(0, -90, 0));
        batch.Add(limbs, look.BowWood, toBowSpace);
        batch.Add(Shapes.Post, Darker(look.BowWood, 0.45f), Vector3.Zero, Quaternion.Identity, new Vector3(0.05f, 0.16f, 0.05f));
        foreach (var sign in new[] { -1f, 1f })
        {
            batch.Add(Shapes.Ball, Hex("#F2C94C"), new Vector3(0, sign * s_tipHeight, s_stringOffset), Quaternion.Identity, new Vector3(0.04f));
            batch.Add(Shapes.Post, Lighter(look.BowWood, 0.25f), new Vector3(0, sign * 0.1f, 0.002f), Quaternion.Identity, new Vector3(0.042f, 0.025f, 0.042f));
        }

        return new ShapeBatch().Add(batch, Matrix4x4.CreateScale(1f / HeldScale)).Build(look.Name + " bow");
    }

    // An anchor at a place given in metres as held, in the scaled bow's space.
    private static Transform Point(string name, Transform parent, Vector3 at)
    {
        var point = new GameObject(name, parent).transform;
        point.localPosition = at / HeldScale;
        return point;
    }
}
