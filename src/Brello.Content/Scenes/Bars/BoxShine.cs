using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Bars;

/// <summary>
/// An unopened delivery box, made hard to miss: it hops and wiggles every beat, a warm halo breathes behind it,
/// a ring of light runs out over the floor, and glitter rises from it.
/// </summary>
public static class BoxShine
{
    const float Beat = 1.6f;

    public static void Add(Node box, Mesh model, float size)
    {
        box.Model("Model", model).With(new Motion((node, t) => Hop(node, t % Beat)));

        // Behind the box, and laid over the scene rather than added to it, so that it shows on a bright floor too.
        var halo = box.AddChild("Halo", new Vector3(0, 0.55f * size, 0.6f * size)).Add(new WorldSprite(Rays, new Vector2(2.4f * size)));
        halo.Node.With(new Motion((_, t) =>
        {
            float breath = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau / Beat);
            (halo.Size, halo.Color) = (new Vector2((2.4f + 0.9f * breath) * size), Yellow.Lighter(0.3f).Alpha(0.75f + 0.25f * breath));
        }));

        var ring = box.AddChild("Ring", new Vector3(0, 0.03f, 0)).Add(new WorldSprite(Sprites.Get("glow"), new Vector2(size)) { Glows = true, LiesFlat = true });
        ring.Node.With(new Motion((_, t) =>
        {
            float spread = t % Beat / Beat;
            (ring.Size, ring.Color) = (new Vector2((1 + 1.6f * spread) * size), White.Alpha(0.9f * (1 - spread)));
        }));

        box.AddChild("Glitter", Vector3.UnitY * 0.8f * size).With(new Particles(Sprites.Get("sparkle"), new()
        {
            Rate = 10,
            Life = 0.9f,
            Size = 0.45f,
            Area = new Vector3(0.6f * size),
            Velocity = new(0, 0.8f, 0),
            Colors = [Yellow, White],
        }));
    }

    /// <summary>A burst of soft rays, bright at the middle and fading out.</summary>
    static Sprite Rays => Sprites.Drawn("box rays", 128, 128,
        $"""
        <defs><radialGradient id="fade"><stop offset="0.15" stop-color="#FFF4C2"/><stop offset="1" stop-color="#FFD34D" stop-opacity="0"/></radialGradient></defs>
        <path fill="url(#fade)" d="{string.Concat(Enumerable.Range(0, 12).Select(Ray))}"/>
        <circle cx="64" cy="64" r="26" fill="url(#fade)"/>
        """);

    static string Ray(int index)
    {
        (float from, float to) = (index * 30 - 7, index * 30 + 7);
        return FormattableString.Invariant($"M64 64L{Rim(from)}L{Rim(to)}Z");

        static string Rim(float degrees) =>
            FormattableString.Invariant($"{64 + 64 * MathF.Cos(degrees * MathF.PI / 180):0.#} {64 + 64 * MathF.Sin(degrees * MathF.PI / 180):0.#}");
    }

    /// <summary>A squash, a hop with a wiggle, and a landing, then a rest until the next beat.</summary>
    static void Hop(Node node, float t)
    {
        float hop = t < 0.6f ? MathF.Sin(t / 0.6f * MathF.PI) : 0;
        float squash = t < 0.1f ? MathF.Sin(t / 0.1f * MathF.PI) : t is > 0.6f and < 0.75f ? MathF.Sin((t - 0.6f) / 0.15f * MathF.PI) : 0;
        node.LocalPosition = Vector3.UnitY * (0.35f * hop);
        node.LocalEuler = new Vector3(0, 0, 8 * hop * MathF.Sin(t * 30));
        node.LocalScale = new Vector3(1 + 0.12f * squash, 1 - 0.15f * squash, 1 + 0.12f * squash);
    }
}
