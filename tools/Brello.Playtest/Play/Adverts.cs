using Brello.Local;

namespace Brello.Playtest.Play;

/// <summary>What a player can do about the advert on the screen.</summary>
public static class Adverts
{
    /// <summary>Sits through it and collects its reward, if it has one. Returns once the game has had the reward.</summary>
    public static void WatchAdvert(this Driver game)
    {
        var advert = OnScreen();
        game.RunUntil(() => advert.IsOver, HouseAdvert.Duration + 1);
        if (advert.IsAlive)
            game.Tap(advert.Layout.Collect);
        game.Step(2);
    }

    /// <summary>Closes it at once, which forfeits its reward.</summary>
    public static void CloseAdvert(this Driver game)
    {
        game.Tap(OnScreen().Layout.Close);
        game.Step(2);
    }

    static HouseAdvert OnScreen() => HouseAdvert.Showing ?? throw new InvalidOperationException("No advert is on the screen.");
}
