namespace Brello.Playtest.Trials;

/// <summary>Leaves a bar fully grown in a profile folder, so that the game itself can be opened on it and looked at in its window.</summary>
public static class GrowVerb
{
    /// <summary><c>grow --profile DIR [--level K]</c>: the last bar unless told otherwise, over whatever the folder held.</summary>
    [Verb("grow")]
    public static Verdict Run(Arguments arguments)
    {
        var folder = arguments.Text("--profile") ?? throw new ArgumentException("Name a --profile folder.");
        int level = arguments.Number("--level", PlayerData.LastLevel);

        // Growing restarts the game, and a store on disk hands a new game what it held when it was opened; so the bar grows in
        // memory, and what it leaves is written out at the end, in one go.
        var grown = new MemoryStore();
        using (var game = new GameDriver(level, store: grown))
        {
            // Stamped with the real time, so that the window finds the bar just left, its cats fed, and no long absence to reckon.
            game.Clock.AdjustTime(TimeProvider.System.GetUtcNow());
            game.Run(1);
            game.FeedCats();
            game.Grow();
            // A minute of custom, so that the bar opens mid-service.
            game.Run(60);
            Console.Error.WriteLine($"bar {level} grown, with {game.Player.GetUpgradeSave().upgradeIDs.Count} upgrades and {game.Money} in the till");
        }

        Directory.CreateDirectory(folder);
        using (var store = new SqliteStore(Path.Combine(folder, "preferences.db"), Console.Error.WriteLine))
            store.Commit(grown.Values.ToDictionary(pair => pair.Key, pair => (string?)pair.Value));
        return new Verdict(true, new { profile = Path.GetFullPath(folder), level, keys = grown.Values.Count });
    }
}
