namespace Brello.Game.Bar.Cameras;

// The moves that the game makes. They run on under pop-ups and tutorials.
public sealed partial class CameraController
{
    const float ZoomTime = 1;
    const float FishingSize = 8;

    // The middle of a standing cat, and the part of the screen between the interface's columns and bars.
    const float VisitorMiddle = 1.2f;

    // The thief's words, which make way for the faces about it, are read from a step below its feet, down the screen, to a
    // step over its head: kept clear of the frame's edge, they never go under the interface.
    const float WordsBelow = 3, WordsAbove = 4.2f;

    // Half the police cat's figure across the view, baton and all: standing beside the thief, away from the safe, it is the
    // one at the edge, and its middle alone left half of it cut off.
    const float VisitorHalf = 0.85f;
    static readonly Vector2 FreeFrameMin = new(0.2f, 0.22f), FreeFrameMax = new(0.8f, 0.8f);

    /// <summary>The part of the screen that the interface leaves free, where what the player must watch is kept.</summary>
    public static Rect FreeFrame => new(Screen.Size * FreeFrameMin, Screen.Size * FreeFrameMax);

    bool onZoom;
    float currentZoom, zoomValue, timeZoom;

    bool onFocusObject;
    Vector3 positonStart, targetMove;
    float timeMove;

    Node? targetFollow;

    // Where the view returns once a visit that the tutorial showed is over; and the farthest point past the view's limits that
    // keeping a visitor in sight asks for, while one acts.
    Vector3? returnTo, visitorReach;

    bool fishingMode, moveToFishing, moveOutFishing;

    /// <summary>Runs when a zoom move or a focus move ends, and stays set.</summary>
    Action? actionDone;

    /// <summary>Runs once, when the player's own glide has arrived.</summary>
    Action? moveCamToFishingDone;

    /// <summary>
    /// A move asked of <see cref="CameraFocusOnFrog"/>, or the one that took its place, has not yet arrived where the player may drag.
    /// False too once a placement has cancelled it, which drops its action: whoever waits on the move can wait on this instead.
    /// </summary>
    public bool IsFetching { get; private set; }

    public void MoveBackToDefault(Action? followDone = null)
    {
        StartFocus(positionDefaultLevel);
        actionDone = followDone;
    }

    /// <summary>Moves over a target, keeping the camera's own height.</summary>
    public void CameraMoveTarget(Node target, Vector3 offSet, Action? followDone = null)
    {
        StartFocus(target.Position with { Y = Node.Position.Y } + offSet);
        actionDone = followDone;
    }

    /// <summary>Moves to a target, beyond the limits if need be, and stays there. The action waits until dragging is possible.</summary>
    public void CameraFocusOnFrog(Node target, Vector3 offSet, Action? action = null)
    {
        StartFocus(newPosition = WithinHeight(target.Position) + offSet);
        (fogotLimit, moveCamToFishingDone, IsFetching) = (true, action, true);
    }

    public void CameraZoomIn(float zoomInValue, Action? zoomDone = null)
    {
        (onZoom, currentZoom, zoomValue, timeZoom) = (true, myCamera.Size, zoomInValue, 0);
        actionDone = zoomDone;
    }

    public void CameraZoomOut(Action? zoomDone = null)
    {
        Log.Info("OnZoomOut!");
        CameraZoomIn(zoomDefault, zoomDone);
    }

    public void StartFollow(Node targetFollow) => (this.targetFollow, fogotLimit) = (targetFollow, true);

    public void StopFollow() => (targetFollow, fogotLimit) = (null, false);

    /// <summary>Flies to the lake, and keeps dragging off until <see cref="OutOfFishingMode"/>.</summary>
    public void FishingMode() => (fishingMode, moveToFishing, moveOutFishing) = (true, true, false);

    public void OutOfFishingMode() => (fishingMode, moveToFishing, moveOutFishing) = (false, false, true);

    /// <summary>
    /// While the tutorial shows a robbery the player cannot drag, so the ease that keeps the visitors in view glides by itself;
    /// the view returns to where it was once the visit is over.
    /// </summary>
    public void WatchVisit() => returnTo ??= newPosition;

    public void EndWatch()
    {
        if (returnTo is { } back)
            newPosition = back;
        returnTo = null;
    }

    bool IsWatching => returnTo != null;

    /// <summary>
    /// While a thief acts, the glide brings it, the safe it acts on and the police cat back inside the part of the screen that the
    /// interface leaves free, unless the player is holding the view or a move is under way. It goes only as far as they need, and
    /// as far beyond the view's limits, as a thief may act on a bar's front street: the limits hold again once the act is over.
    /// </summary>
    /// <param name="glide">Nothing else glides the view, as while the tutorial holds it.</param>
    void KeepVisitorInView(bool glide)
    {
        if (onFocusObject || targetFollow != null)
            return;
        if (ActingSpread() is not var (first, all, together))
        {
            visitorReach = null;
            return;
        }
        if (Input.Held)
            return;

        var frame = FreeFrame;
        if (together)
            (first, all) = Widen(first, all, frame);
        var shift = new Vector2(
            Shift(first.Min.X, first.Max.X, all.Min.X, all.Max.X, frame.Min.X, frame.Max.X),
            Shift(first.Min.Y, first.Max.Y, all.Min.Y, all.Max.Y, frame.Min.Y, frame.Max.Y));
        // Seen without perspective, a slide along the ground moves the picture as one up the screen does, and leaves the height
        // within its limits.
        var up = Node.Up - Node.Forward * (Node.Up.Y / Node.Forward.Y);
        var target = Node.Position + (Node.Right * shift.X + up * shift.Y) / myCamera.Zoom;
        visitorReach = target;
        if (shift == Vector2.Zero)
            return;
        if (glide)
            GlideTo(target);
        else
            newPosition = target;
    }

    // How much room the view leaves about those who act, once it has to widen for them, in shares of the free frame.
    const float WidenRoom = 1.05f;

    /// <summary>
    /// Eases the view out, no wider than the bar's opening view, while all who act at the safe are wider than the free frame, as
    /// close in the police cat beside the thief and the safe are: a pan alone left one of them cut by the edge. Answers where they
    /// lie on the screen at the new size. Their words, which make way for faces, are taller than the frame close in, and are
    /// kept as near the middle as they allow, as before.
    /// </summary>
    (Spread First, Spread All) Widen(Spread first, Spread all, Rect frame)
    {
        float over = (all.Max.X - all.Min.X) / frame.Width;
        float size = myCamera.Size, widest = zoomDefault * AspectFactor;
        if (over <= 1 || size >= widest)
            return (first, all);
        float wider = Maths.Lerp(size, MathF.Min(size * over * WidenRoom, widest), Glide);
        myCamera.Size = wider;
        // Seen without perspective, the picture shrinks about the screen's middle.
        Vector2 Shrunk(Vector2 point) => Screen.Center + (point - Screen.Center) * (size / wider);
        return (new Spread(Shrunk(first.Min), Shrunk(first.Max)), new Spread(Shrunk(all.Min), Shrunk(all.Max)));
    }

    /// <summary>
    /// Where on the screen the thief and the safe's top lie, and with them the police cat; and whether they stand together at the
    /// safe, rather than the thief lurking or on its way, or the police cat on its way. None while neither acts.
    /// </summary>
    (Spread First, Spread All, bool Together)? ActingSpread()
    {
        if (GameManager.Instance?.objectADSManager is not { isHaveThef: true } visitors)
            return null;
        var thief = visitors.GetThiefCat() is { Node.IsActive: true, IsActing: true } acting ? acting : null;
        var police = visitors.GetCop() is PoliceCat { Node.IsActive: true, IsActing: true } arresting ? arresting : null;
        if (thief == null && police == null)
            return null;

        // What is at stake counts by its whole top, which the interface's edges would cut first.
        var first = Spread.None;
        if (visitors.stealSafe.Node is { IsActive: true } safe)
        {
            var middle = myCamera.WorldToScreen(safe.Position + Vector3.UnitY * Stance.PropMiddle).XY();
            var half = Stance.PropHalf * myCamera.Zoom;
            first = first.With(middle + half).With(middle + new Vector2(-half.X, half.Y));
        }
        if (thief != null)
        {
            var feet = thief.Node.Position;
            first = first.With(myCamera.WorldToScreen(feet + Vector3.UnitY * VisitorMiddle).XY())
                .With(myCamera.WorldToScreen(feet - Node.Up * WordsBelow).XY()).With(myCamera.WorldToScreen(feet + Vector3.UnitY * WordsAbove).XY());
        }
        var all = first;
        if (police != null)
        {
            var middle = myCamera.WorldToScreen(police.Node.Position + Vector3.UnitY * VisitorMiddle).XY();
            var half = new Vector2(VisitorHalf * myCamera.Zoom, 0);
            all = all.With(middle - half).With(middle + half);
        }
        // On its way the police cat may be far off, and the view pans to it without widening.
        bool catching = police?.StateMachine.isInState(PoliceCatch.Instance) == true;
        return (first, all, catching || police == null && thief?.IsAtTheSafe == true);
    }

    /// <summary>
    /// The least shift along one axis that brings a span of points inside the frame's: all of them where they fit, else the
    /// first ones with the rest as near the middle as those allow, else the first ones centred.
    /// </summary>
    static float Shift(float firstMin, float firstMax, float allMin, float allMax, float frameMin, float frameMax)
    {
        // Shifting the view by s moves every point by -s: the shifts that keep a span inside run from its far end's overshoot
        // to its near end's room.
        var (allLow, allHigh) = (allMax - frameMax, allMin - frameMin);
        if (allLow <= allHigh)
            return Math.Clamp(0, allLow, allHigh);
        var (firstLow, firstHigh) = (firstMax - frameMax, firstMin - frameMin);
        if (firstLow > firstHigh)
            return (firstLow + firstHigh) / 2;
        return Math.Clamp((allLow + allHigh) / 2, firstLow, firstHigh);
    }

    /// <summary>The box about some points on the screen.</summary>
    readonly record struct Spread(Vector2 Min, Vector2 Max)
    {
        public static Spread None => new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

        public Spread With(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));
    }

    /// <summary>Glides just far enough for a point to lie inside the part of the screen that the interface leaves free.</summary>
    public void BringIntoView(Vector3 point)
    {
        var shift = OutOfFrame(myCamera.WorldToScreen(point).XY());
        if (shift != Vector2.Zero && !Input.Held)
            newPosition = Node.Position + (Node.Right * shift.X + Node.Up * shift.Y) / myCamera.Zoom;
    }

    /// <summary>How far the view must move for a screen point to lie inside the free frame.</summary>
    static Vector2 OutOfFrame(Vector2 point)
    {
        var frame = FreeFrame;
        return Vector2.Clamp(point, frame.Min, frame.Max) is var inside && inside == point ? Vector2.Zero : point - inside;
    }

    void StartFocus(Vector3 target) => (onFocusObject, positonStart, targetMove, timeMove) = (true, Node.Position, target, 0);

    void Arrive()
    {
        var action = moveCamToFishingDone;
        (moveCamToFishingDone, IsFetching) = (null, false);
        action?.Invoke();
    }

    void AdvanceMoves()
    {
        if (onZoom)
            AdvanceZoom();
        if (onFocusObject)
            AdvanceFocus();

        if (targetFollow is { IsAlive: true })
            Node.Position = WithinHeight(targetFollow.Position);
        else if (targetFollow != null)
            StopFollow();

        if (moveToFishing)
            moveToFishing = HomeGameManager.Instance is { } house && !FlyTo(house.fishingLake.pointCamera.Position, FishingSize);
        if (moveOutFishing)
            moveOutFishing = !FlyTo(newPosition, zoomDefault);
    }

    void AdvanceZoom()
    {
        if (timeZoom <= ZoomTime)
        {
            myCamera.Size = Maths.Lerp(currentZoom, zoomValue, curveZoom.Evaluate(timeZoom += Time.Delta));
            return;
        }

        // Ended before the action runs, which may start the next move.
        (myCamera.Size, onZoom) = (zoomValue, false);
        actionDone?.Invoke();
    }

    void AdvanceFocus()
    {
        if (timeMove <= curveMove.Duration)
        {
            Node.Position = Maths.Lerp(positonStart, targetMove, curveMove.Evaluate(timeMove += Time.Delta));
            return;
        }

        (Node.Position, onFocusObject) = (targetMove, false);
        actionDone?.Invoke();
    }

    bool FlyTo(Vector3 position, float size)
    {
        bool arrived = GlideTo(position);
        myCamera.Size = Maths.Lerp(myCamera.Size, size * AspectFactor, arrived ? 1 : Glide);
        return arrived;
    }
}
