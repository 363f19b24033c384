using Brello.Playtest.Play;

namespace Brello.Tests.Content.Weather;

public class DaylightTests
{
    // A grey day keeps the ambient it always had, so that only the night deepens; dusk moves between the two.
    [Theory]
    [InlineData(true, WeatherType.Sunny)]
    [InlineData(true, WeatherType.Rain)]
    [InlineData(false, WeatherType.Sunny)]
    public void TheAmbientDeepensOnlyOnceSunAndSkyAreGone(bool day, WeatherType weather)
    {
        using var game = new GameDriver().Calm();
        var sky = EnvironmentManager.Instance;
        var ambient = sky.Node.Parent!.FindNode("Night")!.Get<Light>()!;
        sky.SetDayTime(day);
        game.Step();
        sky.ChangeWeather(weather);
        game.Run(3);
        Assert.Equal(day ? Daylight.Overcast : Daylight.Night, ambient.Color);

        sky.SetDayTime(!day);
        game.RunUntil(() => ambient.Color != Daylight.Overcast && ambient.Color != Daylight.Night);
        game.Run(3);
        Assert.Equal(day ? Daylight.Night : Daylight.Overcast, ambient.Color);
    }
}
