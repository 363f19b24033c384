namespace Brello.Playtest.Play;

/// <summary>Ways to the visitors, the lake and the eggs, and to play them by pointer.</summary>
public static class Outdoors
{
    public static ADSObjectManager Visitors(this GameDriver game) => game.Find<ADSObjectManager>();

    /// <summary>Closes what greets the player, and keeps the weather as it is.</summary>
    public static GameDriver Calm(this GameDriver game)
    {
        EnvironmentManager.Instance.weatherCooldown = float.MaxValue;
        game.UI.CloseAllPopUp();
        game.Step();
        return game;
    }

    /// <summary>Brings a thing in the world to the middle of the screen, as dragging would.</summary>
    public static void LookAt(this GameDriver game, IHasNode thing)
    {
        CameraController.Instance.CameraFocusOnFrog(thing.Node, Vector3.Zero);
        game.Run(1.5f);
    }

    /// <summary>Calls a thief, and runs until it is at work on the safe.</summary>
    /// <param name="lookAt">Brings it to the middle of the screen, as dragging would; else the view stays as the game leaves it.</param>
    /// <param name="watch">Called every frame of the thief's way to the safe.</param>
    public static ThiefCat AwaitThief(this GameDriver game, bool tutorial = false, bool lookAt = true, Action? watch = null)
    {
        game.Visitors().CallThef(tutorial);
        var thief = game.Find<ThiefCat>();
        game.RunUntil(() =>
        {
            watch?.Invoke();
            return thief.StateMachine.isInState(ThiefSteal.Instance);
        });
        if (lookAt)
            game.LookAt(thief);
        return thief;
    }

    /// <summary>Brings on the rain, and runs until the frog is at its spot.</summary>
    public static FrogCharactor AwaitFrog(this GameDriver game)
    {
        EnvironmentManager.Instance.SetWeather(sunny: false);
        var frog = game.Find<FrogCharactor>();
        game.RunUntil(() => frog.canTouch);
        game.LookAt(frog);
        return frog;
    }

    /// <summary>Goes to the house and taps the lake.</summary>
    public static PanelFishing GoFishing(this GameDriver game)
    {
        game.GoToHouse();
        game.Calm().LookAt(game.Find<FishingLake>());
        game.Tap(game.Find<FishingLake>());
        game.Run(1.5f);
        return game.Panel<PanelFishing>();
    }

    /// <summary>From a bar that has not yet earned the lake, goes to the house and taps it.</summary>
    public static void TapClosedLake(this GameDriver game)
    {
        game.Player.tutorialSave.tutorial.Remove(TutorialType.Fishing);
        game.GoToHouse();
        game.Calm().LookAt(game.Find<FishingLake>());
        game.Tap(game.Find<FishingLake>());
        game.Run(1);
    }

    /// <summary>Casts, and runs until the timing bar is open.</summary>
    public static Fish Hook(this GameDriver game)
    {
        var panel = game.Panel<PanelFishing>();
        game.Tap(panel.btnPull);
        game.RunUntil(() => panel.panelRangeOfTakeFish.IsRunning, timeout: 30);
        return game.Find<FishingLake>().fishCatched ?? throw new InvalidOperationException("The bar opened with no fish on the hook.");
    }

    /// <summary>Presses the pull button as the cursor enters a zone, and lets go inside it.</summary>
    public static void Strike(this GameDriver game, RangeType zone)
    {
        var panel = game.Panel<PanelFishing>();
        game.RunUntil(() => panel.panelRangeOfTakeFish.Zone != zone);
        game.RunUntil(() => panel.panelRangeOfTakeFish.Zone == zone);
        game.Tap(panel.btnPull);
    }

    public static PanelMinigameBreakEgg OpenEggs(this GameDriver game)
    {
        game.Calm().Tap(game.Hud.btnMinigameBreakEgg);
        game.Run(1);
        return game.Panel<PanelMinigameBreakEgg>();
    }

    /// <summary>Peeks inside the eggs, breaks one that is or is not the bomb, and waits for the next row.</summary>
    public static OfferID BreakEgg(this GameDriver game, bool bomb = false)
    {
        var panel = game.Panel<PanelMinigameBreakEgg>();
        var egg = panel.eggs.First(egg => egg.itemReward == BreakEggSave.Bomb == bomb);
        var content = egg.itemReward;
        game.Tap(egg);
        game.RunUntil(() => !panel.blocker.ActiveSelf);
        game.Run(0.8f);
        return content;
    }
}
