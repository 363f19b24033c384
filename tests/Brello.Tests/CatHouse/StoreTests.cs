/*
 * Plays the house and its store the way a player does, with taps, waits and adverts, then checks
 * the wallet, the home save and what the stands and buttons show. Each test has its own
 * GameDriver, already in the house, since xUnit makes a new instance of the class per test and
 * disposes it afterwards. The properties look the save, store and dialog up afresh at every read.
 * Points are granted before a purchase, and a dialog is opened before its buttons are read.
 */
using Brello.Playtest.Play;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Tests.CatHouse;

public sealed class StoreTests : IDisposable
{
    readonly GameDriver game = new GameDriver().EnterHouse();

    HomeSave Home => game.Player.homeSave;

    HomeStore Store => game.Find<HomeStore>();

    PanelBuyFurniture Dialog => game.Panel<PanelBuyFurniture>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStandChargesThePriceOnItsTagAndStaysSoldUntilRenewed()
    {
        // Empties the wallet, which starts at 50, so that the grants below can bring it to the
        // price exactly.
        game.Wallet.ConsumeBuildPoint(50);
        game.PassStoreDoor();
        var stand = Store.furnitureToSells[1];
        int price = int.Parse(stand.priceTxt.Value);
        int listed = game.Config.furnitureDataConfig.GetFurniturePrice(FurnitureType.Table, stand.furnitureId);
        // Both bounds are inclusive and rounded down by integer division: a listed price of 25
        // allows 15 to 22.
        Assert.InRange(price, listed * 6 / 10, listed * 9 / 10);

        // One point short of the price, the dialog still opens but cannot be confirmed.
        game.Grant(buildPoints: price - 1);
        Open(Driver.Middle(stand.priceTxt));
        Assert.False(Dialog.confirmBtn.Interactable);
        game.Tap(Dialog.cancelBtn);

        // Now the wallet equals the price, which must be enough and leave 0.
        game.Grant(buildPoints: 1);
        Open(Driver.Middle(stand));
        game.Tap(Dialog.confirmBtn);
        Assert.Equal((0, 1), (game.Wallet.buildPoint, Home.GetOwnedFurnitureAmount(stand.furnitureId, FurnitureType.Table)));
        Assert.False(game.UI.isHasPopupOnScene);

        // The first pass leads out to the house and the second back in, where the stand must still
        // be sold.
        game.PassStoreDoor();
        Assert.True(House.home.IsActive && HouseHud.buildBtn.Node.IsActive);
        game.PassStoreDoor();
        Assert.Equal("Sold", stand.priceTxt.Value);
        game.Tap(HouseHud.renewBtn);
        game.Step(2);
        game.WatchAdvert();
        Assert.True(stand.IsOnSale && Home.renewShop);

        // The stand is on sale again, so only the length of the press can keep the dialog shut.
        game.Press(Driver.Middle(stand));
        game.Run(0.3f);
        game.Release();
        Assert.False(game.UI.isHasPopupOnScene);
    }

    [Fact]
    public void TheWayBackShowsWithTheStoreAndCanBeTakenAtOnce()
    {
        game.Tap(HouseHud.shopBtn);
        // RunUntil gives the seconds that passed; the button is tapped as soon as it shows,
        // without waiting for the move to end.
        Assert.InRange(game.RunUntil(() => HouseHud.shopReturnBtn.Node.IsActive), 0.2f, 0.3f);
        game.Tap(HouseHud.shopReturnBtn);
        game.Run(0.6f);
        Assert.Equal((HomeMode.Normal, true, false), (House.homeMode, HouseHud.buildBtn.Node.IsActive, HouseHud.coverImg.Node.IsActive));
    }

    [Fact]
    public void AStyleIsSoldOnlyOnce()
    {
        game.Grant(buildPoints: 2000);
        // Put in the save before the store is entered, so that the stand offers a known floor.
        Home.sellingArchitecture = new SellingArchitecture { id = 2, architectureType = ArchitectureType.Floor, amount = 1 };
        game.PassStoreDoor();
        var stand = Store.architectureToSell;
        Open(Driver.Middle(stand));
        game.Tap(Dialog.confirmBtn);
        // 50 to start with and 2000 granted, less 1000 for the floor, leaves 1050.
        Assert.Equal((1050, true, "Sold"), (game.Wallet.buildPoint, Home.CheckHasArchitecture(ArchitectureType.Floor, 2), stand.priceTxt.Value));

        // Restocks the same floor and has the stand read it again: being owned must block the sale
        // even with one in stock.
        Home.sellingArchitecture.amount = 1;
        Store.InitItem();
        Open(Driver.Middle(stand));
        Assert.Equal(("Owned", false), (stand.priceTxt.Value, game.UI.isHasPopupOnScene));
    }

    [Fact]
    public void TheCatalogueSellsCopiesUntilThePointsRunOutAndTheStarsFollow()
    {
        // With the 50 at the start this makes 60, enough for exactly three pots at 20.
        game.Grant(buildPoints: 10);
        game.PassStoreDoor();
        game.Tap(HouseHud.btnShowPanelFurnitureShop);
        game.Run(0.6f);
        game.Tap(game.Find<FurnitureTabController>().tabBases[(int)FurnitureType.Tree]);
        Open(Driver.Middle(game.Find<FurnitureSlot>()));
        Assert.Equal(("Furniture", "Smiling Grass Pot", "Smiling Grass Pot"),
            (Dialog.titleTxt.Value, Dialog.nameTxt.Value, game.Find<FurnitureSlot>().txtName.Value));
        for (int i = 0; i < 3; i++)
        {
            // The dialog stays open after a purchase but hides both buttons, so the next copy has
            // to wait for them.
            if (i > 0)
                game.RunUntil(() => Dialog.confirmBtn.Node.IsActive);
            game.Tap(Dialog.confirmBtn);
            Assert.False(Dialog.confirmBtn.Node.IsActive || Dialog.cancelBtn.Node.IsActive);
        }
        Assert.Equal((0, 3), (game.Wallet.buildPoint, Home.GetOwnedFurnitureAmount(0, FurnitureType.Tree)));
        Assert.Equal(2, HouseHud.uiHomeEmotion.starList.Count(star => star.Sprite == HouseHud.uiHomeEmotion.goldStar));

        // After the last copy the buttons return too, but with 0 points left only cancel can be
        // used.
        Assert.InRange(game.RunUntil(() => Dialog.cancelBtn.Interactable && Dialog.cancelBtn.Node.IsActive), 2.2f, 2.4f);
        Assert.False(Dialog.confirmBtn.Interactable);
        game.Tap(Dialog.cancelBtn);
        // Closing the dialog must leave the catalogue beneath it open.
        Assert.True(game.UI.isHasPopupOnScene && !game.UI.IsOpen(UIPanelType.PanelBuyFurniture));
    }

    [Fact]
    public void TheHudPaysTheDailyPointsAndLeadsBackToTheBar()
    {
        // The free points are not offered in the first session, hence the restart.
        Assert.False(HouseHud.freeBPointBtn.Node.IsActive);
        game.Restart();
        game.EnterHouse().Tap(HouseHud.freeBPointBtn);
        game.Run(0.6f);
        game.Tap(game.Panel<PanelConfirmADS>().btnAcceptShowADS);
        game.Run(0.4f);
        game.WatchAdvert();
        Assert.Equal((130, false), (game.Wallet.buildPoint, HouseHud.freeBPointBtn.Node.IsActive));

        game.Tap(Assert.Single(HouseHud.saleBtns, button => button.IsActive));
        Assert.Contains(game.Find<IAPPack>().offerId, (OfferID[])[OfferID.SalePack1, OfferID.SalePack2]);
        game.UI.CloseAllPopUp();
        game.Tap(HouseHud.returnToGameBtn);
        game.RunUntilPlayable();
        Assert.True(game.Player.MainGame && GameManager.Instance != null);
    }

    /// <summary>
    /// Waits after the tap for the dialog to come up; where none should, the wait gives a wrong one
    /// time to appear.
    /// </summary>
    void Open(Vector2 point)
    {
        game.Tap(point);
        game.Run(0.6f);
    }
}
