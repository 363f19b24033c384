namespace Brello.Game.CatHouse;

// Which cells are taken, and by what. The grid is rebuilt from the record at every visit.
public sealed partial class HomeGameManager
{
    /// <summary>Cells along x and z.</summary>
    public required Vector3 gridSize;
    public required Template<Node> gridNode;

    /// <summary>The parent of the cell markers, shown only while building.</summary>
    public required Node gridNodeContainer;
    public required Node furnitureContainer;

    /// <summary>Every piece made in this visit. A removed one stays in the list, hidden.</summary>
    public readonly List<Furniture> furnitures = [];

    /// <summary>By level, j and k: <see cref="HomeGrid.Unusable"/>, <see cref="HomeGrid.Free"/>, or the save id of the piece on it.</summary>
    int[,,] gridNotes = new int[0, 0, 0];
    Node?[,,] gridRender = new Node[0, 0, 0];

    // The markers show only while building, so they are laid when building first starts rather than in the visit's first step,
    // which the scene's build and start already make the longest of the switch.
    bool markersLaid;

    public int CellAt(int level, int j, int k) =>
        (uint)level < gridNotes.GetLength(0) && (uint)j < gridNotes.GetLength(1) && (uint)k < gridNotes.GetLength(2)
            ? gridNotes[level, j, k]
            : HomeGrid.Unusable;

    public void UpdateAllNodes()
    {
        gridNotes = new int[HomeGrid.Levels, (int)gridSize.X, (int)gridSize.Z];
        gridRender = new Node[HomeGrid.Levels, (int)gridSize.X, (int)gridSize.Z];
        markersLaid = false;
        for (int level = 0; level < HomeGrid.Levels; level++)
            UpdateFloorNode(level);
    }

    /// <summary>Lays out one level, empty.</summary>
    public void UpdateFloorNode(int f)
    {
        bool owned = IsOwned(f);
        for (int j = 0; j < gridSize.X; j++)
        {
            for (int k = 0; k < gridSize.Z; k++)
                gridNotes[f, j, k] = owned && HomeGrid.IsUsable(f, j, k) ? HomeGrid.Free : HomeGrid.Unusable;
        }
        if (markersLaid)
            LayMarkers(f);
    }

    /// <summary>Marks every usable cell, the first time that building starts in this visit.</summary>
    void LayMarkers()
    {
        if (markersLaid)
            return;
        markersLaid = true;
        for (int level = 0; level < HomeGrid.Levels; level++)
            LayMarkers(level);
    }

    void LayMarkers(int f)
    {
        if (!IsOwned(f))
            return;
        for (int j = 0; j < gridSize.X; j++)
        {
            for (int k = 0; k < gridSize.Z; k++)
            {
                if (HomeGrid.IsUsable(f, j, k))
                    (gridRender[f, j, k] ??= gridNode.Spawn(gridNodeContainer)).Position = HomeGrid.PointOf(j, k, HomeGrid.MarkerHeight(f));
            }
        }
    }

    bool IsOwned(int f) => f == HomeGrid.GroundFloor || HomeSave.IsOwnedArea(HomeGrid.AreaOf(f));

    public Vector3 GetNodePosition(Vector3 position, int floor)
    {
        var cell = HomeGrid.CellOf(position);
        return HomeGrid.PointOf(cell.J, cell.K, HomeGrid.PieceHeight(floor, cell));
    }

    public bool CanBePlaced(int floor, Vector3 position, Vector3 size)
    {
        var anchor = HomeGrid.CellOf(position);
        for (int j = 0; j < size.X; j++)
        {
            for (int k = 0; k < size.Z; k++)
            {
                if (CellAt(floor, anchor.J + j, anchor.K + k) != HomeGrid.Free)
                    return false;
            }
        }

        return true;
    }

    /// <summary>Takes the cells of a spot that has been accepted, and writes the piece's entry.</summary>
    public void PlacedFurniture(Vector3 position, Vector3 size, int floor, int sId, int fId, FurnitureType t, FaceDirection direction)
    {
        var anchor = HomeGrid.CellOf(position);
        if (anchor.J < 0 || anchor.K < 0 || anchor.J + size.X > gridSize.X || anchor.K + size.Z > gridSize.Z)
            return;
        Mark(floor, anchor, size, sId);
        HomeSave.UpdateFurnitureStatus(sId, fId, t, anchor.J, anchor.K, floor, direction);
        if (selectedFurniture != null)
            Follow(Hud.uIFurnitureBuild, selectedFurniture);
    }

    /// <summary>Frees the cells of a footprint.</summary>
    public void PickUpFurniture(int floor, Vector3 position, Vector3 size) => Mark(floor, HomeGrid.CellOf(position), size, HomeGrid.Free);

    public void InitFurnitures()
    {
        HomeSave.DropUnconfirmed();

        // A copy, because a piece that has lost its spot leaves the list.
        foreach (var entry in HomeSave.furnitureSaves.ToList())
        {
            var piece = InitFurniture(entry.furnitureId, entry.type);
            piece?.SetPosition(GetNodePosition(HomeGrid.PointOf(entry.xPos, entry.zPos), entry.floor), entry.floor, ableToSet: false);
            piece?.InitFurniture(entry.saveId, entry.furnitureId, entry.floor, entry.direction, newFurniture: false);
        }
    }

    public Furniture? InitFurniture(int furnitureId, FurnitureType type)
    {
        var piece = Furniture.Spawn(type, furnitureId, furnitureContainer);
        if (piece != null)
            furnitures.Add(piece);
        return piece;
    }

    /// <summary>Takes the selected piece out of the house. One that was paid for goes to the inventory.</summary>
    public void RemoveFurnitureAtInit()
    {
        if (selectedFurniture is not { } piece)
            return;
        if (piece is { placed: true, IsLifted: false })
            PickUpFurniture(piece.floor, piece.Node.Position, piece.currentSize);
        if (HomeSave.IsPlaced(piece.saveId, piece.furnitureType))
            HomeSave.UpdateOwnedFurniture(piece.furnitureId, piece.furnitureType, 1);
        HomeSave.RemovePlacedFurniture(piece.saveId);
        piece.placed = false;
        piece.SetActive(false);
        selectedFurniture = null;
    }

    public void PlaceAll() => furnitures.ForEach(piece => piece.ShowGrid(false));

    /// <summary>Something for a pet to do, among the pieces that <paramref name="fits"/> lets through, such as those no other pet stands at.</summary>
    public Furniture? GetRandomFurniture(Func<Furniture, bool>? fits = null) =>
        furnitures.FindAll(piece => piece is { placed: true, isFree: true, AttractsPets: true } && fits?.Invoke(piece) != false) is [_, ..] free
            ? Rng.Game.Pick(free)
            : null;

    void Mark(int floor, (int J, int K) anchor, Vector3 size, int state)
    {
        for (int j = anchor.J; j < anchor.J + size.X; j++)
        {
            for (int k = anchor.K; k < anchor.K + size.Z; k++)
            {
                if (CellAt(floor, j, k) != HomeGrid.Unusable)
                    gridNotes[floor, j, k] = state;
            }
        }
    }
}
