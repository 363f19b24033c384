namespace Brello.Rendering;

/// <summary>Runs a stage in a window, with sound, until the window is closed or the loop is cancelled.</summary>
public sealed class MainLoop(GameWindow window, Stage stage)
{
    readonly InputQueue input = new();
    readonly SlowFrames slowFrames = new();

    /// <param name="drawn">Called after each frame that was drawn.</param>
    public void Run(CancellationToken cancel, Action? drawn = null)
    {
        // The sound device takes a frame or two to open, which the first frames, all under the loading screen, need not wait for.
        var opening = Task.Run(() => new Speaker(stage.Mixer));
        try
        {
            Loop(cancel, drawn, opening);
        }
        finally
        {
            ((IAsyncResult)opening).AsyncWaitHandle.WaitOne();
            if (opening.IsCompletedSuccessfully)
                opening.Result.Dispose();
        }
    }

    void Loop(CancellationToken cancel, Action? drawn, Task<Speaker> opening)
    {
        Speaker? speaker = null;
        var pacer = new FramePacer();
        while (!window.WantsToClose && !cancel.IsCancellationRequested)
        {
            stage.NoticeSleep();
            stage.SetPaused(window.IsMinimised);
            // A device that failed to open fails the loop, as it did when it was opened first.
            if (speaker == null && opening.IsCompleted)
                speaker = opening.GetAwaiter().GetResult();
            speaker?.IsMuted = stage.IsPaused;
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
        if (slowFrames.Next(seconds, window.RedrewScenery))
            window.Supersampling = MathF.Max(1, window.Supersampling - 0.5f);
    }
}
