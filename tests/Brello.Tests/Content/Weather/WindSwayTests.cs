/*
 * Runs a game under changing weather and checks that WindSway leans a tree downwind in a gale and
 * otherwise leaves its rotation alone. Watch steps the game and samples the tree's up vector,
 * which the sway test compares with straight up or with the wind's direction. The house test only
 * checks that the trees furnished there carry the component.
 */
using Brello.Content.Models.Weather;
using Brello.Playtest.Play;

namespace Brello.Tests.Content.Weather;

public class WindSwayTests
{
    /// <summary>Where the top of the thing points, once a tenth of a second for so long.</summary>
    static List<Vector3> Watch(GameDriver game, Node thing, float seconds)
    {
        List<Vector3> tops = [];
        for (float t = 0; t < seconds; t += 0.1f)
        {
            game.Run(0.1f);
            game.Stage.Present();
            tops.Add(Vector3.Transform(Vector3.UnitY, thing.Rotation));
        }
        return tops;
    }

    [Fact]
    public void ATreeSwaysDownwindInAGaleAndStandsStillWithoutOne()
    {
        using var game = new GameDriver().Calm();
        var sky = EnvironmentManager.Instance;
        var tree = game.Stage.Root.AddChild("Tree", new Vector3(3, 0, 3), yaw: 30);
        tree.Add(WindSway.Tree());
        var rest = tree.LocalRotation;

        sky.ChangeWeather(WeatherType.Sunny);
        Assert.All(Watch(game, tree, 2), top => Assert.True(Vector3.Distance(top, Vector3.UnitY) < 1e-4f));
        Assert.Equal(rest, tree.LocalRotation);

        sky.ChangeWeather(WeatherType.Wind);
        // Twelve seconds give about 120 samples; skipping 40 drops the first four seconds, so the
        // lean's build-up does not pull the average down.
        var downwind = Watch(game, tree, 12).Skip(40).Select(top => Vector3.Dot(top, WindSway.Direction)).ToList();
        Assert.True(downwind.Average() > 0.015f, $"leans {downwind.Average()}");
        Assert.True(downwind.Max() - downwind.Min() > 0.01f, "it should sway, not just lean");

        // Whatever turns it meanwhile keeps its turn.
        tree.LocalEuler = new Vector3(0, 120, 0);
        // Turned in mid-gale, this must become the rotation the tree comes back to. The comparison
        // below is exact, so no trace of the lean may stay once rain has replaced the wind.
        var turned = tree.LocalRotation;
        Watch(game, tree, 1);
        sky.ChangeWeather(WeatherType.Rain);
        Watch(game, tree, 5);
        Assert.Equal(turned, tree.LocalRotation);
    }

    [Fact]
    public void TheHousesTreesCatchTheWind()
    {
        using var game = new GameDriver();
        game.Furnish();
        game.EnterHouse().Calm().Run(1.5f);
        var trees = HomeGameManager.Instance!.furnitureContainer.FindAll<Furniture>().Where(piece => piece.furnitureType == FurnitureType.Tree).ToList();
        Assert.NotEmpty(trees);
        Assert.All(trees, tree => Assert.NotNull(tree.model.Get<WindSway>()));
    }
}
