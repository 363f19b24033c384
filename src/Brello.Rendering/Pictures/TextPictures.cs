using Brello.Rendering.Gpu;
using SkiaSharp;

namespace Brello.Rendering.Pictures;

/// <summary>Pictures of whole texts, each painted at about the size it is shown, on another thread, and kept on shared pages.</summary>
sealed class TextPictures(Atlas atlas)
{
    readonly GpuCache<Look, AtlasEntry> textures = new(framesToKeep: 120);
    readonly Easel<Look> easel = new();

    // Outlined texts are stroked as paths, and the font cache keeps each glyph's path at every size it was painted, counting
    // only part of what they hold: through a run of screens it held some 3.5 MB and counted 1 MB of it. A text, once painted,
    // is kept as a picture anyway.
    const long GlyphCache = 512 << 10;

    public static void LimitGlyphs() => SKGraphics.SetFontCacheLimit(GlyphCache);

    /// <summary>The room around a text's own box that its outline and descenders need, in canvas units.</summary>
    public static float Margin(Text text) => text.Layout.FontSize * (0.22f + text.OutlineWidth * 1.5f);

    /// <summary>The picture, or null if it is still being painted at the deadline (a timestamp; the largest waits as long as it takes).</summary>
    public AtlasEntry? Get(Text text, float scale, long deadline)
    {
        var look = new Look(text.Layout.Request, text.Align, text.Color.Alpha(1), text.OutlineColor, text.OutlineWidth, Raster.Step(scale));
        if (textures.Find(look) is { } texture)
            return texture;

        if (!easel.IsPainting(look))
        {
            var (layout, margin) = (text.Layout, Margin(text));
            // The font's table of widths grows as it is asked, so it is read here rather than on the painting thread.
            float[] advances = [.. layout.Characters.Select(layout.Request.Font.Advance)];
            easel.Start(look, () => Paint(layout, advances, look, margin));
        }
        return easel.Take(look, deadline) is { } pixels ? textures.Add(look, atlas.Place(pixels, "text")) : null;
    }

    public void EndFrame() => textures.EndFrame();

    static SKBitmap Paint(TextLayout layout, float[] advances, Look look, float margin) => Raster.Paint((layout.Size + new Vector2(2 * margin)) * look.Scale, rim: Atlas.Rim, paint: canvas =>
    {
        canvas.Scale(look.Scale);
        canvas.Translate(margin, margin);
        using var font = layout.Request.Font.At(layout.FontSize);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (look.OutlineWidth > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, 2 * look.OutlineWidth * layout.FontSize);
            Write(paint.StrokeWidth * 0.25f, _ => look.Outline);
            Write(0, _ => look.Outline);
            paint.Style = SKPaintStyle.Fill;
        }
        Write(0, i => layout.Colors[i] ?? look.Color);

        void Write(float drop, Func<int, Color> colorAt)
        {
            foreach (var (row, line) in layout.Lines.Index())
            {
                float x = (layout.Size.X - line.Width * layout.FontSize) * (int)look.Align / 2;
                float baseline = (0.84f + row * TextLayout.LineHeight) * layout.FontSize + drop;
                for (int i = line.Start; i < line.End; i++)
                {
                    paint.Color = colorAt(i).ToSkia();
                    canvas.DrawText(layout.Characters[i].ToString(), x, baseline, SKTextAlign.Left, font, paint);
                    x += advances[i] * layout.FontSize;
                }
            }
        }
    });

    readonly record struct Look(TextRequest Request, TextAlign Align, Color Color, Color Outline, float OutlineWidth, float Scale);
}
