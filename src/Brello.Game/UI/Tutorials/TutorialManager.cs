namespace Brello.Game.UI.Tutorials;

/// <summary>Teaches the unfinished tutorials in order, showing each step as soon as its level, its condition and its target are there.</summary>
public sealed partial class TutorialManager : Component
{
    const int MachineUnlockStep = 3;
    const float RecheckTime = 1;
    const float HintTime = 4;
    const float RestTime = 1.5f;
    const float MealTime = 8;

    /// <summary>How long a step's target may be out of reach before the tutorial starts again.</summary>
    const float LostTargetTime = 6;

    /// <summary>How long after a press a lesson's next step waits before it closes the pop-up under the pointer, which may be tapped again.</summary>
    const float QuietTime = 1;

    /// <summary>The same for a lesson that has not begun: the player is busy with a screen of their own, and may be reading it.</summary>
    const float NewLessonQuietTime = 4;

    /// <summary>False during a scene switch, and while the current tutorial belongs to a later bar.</summary>
    public bool canUpdateTutorial;

    /// <summary>A step is on the screen.</summary>
    public bool onTutorial;

    public bool canRegistutorial;

    /// <summary>This bar keeps the player waiting until its first order is taken.</summary>
    public bool levelHaveTutOrder;

    public bool isDoneOrder;
    public bool onUnlockMachine;
    public bool thefOnSteal;
    public bool cameraOnPosition;

    readonly List<Tutorial> tutorials = [];
    readonly BoxHints boxHints = new();
    readonly FoodHint foodHint = new();
    readonly IdleHint idleHint = new();
    int tutorialIndex;
    int currentLevel;
    bool onRest;
    bool stopTutorial;
    bool checkedThef;
    float timeRecheckCondition;
    float timeWithoutTarget;
    float sincePress;

    public static TutorialManager Instance => Instances.Require<TutorialManager>();

    public int stepIndex { get; private set; }

    public bool IsWaitingForOrder => levelHaveTutOrder && !isDoneOrder;

    /// <summary>A tutorial is under way: a step is shown or on its way, or a screen holds the next one back.</summary>
    public bool IsTeaching => Ui.isHasTutorial || stopTutorial || (stepIndex > 0 && !onRest);

    static TutorialSave Save => ProfileManager.Player.tutorialSave;
    static UIManager Ui => UIManager.instance;

    public Tutorial? GetCurrentTutorial() => tutorialIndex < tutorials.Count ? tutorials[tutorialIndex] : null;

    public int GetCurrentIndexStep() => stepIndex;

    public Tutorial? GetTutorial(TutorialType type) => tutorials.Find(tutorial => tutorial.tutorialType == type);

    public int GetTutorialIndex(TutorialType type) => tutorials.FindIndex(tutorial => tutorial.tutorialType == type);

    public bool IsDoneStepTutorial(TutorialType type, int step) => GetTutorial(type)?.tutorialSteps[step].isDoneStep ?? true;

    public bool CheckTutorialAllDone() => tutorials.TrueForAll(tutorial => tutorial.isDone);

    /// <summary>Holds the next step back, while a screen plays an animation of its own.</summary>
    public void StopTutorial() => stopTutorial = true;

    public void ContinueTutorial() => stopTutorial = false;

    public void ChangeDoneOrder(bool value) => isDoneOrder = value;

    public void ChangeLevelHaveTutOrder(bool value) => levelHaveTutOrder = value;

    public void CallThef()
    {
        Log.Info("Call Thief");
        checkedThef = true;
        GameManager.Instance?.objectADSManager?.CallThef(true);
        Ui.panelTotal.TurnOnBlock();
    }

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnUpdate()
    {
        foodHint.Update(Time.Delta);
        boxHints.Update(Time.Delta);
        idleHint.Update(Time.Delta, IsTeaching);
        sincePress = Input.Held || Input.Released ? 0 : sincePress + Time.UnscaledDelta;
        if (!canUpdateTutorial || onRest || GetCurrentTutorial() is not { } tutorial)
            return;

        if (timeRecheckCondition > 0)
            timeRecheckCondition -= Time.Delta;
        else if (!onTutorial)
            TryShowStep(tutorial);
        WatchTarget(tutorial);
    }

    void TryShowStep(Tutorial tutorial)
    {
        if (Ui.isHasPanelIgnoreTutorial || (Ui.isHome && !tutorial.tutorialType.RunsInHouse()))
        {
            CloseOverlay();
            return;
        }

        if (currentLevel < tutorial.levelTutorial)
        {
            canUpdateTutorial = false;
            return;
        }

        if (stepIndex == 0 && tutorial.IsOvertaken)
        {
            MarkDoneUntaught(tutorial, "the player has done it already");
            StartOver();
            return;
        }

        if (tutorial.tutorialType == TutorialType.CatchThef && stepIndex == 0 && !checkedThef && !Ui.isHasPopupOnScene)
            CallThef();

        if (tutorial.tutorialType.RunsInHouse() && !Ui.isHome)
        {
            PointToTheHouse();
            return;
        }

        if (!tutorial.CheckCondition() && stepIndex == 0)
        {
            timeRecheckCondition = RecheckTime;
            return;
        }

        var step = tutorial.tutorialSteps[stepIndex];
        if (stopTutorial || step.Marker is not { } marker)
            return;

        // Later targets are left to their screens, which show them when they are ready to be used.
        step.Release();
        if (stepIndex == 0)
            marker.SetActive(true);
        if (!marker.IsReachable)
            return;

        // A thing in the world could lie behind the pop-up of the step before.
        bool closesPopUps = (stepIndex == 0 || marker.Node is not RectNode) && !marker.dontNeedClosePopUp;
        if (IsInThePlayersWay(closesPopUps, isNewLesson: stepIndex == 0))
            return;

        Ui.ShowPanelTutorial(closesPopUps);
        Ui.panelTutorial.ShowStep(step, tutorial.tutorialType);
        onTutorial = true;
    }

    /// <summary>A step that broke into a press would swallow the rest of it, or shut the panel that it was pressing on.</summary>
    bool IsInThePlayersWay(bool closesPopUps, bool isNewLesson) => Input.Held || Input.Released
        || (closesPopUps && sincePress < (isNewLesson ? NewLessonQuietTime : QuietTime) && Ui.isHasPopupOnScene
            && Canvas.HitTest(Input.Pointer)?.GetInParents<UIPanel>() != null);

    /// <summary>The game always starts in a bar, so a player who closed it in the house needs to be shown the way back.</summary>
    void PointToTheHouse()
    {
        timeRecheckCondition = HintTime;
        if (Ui.panelTotal.btnHome is { Node.IsActive: true } door)
            Ui.OpenPanelSubTutorial(door.Node, isRect: true, fromQuest: false);
    }

    /// <summary>Offline earnings or a thief can close a step's panel or cover its target, which would leave the player shut in.</summary>
    void WatchTarget(Tutorial tutorial)
    {
        var marker = tutorial.tutorialSteps[stepIndex].Marker;
        bool isCovered = marker is { stepDontNeedTouch: false } && (marker.Node is RectNode widget ? IsBehindAPanel(widget) : Ui.isHasPopupOnScene);
        bool isLost = (onTutorial || stepIndex > 0) && !stopTutorial && (marker is not { IsReachable: true } || isCovered);
        // A held press keeps the next step waiting, and the time that it takes is none of the step's.
        if (!Input.Held)
            timeWithoutTarget = isLost ? timeWithoutTarget + Time.Delta : 0;
        if (timeWithoutTarget <= LostTargetTime)
            return;

        // One that fails a second time would only go round in circles.
        if (tutorial.hasLostTarget && !Save.IsDoneTutorial(tutorial.tutorialType))
            MarkDoneUntaught(tutorial, "its target was out of reach twice");
        tutorial.hasLostTarget = true;
        StartOver();
    }

    bool IsBehindAPanel(RectNode widget) => onTutorial && Ui.panelTutorial.IsWaitingForPlayer
        && Canvas.HitTest(widget.ScreenRect.Center)?.GetInParents<UIPanel>() is { } panel && !widget.IsWithin(panel.Node);

    // Otherwise a lesson that never showed would look, in the save, like one that was learnt.
    static void MarkDoneUntaught(Tutorial tutorial, string why)
    {
        Log.Info($"Tutorial {tutorial.tutorialType} marked finished without being taught: {why}.");
        Save.AddTutorialDone(tutorial.tutorialType);
    }

    static void CloseOverlay()
    {
        if (Ui.isHasTutorial)
            Ui.ClosePanelTutorial();
    }
}
