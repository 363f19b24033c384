/*
 * Compares the tuning values and the customers' patience with the ranges their rules need. The
 * check passes the loaded values to Faults, which does the work and takes its input as parameters,
 * so other values can be tried without touching the shared tables. Faults yields a message for
 * each breach and goes on to the next rule.
 */
namespace Brello.Playtest.Checks;

/// <summary>The rule values of tuning.json and of the customers' table, where a wrong one would stall or flood a rule.</summary>
public static class TuningChecks
{
    /// <summary>The sky's clock turns over here.</summary>
    const float DayLength = 1560;

    [Check]
    public static IEnumerable<string> RuleValuesAreInRange() => Faults(Tuning.All, GameTables.All);

    public static IEnumerable<string> Faults(Tuning tuning, DataConfig tables)
    {
        var patience = tables.personalityDataConfig.patienceSeconds;
        // Patience is listed per bar, so the two tables must grow together.
        if (patience.Count != tables.levelDataConfig.levelDatas.Count)
            yield return $"personalities.json: patienceSeconds has {patience.Count} entries for {tables.levelDataConfig.levelDatas.Count} bars";
        // Written as a negated comparison because NaN is not above 0 and so is reported too;
        // "seconds <= 0" would let it through.
        if (patience.Any(seconds => !(seconds > 0)))
            yield return "personalities.json: a bar's patience must be above 0 s";
        // Min throws on an empty list, hence the count test. With patience of 30 and 20, the value
        // must be below 20.
        if (patience.Count > 0 && !(tuning.Customers.CountAfterComplaint < patience.Min()))
            yield return "tuning.json: customers.countAfterComplaint must be below every bar's patience, or complaints never stop";

        var (sky, fishing, crafting) = (tuning.Sky, tuning.Fishing, tuning.Crafting);
        if (!(0 <= sky.SunRise && sky.SunRise < sky.SunSet && sky.SunSet <= DayLength))
            yield return $"tuning.json: the sky needs 0 <= sunRise < sunSet <= {DayLength}";
        if (crafting.SpinRounds < 1)
            yield return "tuning.json: crafting.spinRounds must be 1 or more";

        (string Name, float Value)[] positive =
        [
            ("customers.reactionSeconds", tuning.Customers.ReactionSeconds), ("thief.stealSeconds", tuning.Thief.StealSeconds),
            ("frog.walkSpeed", tuning.Frog.WalkSpeed), ("fishing.celebrateSeconds", fishing.CelebrateSeconds),
            ("fishing.reactionSeconds", fishing.ReactionSeconds), ("fishing.fishDecisionSeconds", fishing.FishDecisionSeconds),
            ("fishing.fishStruggleSpeed", fishing.FishStruggleSpeed), ("fishing.fishSpeed", fishing.FishSpeed),
            ("fishing.fishTurnSpeed", fishing.FishTurnSpeed), ("crafting.firstStepSeconds", crafting.FirstStepSeconds),
        ];
        // Infinity is above 0, so it needs the second test; NaN already fails the first.
        foreach (var (name, _) in positive.Where(entry => !(entry.Value > 0 && float.IsFinite(entry.Value))))
            yield return $"tuning.json: {name} must be above 0";

    }
}
