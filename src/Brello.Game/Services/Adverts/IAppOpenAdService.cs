namespace Brello.Game.Services.Adverts;

public interface IAppOpenAdService
{
    void Load(string unit, Action<IAppOpenAd> loaded, Action<string> failed);
}

/// <summary>A loaded advert, which can be shown once.</summary>
public interface IAppOpenAd
{
    event Action? Closed;
    event Action<string>? FailedToShow;
    event Action? Opened;
    event Action? ImpressionRecorded;

    /// <summary>Carries the currency code and the value.</summary>
    event Action<string, double>? Paid;

    void Show();
}
