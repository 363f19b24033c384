using Brello.Rendering.Gpu;
using SkiaSharp;

namespace Brello.Rendering.Pictures;

/// <summary>
/// Small interface pictures share a few large textures, so that a screen changes texture a few dozen times a frame rather than
/// some hundreds: the rasteriser pays for every change. Pages are placed in the order they were made, so that the last empties
/// first, and a page goes as soon as its last picture does.
/// </summary>
/// <remarks>
/// A new picture first stands alone, and moves onto a page as the next frame begins. Written while the world was still being
/// filled in, a page waited for all of the world's pixels, 2 to 5 ms, where a texture of its own waits for nothing.
/// </remarks>
sealed class Atlas
{
    /// <summary>
    /// The rim of its own edge pixels that every picture is painted with, so that filtering at its edges reads what it would
    /// from a texture of its own, clamped, and never a neighbour's pixels.
    /// </summary>
    public const int Rim = 1;

    // 4 MB. The bar's screen at 540 by 960 fits in one, with the pictures that the loading screen left.
    const int PageSize = 1024;
    // 1 MB. What overflows the large page is mostly a few pictures of a screen opening while the last one's still stand, and a
    // page of the large size held as few as one to six of them for many seconds at a time.
    const int OverflowPageSize = PageSize / 2;
    // Larger pictures stand alone. Texts and icons are rarely taller; the loading screen's tall pictures, kept for a minute
    // like every picture, otherwise filled the first page and split the next screen's between two.
    const int Widest = OverflowPageSize, Tallest = PageSize / 8;

    readonly List<Page> pages = [];
    readonly List<(AtlasEntry Entry, SKBitmap Pixels)> moving = [];

    /// <summary>Makes a texture of pixels painted with a <see cref="Rim"/>, which are then let go. Only the drawing thread may do this.</summary>
    /// <param name="kind">What the picture is, as the memory report names it while it stands alone.</param>
    public unsafe AtlasEntry Place(SKBitmap painted, string kind)
    {
        var (w, h) = (painted.Width, painted.Height);
        var alone = new Surface((void*)painted.GetPixels(), w, h, kind: kind);
        var entry = new AtlasEntry(this, alone, Inner(0, 0, w, h, w, h), (w, h));
        if (w <= Widest && h <= Tallest)
            moving.Add((entry, painted));
        else
            painted.Dispose();
        return entry;
    }

    /// <summary>Moves the pictures placed since the last call onto pages. It goes as a frame begins, when nothing is being drawn.</summary>
    public unsafe void Settle()
    {
        foreach (var (entry, pixels) in moving)
        {
            using (pixels)
            {
                if (entry.IsFreed)
                    continue;
                var (page, corner) = Room(pixels.Width, pixels.Height);
                Rlgl.UpdateTexture(page.Surface.Texture, corner.X, corner.Y, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8,
                    (void*)pixels.GetPixels());
                entry.Move(page, corner, Inner(corner.X, corner.Y, pixels.Width, pixels.Height, page.Surface.Width, page.Surface.Height));
            }
        }
        moving.Clear();
    }

    (Page, (int X, int Y)) Room(int w, int h)
    {
        foreach (var page in pages)
        {
            if (page.Packer.Place(w, h) is { } corner)
                return (page, corner);
        }
        int size = pages.Any(page => page.Surface.Width == PageSize) ? OverflowPageSize : PageSize;
        var fresh = new Page(Surface.Blank(size, size, "atlas"), new ShelfPacker(size, size));
        pages.Add(fresh);
        return (fresh, fresh.Packer.Place(w, h)!.Value);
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
    readonly int width;
    Surface? alone;
    Atlas.Page? page;
    (int X, int Y) corner;

    internal AtlasEntry(Atlas atlas, Surface alone, Rect uv, (int Width, int Height) size)
    {
        (this.atlas, this.alone, Texture, Uv) = (atlas, alone, alone.Texture, uv);
        (width, Bytes) = (size.Width, size.Width * size.Height * 4L);
    }

    public uint Texture { get; private set; }

    /// <summary>Where the picture lies in its texture, without its rim.</summary>
    public Rect Uv { get; private set; }

    /// <summary>What it takes of its texture, rim and all.</summary>
    public long Bytes { get; }

    internal bool IsFreed { get; private set; }

    internal void Move(Atlas.Page to, (int X, int Y) at, Rect uv)
    {
        alone?.Dispose();
        (alone, page, corner, Texture, Uv) = (null, to, at, to.Surface.Texture, uv);
    }

    public void Dispose()
    {
        if (IsFreed)
            return;
        IsFreed = true;
        alone?.Dispose();
        if (page != null)
            atlas.Free(page, corner, width);
    }
}
