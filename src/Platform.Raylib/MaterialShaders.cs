/*
 * Compiles fragment shaders by name when first asked for and keeps them until Dispose. Callers get
 * a shader from Get and, for the fill effect, pass it to SetFill to set its colour and strength.
 * Compiling and unloading both need the window's GL context to be open.
 */
using System.Numerics;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The shaders behind the engine's materials, looked up by name and compiled on first use. Each draws with
/// raylib's default vertex stage, so only the fragment stage differs.
/// </summary>
sealed class MaterialShaders : IDisposable
{
    const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """;

    /// <summary>
    /// The blank line opening each body supplies the line break that Header lacks at its end.
    /// </summary>
    static readonly Dictionary<string, string> sources = new()
    {
        ["Grey"] = Header + """

            void main() {
                vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
                finalColor = vec4(g, g, g, c.a);
            }
            """,
        ["Fill"] = Header + """

            uniform vec4 fillColor;
            uniform float fillPhase;
            void main() {
                vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                finalColor = vec4(mix(c.rgb, fillColor.rgb, clamp(fillPhase, 0.0, 1.0)), c.a);
            }
            """,
    };

    readonly Dictionary<string, Shader> loaded = new();

    public Shader Get(string name)
    {
        if (loaded.TryGetValue(name, out var shader)) return shader;
        if (!sources.TryGetValue(name, out var source)) throw new ArgumentException($"no shader named '{name}'", nameof(name));
        // The null vertex source selects raylib's default vertex stage.
        shader = Raylib.LoadShaderFromMemory(null, source);
        loaded[name] = shader;
        return shader;
    }

    /// <summary>
    /// Only the Fill source declares these uniforms. Phase 0 leaves the texture's colour and 1
    /// replaces it: at 0.25 a red of 0.8 filled with 0 becomes 0.6. The fill's alpha is sent but
    /// does not affect the output.
    /// </summary>
    public void SetFill(Shader shader, Color fill, float phase)
    {
        var colour = new Vector4(fill.R, fill.G, fill.B, fill.A);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fillColor"), colour, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fillPhase"), phase, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        foreach (var shader in loaded.Values) Raylib.UnloadShader(shader);
        // Emptying the cache keeps a second Dispose from unloading the same shaders again.
        loaded.Clear();
    }
}
