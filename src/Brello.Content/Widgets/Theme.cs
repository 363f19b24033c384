namespace Brello.Content.Widgets;

/// <summary>The interface's colours and type.</summary>
public static class Theme
{
    public const float TitleSize = 60;
    public const float HeadingSize = 46;
    public const float BodySize = 36;

    /// <summary>The least that reads well in a small window.</summary>
    public const float SmallSize = 34;

    public static readonly Font Bold = new(Embedded.Open("Fonts/Fredoka-SemiBold.ttf"));
    public static readonly Font Regular = new(Embedded.Open("Fonts/Fredoka-Medium.ttf"));

    public static readonly Color Cream = 0xFFF6E5;
    public static readonly Color Paper = 0xFFFFFF;

    /// <summary>Wells and tracks sunk into a card.</summary>
    public static readonly Color Sand = 0xF1DFC0;

    /// <summary>Outlines and text.</summary>
    public static readonly Color Brown = 0x5B3A29;

    /// <summary>Text of lesser weight.</summary>
    public static readonly Color Faded = 0x97765C;

    /// <summary>Buying.</summary>
    public static readonly Color Green = 0x6CC551;

    /// <summary>The main action.</summary>
    public static readonly Color Orange = 0xFF9F1C;

    /// <summary>Adverts.</summary>
    public static readonly Color Blue = 0x4DA8FF;

    public static readonly Color Red = 0xF2545B;
    public static readonly Color Yellow = 0xFFD23F;
    public static readonly Color Purple = 0xA77BEA;
    public static readonly Color Pink = 0xFF8FAB;
    public static readonly Color Teal = 0x45C4B0;

    /// <summary>What cannot be pressed.</summary>
    public static readonly Color Grey = 0xBDB5AB;

    public static readonly Color Dim = ((Color)0x2B1726).Alpha(0.62f);
}
