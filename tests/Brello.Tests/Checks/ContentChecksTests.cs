/*
 * Spoils sound content in one known way at a time and checks that the matching check reports that
 * fault. Scene overlaps are compared with those found before the change, while the tuning table
 * must first pass untouched, so a report can be put down to the change. A value missing altogether
 * is caught earlier, when the table is parsed.
 */
using Brello.Content.Scenes.Bars;
using Brello.Playtest.Checks;

namespace Brello.Tests.Checks;

public sealed class ContentChecksTests
{
    // A bar as the builder places it, with one table pushed into a station and another onto a piece of scenery.
    [Fact]
    public void AStationTableOrPropStandingInAnotherIsReportedOnItsFloorOnly()
    {
        using var game = new GameDriver();
        var bar = BarBuilder.Scenes(GameTables.All).Single(scene => scene.Name == "Bar2").Scene().Node;
        // Overlaps the scene already has are taken out of the later result by their text.
        var before = LayoutChecks.Overlaps(bar).ToList();
        var (station, tables) = (bar.FindAll<FoodController>(includeInactive: true)[0], bar.FindAll<DiningTable>(includeInactive: true));
        // Scenery is an enabled obstacle outside any station or table; it must also be over 0.5
        // both ways and within 0.1 of floor height, so that a table put there surely overlaps it.
        var prop = bar.FindAll<NavObstacle>(includeInactive: true).First(obstacle =>
            obstacle.Enabled && obstacle.Node.GetInParents<FoodController>() == null && obstacle.Node.GetInParents<DiningTable>() == null
            && obstacle.Size is { X: > 0.5f, Y: > 0.5f } && MathF.Abs(obstacle.Node.Position.Y) < 0.1f);

        tables[0].Node.Position = station.Node.Position;
        tables[1].Node.Position = prop.Node.Position;
        var added = LayoutChecks.Overlaps(bar).Except(before).ToList();
        Assert.Contains(added, fault => fault.StartsWith($"the station of {station.foodBase.foodID}") && fault.Contains($"\"{tables[0].Node.Name}\""));
        Assert.Contains(added, fault => fault.Contains($"\"{tables[1].Node.Name}\"") && fault.Contains("the prop"));

        // Still over the station but 4 units up, the table counts as on another floor.
        tables[0].Node.Position += Vector3.UnitY * 4;
        Assert.DoesNotContain(LayoutChecks.Overlaps(bar), fault => fault.Contains($"\"{tables[0].Node.Name}\""));
    }

    [Fact]
    public void ADishWithoutANameAndTwoOfOneNameOnAMenuAreReported()
    {
        var menus = GameTables.All.menuDataConfig;
        // Only the menus are changed; the other tables are borrowed from the real data. Bars count
        // from 0, so the faults in the second menu are reported for bar 1, and the sound first
        // menu must add none.
        var broken = new MenuDataConfig
        {
            menuDataByLevels =
            [
                Menu(FoodID.Ramen, FoodID.Udon),
                Menu(FoodID.Sashimi_01, (FoodID)999, FoodID.Sashimi_02),
            ],
            foodDefaultProperties = menus.foodDefaultProperties,
            machineUnlock = menus.machineUnlock,
            starUnlock = menus.starUnlock,
            priceIncreases = menus.priceIncreases,
        };
        Assert.Equal(
            ["broken.json, bar 1: 999 has no name in MenuDataConfig", "broken.json, bar 1: Sashimi_01 and Sashimi_02 are all called \"Sashimi\""],
            BarChecks.DishNameFaults(broken, "broken.json"));

        // Copies one real dish and changes only its id, so that nothing but the names can be at
        // fault.
        static MenuDataByLevel Menu(params FoodID[] dishes) => new()
        {
            startIndex = 0,
            levelMax = 10,
            listFoodConfig = [.. dishes.Select(dish => GameTables.All.menuDataConfig.menuDataByLevels[0].listFoodConfig[0] with { foodID = dish })],
        };
    }

    [Theory]
    [InlineData("sky", """{ "sunRise": 1300, "sunSet": 1200 }""", "sunRise < sunSet")]
    [InlineData("customers", """{ "reactionSeconds": 2, "countAfterComplaint": 10 }""", "countAfterComplaint")]
    [InlineData("thief", """{ "stealSeconds": 0 }""", "thief.stealSeconds")]
    public void RuleValuesOutOfRangeAreReported(string section, string value, string expected)
    {
        // Parsed anew for each case, as the node is changed in place below.
        var table = System.Text.Json.Nodes.JsonNode.Parse(Embedded.ReadText("Tables/tuning.json"))!;
        Assert.Empty(TuningChecks.Faults(Table.Parse<Tuning>(table.ToJsonString(), "tuning.json"), GameTables.All));

        // Replaces the whole section, not just the keys given. In the sky case 1300 is not below
        // 1200, and that must be the only fault.
        table[section] = System.Text.Json.Nodes.JsonNode.Parse(value);
        Assert.Contains(expected, Assert.Single(TuningChecks.Faults(Table.Parse<Tuning>(table.ToJsonString(), "tuning.json"), GameTables.All)));
    }

    [Fact]
    public void ARuleValueLeftOutOfItsTableIsAnErrorThatNamesIt()
    {
        // An empty section must fail in parsing, not fall back to a default of 0.
        var error = Assert.Throws<InvalidDataException>(() => Table.Parse<Tuning>("""{ "thief": {} }""", "tuning.json"));
        Assert.Contains("tuning.json", error.Message);
        Assert.Contains("stealSeconds", error.Message, StringComparison.OrdinalIgnoreCase);
    }
}
