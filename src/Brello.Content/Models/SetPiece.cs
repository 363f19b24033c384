using System.Collections.Concurrent;

namespace Brello.Content.Models;

/// <summary>A piece of standing scenery: one mesh, with the lamps and the footprints that were marked while it was drawn.</summary>
public sealed record SetPiece(string Name, Mesh Mesh, List<LampMark> Lamps, List<FootprintMark> Footprints)
{
    internal static readonly ConcurrentDictionary<string, SetPiece> Known = new();

    /// <summary>The piece of this name, built once for the whole process.</summary>
    public static SetPiece Shared(string name, Action<MeshBuilder> draw) => Known.GetOrAdd(name, _ =>
    {
        var builder = new MeshBuilder();
        draw(builder);
        return ModelCaches.Made(Known, name, new SetPiece(name, builder.Build(), builder.Lamps, builder.Footprints));
    });

    /// <param name="lamps">Receives the glow of each lamp, for whoever switches them.</param>
    public Node AddTo(Node parent, List<Node>? lamps = null, bool castsShadow = true)
    {
        var node = parent.AddChild(Name).With(new MeshRenderer(Mesh) { CastsShadow = castsShadow, StandsStill = true });
        foreach (var (position, yaw, size) in Footprints)
            node.AddChild("Footprint", position, yaw).Add(new NavObstacle(size));
        foreach (var lamp in Lamps)
            lamps?.Add(node.LampGlow(lamp.Position, lamp.Range, lamp.Color, lamp.Halo, lamp.Glow));
        return node;
    }
}
