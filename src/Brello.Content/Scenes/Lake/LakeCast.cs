/*
 * Assembles the fishing cat and the fish in code: models, poses, effects and the components that
 * run them. Cat builds the rig and its rod, and has Float make the bobber under the lake, tied to
 * the rod's tip by a line. Fish builds a body and tail whose meshes come from its skin. The
 * animators turn named flags into states, and the poses, faces, rod and confetti follow the state,
 * so a state's name must agree wherever it is tested.
 */
using static Brello.Content.Models.Cats.CatPoses;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Lake;

/// <summary>Those who play at the lake: the cat, with its rod and float, and the fish.</summary>
public static class LakeCast
{
    /// <summary>How far under the surface a fish swims.</summary>
    const float Depth = -0.3f;

    static Tuning.FishingTuning Rules => Tuning.All.Fishing;

    /// <summary>
    /// A base for two effects: the float's splash uses it as it is, while the fish takes it with a
    /// burst of 22 and a rate of 0, which gives a single spray and no stream.
    /// </summary>
    static readonly ParticleStyle Spray = new()
    {
        Burst = 10,
        Rate = 50,
        Life = 0.5f,
        Size = 0.2f,
        Velocity = new(0, 3.6f, 0),
        Spread = new(1.8f, 1, 1.8f),
        Gravity = new(0, -13, 0),
        Colors = [White, 0xBDEBFF],
    };

    static Mesh RodButt => Meshes.Shared("rod/butt", b =>
    {
        b.Rod((0, -.2, 0), (0, .3, 0), .06, Red);
        b.Tube(DarkWood, .045, .036, (0, .3, 0), (0, 1.2, 0));
        b.Ball((0, .25, .11), (.06, .11, .11), Steel);
    });

    /// <summary>
    /// It starts as thick as the butt ends, 0.036, and is hung 1.2 up, where the butt stops. Its
    /// own end at (0, 1.15, 0.34) is repeated for the Tip node in Cat, so that the line starts at
    /// the drawn tip.
    /// </summary>
    static Mesh RodTop => Meshes.Shared("rod/top", b => b.Tube(DarkWood, .036, .022, 0, (0, .5, .04), (0, .9, .16), (0, 1.15, .34)));

    static Mesh Bobber => Meshes.Shared("rod/float", b =>
    {
        using var _ = b.Glowing(.4);
        b.Ball(0, .17, White);
        b.Lathe((0, .05, 0), Red, 8, (.175, 0), (.12, .11), (.03, .16), (.025, .38), (0, .4));
    });

    public static CatFishing Cat(Node lake, Node spot)
    {
        var root = lake.AddChild("Fishing cat", spot.LocalPosition);
        root.LocalRotation = spot.LocalRotation;
        var rig = root.Adopt(Costumes.Angler());
        rig.Node.LocalScale = new Vector3(1.15f);
        // The flag in when and the state beside it often differ: Pulling leads to Pull, Fishing to
        // Cast. Faces and rod test the state's name. Cast is given the time within the state, so
        // that the swing starts at its beginning, and Land holds one still frame of the cheer.
        rig.Loop("Idle", Holding)
            .Loop("Sleep", Doze, when: "Sleep")
            .Loop("Run", Run, when: "Run")
            .Loop("Cast", _ => Cast(rig.Animator.StateTime), when: "Fishing")
            .Loop("Pull", Haul, when: "Pulling")
            .Loop("Land", t => Cheer(0) with { Body = new(-12, 0, 0), Head = new(-14, 0, 0), RightArm = new(110, 70) }, when: "Catched")
            .Loop("Celebrate", Cheer, when: "Celebrate")
            .Loop("Sad", Droop, when: "Sad")
            .WithFaces(state => state switch
            {
                "Sleep" => "Sleep",
                "Sad" => "Sad0",
                "Pull" => "Excited1",
                "Land" => "Excited0",
                "Celebrate" => "Happy0",
                _ => null,
            });

        var rod = rig.ToolAnchor.Model("Rod", RodButt).Node;
        // Only the top half bends: about 62 degrees with a quick shake while a fish pulls,
        // otherwise 6 with a slow sway. The Tip node hangs under it, so the line follows the bend.
        var top = rod.Model("Top", RodTop, (0, 1.2, 0)).Node.With(new Motion((node, t) =>
            node.LocalEuler = Vector3.UnitX * (rig.Animator.State == "Pull" ? 62 + 14 * Wave(t, 5) : 6 + 2 * Wave(t, 0.6f))));

        var confetti = BarEffects.Poof(root, 0.01f);
        confetti.LocalPosition = Vector3.UnitY * 2.6f;
        // Entering any other state switches the confetti off again, which lets it start afresh at
        // the next celebration.
        rig.Animator.StateEntered += state => confetti.SetActive(state == "Celebrate");

        var mood = Canvas.ForLabel(root, "Mood", new Vector3(-0.9f, 3.5f, 0), new Vector2(110, 100)).With(Motion.PopIn()).Hidden();
        mood.Bubble(110, 100);

        return root.Add(new CatFishing
        {
            agent = root.Add(new NavAgent { IgnoresFloors = true }),
            m_Animator = rig.Animator,
            faceManager = root.Add(new FaceManager { animFace = rig.Face }),
            timeCelebrate = Rules.CelebrateSeconds,
            pointHandCatchedFish = root.AddChild("Trophy", new Vector3(0, 3.5f, 0.2f)),
            objFishingRod = rod,
            objCrying = Costumes.Tears(rig.HatAnchor),
            buoyController = Float(lake, top.AddChild("Tip", new Vector3(0, 1.15f, 0.34f))),
            sleepEffect = root.AddChild("Snores", new Vector3(-0.6f, 2.3f, 0.3f)).Hidden().Add(new Particles(Sprites.Get("snore"), new()
            {
                Rate = 1.1f,
                Life = 2.4f,
                Size = 0.3f,
                Growth = 2.2f,
                Velocity = new(0.15f, 0.6f, -0.15f),
                Flutter = 0.12f,
            })),
            uIReaction = mood.Add(new UIReaction
            {
                imgIcon = mood.Icon(null, 76),
                timeReactionSetting = Rules.ReactionSeconds,
                listReaction = [new(Sprites.Get("fish-lost"), EmotionCharactor.Sad)],
            }),
        });
    }

    public static Fish Fish()
    {
        var root = new Node("Fish");
        // The body begins without a mesh, as does the tail. The skin sets both at once from the
        // same look, so that they cannot be of different grades.
        var body = Swivel(root).Model("Body", null);
        var tail = body.Node.Model("Tail", null, Fishes.TailRoot);
        // The animator comes before the fish, which keeps it in anim, but its loops are added
        // after, because the resting pose and the Flap handler read the finished fish.
        var animator = root.Add(new Animator());
        var fish = root.Add(new Fish
        {
            agent = root.Add(new NavAgent { Speed = Rules.FishSpeed, TurnSpeed = Rules.FishTurnSpeed, IgnoresFloors = true }),
            anim = animator,
            skin = root.Add(new Skin(look => (body.Mesh, tail.Mesh) = (Fishes.Body(Grade(look)), Fishes.Tail(Grade(look))))),
            spriteIcon = root.AddChild("Grade", Vector3.UnitY * 0.55f).Add(new WorldSprite(Sprites.Get("fish-wood"), new Vector2(0.36f))),
            normalColor = Color.White.Alpha(0.55f),
            activeColor = Color.White,
            timeToMakeNewDecision = Rules.FishDecisionSeconds,
            speedStruggle = Rules.FishStruggleSpeed,
            waterEffect = root.Add(new Particles(Sprites.Get("dot"), Spray with { Burst = 22, Rate = 0, Size = 0.26f }) { PlayOnEnable = false }),
            waterEffect2 = root.Add(new Particles(Sprites.Get("ring"), new() { Burst = 1, Life = 0.6f, Size = 0.6f, Growth = 4, Stretch = 0.57f })
            {
                PlayOnEnable = false,
            }),
        });

        // The fight has no flag of its own: it shows as leaps out of the resting pose.
        animator
            .Loop("Rest", t => (fish.StateMachine.isInState(FishStruggle.Instance) ? (Action<float>)Leap : Hover)(t))
            .Loop("Swim", t => Pose(Depth, new(0, 7 * Wave(t, 3.5f), 0), -34 * Wave(t, 3.5f, -0.1f)), when: "Move")
            .Loop("Nibble", t => Pose(Depth + 0.12f * Hop(t, 4), new(-32, 0, 0), 30 * Wave(t, 5), back: 0.4f), when: "TakeBait")
            .Loop("Flap", Flap, when: "Catched");
        animator.StateEntered += state =>
        {
            if (state == "Flap")
                fish.ActiveWater();
        };
        return fish;

        // The look must be spelt exactly like a member of FishMaterialType, or Enum.Parse throws.
        static FishMaterialType Grade(string look) => Enum.Parse<FishMaterialType>(look);

        void Hover(float t) => Pose(Depth + 0.02f * Wave(t, 0.5f), new(0, 5 * Wave(t, 0.6f), 0), 18 * Wave(t, 1.2f));

        // A caught fish is shown at its node's own height, not at Depth, and turned about 90
        // degrees to the side. Its size starts at 1 and reaches 1.7 after half a second, with the
        // overshoot of OutBack on the way.
        void Flap(float t) => Pose(0, new(10 * Wave(t, 3), 90 + 18 * Wave(t, 4), 0), 45 * Wave(t, 4), size: 1 + 0.7f * Ease.OutBack.At(t * 2));

        // Max cuts off the lower half of the wave, so the fish rests at Depth between leaps and
        // does not dive. A full wave lifts it from -0.3 to 0.6. The pitch has the same rate but is
        // shifted by 0.25, so the two do not peak together.
        void Leap(float t) => Pose(Depth + 0.9f * MathF.Max(0, Wave(t, 1.6f)), new(-45 * Wave(t, 1.6f, 0.25f), 0, 25 * Wave(t, 3)), 45 * Wave(t, 7));

        // Sets position, turn and size together in one go, so nothing is left over from the state
        // before. The tail hangs under the body and takes its turn and size from it; the wag comes
        // on top.
        void Pose(float height, Vector3 turn, float wag, float back = 0, float size = 1)
        {
            (body.Node.LocalPosition, body.Node.LocalEuler, body.Node.LocalScale) = (new Vector3(0, height, -back), turn, new Vector3(size));
            tail.Node.LocalEuler = Vector3.UnitY * wag;
        }
    }

    /// <summary>A child that swings round after its parent, so that a fish is seen to turn where it changes its heading at a stroke.</summary>
    static Node Swivel(Node parent)
    {
        var (heading, before) = (Quaternion.Identity, 0f);
        return parent.AddChild("Swivel").With(new Motion((node, t) =>
        {
            // The share of the turn made depends on the time passed: 0.1 seconds closes about 63
            // percent of the gap, whatever the frame rate. Abs keeps the share between 0 and 1 if
            // the clock starts again from zero. The heading is kept here because the parent's own
            // turn would otherwise carry this node along at once.
            node.Rotation = heading = Quaternion.Slerp(heading, parent.Rotation, 1 - MathF.Exp(-10 * MathF.Abs(t - before)));
            before = t;
        }));
    }

    /// <summary>
    /// The float belongs to the lake and not to the cat, so the cat's turns and scale do not move
    /// it. It starts hidden, with its ripple and bite mark under it.
    /// </summary>
    static BuoyController Float(Node lake, Node rodTip)
    {
        var root = lake.AddChild("Float").Hidden();
        var bobber = root.Model("Bobber", Bobber).Node;
        var bite = Canvas.ForLabel(root, "Bite", Vector3.UnitY * 1.3f, new Vector2(90));
        bite.Icon("alert", 90);
        LakeScenery.Ripple(root, Vector3.UnitY * 0.05f, size: 1.3f, period: 1.1f);

        return root.Add(new BuoyController
        {
            pointBuoyDefault = rodTip,
            lineRod = root.Add(new LineRenderer { Width = 0.028f, Color = White }),
            buoyEffect = root.AddChild("Splash").Hidden().Add(new Particles(Sprites.Get("dot"), Spray)),
            anim = root.Add(new Animator())
                .Loop("Drift", t => Pose(0.04f + 0.03f * Wave(t, 0.9f), 7 * Wave(t, 0.6f), 0))
                .Loop("Bite", t => Pose(0.08f - 0.34f * Hop(t, 4), 24 * Wave(t, 5), Ease.OutElastic.At(t * 1.5f)), when: "Active"),
        });

        // The last value scales the bite mark: Drift passes 0, which makes it vanish, and Bite
        // lets it spring out to full size in two thirds of a second. The bob of a bite goes from
        // 0.08 down to -0.26.
        void Pose(float height, float tilt, float sign) =>
            (bobber.LocalPosition, bobber.LocalEuler, bite.LocalScale) = (Vector3.UnitY * height, Vector3.UnitZ * tilt, new Vector3(sign));
    }

    /// <summary>
    /// The waiting pose, on which Cast and Droop build by replacing only the limbs they name.
    /// </summary>
    static CatPose Holding(float t) => Idle(t) with { RightArm = new(56 + 2 * Wave(t, 0.45f), 40), LeftArm = new(45, 0) };

    /// <summary>Back over the shoulder, a whip forwards as the float leaves, and then a keen wait.</summary>
    static CatPose Cast(float t)
    {
        // The first term rises from 0 to 1 just before TimeSwing; the second takes it away again
        // between 0.1 before and 0.1 after. The arm so goes from 48 to 133 and back to 48, and the
        // overshoot of OutBack carries it a little past. Both arguments leave the range 0 to 1
        // during the state, so At has to hold its end values there.
        float back = Ease.OutQuad.At(t / (CatFishing.TimeSwing - 0.12f)) - Ease.OutBack.At((t - CatFishing.TimeSwing + 0.1f) / 0.2f);
        return Holding(t) with { RightArm = new(48 + 85 * back, 40), Body = new(7 - 22 * back, 14 * back, 0), Head = default };
    }

    static CatPose Droop(float t) =>
        Holding(t) with { Head = new(10, 12 * Wave(t, 1.5f), 0), RightArm = new(-5, 34), Squash = 0.07f, Tail = new(-40, 0) };

    /// <summary>
    /// Made from a blank pose and not from Holding, so the idle motion does not mix in. The body
    /// and right arm heave at one rate, 2.5, while the left arm and head work at 5, the rate at
    /// which the rod's top shakes.
    /// </summary>
    static CatPose Haul(float t) => new()
    {
        Offset = new(0.05f * Wave(t, 1.3f), 0, 0),
        Body = new(-13 - 6 * Wave(t, 2.5f), 12 * Wave(t, 1.3f), 0),
        Head = new(12, 0, 5 * Wave(t, 5)),
        RightArm = new(55 + 10 * Wave(t, 2.5f), 40),
        LeftArm = new(70 + 20 * Wave(t, 5), -20),
        Legs = new(36, -6),
        Tail = new(40, 20 * Wave(t, 6)),
    };
}
