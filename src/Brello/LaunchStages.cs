using System.Diagnostics;
using System.Globalization;

namespace Brello;

/// <summary>
/// The moments of a launch, on the wall clock, so that a tool that started the process can tell where its time went. They are
/// kept until the first scene is playable, when the log has long been open, and written there as one line.
/// </summary>
public sealed class LaunchStages
{
    public const string Line = "Launch stages";

    readonly List<(string Name, DateTime At)> stages = [];
    bool written;

    public LaunchStages() => Mark("main");

    public bool IsWritten => written;

    /// <summary>Notes the moment, the first time it is passed. Threads that open things beside the window mark theirs too.</summary>
    public void Mark(string name)
    {
        var now = DateTime.UtcNow;
        lock (stages)
        {
            if (!written && stages.All(stage => stage.Name != name))
                stages.Add((name, now));
        }
    }

    /// <summary>Names each moment with its Unix time in milliseconds, once.</summary>
    public void Write(Action<string> log)
    {
        lock (stages)
        {
            if (written)
                return;
            written = true;
        }
        // The system's count of the process's start, in ticks of 10 ms; before it, the launcher's own script ran. Read last, as
        // reading it costs a little.
        stages.Insert(0, ("process", Process.GetCurrentProcess().StartTime.ToUniversalTime()));
        log($"{Line}: " + string.Join(' ', stages.OrderBy(stage => stage.At).Select(stage =>
            $"{stage.Name}={(stage.At - DateTime.UnixEpoch).TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture)}")));
    }
}
