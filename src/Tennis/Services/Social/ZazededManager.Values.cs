using System.Globalization;
using DataModel;
using QuenaroEngine;

namespace Tennis;

// The values of a format's placeholders: the player, his opponents, the tournament and the post's staff member.
public sealed partial class ZazededManager
{
    public static List<string> GetValuesFormatTweet(IEnumerable<string>? valuesIds, TweetInstance post)
    {
        var values = new List<string>();
        Tournament? tournament = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, Game.currentGameState);
        DataModel.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        foreach (string id in valuesIds ?? [])
        {
            string? value = id switch
            {
                // the score's sets each end on a blank, the last one too: the post's punctuation follows the score itself
                "[MatchScore]" => PlayerHelpers.GetMatchScore(PlayerHelpers.GetLastMatch(tournament)).TrimEnd(),
                "[City]" => tournament?.definition is { } city ? Text("ID_CITY_" + city.cityId) : "",
                "[Tournament]" => tournament?.definition is { } named ? Text(named.nameId) : "",
                "[Round]" => PlayerHelpers.GetCurrentRoundName(Tournaments.GetActiveTournamentInstance(Game.currentGameState)),
                "[StaffRole]" => post.staffInstance is { } staff ? Text("ID_STAFF_" + staff.category) : "",
                "[StaffNewWeeksRemaining]" => post.staffInstance?.simulatedWeekLeft.ToString(CultureInfo.InvariantCulture) ?? "",
                _ when id.StartsWith("[PreviousOpponent", StringComparison.Ordinal) => Person(PlayerHelpers.GetLastOpponentProfile(tournament), id["[PreviousOpponent".Length..]),
                _ when id.StartsWith("[NextOpponent", StringComparison.Ordinal) => Person(PlayerHelpers.GetNextOpponentProfile(tournament), id["[NextOpponent".Length..]),
                _ when id.StartsWith("[Player", StringComparison.Ordinal) => Person(player, id["[Player".Length..]),
                _ => null,
            };
            if (value is not null)
                values.Add(value);
        }
        return values;
    }

    // one field of a person; a person who does not exist gives the empty text
    private static string? Person(DataModel.PlayerProfile? person, string field)
    {
        PlayerProfile.PersonalInformation? personal = person?.personal;
        return field switch
        {
            "FirstName]" => personal?.firstName ?? "",
            "LastName]" => personal?.lastName ?? "",
            "NickName]" => NickName(person),
            "Country]" => personal is null ? "" : Text("ID_COUNTRY_" + personal.countryCode),
            "Age]" => personal?.age.ToString(CultureInfo.InvariantCulture) ?? "",
            "Rank]" => person?.gameplay?.rank.ToString(CultureInfo.InvariantCulture) ?? "",
            _ => null,
        };
    }

    /// <summary>The at sign with the first and last names run together.</summary>
    public static string NickName(DataModel.PlayerProfile? person)
        => person?.personal is { } personal ? "@" + (personal.firstName + personal.lastName).Replace(" ", "", StringComparison.Ordinal) : "";

    private static string Text(string id) => I18N.GetFormat(id) ?? id;
}
