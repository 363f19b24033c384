namespace Brello.Engine.Timing;

/// <summary>What a routine waits for. Every wait but <see cref="EndOfFrame"/> lasts into the next frame at least.</summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal bool IsEndOfFrame { get; private init; }

    public static Wait Frame => default;

    /// <summary>Until this frame's updates, tweens and layout are done.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
