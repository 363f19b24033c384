namespace Brello.Game.Services.Social;

public interface ISocialService
{
    bool IsInitialized { get; }

    /// <summary>The identifier of the logged-in user; null when nobody is.</summary>
    string? UserId { get; }

    /// <param name="onComplete">Runs when the attempt is over, whether or not it succeeded.</param>
    /// <param name="onGameShown">Runs with false when the platform covers the game, and with true when it uncovers it.</param>
    void Init(Action onComplete, Action<bool> onGameShown);

    void ActivateApp();
}
