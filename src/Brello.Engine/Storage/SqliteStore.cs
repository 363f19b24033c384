using Microsoft.Data.Sqlite;

namespace Brello.Engine.Storage;

/// <summary>
/// Preferences in one SQLite file, held by this process alone for as long as it is open.
/// A damaged file is set aside, and every value that can still be read of it is carried over.
/// </summary>
public sealed class SqliteStore : IPreferenceStore, IDisposable
{
    const int Busy = 5;
    const int Locked = 6;
    const int ReadOnly = 8;
    const int DiskError = 10;
    const int Full = 13;
    const int CannotOpen = 14;

    readonly string path;
    readonly Action<string> warn;
    readonly Dictionary<string, string> loaded = [];
    SqliteConnection connection;

    /// <exception cref="StoreRefusedException">The file is in use, cannot be written, or is not a file.</exception>
    /// <exception cref="IOException">The file can be neither opened nor made.</exception>
    public SqliteStore(string path, Action<string> warn)
    {
        this.path = path;
        this.warn = warn;
        if (Directory.Exists(path))
            throw new StoreRefusedException($"The save file {path} is a folder, not a file.");
        if (File.Exists(path) && new FileInfo(path).Length == 0)
            warn($"The save file {path} is empty (0 bytes), so the game starts afresh.");

        connection = NewConnection();
        try
        {
            var damage = TryRead();
            if (damage != null)
                StartAfresh(damage);
            Checkpoint();
            ProveWritable();
        }
        catch (SqliteException exception)
        {
            connection.Dispose();
            throw Refusal(exception) ?? new IOException(exception.Message, exception);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Whether what was stored had to be set aside as damaged at opening.</summary>
    public bool WasDamaged { get; private set; }

    public IReadOnlyDictionary<string, string> Load() => loaded;

    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var (key, value) in changes)
            {
                using var command = connection.CreateCommand();
                command.CommandText = value == null
                    ? "DELETE FROM preferences WHERE key = $key"
                    : "INSERT OR REPLACE INTO preferences(key, value) VALUES ($key, $value)";
                command.Parameters.AddWithValue("$key", key);
                command.Parameters.AddWithValue("$value", value ?? "");
                command.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (SqliteException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>Copies the log of recent writes into the file itself, so that losing the log loses at most what came since.</summary>
    public void Checkpoint()
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            using var result = command.ExecuteReader();
            if (result.Read() && result.GetInt32(0) != 0)
                warn("The saved data could not be checkpointed, and will be at the next pause.");
        }
        catch (SqliteException exception)
        {
            warn($"The saved data could not be checkpointed: {exception.Message}");
        }
    }

    public void Dispose() => connection.Dispose();

    // Exclusive locking holds the file itself for as long as it is open, so a second copy cannot share it whatever is deleted.
    // It waits a moment, as a copy that is closing may still hold it.
    SqliteConnection NewConnection()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 2 }.ToString());
        connection.Open();
        Scalar(connection, "PRAGMA locking_mode = EXCLUSIVE");
        return connection;
    }

    /// <summary>Reads every value; null when all went well, or else what was wrong.</summary>
    string? TryRead()
    {
        try
        {
            NoteUnreplayedLog();
            Scalar(connection, "PRAGMA journal_mode = WAL");
            Scalar(connection, "PRAGMA synchronous = NORMAL");
            Scalar(connection, "CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
            Scalar(connection, "BEGIN EXCLUSIVE; COMMIT");
        }
        catch (SqliteException exception) when (Salvage.IsDamage(exception))
        {
            return exception.Message;
        }

        var salvage = new Salvage(connection);
        foreach (var (key, value) in salvage.Values)
            loaded[key] = value;

        // A damaged page above the leaves hides them from every query, but the leaves themselves may be whole.
        if (salvage.Fault != null)
        {
            foreach (var (key, value) in RawPages.Rows(path))
                loaded.TryAdd(key, value);
        }
        if (salvage.Fault == null)
            SetAside(salvage.Blobs);
        return salvage.Fault ?? (Scalar(connection, "PRAGMA quick_check") is "ok" ? null : "it fails its own check");
    }

    void StartAfresh(string damage)
    {
        WasDamaged = true;
        connection.Dispose();
        string aside = path + ".damaged";
        for (int copy = 2; File.Exists(aside); copy++)
            aside = $"{path}.damaged-{copy}";
        foreach (string suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        warn($"The saved data was damaged ({damage}). It is kept as {aside}; {loaded.Count} values could be carried over.");

        connection = NewConnection();
        if (TryRead() is { } fault)
            throw new IOException($"{path} cannot be made: {fault}");
        Commit(loaded.ToDictionary(pair => pair.Key, pair => (string?)pair.Value));
    }

    /// <summary>Moves values that are not text to keys of their own inside the file, so that they are kept byte for byte.</summary>
    void SetAside(IEnumerable<string> blobs)
    {
        foreach (string key in blobs)
        {
            string aside = "damaged/" + key;
            for (int copy = 2; loaded.ContainsKey(aside) || HasKey(aside); copy++)
                aside = $"damaged/{key}/{copy}";

            using var command = connection.CreateCommand();
            command.CommandText = """
                BEGIN;
                INSERT INTO preferences(key, value) SELECT $aside, value FROM preferences WHERE key = $key;
                DELETE FROM preferences WHERE key = $key;
                COMMIT;
                """;
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$aside", aside);
            command.ExecuteNonQuery();
            WasDamaged = true;
            warn($"The stored value \"{key}\" is not text. It is kept as \"{aside}\" and starts afresh.");
        }
    }

    bool HasKey(string key)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM preferences WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() != null;
    }

    /// <summary>A file that opens read-only, or a full disk, would otherwise let the game play on and keep nothing.</summary>
    void ProveWritable() => Scalar(connection, "BEGIN IMMEDIATE; PRAGMA user_version = 1; COMMIT");

    /// <summary>SQLite replays a log quietly and drops what it cannot check, so a log it ignored is noticed here.</summary>
    void NoteUnreplayedLog()
    {
        if (WalFrames.HasDroppedFrames(path + "-wal"))
            warn($"The log of recent saves ({Path.GetFileName(path)}-wal) is damaged, so the changes written after the damage are lost.");
    }

    StoreRefusedException? Refusal(SqliteException exception) => exception.SqliteErrorCode switch
    {
        Busy or Locked => new StoreRefusedException($"The save file {path} is in use by another program.", inUse: true),
        ReadOnly or DiskError or CannotOpen => new StoreRefusedException($"The save file {path} cannot be written."),
        Full => new StoreRefusedException($"The save file {path} cannot be written, as the disk is full."),
        _ => null,
    };

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
