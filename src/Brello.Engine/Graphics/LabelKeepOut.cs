namespace Brello.Engine.Graphics;

/// <summary>
/// A part of the screen's interface, such as a column of buttons, that labels in the world make way for:
/// a bubble drawn under a button's name can be read by neither.
/// </summary>
public sealed class LabelKeepOut : Tracked<LabelKeepOut>
{
    /// <summary>The button with its caption across its foot and its icon above it, which stand out of its face.</summary>
    public Rect OnScreen => Node is RectNode rect ? rect.DrawnScreenRect() : default;
}
