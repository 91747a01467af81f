using Arrowfall.Engine.Core;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Progression;

/// <summary>
/// A developer control with two buttons that step the level scenery to the next or previous location.
/// It hides itself when the scene starts, so players never see it.
/// </summary>
public class SwipeLoc : Component
{
    private Resolved<FightManager> _fight;
    private Resolved<MapController> _map;

    protected override void Start()
    {
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Moves to the next location (<paramref name="_dir"/> true) or the previous one, wrapping round at both ends of
    /// the templates under "Levels", and saves it; then lets the old scenery's objects drop their subscriptions and
    /// loads the new scenery in its place. The archers and the fight state stay as they are.
    /// </summary>
    public void SwipeLocation(bool _dir)
    {
        Tervalis.Saves.Variables.sint location = Storage.Saves.LocationId;
        location.value = StepLocation(location.value, IndexedTemplates.Count("Levels"), _dir);
        Storage.Saves.Save();
        _fight.Value?.Unsubscribe?.Invoke();
        _map.Value?.LoadLevel();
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
