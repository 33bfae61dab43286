using Platform;

namespace Tennis;

/// <summary>
/// A request for the game's time scale, with a priority: while several are enabled the highest priority wins.
/// Its own animator runs in real time. Disabling it may put a given scale back at once.
/// </summary>
public sealed class TimeScale : Component, IUpdatable
{
    private static readonly List<TimeScale> s_TimeScales = new();

    public float m_TimeScale = 1f;
    public bool m_ResetTimeScale;
    public float m_ResetTimeScaleValue = 1f;
    public int m_Priority;

    public void SetTimeScale(float scale) => m_TimeScale = scale;

    public void Update()
    {
        for (int i = s_TimeScales.Count - 1; i >= 0; i--)
        {
            if (s_TimeScales[i])
            {
                Time.timeScale = s_TimeScales[i].m_TimeScale;
                return;
            }
        }
    }

    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is { } animator)
            animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        s_TimeScales.Add(this);
        s_TimeScales.Sort((a, b) => a.m_Priority.CompareTo(b.m_Priority));
    }

    protected override void OnDisable()
    {
        s_TimeScales.Remove(this);
        if (m_ResetTimeScale)
            Time.timeScale = m_ResetTimeScaleValue;
    }
}
