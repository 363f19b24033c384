namespace Brello.Game.CatHouse.Pets;

/// <summary>A cat at home. It idles at its resting spot, walks to a piece of furniture, plays, naps or eats there, and walks back.</summary>
public sealed partial class PetCat : Charater
{
    const float ShortestIdle = 10, LongestIdle = 20;
    const float UseTime = 15;
    const float BubbleTime = 2.5f;
    const int WalksInAHundred = 31;

    // A walker sees those ahead of it this many seconds of its walk off, so that two coming at each other part before they
    // meet; and it steps aside at up to this share of its pace.
    const float Foresight = 0.6f, AsideShare = 0.9f;

    // One that comes close behind or before another slows, so that there is time to pass, or on the stairs, where there is no
    // room to, it drops back.
    const float HoldBack = 0.5f;

    // How plainly the other must be on the far side for a walker to change the side it steps to.
    const float Plainly = 0.3f;

    const float ArrivingWithin = 1.5f;

    // Of two whose walks cross within this many seconds, nearer than there is room for, the one that would walk into the
    // other's side lets it by, at this share of its pace; for so long at most, so that none waits on another for ever.
    const float CrossingWithin = 1, LettingBy = 0.25f, LetByAtMost = 1;

    // Those coming at each other nearer than this to head on both step aside instead.
    const float HeadOn = 0.9f;

    // How wide a resting pet stands for the walks of others, which keep a clearance beyond it: so that they pass it, where
    // there is a way round, a little further off than a pass that is seen as a brush.
    const float RestingWidth = 1.1f, KeepOff = RestingWidth / 2 + NavSurface.Clearance;

    public required List<Sprite> catEmo;
    public required Node emoObj;
    public required Image emoImg;
    public float baseSpeed = ConstantValue.CAT_BASE_SPEED;
    public int petId;

    /// <summary>The piece that it is going to or using.</summary>
    public Furniture? interactFurniture;
    public bool isFree;

    float emoShowTime;

    /// <summary>What others walk round while it rests or stands to wait for the stairs, and walk through only where there is no other way.</summary>
    NavObstacle? resting;

    /// <summary>Where it stood a frame ago and how fast it went since, for others to see where it is going.</summary>
    Vector3 lastAt;
    Vector2 velocity;
    bool onFlight;

    /// <summary>How long it has been letting another by, and whether it still does.</summary>
    float lettingBy;
    bool letsBy;

    /// <summary>The side it steps to while another is in its way, to its right or left; kept until the way is clear, so that it does not waver.</summary>
    int aside;
    bool running;

    bool Rests => resting is { IsRunning: true };

    /// <summary>How fast it goes when nothing holds it back.</summary>
    float Pace => baseSpeed * (running ? 2 : 1);

    static PetManager Keeper => HomeGameManager.Current.petManager;

    bool IsTimeUp => timeIndicator?.IsFinish() ?? true;

    public void Init(int index, int skinIndex)
    {
        petId = index;
        resting ??= Node.Add(new NavObstacle(new Vector2(RestingWidth)) { Yields = true });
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
        // Before its walk is found, which would go round itself.
        resting?.Enabled = false;
        Keeper.CatReturn(this);
        LeaveStairs();
        (lastAt, velocity, lettingBy, letsBy, onFlight) = (Node.Position, Vector2.Zero, 0, false, false);
        base.OnMoveStart();
        ResetAct();
        if (Rng.Game.Range(0, 100) >= WalksInAHundred)
            BreakIntoRun();
    }

    public override void OnMoveExecute()
    {
        velocity = Time.Delta > 0 ? (Node.Position - lastAt).XZ() / Time.Delta : Vector2.Zero;
        lastAt = Node.Position;
        // Off a flight, the way on across this floor is found again, round those that have come to rest on it since.
        bool wasOnFlight = onFlight;
        onFlight = OnFlight();
        if (wasOnFlight && !onFlight && waitingFor == null && NavSurface.Under(Node.Position) != null)
            agent.SetDestination(agent.Destination);
        // One that waits for the stairs stands still: those that pass it step aside.
        TakeTurnOnStairs();
        if (waitingFor == null)
            StepAside();
        if (IsFinishMoveOnNavemesh())
            ReachedPosition();
    }

    /// <summary>
    /// Steps sideways, off its path, out of the way of the pets near it or coming at it, more the nearer they are. Of two
    /// walking at each other down one line, each steps to its own right.
    /// </summary>
    void StepAside()
    {
        var heading = Node.Forward.XZ();
        if (heading.LengthSquared() < 1e-6f)
        {
            agent.Speed = Pace;
            return;
        }
        heading = Vector2.Normalize(heading);
        bool crossing = Keeper.petCats.Exists(other => LetsBy(other, heading));
        lettingBy = crossing ? lettingBy + Time.Delta : 0;
        letsBy = crossing && lettingBy < LetByAtMost;
        // Near the end of its walk it goes straight on: the place it goes to was chosen clear of the others.
        if (agent.RemainingDistance < ArrivingWithin)
        {
            agent.Speed = Pace * (letsBy ? LettingBy : 1);
            return;
        }
        var right = new Vector2(heading.Y, -heading.X);
        var (here, push, behind, pace) = (Node.Position, 0f, false, float.MaxValue);
        foreach (var other in Keeper.petCats)
        {
            // Two on one flight are further apart in height than those on a floor.
            var there = other.Node.Position;
            bool together = stairs != null && other.stairs == stairs;
            if (other == this || !other.Node.IsActive || (!together && MathF.Abs(there.Y - here.Y) > 1))
                continue;
            var away = here.XZ() - there.XZ();
            bool ahead = Vector2.Dot(away, heading) < 0;
            float reach = PetManager.Room + (ahead ? agent.Speed * Foresight : 0);
            float apart = away.Length();
            if (apart >= reach)
                continue;
            if (ahead && apart < PetManager.Room)
                (behind, pace) = (true, together ? MathF.Min(pace, MathF.Max(other.agent.Speed, baseSpeed * HoldBack)) : pace);
            float beside = Vector2.Dot(away, right);
            if (aside == 0 || beside * aside < -Plainly)
                aside = MathF.Abs(beside) > 0.1f ? MathF.Sign(beside) : 1;
            push = MathF.Max(push, 1 - apart / reach);
        }
        // On the stairs one drops back from the one ahead as it goes now, so that a file of them spreads out; yet never
        // slows to a stop, as two that each took the other for the one ahead would.
        agent.Speed = MathF.Min(Pace, pace) * (behind ? HoldBack : 1) * (letsBy ? LettingBy : 1);
        if (push == 0)
        {
            aside = 0;
            return;
        }

        // Never into furniture, nor off the stairs: against a wall, the other side.
        if (NavSurface.Under(here) is not { } floor)
            return;
        // One that lets another by still steps aside as fast as one that drops back.
        float step = MathF.Max(agent.Speed, baseSpeed * HoldBack) * Time.Delta * AsideShare * MathF.Min(1, 2 * push);
        var (sideways, onwards) = (new Vector3(right.X, 0, right.Y) * step, new Vector3(heading.X, 0, heading.Y));
        // Nor nearer to one at rest that it is already too near to.
        bool Open(Vector3 wanted) => floor.IsOpen(wanted, step / 2) && !Keeper.petCats.Exists(other => other.Rests
            && MathF.Abs(other.Node.Position.Y - here.Y) < 1 && Vector2.Distance(other.Node.Position.XZ(), wanted.XZ()) is var off
            && off < KeepOff && off < Vector2.Distance(other.Node.Position.XZ(), here.XZ()));
        // On the way to another floor it keeps to its path, whose way onto the stairs all who take them share, and which
        // found again from beside it could turn it back; so it steps aside only where the way on is open too.
        bool across = NavSurface.Under(agent.Destination) != floor;
        // Nor where the straight way from there to its next corner would cut through a piece.
        var corner = agent.NextCorner < agent.Corners.Count ? agent.Corners[agent.NextCorner] : here;
        bool Clear(Vector3 wanted) => Open(wanted) && (!across || (Open(wanted + onwards * 0.5f) && Open(wanted + onwards)
            && (MathF.Abs(corner.Y - here.Y) > 1 || OpenBetween(floor, wanted, corner))));
        if (!Clear(here + sideways * aside))
            aside = -aside;
        if (!Clear(here + sideways * aside))
            return;
        Node.Position = here + sideways * aside;
        // On its own floor the way on is found again from the new place, as a straight line from there to the next corner
        // could cut through furniture.
        if (!across)
            agent.SetDestination(agent.Destination);
    }

    /// <summary>
    /// Whether another walking on its floor would pass nearer than there is room for soon, across its way, and it is the one
    /// that would walk into the other's side, or the one with the higher number where neither does. Not near the stairs,
    /// where the turns on them say who goes first; and none lets by one that itself lets another by, so that two never wait
    /// on each other.
    /// </summary>
    bool LetsBy(PetCat other, Vector2 heading)
    {
        if (other == this || NearStairs(this) || NearStairs(other) || !other.Node.IsActive || other.letsBy || other.waitingFor != null
            || !other.StateMachine.isInState(other.charaterMoveState) || MathF.Abs(other.Node.Position.Y - Node.Position.Y) > 1
            || other.velocity.LengthSquared() < baseSpeed * baseSpeed / 4)
            return false;
        var (apart, closing) = ((other.Node.Position - Node.Position).XZ(), other.velocity - heading * Pace);
        float distance = apart.Length(), when = -Vector2.Dot(apart, closing) / MathF.Max(closing.LengthSquared(), 1e-6f);
        if (distance < 1e-3f || when <= 0 || when > CrossingWithin || (apart + closing * when).Length() >= PetManager.Room)
            return false;
        // Head on, each steps to its own right and neither need wait.
        var going = other.Node.Forward.XZ();
        going = going.LengthSquared() < 1e-6f ? Vector2.Normalize(other.velocity) : Vector2.Normalize(going);
        if (Vector2.Dot(heading, going) < -HeadOn)
            return false;
        float mine = Vector2.Dot(apart, heading) / distance, theirs = -Vector2.Dot(apart, going) / distance;
        return MathF.Abs(mine - theirs) > 0.1f ? mine > theirs : petId > other.petId;

        // There the turns on the stairs say who goes first.
        static bool NearStairs(PetCat pet) => pet.stairs != null || pet.waitingFor != null || (pet.toFlight > 0 && pet.toFlight < LookAhead);
    }

    public override void OnMoveExit()
    {
        base.OnMoveExit();
        LeaveStairs();
        Settle();
        (agent.Speed, running) = (baseSpeed, false);
    }

    /// <summary>Stands still, at rest or to wait, and those whose way on its floor passes through where it stands find a way round it.</summary>
    void Settle()
    {
        if (resting == null)
            return;
        resting.Enabled = true;
        var here = Node.Position;
        foreach (var other in Keeper.petCats)
        {
            if (other != this && other.WalksBy(here))
                other.agent.SetDestination(other.agent.Destination);
        }
    }

    /// <summary>Whether its way on across the floor it walks on comes near a point, while it walks on a floor and does not wait.</summary>
    bool WalksBy(Vector3 point)
    {
        var here = Node.Position;
        if (!Node.IsActive || !StateMachine.isInState(charaterMoveState) || waitingFor != null || !agent.HasPath
            || MathF.Abs(point.Y - here.Y) > 1 || NavSurface.Under(here) is null || OnFlight())
            return false;
        var (corners, from) = (agent.Corners, here);
        for (int i = agent.NextCorner; i < corners.Count && MathF.Abs(corners[i].Y - here.Y) < 1; from = corners[i++])
        {
            if (ToSegment(point, from, corners[i]) < KeepOff)
                return true;
        }
        return false;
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
        (agent.Speed, running) = (2 * baseSpeed, true);
        SetFlag(ConstantValue.ONRUN, true);
    }
}
