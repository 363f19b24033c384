namespace Brello.Game.Services.Gateway;

/// <summary>Is told when the gateway is ready.</summary>
public sealed class FirebaseDataManager : Component
{
    public static FirebaseDataManager? Instance => Instances.Get<FirebaseDataManager>();

    public void Setup() => Log.Info("Setup Data");

    protected override void OnCreate() => Instances.Set(this);
}
