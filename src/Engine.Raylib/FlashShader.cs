using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws a sprite washed towards white by an amount: a struck tower or hero lights up for a moment. Without a
/// working shader (an old GL) sprites are drawn as they are.
/// </summary>
internal sealed class FlashShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float flash;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(texel.rgb, vec3(1.0), flash), texel.a);
        }
        """;

    private readonly Shader shader;
    private readonly int amount;

    public FlashShader()
    {
        shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        IsReady = RL.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        amount = IsReady ? RL.GetShaderLocation(shader, "flash") : -1;
    }

    public bool IsReady { get; }

    /// <summary>Draws from here to <see cref="End"/> washed by <paramref name="flash"/>; it ends the batch drawn so far.</summary>
    public void Begin(float flash)
    {
        RL.BeginShaderMode(shader);
        RL.SetShaderValue(shader, amount, flash, ShaderUniformDataType.Float);
    }

    public void End() => RL.EndShaderMode();

    public void Dispose()
    {
        if (IsReady)
        {
            RL.UnloadShader(shader);
        }
    }
}
