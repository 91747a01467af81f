using Arrowfall.Engine.Core;
using Arrowfall.Sdks.Analytics;

namespace Arrowfall.Game.Services;

/// <summary>Starts the install-attribution service on the first frame with the developer key of the build settings.</summary>
public class AttributionInit : Component
{
    /// <summary>The developer key; set in the scene from the build settings.</summary>
    public string? _devKey;

    protected override void Start()
    {
        Attribution.SetDeveloperKey(_devKey);
        Attribution.Init(_devKey);
    }
}
