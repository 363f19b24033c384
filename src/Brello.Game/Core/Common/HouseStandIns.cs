// Temporary, so that the rest can be built and run. Delete this file with the arrival of the cat house.
namespace Brello.Game.Core.Common;

public sealed class FurnitureDataConfig;

public sealed class CatFoodDataConfig;

public enum HomeMode { Normal, Build, Shop }

public sealed class HomeFood
{
    /// <summary>
    /// Nothing in this class lowers it, and neither IsEmpty nor IsHungry reads it, so it stays at
    /// 3600 unless a caller writes to it.
    /// </summary>
    public float foodRemain = 3600;

    public bool IsEmpty() => false;

    public bool IsHungry() => false;
}

public sealed class HomeSave : GlobalSaveDataBase
{
    public HomeFood homeFood = new();

    public void Update() { }

    public void ShareFood() { }

    public float GetCurrentRemain() => homeFood.foodRemain;
}

public sealed class HomeKitchen
{
    public Node pointCamera = new("Kitchen");
}

public sealed class HomeGameManager : Component
{
    /// <summary>
    /// Null at first despite its type, so it must be assigned before anything reads it.
    /// </summary>
    public FishingLake fishingLake = null!;
    public HomeKitchen homeKitchen = new();
    public HomeMode HomeMode;
    public BarLightManager? barLightManager;

    /// <summary>
    /// Nullable, for callers that also run while no house is registered; Current is for those that
    /// cannot do without one.
    /// </summary>
    public static HomeGameManager? Instance => Instances.Get<HomeGameManager>();
    public static HomeGameManager Current => Instances.Require<HomeGameManager>();

    /// <summary>
    /// Registration is what lets Instance and Current find this object. As a plain Component rather
    /// than a Manager, it does not ask for its node to outlive scene loads.
    /// </summary>
    protected override void OnCreate() => Instances.Set(this);
}

public sealed class UIFoodStatus : Component
{
    public void UpdateFoodStatus() { }
}

public sealed class PanelTotalHome : Component
{
    public void ShowMainFunction() { }

    public void TurnOnBlock() { }

    public void TurnOffBlock() { }

    public void ShowUI() { }
}

public sealed class PanelBuyFurniture : UIPanel;
