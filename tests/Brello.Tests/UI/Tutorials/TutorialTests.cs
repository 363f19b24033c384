/*
 * Plays the tutorials as a player would and checks their order, saving, highlights, words and
 * camera moves. TutorialTour plays lessons as its steps are enumerated, and RunTo stops at a given
 * step, so a test can interfere there and then go on. TutorialFollower carries out what the
 * current step asks, and TutorialManager holds the running lesson. Tests change the game between
 * these calls, so their order matters: what a tour has played through stays done for the tours
 * created after it on the same game.
 */
using Brello.Playtest.Play;
using Brello.Playtest.Shots;
using static Brello.Game.UI.Tutorials.TutorialType;

namespace Brello.Tests.UI.Tutorials;

public class TutorialTests
{
    /// <summary>
    /// Crash and CloseForADay restart the game, at once or a day later; MinimiseForAnHour pauses
    /// it; SceneReload goes from the house to the bar, or loads the current bar again.
    /// </summary>
    public enum Interruption { Crash, CloseForADay, MinimiseForAnHour, SceneReload }

    /// <summary>
    /// Looked up at each use instead of kept in a variable, so that a test which restarts the game
    /// or changes scene does not go on with an earlier instance.
    /// </summary>
    static TutorialManager Runner => TutorialManager.Instance;
    static List<TutorialData> Rows => GameTables.All.tutorialDataConfig.tutorialDatas;
    static FoodController FirstDish => GameManager.Current.kitchenManager.foodControllers[0];

    [Fact]
    public void APlayerWhoOnlyFollowsTheHandSeesEveryStepOnceAndOpensEveryFeature()
    {
        using var game = NewPlayer();
        var hud = game.Hud;
        // An entry may be null, and a null fails both the check before the tour and the one after
        // it, so a missing button cannot pass for a locked or an opened one.
        Button?[] locked =
        [
            hud.btnUpgrade, hud.btnExpand, hud.btnOpenQuestPanel, hud.btnShop, hud.btnSkin, hud.btnMerchandise, hud.btnAdsBoost,
            hud.btnMarketing, hud.btnCraftOutfit, hud.btnHome, hud.btnAssign, hud.btnInvite, hud.btnGameEvent,
        ];
        Assert.All(locked, button => Assert.False(button?.Node.IsActive));
        int cats = game.Player.skinSave.ownedSkins.Count;

        // A row with three steps gives (type, 0), (type, 1) and (type, 2), in table order.
        // Comparing whole sequences rejects a step that is skipped, repeated or out of turn.
        var everyStep = Rows.SelectMany(row => Enumerable.Range(0, row.countSteps).Select(index => (row.tutorialType, index)));
        Assert.Equal(everyStep, new TutorialTour(game).Steps().ToList());

        Assert.True(Runner.CheckTutorialAllDone());
        Assert.All(locked, button => Assert.True(button?.Node.IsActive));
        Assert.True(game.Player.skinSave.ownedSkins.Count > cats);
        Assert.Contains(game.Player.outfitSave.GetOwnedOutfits(), outfit => outfit.onUsing);
        Assert.Equal(2, game.Player.merchandiseSave.adsBoostEffect);
        Assert.True(game.Player.homeSave.GetCurrentRemain() > 0);
        Assert.True(game.Wallet.GetGachaPoint() > 0);
        Assert.True(hud.panelEmeral.IsActive);
        // The last lesson leaves the thief's panel still to come, so this wait is itself the final
        // check: the panel opens and the HUD's block is lifted.
        game.RunUntil(() => game.UI.IsOpen(UIPanelType.PanelThefCatched) && !hud.objBlock.IsActive);
    }

    [Theory]
    [InlineData(Interruption.Crash)]
    [InlineData(Interruption.CloseForADay)]
    [InlineData(Interruption.MinimiseForAnHour)]
    [InlineData(Interruption.SceneReload)]
    public void NoInterruptionAtAnyStepTrapsThePlayer(Interruption interruption)
    {
        using var game = NewPlayer();
        HashSet<(TutorialType Type, int Index)> interrupted = [];
        // Add returns false for a step seen before, so a step is interrupted the first time it
        // comes up and let through when its lesson starts over. Without that filter, a lesson that
        // restarts after the interruption would be interrupted at the same step again and again.
        foreach (var step in new TutorialTour(game).Steps().Where(interrupted.Add))
        {
            if (interruption == Interruption.MinimiseForAnHour)
                game.Pause(TimeSpan.FromHours(1));
            else if (interruption != Interruption.SceneReload)
                game.Restart(TimeSpan.FromDays(interruption == Interruption.Crash ? 0 : 1), crash: interruption == Interruption.Crash);
            else if (game.UI.isHome)
                game.ReturnToBar();
            else
                game.GoToBar(game.Player.currentLevel);
        }

        // Guards against a tour that passed lessons over: the step at which a lesson is marked
        // done must itself have been reached and interrupted, for each row of the table.
        Assert.All(Rows, row => Assert.Contains((row.tutorialType, row.stepMarkTutorialDone), interrupted));
        Assert.All(Rows, row => Assert.True(game.Player.tutorialSave.IsDoneTutorial(row.tutorialType)));
        Assert.False(Runner.IsTeaching);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnImpatientPlayerWhoTapsAllAroundTheHandStillGetsThrough(int seed)
    {
        // Built without NewPlayer because it needs a seed and frames of a thirtieth of a second,
        // finer than the tenth used elsewhere, for its quick taps.
        using var game = new GameDriver(tutorialsDone: false, seed: seed) { FrameTime = 1 / 30f };
        var hands = new Rng(seed);
        foreach (var _ in new TutorialTour(game).Steps())
        {
            // The aim is read once, before the first tap, so the taps stay around the old
            // highlight even if one of them moves the lesson on. They scatter over a box of random
            // size and stop early when no tutorial is on.
            var aim = game.UI.panelTutorial.b_Center.Position.XY();
            for (int tap = 0; tap < 12 && game.UI.isHasTutorial; tap++)
                game.Tap(aim + hands.InBox(new Vector3(hands.Range(0, 200))).XY());
        }
        Assert.False(Runner.IsTeaching);
    }

    [Fact]
    public void APlayerWhoHasAdoptedAlreadyIsNotSentToTheFreeAdoption()
    {
        using var game = NewPlayer();
        var tour = new TutorialTour(game);
        // Stops inside the quest lesson, ahead of the adoption lesson, so that the kitten gained
        // by the direct call below makes that lesson needless before it begins.
        tour.RunTo(Quest, 1);
        game.Player.skinSave.GachaSkin();

        // The rest of the quest lesson is skipped over in the search; the next lesson must be
        // ExpandMap, with GachaCat left out but marked done and its shop button unlocked.
        Assert.Equal((ExpandMap, 0), tour.Steps().First(step => step.Type != Quest));
        Assert.True(game.Player.tutorialSave.IsDoneTutorial(GachaCat) && game.Hud.btnShop.Node.IsActive);
        Assert.Contains(game.LogLines, line => line.Contains($"{GachaCat} marked finished without being taught: the player has done it already"));
    }

    [Fact]
    public void ALessonWhoseTargetGoesTwiceIsPassedOverAndTheLogSaysWhy()
    {
        using var game = NewPlayer();
        var tour = new TutorialTour(game);
        var button = game.Hud.btnUpgrade.Node;
        // In the first round the hidden button makes the lesson give way without being marked
        // done, so RunTo can reach it again. In the second round the same loss marks it done,
        // which is what the comparison with time == 2 checks.
        for (int time = 1; time <= 2; time++)
        {
            tour.RunTo(Upgrade, 0);
            button.SetActive(false);
            game.Run(8);
            button.SetActive(true);
            Assert.Equal(time == 2, game.Player.tutorialSave.IsDoneTutorial(Upgrade));
        }
        Assert.Contains(game.LogLines, line => line.Contains($"{Upgrade} marked finished without being taught: its target was out of reach twice"));
    }

    [Fact]
    public void EveryStepsWordsLeaveItsHighlightAndWhatItIsAboutInSight()
    {
        using var game = NewPlayer();
        List<string> covered = [];
        foreach (var (type, index) in new TutorialTour(game).Steps())
        {
            // Gives the words a moment to settle before they are measured. Findings are gathered
            // over the whole tour, so a failure names all the steps at fault and not just the
            // first.
            game.Run(0.3f);
            covered.AddRange(TutorialShoots.Covered(game.UI.panelTutorial).Select(what => $"{type} {index}: {what}"));
        }
        Assert.Empty(covered);
    }

    [Fact]
    public void OnlyTheTargetTakesThePointer()
    {
        using var game = NewPlayer();
        // Both taps come before the first target is offered, one on the HUD and one in the world,
        // and neither may open a pop-up.
        game.Tap(Driver.Middle(game.Hud.btnSetting));
        game.Tap(Driver.Middle(FirstDish));
        Assert.False(game.UI.isHasPopupOnScene);

        new TutorialTour(game).RunTo(Upgrade, 0);
        var (hole, target) = (game.UI.panelTutorial.b_Center.ScreenRect, game.Hud.btnUpgrade.Rect.ScreenRect);
        // The hole is the button's rectangle grown by 25 on each side; the two corner distances
        // together must stay under one pixel.
        Assert.True(Vector2.Distance(hole.Min, target.Grow(25).Min) + Vector2.Distance(hole.Max, target.Grow(25).Max) < 1);
        // Samples the screen every 10 pixels. The overlay must let the pointer through inside the
        // button itself, not in the wider hole: a point 10 pixels outside the button lies in the
        // hole, yet the overlay still takes it. A hit on nothing counts as not the overlay.
        for (float x = 5; x < Screen.Width; x += 10)
        {
            for (float y = 5; y < Screen.Height; y += 10)
                Assert.Equal(target.Contains(new(x, y)), Canvas.HitTest(new(x, y))?.IsWithin(game.UI.panelTutorial.Node) != true);
        }
    }

    [Fact]
    public void ATutorialIsStoredAtItsFinishingStepAndNotShownAgain()
    {
        using var game = NewPlayer();
        var tour = new TutorialTour(game);
        // Step 2 is the last one at which the lesson is still unsaved; reaching step 3 writes it.
        // The crash that follows shows that the stored list alone decides where the player goes
        // on.
        tour.RunTo(UpgradeMachineLevel1, 2);
        Assert.Equal("""{"IsChangeData":false,"stringSave":"Tutorial_","tutorial":[]}""", Preferences.Current.GetString("Tutorial_"));
        tour.RunTo(UpgradeMachineLevel1, 3);
        Assert.EndsWith("[0]}", Preferences.Current.GetString("Tutorial_"));

        game.Restart(crash: true);
        Assert.Equal((UpgradeMachineLevel2, 0), tour.Steps().First());
    }

    [Fact]
    public void TheCameraFetchesATargetThatIsOffTheScreen()
    {
        using var game = NewPlayer();
        var tour = new TutorialTour(game);
        tour.RunTo(UpgradeMachineLevel1, 3);
        // Completes the lesson's last step, so that the camera can be moved off before the next
        // lesson looks for its dish.
        new TutorialFollower(game).Follow();
        CameraController.Instance.CameraFocusOnFrog(FirstDish.Node, new Vector3(20, 0, -20));

        Assert.Equal([(UpgradeMachineLevel2, 0), (UpgradeMachineLevel2, 1)], tour.Steps().Take(2));
    }

    // As the loading screen places the camera when the house arrives, while the house holds the view until its building lesson is
    // learnt: the lesson waits on the move that the placement cuts short.
    [Fact]
    public void TheLakeLessonGoesOnWhenTheCameraIsPlacedDuringItsMove()
    {
        using var game = NewPlayer();
        var tour = new TutorialTour(game);
        tour.RunTo(TouchMeoMeo, 0);
        var (follower, camera) = (new TutorialFollower(game), CameraController.Instance);
        // Act plays one move for the player per frame until the lake has taken up its lesson. It
        // is not called once that is so, which leaves the camera's move running for the steps
        // below.
        game.RunUntil(() => HomeGameManager.Instance?.fishingLake is { onTutorial: true } || !follower.Act());
        var lake = HomeGameManager.Current.fishingLake;

        camera.fixCam = true;
        var seen = camera.Node.Position;
        game.RunUntil(() =>
        {
            // The tuple is evaluated from left to right, so was keeps the last frame's position
            // before seen is overwritten with this frame's. The wait ends in a frame where the
            // camera has come nearer to the lake's alert, which means its move is under way.
            var (was, now, alert) = (seen, seen = camera.Node.Position, lake.objFishingAlert.Position.XZ());
            return now != new Vector3(0, 8, 0) && Vector2.Distance(now.XZ(), alert) < Vector2.Distance(was.XZ(), alert);
        });
        camera.HomeCamera();
        camera.fixCam = false;

        Assert.Equal((Fishing, 0), tour.Steps().First());
        Assert.False(game.UI.panelTotalHome.panelBlock.ActiveSelf);
    }

    [Fact]
    public void NeitherAnOfferNorAPopUpStaysOverATargetInTheWorld()
    {
        using var game = NewPlayer();
        var tour = new TutorialTour(game);
        tour.RunTo(UpgradeMachineLevel1, 1);
        game.Hud.adsRewardButton.InitReward();
        game.Step();
        Assert.False(game.Hud.adsRewardButton.OnScene);

        // Opened while step 1 waits for a tap on the dish in the world. Step 2 can be reached only
        // if the panel has gone out of the way.
        game.UI.ShowPanelSetting();
        tour.RunTo(UpgradeMachineLevel1, 2);
        Assert.False(game.UI.IsOpen(UIPanelType.PanelSetting));
    }

    [Fact]
    public void AStepInTheWorldTakesAHeldClickThoughWhatItOpensComesUnderThePointer()
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(UpgradeMachineLevel1, 1);
        var worktop = game.UI.panelTutorial.b_Center.Position.XY();

        // The button is held for 0.15 seconds, longer than one frame, so the panel that the dish
        // opens can appear under the pointer before the release. The click must still count for
        // the dish.
        game.Press(worktop);
        game.Run(0.15f);
        game.Release();

        game.RunUntil(() => TutorialFollower.ReadyStep == (UpgradeMachineLevel1, 2), timeout: 10);
    }

    // The quest button shows with its lesson; the food that a lesson asks for is on a screen that has only just opened.
    [Theory]
    [InlineData(Quest, 0)]
    [InlineData(BuyCatFood, 1)]
    public void AClickOnAStepsTargetWhileItComesUpIsCarriedOutAndOneElsewhereIsNot(TutorialType type, int index)
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(type, index);
        var overlay = game.UI.panelTutorial;
        var target = (RectNode)Runner.GetCurrentTutorial()!.tutorialSteps[index].Marker!.Node;

        // The step on its way in, as when it comes up just as the player reaches for its target.
        overlay.ShowStep(Runner.GetCurrentTutorial()!.tutorialSteps[index], type);
        game.Step();
        Assert.False(overlay.IsWaitingForPlayer);
        // One full height from the centre is half a height beyond the target's edge, so this tap
        // misses. A second later the lesson must stand at the same step.
        game.Tap(target.ScreenRect.Center + new Vector2(0, target.ScreenRect.Height));
        game.Run(1);
        Assert.Equal((type, index), TutorialFollower.ReadyStep);

        // The step is shown afresh, because the second tap must also fall while it is coming up;
        // this one hits the target and must lead to the next step.
        overlay.ShowStep(Runner.GetCurrentTutorial()!.tutorialSteps[index], type);
        game.Step();
        game.Tap(target.ScreenRect.Center);
        game.RunUntil(() => TutorialFollower.ReadyStep == (type, index + 1), timeout: 10);
    }

    [Fact]
    public void TheWordsAfterAnAdoptionLeaveTheNewKittenInSight()
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(GachaCat, 5);
        game.Run(0.5f);
        var overlay = game.UI.panelTutorial;
        var words = overlay.Words!.Card;

        Assert.False(words.ScreenRect.Overlaps(((RectNode)game.Panel<PanelGacha>().rawImage.Node).ScreenRect));
    }

    // Panels that fill the screen: the shop's cards, the opened suitcase and its lid, the wardrobe's tabs.
    [Theory]
    [InlineData(GachaCat, 1)]
    [InlineData(GachaCat, 6)]
    [InlineData(BuyFirstPack, 3)]
    [InlineData(TutorialType.Skin, 4)]
    public void TheWordsOnAFullPanelKeepOffItsBody(TutorialType type, int index)
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(type, index);
        // Thirty frames of 0.1 seconds give the panel and words three seconds to settle, and each
        // frame is presented as well as stepped.
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            game.Stage.Present();
        }

        // Comes first because the two checks below would also hold if no words were shown at all.
        Assert.NotNull(game.UI.panelTutorial.Words);
        Assert.Empty(TutorialShoots.OnAPanel(game.UI.panelTutorial));
        Assert.Empty(TutorialShoots.Covered(game.UI.panelTutorial));
    }

    // Steps over a panel that leaves little room: the upgrades and the cat food under the HUD's money, the fish trade under its stock.
    [Theory]
    [InlineData(Upgrade, 1)]
    [InlineData(Upgrade, 2)]
    [InlineData(BuyCatFood, 3)]
    [InlineData(Fishing, 6)]
    public void TheWordsLeaveTheMoneyInSight(TutorialType type, int index)
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(type, index);
        game.Run(0.5f);
        var overlay = game.UI.panelTutorial;

        Assert.NotNull(overlay.Words);
        // With no counter in sight the check on the money would hold for nothing, so there must be
        // at least one.
        Assert.NotEmpty(overlay.CountersInSight());
        Assert.Empty(TutorialShoots.OverMoney(overlay));
        Assert.Empty(TutorialShoots.Covered(overlay));
    }

    [Fact]
    public void CountersUnderAScreenThatFillsItAreNotInSight()
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(BuyFirstPack, 3);
        game.Run(0.5f);

        // The coin counter is still active here, so its absence from the list below comes from the
        // screen that lies over it, not from being switched off.
        Assert.True(game.UI.GetValueChangeOnText(ValueType.Coin)!.Node.IsActive);
        Assert.Empty(game.UI.panelTutorial.CountersInSight());
    }

    // What the check of the pictures must not miss: the words laid over the coins.
    [Fact]
    public void WordsMovedOntoTheCoinsAreReported()
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(Upgrade, 2);
        game.Run(0.5f);
        var overlay = game.UI.panelTutorial;
        var words = overlay.Words!.Rect;
        var coins = (RectNode)game.UI.GetValueChangeOnText(ValueType.Coin)!.Node;
        // Shows that the step starts without a finding, so that the one reported at the end comes
        // from the move.
        Assert.Empty(TutorialShoots.OverMoney(overlay));

        // Shifts the words by the distance between the two centres, which brings the card's centre
        // onto that of the coins. The step after it lets the new place take effect.
        words.AnchoredPosition += coins.ScreenRect.Center - overlay.Words!.Card.ScreenRect.Center;
        game.Step();

        Assert.Contains(coins.Path, TutorialShoots.OverMoney(overlay));
    }

    // A wide compact card shows the teacher's head; a narrow one gives its room to the words.
    [Theory]
    [InlineData(GachaCat, 1, true)]
    [InlineData(BuyFirstPack, 3, true)]
    public void TheCompactCardShowsTheTeachersHeadOnlyWhereItLeavesTheWordsRoom(TutorialType type, int index, bool headShown)
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(type, index);
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            game.Stage.Present();
        }
        var overlay = game.UI.panelTutorial;
        var text = overlay.desWrapCompact.Text;
        // Lays the text out again at its current font size in the room it has, to prove that the
        // words fit on one or two lines beside the head.
        var layout = new TextLayout(new TextRequest(text.Value, text.Font, text.FontSize, text.FontSize, text.Rect.Size, true));

        Assert.Same(overlay.desWrapCompact, overlay.Words);
        Assert.Equal(headShown, overlay.compactHead.IsActive);
        Assert.False(layout.Overflows);
        Assert.InRange(layout.Lines.Count, 1, 2);
        if (headShown)
            Assert.False(overlay.compactHead.ScreenRect.Overlaps(text.Rect.ScreenRect));
    }

    [Theory]
    [InlineData(3, "Ribbon")]
    [InlineData(4, "NameTag")]
    public void TheWordsOfTheAdoptionKeepOffItsTitleAndTheKittensName(int step, string kept)
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(GachaCat, step);
        game.Run(0.5f);
        var overlay = game.UI.panelTutorial;
        var words = overlay.Words!.Card;
        var panel = game.Panel<PanelGacha>();
        var seen = (RectNode)(kept == "Ribbon" ? panel.Node.FindNode("Ribbon")! : panel.nameTag);

        // A hidden title or name tag could not be covered, so it must be showing for the next
        // check to mean anything.
        Assert.True(seen.IsActive);
        Assert.False(words.ScreenRect.Overlaps(seen.ScreenRect));
    }

    // A dish bought later earns more, and its row comes into the list after the first ones.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePromotionLessonPointsAtTheDishThatEarnsMost(bool boughtAnother)
    {
        using var game = NewPlayer();
        if (boughtAnother)
        {
            new TutorialTour(game).RunTo(Marketing, 0);
            // Level 0 marks a dish not yet bought. It is bought here and its machines are put
            // straight into use, without opening their boxes by tapping, before the lesson picks
            // its target.
            var next = GameManager.Current.kitchenManager.foodControllers.First(dish => dish.GetFoodLevel() == 0);
            next.OnUpgradeFood(null);
            next.foodBase.machines.ForEach(machine => machine.ChangeMachineStatus(MachineStatus.CanUsing));
        }
        new TutorialTour(game).RunTo(Marketing, 1);
        game.Run(0.5f);
        var cells = game.Panel<PanelMarketing>().productToSells.Where(cell => cell.btnPromo.Node.IsActive && cell.btnPromo.Interactable).ToList();
        var earns = cells.ToDictionary(cell => cell, cell => GameManager.Current.kitchenManager.GetFoodController(cell.foodID)!.GetFoodProfit());
        var target = Runner.GetCurrentTutorial()!.tutorialSteps[1].Marker!.Node;

        // There must be a choice to make, and no two dishes may earn the same; with a tie for the
        // most, Single below would find two cells and throw.
        Assert.True(cells.Count >= 2 && earns.Values.Distinct().Count() == cells.Count);
        Assert.Equal(cells.Single(cell => earns.Values.All(other => earns[cell] >= other)).btnPromo.Node, target);
        Assert.True(((RectNode)target).ScreenRect.Contains(game.UI.panelTutorial.b_Center.ScreenRect.Center));
    }

    /// <summary>
    /// The lesson's robbery moves the view only as far as the thief, its words and the top of the safe need to lie in the free frame, so that
    /// the bar stays in sight about them; the spotlight is on the thief; and the view is back where it was once the thief has gone.
    /// </summary>
    [Fact]
    public void TheThiefsLessonMovesTheViewOnlyAsFarAsTheRobberyNeedsAndThenBack()
    {
        // Called once per frame until the thief is at work. It yields null while there is no
        // thief, and ??= then keeps the first position it gets, so before holds where the view
        // stood when the thief appeared.
        Vector3? before = null;
        using var game = AtTheThiefsLesson(game => before ??= game.Visitors().isHaveThef ? CameraController.Instance.Node.Position : null);
        var rig = CameraController.Instance;
        game.Run(1.5f);

        var (thief, safe, eye) = (game.Find<ThiefCat>(), game.Visitors().stealSafe.Node, rig.myCamera);
        var middle = eye.WorldToScreen(safe.Position + Vector3.UnitY * Stance.PropMiddle).XY();
        // Half the safe's size in world units, times the zoom, gives pixels on the screen; the
        // points below use it for the safe's two upper corners.
        var half = Stance.PropHalf * eye.Zoom;
        var (feet, seenThief) = (thief.Node.Position, eye.WorldToScreen(thief.Node.Position + Vector3.UnitY * 1.2f).XY());
        // The thief by its middle, and its words from a little below its feet to over its head, where they make way for faces.
        Vector2[] points = [middle + half, middle + half with { X = -half.X }, seenThief, eye.WorldToScreen(feet - rig.Node.Up * 3).XY(),
            eye.WorldToScreen(feet + Vector3.UnitY * 4.2f).XY()];
        var frame = CameraController.FreeFrame;
        var seen = string.Join(", ", points);
        // Adding 4 to the frame's size leaves 2 pixels of tolerance on each side.
        Assert.True(Array.TrueForAll(points, point => Rect.Around(frame.Center, frame.Size + new Vector2(4)).Contains(point)), $"{seen} against {frame}");
        // The smallest gap between any of the points and any edge of the frame. If the view has
        // moved, this must be nearly nothing, since a wide gap on all sides would mean that a
        // shorter move had been enough. At a zoom of 50, for example, the limit is 6 pixels.
        float room = points.Min(point => MathF.Min(MathF.Min(point.X - frame.Min.X, frame.Max.X - point.X), MathF.Min(point.Y - frame.Min.Y, frame.Max.Y - point.Y)));
        // The glide ends within a tenth of a unit of where it was bound.
        Assert.True(Vector3.Distance(rig.Node.Position, before!.Value) < 0.05f || room < 0.1f * eye.Zoom + 1, $"the view went further than needed: {seen} against {frame}");
        Assert.InRange(Vector2.Distance(game.UI.panelTutorial.b_Center.ScreenRect.Center, seenThief), 0, 1.5f * eye.Zoom);

        game.Tap(thief);
        game.RunUntil(() => game.UI.IsOpen(UIPanelType.PanelThefCatched) && !game.Hud.objBlock.IsActive);
        game.UI.CloseAllPopUp();
        // The view is given back once the thief has left, so the test waits for that and then
        // three seconds more for the glide to end.
        game.RunUntil(() => !game.Visitors().isHaveThef, timeout: 60);
        game.Run(3);
        Assert.Equal(0, Vector3.Distance(rig.Node.Position, before.Value), 0.1f);
    }

    [Fact]
    public void APlayerWhoTapsTheThiefBeforeBeingAskedIsNotAskedAfterwards()
    {
        using var game = AtTheThiefsLesson();
        // Calls the thief's tap directly, in the frame in which the robbery begins, so it comes
        // ahead of the lesson's own request. The catch must count as the lesson done.
        game.Find<ThiefCat>().OnTap();

        game.RunUntil(() => game.UI.IsOpen(UIPanelType.PanelThefCatched));
        Assert.Equal((true, false), (game.Player.tutorialSave.IsDoneTutorial(CatchThef), Runner.IsTeaching));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(15)]
    [InlineData(13)]
    [InlineData(11)]
    [InlineData(5)]
    public void AFirstOrderTakenBehindASlowLoadingScreenLeavesTheViewWhole(int framesPerSecond)
    {
        // The frame time in braces is set after the constructor has run. Had the constructor
        // waited for the loading screen, the loading would have run at the default rate; hence the
        // wait is turned off and made in the next line.
        using var game = new GameDriver(tutorialsDone: false, waitUntilPlayable: false) { FrameTime = 1f / framesPerSecond };
        game.RunUntilPlayable();
        new TutorialTour(game).RunTo(UpgradeMachineLevel1, 0);
        game.Run(3);

        Assert.Equal(game.Config.GetLevelData(1).cameraZoom, CameraController.Instance.myCamera.Size, tolerance: 0.1f);
    }

    [Fact]
    public void AConditionIsTestedAgainEverySecond()
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(UpgradeMachineLevel2, 1);
        new TutorialFollower(game).Follow();
        // Stops at level 9, one short of the level 10 that the next lesson waits for, so five
        // seconds must pass without a tutorial. The timeout after the last upgrade allows one
        // second for the repeated test and a little over.
        while (FirstDish.GetFoodLevel() < 9)
            FirstDish.OnUpgradeFood(null);
        game.Run(5);
        Assert.False(game.UI.isHasTutorial);

        FirstDish.OnUpgradeFood(null);
        game.RunUntil(() => Runner.onTutorial, timeout: 1.3f);
    }

    /// <summary>
    /// The star of dish 0 is what the next lesson waits for, so the expand button unlocks in that
    /// case alone; with dish 1 the panel must go away all the same.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WhicheverDishIsFirstHeldUpToItsStarItsPanelGoesAway(int dishIndex)
    {
        using var game = NewPlayer();
        var follower = new TutorialFollower(game);
        new TutorialTour(game).RunTo(UpgradeMachineLevel2, 1);
        follower.Follow();
        game.UI.CloseAllPopUp();
        game.Run(2);

        var dish = GameManager.Current.kitchenManager.foodControllers[dishIndex];
        // Enough money for the hold to carry the dish up to level 10 without running out on the
        // way.
        game.Grant(new BigNumber(1e6));
        game.Tap(dish);
        game.Run(1);
        game.Press(Driver.Middle(game.Panel<PanelMachineInfor>().holdUpgrade));
        game.RunUntil(() => dish.GetFoodLevel() >= 10);
        game.Release();
        game.Tap(new Vector2(540, 1500));
        game.Run(2);
        follower.Follow();

        Assert.False(game.UI.IsOpen(UIPanelType.PanelMachineInfor));
        Assert.Equal(dishIndex == 0, game.Hud.btnExpand.Node.IsActive);
    }

    [Fact]
    public void ANewLessonWaitsForAHoldToEndAndLeavesThePanelUnderThePointerAWhile()
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(UpgradeMachineLevel2, 1);
        new TutorialFollower(game).Follow();
        game.UI.CloseAllPopUp();
        game.Run(2);
        game.Grant(new BigNumber(1e9));
        game.Tap(FirstDish);
        game.Run(1);
        var hold = Driver.Middle(game.Panel<PanelMachineInfor>().holdUpgrade);

        // The star at level 10 is what the next lesson waits for.
        game.Press(hold);
        game.RunUntil(() => FirstDish.GetFoodLevel() >= 10);
        // The press goes on past level 10, and the level must keep rising: the lesson is due by
        // now but may not break into the hold.
        game.Run(2);
        Assert.True(FirstDish.GetFoodLevel() > 10);
        Assert.False(game.UI.isHasTutorial);
        game.Release();

        // The player may be reading the panel, or about to hold its button again.
        game.Run(3);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelMachineInfor));
        Assert.False(Runner.onTutorial);

        // With the three seconds already run, the lesson must begin between three and five seconds
        // after the release.
        game.RunUntil(() => Runner.onTutorial, timeout: 2);
        Assert.Equal(UpgradeToLevel10, Runner.GetCurrentTutorial()?.tutorialType);
    }

    [Fact]
    public void APanelThatOpensOverAStepsButtonDoesNotShutThePlayerIn()
    {
        using var game = NewPlayer();
        new TutorialTour(game).RunTo(Upgrade, 0);

        // The settings open over the button that the step points at. After eight seconds the same
        // step must be ready again and some point of the button open to a tap.
        game.UI.ShowPanelSetting();
        game.Run(8);

        Assert.Equal((Upgrade, 0), TutorialFollower.ReadyStep);
        Assert.NotNull(Driver.PointOn(game.Hud.btnUpgrade));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TutorialsOfABarLeftBehindArePassedOver(bool atStartUp)
    {
        // Either the game starts in bar 2, or it starts in bar 1 and moves on before any lesson is
        // taken; both must leave the same state.
        using var game = NewPlayer(atStartUp ? 2 : 1);
        if (!atStartUp)
            game.GoToBar(2);

        Assert.Equal((BuyFirstPack, 0), new TutorialTour(game).Steps().First());
        // Lessons passed over are stored as done, in table order, and the list holds those of
        // level 1 and no others.
        Assert.Equal(Rows.Where(row => row.level == 1).Select(row => row.tutorialType), game.Player.tutorialSave.tutorial);
        Assert.True(game.Hud.btnUpgrade.Node.IsActive && game.Hud.btnExpand.Node.IsActive);
        Assert.False(Runner.IsWaitingForOrder);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FinishingAllTutorialsAtOnceFreesThePlayer(bool beforeTheFirstOrder)
    {
        using var game = NewPlayer();
        if (!beforeTheFirstOrder)
            new TutorialTour(game).RunTo(Upgrade, 0);

        // Called in the midst of the lessons or before they begin. The dish must answer a tap at
        // once, with no game time run in between.
        game.Player.tutorialSave.MarkAllTutorialDone();
        game.Tap(FirstDish);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelMachineInfor));
        game.Run(3);
        Assert.Equal((null, false), (Runner.GetCurrentTutorial(), game.UI.isHasTutorial));
        Assert.True(game.Hud.btnShop.Node.IsActive && game.Hud.btnCraftOutfit.Node.IsActive);
    }

    [Fact]
    public void TheHintHandKeepsItsTargetUnlessAQuestAsksAndGoesAtATouchOrAPopUp()
    {
        using var game = new GameDriver(level: 2);
        game.UI.CloseAllPopUp();
        var (left, right) = (game.Hud.btnExpand.Node, game.Hud.btnUpgrade.Node);
        var hint = game.UI.GetPanel<PanelSupTutorial>(UIPanelType.PanelSupTutorial);

        Assert.Equal((left.Position, false), Point(left));
        // A plain request for another target leaves the hand where it is; the next line shows that
        // one from a quest moves it.
        Assert.Equal((left.Position, false), Point(right));
        Assert.Equal((right.Position, true), Point(right, fromQuest: true));
        game.Tap(new Vector2(540, 1500));
        Assert.False(hint.Node.IsActive);

        // Puts the hand back after the tap, so that the pop-up has something to send away. Once
        // that has closed, a plain request may choose a new target.
        Point(left);
        game.UI.ShowPanelUpgrade();
        game.Step();
        Assert.False(hint.Node.IsActive);
        game.UI.ClosePanelUpgrade();
        Assert.Equal((right.Position, true), Point(right));

        // Whether the paw reaches in from the left, as it must at the right edge.
        (Vector3, bool) Point(Node target, bool fromQuest = false)
        {
            game.UI.OpenPanelSubTutorial(target, isRect: true, fromQuest);
            game.Step();
            // A negative horizontal scale means that the paw is mirrored; the expected values have
            // it so for the right button and not for the left.
            return (hint.rectHand.Position, hint.rectHand.LocalScale.X < 0);
        }
    }

    /// <summary>
    /// Frames of 0.1 seconds keep the long tours short in frames; counts of frames in the tests
    /// above are tied to this value.
    /// </summary>
    static GameDriver NewPlayer(int level = 1) => new(level, tutorialsDone: false) { FrameTime = 0.1f };

    /// <summary>A new player taken through the lessons up to the thief's, back in the bar until the thief is at the safe.</summary>
    static GameDriver AtTheThiefsLesson(Action<GameDriver>? eachFrame = null)
    {
        var game = NewPlayer();
        new TutorialTour(game).RunTo(Fishing, 6);
        new TutorialFollower(game).Follow();
        game.ReturnToBar();
        // Pop-ups are closed in each frame, so that none holds up the robbery. The callback runs
        // before the condition is read, so it also sees the last frame. The caller owns the
        // returned game and must dispose of it.
        game.RunUntil(() =>
        {
            game.UI.ClosePanelOffline();
            game.UI.CloseAllPopUp();
            eachFrame?.Invoke(game);
            return Runner.thefOnSteal;
        });
        return game;
    }
}
