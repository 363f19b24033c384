/*
 * Assembles the whole shop screen and connects its pieces in one PanelShop. Shop adds the
 * wallpaper, the scrolling list and its sections, then the awning and the tab bar, and last a
 * blocker. That order is also the drawing order, so the fixed pieces cover the list. Awning, Tab
 * and Counter build the frame, while the section methods fill the list and return the components
 * that PanelShop keeps.
 */
namespace Brello.Content.Panels.Shop;

/// <summary>The shop's frame: an awning with the counters, the scrolling sections and the tab bar.</summary>
public static partial class ShopLayout
{
    const float HeaderHeight = 272, TabBarHeight = 176;

    // How far the awning's scallops hang below it. The list starts under their lowest point, so that nothing scrolled
    // up shows in the gaps between them.
    const float Hem = 44;

    [Resource("UI/PanelShop")]
    public static PanelShop Shop()
    {
        var root = Kit.FullScreen("PanelShop");
        root.Wallpaper(0xFCE7C4, Theme.Orange.Alpha(0.1f));
        // The list stops at the tab bar, which stays as the shop's foot before its tabs come, and then leaves room for
        // the tutorial's words there.
        var scroll = root.List(Screen.Width, Screen.Height - HeaderHeight - Hem - TabBarHeight, spacing: 0, padding: 0).Dock(Pin.Bottom, 0, TabBarHeight);
        var list = scroll.Content;
        list.Box("Header gap", Screen.Width, 26);
        // These calls append to the list, so their order is the order on screen, from the gift
        // down to the build points.
        var firstPurchase = FirstPurchase(list);
        var removeAds = RemoveAds(list);
        var suitcases = Shelf(list, "Suitcases", Theme.Purple);
        var adoption = Adoption(list);
        var specials = Specials(list);
        var bank = Bank(list);
        var boosters = Shelf(list, "Boosters", Theme.Orange);
        var gems = Shelf(list, "Gems", Theme.Blue, "gem", rows: 2);
        var fish = Shelf(list, "Gold Fish", Theme.Teal, "fish-gold");
        var builds = Shelf(list, "Build Points", Theme.Green, "build-point");
        list.Box("Footer", Screen.Width, 40);

        var header = Awning(root);
        var counters = header.Row(1000, 80, 24).At(Pin.Top, 0, -224);
        // Wider than the screen by 40 and docked 50 below its edge, so that the card's sides and
        // bottom fall outside and 176 of its height stays visible.
        var tabBar = root.Card(Screen.Width + 40, TabBarHeight + 50).Dock(Pin.Bottom, 0, -50).Named("Tabs");
        var row = tabBar.Row(Screen.Width, 150, 10).At(Pin.Top, 0, -92);
        (string Name, Sprite Icon)[] targets =
        [
            ("Outfits", SuitcaseArt.Icons.ElementAt(1)), ("Cats", Sprites.Get("pack-adopt")), ("Packs", Sprites.Get("pack-starter")),
            ("Gems", Sprites.Get("gem")), ("Fish", Sprites.Get("fish-gold")), ("Build", Sprites.Get("build-point")),
        ];
        // The badges below index this list by ShopType, so the targets must keep that enum's
        // order. ToList also ensures that each tab is built once.
        var tabs = targets.Select(target => Tab(row, target.Name, target.Icon)).ToList();

        // The blocker is created by the last entry of the initializer, which puts it over
        // everything else once it is shown.
        return root.Add(new PanelShop
        {
            openAndCloseAnim = root.FadeIn(),
            firstPurchaseReward = firstPurchase,
            removeAdsCargo = removeAds,
            suitcasesCargo = suitcases,
            skinCargo = adoption,
            specialCargo = specials,
            depositCargo = bank,
            boosterCargo = boosters,
            gemsCargo = gems,
            fishsCargo = fish,
            buildsCargo = builds,
            myScroll = scroll,
            navBar = row,
            navBtns = tabs,
            suitcaseAlert = tabs[(int)ShopType.ShopOutfit].Badge().Node,
            gachaAlert = tabs[(int)ShopType.ShopGacha].Badge().Node,
            pointAddGems = Counter(counters, ValueType.Gems),
            pointAddFishs = Counter(counters, ValueType.GoldFish),
            pointAddBuildPoint = Counter(counters, ValueType.BuildPoint),
            exitBtn = header.CloseButton().At(Pin.TopRight, -76, -76).Named("Close"),
            shopBlocker = root.Sheet(Color.Clear).Named("Blocker").Hidden().Node,
        });
    }

    static Image Awning(RectNode root)
    {
        const float stripe = Screen.Width / 9;
        Color[] cloth = [Theme.Red, Theme.Cream];
        // Each strip runs down to 272 and ends in a half ellipse that bulges 44 further, to 316,
        // where the list begins. Nine strips with i % 2 give red at both ends.
        var stripes = Enumerable.Range(0, 9).Select(i =>
            $"""<path d="M{i * stripe} -9V{HeaderHeight}a{stripe / 2} {Hem} 0 0 0 {stripe} 0V-9z" fill="{cloth[i % 2].Hex}"/>""");
        // The same arc as a strip's end, nine times in relative coordinates, so one string serves
        // both the shadow and the outline.
        var hem = string.Concat(Enumerable.Repeat($"a{stripe / 2} {Hem} 0 0 0 {stripe} 0", 9));
        // The extra 60 holds what hangs below the header: the shadow's lowest point is 272 + 14 +
        // 44 = 330, inside the picture's 332.
        var picture = Sprites.Drawn("awning", Screen.Width, HeaderHeight + 60,
            $"""<path d="M0 {HeaderHeight + 14}{hem}V0H0z" fill="#5B3A29" opacity=".2"/>{string.Concat(stripes)}"""
            + $"""<path d="M0 {HeaderHeight}{hem}" fill="none" stroke="#5B3A29" stroke-width="6" stroke-linejoin="round"/>""");
        var awning = root.Picture(picture, picture.Size.X, picture.Size.Y);
        awning.Ribbon("Shop", 460).Node.Parent?.At(Pin.Top, 0, -114);
        return awning.Dock(Pin.Top).Solid();
    }

    static Button Tab(RectNode row, string name, Sprite icon)
    {
        var tile = row.Tile(166, 150, Theme.Sand).Named(name + " tab");
        tile.Picture(icon, 96, 92).At(0, 22);
        tile.Heading(name, 156, 42, Theme.SmallSize).At(0, -42);
        return tile.Pressable();
    }

    /// <summary>Returns where flying currency lands.</summary>
    static Node Counter(RectNode row, ValueType currency)
    {
        // What the shop sells must be counted here even before the HUD shows it.
        var counter = row.Counter(currency, 290, canBuy: false);
        counter.wrapBar = null;
        return counter.pointValueTarget;
    }
}
