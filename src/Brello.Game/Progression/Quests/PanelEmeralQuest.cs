namespace Brello.Game.Progression.Quests;

/// <summary>The served-customers quest on the bar HUD. It folds away, and opens by itself when there is something to claim.</summary>
public sealed class PanelEmeralQuest : Component
{
    const float SlideTime = 0.25f;

    public required Text txtQuestDes, txtQuestProgress, txtAmountOnBtnClaim, txtAmount;
    public required Image imgProgress;
    public required RectNode contenRect, myRect;
    public required Button btnClosePanel, btnShowPanel, btnClaim;
    public required Node objRewardShow;

    /// <summary>The unfolded card's height, and its height with the claim button.</summary>
    public required float defaultHeight, claimHeight;

    bool onShow;

    static EmeralSave Record => ProfileManager.Player.emeralSave;

    public void OnShow()
    {
        onShow = true;
        btnShowPanel.SetActive(false);
        bool reached = Record.IsReached;
        myRect.Size = myRect.Size with { Y = reached ? claimHeight : defaultHeight };
        Slide(myRect.Size.Y, () =>
        {
            btnClaim.SetActive(reached);
            objRewardShow.SetActive(!reached);
            btnClosePanel.SetActive(true);
        });
    }

    public void OnClose()
    {
        onShow = false;
        btnClosePanel.SetActive(false);
        Slide(0, Fold);
    }

    public void ChangeProgress()
    {
        var (progress, target) = (Record.currentProgress, Record.currrentTargetProgress);
        txtQuestProgress.Value = $"{progress}/{target}";
        txtQuestDes.Value = $"Serves {target} customers";
        txtAmountOnBtnClaim.Value = txtAmount.Value = $"x{Record.GetRewardAmount()}";
        imgProgress.StopTweens();
        imgProgress.FillTo((float)progress / target, SlideTime);
        if (onShow || Record.IsReached)
            OnShow();
    }

    public void ClaimReward() => Record.LevelUpQuest();

    protected override void OnCreate()
    {
        btnClosePanel.Clicked += OnClose;
        btnShowPanel.Clicked += OnShow;
        btnClaim.Clicked += ClaimReward;
        btnClaim.SetActive(false);
        btnClosePanel.SetActive(false);
        Fold();
    }

    // The record was loaded, and announced itself, long before the widget first shows.
    protected override void OnStart()
    {
        EventManager.AddListener(EventName.ServeCustomer, ChangeProgress);
        ChangeProgress();
    }

    /// <summary>Leaves only the button that unfolds it, so that the HUD's column closes up.</summary>
    void Fold()
    {
        btnShowPanel.SetActive(true);
        contenRect.Size = contenRect.Size with { Y = 0 };
        myRect.Size = myRect.Size with { Y = btnShowPanel.Rect.Size.Y };
    }

    void Slide(float height, Action done)
    {
        contenRect.StopTweens();
        contenRect.ResizeTo(contenRect.SizeDelta with { Y = height }, SlideTime).Then(done);
    }
}
