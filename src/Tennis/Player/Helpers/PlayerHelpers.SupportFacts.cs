using System.Globalization;
using DataModel;
using Platform;

namespace Tennis;

// The facts about the device, the application and the career that both support messages carry: the values gathered
// once per message and the list of tactic cards with their counts.
public static partial class PlayerHelpers
{
    /// <summary>The values of the managed player that head both support messages; zero for each without a player.</summary>
    private readonly record struct SupportPlayerValues(int rank, int score, int xpLevel, float tennisLevel, int season, int week, int sc, int hc);

    private static SupportPlayerValues GetSupportPlayerValues()
    {
        DataModelView.PlayerProfile? player = GetManagedPlayerProfile();
        DataModel.PlayerProfile? record = player?._source;
        var time = Game.gameState?.time;
        int season = time?.seasonNb ?? 0, week = time?.weekNb ?? 0;
        if (player == null || record == null)
            return new SupportPlayerValues(0, 0, 0, 0f, season, week, 0, 0);
        float tennisLevel = Players.CalculateTennisLevel(record, new PlayerContext(record));
        return new SupportPlayerValues(Game.gameState?.ranking?.GetRankOf(player.id) ?? 0, player.gameplay.score,
            player.inventory.experienceLevel, tennisLevel, season, week, player.inventory.softCurrency, player.inventory.hardCurrency);
    }

    /// <summary>A float in the general number format, the same in every language.</summary>
    private static string GeneralNumber(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The application's full version text.</summary>
    internal static string FullVersion() => BuildInfo.version;

    /// <summary>
    /// Every tactic card class in listing order with the managed player's copies: the count when owned, 0 when not
    /// owned but unlocked, -1 when locked.
    /// </summary>
    private static List<(string cardId, int count)> GetSupportTacticList()
    {
        var entries = new List<(string, int)>();
        DataModelView.PlayerProfile.Inventory? inventory = GetManagedPlayerProfile()?.inventory;
        if (inventory == null || !inventory.IsValid())
            return entries;
        var classes = new List<DataModelView.TacticClass>();
        DataModelView.TacticClass.GetAllTacticsClasses(classes, false, false, false);
        var owned = new List<DataModelView.TacticInstance>();
        inventory.GetAvailableTactics(owned, 0);
        foreach (DataModelView.TacticClass tacticClass in classes)
        {
            string cardId = tacticClass._source?.matchTacticCardId ?? "";
            DataModelView.TacticInstance? instance = owned.Find(i => i.tacticCardClassId == tacticClass.tacticClassId);
            if (instance != null)
                entries.Add((cardId, instance.count));
            else
                entries.Add((cardId, inventory.IsUnlockedTacticClass(tacticClass, true) ? 0 : -1));
        }
        return entries;
    }

    /// <summary>The copies of tactic cards the managed player owns, over every class.</summary>
    public static int GetPlayerTacticsInDeck() => GetSupportTacticList().Sum(entry => Math.Max(0, entry.count));

    /// <summary>The special offers the managed player bought, counting every time; 0 without a player.</summary>
    public static int NumberPacksBought()
        => GetManagedPlayerProfileDB()?.inventory?.listIDSpecialOffersBought.Sum(offer => offer.numberTimeBought) ?? 0;

    /// <summary>The finished weeks shown as recent tournaments: up to the three weeks before the current one, oldest first.</summary>
    private static List<TournamentCalendarSave> RecentPastTournaments()
    {
        var weeks = new List<TournamentCalendarSave>();
        int season = Game.gameState?.time?.seasonNb ?? 0, week = Game.gameState?.time?.weekNb ?? 0;
        for (int w = Math.Max(0, week - 3); w <= week - 1; w++)
        {
            if (Game.gameLogs?.GetPastTournamentFromLogs(season, w) is { } save)
                weeks.Add(save);
        }
        return weeks;
    }

    /// <summary>The family name of a profile of the current game; empty when it cannot be found.</summary>
    private static string LastNameOf(PlayerProfileId? id)
        => id == null ? "" : Game.currentGameState?.playerProfileDB?.GetPlayerProfile(id)?.personal?.lastName ?? "";

    /// <summary>The family name of the opponent of a finished week's last match; empty without a match.</summary>
    private static string LastOpponentLastName(TournamentCalendarSave save)
        => save.playerTournamentMatchs.Count == 0 ? "" : LastNameOf(save.playerTournamentMatchs[^1].npc);

    /// <summary>The family name of the managed player's opponent in his latest turn of a running tournament.</summary>
    private static string LatestTurnOpponentLastName(Tournament tournament)
    {
        PlayerProfileId? managedId = GetManagedPlayerProfileDB()?.id;
        return managedId == null ? "" : LastNameOf(tournament.GetLastTurnOpponentOf(managedId)?.profileId);
    }

    private static string LocalisedTournamentName(TournamentDefinition? definition) => Localised(definition?.nameId ?? "");

    /// <summary>"Friends' levels" of the support messages: "0" while no friend of the player is known to the server.</summary>
    public static string GetFriendsLevelString() => "0";
}
