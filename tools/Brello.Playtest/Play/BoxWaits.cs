using Brello.Local;

namespace Brello.Playtest.Play;

/// <summary>
/// Times, from the bar's own state after each move, how long an unopened box is kept waiting by guests while the player is free
/// in the bar and neither the hand nor the tutorial's highlight is on it. A pop-up, an advert or a lesson elsewhere holds the count,
/// since the box cannot be tapped meanwhile, and does not end it.
/// </summary>
public sealed class BoxWaits
{
    Dictionary<Node, double> stretches = [];

    /// <summary>The longest such stretch, in seconds.</summary>
    public double Longest { get; private set; }

    public void Count(GameDriver game, double seconds)
    {
        if (GameManager.Instance is not { } bar || game.UI.isHome)
        {
            stretches = [];
            return;
        }

        bool isHeld = game.UI.isHasPopupOnScene || game.UI.isHasTutorial || HouseAdvert.Showing != null;
        var runner = TutorialManager.Instance;
        var taught = game.UI.isHasTutorial ? runner.GetCurrentTutorial()?.tutorialSteps[runner.stepIndex].Marker?.Node : null;
        var pointed = BoxHints.HintTarget(game.UI);
        Dictionary<Node, double> now = [];
        foreach (var (box, isAwaited) in Awaited(bar))
        {
            bool isShown = box == pointed || box == taught;
            now[box] = !isAwaited || isShown ? 0 : stretches.GetValueOrDefault(box) + (isHeld ? 0 : seconds);
            Longest = Math.Max(Longest, now[box]);
        }
        stretches = now;
    }

    /// <summary>Boxes and whether guests wait for them: a machine's when its dish is ordered, a table's when every seat is taken.</summary>
    static IEnumerable<(Node Box, bool IsAwaited)> Awaited(GameManager bar)
    {
        var seats = bar.lobbyManager.servingPositions;
        foreach (var dish in bar.kitchenManager.foodControllers)
        {
            bool isOrdered = seats.Exists(seat => seat.taken && seat.orderProducts.Exists(order => order.foodID == dish.foodBase.foodID && order.takenAmount > 0));
            foreach (var machine in dish.foodBase.machines.Where(machine => machine.objBox.IsActive))
                yield return (machine.boxMachine.Node, isOrdered);
        }

        bool isFull = seats.Count > 0 && seats.TrueForAll(seat => seat.taken);
        foreach (var table in bar.lobbyManager.tables.Where(table => table.deliveryBox.IsActive))
            yield return (table.deliveryBox, isFull);
    }
}
