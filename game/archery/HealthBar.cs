using System.Globalization;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Archery;

/// <summary>
/// An archer's health on the HUD: a bar that jumps to the new value, a trailing bar that slides after it over 1 s,
/// the archer's icon and the health as a whole number.
/// </summary>
public class HealthBar : Component
{
    /// <summary>Seconds the trailing bar takes to reach the new value.</summary>
    private const float TrailSeconds = 1f;

    /// <summary>The health bar; set in the scene.</summary>
    public Image? _barValue;

    /// <summary>The trailing bar behind it; set in the scene.</summary>
    public Image? _barValueAnim;

    /// <summary>The archer's portrait; set in the scene.</summary>
    public Image? _icon;

    /// <summary>The health as a number; set in the scene.</summary>
    public TextLabel? _barLabel;

    /// <summary>The last health fraction shown, 0..1.</summary>
    public float hp;

    /// <summary>Full health of the archer shown.</summary>
    public float _maxHealth;

    /// <summary>Shows a new archer: its icon and its full health, drawn full.</summary>
    public void Launch(Sprite? icon, float maxHealth)
    {
        if (_icon.Exists()) _icon.sprite = icon;
        _maxHealth = maxHealth;
        Redraw(maxHealth);
    }

    /// <summary>
    /// Draws <paramref name="currentHealth"/> as a fraction of the full health (an archer without full health shows
    /// an empty bar) and writes it rounded to the nearest whole number, halves to even.
    /// </summary>
    public void Redraw(float currentHealth)
    {
        hp = _maxHealth > 0f ? currentHealth / _maxHealth : 0f;
        if (_barValueAnim.Exists())
        {
            Image trail = _barValueAnim;
            Tweens.KillTweensOf(trail);
            Tweens.To(() => trail.fillAmount, v => trail.fillAmount = v, hp, TrailSeconds).SetTarget(trail);
        }
        if (_barValue.Exists()) _barValue.fillAmount = hp;
        if (_barLabel.Exists()) _barLabel.text = MathF.Round(currentHealth, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }
}
