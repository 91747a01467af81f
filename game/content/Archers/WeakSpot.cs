namespace Arrowfall.Game.Content.Archers;

/// <summary>Where an archer's weak-point marker sits.</summary>
internal enum WeakSpot
{
    /// <summary>Over the heart, on the left of the chest.</summary>
    Heart,

    /// <summary>On the forehead.</summary>
    Head,

    /// <summary>On the belly, just above the belt.</summary>
    Belly,
}
