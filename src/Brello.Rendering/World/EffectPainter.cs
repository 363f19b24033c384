using Brello.Rendering.Gpu;
using Brello.Rendering.Pictures;

namespace Brello.Rendering.World;

/// <summary>Draws the unlit things among the meshes: sprites, particles and lines.</summary>
sealed class EffectPainter(QuadBatch quads, VectorPictures pictures)
{
    const float TextureSize = 128;

    readonly List<ParticleView> particles = [];
    readonly ClearZoneSet faces = new();

    /// <param name="veils">
    /// Only the effects that hang in front of the whole view, such as rain, or only the others. Veils are drawn under the moving things,
    /// for a streak of rain over a cat makes it look like glass.
    /// </param>
    /// <param name="apart">Still things that are drawn with what moves for now.</param>
    public void Draw(DrawList list, in View view, int layerMask, DrawPass pass = DrawPass.All, bool? veils = null,
        IReadOnlySet<Component>? apart = null)
    {
        faces.Gather(view.Forward, view.Right);
        quads.Begin(view.Matrix);
        Rlgl.EnableDepthTest();
        // What lies on the ground goes first, which also keeps all the blob shadows in one batch.
        foreach (bool flat in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var (effect, layerBit) in list.Effects)
            {
                if ((layerBit & layerMask) != 0 && flat == effect is WorldSprite { LiesFlat: true } && pass.Takes(effect, apart)
                    && (veils == null || veils == IsVeil(effect, view)))
                    Draw(effect, view);
            }
        }
        quads.End();
    }

    // The camera stands among the things it shows; what hangs this far before it is before everything.
    static bool IsVeil(Component effect, in View view) =>
        effect is Particles && Vector3.Dot(effect.Node.Position - view.Center, view.Forward) < -Camera.Reach / 3;

    void Draw(Component effect, in View view)
    {
        switch (effect)
        {
            case WorldSprite sprite:
                var m = sprite.Node.WorldMatrix;
                var (right, up) = sprite.LiesFlat ? (m.X.AsVector3(), m.Z.AsVector3()) : (view.Right * m.X.Length(), view.Up * m.Y.Length());
                Quad(sprite.Sprite, m.Translation, right * sprite.Size.X, up * sprite.Size.Y, sprite.Color, sprite.Glows);
                break;

            case Particles { Sprite: VectorSprite picture } emitter:
                particles.Clear();
                emitter.Collect(particles);
                quads.BeginRun(pictures.Get(picture, TextureSize / picture.Size.X).Texture);
                foreach (var (position, size, angle, color) in particles)
                {
                    var (sin, cos) = MathF.SinCos(angle * Maths.Radians);
                    float keep = faces.Veil(position, size.X);
                    var (wide, high) = ((view.Right * cos + view.Up * sin) * size.X, (view.Up * cos - view.Right * sin) * size.Y);
                    quads.AddToRun(position - (wide + high) / 2, wide, high, color.Alpha(color.A * keep), emitter.Style.Glows);
                }
                quads.EndRun();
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
