using System.Diagnostics;

namespace Brello.Rendering;

/// <summary>
/// Holds frames to the display's rate as a refresh does: each frame is due an interval after the last one was due, not after it
/// began, so a late wake-up is made up by the next frame rather than pushing back every frame after it. A run of frames on time
/// then takes as long as their count says, and so do the loading bar's steps and a fade.
/// </summary>
public sealed class FramePacer
{
    // Woken this early, a sleep of a millisecond still ends about on time.
    const double Early = 0.0005;

    readonly Func<double> now;
    readonly Action<int> sleep;
    double due = double.NaN;
    double begun = double.NaN;

    /// <param name="now">Seconds on a steady clock.</param>
    /// <param name="sleep">Sleeps for this many milliseconds.</param>
    public FramePacer(Func<double>? now = null, Action<int>? sleep = null)
    {
        var clock = Stopwatch.StartNew();
        this.now = now ?? (() => clock.Elapsed.TotalSeconds);
        this.sleep = sleep ?? Thread.Sleep;
    }

    /// <summary>Seconds since the frame that is under way began.</summary>
    public double SinceBegun => now() - begun;

    /// <summary>Begins a frame, and returns the seconds since the last one began; for the first, <paramref name="first"/>.</summary>
    public float Begin(float first)
    {
        double time = now();
        float since = double.IsNaN(begun) ? first : (float)(time - begun);
        begun = time;
        if (double.IsNaN(due))
            due = time;
        return since;
    }

    /// <summary>Waits for the next frame to be due, calling <paramref name="poll"/> meanwhile, or until <paramref name="stop"/> says so.</summary>
    public void WaitForNext(double interval, Action? poll = null, Func<bool>? stop = null)
    {
        due += interval;
        // A frame that ran over starts the count afresh, rather than hurrying the next ones to catch up.
        if (now() > due)
            due = now();
        while (now() < due - Early && stop?.Invoke() != true)
        {
            sleep(1);
            poll?.Invoke();
        }
    }
}
