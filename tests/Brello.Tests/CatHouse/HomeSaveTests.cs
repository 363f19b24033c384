/*
 * Checks the saved record of the cat house: its stored form, purchases, timed renewals, placed
 * furniture and food. Tests change the record through its methods or fields, move time on with
 * Restart, and compare what was loaded. A restart with crash set shows what had already been
 * stored at the moment of the change.
 */
using System.Text.Json;

namespace Brello.Tests.CatHouse;

public sealed class HomeSaveTests : IDisposable
{
    readonly GameDriver game = new(fed: false);

    /// <summary>
    /// Looked up through the player on each use, so checks after a restart see the record held
    /// then, not one kept from before.
    /// </summary>
    HomeSave Home => game.Player.homeSave;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFreshRecordIsStoredInOrderWithItsStartingPieces()
    {
        // Reads the raw stored text, so a member renamed, moved, added or removed fails here even
        // if the game could still load it.
        var stored = JsonDocument.Parse(Preferences.Current.GetString("HomeSaves_")).RootElement;
        Assert.Equal(
            "IsChangeData furnitureSaves ownedFurnitures ownedArchitectures discoveredFurnitures discoverPoint ownedCount placed wall1 wall2 floor "
            + "nextInitShop lastFreeBPoint renewCounter renewShop sellingFurnitures sellingArchitecture homeFood ownedAreas hasFreeBPoint",
            string.Join(' ', stored.EnumerateObject().Select(member => member.Name)));
        Assert.Equal("""{"freeFood":true,"foodRemain":0,"starveFlag":"","ownedFoods":[]}""", stored.GetProperty("homeFood").GetRawText());
        Assert.Equal("""{"furnitureId":2,"furnitureType":3,"amount":1}""", stored.GetProperty("ownedFurnitures")[0].GetRawText());
        Assert.Equal((3, 5, 2), (Home.ownedCount, Home.ownedArchitectures.Count, Home.GetPetAmount()));
        Assert.Equal([0, 1, 2, 3, 4], Home.sellingFurnitures.Select(offer => (int)offer.furnitureType));

        // A step is passed, not merely reached.
        var second = game.Config.furnitureDataConfig.starInfos[1];
        // A count equal to the step's points still gives 2 cats; one more piece gives the step's
        // own number.
        Home.ownedCount = (int)second.point;
        Assert.Equal(2, Home.GetPetAmount());
        Home.AddOwnedCount();
        Assert.Equal(second.catCount, Home.GetPetAmount());
    }

    [Fact]
    public void APurchaseIsWholeOrAbsent()
    {
        var offer = Home.sellingFurnitures[1];
        int id = offer.furnitureId, listed = game.Config.furnitureDataConfig.GetFurniturePrice(FurnitureType.Table, id);
        float discovered = Home.discoverPoint;
        // 51 is one point more than the wallet holds. After the three refusals, points, owned
        // count and stock must all be as before.
        Assert.False(Home.BuyFurniture(id, FurnitureType.Table, 51));
        Assert.False(Home.BuyArea(HomeAreaType.Garden));
        Assert.False(Home.BuyArchitecture(0, ArchitectureType.Floor, 10));
        Assert.Equal((50, 3, 1), (game.Wallet.buildPoint, Home.ownedCount, offer.amount));

        Assert.True(Home.BuyFurniture(id, FurnitureType.Table, 20));
        // The offer held one piece, yet the second purchase goes through as well, and the amount
        // stays at 0 instead of going below.
        Assert.True(Home.BuyFurniture(id, FurnitureType.Table, 20));
        game.Restart(crash: true);
        Assert.Equal((10, 5, 0), (game.Wallet.buildPoint, Home.ownedCount, Home.sellingFurnitures[1].amount));
        // Discovery grows by the listed price, not the 20 paid, and only once for two pieces of
        // the same kind.
        Assert.Equal((2, discovered + listed), (Home.GetOwnedFurnitureAmount(id, FurnitureType.Table), Home.discoverPoint));
    }

    [Fact]
    public void TheStoreRenewsHourlyAndTheFreePointsDaily()
    {
        Assert.False(Home.hasFreeBPoint);
        Home.sellingFurnitures[0].amount = 0;
        // The amount was set directly on the offer, so the record is saved by hand before the
        // restart.
        Home.ManualSave();
        game.Restart(TimeSpan.FromMinutes(50));
        Assert.Equal((0, true), (Home.sellingFurnitures[0].amount, Home.hasFreeBPoint));
        // Fifty minutes are 3000 of the hour's 3600 seconds, which leaves about 600; loading may
        // use up a few.
        Assert.InRange(Home.renewCounter, 585, 600);

        Home.GetFreeBPoint();
        // 50 + 11 minutes pass the hour, so the stock is back, but the free points just taken are
        // not.
        game.Restart(TimeSpan.FromMinutes(11));
        Assert.Equal((1, false), (Home.sellingFurnitures[0].amount, Home.hasFreeBPoint));

        (Home.renewCounter, Home.sellingFurnitures[0].amount) = (0.5f, 0);
        // With half a second left on the counter, one second of play must renew the store without
        // a restart.
        game.Run(1);
        Assert.Equal(1, Home.sellingFurnitures[0].amount);
        game.Restart(TimeSpan.FromHours(14));
        Assert.True(Home.hasFreeBPoint);
    }

    [Fact]
    public void ConfirmingOnePieceLeavesItsTwinUnpaidAndALoadDropsIt()
    {
        Home.UpdateFurnitureStatus(0, 1, FurnitureType.Bed, 0, 0, 1, FaceDirection.Front);
        Home.UpdateFurnitureStatus(1, 1, FurnitureType.Bed, 2, 2, 1, FaceDirection.Front);
        Home.ConfirmBuild(1, FurnitureType.Bed);
        game.Restart(crash: true);
        // Only the piece with saveId 1 survives the load, while placed stays at 2: it does not
        // count the records that are left.
        Assert.Equal((1, 2), (Assert.Single(Home.furnitureSaves).saveId, Home.placed));
    }

    [Fact]
    public void FoodIsCappedSharedAndRunsOutWhileAway()
    {
        Home.BuyFreeFood();
        Home.UpdateFoodFill(50000);
        // The fill stops at 43200 seconds, twelve hours, whatever is added beyond that.
        Assert.Equal(43200, Home.GetCurrentRemain());

        game.Player.skinSave.AddSkin(3);
        game.Restart();
        // With a skin to feed as well, the same food lasts 28800 seconds, two thirds of 43200. The
        // range allows ten seconds for the restart.
        Assert.InRange(Home.GetCurrentRemain(), 28790, 28800);
        Assert.Equal((true, false), (game.Player.skinSave.isFeed, Home.homeFood.IsHungry()));

        // 28000 seconds away leave at most 800, which is hungry but not yet empty. The next 1200
        // use up the rest, so the skin is no longer fed and its feeling reads 93.
        game.Restart(TimeSpan.FromSeconds(28000));
        Assert.Equal((true, false), (Home.homeFood.IsHungry(), Home.homeFood.IsEmpty()));
        game.Restart(TimeSpan.FromSeconds(1200));
        Assert.Equal((true, false, 93), (Home.homeFood.IsEmpty(), game.Player.skinSave.isFeed, game.Player.skinSave.ownedSkins[0].feeling));

        // Being empty also depends on this tutorial entry: without it, the same spent food is not
        // reported as empty.
        game.Player.tutorialSave.tutorial.Remove(TutorialType.BuildCatHome);
        Assert.False(Home.homeFood.IsEmpty());
    }
}
