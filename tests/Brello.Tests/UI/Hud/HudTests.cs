/*
 * Plays the HUD as a player meets it: which buttons show at which level, what they open, how they
 * are laid out, and when hints, offers and adverts come and go. Each test makes a GameDriver at
 * the level it needs, lets time run until the wanted parts are up, then taps them or measures
 * their screen rectangles. Those rectangles have Y growing upwards, so Max.Y is a top edge and
 * Min.Y a bottom one. Several layout tests first bring out the whole HUD, as an overlap can only
 * be seen between buttons that show.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.UI.Hud;

public sealed class HudTests
{
    [Fact]
    public void EachButtonOpensItsPanelAndReportsItsName()
    {
        using var game = new GameDriver(level: 3);
        var hud = game.Hud;
        (Button, UIPanelType, string?)[] buttons =
        [
            (hud.btnUpgrade, UIPanelType.PanelUpgrade, "Upgrade_Btn"),
            (hud.btnSkin, UIPanelType.PanelSkin, "Outfit_Btn"),
            (hud.btnMerchandise, UIPanelType.PanelMerchandise, "Merchandise_Btn"),
            (hud.btnShop, UIPanelType.PanelShop, "Shop_Btn"),
            (hud.btnExpand, UIPanelType.PanelBusinessGrowth, "Business_Growth_Btn"),
            (hud.btnMarketing, UIPanelType.PanelMarketing, "Marketing_Btn"),
            (hud.btnInvite, UIPanelType.PanelInvite, "Invite_Btn"),
            (hud.btnSetting, UIPanelType.PanelSetting, "Setting_Btn"),
            (hud.btnDailyReward, UIPanelType.PanelDailyReward, "Daily_rewards_Btn"),
            (hud.btnCraftOutfit, UIPanelType.PanelCraft, "Costume_studio_Btn"),
            (hud.btnAssign, UIPanelType.PanelAssignStaff, "Assign_staff_Btn"),
            (hud.btnAdsBoost, UIPanelType.PanelBoost, "Boost_Btn"),
            (hud.btnMinigameBreakEgg, UIPanelType.PanelMinigameBreakEgg, "Minigame_break_egg_Btn"),
            (hud.btnOpenQuestPanel, UIPanelType.PanelQuest, "Quest_Btn"),
            (hud.btnGameEvent!, UIPanelType.PanelGameEvent, null),
        ];
        foreach (var (button, panel, name) in buttons)
        {
            // Old events are cleared so that only this tap's are searched. SingleOrDefault then
            // throws on a press reported twice, and gives null for none, which is what the game
            // event button expects.
            game.Services.Events.Recent.Clear();
            game.Tap(button);
            game.Run(0.6f);
            Assert.True(game.UI.IsOpen(panel), $"{button.Node.Name} opens {panel}");
            Assert.Equal(name, game.Services.Events.Recent.SingleOrDefault(sent => sent.Name == "buttonPress")?.Parameters["placement"]);
            // The panel has to go before the next round, or it could lie over the next button.
            game.UI.CloseAllPopUp();
        }
    }

    [Fact]
    public void WithEverythingShowingNoButtonCoversAnotherOrTheMiddleOfTheBar()
    {
        using var game = new GameDriver(level: 3, testBuild: true);
        // The first offer comes after about thirty seconds, so 32 are enough to have its button up
        // as well.
        game.Run(32);
        game.ShowWholeHud();
        game.Step();
        // PointOn gives null for a button that cannot be reached by a tap, so hidden ones drop out
        // here.
        var buttons = game.Hud.Node.FindAll<Button>().Where(button => Driver.PointOn(button) != null).ToList();
        // These four show only under certain conditions. Should one be missing, the overlap checks
        // below would pass without having looked at it.
        Assert.Empty(((Button[])[game.Hud.btnFrog, game.Hud.btnCallThef!, game.Hud.btnGameEvent!, game.Hud.adsRewardButton.btn]).Except(buttons));

        // The middle of the bar as a lower-left and an upper-right corner: 250 to 880 across and
        // 420 to 1350 up.
        var stage = new Rect(new Vector2(250, 420), new Vector2(880, 1350));
        foreach (var button in buttons)
        {
            var area = button.Rect.ScreenRect;
            Assert.False(area.Overlaps(stage), button.Node.Path);
            Assert.DoesNotContain(buttons, other => other != button && other.Rect.ScreenRect.Overlaps(area));
        }
    }

    [Fact]
    public void TheLeftColumnLeavesNoRoomEmptyBetweenItsButtonsAndTheCustomersCardStaysPut()
    {
        using var game = new GameDriver(level: 2, testBuild: true);
        game.UI.CloseAllPopUp();
        game.Run(2);
        var hud = game.Hud;
        var card = hud.panelEmeral.Find<PanelEmeralQuest>()!;
        // The gap is read from the column's own layout, so the test follows a change of spacing.
        float gap = ((RectNode)hud.panelEmeral.Parent!).Get<StackLayout>()!.Spacing;
        Assert.True(card.btnShowPanel.Node.IsActive, "the card should start folded");
        var thief = hud.btnCallThef!;
        thief.SetActive(true);

        var cardTops = new HashSet<float>();
        // Folded must come first: the tap unrolls the card, and it stays so for the second round
        // of four.
        foreach (bool unrolled in (bool[])[false, true])
        {
            if (unrolled)
                game.Tap(card.btnShowPanel);
            foreach (var (frog, wake) in ((bool, bool)[])[(false, false), (true, false), (false, true), (true, true)])
            {
                hud.btnFrog.SetActive(frog);
                hud.btnWakeCatUp.SetActive(wake);
                game.Run(1);
                // Folded, the card is measured by its button, and unrolled by its content. Both
                // must have the same top edge.
                var cardTop = card.btnShowPanel.Node.IsActive ? card.btnShowPanel.Rect.ScreenRect : card.contenRect.ScreenRect;
                cardTops.Add(cardTop.Max.Y);
                // From the top down, what shows: each one gap under the one before.
                var shown = ((Button[])[hud.btnFrog, hud.btnWakeCatUp]).Where(button => button.Node.IsActive).Select(button => button.Rect.ScreenRect)
                    .Append(cardTop).ToList();
                // With both buttons showing there are three rectangles and two gaps to check; with
                // neither, only the card is left and the loop does not run.
                for (int below = 1; below < shown.Count; below++)
                    Assert.Equal(shown[below - 1].Min.Y - gap, shown[below].Max.Y, 0.5f);
                // The thief's button hangs below the card, so it must move down when the card
                // unrolls. Half a unit is allowed for rounding.
                Assert.True(thief.Rect.ScreenRect.Max.Y <= ((RectNode)hud.panelEmeral).ScreenRect.Min.Y - gap + 0.5f, "the thief's button comes under the card");
            }
        }
        // The set takes the card's top from all eight layouts, two states of the card by four of
        // the buttons, and a single entry means that it never moved.
        Assert.Single(cardTops);
    }

    [Fact]
    public void TheSideColumnsWithTheirCaptionsLeaveTheBarFourFifthsOfTheWidth()
    {
        using var game = new GameDriver(level: 3, testBuild: true);
        game.Run(32);
        game.ShowWholeHud();
        game.Step();
        var hud = game.Hud;
        float left = Extent(hud.Node.FindNode("Left")!).Max.X, right = Extent(hud.Node.FindNode("Right")!).Min.X;
        // The sum is the width both columns take from the screen's two sides. The upper bound is
        // the fifth they may use, 216 on a screen 1080 wide, and the lower one fails if the
        // columns were measured without their buttons.
        Assert.InRange(left + Screen.Width - right, 2 * HudButtons.SideSize, Screen.Width / 5);

        // Each shown button, box and caption, a caption as wide as its letters. The quest card folds away, so it is left out.
        Rect Extent(Node column)
        {
            // A caption's box may be wider than its words, so a rectangle as wide as the laid-out
            // text is put around the box's centre. Its height is zero because only the width
            // counts.
            var parts = column.Children.Where(part => part.IsActive && part != hud.panelEmeral).Select(part => ((RectNode)part).ScreenRect)
                .Concat(column.FindAll<Text>().Where(text => text.Node.IsActive && text.Value != "" && !text.Node.IsWithin(hud.panelEmeral))
                    .Select(text => Rect.Around(text.Rect.ScreenRect.Center, text.Layout.Size with { Y = 0 })))
                .ToList();
            // Both folds start from the first part, so a column with nothing showing would throw
            // here.
            return new(parts.Aggregate(parts[0].Min, (min, part) => Vector2.Min(min, part.Min)), parts.Aggregate(parts[0].Max, (max, part) => Vector2.Max(max, part.Max)));
        }
    }

    [Fact]
    public void ABannerAdvertLiftsTheBottomRowAboveItWithItsLabels()
    {
        using var game = new GameDriver(level: 3);
        AdsManager.Instance.SetupBannerAds();
        game.Run(1);
        var banner = ((RectNode)Stage.Current.Root.FindNode("House banner")!.FindNode("Banner")!).ScreenRect;
        var parts = game.Hud.bottomRow.FindAll<Button>().Select(button => button.Rect.ScreenRect)
            .Concat(game.Hud.bottomRow.FindAll<Text>().Where(text => text.Value != "").Select(text => text.Rect.ScreenRect)).ToList();
        // Something must sit within 40 above the banner's top, which shows that the row was lifted
        // just clear of it. Without this, a row gone far away would pass the overlap check too.
        Assert.Contains(parts, part => part.Min.Y < banner.Max.Y + 40);
        Assert.DoesNotContain(parts, part => part.Overlaps(banner));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void NoTextIsSmallOrShrunk(int level)
    {
        using var game = new GameDriver(level, testBuild: true);
        // Enough money brings out the upgrade hint, whose texts are to be measured as well.
        game.Grant(money: 1e6);
        game.Run(32);
        game.ShowWholeHud();
        game.Run(1);
        AssertReadable(game.Hud);

        // The hint belongs to the first bar, so only there is its slot filled with each upgrade in
        // turn, to try the different texts it can hold.
        foreach (var upgrade in level == 1 ? game.Config.GetUpgradeDataByLevel().upgradeDatas : [])
        {
            game.Hud.upgradeSlot.InitData(upgrade);
            AssertReadable(game.Hud.upgradeSlot);
        }

        // Offending texts are turned into strings with their sizes, so that a failure of
        // Assert.Empty names them.
        static void AssertReadable(IHasNode part) => Assert.Empty(part.Node.FindAll<Text>()
            .Where(text => text.Value != "" && SizeOnScreen(text) < Theme.SmallSize - 0.5f)
            .Select(text => $"{text.Value}: {SizeOnScreen(text)}"));

        // Sending the font size through the node's transform takes in the scale of the node and
        // its parents: a font of 40 under a scale of one half measures 20.
        static float SizeOnScreen(Text text) => Vector3.Distance(text.Node.Position, text.Node.TransformPoint(Vector3.UnitY * text.Layout.FontSize));
    }

    [Theory]
    [InlineData(1, true, false, false, true)]
    [InlineData(2, true, true, false, true)]
    [InlineData(3, true, true, true, true)]
    [InlineData(-1, false, false, false, false)]
    public void ButtonsFollowTheLevel(int level, bool expand, bool egg, bool daily, bool boost)
    {
        using var game = new GameDriver(level);
        var hud = game.Hud;
        Button[] buttons = [hud.btnExpand, hud.btnGameEventProcess!, hud.btnMinigameBreakEgg, hud.btnDailyReward, hud.btnAdsBoost, hud.btnCallThef!];
        // The expand button and the game event process button take turns, so one expectation
        // covers both. The thief's button is expected off in each case.
        Assert.Equal([expand, !expand, egg, daily, boost, false], buttons.Select(button => button.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheUpgradeHintSellsItsUpgradeAtItsOwnPriceOnTheFirstBarOnly(int level, bool hinted)
    {
        using var game = new GameDriver(level);
        game.Grant(money: 1e6);
        var hint = game.Hud.upgradeSlot;
        // The alert shows on both bars, and only the hint depends on the level.
        Assert.Equal((true, hinted), (game.Hud.upgradeAlert.ActiveSelf, hint.Node.ActiveSelf));
        if (!hinted)
            return;

        // The upgrade and the money that should remain are taken before the tap, since the
        // purchase may put another upgrade and price in the slot.
        var (upgrade, left) = (hint.slotData, game.Money - hint.tempPrice);
        game.Run(0.5f);
        game.Tap(hint.btnChooseSlot!);
        Assert.True(game.Player.IsUpgraded(upgrade.upgradeID));
        Assert.Equal(left, game.Money);
    }

    [Fact]
    public void TheUpgradeHintStepsAsideWhileAPopupStandsOverItAndComesBack()
    {
        using var game = new GameDriver(level: 1);
        game.Grant(money: 1e6);
        var hint = game.Hud.upgradeSlot.Node;
        game.Step();
        Assert.True(hint.ActiveSelf);

        // Any popup would do for this; the panel of the first dish is opened directly, without a
        // tap.
        game.UI.ShowPanelMachineInfor(game.Bar().kitchenManager.foodControllers[0]);
        game.Run(0.6f);
        Assert.False(hint.ActiveSelf);

        game.UI.CloseAllPopUp();
        game.Run(0.6f);
        Assert.True(hint.ActiveSelf);
    }

    [Fact]
    public void OffersComeThirtySecondsApartAndTheFifthAndNinthAreFish()
    {
        // Quarter-second frames keep these minutes of play short, and the tolerance of 0.6 leaves
        // room for two such frames.
        using var game = new GameDriver { FrameTime = 0.25f };
        var hud = game.Hud;
        string offers = "";
        for (int i = 0; i < 9; i++)
        {
            // RunUntil returns the seconds it took, so the thirty are counted from the moment the
            // offer before went away.
            Assert.Equal(30, game.RunUntil(() => hud.adsRewardShowing), 0.6f);
            offers += hud.adsFishReward.Node.ActiveSelf ? 'F' : '.';
            // The offer has to leave first, or the next wait would end at once and measure
            // nothing.
            game.RunUntil(() => !hud.adsRewardShowing);
        }
        Assert.Equal("....F...F", offers);
    }

    [Fact]
    public void NoOfferComesBeforeALevelIsReached()
    {
        using var game = new GameDriver { FrameTime = 0.25f };
        game.Wallet.reachedLevel = 0;
        // Forty seconds is well past the thirty after which an offer would otherwise come.
        game.Run(40);
        Assert.False(game.Hud.adsRewardShowing);
    }

    [Theory]
    [InlineData(false, 600, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 600, true)]
    public void CatsThatHaveLeftCanBeWokenForAnAdvertWhileThereIsFood(bool hasLeft, float food, bool offered)
    {
        using var game = new GameDriver();
        game.Player.skinSave.ownedSkins[0].hasLeft = hasLeft;
        game.Player.homeSave.homeFood.foodRemain = food;
        // The save was written directly, so the HUD is told to read it again. A cat must have left
        // and food must remain; the first two cases each lack one of these.
        game.Hud.UpdateStatus();
        game.Step();
        Assert.Equal(offered, game.Hud.btnWakeCatUp.Node.ActiveSelf);
        if (!offered)
            return;

        // The reward comes by steps: the button opens a confirmation, accepting it starts the
        // advert, and the completion is reported only after the advert has been watched.
        game.Tap(game.Hud.btnWakeCatUp);
        game.Run(1);
        game.Tap(game.Panel<PanelConfirmADS>().btnAcceptShowADS);
        game.WatchAdvert();
        Assert.Contains(game.Services.Events.Recent, sent => sent.Name == "ads_reward_complete" && sent.Parameters["placement"] is "WakeCatUp");
    }

    [Fact]
    public void TheFrogButtonBringsTheFrogIntoViewAndTheThiefButtonCallsTheThief()
    {
        using var game = new GameDriver(level: 3, testBuild: true);
        var visitors = GameManager.Current.objectADSManager!;
        visitors.CallFrog();
        game.Run(15);
        game.Tap(game.Hud.btnFrog);
        game.Run(2);
        // The frog need not be centred exactly; anywhere within 300 of the middle counts as in
        // view.
        Assert.InRange(Vector2.Distance(Screen.Center, Driver.Middle(visitors.GetFrogTransform()!)), 0, 300);

        game.Tap(game.Hud.btnCallThef!);
        Assert.True(visitors.isHaveThef);
    }

    [Fact]
    public void AHiddenHudLeavesOnlyTheButtonThatBringsItBack()
    {
        using var game = new GameDriver();
        // In spite of its name, ShowUI hides a HUD that is showing.
        game.UI.ShowUI();
        // A null point means that no tap can reach the button, which is a stronger check than its
        // being transparent.
        Assert.Null(Driver.PointOn(game.Hud.btnUpgrade));

        game.Tap(game.Hud.showUIBtn);
        Assert.Equal((1, false), (game.Hud.canvasGroup.Alpha, game.Hud.showUIBtn.Node.ActiveSelf));
        Assert.NotNull(Driver.PointOn(game.Hud.btnUpgrade));
    }
}
