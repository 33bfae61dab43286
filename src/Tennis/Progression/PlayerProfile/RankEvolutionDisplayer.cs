/*
 * Draws a career's ranking as a chain of line segments, one per week, with season separators and
 * rank labels. DisplayPlayerRankEvolution is the entry: it gets the season lengths, lets
 * GraphPoints turn tournaments and ranks into one point per week, then places lines, labels and
 * separators on m_Content. The pieces are kept in lists, hidden at each redraw and shown again
 * when reused. Label animations are only queued in m_PendingTriggers during the drawing and start
 * when RelaunchAnimation is called. A language change rewrites the separator texts from the
 * remembered season and age.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// The graph of a career's ranking over time: a segment per week from one rank to the next, a separator per
/// season, and a label at each season's first tournament and at the last one (highlighted, at the right end).
/// Rank 1 sits at the top, rank 1000 at the bottom.
/// </summary>
public sealed class RankEvolutionDisplayer : Component
{
    /// <summary>A week of the graph: the rank reached that week (0 when nothing was played) and whether it carries a label.</summary>
    public readonly record struct Point(int rank, bool marked);

    public readonly List<RectTransform> m_WeekLines = new();
    public readonly List<(RectTransform line, Text text)> m_SeasonLines = new();
    public readonly List<(RectTransform label, Text text)> m_ItemsRank = new();
    /// <summary>
    /// Width of a week in the content's units; a graph of 60 weeks is 300 wide.
    /// </summary>
    public float m_SizeOfOneWeek = 5f;
    public int m_LastSeasonUpdate;
    public int m_LastWeekUpdate;
    public int m_LastPlayerCareer;
    public bool m_Suscribed;
    /// <summary>
    /// The player's age at the last drawing. The starting -1 makes UpdateAfterLangueChange do
    /// nothing before the first one.
    /// </summary>
    public int m_LastPlayerAge = -1;
    /// <summary>The graph's full height: rank 1 at its top, rank 1000 at its bottom.</summary>
    public RectTransform? m_ReferenceSizeHeightForRanks;
    /// <summary>Where the week lines, separators and labels are made.</summary>
    public RectTransform? m_Content;
    public RectTransform? m_Viewport;
    private Action<string>? m_OnLanguageChanged;

    /// <summary>1 at rank 1, 0 at rank 1000, below the axis past it.</summary>
    public static float GetPercentageFromRank(int rank) => 1.001001f - 0.001001001f * rank;

    /// <summary>The weeks of each season from 1 to <paramref name="season"/>.</summary>
    public static int[] SeasonLengths(int season)
    {
        // Season s is stored at index s - 1; a season of 0 or less gives an empty array.
        var lengths = new int[Math.Max(0, season)];
        for (int s = 1; s <= season; s++)
            lengths[s - 1] = Tournaments.GetSeasonMaxWeek(s);
        return lengths;
    }

    /// <summary>The graph's points: one per week played so far (plus one), each tournament's rank at its week.</summary>
    public static Point[] GraphPoints(IReadOnlyList<TournamentCalendarSave> tournaments, int week, IReadOnlyList<int> ranks, bool runningCareer, int[] seasonLengths)
    {
        // Full length of the earlier seasons, leaving out the current one, for which week is used.
        // With lengths 50 and 50, season 2 and week 3, n is 53 and there are 54 points.
        int before = seasonLengths.Length == 0 ? 0 : seasonLengths.Take(seasonLengths.Length - 1).Sum();
        int n = before + week;
        var points = new Point[Math.Max(0, n) + 1];
        // Starting at 1 means the first tournament of season 1 gets no label of its own, unless it
        // is also the last of the list.
        int placedSeason = 1;
        int marked = 0;
        for (int j = 0; j < tournaments.Count; j++)
        {
            TournamentCalendarSave save = tournaments[j];
            int rank;
            // Entry j + 1 of the ranks belongs to tournament j, so the list is expected to be one
            // longer than the tournaments. When it is too short, a running career takes the rank
            // from the tournament's own changes, and a past one repeats the last known rank, or
            // 1000 if there is none.
            if (j + 1 < ranks.Count)
                rank = ranks[j + 1];
            else
            {
                rank = runningCareer ? PlayerHelpers.GetAllChangesTournament(save).rankAfterTournament : ranks.Count > 0 ? ranks[^1] : 1000;
                PlatformLog.Error("Problem calendarTournaments vs rankingEvolution : " + ranks.Count + " vs " + tournaments.Count + " " + j);
            }
            // Week 1 of season 1 is index 0. With 50 weeks per season, season 2 week 3 is 50 + 3 -
            // 1 = 52.
            int index = WeeksBefore(save.seasonNumber, seasonLengths) + save.weekNumber - 1;
            if (index < 0 || index > n)
            {
                PlatformLog.Error("ERROR : " + index + " vs " + (n + 1));
                continue;
            }
            bool mark = save.seasonNumber != placedSeason || j == tournaments.Count - 1;
            // Updated only for a tournament that was placed, so when a season's first one falls
            // outside the graph, the next one of that season gets the label.
            placedSeason = save.seasonNumber;
            if (mark)
                marked++;
            // Tournaments of the same week share a point, and the later one in the list replaces
            // both the rank and the mark.
            points[index] = new Point(rank, mark);
        }
        // A career without tournaments still gets one labelled point, at rank 1000.
        if (tournaments.Count == 0 && points.Length > 0)
            points[0] = new Point(1000, true);
        return points;
    }

    // the weeks of the seasons before this one
    private static int WeeksBefore(int season, int[] seasonLengths)
    {
        int sum = 0;
        for (int s = 1; s < season; s++)
        {
            // With a length missing, the sum so far is returned and the problem logged, so the
            // position falls too early rather than the call failing.
            if (s - 1 >= seasonLengths.Length)
            {
                PlatformLog.Error("Problem " + sum + " " + seasonLengths.Length + " vs " + season);
                break;
            }
            sum += seasonLengths[s - 1];
        }
        return sum;
    }

    /// <summary>Where each season's separator sits: after the weeks of the seasons before it.</summary>
    public static float SeparatorX(int season, int[] seasonLengths, float weekSize) => weekSize * WeeksBefore(season, seasonLengths);

    public void DisplayPlayerRankEvolution(IReadOnlyList<TournamentCalendarSave>? tournaments, int season, int week, int age, IReadOnlyList<int> ranks, int careerNumber)
    {
        // Returns before the key is stored, so a later call with the same season and week still
        // draws once the list and the content exist.
        if (tournaments is null || m_Content is null)
            return;
        // Season, week and career are the whole key; a call where all three are unchanged keeps
        // the present drawing.
        if (season == m_LastSeasonUpdate && week == m_LastWeekUpdate && careerNumber == m_LastPlayerCareer)
            return;
        (m_LastSeasonUpdate, m_LastWeekUpdate, m_LastPlayerCareer) = (season, week, careerNumber);
        // Everything is hidden first because a shorter career may need fewer pieces than the last
        // one drawn. The pieces in use are activated again as they are fetched or stretched.
        foreach (RectTransform line in m_WeekLines) line.gameObject.SetActive(false);
        foreach ((RectTransform line, Text _) in m_SeasonLines) line.gameObject.SetActive(false);
        foreach ((RectTransform label, Text _) in m_ItemsRank) label.gameObject.SetActive(false);
        m_PendingTriggers.Clear();

        int[] lengths = SeasonLengths(season);
        bool running = Game.currentGameState?.careerHistory.Count == careerNumber;
        Point[] points = GraphPoints(tournaments, week, ranks, running, lengths);
        int n = points.Length - 1;
        float height = m_ReferenceSizeHeightForRanks?.rectSize.Y ?? 0f;
        m_Content.sizeDelta = new Vector2(m_SizeOfOneWeek * n, m_Content.sizeDelta.Y);
        int markedCount = points.Count(p => p.marked);
        // The line starts from rank 1000, at the bottom, so the first ranking reached shows as a
        // climb.
        int previous = 1000, labels = 0;
        for (int w = 0; w < n; w++)
        {
            Point point = points[w];
            // A week without a result keeps the previous rank and draws a flat segment. Points of
            // 0, 800, 0 give the segments 1000 to 1000, 1000 to 800 and 800 to 800.
            int to = point.rank > 0 ? point.rank : previous;
            StrechLine(WeekLine(w), m_SizeOfOneWeek * w, m_SizeOfOneWeek, previous, to, height);
            previous = to;
            if (!point.marked)
                continue;
            labels++;
            // Labels are met in week order, so the one whose number equals the count of marked
            // points is the latest.
            bool last = labels == markedCount;
            (RectTransform label, Text text) = RankLabel(labels - 1);
            text.text = "#" + point.rank;
            text.color = last ? Theme.Accent : Theme.Text;
            m_PendingTriggers.Add((label.GetComponent<Animator>()!, last ? HighlightedTrigger : NormalTrigger));
            // the label stands over its point, its right edge there, kept whole inside the graph
            float x = last ? m_SizeOfOneWeek * n : m_SizeOfOneWeek * (w + 1), y = height * GetPercentageFromRank(point.rank);
            // The label's pivot is its lower right corner and it measures 120 by 44. In week 0 the
            // point is at x = 5, but the label moves to 120 so as not to cross the left edge; in a
            // graph 300 high, rank 1 would put it at 300 and the limit brings it down to 256.
            label.anchoredPosition = new Vector2(Math.Max(x, label.sizeDelta.X), Math.Clamp(y, 0f, Math.Max(0f, height - label.sizeDelta.Y)));
        }
        for (int s = 1; s <= season; s++)
        {
            (RectTransform line, Text text) = SeasonLine(s - 1);
            line.anchoredPosition = new Vector2(SeparatorX(s, lengths, m_SizeOfOneWeek), line.anchoredPosition.Y);
            text.text = SeparatorText(s, age, season);
        }
        m_LastPlayerAge = age;
        if (!m_Suscribed)
        {
            // The delegate is kept in a field so that OnDestroy removes the one that was added,
            // and m_Suscribed keeps repeated drawings from adding it again.
            m_OnLanguageChanged = UpdateAfterLangueChange;
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_LANGUAGE_CHANGED, m_OnLanguageChanged);
            m_Suscribed = true;
        }
        // A graph narrower than the viewport has its content widened to fill it. Lines, labels and
        // separators are anchored to the left, so their positions do not shift.
        if (m_Viewport is not null && m_Viewport.rectSize.X >= m_Content.sizeDelta.X)
            m_Content.sizeDelta = new Vector2(m_Viewport.rectSize.X, m_Content.sizeDelta.Y);
    }

    /// <summary>
    /// Works back from the current age: at 20 in season 3, season 1 shows 20 - 3 + 1 = 18.
    /// </summary>
    private static string SeparatorText(int season, int age, int currentSeason)
        => ShellText.Get("ID_PLAYER_PROFILE_RANK_EVOLUTION_SEASON", season, age - currentSeason + season);

    public void UpdateAfterLangueChange(string language)
    {
        if (m_LastPlayerAge < 1)
            return;
        // Rewrites the texts alone, and stops at the separators that have been made.
        for (int s = 1; s <= m_LastSeasonUpdate && s - 1 < m_SeasonLines.Count; s++)
            m_SeasonLines[s - 1].text.text = SeparatorText(s, m_LastPlayerAge, m_LastSeasonUpdate);
    }

    protected override void OnDestroy()
    {
        if (m_Suscribed && m_OnLanguageChanged is not null)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_LANGUAGE_CHANGED, m_OnLanguageChanged);
        m_Suscribed = false;
    }

    /// <summary>A week's segment from one rank's height to the next.</summary>
    public static void StrechLine(RectTransform line, float startX, float length, int rankBefore, int rankAfter, float height)
    {
        // The segment is placed by its midpoint, turned to its slope and stretched to its true
        // length, which needs the line's pivot at its centre. For a week 5 wide and a climb of 12
        // units, the length is 13 and the angle about 67 degrees. The thickness is left as it was.
        float y0 = height * GetPercentageFromRank(rankBefore), y1 = height * GetPercentageFromRank(rankAfter);
        line.gameObject.SetActive(true);
        line.anchoredPosition = new Vector2(startX + length / 2f, (y0 + y1) / 2f);
        line.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(y1 - y0, length));
        line.sizeDelta = new Vector2(MathF.Sqrt(length * length + (y1 - y0) * (y1 - y0)), line.sizeDelta.Y);
    }

    // the graph's pieces are made as the career needs them
    private RectTransform WeekLine(int index)
    {
        while (m_WeekLines.Count <= index)
        {
            Image line = UIBuilder.Panel(m_Content!.gameObject, "Week" + m_WeekLines.Count, Theme.Accent);
            line.raycastTarget = false;
            // Anchored to the content's lower left corner, so StrechLine can use plain graph
            // coordinates with rank 1000 near y = 0.
            line.rectTransform.anchorMin = line.rectTransform.anchorMax = Vector2.Zero;
            line.rectTransform.sizeDelta = new Vector2(m_SizeOfOneWeek, 4f);
            m_WeekLines.Add(line.rectTransform);
        }
        return m_WeekLines[index];
    }

    private (RectTransform, Text) SeasonLine(int index)
    {
        while (m_SeasonLines.Count <= index)
        {
            Image line = UIBuilder.Panel(m_Content!.gameObject, "Season" + m_SeasonLines.Count, Theme.Track);
            line.raycastTarget = false;
            RectTransform rect = line.rectTransform;
            // Anchored along the full height at the left edge with a size of 0 in y, so the
            // separator follows the content's height and only its x is set when drawing.
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = new Vector2(0f, 1f);
            rect.pivot = new Vector2(0f, 0.5f);
            rect.sizeDelta = new Vector2(2f, 0f);
            Text text = Kit.Label(line.gameObject, "", TextRole.Caption, TextAnchor.UpperLeft, "Text");
            text.color = Theme.TextSecondary;
            // Centred at 128 with a width of 240, the text starts 8 to the right of the separator.
            text.rectTransform.Place(new Vector2(0f, 1f), new Vector2(240f, 40f), new Vector2(128f, -20f), pivot: new(0.5f, 0.5f));
            m_SeasonLines.Add((rect, text));
        }
        (RectTransform r, Text t) = m_SeasonLines[index];
        r.gameObject.SetActive(true);
        return (r, t);
    }

    /// <summary>
    /// Each name serves both as the animator's trigger and as the state it leads to.
    /// </summary>
    public const string NormalTrigger = "Normal", HighlightedTrigger = "Highlighted";

    /// <summary>Each marked point's label with its trigger: "Highlighted" for the last one, "Normal" for the others.</summary>
    private readonly List<(Animator animator, string trigger)> m_PendingTriggers = new();

    public IReadOnlyList<(Animator animator, string trigger)> pendingTriggers => m_PendingTriggers;

    /// <summary>Plays every label's entrance again (each showing of the statistics tab).</summary>
    public void RelaunchAnimation()
    {
        foreach ((Animator animator, string trigger) in m_PendingTriggers)
        {
            // Both triggers are cleared first, since an animator that has not yet used an earlier
            // one could otherwise play that too. A reused label can also have changed from last to
            // ordinary between two drawings.
            animator.ResetTrigger(NormalTrigger);
            animator.ResetTrigger(HighlightedTrigger);
            animator.SetTrigger(trigger);
        }
    }

    /// <summary>"Normal" and "Highlighted" (the last rank's, in the accent colour) each swell their label once.</summary>
    private static AnimatorController LabelController()
    {
        var controller = new AnimatorController("RankLabel")
            .AddParameter(NormalTrigger, AnimatorControllerParameterType.Trigger)
            .AddParameter(HighlightedTrigger, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.AddState("Idle");
        // Transitions from any state let a trigger start the swell again wherever the animator
        // stands, including in the same state's finished clip.
        layer.AddAnyStateTransition(layer.AddState(NormalTrigger, ClipLibrary.Pop())).When(NormalTrigger);
        layer.AddAnyStateTransition(layer.AddState(HighlightedTrigger, ClipLibrary.Pop())).When(HighlightedTrigger);
        return controller;
    }

    private (RectTransform, Text) RankLabel(int index)
    {
        while (m_ItemsRank.Count <= index)
        {
            RectTransform label = UIBuilder.Rect(m_Content!.gameObject, "Rank" + m_ItemsRank.Count);
            // The anchor at the content's lower left corner and the pivot at the label's lower
            // right one are what the placement in DisplayPlayerRankEvolution counts on.
            label.anchorMin = label.anchorMax = Vector2.Zero;
            label.sizeDelta = new Vector2(120f, 44f);
            label.pivot = new Vector2(1f, 0f);
            Text text = Kit.Label(label.gameObject, "", TextRole.Caption, TextAnchor.LowerRight, "Text");
            text.fontStyle = FontStyle.Bold;
            // The animator is added as the label is made, so the drawing can queue it without
            // checking for null.
            label.gameObject.AddComponent<Animator>().runtimeAnimatorController = LabelController();
            m_ItemsRank.Add((label, text));
        }
        (RectTransform l, Text t) = m_ItemsRank[index];
        l.gameObject.SetActive(true);
        return (l, t);
    }
}
