using Brello.Rendering.World;

namespace Brello.Tests.Rendering.World;

public class LampMapTests
{
    static Light Lamp(float height, Color color, float intensity = 0.6f) =>
        new Node("Lamp") { Position = new Vector3(3, height, -2) }.Add(new Light(LightKind.Lamp, color, intensity));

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
}
