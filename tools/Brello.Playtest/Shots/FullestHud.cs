namespace Brello.Playtest.Shots;

/// <summary>
/// The bar's HUD with every widget that can show in the bar at hand, each where its layout would put it: a shot shows only
/// what its moment has opened, but the frog's button, the packs or a badge can come at any time over the same view.
/// </summary>
public static class FullestHud
{
    /// <summary>Shows what can show, lets the layouts settle, measures, and puts the HUD back as it was.</summary>
    public static T Measure<T>(PanelTotal hud, int level, Func<T> measure)
    {
        var hidden = CanShow(hud, level).Where(node => !node.ActiveSelf).Select(node => (Node: node, Place: node.LocalPosition)).ToList();
        hidden.ForEach(shown => shown.Node.SetActive(true));
        // The offer bubbles slide in from the edge, and are measured where they stop.
        AdOfferBubble[] bubbles = [hud.adsRewardButton, hud.adsFishReward];
        var slid = bubbles.Select(bubble => (Node: (Node)bubble.iconTr, Place: bubble.iconTr.LocalPosition)).ToList();
        foreach (var bubble in bubbles)
            bubble.iconTr.LocalPosition = bubble.defaultPos.LocalPosition;
        LayoutGroup.Flush();
        try
        {
            return measure();
        }
        finally
        {
            hidden.ForEach(shown => shown.Node.SetActive(false));
            foreach (var (node, place) in hidden.Concat(slid))
                node.LocalPosition = place;
            LayoutGroup.Flush();
        }
    }

    /// <summary>
    /// What the HUD can show in the bar of this level (below zero, the event), whatever the player has done so far. The level's
    /// own rules are the HUD's: the event has no map nor quests, the boost comes after the first bar, the eggs after the second,
    /// the packs with the fourth, and the upgrade hint only in the first two.
    /// </summary>
    public static IEnumerable<Node> CanShow(PanelTotal hud, int level)
    {
        // The button that calls a thief is a test build's; players never see it.
        if (ProfileManager.IsTestBuild && hud.btnCallThef is { } thief)
            yield return thief.Node;
        bool inEvent = level < 0;
        Node?[] always =
        [
            hud.btnFrog.Node, hud.btnWakeCatUp.Node, hud.panelEmeral,
            hud.btnDailyReward.Node, hud.btnMarketing.Node, hud.btnInvite.Node, hud.objTextTimeInvite, hud.btnCraftOutfit.Node,
            hud.btnGameEvent?.Node, hud.btnHome?.Node, hud.uIFoodStatus.Node, hud.adsRewardButton.Node, hud.adsRewardButton.merchandiseUpObj, hud.adsFishReward.Node,
            hud.imgNoticeExpand, hud.upgradeAlert, hud.objDailyNotice, hud.objCraftNotice, hud.objAssignNotice, hud.objQuestNotice,
            hud.objMktNotice, hud.objFishingAlert, hud.uIBtnShop.objNotice,
        ];
        var some = always.OfType<Node>();
        some = some.Concat(inEvent ? [.. Maybe(hud.btnGameEventProcess)] : [hud.btnExpand.Node, hud.btnOpenQuestPanel.Node]);
        if (level > 0)
            some = some.Append(hud.btnAdsBoost.Node);
        if (level > 1)
            some = some.Append(hud.btnMinigameBreakEgg.Node);
        if (level >= 3)
            some = some.Concat(hud.quickIAPButtons.Select(button => button.Node));
        if (level is 0 or 1)
            some = some.Append(hud.upgradeSlot.Node);
        foreach (var node in some)
            yield return node;
    }

    static Node[] Maybe(Component? component) => component is { } shown ? [shown.Node] : [];
}
