namespace Brello.Game.Bar.Cameras;

/// <summary>The one camera rig, for the bars and the house. The player drags it and zooms it with the wheel, within the place's limits.</summary>
public sealed partial class CameraController : Component
{
    const float ArrivalDistance = 0.1f;
    const float StayTime = 0.15f;
    const float BuildPanSpeed = 6;

    /// <summary>In world units, as far as a tap may wander.</summary>
    const float DragSlack = 0.1f;

    public required Camera myCamera;
    public required AnimationCurve curveZoom;

    /// <summary>A focus move lasts as long as this curve.</summary>
    public required AnimationCurve curveMove;

    /// <summary>Change of size for one notch of the wheel.</summary>
    public required float speedZoom;

    /// <summary>The rate of every glide, per second.</summary>
    public required float speedMove;

    /// <summary>The width-to-height ratio that the places' sizes were chosen for.</summary>
    public required float cameraSizePersent;

    /// <summary>The build cursor, which pans the camera when it touches an edge of the screen.</summary>
    public required UIFloating buildCursor;

    /// <summary>Holds the camera against dragging, as just after a pop-up has closed under the pointer.</summary>
    public bool stay;

    /// <summary>Dragging and zooming are off.</summary>
    public bool fixCam;

    public bool buildCam;

    Vector3 pointBeginDrag;
    Vector2 pressedAt;

    /// <summary>Where the camera glides to.</summary>
    Vector3 newPosition;

    Vector3 positionDefaultLevel;

    /// <summary>The x and z limit is lifted until the player next touches.</summary>
    bool fogotLimit;

    /// <summary>The widest and the closest size.</summary>
    float zoomDefault, maxZoom;

    float limitMin, limitMax;
    float currentSizeLimit;

    /// <summary>In the house, the lowest that the middle of the view may go, along the screen's height: see <see cref="HomeCamera"/>.</summary>
    float? viewFloor;

    /// <summary>Change of size that the wheel has asked for and the view has yet to make.</summary>
    float zoomPending;

    /// <summary>The size that a drag widened the view from, for the lake: it narrows back to it as the drag comes away.</summary>
    float? widenedFrom;

    public static CameraController Instance => Instances.Require<CameraController>();

    public bool FixCam { get => fixCam; set => fixCam = value; }
    public bool BuildCam { get => buildCam; set => buildCam = value; }

    float AspectFactor => cameraSizePersent / (Screen.Width / Screen.Height);
    float Glide => Maths.Clamp01(Time.Delta * speedMove);
    Vector3 UnderPointer => myCamera.ScreenToWorld(Input.Pointer);

    /// <summary>Frames the current bar.</summary>
    public void ResetCamera()
    {
        (myCamera.Enabled, fixCam) = (true, false);
        var level = ProfileManager.Config.GetLevelData(ProfileManager.Player.currentLevel);
        (zoomDefault, maxZoom) = (level.cameraZoom, level.cameraZoomMax);
        (limitMin, limitMax, currentSizeLimit) = (level.cameraLimitMin, level.cameraLimitMax, level.sizeMax);
        (viewFloor, keptAbove) = (null, null);
        Place(positionDefaultLevel = level.vectorCameraDefault, level.cameraRotate);
    }

    public void HomeCamera()
    {
        (zoomDefault, maxZoom) = (15, 10);
        (limitMin, limitMax, currentSizeLimit) = (0, 15, 15);
        Place(new Vector3(0, 8, 0), pitch: 35);
        viewFloor = RoomTop;
    }

    // The top of the house's ground floor, along the screen's height, and how far above the view's middle, in shares of its
    // half height, a face is still below the HUD's top row. A drag deep into the garden otherwise left the room's cats under it.
    const float RoomTop = 6, BelowTopRow = 0.7f;

    // The stairs at the house's left end climb to the upper floor's landing, above the room, and a drag to the left and deep
    // brought the cats on them under the HUD's top row: while they are in sight the view stays high enough for their faces.
    // Along the screen's width, their right edge and how far beyond it the view eases down to the room's floor again.
    const float StairsTop = 12.5f, StairsRight = -12, StairsEase = 1.5f;

    // Close in, the lake lies too far below the stairs for both to fit between the HUD's rows. A drag down against the rise
    // for the stairs widens the view instead, while the lake is across the screen's width, until its middle is this far below
    // the view's middle, in shares of its half height: well above the Bar, Store and Build buttons, with the stairs clear.
    const float LakeBelowMiddle = 0.7f;

    // Until the upper floor is built no cat climbs them; nor are they there beside the store.
    static bool HasUpstairs => HomeGameManager.Instance is { home.IsActive: true } house && house.HomeSave.IsOwnedArea(HomeAreaType.SecondFloor);

    /// <summary>Hands the screen over to a developer camera.</summary>
    public void FreeCamera() => (myCamera.Enabled, fixCam) = (false, true);

    public void StayCamera()
    {
        stay = true;
        After(StayTime, () => stay = false);
    }

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnUpdate()
    {
        var ui = UIManager.instance;
        bool dragging = !(ui.isHasPopupOnScene || ui.isHasTutorial || fishingMode || fixCam);
        if (dragging)
            Drag();
        else
            Regrab();

        // A move or another screen sets a size of its own, which a drag must not narrow.
        if (!dragging || onZoom || onFocusObject)
            widenedFrom = null;

        AdvanceMoves();
        if (!(ui.isHasPopupOnScene || fishingMode || fixCam || stay))
            KeepVisitorInView(glide: !dragging && IsWatching);
        if (buildCam)
            PanWithBuildCursor();
    }

    void Place(Vector3 position, float pitch)
    {
        Node.Position = newPosition = position;
        Node.Euler = new Vector3(pitch, 45, 0);
        myCamera.Size = zoomDefault * AspectFactor;
        (zoomPending, widenedFrom) = (0, null);

        // Moves under way belong to the scene that has gone, or began behind the loading screen with no size to return to.
        onZoom = onFocusObject = IsFetching = false;
        actionDone = moveCamToFishingDone = null;
        returnTo = visitorReach = null;
    }

    /// <summary>Keeps the grabbed point under the pointer while dragging is off, so that the view does not jump when it is back.</summary>
    void Regrab() => (pointBeginDrag, zoomPending) = (UnderPointer, 0);

    void Drag()
    {
        if (stay)
        {
            Regrab();
            Arrive();
            return;
        }

        if (Input.Pressed)
            (pointBeginDrag, pressedAt) = (UnderPointer, Input.Pointer);
        if (Input.Held)
        {
            newPosition = pointBeginDrag - UnderPointer + Node.Position;

            // A tap on what a move has shown must not send the view back inside its limits before the tap lands; a drag does.
            if (Vector2.Distance(Input.Pointer, pressedAt) / myCamera.Zoom > DragSlack)
                fogotLimit = false;
        }

        newPosition = WithinHeight(newPosition);
        ZoomWithWheel();
        if (!fogotLimit)
            newPosition = WithinSize(newPosition, visitorReach);

        if (GlideTo(newPosition))
            Arrive();
    }

    /// <summary>A notch is spread over several frames, so that it feels like a pinch.</summary>
    void ZoomWithWheel()
    {
        // Over the interface the wheel scrolls lists instead.
        if (Input.Wheel != 0 && !Input.IsPointerOverUi)
            (zoomPending, newPosition, widenedFrom) = (zoomPending + Input.Wheel * speedZoom, Node.Position, null);
        if (zoomPending == 0)
            return;

        float step = MathF.Abs(zoomPending) < 0.01f ? zoomPending : zoomPending * Glide;
        zoomPending -= step;
        myCamera.Size = MathF.Max(maxZoom, MathF.Min(myCamera.Size - step, zoomDefault));
    }

    void PanWithBuildCursor()
    {
        var edge = buildCursor.camControl;
        newPosition = Node.Position + (Node.Up * edge.Y + Node.Right * edge.X) * (BuildPanSpeed * Time.Delta);

        // A piece held at the edge would otherwise lead the view off the end of the world.
        if (edge != Vector2.Zero)
            Node.Position = newPosition = WithinSize(WithinHeight(newPosition));
    }

    /// <summary>Glides for one frame, and answers whether the camera is there.</summary>
    bool GlideTo(Vector3 target)
    {
        var position = Vector3.Lerp(Node.Position, target, Glide);
        bool arrived = Vector3.Distance(position, target) <= ArrivalDistance;
        Node.Position = arrived ? target : position;
        return arrived;
    }

    /// <param name="reach">A point beyond the limits that they stretch to take in, as the view that keeps a visitor in sight.</param>
    Vector3 WithinSize(Vector3 point, Vector3? reach = null)
    {
        var (low, high) = (new Vector2(-currentSizeLimit), new Vector2(currentSizeLimit));
        if (reach is { } far)
            (low, high) = (Vector2.Min(low, far.XZ()), Vector2.Max(high, far.XZ()));
        var within = new Vector3(Math.Clamp(point.X, low.X, high.X), point.Y, Math.Clamp(point.Z, low.Y, high.Y));
        if (viewFloor is not { } top)
            return within;

        // The view is the same wherever the camera stands along its line of sight, so it is lifted along the screen's height.
        within = AlongTheHouse(within);
        var up = Node.Up;
        if (HasUpstairs)
        {
            float halfWidth = myCamera.Size * Screen.Width / Screen.Height, leftEdge = Vector3.Dot(within, Node.Right) - halfWidth;
            top = Maths.Lerp(top, StairsTop, Maths.Clamp01((StairsRight + StairsEase - leftEdge) / StairsEase));
            WidenForLake(within, top, halfWidth);
        }
        float lift = top - BelowTopRow * myCamera.Size - Vector3.Dot(within, up);
        if (lift > 0)
            within += up * lift;
        // Up the screen, no further than keeps the room's floor clear of the bottom row, where its cats are; the lift for faces
        // under the top row wins.
        float drop = Vector3.Dot(within, up) - MathF.Max(Ceiling, top - BelowTopRow * myCamera.Size);
        return AboveTheCover(drop > 0 ? within - AlongTheGround * drop : within);
    }

    /// <summary>
    /// Widens the view as far as a point asked for below the lift needs, up to where the lake shows under the stairs, and
    /// narrows it back as the drag comes up or away again.
    /// </summary>
    void WidenForLake(Vector3 view, float top, float halfWidth)
    {
        float asked = Vector3.Dot(view, Node.Up), size = myCamera.Size, needs = (top - asked) / BelowTopRow;
        if (needs <= size)
        {
            if (widenedFrom is { } from)
                (myCamera.Size, widenedFrom) = needs <= from ? (from, (float?)null) : (needs, from);
            return;
        }

        // Eased as the lake's middle leaves the screen's side, so that the view never jumps during a drag.
        var lake = HomeGameManager.Current.fishingLake.Node.Position;
        float beyondSide = MathF.Abs(Vector3.Dot(lake - view, Node.Right)) - halfWidth;
        float both = MathF.Min(zoomDefault, (top - Vector3.Dot(lake, Node.Up)) / (BelowTopRow + LakeBelowMiddle));
        float widest = Maths.Lerp(both, size, Maths.Clamp01(beyondSide / StairsEase));
        if (widest <= size)
            return;
        widenedFrom ??= size;
        myCamera.Size = MathF.Min(needs, widest);
    }

    Vector3 WithinHeight(Vector3 point) => point with { Y = MathF.Max(limitMin, MathF.Min(point.Y, limitMax)) };
}
