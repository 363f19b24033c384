using Brello.Rendering.Gpu;
using Brello.Rendering.Pictures;

namespace Brello.Rendering.World;

/// <summary>Draws the unlit things among the meshes: sprites, particles and lines.</summary>
sealed class EffectPainter(QuadBatch quads, VectorPictures pictures)
{
    const float TextureSize = 128;

    readonly List<ParticleView> particles = [];

    public void Draw(DrawList list, in View view, int layerMask, DrawPass pass = DrawPass.All)
    {
        quads.Begin(view.Matrix);
        Rlgl.EnableDepthTest();
        // What lies on the ground goes first, which also keeps all the blob shadows in one batch.
        foreach (bool flat in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var (effect, layerBit) in list.Effects)
            {
                if ((layerBit & layerMask) != 0 && flat == effect is WorldSprite { LiesFlat: true } && pass.Takes(effect))
                    Draw(effect, view);
            }
        }
        quads.End();
    }

    void Draw(Component effect, in View view)
    {
        switch (effect)
        {
            case WorldSprite sprite:
                var m = sprite.Node.WorldMatrix;
                var (right, up) = sprite.LiesFlat ? (m.X.AsVector3(), m.Z.AsVector3()) : (view.Right * m.X.Length(), view.Up * m.Y.Length());
                Quad(sprite.Sprite, m.Translation, right * sprite.Size.X, up * sprite.Size.Y, sprite.Color, sprite.Glows);
                break;

            case Particles emitter:
                particles.Clear();
                emitter.Collect(particles);
                foreach (var (position, size, angle, color) in particles)
                {
                    var (sin, cos) = MathF.SinCos(angle * Maths.Radians);
                    float keep = ClearZone.Veil(position, size.X, view.Forward);
                    Quad(emitter.Sprite, position, (view.Right * cos + view.Up * sin) * size.X,
                        (view.Up * cos - view.Right * sin) * size.Y, color.Alpha(color.A * keep), emitter.Style.Glows);
                }
                break;

            case LineRenderer line:
                for (int i = 1; i < line.Points.Count; i++)
                {
                    var along = line.Points[i] - line.Points[i - 1];
                    var side = Vector3.Cross(along, view.Forward);
                    side *= line.Width / MathF.Max(side.Length(), 1e-6f);
                    quads.Draw(QuadBatch.White, line.Points[i - 1] - side / 2, along, side, QuadBatch.Whole, line.Color);
                }
                break;
        }
    }

    void Quad(Sprite sprite, Vector3 center, Vector3 across, Vector3 up, Color color, bool glows)
    {
        if (sprite is VectorSprite picture)
            quads.Draw(pictures.Get(picture, TextureSize / picture.Size.X).Texture, center - (across + up) / 2,
                across, up, QuadBatch.Whole, color, glows);
    }
}
