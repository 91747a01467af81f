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
        services.AddComponent<AttributionInit>()._devKey = ServiceKeys.AttributionDevKey;
        services.AddComponent<NotificationsController>();
        RateUsController rate = RateUsPanelView.Build(art, ServiceKeys.StorePageUrl);
        Tervalis.RateUs.RateUs.StorePageUrl = ServiceKeys.StorePageUrl;
        return [services.transform, rate];
    }
}
