using Microsoft.Data.Sqlite;

namespace Brello.Engine.Storage;

/// <summary>Preferences in one SQLite file. A damaged file is set aside, and what can still be read of it is carried over.</summary>
public sealed class SqliteStore : IPreferenceStore, IDisposable
{
    const int Corrupt = 11;
    const int NotADatabase = 26;
    const int WrongShape = 1;

    readonly string path;
    readonly Dictionary<string, string> loaded = [];
    SqliteConnection connection;

    /// <exception cref="IOException">The file can be neither opened nor made.</exception>
    public SqliteStore(string path, Action<string> warn)
    {
        this.path = path;
        connection = NewConnection();
        try
        {
            if (!TryRead())
                StartAfresh(warn);
        }
        catch (SqliteException exception)
        {
            connection.Dispose();
            throw new IOException(exception.Message, exception);
        }
    }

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

    public void Dispose() => connection.Dispose();

    SqliteConnection NewConnection() => new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    bool TryRead()
    {
        try
        {
            connection.Open();
            Scalar("PRAGMA journal_mode = WAL");
            Scalar("PRAGMA synchronous = NORMAL");
            Scalar("CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
            using (var command = connection.CreateCommand())
            {
                command.CommandText = "SELECT key, value FROM preferences WHERE key NOT NULL AND value NOT NULL";
                using var rows = command.ExecuteReader();
                while (rows.Read())
                    loaded[rows.GetString(0)] = rows.GetString(1);
            }
            return Scalar("PRAGMA quick_check") is "ok";
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase or WrongShape)
        {
            return false;
        }
    }

    void StartAfresh(Action<string> warn)
    {
        connection.Dispose();
        string aside = path + ".damaged";
        for (int copy = 2; File.Exists(aside); copy++)
            aside = $"{path}.damaged-{copy}";
        foreach (string suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        warn($"The saved data was damaged. It is kept as {aside}; {loaded.Count} values could be carried over.");

        connection = NewConnection();
        if (!TryRead())
            throw new IOException($"{path} cannot be made.");
        Commit(loaded.ToDictionary(pair => pair.Key, pair => (string?)pair.Value));
    }

    object? Scalar(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
