namespace Brello.Game.Bar.Records;

/// <summary>A bar's money and statistics, and when the player was last there.</summary>
public sealed class ResourceSave : SaveDataBase
{
    const float IncomeWindow = 60;

    public BigNumber totalMoney = new();
    public BigNumber totalMoneEarn = new();
    public BigNumber totalMoneySpent = new();

    /// <summary>The base profit served since the income window last restarted.</summary>
    public BigNumber oneMinMoneyEarn = new();

    public int totalGemsSpent;
    public int totalGemsEarn;
    public int totalFishsSpent;
    public int totalFishsEarn;
    public int totalBPointSpent;
    public int totalBPointEarn;
    public float totalPlaytime;

    /// <summary>Seconds into the income window. It starts at 1, because the income display divides by it.</summary>
    public float oneMinCouter = 1;

    public string lastTime = "";
    public int outfitCrafted;

    /// <summary>This visit's offline earnings are settled, so <see cref="lastTime"/> may move on.</summary>
    [NotSaved] public bool getOfflineRev;

    /// <summary>The profit multiplier of the whole bar, rebuilt at every load by replaying the bought upgrades.</summary>
    [NotSaved] public float totalBoot = 1;

    public float OneMinCounter => oneMinCouter;

    public override void LoadData(int level)
    {
        SetStringSave("ResourceSave_");
        var stored = ReadSaved<ResourceSave>(level);
        Restore(stored ?? new ResourceSave { totalMoney = StartingMoney(level) });
        (getOfflineRev, totalBoot) = (false, 1);
        if (stored == null)
            MarkAndSave(level);
        EventManager.TriggerEvent(EventName.ChangeMoney);
    }

    public void Update()
    {
        totalPlaytime += Time.Delta;
        if ((oneMinCouter += Time.Delta) >= IncomeWindow)
            (oneMinCouter, oneMinMoneyEarn) = (1, new BigNumber());
    }

    public bool IsHaveEnoughMoney(BigNumber price) => totalMoney.IsBigger(price);

    public void AddMoney(BigNumber value)
    {
        totalMoneEarn.Add(value);
        totalMoney.Add(value);
        MoneyChanged();
        SoundManager.instance.PlaySoundEffect(SoundID.MAIN_MONEY);
    }

    public void Consume(BigNumber value)
    {
        // In this order, because the value may be the money itself.
        totalMoneySpent.Add(value);
        totalMoney.Substract(value);
        MoneyChanged();
    }

    public void AddToTotalMoneyCounter(BigNumber value) => oneMinMoneyEarn.Add(value);

    public void AddGems(int value) => Count(ref totalGemsEarn, value);

    public void ConsumeGems(int value) => Count(ref totalGemsSpent, value);

    public void AddFishs(int value) => Count(ref totalFishsEarn, value);

    public void ConsumeFishs(int value) => Count(ref totalFishsSpent, value);

    public void AddBPoint(int value) => Count(ref totalBPointEarn, value);

    public void ConsumeBPoint(int value) => Count(ref totalBPointSpent, value);

    public void CraftOutfit() => Count(ref outfitCrafted, 1);

    public void AddTotalBoot(float boot)
    {
        totalBoot *= boot;
        EventManager.TriggerEvent(EventName.ChangeBoostProfit);
    }

    public void SaveLastTime() => lastTime = DateText.Now;

    /// <summary>Settles this visit's offline earnings.</summary>
    public void GetOfflineRev()
    {
        getOfflineRev = true;
        ProfileManager.Player.MinOfflineTime = ConstantValue.MIN_OFFLINE_TIME;
        SaveOffline();
    }

    public void SaveOffline()
    {
        SaveLastTime();
        IsMarkChangeData();
        ProfileManager.Player.SaveData();
    }

    public BigNumber GetMoney() => totalMoney;

    public BigNumber GetTotalMoneyEarn() => totalMoneEarn;

    public BigNumber GetTotalMoneySpent() => totalMoneySpent;

    public int GetTotalGemsEarn() => totalGemsEarn;

    public int GetTotalGemsSpent() => totalGemsSpent;

    public int GetTotalFishsEarn() => totalFishsEarn;

    public int GetTotalFishsSpent() => totalFishsSpent;

    public int GetTotalBPointEarn() => totalBPointEarn;

    public int GetTotalBPointSpent() => totalBPointSpent;

    public float GetTotalBoot() => totalBoot;

    public string GetLastOffline() => lastTime;

    public int GetOutfitCrafted() => outfitCrafted;

    public float GetTotalPlayTimeBySecond() => totalPlaytime;

    public string GetTotalPlaytime() => TimeUtil.TimeToString(totalPlaytime, TimeFommat.Symbol);

    /// <summary>Enough for the first levels of the first dish, and from the second bar on for the first upgrades too.</summary>
    static BigNumber StartingMoney(int level)
    {
        var (dishLevels, upgrades) = level switch { 1 => (9, 0), < 4 => (5, 3), _ => (10, 4) };
        var config = ProfileManager.Config;
        return config.GetMenuDataConfig().GetFirstMoneyToUpgrade(dishLevels) + config.GetUpgradeDataByLevel().GetFirstMoneyToUpgrade(upgrades);
    }

    void Restore(ResourceSave from)
    {
        (totalMoney, totalMoneEarn, totalMoneySpent) = (from.totalMoney, from.totalMoneEarn, from.totalMoneySpent);
        (oneMinMoneyEarn, oneMinCouter) = (from.oneMinMoneyEarn, from.oneMinCouter);
        (totalGemsSpent, totalGemsEarn) = (from.totalGemsSpent, from.totalGemsEarn);
        (totalFishsSpent, totalFishsEarn) = (from.totalFishsSpent, from.totalFishsEarn);
        (totalBPointSpent, totalBPointEarn) = (from.totalBPointSpent, from.totalBPointEarn);
        (totalPlaytime, lastTime, outfitCrafted) = (from.totalPlaytime, from.lastTime, from.outfitCrafted);
    }

    void MoneyChanged()
    {
        // A reward taken in the cat house must not cost the player what the bar earned meanwhile.
        if (getOfflineRev && ProfileManager.Player.MainGame)
            SaveLastTime();
        EventManager.TriggerEvent(EventName.UpdateTotalPanel);
        EventManager.TriggerEvent(EventName.ChangeMoney);
    }

    void Count(ref int counter, int value)
    {
        counter = Counts.Add(counter, value);
        IsMarkChangeData();
    }
}
