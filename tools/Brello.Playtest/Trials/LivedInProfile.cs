/*
 * Plays one seeded game in memory until its save is well filled, then lets trials reopen copies of
 * that save and judge them. The constructor takes the stored texts, the game clock's time and a
 * table of measures together, once the game is paused. A trial takes a Copy, spoils it, starts it
 * with Open and hands the driver to Examine, which yields a line for each fault and nothing for a
 * sound game.
 */
using Brello.Playtest.Play;

namespace Brello.Playtest.Trials;

/// <summary>A profile with something in every record, to be copied and put through mishaps.</summary>
public sealed class LivedInProfile
{
    public const int Level = 4;

    readonly int seed;
    readonly DateTimeOffset closedAt;
    /// <summary>
    /// The floor that Examine holds a reopened game to, measured when Texts was taken.
    /// </summary>
    readonly Dictionary<string, double> holdings;

    public LivedInProfile(int seed)
    {
        this.seed = seed;
        var store = new MemoryStore();
        using var game = new GameDriver(Level, seed: seed, store: store) { FrameTime = 1 / 30f };
        game.Grow();
        game.Grant(money: 1e12, gems: 5000, buildPoints: 5000, goldFish: 200);
        var player = game.Player;
        player.skinSave.GachaSkin();
        player.skinSave.AddSkinWatchCount(game.Config.skinDataConfig.skinDatas[^1].skinID);
        // Index counts from 0, so the hat is equipped under the id 0, the clothes under 1 and the
        // tool under 2.
        foreach (var (saveId, slot) in ((OutfitType[])[OutfitType.Hat, OutfitType.Clothes, OutfitType.Tool]).Index())
        {
            player.outfitSave.AddOutfit(slot, 1, Rarity.Epic, showUI: false);
            player.outfitSave.OnEquipOutfit(slot, saveId, isCheff: true);
        }
        player.merchandiseSave.BuyMerchandise(MerchantType.TipChance);
        player.boostSave.AddAdsBoost();
        player.inviteSave.OnInvite();
        player.GetMenuSave().OnMarketingFood(player.GetDataFoodSave().foods[0].foodID);
        game.Wallet.OnSaveBoughtIAPPackage(OfferID.Vip1Pack);
        game.Wallet.ConsumeSuitcase(OfferID.PeasantSuitcase);
        game.Wallet.AddTodayFishingCount();
        game.Furnish();
        player.homeSave.BuyFurniture(3, FurnitureType.Bed, price: 1);
        player.homeSave.BuyFood(game.Config.catFoodDataConfig.catFoodDatas[0].foodID);
        player.miniGameSave.breakEggSave.UpdateReward(OfferID.Gems);
        game.Run(30);
        // Paused before the store is read, so that whatever the pause makes the game write is in
        // Texts too.
        game.Stage.SetPaused(true);

        (Texts, closedAt, holdings) = (store.Values, game.Clock.GetUtcNow(), Holdings(player));
    }

    /// <summary>What is stored, by key.</summary>
    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <summary>
    /// Gives the caller a store of its own, so that what a trial writes there reaches neither Texts
    /// nor another copy.
    /// </summary>
    public MemoryStore Copy()
    {
        var store = new MemoryStore();
        store.Commit(Texts.ToDictionary(entry => entry.Key, entry => (string?)entry.Value));
        return store;
    }

    /// <summary>Starts a game on a copy, this long after the profile was closed.</summary>
    public GameDriver Open(IPreferenceStore store, TimeSpan away = default)
    {
        // The game is returned before it is playable, its clock already moved; the caller runs it
        // on and disposes of it.
        var game = new GameDriver(tutorialsDone: false, seed: seed, store: store, waitUntilPlayable: false) { FrameTime = 1 / 30f };
        game.Clock.AdjustTime(closedAt + away);
        return game;
    }

    /// <summary>Plays a game that was opened on a copy: it must still hold what the profile did, and work from end to end.</summary>
    /// <param name="damagedKey">A record that may have lost what it held.</param>
    public IEnumerable<string> Examine(GameDriver game, string damagedKey = "")
    {
        game.RunUntilPlayable();
        foreach (var (key, held) in Holdings(game.Player))
        {
            // Only a fall counts: 3 pieces of furniture may become 4, but not 2. A key the profile
            // did not measure has a floor of 0, as when the game opens on another level.
            if (key != damagedKey && held < holdings.GetValueOrDefault(key))
                yield return $"{key} has fallen from {holdings[key]} to {held}";
        }

        var monkey = new Monkey(game, seed);
        if (!monkey.FindTheBar())
            yield return $"no way to the bar: {monkey.DescribeScreen()}";
        if (!game.Serves())
            yield return "the bar serves nothing";

        // The bar is sought again after the visits, so that a screen with no way out shows as a
        // fault.
        monkey.VisitEveryScreen();
        if (!monkey.FindTheBar())
            yield return $"no way back to the bar: {monkey.DescribeScreen()}";
        foreach (string currency in game.BadCurrencies())
            yield return currency;
    }

    /// <summary>One measure of each record that only the player's own doing could lower.</summary>
    static Dictionary<string, double> Holdings(PlayerData player) => new()
    {
        ["GlobalResourceSaves_"] = player.globalResourceSave.gem,
        ["MerchandiseSave_"] = player.merchandiseSave.ownedMerchandises.Count,
        ["OutfitSave_"] = player.outfitSave.ownedOutfitLists.Count,
        ["OutfitMaterialManager_"] = player.outfitMaterialManager.commonMaterial,
        ["SkinSave"] = player.skinSave.SkinCount,
        ["Tutorial_"] = player.tutorialSave.tutorial.Count,
        ["EmeralSave"] = player.emeralSave.currentProgress,
        ["HomeSaves_"] = player.homeSave.furnitureSaves.Count,
        ["MiniGameSaves_"] = player.miniGameSave.breakEggSave.itemRewardToSaves.Count,
        ["DailyReward"] = player.dailyRewardManager.dayPassed,
        [$"MenuSave_{player.currentLevel}"] = player.GetDataFoodSave().GetTotalLevelUpgraded(),
        [$"ResourceSave_{player.currentLevel}"] = player.GetResource().totalGemsEarn,
        [$"UpgradeSave_{player.currentLevel}"] = player.GetUpgradeSave().upgradeIDs.Count,
    };
}
