namespace Brello.Game.CatHouse;

// Build mode. A piece is written when it is put down and paid for when it is let go of, so every way of letting go runs Settle.
public sealed partial class HomeGameManager
{
    /// <summary>A shorter press is a tap, and moves nothing.</summary>
    const float minDragTime = 0.15f;

    /// <summary>The mask of the surfaces that furniture slides over.</summary>
    public required int floorLayer;

    /// <summary>Where a new piece appears when the middle of the view is off every floor.</summary>
    public required Vector3 spawnPosition;

    /// <summary>The press landed on the piece that was already selected.</summary>
    bool reselect;

    /// <summary>The press landed on another piece, which it picked out and lifted: a drag moves it, a tap only selects it.</summary>
    bool picked;
    bool isOverFloor;

    /// <summary>From the piece to the pointer, on the screen, when the move began.</summary>
    Vector2 mousePos;

    static PanelHomeInventory Drawer => UIManager.instance.GetPanel<PanelHomeInventory>(UIPanelType.PanelHomeInventory);

    /// <summary>Puts a new piece under the finger that pulled it out of the drawer.</summary>
    public void NewFurniture(int fId, FurnitureType t)
    {
        Settle();
        if ((selectedFurniture = InitFurniture(fId, t)) is { } piece)
        {
            var point = furnitures.Count == 1
                ? HomeGrid.PointOf(0, 0)
                : Collider.Raycast(Eye.ScreenRay(Screen.Center), floorLayer)?.Point ?? spawnPosition;
            int level = HomeGrid.LevelAt(point.Y);
            piece.SetPosition(GetNodePosition(point, level), level, ableToSet: false);
            piece.InitFurniture(HomeSave.placed, fId, level, FaceDirection.Front, newFurniture: true);
            piece.SetGridColor(piece.Fits);
            piece.ShowGrid(true);
            Follow(Hud.uIFurnitureBuild, piece);

            // A lamp that is put up at night lights at once.
            if (t == FurnitureType.Lamp)
                barLightManager.ChangeLightCall();
        }

        (dragTime, reselect, mousePos) = (0, false, Vector2.Zero);
        SetDragging(true);
    }

    public void ConfirmBuild()
    {
        HideBuildMenu();
        Settle();
        Drawer.ShowInventory(true);
        SetDragging(false);
    }

    public void RemoveFurniture()
    {
        Hud.uIFurnitureBuild.ResetPosition();
        if (selectedFurniture == null)
            return;
        RemoveFurnitureAtInit();
        Drawer.UpdateAllItem();
    }

    public void RotateFurniture()
    {
        if (selectedFurniture == null)
            return;
        selectedFurniture.Rotate();
        Follow(Hud.uIFurnitureBuild, selectedFurniture);
    }

    static void HideBuildMenu()
    {
        Hud.uIFurnitureBuild.HideFloatingUI();
        Hud.uIFurnitureBuild.ResetPosition();
    }

    /// <summary>Lets go of the selected piece. It stays if it has a spot and is paid for, or can be now; otherwise it is discarded.</summary>
    void Settle()
    {
        if (selectedFurniture is not { } piece)
            return;
        if (piece is { placed: true, IsLifted: true })
            piece.Pickup(pick: false, isPlaced: false);
        piece.ShowGrid(false);
        if (piece.placed && (HomeSave.IsPlaced(piece.saveId, piece.furnitureType) || PayFor(piece)))
            selectedFurniture = null;
        else
            RemoveFurniture();
    }

    /// <summary>Takes a copy from the inventory, or else buys one.</summary>
    bool PayFor(Furniture piece)
    {
        var (id, type) = (piece.furnitureId, piece.furnitureType);
        if (HomeSave.GetOwnedFurnitureAmount(id, type) > 0)
            HomeSave.UpdateOwnedFurniture(id, type, -1);
        else if (!HomeSave.PayForFurniture(id, type, ProfileManager.Config.furnitureDataConfig.GetFurniturePrice(type, id)))
            return false;
        HomeSave.ConfirmBuild(piece.saveId, type);
        Drawer.UpdateItem(id, type, 1);
        return true;
    }

    void SetDragging(bool dragging) => View.fixCam = draging = dragging;

    void UpdateBuildMode()
    {
        // Whatever closes all pop-ups takes the drawer too, and with it the only way out of this mode.
        if (!UIManager.instance.IsOpen(UIPanelType.PanelHomeInventory))
        {
            Drawer.OnClose();
            return;
        }

        if (Input.Pressed)
        {
            if (Input.IsPointerOverUi)
                return;
            PressInBuildMode(NodeUnderPointer());
        }

        if (!draging || selectedFurniture is not { } piece)
            return;
        bool moved = (dragTime += Time.Delta) >= minDragTime;
        if (moved)
            MoveWithPointer(piece);
        if (Input.Released)
            Release(piece, moved);
    }

    void PressInBuildMode(Node? hit)
    {
        Drawer.ShowInventory(false);
        Hud.uIFurnitureBuild.HideFloatingUI();
        var piece = hit?.Get<Furniture>();
        (dragTime, reselect, picked) = (0, piece != null && piece == selectedFurniture, false);
        if (hit != null && selectedFurniture != null && (piece == null || reselect))
        {
            StartMove(selectedFurniture);
        }
        else
        {
            HideBuildMenu();
            Settle();
            SetDragging(false);

            // Waiting for a second press before a piece would move let the first drag pan the view instead.
            if (piece != null)
            {
                (selectedFurniture, picked) = (piece, true);
                piece.SetGridColor(true);
                piece.ShowGrid(true);
                StartMove(piece);
            }
        }

        hit?.Get<AddAreaBtn>()?.OnClick();
    }

    static void Present(Furniture piece)
    {
        piece.SetGridColor(true);
        piece.ShowGrid(true);
        Follow(Hud.uIFurnitureBuild, piece);
    }

    void StartMove(Furniture piece)
    {
        SetDragging(true);
        mousePos = Input.Pointer - GetMousePos(piece.Node);
        if (piece is { placed: true, IsLifted: false })
            PickUpFurniture(piece.floor, piece.Node.Position, piece.currentSize);
        piece.Pickup(pick: true, isPlaced: true);
    }

    void MoveWithPointer(Furniture piece)
    {
        var hit = Collider.Raycast(Eye.ScreenRay(Input.Pointer), floorLayer);
        isOverFloor = hit != null;
        if (hit is not { Point: var point })
        {
            piece.SetPosition(Eye.ScreenToWorld(Input.Pointer - mousePos), HomeGrid.Garden, ableToSet: false);
            return;
        }

        int level = HomeGrid.LevelAt(point.Y);
        if (level == HomeGrid.Garden && HomeGrid.IsInHouseBlock(HomeGrid.CellOf(point)))
            level = HomeGrid.GroundFloor;
        piece.SetPosition(GetNodePosition(point, level), level, CanBePlaced(level, point, piece.currentSize));
    }

    void Release(Furniture piece, bool moved)
    {
        if (!moved && reselect && !piece.placed)
            Present(piece);
        else
            piece.Pickup(pick: false, isPlaced: moved && isOverFloor && piece.Fits);
        if (!moved && picked)
            Present(piece);
        else if (!moved && !reselect)
            ConfirmBuild();
        picked = false;
        SetDragging(false);
    }
}
