/*
 * Connects the state machine to the overridable hooks of a character. Each sealed state passes
 * three lambdas to HookState, which runs them on whichever owner the machine hands in. The states
 * hold no data of their own, so progress such as timers or targets has to live on the character.
 */
namespace Brello.Game.Bar.Characters;

/// <summary>A state that only forwards to hooks of whoever is in it, so one object serves any character.</summary>
public class HookState(Action<Charater>? enter, Action<Charater>? execute, Action<Charater>? exit) : State<Charater>
{
    public override void Enter(Charater owner) => enter?.Invoke(owner);

    public override void Execute(Charater owner) => execute?.Invoke(owner);

    public override void Exit(Charater owner) => exit?.Invoke(owner);
}

/// <summary>
/// All three hooks are null, so this state does nothing on enter, execute or exit.
/// </summary>
public sealed class CharaterGlobalState() : HookState(null, null, null)
{
    public static CharaterGlobalState Instance { get; } = new();
}

public sealed class CharaterIdleState() : HookState(c => c.OnIdleStart(), c => c.OnIdleExecute(), c => c.OnIdleExit())
{
    public static CharaterIdleState Instance { get; } = new();
}

public sealed class CharaterMoveState() : HookState(c => c.OnMoveStart(), c => c.OnMoveExecute(), c => c.OnMoveExit())
{
    public static CharaterMoveState Instance { get; } = new();
}

public sealed class CharaterDoWork() : HookState(c => c.OnDoWorkStart(), c => c.OnDoWorkExecute(), c => c.OnDoWorkExit())
{
    public static CharaterDoWork Instance { get; } = new();
}

public sealed class CharaterOurRestaurant() : HookState(c => c.OutRestaurantStart(), c => c.OutRestaurantExecute(), c => c.OutRestaurantExit())
{
    public static CharaterOurRestaurant Instance { get; } = new();
}
