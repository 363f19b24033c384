namespace Brello.Engine.Objects;

/// <summary>
/// Backs the static instance of a manager. An instance reads as absent once its node is destroyed,
/// and all are forgotten with the stage, so the next stage in the process starts clean.
/// </summary>
public static class Instances
{
    static readonly List<Action> Resets = [];
    static readonly List<Action> Prunes = [];

    public static void Set<T>(T instance) where T : Component => Slot<T>.Value = instance;

    public static T? Get<T>() where T : Component => Slot<T>.Value is { IsAlive: true } instance ? instance : null;

    /// <summary>The registered instance, or else the one in the loaded scenes, even if it has not woken yet.</summary>
    public static T? Find<T>() where T : Component => Get<T>() ?? (Slot<T>.Value = Stage.Current.Root.Find<T>());

    /// <summary>For a manager that its callers can count on.</summary>
    public static T Require<T>() where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is loaded.");

    internal static void Clear() => Resets.ForEach(reset => reset());

    /// <summary>Forgets the instances whose nodes are destroyed: a slot that still held an unloaded scene's manager kept the whole
    /// scene alive until the next one of its kind was set.</summary>
    internal static void ForgetDead() => Prunes.ForEach(prune => prune());

    static class Slot<T> where T : Component
    {
        public static T? Value;

        static Slot()
        {
            Resets.Add(() => Value = null);
            Prunes.Add(() => Value = Value is { IsAlive: true } ? Value : null);
        }
    }
}
