namespace Brello.Rendering;

/// <summary>
/// Gathers input between frames. Each press and release gets a frame of its own, so that a touchpad tap counts.
/// One that begins and ends while a single frame is being drawn is never reported to us.
/// </summary>
sealed class InputQueue
{
    static readonly (Key Key, KeyboardKey Native)[] Keys = [.. Enum.GetValues<Key>().Select(key => (key, Enum.Parse<KeyboardKey>(key.ToString())))];

    readonly Queue<InputFrame> edges = [];
    InputFrame latest;
    float wheel;

    /// <summary>Call once after each poll of the system's events.</summary>
    public void Sample()
    {
        var frame = new InputFrame(GameWindow.ToScreen(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        foreach (var (key, native) in Keys)
        {
            if (Raylib.IsKeyDown(native))
                frame = frame.With(key);
        }

        if (frame.Button != latest.Button || frame.Keys != latest.Keys)
            edges.Enqueue(frame);
        latest = frame;
        wheel += Raylib.GetMouseWheelMove();
    }

    public InputFrame Take()
    {
        var frame = (edges.TryDequeue(out var edge) ? edge : latest) with { Wheel = wheel };
        wheel = 0;
        return frame;
    }
}
