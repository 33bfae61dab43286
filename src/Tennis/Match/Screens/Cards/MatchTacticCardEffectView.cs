using System.Globalization;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// One row of a card's effects on the match screen: what it changes ("Level", "Energy", with the energy icon) and by
/// how much, signed and whole ("+3", "-10"), green for a rise and red for a fall, on a background alternating
/// with the row before. A freeze leaves the row as it was; no effect, or one of nothing, empties it.
/// </summary>
public sealed class MatchTacticCardEffectView : Component
{
    public Text? m_TargetText;
    public Text? m_ValueText;
    public Color32 m_ValuePositiveColor = Theme.Success;
    public Color32 m_ValueNegativeColor = Theme.Danger;
    public string m_ValueOffsetFormat = "{0:+##;-##;0}";
    public Image? m_Background;
    public Color32 m_EvenBackgroundColor = Theme.WithAlpha(Color32.white, 0.08f);
    public Color32 m_OddBackgroundColor = Theme.WithAlpha(Color32.black, 0.18f);
    public Image? m_EnergyIcon;
    public string m_EnergyI18NId = "ID_ENERGY_LABEL";
    public string m_TennisLevelI18NId = "ID_TENNISLEVEL_LABEL";

    private TacticClass.Effect? m_TacticCardEffect;
    private bool m_IsEven;

    /// <summary>The effect shown: only a tactic's effect is kept, anything else shows none.</summary>
    public object? data
    {
        get => m_TacticCardEffect;
        set
        {
            m_TacticCardEffect = value as TacticClass.Effect;
            PerformUpdate();
        }
    }

    public bool isEven
    {
        get => m_IsEven;
        set
        {
            if (m_IsEven == value)
                return;
            m_IsEven = value;
            PerformUpdate();
        }
    }

    protected override void OnEnable() => PerformUpdate();

    /// <summary>
    /// The value of an effect as its row writes it and the colour it takes; none for a freeze or an effect of
    /// nothing. A tennis-level offset goes through <paramref name="format"/> as it is, an energy change truncated to a
    /// whole number first, and that whole number below 1 reads as a fall.
    /// </summary>
    public static (string text, bool positive)? ValueOf(TacticClass.Effect effect, string format)
    {
        switch (effect.m_Type)
        {
            case TacticClass.EffectType.TennisLevel when effect.m_TennisLevelOffset != 0f:
                return (string.Format(CultureInfo.InvariantCulture, format, effect.m_TennisLevelOffset), effect.m_TennisLevelOffset > 0f);
            case TacticClass.EffectType.Energy when effect.m_Energy != 0f:
                int energy = (int)MathF.Truncate(effect.m_Energy);
                return (string.Format(CultureInfo.InvariantCulture, format, energy), energy >= 1);
            default:
                return null;
        }
    }

    public void PerformUpdate()
    {
        if (m_Background)
            m_Background!.color = m_IsEven ? m_EvenBackgroundColor : m_OddBackgroundColor;
        TacticClass.Effect? effect = m_TacticCardEffect;
        // a freeze changes neither texts nor icon
        if (effect is { m_Type: TacticClass.EffectType.FreezeEffect })
            return;
        if (effect is null || ValueOf(effect, m_ValueOffsetFormat) is not var (text, positive))
        {
            if (m_EnergyIcon)
                m_EnergyIcon!.enabled = false;
            if (m_TargetText)
                m_TargetText!.enabled = false;
            if (m_ValueText)
                m_ValueText!.enabled = false;
            return;
        }
        bool energy = effect.m_Type == TacticClass.EffectType.Energy;
        if (m_EnergyIcon)
            m_EnergyIcon!.enabled = energy;
        if (m_TargetText)
        {
            m_TargetText!.enabled = true;
            m_TargetText.text = ShellText.Get(energy ? m_EnergyI18NId : m_TennisLevelI18NId);
        }
        if (m_ValueText)
        {
            m_ValueText!.enabled = true;
            m_ValueText.text = text;
            m_ValueText.color = positive ? m_ValuePositiveColor : m_ValueNegativeColor;
        }
    }
}
