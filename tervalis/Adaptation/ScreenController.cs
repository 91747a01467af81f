using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;

namespace Tervalis;

/// <summary>
/// The registry of the current world's screen adapters, which can re-apply all of them at once, and the checks for
/// the special screens the adapters' presets are for (none of which this build runs on).
/// </summary>
public static class ScreenController
{
    private static readonly ConditionalWeakTable<World, List<ScreenAdapter>> s_adapters = new();

    /// <summary>The adapters of the current world that are still in the scene, in registration order; null before the first registers.</summary>
    public static List<ScreenAdapter>? AllAdapters
    {
        get
        {
            World? world = World.CurrentOrNull;
            return world is not null && s_adapters.TryGetValue(world, out List<ScreenAdapter>? list) ? list : null;
        }
    }

    /// <summary>The screen has a notch and rounded corners of the iPhone X kind: never, in this build.</summary>
    public static bool ThisIsXScreen => false;

    /// <summary>The screen is a tablet's of the iPad kind: never, in this build.</summary>
    public static bool ThisIsIPad => false;

    /// <summary>Registers <paramref name="Adapter"/>; the same adapter may be registered twice and is then applied twice.</summary>
    public static void AddAdapter(ScreenAdapter Adapter)
    {
        ArgumentNullException.ThrowIfNull(Adapter);
        s_adapters.GetValue(World.Current, static _ => new List<ScreenAdapter>()).Add(Adapter);
    }

    /// <summary>Forgets every registration of <paramref name="Adapter"/>; its destruction calls it.</summary>
    public static void RemoveAdapter(ScreenAdapter Adapter) => AllAdapters?.RemoveAll(a => ReferenceEquals(a, Adapter));

    /// <summary>Re-applies every registered adapter in registration order, passing over (and forgetting) any that were destroyed.</summary>
    public static void UpdateAdapters()
    {
        List<ScreenAdapter>? adapters = AllAdapters;
        if (adapters is null) return;
        adapters.RemoveAll(static a => !a.Exists());
        foreach (ScreenAdapter adapter in adapters.ToArray()) adapter.Adapt();
    }
}
