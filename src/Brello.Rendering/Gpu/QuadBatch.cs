namespace Brello.Rendering.Gpu;

enum QuadStyle { Plain, Grey, Outline, ShadowBlur, Layered }

/// <summary>Unlit, textured quads with premultiplied alpha, batched until the texture or the style changes.</summary>
sealed class QuadBatch
{
    public static readonly Rect Whole = new(Vector2.Zero, Vector2.One);

    const int One = 1, OneMinusDestinationAlpha = 0x0305, Add = 0x8006;

    readonly ShaderProgram[] programs =
        [new("Flat", "Flat"), new("Flat", "Flat", "GREY"), new("Flat", "Outline"), new("Flat", "ShadowBlur"), new("Flat", "Flat", "LAYERED")];

    readonly ShaderProgram behindKept = new("Flat", "Flat", "KEPT_DEPTH");

    public static uint White => Rlgl.GetTextureIdDefault();

    // What was drawn since the counts were last taken, for the bench's report.
    int quadCount, textureChanges;
    uint lastTexture;

    /// <summary>Quads drawn, and how often the texture changed between them, since the last call.</summary>
    public (int Quads, int TextureChanges) TakeCounts()
    {
        var counts = (quadCount, textureChanges);
        (quadCount, textureChanges, lastTexture) = (0, 0, 0);
        return counts;
    }

    /// <summary>While set, plain quads are hidden by these depths as well as by the target's own.</summary>
    public uint KeptDepth { get; set; }

    /// <summary>Starts drawing flat, with the given area filling the viewport.</summary>
    public void Begin(Rect area, bool blend = true)
    {
        Begin(Matrix4x4.CreateOrthographicOffCenter(area.Min.X, area.Max.X, area.Min.Y, area.Max.Y, -1, 1));
        Rlgl.DisableDepthTest();
        if (!blend)
            Rlgl.DisableColorBlend();
    }

    /// <summary>Starts drawing among 3D things, hidden by them but hiding nothing.</summary>
    public void Begin(in Matrix4x4 viewProjection)
    {
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Use(QuadStyle.Plain);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Use(QuadStyle style)
    {
        if (style == QuadStyle.Plain && KeptDepth != 0)
        {
            Rlgl.DrawRenderBatchActive();
            behindKept.Use();
            behindKept.SetTexture("keptDepth", 3, KeptDepth);
            Raylib.BeginShaderMode(behindKept.Shader);
            return;
        }
        Raylib.BeginShaderMode(programs[(int)style].Shader);
    }

    /// <summary>Draws pictures over an outline this wide, as a fraction of each quad, in the colour of the quad.</summary>
    public void UseOutline(float width)
    {
        var program = programs[(int)QuadStyle.Outline];
        program.Use();
        program.Set("width", width);
        Use(QuadStyle.Outline);
    }

    /// <summary>Covers the whole target with a texture.</summary>
    public void Copy(Surface source, QuadStyle style = QuadStyle.Plain)
    {
        Begin(Whole, blend: false);
        Use(style);
        Draw(source.Texture, Whole, Whole, Matrix3x2.Identity, Color.White);
        End();
    }

    /// <summary>
    /// Lays a picture under what the whole target already shows, as far as that lets it through; and under the picture, if
    /// given, another that its see-through parts show.
    /// </summary>
    public void LayUnder(Surface top, Surface? under)
    {
        Begin(Whole);
        Rlgl.SetBlendFactors(OneMinusDestinationAlpha, One, Add);
        Rlgl.SetBlendMode(BlendMode.Custom);
        if (under != null)
        {
            var program = programs[(int)QuadStyle.Layered];
            program.Use();
            program.SetTexture("under", 1, under.Texture);
        }
        Use(under != null ? QuadStyle.Layered : QuadStyle.Plain);
        Draw(top.Texture, Whole, Whole, Matrix3x2.Identity, Color.White);
        End();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public void Draw(uint texture, Rect area, Rect uv, in Matrix3x2 m, Color color, bool glows = false)
    {
        var corner = Vector2.Transform(area.Min, m).WithZ();
        Draw(texture, corner, new Vector3(m.M11, m.M12, 0) * area.Width, new Vector3(m.M21, m.M22, 0) * area.Height, uv, color, glows);
    }

    /// <summary>A parallelogram from its bottom left corner and two edges.</summary>
    public void Draw(uint texture, Vector3 corner, Vector3 across, Vector3 up, Rect uv, Color color, bool glows = false)
    {
        Open(texture, color, glows);
        Corner(corner, uv.Min);
        Corner(corner + across, new Vector2(uv.Max.X, uv.Min.Y));
        Corner(corner + across + up, uv.Max);
        Corner(corner + up, new Vector2(uv.Min.X, uv.Max.Y));
        Rlgl.End();
    }

    /// <summary>A triangle of a textured rectangle, with its corners given as fractions of that rectangle.</summary>
    /// <param name="uv">Where the rectangle's picture lies in the texture.</param>
    public void DrawPart(uint texture, Rect uv, Rect area, in Matrix3x2 m, Color color, Vector2 a, Vector2 b, Vector2 c)
    {
        Open(texture, color, glows: false);
        foreach (var at in (ReadOnlySpan<Vector2>)[a, b, c, c])
            Corner(Vector2.Transform(area.Min + area.Size * at, m).WithZ(), uv.Min + uv.Size * at);
        Rlgl.End();
    }

    void Open(uint texture, Color color, bool glows)
    {
        quadCount++;
        if (texture != lastTexture)
            (textureChanges, lastTexture) = (textureChanges + 1, texture);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        // With premultiplied blending, colour without alpha is pure addition.
        uint packed = new Color(color.R * color.A, color.G * color.A, color.B * color.A, glows ? 0 : color.A).Packed;
        Rlgl.Color4ub((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
    }

    static void Corner(Vector3 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
