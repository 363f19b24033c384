namespace Brello.Game.Progression.Boosts;

/// <summary>The money counter, with the factor of the running boosts beside it.</summary>
public sealed class MoneyShowOnText : ValueChangeOnText
{
    public required Text txtBoost;

    protected override void OnStart()
    {
        base.OnStart();
        ShowBoost();
        EventManager.AddListener(EventName.ChangeBoostProfit, ShowBoost);
    }

    void ShowBoost()
    {
        float boost = ProfileManager.Player.boostSave.GetBoostEffect() * ProfileManager.Player.globalResourceSave.GetX2Revenue();
        txtBoost.Value = boost == 1 ? "" : $"x{boost:0.##}";
    }
}
