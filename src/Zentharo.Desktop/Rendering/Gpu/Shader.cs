/*
 * Builds one OpenGL program from embedded source and sets its uniforms by name. The constructor
 * compiles the same text for both stages, with VERTEX defined only for the first; Use then makes
 * the program current, and the Set overloads write to it and return the shader for chaining.
 * Setting without Use would write to whichever program is current.
 */
using Uniform = Raylib_cs.ShaderUniformDataType;

namespace Zentharo.Desktop.Rendering.Gpu;

/// <summary>
/// A program compiled from one of the files in <c>Shaders/</c>, which holds both stages and is preceded by
/// <c>common.glsl</c>. Values are set on the shader that is in use.
/// </summary>
internal sealed unsafe class Shader : IDisposable
{
    private readonly uint id;
    private readonly Dictionary<string, int> locations = [];

    public Shader(string name, params string[] defines)
    {
        var source = string.Concat(defines.Select(define => $"#define {define}\n")) + Read("common") + Read(name);
        // GLSL wants #version ahead of everything else, so it is put in front last, before the
        // defines.
        using var vertex = new Raylib_cs.AnsiBuffer($"#version 330\n#define VERTEX\n{source}");
        using var fragment = new Raylib_cs.AnsiBuffer($"#version 330\n{source}");
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // On failure Raylib can hand back its default shader's id, which would otherwise draw
        // wrongly without an error.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver did not accept the shader '{name}'.");
    }

    public Shader Use()
    {
        Rlgl.EnableShader(id);
        return this;
    }

    public Shader Set(string name, int value) => Set(name, &value, Uniform.Int);

    public Shader Set(string name, float value) => Set(name, &value, Uniform.Float);

    public Shader Set(string name, Vector2 value) => Set(name, &value, Uniform.Vec2);

    public Shader Set(string name, Vector3 value) => Set(name, &value, Uniform.Vec3);

    public Shader Set(string name, Vector4 value) => Set(name, &value, Uniform.Vec4);

    /// <summary>
    /// Passes the struct's memory as it is, so Color must stay four floats in a row.
    /// </summary>
    public Shader Set(string name, Color value) => Set(name, &value, Uniform.Vec4);

    public Shader Set(string name, in Matrix4x4 value)
    {
        // Raylib's matrices take column vectors; ours take rows.
        Rlgl.SetUniformMatrix(LocationOf(name), Matrix4x4.Transpose(value));
        return this;
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(id);

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    private Shader Set(string name, void* value, Uniform type)
    {
        Rlgl.SetUniform(LocationOf(name), value, (int)type, 1);
        return this;
    }

    private int LocationOf(string name)
    {
        if (locations.TryGetValue(name, out var location))
            return location;

        using var text = new Raylib_cs.AnsiBuffer(name);
        // A name that the program lacks is cached as -1, and OpenGL ignores values set there.
        return locations[name] = Rlgl.GetLocationUniform(id, text.AsPointer());
    }
}
