/*
 * Runs a cook's job in up to two walks: one to a seat or a machine, where the timed work is done,
 * and after cooking a second one with the dish to the table or the food lift. The flags takeOrder
 * and doneCook tell the shared arrival and work hooks which stage the cook is in. EndJob clears
 * them, so a job starts from a clean state. When an order, a dish or a delivery is finished, the
 * lobby is asked to hand out work again.
 */
namespace Brello.Game.Bar.Workers;

/// <summary>A cook. It takes the orders of a floor without waiters, and cooks every portion.</summary>
public sealed class Staff : Worker
{
    const string ONCOOK = "OnCook";

    public required List<Node> uiOn;
    public bool cook;
    public bool doneCook;
    public Machine? machine;
    public float cookTime;
    public FoodObject? holdingFood;

    /// <summary>
    /// An invited cook stays until the invitation times out, and one of the regular crew as long as
    /// the kitchen still counts it in.
    /// </summary>
    protected override bool IsWanted => Kitchen.IsInviteStaff(this) ? !Kitchen.IsInviteTimeout() : Kitchen.StillAtWork(this);

    static KitchenManager Kitchen => GameManager.Current.kitchenManager;
    FoodID OrderedDish => Seat.orderProducts[0].foodID;
    /// <summary>
    /// True only if the guest sits on the cook's own floor and cooks do the serving there.
    /// Otherwise the dish goes by the food lift.
    /// </summary>
    bool ServesDirectly => Seat.floor == floor && Lobby.GetStaffServe(floor) == CharType.Chef;

    static bool IsFirstOrderOfTutorial =>
        TutorialManager.Instance is { levelHaveTutOrder: true, isDoneOrder: false }
        && !ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.UpgradeMachineLevel1);

    public override void Init()
    {
        base.Init();
        takeOrderTime = Kitchen.IsInviteStaff(this) ? 1.2f : 1.6f;
    }

    public void ChangeOutfitInvite()
    {
        ChangeSkin(ProfileManager.Player.inviteSave.SkinID);
        equipOutfit?.InitOutfit();
        // A type without an invite piece stays as InitOutfit left it.
        for (var type = OutfitType.Hat; type <= OutfitType.Tool; type++)
        {
            if (ProfileManager.Player.inviteSave.GetInviteOutfitData(type) is { } outfit)
                equipOutfit?.Equip(outfit.outfitID, type, OutfitLayer);
        }
    }

    public void ActiveUI(bool active) => uiOn.SetActive(active);

    public void UnAssignStaff() => Dismiss();

    /// <summary>Dances for five seconds, then runs the action.</summary>
    public void StaffOnInvite(Action? done)
    {
        StaffActing();
        After(5, done);
    }

    public void CallStaffToTakeOrder(ServingPosition seat) => GoTakeOrder(seat);

    public void CallStaffToCook(ServingPosition seat, Machine? freeMachine)
    {
        if (freeMachine == null)
        {
            GetBackInFreeQueue();
            return;
        }

        (servingPosition, machine, takeOrder, cook) = (seat, freeMachine, false, true);
        freeMachine.UsingMachine();
        // The portion is counted off when the cook sets out, not when the dish is done, so the
        // seat's count already leaves it out during the walk and the cooking.
        seat.orderProducts[0].orderingAmount--;
        StartJob(freeMachine.pointUsing);
    }

    public override void OnMoveExit()
    {
        base.OnMoveExit();
        Carry(false);
    }

    public override void OnDoWorkStart()
    {
        base.OnDoWorkStart();
        if (takeOrder)
            StartTakingOrder();
        else
            StartCooking();
    }

    public override void OnDoWorkExecute()
    {
        if (!IsWorkDone)
            return;

        if (takeOrder)
            DoneTakeOrder();
        else
            DoneCook();
    }

    protected override FreePosition FindFreePlace() => Kitchen.GetFreePlace(floor);

    protected override void OnArriveAtJob()
    {
        // The cook arrives twice in a cooking job. The first time doneCook is false and the work
        // begins; the second time the dish is in hand and gets delivered.
        if (doneCook)
            DoneServe();
        else
            StateMachine.ChangeState(charaterDoWorkState);
    }

    protected override void EndJob()
    {
        base.EndJob();
        cook = doneCook = false;
    }

    void StartTakingOrder()
    {
        StartTimer(takeOrderTime);
        faceManager?.ChangeFace(EmotionCharactor.Talk);
        if (IsFirstOrderOfTutorial && CameraController.Instance is var camera)
            camera.CameraMoveTarget(Node, new Vector3(0, 1.5f, 0), () => camera.CameraZoomIn(5, null));
    }

    void DoneTakeOrder()
    {
        FinishOrder();
        // The tutorial's order counts as done only when the camera is back, so
        // IsFirstOrderOfTutorial still holds here and the zoom is undone.
        if (IsFirstOrderOfTutorial && CameraController.Instance is var camera)
            camera.CameraZoomOut(() => camera.MoveBackToDefault(() => TutorialManager.Instance.isDoneOrder = true));
        Lobby.CallFreeChefDoWork();
    }

    void StartCooking()
    {
        var outfits = ProfileManager.Player.outfitSave;
        // The factors multiply. A dish of 10 seconds with an allProductionTime of 0.9 takes an
        // invited cook 10 * 0.9 * 0.8 = 7.2 seconds. StartTimer then divides by the speed boost,
        // which cookTime itself does not show.
        cookTime = Kitchen.Dish(OrderedDish).GetTimeMakeFood() * outfits.allProductionTime;
        if (Kitchen.IsInviteStaff(this))
            cookTime *= 0.8f;
        if (Kitchen.CheckIfMyChef(this))
            cookTime *= outfits.chefProductTime;
        if (outfits.MakeItInstant())
            cookTime = 0;

        SetFlag(ONCOOK, true);
        StartTimer(cookTime);
        machine?.UseMachine();
    }

    void DoneCook()
    {
        SetFlag(ONCOOK, false);
        machine?.DoneUseMachine();
        // Set before the walk, so that the next arrival delivers the dish instead of cooking it
        // again.
        doneCook = true;
        SoundManager.instance.PlaySoundEffect(SoundID.MAIN_COOK);
        holdingFood = GameManager.Current.pooling.GetFoodByFoodID(OrderedDish);
        holdingFood.SetActive(true);
        PickUp(holdingFood);
        machine?.ResetMachine();
        WalkTo(ServesDirectly ? Seat.takeOrderPos : Lobby.GetFoodElevetor(floor));

        var outfits = ProfileManager.Player.outfitSave;
        var price = Kitchen.Dish(OrderedDish).GetFoodProfit();
        // The mystic boost and MakeItPerfect count only for the player's own cooks; others sell at
        // the plain price and go by MakeItAllPerfect.
        if (Kitchen.CheckIfMyChef(this))
            holdingFood.InitFoodInfo(Seat, price * outfits.GetMysticBoost(), outfits.MakeItPerfect());
        else
            holdingFood.InitFoodInfo(Seat, price, outfits.MakeItAllPerfect());
        Lobby.CallFreeChefDoWork();
    }

    void DoneServe()
    {
        // Seat can still be read after this, because ending a job leaves servingPosition alone.
        // The call for new work has to stay last: it may give this cook another seat, and the dish
        // would then go by the wrong one.
        GetBackInFreeQueue();
        if (ServesDirectly)
            holdingFood?.OnServe();
        else
            holdingFood?.OnDelivery(Seat.floor, Lobby.GetFoodElevetor(floor), atOnce: Seat.floor == floor);
        Lobby.CallFreeChefDoWork();
    }
}
