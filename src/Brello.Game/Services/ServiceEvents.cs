namespace Brello.Game.Services;

/// <summary>The names under which the service managers talk to each other on the event bus.</summary>
public static class ServiceEvents
{
    public const string UpdateRemoteConfigs = "UpdateRemoteConfigs";
    public const string DeactiveAOA = "DeactiveAOA";
    public const string ActiveAOA = "ActiveAOA";
    public const string ShowAdsFirstTime = "ShowAdsFirstTime";
}
