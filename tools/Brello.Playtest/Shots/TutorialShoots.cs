using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

public static class TutorialShoots
{
    [Shoot]
    public static void EveryTutorialStep(Photographer camera)
    {
        using var game = new GameDriver(tutorialsDone: false) { FrameTime = 1 / 20f };
        var tour = new TutorialTour(game);
        int taken = 0;
        tour.Follower.StepReady += (type, step) =>
        {
            game.Run(0.3f);
            camera.Take(game, $"tutorial-{++taken:00}-{type}-{step}");
            if (taken == 2)
                camera.Take(game, nameof(UIPanelType.PanelTutorial));
        };
        tour.RunToTheEnd();
    }

    [Shoot]
    public static void HintHand(Photographer camera)
    {
        using var game = new GameDriver();
        GameManager.Current.kitchenManager.foodControllers[0].CheckIsEnoughMoney();
        game.Run(0.5f);
        camera.Take(game, nameof(UIPanelType.PanelSupTutorial));
    }
}
