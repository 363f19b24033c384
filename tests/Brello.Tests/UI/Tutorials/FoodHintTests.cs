/*
 * Checks that the hint hand points at the food button when the cats' food has run out while guests
 * wait, and leaves once food is bought. Both tests start from GuestsOrdering, empty the food by
 * hand and watch the target through BoxHints.HintTarget, which reports the food button as well as
 * boxes.
 */
namespace Brello.Tests.UI.Tutorials;

public class FoodHintTests
{
    [Fact]
    public void WhenTheFoodRunsOutWhileGuestsWaitTheHandShowsTheFoodUntilItIsBought()
    {
        using var game = GuestsOrdering();
        var food = game.Hud.uIFoodStatus.foodBtn;

        // Fed, the cats work and nothing points at the food.
        game.Run(FoodHint.Patience * 2);
        Assert.Null(BoxHints.HintTarget(game.UI));

        game.Player.homeSave.homeFood.SetTimeRemain(0);
        GameManager.Current.UpdateHasLeft();
        // The wait is measured from the moment the food ran out, so it should come to
        // FoodHint.Patience, give or take half a second.
        float untilHint = game.RunUntil(() => BoxHints.HintTarget(game.UI) == food.Node, timeout: 15);
        Assert.InRange(untilHint, FoodHint.Patience - 0.5f, FoodHint.Patience + 0.5f);

        // A touch elsewhere sends it away for a while; it comes back while the food is still out.
        game.Tap(new Vector2(540, 1500));
        Assert.Null(BoxHints.HintTarget(game.UI));
        game.RunUntil(() => BoxHints.HintTarget(game.UI) == food.Node, timeout: FoodHint.Patience + 1);

        game.Tap(food);
        game.Run(1);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelCatFood));
        game.FeedCats();
        game.UI.ClosePanelCatFood();
        game.Run(FoodHint.Patience * 2);
        Assert.Null(BoxHints.HintTarget(game.UI));
    }

    [Fact]
    public void FoodBoughtWhileTheHandShowsItSendsTheHandAway()
    {
        using var game = GuestsOrdering();
        game.Player.homeSave.homeFood.SetTimeRemain(0);
        game.RunUntil(() => FoodHint.IsShowing(game.UI), timeout: 15);

        game.FeedCats();
        game.Step();
        Assert.Null(BoxHints.HintTarget(game.UI));
    }

    // A dish is open and guests have ordered it.
    static GameDriver GuestsOrdering()
    {
        var game = new GameDriver(level: 2) { FrameTime = 0.1f };
        game.UI.CloseAllPopUp();
        var dish = GameManager.Current.kitchenManager.foodControllers[0];
        dish.OnUpgradeFood(null);
        // The box is opened before guests arrive, since a closed box they wait on would draw the
        // hand to itself.
        game.Tap(dish.foodBase.machines[0].boxMachine.Node);
        GameManager.Current.lobbyManager.InitCustomer();
        game.RunUntil(() => GameManager.Current.lobbyManager.orderingPositions.Exists(seat => seat.orderProducts.Count > 0), timeout: 60);
        return game;
    }
}
