namespace Brello.Game.UI.Lists;

/// <summary>Makes the tab that it is on grow and settle when selected, and shrink back when not.</summary>
public sealed class UITabAnimation : Widget
{
    /// <summary>How much larger the tab grows at first, and where it settles.</summary>
    public required Vector2 overshoot, growth;

    Vector2? scaleDefault;
    Sequence? resizing;
    bool onAnim;

    // Taken once: a size read in the middle of an animation would leave the tab a little larger after each quick change.
    Vector2 NormalSize => scaleDefault ??= Rect.SizeDelta;

    public void AnimSelect()
    {
        if (onAnim)
            return;

        onAnim = true;
        Restart().Append(Rect.ResizeTo(NormalSize + overshoot, 0.1f)).Append(Rect.ResizeTo(NormalSize + growth, 0.2f)).Then(() => onAnim = false);
    }

    public void AnimDeselect()
    {
        onAnim = false;
        Restart().Append(Rect.ResizeTo(NormalSize, 0.1f));
    }

    Sequence Restart()
    {
        resizing?.Stop();
        return resizing = new Sequence(this);
    }
}
