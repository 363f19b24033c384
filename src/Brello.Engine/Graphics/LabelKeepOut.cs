namespace Brello.Engine.Graphics;

/// <summary>
/// A part of the screen's interface, such as a column of buttons, that labels in the world make way for:
/// a bubble drawn under a button's name can be read by neither.
/// </summary>
public sealed class LabelKeepOut : Tracked<LabelKeepOut>
{
    public Rect OnScreen => Node is RectNode rect ? rect.ScreenRect : default;
}
