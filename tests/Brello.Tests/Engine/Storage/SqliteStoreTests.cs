namespace Brello.Tests.Engine.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly List<string> warnings = [];

    string File => Path.Combine(folder, "preferences.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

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

        string aside = Assert.Single(Directory.GetFiles(folder), path => System.IO.File.ReadAllText(path) == Damage);
        Assert.Contains(Path.GetFileName(aside), Assert.Single(warnings));
        Run(preferences => Assert.Equal(2, preferences.GetInt("level")));
    }

    void Run(Action<Preferences> use)
    {
        using var store = new SqliteStore(File, warnings.Add);
        using var stage = new Driver(store: store);
        use(Preferences.Current);
        stage.Step();
    }
}
