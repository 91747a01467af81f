using System.Collections.Concurrent;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Content.Archers;

/// <summary>Capsules at exact sizes for limbs (scaling a capsule would squash its round ends), made once per size.</summary>
internal static class LimbMeshes
{
    private static readonly ConcurrentDictionary<(float radius, float height), Mesh> s_capsules = new();

    /// <summary>An upright capsule of <paramref name="radius"/> and overall <paramref name="height"/>, ends included, metres.</summary>
    public static Mesh Capsule(float radius, float height) =>
        s_capsules.GetOrAdd((MathF.Round(radius, 3), MathF.Round(height, 3)), key => MeshGenerators.Capsule(key.radius, key.height, 1, 10));
}
