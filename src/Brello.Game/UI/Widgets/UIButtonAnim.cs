namespace Brello.Game.UI.Widgets;

/// <summary>The squash of a pressed button, or of a counter's icon when a burst arrives.</summary>
public class UIButtonAnim : Component, IPressHandler
{
    static readonly Vector3 Rebound = new(1.1f, 0.9f, 1);

    public required Vector3 vectorScale;
    public Vector3 vectorDefault = Vector3.One;
    public Vector3 vectorRotage = new(0, 0, 5);

    bool onAnim;

    public virtual void OnPress() => OnActive();

    public void OnActive() => Squash(0.1f);

    /// <summary>A slower squash, with a hop.</summary>
    public void OnActive2(float offSetY)
    {
        if (!Squash(0.25f))
            return;

        var rest = Node.Position;
        this.MoveTo(rest with { Y = rest.Y + offSetY }, 0.25f).Then(() => this.MoveTo(rest, 0.25f));
    }

    bool Squash(float beat)
    {
        if (onAnim)
            return false;

        onAnim = true;
        Node.LocalScale = vectorDefault;
        this.RotateLocalTo(vectorRotage, beat).Then(() => this.RotateLocalTo(Vector3.Zero, beat));
        new Sequence(this)
            .Append(this.ScaleTo(vectorScale, beat))
            .Append(this.ScaleTo(Rebound, beat))
            .Append(this.ScaleTo(vectorDefault, beat))
            .Then(() => onAnim = false);
        return true;
    }
}
