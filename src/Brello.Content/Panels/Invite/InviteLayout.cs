/*
 * Lays out the popup for inviting a guest chef, and the thin bar that the HUD hangs in its invite
 * timer. Candidates makes one card per backdrop colour through Candidate, which calls OutfitCard
 * for the hat, the clothes and the tool. The methods only build nodes and hand them to the
 * components that run them, such as PanelInvite and UIInviteSlot.
 */
namespace Brello.Content.Panels.Invite;

public static class InviteLayout
{
    const float CardWidth = 456, CardHeight = 610;

    /// <summary>
    /// The number of colours sets the number of candidates. The grid is sized for two columns and
    /// two rows, so a fifth colour needs a larger grid and popup.
    /// </summary>
    static readonly Color[] Backdrops = [Theme.Pink, Theme.Blue, Theme.Yellow, Theme.Teal];

    [Resource("UI/PanelInvite")]
    public static PanelInvite Candidates()
    {
        var popup = new Popup("PanelInvite", "Invite a Chef", 1010, 1490);
        popup.Body.Label("A quick guest chef cooks for you for 5 minutes.\nThe first invite of each day is free!", 900, 96).At(Pin.Top, 0, -140);
        var grid = popup.Body.Grid(2 * CardWidth + 20, 2 * CardHeight + 20, 2, CardWidth, CardHeight, 20).Dock(Pin.Bottom, 0, 44);
        return popup.Root.Add(new PanelInvite
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            uIInviteSlots = [.. Backdrops.Select(color => Candidate(grid, color))],
        });
    }

    /// <summary>The small outfit card. Place it by itself: it has a node.</summary>
    public static OutfitInviteSlot OutfitCard(this IHasNode parent, float size)
    {
        // Measures are shares of size, so that the card keeps its proportions. Only the level
        // caption has a lower limit: at size 140 its height would be 36.4, so 40 is taken.
        var frame = parent.Picture(null, size, size).Named("Outfit");
        var inner = frame.Picture(null).Fill();
        var icon = frame.Icon(null, size * 0.72f).At(0, size * 0.08f);
        var badge = frame.Picture(Frames.Rounded(MathF.Floor(size * 0.15f)), size * 0.3f, size * 0.3f).At(Pin.TopLeft, size * 0.1f, -size * 0.1f);
        var stars = frame.Row(size * 0.7f, size * 0.2f, 0, Pin.Right).Dock(Pin.TopRight, size * 0.04f);
        return new OutfitInviteSlot
        {
            btnActive = frame.Pressable(),
            imgWrap = frame,
            subFrame = inner,
            imgIcon = icon,
            imgWrapType = badge,
            imgType = badge.Icon(null, size * 0.24f),
            starsPlus = [.. Enumerable.Range(0, 3).Select(_ => stars.Icon("star", size * 0.2f).Node)],
            txtLevel = frame.Caption("", size * 0.8f, MathF.Max(size * 0.26f, 40), MathF.Max(size * 0.22f, Theme.SmallSize)).At(Pin.Bottom, 0, size * 0.2f),
        };
    }

    /// <summary>A thin bar for the HUD's invite timer.</summary>
    public static InviteCounter TimeBar(IHasNode parent, float width)
    {
        var bar = parent.Bar(width, 22, Theme.Orange);
        return bar.Node.Add(new InviteCounter { slider = bar });
    }

    static UIInviteSlot Candidate(RectNode grid, Color color)
    {
        var tile = grid.Tile(CardWidth, CardHeight).Named("Candidate");
        // The glow (380) and the chef's picture (420) are wider than the stage, so the clip has to
        // cut them at its edges.
        var stage = tile.Well(276, 446, color.Lighter(0.55f)).At(-74, 66).With(new Clip());
        stage.Icon("glow", 380).Tinted(Color.White.Alpha(0.9f));
        // Three cards of 140 and two gaps of 13 make exactly 446, the height of the stage beside
        // them.
        var outfits = tile.Column(140, 446, 13).At(144, 66);
        // The advert button takes the same place as the free one below, so only one of them should
        // be showing at a time.
        var advert = tile.PriceButton("advert", "Invite", Theme.Blue, 400, 108).Button;
        return tile.Node.Add(new UIInviteSlot
        {
            rawImage = stage.Picture(null, 420, 420),
            hatSlot = outfits.OutfitCard(140),
            clothesSlot = outfits.OutfitCard(140),
            toolSlot = outfits.OutfitCard(140),
            btnInvite = tile.Button("Free", Theme.Green, 400, 108).At(Pin.Bottom, 0, 80),
            adsBtn = advert.At(Pin.Bottom, 0, 80).Named("Advert"),
        });
    }
}
