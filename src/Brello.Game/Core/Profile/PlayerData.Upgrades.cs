/*
 * Turns a bought upgrade into its effect on the current level's records and, once the bar is
 * built, on the running bar. PlayerData.OnUpgrade records the purchase, calls
 * GetRewardOnUpgradeData with firstLoad false and then saves; a replay passes true and gets no
 * bar. GetUpgradeSave follows currentLevel, so that must already be the upgrade's level. A floor
 * takes its own path through AddFloor.
 */
namespace Brello.Game.Core.Profile;

public sealed partial class PlayerData
{
    /// <summary>Applies an upgrade when it is bought, and again whenever its bar is loaded, as only the purchase itself is saved.</summary>
    /// <param name="firstLoad">This is such a replay. It changes the records alone, from which the bar then builds itself.</param>
    public void GetRewardOnUpgradeData(UpgradeData upgradeData, bool firstLoad)
    {
        var upgrades = GetUpgradeSave();
        // Null on a replay, and until LoadDataLevel has finished, so the bar steps below are
        // skipped while the record steps still run.
        var bar = doneInit && !firstLoad ? GameManager.Instance : null;
        float amount = upgradeData.refAmount;
        upgrades.DataOnUpgrade(upgradeData);
        switch (upgradeData.upgradeType)
        {
            case UpgradeType.AddCheff:
                upgrades.AddStaff(amount);
                bar?.kitchenManager.HireBoughtCooks();
                // A replayed cook shows that one was bought before, so the tutorial counts as
                // done. The test keeps later replays from saving again.
                if (firstLoad && !tutorialSave.IsDoneTutorial(TutorialType.UnlockNewStaff))
                {
                    tutorialSave.AddTutorialDone(TutorialType.UnlockNewStaff);
                    SaveData();
                }
                break;
            case UpgradeType.AddCustomer:
                upgrades.AddCustomer(amount);
                // The cast drops any fraction: an amount of 2.5 is recorded as 2.5 but calls 2
                // customers.
                bar?.lobbyManager.CallCustomer((int)amount);
                break;
            case UpgradeType.ReduceTime:
                bar?.kitchenManager.GetFoodController(upgradeData.foodID)?.ReduceTime(amount);
                // The dish record comes through GetMenuSave, so at EventLevel it is dataLevel1's,
                // unlike the upgrade record.
                GetDataFoodSave().ReduceTime(upgradeData.foodID, amount);
                break;
            case UpgradeType.IncreasePrice:
                bar?.kitchenManager.GetFoodController(upgradeData.foodID)?.BootProfit(amount);
                GetDataFoodSave().BootProfit(upgradeData.foodID, amount);
                break;
            case UpgradeType.IncreaseSpeedCheff:
                upgrades.IncreaseStaffSpeed(amount);
                bar?.kitchenManager.UpdateStaffSpeed();
                break;
            case UpgradeType.AddTable:
                upgrades.UnlockTable(upgradeData.refID);
                upgrades.AddCustomer(amount);
                bar?.lobbyManager.BuildTable(upgradeData.refID);
                break;
            case UpgradeType.AddTotalBoot:
                GetResource().AddTotalBoot(amount);
                break;
            case UpgradeType.AddFloor:
                // Here amount is the floor's number and refID its table. AddFloor needs firstLoad
                // because it fetches the floor manager itself, without the doneInit test.
                AddFloor((int)amount, upgradeData.refID, firstLoad);
                break;
            case UpgradeType.AddWaiter:
                upgrades.AddWaiter(1);
                bar?.lobbyManager.HireBoughtWaiters();
                break;
            case UpgradeType.IncreaseSpeedWaiter:
                upgrades.IncreaseWaiterSpeed(amount);
                bar?.lobbyManager.UpdateWaiterSpeed();
                break;
        }
    }

    void AddFloor(int floorID, int tableID, bool firstLoad)
    {
        var upgrades = GetUpgradeSave();
        var floors = GameManager.Instance?.floorManager;
        upgrades.UnlockFloor(floorID);
        upgrades.UnlockTable(tableID);
        // Only a replay adds the waiter here; a live purchase records the floor and its table,
        // then hands over to UnlockFloor.
        if (firstLoad)
        {
            floors?.AddCustomerToFirstTable(floorID);
            upgrades.AddWaiter(1);
        }
        else
        {
            // The new floor counts its own customers once it has landed.
            floors?.UnlockFloor(floorID, tableID);
        }
    }
}
