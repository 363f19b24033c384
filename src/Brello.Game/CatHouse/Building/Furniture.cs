namespace Brello.Game.CatHouse.Building;

/// <summary>A piece of furniture in the scene. Its node stands on its anchor cell; its model, mark and collider cover the footprint.</summary>
public sealed class Furniture : Component
{
    const float MarkHeight = 0.1f;

    /// <summary>The footprint in cells when facing front.</summary>
    public required Vector3 baseSize;

    /// <summary>The mark under the piece, which says whether it fits.</summary>
    public required WorldSprite grid;
    public required Sprite gridGreen, gridRed;
    public required Collider boxCollider;
    public required Node model;
    public required FurnitureSize furnitureSize;
    public required FurnitureType furnitureType;
    public required FurnitureInteract furnitureInteract;

    /// <summary>What a switch turns on, or the spot that a pet goes to.</summary>
    public required Node interactObj;

    public Vector3 currentSize;
    public int furnitureId, saveId;
    public int floor;
    public FaceDirection direction;

    /// <summary>It has a spot of its own on the grid.</summary>
    public bool placed;

    /// <summary>No pet is using it, or on its way to it.</summary>
    public bool isFree = true;

    Vector3 lastPosition;
    int lastFloor;

    /// <summary>The pet's spot as the piece was made, which the side it takes mirrors.</summary>
    (Vector3 At, float Yaw)? madeSpot;

    public bool Placed => placed;

    public bool IsFree { get => isFree; set => isFree = value; }

    public Node InteractObj => interactObj;

    public Vector3 CurrentSize => currentSize;

    /// <summary>A move has begun and not ended, so its cells are free for the moment.</summary>
    public bool IsLifted { get; private set; }

    public bool AttractsPets => furnitureInteract is not (FurnitureInteract.Nope or FurnitureInteract.Toggle);

    public bool Fits => House.CanBePlaced(floor, Node.Position, currentSize);

    static HomeGameManager House => HomeGameManager.Current;

    public static string TemplatePath(FurnitureType type, int id) => $"Prefab/CatHouse/{type}/{id}";

    /// <summary>A piece from its template, or null when there is none.</summary>
    public static Furniture? Spawn(FurnitureType type, int id, Node parent) => Catalog.Spawn(TemplatePath(type, id), parent)?.Require<Furniture>();

    /// <summary>Starts a new piece off in the hand, or stands a saved one on its spot. One whose spot is gone returns to the inventory.</summary>
    public void InitFurniture(int sId, int fId, int fl, FaceDirection f, bool newFurniture)
    {
        Node.SetActive(true);
        (isFree, placed, furnitureId, saveId, floor) = (true, false, fId, sId, fl);
        bool fits = RotateComponent(f);
        SetComponentSize();
        (lastPosition, lastFloor) = (Node.Position, floor);
        if (!newFurniture && fits)
        {
            Occupy();
        }
        else if (!newFurniture)
        {
            House.SetSelectedFurniture(this);
            House.RemoveFurnitureAtInit();
        }

        ShowGrid(false);
        interactObj.SetActive(false);
        if (furnitureType == FurnitureType.Lamp)
            House.barLightManager.AddLight(interactObj);
    }

    /// <summary>Turns, and answers whether it fits so. A placed piece that does not fit turns back; one in the hand stays turned.</summary>
    public bool RotateComponent(FaceDirection faceDirection)
    {
        var before = direction;
        Face(faceDirection);
        bool fits = Fits;
        if (!fits && placed)
            Face(before);
        return fits;
    }

    public void Rotate()
    {
        if (placed)
            House.PickUpFurniture(floor, Node.Position, currentSize);
        bool fits = RotateComponent(direction == FaceDirection.Left ? FaceDirection.Front : direction + 1);
        SetComponentSize();
        if (placed)
            Occupy();
        else
            SetGridColor(fits);
    }

    public void SetComponentSize()
    {
        var middle = new Vector3(currentSize.X - 1, 0, currentSize.Z - 1) * (-HomeGrid.CellSize / 2);
        var extent = currentSize * HomeGrid.CellSize;
        (grid.Size, grid.Node.LocalPosition) = (extent.XZ(), middle with { Y = MarkHeight });
        (boxCollider.Center, boxCollider.Size) = (middle with { Y = boxCollider.Center.Y }, extent with { Y = boxCollider.Size.Y });
        model.LocalPosition = middle;
    }

    public void SetBaseSize(FurnitureSize t)
    {
        if (t != FurnitureSize._3x1)
            baseSize = FurnitureDataConfig.CellsOf(t);
    }

    /// <summary>Starts a move, or ends one: on the spot reached if <paramref name="isPlaced"/>, and otherwise where it began.</summary>
    public void Pickup(bool pick, bool isPlaced)
    {
        IsLifted = pick;
        if (pick || isPlaced)
            (lastPosition, lastFloor) = (Node.Position, floor);
        SetPosition(lastPosition, lastFloor, ableToSet: true);
        ShowGrid(true);
        if (pick)
            return;
        if (isPlaced || placed)
            Occupy();
        else
            House.ConfirmBuild();
    }

    public void ShowGrid(bool isTrue) => grid.SetActive(isTrue);

    public void SetGridColor(bool able) => grid.Sprite = able ? gridGreen : gridRed;

    public void SetPosition(Vector3 pos, int f, bool ableToSet)
    {
        // Standing still spares the renderer its shadows.
        if (Node.Position != pos)
            Node.Position = pos;
        floor = f;
        SetGridColor(ableToSet);
    }

    public void InteractWithFurniture()
    {
        if (furnitureInteract == FurnitureInteract.Toggle)
            interactObj.SetActive(!interactObj.ActiveSelf);
        else if (AttractsPets)
            House.petManager.CallPetInteract(this);
    }

    /// <summary>
    /// Puts the spot that a pet goes to on the side of the piece, as made or mirrored across it, where the pet's face is turned
    /// to <paramref name="toEye"/> and <paramref name="fits"/> lets it stand: a piece turned round would otherwise show the
    /// eye the back of the cat at play with it. Mirrored, the pet faces the piece as it did. The side it has is kept while it
    /// does; otherwise the one that turns the face most to the eye. Answers whether a side fits, and keeps the side it had when none does.
    /// </summary>
    /// <param name="least">How little, as the cosine of the turn along the ground, a side may turn the face to the eye.</param>
    public bool TakeSideFacing(Vector3 toEye, Func<Vector3, bool> fits, float least = -1)
    {
        var (at, yaw) = madeSpot ??= (interactObj.LocalPosition, interactObj.LocalEuler.Y);
        var eye = toEye.XZ() is { } flat && flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : -Vector2.UnitY;
        var had = (interactObj.LocalPosition, interactObj.LocalEuler);
        if (Facing() >= least && fits(interactObj.Position))
            return true;
        Span<(float Facing, int Side)> sides = stackalloc (float, int)[4];
        for (int side = 0; side < sides.Length; side++)
        {
            Side(side);
            sides[side] = (Facing(), side);
        }
        sides.Sort((a, b) => b.Facing.CompareTo(a.Facing));
        foreach (var (facing, side) in sides)
        {
            if (facing < least)
                break;
            Side(side);
            if (fits(interactObj.Position))
                return true;
        }
        (interactObj.LocalPosition, interactObj.LocalEuler) = had;
        return false;

        float Facing() => interactObj.Forward.XZ() is var looks && looks.LengthSquared() > 1e-6f ? Vector2.Dot(Vector2.Normalize(looks), eye) : 0;

        void Side(int side)
        {
            var (x, z) = ((side & 1) != 0, (side & 2) != 0);
            float turned = x ? -yaw : yaw;
            interactObj.LocalPosition = new Vector3(x ? -at.X : at.X, at.Y, z ? -at.Z : at.Z);
            interactObj.LocalEuler = new Vector3(0, z ? 180 - turned : turned, 0);
        }
    }

    public void StartInteract() => interactObj.SetActive(true);

    public void StopInteract()
    {
        interactObj.SetActive(false);
        isFree = true;
    }

    void Face(FaceDirection facing)
    {
        direction = facing;
        currentSize = facing is FaceDirection.Front or FaceDirection.Back ? baseSize : new Vector3(baseSize.Z, 0, baseSize.X);
        model.LocalEuler = new Vector3(0, 90 * (int)facing, 0);
    }

    void Occupy()
    {
        placed = true;
        House.PlacedFurniture(Node.Position, currentSize, floor, saveId, furnitureId, furnitureType, direction);
    }
}
