/*
 * Builds the "Services" node, whose children each hold the manager of an outside service, from one
 * reading of GameServices.Current, so that must be set beforehand; LoadScene then puts the node
 * second in its scene, after the events.
 */
namespace Brello.Content.Scenes;

/// <summary>The lasting managers of the outside services, wired to those that the game was started with.</summary>
public static class ServiceObjects
{
    public static Node Build()
    {
        var services = GameServices.Current;
        var root = new Node("Services");
        root.AddChild("Social").Add(new FacebookManager(services.Social));
        root.AddChild("Gateway").With(new PelkoFirebaseManager(services.Analytics, services.RemoteConfig)).Add(new FirebaseDataManager());
        root.AddChild("Analytics").Add(new PelkoAnalyticsManager());
        root.AddChild("Attribution").Add(new PelkoAppsflyerManager(services.Attribution));
        root.AddChild("App-open adverts").Add(new AppOpenAdsManager(services.AppOpenAds, services.Settings.AppOpenAdUnit));
        root.AddChild("Reminders").Add(new PushNotificationManager(services.Notifications));

        // Kept in a variable because AdsManager goes on the same node and its three configurations
        // all name this one adapter.
        var adapter = root.AddChild("Adverts").Add(new MaxMediationController(services.Mediation, services.Settings));
        adapter.Node.Add(new AdsManager
        {
            IsCheatAds = services.Settings.CheatAds,
            m_RewardVideoAdsConfig = Served(AdsType.REWARDED),
            m_InterstitialAdsConfig = Served(AdsType.INTERSTITIAL),
            m_BannerAdsConfig = Served(AdsType.BANNER),
        });
        return root;

        // Makes a new configuration at each call, with the shared adapter as its sole mediation.
        AdsConfig Served(AdsType kind) => new() { adsType = kind, adsMediations = [adapter] };
    }
}
