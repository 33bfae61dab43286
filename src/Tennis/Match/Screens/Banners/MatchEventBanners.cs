using System.Globalization;
using _Game;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>What a banner drives: the triggers and flags of its animation.</summary>
public interface IBannerAnimator
{
    void SetTrigger(string name);
    void SetBool(string name, bool value);
}

/// <summary>
/// A banner over the event line that follows the simulated steps. It fires its animation's triggers and plays its
/// sounds; without an animator it does nothing. <see cref="m_PlayerProfileType"/> names the participant it is about.
/// </summary>
public abstract class MatchEventBanner
{
    public IBannerAnimator? m_Anim;
    public ProfileType m_PlayerProfileType = ProfileType.NONE;

    /// <summary>The index of the first participant of the banner's type, -1 without one.</summary>
    protected int ConfiguredIndex(IReadOnlyList<PlayerProfile?> participants)
    {
        for (int i = 0; i < participants.Count; i++)
        {
            if (participants[i]?.id?.type == m_PlayerProfileType)
                return i;
        }
        return -1;
    }

    /// <summary>Whether the banner's participant won the step's game.</summary>
    protected bool ConfiguredWonGame(MatchSimulator.StepLog step, IReadOnlyList<PlayerProfile?> participants)
    {
        int index = ConfiguredIndex(participants);
        return m_PlayerProfileType != ProfileType.NONE && index >= 0 && step.gameLog is { hasAWinner: true } game && game.winningPlayerIndex == index;
    }

    /// <summary>The game was won by the side that did not serve its last point.</summary>
    public static bool IsBreak(MatchSimulator.StepLog step)
        => step.pointLog is { } point && step.gameLog is { hasAWinner: true } game && game.winningPlayerIndex != point.servingPlayerIndex;

    /// <summary>
    /// Plays a sound of the active tournament's category, then the generic one; an empty category sound logs
    /// "Cant find audio" with the named id instead. Nothing without a game state, an active tournament or its category.
    /// </summary>
    protected static void PlayTournamentSound(Func<TournamentCategory, string?> sound, Func<TournamentDefinition, string?> errorId, string? generic)
    {
        if (Game.currentGameState is not { } state || !Game.hasActiveTournament || Tournaments.GetActiveTournament(state)?.definition is not { } definition
            || Tournaments.GetTournamentCategoryConfiguration(definition) is not { } category)
            return;
        string? id = sound(category);
        if (string.IsNullOrEmpty(id))
            PlatformLog.Error("Cant find audio " + errorId(definition) + " " + category.nameId);
        else
            Audio.Play(id);
        if (generic is not null)
            Audio.Play(generic);
    }
}

/// <summary>The banner's participant has won a game: "breaks" in the break colour, "wins the game" otherwise.</summary>
public sealed class GameWonEventViewPart2 : MatchEventBanner
{
    public const string BreaksTextId = "ID_MATCH_BANNER_BREAKS";
    public const string WonGameTextId = "ID_MATCH_BANNER_WON_GAME";

    public string m_GameWonBoolParameter = "GameWon";
    public Color32 m_BreakColor = new(255, 235, 4, 255);
    public Color32 m_WinColor = Color32.white;

    // the two texts, a game won and a break, of the banner's participant: a banner is made for one match, whose
    // participants and their names do not change
    private readonly LanguageTexts<int> m_Texts = new(2);

    /// <summary>The banner's text and colour of the last game shown.</summary>
    public string text { get; private set; } = "";
    public Color32 color { get; private set; } = Color32.white;

    public void Refresh(MatchSimulator.StepLog step, IReadOnlyList<PlayerProfile?> participants)
    {
        if (m_Anim is null || !ConfiguredWonGame(step, participants))
            return;
        bool isBreak = IsBreak(step);
        if (!m_Texts.TryGet(isBreak ? 1 : 0, out string shown))
        {
            PlayerProfile? winner = participants[ConfiguredIndex(participants)];
            string name = PlayerHelpers.GetFullShortName(winner?.personal, winner?.id?.type == ProfileType.NONPLAYABLE);
            shown = m_Texts.Keep(isBreak ? 1 : 0, ShellText.Get(isBreak ? BreaksTextId : WonGameTextId, name));
        }
        text = shown;
        color = isBreak ? m_BreakColor : m_WinColor;
        m_Anim.SetTrigger(m_GameWonBoolParameter);
    }
}

/// <summary>A set has been won and the match goes on: "Set" and the winner's last name; then the final-set banner's turn.</summary>
public sealed class SetWonEventView : MatchEventBanner
{
    public const string SetWonGenericSound = "ID_AUDIO_SET_WON_GENERIC";
    public const string SetWonDisappearsSound = "ID_AUDIO_SET_WON_GENERIC_DISAPEARS";

    public string m_SetWonAnimTrigger = "SetWon";
    public string m_PlayableAnimBool = "Playable";
    public string m_SetFormat = "ID_SET";
    public FinalSetEventView? m_FinaleSetEventView;
    public bool m_SetWon;
    public int m_LastMathLogSetLogCount;
    private IReadOnlyList<PlayerProfile?> m_Participants = [];
    // the text of each participant's set: room for the four of a doubles match, none made as the match goes on
    private readonly LanguageTexts<int> m_WinnerTexts = new(4);

    public string winnerText { get; private set; } = "";

    public void Refresh(MatchSimulator.StepLog step, IReadOnlyList<PlayerProfile?> participants)
    {
        if (m_Anim is null)
            return;
        m_SetWon = step.setLog is { hasAWinner: true } && step.matchLog is { hasAWinner: false };
        if (!m_SetWon)
            return;
        m_Participants = participants;
        int winner = step.setLog.winningPlayerIndex;
        if (!m_WinnerTexts.TryGet(winner, out string text))
        {
            string lastName = winner >= 0 && winner < participants.Count ? participants[winner]?.personal?.lastName ?? "" : "";
            text = m_WinnerTexts.Keep(winner, ShellText.Get(m_SetFormat) + " " + lastName.ToUpper(CultureInfo.CurrentCulture));
        }
        winnerText = text;
        m_LastMathLogSetLogCount = step.matchLog.setLogs.Count;
        m_Anim.SetTrigger(m_SetWonAnimTrigger);
        m_Anim.SetBool(m_PlayableAnimBool, ConfiguredIndex(participants) == winner);
        PlayTournamentSound(c => c.audioIDSetWon, d => d.categoryConfigurationID, SetWonGenericSound);
    }

    /// <summary>Called when the set banner has been seen: the final-set banner decides whether the deciding set starts.</summary>
    public void UpdateFinalSetEventView() => m_FinaleSetEventView?.mUpdate(m_LastMathLogSetLogCount, m_Participants);

    /// <summary>Whether the set just won opens the deciding set and its banner is still to come.</summary>
    public bool opensDecidingSet => m_SetWon && m_FinaleSetEventView is { m_HasShownBanner: false } finalSet && finalSet.IsDecidingSetNext(m_LastMathLogSetLogCount);

    public void PlaySoundDisapears() => Audio.Play(SetWonDisappearsSound);
}

/// <summary>A break of serve by the banner's participant.</summary>
public sealed class BreakEventView : MatchEventBanner
{
    public string m_IsBreakTrigger = "IsBreak";

    public void Refresh(MatchSimulator.StepLog step, IReadOnlyList<PlayerProfile?> participants)
    {
        if (m_Anim is null || !ConfiguredWonGame(step, participants) || !IsBreak(step))
            return;
        m_Anim.SetTrigger(m_IsBreakTrigger);
        PlayTournamentSound(c => c.audioIDBreak, d => d.categoryConfigurationID, null);
    }
}

/// <summary>A tie-break begins: shown once per tie-break, on its first step; re-armed when its set ends.</summary>
public sealed class TieBreakEventBanner : MatchEventBanner
{
    public string m_IsInTieBreakAnimTrigger = "IsInTieBreak";
    public bool m_HasShownBanner;

    public void Refresh(MatchSimulator.StepLog step)
    {
        if (m_Anim is null)
            return;
        if (step.setLog is { hasAWinner: true })
        {
            m_HasShownBanner = false;
            return;
        }
        bool inTieBreak = step.setLog?.teamSetScores is not null && step.gameLog is { hasAWinner: false, gameType: GameLog.GameType.TieBreak }
            && step.matchLog is { hasAWinner: false };
        if (inTieBreak && !m_HasShownBanner)
        {
            m_Anim.SetTrigger(m_IsInTieBreakAnimTrigger);
            m_HasShownBanner = true;
        }
    }
}

/// <summary>
/// The deciding set begins (driven by the set-won banner): at most once per match screen, with the final-set
/// pick when the tutorial is over and the pick is offered, else the plain banner.
/// </summary>
public sealed class FinalSetEventView : MatchEventBanner
{
    public const string FinalSetGenericSound = "ID_AUDIO_FINAL_SET_GENERIC";
    public const string FinalSetDisappearsSound = "ID_AUDIO_FINAL_SET_GENERIC_DISAPEARS";

    public string m_FinalSetAnimTrigger = "FinalSet";
    public string m_FinalSetPickableTrigger = "FinalSetPickable";
    public string m_FinalSetPickableHideTrigger = "FinalSetPickableHide";
    public bool m_HasShownBanner;
    public PickableTacticsFinalSetHandler? m_PickableTacticsHandler;

    /// <summary>Sets to win the match; 2 (a best of three) by default.</summary>
    public Func<int> setsToWin { get; set; } = () => 2;

    /// <summary>Whether the tutorial is over, so the pick may be offered.</summary>
    public Func<bool> tutorialCompleted { get; set; } = () => PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true);

    /// <summary>The last step handed to the banner.</summary>
    public MatchSimulator.StepLog? lastStep { get; set; }

    /// <summary>Whether the last showing offered the pick.</summary>
    public bool pickOffered { get; private set; }

    public void mUpdate(int setCount, IReadOnlyList<PlayerProfile?> participants)
    {
        if (m_Anim is null || lastStep is not { } step)
            return;
        bool finalSet = step.setLog is not null && step.gameLog is not null && step.matchLog is { hasAWinner: false } && IsDecidingSetNext(setCount);
        if (!finalSet || m_HasShownBanner)
            return;
        pickOffered = tutorialCompleted() && m_PickableTacticsHandler is { } handler && handler.InitializeAndGetIsDisplayed(participants);
        if (pickOffered)
        {
            Audio.PauseImmediatlyAllSFXAmbiance();
            m_Anim.SetTrigger(m_FinalSetPickableTrigger);
        }
        else
            m_Anim.SetTrigger(m_FinalSetAnimTrigger);
        m_HasShownBanner = true;
        PlayTournamentSound(c => c.audioIDSetWon, d => d.categoryId, FinalSetGenericSound);
    }

    /// <summary>Whether the set after <paramref name="setCount"/> played sets is the deciding one (the third of a best of three).</summary>
    public bool IsDecidingSetNext(int setCount) => 2 * setsToWin() - 2 == setCount;

    /// <summary>Called when the pick has been shown: its timer starts.</summary>
    public void TimerStartPickTactics() => m_PickableTacticsHandler?.StartTimer();

    /// <summary>The pick is over: its panel leaves.</summary>
    public void HideAfterPick() => m_Anim?.SetTrigger(m_FinalSetPickableHideTrigger);

    public void PlaySoundDisapears() => Audio.Play(FinalSetDisappearsSound);
}
