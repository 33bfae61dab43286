namespace UI;

/// <summary>A progress bar over a range: 70 in 20..120 fills half. It does nothing while both ends are equal.</summary>
public sealed class ProgressBarRange : ProgressBar
{
    public float m_Min;
    public float m_Max = 100f;

    /// <summary>Takes effect at the next refresh, which this does not ask for.</summary>
    public void SetMax(float max) => m_Max = max;

    public override bool IsActive() => base.IsActive() && m_Min != m_Max;

    protected override float CalculateProgress(float value) => (value - m_Min) / (m_Max - m_Min);
}
