namespace Brello.Engine.UI;

/// <summary>
/// The root of a tree of rectangles: the whole screen, or a label that is pinned to a point in the world,
/// faces the camera and zooms with it. Labels lie above the 3D things and below every screen canvas.
/// </summary>
public sealed class Canvas : Tracked<Canvas>
{
    /// <summary>A label's canvas units to one world unit.</summary>
    public const float LabelUnits = 100;

    static readonly List<Canvas> HitOrder = [];

    public bool InWorld { get; private init; }

    /// <summary>Higher orders draw later.</summary>
    public int Order { get; set; }

    public static RectNode ForScreen(string name, int order = 0)
    {
        var node = new RectNode(name) { SizeDelta = Screen.Size, AnchoredPosition = Screen.Center };
        node.Add(new Canvas { Order = order });
        return node;
    }

    /// <summary>Makes a label at a point of a 3D node, and returns the rectangle to fill.</summary>
    public static RectNode ForLabel(Node owner, string name, Vector3 localPosition, Vector2 size)
    {
        var pin = owner.AddChild(name + " pin", localPosition);
        pin.LocalScale = new Vector3(1 / LabelUnits);
        pin.Add(new Canvas { InWorld = true });
        return pin.Adopt(new RectNode(name) { SizeDelta = size });
    }

    /// <summary>Fills a list with the canvases to draw, from the back to the front.</summary>
    public static void InDrawOrder(List<Canvas> canvases)
    {
        canvases.Clear();
        var camera = Camera.Main;
        var forward = camera?.Node.Forward ?? default;
        canvases.AddRange(Stage.Current.All<Canvas>()
            .Where(canvas => !canvas.InWorld || (camera != null && canvas.HasContent))
            .OrderBy(canvas => (!canvas.InWorld, canvas.Order, canvas.InWorld ? -Vector3.Dot(canvas.Node.Position, forward) : 0)));
    }

    /// <summary>The topmost node at a screen point whose graphic blocks input.</summary>
    public static Node? HitTest(Vector2 point)
    {
        InDrawOrder(HitOrder);
        Node? hit = null;
        for (int i = HitOrder.Count - 1; i >= 0 && hit == null; i--)
            hit = HitTest(HitOrder[i].Node, HitOrder[i].RootMatrix, point);
        HitOrder.Clear();
        return hit != null && Stage.Runs(hit, Stage.Current.Modal) ? hit : null;
    }

    /// <summary>From a node's own space to the screen.</summary>
    public static Matrix3x2 ToScreen(Node node) =>
        node.Get<Canvas>()?.RootMatrix ?? (node.Parent == null ? Flatten(node) : Flatten(node) * ToScreen(node.Parent));

    /// <summary>A node's local placement as seen flat on; half a turn about y is a mirror.</summary>
    public static Matrix3x2 Flatten(Node node)
    {
        var m = node.LocalMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    public Matrix3x2 RootMatrix => InWorld && Camera.Main is { } camera
        ? Matrix3x2.CreateScale(camera.LabelZoom / LabelUnits) * Matrix3x2.CreateTranslation(camera.WorldToScreen(Node.Position).XY())
        : Flatten(Node);

    bool HasContent => Node.Children.Any(static child => child.ActiveSelf);

    static Node? HitTest(Node node, Matrix3x2 toScreen, Vector2 point)
    {
        if (node.Get<CanvasGroup>() is { BlocksInput: false } || !Matrix3x2.Invert(toScreen, out var toLocal))
            return null;

        bool inside = node is RectNode rect && rect.Rect.Contains(Vector2.Transform(point, toLocal));
        if (!inside && node.Get<Clip>() != null)
            return null;

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.ActiveSelf && HitTest(child, Flatten(child) * toScreen, point) is { } hit)
                return child.Get<CanvasGroup>() is { Interactable: false } ? node : hit;
        }
        return inside && node.Get<Graphic>() is { IsRunning: true, BlocksInput: true } ? node : null;
    }
}
