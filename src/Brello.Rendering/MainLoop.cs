namespace Brello.Rendering;

/// <summary>Runs a stage in a window, with sound, until the window is closed or the loop is cancelled.</summary>
public sealed class MainLoop(GameWindow window, Stage stage)
{
    const int SlowFramesToTolerate = 90;
    const double SlowFrame = 1 / 50.0;

    readonly InputQueue input = new();
    int slowFrames;

    /// <param name="drawn">Called after each frame that was drawn.</param>
    public void Run(CancellationToken cancel, Action? drawn = null)
    {
        using var speaker = new Speaker(stage.Mixer);
        var pacer = new FramePacer();
        while (!window.WantsToClose && !cancel.IsCancellationRequested)
        {
            stage.NoticeSleep();
            stage.SetPaused(window.IsMinimised);
            speaker.IsMuted = stage.IsPaused;
            float frameTime = pacer.Begin(first: 0);
            if (stage.IsPaused)
            {
                Thread.Sleep(100);
                Poll();
                continue;
            }

            stage.Step(frameTime, input.Take());
            window.Draw(stage);
            drawn?.Invoke();
            input.Sample();
            EaseOffIfSlow(pacer.SinceBegun);
            pacer.WaitForNext(1.0 / (stage.TargetFrameRate > 0 ? stage.TargetFrameRate : window.RefreshRate), Poll, () => window.WantsToClose);
        }
        stage.NoticeSleep();
        stage.SetPaused(true);
    }

    void Poll()
    {
        Raylib.PollInputEvents();
        input.Sample();
    }

    // A machine without a real graphics card trades smooth edges for smooth motion.
    void EaseOffIfSlow(double seconds)
    {
        slowFrames = seconds > SlowFrame ? slowFrames + 1 : Math.Max(0, slowFrames - 2);
        if (slowFrames < SlowFramesToTolerate)
            return;

        slowFrames = 0;
        window.Supersampling = MathF.Max(1, window.Supersampling - 0.5f);
    }
}
