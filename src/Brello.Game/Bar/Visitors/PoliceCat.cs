namespace Brello.Game.Bar.Visitors;

/// <summary>Arrests a beaten thief and walks it out. One that the player owns also patrols, and catches thieves by itself.</summary>
public sealed class PoliceCat : Visitor
{
    const float TimeCatchThef = 4;
    const float TimeAlert = 2;
    const float PatrolPause = 3;

    /// <summary>How near it comes to the thief, rather than walking into it.</summary>
    const float Reach = 1.5f;

    /// <summary>How far the thief may move before the way to it is planned again.</summary>
    const float Slack = 0.5f;

    public required Animator animAlertUI;

    /// <summary>The arrest is made, and the cat walks behind the thief.</summary>
    public bool catched;

    /// <summary>On its way to a thief, or arresting it; afterwards it only leads the thief away.</summary>
    public bool IsActing => Director.isHaveThef && !catched;

    Action? actionDone;
    float currentTimeCatchThef, timePatrol;
    Node? toPatrol;
    bool isAutoCatch;
    bool onTutorial;

    bool IsAtTarget => toMovePosition != null && Vector3.Distance(Node.Position, toMovePosition.Position) < Reach;

    /// <param name="isAutoCatch">Follows the target, instead of running to where it stands now.</param>
    public void SetMove(Node target, Action? actionDone, bool isAutoCatch)
    {
        this.actionDone = actionDone;
        WalkTo(target);
        this.isAutoCatch = isAutoCatch;
    }

    public void OnCatch(Action? actionCatchDone)
    {
        actionDone = actionCatchDone;
        StateMachine.ChangeState(PoliceCatch.Instance);
    }

    public void OnAlert(Action? actionDone, Node thefTransform)
    {
        (this.actionDone, toMovePosition) = (actionDone, thefTransform);
        StateMachine.ChangeState(PoliceAlert.Instance);
    }

    public void OnPatrol() => StateMachine.ChangeState(PolicePatrol.Instance);

    public void OnTutorialMode() => onTutorial = true;

    public void OnTutorialEnd() => onTutorial = false;

    public void ResetPolice()
    {
        if (onTutorial)
        {
            CameraController.Instance.StopFollow();
            UIManager.instance.panelTotal.TurnOffBlock();
        }
        toMovePosition = null;
        catched = isAutoCatch = onTutorial = false;
        StateMachine.ChangeState(charaterIdleState);
        Director.isHavePolice = false;
    }

    public override void OnMoveStart()
    {
        SetFlag(catched ? "Walk" : "Run", true);
        Go(catched ? SpeedCatched : SpeedNormal);
    }

    public override void OnMoveExecute()
    {
        if ((catched || isAutoCatch) && toMovePosition?.Position is { } thief && Vector3.Distance(thief, agent.Destination) > Slack)
            agent.SetDestination(thief);

        if (catched)
        {
            agent.IsStopped = IsAtTarget;
        }
        else if (IsAtTarget || IsFinishMoveOnNavemesh())
        {
            StateMachine.ChangeState(charaterIdleState);
            actionDone?.Invoke();
        }
    }

    public override void OnMoveExit()
    {
        SetFlag("Run", false);
        SetFlag("Walk", false);
    }

    public override void PoliceCatchEnter()
    {
        SetFlag("Catch", true);
        currentTimeCatchThef = 0;
        FaceTarget();
    }

    public override void PoliceCatchExecute()
    {
        if ((currentTimeCatchThef += Time.Delta) >= TimeCatchThef)
            StateMachine.ChangeState(charaterMoveState);
    }

    public override void PoliceCatchEnd()
    {
        SetFlag("Catch", false);
        // An arrest that was called off pays nothing.
        if (currentTimeCatchThef < TimeCatchThef)
            return;

        actionDone?.Invoke();
        (catched, isAutoCatch) = (true, false);
        if (!onTutorial)
            OfferBounty();
    }

    public override void PoliceAlertEnter()
    {
        Halt();
        Log.Info("Alert Enter");
        SetFlag("Alert", true);
        SetFlag("Run", false);
        faceManager?.PlayFace(EmotionCharactor.Alert);
        After(TimeAlert, actionDone);
    }

    public override void PoliceAlertExecute() => FaceTarget();

    public override void PoliceAlertEnd()
    {
        StopRoutines();
        agent.IsStopped = false;
        Log.Info("Alert End");
        SetFlag("Alert", false);
        faceManager?.PlayFace(EmotionCharactor.CatFace0);
        animAlertUI.Trigger("Back");
    }

    public override void PolicePatrolEnter()
    {
        timePatrol = 0;
        toMovePosition = toPatrol = Director.GetPointPatrol();
        SetFlag("Run", toPatrol != null);
        Go(SpeedNormal);
    }

    public override void PolicePatrolExecute()
    {
        if (toPatrol == null || !IsFinishMoveOnNavemesh())
            return;

        SetFlag("Run", false);
        if ((timePatrol += Time.Delta) >= PatrolPause)
            OnPatrol();
    }

    void FaceTarget()
    {
        if (toMovePosition != null)
            Node.Face(toMovePosition.Position);
    }
}
