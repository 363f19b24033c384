using System.Runtime.InteropServices;
using Brello.Rendering.Gpu;
using Brello.Rendering.Pictures;

namespace Brello.Rendering;

/// <summary>The native window. It shows the portrait screen as large as fits, with bars at the sides.</summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>The least window in which the smallest body text of the portrait screen is still 12 pixels high.</summary>
    public static readonly (int Width, int Height) LeastSize = (405, 720);

    const int SettlingFrames = 60;

    readonly StageRenderer renderer;
    readonly List<Node> scenes = [];
    (int, int) lastSize;
    int framesInScenes;

    /// <param name="size">The size in pixels; without one the window fits the display.</param>
    public GameWindow(string title, (int Width, int Height)? size = null)
    {
        VectorPictures.WarmUp();
        TextPictures.LimitGlyphs();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Without AlwaysRunWindow the loop would block while minimised, and never see that happen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        var (width, height) = size ?? (540, 960);
        Raylib.InitWindow(width, height, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LeastSize.Width, LeastSize.Height);
        ButtonEdges.Hook();
        if (size == null)
            FitDisplay();
        renderer = new StageRenderer();
    }

    /// <summary>Opening a window without a display, or on one without OpenGL, crashes the process, so ask first.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux() || CanReachXServer();

    public bool WantsToClose => Raylib.WindowShouldClose();
    public bool IsMinimised => Raylib.IsWindowMinimized();
    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is var rate and > 0 ? rate : 60;

    /// <summary>World samples across each window pixel, from 1 to 2.</summary>
    public float Supersampling
    {
        get => renderer.Supersampling;
        set => renderer.Supersampling = value;
    }

    /// <summary>Whether the last frame drew the world's kept scenery, or a part of it, anew.</summary>
    public bool RedrewScenery => renderer.RedrewScenery;

    /// <summary>Draws a frame and shows it, first saving it if the stage asks for that. It polls the system's events too.</summary>
    public void Draw(Stage stage)
    {
        KeepLeastSize();
        LetGoOfLeftScenes(stage);
        framesInScenes = Math.Min(framesInScenes + 1, SettlingFrames + 1);
        Raylib.BeginDrawing();
        renderer.Draw(stage, Viewport(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        // Unbinding the rasteriser from freed targets waits some while after a switch of scenes, whose steps are long, but not for
        // a quick frame: on a machine whose frames are all slow, one never came, and the freed targets stayed, 30-50 MB of them.
        // It comes after this frame is sent: only while the rasteriser is busy with it does each of the idle batches sent take a
        // batch of its own; sent to an idle rasteriser, they reuse the first few again and again, and the rest keep the memory.
        if (framesInScenes > SettlingFrames && Surface.LetGoOfFreed())
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (stage.CaptureRequest is { } path)
        {
            stage.CaptureRequest = null;
            var picture = Raylib.LoadImageFromScreen();
            if (!Raylib.ExportImage(picture, path))
                Log.Warning($"Could not write {path}.");
            Raylib.UnloadImage(picture);
        }
        Raylib.EndDrawing();
    }

    /// <summary>Shows the window filled with one colour, for the moments before its first frame.</summary>
    public void Fill(Color color)
    {
        Raylib.BeginDrawing();
        Gpu.Surface.Clear(color);
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>
    /// Once the scenes change, the picture kept of the last ones is of no more use, and the heap is full of holes where their
    /// pictures and buffers were: both are given back before the new scenes' are made, so that the two never stand together.
    /// </summary>
    void LetGoOfLeftScenes(Stage stage)
    {
        if (stage.Scenes.Loaded.SequenceEqual(scenes))
            return;
        scenes.Clear();
        scenes.AddRange(stage.Scenes.Loaded);
        framesInScenes = 0;
        renderer.LetGoOfWorld();
        NativeHeap.Trim();
    }

    /// <summary>The screen point under a window point.</summary>
    internal static Vector2 ToScreen(Vector2 mouse)
    {
        var viewport = Viewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return (mouse with { Y = Raylib.GetScreenHeight() - mouse.Y } - viewport.Min) * (Screen.Height / viewport.Height);
    }

    static Rect Viewport(int width, int height)
    {
        var window = Vector2.Max(new Vector2(width, height), new Vector2(16));
        var size = Vector2.Round(Screen.Size * MathF.Min(window.X / Screen.Width, window.Y / Screen.Height));
        var min = Vector2.Truncate((window - size) / 2);
        return new Rect(min, min + size);
    }

    /// <summary>
    /// The least size is a hint that a window manager enforces; without one, the window is grown back here. The size is
    /// compared with the last one seen, as the resized flag is cleared by the polls between frames.
    /// </summary>
    void KeepLeastSize()
    {
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (size == lastSize)
            return;

        lastSize = size;
        if (size.Item1 < LeastSize.Width || size.Item2 < LeastSize.Height)
            Raylib.SetWindowSize(Math.Max(size.Item1, LeastSize.Width), Math.Max(size.Item2, LeastSize.Height));
    }

    static void FitDisplay()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var display = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (display.Y <= 0)
            return;

        var size = new Vector2(9, 16) * MathF.Floor(MathF.Min(display.Y * 0.89f, Screen.Height) / 16);
        var corner = Raylib.GetMonitorPosition(monitor) + (display - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    static unsafe bool CanReachXServer()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11))
            return false;

        // The connection stays open: a server that resets when its last client leaves would refuse the window.
        nint display = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(0);
        var hasExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        int ignored;
        fixed (byte* glx = "GLX\0"u8)
            return display != 0 && hasExtension(display, glx, &ignored, &ignored, &ignored) != 0;
    }
}
