using System.Runtime.CompilerServices;
using Brello.Rendering.World;

namespace Brello.Tests.Rendering.World;

public class LampMapTests
{
    static Light Lamp(float height, Color color, float intensity = 0.6f) => Lamp(new Vector3(3, height, -2), color, intensity);

    static Light Lamp(Vector3 at, Color color, float intensity = 0.6f, float range = 4.5f) =>
        new Node("Lamp") { Position = at }.Add(new Light(LightKind.Lamp, color, intensity) { Range = range });

    // The shader reads back the mean height as alpha over brightness, so what the pools add up to must give it, unclipped.
    [Theory]
    [InlineData(2f, 2f, 2f)]
    [InlineData(2f, 9f, 5.5f)]
    [InlineData(0f, 40f, 16f)]
    public void OverlappingPoolsGiveTheirBrightnessWeightedMeanHeight(float low, float high, float mean)
    {
        Color[] pools = [LightMaps.Pool(Lamp(low, Palette.LampLight)), LightMaps.Pool(Lamp(high, Palette.LampLight))];
        var sum = pools.Aggregate(default(Color), (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));

        Assert.Equal(mean, sum.A * LightMaps.LampHeights / ((sum.R + sum.G + sum.B) / 3), 3);
    }

    [Fact]
    public void APoolCarriesTheLampsLightAndABrighterLampWeighsMore()
    {
        var (dim, bright) = (LightMaps.Pool(Lamp(4, 0xA8D8FF, 0.2f)), LightMaps.Pool(Lamp(4, 0xA8D8FF, 0.8f)));

        Assert.Equal(((Color)0xA8D8FF).Rgb * 0.8f, bright.Rgb);
        Assert.Equal(4 * dim.A, bright.A, 5);
        Assert.Equal(default, LightMaps.Pool(Lamp(4, Palette.LampLight, -1)));
    }

    // Floors stand 3 to 3.4 apart. A ground floor's lamps reach up to a sign over its door and a street lamp's head; an upper
    // floor's start with the lanterns on its tables.
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(0.8f, 0)]
    [InlineData(2f, 0)]
    [InlineData(3.25f, 0)]
    [InlineData(4.44f, 0)]
    [InlineData(4.75f, 1)]
    [InlineData(5.4f, 1)]
    [InlineData(6.65f, 1)]
    [InlineData(7.8f, 2)]
    [InlineData(9.25f, 2)]
    [InlineData(40f, 2)]
    public void EachLampLightsTheStoreyItHangsIn(float height, int storey) => Assert.Equal(storey, LightMaps.Storey(height));

    // Storeys lie side by side in one map, so a pool cut short at the area's edge must show only its own part of the pool.
    [Fact]
    public void APoolIsCutAtTheAreasEdgeWithTheMatchingPartOfItsTexture()
    {
        var area = new Rect(Vector2.Zero, new Vector2(10));

        Assert.Equal((new Rect(new Vector2(2), new Vector2(6)), new Rect(Vector2.Zero, Vector2.One)),
            LightMaps.Clip(new Rect(new Vector2(2), new Vector2(6)), area));
        Assert.Equal((new Rect(new Vector2(8, 1), new Vector2(10, 5)), new Rect(Vector2.Zero, new Vector2(0.5f, 1))),
            LightMaps.Clip(new Rect(new Vector2(8, 1), new Vector2(12, 5)), area));
        Assert.Equal((new Rect(new Vector2(0, 8), new Vector2(3, 10)), new Rect(new Vector2(0.25f, 0), new Vector2(1, 0.5f))),
            LightMaps.Clip(new Rect(new Vector2(-1, 8), new Vector2(3, 12)), area));
        Assert.Null(LightMaps.Clip(new Rect(new Vector2(10, 2), new Vector2(14, 6)), area));
    }

    [Fact]
    public void CrowdedPoolsShrinkAtNightAndALoneOneDoesNot()
    {
        Light[] lamps =
        [
            Lamp(new Vector3(0, 2, 0), Palette.LampLight), Lamp(new Vector3(2, 2, 0), Palette.LampLight),
            Lamp(new Vector3(30, 2, 0), Palette.LampLight),
        ];

        var ranges = LightMaps.NightRanges(lamps);

        Assert.Equal(ranges[0], ranges[1], 4);
        Assert.InRange(ranges[0], 3, 4.4f);
        Assert.Equal(4.5f, ranges[2]);
    }

    [Fact]
    public void OnlyBrightLampsOfTheSameStoreyCrowdAPool()
    {
        var lone = LightMaps.NightRanges([Lamp(new Vector3(0, 2, 0), Palette.LampLight)])[0];
        float With(Light neighbour) => LightMaps.NightRanges([Lamp(new Vector3(0, 2, 0), Palette.LampLight), neighbour])[0];

        Assert.Equal(lone, With(Lamp(new Vector3(1, 5, 0), Palette.LampLight)));
        Assert.Equal(lone, With(Lamp(new Vector3(1, 2, 0), Palette.LampLight, intensity: 0)));
        Assert.True(With(Lamp(new Vector3(1, 2, 0), Palette.LampLight, intensity: 0.2f)) > With(Lamp(new Vector3(1, 2, 0), Palette.LampLight)));
    }

    // A lamp carried about leaves the pools at its first step and comes back once it has stood; one first seen beneath a cover
    // is lit at once, and the sun is never a lamp.
    [Fact]
    public void ALampThatMovesIsLeftOutOfThePoolsUntilItHasStood()
    {
        var (carried, fixedLamp) = (Lamp(2, Palette.LampLight), Lamp(3, Palette.LampLight));
        var sun = new Node("Sun").Add(new Light(LightKind.Sun, Color.White));
        List<Light> lights = [sun, carried, fixedLamp];
        var standing = new StandingLamps();

        Assert.Equal([carried, fixedLamp], standing.Of(lights, frame: 10, shown: false));
        carried.Node.Position += Vector3.UnitX;
        Assert.Equal([fixedLamp], standing.Of(lights, frame: 11));
        Assert.Equal([fixedLamp], standing.Of(lights, frame: 11 + StandingLamps.FramesToStand - 1));
        Assert.Equal([carried, fixedLamp], standing.Of(lights, frame: 11 + StandingLamps.FramesToStand));
    }

    // One that comes into sight waits a few frames, so that one carried in, which moves on at once, never lights the pools;
    // one that stays put is lit after those few frames.
    [Fact]
    public void ALampFirstSeenInViewWaitsAFewFramesToBeSureItStands()
    {
        var (carried, placed) = (Lamp(2, Palette.LampLight), Lamp(3, Palette.LampLight));
        List<Light> lights = [carried, placed];
        var standing = new StandingLamps();

        Assert.Empty(standing.Of(lights, frame: 100));
        carried.Node.Position += Vector3.UnitX;
        Assert.Empty(standing.Of(lights, frame: 101));
        Assert.Empty(standing.Of(lights, frame: 100 + StandingLamps.FramesToStandNew - 1));
        Assert.Equal([placed], standing.Of(lights, frame: 100 + StandingLamps.FramesToStandNew));
        Assert.Equal([placed], standing.Of(lights, frame: 101 + StandingLamps.FramesToStand - 1));
        Assert.Equal([carried, placed], standing.Of(lights, frame: 101 + StandingLamps.FramesToStand));
    }

    // A lamp holds its node and through it its whole scene; as a switch lets go of the scene, its lamps must go with it, though
    // no frame has drawn the world since. One still standing keeps the frames it has stood.
    [Fact]
    public void TheLampsOfAGoneSceneAreLetGoAtOnceAndThoseStillStandingAreKept()
    {
        var standing = new StandingLamps();
        var kept = Lamp(3, Palette.LampLight);
        var scene = SeenAndGone(standing, kept);

        standing.ForgetGone();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(scene.IsAlive, "a scene that has gone is held by its lamps");
        Assert.Equal([kept], standing.Of([kept], frame: 2));
    }

    // Not inlined, so that no local keeps the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference SeenAndGone(StandingLamps standing, Light other)
    {
        var scene = new Node("Bar");
        var lamp = Lamp(2, Palette.LampLight);
        scene.Adopt(lamp.Node);
        Assert.Equal([lamp, other], standing.Of([lamp, other], frame: 1, shown: false));
        scene.Destroy();
        return new WeakReference(scene);
    }
}
