using Arrowfall.Desktop.Windowing;
using Arrowfall.Engine.Core;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// Tells the world when the window loses or regains the player, the way a phone tells an app it went to the background,
/// and decides whether the game clock runs this frame.
/// </summary>
internal sealed class ActivityNotifier
{
    private readonly World _world;
    private readonly bool _pauseWhenInactive;
    private readonly WindowActivity _activity = new();

    public ActivityNotifier(World world, bool pauseWhenInactive)
    {
        _world = world;
        _pauseWhenInactive = pauseWhenInactive;
    }

    /// <summary>
    /// Takes this frame's window state, sends focus and pause notifications on changes and returns whether the game runs:
    /// always when pausing is off, otherwise only while the window is active.
    /// </summary>
    public bool Update(bool focused, bool minimised)
    {
        var wasFocused = _activity.IsFocused;
        var activeChanged = _activity.Update(focused, minimised);
        // As on a phone: focus goes before the pause, and the resume comes before focus returns.
        if (wasFocused && !_activity.IsFocused)
            _world.NotifyFocus(false);
        if (activeChanged && _pauseWhenInactive)
            _world.NotifyPause(!_activity.IsActive);
        if (!wasFocused && _activity.IsFocused)
            _world.NotifyFocus(true);
        return _activity.IsActive || !_pauseWhenInactive;
    }
}
