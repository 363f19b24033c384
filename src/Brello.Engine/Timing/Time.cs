namespace Brello.Engine.Timing;

public static class Time
{
    /// <summary>Seconds of game time in this frame.</summary>
    public static float Delta => Stage.Current.Clock.Delta;

    /// <summary>The frame's seconds before <see cref="Scale"/>.</summary>
    public static float UnscaledDelta => Stage.Current.Clock.UnscaledDelta;

    /// <summary>Seconds of game time since the stage began.</summary>
    public static double Elapsed => Stage.Current.Clock.Elapsed;

    /// <summary>Seconds of frames since the stage began, counted also while <see cref="Scale"/> holds the game still.</summary>
    public static double UnscaledElapsed => Stage.Current.Clock.UnscaledElapsed;

    public static long Frame => Stage.Current.Clock.Frame;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Stage.Current.Clock.Now;

    public static DateTime UtcNow => Stage.Current.Clock.Moment.UtcDateTime;

    public static float Scale
    {
        get => Stage.Current.Clock.Scale;
        set => Stage.Current.Clock.Scale = value;
    }
}

sealed class FrameClock(TimeProvider provider)
{
    DateTimeOffset lastFrame = provider.GetUtcNow();
    bool held;

    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public long Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public DateTimeOffset Moment => held ? lastFrame : provider.GetUtcNow();
    public DateTime Now => TimeZoneInfo.ConvertTime(Moment, provider.LocalTimeZone).DateTime;

    /// <summary>After a long gap, makes <see cref="Now"/> answer the moment at which the gap began.</summary>
    public bool HoldAtLastFrameIfOlderThan(TimeSpan gap) => held = provider.GetUtcNow() - lastFrame > gap;

    public void Release() => (held, lastFrame) = (false, provider.GetUtcNow());

    public void Advance(float frameTime)
    {
        UnscaledDelta = frameTime;
        Delta = frameTime * Scale;
        Elapsed += Delta;
        UnscaledElapsed += frameTime;
        Frame++;
        lastFrame = provider.GetUtcNow();
    }
}
