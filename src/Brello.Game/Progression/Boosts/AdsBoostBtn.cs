namespace Brello.Game.Progression.Boosts;

/// <summary>Lights the boost button while any boost runs. Its ring runs down with the advert boost that will end first.</summary>
public sealed class AdsBoostBtn : Component
{
    const float FullRingSeconds = 300;

    public required Node rotateObj, borderObj, fillObj;
    public required Image fillImg;

    protected override void OnUpdate()
    {
        var boosts = ProfileManager.Player.boostSave;
        bool lit = boosts.CheckHasBoost();
        rotateObj.SetActive(lit);
        borderObj.SetActive(lit);
        fillObj.SetActive(lit);

        float profit = boosts.GetAdsBoostRemain(), speed = boosts.GetAdsBoostSpeedRemain();
        fillImg.FillAmount = (profit > 0 && speed > 0 ? Math.Min(profit, speed) : Math.Max(profit, speed)) / FullRingSeconds;
    }
}
