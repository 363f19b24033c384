namespace Brello.Engine.Storage;

/// <summary>A store that must not be played on, with the reason in one sentence that names its file.</summary>
public sealed class StoreRefusedException(string message, bool inUse = false) : IOException(message)
{
    /// <summary>Another process holds the file.</summary>
    public bool InUse => inUse;
}
