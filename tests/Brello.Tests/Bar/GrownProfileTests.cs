using Brello.Playtest.Trials;

namespace Brello.Tests.Bar;

public sealed class GrownProfileTests
{
    // A game opened afresh on the folder, as the window opens it, finds the bar as it was grown.
    [Fact]
    public void AGrownProfileOpensOnTheGrownBar()
    {
        var folder = Directory.CreateTempSubdirectory("brello-grown-");
        try
        {
            Assert.True(GrowVerb.Run(new Arguments(["--profile", folder.FullName, "--level", "4"])).Passed);
            using var store = new SqliteStore(Path.Combine(folder.FullName, "preferences.db"), message => Assert.Fail(message));
            using var game = new GameDriver(store: store);

            Assert.Equal(4, game.Player.currentLevel);
            Assert.Empty(game.Player.GetUpgradeSave().GetRemainUpgrades());
            Assert.All(game.Bar().floorManager!.floors, floor => Assert.True(floor.trsObjectFloors[0].ActiveSelf));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
