namespace Arrowfall.Game.Tests.Services;

/// <summary>A test that needs a private session bus: skipped, saying why, where dbus-daemon is missing or will not start.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute()
    {
        if (PrivateSessionBus.WhyUnavailable is { } reason) Skip = reason + ", so no private session bus can be started";
    }
}
