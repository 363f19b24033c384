namespace Brello.Content.Models.Cats;

/// <summary>
/// A whole cat, standing on its node and facing +z. The body's animator knows the flags and states that all cats share;
/// a special cat adds its own with <see cref="Loop"/> and <see cref="Once"/>.
/// </summary>
public sealed class CatRig : IHasNode
{
    const float BlendTime = 0.16f;

    // Cats are seen from above, so they hold their chins up to show their faces.
    const float ChinUp = -13;

    readonly Node body;
    readonly Node neck;
    readonly MeshRenderer head, face, torso, tail, leftArm, rightArm, leftLeg, rightLeg;

    // Keeps neighbours from blinking and breathing in step. Drawn when the cat first moves, on the stage's own thread, so that a
    // cat made elsewhere, such as the house built ahead, cannot shift the next game's phases.
    float? offbeat;
    CatLook look;
    CatPose wanted, shown, blendFrom;
    (CatEyes Eyes, CatMouth Mouth) expression;
    (CatLook, CatEyes, CatMouth) faceShown;

    public CatRig(string coat = "ginger", bool shadow = true)
    {
        body = Node.AddChild("Body");
        torso = body.Model("Torso", null, CatShape.Belly);
        neck = body.AddChild("Neck", CatShape.Neck);
        head = neck.Model("Head", null, CatShape.NeckToHead);
        face = head.Node.Model("Face", null);
        tail = body.Model("Tail", null, (0, .36, -.3));
        (leftArm, rightArm) = Pair("arm", CatShape.Shoulder);
        (leftLeg, rightLeg) = Pair("leg", CatShape.Hip);
        HatAnchor = head.Node.AddChild("Hat");

        // Seen from above, the face lies a little forward of and below the middle of the head.
        FaceZone = head.Node.AddChild("Face zone", new Vector3(0, -0.05f, 0.25f)).Add(new ClearZone(0.5f));
        ClothesAnchor = torso.Node.AddChild("Clothes");
        (LeftPaw, ToolAnchor) = (Paw(leftArm), Paw(rightArm));
        CarryAnchor = Node.AddChild("Carried", new Vector3(0, 0.9f, 0.78f));
        if (shadow)
            Node.BlobShadow(1.35f);

        look = CatLook.Named(coat);
        Skin = Node.Add(new Skin(Wear));
        Skin.Wear(coat);
        Face = face.Node.Add(NewFaceAnimator());
        Node.Add(Animator);
        DeclareStates();
        Strike(CatPoses.Idle(0));
    }

    public Node Node { get; } = new("Cat");

    /// <summary>Layer 1 is the carrying pose, unless <see cref="Layer"/> says otherwise.</summary>
    public Animator Animator { get; } = new();

    /// <summary>Rests in "CatFace0"; see <see cref="CatFace.Emotions"/> for the rest.</summary>
    public Animator Face { get; }

    /// <summary>Takes the name of a <see cref="CatLook"/>.</summary>
    public Skin Skin { get; }

    /// <summary>What labels and effects keep off.</summary>
    public ClearZone FaceZone { get; }

    /// <summary>The space of <see cref="CatShape.Head"/>.</summary>
    public Node HatAnchor { get; }

    /// <summary>The space of <see cref="CatShape.Torso"/>.</summary>
    public Node ClothesAnchor { get; }

    /// <summary>The right paw. A tool is gripped at the origin and points along +y.</summary>
    public Node ToolAnchor { get; }

    public Node LeftPaw { get; }

    /// <summary>Where a carried dish rests.</summary>
    public Node CarryAnchor { get; }

    /// <summary>How high the cat is lifted while it sits or eats.</summary>
    public float SeatHeight { get; set; }

    /// <summary>What animator layer 1 does to the pose.</summary>
    public Func<CatPose, CatPose> Layer { get; set; } = CatPoses.Carrying;

    float Offbeat => offbeat ??= Rng.Cosmetic.Range(0f, 7f);

    public CatRig Loop(string state, Func<float, CatPose> pose, string? when = null)
    {
        Animator.Loop(state, t => wanted = pose(t + Offbeat), when);
        return this;
    }

    public CatRig Once(string state, float seconds, Func<float, CatPose> pose)
    {
        Animator.Once(state, seconds, t => wanted = pose(t));
        return this;
    }

    /// <summary>Sets the joints and the face directly, for a portrait, in which no animator runs.</summary>
    public CatRig Strike(CatPose pose, CatEyes eyes = CatEyes.Open, CatMouth mouth = CatMouth.Smile)
    {
        shown = pose;
        body.LocalPosition = pose.Offset;
        body.LocalEuler = pose.Body;
        body.LocalScale = new Vector3(1 + pose.Squash * 0.6f, 1 - pose.Squash, 1 + pose.Squash * 0.6f);
        neck.LocalEuler = pose.Head with { X = pose.Head.X + ChinUp };
        leftArm.Node.LocalEuler = new Vector3(-pose.LeftArm.X, 0, -pose.LeftArm.Y);
        rightArm.Node.LocalEuler = new Vector3(-pose.RightArm.X, 0, pose.RightArm.Y);
        // The wrist gives as the arm swings wide, or a tool would be swung into the head.
        ToolAnchor.LocalRotation = Maths.Euler(0, 0, -MathF.Max(0, pose.RightArm.Y - 24)) * LeftPaw.LocalRotation;
        leftLeg.Node.LocalEuler = new Vector3(-pose.Legs.X, 0, 0);
        rightLeg.Node.LocalEuler = new Vector3(-pose.Legs.Y, 0, 0);
        tail.Node.LocalEuler = new Vector3(pose.Tail.X, pose.Tail.Y, 0);
        ShowFace(eyes, mouth);
        return this;
    }

    void ShowFace(CatEyes eyes, CatMouth mouth)
    {
        var next = (look, shown.Face?.Eyes ?? (shown.EyesShut ? CatEyes.Shut : eyes), shown.Face?.Mouth ?? mouth);
        if (next != faceShown)
            face.Mesh = CatFace.Of(look, (faceShown = next).Item2, next.Item3);
    }

    void DeclareStates()
    {
        Loop("Idle", CatPoses.Idle);
        Loop("IdleA", CatPoses.Beckon);
        Once("IdleC", 0.01f, _ => shown);
        Loop("Groom", CatPoses.Groom, when: "OnAct1");
        Loop("Dance", CatPoses.Dance, when: "OnAct2");
        Loop("Beckon", CatPoses.Beckon, when: "OnAct3");
        Loop("Sleep", CatPoses.Doze, when: "OnSleep");
        Loop("Work", CatPoses.Note, when: "OnWork");
        Loop("Cook", CatPoses.Chop, when: "OnCook");
        Loop("Sit", t => Seated(CatPoses.Sit(t)), when: "OnSit");
        Loop("Eat", t => Seated(CatPoses.Eat(t)), when: "OnEat");
        Loop("Walk", CatPoses.Walk, when: "OnMove");
        Loop("Run", CatPoses.Run, when: "OnRun");
        Once("Happy0", 1.5f, t => Seated(CatPoses.Cheer(t)));
        Once("Happy1", 1.5f, t => Seated(CatPoses.Twirl(t)));
        Once("Angry0", 1.5f, t => Seated(CatPoses.Stomp(t)));
        Once("Angry1", 1.5f, t => Seated(CatPoses.Refuse(t)));

        Animator.StateEntered += _ => blendFrom = shown;
        Animator.Posed += () =>
        {
            var pose = CatPose.Lerp(wanted, Layer(wanted), Animator.GetLayerWeight(1));
            Strike(CatPose.Lerp(blendFrom, pose, Ease.OutQuad.At(Animator.StateTime / BlendTime)), expression.Eyes, expression.Mouth);
        };
    }

    CatPose Seated(CatPose pose) =>
        Animator.GetFlag("OnSit") || Animator.GetFlag("OnEat") ? pose with { Offset = pose.Offset + Vector3.UnitY * SeatHeight } : pose;

    Animator NewFaceAnimator()
    {
        var animator =
            new Animator().Loop("CatFace0", t => expression = ((t + Offbeat) % 3.7f < 0.13f ? CatEyes.Shut : CatEyes.Open, CatMouth.Smile));
        foreach (var (emotion, variants) in CatFace.Emotions)
        {
            animator.Loop(emotion, t => expression = variants[0](t));
            foreach (var (number, variant) in variants.Index())
                animator.Loop(emotion + number, t => expression = variant(t));
        }

        // The body may have been posed first, and the face must not come a picture late.
        animator.Posed += () => ShowFace(expression.Eyes, expression.Mouth);
        return animator;
    }

    void Wear(string coat)
    {
        look = CatLook.Named(coat);
        head.Mesh = CatBody.Head(look);
        torso.Mesh = CatBody.Torso(look);
        tail.Mesh = CatBody.Tail(look);
        leftArm.Mesh = rightArm.Mesh = CatBody.Arm(look);
        leftLeg.Mesh = rightLeg.Mesh = CatBody.Leg(look);
    }

    (MeshRenderer Left, MeshRenderer Right) Pair(string name, Vector3 right) =>
        (body.Model("Left " + name, null, right with { X = -right.X }), body.Model("Right " + name, null, right));

    static Node Paw(MeshRenderer arm)
    {
        var paw = arm.Node.AddChild("Paw", new Vector3(0, -CatShape.ArmLength, 0));
        paw.LocalEuler = new Vector3(70, 0, 0);
        return paw;
    }
}
