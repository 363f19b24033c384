namespace Brello.Playtest.Play;

/// <summary>
/// Takes a fresh profile through every tutorial in minutes. It follows the hand, and whenever the tutorial is waiting for the bar to grow,
/// it grows the bar by a level without paying.
/// </summary>
public sealed class TutorialTour(GameDriver game)
{
    public TutorialFollower Follower { get; } = new(game);

    static Tutorial? Current => TutorialManager.Instance.GetCurrentTutorial();

    /// <exception cref="TimeoutException">One tutorial stayed current for too long.</exception>
    public void RunUntil(Func<bool> arrived)
    {
        var (lesson, deadline) = (Current, Time.Elapsed + 180);
        while (!arrived())
        {
            if (Current != lesson)
                (lesson, deadline) = (Current, Time.Elapsed + 180);
            if (Time.Elapsed > deadline)
                throw new TimeoutException($"Stuck in {lesson?.tutorialType} at step {TutorialManager.Instance.stepIndex} (seed {game.Seed}).");
            if (!Follower.Act())
                PassTheTime();
        }
    }

    public void RunToTheEnd() => RunUntil(() => Current == null);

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
            LeaveTheHouse();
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

    void LeaveTheHouse() => game.ReturnToBar();

    void TapIfPossible(IHasNode button)
    {
        if (Driver.PointOn(button) is { } point)
            game.Tap(point);
    }
}
