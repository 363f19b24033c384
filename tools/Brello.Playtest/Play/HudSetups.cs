namespace Brello.Playtest.Play;

/// <summary>States of the bar and its HUD that would take long to reach by playing.</summary>
public static class HudSetups
{
    /// <summary>Gives the bar an income, without which there is nothing to earn offline.</summary>
    public static void OpenFirstDish(this GameDriver game)
    {
        var dish = game.Player.GetDataFoodSave().foods[0];
        (dish.level, dish.profit, dish.able) = (12, 2400, true);
        game.Player.GetMenuSave().IsMarkChangeData();
    }

    /// <summary>Shows every button and badge, whatever the rules say.</summary>
    public static void ShowWholeHud(this GameDriver game)
    {
        var hud = game.Hud;
        game.UI.CloseAllPopUp();
        hud.ShowFrogButton();
        hud.ShowTimeInvited();
        hud.ChangeTimeInvitedText("4m 12s");
        foreach (var node in (IHasNode[])
        [
            hud.btnWakeCatUp, hud.imgNoticeExpand, hud.upgradeAlert, hud.objDailyNotice, hud.objCraftNotice, hud.objAssignNotice,
            hud.objQuestNotice, hud.objMktNotice, hud.objFishingAlert,
        ])
            node.Node.SetActive(true);
    }
}
