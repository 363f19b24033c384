namespace Brello.Content.Widgets;

public static partial class Kit
{
    /// <summary>A raised button with a caption, which <see cref="Text"/> finds again. With no caption it is left empty for you to fill.</summary>
    public static Button Button(this IHasNode parent, string? caption, Color color, float width = 340, float height = 120)
    {
        var face = parent.Picture(Frames.Button(color), width, height).Named(caption ?? "Button");
        var button = face.Pressable().With(new ButtonLook(face, Frames.Button(Theme.Grey)));
        if (caption != null)
            button.Caption(caption, 0, 0, MathF.Min(48, height * 0.42f)).Fill(20, 8, 20, 8 + Frames.Lip);
        return button;
    }

    /// <summary>A button with an icon and a price or a word, such as a gem and "50", or the advert sign and "Free".</summary>
    public static (Button Button, Image Icon, Text Text) PriceButton(
        this IHasNode parent, string? icon, string text, Color color, float width = 340, float height = 120)
    {
        var button = parent.Button(null, color, width, height);
        var amount = button.Amount(icon, text, width - 30, MathF.Min(48, height * 0.4f));
        amount.Row.At(0, Frames.Lip / 2);
        return (button, amount.Icon, amount.Text);
    }

    public static Button RoundButton(this IHasNode parent, string icon, Color color, float size = 104)
    {
        var face = parent.Picture(Disc(color), size, size).Named(icon);
        face.Icon(icon, size * 0.58f).At(0, size * 0.035f);
        return face.Pressable().With(new ButtonLook(face, Disc(Theme.Grey)));
    }

    public static Button CloseButton(this IHasNode parent) => parent.RoundButton("close", Theme.Red);

    /// <summary>Turns any picture into a button that squashes when pressed.</summary>
    public static Button Pressable(this Image image)
    {
        // A wide button would sweep across its neighbours if it tilted as far as a small one.
        float tilt = Math.Clamp(500 / MathF.Max(image.Rect.Size.X, 1), 0.5f, 5);
        image.Solid().With(new UIButtonAnim { vectorScale = new Vector3(0.93f, 1.04f, 1), vectorRotage = new Vector3(0, 0, tilt) });
        return image.Node.Add(new Button());
    }

    /// <summary>An unseen button over the whole parent, which does not squash.</summary>
    public static Button TapArea(this IHasNode parent) => parent.Sheet(Color.Clear).Node.Add(new Button());

    /// <summary>The first text inside a widget.</summary>
    public static Text Text(this IHasNode widget) =>
        widget.Node.Find<Text>() ?? throw new InvalidOperationException($"{widget.Node.Path} has no text.");

    /// <summary>A progress bar driven by a slider's value.</summary>
    public static Slider Bar(this IHasNode parent, float width, float height = 48, Color? color = null)
    {
        var fill = parent.Gauge(width, height, color);
        return fill.Node.Parent!.Add(new Slider(fill));
    }

    /// <summary>A progress bar driven by its fill amount. Returns the fill, whose parent is the track.</summary>
    public static Image Gauge(this IHasNode parent, float width, float height = 48, Color? color = null)
    {
        var fill = parent.Pill(width, height, Theme.Brown.Lighter(0.18f))
            .Picture(Frames.Tile(color ?? Theme.Green, MathF.Floor(height / 2) - 5)).Fill(5);
        fill.Fill = ImageFill.Horizontal;
        return fill;
    }

    public static Slider Slider(this IHasNode parent, float width, Color? color = null)
    {
        var area = parent.Box("Slider", width, 96);
        area.Sheet(Color.Clear);
        return area.Add(new Slider(area.Gauge(width, 36, color), area.Picture(Disc(Theme.Cream), 72, 72).Rect) { Interactable = true });
    }

    public static Dropdown Dropdown(this IHasNode parent, float width)
    {
        var face = parent.Picture(Frames.Outlined(Theme.Paper), width, 96).Named("Dropdown").Solid();
        var caption = face.Heading("", 0, 0, 38).Fill(24, 8, 76, 8);
        face.Icon("right", 48).At(Pin.Right, -46, 0).Tilted(-90);
        var list = face.Picture(Frames.Outlined(Theme.Cream), width).Solid().At(Pin.Bottom, 0, -4).Hidden().Rect;
        list.Pivot = Pin.Top;
        list.Add(new StackLayout(horizontal: false) { FitsContent = true, Padding = 12 });
        return face.Node.Add(new Dropdown(caption, list, () =>
        {
            var row = Loose("Option", width - 24, 80);
            row.Add(new Image { Sprite = Frames.Tile(Theme.Paper), BlocksInput = true });
            row.Label("", 0, 0).Fill(8);
            return row.Add(new Button());
        }));
    }

    /// <summary>A scrolling column. Add rows to its <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView List(this IHasNode parent, float width, float height, float spacing = 14, float padding = 16) =>
        parent.Scroller(width, height, new StackLayout(horizontal: false) { Spacing = spacing, Padding = padding, FitsContent = true });

    /// <summary>A sideways-scrolling row.</summary>
    public static ScrollView Strip(this IHasNode parent, float width, float height, float spacing = 14, float padding = 16) =>
        parent.Scroller(width, height, new StackLayout(horizontal: true) { Spacing = spacing, Padding = padding, FitsContent = true },
            horizontal: true);

    /// <summary>A scrolling grid.</summary>
    public static ScrollView GridList(this IHasNode parent, float width, float height, int columns,
        float cellWidth, float cellHeight, float spacing = 14) =>
        parent.Scroller(width, height,
            new GridLayout(columns, new Vector2(cellWidth, cellHeight)) { Spacing = new Vector2(spacing), Padding = 16, FitsContent = true });

    static ScrollView Scroller(this IHasNode parent, float width, float height, LayoutGroup layout, bool horizontal = false)
    {
        var view = parent.Box("Scroll", width, height).With(new Image { BlocksInput = true }).With(new Clip());
        var content = view.Box("Content", width, height).Dock(horizontal ? Pin.Left : Pin.Top);
        content.Add(layout);
        return view.Add(new ScrollView(content, horizontal));
    }

    static Sprite Disc(Color fill) => Sprites.Drawn($"disc {fill.Hex}", 100, 100,
        $"""<circle cx="50" cy="50" r="49.5" fill="{Theme.Brown.Hex}"/><circle cx="50" cy="50" r="44.5" fill="{fill.Darker(0.27f).Hex}"/>"""
        + $"""<ellipse cx="50" cy="46" rx="43" ry="40.5" fill="{fill.Lighter(0.38f).Hex}"/>"""
        + $"""<ellipse cx="50" cy="48.5" rx="42.5" ry="38" fill="{fill.Hex}"/>""");
}
