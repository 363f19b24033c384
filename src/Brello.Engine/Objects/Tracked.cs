namespace Brello.Engine.Objects;

/// <summary>A component that is listed in <see cref="Stage.All{T}"/> while it runs.</summary>
public abstract class Tracked<T> : Component where T : Tracked<T>
{
    protected override void OnEnable() => Stage.Current.All<T>().Add((T)this);

    protected override void OnDisable() => Stage.Current.All<T>().Remove((T)this);
}
