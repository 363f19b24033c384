namespace Brello.Playtest.Shots;

/// <summary>The art kit on its own.</summary>
public static class KitShoots
{
    [Shoot]
    public static void CatCoats(Photographer camera) =>
        camera.Sheet("sheet-coats", CatLook.All.Select(look => (look.Name, Sprites.Portrait(look.Name, () => new CatRig(look.Name).Node, 18, 195))));

    [Shoot]
    public static void CatPosesAndFaces(Photographer camera)
    {
        Func<float, CatPose>[] poses =
        [
            CatPoses.Idle, CatPoses.Walk, CatPoses.Run, CatPoses.Note, CatPoses.Chop, CatPoses.Sit, CatPoses.Eat, CatPoses.Doze,
            CatPoses.Groom, CatPoses.Dance, CatPoses.Beckon, CatPoses.Cheer, CatPoses.Stomp, CatPoses.Refuse, CatPoses.Twirl,
        ];
        var models = poses.Select((pose, i) => (Func<Node>)(() => new CatRig().Strike(pose(0.55f), (CatEyes)(i % 9), (CatMouth)(i % 4)).Node)).ToList();
        // A portrait is framed to fit its model, which would show a crouching cat bigger than a standing one. Every pose
        // gets the same unseen frame around all of them, so the sheet compares them at one scale.
        var (min, max) = models.Select(Bounds).Aggregate((one, other) => (Vector3.Min(one.Min, other.Min), Vector3.Max(one.Max, other.Max)));
        camera.Sheet("sheet-poses", poses.Zip(models, (pose, model) => (pose.Method.Name, Sprites.Portrait(pose.Method.Name, () =>
        {
            var node = model();
            node.AddChild("Frame").Add(new MeshRenderer(UnseenBox(min, max)));
            return node;
        }, 18, 220))), columns: 3);
    }

    /// <summary>Where a model's meshes lie, in its own space.</summary>
    static (Vector3 Min, Vector3 Max) Bounds(Func<Node> model)
    {
        var root = model();
        Matrix4x4.Invert(root.WorldMatrix, out var toRoot);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var renderer in root.FindAll<MeshRenderer>().Where(renderer => renderer.Enabled && renderer.Mesh != null))
        {
            var matrix = renderer.Node.WorldMatrix * toRoot;
            foreach (var vertex in renderer.Mesh!.Vertices)
                (min, max) = (Vector3.Min(min, Vector3.Transform(vertex.Position, matrix)), Vector3.Max(max, Vector3.Transform(vertex.Position, matrix)));
        }
        return (min, max);
    }

    /// <summary>The corners of a box in triangles of no area: they count where a model lies, and draw nothing.</summary>
    static Mesh UnseenBox(Vector3 min, Vector3 max)
    {
        var corners = Enumerable.Range(0, 8).Select(i => new Vertex(new Vector3(i % 2 == 0 ? min.X : max.X, i / 2 % 2 == 0 ? min.Y : max.Y, i < 4 ? min.Z : max.Z), Vector3.UnitY, 0)).ToArray();
        return new Mesh(corners, [.. Enumerable.Range(0, 8).SelectMany(i => new[] { i, i, i })]);
    }

    [Shoot]
    public static void Icons(Photographer camera)
    {
        var names = Embedded.Paths.Where(path => path.StartsWith("Icons/")).Select(path => Path.GetFileNameWithoutExtension(path)).Order();
        foreach (var (page, some) in names.Chunk(63).Index())
            camera.Sheet($"sheet-icons-{page + 1}", some.Select(name => (name, Sprites.Get(name))), columns: 7);
    }
}
