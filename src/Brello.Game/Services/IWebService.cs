namespace Brello.Game.Services;

public interface IWebService
{
    /// <summary>Fetches a text page. The task never faults; a routine waits until it is completed.</summary>
    Task<WebAnswer> Get(string url);
}

/// <summary>A page, or the network or protocol error that came in its place.</summary>
public sealed record WebAnswer(string Text, string? Error = null);
