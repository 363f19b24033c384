namespace Brello.Content.Widgets;

/// <summary>Points of a parent's rectangle that a widget can be pinned to.</summary>
public static class Pin
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>Places widgets. Each call returns what it was given, so a widget is made, placed and wired in one expression.</summary>
public static class Placing
{
    /// <summary>Puts the middle this far from the parent's middle, y up.</summary>
    public static T At<T>(this T widget, float x, float y) where T : IHasNode => widget.At(Pin.Center, x, y);

    /// <summary>Puts the middle this far from a point of the parent, y up.</summary>
    public static T At<T>(this T widget, Vector2 pin, float x, float y) where T : IHasNode
    {
        var rect = (RectNode)widget.Node;
        var size = rect.Size;
        rect.AnchorMin = rect.AnchorMax = pin;
        (rect.SizeDelta, rect.AnchoredPosition) = (size, new Vector2(x, y));
        return widget;
    }

    /// <summary>Lays the widget's own edge or corner against the parent's, this far inside.</summary>
    public static T Dock<T>(this T widget, Vector2 pin, float x = 0, float y = 0) where T : IHasNode
    {
        ((RectNode)widget.Node).Pivot = pin;
        return widget.At(pin, pin.X == 1 ? -x : x, pin.Y == 1 ? -y : y);
    }

    public static T Sized<T>(this T widget, float width, float height) where T : IHasNode
    {
        ((RectNode)widget.Node).Size = new Vector2(width, height);
        return widget;
    }

    /// <summary>Stretches over the parent, less a margin all round.</summary>
    public static T Fill<T>(this T widget, float margin = 0) where T : IHasNode => widget.Fill(margin, margin, margin, margin);

    public static T Fill<T>(this T widget, float left, float top, float right, float bottom) where T : IHasNode
    {
        var rect = (RectNode)widget.Node;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.SizeDelta = new Vector2(-left - right, -top - bottom);
        rect.AnchoredPosition = new Vector2(left, bottom) + rect.SizeDelta * rect.Pivot;
        return widget;
    }

    public static T Tilted<T>(this T widget, float degrees) where T : IHasNode
    {
        widget.Node.LocalEuler = new Vector3(0, 0, degrees);
        return widget;
    }

    public static T Mirrored<T>(this T widget) where T : IHasNode
    {
        widget.Node.LocalScale *= new Vector3(-1, 1, 1);
        return widget;
    }

    public static T Named<T>(this T item, string name) where T : IHasNode
    {
        item.Node.Name = name;
        return item;
    }

    public static T Hidden<T>(this T item) where T : IHasNode
    {
        item.Node.SetActive(false);
        return item;
    }

    /// <summary>Adds a component to the item's node, and returns the item.</summary>
    public static T With<T>(this T item, Component component) where T : IHasNode
    {
        item.Node.Add(component);
        return item;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Stops the pointer, so that it reaches a handler here or above instead of what is behind.</summary>
    public static T Solid<T>(this T graphic) where T : Graphic
    {
        graphic.BlocksInput = true;
        return graphic;
    }

    public static Text Aligned(this Text text, TextAlign align, TextVerticalAlign vertical = TextVerticalAlign.Middle)
    {
        (text.Align, text.VerticalAlign) = (align, vertical);
        return text;
    }

    /// <summary>One line, only as wide as its text, for use in a row.</summary>
    public static Text Hugging(this Text text, float maxWidth)
    {
        (text.Wraps, text.HugWidth) = (false, maxWidth);
        return text;
    }
}
