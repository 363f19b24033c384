/*
 * Holds extension methods that add ready-made groups of nodes to a parent, for reuse across the
 * shop's layouts. Each creates its nodes and returns the piece a caller goes on to use, which is
 * not necessarily the outermost one. PackContents differs in that it joins its own tiles with
 * widgets the caller has already made, such as the title and the buy button, into one PackFace.
 */
namespace Brello.Content.Panels.Shop;

/// <summary>Widgets that the shop, its pop-ups and the draw screens share.</summary>
public static class ShopKit
{
    /// <summary>
    /// One instance is shared by the confirm pop-up and the shop's offer cards, so a change to it
    /// reaches both.
    /// </summary>
    public static PayIcons PayIcons { get; } = new()
    {
        gemIc = Sprites.Get("gem"),
        adsIc = Sprites.Get("advert"),
        nKeyIc = Sprites.Get("key-noble"),
        rKeyIc = Sprites.Get("key-royal"),
        lockIc = Sprites.Get("lock"),
        gPointIcon = Sprites.Get("fish-gold"),
    };

    public static BuyButton BuyButton(this IHasNode parent, float width, float height, Color? color = null)
    {
        var (button, icon, text) = parent.PriceButton("gem", "", color ?? Theme.Green, width, height);
        return new BuyButton(button.Named("Buy"), icon, text);
    }

    /// <summary>A picture that floats before turning rays. Returns the picture, whose parent holds both.</summary>
    public static Image Showpiece(this IHasNode parent, string? sprite, float size, Color? rays = null)
    {
        // The stand stays still while the picture bobs, so a caller that wants to move the whole
        // must place the stand, through the picture's parent. The rays are added first to lie
        // behind.
        var stand = parent.Box("Showpiece", size, size);
        stand.Rays(size * 1.35f, rays ?? Color.White.Alpha(0.75f));
        return stand.Icon(sprite, size).With(Motion.Bob(size * 0.02f, 0.4f));
    }

    /// <summary>Sparkles that twinkle over an area.</summary>
    public static Particles Twinkles(this IHasNode parent, float width, float height, float rate = 8) =>
        parent.Box("Twinkles").Add(new Particles(Sprites.Get("sparkle"), new ParticleStyle
        {
            Rate = rate,
            Life = 1.4f,
            Size = 54,
            Growth = 0.3f,
            Area = new Vector3(width / 2, height / 2, 0),
            Velocity = new Vector3(0, 40, 0),
            Colors = [Color.White, Theme.Yellow.Lighter(0.3f)],
        }));

    /// <summary>A burst of confetti, each time it is played.</summary>
    public static Particles ConfettiBurst(this IHasNode parent, bool onShow = false) =>
        parent.Box("Confetti").Add(new Particles(Sprites.Get("confetti"), new ParticleStyle
        {
            Burst = 70,
            Life = 2.2f,
            Size = 34,
            Velocity = new Vector3(0, 1500, 0),
            Spread = new Vector3(1300, 1100, 0),
            Gravity = new Vector3(0, -620, 0),
            Drag = 2.2f,
            Flutter = 24,
            Spin = 420,
            Colors = [Theme.Yellow, Theme.Pink, Theme.Blue, Theme.Green, Theme.Orange, Color.White],
        })
        { PlayOnEnable = onShow });

    /// <summary>Fades a whole-screen panel in, where a pop-up would swing.</summary>
    public static UIPanelAnimOpenAndClose FadeIn(this RectNode root) =>
        root.Add(new UIPanelAnimOpenAndClose { canvasGroup = root.Add(new CanvasGroup()) });

    /// <summary>A whole-screen backdrop with a faint print of paws.</summary>
    public static Image Wallpaper(this IHasNode parent, Color ground, Color print)
    {
        // Eleven rows of five paws, with odd rows shifted by half a column. For i = 7 that is
        // column 2 of row 1: x = 480 + 120 = 600, y = 190 + 30 = 220, turned by -25.
        var paws = Enumerable.Range(0, 11 * 5).Select(i =>
            $"""<use href="#paw" transform="translate({i % 5 * 240 + i / 5 % 2 * 120} {i / 5 * 190 + 30}) rotate({(i % 2 == 0 ? 20 : -25)})"/>""");
        var sheet = parent.Sheet(ground).Named("Wallpaper");
        // Drawn in white so that the tint alone sets the colour.
        sheet.Picture(Sprites.Drawn("paw print", Screen.Width, Screen.Height,
            """<defs><path id="paw" d="M0 0c14 0 28 16 26 26S10 33 0 33s-24 3-26-7S-14 0 0 0z"""
            + """M-31-16a9 12 0 1 0 .1 0zM-12-34a9 12 0 1 0 .1 0zM12-34a9 12 0 1 0 .1 0zM31-16a9 12 0 1 0 .1 0z"/></defs>"""
            + $"""<g fill="#fff">{string.Concat(paws)}</g>""")).Fill().Tinted(print);
        return sheet;
    }

    /// <summary>What a pack holds: three reward tiles and an outfit, each hidden until it is filled.</summary>
    public static PackFace PackContents(this RectNode row, Text title, Image picture, Button buy, float size)
    {
        // ToList builds the tiles now and once: a lazy query would add them to the row after the
        // outfit's frame, and again at each enumeration.
        var lines = Enumerable.Range(0, 3).Select(_ =>
        {
            var tile = row.Tile(size, size * 1.2f).Hidden();
            return new ItemRewardOnPack(tile.Node, Picture(tile), Footnote(tile));
        }).ToList();
        var frame = row.Picture(null, size, size * 1.2f).Hidden();
        return new PackFace
        {
            titleTxt = title,
            picture = picture,
            buyBtn = buy,
            priceTxt = buy.Text(),
            itemRewards = lines,
            uIItemEquips = [frame.Node.Add(new UIItemEquip { frame = frame, icon = Picture(frame), des = Footnote(frame) })],
        };

        // Sizes and offsets scale with the tile: for 164 the icon is about 128 wide and sits 24.6
        // above the centre, which leaves room for the footnote.
        Image Picture(Image tile) => tile.Icon(null, size * 0.78f).At(0, size * 0.15f);

        Text Footnote(Image tile) => tile.Caption("", size - 16, size * 0.3f, size * 0.24f).At(Pin.Bottom, 0, size * 0.22f);
    }
}
