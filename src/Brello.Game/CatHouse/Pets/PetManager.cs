namespace Brello.Game.CatHouse.Pets;

/// <summary>A place to rest at, which is used once its area is owned.</summary>
public sealed record spawnPosition(Node pos, HomeAreaType areaType);

/// <summary>Brings the owned cats into the house as pets, and tells them where to go. They are made anew at every visit.</summary>
public sealed class PetManager : Component
{
    const float LeastSpread = 2.5f, MostSpread = 4.5f;

    public required List<spawnPosition> standarPosition;
    public required Node petcontainer;
    public required Template<PetCat> firstCat;

    /// <summary>The cat that stands in for the pets while the player builds.</summary>
    public required Node mainCat;
    public required EquipOutfit playerOutfit;

    /// <summary>By pet id.</summary>
    public readonly List<PetCat> petCats = [];

    /// <summary>Each pet's own target, so that a spot beside a marker never moves the marker.</summary>
    readonly Dictionary<int, Node> restingSpots = [];
    List<Node> spawnPosition = [];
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

    /// <summary>Sends a pet to the piece at a run: the one that is already using it, or any.</summary>
    public void CallPetInteract(Furniture furniture)
    {
        var pet = GetInteractingCat(furniture);
        pet?.DoneInteract(rest: false);
        pet?.CallToInteract(furniture, call: true);
    }

    public bool CatAskForWork(PetCat pc)
    {
        if (HomeGameManager.Current.GetRandomFurniture() is not { } furniture)
            return false;
        pc.CallToInteract(furniture, call: false);
        return true;
    }

    public void CatAskForRest(PetCat pc) => pc.ToIdlePosition(GetIdlePos(pc.petId));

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
