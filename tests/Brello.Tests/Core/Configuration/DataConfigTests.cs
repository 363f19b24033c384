/*
 * Checks how configuration is read and drawn from: which tables a level selects, what the JSON
 * reader does with absent and unknown members, and which values the random pickers may return. The
 * tests share no state. The random ones need a Driver standing and judge many draws together,
 * since a single draw proves little.
 */
using Brello.Content.Scenes.Bars;

namespace Brello.Tests.Core.Configuration;

public class DataConfigTests
{
    [Fact]
    public void TheEventLevelReadsTheEventTables()
    {
        var config = GameTables.NewConfig();
        config.Start(new PlayerData { currentLevel = PlayerData.EventLevel });

        // The event level is -1, yet its data is entry 0 of the event tables. Calls without a
        // level follow the player's current one, while an explicit 1 or 3 still reads the ordinary
        // tables.
        Assert.Same(config.e_LevelDataConfig.levelDatas[0], config.GetLevelData(-1));
        Assert.Same(config.e_menuDataConfig.GetMenuDataByLevel(0), config.GetMenuDataByLevel());
        Assert.Same(config.e_upgradeDataConfig.GetUpgradeDataByLevel(0), config.GetUpgradeDataByLevel());
        Assert.Same(config.menuDataConfig.GetMenuDataByLevel(1), config.GetMenuDataByLevel(1));
        Assert.Same(config.levelDataConfig.levelDatas[3], config.GetLevelData(3));
    }

    // A reader written at build time for a record sets every init-only property, to nothing where the table leaves it out.
    [Fact]
    public void WhatATableLeavesOutKeepsItsDefault()
    {
        var layout = Table.Read<BarLayout>("bar0.json");

        Assert.Equal(37, layout.Yaw);
        Assert.Empty(layout.Glows);
        Assert.Empty(layout.Boats);
        Assert.All(layout.Floors, floor => Assert.NotNull(floor.Rests));
    }

    [Fact]
    public void AnUnknownMemberIsAnErrorThatNamesFileAndEntry()
    {
        // Only "mood" is unknown here; the negative count is accepted by the reader, so the
        // error's path must point at the mood.
        const string Json = """{ "customers": { "reactionSeconds": 1, "countAfterComplaint": -2, "mood": 2 } }""";
        var error = Assert.Throws<InvalidDataException>(() => Table.Parse<Tuning>(Json, "tuning.json"));

        Assert.StartsWith("tuning.json, at $.customers.mood", error.Message);
    }

    [Fact]
    public void ARandomCurveIsNeitherTheDefaultNorTheCurrentOne()
    {
        using var stage = new Driver();
        var drawn = Enumerable.Range(0, 50).Select(_ => StockCurves.All.GetRandomCurve(AnimCurveType.Wave)?.animType).Distinct().Order();

        // Distinct keeps a null too, so a draw that found no curve would show up here and fail the
        // comparison.
        Assert.Equal([AnimCurveType.Linear010, AnimCurveType.Curve01n10], drawn);
    }

    [Fact]
    public void AMagnitudeLiesOutsideTheRangeBeforeItsOwn()
    {
        using var stage = new Driver();
        var drawn = Enumerable.Range(0, 300).Select(_ => new MagnitudeRangeDataConfig().GetRange(MagnitudeRangeType.lowerMediumRange)).ToList();

        Assert.All(drawn, magnitude => Assert.InRange(MathF.Abs(magnitude), 0.5f, 1));
        // Centred on 200 of 300: about two draws in three are negative, with room for chance on
        // either side.
        Assert.InRange(drawn.Count(magnitude => magnitude < 0), 170, 230);
    }
}
