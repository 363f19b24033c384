using Brello.Rendering.Gpu;

namespace Brello.Rendering.World;

/// <summary>
/// Draws with each program of the toon light while a cover hides the world, with the lamps on and off, in the wind and out of
/// it, so that the driver has built them all before the light or the wind turns: it builds a program at its first draws, and
/// a dusk that met several at once took 60-90 ms a frame. One program a frame, a few things each, into a picture of a few pixels.
/// </summary>
sealed class LightWarming(MeshPainter meshes)
{
    // Those that nothing bends for come first, since a bar may have nothing that bends.
    static readonly (bool Lamps, bool PerVertex, bool Kept, bool Sway)[] Programs =
        [.. from sway in new[] { false, true }
            from lamps in new[] { false, true }
            from drawn in new[] { (false, false), (true, true), (true, false), (false, true) }
            select (lamps, drawn.Item1, drawn.Item2, sway)];

    // A bar may have nothing that bends: after so many frames that found nothing to draw, the rest waits for other scenes.
    const int FruitlessFrames = 120;

    int next, fruitless;

    // The driver builds apart for textures whose sides are powers of two and those whose are not: the world's pictures are
    // not, and the lamps' map is.
    Surface? picture, kept, lamps;

    /// <summary>Whether every program has been drawn with, or those left found nothing to draw for long.</summary>
    public bool Done { get; private set; }

    /// <summary>Tries again what found nothing to draw, in scenes that came since.</summary>
    public void Retry() => (Done, fruitless) = (Programs.All(Drawn), 0);

    bool Drawn((bool Lamps, bool PerVertex, bool Kept, bool Sway) program) =>
        meshes.HasDrawn(program.Lamps, program.PerVertex, program.Kept, program.Sway);

    public void Step(DrawList list, in View view, int layerMask, Lighting lighting, float windowHeight)
    {
        for (int tried = 0; tried < Programs.Length; tried++, next = (next + 1) % Programs.Length)
        {
            var (lit, perVertex, keeps, sway) = Programs[next];
            if (meshes.HasDrawn(lit, perVertex, keeps, sway))
                continue;

            picture ??= new Surface(6, 6, depth: true, kind: "warming");
            kept ??= new Surface(6, 6, depth: true, kind: "warming");
            picture.Begin(default);
            // What finds nothing to draw is tried again in a later frame, as things come.
            if (meshes.DrawAhead(list, view, layerMask, Under(lighting, lit), windowHeight, perVertex, keeps ? kept.Depth : 0, sway))
            {
                fruitless = 0;
                return;
            }
        }
        Done = Programs.All(Drawn) || ++fruitless >= FruitlessFrames;
    }

    /// <summary>The light, as it would be with the lamps on or off; what their map holds does not matter, only its kind.</summary>
    Lighting Under(Lighting lighting, bool lit) => (lit, lighting.Lamps != null) switch
    {
        (false, true) => lighting with { Lamps = null },
        (true, false) => lighting with
        {
            Lamps = lamps ??= new Surface(4 * (LightMaps.Storeys + 1), 4, format: PixelFormat.UncompressedR16G16B16A16, kind: "warming"),
            LampArea = new Rect(Vector2.Zero, Vector2.One),
        },
        _ => lighting,
    };
}
