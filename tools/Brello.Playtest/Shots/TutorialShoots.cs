using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

public static class TutorialShoots
{
    [Shoot]
    public static void EveryTutorialStep(Photographer camera)
    {
        using var game = new GameDriver(tutorialsDone: false) { FrameTime = 1 / 20f };
        foreach (var (number, (type, index)) in new TutorialTour(game).Steps().Index())
        {
            game.Run(0.3f);
            camera.Take(game, number == 1 ? nameof(UIPanelType.PanelTutorial) : $"tutorial-{number:00}-{type}-{index}");
        }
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
