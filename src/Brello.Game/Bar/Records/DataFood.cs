namespace Brello.Game.Bar.Records;

/// <summary>One saved dish. Its multipliers are rebuilt at every load, by replaying the bought upgrades.</summary>
public sealed class DataFood
{
    public int level;
    public FoodID foodID;

    /// <summary>Per portion, before multipliers. The running dish holds this very object.</summary>
    public BigNumber profit = new();

    public bool able;

    [NotSaved] public float totalBoot = 1;
    [NotSaved] public float timeReduce = 1;
    [NotSaved] public float foodRate;

    public float GetTotalBoost() => totalBoot;

    public float GetReduceTime() => timeReduce;

    public float GetFoodRate() => foodRate;

    public void SetFoodRate(float value) => foodRate = value;

    public void AddTotalBoost(float value)
    {
        totalBoot *= value;
        EventManager.TriggerEvent(EventName.ChangeBoostProfit);
    }

    /// <summary>Halves the cooking time, whatever the amount.</summary>
    public void ReduceTime(float value) => timeReduce *= 2;
}
