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

    /// <summary>
    /// The falls are worked out again only when the view or the rooms change: a room put over open ground, even into the same
    /// list, takes the fall off it at once, and a pan brings the fall along.
    /// </summary>
    [Fact]
    public void TheFallFollowsTheRoomsAndTheView()
    {
        using var game = new GameDriver();
        game.EnterHouse().Calm();
        var camera = Camera.Main!.Node;
        Vector2 Focus() => (camera.Position + camera.Forward * (-camera.Position.Y / camera.Forward.Y)) is var at ? new(at.X, at.Z) : default;
        var over = Rect.Around(Focus(), new Vector2(6));
        List<ShelteredFall.Room> rooms = [new(Rect.Around(Focus() + new Vector2(200, 0), new Vector2(2)))];
        var fall = game.Stage.Root.AddChild("Test fall");
        fall.Add(new ShelteredFall(fall.AddChild("Open"), () => rooms, () => 0,
            (Sprites.Get("dot"), new ParticleStyle { Rate = 20, Velocity = new(0, -8, 0) })));
        List<Vector2> Seen()
        {
            List<ParticleView> views = [];
            foreach (var particles in fall.FindAll<Particles>())
                particles.Collect(views);
            var forward = camera.Forward;
            return [.. views.Select(view => view.Position + forward * (-view.Position.Y / forward.Y)).Select(at => new Vector2(at.X, at.Z))];
        }

        game.Run(1);
        Assert.Contains(Seen(), over.Contains);
        rooms[0] = new(over.Grow(1));
        game.Run(1);
        Assert.NotEmpty(Seen());
        Assert.DoesNotContain(Seen(), over.Contains);

        rooms[0] = new(Rect.Around(Focus() + new Vector2(200, 0), new Vector2(2)));
        game.Run(2);
        var (view, fell) = (Focus(), Middle());
        game.PanTo(new Vector3(view.X + 25, 0, view.Y));
        game.Run(2);
        var (moved, followed) = (Focus() - view, Middle() - fell);
        Assert.True(moved.Length() > 20 && Vector2.Distance(moved, followed) < 3, $"the view moved {moved}, the fall {followed}");

        Vector2 Middle() => Seen().Aggregate(Vector2.Zero, (sum, at) => sum + at) / Seen().Count;
    }

    [Theory]
    [InlineData(-15.5f, -15.5f, 9.1f)]
    [InlineData(-10.5f, -4.5f, 3.59f)]
    [InlineData(0, 0, 0)]
    [InlineData(20, 20, 12)]
    [InlineData(-14, 30, 12)]
    public void ATileFallsFromNoHigherThanKeepsItClearOfTheRooms(float x, float z, float highest)
    {
        var along = Vector2.Normalize(Vector2.One);
        Assert.Equal((0, highest), ShelteredFall.FallAt(new(x, z), along, 0.78f, [new(Room)]), Near);
    }

    /// <summary>
    /// A storey roofs over what stands beneath it, turned as the bar is: what falls on it lands there, and what falls before
    /// the storey keeps clear of all beneath its roof; a room that stands higher lets the fall before it start as much higher.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 4, 12)]
    [InlineData(-10.5f, -4.5f, 0, 0, 3.59f)]
    [InlineData(-10.5f, -4.5f, 3, 0, 6.59f)]
    [InlineData(-15.5f, -15.5f, 0, 0, 9.1f)]
    [InlineData(20, 20, 0, 0, 12)]
    public void AStoreyTakesTheFallOnItsRoofAndNoneBeneathIt(float x, float z, float floor, float bottom, float top)
    {
        var turned = Matrix3x2.CreateRotation(MathF.PI / 2);
        var storey = new ShelteredFall.Room(Room, Matrix3x2.CreateRotation(-MathF.PI / 2), floor, Roof: 4);
        var (place, along) = (Vector2.Transform(new Vector2(x, z), turned), Vector2.TransformNormal(Vector2.Normalize(Vector2.One), turned));
        Assert.Equal((bottom, top), ShelteredFall.FallAt(place, along, 0.78f, [storey]), Near);
    }

    static readonly IEqualityComparer<(float, float)> Near =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);
}
