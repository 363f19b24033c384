namespace Brello.Game.CatHouse;

public enum HomeMode { Normal, Build, Shop }

/// <summary>The root of the cat-house scene. It sets the house up, and turns the pointer into actions according to its mode.</summary>
public sealed partial class HomeGameManager : Component
{
    const string StorePath = "Prefab/CatHouse/HomeStore";

    /// <summary>A longer press in the store is a drag of the camera.</summary>
    const float LongestShopTap = 0.25f;

    public required HomeArea homeArea;
    public required ArchitectureManager architectureManager;
    public required HomeKitchen homeKitchen;
    public required PetManager petManager;
    public required FishingLake fishingLake;
    public required BarLightManager barLightManager;

    /// <summary>Everything that makes way for the store.</summary>
    public required Node home;
    public HomeStore? homeStore;
    public HomeMode homeMode;
    public Furniture? selectedFurniture;

    FurnitureToSell? furnitureToSell;

    /// <summary>A piece is being moved or, in the store, a tap is being timed.</summary>
    bool draging;
    float dragTime;

    readonly HouseTap tap = new();

    /// <summary>What the latest press in the house's own mode landed on, which acts if the press ends in a tap.</summary>
    Node? pressedOn;
    bool pressedInWorld;

    public static HomeGameManager? Instance => Instances.Get<HomeGameManager>();

    /// <summary>For code that lives in the house.</summary>
    public static HomeGameManager Current => Instances.Require<HomeGameManager>();

    public bool Draging => draging;

    public HomeMode HomeMode => homeMode;

    /// <summary>The pointer comes up in this frame, and the press was a tap rather than a drag of the view.</summary>
    public bool IsTapEnding => tap.Ends;

    public HomeSave HomeSave => ProfileManager.Player.homeSave;

    static PanelTotalHome Hud => UIManager.instance.panelTotalHome;

    static CameraController View => CameraController.Instance;

    static Camera Eye => View.myCamera;

    static bool IsPressOnWorld => Input.Pressed && !Input.IsPointerOverUi;

    public void ChangeHomeMode(HomeMode mode)
    {
        Settle();
        (homeMode, draging, furnitureToSell, pressedInWorld) = (mode, false, null, false);
        HideBuildMenu();
        Hud.uIFurnitureInteract.HideFloatingUI();
        petManager.SwitchToOtherMode(mode);
        PlaceAll();
        if (mode == HomeMode.Build)
            LayMarkers();
        gridNodeContainer.SetActive(View.buildCam = mode == HomeMode.Build);
    }

    public void SetSelectedFurniture(Furniture? f) => selectedFurniture = f;

    public void InteractWithFurniture()
    {
        selectedFurniture?.InteractWithFurniture();
        Hud.uIFurnitureInteract.HideFloatingUI();
    }

    public bool BuyFurniture(int id, FurnitureType t, int price) => HomeSave.BuyFurniture(id, t, price);

    public bool BuyArchitecture(int id, ArchitectureType t, int price) => HomeSave.BuyArchitecture(id, t, price);

    public bool BuyArea(HomeAreaType t)
    {
        if (!HomeSave.BuyArea(t))
            return false;
        UpdateFloorNode(t == HomeAreaType.Garden ? HomeGrid.Garden : HomeGrid.SecondFloor);
        return true;
    }

    public void BuildArea() => homeArea.InitArea();

    public void GoToStore()
    {
        homeStore ??= Catalog.Spawn(StorePath, Node)?.Require<HomeStore>();
        home.SetActive(false);
        homeStore?.Init();

        // The player may have been looking at the far end of the garden, where the store has nothing to show.
        View.HomeCamera();
    }

    public void ReturnToHome()
    {
        home.SetActive(true);
        homeStore?.SetActive(false);
        fishingLake.ResetLakeAfterObjFalse();
    }

    public void AddShopLight(Node lightObj)
    {
        barLightManager.AddLight(lightObj);
        barLightManager.ChangeLightCall();
    }

    public Vector2 GetMousePos(Node t) => Eye.WorldToScreen(t.Position).XY();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart()
    {
        UpdateAllNodes();
        ChangeHomeMode(HomeMode.Normal);
        Run(SetUp());
        View.fixCam = !ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.BuildCatHome);
    }

    protected override void OnUpdate()
    {
        if (homeMode == HomeMode.Build)
            UpdateBuildMode();
        else if (homeMode == HomeMode.Shop)
            UpdateShopMode();
        else
            UpdateNormalMode();
        tap.Follow();
    }

    static Node? NodeUnderPointer() => Collider.Raycast(Eye.ScreenRay(Input.Pointer))?.Node;

    static void Follow(UIFloating menu, Furniture piece)
    {
        menu.ShowFloatingUI(piece.Node);
        menu.SetOffsetBySize(piece.currentSize);
    }

    /// <summary>A step a frame, so that the loading screen keeps moving, and done early in its run: the frames that draw the
    /// house ahead beneath it, for its first frame seen to find kept, need it whole.</summary>
    IEnumerator<Wait> SetUp()
    {
        Action[] steps = [homeArea.InitArea, InitFurnitures, petManager.InitCats, architectureManager.Init, barLightManager.ChangeLightCall];
        foreach (var step in steps)
        {
            yield return Wait.Frame;
            step();
        }
    }

    void UpdateNormalMode()
    {
        if (Input.Pressed)
        {
            pressedInWorld = !Input.IsPointerOverUi;
            if (!pressedInWorld)
                return;
            pressedOn = NodeUnderPointer();

            // A lesson holds the view still until the player first touches the house.
            SetDragging(false);
        }
        else if (pressedInWorld && tap.Ends && !Input.IsPointerOverUi)
        {
            var hit = pressedOn is { IsAlive: true, IsActive: true } ? pressedOn : null;
            (pressedInWorld, pressedOn) = (false, null);
            TapInNormalMode(hit);
        }
    }

    void TapInNormalMode(Node? hit)
    {
        Hud.uIFurnitureInteract.HideFloatingUI();
        if (hit == null)
        {
            selectedFurniture = null;
        }
        else if (hit.Get<Furniture>() is { } piece)
        {
            selectedFurniture = piece == selectedFurniture ? null : piece;
            if (selectedFurniture is { furnitureInteract: not FurnitureInteract.Nope })
                Follow(Hud.uIFurnitureInteract, piece);
        }
        else if (hit.Get<PetCat>() is { } pet)
        {
            selectedFurniture = null;
            pet.OnSelect();
        }
        else if (hit.Get<HomeKitchen>() != null)
        {
            selectedFurniture = null;
            UIManager.instance.ShowPanelCatFood();
        }
        else
        {
            hit.Get<AddAreaBtn>()?.OnClick();
        }
    }

    void UpdateShopMode()
    {
        if (IsPressOnWorld)
        {
            var hit = NodeUnderPointer();
            if (hit == null)
                furnitureToSell = null;
            else if (hit.Get<FurnitureToSell>() is { } stand)
                furnitureToSell = stand == furnitureToSell ? null : stand;
            (draging, dragTime) = (true, 0);
        }

        if (!draging || furnitureToSell == null)
            return;
        dragTime += Time.Delta;
        if (!Input.Released || dragTime > LongestShopTap)
            return;
        furnitureToSell.OnShowInfo();
        furnitureToSell = null;
    }
}
