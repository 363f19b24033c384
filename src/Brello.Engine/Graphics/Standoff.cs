namespace Brello.Engine.Graphics;

/// <summary>
/// Lifts a label in the world up the screen until it covers no <see cref="ClearZone"/> and no label placed before it,
/// so that timers and bubbles sit over the heads and two labels never stack. Only for the eye: rules never see a label moved.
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

    /// <summary>For a label that is tapped where it stands: over a face it fades instead of moving.</summary>
    public bool Stays { get; init; }

    /// <summary>How far up the screen, in world units, the label may go to find room.</summary>
    public float Reach { get; set; } = 2.4f;

    protected override void OnCreate() => home = Node.LocalPosition;

    /// <summary>
    /// Places every label, in the order they came. It runs after the poses of a picture, which move the faces;
    /// until it runs, each label stands where it was made.
    /// </summary>
    public static void PlaceAll()
    {
        var all = Stage.Current.All<Standoff>();
        foreach (var label in all)
            label.Node.LocalPosition = label.home;
        if (Camera.Main is not { } camera)
            return;

        foreach (var label in all)
            label.Place(camera);
    }

    void Place(Camera camera)
    {
        if (Shown() is not { } rect)
            return;

        if (Stays)
        {
            var group = rect.Get<CanvasGroup>() ?? rect.Add(new CanvasGroup { BlocksInput = true });
            group.Alpha = Crowding(rect.ScreenRect, camera, labels: false) > 0 ? FadedOverAFace : 1;
            return;
        }

        // Up first, a little to either side next; where nothing is clear, the spot that covers least.
        var at = rect.ScreenRect.Grow(Gap);
        float step = Reach * camera.Zoom / Steps;
        var (best, least) = (Vector2.Zero, float.MaxValue);
        for (int lift = 0; lift <= Steps && least > 0; lift++)
        {
            foreach (float side in Sides)
            {
                var offset = new Vector2(side * at.Width, lift * step);
                float covered = Crowding(new Rect(at.Min + offset, at.Max + offset), camera);
                if (covered < least)
                    (best, least) = (offset, covered);
                if (covered == 0)
                    break;
            }
        }

        Node.Position += (camera.Node.Up * best.Y + camera.Node.Right * best.X) / camera.Zoom;
        (Placed, placedIn) = (rect.ScreenRect, Time.Frame);
    }

    static readonly float[] Sides = [0, 0.3f, -0.3f, 0.6f, -0.6f];

    const float FadedOverAFace = 0.3f;

    RectNode? Shown()
    {
        foreach (var child in Node.Children)
        {
            if (child is RectNode { ActiveSelf: true } rect)
                return rect;
        }
        return null;
    }

    // Faces count for more than labels: a label may half cover another, but not an eye.
    float Crowding(Rect area, Camera camera, bool labels = true)
    {
        float covered = 0;
        foreach (var zone in Stage.Current.All<ClearZone>())
            covered += 3 * Area(zone.OnScreen(camera).Intersect(area));
        if (!labels)
            return covered;
        foreach (var other in Stage.Current.All<Standoff>())
        {
            if (other != this && other.placedIn == Time.Frame)
                covered += Area(other.Placed.Intersect(area));
        }
        return covered;
    }

    static float Area(Rect rect) => rect.Width * rect.Height;
}
