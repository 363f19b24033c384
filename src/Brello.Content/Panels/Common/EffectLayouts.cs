/*
 * Builds the effect layer that plays among the panels. Pools adds a CanvasPooling to the panels
 * node with one full-size container for each of the three effects and one factory for each, so
 * labels, bursts and sparkles are made when the pool calls for them. The two particle factories
 * share Emitter and differ in sprite and ParticleStyle.
 */
namespace Brello.Content.Panels.Common;

/// <summary>The flying labels, currency bursts and sparkles.</summary>
public static class EffectLayouts
{
    static readonly ParticleStyle Burst = new()
    {
        Burst = 14,
        Life = 1.1f,
        Size = 76,
        Growth = 0.7f,
        Area = new(24, 24, 0),
        Velocity = new(0, 140, 0),
        Spread = new(850, 750, 0),
        Drag = 5,
        Spin = 120,
    };

    static readonly ParticleStyle Sparkle = new()
    {
        Burst = 9,
        Life = 0.6f,
        Size = 42,
        Growth = 0.4f,
        Spread = new(330, 330, 0),
        Drag = 4,
        Spin = 240,
        Colors = [Color.White, Theme.Yellow, Theme.Yellow.Lighter(0.5f)],
    };

    /// <summary>The layers are siblings of the panels, so that an effect can go over or under them.</summary>
    public static CanvasPooling Pools(Node panels) => panels.Add(new CanvasPooling
    {
        valueChangeMove = FlyingLabel,
        valueChangeMoveParent = panels.Box("Flying labels").Fill(),
        valueEffect = () => Emitter("Burst", "coin", Burst),
        coinEffectParent = panels.Box("Bursts").Fill(),
        processEffect = () => Emitter("Sparkle", "sparkle", Sparkle),
        processEffectParent = panels.Box("Sparkles").Fill(),
    });

    /// <summary>
    /// The wrapping node ignores layout, so an emitter put under a stack or grid takes no cell and
    /// shifts no neighbour.
    /// </summary>
    static Particles Emitter(string name, string sprite, ParticleStyle style) =>
        new RectNode(name) { IgnoresLayout = true }.Add(new Particles(Sprites.Get(sprite), style) { HideWhenDone = true });

    public static UIValueChangeMove FlyingLabel()
    {
        var root = Kit.Loose("Flying label", 0, 0);
        var mover = root.Box("Mover");
        var icon = mover.Icon(null, 84);
        // The 300-wide text is centred at 200, so its left edge falls at 50, just clear of the
        // icon, which reaches 42.
        var count = mover.Caption("", 300, 70, 54).Aligned(TextAlign.Left).At(200, 0);
        return root.Add(new UIValueChangeMove
        {
            spriteValues = [.. Counters.Currencies.Select(currency => new SpriteFollowValue(currency, Counters.IconOf(currency)))],
            trsMove = mover,
            imgIcon = icon,
            txtCount = count,
            textCountCanvas = count.Node.Add(new CanvasGroup { Alpha = 0 }),
        });
    }
}
