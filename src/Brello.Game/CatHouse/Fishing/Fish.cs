/*
 * Holds the behaviour and data of one fish, while its state machine decides which hooks run. A
 * resting fish now and then asks the lake for a waypoint, swims there and rests again. For a cast
 * the lake sends it to the hook instead, with an arrival action that begins the bite; the fight
 * and the catch or escape follow through OnStruggle and OnCatched. SetFishLake has to run before
 * the fish first rests or patrols, because the hooks need the lake. Reset brings it back to rest.
 */
namespace Brello.Game.CatHouse.Fishing;

/// <summary>One fish of the lake. It rests and swims between waypoints until it is hooked, and then fights until the strike.</summary>
public sealed class Fish : Component
{
    const float SpeedAfterStruggle = 4;

    public required NavAgent agent;
    public FishMaterialType fishType;
    public required Animator anim;

    /// <summary>Wears the look that is named after the grade.</summary>
    public required Skin skin;

    public required WorldSprite spriteIcon;

    /// <summary>The icon's colour while the fish swims, and while it is held up.</summary>
    public required Color normalColor, activeColor;

    /// <summary>The waypoint that it holds, even while it is away on the hook.</summary>
    public PointMove? currentPointMove;

    /// <summary>Seconds of rest before each decision.</summary>
    public required float timeToMakeNewDecision;

    public required Particles waterEffect, waterEffect2;
    public bool onTutorial;
    public required float speedStruggle;

    Node? targetTransform;
    float currentTimeToMakeNewDecision;
    Action? actionAfterMove;
    FishingLake? myfishingLake;

    public Fish() => StateMachine = new StateMachine<Fish>(this);

    public StateMachine<Fish> StateMachine { get; }

    FishingLake Lake => myfishingLake ?? throw new InvalidOperationException($"{Node.Path} belongs to no lake.");

    public void InitStateMachine()
    {
        // The lake calls this before SetFishLake, so nothing here may use Lake, which would throw.
        StateMachine.SetCurrentState(IdleFish.Instance);
        fishType = ProfileManager.Config.fishMaterialPersentData.GetFishMaterial();
        skin.Wear(fishType.ToString());
        spriteIcon.Sprite = ProfileManager.Config.spriteDatatConfig.GetMaterialSprite(fishType.ToString()) ?? spriteIcon.Sprite;
        spriteIcon.Color = normalColor;
    }

    /// <summary>
    /// The first lake stays; a later call changes nothing.
    /// </summary>
    public void SetFishLake(FishingLake lake) => myfishingLake ??= lake;

    public void FishNeedPatrol() => Lake.CheckJobForFish(this);

    public void FishMoveSetup(PointMove waypoint, Action? action = null)
    {
        FishMoveSetup(waypoint.pointMove, action);
        currentPointMove = waypoint;
    }

    /// <param name="action">Runs on arrival and decides the next state. Without one, an earlier action stays.</param>
    public void FishMoveSetup(Node place, Action? action = null)
    {
        (targetTransform, actionAfterMove) = (place, action ?? actionAfterMove);
        // The target is stored before this change, because MoveEnter reads it to send the agent
        // off.
        StateMachine.ChangeState(MoveFish.Instance);
    }

    public void EnterIdleMode() => StateMachine.ChangeState(IdleFish.Instance);

    public void OnTakeBait()
    {
        Lake.CallAblePanelFishingPulling();
        StateMachine.ChangeState(FishTakeBait.Instance);
    }

    public void OnStruggle() => StateMachine.ChangeState(FishStruggle.Instance);

    /// <param name="catchedFail">True for a catch.</param>
    public void OnCatched(bool catchedFail)
    {
        if (catchedFail)
        {
            Lake.FishingCatOnCatchedFish();
            Play(SoundID.MiniFishingSuccess);
            Lake.AddMaterial();
            // Lake.AddMaterial has already run when the jump begins, so a jump cut short by Reset
            // does not hold it back. The lake also looks for this state when it takes the fish off
            // the hand.
            StateMachine.ChangeState(FishCatched.Instance);
        }
        else
        {
            Play(SoundID.MiniFishingFail);
            // A miss changes no state here; the fish fights on until the lake resets it.
            Lake.FailCatchedFish();
        }
    }

    /// <summary>Back in the water, and free to bite again.</summary>
    public void Reset()
    {
        // The jump is stopped first, or it would go on moving a fish that is back in the water.
        // The pending action is dropped so that the next arrival does not count as a bite, and the
        // path is cleared before idling, since the lake may send a resting fish off at once.
        this.StopTweens();
        (agent.Enabled, spriteIcon.Color, actionAfterMove) = (true, normalColor, null);
        agent.ClearPath();
        EnterIdleMode();
    }

    public void ActiveWater()
    {
        waterEffect.Play();
        waterEffect2.Play();
    }

    public bool IsFinishMoveOnNavemesh() => agent.HasArrived;

    public void IdleEnter()
    {
        anim.SetFlag("Move", false);
        currentTimeToMakeNewDecision = 0;
        // Has to stay last. If a cast is waiting, the lake hooks the fish inside this call and
        // starts it moving, and a later step would undo what MoveEnter has set.
        Lake.AddFishToListFree(this);
    }

    public void IdleExecute()
    {
        if ((currentTimeToMakeNewDecision += Time.Delta) < timeToMakeNewDecision)
            return;

        if (Rng.Game.Chance(0.5f))
        {
            // Half of the decisions are to stay. Entering idle again restarts the rest, and the
            // lake ignores a fish already on its list, so the fish keeps its place in the queue.
            EnterIdleMode();
            Node.Euler = new Vector3(0, Rng.Cosmetic.Range(0f, 360f), 0);
        }
        else
        {
            // Idle is left before the lake is asked. The lake answers with a move, or with idle
            // again when no waypoint is free.
            StateMachine.ChangeState(FishThink.Instance);
            FishNeedPatrol();
        }
    }

    public void IdleExit() => currentTimeToMakeNewDecision = 0;

    public void MoveEnter()
    {
        anim.SetFlag("Move", true);
        agent.Enabled = true;
        if (targetTransform != null)
            agent.SetDestination(targetTransform.Position);
    }

    public void MoveExecute()
    {
        if (!IsFinishMoveOnNavemesh())
            return;

        var next = actionAfterMove ?? EnterIdleMode;
        // Cleared before the call, since the action may set up another move with its own action.
        actionAfterMove = null;
        next();
    }

    public void MoveExit() => anim.SetFlag("Move", false);

    public void TakeBaitEnter()
    {
        anim.SetFlag("TakeBait", true);
        Lake.CallBuoyActive();
        Play(SoundID.MiniFishingBite);
    }

    public void TakeBaitEnd()
    {
        anim.SetFlag("TakeBait", false);
        Lake.CallBuoyEndActive();
    }

    public void FishStruggleEnter()
    {
        agent.Speed = speedStruggle;
        agent.SetDestination(Lake.GetRandomPointInLake());
        Play(SoundID.MiniFishingFlapping);
    }

    public void FishStruggleExecute()
    {
        Lake.CallBuoyFollow(Node.Position, playAnim: true);
        // On arrival the state is entered again, which picks another random point, so the fight
        // goes on until a catch or Reset ends it.
        if (IsFinishMoveOnNavemesh())
            OnStruggle();
    }

    /// <summary>
    /// The speed after a fight is this constant, whatever the agent had before.
    /// </summary>
    public void FishStruggleEnd() => agent.Speed = SpeedAfterStruggle;

    public void FishCatchedEnter()
    {
        var hand = Lake.GetTransformOfHand();
        (agent.Enabled, spriteIcon.Color) = (false, activeColor);
        Node.Euler = new Vector3(0, 45, 0);
        anim.SetFlag("Catched", true);
        // The jump aims at where the hand is now. Parenting the fish and zeroing its local
        // position at the end closes any gap if the hand has moved meanwhile. The agent is off
        // because the jump moves the node itself.
        this.JumpTo(hand.Position, height: 3, duration: 0.5f).EachStep(() => Lake.CallBuoyFollow(Node.Position, playAnim: false)).Then(() =>
        {
            Node.SetParent(hand);
            Node.LocalPosition = Vector3.Zero;
            Lake.Celebrate();
            onTutorial = false;
        });
    }

    public void FishCatchedEnd() => anim.SetFlag("Catched", false);

    protected override void OnUpdate() => StateMachine.Update();

    static void Play(SoundID sound) => SoundManager.instance.PlaySoundEffect(sound);
}
