namespace Brello.Content.Models;

public readonly record struct LampMark(Vector3 Position, Color Color, float Range, float Halo, float Glow);

public readonly record struct FootprintMark(Vector3 Position, float Yaw, Vector2 Size);

// What a model says about itself besides its shape. A SetPiece turns these into lights and obstacles.
public sealed partial class MeshBuilder
{
    public List<LampMark> Lamps { get; } = [];
    public List<FootprintMark> Footprints { get; } = [];

    public void Lamp(Vec position, double range = 4.5, Color? color = null, double halo = 2.2, double glow = Meshes.HaloGlow) =>
        Lamps.Add(new LampMark(Vector3.Transform(position, pen.Matrix), color ?? Palette.LampLight, (float)range, (float)halo, (float)glow));

    /// <summary>The ground around the pen's origin that nobody may walk through.</summary>
    public void Footprint(double width, double depth)
    {
        Vector3 across = Vector3.TransformNormal(Vector3.UnitX, pen.Matrix), along = Vector3.TransformNormal(Vector3.UnitZ, pen.Matrix);
        var size = new Vector2((float)width * across.Length(), (float)depth * along.Length());
        Footprints.Add(new FootprintMark(pen.Matrix.Translation, MathF.Atan2(along.X, along.Z) / Maths.Radians, size));
    }
}
