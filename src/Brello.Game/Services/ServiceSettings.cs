namespace Brello.Game.Services;

/// <summary>Keys and addresses that belong to an installation, not to the code. All are unset by default.</summary>
public sealed record ServiceSettings
{
    public string MediationKey { get; init; } = "";
    public string RewardedAdUnit { get; init; } = "";
    public string InterstitialAdUnit { get; init; } = "";
    public string BannerAdUnit { get; init; } = "";
    public string AppOpenAdUnit { get; init; } = "";

    /// <summary>Grants rewards without their adverts. Only a test build heeds it.</summary>
    public bool CheatAds { get; init; }

    /// <summary>The page that tells a device its public address, for the map's developer check.</summary>
    public string AddressEchoUrl { get; init; } = "";

    public string DeveloperAddress { get; init; } = "";
}
