/*
 * Checks the bar's surroundings: how often foul weather comes, what the hour and the weather do to
 * lights, lamps, effects and sounds, how long the night lasts, and how cars drive and wait. Each
 * test starts a game of its own and disposes of it at the end. Sky asks for the EnvironmentManager
 * instance at each use, so it must be read only once the test's GameDriver exists. The tests force
 * a state or run the game until one comes about, then compare what the managers hold.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Bar.Weather;

public class EnvironmentTests
{
    static EnvironmentManager Sky => EnvironmentManager.Instance;

    static bool IsFoul => Sky.WType is WeatherType.Rain or WeatherType.Snow;

    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryFourthOrFifthWeatherIsFoulEvenAfterAForcedOne(bool? forcedSunny)
    {
        using var game = new GameDriver();
        if (forcedSunny is { } sunny)
            Sky.SetWeather(sunny);

        List<WeatherType> seen = [];
        List<int> spells = [];
        // Thirty spells of at most 5 need no more than 150 changes, so the cap of 200 ends the
        // loop only when foul weather comes too seldom.
        while (spells.Count < 30 && seen.Count < 200)
        {
            Sky.AutoChangeWeather();
            seen.Add(Sky.WType);
            // The earlier spells add up to the place of the last foul weather, so the difference
            // is the distance from it: foul at the 4th and 9th change gives 4, then 9 - 4 = 5.
            if (IsFoul)
                spells.Add(seen.Count - spells.Sum());
        }

        Assert.Equal(WeatherType.Sunny, seen[0]);
        // Both lengths must turn up and no other may.
        Assert.Equal([4, 5], spells.Distinct().Order());
        Assert.Equal(Enum.GetValues<WeatherType>(), seen.Distinct().Order());
    }

    /// <summary>
    /// Snow by day halves the sun and lights the lamps, while wind does neither. In both night rows
    /// the two lights are at 0 and the lamps lit.
    /// </summary>
    [Theory]
    [InlineData(true, WeatherType.Wind, 1, 0.8f, false)]
    [InlineData(true, WeatherType.Snow, 0.5f, 0, true)]
    [InlineData(false, WeatherType.Sunny, 0, 0, true)]
    [InlineData(false, WeatherType.Rain, 0, 0, true)]
    public void LightsLampsAndSoundsFollowTheHourAndTheWeather(bool day, WeatherType weather, float sun, float sky, bool lamps)
    {
        using var game = new GameDriver().Calm();
        Sky.SetDayTime(day);
        game.Step();
        Sky.ChangeWeather(weather);
        game.Run(3);

        var sound = SoundManager.instance;
        Assert.Equal((sun, sky, !day), (Sky.dayLight.Intensity, Sky.weatherLight.Intensity, Sky.nightObj.IsActive));
        // Distinct folds the lamps into one value, so a single lamp out of step, or a bar without
        // lamps, fails.
        Assert.Equal([lamps], game.Find<BarLightManager>().lights.Select(lamp => lamp.ActiveSelf).Distinct());
        Assert.All(Sky.weathers, effect => Assert.Equal(effect.weatherType == weather, effect.weatherObj.IsActive));
        // Snow is expected to play the rain clip too, since IsFoul covers both.
        Assert.Equal(IsFoul, sound._SourceSubBG.Enabled && sound._SourceSubBG.Clip == sound.sbg_Rain);
        Assert.Same(day ? sound.bg_Day : sound.bg_Night, sound._SourceBG.Clip);
    }

    [Fact]
    public void NightLastsHalfOfTheCycleAndLightsABarThatLoadsInIt()
    {
        using var game = new GameDriver { FrameTime = 0.25f };
        // Arguments are evaluated from left to right, so currentTime is read before the run. It
        // moves by two for each second played: from 900, dusk at 1200 is 150 seconds off.
        Assert.Equal((1200 - Sky.currentTime) / 2, game.RunUntil(() => !Sky.isDay, 200), 0.5f);
        double dusk = game.SecondsPlayed;

        game.GoToBar(1);
        Assert.Equal([true], game.Find<BarLightManager>().lights.Select(lamp => lamp.ActiveSelf).Distinct());
        game.RunUntil(() => Sky.isDay, 500);
        // Counted from dusk by SecondsPlayed, so that the time GoToBar takes is included.
        Assert.Equal(390, game.SecondsPlayed - dusk, 1f);
    }

    [Fact]
    public void EachCarDrivesItsOwnLineToTheEndAndWaitsItsOwnPause()
    {
        using var game = new GameDriver().Calm();
        var street = game.Find<CarDecoreManager>();
        foreach (var (index, car) in street.carDecores.Index())
        {
            var line = street.streetLines[index].pointInLine;
            // Waiting for the car to leave its idle state first makes the next wait end at the
            // start of a fresh pause, whose whole length can then be measured.
            game.RunUntil(() => !car.onIdle);
            game.RunUntil(() => car.onIdle);
            Assert.InRange(Vector3.Distance(car.Node.Position, line[^1].Position), 0, car.ditanceTurn);
            Assert.Equal(3 + index, game.RunUntil(() => !car.onIdle), 0.1f);
            Assert.InRange(Vector3.Distance(car.Node.Position, line[0].Position), 0, 0.2f);
        }
    }

    /// <summary>
    /// The car stands at (1, 0, 1) and heads for (1, 0, 30), so ahead runs along Z and aside along
    /// X: 5 and 3 put the visitor at (4, 0, 6).
    /// </summary>
    [Theory]
    // Just ahead in the lane: it waits. Nearer: it drives on past rather than stopping before the visitor. Further ahead, behind
    // it, or well to one side of the lane: it drives. Out of sight it waits wherever the visitor is ahead in its lane, rather
    // than coming into the picture to wait at its edge.
    [InlineData(5, 0, true, true)]
    [InlineData(5, 3, true, true)]
    [InlineData(2, 0, true, false)]
    [InlineData(10, 0, true, false)]
    [InlineData(-5, 0, true, false)]
    [InlineData(5, 4, true, false)]
    [InlineData(10, 0, false, true)]
    [InlineData(30, 3, false, true)]
    [InlineData(2, 0, false, false)]
    [InlineData(-5, 0, false, false)]
    [InlineData(10, 4, false, false)]
    public void ACarWaitsJustShortOfAVisitorInItsWayOrOutOfSight(float ahead, float aside, bool inSight, bool holds) =>
        Assert.Equal(holds, CarDecore.Holds(new Vector3(1, 0, 1), new Vector3(1, 0, 30), new Vector3(1 + aside, 0, 1 + ahead), inSight));

    [Fact]
    public void NoCarPassesTheNoodleShopsThiefWhileItStandsToAct()
    {
        using var game = new GameDriver(2).Grow().Calm();
        var thief = game.AwaitThief(lookAt: false);
        var cars = game.Stage.Root.FindAll<CarDecore>();
        var streets = game.Stage.Root.FindAll<CarDecoreManager>().SelectMany(street => street.streetLines).ToList();
        // The noodle shop's safe stands by the street, so some lane runs by the thief.
        Assert.Contains(streets, line => line.Passes(thief.Node.Position, CarDecore.HoldReach));
        float nearest = float.MaxValue;
        // The condition doubles as a probe: each time it is asked, it notes how near a driving car
        // is to the thief, leaving out height and idle cars.
        game.RunUntil(() =>
        {
            foreach (var car in cars.Where(car => !car.onIdle))
                nearest = MathF.Min(nearest, Vector2.Distance(car.Node.Position.XZ(), thief.Node.Position.XZ()));
            return thief.StateMachine.isInState(ThiefTelePort.Instance);
        }, 60);
        Assert.InRange(nearest, CarDecore.DrivesOn, float.MaxValue);
    }
}
