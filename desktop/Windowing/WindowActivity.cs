namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// Decides whether the window counts as active (visible and focused), the way a phone decides the app is in front.
/// A window that has never been focused counts as active: under a bare X server with no window manager
/// focus may never be reported at all.
/// </summary>
internal sealed class WindowActivity
{
    private bool _everFocused;

    public bool IsActive { get; private set; } = true;

    public bool IsFocused { get; private set; } = true;

    public bool IsMinimised { get; private set; }

    /// <summary>Takes this frame's window state; returns true when <see cref="IsActive"/> changed.</summary>
    public bool Update(bool focused, bool minimised)
    {
        _everFocused |= focused;
        IsFocused = focused || !_everFocused;
        IsMinimised = minimised;
        var active = IsFocused && !minimised;
        if (active == IsActive)
            return false;
        IsActive = active;
        return true;
    }
}
