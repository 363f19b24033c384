/*
 * Checks that two writes made while the disk is full raise one warning between them, and that both
 * values come back after a restart once the disk has room again.
 */
namespace Brello.Tests.Engine.Storage;

public sealed class PreferencesTests
{
    [Fact]
    public void WritesThatCouldNotBeStoredAreWarnedOfOnceAndStoredOnClosing()
    {
        var disk = new FillingDisk(new MemoryStore()) { IsFull = true };
        using var stage = new Driver(store: disk);

        foreach (string key in (string[])["gems", "hats"])
        {
            Preferences.Current.SetInt(key, 1);
            stage.Step();
        }
        disk.IsFull = false;
        stage.Restart();

        Assert.Single(stage.Warnings);
        Assert.Equal((1, 1), (Preferences.Current.GetInt("gems"), Preferences.Current.GetInt("hats")));
    }
}
