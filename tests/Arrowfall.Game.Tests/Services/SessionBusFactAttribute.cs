namespace Arrowfall.Game.Tests.Services;

/// <summary>A test that needs dbus-daemon: skipped, saying why, on a machine that has none.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute()
    {
        if (PrivateSessionBus.Daemon is null) Skip = "dbus-daemon is not installed, so no private session bus can be started";
    }
}
