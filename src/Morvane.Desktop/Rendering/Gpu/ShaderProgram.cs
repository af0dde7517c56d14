using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>
/// One of the embedded shaders, compiled with a set of switches. A file holds both stages, under the
/// switches VERTEX and FRAGMENT. Switches stand in for branches, which a software rasteriser always runs.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];
    private readonly Shader _shader;

    public ShaderProgram(string name, params string[] switches)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!
        );
        var source = string.Concat(switches.Select(option => $"#define {option}\n")) + reader.ReadToEnd();
        _shader = Raylib.LoadShaderFromMemory(
            $"#version 330\n#define VERTEX\n#define VARYING out\n{source}",
            $"#version 330\n#define FRAGMENT\n#define VARYING in\n{source}"
        );
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new DisplayException(
                $"The graphics driver rejected the {name} shader; try updating the driver."
            );
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void Set(string name, Vector4 value) =>
        Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Set(string name, Vector3 value) =>
        Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Set(string name, Vector2 value) =>
        Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec2, 1);

    /// <summary>The engine multiplies rows by matrices and the shaders multiply matrices by columns.</summary>
    public void Set(string name, Matrix4x4 value) =>
        Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void Dispose() => Raylib.UnloadShader(_shader);

    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(_shader, name);
        return location;
    }
}
