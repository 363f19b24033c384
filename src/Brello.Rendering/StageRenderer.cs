using System.Diagnostics;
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
    static readonly Color Nothing = new(0, 0, 0, 0);

    readonly QuadBatch quads = new();
    readonly MeshPainter meshes = new();
    // Texts and pictures share pages, so that a screen's draws change texture the less.
    readonly Atlas atlas = new();
    readonly VectorPictures vectors;
    readonly TextPictures texts;
    readonly DrawList list = new();
    readonly EffectPainter effects;
    readonly ModelPictures models;
    readonly WorldPainter world;
    readonly CanvasPainter canvases;
    bool worldHidden;
    // The scenes loaded at the last switch, and the frames drawn since.
    readonly List<Node> scenes = [];
    int framesSinceSwitch;

    public StageRenderer()
    {
        (vectors, texts) = (new VectorPictures(atlas), new TextPictures(atlas));
        effects = new EffectPainter(quads, vectors);
        models = new ModelPictures(meshes, effects, quads);
        world = new WorldPainter(meshes, effects, new LightMaps(meshes, quads), quads);
        canvases = new CanvasPainter(quads, vectors, texts, models);
    }

    WorldPainter.Layers DrawWorld(Vector2 size, float windowHeight, bool keep = false) =>
        Camera.Main is { } camera ? world.Draw(camera, list, (int)size.X, (int)size.Y, windowHeight, keep) : default;

    /// <summary>Whether the scenes changed since the last frame or the one before.</summary>
    bool JustSwitched(Stage stage)
    {
        var loaded = stage.Scenes.Loaded;
        framesSinceSwitch++;
        for (int i = 0; i < Math.Max(loaded.Count, scenes.Count); i++)
        {
            if (i >= loaded.Count || i >= scenes.Count || loaded[i] != scenes[i])
            {
                scenes.Clear();
                scenes.AddRange(loaded);
                framesSinceSwitch = 0;
                break;
            }
        }
        return framesSinceSwitch <= 1;
    }

    /// <summary>Frees the world's pictures until it is next drawn.</summary>
    public void LetGoOfWorld() => world.LetGo();

    /// <summary>Whether the last frame drew the kept scenery, or a part of it, anew.</summary>
    public bool RedrewScenery => world.RedrewScenery;

    /// <summary>World samples across each window pixel.</summary>
    public float Supersampling { get; set; } = 2;

    /// <param name="viewport">The part of the window, in pixels from its bottom left, that shows the screen.</param>
    public void Draw(Stage stage, Rect viewport)
    {
        long start = Stopwatch.GetTimestamp();
        world.RedrewScenery = false;
        models.Settle();
        atlas.Settle();
        canvases.PaintWanted(start);
        float scale = viewport.Height / Screen.Height;
        stage.Present();
        list.Gather(stage.Root);
        models.BeginLive(list, scale, complete: stage.CaptureRequest != null);
        var size = viewport.Size * Math.Clamp(FinestWorldHeight / viewport.Height, 1, Supersampling);

        // The world goes first, on the last frame's word that no screen hides it or that the one that did has gone, and is sent off
        // whole: the rasteriser's threads fill it in while this one places the labels and gathers the canvases, which the world
        // does not depend on. A switch of scenes brings screens of its own, which as a rule cover the world as the last ones did,
        // whose pictures are not known until they are gathered, a frame after the last ones have gone.
        bool switched = JustSwitched(stage);
        bool hidden = worldHidden && (canvases.StillCovers || switched);
        var picture = hidden ? default : DrawWorld(size, viewport.Height);
        if (picture.Top != null)
            Gl.Flush();
        Standoff.PlaceAll();
        canvases.Prepare(scale, complete: stage.CaptureRequest != null, start);
        if (canvases.HidesWorld)
            picture = default;
        else if (hidden)
        {
            // Beneath a sheet that all but covers it, as the loading screen's while the next scene warms, the view stands: its
            // scenery is kept at once, rather than drawn once for this frame and again to be kept in the next.
            picture = DrawWorld(size, viewport.Height, keep: canvases.CoversWorld);
        }
        worldHidden = canvases.HidesWorld;
        if (worldHidden && Camera.Main is { } camera)
            world.Warm(camera, list, (int)size.X, (int)size.Y, viewport.Height);

        // The canvases go down first, on a see-through screen, and the world is laid beneath them last: laying it waits for its
        // pixels, which the rasteriser's threads fill in meanwhile.
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport((int)viewport.Min.X, (int)viewport.Min.Y, (int)viewport.Width, (int)viewport.Height);
        Surface.Clear(Letterbox);
        if (picture.Top != null)
            Surface.Clear(Nothing, viewport);
        canvases.Draw(viewport);
        if (picture.Top is { } top)
        {
            Rlgl.Viewport((int)viewport.Min.X, (int)viewport.Min.Y, (int)viewport.Width, (int)viewport.Height);
            quads.LayUnder(top, picture.Under, picture.UnderOrigin);
        }

        meshes.EndFrame();
        vectors.EndFrame();
        texts.EndFrame();
        models.EndFrame();
    }
}
