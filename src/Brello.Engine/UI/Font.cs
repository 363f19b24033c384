using SkiaSharp;

namespace Brello.Engine.UI;

/// <summary>A typeface and its metrics, which are the same with and without a window.</summary>
public sealed class Font
{
    const float MeasuredAt = 100;

    readonly SKFont metrics;
    readonly Dictionary<char, float> advances = [];

    public Font(Stream trueType)
    {
        Typeface = SKTypeface.FromData(SKData.Create(trueType));
        metrics = At(MeasuredAt);
    }

    public SKTypeface Typeface { get; }

    /// <summary>A character's width at font size 1.</summary>
    public float Advance(char character)
    {
        if (!advances.TryGetValue(character, out float advance))
            advances[character] = advance = metrics.MeasureText(character.ToString()) / MeasuredAt;
        return advance;
    }

    public bool Has(char character) => char.IsWhiteSpace(character) || metrics.ContainsGlyph(character);

    /// <summary>Unhinted, so that widths scale exactly with the size.</summary>
    public SKFont At(float size) => new(Typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
}
