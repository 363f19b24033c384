/*
 * Compares the crafting stock before and after play to tell whether guests left materials. One
 * test plays 300 seconds for each case; the other stops at the first material and then checks its
 * sparkle, its label and its flight, in that order as time runs on.
 */
using Brello.Playtest.Shots;

namespace Brello.Tests.Bar.Customers;

public sealed class MaterialTests
{
    /// <summary>
    /// The first row meets every condition and the others each break one: the bar's level, the
    /// day's craft count at its limit, or the guests' calm.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, true)]
    [InlineData(2, 0, false, false)]
    [InlineData(3, OutfitMaterialManager.timeCreatePerDay, false, false)]
    [InlineData(3, 0, true, false)]
    public void CalmGuestsLeaveMaterialsFromTheThirdBarWhileCraftsRemain(int level, int craftedToday, bool angered, bool drops)
    {
        using var game = new GameDriver(level).Grow();
        game.FrameTime = 1 / 20f;
        var crafting = game.Player.outfitMaterialManager;
        crafting.timeCreatedToday = craftedToday;
        int before = crafting.Stock.Total;
        var lobby = game.Bar().lobbyManager;
        // 300 seconds at 20 steps a second make 6000 steps; a guest who appears during one step is
        // angered before the next.
        for (int frame = 0; frame < 300 * 20; frame++)
        {
            foreach (var guest in lobby.customers.Where(guest => angered && guest.Node.IsActive && !guest.personality.isReturn))
                guest.OnAngry();
            game.Step();
        }

        // Money earned shows that the bar did business, so an unchanged stock is not merely the
        // result of an idle one.
        Assert.True(game.Player.GetResource().totalMoneEarn > 0);
        Assert.Equal(drops, crafting.Stock.Total > before);
    }

    // The material and its sparkle pop up where the labels make way for them, not over the eyes of the guest who left it,
    // and then the material flies off.
    [Fact]
    public void ALeftMaterialPopsUpClearOfTheFacesAndThenFlies()
    {
        using var game = new GameDriver(3).Grow();
        game.FrameTime = 1 / 20f;
        var crafting = game.Player.outfitMaterialManager;
        int before = crafting.Stock.Total;
        game.RunUntil(() => crafting.Stock.Total > before, timeout: 300);

        var check = new SceneCheck();
        for (int frame = 0; frame < 3; frame++)
        {
            game.Stage.Present();
            Standoff.PlaceAll();
            game.Step();
        }
        game.Stage.Present();
        Standoff.PlaceAll();
        Assert.Empty(check.MeasureOverlays("a material left").FindAll(problem => problem.Contains("/sparkle ")));
        // Had no effect been measured, the empty list above would prove nothing.
        Assert.True(check.Effects > 0);

        // Where a flying label would stand after its pop and wiggle, and before it leaves.
        game.Run(0.9f);
        game.Stage.Present();
        Standoff.PlaceAll();
        var problems = new SceneCheck().Measure("a material left").FindAll(problem => problem.Contains("Flying label") || problem.Contains("Gift"));
        Assert.Empty(problems);

        game.Run(0.6f);
        Assert.Contains(UIManager.instance.uiPooling.valueChangeMoves, label => label.Node.IsActive);
    }
}
