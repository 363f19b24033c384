/*
 * Runs the cat's part in fishing as a set of states. The public methods that other code calls
 * mostly just change the state, while the overrides hold what happens on entering, during and on
 * leaving one. Each exit undoes the animator flag that its entry set, so a state can be cut short
 * at any moment. Walks and celebrations carry a callback that says what follows, and the float is
 * handled through its own controller.
 */
namespace Brello.Game.CatHouse.Fishing;

/// <summary>The cat on the jetty. It sleeps until the player comes, and then casts, pulls, and celebrates or weeps.</summary>
public sealed class CatFishing : Charater
{
    /// <summary>From the start of the swing until the float leaves the rod.</summary>
    public const float TimeSwing = 0.5f;

    public required Node pointHandCatchedFish;
    public required BuoyController buoyController;
    public required Particles sleepEffect;
    public required Node objFishingRod;
    public required UIReaction uIReaction;
    public required Node objCrying;
    public required float timeCelebrate;

    Action? actionAfterMove, actionAfterCele;
    float timeCount;

    /// <param name="action">Runs on arrival. A walk without one ends in sleep.</param>
    public void OnMoveSetup(Node target, Action? action)
    {
        WalkTo(target);
        // A null action does not clear one left from a walk that was cut short; that one then runs
        // on arrival. Sleep follows only when none is pending, and ResetAll drops a pending one.
        actionAfterMove = action ?? actionAfterMove;
    }

    public void OnSleepMode() => StateMachine.ChangeState(CatFishingSleep.Instance);

    public void OnIdle()
    {
        Log.Info("Ready");
        StateMachine.ChangeState(charaterIdleState);
    }

    public void OnFishing(Node pointBuoyGoOnLake)
    {
        // The goal is set before the state changes, because the float reads it when it takes off
        // at the end of the swing.
        buoyController.SetPointGo(pointBuoyGoOnLake);
        StateMachine.ChangeState(CatFishingRod.Instance);
    }

    public void OnPulling() => StateMachine.ChangeState(CatFishingPulling.Instance);

    public void OnCatched() => StateMachine.ChangeState(CatFishingCatchedFish.Instance);

    public void OnCelebrate(Action? actionDone)
    {
        actionAfterCele = actionDone;
        StateMachine.ChangeState(CatFishingCelebrate.Instance);
    }

    public void OnFail() => StateMachine.ChangeState(CatFishingFail.Instance);

    public void ResetAll() => (actionAfterMove, timeCount) = (null, 0);

    public void BuoyFollowFish(Vector3 position, bool playAnim) => buoyController.Follow(position, playAnim);

    public void BuoyActive() => buoyController.AnimActive();

    public void BuoyEndActive() => buoyController.EndActive();

    public void ResetPositionOfBuoy() => buoyController.ResetPositionOfBuoy();

    public override void OnMoveStart()
    {
        agent.Enabled = true;
        if (toMovePosition != null)
            agent.SetDestination(toMovePosition.Position);
        SetFlag("Run", true);
    }

    public override void OnMoveExecute()
    {
        if (!IsFinishMoveOnNavemesh())
            return;

        // The agent may stop a little short, so the cat is put exactly on the target. Without a
        // target it stays where it is.
        Node.Position = toMovePosition?.Position ?? Node.Position;
        FaceAsDestination();
        var next = actionAfterMove ?? OnSleepMode;
        // Cleared before the call, because the action may start another walk with an action of its
        // own, which clearing afterwards would wipe out.
        actionAfterMove = null;
        next();
    }

    public override void OnMoveExit() => SetFlag("Run", false);

    public override void OnCatFishingSleepEnter()
    {
        Log.Info("cat OnSleep");
        faceManager?.ChangeFace(EmotionCharactor.Sleep);
        // Doze switches the effect on, so it comes before Play.
        Doze(true);
        sleepEffect.Play();
    }

    public override void OnCatFishingSleepEnd()
    {
        faceManager?.PlayFace(EmotionCharactor.CatFace0);
        Doze(false);
    }

    public override void OnCatFishingRodEnter()
    {
        SetFlag("Fishing", true);
        After(TimeSwing, () =>
        {
            // GoInBuoy and ResetPositionOfBuoy leave the float switched off, so it is switched on
            // before it flies.
            buoyController.SetActive(true);
            buoyController.GoOutBuoy();
        });
    }

    public override void OnCatFishingRodEnd()
    {
        SetFlag("Fishing", false);
        // Stops the delayed cast, so that a cat taken off the rod within the first 0.5 s does not
        // still throw the float.
        StopRoutines();
    }

    public override void CatFishingPullingEnter() => SetFlag("Pulling", true);

    public override void CatFishingPullingEnd() => SetFlag("Pulling", false);

    public override void CatFishingCatchedFishEnter() => SetFlag("Catched", true);

    public override void CatFishingCatchedFishEnd() => SetFlag("Catched", false);

    public override void CatFishingCelebrateEnter()
    {
        SetFlag("Celebrate", true);
        // The timer outlasts the state, so each celebration has to start it from zero.
        timeCount = 0;
    }

    public override void CatFishingCelebrateExecute()
    {
        if ((timeCount += Time.Delta) < timeCelebrate)
            return;

        // The idle state comes first, so that a state chosen by the callback is not overwritten.
        // The exit button is enabled last, after the callback has run.
        StateMachine.ChangeState(charaterIdleState);
        actionAfterCele?.Invoke();
        HomeGameManager.Current.fishingLake.AbleBtnExit();
    }

    public override void CatFishingCelebrateEnd() => SetFlag("Celebrate", false);

    public override void CatFishingFailEnter()
    {
        faceManager?.ChangeFace(EmotionCharactor.Sad);
        Weep(true);
        // This state keeps no timer. OnIdle, handed to the reaction as its callback, leads out of
        // it, and the exit then stops the weeping.
        uIReaction.Active(EmotionCharactor.Sad, OnIdle);
    }

    public override void CatFishingFailEnd()
    {
        faceManager?.PlayFace(EmotionCharactor.CatFace0);
        Weep(false);
    }

    void Doze(bool asleep)
    {
        SetFlag("Sleep", asleep);
        sleepEffect.SetActive(asleep);
        // The rod is the opposite of sleep: hidden while the cat dozes, and back as soon as it
        // wakes.
        objFishingRod.SetActive(!asleep);
    }

    void Weep(bool sad)
    {
        SetFlag("Sad", sad);
        uIReaction.SetActive(sad);
        objCrying.SetActive(sad);
    }
}
