using System.Globalization;
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/home/tournamentsimulationtoolresults": the stored runs of the tournament simulation tool.</summary>
public sealed class TournamentSimulationToolResultsAppFlow : SimplePrefabAppFlow<bool, TournamentSimulationToolResultsAppFlowView>
{
    public const string Route = "/home/tournamentsimulationtoolresults";

    public TournamentSimulationToolResultsAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
        if (request.hash == "#matchup")
            view.OnClickMatchup();
        if (request.hash == "#results")
            view.OnSelectSecondary(TournamentSimulationToolResultsState.RESULTS);
    }
}

/// <summary>
/// The results of the last run: all runs or the current one, as the distribution of the entrants (levels and ranks,
/// seeded or not, the first seeds) or as where every player went out, round by round, with the final's match-up.
/// </summary>
public sealed class TournamentSimulationToolResultsAppFlowView : BaseAnimatorAppFlowView
{
    public const string FirstSeedsCaption = "First seeds (seed 1 of each run)";
    public const string ExportCaption = "Export";
    public const string ExportFolder = "TournamentSimulationTool";
    private const float TopBarHeight = 160f;
    private const float FooterHeight = Theme.MinTouch + 2f * Theme.Gutter;

    public TournamentSimulationToolResultsState m_MainState = TournamentSimulationToolResultsState.ALL_SIMULATION;
    public TournamentSimulationToolResultsState m_SecondaryState = TournamentSimulationToolResultsState.DISTRIBUTION;

    private Text m_Title = null!;
    private Image m_Logo = null!;
    private KitTabs m_MainTabs = null!;
    private KitTabs m_SecondaryTabs = null!;
    private ScrollRect m_List = null!;
    private GameObject m_FooterArrows = null!;
    private MatchupDetailToolPopup m_Matchup = null!;
    private TournamentSimulationToolResults? m_Results;
    private KitButton m_Export = null!;

    public static TournamentSimulationToolResultsAppFlowView Build(GameObject parent, GameObject popups, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        TournamentSimulationToolResultsAppFlowView view = screen.gameObject.AddComponent<TournamentSimulationToolResultsAppFlowView>();
        Kit.Background(screen.gameObject);
        RectTransform top = UIBuilder.Rect(screen.gameObject, "TopBar").TopBar(TopBarHeight);
        Kit.IconButton(UIBuilder.Rect(top.gameObject, "Back").Place(new Vector2(0f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(Theme.Margin + Theme.MinTouch / 2f, 0f), new Vector2(0.5f, 0.5f)).gameObject,
            "back", view.OnClickQuit);
        view.m_Title = Kit.Label(top.gameObject, "Simulation results", TextRole.Title, TextAnchor.MiddleCenter, "Title");
        view.m_Title.rectTransform.Stretch(220f, 220f, 0f, 0f);
        RectTransform logo = UIBuilder.Rect(top.gameObject, "Logo").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowMedium, Theme.RowMedium), new Vector2(-Theme.Margin, 0f), new Vector2(1f, 0.5f));
        view.m_Logo = Kit.Art(logo.gameObject, KitArt.Trophy(""));

        float y = TopBarHeight;
        view.m_MainTabs = Kit.Tabs(Band(screen.gameObject, "Simulations", ref y), ["All simulations", "Current"], 0,
            i => view.OnSelectMain(i == 0 ? TournamentSimulationToolResultsState.ALL_SIMULATION : TournamentSimulationToolResultsState.CURRENT_SIMULATION));
        view.m_SecondaryTabs = Kit.Tabs(Band(screen.gameObject, "Views", ref y), ["Distribution", "Results"], 0,
            i => view.OnSelectSecondary(i == 0 ? TournamentSimulationToolResultsState.DISTRIBUTION : TournamentSimulationToolResultsState.RESULTS));

        RectTransform list = UIBuilder.Rect(screen.gameObject, "Panels").Stretch(Theme.Margin, Theme.Margin - Theme.Gutter, y + Theme.Gutter, FooterHeight + Theme.Gutter);
        view.m_List = Kit.ScrollList(list.gameObject);
        view.m_List.content!.GetComponent<VerticalLayoutGroup>()!.spacing = Theme.Grid;

        RectTransform footer = UIBuilder.Rect(screen.gameObject, "Footer").BottomBar(FooterHeight);
        RectTransform buttons = UIBuilder.Rect(footer.gameObject, "Buttons").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, Theme.Gutter);
        HorizontalLayoutGroup row = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = true;
        Kit.SecondaryButton(buttons.gameObject, "Bracket", view.OnClickBracket, "Bracket");
        Kit.PrimaryButton(buttons.gameObject, "Final match-up", view.OnClickMatchup, "Matchup");
        view.m_Export = Kit.SecondaryButton(buttons.gameObject, ExportCaption, () => view.OnClickExport(), "Export");
        view.m_FooterArrows = UIBuilder.Rect(buttons.gameObject, "Arrows").gameObject;
        HorizontalLayoutGroup arrows = view.m_FooterArrows.AddComponent<HorizontalLayoutGroup>();
        arrows.spacing = Theme.Grid;
        arrows.childForceExpandWidth = true;
        arrows.childForceExpandHeight = true;
        Kit.IconButton(view.m_FooterArrows, "back", () => view.OnClickNextTournament(false), "Previous");
        Kit.IconButton(view.m_FooterArrows, "forward", () => view.OnClickNextTournament(true), "Next");

        view.m_Matchup = MatchupDetailToolPopup.Build(popups);
        screen.gameObject.SetActive(false);
        return view;
    }

    private static GameObject Band(GameObject screen, string name, ref float y)
    {
        RectTransform band = UIBuilder.Rect(screen, name);
        band.anchorMin = new Vector2(0f, 1f);
        band.anchorMax = Vector2.One;
        band.offsetMin = new Vector2(Theme.Margin, -(y + Theme.Gutter + Theme.RowSmall));
        band.offsetMax = new Vector2(-Theme.Margin, -(y + Theme.Gutter));
        y += Theme.Gutter + Theme.RowSmall;
        return band.gameObject;
    }

    public MatchupDetailToolPopup matchup => m_Matchup;

    public void Initialize()
    {
        m_Export.label?.text = ExportCaption;
        m_Results = Game.currentGameState?.playerProfileDB is { } players ? new TournamentSimulationToolResults(players) : null;
        UpdateDisplayTournament(TournamentSimulationToolSimulator.Instance.GetCurrentTournament());
    }

    public void UpdateDisplayTournament(Tournament? tournament)
    {
        m_MainTabs.gameObject.GetComponentsInChildren<Text>(true)[1].text = "CURRENT SIMULATION " + TournamentSimulationToolSimulator.Instance.GetNumeroCurrentTournamentString();
        if (tournament?.definition is { } definition)
        {
            m_Logo.GetComponent<ArtImage>()?.art = KitArt.Trophy(definition.categoryId);
            m_Title.text = ShellText.Get(definition.nameId);
        }
        UpdateDisplay();
    }

    public void OnSelectMain(TournamentSimulationToolResultsState state)
    {
        m_MainState = state;
        m_MainTabs.Select(state == TournamentSimulationToolResultsState.ALL_SIMULATION ? 0 : 1);
        UpdateDisplay();
    }

    public void OnSelectSecondary(TournamentSimulationToolResultsState state)
    {
        m_SecondaryState = state;
        m_SecondaryTabs.Select(state == TournamentSimulationToolResultsState.DISTRIBUTION ? 0 : 1);
        UpdateDisplay();
    }

    public void OnClickNextTournament(bool next) => UpdateDisplayTournament(TournamentSimulationToolSimulator.Instance.SetAndGetTournamentPrevious(!next));

    public void OnClickBracket() => TournamentSimulationToolSimulator.Instance.GoToTournamentBracket();

    /// <summary>Back to the choice screen.</summary>
    public void OnClickQuit() => Router.DispatchTo(new Request(TournamentSimulationToolAppFlow.Route), true);

    /// <summary>
    /// Writes every stored run, one row per entrant, to "TournamentSimulationTool/&lt;time&gt;_&lt;tournament&gt;.csv" in the
    /// data folder; gives the path, or null without a save or when it could not be written.
    /// </summary>
    public string? OnClickExport()
    {
        TournamentSimulationToolSimulator simulator = TournamentSimulationToolSimulator.Instance;
        if (m_Results is not { } results)
        {
            PlatformLog.Error("No save");
            return null;
        }
        string? path = BalancingFiles.Write(ExportFolder, "_" + FileNamePart(simulator.CachedChoices.Tournament) + ".csv", results.ExportTable(simulator.StockedResults));
        if (path is not null)
            PlatformLog.Info("TournamentSimulationTool> Exported " + simulator.StockedResults.Count + " runs to " + path);
        m_Export.label?.text = path is null ? "Not saved" : "Saved";
        return path;
    }

    // a configured id names the file: only its letters, digits, "-" and "_" are kept
    public static string FileNamePart(string id) => new(id.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_').ToArray());

    public void OnClickMatchup()
    {
        if (TournamentSimulationToolSimulator.Instance.GetCurrentTournament() is { turns.Count: > 0 } tournament && tournament.turns[^1].matches is [{ } final, ..])
            m_Matchup.SetItems(final);
    }

    /// <summary>The panels for the tournaments and the view chosen.</summary>
    public void UpdateDisplay()
    {
        m_FooterArrows.SetActive(m_MainState == TournamentSimulationToolResultsState.CURRENT_SIMULATION);
        foreach (GameObject child in m_List.content!.gameObject.children.ToArray())
            GameObject.Destroy(child);
        if (m_Results is not { } results)
        {
            PlatformLog.Error(m_SecondaryState == TournamentSimulationToolResultsState.RESULTS ? "no save" : "No save");
            return;
        }
        TournamentSimulationToolSimulator simulator = TournamentSimulationToolSimulator.Instance;
        List<Tournament?> tournaments = m_MainState == TournamentSimulationToolResultsState.ALL_SIMULATION
            ? [.. simulator.StockedResults]
            : [simulator.GetCurrentTournament()];
        GameObject content = m_List.content.gameObject;
        if (m_SecondaryState == TournamentSimulationToolResultsState.DISTRIBUTION)
        {
            var (seededLevels, seededRanks, allLevels, allRanks, firstSeeds) = results.Distribution(tournaments);
            Header(content, "All Seeds (" + seededLevels.Count + ")");
            StatsRow(content, 0, "Seeded level", seededLevels);
            StatsRow(content, 1, "Seeded rank", seededRanks);
            Header(content, "All entrants (" + allLevels.Count + ")");
            StatsRow(content, 0, "Level", allLevels);
            StatsRow(content, 1, "Rank", allRanks);
            RoundPanel(content, firstSeeds, -1, FirstSeedsCaption);
            return;
        }
        if (tournaments.FirstOrDefault(t => t?.definition is not null)?.definition is not { } definition)
            return;
        int maxRounds = TournamentSimulationToolResults.MaxRounds(definition);
        List<RoundDataTournamentSimulator> rounds = results.Rounds(tournaments);
        for (int i = rounds.Count - 1; i >= 0; i--)
            RoundPanel(content, rounds[i], maxRounds, "");
    }

    private static void Header(GameObject content, string text)
    {
        Text label = Kit.Label(content, text, TextRole.Header, TextAnchor.MiddleLeft, "Header");
        label.rectTransform.Preferred(height: Theme.RowSmall);
    }

    private static void StatsRow(GameObject content, int index, string caption, List<float> values)
    {
        string detail = TournamentSimulationToolResults.Statistics(values) is var (min, average, max, median)
            ? "min " + Number(min) + "   avg " + Number(average) + "   max " + Number(max) + "   med " + Number(median)
            : "no values";
        Kit.ListRow(content, index, caption, detail, false, Theme.RowSmall);
    }

    private void RoundPanel(GameObject content, RoundDataTournamentSimulator round, int maxRounds, string overrideText)
    {
        Header(content, TournamentSimulationToolResults.RoundTitle(round.numberRound, maxRounds, overrideText));
        var levels = new List<float>();
        var ranks = new List<float>();
        int index = 0;
        foreach (SavedInfosOpponent info in round.thisRoundPlayerEndedNumberTime.Values)
        {
            for (int i = 0; i < info.numberTime; i++)
            {
                levels.Add(info.tennisLevel);
                ranks.Add(info.player.gameplay.rank);
            }
            PlayerRow(content, index++, info);
        }
        if (levels.Count > 0)
        {
            StatsRow(content, index++, "Level", levels);
            StatsRow(content, index, "Rank", ranks);
        }
    }

    private static void PlayerRow(GameObject content, int index, SavedInfosOpponent info)
    {
        PlayerProfile profile = info.player;
        bool npc = profile.id?.type != ProfileType.PLAYABLE;
        Image row = Kit.ListRow(content, index, "", "x" + info.numberTime, !npc, Theme.RowSmall, "Player" + index);
        RectTransform flag = UIBuilder.Rect(row.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.4f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        Kit.Flag(flag.gameObject, profile.personal.countryCode);
        Text name = Kit.Label(row.gameObject, PlayerHelpers.GetFullShortName(profile.personal, npc), TextRole.Body, TextAnchor.MiddleLeft, "Name");
        name.rectTransform.Stretch(Theme.Gutter * 2f + Theme.RowSmall * 0.6f, 420f);
        Text figures = Kit.Label(row.gameObject, "TL " + Number(info.tennisLevel) + "   #" + profile.gameplay.rank, TextRole.Secondary, TextAnchor.MiddleRight, "Figures");
        figures.rectTransform.Stretch(Theme.Gutter, 140f);
    }

    private static string Number(float value) => TournamentSimulationToolResults.Text(value);
}
