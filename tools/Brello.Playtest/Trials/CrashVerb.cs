using System.Diagnostics;

namespace Brello.Playtest.Trials;

/// <summary>Kills a process that is buying as fast as it can, and checks the books of the profile that it leaves behind.</summary>
public static class CrashVerb
{
    const int Level = PlayerData.LastLevel;
    const int KillsPerProfile = 4;

    /// <summary><c>crash [--kills N] [--seed N]</c></summary>
    [Verb("crash")]
    public static Verdict Run(Arguments arguments)
    {
        var (kills, seed) = (arguments.Number("--kills", 8), arguments.Number("--seed", 1));
        var (rng, damaged) = (new Rng(seed), new List<string>());
        var folder = Directory.CreateTempSubdirectory("brello-crash-");
        try
        {
            for (int kill = 0; kill < kills; kill++)
            {
                string file = Path.Combine(folder.FullName, $"preferences-{kill / KillsPerProfile}.db");
                int reported = KillWhileBuying(file, rng);
                var faults = Audit(file, reported).Select(fault => $"kill {kill + 1}, seed {seed}: {fault}").ToList();
                Console.Error.WriteLine(string.Join('\n', [$"kill {kill + 1} of {kills}, after purchase {reported}", .. faults]));
                damaged.AddRange(faults.Take(1));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        return new Verdict(damaged.Count == 0, new { kills, damaged = damaged.Count, faults = damaged });
    }

    /// <summary><c>crash-victim --store FILE</c>: what <c>crash</c> starts. After each frame it prints its count of purchases.</summary>
    [Verb("crash-victim")]
    public static Verdict Buy(Arguments arguments)
    {
        using var store = new SqliteStore(arguments.Text("--store") ?? throw new ArgumentException("Name a --store."), Console.Error.WriteLine);
        Console.WriteLine(0);
        using var game = new GameDriver(Level, store: store);
        game.Grant(money: 1e200, gems: 10_000_000);

        // What a thief takes is booked as spent too, and a victim that is left to run meets one.
        game.Bar().objectADSManager?.SetActive(false);
        game.UI.ShowPanelUpgrade();
        var kinds = Enum.GetValues<MerchantType>();

        // It ends by itself in the end, should nobody be left to kill it.
        for (int frame = 0; frame < 100_000; frame++)
        {
            if (frame % 2 == 0)
                game.Player.merchandiseSave.BuyMerchandise(kinds[frame / 2 % kinds.Length]);
            else
                game.Panel<PanelUpgrade>().Node.FindAll<UIUpgradeSlot>().FirstOrDefault()?.btnChooseSlot?.OnClick();
            game.Step();
            Console.WriteLine(Purchases(game.Player));
        }
        return new Verdict(false, new { problem = "Nobody killed this process." });
    }

    /// <summary>Returns the last count of purchases that the victim reported as stored.</summary>
    static int KillWhileBuying(string file, Rng rng)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(CrashVerb).Assembly.Location] : [];
        using var victim = Process.Start(new ProcessStartInfo(host, [.. program, "crash-victim", "--store", file]) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("The victim did not start.");

        // One in five is killed while it is still starting up.
        bool starting = rng.Chance(0.2f);
        int reported = 0;
        for (int lines = starting ? 1 : rng.Range(2, 25); lines > 0; lines--)
            reported = int.Parse(victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The victim died before it was killed."));
        Thread.Sleep(starting ? rng.Range(0, 1500) : rng.Range(0, 4));
        victim.Kill();
        victim.WaitForExit();

        // Its very last line may be cut short, which can only make the count smaller.
        return victim.StandardOutput.ReadToEnd().Split('\n').Select(line => int.TryParse(line, out int count) ? count : 0).Append(reported).Max();
    }

    static List<string> Audit(string file, int reported)
    {
        var faults = new List<string>();
        using var store = new SqliteStore(file, faults.Add);
        using var game = new GameDriver(Level, store: store);
        faults.AddRange(game.Warnings);

        var (player, bar) = (game.Player, game.Player.GetResource());
        var upgrades = game.Config.GetUpgradeDataByLevel().upgradeDatas.FindAll(upgrade => player.IsUpgraded(upgrade.upgradeID));
        var moneyDue = upgrades.Aggregate(new BigNumber(), (sum, upgrade) => sum + upgrade.priceUpgrade);
        int gemsDue = player.merchandiseSave.ownedMerchandises.Sum(owned =>
            Enumerable.Range(1, owned.level).Sum(level => game.Config.merchantDataConfig.GetPriceByLevel(owned.merchantType, level)));

        if (Purchases(player) < reported)
            faults.Add($"{reported} purchases were stored, but {Purchases(player)} are there");
        if (bar.totalMoneySpent > moneyDue * 1.000001 || moneyDue > bar.totalMoneySpent * 1.000001)
            faults.Add($"upgrades worth {moneyDue.ToString3()} were paid with {bar.totalMoneySpent.ToString3()}");
        if (game.Wallet.depositGems != Math.Min(10 * upgrades.Count, game.Wallet.maxDeposit))
            faults.Add($"{upgrades.Count} upgrades left {game.Wallet.depositGems} gems in the piggy bank");
        if (bar.totalGemsEarn - game.Wallet.gem != gemsDue)
            faults.Add($"bonuses worth {gemsDue} gems were paid with {bar.totalGemsEarn - game.Wallet.gem}");
        return faults;
    }

    static int Purchases(PlayerData player) =>
        player.GetUpgradeSave().upgradeIDs.Count + player.merchandiseSave.ownedMerchandises.Sum(owned => owned.level);
}
