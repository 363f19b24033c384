using Brello.Content.Models.Cats;
using Brello.Playtest.Play;

namespace Brello.Tests.Bar.Customers;

public sealed class NeighbourLookTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(-1, GameTables.All.levelDataConfig.levelDatas.Count + 1)];

    // Two guests of one pattern and colour side by side read as one cat. Each seated guest is held to the guest nearest it on its
    // floor, whoever came first: over a few minutes of a full bar, every seat has had a few guests.
    [Theory]
    [MemberData(nameof(Levels))]
    public void NoSeatedGuestLooksLikeTheGuestNextToIt(int level)
    {
        using var game = new GameDriver(level).Grow().Calm();
        var alike = new HashSet<string>();
        int pairs = 0;
        for (int glimpse = 0; glimpse < 240; glimpse++)
        {
            game.Run(1);
            var seated = game.Bar().lobbyManager.customers
                .Where(guest => guest.Node.IsActive && guest.servingPosition is { } seat && Vector3.Distance(guest.Node.Position, seat.position.Position) < 0.3f)
                .ToList();
            foreach (var guest in seated)
            {
                var seat = guest.servingPosition!;
                if (seated.Where(other => other != guest && other.servingPosition!.floor == seat.floor)
                        .MinBy(other => Vector3.Distance(other.Node.Position, guest.Node.Position)) is not { } next)
                    continue;
                pairs++;
                var (a, b) = (CatLook.Named(guest.Coat), CatLook.Named(next.Coat));
                if (a.Pattern == b.Pattern && a.Fur == b.Fur)
                    alike.Add($"{a.Name} on floor {seat.floor}, {Vector3.Distance(guest.Node.Position, next.Node.Position):0.0} apart");
            }
        }
        Assert.True(pairs > 100, $"only {pairs} glimpses of guests side by side");
        Assert.Empty(alike);
    }
}
