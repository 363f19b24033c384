using Brello.Content.Models.Weather;
using Brello.Playtest.Play;

namespace Brello.Tests.Content.Weather;

public class SnowCoverTests
{
    static SnowCover Cover => EnvironmentManager.Instance.Node.Require<SnowCover>();

    /// <summary>The middles of the settled snow's triangles, in the world.</summary>
    static List<Vector3> Settled(Node scene) => [.. scene.FindAll<MeshRenderer>().Where(renderer => renderer.Node.Name == "Snow cover").SelectMany(cover =>
    {
        var (vertices, indices, matrix) = (cover.Mesh!.Vertices, cover.Mesh.Indices, cover.Node.WorldMatrix);
        return Enumerable.Range(0, indices.Length / 3).Select(i =>
            Vector3.Transform((vertices[indices[3 * i]].Position + vertices[indices[3 * i + 1]].Position + vertices[indices[3 * i + 2]].Position) / 3, matrix));
    })];

    [Fact]
    public void SnowSettlesOnTheStreetButNotOnTheBarsFloorsAndMeltsWhenItStops()
    {
        using var game = new GameDriver(3).Grow().Calm();
        var bar = GameManager.Instance!.Node;
        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        game.Run(8);
        Assert.InRange(Cover.Amount, 0.2f, 0.8f);
        game.Run(15);
        Assert.Equal(1, Cover.Amount);

        var settled = Settled(bar);
        Assert.True(settled.Count > 500, $"{settled.Count} triangles of snow");
        var tables = bar.FindAll<DiningTable>().Select(table => table.Node.Position).ToList();
        Assert.NotEmpty(tables);
        Assert.Contains(settled, middle => middle.Y < 0.1f);
        Assert.DoesNotContain(settled, middle =>
            tables.Any(table => Vector2.Distance(new(middle.X, middle.Z), new(table.X, table.Z)) < 1.5f && middle.Y < table.Y + 3));
        // The river stays open.
        Assert.DoesNotContain(settled, middle => middle.Y < Grounds.WaterLevel + 0.1f);
        // Nor does the kitchen's walk, which runs out to the corners of a deck that is the scenery's and stands turned with the bar.
        var toBar = Matrix4x4.Invert(bar.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var kitchen = BarBuilder.LayoutOf(bar.Name).Floors[0].Walks[0];
        Assert.DoesNotContain(settled, middle => Vector3.Transform(middle, toBar) is var local && local.Y < 1
            && Rect.Around(kitchen.At, kitchen.Size).Contains(new Vector2(local.X, local.Z)));

        EnvironmentManager.Instance.ChangeWeather(WeatherType.Sunny);
        game.Run(9);
        Assert.Equal(0, Cover.Amount);
        Assert.DoesNotContain(bar.FindAll<MeshRenderer>(), renderer => renderer.Node.Name == "Snow cover");
    }

    [Fact]
    public void TheLastBarIsCoveredOverSeveralStepsUnseenAndOnlyThenWhitensIn()
    {
        using var game = new GameDriver(7).Grow().Calm();
        var bar = GameManager.Instance!.Node;
        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        int steps = 0;
        for (; Cover.Amount == 0 && steps < 600; steps++)
        {
            game.Step();
            if (Cover.Amount == 0)
                Assert.All(bar.FindAll<MeshRenderer>().Where(renderer => renderer.Node.Name == "Snow cover"), cover => Assert.Equal(0, cover.Tint.A));
        }
        Assert.InRange(steps, 4, 120);
        Assert.True(Settled(bar).Count > 500);
    }

    [Fact]
    public void InTheHouseTheRoomsStayBareAndTheGroundTurnsWhite()
    {
        using var game = new GameDriver();
        game.EnterHouse().Calm();
        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        game.Run(25);
        var settled = Settled(HomeGameManager.Instance!.Node);
        // The whole floor of the house, the kitchen's corner in front of the room too.
        var floor = new Rect(new(-HouseShell.Edge), new(HouseShell.Edge));
        Assert.NotEmpty(settled);
        Assert.DoesNotContain(settled, middle => floor.Contains(new Vector2(middle.X, middle.Z)) && middle.Y < HouseShell.FloorLevel + 2.5f);
        Assert.Contains(settled, middle => middle.Y < HouseShell.GroundLevel + 0.2f);
    }
}
