using System.Reflection;
using Jitter2.Collision;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Starts Jitter2's table of broad-phase pairs small. Jitter2 (2.13) walks every slot of that table in each step
/// and starts it at 16,384 slots, an internal constant it offers no setting for; a scene like ours holds 40 to 300
/// pairs, so the walk cost more than the rest of an idle step. Its table is an open-addressed hash set whose every
/// operation works with the length of its slot array (a power of two), that grows to twice its length, at least
/// 16,384, once it is half full, and that shrinks only while longer than 16,384; so a smaller empty array stays
/// small until a scene really has that many pairs, and then the table is what Jitter2 would have made. What pairs
/// it holds and which it tests are unchanged; only the order in which it walks them differs, and that order already
/// follows the random seed each process gives HashCode. PairTableTests fail if an upgrade of Jitter2 moves any of this.
/// </summary>
internal static class PairTable
{
    /// <summary>The table's starting length: room for 512 pairs before it grows, 8 KB to walk.</summary>
    public const int StartSlots = 1024;

    private static readonly FieldInfo PotentialPairs = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(DynamicTree), "potentialPairs");

    private static readonly FieldInfo Slots = Type.GetType("Jitter2.Collision.PairHashSet, Jitter2", throwOnError: true)!.GetField("Slots", BindingFlags.Instance | BindingFlags.Public)
        ?? throw new MissingFieldException("PairHashSet", "Slots");

    /// <summary>Swaps the empty table of a new tree for one of <see cref="StartSlots"/> slots.</summary>
    public static void StartSmall(DynamicTree tree)
    {
        if (tree.HashSetInfo.Count != 0) throw new InvalidOperationException("The pair table can only be made smaller while it is empty.");
        object pairs = PotentialPairs.GetValue(tree)!;
        Slots.SetValue(pairs, Array.CreateInstanceFromArrayType(Slots.FieldType, StartSlots));
    }
}
