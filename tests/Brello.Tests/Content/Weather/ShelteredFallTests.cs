using Brello.Content.Models.Weather;
using Brello.Playtest.Play;

namespace Brello.Tests.Content.Weather;

public class ShelteredFallTests
{
    static readonly Rect Room = new(new(HouseShell.RoomFront), new(HouseShell.Edge));

    /// <summary>Every living particle of the weather shown, with where it seems to touch the ground from the camera.</summary>
    static List<(Vector3 At, Vector2 Seen)> Falling(float ground)
    {
        var forward = Camera.Main!.Node.Forward;
        List<ParticleView> views = [];
        foreach (var particles in EnvironmentManager.Instance.weathers.Single(w => w.weatherType == EnvironmentManager.Instance.WType)
            .weatherObj.FindAll<Particles>().Where(particles => particles.Node.IsActive))
        {
            particles.Collect(views);
        }
        return [.. views.Select(view =>
        {
            var seen = view.Position + forward * ((ground - view.Position.Y) / forward.Y);
            return (view.Position, new Vector2(seen.X, seen.Z));
        })];
    }

    [Theory]
    [InlineData(WeatherType.Rain)]
    [InlineData(WeatherType.Snow)]
    public void NothingFallsIntoTheHouseOrTheStore(WeatherType weather)
    {
        using var game = new GameDriver();
        game.EnterHouse().Calm();
        EnvironmentManager.Instance.ChangeWeather(weather);
        foreach (var place in (Vector3[])[default, new(-1, 0, -14), new(12, 0, 12)])
        {
            game.PanTo(place);
            game.Run(2);
            var falling = Falling(HouseShell.GroundLevel);
            Assert.NotEmpty(falling);
            Assert.DoesNotContain(falling, drop => Room.Contains(drop.Seen));
        }

        game.Grant(buildPoints: 1500);
        game.PassStoreDoor();
        game.Run(2);
        Assert.NotEmpty(Falling(HouseShell.GroundLevel));
        Assert.DoesNotContain(Falling(HouseShell.GroundLevel), drop => new Rect(new(-5), new(20)).Contains(drop.Seen));
    }

    [Fact]
    public void ABarIsOpenToTheSky()
    {
        using var game = new GameDriver().Calm();
        EnvironmentManager.Instance.ChangeWeather(WeatherType.Rain);
        game.Run(1);
        var rain = EnvironmentManager.Instance.weathers.Single(w => w.weatherType == WeatherType.Rain).weatherObj;
        Assert.True(rain.FindNode("Open")!.IsActive);
        Assert.NotEmpty(Falling(0));
    }

    /// <summary>
    /// Under an upper storey the floor below is a room: seen from the camera, no drop lies before it, as it did when the fall in
    /// front of the camera crossed the tea house's and the tower's lower floors; the street before them is still wet.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void NothingFallsBeforeAStoreyThatAnotherRoofsOver(int level)
    {
        using var game = new GameDriver(level).Grow().Calm();
        EnvironmentManager.Instance.ChangeWeather(WeatherType.Rain);
        game.Run(2);
        var bar = GameManager.Instance!.Node;
        var toBar = Matrix4x4.Invert(bar.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var upper = BarBuilder.LayoutOf(bar.Name).Floors[1].Walks.Select(walk => Rect.Around(walk.At, walk.Size)).Aggregate((a, b) => a.Union(b));
        var rain = EnvironmentManager.Instance.weathers.Single(w => w.weatherType == WeatherType.Rain).weatherObj;
        Assert.False(rain.FindNode("Open")!.IsActive);
        var falling = Falling(bar.Position.Y);
        Assert.True(falling.Count > 100, $"{falling.Count} drops");
        Assert.DoesNotContain(falling, drop => Vector3.Transform(new Vector3(drop.Seen.X, 0, drop.Seen.Y), toBar) is var seen
            && upper.Contains(new Vector2(seen.X, seen.Z)));
    }

    [Theory]
    [InlineData(-15.5f, -15.5f, 7.72f)]
    [InlineData(-10.5f, -4.5f, 2.21f)]
    [InlineData(0, 0, 0)]
    [InlineData(20, 20, 12)]
    [InlineData(-14, 30, 12)]
    public void ATileFallsFromNoHigherThanKeepsItClearOfTheRooms(float x, float z, float highest)
    {
        var along = Vector2.Normalize(Vector2.One);
        Assert.Equal(highest, ShelteredFall.HeightAt(new(x, z), along, 0.78f, [new(Room)]), 0.01f);
    }

    /// <summary>A room on an open storey lets the fall before it come down from as high again as its floor stands.</summary>
    [Fact]
    public void ARoomUpstairsLetsTheFallBeforeItStartHigher()
    {
        var along = Vector2.Normalize(Vector2.One);
        var turned = Matrix3x2.CreateRotation(MathF.PI / 2);
        var place = Vector2.Transform(new Vector2(-10.5f, -4.5f), turned);
        var upstairs = new ShelteredFall.Room(Room, Matrix3x2.CreateRotation(-MathF.PI / 2), 3);
        Assert.Equal(2.21f + 3, ShelteredFall.HeightAt(place, Vector2.TransformNormal(along, turned), 0.78f, [upstairs]), 0.01f);
    }
}
