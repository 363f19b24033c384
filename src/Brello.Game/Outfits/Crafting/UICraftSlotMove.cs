/*
 * Plays the winner's flight as a chain in which each step starts the next: DoMove resets the card
 * and calls Move, whose wiggle leads to the flight, the growth and a final pause. SetupSlotCraft
 * fills the card and belongs before DoMove, which only moves it. The caller's actionDone runs
 * last, once the card is hidden.
 */
namespace Brello.Game.Outfits.Crafting;

/// <summary>The copy of the winning card, which hops off its place, flies to the middle and grows.</summary>
public sealed class UICraftSlotMove : UIValueChangeMove
{
    public required UICraftSlot uICraftSlot;

    public void SetupSlotCraft(OwnedOutfit outfit) => uICraftSlot.InitData(outfit, animated: false);

    /// <param name="isFirst">The card is the leftmost, so it hops to the right.</param>
    public override void DoMove(
        Vector3 target, Vector3 startPoint, ValueType valueType, string valueChange, Action? actionDone = null, bool isFirst = false)
    {
        (this.target, this.actionDone) = (target, actionDone);
        // A flight still under way would go on to invoke the newly stored actionDone too early.
        StopRoutines();
        this.StopTweens();
        trsMove.StopTweens();
        trsMove.Position = startPoint;
        trsMove.LocalScale = vectorScaleDefalut;
        SetPoint(startPoint, isFirst);
        Node.SetActive(true);
        Move();
    }

    public override void SetPoint(Vector3 startPoint, bool isFirst)
    {
        // From x = 300 the points lie at x 300, 400 and 450 for the first card, and at 300, 200
        // and 150 for others.
        int side = isFirst ? 1 : -1;
        pointMove1 = startPoint + new Vector3(0, -50, 0);
        pointMove2 = startPoint + new Vector3(100 * side, 0, 0);
        pointMove3 = startPoint + new Vector3(150 * side, -50, 0);
    }

    public override void Move() => Wiggle().Then(() => Run(IE_WaitToMoveTarget()));

    public override IEnumerator<Wait> IE_WaitToMoveTarget()
    {
        yield return Wait.Seconds(0.5f);
        trsMove.MoveTo(target, 0.5f).Then(() => trsMove.ScaleTo(2 * vectorScaleDefalut, 0.5f).Then(() => Run(IE_WaitShow())));
    }

    IEnumerator<Wait> IE_WaitShow()
    {
        yield return Wait.Seconds(2);
        Node.SetActive(false);
        actionDone?.Invoke();
    }
}
