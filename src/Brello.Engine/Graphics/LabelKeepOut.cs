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

/// <summary>
/// A body in the world, standing on its node, that labels step off where a clear spot is in reach: a price drawn across a busy
/// cook hides what it is doing. Unlike a face or a button it never makes a label wait unseen.
/// </summary>
public sealed class BodyKeepOut(float halfWidth, float height) : Tracked<BodyKeepOut>
{
    /// <summary>
    /// While set, labels keep off it as off a button, and wait unseen where no spot in reach is clear: for a body that a story
    /// is about for a while, such as a safe being cut open.
    /// </summary>
    public bool Firm { get; set; }

    /// <summary>
    /// While firm, its outline as it is posed now, where that changes, such as a door that swings open; else its box, which is
    /// measured in no time every picture.
    /// </summary>
    public Func<Camera, Rect>? Outline { get; init; }

    public Rect OnScreen(Camera camera)
    {
        if (Firm && Outline != null)
            return Outline(camera);
        var (feet, crown) = (camera.WorldToScreen(Node.Position).XY(), camera.WorldToScreen(Node.Position + Vector3.UnitY * height).XY());
        var side = new Vector2(halfWidth * camera.Zoom, 0);
        return new Rect(Vector2.Min(feet, crown) - side, Vector2.Max(feet, crown) + side);
    }
}
