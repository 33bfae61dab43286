using System.Globalization;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The cheat panel of the debug menu. Every public handler is bound to one control of the menu and does one short
/// action on the game state, or dispatches a route, and logs what it did. It acts only behind the debug gate: a
/// panel woken on a player's device logs that it should not be there and ignores every control.
/// </summary>
public sealed partial class IsDebugBuild : Component
{
    /// <summary>Values typed into the panel's fields; -1 while none is typed.</summary>
    public int m_levelPlayerToSet = -1;
    public int m_rankPlayertoSet = -1;
    public int inputedSC, inputedHC, inputedEnergy, inputedXP;

    /// <summary>The pickers of live events and daily challenges; either may be missing from a menu.</summary>
    public DebugDropdown? m_EventIdDropdown;
    public DebugDropdown? m_DailyAchievementDropdown;
    public string? m_SelectedEventId;

    private bool m_Allowed;

    /// <summary>Whether the panel passed the gate when it started.</summary>
    public bool allowed => m_Allowed;

    protected override void Start()
    {
        m_Allowed = DebugBuildMaster.ShouldBeActive;
        if (!m_Allowed)
        {
            PlatformLog.Error("Activated debug gameobject " + gameObject.name + " but should not");
            return;
        }
        if (m_EventIdDropdown is not null)
        {
            if (GameConfiguration.inGameEventConfigurationObject is { } events)
                m_EventIdDropdown.ReplaceOptions(events.definitions.Where(d => d is not null).Select(d => d.eventCampaignConfigID));
            else
                PlatformLog.Error("InGameEvents Configuration is missing.");
        }
        m_DailyAchievementDropdown?.ReplaceOptions((GameConfiguration.velmoraAchievementObject?.definitions ?? [])
            .Where(d => d is { achievementType: DataModel.VelmoraAchievement.AchievementType.DailyChallenge }).Select(d => d.achievementId));
    }

    /// <summary>
    /// Labels an on/off control: its first text becomes the caption, a line break and "ON" or "OFF"; its first
    /// image turns to the success colour when on and the danger colour when off. Either may be missing.
    /// </summary>
    public static void SetupOnOffDebugButton(GameObject? control, string caption, bool isOn)
    {
        if (control is null)
            return;
        control.GetComponentInChildren<Text>(true)?.text = caption + "\n" + (isOn ? "ON" : "OFF");
        control.GetComponentInChildren<Image>(true)?.color = isOn ? Theme.Success : Theme.Danger;
    }

    // the typed number, or null (reported as an error) for text that is not one
    private static int? ParseTyped(string? text, string field)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            return value;
        PlatformLog.Error("IsDebugBuild> " + field + ": \"" + text + "\" is not a whole number");
        return null;
    }

    /// <summary>The values the panel keeps for the whole run, back to their first state (a new run, in tests).</summary>
    public static void ResetClassValues()
    {
        m_IDSpecialOfferToDisplay = "";
        m_DebugInGameEvents = false;
        m_LastIDInputed = -1;
        m_LastValueInputed = -1;
    }

    private static DataModel.PlayerProfile? managedRecord => Game.currentGameState?.playerProfileDB?.player;
}
