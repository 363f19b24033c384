namespace Brello.Engine.Graphics;

/// <summary>
/// Lifts a label in the world up the screen until it covers no <see cref="ClearZone"/> and no label placed before it,
/// so that timers and bubbles sit over the heads and two labels never stack, and off a <see cref="BodyKeepOut"/> where it can.
/// Where every spot over the head is taken, it tries out to the side of the head.
/// Only for the eye: rules never see a label moved.
/// </summary>
public sealed class Standoff : Tracked<Standoff>
{
    const int Steps = 16;

    // Canvas units between a label and what it keeps off.
    const float Gap = 6;

    // A label that is tapped where it stands stays in sight over a face, faint.
    const float FadedOverAFace = 0.3f;

    // Closer than this, in canvas units, two labels run together and read as one.
    const float Touching = 2;

    static readonly float[] Sides = [0, 0.3f, -0.3f, 0.6f, -0.6f, 1, -1];
    static readonly float[] WideSides = [1.3f, -1.3f, 1.6f, -1.6f];

    // A label's width to either side of its owner's head, down by its own height below its lowest spot over the head.
    static readonly float[] BesideSides = [1, -1, 1.3f, -1.3f];

    // Gathered once a picture; a busy bar has dozens of labels, each trying many spots.
    static readonly List<Rect> Faces = [], Placed = [], KeptOut = [], Bodies = [];

    // Those of them that reach into the spots one label tries: most lie far off, and the label tries a hundred spots.
    static readonly List<Rect> NearFaces = [], NearPlaced = [], NearKeptOut = [], NearBodies = [];

    Vector3 home;
    bool faded;

    /// <summary>For a label that is tapped where it stands: over a face it fades instead of moving.</summary>
    public bool Stays { get; init; }

    /// <summary>How far up the screen, in world units, the label may go to find room.</summary>
    public float Reach { get; set; } = 2.4f;

    /// <summary>How far down the screen, in world units, the label may go to find room; a quarter of the reach unless set.</summary>
    public float Drop { get; set; } = float.NaN;

    /// <summary>
    /// For words that must be read while they show, such as a visitor's: placed before every other label, so that the others
    /// make way, and never faded. Where no spot in reach is clear, they draw whole where they cover least.
    /// </summary>
    public bool Whole { get; init; }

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

        Faces.Clear();
        Placed.Clear();
        KeptOut.Clear();
        Bodies.Clear();
        foreach (var zone in Stage.Current.All<ClearZone>())
            Faces.Add(zone.OnScreen(camera));
        foreach (var keepOut in Stage.Current.All<LabelKeepOut>())
            KeptOut.Add(keepOut.OnScreen);
        foreach (var body in Stage.Current.All<BodyKeepOut>())
        {
            if (body.Node.IsActive)
                (body.Firm ? KeptOut : Bodies).Add(body.OnScreen(camera));
        }
        // Those that cannot move go down first and those that must be read next, so that the rest make way for them.
        foreach (var label in all)
        {
            if (label.Stays)
                label.Place(camera);
        }
        foreach (var label in all)
        {
            if (label.Whole && !label.Stays)
                label.Place(camera);
        }
        foreach (var label in all)
        {
            if (!label.Whole && !label.Stays)
                label.Place(camera);
        }
        foreach (var list in (List<Rect>[])[Faces, Placed, KeptOut, Bodies, NearFaces, NearPlaced, NearKeptOut, NearBodies])
            list.Clear();
    }

    void Place(Camera camera)
    {
        if (Shown() is not { } rect)
            return;

        if (Stays)
        {
            var group = rect.Get<CanvasGroup>() ?? rect.Add(new CanvasGroup());
            var painted = Painted(rect);
            group.Alpha = Crowding(painted, Faces, KeptOut, placed: []) > 0 ? FadedOverAFace : 1;
            Placed.Add(painted);
            return;
        }

        // Up first, a little to either side next, and down last; where nothing is clear, the spot that covers least.
        var at = Painted(rect).Grow(Gap);
        float step = Reach * camera.Zoom / Steps;
        int down = float.IsNaN(Drop) ? Steps / 4 : (int)MathF.Ceiling(Drop / Reach * Steps);
        // Bodies count only between spots that cover nothing else: a label never hides a face or waits unseen to clear one.
        var (best, least, onBodies) = (Vector2.Zero, float.MaxValue, float.MaxValue);
        Search(Sides);

        // In a crowd, further to either side before it settles for covering something.
        if (least > 0)
            Search(WideSides);

        // Where above is full, as over a guest with cooks at work behind it, out to the side of the head, where it clears the face:
        // down by its own height, unless its reach is shorter. Words that must be whole have their own way down.
        int beside = (int)MathF.Ceiling(MathF.Min(at.Height, Reach * camera.Zoom) / step);
        if (least > 0 && !Whole)
            Search(BesideSides, beside);

        void Search(float[] sides, int below = 0)
        {
            // Out to the furthest spot on either side: a reach turned inside out finds nothing near, and every spot looks clear.
            float across = 0;
            foreach (float side in sides)
                across = MathF.Max(across, MathF.Abs(side));
            var reached = new Rect(at.Min - new Vector2(across * at.Width, (down + below) * step), at.Max + new Vector2(across * at.Width, Steps * step));
            Near(Faces, NearFaces, reached);
            Near(KeptOut, NearKeptOut, reached);
            Near(Placed, NearPlaced, reached);
            Near(Bodies, NearBodies, reached);
            for (int tried = 0; tried <= (below > 0 ? below - 1 : Steps + down) && (least > 0 || onBodies > 0); tried++)
            {
                // Words that must be whole go down to their owner's feet first, so as to hide neither its face nor its body.
                int lift = below > 0 ? -down - 1 - tried : tried <= Steps ? tried : Whole ? tried - Steps - 1 - down : Steps - tried;
                foreach (float side in sides)
                {
                    var offset = new Vector2(side * at.Width, lift * step);
                    var spot = new Rect(at.Min + offset, at.Max + offset);
                    float covered = Crowding(spot, NearFaces, NearKeptOut, NearPlaced);
                    if (covered > least)
                        continue;
                    float bodies = Covering(NearBodies, spot);
                    if (covered < least || bodies < onBodies)
                        (best, least, onBodies) = (offset, covered, bodies);
                    if (covered == 0 && bodies == 0)
                        break;
                }
            }
        }

        best += IntoScreen(new Rect(at.Min + best, at.Max + best));
        Node.Position += (camera.Node.Up * best.Y + camera.Node.Right * best.X) / camera.Zoom;
        var placed = Painted(rect);

        // Where no spot leaves every face, HUD button and label placed before it clear, they win: the label waits unseen until
        // there is room, and leaves its spot to the labels after it. A faint one would read as a ghost of its neighbour or a smudge on a face.
        bool inTheWay = !Whole && (Faces.Any(face => Area(face, placed) > 0) || KeptOut.Any(button => Area(button, placed) > 0)
            || Placed.Any(other => Area(other.Grow(Touching), placed) > 0));
        if (!inTheWay)
            Placed.Add(placed);
        if (inTheWay || faded)
        {
            var group = rect.Get<CanvasGroup>() ?? rect.Add(new CanvasGroup());
            group.Alpha = inTheWay ? 0 : 1;
            faded = inTheWay;
        }
    }

    // Where every spot tried still crosses the edge, the label slides in, since one cut in half cannot be read at all; one wholly off the screen stays with its owner.
    static Vector2 IntoScreen(Rect area)
    {
        var bounds = Screen.Bounds;
        if (Area(bounds, area) <= 0)
            return Vector2.Zero;
        float x = area.Min.X < bounds.Min.X ? bounds.Min.X - area.Min.X : area.Max.X > bounds.Max.X ? bounds.Max.X - area.Max.X : 0;
        float y = area.Min.Y < bounds.Min.Y ? bounds.Min.Y - area.Min.Y : area.Max.Y > bounds.Max.Y ? bounds.Max.Y - area.Max.Y : 0;
        return new Vector2(x, y);
    }

    RectNode? Shown()
    {
        foreach (var child in Node.Children)
        {
            if (child is RectNode { ActiveSelf: true } rect && ShowsAnything(rect))
                return rect;
        }
        return null;
    }

    /// <summary>
    /// On the screen, what a label paints, which is what it must keep clear: a price's coin and short number take less room
    /// than the label is wide.
    /// </summary>
    public static Rect Painted(RectNode label)
    {
        var (all, any) = (label.ScreenRect, label.Get<Graphic>() != null);
        Gather(label, ref all, ref any);
        return any ? all : label.ScreenRect;
    }

    static void Gather(Node node, ref Rect all, ref bool any)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf)
                continue;
            if (child is RectNode part && part.Get<Graphic>() != null)
                (all, any) = (any ? all.Union(part.ScreenRect) : part.ScreenRect, true);
            Gather(child, ref all, ref any);
        }
    }

    // A label whose contents are all switched off, such as a dish's price while it is not for sale, takes no room.
    public static bool ShowsAnything(Node label)
    {
        foreach (var part in label.Children)
        {
            if (part.ActiveSelf)
                return true;
        }
        return false;
    }

    // Faces count for the most: as a last resort a label may lie on another, and then waits unseen, but it never covers an eye.
    static float Crowding(Rect area, List<Rect> faces, List<Rect> keptOut, List<Rect> placed)
    {
        // A label cut by the edge of the screen cannot be read either.
        float cut = area.Width * area.Height - Area(Screen.Bounds, area);
        return 3 * Covering(faces, area) + 2 * (Covering(keptOut, area) + cut + Covering(placed, area));
    }

    static float Covering(List<Rect> rects, Rect area)
    {
        float covered = 0;
        foreach (var rect in rects)
            covered += Area(rect, area);
        return covered;
    }

    static void Near(List<Rect> all, List<Rect> near, Rect reached)
    {
        near.Clear();
        foreach (var rect in all)
        {
            if (Area(rect, reached) > 0)
                near.Add(rect);
        }
    }

    static float Area(Rect a, Rect b) => MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X))
        * MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));
}
