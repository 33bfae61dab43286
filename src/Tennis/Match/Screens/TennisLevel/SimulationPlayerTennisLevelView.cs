using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// One player's readout beside him on the court: after every point, his displayed tennis level and the weight he
/// put into the rally just played.
/// </summary>
public sealed class SimulationPlayerTennisLevelView : Component
{
    public Text? m_SimulatedValueText;
    /// <summary>Format of the rally weight: {0} the weight written to one decimal.</summary>
    public string m_SimulatedValueFormat = "{0}";
    public Text? m_DisplayedValueText;
    /// <summary>Format of the displayed level: {0} the level written to one decimal.</summary>
    public string m_DisplayedValueFormat = "{0}";
    public ProfileType m_PlayerProfileType = ProfileType.PLAYABLE;
    public SimulationRunner? m_SimulationRunner;

    private Action<MatchSimulator.StepLog>? m_OnStep;

    protected override void OnEnable()
    {
        m_SimulationRunner ??= GameObject.FindAnyObjectByType<SimulationRunner>();
        m_OnStep ??= _ => Refresh();
        m_SimulationRunner?.onStepSimulated.AddListener(m_OnStep);
    }

    protected override void OnDisable()
    {
        if (m_OnStep is not null)
            m_SimulationRunner?.onStepSimulated.RemoveListener(m_OnStep);
    }

    /// <summary>Both figures of the first participant of the view's type that plays with a context; none leaves them as they are.</summary>
    public void Refresh()
    {
        if (m_SimulationRunner is not { } runner || GameConfiguration.playerProfileConfiguration is null)
            return;
        for (int index = 0; index < runner.playerCount; index++)
        {
            if (runner.GetPlayerProfile(index) is not { } profile || profile.id?.type != m_PlayerProfileType || runner.GetPlayerContext(index) is not { } context)
                continue;
            float weight = runner.GetLastPlayerRallyWeight(profile.id);
            float level = Players.CalculateTennisLevel(profile, context, SimulationProperties.CONTEXT_TAGS_DISPLAYED_INC_TENNISLEVEL,
                SimulationProperties.CONTEXT_TAGS_DISPLAYED_EXC_TENNISLEVEL);
            if (m_DisplayedValueText)
                m_DisplayedValueText!.text = Format(m_DisplayedValueFormat, level);
            if (m_SimulatedValueText)
                m_SimulatedValueText!.text = Format(m_SimulatedValueFormat, weight);
            return;
        }
    }

    /// <summary>The figure through its format; a format that cannot take it shows the figure alone.</summary>
    private static string Format(string format, float figure)
    {
        string written = Numbers.Fixed(figure, 1);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, written);
        }
        catch (FormatException)
        {
            PlatformLog.Warning("SimulationPlayerTennisLevelView> format \"" + format + "\" takes no figure");
            return written;
        }
    }
}
