using Brello.Rendering.Gpu;
using SkiaSharp;

namespace Brello.Rendering.Pictures;

/// <summary>
/// Small interface pictures share a few large textures, so that a screen changes texture a few dozen times a frame rather than
/// some hundreds: the rasteriser pays for every change. Pages are placed in the order they were made, so that the last empties
/// first, and a page goes as soon as its last picture does.
/// </summary>
sealed class Atlas
{
    /// <summary>
    /// The rim of its own edge pixels that every picture is painted with, so that filtering at its edges reads what it would
    /// from a texture of its own, clamped, and never a neighbour's pixels.
    /// </summary>
    public const int Rim = 1;

    // 4 MB each. The bar's screen at 540 by 960 fits in one, with the pictures that the loading screen left.
    const int PageSize = 1024;
    // Larger pictures stand alone. Texts and icons are rarely taller; the loading screen's tall pictures, kept for a minute
    // like every picture, otherwise filled the first page and split the next screen's between two.
    const int Widest = PageSize / 2, Tallest = PageSize / 8;

    readonly List<Page> pages = [];

    /// <summary>Places pixels painted with a <see cref="Rim"/>, which are then let go. Only the drawing thread may do this.</summary>
    /// <param name="kind">What a picture too large to share a page is, as the memory report names it.</param>
    public unsafe AtlasEntry Place(SKBitmap painted, string kind)
    {
        using (painted)
        {
            var (w, h) = (painted.Width, painted.Height);
            if (w <= Widest && h <= Tallest)
            {
                foreach (var page in pages)
                {
                    if (page.Packer.Place(w, h) is { } corner)
                        return Upload(page, corner);
                }
                var fresh = new Page(Surface.Blank(PageSize, PageSize, "atlas"), new ShelfPacker(PageSize, PageSize));
                pages.Add(fresh);
                return Upload(fresh, fresh.Packer.Place(w, h)!.Value);
            }

            var alone = new Surface((void*)painted.GetPixels(), w, h, kind: kind);
            return new AtlasEntry(this, alone.Texture, Inner(0, 0, w, h, w, h), (w, h), alone, null, default);
        }

        AtlasEntry Upload(Page page, (int X, int Y) corner)
        {
            Rlgl.UpdateTexture(page.Surface.Texture, corner.X, corner.Y, painted.Width, painted.Height, PixelFormat.UncompressedR8G8B8A8,
                (void*)painted.GetPixels());
            return new AtlasEntry(this, page.Surface.Texture, Inner(corner.X, corner.Y, painted.Width, painted.Height, PageSize, PageSize),
                (painted.Width, painted.Height), null, page, corner);
        }
    }

    static Rect Inner(int x, int y, int w, int h, int pageWidth, int pageHeight) =>
        new(new Vector2(x + Rim, y + Rim) / new Vector2(pageWidth, pageHeight), new Vector2(x + w - Rim, y + h - Rim) / new Vector2(pageWidth, pageHeight));

    internal void Free(Page page, (int X, int Y) corner, int width)
    {
        page.Packer.Free(corner.X, corner.Y, width);
        if (page.Packer.Count == 0 && pages.Remove(page))
            page.Surface.Dispose();
    }

    internal sealed record Page(Surface Surface, ShelfPacker Packer);
}

/// <summary>A picture on the graphics card: the texture that holds it, and the part of it that it fills.</summary>
sealed class AtlasEntry : IDisposable
{
    readonly Atlas atlas;
    readonly Surface? alone;
    readonly Atlas.Page? page;
    readonly (int X, int Y) corner;
    readonly int width;
    bool freed;

    internal AtlasEntry(Atlas atlas, uint texture, Rect uv, (int Width, int Height) size, Surface? alone, Atlas.Page? page, (int, int) corner)
    {
        (this.atlas, Texture, Uv, this.alone, this.page, this.corner) = (atlas, texture, uv, alone, page, corner);
        (width, Bytes) = (size.Width, size.Width * size.Height * 4L);
    }

    public uint Texture { get; }

    /// <summary>Where the picture lies in its texture, without its rim.</summary>
    public Rect Uv { get; }

    /// <summary>What it takes of its texture, rim and all.</summary>
    public long Bytes { get; }

    public void Dispose()
    {
        if (freed)
            return;
        freed = true;
        alone?.Dispose();
        if (page != null)
            atlas.Free(page, corner, width);
    }
}
