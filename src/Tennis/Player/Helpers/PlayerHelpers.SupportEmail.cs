using System.Globalization;
using System.Net;
using System.Text;
using DataModel;
using Platform;

namespace Tennis;

// The body of the support and rating e-mails: an HTML-like text. Every text that comes from the game's data or the
// device (names, localised texts, ids) is escaped so that it can only ever show as text.
public static partial class PlayerHelpers
{
    /// <summary>A line break of the e-mail body.</summary>
    private const string EmailLineBreak = "<br/>\n";

    private static string Html(string? text) => WebUtility.HtmlEncode(text ?? "");

    /// <summary>
    /// The template filled with {0} device model, {1} operating system, {2} version and configuration, {3} rank,
    /// {4} score, {5} XP level, {6} tennis level, {7} season, {8} week, {9} SC, {10} HC and {11} the career's details;
    /// the empty text without a game state.
    /// </summary>
    public static string FormatBody(string format)
    {
        if (Game.currentGameState == null)
            return "";
        SupportPlayerValues values = GetSupportPlayerValues();
        var body = new StringBuilder()
            .Append(EmailLineBreak)
            .Append("TCFriends: ").Append(Html(GetFriendsLevelString())).Append(EmailLineBreak)
            .Append("Total Time Played: ").Append(Html(GetTotalTimePlayedString())).Append(EmailLineBreak)
            .Append("CalendarTimePlayed: D").Append(GetCalendarTimePlayedInDays()).Append(EmailLineBreak).Append(EmailLineBreak)
            .Append(GetTournamentsInfos()).Append(EmailLineBreak)
            .Append(GetManagedPlayerProfile()?.inventory.GetStaffDataForEmail() ?? "").Append(EmailLineBreak)
            .Append(GetTrainingsCategoryInfos(TrainingCategory.Technical))
            .Append(GetTrainingsCategoryInfos(TrainingCategory.Physical))
            .Append(GetTrainingsCategoryInfos(TrainingCategory.Mental)).Append(EmailLineBreak)
            .Append(GetTacticSlotInfo())
            .Append(GetTacticsInfos())
            .Append(GetAmountPaid());
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format,
                Html(DeviceInfo.deviceModel), Html(DeviceInfo.operatingSystem), Html(FullVersion() + " / Conf : " + GetConfigurationVersion()),
                values.rank, values.score, values.xpLevel, GeneralNumber(values.tennisLevel), values.season, values.week, values.sc, values.hc,
                body.ToString());
        }
        catch (FormatException e)
        {
            // a translated template that asks for a value it is not given: the mail goes with the template as it stands
            PlatformLog.Error("PlayerHelpers> The e-mail body's template cannot be filled (" + format + "): " + e.Message);
            return format;
        }
    }

    /// <summary>The last three finished weeks, then the running tournament (marked as in progress) or a line saying there is none.</summary>
    public static string GetTournamentsInfos()
    {
        if (Game.currentGameState == null)
            return "";
        var text = new StringBuilder();
        foreach (TournamentCalendarSave save in RecentPastTournaments())
            text.Append(GetTournamentInfo(save)).Append(EmailLineBreak);
        if (Tournaments.GetActiveTournamentInstance()?._source is { } active)
            text.Append(GetTournamentInfo(active)).Append(" (~~~ wip ~~~)").Append(EmailLineBreak);
        else
            text.Append("Tournament - Y").Append(Game.gameState?.time?.seasonNb ?? 0).Append(" W").Append(Game.gameState?.time?.weekNb ?? 0)
                .Append(": None (~~~ wip ~~~)").Append(EmailLineBreak);
        return text.ToString();
    }

    /// <summary>A finished week: its tournament, stars, final result and last opponent.</summary>
    public static string GetTournamentInfo(TournamentCalendarSave save)
    {
        TournamentDefinition? definition = Tournaments.GetTournament(save.seasonNumber, save.tournamentDefinitionId);
        return TournamentLine(save.seasonNumber, save.weekNumber, definition,
            GetTournamentRoundNameOfFinishedTournament(save, true), LastOpponentLastName(save));
    }

    /// <summary>A running tournament: its tournament, stars, the round reached and the latest opponent.</summary>
    public static string GetTournamentInfo(Tournament tournament)
        => TournamentLine(tournament.season, tournament.startWeek, tournament.definition,
            GetTournamentRoundNameOfCurrentTournament(tournament, false), LatestTurnOpponentLastName(tournament));

    private static string TournamentLine(int season, int week, TournamentDefinition? definition, string round, string opponent)
        => "Tournament - Y" + season + " W" + week + ": " + Html(LocalisedTournamentName(definition)) + " (" + (definition?.starCount ?? 0) + "*)"
            + " => " + Html(round) + " vs " + Html(opponent);

    /// <summary>One line per training type of the category with the level of its current training class.</summary>
    public static string GetTrainingsCategoryInfos(TrainingCategory category)
    {
        var text = new StringBuilder();
        foreach ((string typeId, int level) in TrainingLevels(category))
            text.Append("Training - ").Append(Html(Localised(typeId))).Append(": ").Append(level).Append(EmailLineBreak);
        return text.ToString();
    }

    /// <summary>Which of the four hand slots the player owns, as "(1)" or "(0)" each.</summary>
    public static string GetTacticSlotInfo()
    {
        int handSize = GetManagedPlayerProfile()?.inventory.tacticHandSize ?? 0;
        var text = new StringBuilder("Tactics - Deck Slots ");
        for (int slot = 1; slot <= 4; slot++)
        {
            text.Append(' ').Append(slot).Append(' ').Append(slot <= handSize ? "(1)" : "(0)");
            if (slot < 4)
                text.Append(',');
        }
        return text.Append(EmailLineBreak).ToString();
    }

    /// <summary>One line per tactic card with its copies; a locked card is shown greyed without a count.</summary>
    public static string GetTacticsInfos()
    {
        var text = new StringBuilder();
        foreach ((string cardId, int count) in GetSupportTacticList())
        {
            if (count == -1)
                text.Append("<i><FONT COLOR=#A4A4A4>Tactics - ").Append(Html(cardId)).Append("</FONT></i>").Append(EmailLineBreak);
            else
                text.Append("Tactics - ").Append(Html(cardId)).Append(": x").Append(count).Append(EmailLineBreak);
        }
        return text.ToString();
    }

    /// <summary>The amount paid in the application, between the markers the support desk looks for.</summary>
    public static string GetAmountPaid()
    {
        GameState? state = Game.currentGameState;
        return state == null ? "" : "CV00AZVM" + GeneralNumber(state.amountPaidInApp) + "AZ00" + EmailLineBreak;
    }

    /// <summary>The level of the current training class of every training type of the category, in type order; types without a class are left out.</summary>
    private static List<(string typeId, int level)> TrainingLevels(TrainingCategory category)
    {
        var levels = new List<(string, int)>();
        DataModelView.PlayerProfile? player = GetManagedPlayerProfile();
        if (player == null)
            return levels;
        var types = new List<string>();
        DataModelView.TrainingClass.GetTrainingClassTypes(category, types);
        foreach (string typeId in types)
        {
            _Training.TrainingHelper.CalculateTrainingClassAndInstance(player, typeId, out DataModelView.TrainingClass? trainingClass, out _, out _, out _);
            if (trainingClass != null)
                levels.Add((typeId, trainingClass.level));
        }
        return levels;
    }
}
