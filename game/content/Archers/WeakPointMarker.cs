using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Geometry;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Archers;

/// <summary>The bull's-eye markers of an archer's weak points: red and white rings, glowing a little so they read on any tunic.</summary>
internal static class WeakPointMarker
{
    private static readonly Lazy<Mesh> s_target = new(() =>
    {
        var batch = new ShapeBatch();
        var flat = QuaternionMath.Euler(90, 0, 0);
        batch.Add(Shapes.Cylinder, Hex("#E53935"), Vector3.Zero, flat, new Vector3(0.13f, 0.012f, 0.13f));
        batch.Add(Shapes.Cylinder, Color.white, new Vector3(0, 0, 0.004f), flat, new Vector3(0.09f, 0.012f, 0.09f));
        batch.Add(Shapes.Cylinder, Hex("#E53935"), new Vector3(0, 0, 0.008f), flat, new Vector3(0.045f, 0.012f, 0.045f));
        return batch.Build("Weak point");
    });

    /// <summary>Makes the marker object <paramref name="name"/> under <paramref name="bone"/> at <paramref name="at"/>, facing +Z.</summary>
    public static GameObject Create(string name, Transform bone, Vector3 at, Material material)
    {
        var marker = new GameObject(name, bone);
        marker.transform.localPosition = at;
        marker.AddComponent<MeshFilter>().sharedMesh = s_target.Value;
        marker.AddComponent<MeshRenderer>().sharedMaterial = material;
        marker.AddComponent<VulnerablePoint>();
        return marker;
    }

    /// <summary>The marker's own material: unlit enough to stay bright in the shade.</summary>
    public static Material NewMaterial() => new("Weak point") { emissionColor = new Color(0.35f, 0.1f, 0.1f) };
}
