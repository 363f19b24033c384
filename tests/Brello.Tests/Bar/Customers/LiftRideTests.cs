using Brello.Content.Models.Cats;

namespace Brello.Tests.Bar.Customers;

public class LiftRideTests
{
    // A rider stands still on the lift but is on its way: were it held still, a guest riding past another would fade or be guarded.
    [Fact]
    public void AGuestOnTheLiftIsOnItsWayAndSeatedAgainOnceUpstairs()
    {
        using var game = new GameDriver(7).Grow();
        var guests = game.Bar().lobbyManager.customers;
        game.RunUntil(() => guests.Exists(guest => guest.IsRiding), timeout: 60, "a guest rides the lift");
        var rider = guests.Find(guest => guest.IsRiding)!;
        Assert.True(rider.Node.Find<Sidestep>()!.IsWalking);

        var seat = rider.servingPosition!.position;
        game.RunUntil(() => Vector3.Distance(rider.Node.Position, seat.Position) < 0.3f && !rider.IsRiding, timeout: 60, "the rider sits");
        game.Run(1);
        Assert.False(rider.Node.Find<Sidestep>()!.IsWalking);
    }
}
