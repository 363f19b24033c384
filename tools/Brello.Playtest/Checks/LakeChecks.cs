/*
 * Checks the fishing lake's tables against the lake and cursor bar of a running game, and the egg
 * prizes against their pictures. The two checks are independent; each starts its own driver and
 * yields a message per fault. The lake check must go to the house before it looks for the lake.
 */
namespace Brello.Playtest.Checks;

public static class LakeChecks
{
    /// <summary>The least time, in seconds, that the cursor must spend in the sure zone for a person to hit it.</summary>
    const float Reaction = 0.15f;

    [Check]
    public static IEnumerable<string> TheLakeCanBeFished()
    {
        using var game = new GameDriver();
        game.GoToHouse();
        var lake = game.Find<FishingLake>();
        if (lake.listPointMoves.Count <= lake.countFishPool)
            yield return "the lake needs more waypoints than fish";

        var odds = game.Config.fishMaterialPersentData.fishPersentByTypes;
        if (odds.Sum(row => row.persent) != 100)
            yield return "fish-grades.json: the weights do not sum to 100";

        var bar = game.UI.GetPanel<PanelFishing>(UIPanelType.PanelFishing).panelRangeOfTakeFish;
        foreach (var grade in Enum.GetValues<FishMaterialType>())
        {
            var zones = Enum.GetValues<RangeType>().ToDictionary(zone => zone, zone => bar.rangePersentData.GetPersentOfRangeType(grade, zone));
            if (!odds.Exists(row => row.fishMaterial == grade && row.persent > 0))
                yield return $"fish-grades.json: no fish is ever a {grade}";
            if (zones.Values.Any(share => share <= 0) || zones.Values.Sum() != 100)
                yield return $"fish-zones.json: {grade} needs three zones that sum to 100";
            // Zone width divided by cursor speed gives the seconds of one crossing. A 400-wide bar
            // with a 10% zone and speed 200 gives 40 / 200 = 0.2 s and passes; speed 400 gives 0.1
            // s and is reported.
            if (bar.limitRect.Size.X * zones[RangeType.Success] / 100 / bar.speed < Reaction)
                yield return $"fish-zones.json: the cursor is too quick for {grade}";
        }
    }

    [Check]
    public static IEnumerable<string> EggPrizesHavePictures()
    {
        using var game = new GameDriver();
        OfferID[] prizes = [OfferID.Coin, OfferID.Gems, OfferID.GoldFish, OfferID.BuildPoint];
        // The spread runs the query to its end before the driver is disposed.
        return [.. prizes.Where(prize => EggReward.LookOf(prize).Picture == null).Select(prize => $"the egg prize {prize} has no picture")];
    }
}
