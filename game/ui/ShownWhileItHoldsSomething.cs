using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Draws the backing image of a holder (a counter's pill) only while at least one of the things it holds, its
/// children, is shown: once the last one is gone no empty box stays behind. The children keep their own state.
/// </summary>
public class ShownWhileItHoldsSomething : Component
{
    private Image? _backing;

    protected override void Awake() => _backing = GetComponent<Image>();

    // Every frame: whoever shows and hides the children does not know about the backing.
    protected override void LateUpdate()
    {
        if (_backing is null) return;
        bool holds = false;
        for (int i = 0; i < transform.childCount && !holds; i++) holds = transform.GetChild(i).gameObject.activeSelf;
        if (_backing.enabled != holds) _backing.enabled = holds;
    }
}
