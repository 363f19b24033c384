namespace Brello.Game.Bar.Kitchen;

/// <summary>The bar's dishes and its cooks, and the choice of who cooks what, where.</summary>
public sealed class KitchenManager : Component
{
    const int InvitedIndex = -10;
    const float InvitedSpeed = 1.5f;

    /// <summary>The invited chef is never among these.</summary>
    public readonly List<Staff> staffs = [];

    /// <summary>The most cooks that a count may place; 0 closes the kitchen to cats.</summary>
    public required int maxChefCount;

    public required List<PosInFloor> staffSpawn;
    public required List<FoodController> foodControllers;
    public required List<FreePosition> freePos;
    public Node? invitePos;

    /// <summary>The first cook, who alone has the personal outfit bonuses.</summary>
    public Staff? myCheff;

    public Staff? invitedStaff;
    public int staffAmount;

    Crew<Staff> Cooks => field ??= new(staffs, staffSpawn, freePos);
    static GameManager Bar => GameManager.Current;
    static PlayerData Player => ProfileManager.Player;
    static float CookSpeed => Player.merchandiseSave.staffSpeed * Player.GetUpgradeSave().staffSpeed * Player.boostSave.GetSpeedSpeedBoost();

    public void InitMachine()
    {
        int startIndex = MenuDataByLevel.Current.startIndex;
        EventManager.AddListener(EventName.ChangeMoney, CheckFoodController);
        foreach (var (slot, dish) in foodControllers.Index())
        {
            dish.SetDefaultProperty(ProfileManager.Config.GetMenuDataConfig().foodDefaultProperties[startIndex + slot], startIndex);
            dish.InitData(this);
        }
        CheckFoodController();
    }

    public void CheckFoodController() => foodControllers.ForEach(dish => dish.CheckIsEnoughMoney());

    public FoodController? GetFoodController(FoodID foodID)
    {
        foreach (var dish in foodControllers)
        {
            if (dish.foodBase.foodID == foodID)
                return dish;
        }
        return null;
    }

    /// <summary>The controller of a dish that is being cooked or served, and so must have one.</summary>
    public FoodController Dish(FoodID foodID) => GetFoodController(foodID) ?? throw new InvalidOperationException($"This bar has no {foodID}.");

    public FoodController GetLastFoodController() => foodControllers[^1];

    public Machine? GetFreeMachine(FoodID foodID) => GetFoodController(foodID)?.GetMachineAble();

    public void CallChefToTakeOrder(ServingPosition seat) => FreeCook(seat.floor)?.CallStaffToTakeOrder(seat);

    /// <summary>Starts one portion, if a machine and a cook of that machine's floor are free.</summary>
    public void CallChefToCook(ServingPosition? seat)
    {
        if (seat != null && GetFreeMachine(seat.orderProducts[0].foodID) is { } machine)
            FreeCook(machine.floor)?.CallStaffToCook(seat, machine);
    }

    /// <summary>Places the cooks; an amount of 0 means those of the staff record.</summary>
    public void InitStaff(int amount)
    {
        staffAmount = amount != 0 ? Math.Min(maxChefCount, amount) : Player.GetCharacterSave().GetCheffCount;
        for (int i = 0; i < staffAmount; i++)
            SpawnNewStaff();
        HireBoughtCooks();
    }

    /// <summary>Places <see cref="staffAmount"/> cooks, one a frame.</summary>
    public IEnumerator<Wait> SpawnStaff()
    {
        for (int i = 0; i < staffAmount; i++)
        {
            SpawnNewStaff();
            yield return Wait.Frame;
        }
        UpdateIndex();
        yield return Wait.Frame;
    }

    /// <summary>Places and lists one cook, for one of the player's cats unless it is hired.</summary>
    public Staff SpawnNewStaff(bool hired = false)
    {
        var cook = Bar.pooling.GetStaff();
        cook.UpdateSpeed(CookSpeed);
        Cooks.Place(cook, hired);
        AddStaff(cook);
        cook.ChangeOutfit();
        Bar.lobbyManager.AddStaffServe(cook.floor, CharType.Chef);
        if (!hired)
            Bar.characterManager.AddChef(cook);
        return cook;
    }

    public void AddStaff(Staff cook) => Cooks.Enlist(cook);

    /// <summary>Sets to work every cook who was bought with an upgrade and is not here yet.</summary>
    public void HireBoughtCooks()
    {
        Cooks.HireFor(UpgradeType.AddCheff, () => SpawnNewStaff(hired: true));
        UpdateIndex();
    }

    /// <summary>Follows every change of staff.</summary>
    public void UpdateIndex()
    {
        Cooks.Renumber();
        myCheff = staffs.FirstOrDefault();
        UpdateStaffSpeed();
        Bar.lobbyManager.DispatchAll();
    }

    public void UpdateStaffSpeed()
    {
        foreach (var cook in staffs)
            cook.UpdateSpeed(cook == myCheff ? CookSpeed * Player.outfitSave.speedBoost : CookSpeed);
    }

    public bool IsHasAssignable() => Cooks.CatCount < staffSpawn.Count && maxChefCount != 0 && !Bar.IsStaffing;

    public bool AssignChef(int catId)
    {
        if (!IsHasAssignable())
            return false;

        SpawnNewStaff();
        Bar.characterManager.AssignChef(catId);
        UpdateIndex();
        return true;
    }

    public void AssignNewStaff(int skinID)
    {
        SpawnNewStaff(hired: true).ChangeSkin(skinID);
        UpdateIndex();
    }

    public void UnAssignChef(int index)
    {
        if (staffs.ElementAtOrDefault(index) is { IsHired: false } cook)
        {
            Cooks.Release(cook);
            Bar.characterManager.UnAssignChef(index);
        }
        UpdateIndex();
    }

    public void ResetChar()
    {
        for (int cats = Cooks.CatCount; cats > 0; cats--)
            Bar.characterManager.UnAssignChef(0);
        Cooks.Reset();
        UpdateIndex();
    }

    public int MaxChefCount() => maxChefCount;

    public List<int> GetChefInFloor() => Cooks.PerFloor();

    public bool StillAtWork(Staff cook) => staffs.Contains(cook);

    public FreePosition GetFreePlace(int floor) => Cooks.TakeIdleSpot(floor);

    public Charater? GetRandomChar() => staffs.Count == 0 ? null : Rng.Cosmetic.Pick(staffs);

    public bool CheckIfMyChef(Staff cook) => cook == myCheff;

    public void ChangeOutfitMyCheff(int saveID) => Cooks.PutOn(saveID);

    public void TakeoffOutfitMyChef(OutfitType type) => staffs.ForEach(cook => cook.TakeoffOutfit(type));

    public void UpdateHasLeft()
    {
        staffs.ForEach(cook => cook.UpdateHasLeft());
        invitedStaff?.UpdateHasLeft();
        Bar.lobbyManager.CallFreeChefDoWork();
    }

    public void InitInvite()
    {
        if (!IsInviteTimeout())
            SpawnInvitedStaff();
    }

    public Staff? SpawnInvitedStaff()
    {
        if (invitePos == null)
            return null;

        // A chef who is still at a job finishes it and goes; a fresh one takes over.
        RemoveInvitedStaff();
        var chef = invitedStaff = Bar.pooling.GetStaff();
        chef.SetActive(true);
        chef.Node.Position = invitePos.Position;
        chef.Init();
        chef.floor = staffSpawn[0].floor;
        chef.ChangeOutfitInvite();
        chef.InitId(InvitedIndex);
        chef.UpdateSpeed(CookSpeed * InvitedSpeed);
        chef.UpdateHasLeft();
        Bar.lobbyManager.CallFreeChefDoWork();
        return chef;
    }

    public void RemoveInvitedStaff()
    {
        if (invitedStaff is { isFree: true })
            invitedStaff.UnAssignStaff();
        invitedStaff = null;
    }

    public bool IsInviteStaff(Staff cook) => cook == invitedStaff;

    public bool IsInviteTimeout() => Player.inviteSave.timeRemain <= 0;

    Staff? FreeCook(int floor) => invitedStaff?.CanWorkOn(floor) == true ? invitedStaff : Cooks.FirstFree(floor);
}
