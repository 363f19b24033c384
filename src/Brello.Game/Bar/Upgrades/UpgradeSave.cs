/*
 * Records which upgrades a bar has bought, and derives from them the head counts, the speeds and
 * the list still on offer. LoadData puts the derived values back to their base, then LoadProperty
 * walks the configured upgrades, replaying the bought ones through ProfileManager.Player and
 * listing the rest. A purchase takes several calls: OnUpgrade records the id, DataOnUpgrade takes
 * the upgrade off the offer, and the Add, Increase and Unlock methods apply effects. None of these
 * does another's part.
 */
namespace Brello.Game.Bar.Upgrades;

/// <summary>What was bought in a bar. Everything that follows from it is rebuilt at load, by replaying the purchases.</summary>
public sealed class UpgradeSave : SaveDataBase
{
    const float SpeedStep = 1.25f;

    public List<int> tableUnlockID = [];
    public List<int> floorUnlockID = [];
    public List<int> upgradeIDs = [];
    public string upgradedTrack = "";
    public List<UpgradeType> upgraded = [];

    [NotSaved] public int staffCount = 1;
    [NotSaved] public int customerCount = 1;
    [NotSaved] public int waiterCount;
    [NotSaved] public float staffSpeed = 1;
    [NotSaved] public float waiterSpeed = 1;

    /// <summary>Not bought yet, in the order of offer.</summary>
    [NotSaved] public List<UpgradeData> upgradeDatasRemain = [];

    /// <summary>
    /// Looked up at each use, so it follows the current bar. It is the configuration's own list and
    /// must not be changed.
    /// </summary>
    static List<UpgradeData> Offered => ProfileManager.Config.GetUpgradeDataByLevel().upgradeDatas;

    public override void LoadData(int level)
    {
        SetStringSave("UpgradeSave_");
        var stored = ReadSaved<UpgradeSave>(level);
        var from = stored ?? new UpgradeSave();
        (floorUnlockID, upgradeIDs, upgradedTrack, upgraded) = (from.floorUnlockID, from.upgradeIDs, from.upgradedTrack, from.upgraded);
        // Tables are left to the replay, not copied from the save. Floors are copied, and
        // UnlockFloor ignores one that is already there.
        tableUnlockID.Clear();
        (staffCount, customerCount, waiterCount, staffSpeed, waiterSpeed) = (1, 1, 0, 1, 1);
        if (stored == null)
            MarkAndSave(level);
        // Must come after the reset above, or the replayed bonuses would pile up on those of the
        // bar loaded before.
        LoadProperty();
    }

    /// <summary>
    /// To be called once for each upgrade: the list keeps repeats, and IsOutOfUpgrade goes by its
    /// count.
    /// </summary>
    public void OnUpgrade(int upgradeID) => upgradeIDs.Add(upgradeID);

    public void AddUpgradeCheck(UpgradeType upgradeType)
    {
        upgraded.Add(upgradeType);
        PelkoAnalyticsManager.Instance.TrackUpgrade(upgradeType);
    }

    public void TrackUpgrade(UpgradeType upgradeType)
    {
        upgradedTrack += $"{upgradeType} | ";
        IsMarkChangeData();
    }

    /// <summary>
    /// Finds the entry by reference, so it needs the configuration's own object, not a copy with
    /// the same id.
    /// </summary>
    public void DataOnUpgrade(UpgradeData upgradeData) => upgradeDatasRemain.Remove(upgradeData);

    /// <summary>
    /// The fraction is cut off, not rounded: 2.9 adds 2 cooks. The same goes for customers and
    /// waiters.
    /// </summary>
    public void AddStaff(float value) => staffCount += (int)value;

    public void AddCustomer(float value) => customerCount += (int)value;

    public void AddWaiter(float value) => waiterCount += (int)value;

    /// <summary>
    /// The steps multiply: two upgrades give 1.25 × 1.25 = 1.5625 times the base speed, whatever
    /// the value passed.
    /// </summary>
    public void IncreaseStaffSpeed(float value) => staffSpeed *= SpeedStep;

    public void IncreaseWaiterSpeed(float value) => waiterSpeed *= SpeedStep;

    public void UnlockTable(int tableID)
    {
        if (!tableUnlockID.Contains(tableID))
            tableUnlockID.Add(tableID);
    }

    public void UnlockFloor(int floorID)
    {
        if (!IsFloorUnlocked(floorID))
            floorUnlockID.Add(floorID);
    }

    public bool IsUpgraded(int upgradeID) => upgradeIDs.Contains(upgradeID);

    /// <summary>
    /// Table 0 is there from the start and needs no entry in the list.
    /// </summary>
    public bool IsTableUnlocked(int tableId) => tableId == 0 || tableUnlockID.Contains(tableId);

    public bool IsFloorUnlocked(int areaID) => floorUnlockID.Contains(areaID);

    public bool CheckUpgradeAvailable() => GetUpgradeAvailable() != null;

    /// <summary>The next upgrade in order, if the bar can pay for it. A cheaper one further down does not count.</summary>
    public UpgradeData? GetUpgradeAvailable() =>
        upgradeDatasRemain is [var next, ..] && ProfileManager.Player.GetResource().IsHaveEnoughMoney(next.priceUpgrade) ? next : null;

    /// <summary>As many upgrades are bought as <paramref name="total"/>, or as the bar offers when that is 0.</summary>
    public bool IsOutOfUpgrade(int total = 0) => upgradeIDs.Count == (total == 0 ? Offered.Count : total);

    public int GetTotalStaff() => staffCount;

    public int GetTotalWaiter() => waiterCount;

    public int GetTotalCustomer() => customerCount;

    public float GetUpgradeSpeed() => staffSpeed;

    public float GetWaiterUpgradeSpeed() => waiterSpeed;

    /// <summary>
    /// This is the live list, whose first entry is the next offer, so a caller that reorders it
    /// changes what can be bought.
    /// </summary>
    public List<UpgradeData> GetRemainUpgrades() => upgradeDatasRemain;

    public string GetUpgradeTracked() => upgradedTrack;

    public List<UpgradeType> GetUpgraded() => upgraded;

    /// <summary>
    /// An id that the bar no longer offers would still be counted by IsOutOfUpgrade, which compares
    /// the number of ids with the number of offers.
    /// </summary>
    protected override void DropUnknown() => upgradeIDs.RemoveAll(id => !Offered.Exists(upgrade => upgrade.upgradeID == id));

    void LoadProperty()
    {
        upgradeDatasRemain.Clear();
        foreach (var upgrade in Offered)
        {
            // Each upgrade goes one way or the other, in configured order, which
            // GetUpgradeAvailable relies on when it takes the first.
            if (IsUpgraded(upgrade.upgradeID))
                ProfileManager.Player.GetRewardOnUpgradeData(upgrade, firstLoad: true);
            else
                upgradeDatasRemain.Add(upgrade);
        }
        EventManager.TriggerEvent(EventName.UpdateTotalPanel);
    }
}
