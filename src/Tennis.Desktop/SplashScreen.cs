using Platform;

namespace Tennis.Desktop;

/// <summary>
/// Placeholder start screen: the game's name and a progress bar that fills over two seconds.
/// It stands in until the game's own boot is in place.
/// </summary>
public sealed class SplashScreen : Component
{
    public const string SceneName = "Splash";
    public const string Title = "Tennis Career";
    /// <summary>Seconds of real time the bar takes to fill.</summary>
    public const float FillSeconds = 2f;

    private static readonly Color32 s_Background = new(20, 83, 45);
    private static readonly Color32 s_Title = Color32.white;
    private static readonly Color32 s_BarBack = new(10, 40, 22);
    private static readonly Color32 s_BarFill = new(214, 232, 66);

    private float m_ShownAt;

    /// <summary>Registers the splash scene and loads it.</summary>
    public static void Boot()
    {
        SceneManager.Register(SceneName, 0, _ => new GameObject(SceneName).AddComponent<SplashScreen>());
        SceneManager.LoadSceneAsync(SceneName);
    }

    /// <summary>0 to 1: how full the bar is.</summary>
    public float progress => Math.Clamp((Time.unscaledTime - m_ShownAt) / FillSeconds, 0f, 1f);

    protected override void OnEnable()
    {
        m_ShownAt = Time.unscaledTime;
        Engine.Hook(FrameStage.Draw, Draw);
    }

    protected override void OnDisable() => Engine.Unhook(FrameStage.Draw, Draw);

    private void Draw()
    {
        var renderer = Drawing.current;
        float width = DeviceInfo.screenWidth;
        float height = DeviceInfo.screenHeight;
        renderer.Clear(s_Background);

        var titleSize = MathF.Round(width / 10f);
        var titleExtent = renderer.MeasureText(Title, titleSize);
        renderer.DrawText(Title, (width - titleExtent.X) / 2f, height * 0.4f - titleExtent.Y / 2f, titleSize, s_Title);

        var barWidth = width * 0.6f;
        var barHeight = MathF.Max(8f, height / 60f);
        var barX = (width - barWidth) / 2f;
        var barY = height * 0.55f;
        renderer.FillRect(barX, barY, barWidth, barHeight, s_BarBack);
        renderer.FillRect(barX, barY, barWidth * progress, barHeight, s_BarFill);
    }
}
