using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Progression;

/// <summary>
/// A skin on the shop's list: its name and icon at once, its archer template built the first time the shop shows it or
/// puts it on the skin track's stand (once, whichever thread asks first), so listing the skins builds none of them.
/// </summary>
public sealed class ShopSkin
{
    private readonly Lazy<GameObject?> _template;

    public ShopSkin(string name, Sprite? icon, Func<GameObject?> template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Name = name;
        Icon = icon;
        _template = new Lazy<GameObject?>(template);
    }

    /// <summary>The name of the skin's template.</summary>
    public string Name { get; }

    public Sprite? Icon { get; }

    /// <summary>The skin's archer template, built on first use; null when there is none.</summary>
    public GameObject? Template => _template.Value;

    /// <summary>Whether <see cref="Template"/> has been built.</summary>
    public bool IsBuilt => _template.IsValueCreated;
}
