/*
 * Plays scripted scenes in the house, garden and store, with visitors, at the fishing lake and in
 * the egg game, and photographs them at chosen moments. Each method starts its own GameDriver,
 * brings the game to a state with grants, taps and waits, and hands it to the Photographer, which
 * saves the picture and notes problems. The steps of a method share one running game, so a picture
 * depends on what was done before it. RunUntil waits for a state of the game, while the short
 * fixed runs pick a moment within what follows.
 */
using Brello.Playtest.Play;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Playtest.Shots;

public static class OutdoorShoots
{
    /// <summary>The house, its garden and the store, in rain and in snow, which must fall only outside, and the garden in the wind.</summary>
    [Shoot]
    public static void HouseWeather(Photographer camera)
    {
        using var game = new GameDriver(seed: camera.Seed);
        game.Furnish();
        game.EnterHouse().Calm();
        var sky = EnvironmentManager.Instance;
        foreach (var weather in (WeatherType[])[WeatherType.Rain, WeatherType.Snow])
        {
            string name = weather.ToString().ToLowerInvariant();
            sky.ChangeWeather(weather);
            // The pass before ended with the view panned to the garden, so the snow's first
            // picture needs the camera brought home again.
            CameraController.Instance.HomeCamera();
            game.Run(HouseShoots.BackInView);
            // Watched as the opening view by day is, and taken once no cat passes an edge.
            camera.Problems.AddRange(CatFraming.Watch(game, $"house-{name}", seconds: 20));
            camera.SeeSettle(game, 5);
            camera.TakeWhole(game, $"house-{name}");
            game.PanTo(HouseShoots.Garden);
            camera.TakeWhole(game, $"house-garden-{name}", opening: false);
        }

        // Long enough for the snow to have melted: the picture is of the wind.
        sky.ChangeWeather(WeatherType.Wind);
        camera.SeeSettle(game, 10);
        camera.TakeWhole(game, "house-garden-wind", opening: false);

        game.Grant(buildPoints: 1500);
        game.PassStoreDoor();
        sky.ChangeWeather(WeatherType.Snow);
        camera.SeeSettle(game, 22);
        camera.Take(game, "house-store-snow");
        sky.ChangeWeather(WeatherType.Rain);
        camera.SeeSettle(game, 3);
        camera.Take(game, "house-store-rain");
    }

    /// <summary>
    /// Two visits by a thief, then a frog. The first thief is left alone until he is gone with his
    /// loot, the second is tapped until the police take him.
    /// </summary>
    [Shoot]
    public static void Visitors(Photographer camera)
    {
        using var game = new GameDriver(2).Grow().Calm();
        game.Wheel(Screen.Center, 30);
        game.Grant(money: 48_000);
        var thief = game.AwaitThief();
        game.Run(3);
        camera.Take(game, "thief-stealing");
        game.RunUntil(() => thief.isStealDone);
        game.Run(1.3f);
        camera.Take(game, "thief-celebrating");
        game.RunUntil(() => thief.StateMachine.isInState(ThiefTelePort.Instance));
        game.Run(0.5f);
        camera.Take(game, "thief-teleporting");
        game.RunUntil(() => !game.Visitors().isHaveThef);
        game.Run(1);
        // The name becomes the file's name, so the suffix keeps this picture from being
        // overwritten by the later one of the same panel.
        camera.Take(game, "PanelThefCatched-robbed");

        game.Calm().AwaitThief();
        game.Tap(thief);
        game.Run(0.15f);
        camera.Take(game, "thief-hit");
        while (thief.currentTouchCount > 0)
            game.Tap(thief);
        // Until there is a policeman the comparison is null == true, which is false, so the wait
        // simply goes on.
        game.RunUntil(() => game.Visitors().GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true);
        game.Run(1);
        camera.Take(game, "police-arrest");
        game.Run(4);
        camera.Take(game, nameof(UIPanelType.PanelThefCatched));

        game.Calm().AwaitFrog();
        camera.Take(game, "frog");
    }

    /// <summary>
    /// One fish is caught and a second lost, then fish are traded and the panels closed from the
    /// inside out.
    /// </summary>
    [Shoot]
    public static void Fishing(Photographer camera)
    {
        using var game = new GameDriver(3);
        game.Wallet.AddFishMaterial(FishMaterialType.WoodFish, 21);
        game.Wallet.AddFishMaterial(FishMaterialType.BronzeFish, 7);
        // The tuple is evaluated from left to right, so the lake is looked up only after GoFishing
        // has run.
        var (panel, lake) = (game.GoFishing(), game.Find<FishingLake>());
        camera.Take(game, nameof(UIPanelType.PanelFishing));

        game.Tap(panel.btnPull);
        game.RunUntil(() => lake.fishCatched?.StateMachine.isInState(FishTakeBait.Instance) == true);
        game.Run(0.5f);
        camera.Take(game, "fishing-bite");
        game.Run(1.3f);
        camera.Take(game, "fishing-struggle");
        game.Strike(RangeType.Success);
        game.Run(1);
        camera.Take(game, "fishing-caught");

        game.Run(3);
        game.Hook();
        game.Strike(RangeType.Fail);
        game.Run(1.2f);
        camera.Take(game, "fishing-lost");

        game.Tap(panel.btnOpenPanelTrade);
        game.Run(1);
        game.Tap(panel.panelTrade.wood.btnAddAll);
        game.Run(0.5f);
        camera.Take(game, "fishing-trade");

        game.Tap(panel.btnExitPanelTrade);
        game.Tap(panel.btnExit);
        game.Run(3);
        camera.Take(game, "lake");
    }

    [Shoot]
    public static void Eggs(Photographer camera)
    {
        using var game = new GameDriver(3);
        // Written to the save before OpenEggs, so that the list is in place when the panel opens.
        game.Player.miniGameSave.breakEggSave.goldenStep = [1, 2, 7];
        var panel = game.OpenEggs();
        game.BreakEgg();
        game.BreakEgg();
        game.Tap(panel.eggs[1]);
        // The runs add up from the tap: struck at 0.27 seconds, open at 0.72, the prize at 1.57.
        // Changing one run shifts the pictures after it.
        game.Run(0.27f);
        camera.Take(game, "egg-struck");
        game.Run(0.45f);
        camera.Take(game, "egg-open");
        game.Run(0.85f);
        camera.Take(game, "egg-prize");
        game.Run(3);
        camera.Take(game, nameof(UIPanelType.PanelMinigameBreakEgg));

        // The bomb is found by its reward, not its place. First throws if no egg holds it.
        game.Tap(panel.eggs.First(egg => egg.itemReward == BreakEggSave.Bomb));
        game.Run(3.6f);
        camera.Take(game, "egg-bomb");
        game.Run(2);
        camera.Take(game, "egg-defuse");
    }
}
