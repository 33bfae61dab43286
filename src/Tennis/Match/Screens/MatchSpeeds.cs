using System.Globalization;
using DataModel;

namespace Tennis;

/// <summary>
/// The match speeds a player chooses from, one per configured speed record, once the speed section is unlocked.
/// The save keeps the factor on display delays: 1 ÷ the chosen record's multiplier.
/// </summary>
public static class MatchSpeeds
{
    /// <summary>The section whose unlock opens the speed choice.</summary>
    public const string Section = "ID_MATCH_SPEED_POSSIBLE";

    /// <summary>The configured speed records, none without a configuration.</summary>
    public static MatchSimulationSpeedChoice[] Records() =>
        GameConfiguration.isAvailable ? GameConfiguration.matchSimulationSpeedChoiceObject?.m_Definitions ?? [] : [];

    /// <summary>A tab or button label per record: its multiplier ("x0.5", "x1", "x2").</summary>
    public static List<string> Labels() => Records().Select(Label).ToList();

    public static string Label(MatchSimulationSpeedChoice record) => "x" + record.speedMultiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Whether the player may choose a speed: the section is unlocked and the save has its settings. Before the
    /// unlock the stored factor goes back to 1, so such a match always runs at normal speed.
    /// </summary>
    public static bool Open(Settings? settings)
    {
        bool open = GameConfiguration.isAvailable && GameConfiguration.matchSimulationSpeedChoiceObject is not null
            && GameConfiguration.sectionUnlockPlaythrough is { } sections && settings is not null && sections.IsUnlocked(Section);
        if (!open && settings is not null)
            settings.simulationSpeedMultiplier = 1f;
        return open;
    }

    /// <summary>
    /// When the speed choice opens, in words ("Opens in week 3 of season 1."), for the greyed choice before the
    /// unlock; empty when the section has no unlock point.
    /// </summary>
    public static string WhenItOpens()
    {
        if (!GameConfiguration.isAvailable || GameConfiguration.sectionUnlockPlaythrough?.GetById(Section) is not { } unlock)
            return "";
        return unlock.careerUnlock < 0
            ? ShellText.Get("ID_SETTINGS_MATCH_SPEED_LOCKED", unlock.yearUnlock, unlock.weekUnlock)
            : ShellText.Get("ID_SETTINGS_MATCH_SPEED_LOCKED_CAREER", unlock.yearUnlock, unlock.weekUnlock, unlock.careerUnlock);
    }

    /// <summary>The record whose factor equals the stored one exactly; -1 when none does.</summary>
    public static int IndexOf(Settings? settings)
    {
        if (settings is null || GameConfiguration.matchSimulationSpeedChoiceObject is not { } speeds)
            return -1;
        // read on every point of a match: a loop, not a closure over the settings
        MatchSimulationSpeedChoice[] records = Records();
        for (int i = 0; i < records.Length; i++)
            if (speeds.GetSpeedById(records[i].matchSimulationSpeedChoiceId) == settings.simulationSpeedMultiplier)
                return i;
        return -1;
    }

    /// <summary>The chosen record is stored as its factor; an index out of range changes nothing.</summary>
    public static void Choose(Settings? settings, int index)
    {
        MatchSimulationSpeedChoice[] records = Records();
        if (settings is not null && index >= 0 && index < records.Length && GameConfiguration.matchSimulationSpeedChoiceObject is { } speeds)
            settings.simulationSpeedMultiplier = speeds.GetSpeedById(records[index].matchSimulationSpeedChoiceId);
    }

    /// <summary>The record after the stored one, round the list; the first when the stored factor has no record.</summary>
    public static void ChooseNext(Settings? settings)
    {
        int count = Records().Length;
        if (count > 0)
            Choose(settings, (IndexOf(settings) + 1) % count);
    }

    /// <summary>The stored choice's record, none when the factor has no record.</summary>
    public static MatchSimulationSpeedChoice? Current(Settings? settings) => IndexOf(settings) is >= 0 and var index ? Records()[index] : null;
}
