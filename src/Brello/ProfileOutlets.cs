/*
 * Opens the log, the local services and the store in that order, since each may need to report
 * through those before it, and closes them in reverse. Write is the common way in for messages:
 * all go to the log, and errors also go to the event log as crashes.
 */
using Brello.Local;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Brello;

/// <summary>What a running game writes to in its profile folder: the log, the local services' files and the save.</summary>
sealed class ProfileOutlets : IDisposable
{
    readonly Logger log;

    /// <exception cref="CannotStartException">The save is in use, or cannot be written.</exception>
    public ProfileOutlets(ProfileFolder profile)
    {
        log = new LoggerConfiguration()
            .WriteTo.File(profile.File("brello.log"), fileSizeLimitBytes: 1 << 20, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
            .CreateLogger();
        Services = new LocalServices(profile.Path, message => log.Warning("{Text:l}", message));
        try
        {
            Store = profile.OpenStore(message => Write(LogLevel.Warning, message));
        }
        catch
        {
            // A constructor that throws leaves the caller nothing to dispose, so what is already
            // open is closed here.
            Services.Dispose();
            log.Dispose();
            throw;
        }
    }

    public LocalServices Services { get; }
    public SqliteStore Store { get; }

    public void Write(LogLevel level, string message)
    {
        var severity = level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        // The message goes in as a value, so braces in it are not taken for a template; the l
        // format leaves out the quotes.
        log.Write(severity, "{Text:l}", message);
        if (level == LogLevel.Error)
            Services.Reporting.ReportCrash(DateTime.UtcNow, message);
    }

    public void Dispose()
    {
        Store.Dispose();
        Services.Dispose();
        log.Dispose();
    }
}
