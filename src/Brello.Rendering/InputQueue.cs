namespace Brello.Rendering;

/// <summary>
/// Gathers input between frames. Each press and release gets a frame of its own, so that a touchpad tap counts, even
/// one whose press and release arrive in the same batch of window events.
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

        // A press that the state no longer shows was released in the same batch: it is queued as a press and a release.
        int unseen = ButtonEdges.TakePresses() - (frame.Button && !latest.Button ? 1 : 0);
        for (int i = 0; i < unseen; i++)
        {
            edges.Enqueue(frame with { Button = true });
            edges.Enqueue(frame with { Button = false });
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
