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

        // The customers' quest unrolls by itself whenever it is reached, and hangs furthest into the bar while its reward waits.
        var quest = hud.panelEmeral.Find<PanelEmeralQuest>();
        // Its rows lay out what they hold once shown, so every place inside it is put back, not only what it shows.
        var rolled = quest == null ? [] : Within(quest.Node).Select(node => (Node: node, node.ActiveSelf, Place: node.LocalPosition, Size: (node as RectNode)?.SizeDelta)).ToList();
        if (quest != null)
            Unroll(quest);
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
            foreach (var (node, shown, place, size) in rolled)
            {
                node.LocalPosition = place;
                node.SetActive(shown);
                if (node is RectNode rect && size is { } delta)
                    rect.SizeDelta = delta;
            }
            LayoutGroup.Flush();
        }
    }

    /// <summary>
    /// Measures the fullest HUD once for every way its columns can stand. A column closes up as its buttons go, so those left
    /// stand elsewhere then: without the sleeper's button, the frog's moves down onto the customers' card.
    /// </summary>
    public static List<T> MeasureEveryArrangement<T>(PanelTotal hud, int level, Func<T> measure) => Measure(hud, level, () =>
    {
        List<T> measured = [measure()];
        // The quests' and the promotions' buttons never leave a bar.
        Node[] stay = [hud.btnOpenQuestPanel.Node, hud.btnMarketing.Node];
        foreach (var column in CanShow(hud, level).Except(stay).GroupBy(node => node.Parent).Where(column => column.Key?.Get<StackLayout>() != null))
        {
            var items = column.ToList();
            // The last arrangement is the fullest, measured already.
            for (int shown = 0; shown < (1 << items.Count) - 1; shown++)
            {
                foreach (var (item, i) in items.Select((item, i) => (item, i)))
                    item.SetActive((shown >> i & 1) != 0);
                LayoutGroup.Flush();
                measured.Add(measure());
            }
            items.ForEach(item => item.SetActive(true));
            LayoutGroup.Flush();
        }
        return measured;
    });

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
        // While a boost runs, its button wears a ring wider than itself.
        if (level > 0)
            some = some.Concat([hud.btnAdsBoost.Node, .. Maybe(hud.btnAdsBoost.Node.Get<AdsBoostBtn>()?.borderObj)]);
        if (level > 1)
            some = some.Append(hud.btnMinigameBreakEgg.Node);
        if (level >= 3)
            some = some.Concat(hud.quickIAPButtons.Select(button => button.Node));
        if (level is 0 or 1)
            some = some.Append(hud.upgradeSlot.Node);
        foreach (var node in some)
            yield return node;
    }

    /// <summary>The quest as it stands once it has unrolled with its reward waiting, which the widget itself does over a quarter second.</summary>
    static void Unroll(PanelEmeralQuest quest)
    {
        quest.myRect.SizeDelta = quest.myRect.SizeDelta with { Y = quest.claimHeight };
        quest.contenRect.SizeDelta = quest.contenRect.SizeDelta with { Y = quest.claimHeight };
        quest.btnShowPanel.SetActive(false);
        quest.objRewardShow.SetActive(false);
        quest.btnClaim.SetActive(true);
        quest.btnClosePanel.SetActive(true);
    }

    static IEnumerable<Node> Within(Node node) => node.Children.SelectMany(Within).Prepend(node);

    static Node[] Maybe(Component? component) => component is { } shown ? [shown.Node] : [];

    static Node[] Maybe(Node? node) => node is { } shown ? [shown] : [];
}
