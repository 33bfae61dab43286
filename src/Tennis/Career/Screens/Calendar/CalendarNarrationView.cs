using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The week's narration after the end-of-week screen: the tournament just finished, then the coming weeks; the
/// highlight moves from the finished week to the next one, the season's end is marked and, at a season turn, the
/// year changes. Its pace comes from the animations, which call back into the rows and this view.
/// </summary>
public sealed class CalendarNarrationView : BaseAnimatorAppFlowView
{
    public const string RetirementRoute = "/npcretirement";
    public const string HomeRoute = "/home";
    private const int RowCount = 6;
    private const float TopHeight = 360f;
    private const float CanvasWidth = 1080f;

    /// <summary>The rows, row 0 at the top.</summary>
    public readonly List<TournamentSimpleView> m_Weeks = new();
    public Text? m_YearText;
    public Text? m_NextYearText;
    public Text? m_RankPointsText;
    public int m_ActualWeekHighlighted;
    private bool m_Ended;

    public void Initialize()
    {
        m_Ended = false;
        if (m_NextYearText is not null)
            m_NextYearText.gameObject.SetActive(false);
        if (m_YearText is not null)
            m_YearText.gameObject.SetActive(true);
        if (Game.currentGameState is { playerProfileDB.player: { } player })
        {
            if (m_RankPointsText is not null)
                m_RankPointsText.text = CalendarMainPageAppFlowView.RankPointsLine(player.gameplay.rank, player.gameplay.score);
            GetTournamentsInformations();
        }
        // the debug menu's skip of the end of the week skips its narration too
        if (PersistentData.Instance.SkipEndOfWeek)
            EndNarration();
    }

    /// <summary>Row 0 shows the finished tournament; the next rows the coming weeks that have tournaments open.</summary>
    public void GetTournamentsInformations()
    {
        GameState state = Game.currentGameState!;
        int week = state.currentWeek;
        int season = week < 2 ? state.currentSeason - 1 : state.currentSeason;
        if (m_YearText is not null)
            m_YearText.text = ShellText.Get("ID_CALENDAR_MAIN_YEAR", season);
        List<TournamentDefinition>[] weeks = PlayableWeeks(season);
        foreach (TournamentSimpleView row in m_Weeks)
            row.Reset();
        if (m_Weeks.Count == 0)
            return;
        m_Weeks[0].ForceActualTournamentEnded();
        PersistentData data = PersistentData.Instance;
        int next = 1;
        if (week >= 2)
        {
            for (int k = 2; k <= weeks.Length; k++)
            {
                if (weeks[k - 1].Count == 0 || k < week || next >= m_Weeks.Count)
                    continue;
                TournamentSimpleView row = m_Weeks[next++];
                row.ResetLogosTournaments();
                row.SetTournamentWeek(k);
                foreach (TournamentDefinition definition in weeks[k - 1])
                    row.SetTournament(definition, true);
            }
            m_ActualWeekHighlighted = 0;
            LaunchHighlight();
        }
        else
        {
            if (m_NextYearText is not null)
                m_NextYearText.text = ShellText.Get("ID_CALENDAR_MAIN_YEAR", season);
            data.IsPlayerQualifiedForFinals = PlayerHelpers.IsQualifiedForMasterFinals() || PlayerHelpers.IsQualifiedForNextGenFinals();
            if (!data.IsPlayerQualifiedForFinals && m_Weeks.Count > 1)
            {
                // the finals week the player missed
                int last = Tournaments.GetSeasonMaxWeek(season);
                m_Weeks[1].SetTournamentWeek(last);
                if (last >= 1 && last <= weeks.Length && weeks[last - 1].Count > 0)
                    m_Weeks[1].SetTournament(weeks[last - 1][0], true);
                next = 2;
            }
            m_ActualWeekHighlighted = next - 1;
            LaunchHighlight();
        }
        if (next < m_Weeks.Count)
        {
            m_Weeks[next].LaunchEndOfSeason();
            for (int i = next + 1; i < m_Weeks.Count; i++)
                m_Weeks[i].LaunchEndOfSeasonHide();
        }
        data.IsPlayerQualifiedForFinals = false;
    }

    // the season's playable tournaments by week, in the order of the season's asset
    private static List<TournamentDefinition>[] PlayableWeeks(int season)
    {
        int count = Math.Max(0, Tournaments.GetSeasonMaxWeek(season));
        var weeks = new List<TournamentDefinition>[count];
        for (int i = 0; i < count; i++)
            weeks[i] = new List<TournamentDefinition>();
        TournamentDefinitionObject[] seasons = Tournaments.GetAllTournaments() ?? [];
        if (season < 1 || season > seasons.Length)
            return weeks;
        foreach (TournamentDefinition definition in seasons[season - 1].definitions)
        {
            if (definition.weekPlayable != 0 && definition.weekNumber >= 1 && definition.weekNumber <= count)
                weeks[definition.weekNumber - 1].Add(definition);
        }
        return weeks;
    }

    /// <summary>Moves the highlight one row down.</summary>
    public void LaunchHighlight()
    {
        if (m_ActualWeekHighlighted >= 0 && m_ActualWeekHighlighted < m_Weeks.Count)
            m_Weeks[m_ActualWeekHighlighted].CleanHighlight();
        m_ActualWeekHighlighted++;
        if (PersistentData.Instance.ForceRetirement)
        {
            EndNarration();
            return;
        }
        if (m_ActualWeekHighlighted >= m_Weeks.Count)
            return;
        TournamentSimpleView row = m_Weeks[m_ActualWeekHighlighted];
        if ((Game.currentGameState?.currentWeek ?? 0) < 2)
            row.LaunchAnimationHighlightEndOfYear(true);
        else
            row.LaunchAnimationHighlight(true);
    }

    /// <summary>The new year comes in; called at the end of the previous year's animation.</summary>
    public void LaunchAnimationNextSeason()
    {
        GameState? state = Game.currentGameState;
        int season = state is null ? 0 : state.currentWeek > 1 ? state.currentSeason + 1 : state.currentSeason;
        if (m_NextYearText is not null)
        {
            m_NextYearText.text = ShellText.Get("ID_CALENDAR_MAIN_YEAR", season);
            m_NextYearText.gameObject.SetActive(true);
        }
        if (m_YearText is not null)
            m_YearText.gameObject.SetActive(false);
        animator?.SetTrigger("NextSeason");
        Audio.Play("ID_AUDIO_EOW_NARRATION_NEXT_YEAR_APPEARS");
    }

    public void LaunchAnimationPreviousSeason()
    {
        animator?.SetTrigger("PreviousSeason");
        Audio.Play("ID_AUDIO_EOW_NARRATION_PREVIOUS_YEAR_APPEARS");
    }

    /// <summary>
    /// Leaves the narration once: when a season's NPC retirements are due they are computed (once per season, the
    /// season recorded in the save) and saved, then the retirement screen or the home screen opens.
    /// </summary>
    public void EndNarration()
    {
        if (m_Ended)
            return;
        m_Ended = true;
        DismissView();
        PersistentData data = PersistentData.Instance;
        GameState? state = Game.currentGameState;
        string route = HomeRoute;
        bool seasonTurn = state is not null && state.currentWeek <= 1 && state.currentSeason > 1;
        bool due = state is not null && AreRetirementsDue(state);
        if (state is not null && (due || data.ForceRetirement))
        {
            var retired = new List<string>();
            var newcomers = new List<string>();
            Ranking.CalculateNPCRetirements(state, retired, newcomers, new List<string>());
            state.flow.lastRetirementSeason = state.currentSeason;
            data.SetRetiredIDs(retired, newcomers);
            Game.SaveGameState();
        }
        if ((due || seasonTurn || data.ForceRetirement) && data.IsThereRetiredNPC())
            route = RetirementRoute;
        Router.DispatchTo(new Request(route), true);
        animator?.SetTrigger("HiddenAfterEndOfSeason");
    }

    /// <summary>
    /// Whether the current season's NPC retirements are still to run. The save records the last season they ran
    /// for, so a season whose narration was missed (the game quit after the end-of-week save) catches up at the
    /// next narration. A save without the record (-1) can only tell at the season's first week.
    /// </summary>
    public static bool AreRetirementsDue(GameState state)
    {
        if (state.currentSeason <= 1)
            return false;
        int recorded = state.flow.lastRetirementSeason;
        return recorded < 0 ? state.currentWeek <= 1 : recorded < state.currentSeason;
    }

    public static CalendarNarrationView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = Controller();
        CalendarNarrationView view = screen.gameObject.AddComponent<CalendarNarrationView>();
        Kit.Background(screen.gameObject);
        RectTransform top = UIBuilder.Rect(screen.gameObject, "Top").TopBar(TopHeight);
        Kit.Icon(UIBuilder.Rect(top.gameObject, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(96f, 96f), new Vector2(0f, -96f), pivot: new(0.5f, 0.5f)).gameObject, "nav-calendar", Theme.Accent);
        view.m_YearText = Kit.Label(top.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter, "Year");
        view.m_YearText.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 96f), new Vector2(0f, -200f), pivot: new(0.5f, 0.5f));
        view.m_NextYearText = Kit.Label(top.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter, "NextYear");
        view.m_NextYearText.color = Theme.Accent;
        view.m_NextYearText.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 96f), new Vector2(0f, -200f), pivot: new(0.5f, 0.5f));
        view.m_RankPointsText = Kit.Label(top.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter, "RankPoints");
        view.m_RankPointsText.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, 56f), new Vector2(0f, -288f), pivot: new(0.5f, 0.5f));

        // the rows' parent's parent is this view: the rows' animation events find it there
        RectTransform list = UIBuilder.Rect(screen.gameObject, "Weeks").Stretch(Theme.Margin, Theme.Margin, TopHeight, Theme.Margin);
        VerticalLayoutGroup column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = Theme.Grid;
        column.childForceExpandHeight = false;
        column.childForceExpandWidth = false;
        float width = CanvasWidth - 2f * Theme.Margin;
        for (int i = 0; i < RowCount; i++)
            view.m_Weeks.Add(TournamentSimpleView.Build(list.gameObject, width, null, "Row" + i));
        screen.gameObject.SetActive(false);
        return view;
    }

    // show and dismiss, and on a layer of its own the change of year: its clips call the next step at their end
    private static AnimatorController Controller()
    {
        AnimatorController controller = ScreenControllers.Triggers()
            .AddParameter("PreviousSeason", AnimatorControllerParameterType.Trigger)
            .AddParameter("NextSeason", AnimatorControllerParameterType.Trigger)
            .AddParameter("HiddenAfterEndOfSeason", AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer("Season");
        layer.AddState("Idle", new AnimationClip("Idle"));
        AnimatorState previous = layer.AddState("PreviousSeason", new AnimationClip("PreviousSeason").AddEvent(0.6f, "LaunchAnimationNextSeason"));
        layer.AddAnyStateTransition(previous).When("PreviousSeason");
        AnimatorState next = layer.AddState("NextSeason", new AnimationClip("NextSeason").AddEvent(1.2f, "EndNarration"));
        layer.AddAnyStateTransition(next).When("NextSeason");
        AnimatorState hidden = layer.AddState("HiddenAfterEndOfSeason", new AnimationClip("HiddenAfterEndOfSeason"));
        layer.AddAnyStateTransition(hidden).When("HiddenAfterEndOfSeason");
        return controller;
    }
}
