using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Brello.Rendering;

/// <summary>
/// Counts presses of the left button as the window system delivers them. Raylib keeps only the state after each batch of
/// events, so a press and a release in one batch, as a touchpad tap or a scripted click sends them, would never be seen.
/// Its window library is linked in without exports, so the hook is found by name in the library's own symbol table;
/// where that fails, input falls back to the state alone.
/// </summary>
static unsafe class ButtonEdges
{
    const int LeftButton = 0;
    const int Press = 1;

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> next;
    static int presses;

    public static bool IsHooked { get; private set; }

    /// <summary>Call once the window is open.</summary>
    public static void Hook()
    {
        if (IsHooked || !OperatingSystem.IsLinux())
            return;

        try
        {
            if (LibraryFile() is not { } file || !NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out nint library))
                return;

            var symbols = LocalSymbols(file, "PollInputEvents", "glfwSetMouseButtonCallback");
            if (symbols.Count < 2)
                return;

            nint loadedAt = NativeLibrary.GetExport(library, "PollInputEvents") - (nint)symbols["PollInputEvents"];
            var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
                delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadedAt + (nint)symbols["glfwSetMouseButtonCallback"]);
            next = setCallback((nint)Raylib.GetWindowHandle(), &OnButton);
            IsHooked = next != null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or EntryPointNotFoundException)
        {
            Log.Warning($"Quick taps may be missed, as the window's button events could not be followed: {exception.Message}");
        }
    }

    /// <summary>The presses since the last call.</summary>
    public static int TakePresses() => Interlocked.Exchange(ref presses, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press)
            presses++;
        next(window, button, action, mods);
    }

    static string? LibraryFile() => File.ReadLines("/proc/self/maps")
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(fields => fields.Length >= 6 && Path.GetFileName(fields[5]).StartsWith($"lib{Raylib.NativeLibName}.so", StringComparison.Ordinal))
        .Select(fields => fields[5]).FirstOrDefault();

    /// <summary>The values of the named symbols in an ELF file's full symbol table.</summary>
    static Dictionary<string, ulong> LocalSymbols(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] elf = File.ReadAllBytes(path);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[4] != 2)
            return found;

        long sections = BitConverter.ToInt64(elf, 0x28);
        int size = BitConverter.ToUInt16(elf, 0x3A), count = BitConverter.ToUInt16(elf, 0x3C);
        for (int i = 0; i < count; i++)
        {
            long header = sections + (long)i * size;
            if (BitConverter.ToUInt32(elf, (int)header + 4) != 2)
                continue;

            long table = BitConverter.ToInt64(elf, (int)header + 0x18), length = BitConverter.ToInt64(elf, (int)header + 0x20);
            long strings = BitConverter.ToInt64(elf, (int)(sections + BitConverter.ToUInt32(elf, (int)header + 0x28) * (long)size) + 0x18);
            for (long symbol = table; symbol + 24 <= table + length; symbol += 24)
            {
                int start = (int)(strings + BitConverter.ToUInt32(elf, (int)symbol));
                int end = Array.IndexOf(elf, (byte)0, start);
                string name = Encoding.ASCII.GetString(elf, start, end - start);
                if (names.Contains(name))
                    found[name] = BitConverter.ToUInt64(elf, (int)symbol + 8);
            }
        }
        return found;
    }
}
