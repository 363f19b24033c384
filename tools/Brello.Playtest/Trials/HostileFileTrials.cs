/*
 * Checks that the local services start in good time when a settings file has been replaced by
 * something that never ends, or is costly to read. Each trial plants one such thing in a fresh
 * folder, starts the services on another thread, and reports a fault for a hang, heavy allocation,
 * a warning count other than one, or a remote fetch that did not fail.
 */
using System.Diagnostics;
using Brello.Local;

namespace Brello.Playtest.Trials;

/// <summary>Settings files replaced by what a hostile user can put there: a pipe, an endless device, a huge file.</summary>
public static class HostileFileTrials
{
    /// <summary>
    /// Set below the 100 MB file, so that reading it whole would show. It is held against all that
    /// the process allocates in the meantime, not what it keeps.
    /// </summary>
    const long MostAllocated = 64 << 20;

    public static IEnumerable<Trial> All()
    {
        foreach (string file in (string[])["settings.json", "remote-settings.json"])
        {
            yield return new Trial($"{file} that is a pipe", () => With(file, path => Process.Start("mkfifo", [path])!.WaitForExit()));
            yield return new Trial($"{file} linked to an endless device", () => With(file, path => File.CreateSymbolicLink(path, "/dev/zero")));
            yield return new Trial($"{file} of 100 MB", () => With(file, path =>
            {
                using var huge = File.Create(path);
                huge.SetLength(100 << 20);
            }));
        }
    }

    static IEnumerable<string> With(string file, Action<string> make)
    {
        if (OperatingSystem.IsWindows())
            yield break;

        string folder = Directory.CreateTempSubdirectory("brello-trial-").FullName;
        try
        {
            make(Path.Combine(folder, file));
            using var stage = new Driver();
            var warnings = new List<string>();
            long before = GC.GetTotalAllocatedBytes(precise: true);
            // Opening a pipe that has no writer can block for good, so the start runs apart and
            // the wait below can give up on it.
            var start = Task.Run(() =>
            {
                using var services = new LocalServices(folder, warnings.Add);
                return services.RemoteConfig.Fetch(TimeSpan.Zero).IsFaulted;
            });
            if (!start.Wait(TimeSpan.FromSeconds(10)))
            {
                yield return "the services never started";
                yield break;
            }

            long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
            Console.Error.WriteLine($"  {allocated >> 10} KB allocated");
            if (allocated > MostAllocated)
                yield return $"reading it took {allocated >> 20} MB";
            var told = warnings.Concat(stage.Warnings).Where(line => line.Contains(file)).ToList();
            if (told.Count != 1)
                yield return $"it was told of in {told.Count} lines";
            if (file.StartsWith("remote", StringComparison.Ordinal) && !start.Result)
                yield return "the fetch was called a success";
        }
        finally
        {
            // Removes the link itself, not the device it leads to.
            Directory.Delete(folder, recursive: true);
        }
    }
}
