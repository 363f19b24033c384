/*
 * Runs the build drawer: it fills one container per furniture kind with cells, slides the tray in
 * and out, and marks the tabs that hold something new. OnCreate wires the buttons and makes the
 * cells; OnEnable puts the tray at showPos without a slide and opens tab 0. Later moves go through
 * ShowInventory(bool), which compares the request with isShowing, slides the tray if they differ,
 * and refreshes cells and badges either way. The panel also holds the camera still while a drag
 * that began on the list lasts.
 */
namespace Brello.Game.CatHouse.Screens;

/// <summary>The build drawer: a sliding tray with a tab for each kind of furniture. It is open exactly in build mode.</summary>
public sealed class PanelHomeInventory : UIPanel
{
    const float SlideTime = 0.5f;

    public required Button btnExit;

    // One of each for every FurnitureType, in its order.
    public required List<Button> tabBtns;
    public required List<Node> tabNotify;
    public required List<Image> tabBtnsIcon;
    public required List<Node> containers;

    public required Color selectColor, unSelectColor;
    public required Sprite selectSpr, unSelectSpr;
    public required ScrollView scrollRect;
    public required Template<UIFurnitureItem> furnitureItemPrefab;
    public required Node poolContainer;

    /// <summary>The tray.</summary>
    public required RectNode inventory;
    public required Vector2 showPos, hidePos;
    public required Button showBtn;
    public required Node upArrow, downArrow;

    /// <summary>Stops the pointer while the tray slides.</summary>
    public required Node obstacle;
    public required Button floorChangeBtn, wall1ChangeBtn, wall2ChangeBtn;
    public readonly List<UIFurnitureItem> furnitureItems = [];
    public bool isShowing;

    readonly Queue<UIFurnitureItem> furnitureItemsPool = [];
    /// <summary>
    /// True while this panel has set fixCam, so that OnUpdate lets go only of a hold that was taken
    /// here.
    /// </summary>
    bool holdsCamera;

    static HomeGameManager House => HomeGameManager.Current;

    /// <summary>
    /// Slides the tray in first if it is hidden. The loop runs over containers, so tabBtns and
    /// tabBtnsIcon need at least as many entries.
    /// </summary>
    public void ShowTab(int index)
    {
        ShowInventory(true);
        for (int i = 0; i < containers.Count; i++)
        {
            containers[i].SetActive(i == index);
            (tabBtns[i].Node.Require<Image>().Sprite, tabBtnsIcon[i].Color) = i == index ? (selectSpr, selectColor) : (unSelectSpr, unSelectColor);
        }

        // The tabs share one scroll view, so without this a tab would open at the offset left by
        // the last one.
        scrollRect.NormalizedPosition = 0;
    }

    public void ShowInventory(bool show)
    {
        if (show != isShowing)
        {
            SetSliding(true);
            // A call can come while an earlier slide runs; two tweens would pull the tray towards
            // different ends.
            inventory.StopTweens();
            inventory.SlideTo(show ? showPos : hidePos, SlideTime).Then(() => SetSliding(false));
            // isShowing flips as the slide starts, so a call halfway through is compared with
            // where the tray is heading, not where it is.
            SetShowing(show);
        }

        UpdateAllItem();
    }

    /// <summary>The tray's own button, which also commits the piece in hand.</summary>
    public void ShowInventory()
    {
        // Read first: confirming slides the tray in by itself.
        bool wasShowing = isShowing;
        House.ConfirmBuild();
        Log.Info(wasShowing ? "Hide" : "Show");
        // If the tray was hidden and confirming has already slid it in, isShowing is true by now
        // and this only refreshes the cells.
        ShowInventory(!wasShowing);
    }

    public void UpdateAllItem()
    {
        furnitureItems.ForEach(item => item.UpdateStatus());
        CheckoutTab();
    }

    /// <summary>
    /// Refreshes every cell whichever piece is named, because whether a cell can be pressed also
    /// depends on the build points they all share.
    /// </summary>
    public void UpdateItem(int id, FurnitureType t, int a) => UpdateAllItem();

    public void CheckoutTab()
    {
        foreach (var (i, badge) in tabNotify.Index())
            badge.SetActive(ProfileManager.Player.homeSave.CheckNewFurnitureOfType((FurnitureType)i));
    }

    /// <summary>
    /// Reuses a spare cell before making a new one, and Init overwrites the identity it had. It
    /// doesn't add the cell to furnitureItems; the caller must.
    /// </summary>
    public UIFurnitureItem SpawnNewItem(int id, FurnitureType t)
    {
        var item = containers[(int)t].Adopt(furnitureItemsPool.TryDequeue(out var spare) ? spare : furnitureItemPrefab());
        item.SetActive(true);
        item.Init(id, t);
        return item;
    }

    public UIFurnitureItem GetFurnitureItem(int id, FurnitureType t)
    {
        var item = furnitureItems.Find(item => item.CheckThis(id, t));
        if (item == null)
            furnitureItems.Add(item = SpawnNewItem(id, t));
        item.SetActive(true);
        return item;
    }

    /// <summary>Empties the drawer, and keeps its cells as spares.</summary>
    public void RemoveLast()
    {
        foreach (var item in furnitureItems)
        {
            item.SetActive(false);
            furnitureItemsPool.Enqueue(poolContainer.Adopt(item));
        }

        // A pooled cell must leave this list, or GetFurnitureItem could find it under its old id
        // after it became a spare.
        furnitureItems.Clear();
    }

    public void OnClose()
    {
        UIManager.instance.ClosePanelHomeInventory();
        House.ChangeHomeMode(HomeMode.Normal);
        UIManager.instance.panelTotalHome.UpdatePanel();
    }

    public void ChangeFloor() => House.architectureManager.ChangeFloor(1);

    public void ChangeWall1() => House.architectureManager.ChangeWall1(1);

    public void ChangeWall2() => House.architectureManager.ChangeWall2(1);

    public void BeginDrag() => CameraController.Instance.fixCam = holdsCamera = true;

    public void EndDrag() => CameraController.Instance.fixCam = holdsCamera = false;

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelHomeInventory;
        base.OnCreate();
        btnExit.Clicked += OnClose;
        showBtn.Clicked += ShowInventory;
        floorChangeBtn.Clicked += ChangeFloor;
        wall1ChangeBtn.Clicked += ChangeWall1;
        wall2ChangeBtn.Clicked += ChangeWall2;
        // Each pass has its own i, so each handler keeps the index of its own tab.
        foreach (var (i, tab) in tabBtns.Index())
            tab.Clicked += () => ShowTab(i);
        InitItemList();

        // Points can be bought, or spent on an area, while the drawer is open.
        EventManager.AddListener(EventName.ChangeBuildPoint, UpdateAllItem);
    }

    /// <summary>
    /// Sets the open state directly, whatever was left from the last time. SetShowing(true) comes
    /// before ShowTab, whose ShowInventory(true) then finds nothing to slide.
    /// </summary>
    protected override void OnEnable()
    {
        inventory.StopTweens();
        inventory.AnchoredPosition = showPos;
        SetSliding(false);
        SetShowing(true);
        ShowTab(0);
    }

    protected override void OnDisable() => Instances.Find<CameraController>()?.KeepAbove(null, null);

    protected override void OnUpdate()
    {
        // A drag starts only from a press inside the list, but it ends wherever the pointer is let
        // go.
        if (Input.Pressed && isShowing && scrollRect.Rect.ScreenRect.Contains(Input.Pointer))
            BeginDrag();
        else if (holdsCamera && !Input.Held)
            EndDrag();
    }

    void InitItemList()
    {
        // Architecture gets no cells: floors and walls are changed with the drawer's three
        // buttons.
        foreach (var list in ProfileManager.Config.furnitureDataConfig.furnitureLists.Where(list => list.furnitureType != FurnitureType.Architecture))
            furnitureItems.AddRange(list.furnitureInfos.Select(info => SpawnNewItem(info.id, list.furnitureType)));
    }

    void SetSliding(bool sliding)
    {
        btnExit.Interactable = showBtn.Interactable = !sliding;
        obstacle.SetActive(sliding);
    }

    void SetShowing(bool show)
    {
        isShowing = show;
        // Its foreman stands for the pets while the player builds, and must not stand chin-deep in the tray.
        Instances.Find<CameraController>()?.KeepAbove(show ? inventory : null, Instances.Find<HomeGameManager>()?.petManager.mainCat);
        upArrow.SetActive(!show);
        downArrow.SetActive(show);
    }
}
