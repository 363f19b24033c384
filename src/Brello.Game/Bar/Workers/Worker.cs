/*
 * Carries a worker through the cycle of waiting, walking to a job, doing it and going back to
 * wait. StartJob sends it off, OnMoveExecute notices the arrival and either lets it idle or calls
 * OnArriveAtJob, and GetBackInFreeQueue closes the job. The derived classes supply the job's
 * steps, the waiting place and the test for whether the worker is still wanted. The flag isFree
 * steers all this, and CanWorkOn reads it to tell who can be given work.
 */
namespace Brello.Game.Bar.Workers;

/// <summary>What cooks and waiters share: taking orders, waiting for the next job, and sleeping when the cat food has run out.</summary>
public abstract class Worker : Charater
{
    const int CarryLayer = 1;

    public required Node holdDishPos;
    public required Node hungryIcon;
    public Vector3 lookAtCamera = new(0, 180, 0);

    public int floor;
    public float baseSpeed;
    /// <summary>
    /// True while the worker waits or walks to its waiting spot; false during a job and after
    /// Dismiss.
    /// </summary>
    public bool isFree = true;
    public int catId;
    /// <summary>
    /// The cat is asleep because the home food is empty. It stays where it is, but CanWorkOn turns
    /// it down.
    /// </summary>
    public bool hasLeft;
    public ServingPosition? servingPosition;
    public bool takeOrder;
    public float takeOrderTime;
    public FreePosition? freePosition;

    public bool HasLeft => hasLeft;

    /// <summary>Came with an upgrade, and is none of the player's own cats.</summary>
    public bool IsHired { get; set; }

    /// <summary>The spawn point that this worker keeps others from.</summary>
    public PosInFloor? Post { get; set; }

    /// <summary>
    /// EndJob does not clear servingPosition, so this goes on giving the last seat until a new job
    /// sets another. It throws only before the first job.
    /// </summary>
    protected ServingPosition Seat => servingPosition ?? throw new InvalidOperationException($"{Node.Path} has no job.");
    /// <summary>
    /// Without a time indicator the work counts as done at once.
    /// </summary>
    protected bool IsWorkDone => timeIndicator?.IsFinish() ?? true;
    protected static LobbyManager Lobby => GameManager.Current.lobbyManager;

    /// <summary>Whether there is still a place for this worker once its job is done.</summary>
    protected abstract bool IsWanted { get; }

    public bool CanWorkOn(int floorNumber) => isFree && !hasLeft && floor == floorNumber;

    public virtual void Init()
    {
        // Makes the worker free again, which one coming back after Dismiss needs.
        EndJob();
        timeIndicator?.Init();
        Carry(false);
        Node.LocalEuler = lookAtCamera;
    }

    public void UpdateSpeed(float factor)
    {
        // Starts from the constant each time, so factors do not pile up: 1.5 and then 2 gives
        // twice the base speed, not three times.
        baseSpeed = ConstantValue.CAT_BASE_SPEED;
        agent.Speed = baseSpeed * factor;
    }

    public override void SetCatId(int id)
    {
        catId = id;
        UpdateHasLeft();
    }

    public override void UpdateHasLeft()
    {
        bool slept = hasLeft;
        hasLeft = ProfileManager.Player.homeSave.homeFood.IsEmpty();
        SetFlag(ConstantValue.ONSLEEP, hasLeft);
        hungryIcon.SetActive(hasLeft);
        if (hasLeft)
            StaffActing();
        else
            ResetAct();

        // The face changes only on falling asleep, sleeping on or waking up. A cat that was awake
        // and stays so keeps the face it has.
        if (hasLeft || slept)
            faceManager?.PlayFace(hasLeft ? EmotionCharactor.Sleep : EmotionCharactor.CatFace0);
    }

    /// <summary>Puts on what this side wears, and the side's default piece where it wears nothing.</summary>
    public override void ChangeOutfit()
    {
        equipOutfit?.InitOutfit();
        var worn = ProfileManager.Player.outfitSave.GetOwnedOutfits().FindAll(outfit => outfit.onUsing && outfit.isCheff == IsCookSide);
        for (var type = OutfitType.Hat; type <= OutfitType.Tool; type++)
        {
            if (worn.Find(outfit => outfit.outfitType == type) is { } outfit)
                ChangeOutfit(outfit);
            else
                TakeoffOutfit(type);
        }
    }

    public void LeaveFreePos()
    {
        freePosition?.isTaken = false;
        freePosition = null;
        ResetAct();
    }

    public void GetBackInFreeQueue()
    {
        EndJob();
        // The old spot is given up before a new one is sought, so it can be found again and is not
        // left marked as taken.
        LeaveFreePos();
        if (IsWanted)
            GoToFreePlace();
        else
            Dismiss();
    }

    public void GoToFreePlace()
    {
        freePosition = FindFreePlace();
        WalkTo(freePosition.position);
    }

    /// <summary>Goes back to the pool.</summary>
    public void Dismiss()
    {
        StateMachine.ChangeState(charaterIdleState);
        LeaveFreePos();
        Node.SetActive(false);
        // Keeps CanWorkOn from choosing a worker who is out of the scene, until Init frees it.
        isFree = false;
    }

    public override void OnIdleStart()
    {
        base.OnIdleStart();
        StaffActing();
    }

    public override void OnMoveExecute()
    {
        if (!IsFinishMoveOnNavemesh())
            return;

        if (isFree)
        {
            StateMachine.ChangeState(charaterIdleState);
            // The food may have run out during the job or the walk, so it is looked at again on
            // arrival.
            UpdateHasLeft();
        }
        else
        {
            OnArriveAtJob();
        }
    }

    public override void OnMoveExit()
    {
        // Read before the base method runs, so that nothing done there to end the walk can change
        // the answer.
        bool arrived = IsFinishMoveOnNavemesh();
        base.OnMoveExit();

        // One who is called away in mid-walk turns as it goes.
        if (!arrived)
            return;

        if (isFree)
            Node.LocalEuler = lookAtCamera;
        else
            FaceAsDestination();
    }

    protected abstract FreePosition FindFreePlace();

    protected abstract void OnArriveAtJob();

    protected virtual void EndJob() => (takeOrder, isFree) = (false, true);

    protected void StartJob(Node place)
    {
        // Marks the walk as one to a job, so that its end leads to OnArriveAtJob and not to
        // idling.
        isFree = false;
        WalkTo(place);
        LeaveFreePos();
    }

    protected void GoTakeOrder(ServingPosition seat)
    {
        // Has to come before takeOrder is set, since it clears that flag.
        EndJob();
        (servingPosition, takeOrder, seat.ordering) = (seat, true, true);
        StartJob(seat.takeOrderPos);
    }

    /// <summary>A speed boost counts as it stands when the work begins.</summary>
    protected void StartTimer(float seconds) => timeIndicator?.InitTime(seconds / ProfileManager.Player.boostSave.GetSpeedSpeedBoost());

    protected void FinishOrder()
    {
        Seat.GetOrder();
        SoundManager.instance.PlaySoundEffect(SoundID.MAIN_ORDER);
        Seat.customer?.CustomerDoneOrder();
        // Comes after the seat and customer are dealt with, because it ends the job and may
        // dismiss the worker.
        GetBackInFreeQueue();
    }

    protected void PickUp(FoodObject dish)
    {
        dish.PlaceOn(holdDishPos, holdDishPos.Position);
        Carry(true);
    }

    protected void Carry(bool carrying) => m_Animator?.SetLayerWeight(CarryLayer, carrying ? 1 : 0);
}
