using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Bars;

public static class BarEffects
{
    /// <summary>A ring of smoke and confetti, each time the node is switched on.</summary>
    public static Node Poof(Node parent, float size)
    {
        var poof = parent.AddChild("Smoke", new Vector3(0, 0.4f, 0)).Hidden();
        poof.Add(new Particles(Sprites.Get("puff"), new()
        {
            Burst = 10,
            Life = 0.8f,
            Size = 0.8f * size,
            Growth = 1.6f,
            Spread = new Vector3(3, 1.5f, 3) * size,
            Drag = 4,
        }));
        poof.Add(new Particles(Sprites.Get("confetti"), new()
        {
            Burst = 18,
            Life = 1.3f,
            Size = 0.24f,
            Velocity = new(0, 6, 0),
            Spread = new(3, 2, 3),
            Gravity = new(0, -5, 0),
            Drag = 2,
            Spin = 500,
            Colors = [Red, Yellow, Teal, Pink, Blue],
        }));
        return poof;
    }

    public static Node Glitter(Node parent, float height, float reach) =>
        parent.AddChild("Glitter", Vector3.UnitY * height).With(new Particles(Sprites.Get("sparkle"), new()
        {
            Rate = 6,
            Life = 0.8f,
            Size = 0.4f,
            Area = new Vector3(reach),
            Velocity = new(0, 0.5f, 0),
            Colors = [Yellow, White],
        }));

    // Over the head of a cat that sits, so that what floats up from there never goes off on a face.
    const float OverHead = 2.8f;

    /// <summary>A few pictures that float up once, each time the node is switched on, from where they cover no face.</summary>
    public static Particles Floating(Node parent, string icon, float height = OverHead, int count = 3) =>
        parent.AddChild(icon, Vector3.UnitY * height).Hidden().With(new EmoteSpot()).Add(new Particles(Sprites.Get(icon), new()
        {
            Burst = count,
            Life = 1.2f,
            Size = 0.45f,
            Velocity = new(0, 1.6f, 0),
            // A tight cluster reads as this cat's, and finds room over a crowd.
            Spread = new(0.8f, 0.4f, 0.3f),
            Drag = 1.5f,
        }));
}
