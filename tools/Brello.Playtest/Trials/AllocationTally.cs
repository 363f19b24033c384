using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Brello.Playtest.Trials;

/// <summary>
/// With BRELLO_BENCH_ALLOCATIONS set, samples the runtime's allocation ticks (one for about every 100 KB) by type and kind,
/// so that the bench can say what allocated most between two of its stages.
/// </summary>
sealed class AllocationTally : EventListener
{
    readonly ConcurrentDictionary<(string Type, bool Large), long> bytes = new();

    public static AllocationTally? FromEnvironment() =>
        Environment.GetEnvironmentVariable("BRELLO_BENCH_ALLOCATIONS") is { Length: > 0 } ? new AllocationTally() : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs tick)
    {
        if (!tick.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || tick.PayloadNames is not { } names)
            return;
        var type = tick.Payload![names.IndexOf("TypeName")] as string ?? "?";
        bool large = Convert.ToInt32(tick.Payload[names.IndexOf("AllocationKind")]) == 1;
        long amount = Convert.ToInt64(tick.Payload[names.IndexOf("AllocationAmount64")]);
        bytes.AddOrUpdate((type, large), amount, (_, sum) => sum + amount);
    }

    /// <summary>The most allocated since the last call, and starts afresh.</summary>
    public string Take(int top = 8)
    {
        var taken = bytes.ToArray();
        bytes.Clear();
        string List(bool large) => string.Join(", ", taken.Where(entry => entry.Key.Large == large).OrderByDescending(entry => entry.Value).Take(top)
            .Select(entry => $"{entry.Key.Type} {entry.Value >> 10} KB"));
        return $"large: {List(true)}; small: {List(false)}";
    }
}
