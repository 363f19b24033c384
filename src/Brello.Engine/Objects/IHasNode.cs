namespace Brello.Engine.Objects;

/// <summary>A node or one of its components, so that helpers can take either.</summary>
public interface IHasNode
{
    Node Node { get; }
}
