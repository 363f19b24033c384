using System.Globalization;

namespace Brello.Playtest.Trials;

/// <summary>
/// The kernel's high-water mark of what the process holds, reset at each place of a run, and after each frame where frames are
/// looked at, so that a place's own peak shows, and what stood within a frame and was gone by its end. The whole run's peak is
/// the most of every mark read before a reset, and of the last. Only Linux says; elsewhere the marks are the runtime's record.
/// </summary>
public static class HighWater
{
    // Known once the first reset is tried, after the mark before it is read.
    static bool? resettable;
    static long whole;
    // What was held as the frame began, from the place's start or the last frame's end.
    static long before;
    static string place = "launch and loading";
    static readonly Dictionary<string, Place> places = [];

    /// <summary>The process's peak over the whole run, in bytes.</summary>
    public static long Whole
    {
        get
        {
            Read();
            return whole;
        }
    }

    /// <summary>Closes the place before, and starts counting this one's peak afresh.</summary>
    public static void At(string next)
    {
        Reset();
        before = Resident();
        place = next;
    }

    /// <summary>What was held as the frame now drawn began.</summary>
    public static long FrameStart => before;

    /// <summary>After a frame: what it held at most, the most of which in a place is set beside what stood after its frames. Its
    /// rise is over the more of what it began and ended with, since a frame that gives much back, as the collection that begins a
    /// switch of scenes, would otherwise be seen to rise by all it gave back.</summary>
    /// <returns>The frame's own mark.</returns>
    /// <param name="partMark">The mark of a part of the frame read before by <see cref="Part"/>.</param>
    public static long AfterFrame(long partMark = 0)
    {
        long mark = Math.Max(Read(), partMark), held = Resident();
        var here = Here();
        if (held > here.MostAfterFrame)
            (here.MostAfterFrame, here.MostFrame) = (held, here.Frames);
        long rise = mark - Math.Max(held, before);
        if (rise > here.Rise)
            (here.Rise, here.RiseFrame) = (rise, here.Frames);
        here.Frames++;
        Reset();
        before = held;
        return mark;
    }

    /// <summary>What was held at most since the last reset, within a part of a frame, such as its step; the mark is reset.</summary>
    public static long Part()
    {
        long mark = Read();
        Reset();
        return mark;
    }

    /// <summary>
    /// Each place's mark and the most held after a frame there, and where the whole run's peak was set, in megabytes.
    /// </summary>
    public static string Report()
    {
        Read();
        if (resettable != true)
            return $"the kernel's mark could not be reset; the run's peak {whole >> 20} MB";
        var (at, peak) = places.MaxBy(pair => pair.Value.Mark);
        return $"the run's peak {whole >> 20} MB, set at {at}{Above(peak)}; by place, the mark/the most held after a frame, and which "
            + "(the most that a frame rose above both what it began and what it left with, and in which): "
            + string.Join(", ", places.Select(pair => $"{pair.Key} {pair.Value}"));

        static string Above(Place place) => place.Frames > 0 ? $", {(place.Mark - place.MostAfterFrame) >> 20} MB above the most held after a frame there" : "";
    }

    sealed class Place
    {
        public long Mark, MostAfterFrame, Rise;
        public int Frames, RiseFrame, MostFrame;

        public override string ToString() =>
            Frames == 0 ? $"{Mark >> 20}" : $"{Mark >> 20}/{MostAfterFrame >> 20} after frame {MostFrame} (+{Rise >> 20} in frame {RiseFrame} of {Frames})";
    }

    static Place Here()
    {
        if (!places.TryGetValue(place, out var here))
            places[place] = here = new Place();
        return here;
    }

    static long Read()
    {
        long mark = Mark();
        whole = Math.Max(whole, mark);
        var here = Here();
        here.Mark = Math.Max(here.Mark, mark);
        return mark;
    }

    // What the marks before it counted is read first, so that no reset loses the run's peak.
    static void Reset()
    {
        Read();
        if (resettable != false)
            resettable = OperatingSystem.IsLinux() && TryReset();
    }

    // Writing 5 sets the mark to what is held now, and touches nothing else.
    static bool TryReset()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static long Mark()
    {
        if (OperatingSystem.IsLinux() && File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal)) is { } line)
            return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) << 10;
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }

    /// <summary>What is held now, in bytes, as the kernel splits it: anonymous, such as the heaps, and mapped from files, such as
    /// libraries' code, which the system can read again; zeros where it cannot say.</summary>
    public static (long Anonymous, long Files) Kinds()
    {
        if (!OperatingSystem.IsLinux())
            return (0, 0);
        long anonymous = 0, files = 0;
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                anonymous = Kilobytes(line);
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal))
                files = Kilobytes(line);
        }
        return (anonymous, files);

        static long Kilobytes(string line) => long.Parse(line[(line.IndexOf(':') + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) << 10;
    }

    /// <summary>What is held now, from the kernel's page counts, which cost less to read than the process's full record.</summary>
    public static long Resident() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
}
