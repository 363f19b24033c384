using System.Text.RegularExpressions;

namespace Brello.Content.Icons;

public static partial class FadedSprites
{
    static readonly Color Ink = 0x7D6E66, Paper = 0xEDE4D6;

    /// <summary>A drawn picture like an old print, for a place that is not reached yet.</summary>
    [SpriteFamily("faded")]
    public static Sprite Faded(string name)
    {
        var source = (VectorSprite)Sprites.Get(name);
        return new VectorSprite($"faded/{name}", source.Size, HexColor.Replace(source.Svg, hex =>
            Color.Lerp(Ink, Paper, Vector3.Dot((Color.Parse(hex.Value) ?? Color.White).Rgb, new Vector3(0.3f, 0.59f, 0.11f))).Hex));
    }

    [GeneratedRegex("#([0-9A-Fa-f]{6}|fff)")]
    private static partial Regex HexColor { get; }
}
