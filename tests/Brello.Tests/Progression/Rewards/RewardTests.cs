/*
 * Plays a real game through a driver to check that rewards reach the player's saves. Claims are
 * made directly on the manager or through a purchase, and holdings are compared before and after.
 * xUnit builds a new instance, and so a new game, for each case and disposes it afterwards.
 */
namespace Brello.Tests.Progression.Rewards;

public sealed class RewardTests : IDisposable
{
    readonly GameDriver game = new(level: 2);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryKindIsGrantedAndSurvivesACrash(bool inTheHouse)
    {
        if (inTheHouse)
            game.GoToHouse();
        // The 40 deposited gems are paid out by the claim too, so gems rise by 43: these 40 and 3
        // from the gem reward.
        game.Wallet.AddDeposit(40);
        var before = Holdings();
        double money = game.Money.ToDouble();

        // The fraction in 3.9 shows the rounding: counted things grow by 3, while boosts keep it,
        // as 3.9 minutes are 234 seconds.
        GameManager.ClaimItemReward(Enum.GetValues<OfferID>().Select(kind => new ItemReward(kind, 3.9f)), Screen.Center.WithZ());
        GameManager.ClaimItemEquip([new ItemEquip(OfferID.Outfit, OutfitType.Tool, Rarity.Rare, null, 4)]);
        game.Run(0.5f);
        game.Restart(crash: true);

        Assert.Equal([43, 3, 3, 3, 3, 1, 1], Holdings().Zip(before, (now, then) => now - then));
        // The tolerance grows with the balance, since a large sum keeps fewer exact decimals.
        Assert.Equal(2500, game.Money.ToDouble() - money, 0.1 + money * 1e-6);
        Assert.Equal((true, true, 0, 3),
            (game.Wallet.removeAds, game.Wallet.x2Revenue, game.Wallet.depositGems, game.Player.skinSave.ownedSkins[^1].skinID));
        Assert.All([game.Player.boostSave.x2BoostTimeRemain, game.Player.boostSave.x5BoostTimeRemain], left => Assert.InRange(left, 225, 234));

        int[] Holdings() =>
        [
            game.Wallet.gem, game.Wallet.GetGachaPoint(), game.Wallet.buildPoint, game.Wallet.nobleSuitcase, game.Wallet.royalSuitcase,
            game.Player.skinSave.SkinCount, game.Player.outfitSave.ownedOutfitLists.Count,
        ];
    }

    [Fact]
    public void FourHoursOfRevenueAreWorthTheSameInTheHouse()
    {
        var dish = game.Player.GetDataFoodSave().foods[0];
        dish.profit = 1e9;
        game.Player.OnUpgrade(new UpgradeData { upgradeType = UpgradeType.ReduceTime, foodID = dish.foodID, upgradeID = -1 });
        // The cooking time is cut to whole seconds before dividing, and is read after the upgrade
        // that shortens it.
        double seconds = (int)GameManager.Current.kitchenManager.Dish(dish.foodID).GetTimeMakeFood();
        double expected = 1e9 / seconds * 0.8 * 0.65 * 14400 / 25;

        Assert.Equal(1, Granted() / expected, 3);
        game.GoToHouse();
        Assert.Equal(1, Granted() / expected, 3);

        double Granted()
        {
            double before = game.Money.ToDouble();
            GameManager.ClaimItemReward([new(OfferID.H4Revenue, 1)]);
            return game.Money.ToDouble() - before;
        }
    }

    [Theory]
    [InlineData("gem1", 200, null, false, 0)]
    [InlineData("revenue", 0, OfferID.AllRevenue, false, 0)]
    [InlineData("remove_ads", 600, OfferID.NoAds, true, 0)]
    [InlineData("starter_pack1", 300, OfferID.Vip1Pack, true, 1)]
    public void AProductIsGrantedBeforeItsSuccessAction(string product, int gems, OfferID? listed, bool popUp, int outfits)
    {
        // Starting at -1 makes a success action that never ran fail the comparison, as no gem
        // total equals it.
        int before = game.Wallet.gem, atSuccess = -1;
        MyIAPManager.OnExecutePurchase(product, () => atSuccess = game.Wallet.gem);

        Assert.Equal((before + gems, true), (atSuccess, game.Wallet.hasFirstPurchaseReward));
        Assert.Equal(listed is { } id ? [id] : [], game.Wallet.boughtPack);
        Assert.Equal((popUp, outfits), (game.Stage.Root.FindAll<PanelReward>().Count > 0, game.Player.outfitSave.ownedOutfitLists.Count));
    }

    [Fact]
    public void AnUnknownProductIsNoSuccess()
    {
        // "GEM1" differs from a sold product only in case, so names must match exactly.
        foreach (string? product in new[] { "GEM1", "", null })
            MyIAPManager.OnExecutePurchase(product, () => Assert.Fail($"\"{product}\" succeeded."));
        Assert.False(game.Wallet.hasFirstPurchaseReward);
    }
}
