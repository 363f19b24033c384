/*
 * Waits for the first guest whose order shows, then times how long its reaction takes to appear:
 * RunUntil returns the seconds passed, which must lie within 0.1 of the expected patience.
 */
namespace Brello.Tests.Bar.Customers;

public class PatienceTests
{
    [Theory]
    [InlineData(1, 20)]
    [InlineData(0, 10)]
    [InlineData(PlayerData.EventLevel, 20)]
    public void AGuestWaitsLongerInLaterBarsAndAsLongAtTheFestivalAsInTheFirst(int level, float patience)
    {
        using var game = new GameDriver(level);
        game.UI.CloseAllPopUp();
        var lobby = game.Bar().lobbyManager;
        Customer? guest = null;
        game.RunUntil(() => (guest = lobby.customers.Find(customer => customer.orderUI.IsActive)) != null);
        Assert.Equal(patience, game.RunUntil(() => guest!.uiReaction.Node.IsActive), 0.1f);
    }
}
