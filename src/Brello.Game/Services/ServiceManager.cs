namespace Brello.Game.Services;

/// <summary>A manager that outlives every scene. Of two, the first stays and the second removes itself.</summary>
public abstract class ServiceManager<T> : Component where T : ServiceManager<T>
{
    public static T Instance => Instances.Require<T>();

    protected sealed override void OnCreate()
    {
        if (Instances.Get<T>() is { } first && first != this)
        {
            Node.Destroy();
            return;
        }

        Instances.Set((T)this);
        Stage.Current.Scenes.Keep(Node);
        OnRegistered();
    }

    protected virtual void OnRegistered() { }
}
