/*
 * Reads the timers from the player's BoostSave each frame, and rewrites a timer's text just when
 * its whole second changes. The buttons extend a boost either at once, for the free profit boost,
 * or through a callback handed to AdsManager. Both success methods change the save first and
 * refresh the panel after it. The badges, the button's face and the figures of the offer are
 * redrawn on enabling and after a profit boost, not each frame.
 */
namespace Brello.Game.Progression.Boosts;

/// <summary>Offers the two advert boosts, and shows how long each running boost has left.</summary>
public sealed class PanelBoost : UIPanel
{
    public required Button adsBoostBtn, adsBoostSpeedBtn, exitBtn, bgBtn;
    public required Text AdsBoostValue, AdsBoostDuration, AdsBoostRemain, AdsBoostSpeedRemain, x2BoostRemain, x5BoostRemain;
    public required Node timeAdsObj, timeX2Obj, timeX5Obj, gemBoostObj;

    /// <summary>The badges of the profit button: the first boost is free, later ones take an advert.</summary>
    public required Node objFree, objNormal;

    /// <summary>The profit button's face while its boost is free, and while it takes an advert.</summary>
    public required Sprite freeSpr, adsSpr;

    // The whole seconds that each timer shows.
    int profitShown = -1, speedShown = -1, x2Shown = -1, x5Shown = -1;

    static BoostSave Boosts => ProfileManager.Player.boostSave;
    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    /// <summary>Minutes and seconds, with all the hours in front from one hour up.</summary>
    public static string CountdownText(int seconds) =>
        seconds >= 3600 ? $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}" : $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>
    /// FirstAdsX2 comes before the boost is granted, since X2ProfitSuccess goes on to redraw the
    /// badges from freeAds.
    /// </summary>
    public void AdsBoostClick()
    {
        if (Wallet.freeAds)
        {
            Wallet.FirstAdsX2();
            X2ProfitSuccess();
        }
        else
        {
            AdsManager.WatchOrSkip(WatchVideoRewardType.X2_Profit, X2ProfitSuccess);
        }
    }

    public void AdsBoostSpeedClick() => AdsManager.WatchOrSkip(WatchVideoRewardType.Boost_Speed, BoostSpeedSuccess);

    public void ClosePanel() => UIManager.instance.ClosePanelBoost();

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelBoost;
        base.OnCreate();
        adsBoostBtn.Clicked += AdsBoostClick;
        adsBoostSpeedBtn.Clicked += AdsBoostSpeedClick;
        exitBtn.Clicked += ClosePanel;
        bgBtn.Clicked += ClosePanel;
    }

    protected override void OnEnable()
    {
        CheckAdsBoostStatus();
        CheckCurrentBoost();
    }

    protected override void OnUpdate() => CheckCurrentBoost();

    /// <summary>
    /// Cuts the time to whole seconds, so 59.9 shows as 00:59 and 3725 as 01:02:05. The -1 that
    /// shown starts with can't equal a clamped time, which makes the first call write the text even
    /// at zero. A timer without a group stays visible and reads 00:00 when its boost is over.
    /// </summary>
    static void ShowTimer(float remain, Text text, ref int shown, Node? group = null)
    {
        group?.SetActive(remain > 0);
        int seconds = (int)Math.Max(remain, 0);
        if (seconds != shown)
            text.Value = CountdownText(shown = seconds);
    }

    void X2ProfitSuccess()
    {
        Boosts.AddAdsBoost();
        CheckAdsBoostStatus();
        CheckCurrentBoost();
    }

    /// <summary>
    /// Leaves the badges alone, as freeAds concerns the profit button and not this one.
    /// </summary>
    void BoostSpeedSuccess()
    {
        Boosts.AddAdsBoostSpeed();
        CheckCurrentBoost();
    }

    void CheckAdsBoostStatus()
    {
        var bonuses = ProfileManager.Player.merchandiseSave;
        AdsBoostValue.Value = $"X{bonuses.adsBoostEffect}";
        AdsBoostDuration.Value = $"+{bonuses.adsBoostDuration}min";
        objFree.SetActive(Wallet.freeAds);
        objNormal.SetActive(!Wallet.freeAds);
        adsBoostBtn.Node.Require<Image>().Sprite = Wallet.freeAds ? freeSpr : adsSpr;
    }

    void CheckCurrentBoost()
    {
        var boosts = Boosts;
        ShowTimer(boosts.adsBoostTimeRemain, AdsBoostRemain, ref profitShown, timeAdsObj);
        ShowTimer(boosts.adsBoostSpeedTimeRemain, AdsBoostSpeedRemain, ref speedShown);
        ShowTimer(boosts.x2BoostTimeRemain, x2BoostRemain, ref x2Shown, timeX2Obj);
        ShowTimer(boosts.x5BoostTimeRemain, x5BoostRemain, ref x5Shown, timeX5Obj);
        // Relies on the calls above having just switched both gem timers; the shared node goes
        // dark only when neither runs.
        gemBoostObj.SetActive(timeX2Obj.ActiveSelf || timeX5Obj.ActiveSelf);
    }
}
