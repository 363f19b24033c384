using Brello.Playtest.Play;
using SkiaSharp;

namespace Brello.Playtest.Shots;

/// <summary>Every bar, grown and busy, seen from where it opens in wind, rain and snow by day, and at night.</summary>
public static class WeatherShoots
{
    // The deck's weather and these nights were shot before every bar was; their pictures keep their names.
    const int DeckLevel = 3;
    static readonly Dictionary<int, string> NightNames = new()
    {
        [2] = "night",
        [7] = "night-tower",
        [-1] = "night-festival",
        [DeckLevel] = "night-deck",
        [4] = "night-teahouse",
    };

    static readonly WeatherType[] Weathers = [WeatherType.Wind, WeatherType.Rain, WeatherType.Snow];

    // Snow takes a while to settle; lamps take a while to come up.
    const float SnowSettles = 22, WeatherShows = 5, NightFalls = 18.5f;

    const int SheetColumns = 3;

    [Shoot]
    public static void Weather(Photographer camera)
    {
        var check = new SceneCheck();
        var sheets = new Dictionary<string, List<string>>();
        string folder = camera.Folder;
        for (int level = -1; level < GameTables.All.levelDataConfig.levelDatas.Count; level++)
        {
            // Every dish at its best: in the first bars a dish the player can afford brings the hint's paw over its station.
            using var game = new GameDriver(level, seed: camera.Seed).Grow(dishLevel: int.MaxValue).Calm();
            var sky = EnvironmentManager.Instance;
            sky.SetWeather(sunny: true);
            game.Run(40);
            string bar = level < 0 ? "event" : $"bar-{level}";
            foreach (var weather in Weathers)
            {
                string kind = weather.ToString().ToLowerInvariant();
                sky.ChangeWeather(weather);
                game.Run(weather == WeatherType.Snow ? SnowSettles : WeatherShows);
                Take(game, camera, check, level == DeckLevel ? kind : $"{bar}-{kind}", sheets, kind);
            }

            // Nightfall draws a weather of its own; the night is shot clear, as the weathers are shot by day.
            sky.SetDayTime(day: false);
            game.Step();
            sky.ChangeWeather(WeatherType.Sunny);
            game.Run(NightFalls);
            Take(game, camera, check, NightNames.GetValueOrDefault(level, $"{bar}-night"), sheets, "night");
        }
        camera.Passing.UnionWith(check.Passing);
        foreach (var (shot, share) in check.SafeUnderHud)
            camera.SafeUnderHud[shot] = share;
        camera.Problems.AddRange(check.Vacant("the bars in weather and at night"));

        foreach (var (kind, names) in sheets)
            camera.Sheet($"sheet-{kind}", names.Select(name => (name, Picture(Path.Combine(folder, name + ".png"), name))), SheetColumns);
    }

    static void Take(GameDriver game, Photographer camera, SceneCheck check, string name, Dictionary<string, List<string>> sheets, string kind)
    {
        game.RunUntil(() => BarShoots.EveryFloorDines(game.Bar()), timeout: 120);
        camera.Glance(game);
        Photographer.RunWatched(game, Photographer.Watching);
        game.RunUntil(() => Photographer.LabelsSettled(game));
        camera.Take(game, name);
        camera.Problems.AddRange(check.Measure(name));
        if (Camera.Main is not { } eye || !SceneCheck.IsOpeningView(eye))
            camera.Problems.Add($"{name}: the bar was not seen from the opening view, so its framing went unmeasured");
        (sheets.TryGetValue(kind, out var list) ? list : sheets[kind] = []).Add(name);
    }

    // A sheet shows a picture at about a third of its size, so it is kept at half, which keeps the sheet's own drawing light.
    const int SheetScale = 2;

    /// <summary>A picture already taken, as a sprite for a contact sheet.</summary>
    static Sprite Picture(string file, string name)
    {
        using var full = SKBitmap.Decode(file) ?? throw new InvalidOperationException($"{file} could not be read back");
        var size = new SKSizeI(full.Width / SheetScale, full.Height / SheetScale);
        using var small = full.Resize(size, new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var png = small.Encode(SKEncodedImageFormat.Png, 100);
        string data = Convert.ToBase64String(png.AsSpan());
        return new VectorSprite(name, new Vector2(size.Width, size.Height), $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{size.Width}" height="{size.Height}" viewBox="0 0 {size.Width} {size.Height}">
            <image width="{size.Width}" height="{size.Height}" xlink:href="data:image/png;base64,{data}"/></svg>
            """);
    }
}
