/*
 * Follows the player's records through saving, restarting and changing bars. The tests change
 * state through GameDriver, then look either at the text under a record's key or at the values the
 * game holds after loading it again. Several rely on the rule that a record is written only once
 * it has been marked as changed, and on a bar's own records carrying its level number in their
 * key.
 */
using System.Text.Json;

namespace Brello.Tests.Core.Profile;

public class ProfileTests
{
    [Fact]
    public void AFreshProfileWritesItsRecordsAndFindsThemUnchanged()
    {
        var store = new MemoryStore();
        using var game = new GameDriver(tutorialsDone: false, store: store);
        string[] keys =
        [
            "GlobalResourceSaves_", "MerchandiseSave_", "BoostSave_", "Invite_Save", "EmeralSave", "DailyReward", "OutfitSave_",
            "OutfitMaterialManager_", "SkinSave", "Tutorial_", "HomeSaves_", "MiniGameSaves_",
            "MenuSave_1", "ResourceSave_1", "UpgradeSave_1", "CharacterSave_1", "QuestDataSave_1",
        ];
        // The prefix proves two things: the change mark comes first in the text, and it is already
        // cleared when the record is written.
        Assert.All(keys, key => Assert.StartsWith("""{"IsChangeData":false""", store.Values[key]));
        Assert.StartsWith("""{"IsChangeData":false,"stringSave":"ResourceSave_","totalMoney":{"value":""", store.Values["ResourceSave_1"]);
        Assert.Equal(Application.Version, store.Values["setupdone"]);
        // A copy, because the store goes on being written to during the restart.
        var before = new Dictionary<string, string>(store.Values);
        var money = new BigNumber(game.Money);

        game.Restart(crash: true);

        // These three stamp the time of a start.
        Assert.All(keys.Except(["ResourceSave_1", "GlobalResourceSaves_", "HomeSaves_"]), key => Assert.Equal(before[key], store.Values[key]));
        Assert.Equal(money.ToString3(), game.Money.ToString3());
        Assert.Equal((50, 1, 3), (game.Wallet.buildPoint, game.Wallet.reachedLevel, game.Player.homeSave.ownedFurnitures.Count));
    }

    [Fact]
    public void TheWalletIsStoredWithItsMembersInOrder()
    {
        using var game = new GameDriver();
        using var text = JsonDocument.Parse(Preferences.Current.GetString("GlobalResourceSaves_"));

        // Members are listed in the order of the stored text, so moving or renaming one fails as
        // surely as losing it.
        Assert.Equal(
            "IsChangeData gem fishMaterial buildPoint nobleSuitcase royalSuitcase rSuitcaseCounter pSuitcaseCoolDown pSuitcaseFlag freeAds freeGacha "
            + "boughtPack buyOnTutorial removeAds x2Revenue soundOn musicOn isHavePolice depositGems reachedLevel lastLevel "
            + "hasFirstPurchaseReward strLastDay firstAds latestTime",
            string.Join(' ', text.RootElement.EnumerateObject().Select(member => member.Name)));
    }

    [Fact]
    public void OnlyAMarkedRecordIsWritten()
    {
        using var game = new GameDriver();
        // Setting the field directly leaves the record unmarked, so the save that follows passes
        // over it.
        game.Wallet.gem = 77;
        game.Player.SaveData();
        Assert.DoesNotContain("\"gem\":77", game.Wallet.GetJsonData());

        game.Wallet.IsMarkChangeData();
        game.Player.SaveData();
        Assert.Contains("\"gem\":77", game.Wallet.GetJsonData());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDeveloperKeysActOnlyInATestBuild(bool testBuild)
    {
        using var game = new GameDriver(testBuild: testBuild);
        game.Type(Key.B);
        game.Type(Key.C);

        // In a test build the two keys together lift the money above 10,000 and remove the boost
        // record; otherwise neither happens.
        Assert.Equal(testBuild, game.Money.IsBigger(10_000));
        Assert.Equal(!testBuild, Preferences.Current.Has("BoostSave_"));
    }

    [Fact]
    public void AGrantBeforeTheNewBarHasLoadedTouchesNoneOfItsRecords()
    {
        using var game = new GameDriver(level: 2);
        // Given while bar 2 is open, so its record holds a sum that would be missed if another
        // bar's state were written over it.
        game.Grant(money: 123_000_000);
        game.GoToBar(1);
        game.Restart();

        foreach (int level in (int[])[2, 3])
        {
            // Has to be read before SaveCurrentLevel changes it, as ChangeLevel below needs the
            // bar being left.
            int from = game.Player.currentLevel;
            string stored = Preferences.Current.GetString($"ResourceSave_{level}");
            // From here the new level is current although its bar has not loaded, and the gems are
            // granted in that gap.
            game.Player.SaveCurrentLevel(level);
            game.Wallet.AddGem(5);
            Assert.Equal(stored, Preferences.Current.GetString($"ResourceSave_{level}"));

            LoadSceneManager.Instance.ChangeLevel(from, cheat: true);
            game.RunUntilPlayable();
            // Bar 2 must come back with its large sum, while for bar 3 a starting amount above 1
            // is enough.
            Assert.True(game.Money.IsBigger(level == 2 ? 123_000_000 : 1));
        }
    }

    [Fact]
    public void TheBarsTimersStandStillInTheHouse()
    {
        using var game = new GameDriver();
        game.GoToHouse();
        game.Wallet.ConsumeSuitcase(OfferID.PeasantSuitcase);
        float played = game.Player.GetResource().totalPlaytime;

        game.Run(2);

        Assert.Equal(played, game.Player.GetResource().totalPlaytime);
        // Two seconds have gone from a cooldown of 600, so the wallet's timer runs on while the
        // bar's playtime stands still.
        Assert.Equal(598, game.Wallet.pSuitcaseCoolDown, 0.1);
    }
}
