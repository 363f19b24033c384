namespace Brello.Game.Services.Analytics;

/// <summary>Tells which campaign brought an installation, from the events that it is sent.</summary>
public interface IAttributionService
{
    void SendEvent(string name, IReadOnlyDictionary<string, string>? values);

    void WriteLog(string source, string text);
}
