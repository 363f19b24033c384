namespace Brello.Engine.Objects;

/// <summary>Copies of a template under one container. A copy is free while it is switched off; a pool only ever grows.</summary>
public sealed class Pool<T>(Template<T> template, Node container) where T : IHasNode
{
    public List<T> Members { get; } = [];

    /// <summary>The first free copy, or a new one, still switched off.</summary>
    public T Get() => Members.Find(static member => !member.Node.ActiveSelf) ?? Grow();

    /// <summary>A copy that is switched on at a place.</summary>
    public T Show(Vector3 position)
    {
        var member = Get();
        member.Node.Position = position;
        member.Node.SetActive(true);
        return member;
    }

    /// <summary>For a copy that was hung elsewhere while it was in use.</summary>
    public void Return(T member)
    {
        member.Node.SetActive(false);
        container.Adopt(member);
    }

    public void Fill(int amount)
    {
        for (int i = 0; i < amount; i++)
            Grow();
    }

    /// <summary>One more copy, switched off.</summary>
    public T Grow()
    {
        var member = template();
        member.Node.SetActive(false);
        Members.Add(container.Adopt(member));
        return member;
    }
}
