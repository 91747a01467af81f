using Arrowfall.Engine.Core;
using Arrowfall.Sdks.Analytics;

namespace Arrowfall.Game.Services;

/// <summary>Starts the install-attribution service on the first frame with the developer key of the build settings.</summary>
public class AttributionInit : Component
{
    /// <summary>The developer key as the build settings give it; set in the scene.</summary>
    public string? _devKey;

    // A missing or malformed key has been told in one log line, and the service stays off.
    protected override void Start()
    {
        if (ServiceKeys.AttributionDevKey.Resolve(_devKey) is not { } key) return;
        Attribution.SetDeveloperKey(key);
        Attribution.Init(key);
    }
}
