/*
 * Builds the outfit screen: a drawn stage, a suitcase on it, the card that shows the outfit, and
 * the buttons. Result lays these out and hands them to one PanelOpenOutfit, leaving the pictures
 * and texts that depend on the outfit empty. Chest returns the Animator that moves the suitcase
 * and the Skin that changes its art. The two meet in a pair of lid sprites: the skin sets them,
 * and the next pose puts one on the lid. Reaching the open state also fires the confetti.
 */
namespace Brello.Content.Panels.Draws;

/// <summary>The screen on which a suitcase gives up its outfit.</summary>
public static class SuitcaseLayout
{
    const float CardSize = 460, Zoom = 1.9f, Gape = 130;

    /// <summary>A little theatre: a beam of light on a round stage, between drawn curtains. Coordinates are the screen's, with y down.</summary>
    static Sprite Limelight => Sprites.Drawn("limelight", Screen.Width, Screen.Height, $"""
        <linearGradient id="beam" x2="0" y2="1">
          <stop stop-color="#FFF3C9" stop-opacity=".34"/><stop offset="1" stop-color="#FFF3C9" stop-opacity=".06"/>
        </linearGradient>
        <path d="M430 0h220l330 1540H100z" fill="url(#beam)"/>
        <g stroke="{Theme.Brown.Hex}" stroke-width="6" stroke-linejoin="round">
          <path d="M100 1535v44a440 92 0 0 0 880 0v-44z" fill="#D9931F"/><ellipse cx="540" cy="1535" rx="440" ry="92" fill="#FFD23F"/>
          <ellipse cx="540" cy="1532" rx="396" ry="72" fill="#E0546B" stroke="none"/>
          {Curtain}<g transform="matrix(-1 0 0 1 1080 0)">{Curtain}</g>
        </g>
        """);

    /// <summary>
    /// The left curtain, begun 10 units outside the screen so that its outline does not show along
    /// the edge. The band at y 768 to 812 covers the narrow point (64, 790), where the two curves
    /// of the hem meet.
    /// </summary>
    static string Curtain => """
        <path d="M-10-10h270q-10 520-196 800 70 300 30 620l-104 20z" fill="#D9475F"/>
        <path d="M170 0q-10 480-130 780M80 0q0 460-64 770M30 830q30 280 10 570" fill="none" stroke="#A92F50" stroke-width="14"/>
        <rect x="-20" y="768" width="104" height="44" rx="22" fill="#FFD23F"/>
        """;

    [Resource("UI/PanelOpenOutfit")]
    public static PanelOpenOutfit Result()
    {
        var root = Kit.FullScreen("PanelOpenOutfit");
        root.Wallpaper(0x3D2752, Color.White.Alpha(0.05f));
        root.Icon("glow", 1500).At(0, -330).Tinted(Theme.Purple.Alpha(0.55f));
        root.Picture(Limelight, Screen.Width, Screen.Height);
        root.Twinkles(960, 1500, 12);
        var (chest, skin) = Chest(root);
        chest.At(0, -600);

        var card = root.Box("Card", CardSize, CardSize);
        var light = card.Rays(1150).Named("Light");
        // Frame, icon, badge and rarity plate start without a sprite of their own, for the panel
        // to fill in. Their order is the drawing order: the glass comes after the icon in order to
        // cover it, and its horizontal fill lets it be wiped away by amount.
        var frame = card.Picture(null).Fill();
        frame.Icon("glow", CardSize).Tinted(Color.White.Alpha(0.9f));
        var icon = card.Icon(null, CardSize * 0.84f);
        var glass = card.Picture(Frames.Rounded(36)).Fill(6).Tinted(Color.White.Alpha(0.85f));
        glass.Fill = ImageFill.Horizontal;
        var badge = card.Picture(Frames.Outlined(Color.White, 55), 110, 110).At(Pin.TopLeft, 20, -20);
        var rarity = root.Picture(null, 400, 104).At(0, 800).With(Motion.PopIn());
        var confetti = root.ConfettiBurst().At(0, -350);
        // The chest has three states, and only the one in which the lid flies up deserves
        // confetti.
        chest.StateEntered += state =>
        {
            if (state == PanelOpenOutfit.ANIM_OPEN_IDLE)
                confetti.Play();
        };

        var buttons = root.Row(1000, 150, 30).At(0, -780).With(Motion.PopIn());
        var confirm = buttons.Button("OK", Theme.Orange, 380, 140);
        var another = buttons.BuyButton(440, 140);
        another.Text.Node.Parent?.At(0, -14);
        another.Button.Named("Open another").Caption("Open another", 380, 40, 34).At(0, 38);
        // Start and Target are bare points, 810 apart. A card centred on Target spans y 240 to
        // 700, which leaves it clear of the name below (up to 208) and the rarity plate above
        // (from 748).
        return root.Add(new PanelOpenOutfit
        {
            openAndCloseAnim = root.FadeIn(),
            chest = chest,
            chestSkin = skin,
            card = card,
            startPoint = root.Box("Start").At(0, -340),
            targetPoint = root.Box("Target").At(0, 470),
            imgLight = light,
            imgFrame = frame,
            imgIcon = icon,
            imgGlass = glass,
            imgTypeBadge = badge,
            imgType = badge.Icon(null, 76),
            imgRarityFrame = rarity,
            txtRarity = rarity.Caption("", 350, 70, 54).At(0, 4),
            txtName = root.Caption("", 980, 96, 76).At(0, 160).With(Motion.PopIn()),
            buttonGroup = buttons,
            btnConfirm = confirm,
            openAnother = another,
            payIcons = ShopKit.PayIcons,
        });
    }

    /// <summary>The suitcase, standing on its node. It trembles and crouches, and then its lid flies up.</summary>
    static (Animator, Skin) Chest(RectNode parent)
    {
        // The seam lies 14 art units, or 26.6 here, below the top of the jaw, so that the lid
        // overlaps it and no gap shows when shut.
        const float width = SuitcaseArt.Width * Zoom, jawHeight = SuitcaseArt.JawHeight * Zoom, seam = jawHeight - 14 * Zoom;
        var root = parent.Box("Chest");
        root.Icon("blob", 1).Sized(width * 1.3f, 150).Tinted(Color.Black.Alpha(0.45f)).Stretches = true;
        var figure = root.Box("Figure");
        // Added before jaw and lid, so that it stays behind them. Its height of 0 is only a start,
        // as Pose sets it.
        var mouth = figure.Picture(Frames.Outlined(0x8E2F4F), width - 70, 0).Dock(Pin.Bottom, 0, seam - 30);
        mouth.Picture(Frames.Rounded(60), 240, 150).At(Pin.Bottom, 0, 10).Tinted(Theme.Pink);
        var gleam = mouth.Icon("glow", 560).Tinted(Theme.Yellow);
        var jaw = figure.Picture(null, width, jawHeight).Dock(Pin.Bottom);
        var lid = figure.Picture(null, width, SuitcaseArt.LidHeight * Zoom).Dock(Pin.Bottom, 0, seam);

        // Shared by the skin, which writes them, and Pose, which reads them. A new skin changes
        // the jaw at once but the lid only at the next pose.
        Sprite? watchful = null, happy = null;
        var skin = root.Add(new Skin(look =>
        {
            // First throws if no art has the look asked for, so every skin the panel can wear
            // needs an entry in SuitcaseArt.All.
            var art = SuitcaseArt.All.First(art => art.Look == look);
            (jaw.Sprite, watchful, happy) = (art.Jaw, art.Lid(happy: false), art.Lid(happy: true));
        }));
        // Worn before the animator is added, so that the first pose finds its lid sprites.
        skin.Wear(PanelOpenOutfit.COMMON_SKIN);

        // Opening crouches to a squash of 0.2 by t = 0.5 and trembles harder and harder. The open
        // state starts from that same 0.2, springs back, and throws the lid up by 130 within 0.2
        // s; after that it sways between 122 and 138.
        var animator = root.Add(new Animator()
            .Loop(PanelOpenOutfit.ANIM_CLOSE, t => Pose(0.01f * MathF.Sin(t * 3), 0, 0))
            .Once(PanelOpenOutfit.ANIM_OPEN, 1, t => Pose(0.2f * Ease.InCubic.At(t / 0.5f), 12 * t * MathF.Sin(t * 48), 0))
            .Loop(PanelOpenOutfit.ANIM_OPEN_IDLE,
                t => Pose(0.2f * (1 - Ease.OutElastic.At(t / 0.7f)), 0, Gape * Ease.OutBack.At(t / 0.2f) + 8 * MathF.Sin(t * 3))));
        return (animator, skin);

        // The mouth's top is at seam - 30 + open + 70, which is 40 above the lid's lower edge at
        // any opening, so no gap appears between them. A squash of 0.2 scales the figure to 1.12
        // by 0.8. The gleam is clamped because the lid overshoots Gape.
        void Pose(float squash, float tilt, float open)
        {
            figure.Tilted(tilt).LocalScale = new Vector3(1 + squash * 0.6f, 1 - squash, 1);
            lid.Rect.AnchoredPosition = new Vector2(0, seam + open);
            lid.Sprite = open > 0 ? happy : watchful;
            mouth.Rect.SizeDelta = mouth.Rect.SizeDelta with { Y = open + 70 };
            gleam.Color = gleam.Color.Alpha(Maths.Clamp01(open / Gape));
        }
    }
}
