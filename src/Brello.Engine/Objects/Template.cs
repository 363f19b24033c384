namespace Brello.Engine.Objects;

/// <summary>Builds a fresh, sleeping copy of something, and returns its root node or a component on that root.</summary>
public delegate T Template<out T>() where T : IHasNode;

public static class NodeExtensions
{
    /// <summary>Builds a copy and hangs it under a parent, which wakes it if the parent is active.</summary>
    public static T Spawn<T>(this Template<T> template, Node parent) where T : IHasNode => parent.Adopt(template());

    public static void SetActive(this Component component, bool active) => component.Node.SetActive(active);

    public static void SetActive(this List<Node> nodes, bool active) => nodes.ForEach(node => node.SetActive(active));
}
