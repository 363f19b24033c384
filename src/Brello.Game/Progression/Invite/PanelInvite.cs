namespace Brello.Game.Progression.Invite;

/// <summary>The four chefs who could be invited.</summary>
public sealed class PanelInvite : UIPanel
{
    public required Button btnExit;
    public required List<UIInviteSlot> uIInviteSlots;

    public void InitData()
    {
        if (InviteHelperManager.Instance.isDoneRandom)
            uIInviteSlots.ForEach(slot => slot.InitData());
    }

    public void ClosePanel()
    {
        PlayButtonSound();
        UIManager.instance.ClosePanelInvite();
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelInvite;
        base.OnCreate();
        btnExit.Clicked += ClosePanel;
    }

    // Every bar has new candidates and every day a new free invite, so the cards are filled at each opening.
    protected override void OnEnable() => InitData();
}
