/*
 * Limits drawing to a mask by running it through a fragment shader between Begin and End. The
 * constructor compiles the shader and looks up its uniforms once, so the window must exist by
 * then. Begin fills the uniforms for one mask, and the active flag makes End harmless when no mask
 * is set.
 */
using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The fragment shader of sprite masks: what is drawn keeps its colour, times the mask texture's alpha
/// at the same place of the screen; outside the mask's area nothing shows.
/// </summary>
internal sealed class MaskShader : IDisposable
{
    /// <summary>
    /// gl_FragCoord counts y from the bottom, so viewHeight turns it round: in a view 600 high, 590
    /// becomes 10. For an area at x 100 and 50 wide, pixel 125 gives across 0.5, halfway between
    /// the two maskUv corners.
    /// </summary>
    private const string Source = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        // the area in pixels from the top-left of the window, and its part of the mask texture
        uniform vec4 maskArea;
        uniform vec4 maskUv;
        uniform float viewHeight;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            vec2 pixel = vec2(gl_FragCoord.x, viewHeight - gl_FragCoord.y);
            vec2 across = (pixel - maskArea.xy) / maskArea.zw;
            if (any(lessThan(across, vec2(0.0))) || any(greaterThan(across, vec2(1.0)))) discard;
            float cover = texture(maskTexture, mix(maskUv.xy, maskUv.zw, across)).a;
            finalColor = vec4(colour.rgb, colour.a * cover);
        }
        """;

    private readonly Shader m_Shader;
    private readonly int m_Texture, m_Area, m_Uv, m_Height;
    private bool m_Active;

    public MaskShader()
    {
        // Null keeps Raylib's default vertex shader, which supplies fragTexCoord and fragColor.
        m_Shader = Raylib.LoadShaderFromMemory(null, Source);
        m_Texture = Raylib.GetShaderLocation(m_Shader, "maskTexture");
        m_Area = Raylib.GetShaderLocation(m_Shader, "maskArea");
        m_Uv = Raylib.GetShaderLocation(m_Shader, "maskUv");
        m_Height = Raylib.GetShaderLocation(m_Shader, "viewHeight");
    }

    public bool isValid => Raylib.IsShaderValid(m_Shader);

    public void Begin(Raylib_cs.Texture2D mask, Platform.Rect area, Vector4 uv, float viewHeight)
    {
        // Drawing is batched and a shader change flushes it, so leaving the earlier mask draws its
        // quads before the uniforms change.
        End();
        Raylib.BeginShaderMode(m_Shader);
        Raylib.SetShaderValueTexture(m_Shader, m_Texture, mask);
        // The shader divides by this size, so zero is raised to 0.001.
        Raylib.SetShaderValue(m_Shader, m_Area, new Vector4(area.x, area.y, Math.Max(area.width, 1e-3f), Math.Max(area.height, 1e-3f)), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(m_Shader, m_Uv, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(m_Shader, m_Height, viewHeight, ShaderUniformDataType.Float);
        m_Active = true;
    }

    public void End()
    {
        if (!m_Active) return;
        Raylib.EndShaderMode();
        m_Active = false;
    }

    public void Dispose() => Raylib.UnloadShader(m_Shader);
}
