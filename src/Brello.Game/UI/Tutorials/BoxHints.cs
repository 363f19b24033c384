namespace Brello.Game.UI.Tutorials;

/// <summary>Points the hand at a delivery box that guests have been kept waiting on, for a player who has not seen it.</summary>
public sealed class BoxHints
{
    /// <summary>Seconds that guests wait on a box before the hand shows it.</summary>
    public const float Patience = 3;

    // Kept from frame to frame, since this runs in every one.
    readonly List<(Node Box, bool IsAwaited)> boxes = [];
    readonly Dictionary<Node, float> waits = [];
    readonly List<Node> opened = [];

    /// <summary>Each unopened box in the bar, and whether guests are waiting for what it holds: their dish, or a seat.</summary>
    public static List<(Node Box, bool IsAwaited)> Boxes(GameManager bar)
    {
        List<(Node, bool)> found = [];
        Collect(bar, found);
        return found;
    }

    public void Update(float delta)
    {
        var ui = UIManager.instance;
        boxes.Clear();
        if (GameManager.Instance is { } bar && !ui.isHome)
            Collect(bar, boxes);

        foreach (var (box, isAwaited) in boxes)
        {
            float waited = isAwaited && HintTarget(ui) != box ? waits.GetValueOrDefault(box) + delta : 0;

            // The hand goes at a touch, so a hint shown during a press would vanish unseen.
            if (waited >= Patience && !Input.Held && !Input.Released && !FoodHint.IsShowing(ui))
            {
                // Guests kept waiting matter more than any other hint, so this one takes the hand over as the quest screen's does.
                ui.OpenPanelSubTutorial(box, isRect: false, fromQuest: true);
                if (HintTarget(ui) == box)
                {
                    waited = 0;

                    // A hand at the edge of the screen points at nothing the player can see.
                    CameraController.Instance?.BringIntoView(box.Position);
                }
            }
            waits[box] = waited;
        }
        Forget();
    }

    public static Node? HintTarget(UIManager ui) =>
        ui.IsOpen(UIPanelType.PanelSupTutorial) ? ui.GetPanel<PanelSupTutorial>(UIPanelType.PanelSupTutorial).Target : null;

    static void Collect(GameManager bar, List<(Node, bool)> into)
    {
        var lobby = bar.lobbyManager;
        foreach (var dish in bar.kitchenManager.foodControllers)
        {
            bool? isOrdered = null;
            foreach (var machine in dish.foodBase.machines)
            {
                if (machine.objBox.IsActive)
                    into.Add((machine.boxMachine.Node, isOrdered ??= IsOrdered(lobby, dish.foodBase.foodID)));
            }
        }

        // A guest who finds no seat walks away, so a full room is a table's guests waiting. A table still dropping in cannot be opened yet.
        bool isFull = lobby.servingPositions.Count > 0 && lobby.GetFreeSit() == null;
        foreach (var table in lobby.tables)
        {
            if (table.deliveryBox.IsActive)
                into.Add((table.deliveryBox, isFull && table.myCollider is not { Enabled: false }));
        }
    }

    static bool IsOrdered(LobbyManager lobby, FoodID dish)
    {
        foreach (var seat in lobby.orderingPositions)
        {
            if (seat.orderProducts is [{ takenAmount: > 0 } order, ..] && order.foodID == dish)
                return true;
        }
        return false;
    }

    /// <summary>Drops the boxes that are opened or gone with their scene.</summary>
    void Forget()
    {
        if (waits.Count == boxes.Count)
            return;

        opened.Clear();
        foreach (var box in waits.Keys)
        {
            if (!boxes.Exists(found => found.Box == box))
                opened.Add(box);
        }
        opened.ForEach(box => waits.Remove(box));
    }
}
