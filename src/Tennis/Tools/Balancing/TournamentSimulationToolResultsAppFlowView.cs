/*
 * Shows the tournaments that the simulator singleton keeps, as a distribution or as round-by-round
 * results, for all runs or just the current one. Dispatch hands over a view made by Build, sets
 * its owner and calls Initialize, then acts on the request's hash. The view holds the two tab
 * choices, while the runs and the current index stay in the simulator, so the arrows, the bracket
 * and the match-up work on the same run. Tab clicks, arrows and Initialize all end in
 * UpdateDisplay, which refills the visible panel.
 */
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
        // Without an instance after the base dispatch there is nothing to fill, and the hash is
        // ignored.
        if (m_Instance is not { } view)
            return;
        // Initialize comes before the hash actions because it creates the results reader that
        // OnSelectSecondary passes on to the panel.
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
    public const string ExportCaption = "Export";
    public const string ExportFolder = "TournamentSimulationTool";
    /// <summary>
    /// One touch target with a gutter above and below. The list's bottom inset uses the same value,
    /// so a change here moves both.
    /// </summary>
    private const float FooterHeight = Theme.MinTouch + 2f * Theme.Gutter;

    /// <summary>
    /// Both choices share one enum: this one takes ALL_SIMULATION or CURRENT_SIMULATION, the next
    /// DISTRIBUTION or RESULTS. Initialize resets neither, so they last as long as the view does.
    /// </summary>
    public TournamentSimulationToolResultsState m_MainState = TournamentSimulationToolResultsState.ALL_SIMULATION;
    public TournamentSimulationToolResultsState m_SecondaryState = TournamentSimulationToolResultsState.DISTRIBUTION;

    private Text m_Title = null!;
    private Image m_Logo = null!;
    private KitTabs m_MainTabs = null!;
    private KitTabs m_SecondaryTabs = null!;
    private ScrollRect m_List = null!;
    private DistributionResultsToolSimulateTournamentView m_DistributionView = null!;
    private ResultsResultsToolSimulateTournamentView m_ResultsView = null!;
    private GameObject m_FooterArrows = null!;
    private MatchupDetailToolPopup m_Matchup = null!;
    /// <summary>
    /// Null until Initialize and when there is no save; the panels then receive null and the export
    /// refuses.
    /// </summary>
    private TournamentSimulationToolResults? m_Results;
    private KitButton m_Export = null!;

    /// <summary>
    /// Wires the whole screen but loads no data. The callbacks capture the view and read its fields
    /// when clicked, so they may be attached before later fields are assigned.
    /// </summary>
    public static TournamentSimulationToolResultsAppFlowView Build(GameObject parent, GameObject popups, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        TournamentSimulationToolResultsAppFlowView view = screen.gameObject.AddComponent<TournamentSimulationToolResultsAppFlowView>();
        Kit.Background(screen.gameObject);
        // the band: the back button, the tournament's name on one line between it and the trophy
        RectTransform top = ToolBand.Build(screen.gameObject);
        ToolBand.Button(top, "Back", "back", false, view.OnClickQuit);
        view.m_Title = ToolBand.Title(top, "Simulation results");
        RectTransform logo = UIBuilder.Rect(top.gameObject, "Logo").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(-ToolBand.Inset, -Theme.Gutter / 2f), new Vector2(1f, 0.5f));
        view.m_Logo = Kit.Art(logo.gameObject, KitArt.Trophy(""));

        // Running distance from the top of the screen. Each Band call moves it down, so the order
        // of the two calls decides which tab strip is higher, and the list starts one gutter below
        // the final value.
        float y = ToolBand.Height;
        view.m_MainTabs = Kit.Tabs(Band(screen.gameObject, "Simulations", ref y), ["All simulations", "Current"], 0,
            i => view.OnSelectMain(i == 0 ? TournamentSimulationToolResultsState.ALL_SIMULATION : TournamentSimulationToolResultsState.CURRENT_SIMULATION));
        // the current run's caption with its number stays on one line in its segment
        foreach (Text caption in view.m_MainTabs.gameObject.GetComponentsInChildren<Text>(true))
            caption.horizontalOverflow = HorizontalWrapMode.Overflow;
        view.m_SecondaryTabs = Kit.Tabs(Band(screen.gameObject, "Views", ref y), ["Distribution", "Results"], 0,
            i => view.OnSelectSecondary(i == 0 ? TournamentSimulationToolResultsState.DISTRIBUTION : TournamentSimulationToolResultsState.RESULTS));

        RectTransform list = UIBuilder.Rect(screen.gameObject, "Panels").Stretch(Theme.Margin, Theme.Margin - Theme.Gutter, y + Theme.Gutter, FooterHeight + Theme.Gutter);
        view.m_List = ToolScrollList.Build(list.gameObject);
        view.m_List.content!.GetComponent<VerticalLayoutGroup>()!.spacing = Theme.Grid;
        // Both panels sit in the same scroll content; UpdateDisplay keeps one of them active so
        // that they don't stack.
        view.m_DistributionView = DistributionResultsToolSimulateTournamentView.Build(view.m_List.content.gameObject);
        view.m_ResultsView = ResultsResultsToolSimulateTournamentView.Build(view.m_List.content.gameObject);

        RectTransform footer = UIBuilder.Rect(screen.gameObject, "Footer").BottomBar(FooterHeight);
        RectTransform buttons = UIBuilder.Rect(footer.gameObject, "Buttons").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, Theme.Gutter);
        HorizontalLayoutGroup row = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = true;
        Kit.SecondaryButton(buttons.gameObject, "Bracket", view.OnClickBracket, "Bracket");
        Kit.PrimaryButton(buttons.gameObject, "Final match-up", view.OnClickMatchup, "Matchup");
        view.m_Export = Kit.SecondaryButton(buttons.gameObject, ExportCaption, () => view.OnClickExport(), "Export");
        // The two arrows share a parent so that UpdateDisplay can show or hide them with one call.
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

    /// <summary>
    /// Places a full-width strip one gutter below y and moves y to its bottom edge. Offsets are
    /// negative because both anchors lie on the top edge. If y were 60, the gutter 8 and the tabs
    /// 40, the strip would run from -68 to -108 and y would become 108.
    /// </summary>
    private static GameObject Band(GameObject screen, string name, ref float y)
    {
        RectTransform band = UIBuilder.Rect(screen, name);
        band.anchorMin = new Vector2(0f, 1f);
        band.anchorMax = Vector2.One;
        band.offsetMin = new Vector2(Theme.Margin, -(y + Theme.Gutter + DebugMenuView.TabsHeight));
        band.offsetMax = new Vector2(-Theme.Margin, -(y + Theme.Gutter));
        y += Theme.Gutter + DebugMenuView.TabsHeight;
        return band.gameObject;
    }

    public MatchupDetailToolPopup matchup => m_Matchup;
    public DistributionResultsToolSimulateTournamentView distributionView => m_DistributionView;
    public ResultsResultsToolSimulateTournamentView resultsView => m_ResultsView;

    public void Initialize()
    {
        // An earlier export leaves its outcome as the caption, so each visit puts the normal one
        // back.
        m_Export.label?.text = ExportCaption;
        // A new reader starts with an empty level cache, so levels computed on an earlier visit
        // are not reused.
        m_Results = Game.currentGameState?.playerProfileDB is { } players ? new TournamentSimulationToolResults(players) : null;
        UpdateDisplayTournament(TournamentSimulationToolSimulator.Instance.GetCurrentTournament());
    }

    /// <summary>
    /// With a null tournament the logo and title keep their last values, but the counter and the
    /// panels are still refreshed.
    /// </summary>
    public void UpdateDisplayTournament(Tournament? tournament)
    {
        // Index 1 is the second tab's caption, which holds while each tab has exactly one Text.
        // The counter is the index plus one over the number of runs asked for: index 2 of 10 reads
        // "3/10", and before any run the first number is 0.
        m_MainTabs.gameObject.GetComponentsInChildren<Text>(true)[1].text = "Current simulation " + TournamentSimulationToolSimulator.Instance.GetNumeroCurrentTournamentString();
        if (tournament?.definition is { } definition)
        {
            m_Logo.GetComponent<ArtImage>()?.art = KitArt.Trophy(definition.categoryId);
            m_Title.text = ShellText.Get(definition.nameId);
        }
        UpdateDisplay();
    }

    /// <summary>
    /// Maps the state back to its tab index, the reverse of the callback in Build, so the strip
    /// also follows when code makes the choice.
    /// </summary>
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

    /// <summary>
    /// The simulator's parameter means "previous", hence the negation. The index is clamped, not
    /// wrapped: with 10 runs, Next on the last one stays there.
    /// </summary>
    public void OnClickNextTournament(bool next) => UpdateDisplayTournament(TournamentSimulationToolSimulator.Instance.SetAndGetTournamentPrevious(!next));

    /// <summary>
    /// Makes the current run the running game's active tournament; the simulator's Leave puts the
    /// earlier one back.
    /// </summary>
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
        // Exports all stored runs, whichever tabs are chosen.
        string? path = BalancingFiles.Write(ExportFolder, "_" + FileNamePart(simulator.CachedChoices.Tournament) + ".csv", results.ExportTable(simulator.StockedResults));
        // The count includes runs stored as null, which add no rows to the table.
        if (path is not null)
            PlatformLog.Info("TournamentSimulationTool> Exported " + simulator.StockedResults.Count + " runs to " + path);
        // The caption is the user's feedback and stays until the next Initialize.
        m_Export.label?.text = path is null ? "Not saved" : "Saved";
        return path;
    }

    // a configured id names the file: only its letters, digits, "-" and "_" are kept
    public static string FileNamePart(string id) => new(id.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_').ToArray());

    public void OnClickMatchup()
    {
        // The first match of the last round is taken as the final. With no current run, no rounds
        // or an empty last round, the click does nothing. The current run is used even while all
        // simulations are shown.
        if (TournamentSimulationToolSimulator.Instance.GetCurrentTournament() is { turns.Count: > 0 } tournament && tournament.turns[^1].matches is [{ } final, ..])
            m_Matchup.SetItems(final);
    }

    /// <summary>The view chosen, of the tournaments chosen.</summary>
    public void UpdateDisplay()
    {
        m_FooterArrows.SetActive(m_MainState == TournamentSimulationToolResultsState.CURRENT_SIMULATION);
        TournamentSimulationToolSimulator simulator = TournamentSimulationToolSimulator.Instance;
        // Entries can be null: a run that failed is stored as null, and the current one is null
        // before any run.
        List<Tournament?> tournaments = m_MainState == TournamentSimulationToolResultsState.ALL_SIMULATION
            ? [.. simulator.StockedResults]
            : [simulator.GetCurrentTournament()];
        bool results = m_SecondaryState == TournamentSimulationToolResultsState.RESULTS;
        // Just the panel about to be shown is filled. The other keeps old content, which is
        // harmless because switching to it passes through here again.
        if (results)
            m_ResultsView.Initialize(tournaments, m_Results);
        else
            m_DistributionView.Initialize(tournaments, m_Results);
        m_ResultsView.gameObject.SetActive(results);
        m_DistributionView.gameObject.SetActive(!results);
    }
}
