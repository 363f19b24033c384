using System.Text;
using Microsoft.Data.Sqlite;

namespace Brello.Engine.Storage;

/// <summary>
/// Everything that can still be read of a preferences table. A damaged page stops a plain scan, but the rows past it can
/// be reached by rowid, from the other end, or by key through the index, so each way is tried and what any of them reads is kept.
/// </summary>
sealed class Salvage
{
    const string Index = "sqlite_autoindex_preferences_1";

    readonly SqliteConnection connection;

    public Salvage(SqliteConnection connection)
    {
        this.connection = connection;
        ScanByRowid(ascending: true);
        if (Fault == null)
            return;

        ScanByRowid(ascending: false);
        foreach (string key in KeysFromIndex().Where(key => !Values.ContainsKey(key)))
            ReadByKey(key);
    }

    public Dictionary<string, string> Values { get; } = [];

    /// <summary>The keys of values that are bytes and not text. They cannot pass through a text unchanged.</summary>
    public HashSet<string> Blobs { get; } = [];

    /// <summary>The first damage met; null when none was.</summary>
    public string? Fault { get; private set; }

    /// <summary>Reads rows in rowid order. After a damaged stretch it seeks ever further on, until a row reads again.</summary>
    void ScanByRowid(bool ascending)
    {
        long from = ascending ? long.MinValue : long.MaxValue, step = 1;
        for (int tries = 0; tries < 200; tries++)
        {
            try
            {
                using var command = connection.CreateCommand();
                command.CommandText = ascending
                    ? "SELECT rowid, key, value, typeof(value) = 'blob' FROM preferences WHERE rowid > $from AND key NOT NULL AND value NOT NULL ORDER BY rowid"
                    : "SELECT rowid, key, value, typeof(value) = 'blob' FROM preferences WHERE rowid < $from AND key NOT NULL AND value NOT NULL ORDER BY rowid DESC";
                command.Parameters.AddWithValue("$from", from);
                using var rows = command.ExecuteReader();
                while (rows.Read())
                {
                    (from, step) = (rows.GetInt64(0), 1);
                    if (rows.GetBoolean(3) && Text(rows.GetFieldValue<byte[]>(2)) is null)
                        Blobs.Add(rows.GetString(1));
                    else
                        Values.TryAdd(rows.GetString(1), rows.GetString(2));
                }
                return;
            }
            catch (SqliteException exception) when (IsDamage(exception))
            {
                Fault ??= exception.Message;
                if (ascending ? from > long.MaxValue - step : from < long.MinValue + step)
                    return;
                from = from == long.MinValue || from == long.MaxValue ? (ascending ? 0 : long.MaxValue - 1) : ascending ? from + step : from - step;
                step = Math.Min(step * 2, long.MaxValue / 4);
            }
        }
    }

    /// <summary>The keys that the index still lists, read from both of its ends.</summary>
    HashSet<string> KeysFromIndex()
    {
        var keys = new HashSet<string>();
        foreach (string order in (string[])["ASC", "DESC"])
        {
            try
            {
                using var command = connection.CreateCommand();
                command.CommandText = $"SELECT key FROM preferences INDEXED BY {Index} WHERE key NOT NULL ORDER BY key {order}";
                using var rows = command.ExecuteReader();
                while (rows.Read())
                    keys.Add(rows.GetString(0));
            }
            catch (SqliteException exception) when (IsDamage(exception))
            {
                Fault ??= exception.Message;
            }
        }
        return keys;
    }

    void ReadByKey(string key)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM preferences WHERE key = $key AND value NOT NULL";
            command.Parameters.AddWithValue("$key", key);
            if (command.ExecuteScalar() is string value)
                Values[key] = value;
        }
        catch (SqliteException exception) when (IsDamage(exception))
        {
        }
    }

    static string? Text(byte[] bytes)
    {
        try
        {
            return Strict.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Corrupt, not a database, or an error that the damage caused, such as a missing index.</summary>
    public static bool IsDamage(SqliteException exception) => exception.SqliteErrorCode is 1 or 11 or 26;
}
