using Brello.Local;

namespace Brello.Playtest.Play;

/// <summary>A player who does what the tutorial shows and nothing else: taps where the hand points, or the button under its text.</summary>
public sealed class TutorialFollower(Driver game)
{
    /// <summary>The step that is waiting for the player.</summary>
    public static (TutorialType Type, int Index)? ReadyStep =>
        Runner.onTutorial && Ui.panelTutorial.IsWaitingForPlayer && Runner.GetCurrentTutorial() is { } tutorial
            ? (tutorial.tutorialType, Runner.stepIndex)
            : null;

    static TutorialManager Runner => TutorialManager.Instance;
    static UIManager Ui => UIManager.instance;

    /// <summary>
    /// Taps once, or waits a frame for the tutorial. False, with nothing done, when the tutorial leaves the player free
    /// or has stepped aside for a notice, the offline earnings or the daily reward.
    /// </summary>
    public bool Act()
    {
        if (HouseAdvert.Showing != null)
        {
            game.WatchAdvert();
            return true;
        }

        if (Ui.isHasPanelIgnoreTutorial)
            return false;

        if (ReadyStep != null)
            TakeStep(Ui.panelTutorial);
        else if (Runner.IsTeaching || Ui.IsOpen(UIPanelType.PanelLoadScene))
            game.Step();
        else if (Runner.GetCurrentTutorial()?.tutorialType.RunsInHouse() == true && HintAtTheDoor() is { } point)
            game.Tap(point);
        else
            return false;
        return true;
    }

    /// <summary>Acts until the player is free.</summary>
    /// <exception cref="TimeoutException">The tutorial has shut the player in.</exception>
    public void Follow(float timeout = 120)
    {
        double end = Time.Elapsed + timeout;
        while (Act())
        {
            if (Time.Elapsed > end)
                throw new TimeoutException($"Stuck in {Runner.GetCurrentTutorial()?.tutorialType} at step {Runner.stepIndex} (seed {game.Seed}).");
        }
    }

    void TakeStep(PanelTutorial overlay)
    {
        if (overlay.btnNextStep.Node.ActiveSelf)
            game.Tap(overlay.btnNextStep);
        else
            game.Tap(overlay.b_Center.Position.XY());
    }

    static Vector2? HintAtTheDoor()
    {
        if (!Ui.IsOpen(UIPanelType.PanelSupTutorial) || Ui.panelTotal.btnHome is not { Node: RectNode { IsActive: true } door })
            return null;

        var hand = Ui.GetPanel<PanelSupTutorial>(UIPanelType.PanelSupTutorial).rectHand.Position.XY();
        return door.ScreenRect.Contains(hand) ? hand : null;
    }
}
