using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

public static class BarShoots
{
    [Shoot]
    public static void Bars(Photographer camera)
    {
        var check = new SceneCheck();
        for (int level = -1; level < GameTables.All.levelDataConfig.levelDatas.Count; level++)
        {
            // Every dish at its best: in the first bars a dish the player can afford brings the hint's paw over its station.
            using var game = new GameDriver(level, seed: camera.Seed).Grow(dishLevel: int.MaxValue).Calm();
            EnvironmentManager.Instance.SetWeather(sunny: true);
            game.Run(40);
            // The guests of upper floors ride up last; a player who stays a minute sees every floor dining.
            float waited = game.RunUntil(() => EveryFloorDines(game.Bar()), timeout: 120);
            Console.Error.WriteLine($"bar {level}: every floor dines after {40 + waited:0} s");
            Photographer.RunWatched(game.Calm(), 1);
            game.RunUntil(() => Photographer.LabelsSettled(game));
            camera.Take(game, level < 0 ? "event" : $"bar-{level}");
            camera.Problems.AddRange(check.Measure(level < 0 ? "event" : $"bar-{level}"));

            // Then a while of play, in which cats walk past and behind things, and labels crowd.
            bool stackSeen = false, coverSeen = false;
            for (int glimpse = 0; glimpse < 20; glimpse++)
            {
                // Fading follows the cats a picture behind, as it does between frames in play.
                game.Run(0.5f);
                game.Stage.Present();
                game.Stage.Present();
                camera.Problems.AddRange(check.MeasureSight(level < 0 ? "event" : $"bar-{level}"));
                check.MeasureKnots(level < 0 ? "event" : $"bar-{level}");
                Standoff.PlaceAll();
                var stacked = check.MeasureLabels(level < 0 ? "event" : $"bar-{level}");
                if (stacked.Count > 0 && !stackSeen)
                    camera.Take(game, "unreadable-" + (level < 0 ? "event" : $"bar-{level}") + "-labels");
                stackSeen |= stacked.Count > 0;
                camera.Problems.AddRange(stacked);

                // Coins, emotes and gifts go off between stills, and must keep off the faces as the labels do.
                var covering = check.MeasureOverlays(level < 0 ? "event" : $"bar-{level}");
                if (covering.Count > 0 && !coverSeen)
                    camera.Take(game, "unreadable-" + (level < 0 ? "event" : $"bar-{level}") + "-overlays");
                coverSeen |= covering.Count > 0;
                camera.Problems.AddRange(covering);
            }

            // The frog comes in foul weather to a bar in full swing, seen from where the bar opens: its offer must keep off the cooks.
            EnvironmentManager.Instance.SetWeather(sunny: false);
            var frog = game.Find<FrogCharactor>();
            game.RunUntil(() => frog.canTouch);
            game.RunUntil(() => Photographer.LabelsSettled(game));
            Standoff.PlaceAll();
            // The rest of this later moment is what the glimpses above measure, with their own allowance.
            var frogProblems = check.Measure((level < 0 ? "event" : $"bar-{level}") + "-frog").FindAll(problem => problem.Contains(frog.Node.Path));
            if (frogProblems.Count > 0)
                camera.Take(game, "unreadable-" + (level < 0 ? "event" : $"bar-{level}") + "-frog");
            else
                camera.Take(game, (level < 0 ? "event" : $"bar-{level}") + "-frog");
            camera.Problems.AddRange(frogProblems);
            if (Camera.Main is not { } eye || !SceneCheck.IsOpeningView(eye))
                camera.Problems.Add($"bar {level}: the frog was not seen from the opening view, so its framing went unmeasured");
            camera.Problems.AddRange(FrogPaid(game, camera, check, level < 0 ? "event" : $"bar-{level}"));
            camera.Problems.AddRange(Robbery(game, camera, check, level < 0 ? "event" : $"bar-{level}"));
            camera.Problems.AddRange(Arrest(game, camera, check, level < 0 ? "event" : $"bar-{level}"));
        }
        check.Knots.ForEach(knot => Console.Error.WriteLine($"walker: {knot}"));
        Console.Error.WriteLine($"walkers: {check.Walkers} seen, {check.Knotted} in a knot, {check.Piled} over another cat");
        camera.Passing.UnionWith(check.Passing);
        foreach (var (shot, share) in check.SafeHidden)
            camera.SafeHidden[shot] = share;
        foreach (var (shot, share) in check.SafeUnderHud)
            camera.SafeUnderHud[shot] = share;
        camera.Problems.AddRange(check.Vacant("the bars"));
        if (check.Glimpses == 0)
            camera.Problems.Add("the bars: the check found no faces in play to look at");
        if (check.Walks == 0)
            camera.Problems.Add("the bars: the check saw no visitor on its way to look at");
    }

    /// <summary>
    /// Takes the frog's offer by pointer and measures each picture while its build points go to their counter on the screen's
    /// canvas, where nothing fades them over a face.
    /// </summary>
    static List<string> FrogPaid(GameDriver game, Photographer camera, SceneCheck check, string shot)
    {
        var frog = game.Find<FrogCharactor>();
        game.Tap(frog);
        game.RunUntil(() => game.UI.isHasPopupOnScene);
        game.Run(0.5f);
        game.Tap(game.Panel<PanelConfirmADS>().btnAcceptShowADS);
        game.WatchAdvert();
        // The reward shows on the screen's canvas, as a burst or a flying picture, until it reaches its counter.
        return Paid(game, camera, check, shot + "-frog-paid") ?? [$"{shot}: the frog's build points were not shown on their way to their counter"];
    }

    /// <summary>
    /// Measures each picture while a reward shows on the screen's canvas, as a burst or a flying picture, until it reaches its
    /// counter; none when nothing showed.
    /// </summary>
    static List<string>? Paid(GameDriver game, Photographer camera, SceneCheck check, string shot)
    {
        var pools = Instances.Find<UIManager>()!.uiPooling;
        bool Showing() => pools.valueEffects.Exists(burst => burst.IsPlaying) || pools.valueChangeMoves.Exists(flying => flying.Node.IsActive);
        if (!Showing())
            return null;

        List<string> problems = [];
        while (Showing())
        {
            game.Step();
            game.Stage.Present();
            Standoff.PlaceAll();
            var found = check.MeasureOverlays(shot).Except(problems).ToList();
            if (found.Count > 0 && problems.Count == 0)
                camera.Take(game, "unreadable-" + shot);
            problems.AddRange(found);
        }
        return problems;
    }

    /// <summary>
    /// Lets a thief rob the busy bar and measures it a few times a second while it cuts the safe and gloats, while the cats walk
    /// past: what it covers, and what hides it, and nothing else of that later moment.
    /// </summary>
    static List<string> Robbery(GameDriver game, Photographer camera, SceneCheck check, string shot)
    {
        EnvironmentManager.Instance.SetWeather(sunny: true);
        List<string> problems = [];
        // Seen as the player sees it: the view eases only as far as the thief and the safe need.
        var thief = game.Calm().AwaitThief(lookAt: false, watch: () => problems.AddRange(Walking(game, camera, check, shot + "-robbery", problems)));
        // Measured from a moment after its arrival, once the puff it comes in has cleared.
        game.Run(1.5f);
        string safe = "the safe " + game.Visitors().stealSafe.Node.Path;
        bool gloated = false, pictured = false;
        for (float waited = 0; waited < 30 && (thief.StateMachine.isInState(ThiefSteal.Instance) || thief.StateMachine.isInState(ThiefCele.Instance)); waited += 0.25f)
        {
            gloated |= thief.StateMachine.isInState(ThiefCele.Instance);
            // The still is of a moment a player dwells on, with no label caught popping up; every moment is measured.
            bool settled = Settled(game);
            Standoff.PlaceAll();
            var found = check.Measure(shot + "-robbery").Where(problem => problem.Contains(thief.Node.Path) || problem.Contains(safe)).Except(problems).ToList();
            if (found.Count > 0 && problems.Count == 0)
                camera.Take(game, "unreadable-" + shot + "-robbery");
            else if (!pictured && waited >= 1 && settled)
                camera.Take(game, shot + "-robbery");
            pictured |= (waited >= 1 && settled) || found.Count > 0;
            problems.AddRange(found);
            game.Run(0.25f);
        }
        if (!gloated)
            problems.Add($"{shot}: the thief never gloated, so the robbery went unmeasured");
        game.RunUntil(() => !game.Visitors().isHaveThef, timeout: 60);
        game.UI.CloseAllPopUp();
        return problems;
    }

    /// <summary>
    /// Beats a thief by pointer in the busy bar and measures the arrest a few times a second, while the waiters walk past: what
    /// the police cat and the thief cover at the spot it chose, what hides them or stands in them, and nothing else of that later moment.
    /// </summary>
    static List<string> Arrest(GameDriver game, Photographer camera, SceneCheck check, string shot)
    {
        EnvironmentManager.Instance.SetWeather(sunny: true);
        var thief = game.Calm().AwaitThief(lookAt: false);
        game.Run(1.5f);
        while (thief.currentTouchCount > 0)
            game.Tap(thief);

        List<string> problems = [];
        var (visitors, arrested, waited, pictured) = (game.Visitors(), false, 0f, false);
        string safe = "the safe " + visitors.stealSafe.Node.Path;
        for (; waited < 40 && !(arrested && visitors.GetCop() is not PoliceCat { IsActing: true }); waited += 0.25f)
        {
            // A twentieth of a second at a time, so that no face that the police cat runs past on its way goes unmeasured.
            for (int step = 0; step < 5; step++)
            {
                game.Run(0.05f);
                problems.AddRange(Walking(game, camera, check, shot + "-arrest", problems));
            }
            var police = visitors.GetCop();
            arrested |= police?.StateMachine.isInState(PoliceCatch.Instance) == true;
            if (police is not PoliceCat { Node.IsActive: true, IsActing: true } || !police.StateMachine.isInState(PoliceCatch.Instance))
                continue;
            bool settled = Settled(game);
            Standoff.PlaceAll();
            var found = check.Measure(shot + "-arrest").Where(problem => problem.Contains(police.Node.Path) || problem.Contains(thief.Node.Path) || problem.Contains(safe))
                .Except(problems).ToList();
            if (found.Count > 0 && problems.Count == 0)
                camera.Take(game, "unreadable-" + shot + "-arrest");
            else if (!pictured && settled)
                camera.Take(game, shot + "-arrest");
            pictured |= settled || found.Count > 0;
            problems.AddRange(found);
        }
        if (!arrested)
            problems.Add($"{shot}: the police cat made no arrest in {waited:0} s, so the arrest went unmeasured");

        // The reward's button sends its coins over the bar as its card closes.
        var reward = game.Panel<PanelThefCatched>();
        game.RunUntil(() => reward.Node.IsActive && reward.btnGetCoinNormal.Node.IsActive, timeout: 30);
        game.Run(0.6f);
        game.Tap(reward.btnGetCoinNormal);
        problems.AddRange(Paid(game, camera, check, shot + "-bounty") ?? [$"{shot}: the bounty's coins were not shown on their way to their counter"]);
        game.RunUntil(() => !visitors.isHavePolice, timeout: 60);
        game.UI.CloseAllPopUp();
        return problems;
    }

    /// <summary>What a walking visitor is drawn over, as the scene is presented now, that was not found before; pictured the first time.</summary>
    static List<string> Walking(GameDriver game, Photographer camera, SceneCheck check, string shot, List<string> before)
    {
        game.Stage.Present();
        var found = check.MeasureWalk(shot).Except(before).ToList();
        if (found.Count > 0 && !before.Exists(problem => problem.Contains("as it walks")))
            camera.Take(game, "unreadable-" + shot + "-walk");
        return found;
    }

    /// <summary>
    /// Whether no label is caught popping up, as <see cref="Photographer.LabelsSettled"/> asks; but a pin shrunk to nothing is
    /// hidden, not popping, as the visitors' own are while they act.
    /// </summary>
    static bool Settled(Driver game)
    {
        game.Stage.Present();
        return Stage.Current.All<Standoff>().All(label => label.Node.Children.OfType<RectNode>().All(shown => !shown.IsActive || shown.LocalScale.X is <= 0 or >= 0.99f))
            && Stage.Current.Root.FindAll<UIValueChangeMove>().All(flying => !flying.Node.IsActive || flying.trsMove.LocalScale.X >= 0.99f);
    }

    /// <summary>A guest sits at a table of every built floor.</summary>
    public static bool EveryFloorDines(GameManager bar) => bar.lobbyManager.tables.Where(table => table.Node.IsActive)
        .GroupBy(table => table.servingPositions[0].floor)
        .All(floor => floor.Any(table => table.servingPositions.Any(seat => seat.customer is { } guest
            && Vector3.Distance(guest.Node.Position, seat.position.Position) < 0.3f)));

    [Shoot]
    public static void BarMoments(Photographer camera)
    {
        using var game = new GameDriver(4);
        game.UI.CloseAllPopUp();
        game.Run(2);
        camera.Take(game, "bar-new");

        game.Bar().kitchenManager.foodControllers.Take(4).ToList().ForEach(dish => dish.OnUpgradeFood(null));
        game.Player.GetUpgradeSave().GetRemainUpgrades().FindAll(upgrade => upgrade.upgradeType is UpgradeType.AddTable or UpgradeType.AddFloor)
            .Take(2).ToList().ForEach(game.Player.OnUpgrade);
        game.Run(1.3f);
        camera.Take(game, "bar-floor-dropping-in");
        game.Run(6);
        camera.Take(game, "bar-boxes");

        game.Grow();
        game.Run(45);
        game.Wheel(Screen.Center, 30);
        game.Run(1);
        camera.Take(game, "bar-close-up");
        camera.Problems.AddRange(new SceneCheck().Measure("bar-close-up"));
    }

    [Shoot]
    public static void Dishes(Photographer camera) =>
        camera.Sheet("sheet-dishes", Enum.GetNames<FoodID>().Skip(1).Select(name => (name, Sprites.Get("dish/" + name))));
}
