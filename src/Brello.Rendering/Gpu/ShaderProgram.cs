using System.Text.RegularExpressions;

namespace Brello.Rendering.Gpu;

/// <summary>A program built from the embedded shader files.</summary>
sealed unsafe partial class ShaderProgram
{
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string vertex, string fragment, params string[] defines)
    {
        string header = "#version 330\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Shader = Raylib.LoadShaderFromMemory(Source(vertex + ".vert").Replace("#version 330\n", header),
            Source(fragment + ".frag").Replace("#version 330\n", header));
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver cannot build the shader {fragment}.");
    }

    ShaderProgram(Shader shader) => Shader = shader;

    /// <summary>
    /// The drawing layer's own program, which it links whatever else is used: a picture tinted by its corners' colours, as the
    /// plain flat one is, times a colour that is left white. The driver holds some 1 MB for each program it links.
    /// </summary>
    public static ShaderProgram DrawingLayers()
    {
        var program = new ShaderProgram(new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() });
        program.Use();
        program.Set("colDiffuse", Vector4.One);
        Rlgl.DisableShader();
        return program;
    }

    public Shader Shader { get; }

    public void Use() => Rlgl.EnableShader(Shader.Id);

    public int Locate(string name)
    {
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = Raylib.GetShaderLocation(Shader, name);
        return location;
    }

    public void Set(string name, in Matrix4x4 value) => Set(Locate(name), value);

    public void Set(string name, float value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector3 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Set(string name, Vector4 value) => Set(Locate(name), value);

    public void SetTexture(string name, int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(Locate(name), &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    public static void Set(int location, in Matrix4x4 value) => Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));

    public static void Set(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    // A line #include "NAME" stands for that file, so that the two halves of a program can share code.
    static string Source(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"There is no shader file {name}."));
        return Include().Replace(reader.ReadToEnd(), line => Source(line.Groups[1].Value));
    }

    [GeneratedRegex("^#include \"([^\"]+)\"$", RegexOptions.Multiline)]
    private static partial Regex Include();
}
