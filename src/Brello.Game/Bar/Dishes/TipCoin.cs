namespace Brello.Game.Bar.Dishes;

/// <summary>A seat's tips, which pile up until they are tapped.</summary>
public sealed class TipCoin : Component, ITapHandler
{
    public required Node coinPos;
    public required Text tipAmountUI;
    public required List<Node> uiOn;
    public BigNumber tipAmount = new();

    Action? GetTip;

    public void Init(Action collected) => (GetTip, tipAmount) = (collected, new BigNumber());

    /// <summary>The bonus multiplies the whole pile at every tip, so a pile that is left alone compounds.</summary>
    public void SetTip(BigNumber amount)
    {
        var player = ProfileManager.Player;
        bool generous = Rng.Game.Range(0, 100) < player.outfitSave.GetOutfitGTipChance();
        tipAmount.Add(new BigNumber(amount).Divide(generous ? 1 : 2)).Multiply(player.merchandiseSave.tipValue);
        tipAmountUI.Value = tipAmount.ToString();
    }

    public void AddTip()
    {
        GetTip?.Invoke();
        ProfileManager.Player.AddMoney(tipAmount);
        PelkoAnalyticsManager.Instance.TrackCollectMoney("tip", tipAmount.ToString3());
        var pooling = GameManager.Current.pooling;
        pooling.GetCoinEffect(coinPos.Position);
        pooling.FreeCoin(this);
    }

    public void OnTap() => AddTip();

    public void ActiveUI(bool active) => uiOn.SetActive(active);
}
