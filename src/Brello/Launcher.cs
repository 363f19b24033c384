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
    public static int Run(string profilePath, bool testBuild, LaunchStages stages)
    {
        try
        {
            using var profile = new ProfileFolder(profilePath);
            stages.Mark("profile");
            if (!GameWindow.HasDisplay)
                throw new CannotStartException("Brello needs a graphical display with OpenGL, and none could be opened.");
            stages.Mark("display");

            Play(profile, testBuild, stages);
            return 0;
        }
        catch (CannotStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    static void Play(ProfileFolder profile, bool testBuild, LaunchStages stages)
    {
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // Opened beside the window, which takes longer. The profile's lock has already refused a second copy, so only a save
        // that cannot be opened shows a window before the game refuses to start.
        var opening = Task.Run(() => Opened.Open(profile, stages));
        // Found by reflection over every type, which need not wait for the window.
        var cataloguing = Task.Run(BrelloGame.NewCatalog);
        RecordsAhead.Start();
        var build = testBuild ? VersionStatus.Test : VersionStatus.Publish;
        var lasting = BrelloGame.BuildLastingAhead(build);
        lasting.ContinueWith(_ => stages.Mark("lasting"), TaskScheduler.Default);
        using var window = new GameWindow(BrelloGame.Title);
        // Rather than black while the tables and the save are waited for and the first scene is made.
        window.Fill(BrelloGame.FirstColor);
        stages.Mark("window");
        _ = GameTables.All;
        stages.Mark("tables");
        using var opened = opening.GetAwaiter().GetResult();
        stages.Mark("save");
        var (log, services, store) = (opened.Log, opened.Services, opened.Store);
        using var stage = BrelloGame.Start(
            new StageOptions { Seed = Random.Shared.Next(), Store = store, Log = Write },
            services.Bundle,
            build,
            cataloguing.GetAwaiter().GetResult(),
            lasting);
        stages.Mark("start");
        SoundRig.WarmUp();
        Action<string> note = message => log.Information("{Text:l}", message);
        try
        {
            new MainLoop(window, stage).Run(stop.Token, () => Watch(stages, note));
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

    /// <summary>Marks the moments of the launch that a player sees, and writes them all once the first scene is playable.</summary>
    static void Watch(LaunchStages stages, Action<string> log)
    {
        if (stages.IsWritten)
            return;
        stages.Mark("frame");
        if (Instances.Get<LoadSceneManager>() != null)
            stages.Mark("built");
        if (Instances.Get<PanelLoadScene>() is { } loading)
            stages.Mark(loading.Seen >= 1 ? "loading" : loading.IsCovered ? "covered" : "fade");
        if (Instances.Get<LoadSceneManager>() is { IsSwitching: false })
        {
            stages.Mark("playable");
            stages.Write(log);
        }
    }

    /// <summary>The log, the local services and the save, closed in the other order.</summary>
    sealed record Opened(Logger Log, LocalServices Services, SqliteStore Store) : IDisposable
    {
        /// <summary>
        /// The log and the save are opened side by side, as each takes about a tenth of a second, which the window would otherwise
        /// wait for on a busy machine. What they say before the log is open waits for it.
        /// </summary>
        /// <exception cref="CannotStartException">The save is in use, or cannot be written.</exception>
        public static Opened Open(ProfileFolder profile, LaunchStages stages)
        {
            var logging = Task.Run(() =>
            {
                var log = new LoggerConfiguration()
                    .WriteTo.File(profile.File("brello.log"), fileSizeLimitBytes: 1 << 20, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
                    .CreateLogger();
                stages.Mark("log");
                return log;
            });
            void Warn(string message) => logging.GetAwaiter().GetResult().Warning("{Text:l}", message);
            var storing = Task.Run(() =>
            {
                var store = profile.OpenStore(Warn);
                stages.Mark("store");
                return store;
            });
            LocalServices? services = null;
            try
            {
                services = new LocalServices(profile.Path, Warn);
                var store = storing.GetAwaiter().GetResult();
                // The profile says which bar's meshes to make ahead.
                BrelloGame.WarmUp(store.Load());
                return new Opened(logging.GetAwaiter().GetResult(), services, store);
            }
            catch
            {
                // A store that opened while the services failed is closed too.
                ((IAsyncResult)storing).AsyncWaitHandle.WaitOne();
                if (storing.IsCompletedSuccessfully)
                    storing.Result.Dispose();
                services?.Dispose();
                logging.GetAwaiter().GetResult().Dispose();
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
