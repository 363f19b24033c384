namespace Brello.Rendering.World;

enum DrawPass { All, Still, Moving, Casters }

static class DrawPasses
{
    /// <summary>Whether the wind bends this mesh as it is drawn; then it moves, though its node stands still.</summary>
    public static bool Bends(this MeshRenderer renderer) => Wind.Strength > 0 && renderer.Mesh?.Sways != null;

    /// <summary>Whether a still thing leaves the kept scenery: while it fades, and while the wind bends it.</summary>
    public static bool GoesApart(this MeshRenderer renderer) => renderer.StandsStill && (renderer.Fade < 1 || renderer.Bends());

    /// <summary>Whether a still thing drawn with what moves keeps the light of the kept scenery it came out of: while it fades, and
    /// while it stands apart after; but not while the wind bends it, when it is lit as what moves is.</summary>
    /// <param name="apart">Still things that are drawn with what moves for now.</param>
    public static bool LitAsKept(this MeshRenderer renderer, IReadOnlySet<Component>? apart) =>
        renderer is { StandsStill: true, OnTop: false } && (renderer.Fade < 1 || apart?.Contains(renderer) == true && !renderer.Bends());

    /// <param name="apart">Still things that are drawn with what moves for now.</param>
    public static bool Takes(this DrawPass pass, Component thing, IReadOnlySet<Component>? apart = null) => pass switch
    {
        DrawPass.All => true,
        DrawPass.Casters => thing is MeshRenderer { CastsShadow: true },
        // A fading thing is drawn with what moves, over what it stands in front of: in the kept picture it would hide it. So is a
        // see-through one, which would hide what moves behind it; but nothing moves behind a coat.
        _ => (thing is MeshRenderer { StandsStill: true, Fade: >= 1 } renderer && (renderer.Tint.A >= 1 || renderer.CoatsScenery)
                && !renderer.Bends() && apart?.Contains(renderer) != true
                || thing is WorldSprite { StandsStill: true } && apart?.Contains(thing) != true)
            == (pass == DrawPass.Still),
    };
}
