/*
 * Exercises SqliteStore on real files in a temporary folder: damaged pages, values that are not
 * text, paths that cannot be written and the write-ahead log. Run opens a store with a driver,
 * works on Preferences.Current and closes both, so a later Run reads what reached the disk. The
 * damage tests write raw bytes or SQL to the file first, then open the store and check what it
 * kept. The stores of one test report into one warnings list, so Assert.Single counts over every
 * opening so far.
 */
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Brello.Tests.Engine.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    /// <summary>
    /// Turns page numbers into byte offsets, so it must equal the page size of the databases the
    /// store creates, or the damage lands elsewhere.
    /// </summary>
    const int PageSize = 4096;

    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly List<string> warnings = [];

    /// <summary>
    /// Hides System.IO.File inside this class, which is why file calls spell out the namespace.
    /// </summary>
    string File => Path.Combine(folder, "preferences.db");

    public void Dispose()
    {
        // The immutable attribute set by LockAgainstWriting holds even for root, so it must come
        // off before the folder can be deleted.
        if (Environment.UserName == "root")
            Process.Start("chattr", ["-i", File])?.WaitForExit();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void WhatOneRunWritesTheNextReads()
    {
        Run(preferences =>
        {
            preferences.SetString("name", "Mochi 'the' \"cat\"");
            preferences.SetInt("level", 3);
        });

        Run(preferences => Assert.Equal(("Mochi 'the' \"cat\"", 3), (preferences.GetString("name"), preferences.GetInt("level"))));
        Assert.Empty(warnings);
    }

    [Fact]
    public void ADamagedDatabaseIsSetAsideWholeAndNamed()
    {
        const string Damage = "This was a database once, and it is a good deal longer than the header of one would be, so it cannot pass for empty.";
        System.IO.File.WriteAllText(File, Damage);

        Run(preferences => preferences.SetInt("level", 2));

        // Looked up by its content, so the test does not depend on the name the store picks; the
        // warning must then give that name.
        string aside = Assert.Single(Directory.GetFiles(folder), path => System.IO.File.ReadAllText(path) == Damage);
        Assert.Contains(Path.GetFileName(aside), Assert.Single(warnings));
        Run(preferences => Assert.Equal(2, preferences.GetInt("level")));
    }

    [Theory]
    [InlineData("the leaf of one value", 18)]
    [InlineData("the root of the table", 19)]
    [InlineData("the root of the index", 19)]
    public void EveryValueThatCanStillBeReadOutlivesADamagedPage(string page, int carried)
    {
        // A value this long fills a page of its own, so one damaged leaf costs exactly one value.
        var written = Enumerable.Range(0, 19).ToDictionary(i => $"record {i}", i => $"{i}:" + new string((char)('a' + i), 3000));
        Run(preferences =>
        {
            foreach (var (key, value) in written)
                preferences.SetString(key, value);
        });
        byte[] file = System.IO.File.ReadAllBytes(File);
        // Record 9 is made of the tenth letter, so "9:jjjj" occurs in its value alone. SQLite
        // counts pages from 1, so a root page number loses one to become an index into the file.
        int damaged = page switch
        {
            "the leaf of one value" => Encoding.UTF8.GetString(file).IndexOf("9:jjjj", StringComparison.Ordinal) / PageSize,
            "the root of the table" => RootPage("table") - 1,
            _ => RootPage("index") - 1,
        };
        // Overwriting the first 64 bytes destroys the page's header while the rest of the file
        // stays as it was.
        Array.Fill(file, (byte)0x5A, damaged * PageSize, 64);
        System.IO.File.WriteAllBytes(File, file);

        using (var store = new SqliteStore(File, warnings.Add))
        {
            Assert.True(store.WasDamaged);
            // Losing a leaf costs record 9 and leaves 18. Losing either root must cost nothing, so
            // the values have to be found without it.
            Assert.Equal(carried, store.Load().Count);
            Assert.All(store.Load(), entry => Assert.Equal(written[entry.Key], entry.Value));
        }
        Assert.Equal(file, System.IO.File.ReadAllBytes(File + ".damaged"));
        Assert.Contains($"{carried} values could be carried over", Assert.Single(warnings));
    }

    /// <summary>
    /// Asks SQLite's own schema table where the table or its index begins. Without pooling the
    /// connection lets go of the file on return, before the test rewrites it.
    /// </summary>
    int RootPage(string type)
    {
        using var connection = new SqliteConnection($"Data Source={File};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT rootpage FROM sqlite_schema WHERE type = '{type}' AND tbl_name = 'preferences'";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void AValueThatIsNotTextIsSetAsideByteForByte()
    {
        byte[] bytes = [0x7B, 0xFF, 0x00, 0xC3, 0x28, 0x7D];
        using (var connection = new SqliteConnection($"Data Source={File};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = """
                CREATE TABLE preferences(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);
                INSERT INTO preferences VALUES ('SkinSave', $bytes), ('gems', '4');
                """;
            // A byte array is bound as a blob, and a TEXT column keeps a blob unconverted, so
            // these exact bytes reach the file.
            command.Parameters.AddWithValue("$bytes", bytes);
            command.ExecuteNonQuery();
        }

        using (var store = new SqliteStore(File, warnings.Add))
        {
            Assert.True(store.WasDamaged);
            Assert.Equal(["gems"], store.Load().Keys);
        }

        using var check = new SqliteConnection($"Data Source={File};Pooling=False");
        check.Open();
        using var read = check.CreateCommand();
        // Load leaves this row out, so it is read by plain SQL: the bytes must have moved to a key
        // with the prefix damaged/.
        read.CommandText = "SELECT value FROM preferences WHERE key = 'damaged/SkinSave'";
        Assert.Equal(bytes, (byte[]?)read.ExecuteScalar());
        Assert.Contains("damaged/SkinSave", Assert.Single(warnings));
    }

    [Fact]
    public void ASecondStoreOnTheSameFileIsRefusedWhateverElseIsDeleted()
    {
        using var first = new SqliteStore(File, warnings.Add);

        var refusal = Assert.Throws<StoreRefusedException>(() => new SqliteStore(File, warnings.Add));

        Assert.True(refusal.InUse);
        // The refused attempt must not have disturbed the first store, which still has to accept a
        // write.
        first.Commit(new Dictionary<string, string?> { ["gems"] = "4" });
    }

    [Fact]
    public void AFileThatCannotHoldASaveIsRefusedInASentenceNamingIt()
    {
        Directory.CreateDirectory(File);
        var folderRefusal = Assert.Throws<StoreRefusedException>(() => new SqliteStore(File, warnings.Add));
        Assert.Equal($"The save file {File} is a folder, not a file.", folderRefusal.Message);
        Directory.Delete(File);

        // Leaves a sound database behind before the lock, so the second refusal can only come from
        // the missing right to write.
        new SqliteStore(File, warnings.Add).Dispose();
        LockAgainstWriting(File);
        var lockedRefusal = Assert.Throws<StoreRefusedException>(() => new SqliteStore(File, warnings.Add));
        Assert.Equal($"The save file {File} cannot be written.", lockedRefusal.Message);
    }

    [Fact]
    public void AnEmptyFileIsSaidToBeEmpty()
    {
        System.IO.File.WriteAllBytes(File, []);

        new SqliteStore(File, warnings.Add).Dispose();

        Assert.Contains("0 bytes", Assert.Single(warnings));
    }

    [Fact]
    public void ALogThatLosesWritesToDamageIsNamedAndAPauseLeavesNoLog()
    {
        var copy = Path.Combine(folder, "copy");
        Directory.CreateDirectory(copy);
        using (var store = new SqliteStore(File, warnings.Add))
        {
            for (int i = 0; i < 4; i++)
                store.Commit(new Dictionary<string, string?> { [$"record {i}"] = new string('x', 100) });

            // A copy taken while the game runs is what a kill would leave.
            foreach (string suffix in (string[])["", "-wal"])
                System.IO.File.Copy(File + suffix, Path.Combine(copy, "preferences.db" + suffix));
            // Must follow the copying, because a checkpoint empties the log that the copy needs.
            store.Checkpoint();
            Assert.Equal(0, new FileInfo(File + "-wal").Length);
        }
        string log = Path.Combine(copy, "preferences.db-wal");
        byte[] frames = System.IO.File.ReadAllBytes(log);
        // A log is a 32-byte header, then frames of a 24-byte header and one page each. More than
        // 12392 bytes means more than three frames.
        Assert.True(frames.Length > 32 + 3 * (24 + PageSize), "the writes should still be in the log");
        // Flips byte 156, which lies in the page of the first frame. Each frame's checksum builds
        // on the one before, so SQLite discards this frame and those after it.
        frames[32 + 24 + 100] ^= 0xFF;
        System.IO.File.WriteAllBytes(log, frames);

        new SqliteStore(Path.Combine(copy, "preferences.db"), warnings.Add).Dispose();

        Assert.Contains("preferences.db-wal", Assert.Single(warnings));
    }

    [Fact]
    public void APauseCheckpointsTheLog()
    {
        using var store = new SqliteStore(File, warnings.Add);
        using var stage = new Driver(store: store);
        Preferences.Current.SetInt("gems", 1);
        stage.Step();
        // Shows that the step put the write in the log; otherwise the zero length after the pause
        // would prove nothing.
        Assert.True(new FileInfo(File + "-wal").Length > 0);

        stage.Stage.SetPaused(true);

        Assert.Equal(0, new FileInfo(File + "-wal").Length);
    }

    /// <summary>A plain user is stopped by the mode; the super-user only by the immutable attribute.</summary>
    static void LockAgainstWriting(string path)
    {
        if (!OperatingSystem.IsLinux())
            throw Xunit.Sdk.SkipException.ForSkip("Locking a file against writing is tried on Linux.");
        System.IO.File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        if (Environment.UserName != "root")
            return;

        using var chattr = Process.Start("chattr", ["+i", path]);
        chattr?.WaitForExit();
        Assert.SkipWhen(chattr?.ExitCode != 0, "This file system cannot make a file immutable.");
    }

    /// <summary>
    /// The driver is declared last and so is disposed first, while the store is still open to take
    /// its closing writes.
    /// </summary>
    void Run(Action<Preferences> use)
    {
        using var store = new SqliteStore(File, warnings.Add);
        using var stage = new Driver(store: store);
        use(Preferences.Current);
        stage.Step();
    }
}
