using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;

namespace Arrowfall.Sdks.Ads;

/// <summary>The ad mediation SDK as the game calls it: the current world's local <see cref="AdNetwork"/> stand-in.</summary>
public static class Ads
{
    private static readonly ConditionalWeakTable<World, AdNetwork> s_networks = new();

    /// <summary>The current world's stand-in, created in <see cref="AdMode.Instant"/> mode on first use.</summary>
    public static AdNetwork Network => NetworkOf(World.Current);

    /// <summary><paramref name="world"/>'s stand-in, created in <see cref="AdMode.Instant"/> mode on first use.</summary>
    public static AdNetwork NetworkOf(World world) => s_networks.GetValue(world, static w => new AdNetwork(w));
}
