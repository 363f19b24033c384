using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Brello.Local;

public sealed record LoggedEvent(DateTime Time, string Service, string Name, IReadOnlyDictionary<string, object> Parameters);

/// <summary>
/// Keeps events as lines of JSON. Every portion sold is one, so another thread does the writing.
/// A full file is set aside in place of the one before, so the two never take more than twice the cap.
/// </summary>
public sealed class EventLog : IDisposable
{
    const int RecentCount = 500;

    readonly Channel<LoggedEvent> waiting = Channel.CreateBounded<LoggedEvent>(
        new BoundedChannelOptions(10_000) { SingleReader = true, FullMode = BoundedChannelFullMode.DropWrite });

    readonly Task? writer;
    volatile string? failure;
    bool warned;

    /// <param name="path">Without one the events are kept only in <see cref="Recent"/>.</param>
    public EventLog(string? path, long maxBytes = 1 << 20)
    {
        if (path != null)
            writer = Task.Run(() => WriteAll(path, maxBytes));
    }

    /// <summary>The latest events, oldest first.</summary>
    public Queue<LoggedEvent> Recent { get; } = [];

    public void Add(LoggedEvent entry)
    {
        Recent.Enqueue(entry);
        if (Recent.Count > RecentCount)
            Recent.Dequeue();
        if (writer != null)
            waiting.Writer.TryWrite(entry);

        if (failure == null || warned)
            return;

        warned = true;
        Log.Warning($"Events cannot be written and are dropped: {failure}");
    }

    /// <summary>Writes what is still waiting, but does not let a stuck disk keep the game from closing.</summary>
    public void Dispose()
    {
        waiting.Writer.TryComplete();
        writer?.Wait(TimeSpan.FromSeconds(3));
    }

    async Task WriteAll(string path, long maxBytes)
    {
        while (await waiting.Reader.WaitToReadAsync())
        {
            try
            {
                WriteWaiting(path, maxBytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                failure = exception.Message;
                waiting.Reader.TryRead(out _);
            }
        }
    }

    void WriteWaiting(string path, long maxBytes)
    {
        using (var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            do
            {
                if (!waiting.Reader.TryPeek(out var entry))
                    return;

                byte[] line = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(entry, JsonSerializerOptions.Web) + "\n");
                if (file.Position > 0 && file.Position + line.Length > maxBytes)
                    break;

                file.Write(line);
            }
            while (waiting.Reader.TryRead(out _));
        }
        File.Move(path, Path.ChangeExtension(path, "old.jsonl"), overwrite: true);
    }
}
