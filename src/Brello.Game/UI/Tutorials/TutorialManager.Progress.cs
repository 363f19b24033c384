namespace Brello.Game.UI.Tutorials;

// Building the list, taking markers, and moving through steps and tutorials.
public sealed partial class TutorialManager
{
    /// <summary>Builds the list, once in a run. Tutorials of bars already left behind count as finished.</summary>
    public void InitData()
    {
        currentLevel = ProfileManager.Player.currentLevel;
        foreach (var row in ProfileManager.Config.tutorialDataConfig.tutorialDatas.Where(row => !Save.IsDoneTutorial(row.tutorialType)))
        {
            var tutorial = new Tutorial(row);
            if (tutorial.IsLeftBehind(currentLevel))
                Save.AddTutorialDone(row.tutorialType);
            else
                tutorials.Add(tutorial);
        }
        SetOrderGate();
        canRegistutorial = true;
    }

    /// <summary>Runs at the end of every scene load. An interrupted tutorial starts again at its first step.</summary>
    public void ResetTutorial()
    {
        canUpdateTutorial = true;
        currentLevel = ProfileManager.Player.currentLevel;
        checkedThef = thefOnSteal = false;
        StartOver();
        SetOrderGate();
    }

    /// <summary>Ends all teaching for this run, and gives back whatever it had hidden or shut.</summary>
    public void DropAll()
    {
        StopRoutines();
        tutorials.ForEach(tutorial => tutorial.PassOver());
        tutorials.Clear();
        tutorialIndex = 0;
        onRest = stopTutorial = false;
        StartOver();
        SetOrderGate();
    }

    public void RegisterStep(TutorialObject marker)
    {
        if (GetTutorial(marker.tutorialType) is { isDone: false } tutorial)
            tutorial.RegisterStep(marker, IsVisibleNow(marker));
    }

    /// <summary>For the HUD, which shows some buttons by rules of its own that know nothing of markers.</summary>
    public void HideUnreachedTargets() => tutorials.ForEach(tutorial => tutorial.tutorialSteps.ForEach(step => step.KeepHidden()));

    /// <summary>Completes the marker's step and moves on.</summary>
    public void MarkStepDone(TutorialObject marker)
    {
        if (GetTutorial(marker.tutorialType) is not { } tutorial)
            return;

        SaveIfFinishing(tutorial, marker.stepIndex);
        OnNextStep();
    }

    /// <summary>Counts the current step as done for this kind, without moving on.</summary>
    public void MarkStepDone(TutorialType type)
    {
        if (GetTutorial(type) is { } tutorial)
            SaveIfFinishing(tutorial, stepIndex);
    }

    /// <summary>For a screen that completes a step itself, without the tests that a tap goes through.</summary>
    public void DoneStepNow(TutorialObject marker) => MarkStepDone(marker);

    public void OnNextStep()
    {
        if (GetCurrentTutorial() is not { isDone: false } tutorial)
            return;

        tutorial.tutorialSteps[stepIndex].isDoneStep = true;
        onTutorial = false;
        bool isLast = stepIndex == tutorial.tutorialSteps.Count - 1;
        if (!isLast)
            stepIndex++;
        onUnlockMachine = !isLast && tutorial.tutorialType.OpensBar() && stepIndex == MachineUnlockStep;
        if (isLast)
            Finish(tutorial);
        else
            Ui.panelTutorial.TurnOnBlock();
    }

    /// <summary>Takes a breath, and then makes the next tutorial current.</summary>
    public void TutorialRest() => Run(Rest());

    void Finish(Tutorial tutorial)
    {
        tutorial.isDone = true;
        Ui.ClosePanelTutorial();
        if (tutorial.tutorialType == TutorialType.BuyCatFood && HomeGameManager.Instance is { } house)
        {
            CameraController.Instance.CameraFocusOnFrog(house.homeKitchen.pointCamera, Vector3.Zero, null);
            Run(LetTheCatsEat());
        }
        TutorialRest();
    }

    IEnumerator<Wait> Rest()
    {
        onRest = true;
        // A scene switch cuts it short, because the new scene asks which tutorial is current as soon as it wakes.
        double end = Time.Elapsed + RestTime;
        yield return Wait.Until(() => Time.Elapsed >= end || !canUpdateTutorial);
        onRest = false;
        tutorialIndex++;
        StartOver();
    }

    IEnumerator<Wait> LetTheCatsEat()
    {
        StopTutorial();
        Log.Info("time start");
        yield return Wait.Seconds(MealTime);
        Log.Info("Time end");
        ContinueTutorial();
    }

    /// <summary>Goes back to the first step of the first tutorial that can still be taught, as a fresh start of the game would.</summary>
    void StartOver()
    {
        CloseOverlay();
        (onTutorial, onUnlockMachine, stepIndex, timeRecheckCondition) = (false, false, 0, 0);
        if (onRest)
            return;

        int first = tutorialIndex;
        while (GetCurrentTutorial() is { } tutorial && (tutorial.IsLeftBehind(currentLevel) || Save.IsDoneTutorial(tutorial.tutorialType)))
        {
            if (!Save.IsDoneTutorial(tutorial.tutorialType))
                Save.AddTutorialDone(tutorial.tutorialType);
            tutorial.PassOver();
            tutorialIndex++;
        }

        GetCurrentTutorial()?.Restart();
        if (tutorialIndex != first && !Ui.isHome)
            Ui.panelTotal.CheckUICondition();
    }

    void SetOrderGate()
    {
        levelHaveTutOrder = !Save.IsDoneTutorial(TutorialType.UpgradeMachineLevel1)
            && tutorials.Exists(tutorial => tutorial.levelTutorial == currentLevel && tutorial.tutorialType.OpensBar());
        // Behind a slow loading screen the first order is taken unseen, and no other would come.
        isDoneOrder = !levelHaveTutOrder || GameManager.Instance?.lobbyManager.servingPositions.Exists(seat => seat.ordered) == true;
    }

    bool IsVisibleNow(TutorialObject marker)
    {
        // The runner learns of a new bar only at the end of its load, after that bar's markers have woken.
        int level = ProfileManager.Player.currentLevel;
        if (marker.autoShow)
            return true;
        if (marker.hide && marker.levelTutorial >= level)
            return false;
        if (marker.levelTutorial != level)
            return true;

        int index = GetTutorialIndex(marker.tutorialType);
        return index < tutorialIndex || (index == tutorialIndex && marker.stepIndex <= stepIndex);
    }

    static void SaveIfFinishing(Tutorial tutorial, int step)
    {
        if (step != tutorial.stepIndexMarkDone)
            return;

        Save.AddTutorialDone(tutorial.tutorialType);
        ProfileManager.Player.SaveData();
    }
}
