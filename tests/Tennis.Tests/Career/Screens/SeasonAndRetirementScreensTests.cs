/*
 * Checks the end-of-season counter and the NPC retirement page by building each view on a real
 * canvas, pointing an app flow at it and dispatching a request, as navigation would. The flow
 * finds its view by path, so the view has to exist under the canvas before the flow is made.
 * Outcomes are read from the view's texts, from the career state in m_World and from m_Sent, where
 * a route handler notes dispatched urls. Router, I18N and PersistentData are static, so the class
 * sits in a shared xUnit collection, which keeps its tests from running beside others there, and
 * Dispose undoes the registrations.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Tests.Career.Screens;

/// <summary>The season counter and the retirement screen, built as the game builds them, with the router recording what they dispatch.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class SeasonAndRetirementScreensTests : IDisposable
{
    /// <summary>
    /// The player's rank of 30 is what the season summary later reads as "#30".
    /// </summary>
    private readonly CareerWorld m_World = new(npcCount: 60, playerRank: 30);
    private readonly RouterImpl m_Router = new();
    /// <summary>
    /// The same list instance is handed to Recorder, so a test sees a url as soon as it is routed.
    /// </summary>
    private readonly List<string> m_Sent = [];
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Screens");

    /// <summary>
    /// The router is made the static one first and then given the recorder. PersistentData outlives
    /// a test, so it is reset here as well as in Dispose; retirement lists left by an earlier run
    /// would otherwise reach the retirement page.
    /// </summary>
    public SeasonAndRetirementScreensTests()
    {
        Router.Register(m_Router);
        m_Router.Register(new Recorder(m_Sent), false);
        TestTexts.RegisterEnglish(new() { ["ID_ENDOFSEASON_YEAR"] = "Season {0}" });
        PersistentData.ResetForNewRun();
    }

    /// <summary>
    /// The canvas goes first, while the services its components may call are still registered, and
    /// the world goes last.
    /// </summary>
    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        I18N.Unregister(null);
        Router.Unregister((IRouter?)null);
        PersistentData.ResetForNewRun();
        m_World.Dispose();
    }

    private sealed class Recorder(List<string> sent) : IRouteHandler
    {
        /// <summary>
        /// Returns false whatever the url, so it only notes the request and never claims to have
        /// handled it.
        /// </summary>
        public bool OnURL(Request request)
        {
            sent.Add(request.url);
            return false;
        }
    }

    /// <summary>
    /// Makes a flow beside an already built view. TView has to be the view's own type, because the
    /// flow looks it up by path and not by the reference passed in.
    /// </summary>
    private TFlow Flow<TFlow, TView>(TView view) where TFlow : SimplePrefabAppFlow<bool, TView>, new() where TView : Component, ISimplePrefabAppFlowView
    {
        TFlow flow = new GameObject("Flow", m_Canvas.gameObject).AddComponent<TFlow>();
        flow.m_UseInjection = true;
        // The path is made of object names, for example "Screens/EndOfSeason", so renaming the
        // canvas or the view changes it too, while two views of one name would be ambiguous.
        flow.m_PathToView = m_Canvas.gameObject.name + "/" + view.gameObject.name;
        return flow;
    }

    [Fact]
    public void TheCounterShowsTheEndedSeasonThenTheNewOneAfterASecondAndTheWeekStartsOver()
    {
        // Season 2 has begun, so the ended one is 2 - 1 = 1. Week 3 is set so that the return to
        // week 1 can be seen.
        m_World.state.currentSeason = 2;
        m_World.state.currentWeek = 3;
        EndOfSeasonAppFlowView view = EndOfSeasonAppFlowView.Build(m_Canvas.gameObject, "EndOfSeason");
        var flow = Flow<EndOfSeasonAppFlow, EndOfSeasonAppFlowView>(view);
        var frames = new FrameDriver();

        flow.Dispatch(new Request("/endofseason"));
        Text counter = view.m_EndOfSeasonView!.m_YearText!;
        // Read before a frame has passed: the old season's text, the week, the season marked as
        // shown and the single save request are all due from the dispatch itself.
        Assert.Equal("Season 1", counter.text);
        Assert.Equal(1, m_World.state.currentWeek);
        Assert.Equal(1, m_World.state.flow.lastEndOfSeasonShown);
        Assert.Equal(1, m_World.game.saveRequests);

        // The steps add up to 0.8 + 0.4 = 1.2 seconds, so the change to the new season must fall
        // after 0.8 and by 1.2, which leaves room for frame rounding around one second.
        frames.StepSeconds(0.8f);
        Assert.Equal("Season 1", counter.text);
        frames.StepSeconds(0.4f);
        Assert.Equal("Season 2", counter.text);

        bool exited = false;
        flow.onExit.AddListener(_ => exited = true);
        // The button is reached by climbing two parents from the counter and taking the first
        // KitButton below that point. Another button placed earlier in the hierarchy, or a changed
        // nesting depth, would make this click the wrong thing.
        view.m_EndOfSeasonView.gameObject.parent!.parent!.GetComponentsInChildren<KitButton>()[0].onClick.Invoke();
        Assert.True(exited);
    }

    /// <summary>A finished week of the player's in <paramref name="season"/>, his matches won or lost in order.</summary>
    private void Week(int season, params bool[] won)
    {
        // Weeks share the definition id "T", so only the season number and the match results tell
        // them apart. With no results given, the week is saved with an empty match list.
        var week = new TournamentCalendarSave { seasonNumber = season, tournamentDefinitionId = "T" };
        foreach (bool result in won)
            week.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { player = m_World.state.playerProfileDB.player!.id, playerWon = result });
        m_World.state.calendarTournaments.Add(week);
    }

    [Fact]
    public void TheEndedSeasonsRankingTitlesAndRecordShowAndNoOtherSeasonCounts()
    {
        TestTexts.RegisterEnglish(new() { ["ID_ENDOFSEASON_YEAR"] = "Season {0}", ["ID_ENDOFSEASON_SUMMARY"] = "Your season {0}" });
        m_World.state.currentSeason = 3;
        // Season 2 holds four weeks: three wins, a win and a loss, no match, and one loss. That
        // makes 3 + 1 = 4 won and 1 + 1 = 2 lost. The week without a match is no tournament, which
        // leaves 3, and only the unbeaten week is a title. The wins in seasons 1 and 3 would raise
        // the totals if the season filter failed.
        Week(1, true, true, true);
        Week(2, true, true, true);
        Week(2, true, false);
        Week(2);
        Week(2, false);
        Week(3, true);
        EndOfSeasonAppFlowView view = EndOfSeasonAppFlowView.Build(m_Canvas.gameObject, "EndOfSeason");
        var flow = Flow<EndOfSeasonAppFlow, EndOfSeasonAppFlowView>(view);

        flow.Dispatch(new Request("/endofseason"));

        // The record is checked on its own first, so a failure here points at the counting and a
        // failure below at the texts. The current season is 3, hence the 2 in both.
        Assert.Equal(new SeasonRecord(tournaments: 3, titles: 1, won: 4, lost: 2), SeasonRecord.Of(m_World.state, 2));
        Assert.Equal(("Your season 2", "#30", "1", "4 – 2"), (view.m_SummaryTitle!.text, view.m_Ranking!.text, view.m_Titles!.text, view.m_Record!.text));
    }

    // the card leaves no wider band above it than between it and Continue, its emblem's rays whole on the screen
    [Fact]
    public void TheCardStandsInTheRoomAboveContinueWithItsRaysOnTheScreen()
    {
        // No flow runs here; the view is activated by hand so that its rectangles can be measured.
        EndOfSeasonAppFlowView view = EndOfSeasonAppFlowView.Build(m_Canvas.gameObject, "EndOfSeason");
        view.gameObject.SetActive(true);
        // Paths are relative to the view, and the rectangles are in world space, so parts with
        // different parents can be compared.
        Rect Of(string path) => view.gameObject.Find(path)!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect screen = view.GetComponent<RectTransform>()!.GetWorldRect(), card = Of("Card"), next = Of("Continue"), rays = Of("Card/Icon/Glow");
        // y grows upwards
        float above = screen.yMax - card.yMax, below = card.yMin - next.yMax;
        // Both gaps must be positive before they are compared: a card sticking out at the top
        // would give a negative gap above and pass the next check.
        Assert.True(above > 0f && below > 0f, $"the card {card} between the screen's top {screen} and Continue {next}");
        Assert.True(above <= below, $"{above:0} above the card, {below:0} between it and Continue");
        // The glow is a child of the icon and may reach beyond the card's own rectangle, so the
        // gap above the card does not prove that it fits.
        Assert.True(rays.yMax <= screen.yMax, $"the rays {rays} on the screen {screen}");
    }

    [Fact]
    public void InTheFirstSeasonTheCounterStaysEmpty()
    {
        // The season is left as the world starts it, so there is no ended season to show.
        EndOfSeasonAppFlowView view = EndOfSeasonAppFlowView.Build(m_Canvas.gameObject, "EndOfSeason");
        var flow = Flow<EndOfSeasonAppFlow, EndOfSeasonAppFlowView>(view);

        flow.Dispatch(new Request("/endofseason"));
        // 1.5 seconds is past the 1.2 by which the counter changes in the other test, so a text
        // arriving late would be caught too.
        new FrameDriver().StepSeconds(1.5f);

        Assert.False(view.m_EndOfSeasonView!.IsActive());
        Assert.Equal("", view.m_EndOfSeasonView.m_YearText!.text);
    }

    /// <summary>
    /// Adds an NPC to the world's profile database and returns the profile. Callers set rank fields
    /// on it after it was added, and the retirement rows are expected to show them. The last name
    /// is "X", so id "old-3" reads "old-3 X".
    /// </summary>
    private DataModel.PlayerProfile Npc(string id, string template, int age)
    {
        var profile = new DataModel.PlayerProfile();
        profile.id.id = id;
        profile.id.type = ProfileType.NONPLAYABLE;
        profile.personal.firstName = id;
        profile.personal.lastName = "X";
        profile.personal.age = age;
        profile.potentialRankTemplate = template;
        m_World.state.playerProfileDB.AddOrUpdateProfile(profile);
        return profile;
    }

    [Fact]
    public void RetireesKeepTheirOrderBesideNewcomersInTemplateOrderPageByPageAndShowOnce()
    {
        RankingPotentialsNPC[] templates = GameConfiguration.npcConfiguration!.rankingPotentialsNPCObject!.definitions;
        // The newcomers use positions 0 to 2, so fewer than three templates would leave nothing to
        // index.
        Assert.True(templates.Length >= 3);
        // three retirees, in the order they retired, and newcomers of templates at positions 2, 0 and 1
        Npc("new-a", templates[2].id, 17);
        Npc("new-b", templates[0].id, 18);
        Npc("new-c", templates[1].id, 16);
        // The ranks run 1198, 1199, 1200 in the order old-3, old-1, old-2, so each expected rank
        // also tells which retiree its row belongs to.
        int best = 1198;
        foreach (string old in new[] { "old-3", "old-1", "old-2" })
            Npc(old, templates[0].id, 36).maxRankAttained = best++;
        // Retirees come first, newcomers second, and both lists need the same length, as each card
        // pairs one of each.
        PersistentData.Instance.SetRetiredIDs(["old-3", "old-1", "old-2"], ["new-a", "new-b", "new-c"]);
        NPCRetirementAppFlowView view = NPCRetirementAppFlowView.Build(m_Canvas.gameObject, "NPCRetirement");
        var flow = Flow<NPCRetirementAppFlow, NPCRetirementAppFlowView>(view);

        flow.Dispatch(new Request("/npcretirement"));

        // Inactive item instances are skipped, so only rows in use are compared.
        RetiringAndNewcommerNPC[] rows = [.. view.m_NPCSContainer!.ItemInstances.Where(r => r.gameObject.activeSelf)
            .Select(r => r.gameObject.GetComponent<RetiringAndNewcommerNPC>()!)];
        Assert.Equal(["old-3 X", "old-1 X", "old-2 X"], rows.Select(r => r.m_NPCRetiringName!.text));
        // the best rank is the bare number beside its caption, grouped as every count
        Assert.Equal(["1,198", "1,199", "1,200"], rows.Select(r => r.m_NPCRetiringRank!.text));
        // The newcomers were handed over as a, b, c with templates 2, 0, 1; sorted by template
        // position they become b, c, a. The retirees beside them are not sorted.
        Assert.Equal(["new-b X", "new-c X", "new-a X"], rows.Select(r => r.m_NPCNewcommerName!.text));
        // Nothing is routed on a first opening with lists to show, which makes the single "/home"
        // at the end the result of the second one.
        Assert.Empty(m_Sent);
        // the pager under the cards says which card shows, and its arrows lead to the others, none past the ends
        (string text, bool previous, bool next) Pager() => (view.m_PageText!.text, view.m_Previous!.activeSelf, view.m_Next!.activeSelf);
        Assert.Equal(("1 / 3", false, true), Pager());
        view.m_Next!.GetComponentInChildren<Button>()!.onClick.Invoke();
        Assert.Equal(("2 / 3", true, true), Pager());
        view.m_Next.GetComponentInChildren<Button>()!.onClick.Invoke();
        Assert.Equal(("3 / 3", true, false), Pager());
        view.m_Previous!.GetComponentInChildren<Button>()!.onClick.Invoke();
        Assert.Equal(("2 / 3", true, true), Pager());

        // the lists were taken: a second opening in the same season goes home
        flow.Dispatch(new Request("/npcretirement"));
        Assert.Equal(["/home"], m_Sent);
    }

    [Fact]
    public void ANewcomerWithoutAProfileIsLeftOutAndUnevenListsGoHome()
    {
        // "ghost" is never added to the database, so its lookup finds no profile and it is
        // dropped, while "new-a" stays even with an empty template.
        Npc("new-a", "", 17);
        var newcomers = NPCRetirementAppFlowView.OrderNewcomers(m_World.state.playerProfileDB, ["new-a", "ghost"]);
        Assert.Equal(["new-a"], newcomers.Select(p => p.id.id));

        using var log = new LogCapture();
        // One retiree against two newcomers: the lists count as having no retiree, and the log
        // gives the newcomers' count before the retirees', hence "2 1". The capture has to be open
        // before this call.
        PersistentData.Instance.SetRetiredIDs(["npc1"], ["new-a", "new-b"]);
        Assert.False(PersistentData.Instance.IsThereRetiredNPC());
        Assert.Contains("Error : not consistant number of NPCs : 2 1", log.Lines);
    }

    [Fact]
    public void ARetireeWhoNeverReachedABestRankShowsHisCurrentRank()
    {
        // maxRankAttained is left unset at first, so the current rank 37 stands in for it. Once it
        // is 12, that value wins although the current rank is still 37.
        DataModel.PlayerProfile npc = Npc("old", "", 36);
        npc.gameplay.rank = 37;
        Assert.Equal(37, RetiringAndNewcommerNPC.BestRank(npc));
        npc.maxRankAttained = 12;
        Assert.Equal(12, RetiringAndNewcommerNPC.BestRank(npc));
    }

    [Fact]
    public void AnUnknownTemplateSortsLastAndReadsAsTheJourneyman()
    {
        RankingPotentialsNPC[] templates = GameConfiguration.npcConfiguration!.rankingPotentialsNPCObject!.definitions;
        // The order of an unknown template is the array's length, one past the last valid index,
        // so it sorts behind the known ones.
        Assert.Equal(templates.Length, NPCRetirementAppFlowView.GetPotentialRankTemplateOrder("nobody"));
        Assert.Equal(RetiringAndNewcommerNPC.DefaultTemplateLabel, RetiringAndNewcommerNPC.GetTemplateLabel("nobody"));
    }
}
