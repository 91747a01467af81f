using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Who holds the game clock still: a reward break, the pause. The clock runs again only once the last of them lets go,
/// so a pause closed under a break, or a break that ends under the pause, does not set it running.
/// </summary>
internal static class ClockHolds
{
    private static readonly ConditionalWeakTable<World, HashSet<object>> s_holders = new();

    /// <summary>Holds <paramref name="world"/>'s clock for <paramref name="holder"/> until it lets go.</summary>
    public static void Hold(World world, object holder)
    {
        s_holders.GetOrCreateValue(world).Add(holder);
        world.Time.clockHeld = true;
    }

    /// <summary>Lets go of <paramref name="world"/>'s clock for <paramref name="holder"/>; the clock runs when nobody else holds it.</summary>
    public static void Release(World world, object holder)
    {
        HashSet<object> holders = s_holders.GetOrCreateValue(world);
        if (!holders.Remove(holder)) return;
        world.Time.clockHeld = holders.Count > 0;
    }
}
