using Brello.Local;

namespace Brello.Tests.Services;

static class ServiceFixtures
{
    /// <summary>A playable game whose services were tampered with before its first frame.</summary>
    public static GameDriver Start(int level = 1, string? remote = null, Action<LocalServices>? prepare = null, bool testBuild = false)
    {
        var game = new GameDriver(level, testBuild: testBuild, waitUntilPlayable: false) { FrameTime = 0.1f };
        game.Services.RemoteConfig.Text = remote;
        prepare?.Invoke(game.Services);
        game.RunUntil(() => Instances.Get<ProfileManager>() != null);
        game.Wallet.SetReachedLevel(level);
        game.RunUntilPlayable();
        return game;
    }

    /// <summary>The events since the last call whose names hold any of the parts, as "name key=value ...".</summary>
    public static List<string> TakeEvents(this GameDriver game, params string[] nameParts)
    {
        var recent = game.Services.Events.Recent;
        List<string> taken = [.. recent.Where(entry => nameParts.Any(entry.Name.Contains)).Select(Describe)];
        recent.Clear();
        return taken;
    }

    static string Describe(LoggedEvent entry) => string.Join(' ', entry.Parameters.Select(pair => $"{pair.Key}={pair.Value}").Prepend(entry.Name));
}

sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brello-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
