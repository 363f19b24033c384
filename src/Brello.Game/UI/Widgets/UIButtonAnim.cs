namespace Brello.Game.UI.Widgets;

/// <summary>The squash of a pressed button, or of a counter's icon when a burst arrives.</summary>
public class UIButtonAnim : Component, IPressHandler
{
    public required Vector3 vectorScale;
    public Vector3 vectorDefault = Vector3.One;
    public Vector3 vectorRotage = new(0, 0, 5);

    bool onAnim;

    public virtual void OnPress() => OnActive();

    public void OnActive() => Play(0.1f);

    /// <summary>A slower squash, with a hop.</summary>
    public void OnActive2(float offSetY)
    {
        if (!Play(0.25f))
            return;

        var rest = Node.Position;
        this.MoveTo(rest with { Y = rest.Y + offSetY }, 0.25f).Then(() => this.MoveTo(rest, 0.25f));
    }

    bool Play(float beat)
    {
        if (onAnim)
            return false;

        onAnim = true;
        Node.LocalScale = vectorDefault;
        this.RotateLocalTo(vectorRotage, beat).Then(() => this.RotateLocalTo(Vector3.Zero, beat));
        this.Squash(vectorScale, vectorDefault, beat).Then(() => onAnim = false);
        return true;
    }
}
