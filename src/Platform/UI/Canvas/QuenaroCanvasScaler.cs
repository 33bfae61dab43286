using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Scales the root canvas on its object to the screen. The game is laid out for a portrait screen of at most 16:9
/// (height over width): in <see cref="ScaleMode.ScaleWithScreenSize"/> a taller screen counts as 16:9. A canvas is
/// scaled once per enabling, and again when the screen it covers changes size (the desktop window can be resized).
/// </summary>
public sealed class QuenaroCanvasScaler : UIBehaviour, IUpdatable
{
    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
        ConstantPhysicalSize = 2,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight = 0,
        Expand = 1,
        Shrink = 2,
    }

    public enum Unit
    {
        Centimeters = 0,
        Millimeters = 1,
        Inches = 2,
        Points = 3,
        Picas = 4,
    }

    /// <summary>Height over width of the tallest screen the game is laid out for.</summary>
    public const float MaxAspectRatio = 1.7777778f;
    public const float kLogBase = 2f;

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ConstantPixelSize;
    public float referencePixelsPerUnit { get; set; } = 100f;
    public float scaleFactor { get; set; } = 1f;
    public Vector2 referenceResolution { get; set; } = new(800f, 600f);
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;
    /// <summary>0 matches the width, 1 the height, values between blend them.</summary>
    public float matchWidthOrHeight { get; set; }
    public Unit physicalUnit { get; set; } = Unit.Points;
    public float fallbackScreenDPI { get; set; } = 96f;
    public float defaultSpriteDPI { get; set; } = 96f;
    public float dynamicPixelsPerUnit { get; set; } = 1f;

    private Canvas? m_Canvas;
    private float m_PrevScaleFactor = 1f;
    private float m_PrevReferencePixelsPerUnit = 100f;
    private float m_currentDpi;
    private bool m_HandledOnce;
    private Vector2 m_HandledScreen;

    /// <summary>The screen's dots per inch, read once.</summary>
    public float CurrentDpi
    {
        get
        {
            if (m_currentDpi == 0f)
                m_currentDpi = DeviceInfo.dpi;
            return m_currentDpi;
        }
    }

    /// <summary>The scale of <see cref="ScaleMode.ScaleWithScreenSize"/> for a screen of <paramref name="width"/> by <paramref name="height"/>, taller than 16:9 or not.</summary>
    public float GetScreenScaleFactor(float width, float height)
    {
        float byWidth = width / referenceResolution.X, byHeight = height / referenceResolution.Y;
        return screenMatchMode switch
        {
            ScreenMatchMode.MatchWidthOrHeight => MathF.Pow(kLogBase, Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), matchWidthOrHeight)),
            ScreenMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            _ => 0f,
        };
    }

    /// <summary>The screen height the layout counts: a screen taller than 16:9 (whole-number height over width) counts as 16:9.</summary>
    public static float LayoutHeight(float width, float height)
        => width > 0f && (int)height / (int)MathF.Max(1f, width) > MaxAspectRatio ? MaxAspectRatio * width : height;

    /// <summary>What the screen's dots per inch are divided by in <see cref="ScaleMode.ConstantPhysicalSize"/>, per unit.</summary>
    public static float UnitFactor(Unit unit) => unit switch
    {
        Unit.Centimeters => 25.4f,
        Unit.Millimeters => 254f,
        Unit.Inches => 10f,
        Unit.Points => 720f,
        Unit.Picas => 60f,
        _ => 10f,
    };

    public void Update() => Handle();

    protected override void OnEnable()
    {
        m_HandledOnce = false;
        m_Canvas = GetComponent<Canvas>();
        Handle();
    }

    protected override void OnDisable()
    {
        SetScaleFactor(1f);
        SetReferencePixelsPerUnit(100f);
    }

    public void Handle()
    {
        if (m_Canvas is null || !m_Canvas.isRootCanvas)
            return;
        if (m_Canvas.renderMode == RenderMode.WorldSpace)
        {
            // a world canvas is looked at again every frame
            SetScaleFactor(dynamicPixelsPerUnit);
            SetReferencePixelsPerUnit(referencePixelsPerUnit);
            return;
        }
        Rect pixels = m_Canvas.pixelRect;
        var screen = new Vector2(pixels.width, pixels.height);
        if (m_HandledOnce && screen == m_HandledScreen)
            return;
        switch (uiScaleMode)
        {
            case ScaleMode.ScaleWithScreenSize:
                SetScaleFactor(GetScreenScaleFactor(screen.X, LayoutHeight(screen.X, screen.Y)));
                SetReferencePixelsPerUnit(referencePixelsPerUnit);
                break;
            case ScaleMode.ConstantPhysicalSize:
                float dpi = CurrentDpi == 0f ? fallbackScreenDPI : CurrentDpi;
                float unitFactor = UnitFactor(physicalUnit);
                SetScaleFactor(dpi / unitFactor);
                SetReferencePixelsPerUnit(unitFactor * referencePixelsPerUnit / defaultSpriteDPI);
                break;
            default:
                SetScaleFactor(scaleFactor);
                SetReferencePixelsPerUnit(referencePixelsPerUnit);
                break;
        }
        m_HandledOnce = true;
        m_HandledScreen = screen;
    }

    private void SetScaleFactor(float value)
    {
        if (value == m_PrevScaleFactor || m_Canvas is null)
            return;
        m_Canvas.scaleFactor = value;
        m_PrevScaleFactor = value;
    }

    private void SetReferencePixelsPerUnit(float value)
    {
        if (value == m_PrevReferencePixelsPerUnit || m_Canvas is null)
            return;
        m_Canvas.referencePixelsPerUnit = value;
        m_PrevReferencePixelsPerUnit = value;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
