using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Skyward.Desktop.Rendering;

/// <summary>A compiled shader with its uniform locations looked up once. A shader that fails to compile falls
/// back to Raylib's plain one, so the picture gets flatter instead of the game stopping.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new();

    public ShaderProgram(string name, string vertex, string fragment)
    {
        var compiled = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (compiled.Id == 0 || compiled.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning($"The {name} shader did not compile on this GL driver; drawing without it");
            compiled = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        shader = compiled;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public Shader shader { get; }

    /// <summary>A Raylib material drawing with this shader; its diffuse map is the texture of the next draw.</summary>
    public Material material;

    public void SetTexture(Texture2D texture) => material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    /// <summary>Its draws sample the textures bound to the units (array textures), not the material's diffuse map.</summary>
    public void UseBoundTextures() => SetTexture(default);

    public void Set(string name, float value) => Raylib.SetShaderValue(shader, Location(name), value, ShaderUniformDataType.Float);

    public void Set(string name, Vector3 value) => Raylib.SetShaderValue(shader, Location(name), value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Raylib.SetShaderValue(shader, Location(name), value, ShaderUniformDataType.Vec4);

    public void Set(string name, Engine.Maths.Color value) => Set(name, new Vector3(value.r, value.g, value.b));

    /// <summary>Takes a System.Numerics matrix (row vectors); GLSL multiplies column vectors, hence the transpose.</summary>
    public void Set(string name, Matrix4x4 value) => Raylib.SetShaderValueMatrix(shader, Location(name), Matrix4x4.Transpose(value));

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var loc))
        {
            loc = Raylib.GetShaderLocation(shader, name);
            _locations[name] = loc;
        }
        return loc;
    }

    public void Dispose()
    {
        // the material would free the shader and the default texture with it; only the shader is ours
        if (shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        Raylib.MemFree(material.Maps);
    }
}
