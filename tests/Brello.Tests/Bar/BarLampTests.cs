/*
 * Lights the lamps with snow by day, turns the same game to night and compares the two snapshots
 * lamp by lamp. Lit copies plain numbers out of the lights, so the daytime figures stay put while
 * the game runs on.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Bar;

public class BarLampTests
{
    // Lamps light up in foul weather by day as well as at night: by day they must keep to a soft glow, at night shine whole.
    [Fact]
    public void LampsLitByDayGlowSofterThanAtNight()
    {
        using var game = new GameDriver(0).Calm();
        var sky = EnvironmentManager.Instance;
        sky.SetDayTime(true);
        game.Step();
        sky.ChangeWeather(WeatherType.Snow);
        game.Run(5);
        var byDay = Lit();
        Assert.NotEmpty(byDay);

        sky.SetDayTime(false);
        game.Run(20);
        var atNight = Lit();
        // Zip stops silently at the shorter list, so the counts must match first.
        Assert.Equal(byDay.Count, atNight.Count);
        Assert.All(atNight, lamp => Assert.Equal(0.6f, lamp.Light, 3));
        // A lamp without a halo counts as 0 and passes the comparison below as 0 against 0, so at
        // least one must really glow.
        Assert.Contains(atNight, lamp => lamp.Halo > 0.3f);
        Assert.All(byDay.Zip(atNight), pair =>
        {
            // With 0.6 at night, the daytime light must lie between 0.05 and about 0.36.
            Assert.InRange(pair.First.Light, 0.05f, pair.Second.Light * 0.6f);
            Assert.True(pair.First.Halo <= pair.Second.Halo * 0.6f, $"a halo of {pair.First.Halo} by day against {pair.Second.Halo} at night");
        });
    }

    static List<(float Light, float Halo)> Lit() => [.. Stage.Current.All<Light>().Where(light => light.Kind == LightKind.Lamp && light.Node.IsActive)
        .OrderBy(light => light.Node.Path).ThenBy(light => light.Node.Position.X)
        .Select(light => (light.Intensity, light.Node.Get<WorldSprite>()?.Color.A ?? 0))];
}
