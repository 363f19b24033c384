namespace Brello.Game.UI.Tutorials;

/// <summary>Points the hand at a delivery box that guests have been kept waiting on, for a player who has not seen it.</summary>
public sealed class BoxHints
{
    /// <summary>Seconds that guests wait on a box before the hand shows it.</summary>
    public const float Patience = 3;

    Dictionary<Node, float> waits = [];

    /// <summary>Each unopened box in the bar, and whether guests are waiting for what it holds: their dish, or a seat.</summary>
    public static IEnumerable<(Node Box, bool IsAwaited)> Boxes(GameManager bar)
    {
        var lobby = bar.lobbyManager;
        foreach (var dish in bar.kitchenManager.foodControllers)
        {
            bool isOrdered = lobby.orderingPositions.Exists(seat => seat.orderProducts is [{ takenAmount: > 0 } order, ..] && order.foodID == dish.foodBase.foodID);
            foreach (var machine in dish.foodBase.machines.Where(machine => machine.objBox.IsActive))
                yield return (machine.boxMachine.Node, isOrdered);
        }

        // A guest who finds no seat walks away, so a full room is a table's guests waiting. A table still dropping in cannot be opened yet.
        bool isFull = lobby.servingPositions.Count > 0 && lobby.GetFreeSit() == null;
        foreach (var table in lobby.tables.Where(table => table.deliveryBox.IsActive))
            yield return (table.deliveryBox, isFull && table.myCollider is not { Enabled: false });
    }

    public void Update(float delta)
    {
        var ui = UIManager.instance;
        if (GameManager.Instance is not { } bar || ui.isHome)
        {
            waits.Clear();
            return;
        }

        Dictionary<Node, float> now = [];
        foreach (var (box, isAwaited) in Boxes(bar).ToList())
        {
            float waited = isAwaited && HintTarget(ui) != box ? waits.GetValueOrDefault(box) + delta : 0;
            // The hand goes at a touch, so a hint shown during a press would vanish unseen.
            if (waited >= Patience && !Input.Held && !Input.Released)
            {
                // Guests kept waiting matter more than any other hint, so this one takes the hand over as the quest screen's does.
                ui.OpenPanelSubTutorial(box, isRect: false, fromQuest: true);
                if (HintTarget(ui) == box)
                    waited = 0;
            }
            now[box] = waited;
        }
        waits = now;
    }

    public static Node? HintTarget(UIManager ui) =>
        ui.IsOpen(UIPanelType.PanelSupTutorial) ? ui.GetPanel<PanelSupTutorial>(UIPanelType.PanelSupTutorial).Target : null;
}
