/*
 * Lets the monkey loose on several starting profiles and gathers what went wrong into one verdict.
 * Run gives each profile a new game and monkey with the same seed, grants its money and hands both
 * to Play, which alternates bursts of random actions with checks that the bar can be reached and
 * still serves. A trap comes back as text and goes into stuck, while an exception goes into
 * errors; either fails the verdict, but the remaining profiles are still played.
 */
namespace Brello.Playtest.Trials;

public static class MonkeyVerb
{
    const int ActionsBetweenChecks = 250;

    /// <summary>Where a player might be: just arrived, a few bars in, rich in the last one, or mostly busy with the house.</summary>
    static readonly Start[] Starts =
    [
        new("early", Level: 1, TutorialsDone: false, Money: 0, Gems: 0),
        new("middle", Level: 3, TutorialsDone: false, Money: 1e9, Gems: 600),
        new("late", Level: 7, TutorialsDone: true, Money: 1e60, Gems: 30_000),
        new("house", Level: 4, TutorialsDone: true, Money: 1e15, Gems: 5000, LivesAtHome: true),
    ];

    /// <summary><c>monkey [--seed N] [--minutes M] [--only early|middle|late|house]</c>; the profiles share the game minutes.</summary>
    [Verb("monkey")]
    public static Verdict Run(Arguments arguments)
    {
        int seed = arguments.Number("--seed", 1);
        // The default 15 minutes give each of the four profiles 225 seconds. Choosing one with
        // --only leaves its share the same.
        float seconds = arguments.Number("--minutes", 15) * 60f / Starts.Length;
        var (actions, panelsSeen, errors, stuck) = (0, new SortedSet<string>(), new List<string>(), new List<string>());
        // Without --only the name is compared with itself, so every profile passes.
        foreach (var start in Starts.Where(start => start.Name == (arguments.Text("--only") ?? start.Name)))
        {
            Console.Error.WriteLine($"{start.Name} profile, seed {seed}");
            using var game = new GameDriver(start.Level, start.TutorialsDone, seed: seed) { FrameTime = 1 / 30f };
            var monkey = new Monkey(game, seed);
            try
            {
                game.Grant(start.Money, start.Gems, buildPoints: start.Gems, goldFish: start.Gems / 20);
                if (Play(game, monkey, seconds, start.LivesAtHome) is { } trap)
                    Fail(stuck, $"{trap}: {monkey.DescribeScreen()}");
            }
            catch (Exception exception)
            {
                Fail(errors, exception.Message);
            }
            // Stands after the catch so that a profile that failed still adds its actions and
            // panels.
            actions += monkey.Actions;
            panelsSeen.UnionWith(monkey.PanelsSeen.Select(panel => $"{panel}"));

            void Fail(List<string> failures, string what)
            {
                failures.Add($"{start.Name}, seed {seed}: {what}");
                Console.Error.WriteLine($"{monkey.Trail}\n{failures[^1]}");
            }
        }
        return new Verdict(errors.Count + stuck.Count == 0, new { actions, panelsSeen, errors, stuck });
    }

    /// <summary>Returns how the player was trapped, if it was.</summary>
    static string? Play(GameDriver game, Monkey monkey, float seconds, bool livesAtHome)
    {
        while (game.SecondsPlayed < seconds)
        {
            for (int action = 0; action < ActionsBetweenChecks && game.SecondsPlayed < seconds; action++)
            {
                // Sends the player home whenever the bar is reached, so that most of the play
                // happens in the house.
                if (livesAtHome && monkey.IsAtTheBar)
                    game.GoToHouse();
                monkey.Act();
                // Checked after each action, so that the trail printed with the error ends close
                // to the move that spoilt the currency.
                if (game.BadCurrencies().FirstOrDefault() is { } currency)
                    throw new InvalidOperationException($"A currency has gone wrong, {currency}");
            }

            // The bar must be found before it is asked to serve. Both checks also run when time
            // ends a burst early, so even a short run is checked once.
            if (!monkey.FindTheBar())
                return "no way back to the bar";
            if (!game.Serves())
                return "the bar serves nothing";
        }
        return null;
    }

    sealed record Start(string Name, int Level, bool TutorialsDone, double Money, int Gems, bool LivesAtHome = false);
}
