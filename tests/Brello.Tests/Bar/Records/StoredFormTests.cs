/*
 * Pins the JSON that a first start leaves in the preferences, record by record. Starting a game
 * writes the records, and AssertStored then reads each one back by its key and compares its member
 * names with a written list. Values are not compared, so the test speaks only for the shape of the
 * stored data.
 */
using System.Text.Json;

namespace Brello.Tests.Bar.Records;

public sealed class StoredFormTests
{
    /// <summary>Fields are saved by their names, so renaming one would lose it from every player's profile.</summary>
    [Fact]
    public void AFirstStartStoresTheseMembers()
    {
        // The game stays open through the checks, which read from the current preferences.
        using var game = new GameDriver();
        AssertStored("MenuSave_1", "stringSave dataFoodSave playTime marketedFood marketingCount foodMarketingTimeRemain foodMarketingCoolDown"
            + " foodMarketingEnd foodMarketingCoolDownEnd onWaitPromotion onPromotion");
        // Odd spellings here and below are the stored names themselves; correcting one in the
        // class alone would change the saved form.
        AssertStored("ResourceSave_1", "stringSave totalMoney totalMoneEarn totalMoneySpent oneMinMoneyEarn totalGemsSpent totalGemsEarn"
            + " totalFishsSpent totalFishsEarn totalBPointSpent totalBPointEarn totalPlaytime oneMinCouter lastTime outfitCrafted");
        AssertStored("UpgradeSave_1", "stringSave tableUnlockID floorUnlockID upgradeIDs upgradedTrack upgraded");
        AssertStored("OutfitSave_", "ownedOutfitLists cheated");
        AssertStored("OutfitMaterialManager_", "stringSave timeEndRandomOutfit commonMaterial rareMaterial epicMaterial craftTimeCount"
            + " timeRemaining timeRemainingToNextDay outfitRandoms timeResetDay timeCreatedToday canCraft");
        AssertStored("SkinSave", "stringSave ownedSkins catCount skinWatches skinPersentGachas currentCheffSkinID currentWaiterSkinID"
            + " currentCountGacha claimFirstPurchaseReward starvedUntil");
        AssertStored("MerchandiseSave_", "ownedMerchandises");
        AssertStored("BoostSave_", "adsBoostTimeRemain boostEnd adsBoostSpeedTimeRemain boostSpeedEnd x2BoostTimeRemain x2BoostEnd"
            + " x5BoostTimeRemain x5BoostEnd");
        AssertStored("DailyReward", "stringSave dayReceived endDaily lastDay dayPassed");
        AssertStored("EmeralSave", "stringSave levelQuest currentProgress currrentTargetProgress");
        AssertStored("QuestDataSave_1", "stringSave currentQuestIndex currentProgressQuest progressTarget isDone isDoneAll currentQuestFoodID"
            + " questData");
        AssertStored("Invite_Save", "hatInvite bodyInvite toolInvite timeDoneCooldown timeRemain timeEndInvite lastInvite");

        // The comparison is by order as well as by name, so adding, removing or moving a member
        // fails too. IsChangeData comes first in every record and is put in here rather than
        // repeated in each list.
        static void AssertStored(string key, string members) => Assert.Equal(
            ["IsChangeData", .. members.Split(' ')],
            JsonElement.Parse(Preferences.Current.GetString(key)).EnumerateObject().Select(member => member.Name));
    }
}
