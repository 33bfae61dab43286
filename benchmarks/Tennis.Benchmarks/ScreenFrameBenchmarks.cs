using System.Numerics;
using _Game;
using _Router;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Desktop;

namespace Tennis.Benchmarks;

/// <summary>
/// One steady frame of each main screen of the game: the game booted as the window boots it (headless renderer,
/// a career generated from a seed and played to a week, the screen opened by its route), left to settle, then
/// measured one frame per iteration (input, updates, layout and the draw list), so the mean, the 99th percentile
/// and the bytes allocated are per frame. The other screens and popups are left still. The world map and the ranking are dragged back and forth all along
/// (a finger held down and moved each frame); the match runs at the fastest speed with its hands, banners and event
/// line. The world map and the match are measured a second time in a career of 22 seasons. The setup fails when the
/// screen did not show or its frame drew no art nor text; it writes the process's resident memory and managed heap
/// once the screen has settled.
/// </summary>
/// <remarks>Goal: under 2 ms mean, 4 ms at the 99th percentile and nothing allocated, on one thread.</remarks>
[Config(typeof(FrameConfig))]
[MemoryDiagnoser]
public class ScreenFrameBenchmarks
{
    public enum Screen
    {
        WorldMap, Match, Bracket, Ranking, Calendar, Bank, Training, Tactics, Profile, EndOfWeek, WorldMapSeason22, MatchSeason22,
        Staff, Equipment, Settings, CalendarDetails, PreMatch, PostMatch, TacticsCrafting, Sponsors, HallOfFame,
        Customisation, SocialClub, Practice, EndOfSeason, EndOfCareer, Retirement, ProfileCreation, StaffPopup, TrainingPopup,
    }

    /// <summary>One frame per iteration, so the iterations' spread is the frames' spread.</summary>
    private sealed class FrameConfig : ManualConfig
    {
        public FrameConfig()
        {
            AddJob(Job.Default.WithWarmupCount(30).WithIterationCount(400).WithInvocationCount(1).WithUnrollFactor(1).WithGcForce(false)
                // a slow frame is what the 99th percentile is for: none is dropped as an outlier
                .WithOutlierMode(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove));
            AddColumn(StatisticColumn.P95, new PercentileColumn(99));
        }
    }

    private const int SettleFrames = 180;
    /// <summary>The finger's move per frame and the frames of a drag before it turns back.</summary>
    private const float DragStep = 12f;
    private const int DragFrames = 40;

    [ParamsAllValues]
    public Screen screen;

    private string m_Folder = "";
    private FrameDriver m_Driver = null!;
    private readonly ScriptedInput m_Input = new();
    private Func<bool> m_Shown = () => false;
    private Vector2 m_DragAxis;
    private Vector2 m_DragStart;
    private int m_DragFrame;
    private int m_Frames;
    private long m_Allocated;
    private int m_AllocatingFrames;
    private long m_Largest;

    private sealed record Case(string route, SeasonTime week, int? rounds, Func<bool> shown, Vector2 dragAxis, Action<GameState>? prepare = null);

    /// <summary>Late in a career of 22 seasons, the longest the calendar holds (its last season opens on the end of the career).</summary>
    private static readonly SeasonTime s_LongCareer = new(21, 40);

    private Case For(Screen which) => which switch
    {
        Screen.WorldMap => new("/home", new SeasonTime(2, 10), null, Shown<WorldMapFlowView>, Vector2.UnitX),
        Screen.Match => new("/match/play", new SeasonTime(2, 10), null, Shown<MatchSimulationFlowView>, Vector2.Zero),
        // the season's first Grand Slam, 128 players
        Screen.Bracket => new("/tournament/bracket", new SeasonTime(2, 3), null, Shown<TournamentBracketAppFlowView>, Vector2.Zero, EnterGrandSlam),
        Screen.Ranking => new("/home#ranking", new SeasonTime(2, 30), null, Shown<RankingAppFlowView>, Vector2.UnitY),
        Screen.Calendar => new("/home#calendar", new SeasonTime(2, 10), null, Shown<CalendarMainPageAppFlowView>, Vector2.Zero),
        Screen.Bank => new("/home/bank", new SeasonTime(2, 10), null, () => GameObject.FindAnyObjectByType<BankMainPage>() is { gameObject.activeInHierarchy: true }, Vector2.Zero),
        Screen.Training => new("/home/training", new SeasonTime(2, 10), null, Shown<TrainingAppFlowView>, Vector2.Zero),
        Screen.Tactics => new("/home#tactics", new SeasonTime(2, 10), null, Shown<TacticsAppFlowView>, Vector2.Zero, OwnEveryCard),
        Screen.Profile => new("/home/playerprofile", new SeasonTime(2, 10), null, Shown<PlayerProfileAppFlowView>, Vector2.Zero),
        Screen.EndOfWeek => new("/endofweek", new SeasonTime(1, 30), 9, Shown<EndOfWeekAppFlowView>, Vector2.Zero),
        Screen.WorldMapSeason22 => For(Screen.WorldMap) with { week = s_LongCareer },
        Screen.MatchSeason22 => For(Screen.Match) with { week = s_LongCareer },
        Screen.Staff => Still("/home/staff", Shown<StaffAppFlowView>),
        Screen.Equipment => Still("/home#equipment", Shown<EquipmentAppFlowView>),
        Screen.Settings => Still("/home/settings", Shown<SettingsAppFlowView>),
        // a week already played, with its results
        Screen.CalendarDetails => Still("/home/calendarDetailsPage#week(9)", Shown<CalendarDetailsPageAppFlowView>),
        // the week's tournament entered, its first match ahead
        Screen.PreMatch => Still("/tournament/match/play", Shown<PreMatchFlowView>) with { rounds = 0 },
        Screen.PostMatch => Still("/match/gameover", Shown<PostMatchFlowView>),
        Screen.TacticsCrafting => Still("/home/tactics/craft/ID_TACTIC_BIG_SERVE", Shown<TacticsCraftingAppFlowView>),
        Screen.Sponsors => Still("/home/sponsors", Shown<SponsorsAppFlowView>),
        Screen.HallOfFame => Still("/home/halloffame", Shown<HallOfFameAppFlowView>),
        Screen.Customisation => Still("/home#playercustomization", Shown<PlayerPortraitAppFlowView>),
        Screen.SocialClub => Still("/home/tennisclub", Shown<SocialTennisClubAppFlowView>),
        Screen.Practice => Still("/home/grinding", Shown<GrindingAppFlowView>) with { week = new SeasonTime(1, 10) },
        Screen.EndOfSeason => Still("/endofseason", Shown<EndOfSeasonAppFlowView>) with { week = new SeasonTime(2, 1) },
        Screen.EndOfCareer => Still("/home/endOfCareer", Shown<EndOfCareerAppFlowView>),
        Screen.Retirement => Still("/npcretirement", Shown<NPCRetirementAppFlowView>) with { week = new SeasonTime(3, 1) },
        Screen.ProfileCreation => Still("/createprofile", Shown<CreateProfileFlowViewNEW>),
        // a hired coach's details, a training type's details
        Screen.StaffPopup => Still("/home/staff/details#review", Shown<StaffDetailPopupAppFlowView>),
        Screen.TrainingPopup => Still("/home/training/details/ID_TRAINING_SERVE", Shown<TrainingDetailPopupAppFlowView>),
        _ => throw new ArgumentOutOfRangeException(nameof(which)),
    };

    /// <summary>A screen left still, opened in week 10 of the second season.</summary>
    private static Case Still(string route, Func<bool> shown) => new(route, new SeasonTime(2, 10), null, shown, Vector2.Zero);

    private static bool Shown<T>() where T : Component => GameObject.FindAnyObjectByType<T>() is { gameObject.activeInHierarchy: true };

    [GlobalSetup]
    public void OpenScreen()
    {
        Case opened = For(screen);
        m_Folder = ShellOpening.WriteCareer(opened.week, opened.rounds);
        Input.source = m_Input;
        m_Driver = ShellOpening.Boot(opened.route, opened.prepare);
        m_Driver.Step(SettleFrames);
        if (screen is Screen.Match or Screen.MatchSeason22 && GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is not null)
        {
            // the fastest of the match's speeds, as its speed button leaves it
            MatchSpeeds.Choose(Game.currentGameState?.settings, MatchSpeeds.Records().Length - 1);
            m_Driver.Step(SettleFrames);
        }
        m_Shown = opened.shown;
        // late in a long career home first offers the retirement: the player closes it, back to home
        if (!m_Shown() && ShellOpening.LastRoute() == WorldMapFlowView.EndOfCareerRoute)
        {
            Router.DispatchTo(new Request(opened.route), true);
            m_Driver.Step(SettleFrames);
        }
        if (!m_Shown())
            throw new InvalidOperationException($"{screen} did not show after {opened.route} (last route: {ShellOpening.LastRoute()})");
        if (DrawnCommands() == 0)
            throw new InvalidOperationException($"{screen} showed but its frame drew no art nor text");
        WriteMemory();
        m_DragAxis = opened.dragAxis;
        if (m_DragAxis != Vector2.Zero)
        {
            m_DragStart = new Vector2(DeviceInfo.screenWidth / 2f, DeviceInfo.screenHeight / 2f) - m_DragAxis * (DragStep * DragFrames / 2f);
            m_Input.pointerPosition = m_DragStart;
            m_Input.SetPointerHeld(true);
            // the drag is under way: the press and the first moves are not part of a steady frame
            for (int i = 0; i < DragFrames; i++)
                Frame();
        }
        m_Frames = 0;
        m_Allocated = 0;
        m_AllocatingFrames = 0;
        m_Largest = 0;
    }

    /// <summary>The art and texts one more frame drew: the clear alone is a frame that drew no screen.</summary>
    private int DrawnCommands()
    {
        m_Driver.Step();
        return Drawing.current is HeadlessRenderer renderer ? renderer.commands.Count(c => c.kind is DrawKind.Quads or DrawKind.Text) : 0;
    }

    private void WriteMemory()
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        GCMemoryInfo info = GC.GetGCMemoryInfo();
        Console.WriteLine($"// Memory of {screen}: resident {Environment.WorkingSet / 1_000_000} MB, managed heap {heap / 1_000_000} MB live, "
            + $"{info.TotalCommittedBytes / 1_000_000} MB committed");
    }

    [GlobalCleanup]
    public void CloseScreen()
    {
        // the memory diagnoser's figure is that of one frame: this is the mean over every frame since the setup, and how
        // it is spread: a one-off (a glyph page the first time a text's characters are drawn) weighs on the mean alone
        if (m_Frames > 0)
        {
            long others = m_Frames > 1 ? (m_Allocated - m_Largest) / (m_Frames - 1) : 0;
            Console.WriteLine($"// Allocated by {screen}: {m_Allocated / m_Frames} B per frame over {m_Frames} frames; "
                + $"{m_AllocatingFrames} frames allocated, the largest {m_Largest} B, the other frames {others} B each on average");
        }
        bool shown = m_Shown() && DrawnCommands() > 0;
        Engine.Reset();
        ShellOpening.Remove(m_Folder);
        if (!shown)
            throw new InvalidOperationException($"{screen} was left or stopped drawing during the measured frames: they measured another screen");
    }

    /// <summary>One frame of the screen, with the finger's move of a drag on the scrolling screens.</summary>
    [Benchmark]
    public void Frame()
    {
        if (m_DragAxis != Vector2.Zero)
        {
            // back and forth: out for DragFrames frames, back for as many
            int phase = m_DragFrame++ % (2 * DragFrames);
            float travelled = phase < DragFrames ? phase : 2 * DragFrames - phase;
            m_Input.pointerPosition = m_DragStart + m_DragAxis * (travelled * DragStep);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Driver.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        m_Allocated += allocated;
        if (allocated > 0)
            m_AllocatingFrames++;
        m_Largest = Math.Max(m_Largest, allocated);
        m_Frames++;
    }

    private static void EnterGrandSlam(GameState state)
    {
        TournamentDefinition? slam = Tournaments.GetTournaments(state.currentSeason, state.currentWeek).MaxBy(d => d.turnCount);
        if (slam is null || ReviewCareer.EnterTournament(state, slam) is not { } tournament || tournament.turns[0].matches.Count * 2 < 128)
            throw new InvalidOperationException($"no draw of 128 in week {state.currentSeason}:{state.currentWeek}");
    }

    private static void OwnEveryCard(GameState state)
    {
        PlayerProfile player = state.playerProfileDB.player ?? throw new InvalidOperationException("the career has no player");
        var classes = new List<DataModelView.TacticClass>();
        DataModelView.TacticClass.GetAllTacticsClasses(classes, false, false, false);
        foreach (DataModelView.TacticClass card in classes)
        {
            if (!player.inventory.tacticInstances.Exists(owned => owned.tacticCardClassId == card.tacticClassId))
                player.inventory.tacticInstances.Add(new TacticInstance { count = 3, tacticCardClassId = card.tacticClassId });
        }
    }
}
