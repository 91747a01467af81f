namespace Tervalis;

/// <summary>A dictionary of dictionaries addressed by two keys: the first picks an inner dictionary, the second an entry in it.</summary>
public class MultiKeyDictionary<T1, T2, T3> : Dictionary<T1, Dictionary<T2, T3>>
    where T1 : notnull
    where T2 : notnull
{
    /// <summary>
    /// The inner dictionary under <paramref name="key"/>. Reading never fails: an absent key first gets
    /// a new empty inner dictionary, which stays in place afterwards.
    /// </summary>
    public new Dictionary<T2, T3> this[T1 key]
    {
        get
        {
            if (!TryGetValue(key, out Dictionary<T2, T3>? inner))
            {
                inner = new Dictionary<T2, T3>();
                Add(key, inner);
            }
            return inner;
        }
    }

    /// <summary>True when there is an inner dictionary under <paramref name="key1"/> holding <paramref name="key2"/>. Adds nothing.</summary>
    public bool ContainsKey(T1 key1, T2 key2)
    {
        return TryGetValue(key1, out Dictionary<T2, T3>? inner) && inner.ContainsKey(key2);
    }
}
