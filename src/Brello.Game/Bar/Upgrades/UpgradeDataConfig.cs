namespace Brello.Game.Bar.Upgrades;

/// <summary>The upgrades of every bar, by level.</summary>
public sealed class UpgradeDataConfig
{
    public List<UpgradeDataByLevel> upgradeDatas = [];

    public UpgradeDataByLevel GetUpgradeDataByLevel(int level) => upgradeDatas[level];
}

/// <summary>One bar's upgrades, in the order in which they are offered.</summary>
public sealed class UpgradeDataByLevel
{
    public List<UpgradeData> upgradeDatas = [];

    public UpgradeData? GetUpgradeDataByType(UpgradeType upgradeType) => upgradeDatas.Find(upgrade => upgrade.upgradeType == upgradeType);

    public UpgradeData? GetUpgradeDataByID(int upgradeID) => upgradeDatas.Find(upgrade => upgrade.upgradeID == upgradeID);

    /// <summary>What the first few upgrades cost together.</summary>
    public BigNumber GetFirstMoneyToUpgrade(int index) =>
        upgradeDatas.Take(index).Aggregate(new BigNumber(), (sum, upgrade) => sum.Add(upgrade.priceUpgrade));
}
