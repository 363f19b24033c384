using System.Runtime.InteropServices;

namespace Brello;

/// <summary>
/// Opening the window loads the system's OpenGL libraries and its Mesa driver, which with the compiler it brings is over a
/// hundred megabytes to map and link: some 40 ms of the window's opening on this kind of machine. Loaded here on another
/// thread as the process starts, they are found loaded when the window asks for them.
/// </summary>
static class DriversAhead
{
    // Mesa's drivers are one library under many names, so the software one, which every Mesa has, brings the code of them all.
    static readonly string[] Folders = [$"/usr/lib/{Triplet}/dri", "/usr/lib64/dri", "/usr/lib/dri"];

    static string Triplet => RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "aarch64-linux-gnu" : "x86_64-linux-gnu";

    public static void Load(LaunchStages stages)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Task.Run(() =>
        {
            // One that is missing is left to the window, which reports what it cannot open.
            foreach (string library in (string[])["libGLX.so.0", "libGLX_mesa.so.0"])
                NativeLibrary.TryLoad(library, out _);
            if (Folders.Select(folder => Path.Combine(folder, "swrast_dri.so")).FirstOrDefault(File.Exists) is { } driver)
                NativeLibrary.TryLoad(driver, out _);
            stages.Mark("drivers");
        });
    }
}
