namespace Brello.Engine.Objects;

/// <summary>Loads and unloads scenes at the start of the next frame, in the order asked.</summary>
public sealed class SceneLoader
{
    readonly Node root;
    readonly Catalog catalog;
    readonly Node lasting;
    readonly List<Node> loaded = [];
    readonly Queue<(Action Work, SceneOperation Operation)> pending = [];

    internal SceneLoader(Node root, Catalog catalog)
    {
        this.root = root;
        this.catalog = catalog;
        lasting = root.AddChild("Lasting");
    }

    public IReadOnlyList<Node> Loaded => loaded;

    /// <summary>Loads a scene in place of the loaded ones, or beside them when <paramref name="additive"/>.</summary>
    public SceneOperation Load(string name, bool additive = false) => Enqueue(() =>
    {
        var scene = catalog.Scenes[name]().Node;
        scene.Name = name;
        if (!additive)
            Remove(_ => true);
        loaded.Add(scene);
        root.Adopt(scene);
    });

    public SceneOperation Unload(string name) => Enqueue(() => Remove(scene => scene.Name == name));

    /// <summary>Takes a node out of its scene, so that it outlives every load.</summary>
    public void Keep(Node node) => node.SetParent(lasting);

    internal void Advance()
    {
        for (int count = pending.Count; count > 0; count--)
        {
            var (work, operation) = pending.Dequeue();
            Log.Guard(work, root);
            operation.IsDone = true;
        }
    }

    SceneOperation Enqueue(Action work)
    {
        var operation = new SceneOperation();
        pending.Enqueue((work, operation));
        return operation;
    }

    void Remove(Predicate<Node> which)
    {
        foreach (var scene in loaded.FindAll(which))
        {
            loaded.Remove(scene);
            scene.Destroy();
        }
        Stage.Current.Scheduler.Prune();
        Instances.ForgetDead();
    }
}

public sealed class SceneOperation
{
    public bool IsDone { get; internal set; }
}
