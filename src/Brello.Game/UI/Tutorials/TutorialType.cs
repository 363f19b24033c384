namespace Brello.Game.UI.Tutorials;

/// <summary>Saved as integers: add new kinds at the end.</summary>
public enum TutorialType
{
    UpgradeMachineLevel1,
    Upgrade,
    ExpandMap,
    Skin,
    Merchandise,
    InviteStaff,
    Marketing,
    BuyFirstPack,
    UpgradeMachineLevel2,
    UpgradePros,
    UnlockNewStaff,
    UnlockNewFloor,
    UnlockNewTable,
    UpgradeToLevel10,
    X2Profit,
    TouchMeoMeo,
    ToCatHome,
    BuildCatHome,
    GachaCat,
    AssignCat,
    CustomeStudio,
    CatchThef,
    InteractHome,
    Fishing,
    BuyCatFood,
    Quest,
}

public static class TutorialTypes
{
    /// <summary>These wait for a bar's first order, and then unlock its first machine.</summary>
    public static bool OpensBar(this TutorialType type) => type is TutorialType.UpgradeMachineLevel1 or TutorialType.UpgradeMachineLevel2;

    public static bool RunsInHouse(this TutorialType type) =>
        type is TutorialType.BuildCatHome or TutorialType.BuyCatFood or TutorialType.InteractHome or TutorialType.Fishing;
}
