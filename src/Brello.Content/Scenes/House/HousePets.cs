using static Brello.Content.Models.House.HouseShell;

namespace Brello.Content.Scenes.House;

public static class HousePets
{
    /// <summary>The house is seen from further off than a bar, and its cats are its stars: bigger, so that their faces read.</summary>
    const float CatScale = 1.35f;

    /// <summary>How high above its soles a standing cat's face is, at its own size.</summary>
    const float FaceAbove = 1.33f;

    /// <summary>How high above its soles the middle of a standing cat's body is, at the size it stands in the house.</summary>
    public const float BodyAbove = 0.7f * CatScale;

    // The areas take turns, so that a house with few pets still has one on every floor that it owns.
    static readonly (Vector3 Place, HomeAreaType Area)[] RestingSpots =
    [
        (new(0.5f, FloorLevel, 2.5f), HomeAreaType.None),
        (new(-1.5f, FloorLevel, -6), HomeAreaType.None),
        (new(2, LoftLevel, 5), HomeAreaType.SecondFloor),
        (new(1.5f, GroundLevel, -14.5f), HomeAreaType.Garden),
        (new(3.5f, FloorLevel, -0.5f), HomeAreaType.None),
        (new(-6, FloorLevel, -1), HomeAreaType.None),
        (new(6, LoftLevel, 1), HomeAreaType.SecondFloor),
        (new(3, GroundLevel, -16), HomeAreaType.Garden),
        (new(4.5f, FloorLevel, 4.5f), HomeAreaType.None),
        (new(-6, FloorLevel, -6), HomeAreaType.None),
        (new(-6, FloorLevel, 3.5f), HomeAreaType.None),
        (new(-1.5f, FloorLevel, -1.5f), HomeAreaType.None),
        (new(-1, FloorLevel, 6), HomeAreaType.None),
    ];

    /// <param name="root">Holds the manager, which carries on while the house is hidden.</param>
    public static PetManager Build(Node root, Node home)
    {
        // The foreman stands in a doorway, the one place where nothing can be built.
        var foreman = home.AddChild("Foreman", new Vector3(-3.9f, FloorLevel, 0.8f), HouseScene.ToCamera).Hidden();
        var rig = foreman.Adopt(new CatRig()).Loop("Idle", CatPoses.Note);
        rig.Node.LocalScale = new Vector3(CatScale);
        return root.AddChild("Pet keeper").Add(new PetManager
        {
            standarPosition = [.. RestingSpots.Select(spot =>
                new spawnPosition(home.AddChild("Resting spot", spot.Place, HouseScene.ToCamera), spot.Area))],
            petcontainer = home.AddChild("Pets"),
            firstCat = Pet,
            mainCat = foreman,
            playerOutfit = rig.Dressable(CharType.Chef),
            // From paw to paw and from the soles to the ear tips, as the cats stand on the screen.
            petSize = new Vector2(1.4f, 2.1f) * CatScale,
            showsFace = new FaceSight(home, FaceAbove * CatScale).Shows,
        });
    }

    static PetCat Pet()
    {
        var root = new Node("Pet").With(new Collider(Vector3.UnitY * CatScale, new Vector3(1.3f, 2.1f, 1.3f) * CatScale));

        // At home the work is play, and a nap wins over it.
        var rig = root.Adopt(new CatRig()).Loop("Work", Playing, when: ConstantValue.ONWORK).Loop("Nap", CatPoses.Doze, when: ConstantValue.ONSLEEP);
        rig.Node.LocalScale = new Vector3(CatScale);

        // Pets wander between the same few pieces, and two that meet lean past each other rather than walk through.
        rig.With(new Sidestep(rig));
        // A pet that walks past one at rest fades where it crosses its face, as a waiter does before a guest.
        rig.FaceZone.Guarded = true;
        var bubble = Canvas.ForLabel(rig.Node, "Mood", Vector3.UnitY * 3.4f, new Vector2(130)).FadesWhenCut().With(Motion.PopIn());
        bubble.Bubble(130, 120);
        return root.Add(new PetCat
        {
            agent = root.Add(new NavAgent()),
            m_Animator = rig.Animator,
            faceManager = rig.Node.Add(new FaceManager { animFace = rig.Face }),
            equipOutfit = rig.Dressable(),
            timeIndicator = rig.Node.AddChild("Timer").Add(new TimeFill()),
            catEmo = [Sprites.Get("heart"), Sprites.Get("note"), Sprites.Get("star"), Sprites.Get("paw")],
            emoImg = bubble.Icon(null, 88),
            emoObj = bubble.Hidden(),
        });
    }

    static CatPose Playing(float t) =>
        t % 5 < 3.5f ? CatPoses.Chop(t * 0.6f) with { LeftArm = new(92 - 34 * CatPoses.Wave(t, 2.4f), 14) } : CatPoses.Cheer(t);
}
