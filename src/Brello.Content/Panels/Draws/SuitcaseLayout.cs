namespace Brello.Content.Panels.Draws;

/// <summary>The screen on which a suitcase gives up its outfit.</summary>
public static class SuitcaseLayout
{
    const float CardSize = 460, Zoom = 1.9f, Gape = 130;

    [Resource("UI/PanelOpenOutfit")]
    public static PanelOpenOutfit Result()
    {
        var root = Kit.FullScreen("PanelOpenOutfit");
        root.Wallpaper(0x3D2752, Color.White.Alpha(0.05f));
        root.Icon("glow", 1500).At(0, -330).Tinted(Theme.Purple.Alpha(0.55f));
        root.Twinkles(960, 1500, 6);
        var (chest, skin) = Chest(root);
        chest.At(0, -600);

        var card = root.Box("Card", CardSize, CardSize);
        var light = card.Rays(1150).Named("Light");
        var frame = card.Picture(null).Fill();
        frame.Icon("glow", CardSize).Tinted(Color.White.Alpha(0.9f));
        var icon = card.Icon(null, CardSize * 0.84f);
        var glass = card.Picture(Frames.Rounded(36)).Fill(6).Tinted(Color.White.Alpha(0.85f));
        glass.Fill = ImageFill.Horizontal;
        var badge = card.Picture(Frames.Outlined(Color.White, 55), 110, 110).At(Pin.TopLeft, 20, -20);
        var rarity = root.Picture(null, 400, 104).At(0, 800).With(Motion.PopIn());
        var confetti = root.ConfettiBurst().At(0, -350);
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
        const float width = SuitcaseArt.Width * Zoom, jawHeight = SuitcaseArt.JawHeight * Zoom, seam = jawHeight - 14 * Zoom;
        var root = parent.Box("Chest");
        root.Icon("blob", 1).Sized(width * 1.3f, 150).Tinted(Color.Black.Alpha(0.45f)).Stretches = true;
        var figure = root.Box("Figure");
        var mouth = figure.Picture(Frames.Outlined(0x8E2F4F), width - 70, 0).Dock(Pin.Bottom, 0, seam - 30);
        mouth.Picture(Frames.Rounded(60), 240, 150).At(Pin.Bottom, 0, 10).Tinted(Theme.Pink);
        var gleam = mouth.Icon("glow", 560).Tinted(Theme.Yellow);
        var jaw = figure.Picture(null, width, jawHeight).Dock(Pin.Bottom);
        var lid = figure.Picture(null, width, SuitcaseArt.LidHeight * Zoom).Dock(Pin.Bottom, 0, seam);

        Sprite? watchful = null, happy = null;
        var skin = root.Add(new Skin(look =>
        {
            var art = SuitcaseArt.All.First(art => art.Look == look);
            (jaw.Sprite, watchful, happy) = (art.Jaw, art.Lid(happy: false), art.Lid(happy: true));
        }));
        skin.Wear(PanelOpenOutfit.COMMON_SKIN);

        var animator = root.Add(new Animator()
            .Loop(PanelOpenOutfit.ANIM_CLOSE, t => Pose(0.01f * MathF.Sin(t * 3), 0, 0))
            .Once(PanelOpenOutfit.ANIM_OPEN, 1, t => Pose(0.2f * Ease.InCubic.At(t / 0.5f), 12 * t * MathF.Sin(t * 48), 0))
            .Loop(PanelOpenOutfit.ANIM_OPEN_IDLE,
                t => Pose(0.2f * (1 - Ease.OutElastic.At(t / 0.7f)), 0, Gape * Ease.OutBack.At(t / 0.2f) + 8 * MathF.Sin(t * 3))));
        return (animator, skin);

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
