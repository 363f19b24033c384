namespace Brello.Game.UI.Counters;

public sealed record SpriteFollowValue(ValueType valueType, Sprite? sprIcon);

/// <summary>A "+N" label that pops up, wiggles, and flies to a counter. It is free for its pool again once it is inactive.</summary>
public class UIValueChangeMove : Component
{
    public List<SpriteFollowValue> spriteValues = [];
    public Image? imgIcon;
    public required Node trsMove;
    public Text? txtCount;
    public CanvasGroup? textCountCanvas;
    public Vector3 vectorScaleDefalut = Vector3.One;

    const float FlightSeconds = 0.5f;

    protected Vector3 target;
    protected Action? actionDone;
    protected Vector3 pointMove1;
    protected Vector3 pointMove2;
    protected Vector3 pointMove3;

    /// <param name="valueChange">The amount, without the plus sign.</param>
    public virtual void DoMove(
        Vector3 target, Vector3 startPoint, ValueType valueType, string valueChange, Action? actionDone = null, bool isFirst = false)
    {
        (this.target, this.actionDone) = (target, actionDone);
        trsMove.Position = startPoint;
        trsMove.LocalScale = Vector3.Zero;
        SetPoint(startPoint, false);
        SetIcon(valueType);
        trsMove.ScaleTo(vectorScaleDefalut, 0.5f).Then(Move);
        textCountCanvas?.FadeTo(1, 0.55f);
        txtCount?.Value = "+" + valueChange;
        Node.BringToFront();
    }

    public virtual void SetPoint(Vector3 startPoint, bool isFirst)
    {
        pointMove1 = startPoint + new Vector3(0, -10, 0);
        pointMove2 = startPoint + new Vector3(-20, 0, 0);
        pointMove3 = startPoint + new Vector3(-30, -10, 0);
    }

    public void SetIcon(ValueType valueType)
    {
        if (spriteValues.FindLast(row => row.valueType == valueType) is { } match)
            imgIcon?.Sprite = match.sprIcon;
    }

    public virtual void Move() => Wiggle().Then(() =>
    {
        textCountCanvas?.FadeTo(0, 0.1f);
        Run(IE_WaitToMoveTarget());
    });

    /// <summary>
    /// Only the flight, for a picture that has already popped up where it was placed in the world: this label takes its place
    /// at its size, so the two read as one.
    /// </summary>
    /// <param name="width">The picture's width on the screen.</param>
    /// <param name="seconds">How long the flight takes, so that a few that leave together arrive one after another.</param>
    public void FlyFrom(Vector3 target, Vector3 startPoint, float width, ValueType valueType, Action? actionDone = null, float seconds = FlightSeconds)
    {
        (this.target, this.actionDone) = (target, actionDone);
        trsMove.Position = startPoint;
        float drawn = imgIcon?.Rect.Size.X ?? 0;
        trsMove.LocalScale = drawn > 0 ? new Vector3(width / drawn) : vectorScaleDefalut;
        SetIcon(valueType);
        textCountCanvas?.Alpha = 0;
        Node.BringToFront();
        FlyToTarget(seconds);
    }

    public virtual IEnumerator<Wait> IE_WaitToMoveTarget()
    {
        yield return Wait.Seconds(0.5f);
        FlyToTarget();
    }

    void FlyToTarget(float seconds = FlightSeconds)
    {
        trsMove.MoveTo(target, seconds);
        trsMove.ScaleTo(0, seconds).Then(() =>
        {
            actionDone?.Invoke();
            Node.SetActive(false);
        });
    }

    /// <summary>Through the three points of <see cref="SetPoint"/>.</summary>
    protected Sequence Wiggle() => new Sequence(this)
        .Append(trsMove.MoveTo(pointMove1, 0.1f))
        .Append(trsMove.MoveTo(pointMove2, 0.1f))
        .Append(trsMove.MoveTo(pointMove3, 0.1f));
}
