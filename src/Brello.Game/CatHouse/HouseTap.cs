namespace Brello.Game.CatHouse;

/// <summary>
/// Tells a tap on the house from the start of a drag of the view. A press cannot: the player has not shown yet which they
/// mean, so what was pressed acts only if the pointer comes up near where it went down, and soon.
/// </summary>
public sealed class HouseTap
{
    /// <summary>Held this long without moving, a press is more than a tap, as it is on a phone.</summary>
    public const float LongestTap = 0.5f;

    Vector2 pressedAt;
    double pressedTime;
    bool down, wandered;

    /// <summary>The pointer comes up in this frame, ending a tap. It may be asked before <see cref="Follow"/> in the frame, as by
    /// the router's taps on the world, and gives the same answer after it.</summary>
    public bool Ends => Input.Released && down && !wandered && IsNear(Input.Pointer)
        && Time.UnscaledElapsed - pressedTime <= LongestTap;

    /// <summary>Once a frame. The frames between the press and the release may be few or none, so the release's own point counts too.</summary>
    public void Follow()
    {
        if (Input.Pressed)
            (down, wandered, pressedAt, pressedTime) = (true, false, Input.Pointer, Time.UnscaledElapsed);
        else if (Input.Held)
            wandered |= !IsNear(Input.Pointer);

        // Under a card that came up during the press, the pointer reads as untouched, and the tap is lost with it.
        else if (!Input.Released)
            down = false;
    }

    bool IsNear(Vector2 point) => Vector2.Distance(point, pressedAt) < PointerRouter.DragThreshold;
}
