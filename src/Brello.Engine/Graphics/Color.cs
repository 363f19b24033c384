namespace Brello.Engine.Graphics;

/// <summary>A colour with straight alpha, each channel in 0..1. A number converts as 0xRRGGBB.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(1, 1, 1, 0);

    public Vector3 Rgb => new(R, G, B);

    /// <summary>The colour as "#RRGGBB".</summary>
    public string Hex => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>Four bytes in memory order: red, green, blue, alpha.</summary>
    public uint Packed => ToByte(R) | (uint)ToByte(G) << 8 | (uint)ToByte(B) << 16 | (uint)ToByte(A) << 24;

    public static implicit operator Color(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a basic colour name.</summary>
    public static Color? Parse(string text)
    {
        int? named = text switch
        {
            "red" => 0xE5484D,
            "green" => 0x3E9B3A,
            "blue" => 0x2F86DB,
            "yellow" => 0xFFD23F,
            "white" => 0xFFFFFF,
            "black" => 0,
            _ => null,
        };
        if (named is { } rgb)
            return rgb;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, System.Globalization.NumberStyles.HexNumber, null, out uint value))
            return null;
        return digits.Length == 6 ? (int)value : ((Color)(int)(value >> 8)).Alpha((value & 255) / 255f);
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color Alpha(float alpha) => this with { A = alpha };

    public Color Lighter(float amount) => Lerp(this, new Color(1, 0.99f, 0.95f, A), amount);

    /// <summary>Darkens towards a warm plum, which keeps shades from turning muddy.</summary>
    public Color Darker(float amount) => Lerp(this, this * new Color(0.22f, 0.08f, 0.14f), amount);

    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
