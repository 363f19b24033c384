namespace Brello.Game.Bar.Cameras;

// The house's view: how far a drag takes it, and how it keeps the cats whole, clear of the screen's edges, the HUD and the drawer.
public sealed partial class CameraController
{
    // Along the screen's width, a drag to either side stops once the view's far edge is this far from the room's middle: far
    // enough for the lake on the left and the garden on the right, with the room still across a good part of the screen at
    // every zoom. Further, a drag showed only the neighbours' roofs.
    const float HouseLeft = -4, HouseRight = 4.5f;

    // Level with the room, the sides come in: a drag stops with the view's far edge this far beyond the room's corner, so
    // that the room and its cats stay across most of the screen, where before it showed the neighbours' walls and the
    // street; and no further, or the widest view took the garden steps under the Bar or the Store button. They open out to
    // the limits above as the view comes down to the lake and the garden, between these heights of its middle along the
    // screen's height.
    const float BesideTheRoom = 1.2f, RoomCorner = 9.5f, SidesOpen = 3, SidesIn = 6;

    // How far past the top limit, along the screen's height, a drag is pushed for the sides to close.
    const float PushToClose = 2;

    // The middle of the room's floor along the screen's height, which a drag up the house keeps clear of the bottom row.
    const float RoomFloor = -3.5f;

    // How far above a cover's top, in canvas units, the feet of the cat kept above it stand.
    const float AboveCover = 24;

    /// <summary>What lies over the lower screen, and the cat whose feet the view keeps above it: the build drawer and its foreman.</summary>
    (RectNode Cover, Node Cat)? keptAbove;

    /// <summary>While <paramref name="cover"/> is shown, drags and the build cursor stop short of taking the cat under it, and the view eases up off it.</summary>
    public void KeepAbove(RectNode? cover, Node? cat) => keptAbove = cover != null && cat != null ? (cover, cat) : null;

    /// <summary>
    /// Whether something standing at <paramref name="feet"/>, <paramref name="size"/> wide and high in the world, would be
    /// seen whole: inside the part of the screen that the house's HUD leaves free, or out of sight altogether, rather than
    /// cut by an edge or half under a button.
    /// </summary>
    public bool ShowsWholeOrNot(Vector3 feet, Vector2 size)
    {
        var (middle, top) = (myCamera.WorldToScreen(feet).XY(), myCamera.WorldToScreen(feet + Vector3.UnitY * size.Y).XY());
        float half = size.X / 2 * myCamera.Zoom;
        var box = new Rect(new Vector2(MathF.Min(middle.X, top.X) - half, middle.Y), new Vector2(MathF.Max(middle.X, top.X) + half, top.Y));
        if (!box.Overlaps(new Rect(Vector2.Zero, Screen.Size)))
            return true;
        var free = HouseFreeFrame();
        return box.Min.X >= free.Min.X && box.Max.X <= free.Max.X && box.Min.Y >= free.Min.Y && box.Max.Y <= free.Max.Y;
    }

    /// <summary>The screen between the house HUD's rows, which keep to its top and bottom edges.</summary>
    static Rect HouseFreeFrame()
    {
        var (bottom, top) = (0f, Screen.Height);
        if (UIManager.instance?.panelTotalHome is { Node.IsActive: true } hud)
        {
            foreach (var control in (Node[])[hud.buildPoint.Node, hud.uiHomeEmotion.Node, hud.uIFoodStatus.Node, hud.settingBtn.Node,
                hud.returnToGameBtn.Node, hud.buildBtn.Node, hud.shopBtn.Node, .. hud.saleBtns])
            {
                if (control is not RectNode { IsActive: true } rect)
                    continue;
                var area = rect.ScreenRect;
                if (area.Center.Y < Screen.Height / 2)
                    bottom = MathF.Max(bottom, area.Max.Y);
                else
                    top = MathF.Min(top, area.Min.Y);
            }
        }
        return new Rect(new Vector2(0, bottom), new Vector2(Screen.Width, top));
    }

    /// <summary>The size that the view is at, or, as it flies back from the lake, the one it is widening to: the limits are those of where it is going.</summary>
    float SettledSize => moveOutFishing ? zoomDefault * AspectFactor : myCamera.Size;

    /// <summary>
    /// The highest that the view's middle goes along the screen's height: until the room's floor would reach the bottom row,
    /// or, closer in, until the faces highest in the house, on the upper floor if it is built, are just below the top row.
    /// </summary>
    float Ceiling => MathF.Max(RoomFloor + BelowTopRow * SettledSize, (HasUpstairs ? StairsTop : RoomTop) - BelowTopRow * SettledSize);

    /// <summary>Keeps the view within the house's sides, along the screen's width.</summary>
    Vector3 AlongTheHouse(Vector3 view)
    {
        float across = Vector3.Dot(view, Node.Right), halfWidth = SettledSize * Screen.Width / Screen.Height;
        // A drag pushed on past the top limit closes the sides in on the room's middle, so that a drag up and to a side does
        // not end at the corner of both limits, where the house had gone below the street behind it.
        float height = Vector3.Dot(view, Node.Up), closed = Maths.Clamp01((height - Ceiling) / PushToClose);
        // A piece held at an edge must still reach the veranda's far corners.
        float open = buildCam ? 1 : Maths.Clamp01((SidesIn - height) / (SidesIn - SidesOpen)), beside = MathF.Max(0, RoomCorner + BesideTheRoom - halfWidth);
        float left = Maths.Lerp(Maths.Lerp(-beside, HouseLeft - halfWidth, open), 0, closed);
        float right = Maths.Lerp(Maths.Lerp(beside, HouseRight + halfWidth, open), 0, closed);
        return view + Node.Right * (Math.Clamp(across, left, right) - across);
    }

    /// <summary>Lowers a view that would take the kept cat's feet under the cover.</summary>
    Vector3 AboveTheCover(Vector3 view)
    {
        if (keptAbove is not var (cover, cat) || !cover.IsActive || !cat.IsActive)
            return view;
        float lowest = cover.ScreenRect.Max.Y + AboveCover;
        // The feet's height on the screen falls as the view rises along the screen's height.
        float feet = Screen.Height / 2 + (Vector3.Dot(cat.Position, Node.Up) - Vector3.Dot(view, Node.Up)) * myCamera.Zoom;
        return feet < lowest ? view - AlongTheGround * ((lowest - feet) / myCamera.Zoom) : view;
    }

    /// <summary>
    /// A slide along the ground that moves the picture as one up the screen does, by one unit of its height: it leaves the
    /// camera's height alone, which its own limits would otherwise take back the next frame.
    /// </summary>
    Vector3 AlongTheGround => Node.Up - Node.Forward * (Node.Up.Y / Node.Forward.Y);
}
