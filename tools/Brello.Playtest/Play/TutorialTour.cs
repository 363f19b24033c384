namespace Brello.Playtest.Play;

/// <summary>
/// Takes a fresh profile through every tutorial in minutes. It follows the hand, and whenever the tutorial is waiting for the bar to grow,
/// it grows the bar by a level without paying.
/// </summary>
public sealed class TutorialTour(GameDriver game)
{
    const float Patience = 180;

    readonly TutorialFollower follower = new(game);

    static Tutorial? Current => TutorialManager.Instance.GetCurrentTutorial();

    /// <summary>Stops at each step as it waits for the player, and takes it when asked for the next.</summary>
    /// <exception cref="TimeoutException">No step came for too long.</exception>
    public IEnumerable<(TutorialType Type, int Index)> Steps()
    {
        (TutorialType, int)? last = null;
        var deadline = game.Clock.GetUtcNow().AddSeconds(Patience);
        while (Current is { } lesson)
        {
            if (TutorialFollower.ReadyStep is { } step && step != last)
            {
                yield return (last = step).Value;
                deadline = game.Clock.GetUtcNow().AddSeconds(Patience);
            }
            else if (game.Clock.GetUtcNow() > deadline)
            {
                throw new TimeoutException($"Stuck in {lesson.tutorialType} at step {TutorialManager.Instance.stepIndex} (seed {game.Seed}).");
            }
            else if (!follower.Act())
            {
                PassTheTime();
            }
        }
    }

    /// <summary>Goes on until that step waits for the player.</summary>
    public void RunTo(TutorialType type, int index) => _ = Steps().First(step => step == (type, index));

    void PassTheTime()
    {
        if (game.UI.IsOpen(UIPanelType.PanelOffline))
            TapIfPossible(game.Panel<PanelOffline>().collectBtn);
        else if (game.UI.IsOpen(UIPanelType.PanelDailyReward))
            game.UI.ClosePanelDailyReward();
        else if (game.UI.IsOpen(UIPanelType.PanelNotify))
            TapIfPossible(game.Panel<PanelNotify>().bgExit);
        else if (Current is { isDone: false } lesson && !lesson.tutorialType.RunsInHouse())
            HelpAlong(lesson);
        game.Step();
    }

    void HelpAlong(Tutorial lesson)
    {
        if (game.UI.isHome)
        {
            game.ReturnToBar();
            return;
        }

        var row = game.Config.tutorialDataConfig.tutorialDatas.Single(row => row.tutorialType == lesson.tutorialType);
        if (row.level > game.Player.currentLevel)
            game.GoToBar(row.level);
        else if (row.tutorialConditionType != TutorialConditionType.WaitOrder && !lesson.CheckCondition())
            GrowTheBar(row);
    }

    void GrowTheBar(TutorialData row)
    {
        var dishes = GameManager.Current.kitchenManager.foodControllers;
        var dish = row.tutorialConditionType switch
        {
            TutorialConditionType.TotalUpgrade => dishes[0],
            TutorialConditionType.TotalFoodType => dishes.Find(dish => dish.GetFoodLevel() == 0),
            TutorialConditionType.CanExpand => dishes.Find(dish => dish.GetFoodLevel() < dish.GetFoodLevelMax()),
            _ => null,
        };
        dish?.OnUpgradeFood(null);
        if (row.tutorialConditionType == TutorialConditionType.Money)
            game.Player.AddMoney(new BigNumber(1));
    }

    void TapIfPossible(IHasNode button)
    {
        if (Driver.PointOn(button) is { } point)
            game.Tap(point);
    }
}
