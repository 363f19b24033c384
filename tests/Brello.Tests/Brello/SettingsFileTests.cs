/*
 * Checks how the settings file and the remote configuration text are read when their content is
 * good, missing or unfit. The file tests share one temporary path and a list that collects the
 * reader's warnings, and Dispose removes the folder's use after each test. The pacing test needs
 * no file: it hands its text straight to LocalRemoteConfig.
 */
using System.Diagnostics;
using Brello.Local;
using Brello.Tests.Services;

namespace Brello.Tests.Brello;

public sealed class SettingsFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> warnings = [];

    /// <summary>
    /// This name hides System.IO.File within the class, which is why the calls below spell out the
    /// namespace.
    /// </summary>
    string File => folder.File("settings.json");

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string> Hostile => new()
    {
        { "pipe", "not a regular file" },
        { "endless device", "larger than 1 MB" },
        { "huge file", "larger than 1 MB" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task AFileThatIsNotASettingsFileIsPassedOverInOneLineWithItsReason(string kind, string reason)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Pipes and devices are made here as on Unix.");
        switch (kind)
        {
            case "pipe":
                Process.Start("mkfifo", [File])!.WaitForExit();
                break;
            case "endless device":
                System.IO.File.CreateSymbolicLink(File, "/dev/zero");
                break;
            default:
                // The padding alone is twice MostBytes, so the file is too large though its JSON
                // is well formed.
                System.IO.File.WriteAllText(File, "{\"bannerAdUnit\": \"" + new string('u', 2 * SettingsFile.MostBytes) + "\"}");
                break;
        }

        // Opening a pipe that has no writer can block for good, so the read runs on another thread
        // and the wait ends after ten seconds with a failure instead of a hang.
        var reading = Task.Run(() => SettingsFile.Read(File, warnings.Add), TestContext.Current.CancellationToken);

        Assert.Null(await reading.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        Assert.Contains(reason, Assert.Single(warnings));
    }

    [Fact]
    public void ARealSettingsFileIsReadAndAMissingOneSaysNothing()
    {
        Assert.Null(SettingsFile.Read(File, warnings.Add));
        System.IO.File.WriteAllText(File, """{ "bannerAdUnit": "unit-7" }""");

        Assert.Equal("""{ "bannerAdUnit": "unit-7" }""", SettingsFile.Read(File, warnings.Add));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// All three are valid JSON numbers, so only the range can refuse -5 and 1e300. The fetch then
    /// fails and the default of 20 stays in force.
    /// </summary>
    [Theory]
    [InlineData("30", true)]
    [InlineData("-5", false)]
    [InlineData("1e300", false)]
    public void APacingNumberOutsideItsRangeFailsTheFetchAsAWrongTypeDoes(string seconds, bool fetched)
    {
        var config = new LocalRemoteConfig(null) { Text = $$"""{ "{{Keys.key_remote_interstital_rate_time}}": {{seconds}} }""" };
        config.SetDefaults(new Dictionary<string, ConfigValue> { [Keys.key_remote_interstital_rate_time] = new(20.0) });
        using var stage = new Driver();

        var fetch = config.FetchAndActivate();

        Assert.Equal(fetched, fetch.IsCompletedSuccessfully);
        Assert.Equal(fetched ? 30.0 : 20.0, config.GetValue(Keys.key_remote_interstital_rate_time).Value);
    }
}
