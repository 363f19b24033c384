using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Brello.Playtest.Trials;

/// <summary>
/// Times the game from launch until it is playable, as it is started: by the README's play command, through <c>dotnet run</c>, and
/// as the published single file. The game logs the moment its first scene is playable; the process is then asked to stop.
/// It also logs the moments of its launch on the wall clock, which are reported as seconds from the launch, to say where the time went.
/// </summary>
static class Launches
{
    public const string PlayableLine = "Playable";
    const string StagesLine = "Launch stages: ";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <param name="Stages">Seconds from the launch to each moment the game logged, in the order it passed them.</param>
    public sealed record Launch(double Seconds, long PeakMegabytes, Dictionary<string, double> Stages);

    /// <summary>The folder that holds the solution, found upwards from this tool's own files.</summary>
    public static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Brello.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("No Brello.slnx above the playtest tool.");
    }

    /// <summary>The README's play command, as it stands. It is first asked only for the version, which makes the game if need be, so
    /// that the launches timed find it made.</summary>
    public static List<Launch> WithPlayCommand(string root, int count)
    {
        string play = Path.Combine(root, "play");
        Run(root, play, "--version");
        return [.. Enumerable.Range(0, count).Select(_ => Time(root, play, []))];
    }

    /// <summary>The plain build's way to play. Building is done first and apart, so that its check finds nothing to do.</summary>
    public static List<Launch> WithDotnetRun(string root, int count)
    {
        Run(root, "dotnet", "build", "-c", "Release", "-v", "quiet", "src/Brello");
        return [.. Enumerable.Range(0, count).Select(_ => Time(root, "dotnet", ["run", "-c", "Release", "--project", "src/Brello", "--"]))];
    }

    /// <summary>
    /// The one file to hand out, published as the README says for this machine into a folder of its own: with the runtime, so that
    /// the runtime's code is compiled ahead together with the game's. It is built apart too, as a self-contained build would
    /// otherwise rewrite the plain one that <c>dotnet run</c>, the tests and the tools use.
    /// </summary>
    public static List<Launch> Published(string root, int count)
    {
        string folder = Directory.CreateTempSubdirectory("brello-published-").FullName;
        try
        {
            Run(root, "dotnet", "publish", "src/Brello", "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained",
                "-p:PublishSingleFile=true", "-p:IncludeNativeLibrariesForSelfExtract=true", "-p:PublishReadyToRun=true", "-v", "quiet", "-o", folder,
                "--artifacts-path", Path.Combine(root, "artifacts", "published"));
            // It unpacks its native libraries at its first start, as it would for a player, but beside itself rather than in the
            // user's folder, so that they go with it.
            return [.. Enumerable.Range(0, count).Select(_ => Time(root, Path.Combine(folder, "brello"), [], unpackInto: Path.Combine(folder, "unpacked")))];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static Launch Time(string root, string program, string[] arguments, string? unpackInto = null)
    {
        string profile = Directory.CreateTempSubdirectory("brello-launch-").FullName;
        try
        {
            var start = new ProcessStartInfo(program, [.. arguments, "--profile", profile])
            {
                WorkingDirectory = root,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            if (unpackInto != null)
                start.Environment["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = unpackInto;
            var launched = DateTime.UtcNow;
            long began = Stopwatch.GetTimestamp();
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
            string log = Path.Combine(profile, "brello.log");
            while (!Read(log).Contains(PlayableLine, StringComparison.Ordinal))
            {
                if (process.HasExited)
                    throw new InvalidOperationException($"The game ended with {process.ExitCode} before it was playable: {process.StandardError.ReadToEnd()}");
                if (Stopwatch.GetElapsedTime(began) > Patience)
                    throw new TimeoutException($"The game was not playable within {Patience.TotalSeconds} s.");
                Thread.Sleep(5);
            }
            double seconds = Stopwatch.GetElapsedTime(began).TotalSeconds;
            long peak = PeakMegabytes(Game(process));
            var stages = Stages(log, launched);
            Stop(process);
            Console.Error.WriteLine($"Launched {Path.GetFileName(program)} in {seconds:0.00} s: "
                + string.Join(", ", stages.Select(stage => $"{stage.Key} {stage.Value:0.000}")));
            return new Launch(Math.Round(seconds, 2), peak, stages);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    static string Read(string log)
    {
        if (!File.Exists(log))
            return "";
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    /// <summary>The game writes its moments at the end of the frame that made it playable, so the line is waited for a little.</summary>
    static Dictionary<string, double> Stages(string log, DateTime launched)
    {
        var waited = Stopwatch.StartNew();
        string? line;
        while ((line = Read(log).Split('\n').FirstOrDefault(text => text.Contains(StagesLine, StringComparison.Ordinal))) == null)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(5))
                return [];
            Thread.Sleep(5);
        }
        double from = (launched - DateTime.UnixEpoch).TotalMilliseconds;
        return line[(line.IndexOf(StagesLine, StringComparison.Ordinal) + StagesLine.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => Math.Round((double.Parse(pair[1], CultureInfo.InvariantCulture) - from) / 1000, 3));
    }

    /// <summary><c>dotnet run</c> starts the game as a child of its own; the game is the one that holds most memory.</summary>
    static int Game(Process process)
    {
        int game = process.Id;
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), out int id) && ParentOf(id) == process.Id)
                game = id;
        }
        return game;
    }

    static int ParentOf(int id)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{id}/stat");
            return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>The most memory the process has held, from the kernel's own count.</summary>
    static long PeakMegabytes(int id)
    {
        try
        {
            var line = File.ReadLines($"/proc/{id}/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line == null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) >> 10;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    // SIGTERM, so that the game pauses and saves as it would for a player; its child, if any, goes with it.
    static void Stop(Process process)
    {
        int game = Game(process);
        foreach (int id in game == process.Id ? [game] : new[] { game, process.Id })
            Process.Start("kill", ["-TERM", id.ToString()])?.WaitForExit();
        if (!process.WaitForExit(10_000))
            process.Kill(entireProcessTree: true);
    }

    static void Run(string root, string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { WorkingDirectory = root, RedirectStandardOutput = true })
            ?? throw new InvalidOperationException($"{program} did not start.");
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {output}");
    }
}
