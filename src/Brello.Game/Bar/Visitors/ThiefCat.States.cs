namespace Brello.Game.Bar.Visitors;

public sealed partial class ThiefCat
{
    const float TimeWait = 2;
    const float TimeStunned = 0.9f;
    const float TimeTeleport = 0.75f;
    const float TimeCele = 5;

    // Turned from the eye no further than this while it cuts the safe, the ray still on the safe; and while it gloats.
    const float CuttingTurn = 50, GloatingTurn = 15;

    State<Charater>? lastStateBeforeHit;
    float currentTimeWait, timeSteal, currentTimeCele;
    bool stealDone = true;

    public override void OnIdleStart() => Weep(IsBeaten);

    public override void OnIdleExit() => Weep(false);

    public override void OnMoveStart()
    {
        KeepWalkersRound(false);
        m_Animator?.SetLayerWeight(1, IsBeaten ? 1 : 0);
        SetFlag(IsBeaten ? "Walk" : ConstantValue.ONRUN, true);
        Go(IsBeaten ? SpeedCatched : SpeedNormal);
    }

    public override void OnMoveExecute()
    {
        if (IsFinishMoveOnNavemesh())
            actionMoveDone?.Invoke();
    }

    public override void OnMoveExit()
    {
        SetFlag(ConstantValue.ONRUN, false);
        SetFlag("Walk", false);
        FaceAsDestination();
    }

    public override void OnThiefWaitEnter() => currentTimeWait = 0;

    public override void OnThiefWaitExecute()
    {
        if ((currentTimeWait += Time.Delta) > TimeWait)
            actionWaitDone?.Invoke();
    }

    public override void OnThiefHitEnter()
    {
        if (StateMachine.PreviousState != ThiefHit.Instance)
            lastStateBeforeHit = StateMachine.PreviousState;
        Halt();
        StopRoutines();
        After(TimeStunned, Recover);
        objPanelHeath.SetActive(true);
    }

    public override void OnThiefHitEnd() => objPanelHeath.SetActive(false);

    public override void OnThiefTelePortEnter()
    {
        KeepWalkersRound(false);
        agent.Enabled = false;
        Carry(loot: false);
        SetFlag("Tele", true);
        smoke.Play();
        SoundManager.instance.PlaySoundEffect(SoundID.ThiefTele);
        After(TimeTeleport, () =>
        {
            if (pointTele != null)
                (Node.Position, Node.Rotation) = (pointTele.Position, pointTele.Rotation);
            smokeAfterTele.Play();
            actionTeleDone?.Invoke();
        });
    }

    public override void OnThiefTelePortEnd()
    {
        agent.Enabled = true;
        SetFlag("Tele", false);
        Carry(loot: true);
    }

    public override void OnThiefStealEnter()
    {
        TurnToEye(CuttingTurn);
        // From here until it leaves it stands at the safe, where whoever walks past behind or before it would be hidden.
        KeepWalkersRound(true);
        Carry(loot: false, gun: true);
        SetFlag("Steel", true);
        if (onTutorial)
        {
            TutorialManager.Instance.thefOnSteal = true;
            UIManager.instance.panelTotal.TurnOffBlock();
        }
        else
        {
            timeIndicatorOnthief.InitData();
        }
    }

    /// <summary>The tutorial's thief steals on until it is tapped.</summary>
    public override void OnThiefStealExecute()
    {
        if (stealDone || onTutorial)
            return;

        timeIndicatorOnthief.ChangeFill((timeSteal += Time.Delta) / timeStealSetting);
        if (timeSteal < timeStealSetting)
            return;

        stealDone = isStealDone = true;
        Log.Info("Steel Done!");
        actionStealDone?.Invoke();
    }

    public override void OnThiefStealEnd()
    {
        SetFlag("Steel", false);
        timeIndicatorOnthief.SetActive(false);
        Carry(loot: true);
    }

    /// <summary>It gloats at the player, whose money it has; the twirl it starts with hides the turn.</summary>
    public override void OnThiefCeleEnter()
    {
        TurnToEye(GloatingTurn);
        KeepWalkersRound(true);
        SetFlag("Happy", true);
    }

    public override void OnThiefCeleExecute()
    {
        if (currentTimeCele < TimeCele && (currentTimeCele += Time.Delta) >= TimeCele)
            actionAfterCele?.Invoke();
    }

    public override void OnThiefCeleEnd() => SetFlag("Happy", false);

    void TurnToEye(float most) => Node.Rotation = Stance.Toward(Node.Position, Node.Position + Node.Forward, most);

    void Weep(bool weeps)
    {
        m_Animator?.SetLayerWeight(1, weeps ? 1 : 0);
        objCrying.SetActive(weeps);
    }

    void Recover()
    {
        if (onTutorial)
        {
            Log.Info("hit on tutorial");
            currentTouchCount = 0;
            GetReward();
            UIManager.instance.panelTotal.TurnOnBlock();
        }
        else if (IsBeaten)
        {
            isDead = true;
            GetReward();
        }
        else
        {
            StateMachine.ChangeState(lastStateBeforeHit);
        }
    }

    /// <summary>The thief goes down, and lies there until the police cat comes.</summary>
    void GetReward()
    {
        objCoins.SetActive(false);
        SetFlag("Die", true);
        Director.CallPolice(onTutorial);
        objPanelHeath.SetActive(false);
    }
}
