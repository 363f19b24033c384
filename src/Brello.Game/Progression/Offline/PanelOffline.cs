/*
 * Works out one offer in SetUp and pays it out through GrantMoney and GrantPoints, which remember
 * separately whether the single amount has been paid. Collecting, doubling, pausing and closing
 * all go through these two, so they can follow one another without paying the single amount twice.
 * ClosePanel settles whatever is still owed, which covers a close that no button asked for. SetUp
 * must run first, as it opens the offer by clearing both flags.
 */
namespace Brello.Game.Progression.Offline;

/// <summary>Offers the earnings of the time away, doubled for an advert. However it ends, the player gets at least the single amounts.</summary>
public sealed class PanelOffline : UIPanel
{
    const string Subject = "Collect_offline";

    public required Text profitMoneyTxt;
    public required Node offlineBuffObj;
    public required Text offlineBuffTxt;
    public required Text offlineMaxTimeTxt;
    public required Text offlinedurationTxt;
    public required Slider slider;
    public required Button collectBtn;
    public required Button collectX2Btn;

    /// <summary>Covers the build points until the player knows what they are.</summary>
    public required Node buildHide;
    public required Text bPointTxt;

    BigNumber offlineProfit = new();
    int buildPoint;
    /// <summary>
    /// True until SetUp, so that a pause or close without an offer finds nothing owed.
    /// </summary>
    bool moneyCollected = true;
    bool pointCollected = true;

    static PlayerData Player => ProfileManager.Player;

    public float GetMaxOfflineTimeToHour() => ConstantValue.BASE_OFFLINE_TIME + Player.merchandiseSave.offlineTime;

    public float GetMaxOfflineTimeToSec() => GetMaxOfflineTimeToHour() * 3600;

    public void SetUp(TimeSpan span)
    {
        moneyCollected = pointCollected = false;
        // Only hides the figure; the points are paid either way.
        buildHide.SetActive(Player.globalResourceSave.reachedLevel < 2);

        var bar = GameManager.Current;
        float factor = Player.merchandiseSave.offlineRevenue;
        // Limits what is paid. ShowTimeAway gets the whole span and applies a cap for the display
        // itself.
        float seconds = MathF.Min((float)span.TotalSeconds, bar.GetMaxOfflineTimeToSecond());
        (offlineProfit, buildPoint) = OfflineOffer.For(
            seconds, Player.GetDataFoodSave().GetAvgProfit(), bar.baseFoodServedTime, factor, Player.GetUpgradeSave().customerCount);

        profitMoneyTxt.Value = offlineProfit.ToString();
        bPointTxt.Value = buildPoint.ToString();
        offlineBuffObj.SetActive(factor > 1);
        offlineBuffTxt.Value = $"x{factor}";
        ShowTimeAway(span);
        UIManager.instance.isHasPopupOnScene = true;
    }

    public void GetProfit()
    {
        // Pays both single amounts, so the Settle inside ClosePanel then owes nothing.
        CollectMoneyProfit();
        CollectBuildProfit();
        ClosePanel();
    }

    public void WatchX2Ads()
    {
        PlayButtonSound();
        AdsManager.WatchOrSkip(WatchVideoRewardType.X2_Offline, CollectX2Profit);
    }

    public void CollectX2Profit()
    {
        // Tops up to double: two amounts if nothing was paid yet, one if a pause has already paid
        // the first.
        CollectX2MoneyProfit();
        CollectX2BuildProfit();
        ClosePanel();
    }

    public void ClosePanel()
    {
        Settle();
        CloseByButton(UIManager.instance.ClosePanelOffline);
        UIManager.instance.isHasPopupOnScene = false;
    }

    public void CollectMoneyProfit()
    {
        // May pay nothing after a pause has settled the offer, but the coins still fly, so the
        // button answers as usual.
        GrantMoney(1);
        Burst(collectBtn, ValueType.Coin);
    }

    public void CollectBuildProfit()
    {
        GrantPoints(1);
        Burst(collectBtn, ValueType.BuildPoint);
    }

    public void CollectX2MoneyProfit()
    {
        Player.GetResource().GetOfflineRev();
        GrantMoney(2);
        Burst(collectX2Btn, ValueType.Coin);
    }

    public void CollectX2BuildProfit()
    {
        Player.GetResource().GetOfflineRev();
        GrantPoints(2);
        Burst(collectX2Btn, ValueType.BuildPoint);
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelOffline;
        base.OnCreate();
        collectBtn.Clicked += GetProfit;
        collectX2Btn.Clicked += WatchX2Ads;
    }

    protected override void OnUpdate()
    {
        // A tutorial closes the offer, with the single amounts paid by ClosePanel. The IsClosing
        // check keeps this from starting the close again on each frame of the animation.
        if (UIManager.instance.isHasTutorial && !IsClosing)
            ClosePanel();
    }

    // The game may never resume, so the single amounts are paid now. The offer stays up, so it can still be doubled.
    protected override void OnPause(bool paused)
    {
        if (paused)
            Settle();
    }

    void ShowTimeAway(TimeSpan span)
    {
        var cap = TimeSpan.FromSeconds(GetMaxOfflineTimeToSec());
        offlineMaxTimeTxt.Value = $"{Hours(cap, above: 1)}{cap.Minutes}m";
        // Past the cap the text stops at the cap's own. Below it, 45 minutes and 10 seconds read
        // 45m10s, and an hour more reads 1h45m10s.
        offlinedurationTxt.Value = span > cap ? offlineMaxTimeTxt.Value : $"{Hours(span, above: 0)}{span.Minutes}m{span.Seconds}s";
        slider.Value = (float)(span / cap);

        // Total hours, as the Hours part of a TimeSpan starts again at each day: 26 hours must
        // read 26h, not 2h.
        static string Hours(TimeSpan time, int above) => (int)time.TotalHours > above ? $"{(int)time.TotalHours}h" : "";
    }

    /// <summary>Marks the absence as paid for, and pays what has not been.</summary>
    void Settle()
    {
        Player.GetResource().GetOfflineRev();
        GrantMoney(1);
        GrantPoints(1);
    }

    /// <summary>Brings the money paid for this offer up to <paramref name="times"/> the amount.</summary>
    void GrantMoney(int times)
    {
        // The flag stands for one amount already paid. On a fresh offer, times 1 owes 1; a later
        // times 2 owes 2 - 1 = 1, and the Settle at closing owes 1 - 1 = 0.
        int owed = moneyCollected ? times - 1 : times;
        if (owed == 0)
            return;

        moneyCollected = true;
        var amount = offlineProfit * owed;
        Player.AddMoney(amount);
        PelkoAnalyticsManager.Instance.TrackCollectMoney(Subject, amount.ToString3());
    }

    void GrantPoints(int times)
    {
        // Follows the same rule as GrantMoney, with a flag of its own because money and points can
        // be collected by separate calls.
        int owed = pointCollected ? times - 1 : times;
        if (owed == 0)
            return;

        pointCollected = true;
        Player.globalResourceSave.AddBuildPoint(buildPoint * owed);
        PelkoAnalyticsManager.Instance.TrackCollectBPoint(Subject, buildPoint * owed);
    }

    static void Burst(Button from, ValueType currency) => UIManager.instance.uiPooling.GetMoneyEffect(from.Node.Position, currency, true);
}
