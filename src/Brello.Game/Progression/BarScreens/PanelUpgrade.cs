namespace Brello.Game.Progression.BarScreens;

/// <summary>The one-time upgrades of the bar, and the piggy bank that each purchase feeds.</summary>
public sealed class PanelUpgrade : UIPanel, IFillsAhead
{
    public required UpgradeMainContentController mainContentController;
    public required Node upgradeListObject;

    /// <summary>Shown in place of the list when every upgrade is bought.</summary>
    public required Node blankObject;

    public required Node bankObj;

    /// <summary>The bank's figure, with the animations "idle" and "ping ping".</summary>
    public required Animator meoAnim;

    public required Text txtGemCount;
    public required Slider slider;
    public required Button btnExit;
    public required ScrollView scroll;

    List<UpgradeData> upgradeDatas = [];

    internal static bool HasBank => Wallet.reachedLevel > 1;

    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    public void InitData()
    {
        bankObj.SetActive(HasBank);
        IdleSkarkAnim();

        upgradeDatas = ProfileManager.Config.GetUpgradeDataByLevel().upgradeDatas;
        mainContentController.SetActionCallBack(CheckOutOfUpgrade);
        mainContentController.SetActionCallBackAfterGemMove(ActionCallBackAfterGemMove);
        mainContentController.SetData(upgradeDatas);
        mainContentController.ReloadData();
        CheckOutOfUpgrade(null);
        scroll.Enabled = !TutorialManager.Instance.onTutorial;
    }

    // A row takes about a tenth of a millisecond to build, and a bar has up to fifty.
    public IEnumerable<Wait> FillAhead()
    {
        int count = ProfileManager.Config.GetUpgradeDataByLevel().upgradeDatas.Count;
        while (mainContentController.Reserve(count, atMost: 10))
            yield return Wait.Frame;
    }

    public void CheckOutOfUpgrade(SlotBase<UpgradeData>? row)
    {
        bool allBought = ProfileManager.Player.GetUpgradeSave().IsOutOfUpgrade(upgradeDatas.Count);
        upgradeListObject.SetActive(!allBought);
        blankObject.SetActive(allBought);
    }

    public void ActionCallBackAfterGemMove() => ShowBank("ping ping");

    public void IdleSkarkAnim() => ShowBank("idle");

    public void ExitPanel() => CloseAnimated(UIManager.instance.ClosePanelUpgrade);

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelUpgrade;
        base.OnCreate();
        btnExit.Clicked += ExitPanel;
    }

    void ShowBank(string animation)
    {
        if (!HasBank)
            return;

        meoAnim.Play(animation);
        slider.Value = (float)Wallet.depositGems / Wallet.maxDeposit;
        txtGemCount.Value = Wallet.depositGems.ToString();
    }
}
