/*
 * The captions tie this code together: each click handler passes its caption to ToggleSwitch,
 * which finds the row of that name in Switches and uses the row's getter and setter on
 * PersistentData.Instance. IsOn searches the same table to read a state without changing it. The
 * values live in PersistentData and not in the panel, so they do not depend on which panel
 * instance is used. A further switch needs a caption, a row and a handler.
 */
using Platform;

namespace Tennis;

// The match and calendar switches: each control inverts one switch of the application state and shows its state.
public sealed partial class IsDebugBuild
{
    /// <summary>
    /// Each caption is both the text shown on the control and the key of its row, so captions must
    /// stay distinct: the searches stop at the first match.
    /// </summary>
    public const string AutoWinCaption = "AUTO WIN";
    public const string AutoLoseCaption = "AUTO LOSE";
    public const string SkipMatchCaption = "SKIP MATCH";
    public const string AutoMatchCaption = "AUTO MATCH";
    public const string InstantTrainingCaption = "INSTANT TRAINING";
    public const string ForceRetireCaption = "FORCE RETIRE";
    public const string FinalSetCaption = "FINAL SET";
    public const string SkipEndOfWeekCaption = "SKIP EOW";

    /// <summary>Each switch with its caption, in the menu's order: how to read it and how to write it.</summary>
    public static readonly IReadOnlyList<(string caption, Func<PersistentData, bool> get, Action<PersistentData, bool> set)> Switches =
    [
        (AutoWinCaption, d => d.AutoWinMatch, (d, v) => d.AutoWinMatch = v),
        (AutoLoseCaption, d => d.AutoLoseMatch, (d, v) => d.AutoLoseMatch = v),
        (SkipMatchCaption, d => d.SkipMatch, (d, v) => d.SkipMatch = v),
        (AutoMatchCaption, d => d.AutoLaunchMatch, (d, v) => d.AutoLaunchMatch = v),
        (InstantTrainingCaption, d => d.InstantTraining, (d, v) => d.InstantTraining = v),
        (ForceRetireCaption, d => d.ForceRetirement, (d, v) => d.ForceRetirement = v),
        (FinalSetCaption, d => d.ForceFinalSet, (d, v) => d.ForceFinalSet = v),
        (SkipEndOfWeekCaption, d => d.SkipEndOfWeek, (d, v) => d.SkipEndOfWeek = v),
    ];

    /// <summary>
    /// These handlers leave the gate to ToggleSwitch; a null control still inverts the switch, only
    /// without a label.
    /// </summary>
    public void OnClickAutoWinMatch(GameObject? control = null) => ToggleSwitch(AutoWinCaption, control);
    public void OnClickAutoLoseMatch(GameObject? control = null) => ToggleSwitch(AutoLoseCaption, control);
    public void OnClickSkipMatch(GameObject? control = null) => ToggleSwitch(SkipMatchCaption, control);
    public void OnClickAutoLaunchMatch(GameObject? control = null) => ToggleSwitch(AutoMatchCaption, control);
    public void OnClickInstantTraining(GameObject? control = null) => ToggleSwitch(InstantTrainingCaption, control);
    public void OnClickForceRetirement(GameObject? control = null) => ToggleSwitch(ForceRetireCaption, control);
    public void OnClickFinalSet(GameObject? control = null) => ToggleSwitch(FinalSetCaption, control);
    public void SkipEndOfWeek(GameObject? control = null) => ToggleSwitch(SkipEndOfWeekCaption, control);

    /// <summary>The state of the switch of a caption.</summary>
    public static bool IsOn(string caption)
    {
        foreach ((string name, Func<PersistentData, bool> get, _) in Switches)
        {
            // The comparison is exact and case-sensitive, so "Auto win" would not find the "AUTO
            // WIN" row.
            if (name == caption)
                return get(PersistentData.Instance);
        }
        // An unknown caption gives the same answer as a switch that is off.
        return false;
    }

    /// <summary>Inverts the switch of a caption and labels its control.</summary>
    public void ToggleSwitch(string caption, GameObject? control = null)
    {
        if (!m_Allowed)
            return;
        foreach ((string name, Func<PersistentData, bool> get, Action<PersistentData, bool> set) in Switches)
        {
            if (name != caption)
                continue;
            PersistentData data = PersistentData.Instance;
            set(data, !get(data));
            // The state is read back after the write, so the label shows what is stored. For SKIP
            // MATCH going from false to true, the control reads "SKIP MATCH", a line break and
            // "ON".
            SetupOnOffDebugButton(control, caption, get(data));
            PlatformLog.Info("IsDebugBuild> " + caption + " " + (get(data) ? "ON" : "OFF"));
            // Stops at the matching row. A caption without a row runs through the loop and
            // changes, labels and logs nothing.
            return;
        }
    }
}
