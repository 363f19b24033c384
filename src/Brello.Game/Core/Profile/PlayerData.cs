namespace Brello.Game.Core.Profile;

/// <summary>The root of all saved state: the account-wide records, and a slot of records for each bar.</summary>
public sealed partial class PlayerData
{
    public const int FirstLevel = 1;
    public const int LastLevel = 7;
    public const int EventLevel = -1;
    public const string LevelKey = "PLayerLevel";

    const string SETUPDONE = "setupdone";
    const int DepositPerUpgrade = 10;

    public string setupVersion = "";
    public readonly GlobalResourceSave globalResourceSave = new();
    public readonly MerchandiseSave merchandiseSave = new();
    public readonly BoostSave boostSave = new();
    public readonly OutfitSave outfitSave = new();
    public readonly TutorialSave tutorialSave = new();
    public readonly InviteSave inviteSave = new();
    public readonly DailyRewardManager dailyRewardManager = new();
    public readonly OutfitMaterialManager outfitMaterialManager = new();
    public readonly SkinSave skinSave = new();
    public readonly EmeralSave emeralSave = new();
    public readonly MiniGameSave miniGameSave = new();
    public readonly QuestDataSave questDataSave = new();

    public readonly DataSaveByLevel dataLevel1 = new(), dataLevel2 = new(), dataLevel3 = new(), dataLevel4 = new();
    public readonly DataSaveByLevel dataLevel5 = new(), dataLevel6 = new(), dataLevel7 = new(), dataLevel8 = new();

    /// <summary>Absent while the event keeps no record of its own.</summary>
    public GameEventSave? event1Save;

    public readonly DataSaveByLevel dataEvent1 = new();
    public readonly HomeSave homeSave = new();
    public int currentLevel = FirstLevel;

    /// <summary>The bar is built, so an upgrade acts on it as well as on the records.</summary>
    bool doneInit;

    public int CurrentLevel { get => currentLevel; set => currentLevel = value; }

    /// <summary>Minutes away before offline earnings are offered.</summary>
    public float MinOfflineTime { get; set; } = ConstantValue.MIN_OFFLINE_TIME;

    /// <summary>In a bar, not in the cat house.</summary>
    public bool MainGame { get; private set; } = true;

    public HomeSave HomeSave => homeSave;

    DataSaveByLevel Slot => currentLevel switch
    {
        EventLevel => dataEvent1,
        1 => dataLevel2,
        2 => dataLevel3,
        3 => dataLevel4,
        4 => dataLevel5,
        5 => dataLevel6,
        6 => dataLevel7,
        7 => dataLevel8,
        _ => dataLevel1,
    };

    /// <summary>Toggles <see cref="MainGame"/>. A running switch has the last word, as it refuses any that would undo it.</summary>
    public void SwitchMainGame() => MainGame = LoadSceneManager.Instance is { IsSwitching: true } loader ? loader.IsBoundForBar : !MainGame;

    public MenuSave GetMenuSave() => (currentLevel == EventLevel ? dataLevel1 : Slot).menuSave;

    public ResourceSave GetResource() => Slot.resourceSave;

    public UpgradeSave GetUpgradeSave() => Slot.upgradeDataSave;

    public CharacterSave GetCharacterSave() => Slot.characterSave;

    public GameEventSave? GetGameEventSave() => currentLevel == EventLevel ? event1Save : null;

    public TutorialSave GetTutorialSave() => tutorialSave;

    public InviteSave GetInviteSave() => inviteSave;

    public DataFoodSave GetDataFoodSave() => GetMenuSave().dataFoodSave;

    public DataFood? GetDataFood(FoodID foodID) => GetMenuSave().GetDataFood(foodID);

    /// <summary>The stored level; the first when none is stored, or one that the game does not have.</summary>
    public int GetCurrentLevel() =>
        Preferences.Current.GetInt(LevelKey, FirstLevel) is var level && ProfileManager.Config.HasLevel(level) ? level : FirstLevel;

    public void SetCurrentLevel() => currentLevel = GetCurrentLevel();

    /// <summary>Chooses the level for <see cref="LoadSceneManager.ChangeLevel"/> to load. Refused, as that is, while a switch runs.</summary>
    public void SaveCurrentLevel(int level)
    {
        if (LoadSceneManager.Instance.IsSwitching)
            return;

        // What the bar being left has only marked could not be written afterwards.
        SaveData();
        Log.Info($"Save current level: {level}");
        currentLevel = level;
        Preferences.Current.SetInt(LevelKey, level);
        globalResourceSave.SetReachedLevel(level);
    }

    /// <summary>Loads the account-wide records. Some of them talk to the HUD and the tutorial, which must exist by now.</summary>
    public void LoadData()
    {
        SetCurrentLevel();
        SavedRecord[] records =
        [
            merchandiseSave, globalResourceSave, boostSave, outfitSave, dailyRewardManager, outfitMaterialManager,
            emeralSave, skinSave, miniGameSave, tutorialSave, inviteSave, homeSave,
        ];
        foreach (var record in records)
            record.LoadData();

        // Only a wallet that had to start afresh can be behind the bar that the player is in.
        globalResourceSave.SetReachedLevel(currentLevel);
        LoadSceneManager.Instance.AddTotalProgress(40);
    }

    /// <summary>Loads the current level's records and builds its bar, whose scene is loaded.</summary>
    public void LoadDataLevel()
    {
        doneInit = false;
        Log.Info($"Load data level: {currentLevel}");
        GetMenuSave().LoadData(currentLevel);
        GetResource().LoadData(currentLevel);
        CountAwayFromLatest();
        GetUpgradeSave().LoadData(currentLevel);
        GetCharacterSave().LoadData(currentLevel);
        questDataSave.LoadData(currentLevel);
        GetGameEventSave()?.LoadData(currentLevel);

        LoadSceneManager.Instance.AddTotalProgress(30);
        GameManager.Current.InitRestaurant();
        LoadSceneManager.Instance.ILoadDataDone();
        InviteHelperManager.Instance.InitData();
        doneInit = true;
        EventManager.TriggerEvent(EventName.UpdateTotalPanel);
    }

    /// <summary>Writes the marked records. The two quests and the house write themselves.</summary>
    public void SaveData()
    {
        CountAwayFromLatest();
        globalResourceSave.NoteTime(GetResource().lastTime);
        GetMenuSave().SaveData(currentLevel);
        GetResource().SaveData(currentLevel);
        GetUpgradeSave().SaveData(currentLevel);
        GetCharacterSave().SaveData(currentLevel);

        ReadOnlySpan<SavedRecord> records =
        [
            tutorialSave, inviteSave, merchandiseSave, globalResourceSave, boostSave, outfitSave,
            dailyRewardManager, outfitMaterialManager, skinSave, miniGameSave,
        ];
        foreach (var record in records)
            record.SaveData();
    }

    /// <summary>Time away counts only past the latest moment seen, so a clock set back pays nothing until it passes that again.</summary>
    void CountAwayFromLatest()
    {
        var wallet = GetResource();
        if (DateText.Read(wallet.lastTime) != null)
            wallet.lastTime = DateText.Later(wallet.lastTime, globalResourceSave.latestTime);
    }

    public void SaveMenuData(FoodBase foodBase)
    {
        GetDataFoodSave().SaveFoodData(foodBase);
        GetMenuSave().IsMarkChangeData();
        SaveData();
    }

    /// <summary>Money that arrives while a scene is loading is dropped.</summary>
    public void AddMoney(BigNumber value)
    {
        if (!LoadSceneManager.Instance.isLoadDataDone)
            return;

        GetResource().AddMoney(value);
        GetResource().MarkAndSave(currentLevel);
    }

    /// <summary>Takes what there is; the caller tests that it is enough.</summary>
    public void ConsumeMoney(BigNumber value)
    {
        GetResource().Consume(value);
        GetResource().MarkAndSave(currentLevel);
    }

    public bool IsUpgraded(int upgradeID) => GetUpgradeSave().IsUpgraded(upgradeID);

    /// <summary>Records and applies a bought upgrade. The caller takes its price.</summary>
    public void OnUpgrade(UpgradeData upgradeData)
    {
        var upgrades = GetUpgradeSave();
        upgrades.OnUpgrade(upgradeData.upgradeID);
        upgrades.AddUpgradeCheck(upgradeData.upgradeType);
        upgrades.TrackUpgrade(upgradeData.upgradeType);
        upgrades.IsMarkChangeData();
        GetRewardOnUpgradeData(upgradeData, firstLoad: false);
        globalResourceSave.AddDeposit(DepositPerUpgrade);
        SaveData();
    }

    /// <summary>Runs the records' timers. The bar's stand still while the player is in the house.</summary>
    public void Update()
    {
        if (MainGame)
        {
            GetResource().Update();
            GetMenuSave().Update();
            inviteSave.Update();
        }
        boostSave.Update();
        globalResourceSave.Update();
        outfitMaterialManager.Update();
        skinSave.Update();
        homeSave.Update();
    }

    /// <summary>How much of all its dishes' levels the bar has bought, from 0 to 1.</summary>
    public float GetUpgradeFoodProcess() =>
        (float)GetDataFoodSave().GetTotalLevelUpgraded() / ProfileManager.Config.GetMenuDataByLevel().GetAllFoodMaxLevel();

    /// <summary>Records, once, the version that the player started with.</summary>
    public void CheckSetup()
    {
        if (Preferences.Current.GetString(SETUPDONE) != "")
            return;

        setupVersion = Application.Version;
        PelkoFirebaseManager.Instance.SetUserProperty("Install_Version", setupVersion);
        Log.Info($"Install version: {setupVersion}");
        Preferences.Current.SetString(SETUPDONE, setupVersion);
    }
}
