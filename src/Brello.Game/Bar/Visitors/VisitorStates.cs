/*
 * States that a character's state machine switches between for the thief's and the police cat's
 * acts. Each only forwards enter, execute and end to hooks on the character passed in, so progress
 * lives there and one shared instance can serve them all. Callers pass Instance to change state
 * and to test for it.
 */
namespace Brello.Game.Bar.Visitors;

public sealed class ThiefWait() : HookState(c => c.OnThiefWaitEnter(), c => c.OnThiefWaitExecute(), c => c.OnThiefWaitEnd())
{
    public static ThiefWait Instance { get; } = new();
}

/// <summary>
/// OnTap enters this on each counted blow, the last one included; IsAtTheSafe then looks at
/// lastStateBeforeHit to tell where the thief was struck.
/// </summary>
public sealed class ThiefHit() : HookState(c => c.OnThiefHitEnter(), c => c.OnThiefHitExecute(), c => c.OnThiefHitEnd())
{
    public static ThiefHit Instance { get; } = new();
}

/// <summary>
/// CallThefSteal zeroes timeSteal and clears stealDone before changing to this state, the only one
/// in which tutorial taps count.
/// </summary>
public sealed class ThiefSteal() : HookState(c => c.OnThiefStealEnter(), c => c.OnThiefStealExecute(), c => c.OnThiefStealEnd())
{
    public static ThiefSteal Instance { get; } = new();
}

public sealed class ThiefTelePort() : HookState(c => c.OnThiefTelePortEnter(), c => c.OnThiefTelePortExecute(), c => c.OnThiefTelePortEnd())
{
    public static ThiefTelePort Instance { get; } = new();
}

/// <summary>
/// OnThiefCele sets the loot to half the player's money before entering.
/// </summary>
public sealed class ThiefCele() : HookState(c => c.OnThiefCeleEnter(), c => c.OnThiefCeleExecute(), c => c.OnThiefCeleEnd())
{
    public static ThiefCele Instance { get; } = new();
}

public sealed class PoliceCatch() : HookState(c => c.PoliceCatchEnter(), c => c.PoliceCatchExecute(), c => c.PoliceCatchEnd())
{
    public static PoliceCatch Instance { get; } = new();
}

public sealed class PoliceAlert() : HookState(c => c.PoliceAlertEnter(), c => c.PoliceAlertExecute(), c => c.PoliceAlertEnd())
{
    public static PoliceAlert Instance { get; } = new();
}

public sealed class PolicePatrol() : HookState(c => c.PolicePatrolEnter(), c => c.PolicePatrolExecute(), c => c.PolicePatrolEnd())
{
    public static PolicePatrol Instance { get; } = new();
}
