/*
 * Defines the cat's fishing states as thin objects, each handing HookState three callbacks: enter,
 * execute and end. A callback only calls the matching method on the c it receives, so the
 * behaviour is written there, and a new state needs its three methods on that type as well.
 */
namespace Brello.Game.CatHouse.Fishing;

public sealed class CatFishingSleep() : HookState(c => c.OnCatFishingSleepEnter(), c => c.OnCatFishingSleepExecute(), c => c.OnCatFishingSleepEnd())
{
    /// <summary>
    /// Whoever uses Instance gets the same object, so data about one c must stay in c.
    /// </summary>
    public static CatFishingSleep Instance { get; } = new();
}

public sealed class CatFishingRod() : HookState(c => c.OnCatFishingRodEnter(), c => c.OnCatFishingRodExecute(), c => c.OnCatFishingRodEnd())
{
    public static CatFishingRod Instance { get; } = new();
}

public sealed class CatFishingPulling() : HookState(c => c.CatFishingPullingEnter(), c => c.CatFishingPullingExecute(), c => c.CatFishingPullingEnd())
{
    public static CatFishingPulling Instance { get; } = new();
}

public sealed class CatFishingCatchedFish()
    : HookState(c => c.CatFishingCatchedFishEnter(), c => c.CatFishingCatchedFishExecute(), c => c.CatFishingCatchedFishEnd())
{
    public static CatFishingCatchedFish Instance { get; } = new();
}

public sealed class CatFishingCelebrate()
    : HookState(c => c.CatFishingCelebrateEnter(), c => c.CatFishingCelebrateExecute(), c => c.CatFishingCelebrateEnd())
{
    public static CatFishingCelebrate Instance { get; } = new();
}

public sealed class CatFishingFail() : HookState(c => c.CatFishingFailEnter(), c => c.CatFishingFailExecute(), c => c.CatFishingFailEnd())
{
    public static CatFishingFail Instance { get; } = new();
}
