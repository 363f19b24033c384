namespace Brello.Game.Core.Events;

/// <summary>The game's events. A member and a text spelt like it are the same event.</summary>
public enum EventName
{
    UpdateStaffSpeed,
    UpdateTotalPanel,
    ChangeGem,
    ChangeMoney,
    ChangeBoostProfit,
    ChangeSuiteCase,
    ChangeRamdomOutfit,
    LetCheckCraftPanelMode,
    ChangeDataOutfit,
    ChangeBuildPoint,
    ChangeGoldFish,
    TutorialDone,
    CheckObjTutorial,
    ChangeMaterital,
    ChangeWoodFish,
    ChangeBrozeFish,
    ChangeFishingCount,
    ServeCustomer,
    ChangeQuest,
    UpdateQuest,
}
