/*
 * Photographs the screens for upgrades, dishes, marketing, staff and chapters. Each shoot starts
 * its own game, brings it to the wanted state by granting money or growing the bar, then opens
 * panels through their HUD buttons and takes pictures along the way. Within a shoot the order
 * matters, because later pictures build on the state left by earlier ones.
 */
using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

/// <summary>The screens from which a bar is run.</summary>
public static class BarScreenShoots
{
    [Shoot]
    public static void UpgradeList(Photographer camera)
    {
        using var game = new GameDriver(level: 4);
        var upgrades = game.Config.GetUpgradeDataByLevel().upgradeDatas;
        // Grants exactly the third upgrade's listed price, while the outfit factor set below is
        // 0.9.
        game.Grant(upgrades[2].priceUpgrade);
        game.Wallet.AddDeposit(240);
        game.Player.outfitSave.upgradePriceRemain = 0.9f;
        var panel = game.Open<PanelUpgrade>(game.Hud.btnUpgrade);
        camera.Take(game, nameof(UIPanelType.PanelUpgrade));

        int floor = upgrades.FindIndex(row => row.upgradeType == UpgradeType.AddFloor);
        // Scrolls to the slot two places before the floor upgrade, so index 9 would aim at slot 7.
        // This relies on slots following the order of the upgrade rows and on the floor upgrade
        // having index 2 or more.
        panel.scroll.ScrollTo((RectNode)panel.mainContentController.slots[floor - 2].Node);
        camera.Take(game, $"{UIPanelType.PanelUpgrade}-floor");

        // Open closes the pop-ups first, so the panel is opened afresh after the bar has grown.
        game.Grow().Open<PanelUpgrade>(game.Hud.btnUpgrade);
        camera.Take(game, $"{UIPanelType.PanelUpgrade}-done");
    }

    [Shoot]
    public static void DishPopup(Photographer camera)
    {
        using var game = new GameDriver();
        game.UI.CloseAllPopUp();
        var dish = game.Bar().kitchenManager.foodControllers[0];
        game.Grant(new BigNumber(2e6));
        game.UI.ShowPanelMachineInfor(dish);
        game.Run(0.6f);
        camera.Take(game, $"{UIPanelType.PanelMachineInfor}-new");

        // Press keeps the pointer down, and nothing here releases it: the one hold carries the
        // dish through both levels awaited in the loop.
        game.Press(Driver.Middle(game.Panel<PanelMachineInfor>().holdUpgrade));
        // The levels must be listed in rising order, and 14 must lie below the maximum, because
        // the hold only moves the level upwards.
        foreach (var (level, suffix) in new[] { (14, ""), (dish.GetFoodLevelMax(), "-max") })
        {
            // The test is for equality, so a level already beyond the wanted one would never
            // satisfy the wait.
            game.RunUntil(() => dish.GetFoodLevel() == level);
            // At the top the last level's prize has popped up by the time a player looks.
            game.Run(suffix == "" ? 0.1f : 0.6f);
            camera.Take(game, UIPanelType.PanelMachineInfor + suffix);
        }
    }

    [Shoot]
    public static void Promotion(Photographer camera)
    {
        using var game = new GameDriver(level: 4);
        // Raises the first three dishes by a level without paying, before the marketing panel is
        // opened and its second cell is used.
        foreach (var dish in game.Bar().kitchenManager.foodControllers.Take(3))
            dish.OnUpgradeFood(null);
        var cell = game.Open<PanelMarketing>(game.Hud.btnMarketing).productToSells[1];
        camera.Take(game, nameof(UIPanelType.PanelMarketing));
        game.TapAndWait(cell.btnPromo, 3);
        camera.Take(game, $"{UIPanelType.PanelMarketing}-running");
        game.TapAndWait(cell.btnSuppend);
        camera.Take(game, $"{UIPanelType.PanelMarketing}-stop");
    }

    [Shoot]
    public static void StaffLists(Photographer camera)
    {
        using var game = new GameDriver(level: 4);
        game.Grow();
        // Skips the first two rows of the skin table and adds the next seven, rows 3 to 9, so that
        // the staff lists have cats to show.
        foreach (var look in game.Config.skinDataConfig.skinDatas.Skip(2).Take(7))
            game.Player.skinSave.AddSkin(look.skinID);
        var panel = game.Open<PanelAssignStaff>(game.Hud.btnAssign);
        // Selects the last chef place before the first picture; the automatic assignment
        // afterwards gives the second.
        game.TapAndWait(panel.chefWrap.assignCatInfos[^1]);
        camera.Take(game, nameof(UIPanelType.PanelAssignStaff));
        game.TapAndWait(panel.autoAssignBtn);
        camera.Take(game, $"{UIPanelType.PanelAssignStaff}-auto");
    }

    [Shoot]
    public static void ChaptersAndMap(Photographer camera)
    {
        using var game = new GameDriver(level: 4);
        var panel = game.Open<PanelBusinessGrowth>(game.Hud.btnExpand);
        camera.Take(game, $"{UIPanelType.PanelBusinessGrowth}-unfinished");
        game.TapAndWait(panel.showMapBtn);
        camera.Take(game, $"{UIPanelType.PanelBusinessGrowth}-map");

        // The unfinished chapter and its map must be photographed before this, since the growth
        // cannot be undone within the shoot.
        game.Grow(int.MaxValue).Open<PanelBusinessGrowth>(game.Hud.btnExpand);
        camera.Take(game, nameof(UIPanelType.PanelBusinessGrowth));
        game.Open<PanelGameEvent>(game.Hud.btnGameEvent!);
        camera.Take(game, nameof(UIPanelType.PanelGameEvent));

        // Bars are numbered from zero here, so Count - 1 is the last row of the level table.
        game.GoToBar(game.Config.levelDataConfig.levelDatas.Count - 1);
        panel = game.Open<PanelBusinessGrowth>(game.Hud.btnExpand);
        camera.Take(game, $"{UIPanelType.PanelBusinessGrowth}-last");
        game.TapAndWait(panel.showMapBtn2);
        camera.Take(game, $"{UIPanelType.PanelBusinessGrowth}-map-whole");

        // -1 is no index in the level table, so this leaves the ordinary bars; the event panel is
        // then photographed from there, apart from the earlier picture taken in an ordinary bar.
        game.GoToBar(-1);
        game.Open<PanelGameEvent>(game.Hud.btnGameEvent!);
        camera.Take(game, $"{UIPanelType.PanelGameEvent}-within");
    }
}
