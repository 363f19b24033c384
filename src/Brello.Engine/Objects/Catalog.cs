namespace Brello.Engine.Objects;

/// <summary>The scenes by name and the templates by resource path.</summary>
public sealed class Catalog
{
    public Dictionary<string, Template<IHasNode>> Scenes { get; } = [];
    public Dictionary<string, Template<IHasNode>> Templates { get; } = [];

    /// <summary>A copy of a stored template under a parent, or null when the path has none.</summary>
    public static Node? Spawn(string path, Node parent) =>
        Stage.Current.Catalog.Templates.GetValueOrDefault(path)?.Spawn(parent).Node;
}
