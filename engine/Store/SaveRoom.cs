namespace Arrowfall.Engine.Store;

/// <summary>
/// What gives way to the saves when the disk is full: the log and the event files register how to free the space
/// they hold, and a save that found no room asks them all before it is given up.
/// </summary>
public sealed class SaveRoom
{
    private readonly List<Func<bool>> _givers = new();

    /// <summary>Registers <paramref name="giveUpSpace"/>, which frees what it can and answers whether it freed anything.</summary>
    public void Add(Func<bool> giveUpSpace) => _givers.Add(giveUpSpace);

    /// <summary>Asks every registered file to free its space; answers whether any did.</summary>
    public bool Make()
    {
        var freed = false;
        foreach (var giveUp in _givers)
            freed |= giveUp();
        return freed;
    }
}
