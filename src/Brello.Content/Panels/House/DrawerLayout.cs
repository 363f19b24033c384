/*
 * Builds the drawer from which furniture is placed: a tray with a tab and a shelf for each
 * FurnitureType, and buttons for done and toggle. Build makes the tray and gives everything to one
 * PanelHomeInventory, along with the two positions it slides between. Item is passed as a factory
 * for the pieces on the shelves, while the Architecture shelf gets three fixed cards from
 * VariantButton. The names and pictures come from GameTables, which must be loaded before Build
 * runs.
 */
namespace Brello.Content.Panels.House;

/// <summary>The build drawer. Slid away, it leaves only its two buttons above the screen's edge.</summary>
public static class DrawerLayout
{
    const float TrayHeight = 400, TabHeight = 116;
    const float CellWidth = 224, CellHeight = 290;
    const string PieceHint = "Hold a piece, then drag it into the house";
    const string VariantHint = "Tap to change the style. The store sells more";

    [Resource("UI/PanelHomeInventory")]
    public static PanelHomeInventory Build()
    {
        var root = Kit.FullScreen("PanelHomeInventory");
        var tray = root.Box("Tray", Screen.Width, TrayHeight + TabHeight).Dock(Pin.Bottom);
        // The tabs are 40 taller than TabHeight. The card is added later and its top stands at
        // 400, so it covers their feet, which reach down to 360.
        var tabBar = tray.Row(Screen.Width, TabHeight + 40, 8).Named("Tabs").Dock(Pin.Top);
        var card = tray.Card(Screen.Width + 20, TrayHeight + 60).Dock(Pin.Bottom, 0, -60);
        var hint = card.Label("", 900, 48, 34).Dock(Pin.Top, 0, 16).Tinted(Theme.Faded);
        var strip = card.Well(1048, CellHeight + 32).Dock(Pin.Top, 0, 68).Strip(1048, CellHeight + 32, padding: 0);

        // The values serve as indices into the lists below, so FurnitureType has to count up from
        // 0 without gaps.
        var kinds = Enum.GetValues<FurnitureType>();
        var tabs = kinds.Select(kind => tabBar.Picture(null, 164, TabHeight + 40).Named($"{kind} tab").Solid().Node.Add(new Button())).ToList();
        var shelves = kinds.Select(kind => Shelf(strip, kind)).ToList();
        var variants = shelves[(int)FurnitureType.Architecture];
        // The hint is chosen from the shelf's own state whenever the motion runs, so nothing has
        // to tell it that the tab has changed.
        hint.With(new Motion((_, _) => hint.Value = variants.ActiveSelf ? VariantHint : PieceHint));
        var toggle = tray.RoundButton("right", Theme.Cream, 112).Named("Toggle").At(Pin.TopLeft, 84, 104);
        // The button's own picture gives way to the two arrows added below, which are one icon
        // turned up and down.
        toggle.Node.Children[0].Destroy();

        // Hidden, the tray sinks by 540 for its height of 516, so its top is 24 below the screen's
        // edge. The two buttons, centred 104 above that top and 112 tall, still show from 24 to
        // 136. The clear obstacle is created last, and so lies over the rest of the tray.
        return root.Add(new PanelHomeInventory
        {
            inventory = tray,
            showPos = Vector2.Zero,
            hidePos = new Vector2(0, -TrayHeight - TabHeight - 24),
            btnExit = tray.Button("Done", Theme.Orange, 220, 112).At(Pin.TopRight, -138, 104),
            showBtn = toggle,
            upArrow = toggle.Icon("right", 64).Tilted(90).At(0, 6).Node,
            downArrow = toggle.Icon("right", 64).Tilted(-90).At(0, 2).Node,
            tabBtns = tabs,
            tabBtnsIcon = [.. kinds.Select(kind => tabs[(int)kind].Picture(Catalogue.GetTypeSprite(kind), 96, 96).At(0, 18))],
            tabNotify = [.. tabs.Select(tab => tab.Badge(44).Node)],
            containers = [.. shelves],
            selectSpr = Frames.Button(Theme.Orange, 30),
            unSelectSpr = Frames.Button(Theme.Sand, 30),
            selectColor = Color.White,
            unSelectColor = Color.White.Alpha(0.8f),
            scrollRect = strip,
            furnitureItemPrefab = Item,
            poolContainer = root.Box("Spares"),
            floorChangeBtn = VariantButton(variants, ArchitectureType.Floor, "Floor"),
            wall1ChangeBtn = VariantButton(variants, ArchitectureType.BackWall, "Back wall"),
            wall2ChangeBtn = VariantButton(variants, ArchitectureType.FrontWall, "Front wall"),
            obstacle = tray.Sheet(Color.Clear).Named("Obstacle").Node,
        });
    }

    static FurnitureDataConfig Catalogue => GameTables.All.furnitureDataConfig;

    /// <summary>
    /// A shelf starts with no width and grows with its pieces, which is what gives the strip
    /// something to scroll. The shelves all lie in the same strip, so the panel has to show them
    /// one at a time.
    /// </summary>
    static RectNode Shelf(ScrollView strip, FurnitureType kind) => strip.Content.Box($"{kind}", 0, CellHeight + 32)
        .With(new StackLayout(horizontal: true) { Spacing = 14, Padding = 16, FitsContent = true });

    static Button VariantButton(RectNode shelf, ArchitectureType type, string caption)
    {
        // Three cards of 329, two gaps of 14 and two paddings of 16 come to 1047, which just fits
        // the strip's 1048 without scrolling.
        var card = shelf.Tile(329, CellHeight).Named(caption);
        card.Picture(Catalogue.GetArchitectureSpr(type), 190, 190).At(0, 40);
        var label = card.Picture(Frames.Button(Theme.Teal, 28), 296, 80).Dock(Pin.Bottom, 0, 18).Amount("swap", caption, 280, 36);
        // Half the lip upwards centres the row on the button's face instead of its whole height.
        label.Row.At(0, Frames.Lip / 2);
        return card.Pressable();
    }

    static UIFurnitureItem Item()
    {
        var root = Kit.Loose("Piece", CellWidth, CellHeight);
        var card = root.Tile(CellWidth, CellHeight).Solid();
        var icon = card.Icon(null, 186).At(0, 34);
        // The price and the owned pill both stand 48 above the foot, so only one of them can be
        // shown at a time.
        var price = card.Amount("build-point", "", CellWidth - 20, 38);
        var owned = card.Pill(150, 60, Theme.Orange).Named("Owned").At(Pin.Bottom, 0, 48);
        return root.Add(new UIFurnitureItem
        {
            // On the root, because a press goes to the nearest node that handles any, and both must hear of it.
            btn = root.With(new ButtonLook(card, Frames.Tile(Theme.Grey.Lighter(0.3f)))).Add(new Button()),
            icon = icon,
            sizeTxt = card.Pill(100, 52, Theme.Sand).Dock(Pin.TopLeft, 6, 6).Heading("", 90, 46, 34),
            notify = card.Badge(44).At(Pin.TopRight, -24, -24).Node,
            priceObj = price.Row.At(Pin.Bottom, 0, 48),
            priceTxt = price.Text,
            ownedObj = owned.Node,
            amountTxt = owned.Amount("house-discard", "", 140, 34).Text,
        });
    }
}
