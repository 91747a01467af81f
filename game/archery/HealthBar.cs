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

    /// <summary>A copy of the last fraction shown.</summary>
    public float tempHpAnim;

    /// <summary>Full health of the archer shown.</summary>
    public float _maxHealth;

    /// <summary>The picture the scene gave the icon, shown when an archer brings none of its own.</summary>
    private Sprite? _sceneIcon;

    private bool _sceneIconTaken;

    /// <summary>
    /// Shows a new archer: its <paramref name="icon"/> over the scene's picture (no icon: the scene's picture), its full
    /// health, drawn full.
    /// </summary>
    public void Launch(Sprite? icon, float maxHealth)
    {
        if (_icon.Exists())
        {
            if (!_sceneIconTaken)
            {
                _sceneIcon = _icon.sprite;
                _sceneIconTaken = true;
            }
            _icon.sprite = icon ?? _sceneIcon;
        }
        _maxHealth = maxHealth;
        Redraw(maxHealth);
    }

    /// <summary>
    /// Draws <paramref name="currentHealth"/> as a fraction of the full health (an archer without full health shows
    /// an empty bar): the bar at once, the trailing bar over 1 s from where it is; and writes the health rounded to
    /// the nearest whole number, halves to even.
    /// </summary>
    public void Redraw(float currentHealth)
    {
        hp = _maxHealth > 0f ? currentHealth / _maxHealth : 0f;
        tempHpAnim = hp;
        if (_barValueAnim.Exists())
        {
            Tweens.KillTweensOf(_barValueAnim);
            _barValueAnim.FillTo(hp, TrailSeconds);
        }
        if (_barValue.Exists()) _barValue.fillAmount = hp;
        if (_barLabel.Exists()) _barLabel.text = MathF.Round(currentHealth, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }
}
