using Brello.Rendering.Gpu;

namespace Brello.Rendering.Interface;

/// <summary>Cuts an image into the quads that its nine-slice and its fill call for.</summary>
static class ImageQuads
{
    /// <param name="uv">Where the picture lies in its texture.</param>
    /// <param name="cut">A clip on the screen to cut each quad to, for a matrix that keeps them upright.</param>
    public static void Draw(QuadBatch quads, Image image, uint texture, Rect uv, Rect area, in Matrix3x2 matrix, Color color, Rect? cut)
    {
        if (image.Fill == ImageFill.Radial)
        {
            DrawPie(quads, texture, uv, area, matrix, color, image.FillAmount);
            return;
        }

        var filled = new Vector2(image.Fill == ImageFill.Horizontal ? image.FillAmount : 1, image.Fill == ImageFill.Vertical ? image.FillAmount : 1);
        var shown = area with { Max = area.Min + area.Size * filled };
        if (shown.Width <= 0 || shown.Height <= 0)
            return;

        if (image.Sprite is { Border: > 0 } sprite)
            DrawSliced(quads, sprite, texture, uv, shown, matrix, color, MathF.Min(sprite.Border, MathF.Min(area.Width, area.Height) / 2), cut);
        else
            Quad(quads, texture, shown, Part(uv, new Rect(Vector2.Zero, filled)), matrix, color, glows: false, cut);
    }

    /// <summary>One quad, cut to the clip if one is given.</summary>
    public static void Quad(QuadBatch quads, uint texture, Rect area, Rect uv, in Matrix3x2 matrix, Color color, bool glows, Rect? cut)
    {
        if (cut is not { } clip || Cut(ref area, ref uv, matrix, clip))
            quads.Draw(texture, area, uv, matrix, color, glows);
    }

    /// <summary>
    /// Cuts a quad, which its matrix keeps upright, to a clip on the screen, and the part of its texture with it: a quad that the
    /// scissor would clip is drawn without a change of scissor, which costs as much as a change of texture.
    /// </summary>
    /// <returns>Whether anything of it is left.</returns>
    public static bool Cut(ref Rect area, ref Rect uv, in Matrix3x2 matrix, Rect clip)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return false;
        var (from, to) = (Vector2.Transform(area.Min, matrix), Vector2.Transform(area.Max, matrix));
        // How far across the quad, from its first corner, the clip's edges lie; a mirroring matrix swaps them.
        var (a, b) = ((clip.Min - from) / (to - from), (clip.Max - from) / (to - from));
        var (low, high) = (Vector2.Clamp(Vector2.Min(a, b), Vector2.Zero, Vector2.One), Vector2.Clamp(Vector2.Max(a, b), Vector2.Zero, Vector2.One));
        if (high.X <= low.X || high.Y <= low.Y)
            return false;
        if (low != Vector2.Zero || high != Vector2.One)
        {
            var part = new Rect(low, high);
            (area, uv) = (Part(area, part), Part(uv, part));
        }
        return true;
    }

    /// <summary>The part of a rectangle that a part of the unit square stands for.</summary>
    static Rect Part(Rect whole, Rect part) => new(whole.Min + whole.Size * part.Min, whole.Min + whole.Size * part.Max);

    static void DrawSliced(QuadBatch quads, Sprite sprite, uint texture, Rect uv, Rect area, in Matrix3x2 matrix, Color color, float border, Rect? cut)
    {
        var rim = Vector2.Min(new Vector2(border), area.Size / 2);
        var uvRim = new Vector2(sprite.Border) / sprite.Size;
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + rim, area.Max - rim, area.Max];
        ReadOnlySpan<Vector2> cells = [Vector2.Zero, uvRim, Vector2.One - uvRim, Vector2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
                Quad(quads, texture, Cell(at, x, y), Part(uv, Cell(cells, x, y)), matrix, color, glows: false, cut);
        }
    }

    static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
        new(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));

    static void DrawPie(QuadBatch quads, uint texture, Rect uv, Rect area, in Matrix3x2 matrix, Color color, float amount)
    {
        for (int eighth = 0; eighth < amount * 8; eighth++)
            quads.DrawPart(texture, uv, area, matrix, color, new Vector2(0.5f), OnRim(eighth / 8f), OnRim(MathF.Min(amount, (eighth + 1) / 8f)));
    }

    /// <summary>Where a clock hand at this part of a turn leaves the unit square.</summary>
    static Vector2 OnRim(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return new Vector2(0.5f) + new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }
}
