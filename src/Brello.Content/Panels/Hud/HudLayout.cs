namespace Brello.Content.Panels.Hud;

/// <summary>
/// The bar's HUD. Money and progress are at the top, the everyday screens and the offers along the bottom,
/// and things to do down the right. The columns close up while their buttons are still locked.
/// </summary>
public static class HudLayout
{
    const float Margin = 22;
    // Room between side buttons for a caption hanging below one and the tutorial's frame around the next.
    const float SideGap = 40;

    // The columns hug the edges: short captions fit their buttons, so nothing overhangs into the bar.
    const float Edge = 6;
    const float RowAboveDock = 200;

    public static PanelTotal Build(IHasNode canvas)
    {
        var root = canvas.Box("HUD").Fill();
        var content = root.Box("Content").Fill();

        var coins = Money(content);
        var gems = content.Counter(ValueType.Gems).Dock(Pin.TopLeft, Margin, 28);
        var (progress, progressHandle) = Progress(content);

        var left = content.Column(HudButtons.SideSize, 900, SideGap, Pin.TopLeft).Named("Left").Dock(Pin.TopLeft, Edge, 320);
        // The bars keep a part of the left side clear for the unrolled customers' card, which therefore stands in one place.
        // The frog's and the sleeper's buttons come and go above it, stacked down onto it, so that no room stands empty
        // between two buttons. The thief's, a test build's, comes under the card. One that closes up must not take a tap meant
        // for another.
        left.Require<StackLayout>().HoldsButtonsThatSlide = true;
        var calls = left.Column(HudButtons.SideSize, 2 * HudButtons.SideSize + SideGap, SideGap, Pin.BottomLeft).Named("Calls");
        calls.Require<StackLayout>().HoldsButtonsThatSlide = true;
        var frog = calls.SideButton("hud-frog", "Frog", Theme.Blue.Lighter(0.5f)).Hidden();
        var wake = calls.SideButton("hud-wake", "Wake", Theme.Yellow).Hidden();
        var emeralds = QuestLayouts.CustomerQuest(left);
        var thief = left.SideButton("hud-thief", "Thief").Hidden();

        var right = content.Column(HudButtons.SideSize, 900, SideGap, Pin.Top).Named("Right").Dock(Pin.TopRight, Edge + 2, 140);
        right.Require<StackLayout>().HoldsButtonsThatSlide = true;
        var quest = right.SideButton("hud-quest", "Quest");
        var daily = right.SideButton("hud-daily", "Daily").Hidden();
        var promote = right.SideButton("hud-promote", "Promo");
        var invite = right.SideButton("hud-invite", "Invite");
        // An invitation lasts minutes, so "4m 12s" is as wide as the timer gets; the right column's inset leaves room for it.
        var inviteTime = right.Pill(HudButtons.SideSize + 18, 50, Theme.Orange).Named("Invite timer").With(new LabelKeepOut()).Hidden();
        InviteLayout.TimeBar(inviteTime, HudButtons.SideSize - 10).At(Pin.Bottom, 0, -4);
        var studio = right.SideButton("hud-studio", "Studio").Hidden();
        var egg = right.SideButton("hud-egg", "Eggs").Hidden();

        var bottom = content.Box("Bottom").Fill();
        var map = bottom.DockButton("hud-map", "Map", Theme.Teal, 176, 160).Dock(Pin.BottomLeft, Margin, Margin).Hidden();
        var dock = bottom.Row(660, 136, 10).Named("Dock").Dock(Pin.Bottom, 0, Margin);
        var shop = dock.DockButton("hud-shop", "Shop", Theme.Yellow.Lighter(0.25f));
        var outfits = dock.DockButton("hud-outfits", "Outfits", Theme.Purple.Lighter(0.3f));
        var bonuses = dock.DockButton("hud-bonuses", "Bonuses", Theme.Blue.Lighter(0.3f));
        var staff = dock.DockButton("hud-staff", "Staff", Theme.Green.Lighter(0.25f));
        var upgrade = bottom.DockButton("hud-upgrade", "Upgrade", Theme.Orange, 176, 160).Dock(Pin.BottomRight, Margin, Margin);
        // Home, the cats' food, the boost and the packs make one row above the dock, so that the sides above stay free for the bar.
        // Tutorials point at a button's pivot, so those keep theirs in the middle.
        var home = bottom.DockButton("hud-home", "Home", Theme.Pink.Lighter(0.25f), 116, 116).At(Pin.BottomLeft, Edge + 58, RowAboveDock + 58);

        // The packs come with the third bar; the upgrade hint, which leaves with the second, stands over the row.
        var packs = bottom.Row(420, HudButtons.SideSize, SideGap, Pin.Right).Named("Packs").Dock(Pin.BottomRight, Edge + 180, RowAboveDock + 20);
        packs.Require<StackLayout>().HoldsButtonsThatSlide = true;

        return root.Add(new PanelTotal
        {
            m_PanelContent = content,
            bottomRow = bottom,
            bannerHeight = BannerHeight,
            canvasGroup = content.Add(new CanvasGroup()),
            coinShow = coins,
            poinMoneyAdd = coins.pointValueTarget,
            gemShow = gems,
            pointGemAdd = gems.pointValueTarget,
            gachaPointShow = content.Counter(ValueType.GoldFish).Dock(Pin.TopLeft, Margin, 118),
            buildPointShow = content.Counter(ValueType.BuildPoint).Dock(Pin.TopLeft, Margin, 208),
            process = progress,
            processHandle = progressHandle,
            btnSetting = content.RoundButton("gear", Theme.Cream, 104).Named("Settings").Dock(Pin.TopRight, Margin + 12, Margin),

            panelEmeral = emeralds.Node,
            quickIAPButtons = OfferLayouts.QuickButtons(packs),
            btnWakeCatUp = wake,
            btnFrog = frog,
            btnCallThef = thief,
            adsRewardButton = AdOfferLayouts.RewardBubble(bottom).At(Pin.BottomLeft, Edge + 82, 470),
            adsFishReward = AdOfferLayouts.FishBubble(bottom).At(Pin.BottomLeft, Edge + 82, 470),

            rightGroup = right.Require<LayoutGroup>(),
            btnOpenQuestPanel = quest,
            objQuestNotice = Notice(quest),
            btnDailyReward = daily,
            objDailyNotice = Notice(daily),
            btnMarketing = promote,
            objMktNotice = Notice(promote),
            btnInvite = invite,
            objTextTimeInvite = inviteTime.Node,
            txtTimeRemainInvite = inviteTime.Caption("", HudButtons.SideSize + 16, 42, Theme.SmallSize),
            btnCraftOutfit = studio,
            objCraftNotice = Notice(studio),
            btnMinigameBreakEgg = egg,
            btnGameEvent = content.SideButton("hud-event", "Festival", captionWidth: 150).Dock(Pin.TopRight, 160, 16),

            btnExpand = map,
            imgNoticeExpand = Notice(map, 60),
            btnGameEventProcess = bottom.DockButton("hud-event", "Event", Theme.Purple, 176, 160).Dock(Pin.BottomLeft, Margin, Margin).Hidden(),
            btnShop = shop,
            uIBtnShop = ShopBadge(shop),
            btnSkin = outfits,
            btnMerchandise = bonuses,
            btnAssign = staff,
            objAssignNotice = Notice(staff),
            btnUpgrade = upgrade,
            upgradeAlert = Notice(upgrade, 60),
            btnHome = home,
            objFishingAlert = FishingBadge(home),
            uIFoodStatus = FoodLayouts.Gauge(bottom).At(Pin.BottomLeft, Edge + 196, RowAboveDock + 56).Hidden(),
            btnAdsBoost = BoostLayouts.HudButton(bottom).At(Pin.BottomRight, -Edge - 84, RowAboveDock + 74),
            upgradeSlot = UpgradeLayout.Hint(bottom).At(Pin.Bottom, 0, RowAboveDock + 230).Hidden(),

            objBlock = root.Sheet(Color.Clear).Named("Block").Hidden().Node,
            showUIBtn = root.RoundButton("hud-eye", Theme.Cream, 96).Named("Show HUD").Dock(Pin.TopRight, Margin, Margin).Hidden(),
        });
    }

    // The house banner is a canvas of its own over everything, along the foot of the screen.
    static float BannerHeight()
    {
        // By index: this runs every frame, and an enumerator through the interface would be garbage.
        var canvases = Stage.Current.Root.Children;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Name == HouseAdvertLayout.BannerCanvas)
                return canvases[i].IsActive && canvases[i].FindNode(HouseAdvertLayout.BannerStrip) is RectNode strip ? strip.Size.Y : 0;
        }
        return 0;
    }

    static MoneyShowOnText Money(RectNode content)
    {
        var income = content.Pill(250, 60, Theme.Brown.Lighter(0.12f)).Named("Income").At(Pin.Top, 16, -132).With(new LabelKeepOut());
        income.With(new IncomeCounter { incomeTxt = income.Caption("", 220, 42, Theme.SmallSize).At(0, -5).Tinted(Theme.Yellow.Lighter(0.4f)) });

        var parts = new CounterParts(content, ValueType.Coin, 420, 92, canBuy: false);
        return parts.Root.Dock(Pin.Top, 0, 16).Add(new MoneyShowOnText
        {
            valueType = ValueType.Coin,
            txtValue = parts.Amount,
            pointValueTarget = parts.Icon.Node,
            uiButtonAnim = parts.Icon,
            txtBoost = parts.Bar.Caption("", 130, 56, 46).Tinted(Theme.Yellow).At(Pin.BottomRight, -14, 10).Tilted(8),
        });
    }

    static (Slider Bar, Node Handle) Progress(RectNode content)
    {
        var fill = content.Gauge(340, 32, Theme.Yellow);
        var track = fill.Node.Parent!.Named("Progress").At(Pin.Top, 0, -196);
        track.Icon("star", 64).At(Pin.Right, 10, 4);
        track.Add(new LabelKeepOut());
        var handle = fill.Icon("paw", 46).Rect;
        return (track.Add(new Slider(fill, handle)), handle);
    }

    static Node Notice(Button button, float size = 48) => button.Badge(size).Hidden().Node;

    static UIBtnShop ShopBadge(Button shop)
    {
        var badge = shop.Pill(72, 72, Theme.Cream).Named("Badge").At(Pin.TopRight, -14, 0).With(Motion.Pulse(0.08f)).Hidden();
        return shop.Node.Add(new UIBtnShop { objNotice = badge.Node, imgIcon = badge.Icon(null, 54) });
    }

    static Node FishingBadge(Button home)
    {
        var badge = home.Pill(64, 64, Theme.Blue).Named("Badge").At(Pin.TopRight, -4, -4).With(Motion.Pulse(0.08f)).Hidden();
        badge.Icon("fish-gold", 50);
        return badge.Node;
    }
}
