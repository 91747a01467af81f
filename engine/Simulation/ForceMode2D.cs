namespace Arrowfall.Engine.Simulation;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> reads its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force in newtons (mass × units/s²), acting over one fixed step.</summary>
    Force,
    /// <summary>An impulse (mass × units/s), changing the velocity at once.</summary>
    Impulse,
}
