/*
 * Load settles on the next frame whether an advert is held, and Show spends it, opens a
 * HouseAdvert and passes the card's events on as the slot's own. The two meet only in the isLoaded
 * flag, so each further Show needs a Load before it.
 */
namespace Brello.Local;

/// <summary>Holds one loaded full-screen advert of a format. Tests can make it fail.</summary>
public sealed class HouseAdvertSlot(string format, bool rewards = false) : IFullScreenAds
{
    internal static readonly AdError NoFill = new("NoFill", "There is no advert to serve.");

    bool isLoaded;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Displayed;
    public event Action<AdError>? DisplayFailed;
    public event Action? Clicked;
    public event Action? RewardReceived;
    public event Action? Hidden;
    public event Action<AdRevenue>? RevenuePaid;

    public bool FailsToLoad { get; set; }
    public bool FailsToDisplay { get; set; }

    /// <summary>Why no advert could be displayed now.</summary>
    internal AdError? Obstacle =>
        FailsToDisplay ? new AdError("DisplayFailed", "The advert could not be displayed.")
        : HouseAdvert.Showing != null ? new AdError("AlreadyShowing", "Another advert is on the screen.")
        : null;

    public void Load(string unit) => EventManager.AddEventNextFrame(() =>
    {
        // FailsToLoad is read when the frame comes, not when Load is called, and a failed load
        // also drops an advert held from before.
        isLoaded = !FailsToLoad;
        if (isLoaded)
            Loaded?.Invoke();
        else
            LoadFailed?.Invoke(NoFill);
    });

    public bool IsReady(string unit) => isLoaded;

    public void Show(string unit)
    {
        var error = isLoaded ? Obstacle : NoFill;
        // Cleared before the error is looked at, so a refused advert is spent too: after
        // AlreadyShowing, a second Show without a Load gives NoFill.
        isLoaded = false;
        if (error != null)
        {
            DisplayFailed?.Invoke(error);
            return;
        }

        var advert = HouseAdvert.Open(rewards);
        advert.Clicked += () => Clicked?.Invoke();
        advert.Earned += () => RewardReceived?.Invoke();
        advert.Closed += () => Hidden?.Invoke();
        Displayed?.Invoke();
        RevenuePaid?.Invoke(HouseAdverts.Revenue(unit, format));
    }
}
