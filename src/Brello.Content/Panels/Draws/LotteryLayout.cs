/*
 * Builds the draw screen in layers, from the wallpaper at the back to a clear blocker in front,
 * and hands the parts to one PanelGacha on the root. Halo and Landing return an Animator, and
 * CardboardBox a GachaBox that holds one, with each motion computed from the time t. The constants
 * of PanelGacha and GachaBox used as state and trigger names are what join those classes to the
 * motions here. Entering the light shaft's state also sets off the confetti and the cat's cheer.
 */
namespace Brello.Content.Panels.Draws;

/// <summary>The screen on which new cats drop into a cardboard box.</summary>
public static class LotteryLayout
{
    const float Zoom = 1.5f, Floor = -400, RattleTime = 0.7f, FlapTime = 0.3f;

    [Resource("UI/PanelGacha")]
    public static PanelGacha Lottery()
    {
        var root = Kit.FullScreen("PanelGacha");
        root.Wallpaper(0xFFC9D6, Color.White.Alpha(0.25f));
        var upper = Halo(root).At(0, -160);
        // Floor is a height measured from the screen's centre, but this inset runs from the top
        // edge. Height / 2 + 400 - 150 puts the sheet's edge at y = -250, which is 150 above
        // Floor.
        var floor = root.Sheet(0xF5DDB4).Fill(0, Screen.Height / 2 - Floor - 150, 0, 0);
        floor.Picture(Frames.Outlined(Theme.Cream, 12), Screen.Width + 40, 34).At(Pin.Top, 0, 0);
        root.Picture(Sprites.Get("kitten-rug"), 960, 256).At(0, Floor + 10);
        var (box, cat) = CardboardBox(root);
        var lower = Landing(root).At(0, Floor + 300);
        var confetti = root.ConfettiBurst().At(0, Floor + 300);
        // Landing has a single state, so the callback need not check which was entered. The cat's
        // model is looked up only when the delay ends, so slot 0 of RawGacha has to be filled by
        // then.
        lower.StateEntered += _ => confetti.After(0.3f, () =>
        {
            confetti.Play();
            RawImageManager.Instance.GetMyRaw(RawType.RawGacha, 0).anim.Play("Happy0");
        });

        root.Ribbon("Adopt a Kitten", 620, Theme.Purple).Node.Parent?.At(Pin.Top, 0, -140);
        var fish = root.Pill(250, 80, Theme.Paper).At(Pin.Top, 0, -272).Amount("fish-gold", "", 220, 46);
        var tag = root.Box("Name tag").At(0, Floor - 150);
        var name = tag.Card(560, 130).Heading("", 420, 90, 68).At(24, 5);
        name.Node.Parent?.Icon("heart", 64).At(Pin.Left, 62, 4);

        // This button and "First" below share the spot (0, -770), so it is for the panel to choose
        // which one shows. The price drops by 14 to make room for the caption at 38.
        var again = root.Box("Again").At(0, -770).PriceButton("fish-gold", "", Theme.Green, 420, 140);
        again.Text.Node.Parent?.At(0, -14);
        again.Button.Named("Draw").Caption("Adopt another", 380, 40, 34).At(0, 38);
        return root.Add(new PanelGacha
        {
            openAndCloseAnim = root.FadeIn(),
            upperEffect = upper,
            lowerEffect = lower,
            box = box,
            rawImage = cat,
            txtGoldFish = fish.Text,
            nameTag = tag,
            txtCatName = name,
            btnGacha = again.Button,
            txtPrice = again.Text,
            btnFirstGacha = root.Box("First").At(0, -770).Button("Open", Theme.Orange, 440, 140),
            btnExit = root.Box("Exit").At(Pin.TopRight, -86, -110).CloseButton().Named("Close"),
            blocker = root.Sheet(Color.Clear).Named("Blocker").Hidden().Node,
        });
    }

    /// <summary>Rays that turn behind the cat, and that spin up and draw in while the next one is awaited.</summary>
    static Animator Halo(RectNode parent)
    {
        var root = parent.Box("Halo");
        var rays = root.Icon("rays", 2100).Tinted(Color.White.Alpha(0.85f));
        root.Twinkles(900, 900).At(0, 350);
        // While idle, the rays grow from 0.4 to full size by t = 0.4 and go on turning by 14
        // degrees a second, which counts on Ease.At holding its end value past 1. In the end
        // state, t = 1 gives 260 degrees and a size of 0.3.
        return root.Add(new Animator()
            .Loop(PanelGacha.ANIM_IDLE, t => Pose(-14 * t, 0.4f + 0.6f * Ease.OutBack.At(t / 0.4f)))
            .Once(PanelGacha.ANIM_END, 1.5f, t => Pose(-260 * t * t, 1 - 0.7f * Ease.InQuad.At(t))));

        void Pose(float angle, float size) => rays.Tilted(angle).Node.LocalScale = new Vector3(size);
    }

    /// <summary>A shaft of light down which the cat falls.</summary>
    static Animator Landing(RectNode parent)
    {
        var root = parent.Box("Landing").Hidden();
        var shaft = root.Picture(Sprites.Get("glow"), 700, 2400).At(0, 700);
        shaft.Stretches = true;
        // Half a sine wave: the light is dark at 0, full at t = 0.19 and dark again at 0.38. The
        // clamp holds it there, as the sine would turn negative after that.
        return root.Add(new Animator()
            .Once(PanelGacha.ANIM_DOWN, 0.5f, t => shaft.Color = Color.White.Alpha(MathF.Sin(Maths.Clamp01(t / 0.38f) * MathF.PI))));
    }

    /// <summary>The box, and the picture of the cat that stands between its back and its front.</summary>
    static (GachaBox Box, Image Cat) CardboardBox(RectNode parent)
    {
        const float width = 400 * Zoom, height = 202 * Zoom;
        var root = parent.Box("Box").At(0, Floor - 30);
        var figure = root.Box("Figure");
        var back = figure.Picture(Sprites.Get("kitten-box-back"), width, 76 * Zoom).Dock(Pin.Bottom, 0, height - 22);
        var cat = figure.Picture(null, 960, 960).Dock(Pin.Bottom, 0, 90);
        figure.Picture(Sprites.Get("kitten-box-front"), width, height).Dock(Pin.Bottom);
        // Added after the front, so that the flaps lie over it. Pose later turns these hinges, not
        // the pictures on them.
        var (left, right) = (Flap(-1), Flap(1));

        // Shut, the box shakes for 0.4 s in every 1.6 s; five swings a second make two whole ones,
        // so it ends upright. Opening, it rattles ever harder up to 0.7 s, and then the flaps take
        // 0.3 s. Their sum, 1 s, is also openAt, so the two constants keep the class and the
        // motion in step.
        var animator = root.Add(new Animator()
            .Loop("Shut", t => Pose(t % 1.6f < 0.4f ? 2.5f * MathF.Sin(t % 1.6f * MathF.Tau * 5) : 0, 0))
            .Loop("Opening", t => Pose(t < RattleTime ? 9 * t * MathF.Sin(t * 50) : 0, Ease.OutBack.At((t - RattleTime) / FlapTime)),
                when: GachaBox.OPEN_BOX));
        return (root.Add(new GachaBox { animator = animator, openAt = RattleTime + FlapTime }), cat);

        RectNode Flap(int side)
        {
            // The hinge stands 286 from the middle, and the flap's centre 139 further in. A flap
            // 306 wide thus reaches from the box's side at 300 to 6 past the middle, and the two
            // overlap by 12 when shut.
            var hinge = figure.Box("Hinge").At(side * (width / 2 - 14), height - 10);
            var flap = hinge.Picture(Sprites.Get("kitten-box-flap"), 204 * Zoom, 46 * Zoom).At(-side * (102 * Zoom - 14), 23 * Zoom - 8);
            if (side > 0)
                flap.Mirrored();
            return hinge;
        }

        // An open of 0 is shut and 1 is open, with the flaps turned 140 degrees outwards and
        // narrowed to 0.75. The back is hidden while the box is shut, as it stands taller than the
        // front.
        void Pose(float tilt, float open)
        {
            figure.Tilted(tilt);
            back.SetActive(open > 0);
            left.Tilted(open * 140).LocalScale = right.Tilted(open * -140).LocalScale = new Vector3(1 - 0.25f * open, 1, 1);
        }
    }
}
