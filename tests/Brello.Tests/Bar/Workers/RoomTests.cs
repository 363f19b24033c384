/*
 * Asks the kitchen for twelve waiting places in a row, giving none back, and checks that they are
 * distinct and at least 1 apart.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Bar.Workers;

/// <summary>However many cats a bar holds, none is put where another already is.</summary>
public sealed class RoomTests
{
    [Fact]
    public void MoreCatsThanWaitingSpotsStillGetASpotEach()
    {
        using var game = new GameDriver(3).Grow();
        game.Run(2);
        var spots = Enumerable.Range(0, 12).Select(_ => game.Bar().kitchenManager.GetFreePlace(0)).ToList();

        Assert.Equal(spots.Count, spots.Distinct().Count());
        var places = spots.Select(spot => spot.position.Position).ToList();
        // Each place is measured only against those after it, so no pair counts twice and none is
        // compared with itself.
        var closest = places.SelectMany((a, i) => places.Skip(i + 1).Select(b => Vector3.Distance(a, b))).Min();
        Assert.True(closest >= 1, $"two cats wait {closest} apart");
    }
}
