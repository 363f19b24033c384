using Brello.Rendering.Gpu;
using Brello.Rendering.Interface;
using Brello.Rendering.Pictures;
using Brello.Rendering.World;

namespace Brello.Rendering;

/// <summary>Draws the running stage: light maps, the world at a finer grain than the window, and the canvases over it.</summary>
sealed class StageRenderer
{
    // Beyond about this many rows, pixels are too small for jagged edges to be seen.
    const float FinestWorldHeight = 2880;

    static readonly Color Letterbox = 0x2B1D18;

    readonly QuadBatch quads = new();
    readonly MeshPainter meshes = new();
    readonly VectorPictures vectors = new();
    readonly TextPictures texts = new();
    readonly DrawList list = new();
    readonly EffectPainter effects;
    readonly ModelPictures models;
    readonly WorldPainter world;
    readonly CanvasPainter canvases;

    public StageRenderer()
    {
        effects = new EffectPainter(quads, vectors);
        models = new ModelPictures(meshes, effects, quads);
        world = new WorldPainter(meshes, effects, new LightMaps(meshes, quads), quads);
        canvases = new CanvasPainter(quads, vectors, texts, models);
    }

    /// <summary>World samples across each window pixel.</summary>
    public float Supersampling { get; set; } = 2;

    /// <param name="viewport">The part of the window, in pixels from its bottom left, that shows the screen.</param>
    public void Draw(Stage stage, Rect viewport)
    {
        float scale = viewport.Height / Screen.Height;
        stage.Present();
        Standoff.PlaceAll();
        list.Gather(stage.Root);
        models.BeginLive(list, scale);
        canvases.Prepare(scale, complete: stage.CaptureRequest != null);
        var size = viewport.Size * Math.Clamp(FinestWorldHeight / viewport.Height, 1, Supersampling);
        var picture = !canvases.HidesWorld && Camera.Main is { } camera ? world.Draw(camera, list, (int)size.X, (int)size.Y, viewport.Height) : default;

        Rlgl.DisableFramebuffer();
        Rlgl.Viewport((int)viewport.Min.X, (int)viewport.Min.Y, (int)viewport.Width, (int)viewport.Height);
        Surface.Clear(Letterbox);
        if (picture.Under is { } under)
        {
            quads.Copy(under);
            quads.Copy(picture.Top, over: true);
        }
        else if (size == viewport.Size)
        {
            picture.Top?.CopyToWindow(viewport.Min);
        }
        else if (picture.Top != null)
        {
            quads.Copy(picture.Top);
        }
        canvases.Draw(viewport);

        meshes.EndFrame();
        vectors.EndFrame();
        texts.EndFrame();
        models.EndFrame();
    }
}
