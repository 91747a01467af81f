using Arrowfall.Game.Content.Geometry;

namespace Arrowfall.Game.Content.Archers;

/// <summary>The rigid pieces of an archer, gathered per bone in that bone's space; each bone's pieces become one mesh.</summary>
internal sealed class BoneParts
{
    private readonly Dictionary<string, ShapeBatch> _byBone = [];

    /// <summary>The pieces carried by <paramref name="bone"/>.</summary>
    public ShapeBatch this[string bone] => _byBone.TryGetValue(bone, out var batch) ? batch : _byBone[bone] = new ShapeBatch();

    /// <summary>The bones that carry pieces, with them.</summary>
    public IEnumerable<KeyValuePair<string, ShapeBatch>> All => _byBone.Where(pair => !pair.Value.IsEmpty);
}
