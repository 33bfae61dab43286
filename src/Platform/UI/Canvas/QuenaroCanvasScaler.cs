using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Scales the root canvas on its object from a reference resolution: the scale is 2 raised to a blend
/// (by <see cref="matchWidthOrHeight"/>, 0 = width, 1 = height) of the base-2 logarithms of screen
/// width over reference width and screen height over reference height. Screens taller than 16:9
/// (integer height/width quotient above 1.7777778) are treated as 16:9, as the game is laid out for it.
/// Follows the screen every frame.
/// </summary>
public sealed class CanvasScaler : UIBehaviour, IUpdatable
{
    public const float MaxAspectRatio = 1.7777778f;

    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);
    public float matchWidthOrHeight { get; set; }

    /// <summary>The scale for a screen of the given size in pixels.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        float height = screenHeight;
        // integer quotient, as the letterbox rule counts it: 2400/1080 = 2 exceeds the limit, 2100/1080 = 1 does not
        if (screenWidth > 0 && (int)screenHeight / (int)MathF.Max(1f, screenWidth) > MaxAspectRatio)
            height = MaxAspectRatio * screenWidth;
        float logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        float logHeight = MathF.Log2(height / referenceResolution.Y);
        float blend = logWidth + (logHeight - logWidth) * Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, blend);
    }

    public void Update() => Apply();

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        Canvas? canvas = GetComponent<Canvas>();
        if (canvas is null || !canvas.isRootCanvas)
            return;
        Rect pixels = canvas.pixelRect;
        canvas.scaleFactor = ScaleFor(pixels.width, pixels.height);
    }
}
