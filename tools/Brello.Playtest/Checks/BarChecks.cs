/*
 * Compares the bars' tables with one another and with running games, and yields one sentence for
 * each fault. The table checks need no game. BarsCanBeRun starts one game for each level and
 * passes it to the private helpers, first for upgrades and starting money, then for the grown
 * kitchen and the floors. The iterator methods do their work only while their result is read, so
 * the order in which BarsCanBeRun reads them matters.
 */
using static Brello.Playtest.Amounts;

namespace Brello.Playtest.Checks;

/// <summary>What the bar's rules take for granted about menus, upgrades and layouts.</summary>
public static class BarChecks
{
    const int BarCount = 8;

    static DataConfig Tables => GameTables.All;
    /// <summary>
    /// The second argument of Range is a count, so this gives the nine levels from -1 to 7.
    /// </summary>
    static IEnumerable<int> Levels => Enumerable.Range(-1, BarCount + 1);

    [Check]
    public static IEnumerable<string> EveryBarIsInEveryList()
    {
        int[] regular = Lengths(Tables.levelDataConfig, Tables.menuDataConfig, Tables.upgradeDataConfig);
        int[] events = Lengths(Tables.e_LevelDataConfig, Tables.e_menuDataConfig, Tables.e_upgradeDataConfig);
        // The regular lists must each hold exactly BarCount entries; the event lists must only not
        // be empty.
        if (regular.Any(count => count != BarCount) || events.Contains(0))
            yield return $"levels, menus and upgrades list {string.Join(", ", regular)} bars and {string.Join(", ", events)} events";

        var served = Tables.menuDataConfig.menuDataByLevels.SelectMany(menu => menu.listFoodConfig).Select(food => food.foodID);
        // GetValues sorts by value, so Skip(1) exempts the lowest member of the enum. Only the
        // regular menus count here: a dish served at events alone is reported.
        foreach (var dish in Enum.GetValues<FoodID>().Skip(1).Except(served))
            yield return $"no bar serves {dish}";

        var sold = Tables.upgradeDataConfig.upgradeDatas.SelectMany(bar => bar.upgradeDatas).Select(upgrade => upgrade.upgradeType);
        foreach (var kind in Enum.GetValues<UpgradeType>().Except(sold))
            yield return $"no bar sells {kind}";

        static int[] Lengths(LevelDataConfig levels, MenuDataConfig menus, UpgradeDataConfig upgrades) =>
            [levels.levelDatas.Count, menus.menuDataByLevels.Count, upgrades.upgradeDatas.Count];
    }

    [Check]
    public static IEnumerable<string> DishesHaveNamesOfTheirOwn() =>
        DishNameFaults(Tables.menuDataConfig, "menus.json").Concat(DishNameFaults(Tables.e_menuDataConfig, "event-menus.json"));

    /// <summary>A dish without a name, and two on one menu that the player could not tell apart in quests and upgrades.</summary>
    public static IEnumerable<string> DishNameFaults(MenuDataConfig menus, string file)
    {
        foreach (var (bar, menu) in menus.menuDataByLevels.Index())
        {
            var names = menu.listFoodConfig.Select(dish => (dish.foodID, Name: menus.GetFoodName(dish.foodID))).ToList();
            foreach (var (dish, _) in names.Where(dish => string.IsNullOrWhiteSpace(dish.Name) || dish.Name == MenuDataConfig.NoName))
                yield return $"{file}, bar {bar}: {dish} has no name in {nameof(MenuDataConfig)}";
            // Dishes that share the placeholder name fall into one group, so they are reported
            // here as well as above.
            foreach (var twins in names.GroupBy(dish => dish.Name).Where(group => group.Count() > 1))
                yield return $"{file}, bar {bar}: {string.Join(" and ", twins.Select(dish => dish.foodID))} are all called \"{twins.Key}\"";
        }
    }

    [Check]
    public static IEnumerable<string> MilestonesAscend()
    {
        foreach (var menus in (MenuDataConfig[])[Tables.menuDataConfig, Tables.e_menuDataConfig])
        {
            // The pattern also rejects null and an empty list, and then Gaps is not called. Levels
            // 1, 10, 10 fail because of the gap of 0.
            if (menus.machineUnlock is not [1, ..] || Gaps(menus.machineUnlock).Any(gap => gap < 1))
                yield return "machineUnlock must start at 1 and ascend";
            // Levels 25 and 26 have a gap of 1 and fail; 25 and 27 pass.
            if (Gaps(menus.starUnlock).Any(gap => gap < 2))
                yield return "a star level that follows another at once would pay no gems";
            if (menus.priceIncreases.Count != 4)
                yield return "priceIncreases needs a factor for each of the four bands";
        }

        // Pairs each level with the next. A list with fewer than two levels has no gaps and so
        // passes.
        static IEnumerable<int> Gaps(List<int> levels) => levels.Zip(levels.Skip(1), (low, high) => high - low);
    }

    [Check]
    public static IEnumerable<string> BarsCanBeRun()
    {
        foreach (int level in Levels)
        {
            using var game = new GameDriver(level);
            // Spreading into a list runs both helpers to the end here, before Grow below changes
            // the game they read.
            List<string> faults = [.. UpgradeFaults(game), .. StartingMoneyFaults(game)];
            // The kitchen is checked only once upgrades and money are in order, since growing a
            // bar depends on them. Grow runs before KitchenFaults starts, and FloorFaults then
            // reads the same grown game.
            if (faults.Count == 0)
                faults = [.. KitchenFaults(game.Grow(int.MaxValue)), .. FloorFaults(game)];
            foreach (string fault in faults)
                yield return $"level {level}: {fault}";
        }
    }

    static IEnumerable<string> UpgradeFaults(GameDriver game)
    {
        var upgrades = game.Config.GetUpgradeDataByLevel().upgradeDatas;
        var tables = game.Bar().lobbyManager.tables;
        if (upgrades.Count < 4 || upgrades.DistinctBy(upgrade => upgrade.upgradeID).Count() < upgrades.Count)
            yield return "there must be four upgrades or more, each with an id of its own";
        foreach (var upgrade in upgrades.Where(upgrade => upgrade.upgradeType is UpgradeType.ReduceTime or UpgradeType.IncreasePrice))
        {
            if (MenuDataByLevel.Current.GetFoodData(upgrade.foodID) == null)
                yield return $"upgrade {upgrade.upgradeID} is for {upgrade.foodID}, which is not on the menu";
        }

        var withTable = upgrades.FindAll(upgrade => upgrade.upgradeType is UpgradeType.AddTable or UpgradeType.AddFloor);
        // With four tables the sorted ids must be 1, 2, 3. A gap, a duplicate or an upgrade for
        // table 0 breaks the sequence.
        if (!withTable.Select(upgrade => upgrade.refID).Order().SequenceEqual(Enumerable.Range(1, tables.Count - 1)))
            yield return "every table but the first must come with exactly one upgrade";

        // Counts the floors opened so far, in the order of the upgrade list, so that order is part
        // of what is checked.
        int floors = 0;
        // An id beyond the last table was already reported above; skipping it here keeps the index
        // in range.
        foreach (var upgrade in withTable.Where(upgrade => upgrade.refID < tables.Count))
        {
            var table = tables[upgrade.refID];
            // The first AddFloor must have refAmount 0 and name the first table of floors[0]; the
            // count then becomes 1, and tables on floor 1 fit from there on. An AddTable must
            // state its number of seats and may not come before its floor. The count rises only if
            // refAmount matches and there is a floor manager, so one wrong floor can make later
            // upgrades fail too.
            bool fits = upgrade.upgradeType == UpgradeType.AddFloor
                ? upgrade.refAmount == floors && game.Bar().floorManager?.floors.ElementAtOrDefault(floors++)?.firstTableOfFloor == table
                : upgrade.refAmount == table.ServingPositionCount() && table.servingPositions[0].floor <= floors;
            if (!fits)
                yield return $"upgrade {upgrade.upgradeID} does not fit table {upgrade.refID}";
        }
    }

    // Whatever else the starting money is spent on, some dish must be on sale afterwards, or the bar would never earn.
    static IEnumerable<string> StartingMoneyFaults(GameDriver game)
    {
        double money = Amount(game.Money), unlock = Amount(game.Bar().kitchenManager.foodControllers[0].GetFoodPriceUpgrade());

        // Each of the cooks' three pieces can take a tenth off, and they can be changed between two purchases.
        double[] factors = [1, 0.9, 0.81, 0.729];
        // Holds each amount that some choice of purchases can leave. The untouched money stays in
        // the set, which stands for buying nothing.
        HashSet<double> leftOver = [money];
        // Each upgrade is either skipped, which keeps the old amounts, or bought at one of the
        // four factors. From 100, a price of 50 adds 50, 55, 59.5 and 63.55. The inner collection
        // is complete before UnionWith changes the set it was read from. One pass in list order is
        // enough: positive prices that the money covers in one order, it covers in any order.
        foreach (double price in game.Config.GetUpgradeDataByLevel().upgradeDatas.Select(upgrade => Amount(upgrade.priceUpgrade)))
            leftOver.UnionWith([.. from left in leftOver from factor in factors where left >= price * factor select left - price * factor]);
        if (leftOver.Min() < unlock)
            yield return $"upgrades can take the starting {money:0.#} down to {leftOver.Min():0.#}, and the first dish costs {unlock:0.#}";
    }

    static IEnumerable<string> KitchenFaults(GameDriver game)
    {
        var dishes = game.Bar().kitchenManager.foodControllers;
        if (dishes.Count != MenuDataByLevel.Current.listFoodConfig.Count)
            yield return "the layout needs one station for each dish";
        foreach (var dish in dishes)
        {
            if (dish.GetTimeMakeFood() <= 1)
                yield return $"{dish.GetFoodId()} cooks in a second or less";
            foreach (var machine in dish.foodBase.machines)
            {
                // Projects the machine onto the screen and casts a ray back through that point, as
                // a tap would. The collider hit must belong to the dish's node; hitting nothing
                // gives null and counts as a miss.
                var ray = Camera.Main!.ScreenRay(Camera.Main.WorldToScreen(machine.Node.Position).XY());
                if (machine.machineController == null)
                    yield return $"{dish.GetFoodId()} has more machines than machineUnlock has levels";
                if (Collider.Raycast(ray)?.Node.IsWithin(dish.Node) != true)
                    yield return $"a tap on a machine of {dish.GetFoodId()} misses the dish";
            }
        }
    }

    static IEnumerable<string> FloorFaults(GameDriver game)
    {
        var (bar, lobby, kitchen) = (game.Bar(), game.Bar().lobbyManager, game.Bar().kitchenManager);
        var seats = lobby.tables.SelectMany(table => table.servingPositions).ToList();
        if (game.Player.GetUpgradeSave().customerCount > seats.Count)
            yield return "there are more customers than seats";

        foreach (var (floor, lift) in lobby.elevetors.Index())
        {
            var machines = kitchen.foodControllers.Where(dish => dish.floor == floor).SelectMany(dish => dish.foodBase.machines).ToList();
            bool hasWaiters = lobby.waiterSpawn.Exists(point => point.floor == floor);
            // Waiters are needed if someone other than a chef serves this floor, or if any dish is
            // cooked on a different floor. With dishes on two floors, both need waiters even where
            // chefs serve.
            bool needsWaiters = lobby.GetStaffServe(floor) != CharType.Chef || kitchen.foodControllers.Exists(dish => dish.floor != floor);
            if (machines.Count > 0 && !kitchen.staffSpawn.Exists(point => point.floor == floor))
                yield return $"floor {floor} has machines but no cook's point";
            // Either mismatch is a fault: waiters needed without a point, or a point where none
            // are needed.
            if (needsWaiters != hasWaiters)
                yield return $"floor {floor} {(needsWaiters ? "needs" : "has no use for")} waiters' points";

            var here = seats.FindAll(seat => seat.floor == floor);
            // Gathers the spots on this floor that someone must reach. The exit counts only on
            // floor 0, and the lift only if there is more than one.
            Node[] places =
            [
                .. here.SelectMany(seat => (Node[])[seat.position, seat.takeOrderPos]), .. machines.Select(machine => machine.pointUsing),
                .. kitchen.freePos.Concat(lobby.freePos).Where(spot => spot.floor == floor).Select(spot => spot.position),
                .. floor == 0 ? [bar.getOutPosition] : (Node[])[], .. lobby.elevetors.Count > 1 ? [lift] : (Node[])[],
            ];
            // Walks begin at the entrance on floor 0 and at the lift on the floors above.
            var start = floor == 0 ? bar.spawnPosition : lift;
            foreach (var place in places.Where(place => Shortfall(start, place) > 0.01f))
                yield return $"{place.Path} at {place.LocalPosition} cannot be walked to";

            // Staff stop at the edge of the serving table.
            if (lobby.waiterSpawn.Count > 0 && Shortfall(start, lobby.GetFoodElevetor(floor)) > 1.4f)
                yield return $"the food lift of floor {floor} cannot be walked to";
        }
    }

    /// <summary>
    /// Gives how far from the goal a planned walk ends, 0 if it arrives. Height is ignored, so only
    /// the position on the ground plane counts. Reading the last point relies on Plan leaving at
    /// least one in the path.
    /// </summary>
    static float Shortfall(Node from, Node to)
    {
        List<Vector3> path = [];
        NavAgent.Plan(from.Position, to.Position, path);
        return Vector2.Distance(path[^1].XZ(), to.Position.XZ());
    }
}
