using Brello.Content.Models.Scenery;
using Brello.Content.Scenes.Bars;
using Brello.Playtest.Checks;

namespace Brello.Tests.Checks;

public sealed class ContentChecksTests
{
    [Fact]
    public void AStationTableOrPropStandingInAnotherIsReportedButScenerySideBySideIsNot()
    {
        using var game = new GameDriver();
        var bar = new Node("Fixture") { LocalEuler = new Vector3(0, BarBuilder.Yaw, 0) };
        var floor = bar.AddChild("Floor 0");
        floor.Adopt(Stations.Build(new StationLayout(new(0, 0), Machines: 2), FoodID.Ramen, 0, Palette.Red));
        floor.Adopt(Seating.Build(new TableLayout(TableKind.Counter, new(3.2f, 0.3f), Seats: 2), 0, Palette.Red));
        floor.Adopt(Seating.Build(new TableLayout(TableKind.Table, new(0, 8), Seats: 4), 0, Palette.Red)).Node.Named("Far table");
        BarScenery.AddPiece(floor, "fixture/booth", Booth(new(0, 9.2f)), []);
        BarScenery.AddStanding(bar, "fixture", [Booth(new(-9, -9)), Booth(new(-9, -8.5f))], null);

        // An upper floor's counter stands over the station, and does not touch it.
        bar.AddChild("Floor 1", Vector3.UnitY * 4).Adopt(Seating.Build(new TableLayout(TableKind.Counter, new(0, 0), Seats: 2), 1, Palette.Red));

        var faults = LayoutChecks.Overlaps(bar).ToList();
        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, fault => fault.Contains("the station of Ramen at [0, 0]") && fault.Contains("\"Table\" at [3.2, 0.3]"));
        Assert.Contains(faults, fault => fault.Contains("\"Far table\"") && fault.Contains("the prop \"fixture/booth\" at [0, 9.2]"));

        static PropLayout Booth(Vector2 at) => new(Prop.All["Booth"], [at]);
    }

    [Fact]
    public void ADishWithoutANameAndTwoOfOneNameOnAMenuAreReported()
    {
        var menus = GameTables.All.menuDataConfig;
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
        var table = System.Text.Json.Nodes.JsonNode.Parse(Embedded.ReadText("Tables/tuning.json"))!;
        Assert.Empty(TuningChecks.Faults(Table.Parse<Tuning>(table.ToJsonString(), "tuning.json"), GameTables.All));

        table[section] = System.Text.Json.Nodes.JsonNode.Parse(value);
        Assert.Contains(expected, Assert.Single(TuningChecks.Faults(Table.Parse<Tuning>(table.ToJsonString(), "tuning.json"), GameTables.All)));
    }

    [Fact]
    public void ARuleValueLeftOutOfItsTableIsAnErrorThatNamesIt()
    {
        var error = Assert.Throws<InvalidDataException>(() => Table.Parse<Tuning>("""{ "thief": {} }""", "tuning.json"));
        Assert.Contains("tuning.json", error.Message);
        Assert.Contains("stealSeconds", error.Message, StringComparison.OrdinalIgnoreCase);
    }
}
