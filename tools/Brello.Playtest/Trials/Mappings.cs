using System.Globalization;

namespace Brello.Playtest.Trials;

/// <summary>
/// What the process holds resident, by the kernel's mappings: each library by name, and the anonymous memory by what it is
/// likely to be, told apart by its shape: the managed heap lies in one huge reservation, each further arena of the C heap in a
/// reservation of 64 MB, the stacks hold the threads' stack pointers. Only Linux says.
/// </summary>
static class Mappings
{
    const ulong ArenaReservation = 64 << 20;
    const ulong HugeReservation = 1UL << 30;

    /// <summary>The largest parts of what is resident, in megabytes, or null where the kernel cannot say.</summary>
    public static string? Report(int parts = 32)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var sums = new Dictionary<string, long>();
            foreach (var (part, resident) in Parts(Read(), StackPointers()))
                sums[part] = sums.GetValueOrDefault(part) + resident;
            return $"{sums.Values.Sum() >> 20} MB resident: " + string.Join(", ", sums.OrderByDescending(sum => sum.Value).Take(parts)
                .Select(sum => $"{sum.Key} {sum.Value / (double)(1 << 20):0.0}"));
        }
        catch (IOException)
        {
            return null;
        }
    }

    sealed record Mapping(ulong Start, ulong End, string Perms, string Name)
    {
        public long Resident { get; set; }
        public ulong Size => End - Start;
    }

    static List<Mapping> Read()
    {
        var mappings = new List<Mapping>();
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            string first = line.Split(' ', 2)[0];
            // Each field of a mapping reads "Name: value"; a mapping's own line, "start-end perms offset device inode [name]".
            if (first.EndsWith(':'))
            {
                if (first == "Rss:" && mappings.Count > 0)
                    mappings[^1].Resident = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) << 10;
                continue;
            }
            string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            string[] range = fields[0].Split('-');
            mappings.Add(new Mapping(Hex(range[0]), Hex(range[1]), fields[1], fields.Length > 5 ? fields[5].Trim() : ""));
        }
        return mappings;
    }

    static IEnumerable<(string Part, long Resident)> Parts(List<Mapping> mappings, List<ulong> stacks)
    {
        for (int i = 0; i < mappings.Count;)
        {
            var mapping = mappings[i];
            if (mapping.Name.Length > 0)
            {
                yield return (Named(mapping.Name, mapping.Perms), mapping.Resident);
                i++;
                continue;
            }
            // A run of anonymous mappings that touch one another, as a reservation is once parts of it are committed.
            int end = i + 1;
            while (end < mappings.Count && mappings[end].Name.Length == 0 && mappings[end].Start == mappings[end - 1].End)
                end++;
            var run = mappings.GetRange(i, end - i);
            bool managed = run.Any(piece => piece.Size >= HugeReservation && piece.Perms.StartsWith("---", StringComparison.Ordinal));
            ulong arenaEnd = 0;
            foreach (var piece in run)
            {
                // An arena's reservation begins on a multiple of its size and ends where the next may begin.
                if (piece.Start % ArenaReservation == 0 && run.Any(other => other.End == piece.Start + ArenaReservation))
                    arenaEnd = piece.Start + ArenaReservation;
                string part = managed ? "managed heap"
                    : piece.End <= arenaEnd ? "C heap, threads' arenas"
                    : stacks.Any(pointer => pointer >= piece.Start && pointer < piece.End) ? "thread stacks"
                    : piece.Perms.Contains('x', StringComparison.Ordinal) ? "anonymous code"
                    : "anonymous, as the C heap's large blocks";
                yield return (part, piece.Resident);
            }
            i = end;
        }
    }

    // The runtime takes all of its own heaps from one shared file, not only those of code: what it knows of types and methods is
    // in the writable views, and was most of what passed for code.
    static string Named(string name, string perms) => name switch
    {
        "[heap]" => "C heap, main arena",
        _ when name.StartsWith("/memfd:doublemapper", StringComparison.Ordinal) =>
            perms.Contains('x', StringComparison.Ordinal) ? "runtime's code" : "runtime's types and stubs' data",
        _ when name.StartsWith("/SYSV", StringComparison.Ordinal) || name.StartsWith("/dev/shm", StringComparison.Ordinal) => "shared with the display",
        _ when name.StartsWith('/') => Path.GetFileName(name.Split(' ')[0]),
        _ => name,
    };

    /// <summary>Where each thread's stack is now, read from the call it waits in; a running thread does not say.</summary>
    static List<ulong> StackPointers()
    {
        var pointers = new List<ulong>();
        foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                string[] call = File.ReadAllText(Path.Combine(task, "syscall")).Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (call.Length >= 3 && call[^2].StartsWith("0x", StringComparison.Ordinal))
                    pointers.Add(Hex(call[^2][2..]));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
            }
        }
        return pointers;
    }

    static ulong Hex(string digits) => ulong.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
