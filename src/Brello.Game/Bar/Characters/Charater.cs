/*
 * Gives a walking character its state machine, navigation agent and animator flags. OnCreate
 * starts it idle, and OnUpdate then drives the machine, whose states call back the start, execute
 * and exit hooks here. A walk goes through WalkTo, which stores the target and enters the move
 * state; the start hook of that state turns the agent on and sends it there. Start and exit hooks
 * work in pairs, so an override that skips the base call can leave the agent or a flag as the last
 * state had it.
 */
namespace Brello.Game.Bar.Characters;

/// <summary>The animator flags of the acts that a cat fills its waiting time with.</summary>
public enum CharIdleAct { OnAct1, OnAct2, OnAct3 }

/// <summary>The base of everyone who walks. Its states do nothing themselves: they call hooks, which each kind of character overrides.</summary>
public partial class Charater : Component
{
    /// <summary>The render layer of outfit pieces in the bar.</summary>
    public const int OutfitLayer = 9;

    /// <summary>
    /// The enum's member names are the animator flag names, so renaming a member changes which flag
    /// is set.
    /// </summary>
    static readonly string[] IdleActs = Enum.GetNames<CharIdleAct>();

    /// <summary>
    /// These state objects belong to this one character, and states are compared by reference: a
    /// customer counts as eating only while the current state is its own charaterDoWorkState.
    /// Entering the shared Instance of the same class would run the same hooks but fail that test.
    /// </summary>
    public readonly State<Charater> charaterGlobalState = new CharaterGlobalState();
    public readonly State<Charater> charaterIdleState = new CharaterIdleState();
    public readonly State<Charater> charaterMoveState = new CharaterMoveState();
    public readonly State<Charater> charaterDoWorkState = new CharaterDoWork();
    public readonly State<Charater> charaterOurRestaurantState = new CharaterOurRestaurant();

    public int charIndex;
    public Animator? m_Animator;
    public required NavAgent agent;

    /// <summary>Where the character is going. Many also take their facing from it on arrival.</summary>
    public Node? toMovePosition;

    public TimeFill? timeIndicator;
    public CharTalk? charTalk;
    public EquipOutfit? equipOutfit;
    public FaceManager? faceManager;

    protected Charater() => StateMachine = new StateMachine<Charater>(this);

    public StateMachine<Charater> StateMachine { get; }
    public int CharId => charIndex;

    /// <summary>Whether this character wears the cooks' default pieces, or the waiters'.</summary>
    protected virtual bool IsCookSide => true;

    public void InitId(int id) => charIndex = id;

    public virtual void InitStateMachine()
    {
        StateMachine.SetCurrentState(charaterIdleState);
        StateMachine.SetGlobalState(CharaterGlobalState.Instance);
    }

    public virtual bool IsFinishMoveOnNavemesh() => agent.HasArrived;

    public virtual void SetCatId(int catId) { }

    public virtual void UpdateHasLeft() { }

    public virtual void ChangeSkin(int skinID) => equipOutfit?.EquipSkin(skinID);

    public virtual void ChangeOutfit() { }

    public void ChangeOutfit(OwnedOutfit outfit) => equipOutfit?.Equip(outfit.outfitID, outfit.outfitType, OutfitLayer);

    public void TakeoffOutfit(OutfitType type) => equipOutfit?.EquipDefault(type, IsCookSide, OutfitLayer);

    /// <summary>
    /// Clears the standing, working, eating and sitting flags too, so a walk that begins at a seat
    /// does not keep the seated pose. ONRUN is not touched here: OnMoveStart raises it while boost
    /// time remains, and OnDisableMove clears it.
    /// </summary>
    public void OnEnableMove()
    {
        SetFlag(ConstantValue.ONMOVE, true);
        SetFlag(ConstantValue.ONIDLE, false);
        SetFlag(ConstantValue.ONWORK, false);
        SetFlag(ConstantValue.ONEAT, false);
        SetFlag(ConstantValue.ONSIT, false);
    }

    public void OnDisableMove()
    {
        SetFlag(ConstantValue.ONMOVE, false);
        SetFlag(ConstantValue.ONRUN, false);
    }

    public virtual void OnIdleStart()
    {
        agent.Enabled = false;
        SetFlag(ConstantValue.ONIDLE, true);
    }

    public virtual void OnIdleExecute() { }

    public virtual void OnIdleExit() => SetFlag(ConstantValue.ONIDLE, false);

    public virtual void OnMoveStart()
    {
        agent.Enabled = true;
        OnEnableMove();
        if (ProfileManager.Player.boostSave.adsBoostTimeRemain > 0 && GameManager.Instance != null)
            SetFlag(ConstantValue.ONRUN, true);
        // Without a target the agent is switched on but gets no destination here.
        if (toMovePosition != null)
            agent.SetDestination(toMovePosition.Position);
    }

    public virtual void OnMoveExecute() { }

    public virtual void OnMoveExit()
    {
        agent.Enabled = false;
        OnDisableMove();
    }

    public virtual void OnDoWorkStart()
    {
        agent.Enabled = false;
        SetFlag(ConstantValue.ONWORK, true);
    }

    public virtual void OnDoWorkExecute() { }

    public virtual void OnDoWorkExit()
    {
        SetFlag(ConstantValue.ONWORK, false);
        faceManager?.PlayFace(EmotionCharactor.CatFace0);
    }

    public virtual void OutRestaurantStart()
    {
        agent.Enabled = true;
        OnEnableMove();
    }

    public virtual void OutRestaurantExecute() { }

    public virtual void OutRestaurantExit()
    {
        agent.Enabled = false;
        OnDisableMove();
    }

    protected override void OnCreate() => InitStateMachine();

    protected override void OnUpdate()
    {
        // A missing GameManager counts as not paused, so the states still run without one.
        if (GameManager.Instance is not { IsPauseGame: true })
            StateMachine.Update();
    }

    /// <summary>
    /// Raises one random act and leaves the other flags alone, so without ResetAct in between two
    /// acts can be up at once.
    /// </summary>
    public void StaffActing() => SetFlag(Rng.Cosmetic.Pick(IdleActs), true);

    public void ResetAct()
    {
        // The picked act is not remembered, so every act flag is lowered.
        foreach (string act in IdleActs)
            SetFlag(act, false);
    }

    protected void SetFlag(string name, bool value) => m_Animator?.SetFlag(name, value);

    /// <summary>Sets off for a place, also from the middle of another walk.</summary>
    protected void WalkTo(Node place)
    {
        // Must come before the state change, because OnMoveStart reads it to set the agent's
        // destination.
        toMovePosition = place;
        StateMachine.ChangeState(charaterMoveState);
    }

    /// <summary>
    /// With no target the node keeps its present rotation.
    /// </summary>
    protected void FaceAsDestination() => Node.Rotation = toMovePosition?.Rotation ?? Node.Rotation;
}
