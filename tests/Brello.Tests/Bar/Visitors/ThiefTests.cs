using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Bar.Visitors;

public class ThiefTests
{
    /// <summary>A bar that has a price list, and so an income estimate, but whose money stands still.</summary>
    static GameDriver QuietBar(int level = 2)
    {
        var game = new GameDriver(level).Grow(dishLevel: 2).Calm();
        game.Find<LobbyManager>().Enabled = game.Find<KitchenManager>().Enabled = false;
        game.Stage.Root.FindAll<Charater>().ForEach(cat => cat.Enabled = false);
        game.Player.ConsumeMoney(new BigNumber(game.Money));
        game.Grant(money: 1000);
        return game;
    }

    static PanelThefCatched AwaitResult(GameDriver game)
    {
        game.RunUntil(() => game.UI.IsOpen(UIPanelType.PanelThefCatched));
        game.Run(0.6f);
        return game.Panel<PanelThefCatched>();
    }

    static void AssertMoney(BigNumber expected, GameDriver game) => Assert.Equal(expected.ToString3(), game.Money.ToString3());

    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 240)]
    public void ABeatenThiefPaysOnceAndTheRewardIsSavedAtOnce(bool watchAdvert, int seconds)
    {
        using var game = QuietBar();
        var thief = game.AwaitThief();
        game.Tap(thief);
        Assert.Equal("4/5", thief.txtHeath.Value);
        for (int tap = 0; tap < 5; tap++)
            game.Tap(thief);
        Assert.Equal("0/5", thief.txtHeath.Value);

        var result = AwaitResult(game);
        var expected = game.Player.GetDataFoodSave().GetAvg() * seconds + 1000;
        Assert.True(expected > 1000);
        game.Tap(watchAdvert ? result.btnWatchToGetCoin : result.btnGetCoinNormal);
        if (watchAdvert)
            game.WatchAdvert();
        result.btnGetCoinNormal.OnClick();
        AssertMoney(expected, game);

        game.Restart(crash: true);
        AssertMoney(expected, game);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(300, 500)]
    [InlineData(800, 200)]
    public void AnEscapedThiefTakesHalfOrWhatIsLeftAndAnAdvertGivesItBack(int spentMeanwhile, int stolen)
    {
        using var game = QuietBar();
        var thief = game.AwaitThief();
        game.RunUntil(() => thief.isStealDone);
        game.Player.ConsumeMoney(spentMeanwhile);

        var result = AwaitResult(game);
        AssertMoney(1000 - spentMeanwhile - stolen, game);
        Assert.False(result.btnGetCoinNormal.Node.IsActive);
        game.Tap(result.btnWatchToGetCoin);
        game.WatchAdvert();
        AssertMoney(1000 - spentMeanwhile, game);

        thief.OnTap();
        Assert.Equal(5, thief.currentTouchCount);
    }

    [Fact]
    public void ABlowCancelsATeleportAndAThiefBeatenWithItsLootCostsNothing()
    {
        using var game = QuietBar();
        var thief = game.AwaitThief();
        game.RunUntil(() => thief.StateMachine.isInState(ThiefTelePort.Instance));
        game.Run(0.5f);
        game.Tap(thief);
        var place = thief.Node.Position;
        Assert.Equal(0.9f + 0.75f, game.RunUntil(() => thief.Node.Position != place), 0.1f);

        for (int tap = 0; tap < 4; tap++)
            thief.OnTap();
        game.Tap(AwaitResult(game).btnExit);
        game.RunUntil(() => !game.Visitors().isHaveThef);
        AssertMoney(1000, game);
        Assert.False(game.UI.IsOpen(UIPanelType.PanelThefCatched));
    }

    [Fact]
    public void TheThiefsWarningDrawsOverTheBubblesOfTheGuestsItStandsBehind()
    {
        using var game = new GameDriver(2).Grow(dishLevel: 2).Calm();
        var canvases = new List<Canvas>();
        bool GuestsShowLabels()
        {
            Canvas.InDrawOrder(canvases);
            return canvases.Any(canvas => canvas.Node.GetInParents<Customer>() != null);
        }
        game.RunUntil(GuestsShowLabels);
        var thief = game.AwaitThief();
        thief.Node.Position += Camera.Main!.Node.Forward * 30;
        Assert.True(GuestsShowLabels());

        int warning = canvases.FindIndex(canvas => canvas.Node.Name == "Warning pin" && canvas.Node.GetInParents<ThiefCat>() == thief);
        var bubbles = canvases.Select((canvas, i) => (canvas, i)).Where(entry => entry.canvas.Node.GetInParents<Customer>() != null).ToList();
        Assert.True(warning >= 0);
        Assert.NotEmpty(bubbles);
        Assert.All(bubbles, bubble => Assert.True(bubble.i < warning, $"{bubble.canvas.Node.Name} draws over the warning"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void AnOwnedPoliceCatPatrolsAndCatchesTheThiefByItself(int level)
    {
        using var game = QuietBar(level);
        var visitors = game.Visitors();
        game.Wallet.isHavePolice = true;
        visitors.InitData();
        var police = game.Find<PoliceCat>();
        foreach (var point in visitors.pointPatrols.AsEnumerable().Reverse())
            game.RunUntil(() => Vector3.Distance(police.Node.Position, point.Position) < 1, timeout: 15);

        visitors.CallThef(false);
        Assert.True(AwaitResult(game).objFun.IsActive);
        game.RunUntil(() => !visitors.isHaveThef);
        AssertMoney(1000, game);
        Assert.True(police.StateMachine.isInState(PolicePatrol.Instance));
    }

    [Fact]
    public void WithOnePatrolPointThePoliceCatStandsStill()
    {
        using var game = QuietBar();
        var visitors = game.Visitors();
        visitors.pointPatrols = visitors.pointPatrols[..1];
        game.Wallet.isHavePolice = true;
        visitors.InitData();
        game.Run(5);
        Assert.Equal(0, Vector3.Distance(visitors.pointSpawnPolice.Position, game.Find<PoliceCat>().Node.Position), 0.01f);
    }

    [Fact]
    public void TheTutorialsThiefStealsUntilItsOneTapAndPaysWhenItHasLeft()
    {
        using var game = QuietBar();
        game.Visitors().CallThef(true);
        game.Find<ThiefCat>().OnTap();
        var thief = game.Find<ThiefCat>();
        game.Run(30);
        Assert.Equal(("1/1", true, false), (thief.txtHeath.Value, TutorialManager.Instance.thefOnSteal, thief.isStealDone));

        game.Tap(thief);
        Assert.True(AwaitResult(game).objFun.IsActive);
        Assert.False(game.Visitors().isHaveThef || game.Hud.objBlock.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void TheTimerCallsAThiefOnlyWhereAllowedAndOnceTaught(bool allowed, bool taught, bool comes)
    {
        using var game = new GameDriver().Calm();
        if (!taught)
            game.Player.tutorialSave.tutorial.Remove(TutorialType.CatchThef);
        var visitors = game.Visitors();
        (visitors.canCallThief, visitors.currentTimeCallThef) = (allowed, 239);
        game.Run(0.9f);
        Assert.False(visitors.isHaveThef);
        game.Run(0.2f);
        Assert.Equal(comes, visitors.isHaveThef);
    }

    [Fact]
    public void CallingAThiefDuringAnArrestStartsAfreshAndPaysNothing()
    {
        using var game = QuietBar();
        var thief = game.AwaitThief();
        while (thief.currentTouchCount > 0)
            game.Tap(thief);
        game.RunUntil(() => game.Visitors().GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true);

        game.AwaitThief();
        Assert.False(game.UI.IsOpen(UIPanelType.PanelThefCatched));
        game.Tap(thief);
        Assert.Equal("4/5", thief.txtHeath.Value);
    }

    /// <summary>Degrees between where a visitor's face looks and the way to the eye, seen from above.</summary>
    static float TurnedFromEye(Charater visitor)
    {
        var (face, eye) = (visitor.Node.FindAll<ClearZone>()[0].Node.Forward.XZ(), (-Camera.Main!.Node.Forward).XZ());
        return MathF.Acos(Vector2.Dot(Vector2.Normalize(face), Vector2.Normalize(eye))) / Maths.Radians;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(7, false)]
    [InlineData(3, true)]
    public void TheThiefAndThePoliceCatFaceThePlayerAndTheArrestIsMadeBesideTheThief(int level, bool ownsPolice)
    {
        using var game = QuietBar(level);
        var visitors = game.Visitors();
        if (ownsPolice)
        {
            game.Wallet.isHavePolice = true;
            visitors.InitData();
            visitors.CallThef(false);
        }
        var thief = ownsPolice ? game.Find<ThiefCat>() : game.AwaitThief();
        if (!ownsPolice)
        {
            // Cutting the safe, and gloating after.
            Assert.InRange(TurnedFromEye(thief), 0, 55);
            game.RunUntil(() => thief.isStealDone);
            game.Run(1.3f);
            Assert.InRange(TurnedFromEye(thief), 0, 25);
            game.RunUntil(() => !visitors.isHaveThef);
            game.UI.CloseAllPopUp();
            game.AwaitThief();
            while (thief.currentTouchCount > 0)
                game.Tap(thief);
        }
        PoliceCat? police = null;
        game.RunUntil(() => (police = visitors.GetCop() as PoliceCat)?.StateMachine.isInState(PoliceCatch.Instance) == true);
        game.Run(1);

        // Side by side as the player sees them.
        var eye = Vector3.Normalize((-Camera.Main!.Node.Forward) with { Y = 0 });
        var apart = police!.Node.Position - thief.Node.Position;
        // Where furniture or cats crowd the thief, the police cat stands a little further off, or out of line; where every
        // spot in line would hide a guest's face, as in the tower's narrow aisle, further out of line; and where the only side
        // left is the safe's, as by the tea house's kitchen or the deck's tables, past the safe.
        Assert.InRange(MathF.Abs(Vector3.Dot(apart, eye)), 0, 3.2f);
        Assert.InRange((apart - eye * Vector3.Dot(apart, eye)).Length(), 1, 3.4f);
        Assert.InRange(TurnedFromEye(police), 0, 60);
        Assert.InRange(TurnedFromEye(thief), 0, 60);
        // On the spot that was weighed for what it hides, not a step short of it.
        Assert.InRange(Vector3.Distance(police.Node.Position, police.agent.Destination), 0, 0.1f);
    }

    /// <summary>
    /// On its way to the arrest the police cat passes behind the faces nearer the eye, as any walker does, rather than being drawn
    /// over them; at the arrest it is drawn over everything again. The check reports one drawn over a face as it walks.
    /// </summary>
    // The deck's police cat walks to the arrest behind seated guests nearer the eye.
    [Fact]
    public void ThePoliceCatOnItsWayPassesBehindTheFacesNearerTheEye()
    {
        using var game = new GameDriver(3, seed: 2).Grow(dishLevel: int.MaxValue).Calm();
        game.Run(40);
        var thief = game.AwaitThief(lookAt: false);
        while (thief.currentTouchCount > 0)
            game.Tap(thief);
        var (visitors, check, behind) = (game.Visitors(), new SceneCheck(), 0);
        List<string> reported = [];
        game.RunUntil(() =>
        {
            game.Stage.Present();
            Assert.Empty(check.MeasureWalk("walk"));
            if (visitors.GetCop() is PoliceCat { Node.IsActive: true, IsOnItsWay: true } police && police.Node.FindAll<MeshRenderer>().TrueForAll(part => !part.OnTop))
            {
                behind++;
                police.Node.FindAll<MeshRenderer>().ForEach(part => part.OnTop = true);
                reported.AddRange(check.MeasureWalk("walk"));
                game.Stage.Present();
            }
            return visitors.GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true;
        });
        Assert.True(behind > 0, "the police cat passed behind no face on its way");
        Assert.Contains(reported, problem => problem.Contains("Police cat is drawn over the face of"));

        game.Stage.Present();
        Assert.True(visitors.GetCop()!.Node.FindAll<MeshRenderer>().TrueForAll(part => part.OnTop));
    }

    public static TheoryData<int, int> BarsAndSeeds => new(from level in Enumerable.Range(-1, 9) from seed in Enumerable.Range(1, 5) select (level, seed));

    /// <summary>
    /// In each busy bar, whoever comes and goes, the thief cuts the safe and gloats, and the police cat arrests it, beside the
    /// safe as the player sees it, not before or behind it: drawn over everything, either would hide it. The thief's loot swings
    /// out as it gloats and hangs from it once caught, and the safe's door swings open as it gloats, so the whole act is watched;
    /// and at the arrest what the two hide together
    /// counts, as with the safe between them a little hidden by each left a third of it hidden. The labels in the world keep off
    /// it meanwhile, and the police cat stands beside the thief, not in line behind it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BarsAndSeeds))]
    public void TheSafeStaysInSightWhileTheThiefCutsItAndIsArrested(int level, int seed)
    {
        using var game = new GameDriver(level, seed: seed).Grow(dishLevel: int.MaxValue).Calm();
        game.Run(40);
        var thief = game.AwaitThief();
        var visitors = game.Visitors();
        while (thief.StateMachine.isInState(ThiefSteal.Instance) || thief.StateMachine.isInState(ThiefCele.Instance))
        {
            bool cutting = thief.StateMachine.isInState(ThiefSteal.Instance);
            AssertInSight(cutting ? "cutting" : "gloating");
            if (cutting)
                AssertCuts(thief, visitors.stealSafe.Node);
            game.Run(0.25f);
        }
        game.RunUntil(() => !visitors.isHaveThef, timeout: 60);
        game.UI.CloseAllPopUp();

        game.Calm().AwaitThief();
        while (thief.currentTouchCount > 0)
            game.Tap(thief);
        game.RunUntil(() => visitors.GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true);
        while (visitors.GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true)
        {
            AssertInSight("arrested");
            // The safe at stake weighs more than a working cook's face where the police cat chooses its spot: the deck's
            // and the harbour hall's stood before nearly a fifth of it rather than beside a cook.
            float added = PoliceOverTheSafe(visitors.GetCop()!, thief, visitors.stealSafe.Node);
            Assert.True(added <= PoliceAtStake, $"the police cat at {visitors.GetCop()!.Node.Position} hides {added:P0} more of the safe than the thief");
            game.Run(0.25f);
        }

        void AssertInSight(string moment)
        {
            float hidden = SafeCover(game);
            Assert.True(hidden <= AtStake, $"{moment}: {hidden:P0} of the safe at {visitors.stealSafe.Node.Position} hidden, "
                + $"the thief at {thief.Node.Position}, the police cat at {visitors.GetCop()?.Node.Position}");
            // Nor do the bubbles of the guests by it, nor do the two stand one behind the other.
            Standoff.PlaceAll();
            Assert.Empty(SceneCheck.OverTheSafe(moment, Camera.Main!));
            Assert.Empty(SceneCheck.OneBehindAnother(moment, Camera.Main!));
        }
    }

    /// <summary>
    /// Drawn over everything at the arrest, the police cat keeps off the bodies of the cats at work, not only their faces: the
    /// old-town stall's stood over nearly a third of a cook at its stove, whose face showed above the cap.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 6)]
    [InlineData(4, 3)]
    public void ThePoliceCatKeepsOffTheCatsAtWork(int level, int seed)
    {
        using var game = new GameDriver(level, seed: seed).Grow(dishLevel: int.MaxValue).Calm();
        game.Run(40);
        var thief = game.AwaitThief(lookAt: false);
        game.Run(1.5f);
        while (thief.currentTouchCount > 0)
            game.Tap(thief);
        var visitors = game.Visitors();
        game.RunUntil(() => visitors.GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true);
        game.Run(0.5f);
        while (visitors.GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true)
        {
            game.Stage.Present();
            var camera = Camera.Main!;
            var police = Silhouette.Of(visitors.GetCop()!.Node, null, camera).Body;
            foreach (var cat in game.Stage.Root.FindAll<Worker>().Where(cat => cat.Node.IsActive && !cat.isFree && cat.agent is not { Enabled: true, HasPath: true }))
            {
                var body = Silhouette.Of(cat.Node, null, camera).Body;
                float covered = Area(body.Intersect(police)) / Area(body);
                Assert.True(covered <= 0.25f, $"the police cat covers {covered:P0} of {cat.Node.Path} at work");
            }
            game.Run(0.25f);
        }
    }

    /// <summary>
    /// The police cat's spot beside the thief is weighed by what it draws through the arrest, baton and all, as it stands there
    /// turned to the thief, neither less nor much more than that.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(6)]
    public void ThePoliceCatIsWeighedByWhatItDrawsThroughTheArrest(int level)
    {
        using var game = new GameDriver(level).Grow().Calm();
        var thief = game.AwaitThief();
        while (thief.currentTouchCount > 0)
            game.Tap(thief);
        var visitors = game.Visitors();
        game.RunUntil(() => visitors.GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true);
        var police = (PoliceCat)visitors.GetCop()!;
        var camera = Camera.Main!;
        var (weighed, widest) = (police.Arresting(police.Node.Position, thief.Node.Position, camera), default(Rect));
        // Once it has blended from its run into the arrest.
        game.Run(0.2f);
        for (int moment = 0; moment < 40 && police.StateMachine.isInState(PoliceCatch.Instance); moment++)
        {
            game.Stage.Present();
            var drawn = Silhouette.Of(police.Node, null, camera).Body;
            widest = widest.Width > 0 ? widest.Union(drawn) : drawn;
            game.Run(0.05f);
        }
        // A pixel's slack, for the few vertices that stand between those measured.
        var slack = new Vector2(1);
        Assert.True(weighed.Min.X - slack.X <= widest.Min.X && weighed.Max.X + slack.X >= widest.Max.X && weighed.Min.Y - slack.Y <= widest.Min.Y
            && weighed.Max.Y + slack.Y >= widest.Max.Y, $"weighed {weighed.Min}-{weighed.Max}, drawn {widest.Min}-{widest.Max}");
        // Nor does it weigh much more than is drawn: the box stood a head above the cap and a paw past the tail, and pushed the
        // cat off spots beside the safe that hide none of it, onto ones that hid a fifth of it.
        Assert.True(weighed.Width < 1.1f * widest.Width && weighed.Height < 1.1f * widest.Height,
            $"weighed {weighed.Width:0}x{weighed.Height:0}, drawn {widest.Width:0}x{widest.Height:0}");
    }

    /// <summary>
    /// The thief stands at the safe, and its ray ends in the safe, whichever way its body turns to the player: from a step or two
    /// further off, or pointed where the body faced, the ray cut the air beside it.
    /// </summary>
    static void AssertCuts(ThiefCat thief, Node safe)
    {
        float apart = Vector2.Distance(thief.Node.Position.XZ(), safe.Position.XZ());
        Assert.True(apart <= 2.2f, $"the thief cuts the safe from {apart:0.00} away");
        var end = safe.InverseTransformPoint(thief.objGunLaser.TransformPoint(new Vector3(0, 0.2f, 0.55f + thief.RayLength)));
        // The safe's case, about its middle, with a little slack for the ray's width.
        var outside = Vector3.Abs(end - new Vector3(0, 0.68f, 0)) - new Vector3(0.6f, 0.62f, 0.5f);
        Assert.True(outside.X <= 0 && outside.Y <= 0 && outside.Z <= 0, $"the ray ends at {end} about the safe, outside its case");
    }

    // Of the safe, what the thief and the police cat may hide while they act by it: the sack swung out in the thief's twirl and
    // the bone in its flung paw hid a quarter to a third of it, and the door, which burst open towards the gloating thief,
    // an eighth.
    const float AtStake = 0.05f;

    // Of the safe, what the police cat may hide beside the thief, over what the thief hides.
    const float PoliceAtStake = 0.15f;

    static float PoliceOverTheSafe(Charater police, ThiefCat thief, Node safe)
    {
        var camera = Camera.Main!;
        var outline = Silhouette.Around(safe, camera);
        var cop = Silhouette.Of(police.Node, null, camera).Body.Intersect(outline);
        var caught = Silhouette.Of(thief.Node, thief.objGunLaser, camera).Body.Intersect(outline);
        return (Area(cop) - Area(cop.Intersect(caught))) / Area(outline);
    }

    static float Area(Rect rect) => rect.Width > 0 && rect.Height > 0 ? rect.Width * rect.Height : 0;

    static float SafeCover(GameDriver game)
    {
        game.Stage.Present();
        return SceneCheck.SafeCover(Camera.Main!) ?? 0;
    }

    /// <summary>The thief cuts the tower's safe from a step off its stand, never from a guest's stool.</summary>
    [Fact]
    public void AThiefAtASafeAmongSeatsStandsInNone()
    {
        using var game = new GameDriver(7).Grow().Calm();
        var thief = game.AwaitThief();
        var seats = game.Bar().lobbyManager.tables.Where(table => table.Node.IsActive).SelectMany(table => table.servingPositions)
            .Select(seat => seat.position.Position).Where(seat => MathF.Abs(seat.Y - thief.Node.Position.Y) < 1).ToList();
        Assert.NotEmpty(seats);
        var nearest = seats.Min(seat => Vector2.Distance(seat.XZ(), thief.Node.Position.XZ()));
        Assert.True(nearest > 1, $"the thief stands {nearest:0.00} from a seat");
    }

    /// <summary>
    /// Walkers go round the floor kept clear about the thief at work, but one bound for a place on it can only come under the
    /// thief: a serving place of the noodle shop's tables lay by the safe, and one of the festival's by the thief's spot.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void TheThiefAtWorkKeepsNoPlaceOfWorkOrSeatOnTheFloorKeptClearAboutIt(int level)
    {
        using var game = new GameDriver(level).Grow().Calm();
        var thief = game.AwaitThief();
        var bar = game.Bar();
        var places = bar.lobbyManager.tables.Where(table => table.Node.IsActive).SelectMany(table => table.servingPositions)
            .SelectMany(seat => (Vector3[])[seat.position.Position, seat.takeOrderPos.Position])
            .Concat(bar.kitchenManager.foodControllers.Where(dish => dish.Node.IsActive).SelectMany(dish => dish.foodBase.machines.Select(machine => machine.pointUsing.Position)))
            .ToList();
        Assert.NotEmpty(places);
        Assert.Equal(0, Stance.ShutIn(places, thief.Node.Position, Stance.ToEye!.Value));
    }
}
