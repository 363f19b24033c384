using Brello.Rendering.Gpu;

namespace Brello.Rendering.World;

/// <summary>Draws meshes under toon light, or as depth for the shadows.</summary>
sealed unsafe class MeshPainter
{
    // In the depth of clip space, which spans twice the camera's reach: fifteen world units towards the eye.
    const float OnTopShift = 0.1f;

    // The sway's clock wraps, to keep a float's precision; once in so long a swaying thing jumps a little.
    const double SwayPeriod = 3600;

    readonly GpuCache<Mesh, GpuMesh> uploaded = new(framesToKeep: 900);
    readonly Dictionary<(bool Lamps, bool PerVertex, bool Kept, bool Sway), ShaderProgram> toon = [];
    // Stands in for the sun's shadows where there are none: at night, and for portraits. Its one depth is the farthest, so it
    // shades nothing; not a power of two in size, as the shadow map is not, for which the driver builds its programs apart.
    readonly Surface unshadowed = Unshadowed();
    // Stands in for the lamps where there are none, for the programs that are built only with them.
    readonly Surface unlit = Unlit();
    readonly HashSet<(bool, bool, bool, bool)> drawn = [];
    readonly ShaderProgram depthOnly = new("Toon", "Depth");
    readonly List<(MeshRenderer Renderer, float Order)> visible = [];
    readonly MeshBatch batch = new();
    Color? lastTint;
    List<Mesh>? uploadedOnce;

    // The rasteriser bins every triangle it is sent until the target is flushed, some hundreds of bytes each: a whole scene's
    // casters or scenery at once, as the frames drawn ahead beneath a cover draw them, stood as 10-16 MB more for a frame. Sent
    // off in parts, each part's bins are freed and reused by the next. Seen frames too, the batches of what moves among them:
    // the grown bar's frames took no longer at either size, and what the C heap kept between them was less.
    const int TrianglesBetweenFlushes = 16384;
    int unflushed;

    /// <param name="height">In pixels, of the target or of the window it is shown in; it sets how fine a form each mesh takes.</param>
    /// <param name="keptDepth">Depths of a kept picture that this one is laid over, which hide what is behind them.</param>
    public void Draw(DrawList list, in View view, int layerMask, Lighting lighting, float height, DrawPass pass = DrawPass.All,
        uint keptDepth = 0)
    {
        // What moves is lit per vertex: it is mostly cats, whose fine triangles would cost a light sum for every pixel. Scenery
        // that is drawn apart only while it fades keeps the light of the kept picture it came out of.
        bool moving = pass == DrawPass.Moving, windy = Wind.Strength > 0;
        float pixelsPerUnit = height / view.Height;
        var stills = moving ? Stills.Without : Stills.With;
        // What bends is drawn apart, first, which leaves the picture as it was when both were one draw: the scenery drawn anew
        // and what moves without the lamps have no sway compiled in, since the rasteriser works out both sides of a branch.
        if (windy && pass != DrawPass.Still && Gather(list, view, layerMask, pass, stills, bends: true))
            Draw(Lit(lighting, view, perVertex: moving, keptDepth, sway: true), view, pass, pixelsPerUnit, bends: true);
        bool? bends = windy ? false : null;
        Gather(list, view, layerMask, pass, stills, bends);
        Draw(Lit(lighting, view, perVertex: moving, keptDepth, sway: false), view, pass, pixelsPerUnit, bends);
        if (moving && Gather(list, view, layerMask, pass, Stills.Only))
            Draw(Lit(lighting, view, perVertex: false, keptDepth, sway: windy), view, pass, pixelsPerUnit);
    }

    /// <summary>Whether a program of the toon light has been drawn with, and so built by the driver.</summary>
    public bool HasDrawn(bool lamps, bool perVertex, bool kept, bool sway) =>
        drawn.Contains((WithLamps(lamps, perVertex, kept, sway), perVertex, kept, sway));

    /// <summary>
    /// Whether a program has the lamps compiled in. The driver holds memory for each program it builds, so only those that draw
    /// the most have a form without them as well: the scenery and what moves. What bends in the wind and what fades apart from
    /// the kept scenery are few, and under a map of no lamps, with nought to add, they come out as without.
    /// </summary>
    static bool WithLamps(bool lamps, bool perVertex, bool kept, bool sway) => lamps || sway || (kept && !perVertex);

    /// <summary>
    /// Whether a program reads the kept depths. What is lit per vertex always does, lifting them out of the way where nothing is
    /// kept, since the driver holds some 1 MB for each program it links and its pixels are few, and so does what bends; what is
    /// lit per pixel where nothing is kept and nothing bends is the scenery drawn anew, every pixel of the picture, and has a
    /// form without.
    /// </summary>
    static bool ReadsKept(bool perVertex, bool kept, bool sway) => kept || perVertex || sway;

    /// <summary>
    /// Whether a program has the sway compiled in, for the driver holds memory for each program it links. What is lit per pixel
    /// and fades apart from the kept scenery is few, as is what bends, so the two share one program that reads the kept depths
    /// and bends what has an arm; and what moves under the lamps shares one with what bends among it, which costs the corners
    /// of the cats some sums but no pixel anything. Without an arm or a wind nothing bends.
    /// </summary>
    static bool Sways(bool lamps, bool perVertex, bool kept, bool sway) => sway || (kept && !perVertex) || (perVertex && lamps);

    /// <summary>Which of the still things that fade apart from the kept scenery a draw takes.</summary>
    enum Stills { With, Without, Only }

    /// <summary>Still things drawn apart from the kept scenery although they no longer fade, until the scenery is next drawn anew.</summary>
    public IReadOnlySet<Component>? Apart { get; set; }

    /// <summary>Whether a mesh's form that is not made yet is waited for; otherwise it is made on another thread, and the usual
    /// form stands in meanwhile.</summary>
    public bool WaitsForForms { get; set; } = true;

    /// <summary>Only what reaches into this part of the view is drawn, if given, from its bottom left at (-1, -1) to its top
    /// right at (1, 1): for a part of a picture that is drawn again alone.</summary>
    public Rect? Within { get; set; }

    /// <summary>Where the bottom left of the target lies in the kept depths that hide what is drawn, and their size, in their
    /// pixels: they wrap round.</summary>
    public Vector4 KeptOrigin { get; set; }

    /// <summary>Whether a form stood in for another since this was last cleared.</summary>
    public bool StoodIn { get; set; }

    bool IsFadingStill(MeshRenderer renderer) => renderer.LitAsKept(Apart);

    ShaderProgram Lit(Lighting lighting, in View view, bool perVertex, uint keptDepth, bool sway)
    {
        bool lamps = WithLamps(lighting.Lamps != null, perVertex, keptDepth != 0, sway);
        var program = Toon(lamps, perVertex, keptDepth != 0, sway);
        if (visible.Count > 0)
        {
            drawn.Add((lamps, perVertex, keptDepth != 0, sway));
            WorldCounts.Program(lamps, perVertex, keptDepth != 0, sway, lighting.Lamps == null && lamps);
        }
        Use(program);
        if (ReadsKept(perVertex, keptDepth != 0, sway))
        {
            // Where nothing is kept the slack lets everything through, whatever the stand-in holds.
            program.SetTexture("keptDepth", 3, keptDepth != 0 ? keptDepth : unshadowed.Texture);
            program.Set("keptOrigin", KeptOrigin);
            program.Set("keptSlack", keptDepth != 0 ? 0f : 2f);
        }
        program.Set("toSun", lighting.ToSun);
        program.Set("toEye", -view.Forward);
        program.Set("ambient", lighting.Ambient);
        program.Set("sunColor", lighting.SunColor);
        program.Set("sunProjection", lighting.SunProjection);
        program.SetTexture("shadowMap", 1, (lighting.Shadows ?? unshadowed).Texture);
        if (lighting.Lamps != null)
        {
            program.SetTexture("lampMap", 2, lighting.Lamps.Texture);
            program.Set("lampArea", new Vector4(lighting.LampArea.Center, 1 / lighting.LampArea.Width, 1 / lighting.LampArea.Height));
        }
        else if (lamps)
        {
            program.SetTexture("lampMap", 2, unlit.Texture);
            program.Set("lampArea", new Vector4(0, 0, 1, 1));
        }
        return program;
    }

    /// <summary>
    /// Draws a few of the solid things in view with one program of the toon light, whatever pass each belongs to, as a frame
    /// would draw them: the driver builds a program at its first draws, so this builds it before a frame needs it.
    /// </summary>
    /// <returns>Whether there was anything to draw with it: only what can bend is drawn with the sway, in the wind or not.</returns>
    public bool DrawAhead(DrawList list, in View view, int layerMask, Lighting lighting, float height, bool perVertex, uint keptDepth,
        bool sway)
    {
        const int Few = 8;
        visible.Clear();
        foreach (var (renderer, layerBit) in list.Meshes)
        {
            if (visible.Count < Few && (layerBit & layerMask) != 0 && renderer.Mesh!.Sways != null == sway
                && renderer is { Fade: >= 1, OnTop: false } && view.Sees(renderer.Mesh, renderer.Node.WorldMatrix, out _))
                visible.Add((renderer, 0));
        }
        if (visible.Count == 0)
            return false;
        var pass = perVertex || keptDepth != 0 ? DrawPass.Moving : DrawPass.Still;
        Draw(Lit(lighting, view, perVertex, keptDepth, sway), view, pass, height / view.Height, sway ? true : null);
        return true;
    }

    public void DrawCasters(DrawList list, in View view, int layerMask)
    {
        Gather(list, view, layerMask, DrawPass.Casters, Stills.With);
        Use(depthOnly);
        Draw(depthOnly, view, DrawPass.Casters, pixelsPerUnit: 0);
    }

    public void EndFrame() => uploaded.EndFrame();

    /// <summary>Draws everything, then frees the meshes that it had to upload: a portrait's model is built for it alone, and kept
    /// on the card it would hold memory for nothing.</summary>
    public void DrawOnce(DrawList list, in View view, Lighting lighting, float height)
    {
        uploadedOnce = [];
        Draw(list, view, ~0, lighting, height);
        uploadedOnce.ForEach(uploaded.Remove);
        uploadedOnce = null;
    }

    void FlushAfter(int triangles)
    {
        if ((unflushed += triangles) < TrianglesBetweenFlushes)
            return;
        unflushed = 0;
        Gl.Flush();
    }

    // Changing the blend mode unbinds the shader, so it goes first.
    static void Use(ShaderProgram program)
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        program.Use();
    }

    ShaderProgram Toon(bool lamps, bool perVertex, bool kept, bool sway)
    {
        (kept, sway) = (ReadsKept(perVertex, kept, sway), Sways(lamps, perVertex, kept, sway));
        var key = (lamps, perVertex, kept, sway);
        if (!toon.TryGetValue(key, out var program))
        {
            toon[key] = program = new ShaderProgram("Toon", "Toon", lamps ? "LAMPS" : "NO_LAMPS", perVertex ? "PER_VERTEX" : "PER_PIXEL",
                kept ? "KEPT_DEPTH" : "FRESH_DEPTH", sway ? "SWAY" : "STILL_AIR");
        }
        return program;
    }

    // A power of two in size, as the lamps' own map is.
    static Surface Unlit()
    {
        var surface = new Surface(4 * (LightMaps.Storeys + 1), 4, format: PixelFormat.UncompressedR16G16B16A16, kind: "no lamps");
        surface.Begin(default);
        Rlgl.DisableFramebuffer();
        return surface;
    }

    static Surface Unshadowed()
    {
        var surface = Surface.TwoShorts(3, 3);
        surface.Begin(Color.White);
        Rlgl.DisableFramebuffer();
        return surface;
    }

    /// <summary>Finds what a draw takes, in the order it is drawn.</summary>
    /// <param name="bends">Only what the wind bends, or only what it does not; either, if not given.</param>
    /// <returns>Whether it found anything.</returns>
    bool Gather(DrawList list, in View view, int layerMask, DrawPass pass, Stills stills, bool? bends = null)
    {
        // Solid things go first and ground-sized ones last among them, so that hidden pixels are not shaded; see-through things follow, far to near.
        visible.Clear();
        foreach (var (renderer, layerBit) in list.Meshes)
        {
            if (stills != Stills.With && IsFadingStill(renderer) != (stills == Stills.Only) || bends != null && renderer.Bends() != bends)
                continue;
            if ((layerBit & layerMask) != 0 && pass.Takes(renderer, Apart) && view.Sees(renderer.Mesh!, renderer.Node.WorldMatrix, out float depth, Within))
                visible.Add((renderer, renderer.Tint.A < 1 ? 1e4f - depth : depth + (renderer.Mesh!.Max - renderer.Mesh.Min).Length() / 100));
        }
        visible.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return visible.Count > 0;
    }

    /// <summary>Draws what <see cref="Gather"/> found.</summary>
    void Draw(ShaderProgram program, in View view, DrawPass pass, float pixelsPerUnit, bool? bends = null)
    {
        bool shading = pass != DrawPass.Casters;

        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        program.Set("viewProjection", view.Matrix);
        // Shadows are cast at rest, so that the wind does not redraw them.
        program.Set("wind", new Vector4(Wind.Axis, shading ? Wind.Strength : 0));
        program.Set("seconds", (float)(Time.Elapsed % SwayPeriod));
        var unbent = Vector4.Zero;
        Rlgl.SetVertexAttributeDefault((int)GpuMesh.SwayArm, &unbent, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.SetVertexAttributeDefault((int)GpuMesh.SwayHinge, &unbent, (int)ShaderAttributeDataType.Vec4, 4);
        int model = program.Locate("model"), tint = program.Locate("tint");
        lastTint = null;
        // What moves is drawn together; what bends needs its own space for the sway.
        bool together = pass == DrawPass.Moving && bends != true;
        var forward = view.Forward;
        foreach (var (renderer, _) in visible)
        {
            if (shading && (renderer.Fade < 1 || renderer.OnTop))
                continue;
            var mesh = renderer.Mesh!.For(pixelsPerUnit);
            if (together && MeshBatch.Takes(mesh, renderer.Tint))
            {
                if (!batch.HasRoomFor(mesh))
                    DrawTogether();
                batch.Add(mesh, renderer.Node.WorldMatrix, renderer.Tint);
            }
            else
            {
                DrawTogether();
                DrawOne(renderer, renderer.Tint);
            }
        }
        DrawTogether();

        if (shading)
        {
            // A fading thing lays down its depth first, so that only its nearest surface is blended over what it stood in front of.
            Rlgl.EnableDepthMask();
            Rlgl.DisableColorBlend();
            Rlgl.ColorMask(false, false, false, false);
            DrawFading(colour: false);
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            DrawFading(colour: true);
            Rlgl.EnableDepthMask();
            Rlgl.DisableColorBlend();

            // Seen without perspective, a shift towards the eye changes nothing on the screen but what hides what.
            program.Set("viewProjection", view.Matrix * Matrix4x4.CreateTranslation(0, 0, -OnTopShift));
            foreach (var (renderer, _) in visible)
            {
                if (renderer.OnTop)
                    DrawOne(renderer, renderer.Tint);
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        visible.Clear();

        void DrawOne(MeshRenderer renderer, Color color)
        {
            if (color != lastTint)
                ShaderProgram.Set(tint, new Vector4(color.Rgb, (lastTint = color).Value.A));
            if (color.A < 1 && shading && renderer.Fade >= 1)
            {
                Rlgl.EnableColorBlend();
                Rlgl.DisableDepthMask();
            }
            ShaderProgram.Set(model, renderer.Node.WorldMatrix);
            var mesh = renderer.Mesh!;
            if (WaitsForForms || mesh.HasFormFor(pixelsPerUnit))
                mesh = mesh.For(pixelsPerUnit);
            else
            {
                mesh.MakeFormFor(pixelsPerUnit);
                StoodIn = true;
            }
            if (uploaded.Find(mesh) is not { } gpu)
            {
                gpu = uploaded.Add(mesh, new GpuMesh(mesh));
                uploadedOnce?.Add(mesh);
            }
            gpu.Draw();
            WorldCounts.Draw(together: false, mesh.Vertices.Length, mesh.Indices.Length / 3);
            FlushAfter(mesh.Indices.Length / 3);
        }

        void DrawTogether()
        {
            if (batch.IsEmpty)
                return;
            if (lastTint != Color.White)
                ShaderProgram.Set(tint, new Vector4(Color.White.Rgb, (lastTint = Color.White).Value.A));
            ShaderProgram.Set(model, Matrix4x4.Identity);
            var (corners, triangles) = batch.Draw(forward);
            WorldCounts.Draw(together: true, corners, triangles);
            FlushAfter(triangles);
        }

        void DrawFading(bool colour)
        {
            foreach (var (renderer, _) in visible)
            {
                if (renderer.Fade < 1 && !renderer.OnTop)
                    DrawOne(renderer, colour ? renderer.Tint.Alpha(renderer.Tint.A * renderer.Fade) : renderer.Tint);
            }
        }
    }
}
