namespace Brello.Game.Bar.Visitors;

public sealed partial class ThiefCat
{
    const float TimeWait = 2;
    const float TimeStunned = 0.9f;
    const float TimeTeleport = 0.75f;
    const float TimeCele = 5;

    // Turned from the eye no further than this while it cuts the safe, the ray still on the safe; and while it gloats.
    const float CuttingTurn = 50, GloatingTurn = 15;

    // Where the ray leaves the gun, how far short of the safe's middle its near side lies, and how long the ray is before it is
    // aimed, and at least and at most.
    const float RayStart = 0.55f, SafeHalfDepth = 0.4f, ShortRay = 0.75f, ShortestRay = 0.2f, LongestRay = 2.5f;

    /// <summary>How far the ray reaches from the gun's muzzle, to the safe that it cuts.</summary>
    public float RayLength { get; private set; } = ShortRay;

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
        (objGunLaser.LocalRotation, RayLength) = (Quaternion.Identity, ShortRay);
        SetFlag("Steel", false);
        timeIndicatorOnthief.SetActive(false);
        Carry(loot: true);
    }

    /// <summary>It gloats at the player, whose money it has; the twirl it starts with hides the turn.</summary>
    public override void OnThiefCeleEnter()
    {
        TurnToEye(GloatingTurn);
        KeepWalkersRound(true);
        Carry(loot: true, showOff: true);
        SetFlag("Happy", true);
    }

    public override void OnThiefCeleExecute()
    {
        if (currentTimeCele < TimeCele && (currentTimeCele += Time.Delta) >= TimeCele)
            actionAfterCele?.Invoke();
    }

    public override void OnThiefCeleEnd()
    {
        SetFlag("Happy", false);
        Carry(loot: true);
    }

    /// <summary>
    /// Points the ray from the paw at the safe's middle, and answers how far it reaches, to the safe's near side: turned to the
    /// player, the body faces past the safe, and from where the thief had to stand the ray would cut the air. The ray asks
    /// it as it is drawn, once the pose has moved the paw.
    /// </summary>
    public float AimRay()
    {
        var toSafe = Director.stealSafe.Node.Position + Vector3.UnitY * Stance.PropMiddle - objGunLaser.Position;
        if (!StateMachine.isInState(ThiefSteal.Instance) || toSafe.LengthSquared() < 1e-4f)
            return RayLength;
        objGunLaser.Rotation = Maths.LookRotation(toSafe);
        return RayLength = Math.Clamp(toSafe.Length() - RayStart - SafeHalfDepth, ShortestRay, LongestRay);
    }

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
