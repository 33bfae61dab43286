using System.Text.Json;
using _Game;
using _Router;
using _Tournaments;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Keeps the record of the official match under way (<see cref="AnticheatMatchInfos"/>) in the device's
/// preferences, written after every game, and at the next start takes the player back to a match that was cut
/// short: the cards, energy and drinks it spent are applied to the save again, then a decided match goes to the
/// post-match screen and an undecided one resumes at the stored score. The record comes from outside the save,
/// so it is checked against the save before anything of it is applied.
/// </summary>
public static class AntiCheatMatchManager
{
    public const string KeyPlayerPrefsAnticheatMatchInfos = "AnticheatMatchInfos";
    public const string PopupRoute = "/home/AntiCheatInMatchPopup";
    public const float MaxEnergy = 100f;

    private static AnticheatMatchInfos s_AnticheatMatchInfos = new();
    // keeps the text of the match written so far; dropped with the record, so no finished match stays held
    private static MatchRecordJson s_RecordJson = new();

    /// <summary>The record in memory.</summary>
    public static AnticheatMatchInfos infos => s_AnticheatMatchInfos;

    /// <summary>A resumed match goes on with its record.</summary>
    public static void Resume(AnticheatMatchInfos record) => s_AnticheatMatchInfos = record;

    public static void StoreInitialDeck(ProfileType type, IEnumerable<string> cards) => Replace(s_AnticheatMatchInfos.SideOf(type).InitialDeck, cards);

    public static void StoreCurrentHand(ProfileType type, IEnumerable<string> cards) => Replace(s_AnticheatMatchInfos.SideOf(type).CurrentHand, cards);

    public static void StoreNewTacticToConsume(ProfileType type, string cardClassId) => s_AnticheatMatchInfos.SideOf(type).TacticsToConsume.Add(cardClassId);

    private static void Replace(List<string> list, IEnumerable<string> cards)
    {
        if (ReferenceEquals(list, cards))
            return;
        // a list or an array is copied straight in; a lazy sequence may read the list itself, so it is copied first
        if (cards is not ICollection<string>)
            cards = cards.ToList();
        list.Clear();
        list.AddRange(cards);
    }

    /// <summary>No record during a practice match or before the tutorial is done.</summary>
    private static bool CanRecord => !PersistentData.Instance.GrindingMatchStarted && PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true);

    /// <summary>After each game of the managed player's match: the log, both energies, the drinks and the tournament type are written.</summary>
    public static void SaveAtEachGameWonInPlayerPrefs(MatchLog matchLog, float playerEnergy, float opponentEnergy)
    {
        if (!CanRecord)
            return;
        s_AnticheatMatchInfos.MatchLog = matchLog;
        s_AnticheatMatchInfos.Player0.EnergyLevel = playerEnergy;
        s_AnticheatMatchInfos.Player1.EnergyLevel = opponentEnergy;
        s_AnticheatMatchInfos.Player0.EnergyDrinks = PlayerHelpers.GetManagedPlayerProfileDB()?.inventory.energyDrinkCount ?? -1;
        s_AnticheatMatchInfos.ActiveTournamentType = Tournaments.isAvailable ? (int)Tournaments.GetCurrentActiveTournamentType() : -1;
        SaveAnticheatMatchInfos();
    }

    /// <summary>As a match opens: the record's room in the preferences, made now rather than by the save after its first game; a record there is kept.</summary>
    public static void ReserveRecordRoom() => Preferences.ReserveUtf8String(KeyPlayerPrefsAnticheatMatchInfos, MatchRecordJson.ReservedBytes);

    /// <summary>
    /// Writes the record; one that cannot be written leaves no record rather than a broken one. The preferences file
    /// is written on a worker thread (the match screen writes after every game and must not wait for the disk); the
    /// old file stays whole until the new one replaces it, and a quit waits for the write.
    /// </summary>
    public static void SaveAnticheatMatchInfos()
    {
        if (!CanRecord)
            return;
        ReadOnlySpan<byte> json;
        try
        {
            json = s_RecordJson.Write(s_AnticheatMatchInfos);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            PlatformLog.Error("AntiCheatMatchManager> The match record could not be written: " + e.Message);
            json = [];
        }
        Preferences.SetUtf8String(KeyPlayerPrefsAnticheatMatchInfos, json, MatchRecordJson.ReservedBytes);
        Preferences.SaveInBackground();
    }

    /// <summary>
    /// A save written during the match holds what was played so far: the cards to spend again, the energies and
    /// the drinks are forgotten, the log and hands stay. Only a save that succeeded counts.
    /// </summary>
    public static void OnSaveEndingResetAnticheatInfos(bool written)
    {
        if (!written)
            return;
        s_AnticheatMatchInfos.ClearTacticsToConsume();
        s_AnticheatMatchInfos.ClearEnergyLevels();
        s_AnticheatMatchInfos.ClearEnergyDrinks();
        SaveAnticheatMatchInfos();
    }

    /// <summary>Whether a match left mid-way waits; a record left before the tutorial was done is cleared.</summary>
    public static bool HasMatchToLoad()
    {
        if (!PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true))
        {
            ResetAllDatasSavedInPlayerPref();
            return false;
        }
        return Preferences.GetString(KeyPlayerPrefsAnticheatMatchInfos).Length > 0;
    }

    /// <summary>The stored record; none when there is none or its text is not a record (logged).</summary>
    public static AnticheatMatchInfos? GetAnticheatInfosFromPlayerPrefs()
    {
        string json = Preferences.GetString(KeyPlayerPrefsAnticheatMatchInfos);
        if (json.Length == 0)
            return null;
        try
        {
            return AnticheatMatchInfos.FromJson(json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            PlatformLog.Error("AntiCheatMatchManager> The stored match record is not readable: " + e.Message);
            return null;
        }
    }

    public static void ResetAllDatasSavedInPlayerPref()
    {
        s_AnticheatMatchInfos = new AnticheatMatchInfos();
        s_RecordJson = new MatchRecordJson();
        // empty, and with the room of a whole match's record: the next match's saves copy into it as it grows
        Preferences.SetUtf8String(KeyPlayerPrefsAnticheatMatchInfos, [], MatchRecordJson.ReservedBytes);
        Preferences.Save();
    }

    /// <summary>At start-up, once "/boot" has gone: takes the player back to the match the record holds, or drops a record that cannot be used.</summary>
    public static void LaunchMatchAntiCheat()
    {
        AnticheatMatchInfos? record = GetAnticheatInfosFromPlayerPrefs();
        if (record?.MatchLog is null)
        {
            RedirectToBoot("Problem with anticheat : redirecting to boot (Anticheat infos in PlayerPrefs might be corrupted or no match logs were assigned).");
            return;
        }
        s_AnticheatMatchInfos = record;
        if (record.ActiveTournamentType is < 0 or > (int)Tournament.TournamentType.EventTournament)
        {
            RedirectToBoot("Problem with anticheat : Tournament type is incorrect, redirecting to boot (tournament type was not stored when saving anticheat infos)");
            return;
        }
        GameState? state = Game.currentGameState;
        Tournaments.SetCurrentActiveTournamentType((Tournament.TournamentType)record.ActiveTournamentType);
        if (Tournaments.GetActiveTournament(state) is not { } tournament)
        {
            RedirectToBoot("Error : logs in player prefs but no active tournament");
            return;
        }
        if (state?.playerProfileDB.player is not { } player || tournament.GetNextMatchToPlayFor(player.id) is not { } match)
        {
            RedirectToBoot(state?.playerProfileDB.player is null ? "Problem with anticheat : redirecting to boot (Player profile null)." : "");
            return;
        }
        PersistentData.Instance.GrindingMatchStarted = false;
        PersistentData.Instance.ZevirizodOfficialMatchStarted = PlayerHelpers.ZevirizodIsTheActiveTournament();
        PlatformLog.Info(record.ToString());
        if (Validate(record, match, tournament, player) is { } problem)
        {
            RedirectToBoot("Problem with anticheat : the match record does not fit the save (" + problem + ").");
            return;
        }
        RestorePlayerProfileState(record.Player0, player);
        // the resume's own popup follows the loading screen: its quotes stop turning, and under the black filter the
        // match's pictures and sounds are loaded
        LoadingFlow.HideLoadingQuotesAfterLoading();
        FilterSpriteOptiManager? filter = FilterSpriteOptiManager.Instance;
        void Redirect()
        {
            filter?.HideBlackFilter();
            RedirectToAnticheatPopupOrPostmatch(record, match, tournament);
        }
        void InMatchContext()
        {
            if (record.ActiveTournamentType != (int)Tournament.TournamentType.EventTournament)
            {
                Redirect();
                return;
            }
            // an event's match goes on only while its event runs, with the event's pictures and sounds loaded first
            InGameEvent? running = InGameEventsManager.Instance?.GetFirstInGameEvent();
            QuenaroEngine.TimeLimit window = InGameEventsManager.GetTimeRemainingBeforeEnd(running);
            if (running?.definition is not { } definition || !window.isInitialized || window.startDate >= window.endDate)
            {
                PlatformLog.Info("AntiCheatMatchManager> The event of the unfinished match is over: the match is not resumed");
                filter?.HideBlackFilter();
                RedirectToBoot("");
                return;
            }
            InGameEventsManager.ChangeEventAssets(true, definition, Redirect);
        }
        void Covered() => LoadableAssetDictionnaryManager.Instance.ChangeContext(LoadableAssetDictionnaryManager.ContextLoadDictionnary.LaunchMatch, null,
            InMatchContext);
        if (filter is not null)
            filter.DisplayBlackFilter(Covered);
        else
            Covered();
    }

    /// <summary>
    /// Why the record cannot be applied to the save, or none: energies within 0..100 or not to be restored, no more
    /// drinks than the save holds, a log that can belong to the tournament's current match, and known card ids.
    /// </summary>
    public static string? Validate(AnticheatMatchInfos record, TournamentMatch match, Tournament tournament, PlayerProfile player)
    {
        foreach (AnticheatMatchInfos.PlayerInfos side in new[] { record.Player0, record.Player1 })
        {
            if (!float.IsNaN(side.EnergyLevel) && side.EnergyLevel is < 0f or > MaxEnergy)
                return "energy " + side.EnergyLevel;
            foreach (string card in side.TacticsToConsume.Concat(side.InitialDeck).Concat(side.CurrentHand))
            {
                if (card.Length > 0 && MatchTacticCard.GetTacticCardClass(card) is null)
                    return "unknown card " + card;
            }
            if (side.CurrentHand.Count > AIMatchBehaviour.MaxCardsInHand * 4 || side.TacticsToConsume.Count > 1000)
                return "too many cards";
        }
        if (record.Player0.EnergyDrinks > player.inventory.energyDrinkCount)
            return "drinks " + record.Player0.EnergyDrinks;
        MatchLog log = record.MatchLog!;
        int setsToWin = Math.Max(1, tournament.definition?.setsGagnants ?? 3);
        int participants = match.participants.Count;
        if (log.setLogs.Count > 2 * setsToWin - 1 || log.winningPlayerIndex < -1 || log.winningPlayerIndex >= participants
            || log.winningTeamIndex is < -1 or > 1 || (log.winningPlayerIndex >= 0) != (log.winningTeamIndex >= 0))
            return "match log out of the match's rules";
        foreach (PlayerProfile.PlayerEarning earning in log.playerEarnings)
        {
            if (!match.participants.Exists(p => p.profileId == earning.playerProfileId))
                return "earning of a player not in the match";
        }
        return null;
    }

    /// <summary>The side's spent cards are spent again, and its energy and drinks after the last game come back; nothing is saved here.</summary>
    public static void RestorePlayerProfileState(AnticheatMatchInfos.PlayerInfos side, PlayerProfile profile)
    {
        var view = new DataModelView.PlayerProfile(profile);
        foreach (string card in side.TacticsToConsume)
            view.inventory.ConsumeTactic(card, 1);
        if (!float.IsNaN(side.EnergyLevel))
            profile.gameplay.energy = side.EnergyLevel;
        if (side.EnergyDrinks >= 0)
            profile.inventory.energyDrinkCount = side.EnergyDrinks;
    }

    /// <summary>A decided match is settled and shown on the post-match screen; an undecided one offers to resume.</summary>
    public static void RedirectToAnticheatPopupOrPostmatch(AnticheatMatchInfos record, TournamentMatch match, Tournament tournament)
    {
        Request request;
        if (record.MatchLog!.hasAWinner)
        {
            match.matchLog = record.MatchLog;
            if (Game.currentGameState is { } state)
                MatchSimulationFlow.ApplyMatchOverRules(match, state);
            request = new Request(MatchScreens.GameOverRoute);
            request.SetPost("match", match);
            request.SetPost("tournament", tournament);
            request.SetPost("FTUE", false);
        }
        else
        {
            request = new Request(PopupRoute);
            request.SetPost(AntiCheatInMatchAppFlow.MatchPostKey, match);
            request.SetPost(AntiCheatInMatchAppFlow.TournamentPostKey, tournament);
            request.SetPost(AntiCheatInMatchAppFlow.AnticheatInfos, record);
        }
        // the boot's own screens open first, then the match's
        QuietRouteDispatch.Watch(() => request, false, "AntiCheatMatchManager> Back to the match left unfinished: " + request.url);
    }

    /// <summary>A record that cannot be used is dropped and the game boots as usual (the boot is already under way).</summary>
    public static void RedirectToBoot(string message)
    {
        if (message.Length > 0)
            PlatformLog.Error(message);
        ResetAllDatasSavedInPlayerPref();
    }

    /// <summary>Who leads in the log, for the resumed match's analytics: the last managed and the last computer participant compared.</summary>
    public static string GetScoreIsLeading(TournamentMatch match, MatchLog? log)
        => PlayerHelpers.GetLeadingFromMatchLog(log, match.participants.FindLastIndex(p => p.profileId?.type == ProfileType.PLAYABLE),
            match.participants.FindLastIndex(p => p.profileId?.type == ProfileType.NONPLAYABLE));
}
