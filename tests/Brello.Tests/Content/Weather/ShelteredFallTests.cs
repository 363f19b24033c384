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

    [Theory]
    [InlineData(-15.5f, -15.5f, 7.72f)]
    [InlineData(-10.5f, -4.5f, 2.21f)]
    [InlineData(0, 0, 0)]
    [InlineData(20, 20, 12)]
    [InlineData(-14, 30, 12)]
    public void ATileFallsFromNoHigherThanKeepsItClearOfTheRooms(float x, float z, float highest)
    {
        var along = Vector2.Normalize(Vector2.One);
        Assert.Equal(highest, ShelteredFall.HeightAt(new(x, z), along, 0.78f, [Room]), 0.01f);
    }
}
