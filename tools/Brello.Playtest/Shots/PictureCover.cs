using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Brello.Playtest.Shots;

/// <summary>
/// Where a drawn picture hides what lies under it: the cells of a coarse grid over its drawing that are all but opaque.
/// Blocks of colour and framed cards hide their whole rectangle.
/// </summary>
public sealed class PictureCover
{
    const int Cells = 32;
    static readonly ConcurrentDictionary<VectorSprite, bool[]> Masks = new();

    readonly bool[]? mask;
    readonly bool mirroredX, mirroredY;

    PictureCover(Rect area, Rect clip, bool[]? mask, Matrix3x2 toScreen) =>
        (Area, Clip, this.mask, mirroredX, mirroredY) = (area, clip, mask, toScreen.M11 < 0, toScreen.M22 < 0);

    /// <summary>On the screen.</summary>
    public Rect Area { get; }

    /// <summary>Where it can be seen: outside a scrolled list's view it hides nothing.</summary>
    public Rect Clip { get; }

    /// <summary>What an image hides, as the painter places it; null when it may hide nothing, as a model's portrait with its clear ground.</summary>
    public static PictureCover? Of(Image image, Rect rect, Matrix3x2 toScreen, Rect clip)
    {
        // A turned picture no longer lines up with its grid; a partly filled one hides less than its drawing.
        if (toScreen.M12 != 0 || toScreen.M21 != 0 || (image.Fill != ImageFill.None && image.FillAmount < 1))
            return null;
        if (image.IsPlain || image.Sprite is { Border: > 0 })
            return new PictureCover(rect.Transform(toScreen), clip, null, toScreen);
        if (image.Sprite is not VectorSprite sprite || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
            return null;

        var ratio = rect.Size / sprite.Size;
        var drawn = image.Stretches ? rect : Rect.Around(rect.Center, sprite.Size * MathF.Min(ratio.X, ratio.Y));
        return new PictureCover(drawn.Transform(toScreen), clip, Masks.GetOrAdd(sprite, Paint), toScreen);
    }

    /// <summary>The smallest rectangle on the screen around the opaque part of the picture where it can be seen; null when none is.</summary>
    public Rect? Solid
    {
        get
        {
            var shown = Area.Intersect(Clip);
            if (shown.Width <= 0 || shown.Height <= 0)
                return null;
            if (mask == null)
                return shown;

            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var cell = Area.Size / Cells;
            for (int row = 0; row < Cells; row++)
            {
                for (int column = 0; column < Cells; column++)
                {
                    if (!mask[row * Cells + column])
                        continue;
                    // Back from the drawing's cell to the screen, as Cell goes the other way.
                    float x = mirroredX ? Cells - 1 - column : column, y = mirroredY ? row : Cells - 1 - row;
                    var from = Area.Min + new Vector2(x, y) * cell;
                    (min, max) = (Vector2.Min(min, from), Vector2.Max(max, from + cell));
                }
            }
            if (min.X > max.X)
                return null;
            var solid = new Rect(min, max).Intersect(Clip);
            return solid.Width > 0 && solid.Height > 0 ? solid : null;
        }
    }

    /// <summary>Whether a part of the screen lies wholly under the opaque part of the picture.</summary>
    public bool Hides(Rect region)
    {
        if (!Within(region, Area) || !Within(region, Clip))
            return false;
        if (mask == null)
            return true;

        // The drawing's rows run down from its top; the screen's y runs up.
        var (from, to) = (Cell(new Vector2(region.Min.X, region.Max.Y)), Cell(new Vector2(region.Max.X, region.Min.Y)));
        for (int row = from.Row; row <= to.Row; row++)
        {
            for (int column = from.Column; column <= to.Column; column++)
            {
                if (!mask[row * Cells + column])
                    return false;
            }
        }
        return true;
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    (int Column, int Row) Cell(Vector2 point)
    {
        var at = (point - Area.Min) / Area.Size;
        at = new Vector2(mirroredX ? 1 - at.X : at.X, mirroredY ? 1 - at.Y : at.Y);
        return (Math.Clamp((int)(at.X * Cells), 0, Cells - 1), Math.Clamp((int)((1 - at.Y) * Cells), 0, Cells - 1));
    }

    static bool[] Paint(VectorSprite sprite)
    {
        using var svg = new SKSvg();
        svg.FromSvg(sprite.Svg);
        using var bitmap = new SKBitmap(new SKImageInfo(Cells * 4, Cells * 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (svg.Picture is { } picture)
            {
                canvas.Scale(bitmap.Width / picture.CullRect.Width, bitmap.Height / picture.CullRect.Height);
                canvas.DrawPicture(picture);
            }
        }

        // A cell hides only if every pixel of it is nearly opaque.
        var mask = new bool[Cells * Cells];
        for (int row = 0; row < Cells; row++)
        {
            for (int column = 0; column < Cells; column++)
            {
                bool solid = true;
                for (int y = row * 4; y < row * 4 + 4 && solid; y++)
                {
                    for (int x = column * 4; x < column * 4 + 4 && solid; x++)
                        solid = bitmap.GetPixel(x, y).Alpha >= 230;
                }
                mask[row * Cells + column] = solid;
            }
        }
        return mask;
    }
}
