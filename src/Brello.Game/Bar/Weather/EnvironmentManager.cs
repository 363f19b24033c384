namespace Brello.Game.Bar.Weather;

public enum WeatherType { Sunny, Wind, Rain, Snow }

public sealed record WeatherObject(WeatherType weatherType, Node weatherObj);

/// <summary>The day, the night and the weather. They run on across bars and the house, and start afresh at every launch.</summary>
public sealed class EnvironmentManager : Singleton<EnvironmentManager>
{
    /// <summary>The clock's units in one day and night.</summary>
    const float CycleLength = 1560;
    const float ClockRate = 2;
    const float FadeRate = 0.4f;

    /// <summary>Lamps are left alone while one scene gives way to another.</summary>
    public bool loadSceneDone;

    public required List<WeatherObject> weathers;
    public required Light weatherLight;
    public float weatherLightMax = 0.8f;
    public float weatherCooldown = 30;
    public required Light dayLight;
    public float dayLightMid = 0.5f;
    public float dayLightMax = 1;
    public float currentTime = 900;
    public required float sunRise, sunSet;
    public bool isDay = true;
    public required Node nightObj;

    /// <summary>When given, nightfall ends this director's thief event.</summary>
    public ADSObjectManager? adsObjectManager;

    float weatherCounter;
    float wLightIntensityValue, dLightIntensityValue;
    bool firstLog = true;

    /// <summary>Changes of weather left until the next rain or snow.</summary>
    int weatherTimesCounter;

    public WeatherType WType { get; private set; }

    public bool LoadSceneDone { get => loadSceneDone; set => loadSceneDone = value; }

    public bool IsTurnLightOn() => !isDay || IsFoul(WType);

    /// <summary>
    /// Draws the next weather: every fourth or fifth is rain or snow, and the first of a run is sunny. Weather only changes the
    /// looks, so it draws from the cosmetic generator and cannot shift what the rules draw after it.
    /// </summary>
    public void AutoChangeWeather()
    {
        if (--weatherTimesCounter <= 0)
        {
            DrawFairSpell();
            WType = Rng.Cosmetic.Chance(0.5f) ? WeatherType.Rain : WeatherType.Snow;
        }
        else
        {
            WType = firstLog || Rng.Cosmetic.Chance(0.5f) ? WeatherType.Sunny : WeatherType.Wind;
            firstLog = false;
        }
        ChangeWeather(WType);
    }

    public void ChangeWeather(WeatherType weather)
    {
        (WType, weatherCounter) = (weather, 0);
        foreach (var (type, effect) in weathers)
            effect.SetActive(type == weather);

        bool foul = IsFoul(weather);
        dLightIntensityValue = !isDay ? 0 : foul ? dayLightMid : dayLightMax;
        wLightIntensityValue = isDay && !foul ? weatherLightMax : 0;
        ChangeHouseLight(IsTurnLightOn());

        var visitors = GameManager.Instance?.objectADSManager;
        if (foul)
            visitors?.CallFrog();
        else
            visitors?.CallFrogback(byWeather: true);
        Run(TurnRainSound(foul ? SubBGID.Rain : SubBGID.None));
    }

    public void ChangeHouseLight(bool on)
    {
        if (loadSceneDone)
            (GameManager.Instance?.barLightManager ?? HomeGameManager.Instance?.barLightManager)?.ChangeLightState(on);
    }

    public IEnumerator<Wait> TurnRainSound(SubBGID ambience)
    {
        yield return Wait.Seconds(1);
        SoundManager.instance.PlaySubBG(ambience);
    }

    /// <summary>Sets the clock to just after dawn or dusk.</summary>
    public void SetDayTime(bool day) => currentTime = day ? 421 : 1201;

    /// <summary>Forces sun or rain. The cycle goes on from there, with a whole fair spell ahead.</summary>
    public void SetWeather(bool sunny)
    {
        DrawFairSpell();
        ChangeWeather(sunny ? WeatherType.Sunny : WeatherType.Rain);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (dLightIntensityValue, wLightIntensityValue) = (dayLight.Intensity, weatherLight.Intensity);
        DrawFairSpell();
    }

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.W) && ProfileManager.IsTestBuild)
            AutoChangeWeather();
        AdvanceClock();
        if ((weatherCounter += Time.Delta) >= weatherCooldown)
            AutoChangeWeather();

        weatherLight.Intensity = Maths.MoveTowards(weatherLight.Intensity, wLightIntensityValue, FadeRate * Time.Delta);
        dayLight.Intensity = Maths.MoveTowards(dayLight.Intensity, dLightIntensityValue, FadeRate * Time.Delta);
    }

    static bool IsFoul(WeatherType weather) => weather is WeatherType.Rain or WeatherType.Snow;

    void DrawFairSpell() => weatherTimesCounter = Rng.Cosmetic.Range(4, 6);

    void AdvanceClock()
    {
        if ((currentTime += ClockRate * Time.Delta) > CycleLength)
            currentTime = 0;
        if (isDay == (sunRise < currentTime && currentTime < sunSet))
            return;

        isDay = !isDay;
        AutoChangeWeather();
        nightObj.SetActive(!isDay);
        SoundManager.instance.PlayBGMusic(isDay ? TimeInDay.Day : TimeInDay.Night);
        if (!isDay)
            adsObjectManager?.isHaveThef = false;
    }
}
