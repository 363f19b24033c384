/*
 * Builds the pop-up that shows earnings from time away. Build makes the still widgets first, then
 * a PanelOffline whose initializer makes the remaining ones and receives the texts, slider and
 * buttons as fields. Those texts start empty, so the panel has to fill them before they show
 * anything. Takings decorates the well at the top and uses SleepingCat for its portrait.
 */
namespace Brello.Content.Panels.Offline;

/// <summary>What the cats earned while the player was away.</summary>
public static class OfflineLayout
{
    [Resource("UI/PanelOffline")]
    public static PanelOffline Build()
    {
        var popup = new Popup("PanelOffline", "Welcome Back!", 920, 1200);
        var body = popup.Body;
        Takings(body.Well(800, 380).At(0, 310).With(new Clip()));
        body.Label("Your cats kept the bar open and earned:", 800, 56, 38).At(0, 76);

        var money = body.Tile(500, 150).At(-150, -60);
        var buff = money.Pill(120, 56, Theme.Purple).At(Pin.TopRight, -50, -10).Tilted(-8);
        var points = body.Tile(280, 150).At(260, -60);
        var pointsText = points.Amount("build-point", "", 250, 56).Text;
        // The cover has the tile's full size and is added after its text, so while active it hides
        // the points completely; the panel gets its node as buildHide.
        var cover = points.Tile(280, 150, Theme.Sand);
        cover.Icon("lock", 84).At(0, 4);

        var time = body.Box("Time", 800, 150).At(0, -240);
        time.Icon("clock", 92).At(Pin.Left, 46, -22);
        // The label ends at 116 + 160 = 276 and the duration starts at 278, so widening one means
        // moving the other.
        time.Label("Away for", 160, 50).Aligned(TextAlign.Left).Dock(Pin.TopLeft, 116, 14);
        time.Label("Limit", 100, 50).Tinted(Theme.Faded).Aligned(TextAlign.Right).Dock(Pin.TopRight, 150, 14);

        var panel = popup.Root.Add(new PanelOffline
        {
            openAndCloseAnim = popup.Anim,
            profitMoneyTxt = money.Amount("coin", "", 460, 70).Text,
            offlineBuffObj = buff.Node,
            offlineBuffTxt = buff.Caption("", 104, 46, 34),
            bPointTxt = pointsText,
            buildHide = cover.Node,
            offlinedurationTxt = time.Heading("", 250, 50, 40).Aligned(TextAlign.Left).Dock(Pin.TopLeft, 278, 14),
            offlineMaxTimeTxt = time.Heading("", 136, 50, 36).Tinted(Theme.Faded).Aligned(TextAlign.Right).Dock(Pin.TopRight, 6, 14),
            slider = time.Bar(690, 52, Theme.Teal).Dock(Pin.Right, 0, -24),
            collectBtn = body.Button("Collect", Theme.Orange, 350, 140).At(-225, -450),
            collectX2Btn = body.PriceButton("advert", "Collect x2", Theme.Blue, 430, 140).Button.Named("Collect x2").At(185, -450),
        });
        popup.Close.Clicked += panel.ClosePanel;
        return panel;
    }

    /// <summary>A cat asleep between heaps of coins.</summary>
    static void Takings(Image well)
    {
        well.Rays(900, Theme.Yellow.Alpha(0.8f)).At(0, -60);
        foreach (int side in MeshBuilder.Sides)
        {
            // Each heap has rows of 4, 3, 2 and 1 coins, built from the top down so that lower
            // rows overlap upper ones. A row starts 33 further out than the one below it, half the
            // 66 between coins, which centres all four rows on 249.
            for (int row = 3; row >= 0; row--)
            {
                for (int i = 0; i < 4 - row; i++)
                    well.Icon("coin", 92).At(side * (150 + row * 33 + i * 66), -160 + row * 50 + i % 2 * 8).Tilted(side * (row * 17 + i * 23 - 30));
            }
        }
        well.Picture(Sprites.Portrait("sleeping owner", SleepingCat, 10, 188), 360, 360).At(0, -14).With(Motion.Pulse(0.015f, 0.35f));
        for (int i = 0; i < 3; i++)
            well.Caption("z", 70, 80, 40 + i * 14).At(160 + i * 44, 70 + i * 34).With(Motion.Bob(6, 0.3f + i * 0.07f));
    }

    static Node SleepingCat() => new CatRig("ginger", shadow: false).Strike(CatPoses.Doze(0), CatEyes.Shut).Node;
}
