namespace Brello.Game.UI.Tutorials;

/// <summary>Makes its object the target of one tutorial step, which a tap on the object completes.</summary>
public sealed class TutorialObject : Component, IClickHandler, ITapHandler
{
    public required TutorialType tutorialType;
    public required int levelTutorial;
    public required int stepIndex;

    /// <summary>Keeps the object hidden until its step is reached.</summary>
    public bool hide;

    /// <summary>Shows the object whatever the tutorial's progress.</summary>
    public bool autoShow;

    /// <summary>Where on a thing in the world to point, from its origin.</summary>
    public Vector2 vectorOffset;

    /// <summary>The step is completed by the overlay's next button instead of a tap.</summary>
    public bool stepDontNeedTouch;

    /// <summary>Leaves open pop-ups as they are. Otherwise a first step closes them, and so does a step in the world.</summary>
    public bool dontNeedClosePopUp;

    /// <summary>What the step talks about, where that is not simply the card or pop-up around the target. Its words leave it in sight.</summary>
    public Func<Node?>? subject;

    /// <summary>What pointing here is worth, where the step has a marker on each of many alike and the best is to be picked.</summary>
    public Func<BigNumber>? worth;

    bool isRegisted;

    /// <summary>In sight and, if it is to be tapped, not a dead button.</summary>
    public bool IsReachable => Node.IsActive && (stepDontNeedTouch || Node.Get<Button>() is not { Interactable: false });

    public bool TakesTap => false;

    static TutorialManager Runner => TutorialManager.Instance;

    public void OnClick() => OnStepDone();

    public void OnTap()
    {
        // While a step is shown the bar acts on the press, and what it opens may be under the pointer by the release.
        if (!Stage.Current.Pointer.PressedOverUi && !(tutorialType.OpensBar() && Runner.IsWaitingForOrder))
            Runner.Run(AfterTheBarHasSeenTheTap());
    }

    public void CheckRegister()
    {
        if (isRegisted || !Runner.canRegistutorial)
            return;

        isRegisted = true;
        Runner.RegisterStep(this);
    }

    protected override void OnCreate() => EventManager.AddListener(EventName.CheckObjTutorial, CheckRegister);

    protected override void OnEnable() => CheckRegister();

    protected override void OnStart() => CheckRegister();

    // The bar acts on a press only while a step is shown, so the step has to outlast the frame's updates.
    IEnumerator<Wait> AfterTheBarHasSeenTheTap()
    {
        yield return Wait.EndOfFrame;
        OnStepDone();
    }

    void OnStepDone()
    {
        bool isAsked = Runner.GetCurrentTutorial()?.tutorialType == tutorialType && UIManager.instance.isHasTutorial && Runner.stepIndex >= stepIndex;
        bool counts = !stepDontNeedTouch && ProfileManager.Player.currentLevel >= levelTutorial;
        if (isAsked && counts && !Runner.IsDoneStepTutorial(tutorialType, stepIndex))
            Runner.MarkStepDone(this);
    }
}
