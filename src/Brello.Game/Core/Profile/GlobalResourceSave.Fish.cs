namespace Brello.Game.Core.Profile;

// Gold fish also pay for the cat lottery, where they go by the name of gacha points.
public sealed partial class GlobalResourceSave
{
    const int GoldFishPerCat = 10;

    public int GetGachaPoint() => fishMaterial.goldFish;

    public int GetWoodFish() => fishMaterial.woodFish;

    public int GetBronzeFish() => fishMaterial.bronzeFish;

    public bool IsEnoughGachaPoint(int amount) => GetGachaPoint() >= amount;

    public bool HasGachaable() => IsEnoughGachaPoint(GoldFishPerCat);

    public bool CheckCanSpawnNewCat() => HasGachaable();

    public void AddGachaPoint(int amount)
    {
        AddFishMaterial(FishMaterialType.GoldFish, amount);
        Player.GetResource().AddFishs(amount);
        Player.SaveData();
    }

    /// <inheritdoc cref="ConsumeGem"/>
    public void ConsumeGachaPoint(int amount)
    {
        if (IsEnoughGachaPoint(amount))
            ConsumeFishMaterial(FishMaterialType.GoldFish, amount);
        Player.GetResource().ConsumeFishs(amount);
        MarkAndSaveAll();
    }

    public void AddFishMaterial(FishMaterialType fishType, int amount)
    {
        fishMaterial.AddFishMaterial(fishType, amount);
        MarkAndSave();
    }

    /// <summary>The caller tests that there are enough.</summary>
    public void ConsumeFishMaterial(FishMaterialType fishType, int amount)
    {
        fishMaterial.ConsumeFishMaterial(fishType, amount);
        MarkAndSave();
    }

    public int GetCountFishingTodayRemain() => fishMaterial.GetCountRemain();

    public bool CheckTodayFishingCount() => fishMaterial.CheckTodayCount();

    public bool CheckCanFishingMore() => CheckTodayFishingCount();

    /// <summary>A used try is on its way back.</summary>
    public bool CheckOnCoolDown() => fishMaterial.todayCount > 0;

    public bool CheckShowAlertFishing() => !CheckOnCoolDown() && Player.tutorialSave.IsDoneTutorial(TutorialType.Fishing);

    /// <summary>Uses a try.</summary>
    public void AddTodayFishingCount()
    {
        fishMaterial.AddTodayCount();
        MarkAndSave();
    }

    /// <summary>Gives a try back.</summary>
    public void ConsumeTodayFishingCount()
    {
        fishMaterial.ConsumeTodayCount();
        MarkAndSave();
    }

    /// <summary>An advert may still win a try back today.</summary>
    public bool CheckCountFishingWatch() => fishMaterial.CheckTodayWatchCount();

    public void AddWatchFishingCountToday()
    {
        fishMaterial.AddWatchCountToday();
        MarkAndSave();
    }

    /// <summary>An advert may still pay fish today.</summary>
    public bool HasRewardFishAds() => fishMaterial.HasRewardFishAds();

    public void WatchAdsRewardFish()
    {
        fishMaterial.WatchAdsRewardFish();
        MarkAndSave();
    }

    /// <summary>The time until the next try comes back, or the empty text when none is awaited.</summary>
    public string GetTimeCoolDown()
    {
        if (!CheckOnCoolDown() || DateText.Read(fishMaterial.strLastDay) is not { } since)
            return "";

        float remaining = (float)(since + FishMaterial.TimePerTry - Time.Now).TotalSeconds;
        return remaining < 0 ? "" : TimeUtil.TimeToString(remaining, TimeFommat.Keyword);
    }
}
