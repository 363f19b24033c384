/*
 * Builds trials that spoil a save file on disk and check what the game makes of it. Each works in
 * a temporary folder of its own, does harm to the bytes, the log, the path or the lock file, then
 * opens the result through SqliteStore or ProfileFolder. It hands back one sentence for each
 * fault, so an empty sequence means that nothing was found wrong. Raw bytes are changed only while
 * no store has them open, and copies that stand for a killed game are taken while one still does.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Brello.Playtest.Trials;

/// <summary>
/// Damage done to the save file itself, on the real profile format: a spoilt page, a spoilt or lost log of recent writes,
/// a value that is not text, a file that cannot be written or is held by another copy. Each counts what was lost.
/// </summary>
public static class FileTrials
{
    /// <summary>
    /// Offsets into the file are worked out from this size, which is SQLite's default; the file's
    /// header is not consulted, so a store with other pages would be damaged in the wrong places.
    /// </summary>
    const int PageSize = 4096;

    public static IEnumerable<Trial> All(LivedInProfile profile)
    {
        using (var folder = new ProfileFile(profile))
        {
            // This first file serves only to find which pages are worth damaging. Each trial
            // writes its own from the same profile and relies on the pages falling in the same
            // places.
            foreach (var (page, kind) in folder.Pages())
                yield return new Trial($"save file with its {kind} page {page} damaged", () => WithDamagedPage(profile, page));
        }
        yield return new Trial("save file with a value that is not text", () => WithBlob(profile));
        yield return new Trial("save file with a damaged log of recent writes", () => WithDamagedLog(profile));
        yield return new Trial("save file whose log is lost after a pause", () => WithLostLog(profile));
        yield return new Trial("save file that cannot be written", () => Refused(profile, LockAgainstWriting, "cannot be written"));
        yield return new Trial("save file that is a folder", () => Refused(profile, path => Directory.CreateDirectory(path), "is a folder"));
        yield return new Trial("lock file deleted under a running copy", () => WithLockDeleted(profile));
    }

    static IEnumerable<string> WithDamagedPage(LivedInProfile profile, int page)
    {
        using var folder = new ProfileFile(profile);
        byte[] bytes = File.ReadAllBytes(folder.Path);
        // Pages count from zero here, so page 2 is spoilt from byte 8192 to 8255, its type byte
        // included. On page 0 SQLite's 100-byte file header would be spared.
        Array.Fill(bytes, (byte)0x5A, page * PageSize + (page == 0 ? 100 : 0), 64);
        File.WriteAllBytes(folder.Path, bytes);

        // What should survive: every value that a plain lookup by key can still read of the damaged file.
        var readable = ReadableByKey(folder.Path, profile.Texts.Keys);
        var warnings = new List<string>();
        // Opened only once the readable values are known, since a store that finds damage is
        // expected to move the file aside.
        using var store = new SqliteStore(folder.Path, warnings.Add);
        var carried = store.Load();
        int lost = readable.Count(entry => carried.GetValueOrDefault(entry.Key) != entry.Value);
        if (lost > 0)
            yield return $"{lost} of {readable.Count} readable values were lost";
        if (!store.WasDamaged && readable.Count < profile.Texts.Count)
            yield return "the damage went unnoticed";
        if (store.WasDamaged && !File.Exists(folder.Path + ".damaged"))
            yield return "the damaged file was not set aside";
        Console.Error.WriteLine($"  {carried.Count} of {profile.Texts.Count} values carried over, {readable.Count} readable by key");

        // Faults are excused for values that did not come through whole. The space after the key
        // keeps a lost "Skin" from excusing a fault about "SkinSave".
        var damaged = profile.Texts.Keys.Where(key => carried.GetValueOrDefault(key) != profile.Texts[key]).ToHashSet();
        using var game = profile.Open(store);
        foreach (string fault in profile.Examine(game).Where(fault => !damaged.Any(key => fault.StartsWith(key + " ", StringComparison.Ordinal))))
            yield return fault;
    }

    static IEnumerable<string> WithBlob(LivedInProfile profile)
    {
        using var folder = new ProfileFile(profile);
        byte[] blob = [0x7B, 0xFF, 0xFE, 0x00, 0x22, 0x7D];
        Execute(folder.Path, "UPDATE preferences SET value = $blob WHERE key = 'SkinSave'", ("$blob", blob));

        var warnings = new List<string>();
        using (var store = new SqliteStore(folder.Path, warnings.Add))
        {
            using var game = profile.Open(store);
            foreach (string fault in profile.Examine(game, "SkinSave"))
                yield return fault;
        }
        // A missing row gives null and a text value gives a string; both fail the pattern, so only
        // the very same bytes pass.
        if (Scalar(folder.Path, "SELECT value FROM preferences WHERE key = 'damaged/SkinSave'") is not byte[] kept || !kept.SequenceEqual(blob))
            yield return "the bytes were not kept aside as they were";
        if (!warnings.Exists(line => line.Contains("SkinSave")))
            yield return "nothing was logged";
    }

    /// <summary>Writes arrive in turns, as they do in play; a copy taken while the store is open is what a kill leaves.</summary>
    static IEnumerable<string> WithDamagedLog(LivedInProfile profile)
    {
        using var folder = new ProfileFile(profile);
        string copy = folder.Path + ".copy";
        using (var store = new SqliteStore(folder.Path, _ => { }))
        {
            // One commit for each value fills the log with separate transactions. The added space
            // makes each text differ from the one already in the file, so that a write rolled back
            // can be told.
            foreach (var (key, text) in profile.Texts)
                store.Commit(new Dictionary<string, string?> { [key] = text + " " });
            // Copied before the store closes, since SQLite normally folds the log into the file
            // and deletes it when the last connection goes.
            foreach (string suffix in (string[])["", "-wal"])
                File.Copy(folder.Path + suffix, copy + suffix);
        }
        byte[] log = File.ReadAllBytes(copy + "-wal");
        // Byte 256 lies in the first frame's page data: 32 bytes of log header, 24 of frame
        // header, then 200 in. Frame checksums run on from one another, so SQLite's recovery stops
        // at the first that fails and drops the frames after it too.
        log[32 + 24 + 200] ^= 0xFF;
        File.WriteAllBytes(copy + "-wal", log);

        var warnings = new List<string>();
        using var reopened = new SqliteStore(copy, warnings.Add);
        int reverted = profile.Texts.Count(entry => reopened.Load().GetValueOrDefault(entry.Key) != entry.Value + " ");
        Console.Error.WriteLine($"  {reverted} of {profile.Texts.Count} writes after the damage were lost with the log");
        if (!warnings.Exists(line => line.Contains("-wal")))
            yield return $"{reverted} writes were rolled back without a word";
    }

    /// <summary>After a pause the log holds nothing that the file lacks, so losing it costs only what came since.</summary>
    static IEnumerable<string> WithLostLog(LivedInProfile profile)
    {
        using var folder = new ProfileFile(profile);
        Dictionary<string, string> atPause;
        using (var store = new SqliteStore(folder.Path, _ => { }))
        {
            using var game = profile.Open(store);
            game.RunUntilPlayable();
            game.Run(5);
            game.Stage.SetPaused(true);
            atPause = game.Stage.Preferences.Keys.ToDictionary(key => key, key => game.Stage.Preferences.GetString(key));
            // Only the main file is copied, and while the store is open: closing it could move the
            // log into the file and hide a loss.
            File.Copy(folder.Path, folder.Path + ".copy");
        }

        using var reopened = new SqliteStore(folder.Path + ".copy", _ => { });
        int lost = atPause.Count(entry => reopened.Load().GetValueOrDefault(entry.Key) != entry.Value);
        if (lost > 0)
            yield return $"{lost} of {atPause.Count} values saved before the pause were lost with the log";
    }

    /// <summary>
    /// Not an iterator, so the attribute is cleared and the folder deleted before the answer is
    /// returned. Exceptions other than StoreRefusedException go through to the caller.
    /// </summary>
    static IEnumerable<string> Refused(LivedInProfile profile, Action<string> spoil, string words)
    {
        using var folder = new ProfileFile(profile, write: false);
        spoil(folder.Path);
        try
        {
            new SqliteStore(folder.Path, _ => { }).Dispose();
            return ["it opened"];
        }
        catch (StoreRefusedException refusal)
        {
            bool isSentence = refusal.Message.Contains(folder.Path) && refusal.Message.Contains(words) && refusal.Message.EndsWith('.')
                && !refusal.Message.Contains('\n');
            return isSentence ? [] : [$"the refusal was \"{refusal.Message}\""];
        }
        finally
        {
            // The immutable attribute must go before the folder is disposed, or the file in it
            // could not be deleted.
            if (Environment.UserName == "root")
                Process.Start("chattr", ["-i", folder.Path])?.WaitForExit();
        }
    }

    static IEnumerable<string> WithLockDeleted(LivedInProfile profile)
    {
        using var folder = new ProfileFile(profile);
        string profilePath = System.IO.Path.GetDirectoryName(folder.Path)!;
        using var first = new ProfileFolder(profilePath);
        using var firstStore = first.OpenStore(_ => { });
        // On Unix this removes only the name: a first copy that holds the file open keeps it,
        // while a second would create a new one and could lock that freely. The refusal must then
        // rest on more than a lock on this file.
        File.Delete(System.IO.Path.Combine(profilePath, "brello.lock"));
        try
        {
            using var second = new ProfileFolder(profilePath);
            using var secondStore = second.OpenStore(_ => { });
            return ["a second copy opened the save"];
        }
        catch (CannotStartException refusal)
        {
            return refusal.Message.Contains("already running") ? [] : [$"the refusal was \"{refusal.Message}\""];
        }
    }

    /// <summary>A plain user is stopped by the mode; the super-user only by the immutable attribute.</summary>
    static void LockAgainstWriting(string path)
    {
        // Makes a working store first, so that what is refused is a valid file and not a missing
        // one.
        new SqliteStore(path, _ => { }).Dispose();
        if (OperatingSystem.IsWindows())
            return;

        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        if (Environment.UserName == "root")
            Process.Start("chattr", ["+i", path])?.WaitForExit();
    }

    /// <summary>
    /// Asks for each key by itself, so that a spoilt page costs only the keys whose lookup passes
    /// through it. Keys that raise an error, are absent or hold no text are left out.
    /// </summary>
    static Dictionary<string, string> ReadableByKey(string path, IEnumerable<string> keys)
    {
        var readable = new Dictionary<string, string>();
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        foreach (string key in keys)
        {
            try
            {
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT value FROM preferences WHERE key = $key";
                command.Parameters.AddWithValue("$key", key);
                if (command.ExecuteScalar() is string value)
                    readable[key] = value;
            }
            catch (SqliteException)
            {
            }
        }
        return readable;
    }

    static void Execute(string path, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    static object? Scalar(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>A profile folder of its own holding the lived-in profile as the game stores it, with every value in the file itself.</summary>
    sealed class ProfileFile : IDisposable
    {
        readonly string folder = Directory.CreateTempSubdirectory("brello-trial-").FullName;

        public ProfileFile(LivedInProfile profile, bool write = true)
        {
            Path = System.IO.Path.Combine(folder, "preferences.db");
            if (!write)
                return;

            // Disposed as the constructor ends, which lets SQLite fold its log into the file, so
            // that the raw bytes read later hold all the values.
            using var store = new SqliteStore(Path, _ => { });
            store.Commit(profile.Texts.ToDictionary(entry => entry.Key, entry => (string?)entry.Value));
        }

        public string Path { get; }

        /// <summary>The pages that hold the table or its index, by the kind that their first byte gives.</summary>
        public IEnumerable<(int Page, string Kind)> Pages()
        {
            byte[] bytes = File.ReadAllBytes(Path);
            // Page 0 is skipped, as it begins with the file header instead of a type byte. A file
            // of 20480 bytes gives pages 1 to 4.
            for (int page = 1; page < bytes.Length / PageSize; page++)
            {
                string? kind = bytes[page * PageSize] switch { 0x0D => "table", 0x05 => "table interior", 0x0A or 0x02 => "index", _ => null };
                if (kind != null)
                    yield return (page, kind);
            }
        }

        /// <summary>
        /// Takes the copies, logs and set-aside files along. The trials declare this before their
        /// stores, so it is disposed after them.
        /// </summary>
        public void Dispose() => Directory.Delete(folder, recursive: true);
    }
}
