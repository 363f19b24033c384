namespace Brello.Engine.Graphics;

/// <summary>A picture. It only describes itself; the renderer makes pixels of it at the size that is needed.</summary>
public abstract class Sprite(string name, Vector2 size)
{
    public string Name => name;

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size => size;

    /// <summary>Above 0 the picture is nine-sliced: a rim this wide keeps its size while the middle stretches.</summary>
    public float Border { get; init; }
}

/// <summary>A picture drawn from SVG text whose view box is its size.</summary>
public sealed class VectorSprite(string name, Vector2 size, string svg) : Sprite(name, size)
{
    public string Svg => svg;
}

/// <summary>A square, outlined portrait of a model, framed to fit.</summary>
public sealed class ModelSprite(string name, Func<Node> model) : Sprite(name, new Vector2(256))
{
    /// <summary>Builds the model, which is never woken.</summary>
    public Func<Node> Model => model;

    /// <summary>Euler angles of the view. Models face +z, so the default looks at the front from a little above.</summary>
    public Vector3 View { get; init; } = new(28, 205, 0);

    public Color Outline { get; init; } = Color.Clear;
}

/// <summary>What a <see cref="Camera"/> sees, live, on a clear background and under studio light.</summary>
public sealed class RenderTexture(string name, Vector2 size) : Sprite(name, size)
{
    /// <summary>Its camera films it a few times and stops; the renderer then keeps the last picture as a plain one.</summary>
    public bool Still { get; init; }

    /// <summary>Set by the renderer while it keeps a still picture at the size shown, so that its camera need not film again.</summary>
    public bool Kept { get; set; }
}
