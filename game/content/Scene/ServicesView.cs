using Arrowfall.Engine.Core;
using Arrowfall.Game.Services;

namespace Arrowfall.Game.Content.Scene;

/// <summary>The scene's links to the outside services: app events, attribution, the come-back notifications and the rate-us canvas.</summary>
internal static class ServicesView
{
    /// <summary>The inactive service objects, in the order they are switched on.</summary>
    public static Component[] Build(HudArt art)
    {
        var services = new GameObject("Services");
        services.SetActive(false);
        services.AddComponent<AppEventsAnalytics>();
        services.AddComponent<AttributionInit>()._devKey = BuildSettings.Read(ServiceKeys.AttributionDevKey.Name);
        services.AddComponent<NotificationsController>();
        string? storePage = BuildSettings.Read(ServiceKeys.StorePageUrl.Name);
        RateUsController rate = RateUsPanelView.Build(art, storePage);
        Tervalis.RateUs.RateUs.StorePageUrl = ServiceKeys.StorePageUrl.IsWellFormed(storePage) ? storePage : null;
        return [services.transform, rate];
    }
}
