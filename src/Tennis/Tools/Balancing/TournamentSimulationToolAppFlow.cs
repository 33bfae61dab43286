/*
 * Drives the set-up screen of the tournament simulation, from its route to the started run.
 * Dispatch prepares the view and can preselect choices from the request's fragment. The choices
 * live in one ChoicesMade object: a tap, toggle or slider changes it, ApplyRules makes its values
 * agree, and UpdateDisplay rebuilds the list from it. A slider drag only refreshes the sliders,
 * and Update does the rebuild after release. Simulate hands the same object to the shared
 * simulator, which goes on to the results or the bracket when the run ends; meanwhile Update shows
 * its progress.
 */
using System.Globalization;
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/home/tournamentsimulationtool": the set-up of a run of the tournament simulation tool.</summary>
public sealed class TournamentSimulationToolAppFlow : SimplePrefabAppFlow<bool, TournamentSimulationTooAppFlowView>
{
    public const string Route = "/home/tournamentsimulationtool";

    public TournamentSimulationToolAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        // The view is read only after the base has handled the request; with no view the fragment
        // is ignored.
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.owner = this;
        // Initialize comes before the fragments because it leaves the tool: called after them, it
        // would call Leave on a run that "#run" had just started.
        view.Initialize();
        // review pictures: "#sample" fills the choices, "#run" also runs them, "#runmatchup" then opens the final's match-up,
        // "#runresults" the rounds' view, "#runbracket" the last run's bracket, "#winners" the previous winners,
        // "#players" the choices of who plays, at the foot of the list
        if (request.hash is "#sample" or "#run" or "#runmatchup" or "#runresults" or "#runbracket" or "#winners" or "#players")
            view.ChooseSample();
        if (request.hash == "#players")
            view.ScrollToEnd();
        // The sample has to be chosen by now: OnClickPreviousWinner and Simulate both return at
        // once unless category, surface and tournament are set.
        if (request.hash == "#winners")
            view.OnClickPreviousWinner();
        // The fragment is translated into the one the results screen gets: "#runmatchup" passes
        // "#matchup", "#runresults" passes "#results", and "#run" passes an empty string, so the
        // results route is opened without a fragment.
        if (request.hash is "#run" or "#runmatchup" or "#runresults")
            view.Simulate(request.hash == "#run" ? "" : request.hash == "#runmatchup" ? "#matchup" : "#results");
        // Null differs from an empty string here: it makes Simulate end on the bracket instead of
        // the results route.
        if (request.hash == "#runbracket")
            view.Simulate(null);
    }
}

/// <summary>
/// The choice screen: season, category, surface and tournament, who plays as the user (the player or the NPC of a
/// rank), seeding, tennis level, NPC win tags, auto-balancing and the number of runs; then the run, with its progress.
/// </summary>
public sealed class TournamentSimulationTooAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    /// <summary>
    /// Left out in two places that must agree: the category rows of UpdateDisplay and the
    /// tournaments returned by Definitions.
    /// </summary>
    private static readonly HashSet<string> s_HiddenCategories = ["ID_TOURNAMENT_FINALS_NEXTGEN", "ID_TOURNAMENT_FINALS", "ID_TOURNAMENT_EVENT"];
    /// <summary>
    /// One touch-high button row with a gutter above and below, which is the inset FooterRow
    /// applies. The choice list uses the same constant to end above the footer.
    /// </summary>
    private const float FooterHeight = Theme.MinTouch + 2f * Theme.Gutter;
    /// <summary>Where a winner's flag and name start in his row, right of the season.</summary>
    private const float SeasonColumn = 240f;

    public const string RankMinMarker = "ImageVODRankMin", RankMaxMarker = "ImageVODRankMax";
    public const string PreviousWinnerTitle = "Previous winners";

    /// <summary>
    /// The only store of the choices. OnClickReset replaces the whole object, so code must not keep
    /// a reference to it beyond the next UpdateDisplay.
    /// </summary>
    public ChoicesMade m_ThisChoicesMade = new();
    private ScrollRect m_List = null!;
    private GameObject m_PickerButtons = null!, m_WinnerButtons = null!;
    private bool m_ShowsPreviousWinners;
    /// <summary>
    /// The category whose rank range ApplyRules applied last. It limits that check to a change of
    /// category, so the user may afterwards drag the rank outside the range and keep it.
    /// </summary>
    private string m_MarkedCategory = "";
    /// <summary>
    /// Set by a slider change and cleared by UpdateDisplay; while it is set, the rows other than
    /// the sliders may show older choices.
    /// </summary>
    private bool m_RebuildPending;
    /// <summary>
    /// Updates left before the list jumps to its foot; zero means no jump is waiting.
    /// </summary>
    private int m_ScrollToEndFrames;
    /// <summary>
    /// The sliders now on screen, each with functions that read its caption and value afresh from
    /// the choices. UpdateDisplay empties and refills it together with the rows.
    /// </summary>
    private readonly List<(ToolSliderRow row, Func<string> caption, Func<float> value)> m_Sliders = new();
    private GameObject m_Filter = null!;
    private Text m_FilterText = null!;

    /// <summary>
    /// Creates the fixed frame once: top band, scroll list, two footers sharing one place, and the
    /// progress cover. The list itself stays empty until UpdateDisplay fills it, and the screen is
    /// returned inactive.
    /// </summary>
    public static TournamentSimulationTooAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        TournamentSimulationTooAppFlowView view = screen.gameObject.AddComponent<TournamentSimulationTooAppFlowView>();
        Kit.Background(screen.gameObject);
        RectTransform top = ToolBand.Build(screen.gameObject);
        ToolBand.Button(top, "Back", "back", false, view.OnClickQuit);
        ToolBand.Title(top, "Tournament simulation");
        RectTransform list = UIBuilder.Rect(screen.gameObject, "Choices").Stretch(Theme.Margin, Theme.Margin - Theme.Gutter, ToolBand.Height + Theme.Gutter, FooterHeight + Theme.Gutter);
        view.m_List = ToolScrollList.Build(list.gameObject);
        view.m_List.content!.GetComponent<VerticalLayoutGroup>()!.spacing = Theme.Grid;
        RectTransform footer = UIBuilder.Rect(screen.gameObject, "Footer").BottomBar(FooterHeight);
        view.m_PickerButtons = FooterRow(footer.gameObject, "Buttons");
        Kit.SecondaryButton(view.m_PickerButtons, "Reset", view.OnClickReset, "Reset");
        Kit.SecondaryButton(view.m_PickerButtons, "Winners", view.OnClickPreviousWinner, "PreviousWinner");
        Kit.PrimaryButton(view.m_PickerButtons, "Simulate", view.OnClickSimulate, "Simulate");
        view.m_WinnerButtons = FooterRow(footer.gameObject, "WinnerButtons");
        Kit.SecondaryButton(view.m_WinnerButtons, "Back", view.OnClickBack, "Back");
        Kit.PrimaryButton(view.m_WinnerButtons, "Simulate", view.OnClickSimulate, "Simulate");
        view.m_WinnerButtons.SetActive(false);

        // Created after the band, list and footer and stretched over the whole screen, so it
        // covers them while a run reports progress. Update alone switches it on and off
        // afterwards.
        view.m_Filter = UIBuilder.Panel(screen.gameObject, "Filter", Theme.Backdrop).gameObject;
        view.m_Filter.GetComponent<RectTransform>()!.Stretch();
        view.m_FilterText = Kit.Label(view.m_Filter, "", TextRole.Score, TextAnchor.MiddleCenter, "Progress");
        view.m_FilterText.rectTransform.Stretch();
        view.m_Filter.SetActive(false);
        screen.gameObject.SetActive(false);
        return view;
    }

    private static GameObject FooterRow(GameObject footer, string name)
    {
        RectTransform buttons = UIBuilder.Rect(footer, name).Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, Theme.Gutter);
        HorizontalLayoutGroup row = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = true;
        return buttons.gameObject;
    }

    /// <summary>The tool's flag goes off: the career is back as it was until a run starts.</summary>
    public void Initialize()
    {
        TournamentSimulationToolSimulator.Instance.Leave();
        UpdateDisplay();
    }

    /// <summary>For a review picture: the first category, surface and tournament that match, a run of ten.</summary>
    public void ChooseSample()
    {
        // The loop only serves to take the first definition. When the season has none, the earlier
        // choices stay, and a later Simulate is refused if they are incomplete.
        foreach (TournamentDefinition definition in Definitions(m_ThisChoicesMade.SeasonNumber, null, null))
        {
            (m_ThisChoicesMade.Category, m_ThisChoicesMade.Surface, m_ThisChoicesMade.Tournament) = (definition.categoryId, definition.surfaceId, definition.tournamentDefinitionId);
            break;
        }
        m_ThisChoicesMade.NumberSimulation = 10;
        UpdateDisplay();
    }

    /// <summary>Shows the foot of the choices once the list has been laid out.</summary>
    public void ScrollToEnd() => m_ScrollToEndFrames = 3;

    /// <summary>
    /// Also moves the rank to the category's configured default, if it has one. UpdateDisplay then
    /// applies the rules, which can still change that rank, for instance when the user plays as his
    /// own player.
    /// </summary>
    public void ChooseCategory(string id)
    {
        m_ThisChoicesMade.Category = id;
        foreach (RankPerCategoryToolTournament entry in GameConfiguration.ToolsConfigObject?.definitions ?? [])
        {
            if (entry.tournamentCategoryId == id)
                m_ThisChoicesMade.CustomRank = entry.defaultValue;
        }
        UpdateDisplay();
    }

    public void ChooseSurface(string id)
    {
        m_ThisChoicesMade.Surface = id;
        UpdateDisplay();
    }

    /// <summary>
    /// Keeps only the id, not the definition; the definition is looked up again by season and id
    /// wherever it is needed.
    /// </summary>
    public void ChooseTournament(TournamentDefinition definition)
    {
        m_ThisChoicesMade.Tournament = definition.tournamentDefinitionId;
        UpdateDisplay();
    }

    public void OnClickReset()
    {
        // The rows' caption and value functions captured the old object, so the list must be
        // rebuilt at once or the sliders would go on reading the discarded choices.
        m_ThisChoicesMade = new ChoicesMade();
        UpdateDisplay();
    }

    public void OnClickQuit()
    {
        TournamentSimulationToolSimulator.Instance.Leave();
        Router.DispatchTo(new Request("/home"), true);
    }

    public void OnClickSimulate() => Simulate("");

    /// <summary>Starts the run, which opens the results (with a fragment for them) at its end, or without one the last run's bracket.</summary>
    public void Simulate(string? resultsHash)
    {
        // Incomplete choices stop here with a logged reason, before the simulator is touched. The
        // same check guards both Simulate buttons and the run fragments.
        if (!AreChoicesOK(m_ThisChoicesMade))
            return;
        TournamentSimulationToolSimulator tool = TournamentSimulationToolSimulator.Instance;
        // The run is a routine spread over frames, and the callback is its last step. Because the
        // choices are passed by reference, the simulator receives the very object the screen
        // edits.
        StartRoutine(tool.SimulateTournament(m_ThisChoicesMade, true, resultsHash is null
            ? () =>
            {
                // this screen leaves first, so the bracket stands alone
                tool.GoToTournamentBracket(false);
                gameObject.SetActive(false);
            }
            : () => Router.DispatchTo(new Request(TournamentSimulationToolResultsAppFlow.Route + resultsHash), true)));
    }

    /// <summary>A category, a surface and a tournament are chosen; the first missing one is logged.</summary>
    public static bool AreChoicesOK(ChoicesMade choices)
    {
        // Checked in the order the user picks them, so only one message is logged: with neither a
        // category nor a tournament chosen, it is "No category".
        string? missing = choices.Category.Length == 0 ? "No category" : choices.Surface.Length == 0 ? "No Surface" : choices.Tournament.Length == 0 ? "No Tournament" : null;
        if (missing is not null)
            PlatformLog.Error(missing);
        return missing is null;
    }

    /// <summary>The playable definitions of a season, of the category and surface when given, each once.</summary>
    public static List<TournamentDefinition> Definitions(int season, string? category, string? surface)
    {
        // A null category or surface means no filter, which is how ChooseSample searches a whole
        // season. Definitions keep the order of the source, and for a repeated tournament id the
        // first one wins.
        var list = new List<TournamentDefinition>();
        foreach (TournamentDefinitionObject seasonObject in Tournaments.GetAllTournaments() ?? [])
        {
            foreach (TournamentDefinition definition in seasonObject.definitions)
            {
                if (definition.weekPlayable == 1 && definition.seasonNumber == season && !s_HiddenCategories.Contains(definition.categoryId)
                    && (category is null || definition.categoryId == category) && (surface is null || definition.surfaceId == surface)
                    && !list.Exists(d => d.tournamentDefinitionId == definition.tournamentDefinitionId))
                    list.Add(definition);
            }
        }
        return list;
    }

    /// <summary>
    /// Runs each frame and does three independent jobs: mirror the simulator's progress text, carry
    /// out a postponed rebuild, and count down to a postponed scroll.
    /// </summary>
    public void Update()
    {
        string progress = TournamentSimulationToolSimulator.Instance.isProcessingText;
        // An empty progress text means no run is being shown. The active state is written only
        // when it differs, so an idle frame changes nothing.
        if (m_Filter.activeSelf != progress.Length > 0)
            m_Filter.SetActive(progress.Length > 0);
        if (progress.Length > 0)
            m_FilterText.text = progress;
        // a slider's panels are built again once it is let go, never under the finger
        if (m_RebuildPending && !Input.GetPointer())
            UpdateDisplay();
        // Scrolling at once would use the list's height from before its layout. ScrollToEnd sets
        // 3, so two Updates count down to 1 and the third reaches 0 and moves to the foot, where
        // position 0 is.
        if (m_ScrollToEndFrames > 0 && --m_ScrollToEndFrames == 0)
            m_List.verticalNormalizedPosition = 0f;
    }

    /// <summary>
    /// The season slider moves in whole numbers, so the cast drops nothing; the same holds for
    /// rank, seed and runs. The tennis level alone keeps its fraction.
    /// </summary>
    public void ChooseYear(float value) => OnSlider(() => m_ThisChoicesMade.SeasonNumber = (int)value);

    public void OnScrollChooseRankPlayer(float value) => OnSlider(() => m_ThisChoicesMade.CustomRank = (int)value);

    public void OnScrollChooseSeedPlayer(float value) => OnSlider(() => m_ThisChoicesMade.CustomSeed = (int)value);

    public void OnScrollChooseTennisLevelPlayer(float value) => OnSlider(() => m_ThisChoicesMade.CustomTL = value);

    public void OnScrollNumberSimulation(float value) => OnSlider(() => m_ThisChoicesMade.NumberSimulation = (int)value);

    /// <summary>
    /// The path of each slider change. A full rebuild would destroy the slider being dragged, so
    /// only captions and values are refreshed now and Update rebuilds later. The rules run in
    /// between because one slider can move another: with the normal level on, dragging the rank
    /// also changes the tennis level.
    /// </summary>
    private void OnSlider(Action set)
    {
        set();
        ApplyRules();
        RefreshSliders();
        m_RebuildPending = true;
    }

    /// <summary>The chosen tournament's previous winners, once the choices are complete.</summary>
    public void OnClickPreviousWinner()
    {
        if (!AreChoicesOK(m_ThisChoicesMade))
            return;
        // A flag rather than a separate screen: UpdateDisplay reads it to choose the list's
        // content and the footer, and the choices stay untouched for the way back.
        m_ShowsPreviousWinners = true;
        UpdateDisplay();
    }

    /// <summary>Back to the tournament picker.</summary>
    public void OnClickBack()
    {
        m_ShowsPreviousWinners = false;
        UpdateDisplay();
    }

    /// <summary>
    /// The rules between the choices: a tournament that no longer matches is cleared; playing as the player takes
    /// his level and rank, and an NPC proxy never takes the player's rank; a category's rank range, first met,
    /// brings a rank outside it back to the category's default; the normal level of a proxy is the level of the
    /// NPC at his rank (25 without one).
    /// </summary>
    public void ApplyRules()
    {
        // The steps run in a fixed order, since later ones read what earlier ones set: the rank is
        // settled first by the player and then by the range, and only then is the level looked up
        // from it.
        ChoicesMade c = m_ThisChoicesMade;
        // The stored id is looked up for the current season and compared with the chosen surface,
        // category and season; one difference is enough to clear it.
        if (c.Tournament.Length > 0 && Tournaments.GetTournament(c.SeasonNumber, c.Tournament) is { } chosen
            && (chosen.surfaceId != c.Surface || chosen.categoryId != c.Category || chosen.seasonNumber != c.SeasonNumber))
            c.Tournament = "";
        if (PlayerHelpers.GetManagedPlayerProfile() is { } player)
        {
            // As the player, level and rank are overwritten on each pass, so slider values cannot
            // stick. For a proxy, a rank equal to the player's moves one place up: 50 becomes 49,
            // while 1 becomes 2 because there is no rank 0.
            if (c.UsePlayer)
                (c.CustomTL, c.CustomRank) = (PlayerHelpers.GetPlayersTennisLevel(player._source), player.gameplay.rank);
            else if (c.CustomRank == player.gameplay.rank)
                c.CustomRank = c.CustomRank == 1 ? 2 : c.CustomRank - 1;
        }
        // A category without a configured range is skipped and not marked, so the last marked
        // category stays remembered.
        if (RankRange(c.Category) is { } range && m_MarkedCategory != c.Category)
        {
            m_MarkedCategory = c.Category;
            // Ranks count downwards, so rankRangeMin is the larger number. With a range from 100
            // to 10, ranks 120 and 5 both fall outside and become the default, while 100 and 10
            // themselves are kept.
            if (c.CustomRank > range.rankRangeMin || c.CustomRank < range.rankRangeMax)
                c.CustomRank = range.defaultValue;
        }
        // Must stay last, because it uses the final rank. The fallback of 25 is also the lowest
        // value the tennis level slider offers. With the normal level off, the user's own level is
        // left alone.
        if (c.UseNormalTL && !c.UsePlayer)
            c.CustomTL = Game.currentGameState?.playerProfileDB.npcs.Find(n => n.gameplay.rank == c.CustomRank) is { } npc ? PlayerHelpers.GetPlayersTennisLevel(npc) : 25f;
    }

    /// <summary>The category's allowed ranks for the proxy, when the tools' configuration has them.</summary>
    public static RankPerCategoryToolTournament? RankRange(string category)
        => GameConfiguration.ToolsConfigObject?.definitions.FirstOrDefault(d => d.tournamentCategoryId == category);

    /// <summary>Where a rank stands on the rank slider, from its left end: rank 1000 on the left, rank 1 on the right.</summary>
    public static float RankFraction(int rank) => (1000f - rank) / 1000f;

    /// <summary>
    /// Brings existing rows up to date without creating or destroying objects, which makes it
    /// usable in the middle of a drag.
    /// </summary>
    private void RefreshSliders()
    {
        foreach ((ToolSliderRow row, Func<string> caption, Func<float> value) in m_Sliders)
        {
            row.caption.text = caption();
            // Set without notifying, otherwise the write would call the slider's listener and come
            // back through OnSlider.
            if (row.slider.value != value())
                row.slider.SetValueWithoutNotify(value());
        }
    }

    /// <summary>
    /// Rebuilds the whole list from the choices. It is the last step of the tap, toggle, reset and
    /// view-switching methods, so new code that changes a choice outside a slider should end here
    /// too.
    /// </summary>
    public void UpdateDisplay()
    {
        m_RebuildPending = false;
        // The registered rows are about to be destroyed, so they are forgotten first. In the
        // winners' view the list stays empty and RefreshSliders has nothing to do.
        m_Sliders.Clear();
        // Before anything is drawn, so that each row, count and marker below shows choices that
        // already agree.
        ApplyRules();
        ChoicesMade c = m_ThisChoicesMade;
        m_PickerButtons.SetActive(!m_ShowsPreviousWinners);
        m_WinnerButtons.SetActive(m_ShowsPreviousWinners);
        GameObject content = m_List.content!.gameObject;
        // The children are copied to an array first, so destroying them cannot disturb the loop.
        foreach (GameObject child in content.children.ToArray())
            GameObject.Destroy(child);
        if (m_ShowsPreviousWinners)
        {
            PreviousWinners(content);
            return;
        }
        int index = 0;
        // Math.Max keeps the slider's range valid when no season is known, giving 1 to 1.
        Slider(content, index++, 1, Math.Max(1, Tournaments.maxSeason), true, true, () => "Season " + c.SeasonNumber, () => c.SeasonNumber, ChooseYear);

        Header(content, "Category");
        var categories = new List<string>();
        foreach (TournamentCategory category in Tournaments.GetAllTournamentsCategory() ?? [])
        {
            // The list of ids already shown drops repeated categories, and its count also serves
            // as the row index.
            if (s_HiddenCategories.Contains(category.tournamentCategoryId) || categories.Contains(category.tournamentCategoryId))
                continue;
            categories.Add(category.tournamentCategoryId);
            string id = category.tournamentCategoryId;
            Choice<ToolTournamentCategoryChoose, string>(content, categories.Count, id, ShellText.Get(category.nameId), id == c.Category, KitArt.Trophy(id));
        }
        Header(content, "Surface");
        int surfaces = 0;
        foreach (TournamentSurfaceSkin skin in GameConfiguration.GetAllSurfaces() ?? [])
        {
            string id = skin.m_SurfaceId;
            Choice<ToolTournamentSurfaceChoose, string>(content, surfaces++, id, ShellText.Get(id), id == c.Surface, KitArt.Icon(SurfaceIcon(id)));
        }
        // Stays empty until both category and surface are chosen, so the heading then reads
        // "Tournaments (0)" instead of offering the whole season.
        List<TournamentDefinition> matching = c.Category.Length > 0 && c.Surface.Length > 0 ? Definitions(c.SeasonNumber, c.Category, c.Surface) : [];
        Header(content, "Tournaments (" + matching.Count + ")");
        for (int i = 0; i < matching.Count; i++)
        {
            TournamentDefinition definition = matching[i];
            Choice<ToolTournamentTournamentChoose, TournamentDefinition>(content, i, definition, ShellText.Get(definition.nameId), definition.tournamentDefinitionId == c.Tournament,
                KitArt.Trophy(definition.categoryId));
        }

        Header(content, "Players");
        index = 0;
        Toggle(content, index++, "Play as my player", ChoicesToolBool.UsePlayer, c.UsePlayer, true);
        // The bonus belongs to the user's own player, so the toggle is greyed out for a proxy, and
        // the row with its amount is added only when playing as the player.
        Toggle(content, index++, "Staff unique bonus", ChoicesToolBool.UseUniqueBonus, c.UseUniqueBonus, c.UsePlayer);
        if (c.UsePlayer)
            Kit.ListRow(content, index++, "Staff bonus on this surface", "+" + TournamentSimulationToolResults.Text(UniqueBonusManager.Instance.GetTennisLevelBonusForSurfaceAndAllSurfaces(c.Surface)), false, Theme.RowSmall, "StaffTLBonus");
        // Runs right to left, so rank 1 lies at the right end. The type is written in full because
        // inside this class the bare name Slider in an expression means the method below.
        ToolSliderRow rank = Slider(content, index++, 1, 1000, true, !c.UsePlayer, () => "Player rank #" + c.CustomRank, () => c.CustomRank, OnScrollChooseRankPlayer, global::Platform.UI.Slider.Direction.RightToLeft);
        if (RankRange(c.Category) is { } range)
        {
            // Markers are placed from the left end whatever the slider's direction, so
            // RankFraction turns the rank round: rank 250 stands at 0.75 and rank 1000 at 0.
            rank.AddMarker(RankMinMarker, RankFraction(range.rankRangeMin), Theme.Warning);
            rank.AddMarker(RankMaxMarker, RankFraction(range.rankRangeMax), Theme.Warning);
            rank.detail.text = "Category: #" + range.rankRangeMin + " – #" + range.rankRangeMax;
        }
        Toggle(content, index++, "Normal seeding", ChoicesToolBool.UseSeeds, c.UseNormalSeed, true);
        // The slider's upper end follows the chosen tournament's seed count; while no tournament
        // is found, 32 is used.
        int seeds = Tournaments.GetTournament(c.SeasonNumber, c.Tournament)?.seedCount ?? 32;
        Slider(content, index++, 1, Math.Max(1, seeds), true, !c.UseNormalSeed, () => "Seed " + c.CustomSeed, () => c.CustomSeed, OnScrollChooseSeedPlayer);
        Toggle(content, index++, "Normal tennis level", ChoicesToolBool.UseTennisLevel, c.UseNormalTL, !c.UsePlayer);
        // Can be dragged only for a proxy with the normal level off, since in the other cases
        // ApplyRules overwrites the level.
        Slider(content, index++, 25, 100, false, !c.UseNormalTL && !c.UsePlayer, () => "Tennis level " + TournamentSimulationToolResults.Text(c.CustomTL), () => c.CustomTL, OnScrollChooseTennisLevelPlayer);
        Toggle(content, index++, "NPC win tags", ChoicesToolBool.UseNPCTag, c.UseNPCTags, true);
        Toggle(content, index++, "AI auto-balancing", ChoicesToolBool.UseAutoBalancing, c.UseAutoBalancing, true);
        Slider(content, index, 1, 200, true, true, () => "Runs " + c.NumberSimulation, () => c.NumberSimulation, OnScrollNumberSimulation);
    }

    /// <summary>
    /// Builds a slider row and registers it with its caption and value functions. A row built
    /// directly with ToolSliderRow.Build would miss RefreshSliders and show an old caption during a
    /// drag.
    /// </summary>
    private ToolSliderRow Slider(GameObject content, int index, float min, float max, bool whole, bool active, Func<string> caption, Func<float> value, Action<float> changed,
        Slider.Direction direction = global::Platform.UI.Slider.Direction.LeftToRight)
    {
        ToolSliderRow row = ToolSliderRow.Build(content, index, min, max, value(), whole, active, changed, direction);
        row.caption.text = caption();
        m_Sliders.Add((row, caption, value));
        return row;
    }

    /// <summary>The chosen tournament's winners of the seasons played, the latest first, with the winner the career began with.</summary>
    private void PreviousWinners(GameObject content)
    {
        ChoicesMade c = m_ThisChoicesMade;
        // When no definition is found, the title below falls back to the raw tournament id.
        TournamentDefinition? definition = Tournaments.GetTournament(c.SeasonNumber, c.Tournament);
        Header(content, PreviousWinnerTitle);
        Kit.Label(content, definition is null ? c.Tournament : ShellText.Get(definition.nameId), TextRole.Body, TextAnchor.MiddleLeft, "Tournament").rectTransform.Preferred(height: Theme.RowSmall);
        List<(int season, PlayerProfile? winner)> winners = PreviousWinnerList(c.Tournament);
        for (int i = 0; i < winners.Count; i++)
        {
            (int season, PlayerProfile? winner) = winners[i];
            // Marks a win by the user's own player: his row is highlighted, and the name is asked
            // for with the opposite flag from an NPC's.
            bool own = winner?.id.type == ProfileType.PLAYABLE;
            Image row = Kit.ListRow(content, i, "", winner is null ? "" : "#" + winner.gameplay.rank + "   TL " + TournamentSimulationToolResults.Text(PlayerHelpers.GetPlayersTennisLevel(winner)),
                own, Theme.RowSmall, "WinnerRow" + i);
            Kit.Label(row.gameObject, season == 0 ? "Career start" : "Season " + season, TextRole.Secondary, TextAnchor.MiddleLeft, "Season").rectTransform.Stretch(Theme.Gutter, 0f);
            // A winner whose profile is not found still keeps his row, with the season alone, so
            // the list has no gaps in its editions.
            if (winner is null)
                continue;
            RectTransform flag = UIBuilder.Rect(row.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.4f), new Vector2(SeasonColumn, 0f), new Vector2(0f, 0.5f));
            Kit.Flag(flag.gameObject, winner.personal.countryCode);
            // Starts right of the flag: the season column, plus the flag's width, plus one grid
            // step. The 300 on the right leaves room for rank and level.
            Kit.Label(row.gameObject, PlayerHelpers.GetFullShortName(winner.personal, !own), TextRole.Body, TextAnchor.MiddleLeft, "Name").rectTransform.Stretch(SeasonColumn + Theme.RowSmall * 0.6f + Theme.Grid, 300f);
        }
        // the list is as long as the career: say so, so a short list does not read as a fault
        Text why = Kit.Label(content, WinnersNote(winners.Count, Game.currentGameState?.currentSeason ?? 1), TextRole.Secondary, TextAnchor.MiddleLeft, "WhyThisList");
        why.rectTransform.Preferred(height: 2f * Theme.RowSmall);
    }

    /// <summary>Why the winners' list is as long as it is: one winner for each edition the career has seen.</summary>
    public static string WinnersNote(int winners, int season) => winners == 0
        ? "No edition played yet: each season adds the winner of its edition."
        : "The career is in season " + season + ": each season adds the winner of its edition, after the one it began with.";

    /// <summary>The tournament's winners by season from the career's logs, the latest first; season 0 is the winner the career began with.</summary>
    public static List<(int season, PlayerProfile? winner)> PreviousWinnerList(string tournamentId)
    {
        // Without a running career there are no logs, and the view shows only its note.
        if (Game.currentGameState is not { } state)
            return [];
        PlayerProfileDB players = state.playerProfileDB;
        // The season is not filtered, so each logged edition of the tournament gives one entry.
        // The winner's id is sought among the player characters first, then the NPCs, and is null
        // when neither has it.
        return state.tournamentLogsDB.weekLogs.Where(l => l.tournamentDefinitionId == tournamentId)
            .OrderByDescending(l => l.seasonNumber)
            .Select(l => (l.seasonNumber, (PlayerProfile?)players.pcs.Concat(players.npcs).FirstOrDefault(p => p.id.id == l.winnerId)))
            .ToList();
    }

    private static string SurfaceIcon(string surfaceId)
    {
        // Lowercased so that the id's case does not matter. The tests run in order and the first
        // hit wins: an id holding both "clay" and "indoor" gets the clay icon, and one matching
        // none gets the hard court.
        string lower = surfaceId.ToLowerInvariant();
        return lower.Contains("clay") ? "surface-clay" : lower.Contains("grass") ? "surface-grass" : lower.Contains("indoor") ? "surface-indoor" : "surface-hard";
    }

    private static void Header(GameObject content, string text)
        => Kit.Label(content, text, TextRole.Header, TextAnchor.MiddleLeft, "Header").rectTransform.Preferred(height: Theme.RowSmall);

    /// <summary>
    /// Builds one selectable row for a category, surface or tournament. TChoose decides what a
    /// click picks, and its value type must match TValue, which the constraint enforces at compile
    /// time.
    /// </summary>
    private void Choice<TChoose, TValue>(GameObject content, int index, TValue value, string title, bool chosen, string art) where TChoose : ToolTournamentChoose<TValue>, new()
    {
        // a row a tap chooses: the kit's row at the touch size
        Image row = Kit.ListRow(content, index, "", "", chosen, Theme.RowMedium, title);
        RectTransform icon = UIBuilder.Rect(row.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        Kit.Art(icon.gameObject, art);
        Text name = Kit.Label(row.gameObject, title, TextRole.Body, TextAnchor.MiddleLeft, "Name");
        name.rectTransform.Stretch(2f * Theme.Gutter + Theme.RowSmall * 0.6f, 200f);
        Text mark = Kit.Label(row.gameObject, "chosen", TextRole.Secondary, TextAnchor.MiddleRight, "Detail");
        mark.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        TChoose item = row.gameObject.AddComponent<TChoose>();
        (item.m_Logo, item.m_Text, item.m_Chosen) = (icon.gameObject.GetComponentInChildren<ArtImage>(), name, mark.gameObject);
        // The widgets are assigned just above because Initiate writes into them and skips those
        // that are null; the other way round, the writes would be lost without an error.
        item.Initiate(this, value, art, title);
        item.SetThisAsChosen(chosen);
        Button button = Kit.Tappable<Button>(row.gameObject);
        button.targetGraphic = row;
        // A click goes through the item to this view's Choose method, which ends in UpdateDisplay
        // and so destroys the clicked row and builds a new one.
        button.onClick.AddListener(item.OnClick);
    }

    private void Toggle(GameObject content, int index, string title, ChoicesToolBool choice, bool value, bool active)
    {
        Image row = Kit.ListRow(content, index, title, "", false, Theme.RowMedium, title);
        var switchSize = new Vector2(Theme.RowSmall * 1.4f, Theme.RowSmall * 0.7f);
        RectTransform box = UIBuilder.Rect(row.gameObject, "Switch").Place(new Vector2(1f, 0.5f), switchSize, new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        ButtonToolBool button = row.gameObject.AddComponent<ButtonToolBool>();
        button.m_ThisChoice = choice;
        button.Initialize(this);
        // The value reported by the switch is ignored and only the button's OnClick is called, so
        // the switch never writes a choice directly.
        button.m_Switch = Kit.Switch(box.gameObject, value, _ => button.OnClick());
        Kit.TouchArea(button.m_Switch.gameObject, switchSize);
        button.SetChosen(value, active);
        if (!active)
            row.color = Theme.WithAlpha(row.color, Theme.DisabledAlpha);
    }

    /// <summary>Flips the choice a toggle stands for, then shows the screen again.</summary>
    public void OnClickBoolTool(ChoicesToolBool choice)
    {
        ChoicesMade c = m_ThisChoicesMade;
        // A new ChoicesToolBool value needs its own case here; without one, a toggle for it would
        // only redraw the screen.
        switch (choice)
        {
            case ChoicesToolBool.UsePlayer:
                c.UsePlayer = !c.UsePlayer;
                break;
            case ChoicesToolBool.UseSeeds:
                c.UseNormalSeed = !c.UseNormalSeed;
                break;
            case ChoicesToolBool.UseTennisLevel:
                c.UseNormalTL = !c.UseNormalTL;
                break;
            case ChoicesToolBool.UseUniqueBonus:
                c.UseUniqueBonus = !c.UseUniqueBonus;
                break;
            case ChoicesToolBool.UseNPCTag:
                c.UseNPCTags = !c.UseNPCTags;
                break;
            case ChoicesToolBool.UseAutoBalancing:
                c.UseAutoBalancing = !c.UseAutoBalancing;
                break;
        }
        // The rules run at once in here. If the player ranks 120, turning "Play as my player" off
        // leaves the proxy on 120, which ApplyRules moves to 119; with the normal level on, the
        // level then becomes that of the NPC ranked 119.
        UpdateDisplay();
    }
}
