namespace Brello;

/// <summary>A reason not to start, in one sentence for the player.</summary>
public sealed class CannotStartException(string message) : Exception(message);

/// <summary>
/// The folder of one player's saves, settings and logs, held against a second copy of the game. The lock file guards the
/// files beside the save; the save itself is held by its store, so that deleting the lock file cannot let two copies share it.
/// </summary>
public sealed class ProfileFolder : IDisposable
{
    readonly FileStream claim;

    /// <exception cref="CannotStartException">The folder cannot be written, or is in use.</exception>
    public ProfileFolder(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(path);
            // The system drops the lock with the process, so a crash leaves nothing to clean up.
            claim = new FileStream(File("brello.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw InUse();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw NotWritable();
        }
    }

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Brello");

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <exception cref="CannotStartException">The save is in use, or cannot be written.</exception>
    public SqliteStore OpenStore(Action<string> warn)
    {
        try
        {
            return new SqliteStore(File("preferences.db"), warn);
        }
        catch (StoreRefusedException exception) when (exception.InUse)
        {
            throw InUse();
        }
        catch (StoreRefusedException exception)
        {
            throw new CannotStartException(exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw NotWritable();
        }
    }

    public void Dispose() => claim.Dispose();

    // EWOULDBLOCK on Linux and on macOS, and ERROR_SHARING_VIOLATION on Windows.
    static bool IsSharingViolation(IOException exception) => exception.HResult is 11 or 35 or unchecked((int)0x80070020);

    CannotStartException InUse() => new($"Brello is already running on the profile {Path}.");

    CannotStartException NotWritable() => new($"The profile folder {Path} cannot be written.");
}
