using System.Collections.Concurrent;
using Brello.Content.Models.Weather;

namespace Brello.Content.Scenes.Bars;

/// <summary>Turns a layout's props into a few large meshes, with what the wind moves in meshes of their own.</summary>
public static class BarScenery
{
    // Large enough to keep draw calls few, and small enough that most of what is off the screen is not drawn.
    const float ChunkSize = 9;

    internal static readonly ConcurrentDictionary<string, (SetPiece Still, SetPiece? Swaying)> Known = new();

    /// <summary>Drops what was made for a scene and its floors, so that it is made again if the scene comes back.</summary>
    public static void Forget(string scene)
    {
        foreach (var key in Known.Keys)
        {
            if (key.StartsWith(scene + " ", StringComparison.Ordinal) || key.StartsWith(scene + "/", StringComparison.Ordinal))
                Known.TryRemove(key, out _);
        }
    }

    /// <summary>A layout's place, in 3D.</summary>
    public static Vector3 Flat(this Vector2 place, float height = 0) => new(place.X, height, place.Y);

    /// <param name="fading">Gets what stands alone so as to fade before a face; without it, everything is merged.</param>
    public static void AddStanding(Node parent, string name, IEnumerable<PropLayout> props, List<Node>? lamps, List<Node>? fading = null)
    {
        foreach (var (still, swaying, fades, isGround) in Pieces(name, props, apart: fading != null))
        {
            if (fades)
            {
                fading!.Add(still.AddTo(parent, lamps));
                if (swaying?.AddTo(parent, lamps) is { } moving)
                    fading.Add(moving);
                continue;
            }
            still.AddTo(parent, lamps, castsShadow: !isGround);
            swaying?.AddTo(parent, lamps, castsShadow: !isGround);
        }
        if (parent.Get<BarWind>() == null)
            parent.Add(new BarWind());
    }

    /// <summary>Makes the meshes that <see cref="AddStanding"/> will place, and keeps them for it; pure data, so any thread may.</summary>
    public static List<Mesh> Prepare(string name, IEnumerable<PropLayout> props, bool apart) =>
    [
        .. Pieces(name, props, apart).SelectMany(piece => piece.Swaying is { } swaying ? new[] { piece.Still, swaying } : [piece.Still])
            .Select(piece => piece.Mesh),
    ];

    static IEnumerable<(SetPiece Still, SetPiece? Swaying, bool Fades, bool IsGround)> Pieces(string name, IEnumerable<PropLayout> props, bool apart)
    {
        var copies = props.SelectMany(Copies).ToLookup(copy => apart && copy.Prop.Fades);
        foreach (var copy in copies[true])
        {
            var (still, swaying) = Known.GetOrAdd($"{name} {copy.Prop.Kind.Name} {copy.At}", key => ModelCaches.Made(Known, key, Build(key, [copy])));
            yield return (still, swaying, true, false);
        }
        foreach (var chunk in copies[false].GroupBy(copy => (copy.Prop.Kind.IsGround, Cell: Vector2.Round(copy.At / ChunkSize))))
        {
            var (still, swaying) = Known.GetOrAdd($"{name} {chunk.Key}", key => ModelCaches.Made(Known, key, Build(key, chunk)));
            yield return (still, swaying, false, chunk.Key.IsGround);
        }
    }

    /// <summary>Halos that are never switched off, so that neon glows by day as well as by night.</summary>
    public static void AddGlows(Node parent, IEnumerable<GlowLayout> glows)
    {
        foreach (var glow in glows)
        {
            parent.AddChild("Neon glow", glow.At).Add(new WorldSprite(Sprites.Get("glow"), new Vector2(glow.Size))
            {
                Color = (glow.Color ?? Palette.Pink).Alpha(0.85f),
                Glows = true,
                StandsStill = true,
            });
        }
    }

    static IEnumerable<Copy> Copies(PropLayout prop, int entry)
    {
        var dice = new Rng(entry);
        return prop.At
            .SelectMany(at => Enumerable.Range(0, Math.Max(1, prop.Scatter)).Select(_ => at + dice.InBox(prop.Area.Flat() / 2).XZ()))
            .Select((at, i) => new Copy(prop, at, entry + i));
    }

    // What sways is drawn apart, so that the rest stays in the kept picture while the wind blows. It keeps its shadow at rest.
    static (SetPiece Still, SetPiece? Swaying) Build(string name, IEnumerable<Copy> copies)
    {
        var b = new MeshBuilder();
        Draw(b, copies);
        var (still, swaying) = b.BuildApart();
        return (new SetPiece(name, still, b.Lamps, b.Footprints), swaying is null ? null : new SetPiece($"{name} swaying", swaying, [], []));
    }

    static void Draw(MeshBuilder b, IEnumerable<Copy> copies)
    {
        foreach (var (prop, at, seed) in copies)
        {
            using var _ = b.At(at.Flat(prop.Height), (0, 180 + prop.Yaw, 0));
            prop.Kind.Draw(b, new PropStyle(prop.Color, prop.Size, seed));
        }
    }

    readonly record struct Copy(PropLayout Prop, Vector2 At, int Seed);
}
