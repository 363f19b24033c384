/*
 * Holds one set of colours, written as hexadecimal numbers that convert to `Color`, which model
 * files import with `using static` and use by bare name. Changing a value recolours every model
 * that draws with it.
 */
namespace Brello.Content.Models;

/// <summary>The colours that models share, so that everything looks as if it came out of one toy box.</summary>
public static class Palette
{
    /// <summary>
    /// Slightly off-white. Where this class is imported, a bare `White` means this one, while
    /// `Color.White` is the colour type's own.
    /// </summary>
    public static readonly Color White = 0xFFFCF5;
    public static readonly Color Cream = 0xFBEBCB;
    public static readonly Color Ink = 0x3B2A2C;
    public static readonly Color Charcoal = 0x4C4A58;
    public static readonly Color Steel = 0xC3CBD6;
    public static readonly Color Stone = 0xBDB6AE;
    public static readonly Color PaleWood = 0xEFC98F;
    public static readonly Color Wood = 0xD29A5E;
    public static readonly Color DarkWood = 0x8F5B3A;
    public static readonly Color Red = 0xE8554E;
    public static readonly Color Orange = 0xFF9A45;
    public static readonly Color Yellow = 0xFFD75E;
    public static readonly Color Gold = 0xF7B92E;
    public static readonly Color Grass = 0x9BD06B;
    public static readonly Color Leaf = 0x62B560;
    public static readonly Color Teal = 0x4DB6AC;
    public static readonly Color Water = 0x63C5E0;
    public static readonly Color Blue = 0x5B9BE0;
    public static readonly Color Navy = 0x3F5588;
    public static readonly Color Purple = 0xA283DB;
    public static readonly Color Pink = 0xFFA9B8;

    public static readonly Color LampLight = 0xFFB060;
    /// <summary>
    /// The cast comes first because a plain number has no `Alpha` to call.
    /// </summary>
    public static readonly Color Shadow = ((Color)0x3A2450).Alpha(0.3f);
}
