using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Rendering;

/// <summary>Something drawn after the opaque geometry, sorted by its squared distance from the camera.</summary>
internal readonly record struct TransparentItem(Renderer Renderer, float DistanceSquared)
{
    /// <summary>Farthest first, so nearer things blend over farther ones.</summary>
    public static readonly Comparison<TransparentItem> BackToFront = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
}
