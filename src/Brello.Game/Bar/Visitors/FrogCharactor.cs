namespace Brello.Game.Bar.Visitors;

/// <summary>The frog that comes out in rain and snow, and offers build points for an advert.</summary>
public class FrogCharactor : Visitor, ITapHandler
{
    const float TimeToLeave = 1.2f;

    // The handful of build points that the offer turns into, and the seconds of the first's flight and between their landings.
    const int RewardIcons = 5;
    const float RewardFlight = 0.4f, RewardGap = 0.06f;

    public required Node objPanel;
    public required Text rewardAmount;

    /// <summary>The build points' picture in the offer, which flies to their counter when the offer is taken.</summary>
    public required Image rewardIcon;
    public required Node objCrying;

    /// <summary>It stands at its spot, with its offer still to be had.</summary>
    public bool canTouch;

    int pointValueReturn;
    Action? actionMoveDone;
    bool onCrying;

    /// <summary>The player is looking at the offer, which holds even if the frog leaves meanwhile.</summary>
    bool offerOpen;

    public void Init()
    {
        pointValueReturn = ConstantValue.BUILDPOINT_ADS_REWARD;
        rewardAmount.Value = $"{pointValueReturn}";
    }

    public virtual void SetMove(Node target, Action? actionDone)
    {
        WalkTo(target);
        actionMoveDone = actionDone;
    }

    public virtual void OnTap()
    {
        var ui = UIManager.instance;
        if (Input.IsPointerOverUi || ui.isHasPopupOnScene || !canTouch)
            return;

        offerOpen = true;
        ui.ShowPanelConfirmShowADS(OnConfirmWatchAds, AdsReward.BuildPoint, OnCancelWatch);
    }

    public void OnConfirmWatchAds() => AdsManager.WatchOrSkip(WatchVideoRewardType.BuildPointRewardAds, GetBuildPoint);

    public void OnCancelWatch()
    {
        offerOpen = false;
        if (!Director.isHaveFrog)
            return;

        faceManager?.ChangeFace(EmotionCharactor.Sad);
        onCrying = true;
        Director.CallFrogback();
    }

    public void GetBuildPoint()
    {
        m_Animator?.Trigger("Touch");
        if (!canTouch && !offerOpen)
            return;

        canTouch = offerOpen = false;
        After(TimeToLeave, () => Director.CallFrogback());
        // A few of the points burst out of the offer that was tapped, which the label placing keeps clear of the faces, and
        // land one after another on their counter; a burst from the frog's feet covered its face and its neighbours'. With the
        // offer gone, as when the frog left while the advert played, the counter alone shows the gain.
        var (shown, at) = (rewardIcon.Node.IsActive, rewardIcon.Rect.ScreenRect);
        objPanel.SetActive(false);
        var counter = UIManager.instance.panelTotal.buildPointShow;
        if (shown)
        {
            for (int i = 0; i < RewardIcons; i++)
            {
                // Heaped on the offer's own picture, each a little aside, as a handful thrown up: spread wider, they lay over the
                // walkers passing under the offer.
                float turn = i * MathF.Tau / RewardIcons;
                var from = new Vector3(at.Center + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * at.Width / 4, 0);
                UIManager.instance.uiPooling.GetValueChangeEffect(from, false).FlyFrom(counter.pointValueTarget.Position, from, at.Width,
                    ValueType.BuildPoint, () => counter.uiButtonAnim?.OnActive(), RewardFlight + i * RewardGap);
            }
        }
        else
        {
            counter.uiButtonAnim?.OnActive();
        }
        ProfileManager.Player.globalResourceSave.AddBuildPoint(pointValueReturn);
        PelkoAnalyticsManager.Instance.TrackCollectBPoint("Ads_reward", pointValueReturn);
    }

    /// <summary>At home it has nothing to offer.</summary>
    public void ResetFrog()
    {
        (actionMoveDone, canTouch) = (null, false);
        objPanel.SetActive(false);
        KeepWalkersRound(false);
    }

    protected override bool LetsWalkersThrough => true;

    public override void OnIdleStart() { }

    public override void OnIdleExit() { }

    public override void OnMoveStart()
    {
        KeepWalkersRound(false);
        Go(agent.Speed);
        canTouch = false;
        SetFlag(onCrying ? "RunCrying" : ConstantValue.ONRUN, true);
        objCrying.SetActive(onCrying);
        objPanel.SetActive(false);
    }

    /// <summary>Only a walk that ends runs its action: the weather often turns the frog round half way.</summary>
    public override void OnMoveExecute()
    {
        if (!IsFinishMoveOnNavemesh())
            return;

        StateMachine.ChangeState(charaterIdleState);
        (canTouch, onCrying) = (true, false);
        faceManager?.PlayFace(EmotionCharactor.CatFace0);
        FaceAsDestination();
        // Drawn over the bar, it would hide whoever passed behind it or before it while it waits with its offer.
        KeepWalkersRound(true);
        objPanel.SetActive(true);
        actionMoveDone?.Invoke();
    }

    public override void OnMoveExit()
    {
        SetFlag("RunCrying", false);
        SetFlag(ConstantValue.ONRUN, false);
        objCrying.SetActive(false);
    }
}
