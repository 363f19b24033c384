// Temporary, so that the rest can be built and run. Delete this file with the arrival of the weather, the visitors and the lake.
namespace Brello.Game.Core.Common;

public sealed class FishMaterialPersentData;

public enum FishMaterialType { WoodFish, BronzeFish, GoldFish }

public sealed class FishMaterial
{
    public int woodFish, bronzeFish, goldFish;
    public string strLastDay = "";
    public int todayCount, todayWatch, todayReward;
    [NotSaved] public int countFishingPerday = 10;

    public bool CheckTime() => false;

    public void Update() { }

    public void AddTodayCount() => todayCount++;

    public void ConsumeTodayCount() => todayCount--;

    /// <summary>
    /// True while todayWatch is 0 to 4, so the fifth watch is the last one allowed. The check
    /// counts nothing itself.
    /// </summary>
    public bool CheckTodayWatchCount() => todayWatch < 5;

    public bool HasRewardFishAds() => todayReward < 5;

    /// <summary>
    /// Spending is adding a negative amount, so it raises the same event. The stock is not checked
    /// here: taking 5 from 2 leaves -3.
    /// </summary>
    public void ConsumeFishMaterial(FishMaterialType type, int amount) => AddFishMaterial(type, -amount);

    /// <summary>
    /// The nested choice yields a reference to one field, so the sum is written straight into it.
    /// Any type other than GoldFish or WoodFish lands in bronzeFish.
    /// </summary>
    public void AddFishMaterial(FishMaterialType type, int amount)
    {
        (type == FishMaterialType.GoldFish ? ref goldFish : ref type == FishMaterialType.WoodFish ? ref woodFish : ref bronzeFish) += amount;
        // Raised for every type, not just gold, and after the sum, so listeners read the new
        // count.
        EventManager.TriggerEvent(EventName.ChangeGoldFish);
    }
}

public sealed class BreakEggSave
{
    public void AddHammer(int amount) { }
}

public sealed class MiniGameSave : GlobalSaveDataBase
{
    public BreakEggSave breakEggSave = new();
}

public sealed class FishingLake : Component
{
    public Node pointCamera = new("Lake");
}

public sealed class EnvironmentManager : Singleton<EnvironmentManager>
{
    /// <summary>
    /// LoadSceneManager clears it in ChangeLevel, but not on the way to or from the house, and sets
    /// it once the loading screen closes.
    /// </summary>
    public bool loadSceneDone;

    public void SetDayTime(bool day) { }

    public void SetWeather(bool sunny) { }
}

public sealed class BarLightManager : Component
{
    public List<Node> lights = [];

    /// <summary>
    /// Lights start hidden. The list must be filled before this runs, since a light added later is
    /// not switched off here.
    /// </summary>
    protected override void OnCreate() => lights.ForEach(light => light.SetActive(false));
}

public sealed class ADSObjectManager : Component
{
    public bool isHavePolice, isHaveThef, isHaveFrog;
    public Charater? currentThief, currentPolice;

    public void InitData() { }

    public void CallThef(bool tutorial) { }

    public Node? GetFrogTransform() => null;
}

public sealed class PanelThefCatched : UIPanel
{
    public void InitData(BigNumber coinSteal, BigNumber profit, bool isDead) { }
}

public sealed class PanelFishing : UIPanel
{
    public void InitData() { }
}
