using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Archery;

/// <summary>
/// An arrow made by an archer: in the hand, nocked, then in flight. Its turn is over (<see cref="Hitted"/>) at its
/// counted contact, or 3 s after any other contact.
/// </summary>
// TODO(issue 6): the throw, the look-at while nocked and the contact resolution (damage, grading, shells, effects).
public class Arrow : Component
{
    /// <summary>The arrow's phase.</summary>
    public enum Status
    {
        Created = 0,
        Connetcted = 1,
        Throwed = 2,
    }

    /// <summary>Strength of the throw impulse.</summary>
    public const float THROW_FORCE = 150f;

    /// <summary>The shooter's damage when the arrow was made.</summary>
    internal float _damageSize;

    /// <summary>The turn of this arrow is over; the fight loop waits for it.</summary>
    public bool Hitted { get; private set; }

    public Status MyStatus { get; set; } = Status.Created;

    /// <summary>Sets the damage the arrow carries.</summary>
    public void Launch(float damageSize) => _damageSize = damageSize;

    /// <summary>The delayed end of a turn after an uncounted contact: the turn is over and the arrow goes 3 s later.</summary>
    public void CheckMyStatus()
    {
        Hitted = true;
        Destroy(gameObject, 3f);
    }
}
