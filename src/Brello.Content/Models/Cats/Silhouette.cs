using System.Runtime.CompilerServices;

namespace Brello.Content.Models.Cats;

/// <summary>
/// Where a model lies on the screen as it is posed and turned: its body with all it holds, and apart from that its hat, which
/// stands narrower above it. A face beside a tall hat is not under it, and a face under it is.
/// </summary>
public readonly record struct Silhouette(Rect Body, Rect Hat)
{
    /// <summary>The rectangle around the whole model.</summary>
    public Rect Bounds => Hat.Width <= 0 ? Body : Body.Width <= 0 ? Hat : Body.Union(Hat);

    /// <summary>Of a rectangle, such as a face, the share that the model covers.</summary>
    public float Covering(Rect face)
    {
        var (body, hat) = (face.Intersect(Body), face.Intersect(Hat));
        return (Area(body) + Area(hat) - Area(body.Intersect(hat))) / Area(face);
    }

    static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>The model under a node, with what lies under <paramref name="hat"/> measured apart.</summary>
    public static Silhouette Of(Node node, Node? hat, Camera camera)
    {
        var (body, top) = (Reach.Nothing, Reach.Nothing);
        var axes = (camera.Node.Right, camera.Node.Up);
        Measure(node, hat, axes, ref body, ref top);
        return new Silhouette(body.OnScreen(camera), top.OnScreen(camera));
    }

    /// <summary>The rectangle around every shown mesh under a node.</summary>
    public static Rect Around(Node node, Camera camera) => Of(node, null, camera).Body;

    // Walked without making a list, as every cat in front of a face asks it of itself every picture.
    static void Measure(Node node, Node? hat, (Vector3 Right, Vector3 Up) axes, ref Reach body, ref Reach top)
    {
        if (node == hat)
        {
            Measure(node, null, axes, ref top, ref top);
            return;
        }
        if (node.Get<MeshRenderer>() is { Mesh: { } mesh, IsRunning: true })
        {
            // A world direction in the part's own space, and where along it the part's origin lies: a point's reach is then a dot product.
            ref readonly var toWorld = ref node.WorldMatrix;
            var (right, up) = (Along(toWorld, axes.Right), Along(toWorld, axes.Up));
            var origin = new Vector2(Vector3.Dot(toWorld.Translation, axes.Right), Vector3.Dot(toWorld.Translation, axes.Up));
            foreach (var vertex in Hull(mesh))
                body.Add(origin + new Vector2(Vector3.Dot(vertex, right), Vector3.Dot(vertex, up)));
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                Measure(children[i], hat, axes, ref body, ref top);
        }
    }

    static Vector3 Along(in Matrix4x4 toWorld, Vector3 direction) => new(
        Vector3.Dot(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13), direction),
        Vector3.Dot(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23), direction),
        Vector3.Dot(new Vector3(toWorld.M31, toWorld.M32, toWorld.M33), direction));

    // Reaches along the camera's right and up. The view has no perspective, so they are the screen's, scaled and moved.
    struct Reach
    {
        Vector2 least, most;

        public static Reach Nothing => new() { least = new Vector2(float.MaxValue), most = new Vector2(float.MinValue) };

        public void Add(Vector2 at) => (least, most) = (Vector2.Min(least, at), Vector2.Max(most, at));

        public readonly Rect OnScreen(Camera camera)
        {
            if (least.X > most.X)
                return default;
            var eye = camera.Node.Position;
            var from = new Vector2(Vector3.Dot(eye, camera.Node.Right), Vector3.Dot(eye, camera.Node.Up));
            return new Rect((least - from) * camera.Zoom + Screen.Center, (most - from) * camera.Zoom + Screen.Center);
        }
    }

    // Of each mesh, the vertices furthest out in 26 directions. A cat's parts are round, and once turned the corners of their
    // boxes stand well clear of them: a head at 45 degrees would seem two fifths wider than it is.
    static readonly ConditionalWeakTable<Mesh, Vector3[]> Hulls = [];

    internal static Vector3[] Hull(Mesh mesh) => Hulls.GetValue(mesh, static mesh =>
    {
        if (mesh.Vertices.Length == 0)
            return [];
        HashSet<Vector3> furthest = [];
        for (int i = 0; i < 27; i++)
        {
            var way = new Vector3(i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1);
            if (way == Vector3.Zero)
                continue;
            var best = mesh.Vertices[0].Position;
            float reach = Vector3.Dot(best, way);
            foreach (var vertex in mesh.Vertices)
            {
                float at = Vector3.Dot(vertex.Position, way);
                if (at > reach)
                    (best, reach) = (vertex.Position, at);
            }
            furthest.Add(best);
        }
        return [.. furthest];
    });
}
