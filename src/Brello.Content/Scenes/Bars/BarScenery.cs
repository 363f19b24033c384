using System.Collections.Concurrent;
using Brello.Content.Models.Weather;

namespace Brello.Content.Scenes.Bars;

/// <summary>Turns a layout's props into a few large meshes, and what the wind moves into small ones that turn where they are fixed.</summary>
public static class BarScenery
{
    // Large enough to keep draw calls few, and small enough that most of what is off the screen is not drawn.
    const float ChunkSize = 9;

    static readonly ConcurrentDictionary<string, Standing> Known = new();

    /// <summary>A layout's place, in 3D.</summary>
    public static Vector3 Flat(this Vector2 place, float height = 0) => new(place.X, height, place.Y);

    public static void AddStanding(Node parent, string name, IEnumerable<PropLayout> props, List<Node>? lamps)
    {
        foreach (var chunk in props.SelectMany(Copies).GroupBy(copy => (copy.Prop.Kind.IsGround, Cell: Vector2.Round(copy.At / ChunkSize))))
        {
            var standing = Known.GetOrAdd($"{name} {chunk.Key}", key => Build(key, chunk));
            standing.Still.AddTo(parent, lamps, castsShadow: !chunk.Key.IsGround);
            foreach (var part in standing.Swinging)
                part.AddTo(parent, lamps, castsShadow: !chunk.Key.IsGround);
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

    static Standing Build(string name, IEnumerable<Copy> copies)
    {
        var still = new MeshBuilder();
        var marked = Swaying.Collect(() => Draw(still, copies));
        return new Standing(new SetPiece(name, still.Build(), still.Lamps, still.Footprints),
            [.. marked.Select((part, i) => Swinging.Of(part, $"{name} swaying {i}"))]);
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

    sealed record Standing(SetPiece Still, Swinging[] Swinging);

    /// <summary>A part that the wind moves: still where it is fixed, with its shape on a node of its own that sways.</summary>
    sealed record Swinging(SetPiece Piece, Vector3 Position, Quaternion Rotation, Vector3 Scale, Func<WindSway> Sway)
    {
        public static Swinging Of(Swaying.Part part, string name)
        {
            if (!Matrix4x4.Decompose(part.Frame, out var scale, out var rotation, out var position))
                throw new InvalidOperationException($"{name} is placed by a mirrored or skewed frame, which a swaying part cannot take.");

            var b = new MeshBuilder();
            part.Draw(b);
            return new Swinging(new SetPiece(name, b.Build(), b.Lamps, b.Footprints), position, rotation, scale, part.Sway);
        }

        public void AddTo(Node parent, List<Node>? lamps, bool castsShadow)
        {
            // Footprints stay on the fixed node, so that the ground kept clear does not sway.
            var fixedAt = parent.AddChild(Piece.Name, Position);
            fixedAt.LocalRotation = Rotation;
            fixedAt.LocalScale = Scale;
            foreach (var (position, yaw, size) in Piece.Footprints)
                fixedAt.AddChild("Footprint", position, yaw).Add(new NavObstacle(size));

            var swing = fixedAt.AddChild("Swing").With(new MeshRenderer(Piece.Mesh) { CastsShadow = castsShadow, StandsStill = true });
            swing.Add(Sway());
            foreach (var lamp in Piece.Lamps)
                lamps?.Add(swing.LampGlow(lamp.Position, lamp.Range, lamp.Color, lamp.Halo));
        }
    }
}
