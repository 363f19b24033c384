namespace Brello.Game.Bar.Kitchen;

/// <summary>The running state of one dish.</summary>
public sealed class FoodBase
{
    /// <summary>0 while the dish is locked.</summary>
    public int level;

    public required FoodID foodID;

    /// <summary>In the order in which they are won.</summary>
    public required List<Machine> machines;

    /// <summary>Per portion, before any multiplier. The saved dish holds this very object.</summary>
    public BigNumber profit = new();

    public bool able;
    public float totalBoot = 1;
    public float timeBoost = 1;

    public void OffMachines() => machines.ForEach(machine => machine.ChangeMachineStatus(MachineStatus.Lock));

    public void LoadMachineFloor(int floor) => machines.ForEach(machine => machine.floor = floor);

    public Machine? GetMachineFree(int countMachineActive)
    {
        for (int i = 0; i < countMachineActive; i++)
        {
            if (machines[i].IsFree())
                return machines[i];
        }
        return null;
    }
}
