namespace Brello.Game.Services;

/// <summary>Everything outside the game that it talks to. Every service raises its events and completes its callbacks on the main loop.</summary>
public sealed record GameServices
{
    public static GameServices Current => Instances.Require<Host>().Services;

    public required ServiceSettings Settings { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required IRemoteConfigService RemoteConfig { get; init; }
    public required IAttributionService Attribution { get; init; }
    public required ISocialService Social { get; init; }
    public required IAdMediationService Mediation { get; init; }
    public required IAppOpenAdService AppOpenAds { get; init; }
    public required INotificationService Notifications { get; init; }
    public required IWebService Web { get; init; }

    /// <summary>Makes these the <see cref="Current"/> services for as long as the stage lives.</summary>
    public void Install(Stage stage) => stage.Root.AddChild("Outside services").Add(new Host(this));

    sealed class Host(GameServices services) : Component
    {
        public GameServices Services => services;
    }
}
