using System.Globalization;
using System.Reflection;

namespace Brello.Content;

/// <summary>Puts the game together. The window, the playtest tool and the tests all start it here, so there is one game, not three.</summary>
public static class BrelloGame
{
    public const string Title = "Brello";

    /// <summary>The colour of the first screen, which a window can show before it.</summary>
    public static readonly Color FirstColor = TitleArt.Dusk;

    /// <summary>Reads the tables on another thread. A fault in them is met again where they are first used.</summary>
    public static void ReadTablesAhead() => Task.Run(() => GameTables.All);

    /// <summary>
    /// Reads the tables and makes the meshes of the bar that the game opens at, on other threads, so that they are ready by the
    /// time the window is. A fault in them is met again at the start.
    /// </summary>
    /// <param name="stored">The profile's stored values, which say the bar.</param>
    public static void WarmUp(IReadOnlyDictionary<string, string>? stored = null)
    {
        // Read here, as the game goes on to write them.
        int level = stored?.GetValueOrDefault(PlayerData.LevelKey) is { } text && int.TryParse(text, CultureInfo.InvariantCulture, out int read)
            ? read : PlayerData.FirstLevel;
        Task.Run(() =>
        {
            // As the profile reads it: a level that the game does not have opens the first.
            var tables = GameTables.All;
            return BarBuilder.Prepare(tables.GetLevelData(tables.HasLevel(level) ? level : PlayerData.FirstLevel).levelName);
        });
    }

    /// <param name="catalog">One from <see cref="NewCatalog"/> made ahead, as the window can while it opens; by default made here.</param>
    /// <param name="lastingAhead">The scene of the lasting managers, from <see cref="BuildLastingAhead"/> for the same build; by default
    /// built when it is first loaded.</param>
    public static Stage Start(StageOptions options, GameServices services, VersionStatus build = VersionStatus.Publish, Catalog? catalog = null,
        Task<Node>? lastingAhead = null)
    {
        catalog ??= NewCatalog();
        catalog.Scenes.Add(LoadSceneManager.LoadScene, () =>
        {
            // Used once: a game loads it once, and a tree cannot be in two places.
            var ahead = lastingAhead;
            lastingAhead = null;
            ((IAsyncResult?)ahead)?.AsyncWaitHandle.WaitOne();
            // One that failed is built again here, where its fault is logged.
            return ahead is { IsCompletedSuccessfully: true } ? LoadScene.WithServices(ahead.Result) : LoadScene.Build(build);
        });
        TutorialTargets.MarkAll(catalog);
        var stage = new Stage(options with { Catalog = catalog });
        services.Install(stage);
        stage.Scenes.Load("FirstScene");
        return stage;
    }

    /// <summary>
    /// Builds the scene of the lasting managers, all but what the stage's services are wired to, on another thread, which a window
    /// can do while it opens: it was most of the second frame, before the loading bar. Nothing built off the stage wakes, so no
    /// other thread sees it until it is loaded.
    /// </summary>
    public static Task<Node> BuildLastingAhead(VersionStatus build) => Task.Run(() => LoadScene.BuildApart(build));

    /// <summary>Every scene and template that this assembly marks as one.</summary>
    public static Catalog NewCatalog()
    {
        var catalog = new Catalog();
        foreach (var method in typeof(BrelloGame).Assembly.GetTypes().SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public)))
        {
            if (method.GetCustomAttribute<SceneAttribute>() is { } scene)
                catalog.Scenes.Add(scene.Name, method.CreateDelegate<Template<IHasNode>>());
            if (method.GetCustomAttribute<ResourceAttribute>() is { } resource)
                catalog.Templates.Add(resource.Path, method.CreateDelegate<Template<IHasNode>>());
        }

        foreach (var (name, bar) in BarBuilder.Scenes(GameTables.All))
            catalog.Scenes.Add(name, bar);
        foreach (var (path, piece) in FurnitureTemplates.All(GameTables.All.furnitureDataConfig))
            catalog.Templates.Add(path, piece);
        return catalog;
    }
}

/// <summary>Marks a public static method that builds the scene of this name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Marks a public static method that builds the template stored under this path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceAttribute(string path) : Attribute
{
    public string Path => path;
}
