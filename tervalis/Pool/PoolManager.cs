using System.Numerics;
using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Tervalis.Pool;

/// <summary>
/// Named pools of copies of object templates, kept under one scene object named "Pool". Each world has its own pools,
/// so a scene after another (or two side by side) never hands out the other's copies.
/// </summary>
public static partial class PoolManager
{
    private static readonly ConditionalWeakTable<World, State> s_states = new();

    /// <summary>The parts given to <see cref="Initialize"/> in the current world; null before it has run.</summary>
    public static PoolPart[]? pools => CurrentState?.Pools;

    /// <summary>The parent of every copy in the current world, made by <see cref="Initialize"/>; null before it has run.</summary>
    public static GameObject? objectsParent => CurrentState?.Parent;

    /// <summary>
    /// Builds a pool for every part that has a template, under a new scene object named "Pool". A part without a
    /// template gets no pool and is logged; a request for it later answers null. Calling it again builds new pools
    /// under a second "Pool" object; copies already made stay where they are.
    /// </summary>
    public static void Initialize(PoolPart[] newPools)
    {
        ArgumentNullException.ThrowIfNull(newPools);
        var parent = new GameObject("Pool");
        foreach (PoolPart part in newPools)
        {
            if (part.template is null)
            {
                Debug.LogWarning($"PoolManager: the pool '{part.name}' has no template; it gets no copies.");
                part.ferula = null;
                continue;
            }
            part.ferula = new ObjectPooling();
            part.ferula.Initialize(part.count, part.template, parent.transform);
        }
        s_states.AddOrUpdate(World.Current, new State(newPools, parent));
    }

    /// <summary>
    /// A free copy from the pool named <paramref name="name"/> (compared character by character), placed at
    /// <paramref name="position"/> and <paramref name="rotation"/> (world) and activated; null before
    /// <see cref="Initialize"/> has run, and for a name no pool has.
    /// </summary>
    public static GameObject? GetObject(string name, Vector3 position, Quaternion rotation)
    {
        PoolObject? copy = Take(name);
        if (copy is null) return null;
        copy.transform.SetPositionAndRotation(position, rotation);
        copy.gameObject.SetActive(true);
        return copy.gameObject;
    }

    /// <summary>A free copy from the pool named <paramref name="name"/>, activated where it is; null as for the posed request.</summary>
    public static GameObject? GetObject(string name)
    {
        PoolObject? copy = Take(name);
        if (copy is null) return null;
        copy.gameObject.SetActive(true);
        return copy.gameObject;
    }

    private static PoolObject? Take(string name)
    {
        PoolPart[]? parts = pools;
        if (parts is null) return null;
        foreach (PoolPart part in parts)
        {
            if (!string.Equals(part.name, name, StringComparison.Ordinal)) continue;
            if (part.ferula is null) return null;
            return part.ferula.GetObject();
        }
        return null;
    }

    private static State? CurrentState
    {
        get
        {
            World? world = World.CurrentOrNull;
            return world is not null && s_states.TryGetValue(world, out State? state) ? state : null;
        }
    }

    private sealed record State(PoolPart[] Pools, GameObject Parent);
}
