using System.Globalization;
using System.Runtime.CompilerServices;

namespace Brello.Tests.Core.Loading;

public class LoadSceneManagerTests
{
    static LoadSceneManager Loader => LoadSceneManager.Instance;
    static IEnumerable<string> Scenes => Stage.Current.Scenes.Loaded.Select(scene => scene.Name);

    // The curtain's opaque sheets, which are all but opaque while the world is drawn beneath them.
    static float[] Sheets() =>
        [.. PanelLoadScene.Instance.Node.FindAll<Image>().Where(image => image is { IsPlain: true, Color.A: >= 0.99f }).Select(image => image.Color.A)];

    [Fact]
    public void TheLoadingBarTakesNinetyFrames()
    {
        using var game = new GameDriver(waitUntilPlayable: false);
        game.RunUntil(() => Instances.Get<LoadSceneManager>() is { isLoadDataDone: true });
        var screen = PanelLoadScene.Instance;
        // The build's frame, the bar's first, ends under the cover, which lets the world be drawn beneath the curtain's sheets;
        // the bar is seen from the next, and they hide the world again.
        Assert.Equal(("1%", 0f), (screen.txtLoadPersent.Value, screen.Seen));
        Assert.All(Sheets(), alpha => Assert.InRange(alpha, 0.99f, 0.9999f));
        game.Step();
        Assert.Equal(("2%", 1f), (screen.txtLoadPersent.Value, screen.Seen));
        Assert.All(Sheets(), alpha => Assert.Equal(1, alpha));
        Assert.NotEmpty(Sheets());

        game.Step(84);
        Assert.Equal("96%", screen.txtLoadPersent.Value);
        Assert.All(Sheets(), alpha => Assert.Equal(1, alpha));
        // The bar's last few frames draw the new scene and its HUD beneath the curtain, and then the screen fades at once.
        game.Step();
        Assert.Equal("97%", screen.txtLoadPersent.Value);
        Assert.True(game.UI.panelTotal.Node.IsActive);
        Assert.All(Sheets(), alpha => Assert.InRange(alpha, 0.99f, 0.9999f));
        game.Step(3);
        Assert.Equal("100%", screen.txtLoadPersent.Value);
        Assert.InRange(game.RunUntil(() => !screen.Node.IsActive), 0.25f, 0.3f);
    }

    [Fact]
    public void TheHouseIsDrawnBeneathItsLoadingBarsLastStepsAndThenTheScreenFadesAtOnce()
    {
        using var game = new GameDriver();
        var screen = PanelLoadScene.Instance;
        game.Hud.ToCatHome();

        game.RunUntil(() => game.UI.isHome);
        Assert.NotEqual("100%", screen.txtLoadPersent.Value);
        Assert.NotEmpty(Sheets());
        Assert.All(Sheets(), alpha => Assert.InRange(alpha, 0.99f, 0.9999f));
        game.RunUntil(() => screen.txtLoadPersent.Value == "100%");
        Assert.InRange(game.RunUntil(() => !screen.Node.IsActive), 0.25f, 0.3f);
    }

    [Fact]
    public void TheRendererIsToldFourFramesAheadThatTheHouseWillBeShownAndTheHouseIsWholeByThen()
    {
        using var game = new GameDriver();
        game.Hud.ToCatHome();
        game.RunUntil(() => Instances.Get<HomeGameManager>() != null);
        var house = Instances.Require<HomeGameManager>();
        // Its set-up is done in the bar's first frames, or what is drawn ahead of it at the end would be drawn again.
        game.Step(10);
        Assert.Contains(house.architectureManager.floors, floor => floor.ActiveSelf);

        // Frame by frame until the HUD comes: whether the camera was told that the view is shown soon.
        var told = new List<bool>();
        while (!game.UI.isHome)
        {
            game.Step();
            told.Add(Camera.Main!.ShownSoon);
        }
        Assert.Equal([true, true, true, true, false], told.TakeLast(5));
        Assert.Equal(4, told.Count(soon => soon));
        game.RunUntil(() => !Loader.IsSwitching);
        Assert.False(Camera.Main!.ShownSoon);
    }

    [Fact]
    public void TheWorldBeneathTheCoverIsSeenFromWhereTheBarWillBe()
    {
        // Seen from elsewhere, its scenery and shadows would all be drawn again in the frames that end the bar.
        using var game = new GameDriver(level: 3, waitUntilPlayable: false);
        game.RunUntil(() => Instances.Get<LoadSceneManager>() is { isLoadDataDone: true });
        var camera = CameraController.Instance.Node;
        Assert.True(PanelLoadScene.Instance.IsCovered);
        var beneath = (camera.Position, camera.Euler, CameraController.Instance.myCamera.Size);

        game.RunUntil(() => !Loader.IsSwitching);
        Assert.Equal(beneath, (camera.Position, camera.Euler, CameraController.Instance.myCamera.Size));
    }

    [Fact]
    public void TheGameIsPlayableInTheStepThatClearsTheCurtain()
    {
        using var game = new GameDriver(waitUntilPlayable: false);
        game.RunUntil(() => Instances.Get<LoadSceneManager>() is { isLoadDataDone: true });
        var curtain = PanelLoadScene.Instance.canvasGroup;
        game.RunUntil(() => curtain.Alpha < 1);
        game.RunUntil(() => curtain.Alpha == 0);
        Assert.False(Loader.IsSwitching);
    }

    [Fact]
    public void EachSwitchReplacesTheScene()
    {
        using var game = new GameDriver(level: 3);
        game.Player.SaveCurrentLevel(4);
        Loader.ChangeLevel(0, cheat: false);
        // Only the first build is covered, as the curtain comes down over each switch.
        game.RunUntil(() => PanelLoadScene.Instance.Seen == 1);
        game.RunUntilPlayable();
        Assert.Equal(["LoadScene", game.Config.GetLevelData(4).levelName], Scenes);

        game.GoToHouse();
        Assert.Equal(["LoadScene", "CatHome"], Scenes);
        Assert.Null(GameManager.Instance);

        game.GoToBar(PlayerData.EventLevel);
        Assert.Equal(["LoadScene", game.Config.GetLevelData(-1).levelName], Scenes);
        Assert.True(game.Player.MainGame);
        Assert.True(Preferences.Current.Has("MenuSave_-1"));
    }

    [Fact]
    public void ASwitchWaitsForWhatIsMadeAheadOfItsSceneAndBuildsTheSceneEvenIfMakingItFailed()
    {
        using var game = new GameDriver(level: 3);
        var asked = new List<string>();
        bool made = false;
        Loader.prepareScene = scene =>
        {
            asked.Add(scene);
            return Task.Run(async () =>
            {
                await Task.Delay(200);
                made = true;
                throw new InvalidOperationException("made badly");
            });
        };
        game.Player.SaveCurrentLevel(4);
        Loader.ChangeLevel(0, cheat: false);
        string bar = game.Config.GetLevelData(4).levelName;
        game.RunUntil(() => Scenes.Contains(bar));
        Assert.True(made);
        Assert.Equal([bar], asked);

        game.RunUntilPlayable();
        Assert.Equal(["LoadScene", bar], Scenes);
    }

    [Fact]
    public void TheHousesModelsAreMadeOnceTheBarHasGoneWhileTheLoadingBarRuns()
    {
        using var game = new GameDriver();
        var made = new TaskCompletionSource();
        string[]? standing = null;
        Loader.prepareScene = scene =>
        {
            standing = [.. Scenes];
            return made.Task;
        };
        game.Hud.ToCatHome();
        game.RunUntil(() => standing != null);
        Assert.Equal(["LoadScene"], standing!);

        var screen = PanelLoadScene.Instance;
        var shown = new List<int> { Percent() };
        // Fewer frames than the making is given, after which the main thread waits for it.
        for (int frame = 0; frame < 4; frame++)
        {
            game.Step();
            shown.Add(Percent());
        }
        Assert.DoesNotContain("CatHome", Scenes);
        Assert.True(shown[^1] > shown[0], "the loading bar stood while the models were made");

        made.SetResult();
        game.RunUntil(() =>
        {
            shown.Add(Percent());
            return screen.txtLoadPersent.Value == "100%";
        });
        // The frames waited were the bar's first steps, so it goes on from where it stood rather than starting again.
        Assert.True(shown.SequenceEqual(shown.Order()), string.Join(",", shown));
        Assert.Equal(["LoadScene", "CatHome"], Scenes);
        game.RunUntilPlayable();
        Assert.True(game.UI.isHome);

        int Percent() => int.Parse(screen.txtLoadPersent.Value.TrimEnd('%'), CultureInfo.InvariantCulture);
    }

    [Fact]
    public void DuringASwitchMoneyAndOtherSwitchesAreRefused()
    {
        using var game = new GameDriver();
        game.Hud.ToCatHome();
        game.Player.AddMoney(1_000_000);
        game.Hud.ToCatHome();
        game.Step(30);
        game.Player.SaveCurrentLevel(5);
        Loader.ChangeLevel(1, cheat: true);
        Loader.ReturnToMainGame();
        game.Player.SwitchMainGame();
        game.RunUntilPlayable();

        Assert.Equal(["LoadScene", "CatHome"], Scenes);
        Assert.Equal((1, 1, false), (game.Player.currentLevel, game.Player.GetCurrentLevel(), game.Player.MainGame));
        Assert.False(game.Money.IsBigger(1_000_000));
    }

    [Fact]
    public void TheLastSeenTimeIsSettledOnAFirstVisitAndWithoutIncome()
    {
        using var game = new GameDriver();
        AssertSeenJustNow();

        game.Restart(away: TimeSpan.FromHours(1));
        Assert.False(game.UI.IsOpen(UIPanelType.PanelOffline));
        AssertSeenJustNow();

        void AssertSeenJustNow() => Assert.InRange((Time.Now - DateText.Read(game.Player.GetResource().lastTime)!.Value).TotalSeconds, 0, 2);
    }

    [Fact]
    public void ASwitchLetsTheLeftSceneGo()
    {
        using var game = new GameDriver();
        // The dish panel outlives the bar, so the dish it last showed is a way for the bar to be kept.
        var bar = Held<GameManager>(() => game.Bar().kitchenManager.foodControllers[0].OpenControlerInfo());
        game.GoToHouse();
        Assert.False(IsKept(bar), "the bar is kept in the house");

        var house = Held<HomeGameManager>(() => { });
        game.ReturnToBar();
        Assert.False(IsKept(house), "the house is kept in the bar");
    }

    // Not inlined, so that no local here keeps the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference Scene, WeakReference Manager) Held<T>(Action use) where T : Component
    {
        use();
        return (new(Stage.Current.Scenes.Loaded.Single(scene => scene.Name != "LoadScene")), new(Instances.Require<T>()));
    }

    static bool IsKept((WeakReference Scene, WeakReference Manager) held)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return held.Scene.IsAlive || held.Manager.IsAlive;
    }
}
