namespace Brello.Content.Widgets;

/// <summary>The widgets. Each call adds one to a parent, in its middle, and returns the part that behaviour needs.</summary>
public static partial class Kit
{
    /// <summary>An empty rectangle that groups things.</summary>
    public static RectNode Box(this IHasNode parent, string name, float width = 0, float height = 0) =>
        parent.Node.Adopt(new RectNode(name) { SizeDelta = new Vector2(width, height) });

    /// <summary>The root of a template that covers its parent.</summary>
    public static RectNode FullScreen(string name) => new RectNode(name).Fill();

    /// <summary>The root of a template of a set size, such as a list row.</summary>
    public static RectNode Loose(string name, float width, float height) => new(name) { SizeDelta = new Vector2(width, height) };

    public static Image Picture(this IHasNode parent, Sprite? sprite, float width = 0, float height = 0) =>
        parent.Box(sprite?.Name ?? "Picture", width, height).Add(new Image { Sprite = sprite });

    public static Image Icon(this IHasNode parent, string? sprite, float size) =>
        parent.Picture(sprite == null ? null : Sprites.Get(sprite), size, size);

    /// <summary>Plain colour over the whole parent. It stops the pointer even when clear.</summary>
    public static Image Sheet(this IHasNode parent, Color color) =>
        parent.Box("Sheet").Fill().Add(new Image { IsPlain = true, Color = color, BlocksInput = true });

    public static Image Card(this IHasNode parent, float width, float height, Color? fill = null) =>
        parent.Picture(Frames.Card(fill ?? Theme.Cream), width, height).Named("Card").Solid();

    public static Image Tile(this IHasNode parent, float width, float height, Color? fill = null) =>
        parent.Picture(Frames.Tile(fill ?? Theme.Paper), width, height).Named("Tile");

    public static Image Well(this IHasNode parent, float width, float height, Color? fill = null) =>
        parent.Picture(Frames.Well(fill ?? Theme.Sand), width, height).Named("Well");

    public static Image Pill(this IHasNode parent, float width, float height, Color fill) =>
        parent.Picture(Frames.Outlined(fill, MathF.Floor(height / 2)), width, height).Named("Pill");

    /// <summary>Running text, brown on a light ground.</summary>
    public static Text Label(this IHasNode parent, string text, float width, float height, float size = Theme.BodySize) =>
        parent.Box("Label", width, height).Add(new Text(Theme.Regular) { Value = text, FontSize = size, Color = Theme.Brown });

    public static Text Heading(this IHasNode parent, string text, float width, float height, float size = Theme.HeadingSize) =>
        parent.Box("Heading", width, height).Add(new Text(Theme.Bold) { Value = text, FontSize = size, Color = Theme.Brown });

    /// <summary>White with a brown outline, which reads on anything: buttons, numbers, text over the world.</summary>
    public static Text Caption(this IHasNode parent, string text, float width, float height, float size = 42) =>
        parent.Box("Caption", width, height)
            .Add(new Text(Theme.Bold) { Value = text, FontSize = size, OutlineColor = Theme.Brown, OutlineWidth = 0.11f });

    public static RectNode Row(this IHasNode parent, float width, float height, float spacing = 16, Vector2? align = null) =>
        parent.Box("Row", width, height).With(new StackLayout(horizontal: true) { Spacing = spacing, Alignment = align ?? Pin.Center });

    public static RectNode Column(this IHasNode parent, float width, float height, float spacing = 16, Vector2? align = null) =>
        parent.Box("Column", width, height).With(new StackLayout(horizontal: false) { Spacing = spacing, Alignment = align ?? Pin.Center });

    public static RectNode Grid(this IHasNode parent, float width, float height, int columns, float cellWidth,
        float cellHeight, float spacing = 16) =>
        parent.Box("Grid", width, height).With(new GridLayout(columns, new Vector2(cellWidth, cellHeight)) { Spacing = new Vector2(spacing) });

    /// <summary>An icon and a number, side by side and centred.</summary>
    public static (RectNode Row, Image Icon, Text Text) Amount(this IHasNode parent, string? icon, string text, float width, float size = 42)
    {
        var row = parent.Row(width, size * 1.4f, size * 0.22f);
        return (row, row.Icon(icon, size * 1.3f), row.Caption(text, 0, size * 1.4f, size).Hugging(width - size * 1.6f));
    }

    /// <summary>A title ribbon with a pair of ears. Returns its text, whose parent is the ribbon.</summary>
    public static Text Ribbon(this IHasNode parent, string title, float width, Color? color = null)
    {
        var fill = color ?? Theme.Orange;
        var ribbon = parent.Box("Ribbon", width, 124);
        ribbon.Picture(Frames.RibbonEnd(fill), 120, 100).At(Pin.Left, -6, -20);
        ribbon.Picture(Frames.RibbonEnd(fill), 120, 100).At(Pin.Right, 6, -20).Mirrored();
        ribbon.Picture(Frames.Ear(fill), 90, 81).At(Pin.TopLeft, 92, 16);
        ribbon.Picture(Frames.Ear(fill), 90, 81).At(Pin.TopRight, -92, 16).Mirrored();
        ribbon.Picture(Frames.Button(fill, 40)).Fill().Solid();
        return ribbon.Caption(title, width - 70, 84, Theme.TitleSize).At(0, 6);
    }

    /// <summary>The red dot that calls for attention, on the parent's top right corner.</summary>
    public static Image Badge(this IHasNode parent, float size = 52) =>
        parent.Icon("alert", size).At(Pin.TopRight, -size * 0.25f, -size * 0.25f).Named("Badge").With(Motion.Pulse(0.1f));

    /// <summary>A speech bubble that points down.</summary>
    public static Image Bubble(this IHasNode parent, float width, float height)
    {
        var bubble = parent.Picture(Frames.Outlined(Theme.Paper), width, height).Named("Bubble");
        bubble.Picture(Frames.BubbleTail(Theme.Paper), 44, 30).At(Pin.Bottom, 0, -7);
        return bubble;
    }

    /// <summary>Slowly turning rays, to stand behind a prize.</summary>
    public static Image Rays(this IHasNode parent, float size, Color? color = null) =>
        parent.Icon("rays", size).Tinted(color ?? Theme.Yellow).With(Motion.Spin(new Vector3(0, 0, -14)));
}
