namespace Brello.Rendering.World;

enum DrawPass { All, Still, Moving, Casters }

static class DrawPasses
{
    public static bool Takes(this DrawPass pass, Component thing) => pass switch
    {
        DrawPass.All => true,
        DrawPass.Casters => thing is MeshRenderer { CastsShadow: true },
        _ => thing is MeshRenderer { StandsStill: true, Tint.A: >= 1 } or WorldSprite { StandsStill: true } == (pass == DrawPass.Still),
    };
}
