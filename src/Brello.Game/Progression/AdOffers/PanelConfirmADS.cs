/*
 * Asks for consent to an advert and reports the answer through callbacks. One InitData overload
 * shows a reward with its picture, the other a plain text; both go through Prepare, which picks
 * the half to show and replaces both callbacks. Accepting or leaving closes the panel through the
 * UIManager.
 */
namespace Brello.Game.Progression.AdOffers;

public enum AdsReward { Gem, Money, Fish, BuildPoint }

/// <summary>Asks whether to watch an advert, showing either the reward or a text.</summary>
public sealed class PanelConfirmADS : UIPanel
{
    public required Button btnExit;
    public required Button btnAcceptShowADS;
    public required Node mainWrap1;
    public required Image imgValue;
    public required Text txtValue;
    public required Node mainWrap2;
    public required Text txtValue2;

    Action? actionCallback;
    Action? actionCancelCallback;

    public void InitData(Action? actionCallback, AdsReward adsReward, Action? actionCancelCallback)
    {
        Prepare(showsReward: true, actionCallback, actionCancelCallback);
        SetLook(adsReward);
    }

    public void InitData(Action? actionCallback, string des)
    {
        // No cancel callback here, so leaving just closes the panel.
        Prepare(showsReward: false, actionCallback, null);
        txtValue2.Value = des;
    }

    /// <summary>For an offer whose amount is not the usual one of its kind.</summary>
    public void ShowAmount(string amount) => txtValue.Value = amount;

    public void AcceptShowADS()
    {
        var accept = actionCallback;
        // Cleared before the call, so a second tap while the panel is still closing can't start
        // another advert.
        actionCallback = null;
        accept?.Invoke();
        UIManager.instance.ClosePanelConfirmShowADS();
    }

    public void ExitPanel()
    {
        // Closes first, so a cancel callback that opens this panel again isn't undone by the
        // closing.
        UIManager.instance.ClosePanelConfirmShowADS();
        actionCancelCallback?.Invoke();
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelConfirmShowADS;
        base.OnCreate();
        btnExit.Clicked += ExitPanel;
        btnAcceptShowADS.Clicked += AcceptShowADS;
    }

    void Prepare(bool showsReward, Action? accept, Action? cancel)
    {
        mainWrap1.SetActive(showsReward);
        mainWrap2.SetActive(!showsReward);
        (actionCallback, actionCancelCallback) = (accept, cancel);
    }

    void SetLook(AdsReward kind)
    {
        // Money falls to the default case and shows the unboosted sum; a caller with another
        // amount must call ShowAmount after InitData.
        var (amount, picture) = kind switch
        {
            AdsReward.Gem => ($"{ConstantValue.ADS_GEM_REWARD}", "Gems"),
            AdsReward.Fish => ($"{ConstantValue.ADS_FISH_REWARD}", "GoldFish"),
            AdsReward.BuildPoint => ($"{ConstantValue.BUILDPOINT_ADS_REWARD}", "BuildPoint"),
            _ => (ProfileManager.Player.GetDataFoodSave().GetAdsMoneyReward().ToString(), "Coin"),
        };
        ShowAmount(amount);
        imgValue.Sprite = ProfileManager.Config.spriteDatatConfig.GetSpriteDailyReward(picture);
    }
}
