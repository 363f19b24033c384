namespace Brello.Engine;

public enum LogLevel { Info, Warning, Error }

public static class Log
{
    public static void Info(string message) => Stage.Running?.Write(LogLevel.Info, message);

    /// <summary>Trouble from outside that the game has dealt with: a damaged file, a full disk.</summary>
    public static void Warning(string message) => Stage.Running?.Write(LogLevel.Warning, message);

    /// <summary>A fault of our own. Tests and playtests fail on it.</summary>
    public static void Error(string message) => Stage.Running?.Write(LogLevel.Error, message);

    public static void Error(Exception exception, Node source) => Error($"{source.Path}: {exception}");

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action? callback, Node source)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception, source);
        }
    }
}
