/*
 * Appends a copied dish to one bar's menu in the parsed economy table and checks that the cooking
 * times read before and after agree everywhere else.
 */
using System.Text.Json.Nodes;

namespace Brello.Tests.Bar.Dishes;

public sealed class CookingTimeTests
{
    const string File = "menus.json";

    // Later bars' rows come first in the economy table, so a new dish moves the rows of every bar before its own.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(7)]
    public void ADishAddedToOneBarLeavesEveryOtherDishsCookingTimeAsItWas(int bar)
    {
        var table = JsonNode.Parse(Embedded.ReadText("Tables/" + File))!;
        var before = CookingTimes(table);
        var dishes = table["bars"]![bar]!["dishes"]!.AsArray();
        // A clone is needed because a JsonNode can have only one parent.
        dishes.Add(dishes[0]!.DeepClone());

        var after = CookingTimes(table);
        Assert.Equal(before.Select(menu => menu.Count).ToList(), after.Select((menu, i) => i == bar ? menu.Count - 1 : menu.Count).ToList());
        after[bar].RemoveAt(after[bar].Count - 1);
        Assert.Equal(before, after);
        // Comparing two readings would pass if both were wrong alike, so one time is also held
        // against the seconds in the table.
        Assert.Equal((float)dishes[0]!["seconds"]!, before[bar][0]);
    }

    static List<List<float>> CookingTimes(JsonNode table)
    {
        // The edited tree goes back through the table reader, so row offsets are worked out
        // afresh.
        var menus = BarTables.ReadMenus(table.ToJsonString(), File);
        return menus.menuDataByLevels.ConvertAll(menu => menu.listFoodConfig
            .Select((_, slot) => menus.foodDefaultProperties[menu.startIndex + slot].TimeMakeFrom(menu.startIndex)).ToList());
    }
}
