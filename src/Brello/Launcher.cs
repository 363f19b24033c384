using System.Runtime.InteropServices;
using Brello.Rendering;

namespace Brello;

/// <summary>Runs the game in a window, on a profile folder.</summary>
static class Launcher
{
    public static int Run(string profilePath, bool testBuild)
    {
        try
        {
            using var profile = new ProfileFolder(profilePath);
            if (!GameWindow.HasDisplay)
                throw new CannotStartException("Brello needs a graphical display with OpenGL, and none could be opened.");

            Play(profile, testBuild);
            return 0;
        }
        catch (CannotStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    static void Play(ProfileFolder profile, bool testBuild)
    {
        BrelloGame.WarmUp();
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        // The log, the services and the save are opened while the window is, which takes longer than all of them.
        var opening = Task.Run(() => new ProfileOutlets(profile));
        using var window = new GameWindow(BrelloGame.Title);
        using var outlets = opening.GetAwaiter().GetResult();
        using var stage = BrelloGame.Start(
            new StageOptions { Seed = Random.Shared.Next(), Store = outlets.Store, Log = outlets.Write },
            outlets.Services.Bundle,
            testBuild ? VersionStatus.Test : VersionStatus.Publish);
        SoundRig.WarmUp();
        try
        {
            new MainLoop(window, stage).Run(stop.Token);
        }
        catch (Exception exception)
        {
            // The process ends without unwinding, so the report has to be flushed here.
            outlets.Write(LogLevel.Error, exception.ToString());
            outlets.Services.Dispose();
            throw;
        }

        // The loop ends by itself, so that the game is paused and saved first.
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Cancel();
        }
    }
}
