namespace Brello.Game.Bar.Dining;

/// <summary>The upper floors. Floor id k is floor number k + 1; the ground floor, number 0, is always open.</summary>
public sealed class FloorManager : Component
{
    public required List<Floor> floors;

    static UpgradeSave Upgrades => ProfileManager.Player.GetUpgradeSave();

    public static bool IsOpen(int floorNumber) => floorNumber == 0 || Upgrades.IsFloorUnlocked(floorNumber - 1);

    /// <summary>The sum of the counts of the open floors, from a list by floor number.</summary>
    public static int SumOpen(List<int> perFloor) => perFloor.Where((_, floor) => IsOpen(floor)).Sum();

    public void InitFloorManager() => floors.ForEach(floor => floor.Init());

    public void InitFloor()
    {
        foreach (var floor in floors.Where((_, id) => Upgrades.IsFloorUnlocked(id)))
            floor.AbleObject();
    }

    public void UnlockFloor(int floorID, int tableID) => Run(DropIn(floorID, tableID));

    public void AddCustomerToFirstTable(int floorID) => Upgrades.AddCustomer(floors[floorID].firstTableOfFloor.ServingPositionCount());

    IEnumerator<Wait> DropIn(int floorID, int tableID)
    {
        var floor = floors[floorID];
        for (int i = 0; i < floor.trsObjectFloors.Count; i++)
        {
            floor.MoveObject(i, i == floor.trsObjectFloors.Count - 1 ? () => AnimDone(floorID, tableID) : null);
            yield return ConstantValue.seconds025;
        }
        GameManager.Current.ReAssign();
    }

    void AnimDone(int floorID, int tableID)
    {
        var lobby = GameManager.Current.lobbyManager;
        lobby.BuildTable(tableID);
        AddCustomerToFirstTable(floorID);
        lobby.MoveTableOnFollowFloor(tableID);
    }
}
