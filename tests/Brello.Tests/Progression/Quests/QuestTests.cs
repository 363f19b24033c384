/*
 * Covers two kinds of quest: the chain of dish upgrades that each bar has, and the customer
 * milestones that pay build points. Chain builds a small quest list from a made-up menu, so
 * rewards and order can be checked by exact numbers. The other tests play in a GameDriver game,
 * where dish upgrades and served customers move the records and a claim button pays. They then
 * check that nothing is counted or paid twice, also across a restart or a visit to the event.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.Quests;

public sealed class QuestTests
{
    [Theory]
    [InlineData(0, "Coin Coin Gems Coin Coin Gems Coin Coin Gems Coin")]
    [InlineData(1, "Coin Coin BuildPoint Gems Gems BuildPoint Coin Coin Gems Gems")]
    public void RewardKindsFollowTheOrderOfCreationAndTheChainTheCost(int level, string kinds)
    {
        using var game = new GameDriver();
        var chain = Chain(level, 1).questDatas;

        // The kinds are dealt out by questID, so the list has to be sorted back to that order
        // first; as delivered, the chain runs by cost.
        Assert.Equal(kinds, string.Join(' ', chain.OrderBy(quest => quest.questID).Select(quest => quest.questReward.rewardType)));
        // Pairs each quest with the one after it and accepts equal costs, but no step down.
        Assert.DoesNotContain(chain.Zip(chain.Skip(1)), pair => pair.First.amountCompare > pair.Second.amountCompare);
        Assert.All(chain.Where(quest => quest.questReward.rewardType == OfferID.Coin),
            quest => Assert.Equal(2 * quest.amountCompare.ToDouble(), quest.questReward.amount.ToDouble(), 3));
    }

    /// <summary>
    /// The doubled base decides. 0.5 gives 1, below 2, so 5 points and 2 gems replace it; 1 and 25
    /// give 2 and 50, which are kept as the ends of the range; 25.5 gives 51, so 200 points and 50
    /// gems replace it. The zero of quest 2 likewise becomes 5.
    /// </summary>
    [Theory]
    [InlineData(0.5, 5, 2)]
    [InlineData(1, 2, 2)]
    [InlineData(25, 50, 50)]
    [InlineData(25.5, 200, 50)]
    public void AmountsOutsideTwoToFiftyAreReplaced(double baseAmount, int buildPoints, int gems)
    {
        using var game = new GameDriver();
        var amounts = Chain(1, baseAmount).questDatas.ToDictionary(quest => quest.questID, quest => (int)quest.questReward.amount.ToDouble());

        // In bar 1 these two quests pay twice their base, and quest 2 has a factor of nothing.
        Assert.Equal((buildPoints, gems, 5), (amounts[5], amounts[9], amounts[2]));
    }

    [Fact]
    public void AChainCountsOnlyItsDishPaysEachQuestOnceAndEnds()
    {
        using var game = new GameDriver(level: 0);
        var record = game.Player.questDataSave;
        var chain = game.Config.questUpgradeMachineDataConfig.GetQuestDataByLevel(0)!.questDatas;
        game.UI.CloseAllPopUp();
        game.Tap(game.Hud.btnOpenQuestPanel);
        game.Run(Shopping.Settle);
        var panel = game.Panel<PanelQuest>();

        int progress = record.currentProgressQuest;
        // Neither an empty dish nor the dish of another quest may count, and claiming an
        // unfinished quest must not move the chain on.
        record.AddProgressQuest(FoodID.None);
        record.AddProgressQuest(chain.First(quest => quest.foodID != record.currentQuestFoodID).foodID);
        record.ClaimQuest();
        Assert.Equal((0, progress), (record.currentQuestIndex, record.currentProgressQuest));

        foreach (var quest in chain)
        {
            var dish = GameManager.Current.kitchenManager.Dish(quest.foodID);
            while (dish.GetFoodLevel() < quest.questRequire)
            {
                // Checked before each upgrade, so a quest that reports itself done below the
                // required level fails here.
                Assert.False(record.isDone);
                dish.OnUpgradeFood(null);
            }
            Assert.True(game.Hud.objQuestNotice.ActiveSelf);

            // Read just before the tap, so that what the upgrades did to the balance stays out of
            // the comparison.
            double before = Held();
            game.Tap(panel.btnClaim);
            Assert.Equal(before + quest.questReward.amount.ToDouble(), Held(), 2);

            // Gem rewards are looked for in the wallet, and any other kind is taken to be money of
            // the bar.
            double Held() => quest.questReward.rewardType == OfferID.Gems ? game.Wallet.gem : game.Money.ToDouble();
        }
        Assert.Equal(("Nice! You have done all quest!", false, false), (panel.txtDes.Value, panel.btnClaim.Node.IsActive, panel.btnGo.Node.IsActive));

        game.Restart(crash: true);
        // A finished chain leaves the index one past its last quest, at chain.Count, and both
        // values must survive the crash.
        Assert.Equal((true, chain.Count), (game.Player.questDataSave.isDoneAll, game.Player.questDataSave.currentQuestIndex));
    }

    [Fact]
    public void TheEventHasNoQuestsAndTheBarKeepsItsOwn()
    {
        using var game = new GameDriver(level: 2);
        // The same record is read throughout: it reports no finished quest while the event is
        // played and the bar's finished one again after the return.
        var record = game.Player.questDataSave;
        var dish = GameManager.Current.kitchenManager.Dish(record.currentQuestFoodID);
        while (!record.isDone)
            dish.OnUpgradeFood(null);

        game.GoToBar(-1);
        Assert.Equal((false, false), (game.Hud.btnOpenQuestPanel.Node.ActiveSelf, record.isDone));
        game.GoToBar(2);
        Assert.Equal((true, true), (game.Hud.objQuestNotice.IsActive, record.isDone));
    }

    [Fact]
    public void GoLeadsTheCameraAndTheHandToTheDish()
    {
        using var game = new GameDriver(level: 2);
        game.UI.CloseAllPopUp();
        game.Tap(game.Hud.btnOpenQuestPanel);
        game.Run(Shopping.Settle);
        game.Tap(game.Panel<PanelQuest>().btnGo);
        // The camera needs time to travel, so the test waits for the tutorial panel, up to a limit
        // of 5, before it checks that the dish is on screen.
        game.RunUntil(() => game.UI.IsOpen(UIPanelType.PanelSupTutorial), 5);

        var dish = GameManager.Current.kitchenManager.Dish(game.Player.questDataSave.currentQuestFoodID);
        Assert.True(Screen.Bounds.Contains(Driver.Middle(dish.pointCameraFollow)));
    }

    [Fact]
    public void CustomerMilestonesOpenTheirWidgetPayOnceAndRepeatTheLast()
    {
        using var game = new GameDriver(level: 2);
        game.UI.CloseAllPopUp();
        var (record, widget) = (game.Player.emeralSave, game.Find<PanelEmeralQuest>());
        var milestones = game.Config.emeralQuestDataConfig.emeralQuests;
        Assert.Equal($"Serves {milestones[0].requireAmount} customers", widget.txtQuestDes.Value);

        // The last milestone is appended once more, because after it the same one is set again
        // with the same amount and reward.
        foreach (var milestone in milestones.Append(milestones[^1]))
        {
            // Two customers more than needed are served: progress has to stop at the required
            // amount, and the surplus must not count towards the next milestone.
            for (int served = 0; served < milestone.requireAmount + 2; served++)
                record.AddCustomer();
            game.Run(0.3f);
            Assert.Equal((milestone.requireAmount, $"x{milestone.reward}"), (record.currentProgress, widget.txtAmountOnBtnClaim.Value));

            int before = game.Wallet.buildPoint;
            var point = Driver.Middle(widget.btnClaim);
            // The second tap hits the same spot straight after the claim and must not pay again.
            game.Tap(point);
            game.Tap(point);
            Assert.Equal(before + milestone.reward, game.Wallet.buildPoint);
        }
    }

    [Fact]
    public void CustomersDoNotCountBeforeTheHouseIsBuilt()
    {
        // Level 0 with the tutorials still open is the state before the house is built, and
        // customers served there leave the progress at zero.
        using var game = new GameDriver(level: 0, tutorialsDone: false);
        game.Player.emeralSave.AddCustomer();
        Assert.Equal(0, game.Player.emeralSave.currentProgress);
    }

    /// <summary>Two dishes of five stars each.</summary>
    static QuestDataByLevel Chain(int level, double baseAmount)
    {
        // With a top level of 10 the star steps 2 to 10 apply and 12 is out of reach, so two
        // dishes give the ten quests the tests expect. The menu is listed twice so that levels 0
        // and 1 both find one.
        var dishes = GameTables.All.menuDataConfig.menuDataByLevels[0].listFoodConfig[..2];
        var menu = new MenuDataByLevel { levelMax = 10, startIndex = 0, listFoodConfig = dishes };
        var menus = new MenuDataConfig
        {
            starUnlock = [2, 4, 6, 8, 10, 12],
            machineUnlock = [],
            priceIncreases = [],
            menuDataByLevels = [menu, menu],
            foodDefaultProperties = [new() { unlockPrice = 30 }, new() { unlockPrice = 10 }],
        };
        // Both entries carry the same base amount, which the quests multiply by their own factors.
        var reward = new QuestReward { amount = new BigNumber(baseAmount) };
        return new QuestDataByLevel(menus, level, [reward, reward]);
    }
}
