using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Sdks.Analytics;

namespace Arrowfall.Game.Services;

/// <summary>Reports an app activation to the app-events service on the first frame and every time the game regains focus.</summary>
public class AppEventsAnalytics : Component
{
    protected override void Start() => Activate();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) Activate();
    }

    // Not initialised yet (or it failed last time): ask again; the activation follows once it is.
    private static void Activate()
    {
        if (AppEvents.IsInitialized) AppEvents.ActivateApp();
        else AppEvents.Init(InitCallback);
    }

    private static void InitCallback()
    {
        if (AppEvents.IsInitialized) AppEvents.ActivateApp();
        else Debug.Log("Failed to Initialize the social SDK");
    }
}
