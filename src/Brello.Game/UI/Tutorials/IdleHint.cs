namespace Brello.Game.UI.Tutorials;

/// <summary>
/// Shows a player who has done nothing for a while what comes next: a box waiting to be opened, or, in a bar that serves
/// nothing yet, the first dish they can buy. Without guests no other hint speaks, and a new bar would stand silent.
/// </summary>
public sealed class IdleHint
{
    /// <summary>Seconds without a touch before the hand shows the way.</summary>
    public const float Patience = 5;

    float idle;

    public void Update(float delta, bool isTeaching)
    {
        var ui = UIManager.instance;
        // A notice takes the next tap, so a hand over it would point at what that tap cannot reach.
        bool busy = Input.Held || Input.Released || isTeaching || ui.isHome || ui.isHasPopupOnScene || ui.isHasTutorial
            || ui.isHasPanelIgnoreTutorial || BoxHints.HintTarget(ui) != null;
        idle = busy ? 0 : idle + delta;
        // Only what the player is looking at: the view stays where the player or a move that shows something left it.
        if (idle < Patience || GameManager.Instance is not { } bar || Next(bar) is not { } target || !InView(target))
            return;

        // A lesser hint: guests kept waiting on a box take the hand from it.
        ui.OpenPanelSubTutorial(target, isRect: false, fromQuest: false);
        if (BoxHints.HintTarget(ui) == target)
            idle = 0;
    }

    static bool InView(Node target) => Camera.Main?.WorldToScreen(target.Position).XY() is { } at
        && at.X > Screen.Width * 0.1f && at.X < Screen.Width * 0.9f && at.Y > Screen.Height * 0.15f && at.Y < Screen.Height * 0.85f;

    /// <summary>What the hand would show in this bar now, if anything.</summary>
    public static Node? Next(GameManager bar)
    {
        if (BoxHints.Boxes(bar) is [var (box, _), ..])
            return box;
        if (ProfileManager.Player.GetDataFoodSave().CheckHaveMachineUnlock())
            return null;

        // The arrow that says it can be bought, rather than the middle of its worktop.
        return bar.kitchenManager.foodControllers
            .Find(dish => dish.Node.IsActive && dish.upgradeAlert.IsActive && bar.IsHaveEnoughMoney(dish.GetFoodPriceUpgrade()))?.upgradeAlert;
    }
}
