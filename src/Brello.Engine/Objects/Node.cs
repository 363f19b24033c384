namespace Brello.Engine.Objects;

/// <summary>
/// A named object in the tree. Nodes sleep until they hang under the stage's root,
/// so a template is built and wired whole before any of its components wakes.
/// </summary>
public partial class Node(string name) : IHasNode
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isRoot;
    int? layer;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsAlive { get; private set; } = true;

    /// <summary>This node's own switch, whatever its parents say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Switched on all the way up to the stage's root.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The render and picking layer, 0 to 31. A node has its parent's until it is given one.</summary>
    public int Layer
    {
        get => layer ?? Parent?.Layer ?? 0;
        set => layer = value;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;
    public string Path => Parent is null or { isRoot: true } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Counts switch-offs, so that a routine notices one even if the node is on again by its next turn.</summary>
    internal int Deactivations { get; private set; }

    Node IHasNode.Node => this;

    internal static Node CreateRoot() => new("") { isRoot = true, IsActive = true };

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        component.Sync();
        return component;
    }

    public Node AddChild(string childName, Vector3 localPosition = default, float yaw = 0) =>
        Adopt(new Node(childName) { LocalPosition = localPosition, LocalEuler = new Vector3(0, yaw, 0) });

    /// <summary>Hangs a node, or a component's node, under this one with its local placement unchanged.</summary>
    public T Adopt<T>(T child) where T : IHasNode
    {
        child.Node.SetParent(this, keepWorld: false);
        return child;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || !IsAlive)
            return;

        ActiveSelf = active;
        Parent?.ChildrenChanged();
        RefreshActivity();
    }

    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent || !IsAlive)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be its own ancestor.");

        var (position, rotation) = keepWorld ? (Position, Rotation) : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        parent?.ChildrenChanged();
        Reshape();
        if (keepWorld)
            (Position, Rotation) = (position, rotation);
        RefreshActivity();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.ChildrenChanged();
    }

    /// <summary>Makes this the last sibling, which draws on top and takes input first.</summary>
    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    /// <summary>Ends this node and all below it, at once.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;

        var doomed = FindAll<Component>(includeInactive: true);
        SetActive(false);
        MarkDead();
        Detach();
        foreach (var component in doomed)
            component.NotifyDestroyed();
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this node or below it, active or not.</summary>
    public T? Find<T>() where T : class
    {
        var match = Get<T>();
        for (int i = 0; match == null && i < children.Count; i++)
            match = children[i].Find<T>();
        return match;
    }

    /// <summary>
    /// The first node of that name below this one, active or not: each child before what lies under it, and that before the next child.
    /// </summary>
    public Node? FindNode(string nodeName)
    {
        // Asked every step by some, so it walks without making anything.
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Name == nodeName)
                return child;
            if (child.FindNode(nodeName) is { } found)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public override string ToString() => Path;

    private protected virtual void ChildrenChanged()
    {
    }

    internal void NotifyParentOfResize() => Parent?.ChildrenChanged();

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = null;
    }

    void MarkDead()
    {
        IsAlive = false;
        foreach (var child in children)
            child.MarkDead();
    }

    void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        // The whole subtree takes its new state first, because callbacks look at, and rearrange, their neighbours.
        // Callbacks switch other nodes in turn, so each depth of that has a list of its own, kept for the next frame.
        var affected = spareLists.Count > 0 ? spareLists.Pop() : [];
        try
        {
            Propagate(affected);
            ScriptOrder.Sort(affected);
            foreach (var component in affected)
                component.Sync();
        }
        finally
        {
            affected.Clear();
            spareLists.Push(affected);
        }
    }

    [ThreadStatic] static Stack<List<Component>>? spares;

    static Stack<List<Component>> spareLists => spares ??= new();

    bool ShouldBeActive => ActiveSelf && (isRoot || Parent is { IsActive: true });

    void Propagate(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        if (!IsActive)
            Deactivations++;
        affected.AddRange(components);
        foreach (var child in children)
            child.Propagate(affected);
    }
}
