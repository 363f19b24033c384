namespace Brello.Game.Bar.Visitors;

/// <summary>The end of a thief event: the reward for a caught thief, or the offer to win back what it stole.</summary>
public sealed class PanelThefCatched : UIPanel
{
    public required Button btnWatchToGetCoin, btnGetCoinNormal, btnExit;
    public required Text txtCoinWatch, txtCoinNormal, txtTitle, txtReward;
    public required Node objSad, objFun;

    BigNumber coinNormalGet = 0, coinWatchGet = 0;

    /// <summary>The buttons stay in reach while the panel closes, and must not pay twice.</summary>
    bool settled;

    /// <param name="coinSteal">What the advert pays.</param>
    /// <param name="coinProfit">What is paid without one.</param>
    /// <param name="isDead">The thief was caught.</param>
    public void InitData(BigNumber coinSteal, BigNumber coinProfit, bool isDead)
    {
        (coinWatchGet, coinNormalGet, settled) = (coinSteal, coinProfit, false);
        objFun.SetActive(isDead);
        objSad.SetActive(!isDead);
        btnGetCoinNormal.SetActive(isDead);
        txtCoinNormal.Value = coinProfit.ToString();
        txtCoinWatch.Value = coinSteal.ToString();
        txtTitle.Value = isDead ? "Nice! You catched the thief!" : "Oh no, the thief stole a bunch of money!";
        txtReward.Value = isDead ? "Your reward here:" : "You can get it back here:";
    }

    public void GetCoinNormal() => Pay(coinNormalGet, btnGetCoinNormal);

    public void WatchToGetCoin()
    {
        if (!settled)
            AdsManager.WatchOrSkip(WatchVideoRewardType.GetDoubleCatchedThef, () => Pay(coinWatchGet, btnWatchToGetCoin));
    }

    public void GetCoin(BigNumber coinGet)
    {
        ProfileManager.Player.AddMoney(coinGet);
        PelkoAnalyticsManager.Instance.TrackCollectMoney("Catch_thief_reward", coinGet.ToString3());
    }

    public void Exit() => CloseAnimated(UIManager.instance.ClosePanelThefCatched);

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelThefCatched;
        base.OnCreate();
        btnWatchToGetCoin.Clicked += WatchToGetCoin;
        btnGetCoinNormal.Clicked += GetCoinNormal;
        btnExit.Clicked += Exit;
    }

    void Pay(BigNumber amount, Button from)
    {
        if (settled)
            return;

        settled = true;
        // The card stays until its coins have flown: closed at once, it left them bursting over the faces of the bar.
        var coins = UIManager.instance.uiPooling.GetMoneyEffect(from.Node.Position, ValueType.Coin, true);
        GetCoin(amount);
        After(coins.Style.Life, Exit);
    }
}
