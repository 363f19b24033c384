namespace Brello.Engine.Controls;

/// <summary>The pointer and the keyboard in this frame. Under a modal node they read as untouched.</summary>
public static class Input
{
    static InputState State => Stage.Current.Input;
    static bool Open => Stage.Current.Modal == null;

    /// <summary>The pointer's screen point.</summary>
    public static Vector2 Pointer => State.Frame.Pointer;

    public static Vector2 PointerDelta => State.PointerDelta;
    public static bool Pressed => State.Pressed && Open;
    public static bool Held => State.Frame.Button && Open;
    public static bool Released => State.Released && Open;

    /// <summary>Notches turned away from the player in this frame.</summary>
    public static float Wheel => Open ? State.Frame.Wheel : 0;

    public static bool IsPointerOverUi => Stage.Current.Pointer.Hovered != null;

    public static bool KeyPressed(Key key) => State.Frame.Holds(key) && !State.Previous.Holds(key) && Open;
}

sealed class InputState
{
    bool pressedOutside;

    public InputFrame Frame { get; private set; }
    public InputFrame Previous { get; private set; }
    public bool Pressed => Frame.Button && !Previous.Button;
    public bool Released => !Frame.Button && Previous.Button;
    public Vector2 PointerDelta => Pressed ? Vector2.Zero : Frame.Pointer - Previous.Pointer;

    // No panel covers the bars beside the screen, so a press or a wheel there would reach the world behind it.
    public void Advance(InputFrame frame)
    {
        bool outside = !Screen.Bounds.Contains(frame.Pointer);
        pressedOutside = frame.Button && (pressedOutside || (outside && !Frame.Button));
        (Previous, Frame) = (Frame, frame with { Button = frame.Button && !pressedOutside, Wheel = outside ? 0 : frame.Wheel });
    }
}
