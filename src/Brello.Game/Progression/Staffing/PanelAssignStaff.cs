namespace Brello.Game.Progression.Staffing;

/// <summary>Shows which cats cook and which wait in this bar, and moves them between the jobs.</summary>
public sealed class PanelAssignStaff : UIPanel, IFillsAhead
{
    /// <summary>Long enough for the bar to send its staff away and draw new cats.</summary>
    const float ReassignSeconds = 2;

    public required StaffAssignWrap chefWrap;
    public required StaffAssignWrap waiterWrap;

    /// <summary>Every owned cat, working or not.</summary>
    public required StaffAssignWrap notAssignWrap;

    public required Button autoAssignBtn;
    public required Button adoptCatBtn;
    public required Button closeBtn;
    public required Button closeBtn2;

    /// <summary>Stops input while the lists change, as a card stands for a position in them.</summary>
    public required Node block;

    /// <summary>What the player watches while the bar draws its staff anew.</summary>
    public required Node reassigningObj;

    CharType toAssignType = CharType.NotAssign;

    public void InitPanel() => Run(Build());

    /// <summary>Fills the lists as an opening would, so that the portraits of the cats are noted and painted ahead with the other
    /// hidden screens' while the loading bar runs: a first opening that painted them itself took 40 ms.</summary>
    public IEnumerable<Wait> FillAhead()
    {
        if (GameManager.Instance == null)
            yield break;
        foreach (var fill in Fills())
        {
            fill();
            yield return Wait.Frame;
        }
    }

    public void OnBlock() => block.SetActive(true);

    public void ClosePanel() => CloseAnimated(UIManager.instance.ClosePanelAssignStaff);

    public void AutoAssign()
    {
        OnBlock();
        ShowReassigning(true);
        Run(IE_AutoAssign());
    }

    public void AdoptCat() => UIManager.instance.ShowPanelShop(ValueType.None, true);

    /// <summary>Offers the free cats for an empty place of this job.</summary>
    public void ActiveSelectable(CharType job)
    {
        toAssignType = job;
        notAssignWrap.ActiveSelectable();
    }

    public CharType GetToAssign() => toAssignType;

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelAssignStaff;
        base.OnCreate();
        autoAssignBtn.Clicked += AutoAssign;
        adoptCatBtn.Clicked += AdoptCat;
        closeBtn.Clicked += ClosePanel;
        closeBtn2.Clicked += ClosePanel;
    }

    protected override void OnEnable()
    {
        toAssignType = CharType.NotAssign;
        InitPanel();
    }

    protected override void OnDisable() => ShowReassigning(false);

    protected override void OnUpdate()
    {
        // A floor that finishes dropping in has the staff drawn anew behind this screen.
        if (GameManager.Instance is { IsStaffing: true } && !block.ActiveSelf)
            InitPanel();
    }

    IEnumerator<Wait> Build()
    {
        OnBlock();
        while (GameManager.Current.IsStaffing)
            yield return Wait.Frame;

        foreach (var fill in Fills())
        {
            fill();
            yield return Wait.Frame;
        }
        block.SetActive(false);
        ShowReassigning(false);
    }

    /// <summary>The lists filled from the records, one a frame.</summary>
    IEnumerable<Action> Fills()
    {
        var staff = ProfileManager.Player.GetCharacterSave();
        yield return () => notAssignWrap.Init(GameManager.Current.characterManager.availableCatIds, CharType.NotAssign);
        yield return () => chefWrap.Init(staff.cheffSkinId, CharType.Chef);
        yield return () => waiterWrap.Init(staff.waiterSkinId, CharType.Waiter);
    }

    IEnumerator<Wait> IE_AutoAssign()
    {
        GameManager.Current.ReAssign();
        yield return Wait.Seconds(ReassignSeconds);
        InitPanel();
        yield return Wait.Frame;
        EventManager.TriggerEvent(EventName.UpdateTotalPanel);
    }

    void ShowReassigning(bool shown)
    {
        // The rig is the loading screen's as well, so only what was switched on here is switched off.
        if (reassigningObj.ActiveSelf == shown)
            return;

        reassigningObj.SetActive(shown);
        RawImageManager.Instance.OpenPanelLoadScene(shown);
    }
}
