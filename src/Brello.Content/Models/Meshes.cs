using System.Collections.Concurrent;

namespace Brello.Content.Models;

public static class Meshes
{
    internal static readonly ConcurrentDictionary<string, Mesh> Known = new();

    /// <summary>The mesh of this name, built once for the whole process.</summary>
    public static Mesh Shared(string name, Action<MeshBuilder> draw) => Known.GetOrAdd(name, _ => ModelCaches.Made(Known, name, MeshBuilder.Make(draw)));

    /// <summary>Adds a child that shows a mesh. Only what stands still should cast a shadow.</summary>
    public static MeshRenderer Model(this Node parent, string name, Mesh? mesh, Vec position = default, bool castsShadow = false) =>
        parent.AddChild(name, position).Add(new MeshRenderer(mesh) { CastsShadow = castsShadow });

    /// <summary>A soft round shadow on the ground, for things that move.</summary>
    public static WorldSprite BlobShadow(this Node parent, float size) => parent.AddChild("Shadow", new Vector3(0, 0.045f, 0))
        .Add(new WorldSprite(Sprites.Get("blob"), new Vector2(size)) { LiesFlat = true, Color = Palette.Shadow });

    /// <summary>How strongly a lamp's halo glows, unless it says otherwise.</summary>
    public const float HaloGlow = 0.36f;

    /// <summary>The halo around a lamp, and the pool of light under it.</summary>
    public static Node LampGlow(this Node parent, Vec position, float range = 4.5f, Color? color = null, float halo = 2.2f, float strength = HaloGlow)
    {
        var glow = parent.AddChild("Glow", position);
        var light = glow.Add(new Light(LightKind.Lamp, color ?? Palette.LampLight, 0.6f) { Range = range });
        var sprite = halo > 0
            ? glow.Add(new WorldSprite(Sprites.Get("glow"), new Vector2(halo)) { Color = (color ?? Palette.LampLight).Alpha(strength), Glows = true, StandsStill = true })
            : null;
        glow.Add(new DayLamp(light, sprite));
        return glow;
    }
}
