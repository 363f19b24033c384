using Brello.Rendering.Gpu;
using SkiaSharp;

namespace Brello.Rendering.Pictures;

/// <summary>Textures of whole texts, each painted at about the size it is shown.</summary>
sealed class TextPictures
{
    readonly GpuCache<Look, Surface> textures = new(framesToKeep: 120);

    /// <summary>The room around a text's own box that its outline and descenders need, in canvas units.</summary>
    public static float Margin(Text text) => text.Layout.FontSize * (0.22f + text.OutlineWidth * 1.5f);

    public Surface Get(Text text, float scale)
    {
        var look = new Look(text.Layout.Request, text.Align, text.Color.Alpha(1), text.OutlineColor, text.OutlineWidth, Raster.Step(scale));
        return textures.Find(look) ?? textures.Add(look, Paint(text.Layout, look, Margin(text)));
    }

    public void EndFrame() => textures.EndFrame();

    static Surface Paint(TextLayout layout, Look look, float margin) => Raster.Paint((layout.Size + new Vector2(2 * margin)) * look.Scale, canvas =>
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
                    x += layout.Request.Font.Advance(layout.Characters[i]) * layout.FontSize;
                }
            }
        }
    });

    readonly record struct Look(TextRequest Request, TextAlign Align, Color Color, Color Outline, float OutlineWidth, float Scale);
}
