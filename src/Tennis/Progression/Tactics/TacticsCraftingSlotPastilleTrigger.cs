using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The craft badge's highlight on a tactic slot: a short pulse, at the end of which the badge may hide again at its
/// next update.
/// </summary>
public sealed class TacticsCraftingSlotPastilleTrigger : Component, IUpdatable
{
    public const float PulseSeconds = 0.6f;

    public TacticSlotViewPastilleNew m_TacticsSlotViewPastille = null!;
    private float m_Elapsed = PulseSeconds;

    public bool isPulsing => m_Elapsed < PulseSeconds;

    public void Play() => m_Elapsed = 0f;

    public void Update()
    {
        if (m_Elapsed >= PulseSeconds)
            return;
        m_Elapsed = Math.Min(PulseSeconds, m_Elapsed + Time.unscaledDeltaTime);
        float scale = 1f + 0.25f * MathF.Sin(MathF.PI * m_Elapsed / PulseSeconds);
        if (GetComponent<RectTransform>() is { } rect)
            rect.localScale = new Vector3(scale, scale, 1f);
        if (m_Elapsed >= PulseSeconds)
            TriggerHighlightAnimationFinished();
    }

    public void TriggerHighlightAnimationFinished() => m_TacticsSlotViewPastille.m_PastilleCraftAnimationRunning = false;
}
