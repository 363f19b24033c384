/*
 * Runs the game on services that keep their data as files in a temporary folder, and checks what
 * they read from it and leave in it. Play starts a game over LocalServices on that folder, waits
 * until scene loading has settled, and hands both to the test's action. When the action returns,
 * both are disposed, so a test that reads files afterwards sees them in their final state. The
 * tests of the file cap and of unreadable settings need no game and build EventLog or
 * LocalServices themselves. xUnit makes a new instance for each test case, so each has a folder of
 * its own, deleted by Dispose.
 */
using System.Text.Json;
using Brello.Local;

namespace Brello.Tests.Services;

public sealed class LocalServicesTests : IDisposable
{
    /// <summary>
    /// A template that the cap test copies with a new name each time; the copies share this one
    /// parameter dictionary, so it must not be changed.
    /// </summary>
    static readonly LoggedEvent Sale = new(DateTime.UnixEpoch, "analytics", "sale", new Dictionary<string, object> { ["amount"] = "12" });

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AShortGameLeavesItsEventsInTheFile()
    {
        File.WriteAllText(folder.File("settings.json"), """{ "bannerAdUnit": "unit-7" }""");
        File.WriteAllText(folder.File("remote-settings.json"), """{ "active_banner_ads": true }""");
        Play((game, services) =>
        {
            ProfileManager.Player.homeSave.UpdateFoodFill(3600);
            GameManager.Current.UpdateHasLeft();
            var dish = GameManager.Current.kitchenManager.foodControllers[0];
            dish.OnUpgradeFood(null);
            dish.foodBase.machines[0].ChangeMachineStatus(MachineStatus.CanUsing);
            // The sale takes game time, so frames are run until its event turns up rather than for
            // a fixed count.
            game.RunUntil(() => services.Events.Recent.Any(entry => entry.Name == "gold_earn_Sell_food"));
            game.Tap(UIManager.instance.panelTotal.btnSetting);
        });

        // Each line must parse as a JSON document of its own. A lookup keeps repeated names apart
        // from one another and gives an empty sequence for a missing name.
        var events = File.ReadLines(folder.File("events.jsonl")).Select(line => JsonElement.Parse(line)).ToLookup(
            entry => entry.GetProperty("name").GetString(), entry => entry.GetProperty("parameters"));
        Assert.Single(events["activate_app"]);
        Assert.NotEmpty(Parameter("user_property", "Install_Version"));
        Assert.Equal("unit-7", Parameter("ad_impression", "ad_unit_name"));
        Assert.Matches("^2_.+_1$", Parameter("milestone", "milestone"));
        Assert.Matches("^[1-9]", Parameter("gold_earn_Sell_food", "amount"));
        Assert.Equal("Setting_Btn", Parameter("buttonPress", "placement"));

        // Reads the first event of that name and throws if there is none. GetString also throws on
        // a JSON number, so amounts must be stored as text.
        string Parameter(string name, string parameter) => events[name].First().GetProperty(parameter).GetString() ?? "";
    }

    [Fact]
    public void EachStartReplacesThePlanWithTenDailyReminders()
    {
        var started = DateTime.MinValue;
        Play((_, _) => { });
        Play((_, _) => started = Time.Now);

        var plan = JsonElement.Parse(File.ReadAllText(folder.File("notifications.json")));
        Assert.Equal(10, plan.GetProperty("channels").GetArrayLength());
        // The start time is read a little after the plan is made, so the days are rounded: 2.99
        // counts as 3. Reminders kept from the first game would make the list longer than ten and
        // fail here.
        Assert.Equal(
            Enumerable.Range(1, 10).Select(day => ($"day-{day}", day)),
            plan.GetProperty("notifications").EnumerateArray().Select(reminder =>
                ($"{reminder.GetProperty("channel")}", (int)Math.Round((reminder.GetProperty("fireTime").GetDateTime() - started).TotalDays))));
    }

    [Fact]
    public void FilesThatCannotBeWrittenNeverDisturbTheGame()
    {
        // A folder standing where the file should be makes opening it for writing fail.
        Directory.CreateDirectory(folder.File("events.jsonl"));
        Directory.CreateDirectory(folder.File("notifications.json"));
        Play((game, _) =>
        {
            // The condition adds an event on each poll and waits in real time, not game time,
            // since no frame runs inside it.
            Assert.True(SpinWait.SpinUntil(() =>
            {
                PelkoAnalyticsManager.Instance.TrackCollectGems("Buy", 1);
                return game.LogLines.Any(line => line.StartsWith("Events cannot be written"));
            }, TimeSpan.FromSeconds(10)));
            game.Run(1);
            Assert.Contains(game.LogLines, line => line.StartsWith("The reminders could not be written"));
        });
    }

    [Fact]
    public void TheEventFileIsCappedAndKeepsTheLatestLinesWhole()
    {
        using (var log = new EventLog(folder.File("events.jsonl"), maxBytes: 2000))
        {
            for (int i = 0; i < 500; i++)
                log.Add(Sale with { Name = $"sale {i}" });
        }

        // The older file comes first, so that reading both in turn gives the names in the order
        // they were logged.
        string[] files = [folder.File("events.old.jsonl"), folder.File("events.jsonl")];
        Assert.Equal(files.Order(), Directory.GetFiles(folder.Path).Order());
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, 2000));
        // A line cut in half by the cap would fail to parse here.
        var names = files.SelectMany(File.ReadLines).Select(line => JsonElement.Parse(line).GetProperty("name").GetString()).ToList();
        // The names left must be the latest, without a gap: if 30 lines remain, they are sale 470
        // to sale 499.
        Assert.Equal(Enumerable.Range(500 - names.Count, names.Count).Select(i => $"sale {i}"), names);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{ "mediationKey": 5 }""")]
    [InlineData("""{ "mediationKey": null }""")]
    public void UnreadableSettingsAreReportedAndLeftUnset(string text)
    {
        File.WriteAllText(folder.File("settings.json"), text);
        List<string> warnings = [];
        using var services = new LocalServices(folder.Path, warnings.Add);
        // The comparison is by value, so no setting may keep anything from the rejected text.
        Assert.Equal(new ServiceSettings(), services.Bundle.Settings);
        Assert.Contains("settings.json", Assert.Single(warnings));
    }

    void Play(Action<Driver, LocalServices> act)
    {
        // A driver's profile has the tutorial behind it.
        var profile = new GameDriver(waitUntilPlayable: false);
        // Only the store is wanted from this driver. It is disposed before the real game starts,
        // because managers are reached through statics such as GameManager.Current and two games
        // would share them.
        profile.Dispose();

        using var services = new LocalServices(folder.Path);
        // Declared after the services and so disposed before them: the game can still use them
        // while it shuts down.
        using var game = new Driver(options => BrelloGame.Start(options, services.Bundle), store: profile.Store) { FrameTime = 0.1f };
        // The pattern also fails on null, so this waits for the manager to exist as well as for
        // its switch to end.
        game.RunUntil(() => Instances.Get<LoadSceneManager>() is { IsSwitching: false });
        act(game, services);
    }
}
