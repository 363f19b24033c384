using System.Runtime.InteropServices;

namespace Brello.Rendering.Gpu;

enum QuadStyle { Plain, Grey, Outline, ShadowBlur, Layered }

/// <summary>Unlit, textured quads with premultiplied alpha, batched until the texture or the style changes.</summary>
sealed unsafe class QuadBatch
{
    public static readonly Rect Whole = new(Vector2.Zero, Vector2.One);

    const int One = 1, OneMinusDestinationAlpha = 0x0305, Add = 0x8006, UnsignedByte = 0x1401;

    // 16-bit indices.
    const int MostInOneDraw = (ushort.MaxValue + 1) / 4;

    readonly ShaderProgram[] programs =
        [ShaderProgram.DrawingLayers(), new("Flat", "Flat", "GREY"), new("Flat", "Outline"), new("Flat", "ShadowBlur"), new("Flat", "Flat", "LAYERED")];

    // Those that read a kept picture read it wrapping round, as it lies while slid, and at rest too: the driver holds some
    // 1 MB for each program it links, whatever its size, and the wrap is a few sums a pixel.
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

    /// <summary>Where the bottom left of the target lies in <see cref="KeptDepth"/>, and its size, in its pixels: it wraps round.</summary>
    public Vector4 KeptOrigin { get; set; }

    // The program in use and what it is seen through, for the runs, which are drawn apart from the immediate batch.
    ShaderProgram? current;
    Matrix4x4 projection;

    // A run of quads of one picture, laid straight into a vertex array and drawn at once. Sent one by one, each quad costs a dozen
    // calls into the drawing layer, and rain is some two thousand quads a frame.
    RunCorner[] run = new RunCorner[4 * 1024];
    int runQuads;
    uint runTexture;
    uint runArray, runVertices, runIndices;
    int runRoom;

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct RunCorner(Vector3 Position, Vector2 Uv, uint Color);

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
        projection = viewProjection;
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
            behindKept.Set("keptOrigin", KeptOrigin);
            Raylib.BeginShaderMode(behindKept.Shader);
            current = behindKept;
            return;
        }
        current = programs[(int)style];
        Raylib.BeginShaderMode(current.Shader);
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
    /// <param name="underOrigin">Where the target's bottom left lies in the one under, as a fraction of its size: it wraps round.</param>
    public void LayUnder(Surface top, Surface? under, Vector2 underOrigin = default)
    {
        Begin(Whole);
        Rlgl.SetBlendFactors(OneMinusDestinationAlpha, One, Add);
        Rlgl.SetBlendMode(BlendMode.Custom);
        if (under != null)
        {
            var program = programs[(int)QuadStyle.Layered];
            program.Use();
            program.SetTexture("under", 1, under.Texture);
            program.Set("underOrigin", new Vector4(underOrigin, 0, 0));
            current = program;
            Raylib.BeginShaderMode(program.Shader);
        }
        else
            Use(QuadStyle.Plain);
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

    /// <summary>Begins a run of quads of one texture, in the style in use: <see cref="AddToRun"/> adds to it and
    /// <see cref="EndRun"/> draws it, in one draw, after the quads before it.</summary>
    public void BeginRun(uint texture) => (runTexture, runQuads) = (texture, 0);

    /// <summary>A parallelogram of the whole texture, from its bottom left corner and two edges, as <see cref="Draw(uint, Vector3,
    /// Vector3, Vector3, Rect, Color, bool)"/> draws one.</summary>
    public void AddToRun(Vector3 corner, Vector3 across, Vector3 up, Color color, bool glows = false)
    {
        if (4 * runQuads + 4 > run.Length)
            Array.Resize(ref run, 2 * run.Length);
        uint packed = Premultiplied(color, glows);
        int at = 4 * runQuads++;
        run[at] = new(corner, Vector2.Zero, packed);
        run[at + 1] = new(corner + across, Vector2.UnitX, packed);
        run[at + 2] = new(corner + across + up, Vector2.One, packed);
        run[at + 3] = new(corner + up, Vector2.UnitY, packed);
    }

    public void EndRun()
    {
        if (runQuads == 0 || current == null)
            return;
        Rlgl.DrawRenderBatchActive();
        quadCount += runQuads;
        if (runTexture != lastTexture)
            (textureChanges, lastTexture) = (textureChanges + 1, runTexture);
        current.Use();
        ShaderProgram.Set(current.Locate("mvp"), projection);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(runTexture);
        for (int first = 0; first < runQuads; first += MostInOneDraw)
        {
            int count = Math.Min(MostInOneDraw, runQuads - first);
            Upload(run.AsSpan(4 * first, 4 * count));
            Rlgl.DrawVertexArrayElements(0, 6 * count, null);
        }
        Rlgl.DisableVertexArray();
        runQuads = 0;
    }

    void FreeRun()
    {
        if (runArray == 0)
            return;
        Rlgl.UnloadVertexArray(runArray);
        Rlgl.UnloadVertexBuffer(runVertices);
        Rlgl.UnloadVertexBuffer(runIndices);
        (runArray, runRoom) = (0, 0);
    }

    void Upload(ReadOnlySpan<RunCorner> corners)
    {
        int quads = corners.Length / 4;
        if (quads > runRoom)
        {
            FreeRun();
            runRoom = Math.Min(MostInOneDraw, Math.Max(1024, quads * 5 / 4));
            runArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(runArray);
            runVertices = Rlgl.LoadVertexBuffer(null, 4 * runRoom * sizeof(RunCorner), true);
            Attribute(0, 3, Gl.Float, 0);
            Attribute(1, 2, Gl.Float, sizeof(Vector3));
            Attribute(3, 4, UnsignedByte, sizeof(Vector3) + sizeof(Vector2));
            // Each quad is two triangles, as the immediate batch makes them.
            var indices = new ushort[6 * runRoom];
            ReadOnlySpan<int> pattern = [0, 1, 2, 0, 2, 3];
            for (int i = 0; i < indices.Length; i++)
                indices[i] = (ushort)(4 * (i / 6) + pattern[i % 6]);
            fixed (ushort* data = indices)
                runIndices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }
        Rlgl.EnableVertexArray(runArray);
        fixed (RunCorner* data = corners)
            Rlgl.UpdateVertexBuffer(runVertices, data, corners.Length * sizeof(RunCorner), 0);
    }

    static void Attribute(uint location, int count, int type, int offset)
    {
        Rlgl.SetVertexAttribute(location, count, type, type == UnsignedByte, sizeof(RunCorner), offset);
        Rlgl.EnableVertexAttribute(location);
    }

    void Open(uint texture, Color color, bool glows)
    {
        quadCount++;
        if (texture != lastTexture)
            (textureChanges, lastTexture) = (textureChanges + 1, texture);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        uint packed = Premultiplied(color, glows);
        Rlgl.Color4ub((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
    }

    // With premultiplied blending, colour without alpha is pure addition.
    static uint Premultiplied(Color color, bool glows) =>
        new Color(color.R * color.A, color.G * color.A, color.B * color.A, glows ? 0 : color.A).Packed;

    static void Corner(Vector3 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
