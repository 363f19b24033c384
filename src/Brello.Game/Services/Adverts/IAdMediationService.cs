namespace Brello.Game.Services.Adverts;

/// <summary>Picks a network for each advert, and loads and shows it.</summary>
public interface IAdMediationService
{
    event Action? Initialized;

    AdPlatform Platform { get; }
    IFullScreenAds Interstitial { get; }
    IFullScreenAds Rewarded { get; }
    IBannerAds Banner { get; }

    void Initialize(string key);
}

/// <summary>Decides when an earned reward may be handed to the game.</summary>
public enum AdPlatform { Desktop, Android, IOS }

public interface IFullScreenAds
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action? Displayed;
    event Action<AdError>? DisplayFailed;
    event Action? Clicked;
    event Action? RewardReceived;
    event Action? Hidden;
    event Action<AdRevenue>? RevenuePaid;

    void Load(string unit);

    bool IsReady(string unit);

    void Show(string unit);
}

/// <summary>A strip at the bottom centre of the screen.</summary>
public interface IBannerAds
{
    event Action? Loaded;
    event Action<AdRevenue>? RevenuePaid;

    void Create(string unit, Color background);

    void Show(string unit);
}

public sealed record AdError(string Code, string Message)
{
    public override string ToString() => $"{Code}, {Message}";
}

public sealed record AdRevenue(string Network, string Unit, string Format, double Revenue);
