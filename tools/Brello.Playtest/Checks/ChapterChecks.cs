/*
 * Opens the chapter panel in a running game and holds it against the level list, yielding one
 * sentence for each fault. Places on the map must equal the levels in number, and a level's
 * rewards must fit the panel's slots.
 */
namespace Brello.Playtest.Checks;

/// <summary>The level list against the chapter screen that shows it.</summary>
public static class ChapterChecks
{
    /// <summary>
    /// Reward types that a level may not list, because the player would receive nothing for them.
    /// </summary>
    static readonly OfferID[] GrantNothing =
    [
        OfferID.Coin, OfferID.Outfit, OfferID.PeasantSuitcase,
        OfferID.Vip1Pack, OfferID.Vip2Pack, OfferID.Vip3Pack, OfferID.SalePack1, OfferID.SalePack2,
    ];

    [Check]
    public static IEnumerable<string> EveryBarIsOnTheMapAndEveryChapterRewardArrives()
    {
        using var game = new GameDriver();
        game.UI.ShowPanelBusinessGrowth();
        var panel = game.Panel<PanelBusinessGrowth>();
        var levels = game.Config.levelDataConfig.levelDatas;
        // The counts must be equal, so a spare place is a fault too.
        if (panel.mapTargetUIs.Count != levels.Count)
            yield return $"the map has {panel.mapTargetUIs.Count} places for {levels.Count} bars";
        foreach (var level in levels)
        {
            if (level.itemRewards.Count > panel.uILevelRewards.Count)
                yield return $"{level.levelName} has more rewards than the chapter screen can show";
            foreach (var line in level.itemRewards.Where(line => line.icon == null || GrantNothing.Contains(line.itemType)))
                yield return $"{level.levelName}: the {line.itemType} reward has no icon or grants nothing";
        }
    }
}
