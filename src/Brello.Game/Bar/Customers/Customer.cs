namespace Brello.Game.Bar.Customers;

/// <summary>One visit after another: walk in, ride up if need be, sit, order, wait, eat and leave.</summary>
public sealed partial class Customer : Charater
{
    const float RideTimePerFloor = 2;

    /// <summary>The seat holds this very object, so the bubble shows what the kitchen does to it.</summary>
    public readonly OrderProduct orderProduct = new();

    public required Node orderUI;
    public required Image productUI;
    public required Text amountUI;
    public required UIReaction uiReaction;
    public required List<Node> uiOn;
    public required NavObstacle obstacle;
    public required Node stairTranform;

    /// <summary>Where the patience count starts again after a complaint.</summary>
    public required float timeRepeatReaction;

    public float mealTime = 5;
    public float baseSpeed;

    /// <summary>The customer has reached its seat.</summary>
    public bool ordered;

    public bool served;
    public bool doneMeal;
    public ServingPosition? servingPosition;

    /// <summary>On the lift between floors: standing, but on its way like a walker.</summary>
    public bool IsRiding { get; private set; }

    // False while the walk only leads to a lift.
    bool floorReached;
    Node? stair;
    Action? customerToTable;
    float timeCountFromOrder;
    float timeToMakeUnHappy;
    bool onCountUnhappy;

    ServingPosition Seat => servingPosition ?? throw new InvalidOperationException($"{Node.Path} has no seat.");
    bool IsEating => StateMachine.CurrentState == charaterDoWorkState;
    static LobbyManager Lobby => GameManager.Current.lobbyManager;

    public void OnInit()
    {
        ordered = IsRiding = false;
        timeToMakeUnHappy = ProfileManager.Config.personalityDataConfig.PatienceAt(ProfileManager.Player.currentLevel);
        orderUI.SetActive(false);
        UpdateSpeed();
        ChangeSkin(0);
        ChangePerSonality();
        currentLevel = ProfileManager.Player.globalResourceSave.reachedLevel;
        faceManager?.PlayFace(EmotionCharactor.CatFace0);
    }

    /// <summary>Customers come in any look, whatever is asked for.</summary>
    public override void ChangeSkin(int skinID) => equipOutfit?.meshRenderer.Wear(ProfileManager.Config.skinDataConfig.GetSkinRandom());

    public string Coat => equipOutfit?.meshRenderer.Look ?? "";

    /// <summary>Two of one coat side by side read as one cat, so a guest changes its coat before it walks in if another guest wears it.</summary>
    public void DressUnlike(IReadOnlyCollection<string> worn)
    {
        if (worn.Contains(Coat))
            equipOutfit?.meshRenderer.Wear(ProfileManager.Config.skinDataConfig.GetSkinAfter(Coat, worn));
    }

    public void UpdateSpeed()
    {
        var player = ProfileManager.Player;
        baseSpeed = ConstantValue.CAT_BASE_SPEED;
        agent.Speed = baseSpeed * player.merchandiseSave.customerSpeed * player.boostSave.GetSpeedSpeedBoost();
    }

    public bool IsNewCustomer() => !ordered && !served && !doneMeal;

    public void ActiveUI(bool active) => uiOn.SetActive(active);

    public void CallCustomerMove(ServingPosition seat, Node? lift)
    {
        servingPosition = seat;
        doneMeal = ordered = served = false;
        floorReached = lift == null;
        WalkTo(lift ?? seat.position);
    }

    /// <summary>Chooses the order now; <paramref name="onSeated"/> runs when the customer reaches its seat.</summary>
    public void CustomerStartOrder(Action onSeated)
    {
        orderProduct.Place(ProfileManager.Player.GetDataFoodSave().GetRandomFood);
        amountUI.Value = orderProduct.takenAmount.ToString();
        ShowDish();
        customerToTable = onSeated;
    }

    /// <summary>One who came before any dish was open asked for the first, which the bar may never be able to afford without custom.</summary>
    public void ChooseAnOpenDish()
    {
        if (GameManager.Current.IsUnLockFood(orderProduct.foodID))
            return;

        orderProduct.foodID = ProfileManager.Player.GetDataFoodSave().GetRandomFood();
        ShowDish();
    }

    public void CustomerDoneOrder()
    {
        // Everyone is asked when a dish is unlocked, also those who are eating or on their way out.
        if (!ordered || orderProduct.takenAmount <= 0)
            return;

        orderUI.SetActive(!uiReaction.Node.ActiveSelf);
        (onCountUnhappy, timeCountFromOrder) = (true, 0);
    }

    public void UpdateRemainAmount()
    {
        amountUI.Value = orderProduct.takenAmount.ToString();
        timeCountFromOrder = MathF.Min(timeCountFromOrder, 0);
    }

    public void CustomerGetAllServe()
    {
        orderUI.SetActive(false);
        charTalk?.Grate();
        if (Seat.floor > 0 || Seat.useInPlace)
        {
            SetFlag(ConstantValue.ONSIT, false);
            SetFlag(ConstantValue.ONEAT, true);
            StateMachine.ChangeState(charaterDoWorkState);
        }
        else
        {
            CustomerDoneActive();
        }

        React(EmotionCharactor.Happy);
        TryDropMaterial();
    }

    /// <summary>Gives up the seat, which calls the next customer, and heads for the exit.</summary>
    public void CustomerDoneActive()
    {
        Seat.FreeTakenSit();
        orderUI.SetActive(false);
        floorReached = Seat.floor == 0;
        served = doneMeal = true;
        Lobby.CallCustomer(1);
        ProfileManager.Player.emeralSave.AddCustomer();
        ProfileManager.Player.questDataSave.AddProgressQuest(FoodID.None);
        WalkTo(floorReached ? GameManager.Current.getOutPosition : Lobby.GetElevetor(Seat.floor));
    }

    public override void OnMoveStart()
    {
        base.OnMoveStart();
        StopGrumbling();
        orderUI.SetActive(false);
    }

    public override void OnMoveExecute()
    {
        if (!IsFinishMoveOnNavemesh())
            return;

        if (floorReached && served)
        {
            Node.SetActive(false);
        }
        else if (floorReached)
        {
            ordered = true;
            customerToTable?.Invoke();
        }
        StateMachine.ChangeState(charaterIdleState);
    }

    public override void OnIdleStart()
    {
        base.OnIdleStart();
        FaceAsDestination();
        if (!floorReached)
        {
            RideLift();
        }
        else if (!doneMeal)
        {
            Node.Position = Seat.position.Position;
            obstacle.Enabled = true;
            SetFlag(ConstantValue.ONSIT, true);
        }
    }

    public override void OnIdleExit()
    {
        base.OnIdleExit();
        obstacle.Enabled = false;
    }

    public override void OnDoWorkStart()
    {
        base.OnDoWorkStart();
        obstacle.Enabled = true;
        timeIndicator?.InitTime(mealTime);
        StopGrumbling();
    }

    public override void OnDoWorkExecute()
    {
        if (timeIndicator?.IsFinish() ?? true)
            CustomerDoneActive();
    }

    public override void OnDoWorkExit()
    {
        base.OnDoWorkExit();
        obstacle.Enabled = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!onCountUnhappy)
            return;

        if (timeCountFromOrder < timeToMakeUnHappy)
            timeCountFromOrder += Time.Delta;
        else if (!uiReaction.Node.ActiveSelf)
            Complain();
    }

    void ShowDish() => productUI.Sprite = ProfileManager.Config.GetMenuDataConfig().GetFoodSprByID(orderProduct.foodID);

    void RideLift()
    {
        Node.Position = Lobby.GetElevetor(doneMeal ? Seat.floor : 0).Position;
        var platform = stair ??= Lobby.stairObj.Spawn(stairTranform);
        platform.SetActive(true);
        IsRiding = true;
        this.MoveTo(Lobby.GetElevetor(doneMeal ? 0 : Seat.floor).Position, Seat.floor * RideTimePerFloor).Eased(Ease.InOutSine).Then(() =>
        {
            IsRiding = false;
            platform.SetActive(false);
            floorReached = true;
            WalkTo(doneMeal ? GameManager.Current.getOutPosition : Seat.position);
        });
    }

    void Complain()
    {
        orderUI.SetActive(false);
        onCountUnhappy = false;
        React(EmotionCharactor.Angry, () =>
        {
            uiReaction.SetActive(false);
            orderUI.SetActive(true);
            timeCountFromOrder = timeRepeatReaction;
            onCountUnhappy = StateMachine.CurrentState == charaterIdleState;
            faceManager?.PlayFace(EmotionCharactor.CatFace0);
        });
    }

    void React(EmotionCharactor emotion, Action? done = null)
    {
        uiReaction.Active(emotion, done);
        uiReaction.SetActive(true);
        faceManager?.ChangeFace(emotion);
    }

    void StopGrumbling()
    {
        uiReaction.SetActive(false);
        onCountUnhappy = false;
    }
}
