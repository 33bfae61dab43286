using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Stores a named copy of the running career's save beside it: the name typed, the configuration's version and
/// the game's version. The save is written first, in the same frame, so the copy holds the game as it stands.
/// </summary>
public sealed class SaveCarreerInputField : Component
{
    /// <summary>Longest name taken.</summary>
    public const int MaxNameLength = 48;

    public InputField? inputField;
    public FillDropdownWithFolder? dropdown;

    /// <summary>A name made only of letters, digits, "-" and "_": it can name no other folder nor file.</summary>
    public static bool IsPlainName(string? name)
        => name is { Length: > 0 and <= MaxNameLength } && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>The save id of a copy of that name.</summary>
    public static string CopyId(string name) => name + "-" + Plain(AppProperties.confVersion) + "-" + Plain(AppProperties.version.ToString());

    public void saveGameState()
    {
        if (inputField is null || string.IsNullOrEmpty(inputField.text))
            return;
        if (StoreCopy(inputField.text) && dropdown)
            dropdown!.DoUpdate();
    }

    /// <summary>
    /// Writes the running save and copies it, with its logs, under the copy's id; false (logged) for a name that
    /// is not plain, a name already used, no career, or a failed write. An existing copy is never replaced.
    /// </summary>
    public static bool StoreCopy(string name)
    {
        if (!IsPlainName(name))
        {
            PlatformLog.Error("SaveCarreerInputField> \"" + name + "\" is not a save name: letters, digits, \"-\" and \"_\" only");
            return false;
        }
        if (Game.currentGameState is not { } state)
            return false;
        string source = UserData.GetSavegamePath(BootGame.savegameId);
        string target = UserData.GetSavegamePath(CopyId(name));
        if (File.Exists(target))
        {
            PlatformLog.Error("SaveCarreerInputField> A save named " + name + " already exists; it is kept");
            return false;
        }
        if (!UserData.SaveSavegameNoFeedback(BootGame.savegameId, state, null))
            return false;
        try
        {
            File.Copy(source, target, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error("SaveCarreerInputField> Could not copy the save: " + e.Message);
            return false;
        }
        try
        {
            File.Copy(source + ".logs", target + ".logs", overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogManager.DebugLog("No logs", "Default");
        }
        PlatformLog.Info("SaveCarreerInputField> Saved a copy as " + CopyId(name));
        return true;
    }

    // a version text keeps its letters, digits, dots and dashes; anything else becomes "_"
    private static string Plain(string text) => new(text.Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_').ToArray());
}
