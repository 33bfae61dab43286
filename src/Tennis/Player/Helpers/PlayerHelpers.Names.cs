using DataModel;
using QuenaroEngine;

namespace Tennis;

// Display names and localised texts: the name order of the current language, the seed shown next to a name, the
// country name, the speed unit label and right-to-left Arabic text.
public static partial class PlayerHelpers
{
    /// <summary>The full name; the managed player's family name comes first in languages that write it so.</summary>
    public static string GetFullName(PlayerProfile.PersonalInformation? personal, bool isNPC)
    {
        if (personal == null)
            return "";
        return WritesFamilyNameFirst(isNPC) ? personal.lastName + " " + personal.firstName : personal.fullName;
    }

    /// <summary>The short name ("A. Lee"); the managed player's family name comes first, not shortened, in languages that write it so.</summary>
    public static string GetFullShortName(PlayerProfile.PersonalInformation? personal, bool isNPC)
    {
        if (personal == null)
            return "";
        return WritesFamilyNameFirst(isNPC) ? personal.lastName + " " + personal.firstName : personal.fullShortName;
    }

    public static string GetCountryNameLocalized(string countryCode) => I18N.GetFormat("ID_COUNTRY_" + countryCode) ?? "";

    /// <summary>
    /// Whether the screens show seeds at all: not in a practice match, nor in the first season's weeks 1 and 3. Every
    /// screen naming a seed (the bracket's names, the pre-match's seed line) keeps to it, so they never disagree.
    /// </summary>
    public static bool SeedsShown(GameState state)
        => !PersistentData.Instance.GrindingMatchStarted && !(state.currentSeason == 1 && (state.currentWeek == 1 || state.currentWeek == 3));

    /// <summary>The short name, with the seed when the player is seeded in the active tournament.</summary>
    public static string GetNameToDisplayWithSeed(PlayerProfile player, bool canSeedBeOverriden)
    {
        string name = GetFullShortName(player.personal, player.id.type == ProfileType.NONPLAYABLE);
        var tournament = Tournaments.GetActiveTournament();
        var state = Game.currentGameState;
        if (tournament == null || state?.playerProfileDB == null || !SeedsShown(state))
            return name;
        int seed = GetSeedForPlayer(tournament, player, canSeedBeOverriden);
        if (seed == -1 || seed > (tournament.definition?.seedCount ?? 0))
            return name;
        return I18N.Format("ID_SEED_DISPLAYER", name, seed) ?? name;
    }

    /// <summary>The localised unit of speeds: miles or kilometres per hour, as the player chose.</summary>
    public static string GetMeasurementOfSpeed() => I18N.GetFormat(PlayerWantsMph() ? "ID_STATISTICS_MPH" : "ID_STATISTICS_KPH") ?? "";

    /// <summary>A text id in the player's speed unit: its "_MPH" variant when he reads miles and the language has one, else the id itself (km/h).</summary>
    public static string InSpeedUnit(string id) => PlayerWantsMph() && I18N.Has(id + MphSuffix) ? id + MphSuffix : id;

    private const string MphSuffix = "_MPH";

    /// <summary>The localised unit of the fastest serve shown during a match.</summary>
    public static string GetMeasurementOfSpeedDuringMatch() =>
        I18N.GetFormat(PlayerWantsMph() ? "ID_STAT_FASTEST_SERVE_MPH" : "ID_STAT_FASTEST_SERVE_KPH") ?? "";

    /// <summary>The text shaped for right-to-left Arabic when asked or when the current language is Arabic.</summary>
    public static string GetFormattedTranslation(string text, bool forceArabic) =>
        forceArabic || I18N.IsArabic() ? ArabicShaper.Shape(text) : text;

    private static bool WritesFamilyNameFirst(bool isNPC) =>
        !isNPC && I18N.GetCurrentLanguageObject() is TranslateSystemObject { shouldOverrideNameDisplay: true };
}
