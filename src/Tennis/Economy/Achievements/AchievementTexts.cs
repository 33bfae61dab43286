using System.Globalization;
using DataModel;
using Display = DataModel.VelmoraAchievement.DisplayType;

namespace Tennis;

/// <summary>The texts of an achievement's row: its description with its target, its progress line and its reward.</summary>
public static class AchievementTexts
{
    public const string PluralOrSingularToken = "_PLURALORSINGULAR";

    /// <summary>The description id with its unit and number form chosen: one of a single target reads in the singular.</summary>
    public static string DescriptionId(VelmoraAchievement definition, int target)
    {
        string id = definition.descriptionLocaId ?? "";
        if (definition.displayType == Display.BigServe && id.Contains("{0}", StringComparison.Ordinal))
            id = id.Replace("{0}", SpeedUnit(), StringComparison.Ordinal);
        if (id.Contains(PluralOrSingularToken, StringComparison.Ordinal))
            id = id.Replace(PluralOrSingularToken, target == 1 ? "_SINGULAR" : "_PLURAL", StringComparison.Ordinal);
        return id;
    }

    /// <summary>The translated description, its target (and secondary value) put in.</summary>
    public static string Description(VelmoraAchievement definition, int target)
    {
        string text = ShellText.Get(DescriptionId(definition, target));
        if (!text.Contains("{0}", StringComparison.Ordinal))
            return text;
        if (text.Contains("{1}", StringComparison.Ordinal) && definition.validationArgIntSecondary > 0)
            return SafeFormat(text, target, definition.validationArgIntSecondary);
        int shown = definition.displayType == Display.BigServe ? PlayerHelpers.ConvertSpeedInMphByUserLanguage(target) : target;
        return SafeFormat(text, shown);
    }

    /// <summary>The line under the bar, by the achievement's display type.</summary>
    public static string Progress(GameState.AchievementData entry, VelmoraAchievement definition, int target)
    {
        switch (definition.displayType)
        {
            // a serve not yet measured has no fastest speed to show
            case Display.BigServe when entry.savedArgInt <= 0:
                return "";
            case Display.BigServe:
                int speed = PlayerHelpers.ConvertSpeedInMphByUserLanguage(entry.savedArgInt);
                string unitFormat = (definition.progressLocaFormatId ?? "").Replace("{0}", SpeedUnit(), StringComparison.Ordinal);
                return unitFormat.Length > 0 ? ShellText.Get(unitFormat, speed) : speed.ToString(CultureInfo.InvariantCulture);
            case Display.Rank:
                List<int> ranks = PlayerHelpers.GetRankEvolution();
                string header = ShellText.Get(definition.progressHeaderLocaFormatId is { Length: > 0 } h ? h : "ID_ACHIEVEMENT_FOOTER_VALUE_RANK_HEADER_GENERIC");
                return header + " " + (ranks.Count == 0 ? -1 : ranks.Min()).ToString(CultureInfo.InvariantCulture);
            case Display.Opponent when entry.savedArgsString.Count > 2:
                string last = PlayerHelpers.GetManagedPlayerProfileDB()?.personal?.lastName ?? "";
                return ShellText.Get(definition.progressHeaderLocaFormatId is { Length: > 0 } oh ? oh : "ID_ACHIEVEMENT_FOOTER_VALUE_FORMAT_OPPONENT_HEADER_GENERIC", last, entry.savedArgsString[0])
                    + " " + ShellText.Get(definition.progressLocaFormatId is { Length: > 0 } ov ? ov : "ID_ACHIEVEMENT_FOOTER_VALUE_FORMAT_OPPONENT_GENERIC", entry.savedArgsString[1], entry.savedArgsString[2]);
            case Display.Surfaces:
                return string.Join("  ", definition.validationArgsString.Select((surface, i) => ShellText.Get("ID_ACHIEVEMENT_SURFACE_" + Theme.SurfaceOf(surface).ToString().ToUpperInvariant())
                    + " " + (i < entry.savedArgsInt.Count ? entry.savedArgsInt[i] : 0).ToString(CultureInfo.InvariantCulture) + "/" + definition.validationArgInt.ToString(CultureInfo.InvariantCulture)));
            case Display.Tournaments:
                int won = definition.validationArgsString.Count(entry.savedArgsString.Contains);
                return ShellText.Get("ID_ACHIEVEMENT_PROGRESS", won, definition.validationArgsString.Count);
            case Display.Staff:
                return ShellText.Get("ID_ACHIEVEMENT_PROGRESS", entry.savedArgsString.Count(s => s.Length > 0), 5);
            case Display.Reputation:
                return ShellText.Get("ID_ACHIEVEMENT_PROGRESS", Numbers.Decimal(entry.savedArgInt / 100f, 1), 5);
            default:
                return ShellText.Get(definition.progressLocaFormatId is { Length: > 0 } p ? p : "ID_ACHIEVEMENT_PROGRESS", (float)entry.savedArgInt, (float)target);
        }
    }

    /// <summary>What the reward pays, as the row's chip shows it.</summary>
    public static string Reward(VelmoraAchievement definition)
    {
        // an amount reads with the game's grouping ("5,000 coins"); a chest's id stays as it is
        string value = long.TryParse(definition.rewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount)
            ? Numbers.Count(amount) : definition.rewardValue ?? "";
        return definition.rewardLocaFormatId is { Length: > 0 } id ? ShellText.Get(id, value) : value;
    }

    private static string SpeedUnit() => PlayerHelpers.ConvertSpeedInMphByUserLanguage(100) != 100 ? "MPH" : "KMH";

    // a configured text with a bad placeholder shows as it stands rather than throwing
    private static string SafeFormat(string format, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, Numbers.InText(values));
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
