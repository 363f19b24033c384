using Brello.Local;

namespace Brello.Tests.Content;

public sealed class BrelloGameTests
{
    // The window builds the lasting scene on another thread while it opens; the game must load that very tree, once, and start
    // as well when the building failed.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheLastingSceneBuiltAheadIsTheOneLoadedAndOneThatFailedIsBuiltAgain(bool builds)
    {
        var ahead = builds ? BrelloGame.BuildLastingAhead(VersionStatus.Test) : Task.FromException<Node>(new InvalidOperationException("Not built."));
        // Done before there is a stage, as it may be while the window opens, so that one that needed the stage would fail here.
        await Task.WhenAny(ahead);
        using var services = new LocalServices();
        using var game = new Driver(options => BrelloGame.Start(options, services.Bundle, VersionStatus.Test, lastingAhead: ahead));
        game.RunUntil(() => Instances.Get<LoadSceneManager>() is { IsSwitching: false });

        var lasting = Assert.Single(game.Stage.Scenes.Loaded, scene => scene.Name == LoadSceneManager.LoadScene);
        Assert.True(lasting.IsActive);
        Assert.NotNull(Instances.Get<ProfileManager>());
        if (builds)
            Assert.Same(await ahead, lasting);
    }
}
