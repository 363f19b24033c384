namespace Brello.Game.Bar.Visitors;

/// <summary>Arrests a beaten thief and walks it out. One that the player owns also patrols, and catches thieves by itself.</summary>
public sealed class PoliceCat : Visitor
{
    const float TimeCatchThef = 4;
    const float TimeAlert = 2;
    const float PatrolPause = 3;

    /// <summary>How near it comes to the thief, rather than walking into it.</summary>
    const float Reach = 1.5f;

    /// <summary>How far to the thief's side it makes the arrest, so that the two stand apart on the screen.</summary>
    public const float Beside = 1.8f;

    /// <summary>Seconds between looks at whether the spot of the arrest is still free.</summary>
    const float LookAgain = 0.5f;

    /// <summary>
    /// Near enough to the spot of the arrest to make it: on it. The spot is weighed for what the cat hides standing there, and a
    /// step short of it, coming from the safe's side, the cat stood before the safe.
    /// </summary>
    const float AtSpot = 0.05f;

    /// <summary>How far the thief may move before the way to it is planned again.</summary>
    const float Slack = 0.5f;

    public required Animator animAlertUI;

    /// <summary>
    /// About its feet, across the view and up it in world units, all that its figure covers through the arrest, turned so many
    /// degrees from the eye; none where it is measured by a standing cat's box.
    /// </summary>
    public Func<float, Camera, Rect>? reach;

    /// <summary>The arrest is made, and the cat walks behind the thief.</summary>
    public bool catched;

    /// <summary>On its way to a thief, or arresting it; afterwards it only leads the thief away.</summary>
    public bool IsActing => Director.isHaveThef && !catched;

    Action? actionDone;
    Vector3 aside;
    float untilLookAgain;
    float currentTimeCatchThef, timePatrol;
    Node? toPatrol;
    bool isAutoCatch;
    bool onTutorial;

    bool IsAtTarget => toMovePosition != null && Vector3.Distance(Node.Position, toMovePosition.Position) < Reach;

    /// <summary>Where the arrest is made: beside the thief, not between it and the eye, on the side chosen when the run began.</summary>
    Vector3? ArrestSpot => toMovePosition?.Position is { } thief ? thief + aside : null;

    bool IsAtSpot => ArrestSpot is { } spot && Vector3.Distance(Node.Position, spot) < AtSpot;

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
            CameraController.Instance.EndWatch();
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
        if (!catched)
            ChooseSpot(anew: true);
    }

    public override void OnMoveExecute()
    {
        // A cook or a guest may have stepped into the spot of the arrest meanwhile.
        if (!catched && (untilLookAgain -= Time.Delta) <= 0)
            ChooseSpot(anew: false);

        // Behind the thief it follows the thief itself; on its way to an arrest, the spot beside it.
        var goal = catched ? toMovePosition?.Position : ArrestSpot;
        if ((catched || isAutoCatch) && goal is { } at && Vector3.Distance(at, agent.Destination) > Slack)
            PlanTo(at);

        if (catched)
        {
            agent.IsStopped = IsAtTarget;
        }
        else if (IsAtSpot || IsFinishMoveOnNavemesh())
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
        KeepWalkersRound(true);
    }

    public override void PoliceCatchExecute()
    {
        if ((currentTimeCatchThef += Time.Delta) >= TimeCatchThef)
            StateMachine.ChangeState(charaterMoveState);
    }

    public override void PoliceCatchEnd()
    {
        SetFlag("Catch", false);
        KeepWalkersRound(false);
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

    /// <param name="anew">The run begins, and the spot is chosen whatever was chosen before.</param>
    void ChooseSpot(bool anew)
    {
        untilLookAgain = LookAgain;
        if (toMovePosition?.Position is not { } thief)
            return;

        if (!anew && !Stance.IsCrowded(thief + aside, this, Director.GetThief()))
            return;

        var before = aside;
        aside = Stance.Beside(thief, Node.Position, Beside, Director.stealSafe.Node, reach != null ? Arresting : null, this, Director.GetThief()) - thief;
        if (anew || Vector3.Distance(before, aside) > Slack)
            PlanTo(thief + aside);
    }

    // Into the floor kept clear about the thief, as its spot beside it was weighed.
    void PlanTo(Vector3 at) => Stance.Among([Director.GetThief()], () =>
    {
        agent.SetDestination(at);
        return at;
    });

    /// <summary>Its outline on the screen through the arrest at a spot, baton and all, turned to the thief as it will be.</summary>
    public Rect Arresting(Vector3 spot, Vector3 thief, Camera camera)
    {
        var around = reach!(Stance.Turn(spot, thief, Stance.ThreeQuarter, Stance.ToEye), camera);
        var feet = camera.WorldToScreen(spot).XY();
        return new Rect(feet + around.Min * camera.Zoom, feet + around.Max * camera.Zoom);
    }

    void FaceTarget()
    {
        if (toMovePosition != null)
            Node.Rotation = Stance.Toward(Node.Position, toMovePosition.Position, Stance.ThreeQuarter);
    }
}
