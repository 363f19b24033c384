namespace Brello.Engine;

/// <summary>The portrait canvas that the game always sees, whatever the window's size. Origin bottom left, y up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Bounds => new(Vector2.Zero, Size);
}
