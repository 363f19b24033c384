using Brello.Rendering.Interface;

namespace Brello.Tests.Rendering.Interface;

public class ImageQuadsTests
{
    static Rect R(float x0, float y0, float x1, float y1) => new(new Vector2(x0, y0), new Vector2(x1, y1));

    public static TheoryData<string, Matrix3x2, Rect, Rect?> Cuts => new()
    {
        // A quad of 0..10 placed at 100..110 on the screen, its texture 0.5..1 across and 0..1 up.
        { "inside", Matrix3x2.CreateTranslation(100, 100), R(0, 0, 200, 200), R(0.5f, 0, 1, 1) },
        { "cut on the left and top", Matrix3x2.CreateTranslation(100, 100), R(102, 0, 200, 105), R(0.6f, 0, 1, 0.5f) },
        { "outside", Matrix3x2.CreateTranslation(100, 100), R(0, 0, 50, 200), null },
        { "touching", Matrix3x2.CreateTranslation(100, 100), R(110, 0, 200, 200), null },
        // Mirrored, so that the screen's left holds the texture's right.
        { "mirrored", Matrix3x2.CreateScale(-1, 2) * Matrix3x2.CreateTranslation(110, 100), R(102, 0, 200, 110), R(0.5f, 0, 0.9f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void AQuadIsCutToItsClipWithItsTexture(string what, Matrix3x2 matrix, Rect clip, Rect? uv)
    {
        var (area, cut) = (R(0, 0, 10, 10), R(0.5f, 0, 1, 1));
        bool left = ImageQuads.Cut(ref area, ref cut, matrix, clip);

        Assert.True(left == (uv != null), what);
        if (uv is not { } expected)
            return;
        AssertNear(expected, cut);
        // What is left covers on the screen just what the clip lets through of the whole.
        AssertNear(R(0, 0, 10, 10).Transform(matrix).Intersect(clip), area.Transform(matrix));
    }

    static void AssertNear(Rect expected, Rect actual)
    {
        foreach (var (e, a) in new[] { (expected.Min, actual.Min), (expected.Max, actual.Max) })
            Assert.True(Vector2.Distance(e, a) < 1e-4f, $"{expected} is not {actual}");
    }
}
