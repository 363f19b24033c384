namespace Brello.Game.UI.Tutorials;

/// <summary>Points the hand at the food button while the bar's cats sleep for want of food and guests wait on them.</summary>
public sealed class FoodHint
{
    /// <summary>Seconds of waiting guests before the hand shows the food.</summary>
    public const float Patience = 5;

    float waited;

    /// <summary>The hand points at the food button.</summary>
    public static bool IsShowing(UIManager ui) => BoxHints.HintTarget(ui) is { } target && target == ui.panelTotal.uIFoodStatus.foodBtn.Node;

    public void Update(float delta)
    {
        var ui = UIManager.instance;
        var food = ui.panelTotal.uIFoodStatus.foodBtn.Node;
        bool starved = !ui.isHome && GameManager.Instance is { } bar && food.IsActive
            && ProfileManager.Player.homeSave.homeFood.IsEmpty() && GuestsWait(bar.lobbyManager);

        // Food bought some other way, or the guests gone, and the hand has nothing left to say.
        if (!starved && IsShowing(ui))
            ui.GetPanel<PanelSupTutorial>(UIPanelType.PanelSupTutorial).DeActive();

        waited = starved && !IsShowing(ui) ? waited + delta : 0;
        if (waited < Patience || Input.Held || Input.Released)
            return;

        // Nothing is served without food, so this hint takes the hand over as the quest screen's does.
        ui.OpenPanelSubTutorial(food, isRect: true, fromQuest: true);
        if (IsShowing(ui))
            waited = 0;
    }

    static bool GuestsWait(LobbyManager lobby) => lobby.orderingPositions.Exists(seat => seat.orderProducts.Count > 0);
}
