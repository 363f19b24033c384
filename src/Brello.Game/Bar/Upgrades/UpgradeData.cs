namespace Brello.Game.Bar.Upgrades;

public enum UpgradeType
{
    AddCheff, AddCustomer, ReduceTime, IncreasePrice, IncreaseSpeedCheff, AddTable, AddTotalBoot, AddFloor, AddWaiter, IncreaseSpeedWaiter,
}

/// <summary>An upgrade that can be bought once in its bar.</summary>
public sealed class UpgradeData
{
    public string upgradeName = "";
    public UpgradeType upgradeType;

    /// <summary>The dish that cooks faster or sells dearer.</summary>
    public FoodID foodID;

    /// <summary>A count, a price factor or a floor index, by the kind. Speed and time upgrades have fixed factors and ignore it.</summary>
    public float refAmount;

    public BigNumber priceUpgrade = new();
    public Sprite? sprIcon;
    public Sprite? sprIconBootType;

    /// <summary>The table that comes with the upgrade.</summary>
    public int refID;

    /// <summary>Unique within the bar; this is what is saved.</summary>
    public int upgradeID;
}
