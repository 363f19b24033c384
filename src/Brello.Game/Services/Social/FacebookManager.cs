/*
 * Activates the social platform at start, or initialises it first if that has not happened yet.
 * InitCallback then activates it and, if a user is logged in, keeps the identifier in FacebookID.
 */
namespace Brello.Game.Services.Social;

/// <summary>Starts the social platform, and stops the game's time while the platform covers the game.</summary>
[ScriptOrder(-100)]
public sealed class FacebookManager(ISocialService service) : ServiceManager<FacebookManager>
{
    public string? FacebookID { get; private set; }

    public void Authenticate() => FacebookID = service.UserId;

    protected override void OnStart()
    {
        if (service.IsInitialized)
            service.ActivateApp();
        else
            service.Init(InitCallback, shown => Time.Scale = shown ? 1 : 0);
    }

    void InitCallback()
    {
        // The callback also runs after a failed attempt, so success must be checked here.
        if (!service.IsInitialized)
        {
            Log.Warning("The social platform could not be initialised.");
            return;
        }

        service.ActivateApp();
        Log.Info("INIT success");
        if (service.UserId == null)
            return;

        Log.Info("A user is logged in to the social platform.");
        Authenticate();
    }
}
