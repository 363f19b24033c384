namespace Brello.Game.CatHouse.Pets;

/// <summary>A cat at home. It idles at its resting spot, walks to a piece of furniture, plays, naps or eats there, and walks back.</summary>
public sealed class PetCat : Charater
{
    const float ShortestIdle = 10, LongestIdle = 20;
    const float UseTime = 15;
    const float BubbleTime = 2.5f;
    const int WalksInAHundred = 31;

    public required List<Sprite> catEmo;
    public required Node emoObj;
    public required Image emoImg;
    public float baseSpeed = ConstantValue.CAT_BASE_SPEED;
    public int petId;

    /// <summary>The piece that it is going to or using.</summary>
    public Furniture? interactFurniture;
    public bool isFree;

    float emoShowTime;

    static PetManager Keeper => HomeGameManager.Current.petManager;

    bool IsTimeUp => timeIndicator?.IsFinish() ?? true;

    public void Init(int index, int skinIndex)
    {
        petId = index;
        ChangeSkin(skinIndex);
        agent.Speed = baseSpeed;
        timeIndicator?.Init();
        StartIdle();
    }

    public void StartIdle()
    {
        isFree = true;
        timeIndicator?.InitTime(Rng.Game.Range(ShortestIdle, LongestIdle));
        StateMachine.ChangeState(charaterIdleState);
        StaffActing();
    }

    public void AskForWork()
    {
        if (!Keeper.CatAskForWork(this))
            Keeper.CatAskForRest(this);
    }

    /// <param name="call">The player asked for it, so it runs.</param>
    public void CallToInteract(Furniture f, bool call)
    {
        (f.isFree, interactFurniture) = (false, f);
        WalkTo(f.interactObj);
        if (call)
            BreakIntoRun();
    }

    public void ReachedPosition()
    {
        FaceAsDestination();
        if (interactFurniture == null)
        {
            StartIdle();
            return;
        }

        timeIndicator?.InitTime(UseTime);
        StateMachine.ChangeState(charaterDoWorkState);
        OnEmoCat();
        StaffActing();
    }

    public void OnEmoCat()
    {
        (emoShowTime, emoImg.Sprite) = (BubbleTime, Rng.Cosmetic.Pick(catEmo));
        emoObj.SetActive(true);
    }

    public void DoneInteract(bool rest)
    {
        // A sleeper hangs from the very node that is about to be hidden.
        Keeper.CatReturn(this);
        interactFurniture?.StopInteract();
        interactFurniture = null;
        if (rest)
            Keeper.CatAskForRest(this);
    }

    public void ToIdlePosition(Node t)
    {
        interactFurniture = null;
        WalkTo(t);
    }

    /// <summary>Gets onto open floor, from a bed that may be moved or from under a piece that has been put on its spot.</summary>
    public void StepClear()
    {
        if (NavSurface.Under(Node.Position) is { } floor)
            Node.Position = floor.NearestWalkable(Node.Position);
    }

    public void OnSelect()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.MAIN_ORDER);
        if (isFree)
            SetFlag(nameof(CharIdleAct.OnAct1), true);
    }

    public void OnDeselect() => ResetAct();

    public override void OnIdleExecute()
    {
        if (IsTimeUp)
            AskForWork();
    }

    public override void OnMoveStart()
    {
        Keeper.CatReturn(this);
        base.OnMoveStart();
        ResetAct();
        if (Rng.Game.Range(0, 100) >= WalksInAHundred)
            BreakIntoRun();
    }

    public override void OnMoveExecute()
    {
        if (IsFinishMoveOnNavemesh())
            ReachedPosition();
    }

    public override void OnMoveExit()
    {
        base.OnMoveExit();
        agent.Speed = baseSpeed;
    }

    public override void OnDoWorkStart()
    {
        base.OnDoWorkStart();
        if (interactFurniture is not { } piece)
            return;
        piece.StartInteract();
        SetFlag(ConstantValue.ONEAT, piece.furnitureInteract == FurnitureInteract.Treat);
        if (piece.furnitureInteract != FurnitureInteract.Rest)
            return;
        Node.Position = piece.interactObj.Position;
        Node.SetParent(piece.interactObj);
        SetFlag(ConstantValue.ONSLEEP, true);
    }

    public override void OnDoWorkExecute()
    {
        if (IsTimeUp)
            DoneInteract(rest: true);
    }

    public override void OnDoWorkExit()
    {
        base.OnDoWorkExit();
        SetFlag(ConstantValue.ONEAT, false);
        SetFlag(ConstantValue.ONSLEEP, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (emoShowTime > 0 && (emoShowTime -= Time.Delta) <= 0)
            emoObj.SetActive(false);
    }

    void BreakIntoRun()
    {
        agent.Speed = 2 * baseSpeed;
        SetFlag(ConstantValue.ONRUN, true);
    }
}
