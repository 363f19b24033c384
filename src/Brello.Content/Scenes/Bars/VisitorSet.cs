using static Brello.Content.Models.Cats.CatPoses;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Bars;

/// <summary>A bar's visitor director, with its safe, its points and the three visitors.</summary>
public static class VisitorSet
{
    const float Overhead = 3;

    const float StarsHeight = 2.5f;

    // Where the faces about a visitor leave no room over it, its words hang just below its feet.
    const float WordsDrop = Overhead + 1.2f;

    // The frog under its leaf, which its offer steps off; and how far down its offer may go, to beside its middle.
    const float FrogHalfWidth = 0.8f, FrogHeight = 1.9f, OfferDrop = 2;

    /// <summary>Above the order of the labels of everyone else in the bar.</summary>
    public const int LabelOrder = 1;

    static readonly ParticleStyle Smoke = new()
    {
        Burst = 16,
        Life = 0.9f,
        Size = 0.9f,
        Growth = 1.7f,
        Area = new(0.3f, 0.7f, 0.3f),
        Spread = new(3, 2, 3),
        Drag = 4,
        Spin = 90,
        Colors = [Purple, Purple.Lighter(0.45f), White],
    };

    static readonly ParticleStyle Stars = new()
    {
        Burst = 8,
        Life = 0.55f,
        Size = 0.5f,
        Velocity = new(0, 3, 0),
        Spread = new(6, 3, 6),
        Drag = 3,
        Spin = 400,
    };

    static readonly ParticleStyle Sparks = new()
    {
        Rate = 40,
        Life = 0.4f,
        Size = 0.3f,
        Velocity = new(0, 2, 0),
        Spread = new(2.5f),
        Gravity = new(0, -10, 0),
        Colors = [Yellow, Orange, White],
    };

    public static ADSObjectManager Build(Node bar, BarLayout layout)
    {
        var (root, plan) = (bar.AddChild("Visitors"), layout.Visitors);
        ADSObjectManager? director = null;
        return director = root.Add(new ADSObjectManager
        {
            canCallThief = true,
            stealSafe = SafeRig.Build(root, plan.Safe, isBeingCut: () => director?.currentThef?.objGunLaser.IsActive == true),
            pointSpawnThef = Point("Thief's way in", layout.Exit),
            pointThefGo = Point("Hideout", Rng.Game.Pick(plan.Hideouts)),
            pointThefOut = Point("Thief's way out", layout.Exit),
            thefCatPref = () => Thief(isOut: () => director?.isHaveThef == true),
            pointSpawnPolice = Point("Police post", layout.Entrance),
            pointSpawnPoliceParent = root,
            pointPatrols = [.. plan.Patrol.Select(place => Point("Patrol point", place))],
            policeCatPref = () => Police(isOut: () => director?.isHavePolice == true || ProfileManager.Player.globalResourceSave.isHavePolice),
            pointSpawnFrog = Point("Frog's home", plan.FrogHome),
            pointStand = Point("Frog's spot", plan.FrogSpot),
            frogCharactorPref = () => Frog(isOut: () => director?.isHaveFrog == true),
        });

        Node Point(string name, Vector2 place) => root.AddChild(name, place.Flat(), 180);
    }

    static ThiefCat Thief(Func<bool> isOut)
    {
        var root = Tappable("Thief");
        var rig = root.Adopt(Costumes.Thief());
        rig.Layer = VisitorPoses.Ashamed;
        rig.Loop("Idle", VisitorPoses.Lurk)
            .Loop("Walk", Walk, when: "Walk")
            .Loop("Steal", VisitorPoses.Cut, when: "Steel")
            .Loop("Gloat", _ => VisitorPoses.Gloat(rig.Animator.StateTime), when: "Happy")
            .Loop("Teleport", _ => VisitorPoses.Vanish(rig.Animator.StateTime), when: "Tele")
            .Loop("Floored", VisitorPoses.Floored, when: "Die")
            .Once("Hit", 0.9f, VisitorPoses.Reel)
            .WithFaces(state => state switch
            {
                "Hit" or "Floored" => "Sad1",
                _ when rig.Animator.GetLayerWeight(1) > 0 => "Sad0",
                "Gloat" => "Excited0",
                "Steal" => "Angry0",
                _ => null,
            });

        // It has to be found at a glance among the staff.
        rig.Node.AddChild("Spotlight", Vector3.UnitY * 0.06f).With(Motion.Pulse(0.12f, 2))
            .Add(new WorldSprite(Sprites.Get("ring"), new Vector2(2.3f)) { LiesFlat = true, Color = Theme.Red });

        // The ray runs from the muzzle to the safe, and sparks where it meets it.
        var gun = rig.ToolAnchor.Model("Gun", Costumes.RayGun).Node;
        var sparks = gun.AddChild("Sparks", new Vector3(0, 0.2f, 1.15f)).With(new Particles(Sprites.Get("sparkle"), Sparks)).LampGlow(0, 2.5f, Red, 1.3f);
        gun.Model("Beam", Costumes.Beam, (0, .2, .55)).With(new Motion((beam, t) =>
        {
            float length = root.Require<ThiefCat>().AimRay();
            beam.LocalScale = new(1 + 0.4f * Wave(t, 11), 1 + 0.4f * Wave(t, 11), length);
            sparks.LocalPosition = new Vector3(0, 0.2f, 0.55f + length);
        }));

        // The blows left are read between blows, so the bar makes way for no one and no one's face lies under it.
        var health = Canvas.ForLabel(root, "Health", Vector3.UnitY * Overhead, new Vector2(200, 52)).With(Motion.PopIn(0.15f));
        health.Parent!.Add(new Standoff { Reach = 1.2f, Drop = WordsDrop, Whole = true });
        var ring = Canvas.ForLabel(root, "Steal timer", Vector3.UnitY * (Overhead + 0.2f), new Vector2(104)).With(Motion.Pulse(0.06f, 2));
        // The time left to stop it is read with the warning, so the two spread rather than stack.
        ring.Parent!.Add(new Standoff { Reach = 1.2f, Drop = WordsDrop, Whole = true });
        ring.Pill(104, 104, Theme.Paper);
        var disc = Sprites.Drawn("plain disc", 64, 64, """<circle cx="32" cy="32" r="31.5" fill="#fff"/>""");
        var progress = ring.Picture(disc, 86, 86).Tinted(Theme.Red);
        progress.Fill = ImageFill.Radial;
        ring.Icon("coin", 54);

        // Half the bar's money is at stake: the warning is read whole, over the thief, beside it or at its feet, wherever no face is.
        var warning = Canvas.ForLabel(root, "Warning", Vector3.UnitY * (Overhead + 0.7f), new Vector2(300, 90));
        warning.Parent!.Add(new Standoff { Reach = 1.2f, Drop = WordsDrop, Whole = true });
        warning.Pill(300, 90, Theme.Red).Caption("Tap the thief!", 270, 70, 42);
        warning.With(new Motion((sign, t) =>
            sign.LocalScale = new Vector3(root.Require<ThiefCat>().CanBeHit ? 1.25f + 0.1f * Hop(t, 2) : 0)));

        var visitor = root.With(new Presence(rig.Node, isOut)).Add(new ThiefCat
        {
            agent = root.Add(new NavAgent()),
            m_Animator = rig.Animator,
            timeStealSetting = Tuning.All.Thief.StealSeconds,
            // Stars over the head that was hit: from the face they would veil it at each blow.
            hitParticle = Burst(root, "star", Stars, StarsHeight),
            smoke = Burst(root, "puff", Smoke, 0.9f),
            smokeAfterTele = Burst(root, "puff", Smoke, 0.9f),
            objCoins = rig.ClothesAnchor.Model("Sack", Costumes.Sack).Node,
            objLoot = rig.ToolAnchor.Model("Loot", Costumes.Loot).Node.Hidden(),
            objBone = rig.LeftPaw.Model("Bone", Costumes.FishBone).Node,
            objGunLaser = gun,
            objCrying = Costumes.Tears(rig.HatAnchor),
            objPanelHeath = health,
            imgHeath = health.Gauge(200, 52, Theme.Red),
            txtHeath = health.Caption("", 180, 52, 38),
            timeIndicatorOnthief = ring.Hidden().Add(new TimeIndicatorOnThief { imageFill = progress }),
        });
        OnTop(root);
        return visitor;
    }

    // One slow sway of the head, which holds many swings of the baton and hops under it.
    const float ScoldLength = 9.1f;

    static PoliceCat Police(Func<bool> isOut)
    {
        var root = new Node("Police cat");
        var rig = root.Adopt(Costumes.Police())
            .Loop("Walk", VisitorPoses.March, when: "Walk")
            .Loop("Run", t => Run(t) with { RightArm = new(110, 45) }, when: "Run")
            .Loop("Arrest", VisitorPoses.Scold, when: "Catch");
        rig.Loop("Alert", _ => VisitorPoses.Startled(rig.Animator.StateTime), when: "Alert")
            .WithFaces(state => state switch { "Alert" => "Alert", "Arrest" => "Angry1", "Walk" => "Happy0", _ => null });

        var sign = Canvas.ForLabel(root, "Alert", Vector3.UnitY * (Overhead + 0.2f), new Vector2(96));
        sign.Parent!.Add(new Standoff { Reach = 1.2f, Drop = WordsDrop, Whole = true });
        sign.Icon("alert", 96);
        var signal = sign.Add(new Animator())
            .Loop("Hidden", _ => sign.LocalScale = Vector3.Zero)
            .Loop("Shown", t => sign.LocalScale = new Vector3(Ease.OutElastic.At(t * 1.5f)))
            .Once("Back", 0.2f, t => sign.LocalScale = new Vector3(1 - Ease.InBack.At(t / 0.2f)));
        rig.Animator.StateEntered += state =>
        {
            if (state == "Alert")
                signal.Play("Shown");
        };

        var visitor = root.With(new Presence(rig.Node, isOut)).Add(new PoliceCat
        {
            agent = root.Add(new NavAgent()),
            m_Animator = rig.Animator,
            faceManager = root.Add(new FaceManager { animFace = rig.Face }),
            animAlertUI = signal,
            reach = new PoseReach(Costumes.Police(shadow: false), ScoldLength, VisitorPoses.Scold).Of,
        });
        OnTop(root);
        return visitor;
    }

    static FrogCharactor Frog(Func<bool> isOut)
    {
        var root = Tappable("Frog");
        var rig = root.Adopt(new FrogRig());
        var offer = Canvas.ForLabel(root, "Offer", Vector3.UnitY * 2.8f, new Vector2(190, 92)).With(Motion.PopIn());

        // The offer bubble is the obvious thing to tap, and it makes way for faces, so its target goes with it and is there while it shows.
        // Where the faces over it leave no room, the offer hangs beside the frog rather than under its feet, where it lay on the
        // HUD's foot or the water, away from whoever made it.
        offer.Parent!.Add(new Standoff { Drop = OfferDrop, Whole = true });
        root.Add(new BodyKeepOut(FrogHalfWidth, FrogHeight));
        offer.AddChild("Target").With(new Collider(Vector3.Zero, new Vector3(2, 1.3f, 2) * Canvas.LabelUnits) { Priority = 5 })
            .Add(new TapRelay(() => root.Get<FrogCharactor>()));
        var bubble = offer.Bubble(190, 92).With(Motion.Bob(5));
        bubble.Icon("advert", 54).At(Pin.TopRight, -8, -4);
        var (_, points, amount) = bubble.Amount("build-point", "", 170, 46);
        var visitor = root.With(new Presence(rig.Node, isOut)).Add(new FrogCharactor
        {
            agent = root.Add(new NavAgent { Speed = Tuning.All.Frog.WalkSpeed, IgnoresFloors = true }),
            m_Animator = rig.Animator,
            faceManager = root.Add(new FaceManager { animFace = rig.Face }),
            objPanel = offer.Hidden(),
            rewardAmount = amount,
            rewardIcon = points,
            objCrying = Costumes.Tears(rig.Head),
        });
        OnTop(root);
        return visitor;
    }

    /// <summary>
    /// The story of a visit must be seen whole, whatever stands in front of it: the figure over every model, and its labels
    /// over every other label, such as the bubbles of the guests it walks behind.
    /// </summary>
    static void OnTop(Node visitor)
    {
        visitor.FindAll<MeshRenderer>(includeInactive: true).ForEach(part => part.OnTop = true);
        visitor.FindAll<Canvas>(includeInactive: true).ForEach(label => label.Order = LabelOrder);
    }

    /// <summary>A generous target, which wins over whatever stands in front of it.</summary>
    static Node Tappable(string name) => new Node(name).With(new Collider(new Vector3(0, 1.3f, 0), new Vector3(1.7f, 2.6f, 1.7f)) { Priority = 5 });

    static Particles Burst(Node owner, string sprite, ParticleStyle style, float height) =>
        owner.AddChild(sprite, Vector3.UnitY * height).Add(new Particles(Sprites.Get(sprite), style) { PlayOnEnable = false });
}
