/*
 * Starts the tables and the account-wide records, then drives the records' timers each frame. In a
 * Test build the developer keys are read around that update. The static Player and Config go
 * through Instance, so they work only once it exists. The records of a single level are loaded by
 * PlayerData.LoadDataLevel, not here.
 */
namespace Brello.Game.Core.Profile;

/// <summary>The kind of build. A Test build sends no analytics, and has the cheat panel and the developer keys.</summary>
public enum VersionStatus { Publish, Test }

/// <summary>Owns the player's saved state and the tables for the whole run.</summary>
public sealed class ProfileManager : Singleton<ProfileManager>
{
    public required VersionStatus versionStatus;
    public required PlayerData playerData;
    public required DataConfig dataConfig;

    /// <summary>The bar just loaded had never been visited.</summary>
    bool firstLoadLevel;

    public static PlayerData Player => Instance.playerData;
    public static DataConfig Config => Instance.dataConfig;
    public static bool IsTestBuild => Instance.versionStatus == VersionStatus.Test;

    public bool IsMusicOn() => playerData.globalResourceSave.musicOn;

    public bool IsSoundOn() => playerData.globalResourceSave.soundOn;

    public bool GetFirstLoadLevel() => firstLoadLevel;

    public void SetFirstLoadLevel(bool value) => firstLoadLevel = value;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The tables come first, as LoadData asks Config.HasLevel whether the stored level exists.
        dataConfig.Start(playerData);
        playerData.LoadData();
        // The notice polls Preferences.IsDamaged, so damage found during the load above is still
        // told.
        Catalog.Spawn(SaveNotice.TemplatePath, Node);
    }

    protected override void OnUpdate()
    {
        if (IsTestBuild)
            ReadDeveloperKeys();
        playerData.Update();
        if (IsTestBuild && Input.KeyPressed(Key.S))
            Rewrite(playerData.dailyRewardManager);
    }

    void ReadDeveloperKeys()
    {
        // Clears the stored texts only. The records in memory stay, and one that is marked later
        // is written again.
        if (Input.KeyPressed(Key.C))
            Preferences.Current.DeleteAll();
        // Goes straight to the wallet, past the test in PlayerData.AddMoney that drops money
        // during a load.
        if (Input.KeyPressed(Key.B))
            playerData.GetResource().AddMoney(10_000);
        if (Input.KeyPressed(Key.M))
            playerData.SaveCurrentLevel(playerData.currentLevel);
        if (Input.KeyPressed(Key.N))
        {
            // Builds the keys as SaveDataBase does, prefix then level: at level 2 the first is
            // "MenuSave_2".
            foreach (string prefix in (string[])["MenuSave_", "ResourceSave_", "UpgradeSave_", "QuestDataSave_"])
                Preferences.Current.Delete(prefix + playerData.currentLevel);
        }
        if (Input.KeyPressed(Key.V))
        {
            foreach (var tutorial in Enum.GetValues<TutorialType>())
                playerData.tutorialSave.AddTutorialDone(tutorial);
            playerData.SaveData();
        }
        if (Input.KeyPressed(Key.Z))
            Rewrite(playerData.tutorialSave);
    }

    /// <summary>
    /// An unmarked record is not written, so the mark comes first. SaveData then writes the other
    /// marked records too.
    /// </summary>
    void Rewrite(SavedRecord record)
    {
        record.IsMarkChangeData();
        playerData.SaveData();
    }
}
