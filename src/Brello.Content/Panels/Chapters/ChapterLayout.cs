/*
 * Builds the screen for moving on to the next bar, with a world map on a sheet over it. The top
 * shows the current and the next bar; below that are two alternatives, "Expansion" with condition,
 * gifts and buttons, and "Last bar" for when there is nowhere left to go. PanelBusinessGrowth
 * receives both and chooses between them. Site makes one spot on the map for each entry of Sites,
 * and the position in that array is the level. Reward makes the gift tiles and can be used by
 * other screens.
 */
namespace Brello.Content.Panels.Chapters;

public static class ChapterLayout
{
    /// <summary>Where the bars stand in the picture "map-land", from its top left corner.</summary>
    static readonly Vector2[] Sites =
        [new(190, 1270), new(560, 1200), new(700, 930), new(330, 860), new(170, 560), new(520, 520), new(740, 300), new(330, 190)];

    [Resource("UI/PanelBusinessGrowth")]
    public static PanelBusinessGrowth Build()
    {
        var popup = new Popup("PanelBusinessGrowth", "Expand", 980, 1180, Theme.Teal);
        var sky = popup.Body.Well(900, 470, Theme.Blue.Lighter(0.72f)).At(0, 250);
        sky.Rays(500, Color.White).At(235, 30);
        var (current, currentName) = Vignette(sky, -235);
        var (next, nextName) = Vignette(sky, 235);
        sky.Icon("arrow-up", 96).At(0, 20).Tilted(-90).With(Motion.Pulse());

        var main = popup.Body.Box("Expansion");
        var column = main.Column(900, 390, 20).At(0, -190);
        var condition = column.Heading("", 860, 80, 46);
        var rewards = column.Well(900, 260).Named("Rewards");
        rewards.Label("Moving-in gifts", 600, 46).Tinted(Theme.Faded).At(0, 94);
        // Five tiles of 156 take 780 of these 860 units, so 80 are left for the gaps between them.
        var gifts = rewards.Row(860, 170).At(0, -28);

        var buttons = main.Row(900, 140, 28).At(0, -480);
        var showMap = MapButton(buttons);
        var expand = buttons.Button("Expand!", Theme.Orange, 480, 140).Named("Expand");
        // The animation scales this label and not the button, so the button keeps its size. While
        // beckoning, the scale swings between 1.0 and 1.2; the rest loop sets it back to 1, or the
        // label would keep whatever size it had when the beckoning ended.
        var call = expand.Text().Node;

        var last = popup.Body.Box("Last bar");
        last.Icon("trophy", 190).At(0, -110);
        last.Heading("You run the finest bar in town!", 860, 80).At(0, -260);
        last.Label("Your other bars are always glad to see you.", 860, 60).Tinted(Theme.Faded).At(0, -330);

        var map = popup.Root.Sheet(Theme.Dim).Named("Map");
        var land = map.Picture(Sprites.Get("map-land"), 900, 1440).At(0, 14);
        // Shows the picture at 990 by 1584. The sites are its children and grow with it, so Sites
        // keeps the coordinates of the unscaled picture.
        land.Node.LocalScale = new Vector3(1.1f);
        map.Ribbon("World Map", 520, Theme.Teal).HolderAt(0, 830);

        return popup.Root.Add(new PanelBusinessGrowth
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            imgIconLevelCurrent = current,
            txtCurrentMap = currentName,
            imgIconLevelNext = next,
            txtNextMap = nextName,
            mainObj = main,
            txtCondition = condition,
            rewardObj = rewards.Node,
            uILevelRewards = [.. Enumerable.Range(0, 5).Select(_ => Reward(gifts))],
            btnExpand = expand,
            animBtnExpand = expand.Node.Add(new Animator()
                .Loop("rest", _ => call.LocalScale = Vector3.One)
                .Loop("beckon", t => call.LocalScale = new Vector3(1.1f + 0.1f * MathF.Sin(t * 7)), when: PanelBusinessGrowth.STR_ANIM_INTERACT)),
            showMapBtn = showMap,
            hiden = last,
            showMapBtn2 = MapButton(last).At(0, -480),
            mapObj = map.Hidden().Node,
            mapTargetUIs = [.. Sites.Select((site, level) => Site(land, level).At(Pin.TopLeft, site.X, -site.Y))],
            closeMapBtn = map.CloseButton().At(470, 784),
            closeMapBtn2 = map.Button("Back", Theme.Orange).At(0, -868),
        });
    }

    /// <summary>One gift of a chapter.</summary>
    public static UILevelReward Reward(IHasNode parent)
    {
        var tile = parent.Tile(156, 164).Named("Reward");
        return tile.Node.Add(new UILevelReward { icon = tile.Icon(null, 104).At(0, 20), amount = tile.Caption("", 146, 46, 38).At(0, -44) });
    }

    /// <summary>
    /// Made twice, once for each lower half, because a half is shown or hidden as a whole.
    /// </summary>
    static Button MapButton(IHasNode parent) => parent.PriceButton("hud-map", "Map", Theme.Teal, 340, 140).Button.Named("Show map");

    /// <summary>
    /// With centres at -235 and 235 and a width of 400, the two names leave 70 between them.
    /// </summary>
    static (Image Picture, Text Name) Vignette(Image sky, float x) => (sky.Icon(null, 350).At(x, 44), sky.Heading("", 400, 70, 42).At(x, -178));

    /// <summary>
    /// The level selects the pictures "map-0" to "map-7" and their faded versions, so a new entry
    /// in Sites needs both. Sites counts downwards from the top while nodes count upwards, hence
    /// the minus at the call: (190, 1270) is placed at (190, -1270).
    /// </summary>
    static MapTargetUI Site(Image land, int level)
    {
        var site = land.Box($"Bar {level}", 230, 230);
        var picture = site.Icon(null, 230);
        // The panel's tag is this box, while the icon inside it does the bobbing.
        var pin = site.Box("You are here").At(-96, 96);
        pin.Icon("map-pin", 104).With(Motion.Bob(8));
        return site.Add(new MapTargetUI
        {
            mapIcon = picture,
            sprOn = Sprites.Get($"map-{level}"),
            sprOff = Sprites.Get($"faded/map-{level}"),
            levelName = site.Caption("", 310, 46, 34).At(0, -126),
            tagObj = pin,
            btn = GoButton(site),
        });
    }

    /// <summary>The whole picture takes the tap; the sign only says so.</summary>
    static Button GoButton(RectNode site)
    {
        // Created last in Site's initializer, so it lies over the picture and the name. The sign
        // is its child and disappears with it.
        var button = site.TapArea().Named("Go");
        button.Picture(Frames.Button(Theme.Green, 30), 120, 96).At(100, -40).Caption("Go", 100, 56, 44).At(0, 6);
        return button;
    }
}
