using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Progression;

/// <summary>
/// A developer control with two buttons that step the level scenery to the next or previous location.
/// It hides itself when the scene starts, so players never see it.
/// </summary>
public class SwipeLoc : Component
{
    protected override void Start()
    {
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The location after (or before) <paramref name="locationId"/> among <paramref name="locationCount"/> locations,
    /// wrapping round at both ends. An index already out of range wraps back in; with no locations it stays at 0.
    /// </summary>
    internal static int StepLocation(int locationId, int locationCount, bool forward)
    {
        if (locationCount <= 0)
            return 0;
        long next = (long)locationId + (forward ? 1 : -1);
        return (int)(((next % locationCount) + locationCount) % locationCount);
    }
}
