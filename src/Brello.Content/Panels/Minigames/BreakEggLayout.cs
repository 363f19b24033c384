/*
 * Builds the egg-breaking popup along with its eggs, winnings cells, step marks and bomb, and
 * hands the parts to PanelMinigameBreakEgg. Eggs and cells are not built with the popup: the panel
 * gets the methods Egg and Cell and calls for new ones. Motion runs in animator loops that set a
 * whole pose from the time since their state began, while StateEntered schedules the sounds and
 * bursts. Blow, Burst and Fuse are shared by both sides, which keeps picture, sound and particles
 * in step.
 */
using static Brello.Content.Models.Cats.CatPoses;

namespace Brello.Content.Panels.Minigames;

public static class BreakEggLayout
{
    // The moments of a break, in seconds from the tap.
    const float Blow = 0.22f;
    /// <summary>
    /// The shell stays cracked but whole from Blow until this moment, 0.28 seconds, and then opens.
    /// </summary>
    const float Burst = 0.5f;

    /// <summary>How long the bomb swells, once the player gives up, before it goes off.</summary>
    const float Fuse = 0.45f;

    /// <summary>The bomb grows by this much on its way from its egg to the middle.</summary>
    const float BombGrowth = 1.5f;

    /// <summary>
    /// The lit bomb on the "At stake" layer is drawn at BombSize * BombGrowth, which is 330, to
    /// match the moving one after it has grown.
    /// </summary>
    const float BombSize = 220;

    [Resource("UI/PanelMinigameBreakEgg")]
    public static PanelMinigameBreakEgg Build()
    {
        var popup = new Popup("PanelMinigameBreakEgg", "Lucky Eggs", 1000, 1500, Theme.Pink);
        var body = popup.Body;

        var track = body.Box("Steps", 920, 100).At(Pin.Top, 0, -205);
        track.Pill(830, 24, Theme.Sand);
        // Subtracting 4.5 centres ten marks: step 0 stands at -414 and step 9 at 414, just within
        // the 830 wide line. Another BreakEggSave.MaxSteps needs another offset.
        List<EggStepMark> marks = [.. Enumerable.Range(0, BreakEggSave.MaxSteps).Select(step => StepMark(track, (step - 4.5f) * 92))];
        var marker = track.Box("Marker");
        // The arrow picture points up, so half a turn makes it point down at the step from above.
        marker.Icon("arrow-up", 56).At(0, 76).Tilted(180).With(Motion.Bob(5));

        var meadow = body.Picture(EggArt.Meadow, 920, 660).At(Pin.Top, 0, -605);
        var hammers = meadow.Pill(190, 80, Theme.Cream).At(Pin.TopLeft, 135, -64);
        hammers.Icon("egg-hammer", 96).At(Pin.Left, 22, 4).Tilted(-25);
        var hint = meadow.Caption("", 860, 80, 58).At(0, 140);
        // Four eggs of 220 with gaps of 4 take 892 of the 900.
        var row = meadow.Row(900, 280, 4).Named("Eggs").At(0, -125);

        var winnings = body.Well(920, 290).Named("Winnings").At(Pin.Top, 0, -1105);
        winnings.Heading("Your winnings", 600, 56, 40).At(Pin.Top, 0, -42).Tinted(Theme.Faded);
        var cells = winnings.Row(880, 196, 14).At(0, -32);
        var threat = body.Box("At stake").Fill();
        // Same size, place and corner radius as the meadow, so that the shade covers it exactly.
        var shade = threat.Picture(Frames.Rounded(36), 920, 660).Tinted(Theme.Dim.Alpha(0.45f)).At(Pin.Top, 0, -605);

        // Where the bomb from the egg came to rest, so that it seems to be the same one, still lit.
        var waiting = shade.Icon("bomb", BombSize * BombGrowth).At(0, 150).With(Motion.Sway(7, 2));
        // This scale repeats BombGrowth as a plain number. Change both together, or the sparks
        // leave the fuse.
        Sparks(waiting, 1.5f);
        var threatText = threat.Picture(Frames.Outlined(Theme.Red), 920, 92).At(Pin.Top, 0, -985).Caption("", 820, 70, 48);

        // There is room for two of the four buttons at once: 420 + 28 + 420 is 868 of 920.
        var buttons = body.Row(920, 150, 28).At(Pin.Bottom, 0, 132);
        // Must keep the same offset as the waiting bomb has in the shade, or the bomb would seem
        // to jump between the two.
        var center = meadow.Box("Center").At(0, 150);
        // The prize and the bomb are added after the meadow, the threat and the buttons, so they
        // pass in front of them.
        var prize = body.Box("Prize");
        prize.Rays(560);
        var bomb = Bomb(body);

        // The hint makes way for what comes out of an egg.
        var blocker = popup.Root.Sheet(Color.Clear).Named("Blocker").Node;
        // Scaling to zero leaves the node active, so this motion keeps running and brings the hint
        // back once the blocker is off.
        hint.With(new Motion((node, t) => node.LocalScale = new Vector3(blocker.ActiveSelf ? 0 : 1 + 0.025f * Wave(t, 1.2f))));

        return popup.Root.Add(new PanelMinigameBreakEgg
        {
            openAndCloseAnim = popup.Anim,
            closeBtn = popup.Close,
            giveUpBtn = buttons.Button("Give up", Theme.Red, 380, 140),
            defuseBtn = buttons.PriceButton("advert", "Defuse", Theme.Blue, 420, 140).Button.Named("Defuse"),
            getAdsHammerBtn = buttons.PriceButton("advert", "+1 hammer", Theme.Blue, 420, 140).Button.Named("Hammer"),
            getRewardBtn = buttons.Button("Collect", Theme.Orange, 420, 140),
            hintTxt = hint,
            hintObj = hint.Node,
            hammerCountTxt = hammers.Heading("", 110, 64, 50).At(24, 0),
            eggStepMarks = marks,
            currentStepMarker = marker,
            eggPrefab = Egg,
            eggContainer = row,
            eggRewardPrefab = Cell,
            rewardsContainer = cells,
            rewardPos = cells,
            rewardBlockObj = threat,
            threatTxt = threatText,
            centerPos = center,
            rewardTrs = prize,
            rewardIcon = prize.Icon(null, 220),
            rewardAmountTxt = prize.Caption("", 500, 90, 76).At(0, -140),
            bombTrs = bomb.Node,
            bombAnim = bomb,
            blocker = blocker,
        });
    }

    /// <summary>
    /// The green outline is 96 wide behind an icon of 74, so 11 of it shows on every side. The
    /// plain frame is both the first icon and normalStepSpr, so the mark can return to it after the
    /// golden egg.
    /// </summary>
    static EggStepMark StepMark(RectNode track, float x)
    {
        var mark = track.Box("Step", 84, 84).At(x, 0);
        var plain = Frames.Outlined(Theme.Paper, 34);
        return mark.Add(new EggStepMark
        {
            outline = mark.Picture(Frames.Rounded(48), 96, 96).Tinted(Theme.Green).Node,
            iconImg = mark.Picture(plain, 74, 74),
            indexTxt = mark.Heading("", 64, 60, 38),
            normalStepSpr = plain,
            goldenStepSpr = EggArt.Whole(EggArt.Golden),
        });
    }

    /// <summary>
    /// Builds one loose cell per call, for the panel to put into the winnings row.
    /// </summary>
    static EggReward Cell()
    {
        var cell = Kit.Loose("Winning", 206, 196).With(Motion.PopIn());
        cell.Tile(206, 196);
        return cell.Add(new EggReward { iconImg = cell.Icon(null, 116).At(0, 28), amountTxt = cell.Heading("", 186, 54, 44).At(0, -54) });
    }

    /// <summary>
    /// Builds one loose egg per call. Children are added from back to front: shell, nest, hammer,
    /// shards, prize. The local functions at the end pose these same nodes, so an egg's look
    /// depends only on its state and time.
    /// </summary>
    static EggToBreak Egg()
    {
        var root = Kit.Loose("Egg", 220, 280);
        var shell = root.Box("Shell", 192, 240).Dock(Pin.Bottom, 0, 26);
        // The layers lie exactly over one another. They stay without a picture until the skin
        // below gets a look.
        var (whole, bottom, top) = (Layer(), Layer(), Layer());
        var cracks = shell.Picture(EggArt.Cracks).Fill();
        root.Picture(EggArt.Nest, 216, 81).Dock(Pin.Bottom);
        var hammer = root.Icon("egg-hammer", 190).Rect;
        // A pivot near the foot of the picture makes the hammer swing around the end of its
        // handle.
        hammer.Pivot = new Vector2(0.5f, 0.05f);
        hammer.At(150, 85);
        var shards = root.Box("Shards").Add(new Particles(Sprites.Get("confetti"), new()
        {
            Burst = 18,
            Life = 0.8f,
            Size = 30,
            Velocity = new(0, 620, 0),
            Spread = new(420, 300, 0),
            Gravity = new(0, -2000, 0),
            Spin = 600,
        })
        { PlayOnEnable = false });
        // The prize rises in front of the shell and its shards, so that nothing that flies off passes over its name.
        var prize = root.Box("Content");

        var animator = root.Add(new Animator()).Loop("Rest", Rest).Loop("animation", Break);
        animator.StateEntered += state =>
        {
            // The name has to match the loop added above. Rest has nothing to schedule.
            if (state != "animation")
                return;

            animator.After(Blow, () => SoundManager.instance.PlaySoundEffect(SoundID.Punch));
            animator.After(Burst, shards.Play);
        };

        return root.Add(new EggToBreak
        {
            eggBtn = root.TapArea(),
            eggAnim = animator,
            eggSkin = root.Add(new Skin(look =>
            {
                (whole.Sprite, bottom.Sprite, top.Sprite) = (EggArt.Whole(look), EggArt.Half(look, top: false), EggArt.Half(look, top: true));
                // Copies the style with new colours only, so that the shards match the shell and
                // keep their speed and gravity.
                shards.Style = shards.Style with { Colors = [EggArt.ShellColor(look), Theme.Paper] };
            })),
            rewardObj = prize,
            rewardIcon = prize.Icon(null, 150),
            rewardTxt = prize.Caption("", 320, 56, 40).At(0, 104),
        });

        Image Layer() => shell.Picture(null).Fill();

        // Now and then an egg fidgets, each at its own time.
        void Rest(float t)
        {
            // Sets every part back, so an egg that returns from Break shows no crack, hammer or
            // prize.
            Show(cracked: false, open: 0, hammerAngle: null);
            // The slow wave lets the shake through only above 0.8: at 0.9 the factor is 0.5, at 1
            // it is 1. The sibling index shifts that wave from egg to egg.
            shell.Tilted(7 * Wave(t, 3) * MathF.Max(0, 5 * Wave(t, 0.3f, root.SiblingIndex * 0.27f) - 4));
            shell.LocalScale = Vector3.One;
        }

        void Break(float t)
        {
            // The hammer draws back a little, then reaches swing 1 at Blow, which is 75 degrees.
            // After that up to 0.6 of the swing is taken back as it rebounds.
            float since = MathF.Max(0, t - Blow), swing = Ease.InBack.At(t / Blow) - Ease.OutQuad.At(since / 0.3f) * 0.6f;
            Show(cracked: t >= Blow, open: Maths.Clamp01((t - Burst) / 0.45f), hammerAngle: t < Burst ? 80 * swing - 5 : null);
            // The jolt is 1 at the blow, about 0.5 a tenth of a second later and 0.14 at Burst. At
            // its peak the shell is 1.2 wide and 0.75 high.
            float shock = t < Blow ? 0 : MathF.Exp(-7 * since);
            shell.Tilted(9 * shock * Wave(since, 12));
            shell.LocalScale = new Vector3(1 + 0.2f * shock, 1 - 0.25f * shock, 1);
        }

        // Sets the whole pose in one place. At open 0 the whole shell shows, in between both
        // halves, and at 1 only the bottom half is left with the prize above it.
        void Show(bool cracked, float open, float? hammerAngle)
        {
            whole.SetActive(open == 0);
            cracks.SetActive(cracked && open == 0);
            bottom.SetActive(open > 0);
            top.SetActive(open is > 0 and < 1);
            // Stays opaque until open passes two thirds, then fades to nothing at 1, just when the
            // half is switched off.
            top.Tilted(-70 * open).Tinted(Color.White.Alpha(Maths.Clamp01(3 - 3 * open)));
            top.Rect.AnchoredPosition = new Vector2(70, 260) * Ease.OutQuad.At(open);
            hammer.Tilted(hammerAngle ?? 0).SetActive(hammerAngle != null);
            (prize.LocalScale, prize.AnchoredPosition) = (new Vector3(Ease.OutBack.At(open * 1.5f)), new Vector2(0, 85 * open));
        }
    }

    /// <summary>
    /// Builds the bomb with its two looks, the ball and the blast, of which Detonate shows one. The
    /// returned animator is Lit until "Trigger" starts Exploding.
    /// </summary>
    static Animator Bomb(RectNode parent)
    {
        var root = parent.Box("Bomb");
        var ball = root.Icon("bomb", BombSize);
        // The sparks hang on the ball, so they vanish with it.
        Sparks(ball, 1);
        var blast = root.Box("Blast").Hidden();
        blast.Add(new Particles(Sprites.Get("puff"), new()
        {
            Burst = 22,
            Life = 1.4f,
            Size = 150,
            Growth = 1.7f,
            Spread = new(1100, 900, 0),
            Drag = 3.5f,
            Colors = [Theme.Grey, Palette.Charcoal, Theme.Orange],
        }));
        var flash = blast.Icon("blast", 440).With(new Motion((node, t) => node.LocalScale = new Vector3(Ease.OutElastic.At(t * 1.3f))));
        flash.Caption("BOOM!", 320, 110, 84).Tilted(8);

        var animator = root.Add(new Animator())
            .Loop("Lit", t => ball.Tilted(6 * Wave(t, 0.5f)).Tinted(Color.White))
            .Loop("Exploding", t => Swell(MathF.Min(t, Fuse) / Fuse), when: "Trigger");
        animator.StateEntered += state =>
        {
            // Entering either state brings the ball back, so a bomb that has gone off can be used
            // again.
            Detonate(false);
            if (state == "Exploding")
            {
                animator.After(Fuse, () =>
                {
                    Detonate(true);
                    SoundManager.instance.PlaySoundEffect(SoundID.Bomb);
                });
            }
        };
        return animator;

        // The beat quickens as the fuse burns down.
        void Swell(float along)
        {
            // Squaring holds the beat back: halfway through the fuse its argument is only 0.25, so
            // three quarters of the hops fall in the second half.
            float beat = Hop(along * along, 6);
            ball.Tilted(6 * along * Wave(along, 5)).Tinted(Color.Lerp(Color.White, new Color(1, 0.35f, 0.3f), beat));
            ball.Node.LocalScale = new Vector3(1 + 0.2f * along + 0.1f * beat);
        }

        void Detonate(bool gone)
        {
            ball.SetActive(!gone);
            blast.SetActive(gone);
        }
    }

    /// <summary>
    /// Offset, size and spread grow with the ball, while rate and life stay the same. At scale 1.5
    /// the fuse sits at 120, 120.
    /// </summary>
    static void Sparks(IHasNode ball, float scale) => ball.Box("Fuse").At(80 * scale, 80 * scale).Add(new Particles(Sprites.Get("sparkle"), new()
    {
        Rate = 40,
        Life = 0.35f,
        Size = 50 * scale,
        Spread = new(260 * scale, 260 * scale, 0),
        Colors = [Theme.Yellow, Theme.Orange, Theme.Paper],
    }));
}
