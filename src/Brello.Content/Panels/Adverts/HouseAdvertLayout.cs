/*
 * Builds a full-screen advert for a made-up product, and a thin banner strip that promotes one
 * from the same list. The constructor picks a product at random, lays out the whole canvas from
 * its colours, pictures and words, and exposes the nodes that have to change later. Nothing here
 * counts time or answers a tap: the owner of the layout calls ShowSeconds, moves the gauge and
 * swaps the countdown for the reward button. Banner needs no instance; it picks a product for
 * itself and returns the root of its own canvas.
 */
namespace Brello.Content.Panels.Adverts;

/// <summary>The game's own adverts: posters for things that a cat would buy.</summary>
public sealed class HouseAdvertLayout
{
    /// <summary>
    /// The banner takes one less than this, 999, so that a full-screen advert lies over it.
    /// </summary>
    public const int AboveEverything = 1000;

    /// <summary>
    /// The last two values of an entry are the place of the prop in the scene, measured from its
    /// centre, and its size. The banner shows the part of the slogan before the line break, so that
    /// part has to make sense by itself.
    /// </summary>
    static readonly Product[] Products =
    [
        new("The Box", "Fits every cat.\nEspecially the ones it doesn't.", "Gift inside not included", Theme.Teal,
            "ginger", CatPoses.Cheer, CatEyes.Smiling, "poster-box", new(0, -190), 520),
        new("Sunbeam Deluxe", "The warmest patch of floor in town.\nMoves daily.", "Not available at night", Theme.Blue,
            "calico", CatPoses.Doze, CatEyes.Shut, "poster-sun", new(250, 200), 300),
        new("Endless Yarn", "Four hundred metres of joy,\nall over the living room.", "Humans rewind it free of charge", Theme.Purple,
            "snow", CatPoses.Dance, CatEyes.Smiling, "poster-yarn", new(235, -190), 320),
        new("Tuna o'Clock", "It is always time for dinner.\nEven just after dinner.", "Nine out of nine lives agree", Theme.Pink,
            "tuxedo", CatPoses.Beckon, CatEyes.Open, "poster-tin", new(240, -190), 320),
    ];

    readonly bool rewards;
    readonly Text seconds;

    public HouseAdvertLayout(bool rewards)
    {
        this.rewards = rewards;
        var product = Rng.Cosmetic.Pick(Products);
        Root = Canvas.ForScreen("House advert", AboveEverything);
        Root.Sheet(product.Color.Darker(0.12f));
        Root.Rays(2600, product.Color.Lighter(0.12f)).At(0, 150);
        Root.Pill(220, 72, Theme.Brown).At(Pin.TopLeft, 150, -90).Caption("Advert", 180, 56, 36);
        Close = Root.CloseButton().At(Pin.TopRight, -96, -90);

        var poster = Root.Card(920, 1180).At(0, 90).With(Motion.PopIn(0.3f));
        Poster = poster.Node.Add(new Button());
        var scene = poster.Well(820, 720, product.Color.Lighter(0.72f)).At(0, 130);
        scene.Icon("glow", 700);
        // A prop to the right of the centre pushes the cat 70 to the left to make room. The Box
        // stands at X 0, so its cat stays in the middle with the box in front of it.
        scene.Picture(product.Cat, 600, 600).At(product.PropPlace.X > 0 ? -70 : 0, 20).With(Motion.Sway(3, 0.6f));
        scene.Icon(product.Prop, product.PropSize).At(product.PropPlace.X, product.PropPlace.Y);
        foreach (var (x, y, size) in ((float, float, float)[])[(-320, 250, 90), (-345, -60, 56), (-250, 310, 44), (340, 20, 60)])
            scene.Icon("sparkle", size).Tinted(Theme.Yellow).At(x, y).With(Motion.Pulse(0.25f, size / 70));
        // Ribbon hands back its text, so the ribbon itself is reached through the text's parent.
        poster.Ribbon(product.Name, 680, product.Color).Node.Parent!.At(Pin.Top, 0, 0);
        poster.Heading(product.Slogan, 820, 170).At(0, -345);
        poster.Label(product.SmallPrint, 820, 60, 34).Tinted(Theme.Faded).At(0, -490);

        // This box and the reward button below share the place (0, -700), so they have to take
        // turns.
        Countdown = Root.Box("Countdown", 800, 240).At(0, -700);
        // Blank until the first call of ShowSeconds.
        seconds = Countdown.Caption("", 800, 80, 52).At(0, 70);
        Progress = Countdown.Gauge(640, 48, Theme.Yellow);
        if (rewards)
            Countdown.Caption("Close it early and there is no reward", 800, 56, 36).At(0, -72);
        // Built and hidden even when the advert gives no reward, so Collect can be used without a
        // null check.
        Collect = Root.Button("Collect reward", Theme.Orange, 560, 150).At(0, -700).With(Motion.PopIn()).Hidden();
    }

    public RectNode Root { get; }
    public Button Poster { get; }
    public Button Close { get; }
    public Button Collect { get; }
    public RectNode Countdown { get; }
    public Image Progress { get; }

    /// <summary>
    /// The number is written as it comes: 5 gives "Your reward in 5" or "Back to the cats in 5",
    /// and 0 or less would be shown too.
    /// </summary>
    public void ShowSeconds(int left) => seconds.Value = rewards ? $"Your reward in {left}" : $"Back to the cats in {left}";

    /// <summary>The banner's canvas and its strip, by which the HUD finds how much of the foot of the screen it takes.</summary>
    public const string BannerCanvas = "House banner", BannerStrip = "Banner";

    /// <summary>It lets the pointer through, so that it never takes a tap that was meant for the game.</summary>
    public static RectNode Banner(Color background)
    {
        var product = Rng.Cosmetic.Pick(Products);
        var root = Canvas.ForScreen(BannerCanvas, AboveEverything - 1);
        var strip = root.Box(BannerStrip, 900, 56).Dock(Pin.Bottom).With(new Image { IsPlain = true, Color = background });
        strip.Icon(product.Prop, 52).At(Pin.Left, 44, 0);
        // Keeps the slogan up to its line break and drops a comma left at the end, so the yarn
        // reads "Endless Yarn: Four hundred metres of joy".
        var line = strip.Label($"{product.Name}: {product.Slogan.Split('\n')[0].TrimEnd(',')}", 800, 52, Theme.SmallSize).Tinted(Theme.Cream).At(36, 0);
        // A strip this thin has room for one line; the name alone, rather than a slogan too small to read.
        line.MinFontSize = Theme.SmallSize;
        // The smallest font size has to be set before this check. With no room to shrink, a line
        // that is too long overflows instead, and that is what is tested here.
        if (line.Layout.Overflows)
            line.Value = product.Name;
        return root;
    }

    sealed record Product(
        string Name, string Slogan, string SmallPrint, Color Color,
        string Coat, Func<float, CatPose> Pose, CatEyes Eyes, string Prop, Vector2 PropPlace, float PropSize)
    {
        /// <summary>
        /// Made once for a product, when the list is filled, and shared by the adverts that show
        /// it. The pose is a function, sampled here at 0.55 to get a still picture.
        /// </summary>
        public Sprite Cat { get; } = Sprites.Portrait(Name, () => new CatRig(Coat, shadow: false).Strike(Pose(0.55f), Eyes).Node, 12, 190);
    }
}
