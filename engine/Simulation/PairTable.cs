using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Jitter2.Collision;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Keeps Jitter2's table of broad-phase pairs small. Jitter2 (2.13) walks every slot of
/// that table in each step and starts it at 16,384 slots, an internal constant it offers no setting for; a scene like
/// ours holds 40 to 500 pairs, so the walk cost more than the rest of an idle step. Its table is an open-addressed
/// hash set whose every operation works with the length of its slot array (a power of two), that grows to twice its
/// length, at least 16,384, once it is half full, and that shrinks only while longer than 16,384. So a smaller empty
/// array stays small until a scene really has that many pairs, and a table that a crowd of pairs made large is
/// rehashed back to the small length once its pairs fit there again (Jitter2 itself would keep walking 16,384 slots
/// for the rest of the session). Where a pair sits follows the random seed each process gives HashCode, and with it
/// when Jitter2's pruning, which visits a few slots a step, drops a stale pair: so two runs of one seed crossed the
/// growing point at different stages, or one of them not at all. What pairs it tests is unchanged; only the order in
/// which it walks them differs. PairTableTests fail if an upgrade of Jitter2 moves any of this.
/// </summary>
internal sealed class PairTable
{
    /// <summary>The table's starting length: room for 512 pairs before it grows, 8 KB to walk.</summary>
    public const int StartSlots = 1024;

    /// <summary>A grown table goes back to <see cref="StartSlots"/> once it holds at most this many pairs: room to double before it grows again.</summary>
    public const int PairsThatFitTheStart = StartSlots / 4;

    private static readonly FieldInfo PotentialPairs = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(DynamicTree), "potentialPairs");

    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicMethods)]
    private static readonly Type HashSetType = Type.GetType("Jitter2.Collision.PairHashSet, Jitter2", throwOnError: true)!;

    private static readonly FieldInfo Slots = HashSetType.GetField("Slots", BindingFlags.Instance | BindingFlags.Public)
        ?? throw new MissingFieldException("PairHashSet", "Slots");

    private static readonly MethodInfo Resize = HashSetType.GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)])
        ?? throw new MissingMethodException("PairHashSet", "Resize");

    private readonly DynamicTree _tree;
    private readonly Action<int> _resize;

    /// <summary>Swaps the empty table of a new tree for one of <see cref="StartSlots"/> slots.</summary>
    public PairTable(DynamicTree tree)
    {
        if (tree.HashSetInfo.Count != 0) throw new InvalidOperationException("The pair table can only be made smaller while it is empty.");
        _tree = tree;
        object pairs = PotentialPairs.GetValue(tree)!;
        Slots.SetValue(pairs, Array.CreateInstanceFromArrayType(Slots.FieldType, StartSlots));
        _resize = Resize.CreateDelegate<Action<int>>(pairs);
    }

    /// <summary>After a step: a grown table whose pairs fit the starting length again is rehashed into it.</summary>
    public void ShrinkWhenSparse()
    {
        (int slots, int count) = _tree.HashSetInfo;
        if (slots > StartSlots && count <= PairsThatFitTheStart) _resize(StartSlots);
    }
}
