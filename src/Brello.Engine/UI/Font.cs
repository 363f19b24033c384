using System.Collections.Concurrent;
using SkiaSharp;

namespace Brello.Engine.UI;

/// <summary>A typeface and its metrics, which are the same with and without a window. Any thread may measure.</summary>
public sealed class Font
{
    const float MeasuredAt = 100;

    // Most text is in the first planes, read without a lock; a width not yet measured is NaN. Two threads that meet a new
    // character both measure it and store the same width, which is harmless.
    const int Listed = 0x3000;

    readonly SKFont metrics;
    readonly float[] listed = new float[Listed];
    readonly ConcurrentDictionary<char, float> others = new();

    public Font(Stream trueType)
    {
        Typeface = SKTypeface.FromData(SKData.Create(trueType));
        metrics = At(MeasuredAt);
        Array.Fill(listed, float.NaN);
    }

    public SKTypeface Typeface { get; }

    /// <summary>A character's width at font size 1.</summary>
    public float Advance(char character)
    {
        if (character >= Listed)
            return others.GetOrAdd(character, Measure);

        float advance = Volatile.Read(ref listed[character]);
        if (float.IsNaN(advance))
            Volatile.Write(ref listed[character], advance = Measure(character));
        return advance;
    }

    public bool Has(char character) => char.IsWhiteSpace(character) || metrics.ContainsGlyph(character);

    /// <summary>Unhinted, so that widths scale exactly with the size.</summary>
    public SKFont At(float size) => new(Typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    // The shared measuring font is only read, but Skia's wrapper is not promised to be safe across threads.
    float Measure(char character)
    {
        lock (metrics)
            return metrics.MeasureText(character.ToString()) / MeasuredAt;
    }
}
