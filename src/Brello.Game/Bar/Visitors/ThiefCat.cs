namespace Brello.Game.Bar.Visitors;

/// <summary>The thief. It teleports to the safe and makes off with half the bar's money, unless the player taps it down first.</summary>
public sealed partial class ThiefCat : Visitor, ITapHandler
{
    /// <summary>The taps that beat it.</summary>
    public float touchCount = 5;

    // Turned from the eye no further than this once caught.
    const float CaughtTurn = 20;

    public float currentTouchCount;
    public required Particles hitParticle;
    public required Node objCoins;

    /// <summary>The takings, held up as it gloats.</summary>
    public required Node objLoot;

    public required Text txtHeath;
    public required Image imgHeath;
    public required Node objPanelHeath;
    public required Node objBone;
    public required Node objGunLaser;
    public required Node objCrying;
    public required TimeIndicatorOnThief timeIndicatorOnthief;
    public required float timeStealSetting;
    public required Particles smoke, smokeAfterTele;
    public bool isStealDone;

    /// <summary>Beaten by taps, outside the tutorial.</summary>
    public bool isDead;

    float totalHeal;
    bool onTutorial;
    Action? actionMoveDone, actionWaitDone, actionTeleDone, actionStealDone, actionAfterCele;
    Node? pointTele;
    BigNumber coinGetBySteal = 0;

    /// <summary>A tap now would cost it health.</summary>
    public bool CanBeHit => TakesTaps && !IsBeaten;

    public bool IsBeaten => currentTouchCount <= 0;

    /// <summary>In the middle of its story, from the lurking to the getaway, and not merely walking in or out.</summary>
    public bool IsActing => StateMachine.isInState(ThiefWait.Instance) || StateMachine.isInState(ThiefSteal.Instance)
        || StateMachine.isInState(ThiefTelePort.Instance) || StateMachine.isInState(ThiefCele.Instance) || StateMachine.isInState(ThiefHit.Instance);

    /// <summary>Cutting the safe or gloating by it, or reeling there from a blow.</summary>
    public bool IsAtTheSafe => StateMachine.isInState(ThiefSteal.Instance) || StateMachine.isInState(ThiefCele.Instance)
        || StateMachine.isInState(ThiefHit.Instance) && lastStateBeforeHit == ThiefSteal.Instance;

    bool TakesTaps =>
        Director is { isHaveThef: true, isHavePolice: false } && touchCount > 0 && (!onTutorial || StateMachine.isInState(ThiefSteal.Instance));

    public void SetMove(Node target, Action? actionDone)
    {
        WalkTo(target);
        actionMoveDone = actionDone;
    }

    public void OnEnterThefWaitMode(Action? actionDone)
    {
        StateMachine.ChangeState(ThiefWait.Instance);
        actionWaitDone = actionDone;
    }

    public void OnEnterThiefTelePort(Action? actionTeleDone, Node pointTele)
    {
        (this.actionTeleDone, this.pointTele) = (actionTeleDone, pointTele);
        StateMachine.ChangeState(ThiefTelePort.Instance);
    }

    public void CallThefSteal(Action? actionStealDone)
    {
        (timeSteal, stealDone, this.actionStealDone) = (0, false, actionStealDone);
        StateMachine.ChangeState(ThiefSteal.Instance);
    }

    /// <summary>The loot is fixed now, and taken only if the thief gets away.</summary>
    public void OnThiefCele(Action? actionCeleDone)
    {
        (currentTimeCele, actionAfterCele) = (0, actionCeleDone);
        coinGetBySteal = ProfileManager.Player.GetResource().totalMoney / 2;
        StateMachine.ChangeState(ThiefCele.Instance);
    }

    public BigNumber GetCoinGetBySteal() => coinGetBySteal;

    public void OnCatched(Node pointStay)
    {
        StopRoutines();
        StateMachine.ChangeState(charaterIdleState);
        // It hangs its head towards the police cat, and towards the player, whose catch it is: turned further, its tail and loot
        // swing out over the safe beside it.
        Node.Rotation = Stance.Toward(Node.Position, pointStay.Position, CaughtTurn);
        KeepWalkersRound(true);
        SetFlag("Die", false);
    }

    /// <summary>Caught by the player's own police cat, in the middle of whatever it was doing.</summary>
    public void OnCatchedAuto(Node pointStay)
    {
        currentTouchCount = 0;
        OnCatched(pointStay);
        Halt();
    }

    public void OnTutorialMode()
    {
        Log.Info("Call thief on tutorial");
        Refill(1, tutorial: true);
    }

    public void OnTutorialEnd() => Refill(touchCount, tutorial: false);

    public void ChangeHeath()
    {
        txtHeath.Value = $"{currentTouchCount}/{totalHeal}";
        imgHeath.FillAmount = currentTouchCount / totalHeal;
    }

    /// <summary>Settles the event, once the thief has left the bar.</summary>
    public void ResetThef()
    {
        if (onTutorial && IsBeaten)
            OfferBounty();
        else if (!onTutorial && !IsBeaten)
            Rob();

        isStealDone = isDead = false;
        KeepWalkersRound(false);
        toMovePosition = null;
        StateMachine.ChangeState(charaterIdleState);
        agent.ClearPath();
        Carry(loot: true);
        objPanelHeath.SetActive(false);
    }

    public void OnTap()
    {
        if (!TakesTaps)
            return;

        if (!IsBeaten)
        {
            currentTouchCount--;
            m_Animator?.Trigger("Hit");
            hitParticle.Play();
            StateMachine.ChangeState(ThiefHit.Instance);
            ChangeHeath();
        }
        SoundManager.instance.PlaySoundEffect(SoundID.Punch);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hitParticle.Stop();
        objPanelHeath.SetActive(false);
        Carry(loot: true);
    }

    void Refill(float health, bool tutorial)
    {
        StopRoutines();
        (onTutorial, currentTouchCount, totalHeal) = (tutorial, health, health);
        SetFlag("Die", false);
        ChangeHeath();
    }

    void Rob()
    {
        // The player may have spent the money since, and the advert must not give back more than was lost.
        var player = ProfileManager.Player;
        if (coinGetBySteal > player.GetResource().totalMoney)
            coinGetBySteal = new BigNumber(player.GetResource().totalMoney);
        player.ConsumeMoney(coinGetBySteal);
        UIManager.instance.ShowPanelThefCatched(coinGetBySteal, 0, isDead: false);
    }

    void Carry(bool loot, bool gun = false, bool showOff = false)
    {
        objBone.SetActive(loot);
        objCoins.SetActive(loot);
        objGunLaser.SetActive(gun);
        objLoot.SetActive(showOff);
    }
}
