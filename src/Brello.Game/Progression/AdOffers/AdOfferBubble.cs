namespace Brello.Game.Progression.AdOffers;

/// <summary>A reward for an advert that slides onto the HUD, waits a while to be tapped, and slides off again.</summary>
public abstract class AdOfferBubble(float onSceneTime) : Component
{
    const float SlideTime = 0.5f;

    public required Button btn;
    public required Text valueTxt;
    public required RectNode iconTr;
    public required RectNode defaultPos;
    public required RectNode hidenPos;

    float timeOnScene;

    public bool OnScene { get; private set; }

    /// <summary>Puts the bubble away at once.</summary>
    public void Reset()
    {
        Withdraw();
        iconTr.LocalPosition = hidenPos.LocalPosition;
    }

    public void Hide()
    {
        Withdraw();
        iconTr.MoveLocalTo(hidenPos.LocalPosition, SlideTime);
    }

    protected abstract void OpenDialog();

    protected void SlideIn()
    {
        (OnScene, timeOnScene, btn.Interactable) = (true, 0, false);
        iconTr.StopTweens();
        iconTr.MoveLocalTo(defaultPos.LocalPosition, SlideTime).Then(() => btn.Interactable = true);
    }

    protected override void OnCreate()
    {
        btn.Clicked += ButtonOnClick;
        btn.Interactable = false;
        iconTr.LocalPosition = hidenPos.LocalPosition;
    }

    protected override void OnUpdate()
    {
        // Under the tutorial's overlay it could cover the very thing that is to be tapped.
        if (OnScene && ((timeOnScene += Time.Delta) >= onSceneTime || UIManager.instance.isHasTutorial))
            Hide();
    }

    void ButtonOnClick()
    {
        Hide();
        OpenDialog();
    }

    void Withdraw()
    {
        (OnScene, timeOnScene, btn.Interactable) = (false, 0, false);
        iconTr.StopTweens();
        UIManager.instance.panelTotal.adsRewardShowing = false;
    }
}
