namespace Platform;

/// <summary>
/// Named float and colour properties read by a shader when images and texts are drawn. Graphics share
/// a material unless one takes a copy of its own (<c>new Material(shared)</c>), so a change to a shared
/// one shows on every graphic that uses it.
/// </summary>
public sealed class Material : EngineObject
{
    public const string Amount = "_Amount";
    public const string Color = "_Color";
    public const string ColorTop = "_ColorTop";
    public const string ColorBottom = "_ColorBottom";

    private readonly Dictionary<string, float> m_Floats;
    private readonly Dictionary<string, Color32> m_Colors;

    public Material(string name, MaterialShader shader)
    {
        this.name = name;
        this.shader = shader;
        m_Floats = [];
        m_Colors = [];
    }

    /// <summary>A per-instance copy with the same shader and property values.</summary>
    public Material(Material source)
    {
        name = source.name;
        shader = source.shader;
        m_Floats = new Dictionary<string, float>(source.m_Floats);
        m_Colors = new Dictionary<string, Color32>(source.m_Colors);
    }

    public string name { get; set; }
    public MaterialShader shader { get; }

    public bool HasProperty(string property) => m_Floats.ContainsKey(property) || m_Colors.ContainsKey(property);
    public float GetFloat(string property) => m_Floats.GetValueOrDefault(property);
    public void SetFloat(string property, float value) => m_Floats[property] = value;
    /// <summary>White when never set, so an unset tint changes nothing.</summary>
    public Color32 GetColor(string property) => m_Colors.GetValueOrDefault(property, Color32.white);
    public void SetColor(string property, Color32 value) => m_Colors[property] = value;

    /// <summary>
    /// The colour a pixel of the given colour shows with this material, at a height through the drawn
    /// shape from 0 (top) to 1 (bottom). Alpha is kept, apart from tints with alpha.
    /// </summary>
    public Color32 Shade(Color32 color, float height)
    {
        switch (shader)
        {
            case MaterialShader.Greyscale:
                return Greyscale(color, greyAmount);
            case MaterialShader.GradientTint:
                {
                    return ColorMath.Multiply(color, ColorMath.Lerp(GetColor(ColorTop), GetColor(ColorBottom), height));
                }
            default:
                return ColorMath.Multiply(color, GetColor(Color));
        }
    }

    /// <summary>The greyscale shader's "_Amount", limited to [0, 1].</summary>
    public float greyAmount => Math.Clamp(GetFloat(Amount), 0f, 1f);

    /// <summary>Mixes a colour towards its grey by an amount in [0, 1]; alpha is kept.</summary>
    internal static Color32 Greyscale(Color32 color, float amount)
    {
        // Rec. 601 luma: how bright the colour looks
        float grey = 0.299f * color.r + 0.587f * color.g + 0.114f * color.b;
        return new Color32(ColorMath.Mix(color.r, grey, amount), ColorMath.Mix(color.g, grey, amount), ColorMath.Mix(color.b, grey, amount), color.a);
    }
}
