using Brello.Content.Scenes.Bars;

namespace Brello.Content.Models;

/// <summary>The names in the process's caches of models, so that what was made for a while can be forgotten after it.</summary>
public sealed class ModelCaches
{
    readonly HashSet<string> meshes = [.. Meshes.Known.Keys], pieces = [.. SetPiece.Known.Keys], scenery = [.. BarScenery.Known.Keys];

    /// <summary>Forgets every model made since this was taken; one still in use stays where it is, and is made anew if asked for.</summary>
    public void ForgetNewer()
    {
        foreach (string name in Meshes.Known.Keys.Where(name => !meshes.Contains(name)))
            Meshes.Known.TryRemove(name, out _);
        foreach (string name in SetPiece.Known.Keys.Where(name => !pieces.Contains(name)))
            SetPiece.Known.TryRemove(name, out _);
        foreach (string name in BarScenery.Known.Keys.Where(name => !scenery.Contains(name)))
            BarScenery.Known.TryRemove(name, out _);
    }
}
