/*
 * Gives each phase of a fish's life a state object that passes entry, update and exit on to the
 * fish. The states keep no data of their own, so one shared instance serves the whole shoal, and
 * whatever differs between fish has to live in Fish. A null hook means that nothing happens at
 * that moment.
 */
namespace Brello.Game.CatHouse.Fishing;

/// <summary>A state that only forwards to hooks of the fish that is in it.</summary>
public abstract class FishState(Action<Fish>? enter, Action<Fish>? execute, Action<Fish>? exit) : State<Fish>
{
    public override void Enter(Fish owner) => enter?.Invoke(owner);

    public override void Execute(Fish owner) => execute?.Invoke(owner);

    public override void Exit(Fish owner) => exit?.Invoke(owner);
}

public sealed class IdleFish() : FishState(fish => fish.IdleEnter(), fish => fish.IdleExecute(), fish => fish.IdleExit())
{
    public static IdleFish Instance { get; } = new();
}

/// <summary>Where a fish waits for the lake's answer, which comes in the same frame.</summary>
public sealed class FishThink() : FishState(null, null, null)
{
    public static FishThink Instance { get; } = new();
}

/// <summary>
/// Serves both patrol and the swim to the hook; the fish's arrival action makes the difference.
/// </summary>
public sealed class MoveFish() : FishState(fish => fish.MoveEnter(), fish => fish.MoveExecute(), fish => fish.MoveExit())
{
    public static MoveFish Instance { get; } = new();
}

/// <summary>
/// Without an update hook the fish stays on the bait until a call from outside changes its state.
/// </summary>
public sealed class FishTakeBait() : FishState(fish => fish.TakeBaitEnter(), null, fish => fish.TakeBaitEnd())
{
    public static FishTakeBait Instance { get; } = new();
}

public sealed class FishStruggle() : FishState(fish => fish.FishStruggleEnter(), fish => fish.FishStruggleExecute(), fish => fish.FishStruggleEnd())
{
    public static FishStruggle Instance { get; } = new();
}

/// <summary>
/// Needs no update hook, because the jump started on entry runs by itself.
/// </summary>
public sealed class FishCatched() : FishState(fish => fish.FishCatchedEnter(), null, fish => fish.FishCatchedEnd())
{
    public static FishCatched Instance { get; } = new();
}
