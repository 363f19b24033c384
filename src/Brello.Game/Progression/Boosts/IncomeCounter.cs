namespace Brello.Game.Progression.Boosts;

/// <summary>Shows what the bar has been earning per second lately. A new boost shows with the next change of money.</summary>
public sealed class IncomeCounter : Component
{
    public required Text incomeTxt;

    double factor = 1;

    protected override void OnStart()
    {
        EventManager.AddListener(EventName.ChangeMoney, UpdateCounter);
        EventManager.AddListener(EventName.ChangeBoostProfit, UpdateFactor);
    }

    protected override void OnEnable()
    {
        UpdateFactor();
        UpdateCounter();
    }

    void UpdateFactor()
    {
        var player = ProfileManager.Player;
        double outfitBoot = (player.outfitSave.GetTotalOutfitBoot() + 100.0) / 100;
        factor = player.boostSave.GetBoostEffect() * outfitBoot * player.globalResourceSave.GetX2Revenue();
    }

    void UpdateCounter()
    {
        var bar = ProfileManager.Player.GetResource();
        if (bar.totalPlaytime > 0)
            incomeTxt.Value = $"{new BigNumber(bar.oneMinMoneyEarn).Multiply(factor).Divide((int)bar.oneMinCouter)}/s";
    }
}
