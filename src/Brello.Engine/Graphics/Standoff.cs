namespace Brello.Engine.Graphics;

/// <summary>
/// Lifts a label in the world up the screen until it covers no <see cref="ClearZone"/> and no label placed before it,
/// so that timers and bubbles sit over the heads and two labels never stack. Only for the eye: the label's node keeps its place.
/// </summary>
public sealed class Standoff : Tracked<Standoff>
{
    const int Steps = 24;

    // Canvas units between a label and what it keeps off.
    const float Gap = 6;

    Vector3 home;
    long placedIn = -1;

    /// <summary>Where the label was drawn in the latest picture, on the screen.</summary>
    public Rect Placed { get; private set; }

    /// <summary>How far up the screen, in world units, the label may go to find room.</summary>
    public float Reach { get; set; } = 2.4f;

    protected override void OnCreate() => home = Node.LocalPosition;

    protected override void OnPresent()
    {
        Node.LocalPosition = home;
        if (Camera.Main is not { } camera || Shown() is not { } rect)
            return;

        var at = rect.ScreenRect.Grow(Gap);
        float step = Reach * camera.Zoom / Steps;
        int lift = 0;
        while (lift < Steps && IsCrowded(Lifted(at, lift * step), camera))
            lift++;

        Node.Position += camera.Node.Up * (lift * step / camera.Zoom);
        (Placed, placedIn) = (rect.ScreenRect, Time.Frame);
    }

    static Rect Lifted(Rect rect, float by) => new(rect.Min + new Vector2(0, by), rect.Max + new Vector2(0, by));

    RectNode? Shown()
    {
        foreach (var child in Node.Children)
        {
            if (child is RectNode { ActiveSelf: true } rect)
                return rect;
        }
        return null;
    }

    bool IsCrowded(Rect area, Camera camera)
    {
        foreach (var zone in Stage.Current.All<ClearZone>())
        {
            if (zone.OnScreen(camera).Overlaps(area))
                return true;
        }
        foreach (var other in Stage.Current.All<Standoff>())
        {
            if (other != this && other.placedIn == Time.Frame && other.Placed.Overlaps(area))
                return true;
        }
        return false;
    }
}
