using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The frame-rate readout across the top of the screen: "min - max (current)", measured four times a second
/// once the first 120 frames are past. Shown only in development builds and on test devices.
/// </summary>
public sealed class FpsDisplay : Component, IUpdatable
{
    public int frameCount;
    public float dt;
    public float fps;
    public float fpsMin = float.MaxValue;
    public float fpsMax = -float.MaxValue;
    public float updateRate = 4f;
    public int skipFrame = 120;
    public int skipFrameCurrent;
    private Text? m_Label;
    // the part of dt carried over from the last measurement: its frames were counted there
    private float m_CarriedSeconds;

    public static bool IsFpsDisplayEnable => BuildInfo.isDebug || PersistentData.m_IsTestDevice;

    private const float LabelLeft = 220f;

    public static FpsDisplay Build(GameObject parent)
    {
        RectTransform band = UIBuilder.Rect(parent, "FpsDisplay");
        band.anchorMin = new Vector2(0f, 0.98f);
        band.anchorMax = Vector2.One;
        band.offsetMin = band.offsetMax = Vector2.Zero;
        FpsDisplay display = band.gameObject.AddComponent<FpsDisplay>();
        // left of the header's name, above it: clear of the currency pills
        display.m_Label = Kit.Label(band.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft);
        display.m_Label.rectTransform.Stretch(LabelLeft, 0f);
        display.m_Label.color = Theme.Warning;
        display.m_Label.raycastTarget = false;
        band.gameObject.SetActive(false);
        return display;
    }

    /// <summary>
    /// One frame of the given length, in seconds; the figures change at most <see cref="updateRate"/> times a second.
    /// Each figure divides the frames counted since the last one by their own time, so the time carried over from
    /// one measurement to the next does not count twice.
    /// </summary>
    public void Measure(float frameSeconds)
    {
        if (skipFrameCurrent < skipFrame)
        {
            skipFrameCurrent++;
            return;
        }
        frameCount++;
        dt += frameSeconds;
        if (dt <= 1f / updateRate)
            return;
        fps = frameCount / (dt - m_CarriedSeconds);
        dt -= 1f / updateRate;
        m_CarriedSeconds = dt;
        frameCount = 0;
        fpsMax = MathF.Max(fpsMax, fps);
        fpsMin = MathF.Min(fpsMin, fps);
    }

    /// <summary>
    /// Empty until the first figure is measured: the extremes start unset. Each figure is rounded to a whole number:
    /// frame times are floats a hair off the display's period, so a steady 60 measures 59.9999 as often as 60.
    /// </summary>
    public string text => fpsMax < 0f ? "" : $"{Whole(fpsMin)} - {Whole(fpsMax)} ({Whole(fps)})";

    private static int Whole(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    public void Update()
    {
        if (!IsFpsDisplayEnable)
            return;
        Measure(Time.unscaledDeltaTime);
        m_Label?.text = text;
    }
}
