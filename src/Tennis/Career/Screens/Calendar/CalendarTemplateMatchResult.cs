/*
 * Shows one match as a row, built in code by Build and then filled by one of two methods: one for
 * a match stored in a week's save, one for a match of the tournament still running. Both find the
 * opponent's profile and call SetNPCDetails for the name, flag, portrait, round and striped
 * background, then write the score themselves. That order matters for the next match, whose
 * highlight has to replace the stripe.
 */
using System.Numerics;
using System.Text;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One match of the details page: the opponent with his flag and portrait, the round, and the score or "next match".</summary>
public sealed class CalendarTemplateMatchResult : Component
{
    public const float Height = 120f;

    public Image? m_BackgroundTemplate;
    public PortraitCreation? m_ContentPlayerPortrait;
    public Text? m_RoundPosition;
    public ArtImage? m_FlagPlayer;
    public Text? m_PlayerNameAndRank;
    public Text? m_MatchPoints;
    /// <summary>One set: {0} the winner's games, {1} the loser's.</summary>
    public string m_FormatMatchPoints = "{0}-{1}";
    /// <summary>A round-name id: {0} the knock-out rounds in total, {1} this match's round.</summary>
    public string m_RoundNameLocalizationID = "ID_TOURNAMENT_ROUNDNAME_{0}_{1}";
    public string m_NextMatchLocalizationID = "ID_CALENDAR_DETAILS_NEXT_MATCH";
    public Color32 m_ColorFontNextMatch = Theme.TextSecondary;
    public Color32 m_ColorMatchWon = Theme.Success;
    public Color32 m_ColorMatchLost = Theme.Danger;
    public Color32 m_PrimaryColorBackground = Theme.Panel;
    public Color32 m_SecondColorBackground = Theme.PanelAlternate;
    public Color32 m_ActiveColorBackground = Theme.OwnRow;

    /// <summary>A match saved with the finished week.</summary>
    public void SetTemplateMatchResult(TournamentDefinition definition, TournamentMatchCalendarSave match, int position, int total)
    {
        DataModel.PlayerProfile? opponent = Game.currentGameState?.playerProfileDB?.GetPlayerProfile(match.npc);
        SetNPCDetails(opponent, definition, position, total);
        if (m_MatchPoints is null)
            return;
        m_MatchPoints.text = ScoreText(match, m_FormatMatchPoints);
        m_MatchPoints.color = match.playerWon ? m_ColorMatchWon : m_ColorMatchLost;
    }

    /// <summary>The sets of a saved match, the winner's games first; tie-break entries are skipped.</summary>
    public static string ScoreText(TournamentMatchCalendarSave match, string setFormat)
    {
        var text = new StringBuilder();
        // Only sets present in both lists are read, so lists of unequal length cannot run past the
        // shorter one.
        int count = Math.Min(match.playerScore.Count, match.npcScore.Count);
        for (int i = 0; i < count; i++)
        {
            int player = match.playerScore[i], npc = match.npcScore[i];
            // Tie-break entries share the lists with the sets and are told apart by size: if
            // either side's number reaches the limit, the entry is not printed as a set.
            if (player >= TournamentCalendarSave.TieBreakScoreLimit || npc >= TournamentCalendarSave.TieBreakScoreLimit)
                continue;
            if (i != 0)
                text.Append(' ');
            // The winner of the match comes first in each set, even in a set he lost. With all
            // numbers under the limit, a player who won 6-4, 3-6, 7-5 reads "6-4 3-6 7-5", and one
            // who lost 4-6, 3-6 reads "6-4 6-3".
            text.Append(match.playerWon ? string.Format(setFormat, player, npc) : string.Format(setFormat, npc, player));
        }
        return text.ToString();
    }

    /// <summary>A match of the running tournament: its score when played, the next-match text when not.</summary>
    public void SetTemplateMatchResultCurrentTournament(TournamentDefinition definition, TournamentMatch match, int position, int total)
    {
        PlayerProfileId? player = Game.currentGameState?.playerProfileDB?.player?.id;
        // The opponent is whichever participant is not the player: the second when the player
        // stands first, otherwise the first. With no participants yet the id is null.
        PlayerProfileId? opponentId = match.participants.Count == 0 ? null
            : match.participants[0].profileId == player && match.participants.Count > 1 ? match.participants[1].profileId : match.participants[0].profileId;
        SetNPCDetails(Game.currentGameState?.playerProfileDB?.GetPlayerProfile(opponentId), definition, position, total);
        if (m_MatchPoints is null)
            return;
        // A match log marks the match as played; without one the row shows the next-match text.
        if (match.matchLog is not null)
        {
            m_MatchPoints.text = PlayerHelpers.GetMatchScore(match);
            m_MatchPoints.color = m_ColorMatchWon;
            return;
        }
        m_MatchPoints.text = ShellText.Get(m_NextMatchLocalizationID);
        m_MatchPoints.color = m_ColorFontNextMatch;
        // Has to follow SetNPCDetails, which paints the stripe colour; set earlier, the highlight
        // would be overwritten. Filling the row again with a played match brings the stripe back.
        if (m_BackgroundTemplate is not null)
            m_BackgroundTemplate.color = m_ActiveColorBackground;
    }

    /// <summary>
    /// The shared part of both fillers. Without an opponent the name, flag and portrait keep what
    /// they showed, but the round and background are still set.
    /// </summary>
    public void SetNPCDetails(DataModel.PlayerProfile? opponent, TournamentDefinition definition, int position, int total)
    {
        if (opponent is not null)
        {
            if (m_PlayerNameAndRank is not null)
                m_PlayerNameAndRank.text = opponent.personal.firstName + " " + opponent.personal.lastName;
            FlagArt.Show(m_FlagPlayer, opponent.personal.countryCode);
            m_ContentPlayerPortrait?.SetNewSpritesNPC(opponent.id.id ?? "");
        }
        // The group matches are taken off the total to leave the knock-out rounds, while the
        // position is used as given: a total of 7 with 3 group matches and position 2 gives
        // ID_TOURNAMENT_ROUNDNAME_4_2.
        if (m_RoundPosition is not null)
            m_RoundPosition.text = ShellText.Get(string.Format(m_RoundNameLocalizationID, total - PlayerHelpers.GetGroupMatchesPerPlayer(definition), position));
        // The stripe follows the row's place among its siblings, so the row must already stand in
        // its final place: index 0 takes the primary colour, index 1 the second.
        if (m_BackgroundTemplate is not null)
            m_BackgroundTemplate.color = gameObject.GetSiblingIndex() % 2 == 1 ? m_SecondColorBackground : m_PrimaryColorBackground;
    }

    /// <summary>
    /// Creates the row with empty texts under the parent; one of the SetTemplate methods has to
    /// fill it afterwards.
    /// </summary>
    public static CalendarTemplateMatchResult Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Preferred(-1f, Height);
        CalendarTemplateMatchResult row = root.gameObject.AddComponent<CalendarTemplateMatchResult>();
        row.m_BackgroundTemplate = UIBuilder.Panel(root.gameObject, "Background", Theme.Panel);
        // The panel stops 2 units short at top and bottom, which leaves a thin gap between
        // neighbouring rows.
        row.m_BackgroundTemplate.rectTransform.Stretch(0f, 0f, 2f, 2f);
        // Positions here are of centres, so half the 96 width is added to put the portrait's left
        // edge on the gutter.
        RectTransform portrait = UIBuilder.Rect(root.gameObject, "Portrait").Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(Theme.Gutter + 48f, 0f), pivot: new(0.5f, 0.5f));
        row.m_ContentPlayerPortrait = PortraitCreation.Build(portrait.gameObject);
        // Centred at 148 and 48 wide, the flag spans 124 to 172, which leaves 16 units before the
        // name at 188.
        RectTransform flag = UIBuilder.Rect(root.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(48f, 32f), new Vector2(148f, 16f), pivot: new(0.5f, 0.5f));
        row.m_FlagPlayer = Kit.Flag(flag.gameObject, "FRA").GetComponent<ArtImage>();
        row.m_PlayerNameAndRank = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name");
        row.m_PlayerNameAndRank.rectTransform.Stretch(188f, 300f, 8f, Height / 2f - 8f);
        row.m_RoundPosition = Kit.Label(root.gameObject, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Round");
        // under the flag, from its left edge
        row.m_RoundPosition.rectTransform.Stretch(148f - 24f, 300f, Height / 2f + 4f, 8f);
        row.m_MatchPoints = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Score");
        row.m_MatchPoints.fontStyle = FontStyle.Bold;
        // Half the 280 width is taken off as well as the gutter, so the right edge of the score
        // stands one gutter from the row's edge.
        row.m_MatchPoints.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(280f, 64f), new Vector2(-Theme.Gutter - 140f, 0f), pivot: new(0.5f, 0.5f));
        return row;
    }
}
