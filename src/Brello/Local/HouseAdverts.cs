/*
 * Stands in for both the mediation and the app-open service. Interstitial and rewarded adverts go
 * straight through their slots, while an app-open advert is handed out as an object that opens its
 * own card and takes from its slot only the failure switches and the check for an obstacle. The
 * banner is a node on the stage, made hidden and shown later. Answers to loading come on the next
 * frame.
 */
namespace Brello.Local;

/// <summary>Serves the game's own adverts in place of a network's. They earn nothing.</summary>
public sealed class HouseAdverts : IAdMediationService, IAppOpenAdService
{
    public event Action? Initialized;

    public AdPlatform Platform { get; set; } = AdPlatform.Desktop;
    public HouseAdvertSlot Interstitial { get; } = new("INTER");
    public HouseAdvertSlot Rewarded { get; } = new("REWARDED", rewards: true);
    public HouseAdvertSlot AppOpen { get; } = new("APPOPEN");
    public IBannerAds Banner { get; } = new HouseBanner();

    IFullScreenAds IAdMediationService.Interstitial => Interstitial;
    IFullScreenAds IAdMediationService.Rewarded => Rewarded;

    /// <summary>
    /// Raised a frame later, so a caller can still subscribe after calling this in the same frame.
    /// </summary>
    public void Initialize(string key) => EventManager.AddEventNextFrame(() => Initialized?.Invoke());

    public void Load(string unit, Action<IAppOpenAd> loaded, Action<string> failed) => EventManager.AddEventNextFrame(() =>
    {
        if (AppOpen.FailsToLoad)
            failed(HouseAdvertSlot.NoFill.Message);
        else
            loaded(new AppOpenAd(AppOpen));
    });

    internal static AdRevenue Revenue(string unit, string format) => new("House", unit, format, 0);

    sealed class AppOpenAd(HouseAdvertSlot slot) : IAppOpenAd
    {
        public event Action? Closed;
        public event Action<string>? FailedToShow;
        public event Action? Opened;
        public event Action? ImpressionRecorded;
        public event Action<string, double>? Paid;

        public void Show()
        {
            // Being handed this object already means the load succeeded, so the slot's isLoaded is
            // not asked. Only a forced failure or a card already on the screen refuses it.
            if (slot.Obstacle is { } error)
            {
                FailedToShow?.Invoke(error.Message);
                return;
            }

            HouseAdvert.Open(rewards: false).Closed += () => Closed?.Invoke();
            Opened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke("USD", 0);
        }
    }

    sealed class HouseBanner : IBannerAds
    {
        Node? banner;

        public event Action? Loaded;
        public event Action<AdRevenue>? RevenuePaid;

        public void Create(string unit, Color background)
        {
            // A second Create keeps the first banner with its background, yet still raises Loaded.
            banner ??= Stage.Current.Root.Adopt(HouseAdvertLayout.Banner(background).Hidden());
            EventManager.AddEventNextFrame(() => Loaded?.Invoke());
        }

        public void Show(string unit)
        {
            // The pattern matches only a banner that exists and is hidden. Show before Create, or
            // on a visible banner, does nothing, so revenue is reported once per appearance.
            if (banner is not { ActiveSelf: false })
                return;

            banner.SetActive(true);
            RevenuePaid?.Invoke(Revenue(unit, "BANNER"));
        }
    }
}
