namespace Brello.Game.Progression.Invite;

/// <summary>The four chefs who could be invited.</summary>
public sealed class PanelInvite : UIPanel, IFillsAhead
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

    // Dressing a card's rig for the first time takes some 10 ms, so a panel built ahead dresses a piece a frame.
    public IEnumerable<Wait> FillAhead()
    {
        foreach (var slot in uIInviteSlots)
        {
            if (InviteHelperManager.Instance.isDoneRandom)
            {
                foreach (var piece in slot.Dress())
                    yield return piece;
            }
            yield return Wait.Frame;
        }
    }

    // Every bar has new candidates and every day a new free invite, so the cards are filled at each opening.
    protected override void OnEnable()
    {
        if (!UIManager.instance.IsBuildingAhead)
            InitData();
    }
}
