namespace Brello.Game.Core.Loading;

/// <summary>Brings up the first bar, and switches between bars and the cat house behind the loading screen, one switch at a time.</summary>
public sealed class LoadSceneManager : Singleton<LoadSceneManager>
{
    public const string LoadScene = "LoadScene";
    public const string HouseScene = "CatHome";

    // The last frames of the loading bar, in which the world is drawn beneath it before it fades; the screen's pictures cover it whole.
    const int WarmingFrames = 4;

    // Frames before the world is drawn beneath the bar in which the renderer is told that it will soon be shown: up to three for its
    // light maps (the shadows' targets, their casters, their blur), then one for its scenery.
    const int AheadFrames = 4;

    // The house's loading bar, in frames, and the first of them, in which its models are made: some five at 60 a second.
    const int HouseSteps = 30;
    const int MakingFrames = 6;

    // Not quite opaque, so that the renderer draws what lies beneath.
    const float WarmingAlpha = 0.999f;

    /// <summary>Makes what a scene's build needs on another thread, such as its meshes, and tells when it is done.</summary>
    public required Func<string, Task> prepareScene;

    /// <summary>The new scene's records are loaded, so money is accepted.</summary>
    public bool isLoadDataDone;

    /// <summary>Where the running or the last switch leads: to a bar, or to the house.</summary>
    bool mainGame = true;

    float totalProgress;
    float currentProgress;
    // The part of the bar shown before the scene was built.
    float shownAhead;
    bool playedBefore;

    /// <summary>From launch, or from the start of a switch, until the loading screen is gone. Another switch is refused meanwhile.</summary>
    public bool IsSwitching { get; private set; } = true;

    public bool IsBoundForBar => mainGame;

    static PlayerData Player => ProfileManager.Player;
    static UIManager UI => UIManager.instance;

    /// <summary>Goes to the bar chosen by <see cref="PlayerData.SaveCurrentLevel"/>.</summary>
    /// <param name="lastLevel">The bar being left.</param>
    /// <param name="cheat">False when expanding: the bar being left is then the one before the new one.</param>
    public void ChangeLevel(int lastLevel, bool cheat)
    {
        if (IsSwitching)
            return;

        Switch(mainGame ? SceneOf(cheat ? lastLevel : Player.currentLevel - 1) : HouseScene, toBar: true);
        EnvironmentManager.Instance.loadSceneDone = false;
        if (!Player.MainGame)
            Player.SwitchMainGame();
    }

    public void ToCatHome()
    {
        if (!IsSwitching && mainGame)
            Switch(SceneOf(Player.currentLevel), toBar: false);
    }

    public void ReturnToMainGame()
    {
        if (!IsSwitching && !mainGame)
            Switch(HouseScene, toBar: true);
    }

    /// <summary>Lengthens the loading bar, which advances by one step a frame.</summary>
    public void AddTotalProgress(float value) => totalProgress += value;

    public void ILoadDataDone()
    {
        Run(ShowProgress());
        isLoadDataDone = true;
    }

    protected override void OnStart() => Run(StartUp());

    static string SceneOf(int level) => ProfileManager.Config.GetLevelData(level).levelName;

    static IEnumerator<Wait> RecordInstallVersion()
    {
        while (!PelkoFirebaseManager.Instance.IsFirebaseReady)
            yield return Wait.Frame;
        Player.CheckSetup();
    }

    IEnumerator<Wait> StartUp()
    {
        yield return Wait.Frame;
        Player.SetCurrentLevel();
        var preparing = prepareScene(Bound());
        TutorialManager.Instance.canUpdateTutorial = false;
        UI.ShowLoadScene();
        PanelLoadScene.Instance.FirstLoad();
        Run(Load(leaving: null, preparing));
    }

    void Switch(string leaving, bool toBar)
    {
        (IsSwitching, isLoadDataDone, mainGame) = (true, false, toBar);
        // A bar's scenery is made while the curtain comes down. The house's models wait for the bar to go, since the two
        // standing together were the process's most held.
        var preparing = toBar ? prepareScene(Bound()) : null;
        // A bar played a while leaves a third of the heap's room committed and unused, which stood beside the curtain's pictures
        // while the bar is still shown. Collected a frame on, in a step of its own rather than the press's; not on the way to
        // a bar, whose scenery is made meanwhile.
        if (!toBar)
            Run(CollectedAFrameOn());
        TutorialManager.Instance.canUpdateTutorial = false;
        UI.ShowLoadScene();
        PanelLoadScene.Instance.UpScene(() => Run(Load(leaving, preparing)));
    }

    string Bound() => mainGame ? SceneOf(Player.currentLevel) : HouseScene;

    IEnumerator<Wait> Load(string? leaving, Task? preparing)
    {
        UI.ClosePanelTotal();
        var scenes = Stage.Current.Scenes;
        // Made only now, once the last scene has gone, so that the two never stand together; the heap is compacted around the
        // making and the build, since each left twice its room committed, and under the curtain a compaction costs no more than
        // a frame of 10-20 ms.
        bool madeNow = preparing == null;
        if (leaving != null)
        {
            // The next scene is built a frame after the last one goes: the window lets go of the pictures it kept of the last one
            // and the heap gives back their room in between, so that they do not stand beside what the next one makes. The
            // listeners that the last one left would keep it all until their events next gained listeners.
            var unloading = scenes.Unload(leaving);
            yield return Wait.Until(() => unloading.IsDone);
            EventManager.LetGoOfDead();
            // What the last scene held goes before the next is built, so that the two never stand together: collected beside the
            // frames rather than in one, where the whole heap's collection took 20-40 ms. The one as the bar ends compacts it.
            // Before what is made only now, it is compacted a frame on, once the window has let go of the last scene.
            if (madeNow)
            {
                yield return Wait.Frame;
                CollectUnderCover();
            }
            else
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
        // The loading bar runs while it is made, and those frames count among its steps, so that the wait is not seen. They are
        // as many on every machine, so that the house, once built, lives as many frames before it is shown; what is not made by
        // then is waited for below, as a bar's is.
        int made = 0;
        if (madeNow)
        {
            preparing = prepareScene(Bound());
            while (made < MakingFrames)
            {
                PanelLoadScene.Instance.ChangeSliderLoad((float)++made / HouseSteps);
                yield return Wait.Frame;
            }
            CollectUnderCover();
        }
        // What was made while the curtain came down is waited for here rather than frame by frame, so that a run takes as many
        // frames on every machine. The build makes whatever is not ready yet itself, so a failed preparation only costs time.
        Task.WaitAny(preparing!);
        var loading = scenes.Load(Bound(), additive: true);
        totalProgress = currentProgress = 0;
        yield return Wait.Until(() => loading.IsDone);
        if (madeNow)
            CollectUnderCover();

        if (mainGame)
        {
            Player.LoadDataLevel();
        }
        else
        {
            AddTotalProgress(HouseSteps);
            shownAhead = (float)made / HouseSteps;
            ILoadDataDone();
        }
    }

    IEnumerator<Wait> ShowProgress()
    {
        UI.FirstLoadPanel();
        // The bar goes on from where it stood while the scene's models were made, though the screens built ahead lengthen it.
        (currentProgress, shownAhead) = (totalProgress * shownAhead, 0);
        var prebuilding = PanelPrebuilder.Start(UI);
        // Under the cover, the world is drawn beneath it too, so that its first pictures are begun before the bar is seen to move
        // rather than all in the frames that end it. It is seen from where the bar will be, so that those frames find its scenery
        // and its shadows kept, rather than drawn again from there.
        List<Image> beneath = [];
        if (PanelLoadScene.Instance.IsCovered)
        {
            PlaceCamera();
            beneath = SeeThrough();
        }
        List<Image>? curtain = null;
        int warmed = 0, ahead = 0;
        bool collected = false;
        while (currentProgress < totalProgress || !UI.isDoneFirstLoadPanel || !prebuilding.IsDone)
        {
            // The world warms in the bar's last steps rather than after them, so that the bar keeps its pace of a step a frame.
            if (curtain == null && totalProgress - currentProgress <= WarmingFrames + AheadFrames + 1 && prebuilding.IsDone
                && UI.isDoneFirstLoadPanel)
            {
                if (!collected)
                    collected = CollectedUnderCover();
                else if (ahead < AheadFrames)
                    ahead = ShownSoon(ahead);
                else if (totalProgress - currentProgress <= WarmingFrames)
                    curtain = Arrive();
            }
            if (curtain != null)
                warmed++;
            // The first build's long frame ends under the cover, while the screen's pictures are painted on other threads, so that
            // the bar is not seen to stand still before it moves.
            if (currentProgress > 0 && PanelLoadScene.Instance.IsCovered)
            {
                beneath.ForEach(image => image.Color = image.Color.Alpha(1));
                PanelLoadScene.Instance.Uncover();
            }
            prebuilding.Next();
            PanelLoadScene.Instance.ChangeSliderLoad(Math.Min(1, ++currentProgress / totalProgress));
            yield return Wait.Frame;
        }

        // A scene held back by the panels still built ahead warms the world after the bar is full.
        if (curtain == null && !collected)
        {
            CollectUnderCover();
            yield return Wait.Frame;
        }
        while (curtain == null && ahead < AheadFrames)
        {
            ahead = ShownSoon(ahead);
            yield return Wait.Frame;
        }
        curtain ??= Arrive();
        for (; warmed < WarmingFrames; warmed++)
            yield return Wait.Frame;
        curtain.ForEach(image => image.Color = image.Color.Alpha(1));
        PanelLoadScene.Instance.DownScene(LoadSceneDone);
        Run(RecordInstallVersion());
    }

    /// <summary>Building a scene leaves garbage, and play makes so little that it would stand for minutes: it is collected in a frame
    /// of the bar's own, before the world is drawn ahead beneath it.</summary>
    static bool CollectedUnderCover()
    {
        CollectUnderCover();
        return true;
    }

    /// <summary>Tells the renderer that the world is shown in a frame or two, from where it will be seen, so that it makes its first
    /// pictures ahead, a piece a frame, while the bar hides it; and returns the frames told. Seen from there all through the bar,
    /// its shadows were drawn again every few frames as the cats walked.</summary>
    int ShownSoon(int told)
    {
        PlaceCamera();
        Camera.Main?.ShownSoon = true;
        return told + 1;
    }

    /// <summary>
    /// Sets the scene's camera and HUD, and lets the world be drawn beneath the loading screen, whose pictures cover it whole. The
    /// first pictures of a scene are the slowest (its shadows, its scenery, its HUD), so they are made in a few frames at the end
    /// of the bar rather than while it fades. Returns the curtain's opaque sheets, to be made opaque again.
    /// </summary>
    List<Image> Arrive()
    {
        PlaceCamera();
        Camera.Main?.ShownSoon = false;
        if (mainGame)
        {
            UI.CloseHomePanelTotal();
            UI.ShowPanelTotal();
            UI.panelTotal.CheckUICondition();
        }
        else
        {
            UI.ShowHomePanelTotal();
            UI.ClosePanelTotal();
        }

        return SeeThrough();
    }

    void PlaceCamera()
    {
        if (mainGame)
            CameraController.Instance.ResetCamera();
        else
            CameraController.Instance.HomeCamera();
    }

    /// <summary>Makes the curtain's opaque sheets all but opaque, so that the world is drawn beneath them, and returns them.</summary>
    static List<Image> SeeThrough()
    {
        var curtain = PanelLoadScene.Instance.Node.FindAll<Image>().Where(image => image is { IsPlain: true, Color.A: >= 1 }).ToList();
        curtain.ForEach(image => image.Color = image.Color.Alpha(WarmingAlpha));
        return curtain;
    }

    static IEnumerator<Wait> CollectedAFrameOn()
    {
        yield return Wait.Frame;
        CollectUnderCover();
    }

    /// <summary>Collects and compacts the whole heap while the cover stands, since it takes 10-20 ms.</summary>
    static void CollectUnderCover() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    void LoadSceneDone()
    {
        IsSwitching = false;
        TutorialManager.Instance.ResetTutorial();
        if (mainGame)
        {
            // A new bar has no absence to pay for, but the next one is measured from now.
            if (ProfileManager.Instance.GetFirstLoadLevel())
                Player.GetResource().GetOfflineRev();
            else
                GameManager.Current.GetOfflineRevenue();
            UI.panelTotal.ResetAdsReward();
            EventManager.TriggerEvent(EventName.CheckObjTutorial);
        }
        UI.CloseLoadScene();
        EnvironmentManager.Instance.loadSceneDone = true;

        // How long a launch takes is read from this line.
        if (!playedBefore)
            Log.Info("Playable");
        playedBefore = true;
    }
}
