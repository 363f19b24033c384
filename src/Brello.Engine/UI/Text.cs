namespace Brello.Engine.UI;

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>Text that wraps, and then shrinks, to stay inside its rectangle. <c>&lt;color=#RRGGBB&gt;</c> tags colour parts of it.</summary>
public sealed class Text(Font font) : Graphic
{
    TextLayout? layout;
    (string Text, float FontSize, float Width)? natural;

    public Font Font => font;

    public string Value
    {
        get;
        set
        {
            field = value;
            Hug();
        }
    } = "";

    public float FontSize { get; set; } = 36;
    public float MinFontSize { get; set; } = 20;
    public bool Wraps { get; set; } = true;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>As a fraction of the font size; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Above 0, the rectangle takes the text's width up to this much, so that a row can close up around it.</summary>
    public float HugWidth
    {
        get;
        set
        {
            field = value;
            Hug();
        }
    }

    public TextLayout Layout
    {
        get
        {
            var request = new TextRequest(Value, font, FontSize, MathF.Min(MinFontSize, FontSize), Rect.Size, Wraps);
            return layout?.Request == request ? layout : layout = new TextLayout(request);
        }
    }

    internal override void Attach(Node node)
    {
        base.Attach(node);
        Hug();
    }

    void Hug()
    {
        if (HugWidth <= 0 || Node == null)
            return;

        // A label is often set again to what it says already; its natural width is kept for that.
        if (natural is not { } known || known.Text != Value || known.FontSize != FontSize)
            natural = known = (Value, FontSize, new TextLayout(new TextRequest(Value, font, FontSize, FontSize, Vector2.PositiveInfinity, false)).Size.X);
        Rect.Size = Rect.Size with { X = MathF.Min(HugWidth, MathF.Ceiling(known.Width) + 1) };
    }
}
