using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Archery;

/// <summary>An archer's health on the HUD: a bar with a trailing damage bar, the archer's icon and the health as a number.</summary>
public class HealthBar : Component
{
    /// <summary>The last health fraction shown, 0..1.</summary>
    public float hp;

    /// <summary>Full health of the archer shown.</summary>
    public float _maxHealth;

    /// <summary>Shows a new archer: its full health, drawn full.</summary>
    public void Launch(float maxHealth)
    {
        // TODO(issue 7): show the archer's icon.
        _maxHealth = maxHealth;
        Redraw(maxHealth);
    }

    /// <summary>Draws <paramref name="currentHealth"/> as a fraction of the full health (an archer without health shows an empty bar).</summary>
    public void Redraw(float currentHealth)
    {
        hp = _maxHealth > 0f ? currentHealth / _maxHealth : 0f;
        // TODO(issue 7): the fill of both bars (the trailing one tweened over 1 s) and the number label.
    }
}
