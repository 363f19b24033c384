namespace Brello.Game.Core.Lifetime;

/// <summary>The base of the managers that last for the whole run.</summary>
public abstract class Singleton<T> : Manager where T : Singleton<T>
{
    /// <summary>The registered instance, else the one in the loaded scenes, else a new one.</summary>
    public static T Instance => Instances.Find<T>() ?? Stage.Current.Root.AddChild(typeof(T).Name).Add(Activator.CreateInstance<T>());

    protected override void OnCreate()
    {
        Instances.Set((T)this);
        base.OnCreate();
    }
}
