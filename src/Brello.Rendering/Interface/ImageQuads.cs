using Brello.Rendering.Gpu;

namespace Brello.Rendering.Interface;

/// <summary>Cuts an image into the quads that its nine-slice and its fill call for.</summary>
static class ImageQuads
{
    public static void Draw(QuadBatch quads, Image image, uint texture, Rect area, in Matrix3x2 matrix, Color color)
    {
        if (image.Fill == ImageFill.Radial)
        {
            DrawPie(quads, texture, area, matrix, color, image.FillAmount);
            return;
        }

        var filled = new Vector2(image.Fill == ImageFill.Horizontal ? image.FillAmount : 1, image.Fill == ImageFill.Vertical ? image.FillAmount : 1);
        var shown = area with { Max = area.Min + area.Size * filled };
        if (shown.Width <= 0 || shown.Height <= 0)
            return;

        if (image.Sprite is { Border: > 0 } sprite)
            DrawSliced(quads, sprite, texture, shown, matrix, color, MathF.Min(sprite.Border, MathF.Min(area.Width, area.Height) / 2));
        else
            quads.Draw(texture, shown, new Rect(Vector2.Zero, filled), matrix, color);
    }

    static void DrawSliced(QuadBatch quads, Sprite sprite, uint texture, Rect area, in Matrix3x2 matrix, Color color, float border)
    {
        var rim = Vector2.Min(new Vector2(border), area.Size / 2);
        var uvRim = new Vector2(sprite.Border) / sprite.Size;
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + rim, area.Max - rim, area.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, uvRim, Vector2.One - uvRim, Vector2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
                quads.Draw(texture, Cell(at, x, y), Cell(uv, x, y), matrix, color);
        }
    }

    static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
        new(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));

    static void DrawPie(QuadBatch quads, uint texture, Rect area, in Matrix3x2 matrix, Color color, float amount)
    {
        for (int eighth = 0; eighth < amount * 8; eighth++)
            quads.DrawPart(texture, area, matrix, color, new Vector2(0.5f), OnRim(eighth / 8f), OnRim(MathF.Min(amount, (eighth + 1) / 8f)));
    }

    /// <summary>Where a clock hand at this part of a turn leaves the unit square.</summary>
    static Vector2 OnRim(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return new Vector2(0.5f) + new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }
}
