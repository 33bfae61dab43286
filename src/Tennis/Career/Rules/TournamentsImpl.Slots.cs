/*
 * Keeps the running tournaments in keyed slots of the save and finds the one being played through
 * the key stored in the game state. InitializeSavedData has to run first, as it fills the
 * dictionary which the setters and getters look slots up in. That dictionary holds the save's own
 * slot objects, so a tournament put into a slot is in the save at once. View models are cached
 * apart, under the same keys, and follow whatever record the slot holds.
 */
using DataModel;
using Platform;
using Tennis;

namespace _Tournaments;

// the tournaments in progress: one saved slot for normal tournaments and both finals, one for live events
public partial class TournamentsImpl
{
    private const string SlotErrorMessage = "Tournaments> Problem with save initialization, this tournament type is not handled by the system";

    /// <summary>
    /// A state passed in wins over the running game's; null, when no game is available either,
    /// makes the callers return without effect.
    /// </summary>
    private static GameState? CurrentState(GameState? gameState)
        => gameState ?? (Game.isAvailable ? Game.currentGameState : null);

    public virtual void InitializeSavedData(bool clearData)
    {
        GameState? state = CurrentState(null);
        if (state is null)
            return;
        // Both slots must exist before the dictionary is filled, or lookups by type would end in
        // the error branch. A repeated run finds the keys and adds nothing.
        foreach (string key in new[] { m_TournamentNormalId, m_TournamentEventId })
        {
            if (!state.allTournamentsInProgress.Exists(slot => slot.tournamentTypeKey == key))
                state.allTournamentsInProgress.Add(new GameState.TournamentsInProgress { tournamentTypeKey = key });
        }
        m_DictionaryTournamentInProgress.Clear();
        // a save holding two slots of one key keeps the first
        foreach (GameState.TournamentsInProgress slot in state.allTournamentsInProgress)
            m_DictionaryTournamentInProgress.TryAdd(slot.tournamentTypeKey, slot);

        // older saves kept their one tournament in progress outside the slots
        if (state.activeTournament is not null)
        {
            // Needs the dictionary filled above: without its slot the tournament would only be
            // logged as an error, then lost when the old field is emptied.
            SetActiveTournament(state.activeTournament, Tournament.TournamentType.Normal, state);
            SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
            // Emptied so that the next initialization does not put this record over a newer one in
            // the normal slot.
            state.activeTournament = null;
        }

        if (clearData)
            m_TournamentsSavePerWeek.Clear();
        // TryAdd leaves a present key alone, so without clearData the weeks already held stay in
        // place of the save's.
        foreach (TournamentCalendarSave week in state.calendarTournaments)
            m_TournamentsSavePerWeek.TryAdd(CalendarKey(week.seasonNumber, week.weekNumber), week);
    }

    /// <summary>
    /// Types other than EventTournament share one key, so storing a tournament of one of them
    /// replaces that of another.
    /// </summary>
    public virtual string GetSavedTournamentType(Tournament.TournamentType type)
        => type == Tournament.TournamentType.EventTournament ? m_TournamentEventId : m_TournamentNormalId;

    /// <summary>
    /// A null tournament empties the slot. The current key stays as it was, so making this
    /// tournament the active one also takes SetCurrentActiveTournamentType.
    /// </summary>
    public virtual void SetActiveTournament(Tournament? tournament, Tournament.TournamentType type, GameState? gameState)
    {
        if (CurrentState(gameState) is null)
            return;
        if (m_DictionaryTournamentInProgress.TryGetValue(GetSavedTournamentType(type), out GameState.TournamentsInProgress? slot))
            slot.tournamentInProgress = tournament;
        else
            PlatformLog.Error(SlotErrorMessage);
    }

    public virtual Tournament? GetActiveTournament(GameState? gameState)
    {
        GameState? state = CurrentState(gameState);
        if (state is null || string.IsNullOrEmpty(state.currentTournamentInProgressTypeKey))
            return null;
        if (m_DictionaryTournamentInProgress.TryGetValue(state.currentTournamentInProgressTypeKey, out GameState.TournamentsInProgress? slot))
            return slot.tournamentInProgress;
        PlatformLog.Error(SlotErrorMessage);
        return null;
    }

    /// <summary>
    /// Reads the slot of the given type, whether or not it is the current one.
    /// </summary>
    public virtual Tournament? GetActiveTournament(Tournament.TournamentType type, GameState? gameState)
    {
        if (CurrentState(gameState) is null)
            return null;
        string key = GetSavedTournamentType(type);
        if (m_DictionaryTournamentInProgress.TryGetValue(key, out GameState.TournamentsInProgress? slot))
            return slot.tournamentInProgress;
        PlatformLog.Error(SlotErrorMessage + " " + key + " " + m_DictionaryTournamentInProgress.Count);
        return null;
    }

    public virtual DataModelView.TournamentInstance? GetActiveTournamentInstance(GameState? gameState)
    {
        GameState? state = CurrentState(gameState);
        string? key = string.IsNullOrEmpty(state?.currentTournamentInProgressTypeKey) ? null : state.currentTournamentInProgressTypeKey;
        // A dictionary lookup throws on a null key, so a state without a current tournament stops
        // here.
        return key is null ? null : CachedInstance(key, GetActiveTournament(state));
    }

    public virtual DataModelView.TournamentInstance? GetActiveTournamentInstance(Tournament.TournamentType type, GameState? gameState)
        => CachedInstance(GetSavedTournamentType(type), GetActiveTournament(type, gameState));

    /// <summary>The slot's view model, made again only when the slot holds another tournament record.</summary>
    private DataModelView.TournamentInstance? CachedInstance(string key, Tournament? tournament)
    {
        DataModelView.TournamentInstance? cached = m_DictionaryTournamentInstanceInProgress.GetValueOrDefault(key);
        // Compared by reference: changes inside the same record keep the view model, while an
        // emptied slot drops it.
        if (cached is null || !ReferenceEquals(cached._source, tournament))
        {
            cached = tournament is null ? null : new DataModelView.TournamentInstance(tournament);
            m_DictionaryTournamentInstanceInProgress[key] = cached;
        }
        return cached;
    }

    public virtual bool IsEventTournament() => CurrentState(null)?.currentTournamentInProgressTypeKey == m_TournamentEventId;

    public virtual bool IsNormalTournament() => CurrentState(null)?.currentTournamentInProgressTypeKey == m_TournamentNormalId;

    /// <summary>
    /// Stores the slot key and not the type itself, so types sharing a slot cannot be told apart
    /// afterwards.
    /// </summary>
    public virtual void SetCurrentActiveTournamentType(Tournament.TournamentType type)
    {
        if (CurrentState(null) is { } state)
            state.currentTournamentInProgressTypeKey = GetSavedTournamentType(type);
    }

    public virtual Tournament.TournamentType GetCurrentActiveTournamentType()
        => GetTournamentType(CurrentState(null)?.currentTournamentInProgressTypeKey);
}
