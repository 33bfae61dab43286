using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// In debug mode, a player's overall for one simulation step ("Rally" by default) with his match context, and
/// without it. Each new context gives one update on the next frame; the context is then dropped.
/// </summary>
public sealed class DebugContextualOverall : Component, _Scheduler.IUpdatable
{
    public Text? m_DebugOverallText;
    public Text? m_DebugBaseOverallText;
    public string m_OverallContext = "Rally";
    private PlayerProfile? m_Player;
    private PlayerContext? m_PlayerContext;

    public PlayerProfile? playerProfile
    {
        get => m_Player;
        set
        {
            m_Player = value;
            Scheduler.Schedule(this);
        }
    }

    public PlayerContext? playerContext
    {
        get => m_PlayerContext;
        set
        {
            m_PlayerContext = value;
            Scheduler.Schedule(this);
        }
    }

    public bool IsActive => isActiveAndEnabled && m_DebugOverallText is not null && m_PlayerContext is not null && DebugMode.debugModeActive;

    protected override void OnEnable() => Scheduler.Schedule(this);

    public void PerformUpdate()
    {
        if (!IsActive || m_Player is null || GameConfiguration.playerProfileConfiguration is not { } configuration)
            return;
        string[] tags = [m_OverallContext];
        m_DebugOverallText!.text = configuration.CalculateOverall(m_Player, m_PlayerContext, tags).ToString(CultureInfo.InvariantCulture);
        m_DebugBaseOverallText?.text = configuration.CalculateOverall(m_Player, null, tags).ToString(CultureInfo.InvariantCulture);
        m_PlayerContext = null;
    }
}
