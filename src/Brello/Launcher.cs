using System.Runtime.InteropServices;
using Brello.Local;
using Brello.Rendering;
using Serilog;
using Serilog.Core;
using Serilog.Events;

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
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // Opened beside the window, which takes longer. The profile's lock has already refused a second copy, so only a save
        // that cannot be opened shows a window before the game refuses to start.
        var opening = Task.Run(() => Opened.Open(profile));
        using var window = new GameWindow(BrelloGame.Title);
        // Rather than black while the tables and the save are waited for and the first scene is made.
        window.Fill(BrelloGame.FirstColor);
        using var opened = opening.GetAwaiter().GetResult();
        var (log, services, store) = (opened.Log, opened.Services, opened.Store);
        using var stage = BrelloGame.Start(
            new StageOptions { Seed = Random.Shared.Next(), Store = store, Log = Write },
            services.Bundle,
            testBuild ? VersionStatus.Test : VersionStatus.Publish);
        SoundRig.WarmUp();
        try
        {
            new MainLoop(window, stage).Run(stop.Token);
        }
        catch (Exception exception)
        {
            // The process ends without unwinding, so the report has to be flushed here.
            Write(LogLevel.Error, exception.ToString());
            services.Dispose();
            throw;
        }

        void Write(LogLevel level, string message)
        {
            var severity = level switch
            {
                LogLevel.Error => LogEventLevel.Error,
                LogLevel.Warning => LogEventLevel.Warning,
                _ => LogEventLevel.Information,
            };
            log.Write(severity, "{Text:l}", message);
            if (level == LogLevel.Error)
                services.Reporting.ReportCrash(DateTime.UtcNow, message);
        }

        // The loop ends by itself, so that the game is paused and saved first.
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Cancel();
        }
    }

    /// <summary>The log, the local services and the save, opened in that order and closed in the other.</summary>
    sealed record Opened(Logger Log, LocalServices Services, SqliteStore Store) : IDisposable
    {
        /// <exception cref="CannotStartException">The save is in use, or cannot be written.</exception>
        public static Opened Open(ProfileFolder profile)
        {
            var log = new LoggerConfiguration()
                .WriteTo.File(profile.File("brello.log"), fileSizeLimitBytes: 1 << 20, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
                .CreateLogger();
            var services = new LocalServices(profile.Path, message => log.Warning("{Text:l}", message));
            try
            {
                var store = profile.OpenStore(message => log.Warning("{Text:l}", message));
                // The profile says which bar's meshes to make ahead.
                BrelloGame.WarmUp(store.Load());
                return new Opened(log, services, store);
            }
            catch
            {
                services.Dispose();
                log.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            Store.Dispose();
            Services.Dispose();
            Log.Dispose();
        }
    }
}
