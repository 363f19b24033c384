using Brello.Local;
using Brello.Playtest.Play;

namespace Brello.Playtest.Trials;

/// <summary>What must hold of a game, whatever has been done to it.</summary>
public static class Health
{
    /// <summary>The currencies that are negative or not finite.</summary>
    public static IEnumerable<string> BadCurrencies(this GameDriver game)
    {
        var wallet = game.Wallet;
        (string Name, double Amount)[] held =
        [
            ("money", game.Money.value), ("gems", wallet.gem), ("build points", wallet.buildPoint), ("the piggy bank", wallet.depositGems),
            ("gold fish", wallet.GetGachaPoint()), ("bronze fish", wallet.GetBronzeFish()), ("wood fish", wallet.GetWoodFish()),
            ("noble suitcases", wallet.nobleSuitcase), ("royal suitcases", wallet.royalSuitcase),
            ("fishing tries", wallet.GetCountFishingTodayRemain()),
            .. Enum.GetValues<MaterialType>().Select(kind => ($"{kind}", (double)game.Player.outfitMaterialManager.GetMaterialAmount(kind))),
        ];
        return held.Where(currency => currency.Amount < 0 || !double.IsFinite(currency.Amount))
            .Select(currency => $"{currency.Name}: {currency.Amount}");
    }

    /// <summary>With its cats fed and its machines unpacked, the bar serves a dish within five minutes, or has reason not to.</summary>
    public static bool Serves(this GameDriver game)
    {
        var wallet = game.Player.GetResource();
        if (game.Player.homeSave.homeFood.IsEmpty())
            game.FeedCats();
        foreach (var machine in game.Bar().Node.FindAll<Machine>().Where(machine => machine.objBox.IsActive))
            machine.ChangeMachineStatus(MachineStatus.CanUsing);

        for (int second = 0; second < 300 && ShouldServe(game); second++)
        {
            if (HouseAdvert.Showing != null)
                game.CloseAdvert();

            var served = new BigNumber(wallet.oneMinMoneyEarn);
            game.Run(1);
            if (wallet.oneMinMoneyEarn > served)
                return true;
        }
        return !ShouldServe(game);
    }

    /// <summary>The player may have bought no dish, or sent all of one job home.</summary>
    static bool ShouldServe(GameDriver game)
    {
        var (bar, staff) = (game.Bar(), game.Player.GetCharacterSave());
        bool isStaffed = bar.IsStaffing || (staff.GetCheffCount > 0 && (staff.GetWaiterCount > 0 || bar.lobbyManager.CurrentMaxWaiterCount() == 0));
        return isStaffed && game.Player.GetDataFoodSave().GetTotalLevelUpgraded() > 0;
    }
}
