namespace Brello.Game.CatHouse.Pets;

/// <summary>A place to rest at, which is used once its area is owned.</summary>
public sealed record spawnPosition(Node pos, HomeAreaType areaType);

/// <summary>Brings the owned cats into the house as pets, and tells them where to go. They are made anew at every visit.</summary>
public sealed class PetManager : Component
{
    const float LeastSpread = 2.5f, MostSpread = 4.5f;

    /// <summary>How near two pets may come to rest: a little over the room that a walker leans away from, so that two at rest never merge.</summary>
    internal const float Room = 1.25f;

    /// <summary>Places further apart in height are on other floors, or in the garden below.</summary>
    const float FloorApart = 3;

    /// <summary>How far out, in rings of <see cref="Room"/>, a pet looks for a place beside a taken one.</summary>
    const int Rings = 3, Bearings = 8;

    public required List<spawnPosition> standarPosition;
    public required Node petcontainer;
    public required Template<PetCat> firstCat;

    /// <summary>The cat that stands in for the pets while the player builds.</summary>
    public required Node mainCat;
    public required EquipOutfit playerOutfit;

    /// <summary>Whether the face of a pet standing at a point would show from the eye, with nothing but what is within the node before it.</summary>
    public required Func<Vector3, Node?, bool> showsFace;

    /// <summary>How wide and how tall a pet stands in the world, for keeping it whole on the screen.</summary>
    public required Vector2 petSize;

    /// <summary>By pet id.</summary>
    public readonly List<PetCat> petCats = [];

    /// <summary>Each pet's own target, so that a spot beside a marker never moves the marker.</summary>
    readonly Dictionary<int, Node> restingSpots = [];

    /// <summary>Where each pet without a piece rests or is going to rest, by id. One missing rests where it stands.</summary>
    readonly Dictionary<int, Vector3> restingPlaces = [];
    List<Node> spawnPosition = [];

    /// <summary>How often, in seconds, the resting pets are looked at for one that the view cuts.</summary>
    const float LookEvery = 1;
    float untilLook;
    List<OwnedOutfit> hat = [], clothes = [];

    static PlayerData Player => ProfileManager.Player;

    public void InitCats()
    {
        GetOutfitList();
        CountSpawnPos();
        if (spawnPosition.Count > 0)
            Run(SpawnCats());
    }

    public void SwitchToOtherMode(HomeMode homeMode)
    {
        CallBackCat();
        restingPlaces.Clear();
        foreach (var pet in petCats)
        {
            pet.StartIdle();
            pet.DoneInteract(rest: false);
            pet.StepClear();
        }

        if (homeMode == HomeMode.Shop)
            return;
        mainCat.SetActive(homeMode == HomeMode.Build);
        petcontainer.SetActive(homeMode == HomeMode.Normal);
    }

    /// <summary>
    /// Sends a pet to the piece at a run: the one that is already using it, or any. Pets in its way step aside, those at a
    /// piece beside it too: the player chose this piece, and two at play in one place would stand inside each other.
    /// </summary>
    public void CallPetInteract(Furniture furniture)
    {
        if (GetInteractingCat(furniture) is not { } pet)
            return;
        pet.DoneInteract(rest: false);
        // The player chose the piece, so where no side on open floor shows the pet's face, one that does not will do.
        bool Open(Vector3 spot) => Lies(furniture) || IsOpen(spot);
        if (!furniture.TakeSideFacing(ToEye, Open, FacingAtLeast))
            furniture.TakeSideFacing(ToEye, Open);
        pet.CallToInteract(furniture, call: true);
        restingPlaces.Remove(pet.petId);
        foreach (var other in petCats.Where(other => other != pet && Near(PlaceOf(other), furniture.interactObj.Position)))
        {
            if (other.interactFurniture != null)
                other.DoneInteract(rest: true);
            else
                CatAskForRest(other);
        }
    }

    /// <summary>
    /// Sends a pet to any free piece whose spot no other pet uses, is going to, or rests beside, and where it would not stand
    /// cut by the screen's edge or half under the HUD, nor with a piece, its own among them, between its face and the eye, nor
    /// with its back to the eye; on whichever side of the piece that shows its face best.
    /// </summary>
    public bool CatAskForWork(PetCat pc)
    {
        bool Fits(Furniture piece, Vector3 spot) => (Lies(piece) || IsOpen(spot)) && IsClear(spot, pc)
            && IsSeenWholeOrNot(spot, Lies(piece)) && IsFaceSeen(spot, Lies(piece) ? piece : null);
        if (HomeGameManager.Current.GetRandomFurniture(piece => piece.TakeSideFacing(ToEye, spot => Fits(piece, spot), FacingAtLeast)) is not { } furniture)
            return false;
        restingPlaces.Remove(pc.petId);
        pc.CallToInteract(furniture, call: false);
        return true;
    }

    /// <summary>Sends a pet to its resting spot, or beside it when another pet has that place, or it would stand there cut by the screen's edge or behind a piece.</summary>
    public void CatAskForRest(PetCat pc)
    {
        var spot = RestingSpot(pc);
        restingPlaces[pc.petId] = spot.Position;
        pc.ToIdlePosition(spot);
    }

    Node RestingSpot(PetCat pc)
    {
        var spot = GetIdlePos(pc.petId);
        return !IsClear(spot.Position, pc) || !IsSeenWholeOrNot(spot.Position) || !IsFaceSeen(spot.Position) ? Aside(pc, spot) : spot;
    }

    /// <summary>
    /// Moves aside a pet that rests where the view, placed since it chose, cuts it: the pets come in while the house loads,
    /// before the view and the HUD that they keep clear of are in place. One at play where the view, come back from the
    /// garden, cuts it, leaves off and rests where it is seen. What stands before a face changes only as the player builds,
    /// after which every pet chooses afresh.
    /// </summary>
    protected override void OnUpdate()
    {
        if ((untilLook -= Time.Delta) > 0 || Input.Held)
            return;
        untilLook = LookEvery;
        foreach (var pet in petCats)
        {
            if (pet.interactFurniture is { } piece && pet.StateMachine.isInState(pet.charaterDoWorkState) && !IsSeenWholeOrNot(piece.interactObj.Position, Lies(piece)))
            {
                pet.DoneInteract(rest: true);
                continue;
            }
            if (pet.interactFurniture != null || !pet.agent.HasArrived || !restingPlaces.TryGetValue(pet.petId, out var place)
                || IsSeenWholeOrNot(place))
                continue;
            if (RestingSpot(pet) is var spot && spot.Position != place)
            {
                restingPlaces[pet.petId] = spot.Position;
                pet.ToIdlePosition(spot);
            }
        }
    }

    /// <summary>Pets take the markers in turn. Those for whom none is left rest further and further off to one side of theirs.</summary>
    public Node GetIdlePos(int id)
    {
        if (spawnPosition.Count == 0)
            return Node;
        var (round, index) = Math.DivRem(id, spawnPosition.Count);
        var marker = spawnPosition[index];
        if (round == 0)
            return marker;

        int side = Rng.Game.Range(0, 2) == 0 ? 1 : -1;
        var spread = new Vector3(Rng.Game.Range(LeastSpread, MostSpread), 0, Rng.Game.Range(LeastSpread, MostSpread));
        if (!restingSpots.TryGetValue(id, out var spot))
            restingSpots[id] = spot = Node.AddChild("Resting spot");
        (spot.Position, spot.Rotation) = (marker.Position + spread * (side * round), marker.Rotation);
        return spot;
    }

    Vector3 PlaceOf(PetCat pet) => pet.interactFurniture?.interactObj.Position
        ?? (restingPlaces.TryGetValue(pet.petId, out var place) ? place : pet.Node.Position);

    bool IsClear(Vector3 place, PetCat pet) => petCats.TrueForAll(other => other == pet || (!Near(PlaceOf(other), place) && !InLine(PlaceOf(other), place)));

    /// <summary>
    /// Whether two places on a floor lie one behind the other as the eye sees them, so near that the cat in front would stand
    /// over the face of the one behind: seen from above, the further one stands higher on the screen, but not by a cat's height.
    /// </summary>
    bool InLine(Vector3 a, Vector3 b)
    {
        var eye = ToEye.XZ();
        if (MathF.Abs(a.Y - b.Y) >= FloorApart || eye.LengthSquared() < 1e-6f)
            return false;
        eye = Vector2.Normalize(eye);
        var apart = (a - b).XZ();
        float along = MathF.Abs(Vector2.Dot(apart, eye)), across = MathF.Abs(apart.X * eye.Y - apart.Y * eye.X);
        return across < InLineAcross * petSize.X && along < InLineAlong * petSize.Y;
    }

    // Of a pet's width, how far to one side another must be for neither to stand over the other's face; and of its height,
    // how far behind, for the face of the one behind to show over the head of the one in front.
    const float InLineAcross = 0.6f, InLineAlong = 0.7f;

    // A pet at the edge of the view, or chin-deep in the HUD, shows as half a cat: where the player looks, it rests and plays
    // wholly in sight or out of it.
    // One asleep lies along its bed, as long as one standing is tall.
    internal bool IsSeenWholeOrNot(Vector3 place, bool lying = false) =>
        Instances.Find<CameraController>()?.ShowsWholeOrNot(place, lying ? petSize with { X = MathF.Max(petSize.X, petSize.Y) } : petSize) ?? true;

    /// <summary>From the room towards the eye; before there is a camera, towards the side that pieces are made to face.</summary>
    static Vector3 ToEye => (Instances.Find<CameraController>()?.myCamera ?? Camera.Main) is { } eye ? -eye.Node.Forward : -Vector3.UnitZ;

    // A spot mirrored across a piece may fall in a wall or another piece, where no walk ends. One asleep lies within its bed.
    static bool IsOpen(Vector3 spot) => NavSurface.Under(spot) is { } floor && floor.IsOpen(spot, SpotSlack);

    /// <summary>
    /// How far a pet at play may turn its face from the eye, as the cosine of the turn along the ground: a little short of a
    /// quarter turn, past which the eye sees the back of its head.
    /// </summary>
    public const float FacingAtLeast = 0.1f;

    /// <summary>How far off open floor a spot may lie, which is as near as a walk to it ends.</summary>
    const float SpotSlack = 0.3f;

    static bool Lies(Furniture piece) => piece.furnitureInteract == FurnitureInteract.Rest;

    // Seen behind a pillar or a piece, a pet is a pair of ears beside a scratching post: it rests and plays where nothing
    // stands before its face from the eye. One asleep lies within its bed, which does not count.
    internal bool IsFaceSeen(Vector3 place, Furniture? within = null) => showsFace(place, within?.Node);

    static bool Near(Vector3 a, Vector3 b) => MathF.Abs(a.Y - b.Y) < FloorApart && Vector2.Distance(a.XZ(), b.XZ()) < Room;

    /// <summary>The nearest open floor around a taken spot that no other pet has; the spot itself if there is none.</summary>
    Node Aside(PetCat pc, Node taken)
    {
        if (NavSurface.Under(taken.Position) is not { } floor)
            return taken;
        for (int ring = 1; ring <= Rings; ring++)
        {
            for (int bearing = 0; bearing < Bearings; bearing++)
            {
                float angle = MathF.Tau * bearing / Bearings;
                var wanted = taken.Position + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (Room * ring);
                var open = floor.NearestWalkable(wanted);
                if (Vector2.Distance(open.XZ(), wanted.XZ()) > Room / 2 || !IsClear(open, pc) || !IsSeenWholeOrNot(open) || !IsFaceSeen(open))
                    continue;
                if (!restingSpots.TryGetValue(pc.petId, out var spot))
                    restingSpots[pc.petId] = spot = Node.AddChild("Resting spot");
                (spot.Position, spot.Rotation) = (open, taken.Rotation);
                return spot;
            }
        }

        return taken;
    }

    public PetCat? GetInteractingCat(Furniture furniture) => petCats.Find(pet => pet.interactFurniture == furniture) ?? GetCat();

    public PetCat? GetCat() => AnyOf(petCats);

    public PetCat? GetFreeCat() => AnyOf(petCats.FindAll(pet => pet.isFree));

    public void GetOutfitList()
    {
        var owned = Player.outfitSave.GetOwnedOutfits();
        hat = owned.FindAll(outfit => outfit.outfitType == OutfitType.Hat);
        clothes = owned.FindAll(outfit => outfit.outfitType == OutfitType.Clothes);
    }

    public void CountSpawnPos() =>
        spawnPosition = [.. standarPosition.Where(marker => Player.homeSave.IsOwnedArea(marker.areaType)).Select(marker => marker.pos)];

    public void GeCatDress(PetCat pc)
    {
        if (AnyOf(hat) is { } onHead)
            pc.ChangeOutfit(onHead);
        if (AnyOf(clothes) is { } onBody)
            pc.ChangeOutfit(onBody);
    }

    public void ChangeOutfit() => playerOutfit.DressAsCook(withTool: true);

    public void CallBackCat() => petCats.ForEach(CatReturn);

    /// <summary>Takes a pet off the bed that it hangs from while it sleeps.</summary>
    public void CatReturn(PetCat petCat) => petCat.Node.SetParent(petcontainer);

    static T? AnyOf<T>(List<T> items) where T : class => items.Count > 0 ? Rng.Game.Pick(items) : null;

    IEnumerator<Wait> SpawnCats()
    {
        yield return Wait.Frame;
        var cats = Player.skinSave.ownedSkins;
        for (int id = 0, count = Math.Min(Player.homeSave.GetPetAmount(), cats.Count); id < count; id++)
        {
            var pet = firstCat.Spawn(petcontainer);
            pet.Node.Position = GetIdlePos(id).Position;
            GeCatDress(pet);
            pet.Init(id, Rng.Game.Pick(cats).skinID);
            petCats.Add(pet);
            CatAskForRest(pet);
            yield return Wait.Frame;
        }

        ChangeOutfit();
    }
}
