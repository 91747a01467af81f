namespace Arrowfall.Engine.Simulation;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (mass × units/s²), acting over one fixed step.</summary>
    Force,
    /// <summary>An acceleration in units/s², acting over one fixed step whatever the mass.</summary>
    Acceleration,
    /// <summary>An impulse (mass × units/s), changing the velocity at once.</summary>
    Impulse,
    /// <summary>A change of velocity in units/s, at once and whatever the mass.</summary>
    VelocityChange,
}
