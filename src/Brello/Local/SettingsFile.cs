using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brello.Local;

/// <summary>
/// Reads a settings file that may have been replaced by anything: a pipe that never ends, a device, a huge file.
/// Only a regular file of a size that no real settings file reaches is read; anything else is passed over with its reason.
/// </summary>
public static class SettingsFile
{
    public const int MostBytes = 1 << 20;

    /// <summary>The file's text; null when there is none, or when it was passed over and <paramref name="warn"/> was told why.</summary>
    public static string? Read(string? path, Action<string> warn)
    {
        if (path == null || !File.Exists(path))
            return null;

        try
        {
            using var stream = Open(path);
            if (!stream.CanSeek)
                return PassOver("it is not a regular file");
            if (stream.Length > MostBytes)
                return PassOver($"it is larger than {MostBytes >> 20} MB");

            // A device can claim to be empty and still never run dry, so the reading stops just past the limit whatever it claims.
            var text = new MemoryStream();
            byte[] chunk = new byte[64 << 10];
            for (int got; text.Length <= MostBytes && (got = stream.Read(chunk)) > 0;)
                text.Write(chunk, 0, got);
            return text.Length > MostBytes ? PassOver($"it is larger than {MostBytes >> 20} MB") : Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return PassOver($"it cannot be read: {exception.Message}");
        }

        string? PassOver(string reason)
        {
            warn($"{path} is passed over, as {reason}.");
            return null;
        }
    }

    /// <summary>Opening a pipe waits for a writer that may never come, so on Unix the file is opened without waiting.</summary>
    static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.OpenRead(path);

        int descriptor = OpenWithoutWaiting(path, OperatingSystem.IsLinux() ? LinuxNonBlocking : BsdNonBlocking);
        if (descriptor < 0)
            throw new IOException($"error {Marshal.GetLastPInvokeError()} on opening it");
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    const int LinuxNonBlocking = 0x800;
    const int BsdNonBlocking = 0x4;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int OpenWithoutWaiting([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
