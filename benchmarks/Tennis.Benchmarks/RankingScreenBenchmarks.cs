using System.Numerics;
using _Game;
using _GameConfiguration;
using _I18N;
using _Ranking;
using _Scheduler;
using _Tournaments;
using BenchmarkDotNet.Attributes;
using DataModel;
using Platform;
using Platform.UI;
using Tennis;

namespace Tennis.Benchmarks;

/// <summary>
/// The ranking screen over a field of 1,000 NPCs and the player, on the headless renderer: opening it (every row
/// written, the list centred on the player and made, one frame drawn) and one frame of a scroll through it. Both
/// must fit in a 60 fps frame (16.7 ms); a frame of a fling (a flick, the glide, the ease onto a whole row, rest)
/// allocates nothing. The setup fails unless the list shows the player's row with a few copies.
/// </summary>
[MemoryDiagnoser]
public class RankingScreenBenchmarks
{
    private const int NpcCount = 1000;
    private const float Step = 45f;
    /// <summary>A fling: a flick of a few frames, then frames enough for its glide and its ease to end.</summary>
    private const int FlickFrames = 4, FlingFrames = 120;
    private const float FlickStep = 60f;

    private RankingAppFlowView m_View = null!;
    private float m_Direction = 1f;
    private float m_FlingDirection = 1f;
    private PointerEventData m_Finger = null!;
    private int m_FlingFrame;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Reset();
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        BuiltInConfiguration.folder = Path.Combine(AppContext.BaseDirectory, "assets", "config");
        var configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(configuration);
        GameConfiguration.Register(configuration);
        new GameObject("Services").AddComponent<SchedulerHost>();
        Ranking.Register(new RankingImpl());
        var tournaments = new TournamentsImpl();
        TournamentsHost.LoadBuiltInCalendar(tournaments);
        tournaments.Initialize();
        Tournaments.Register(tournaments);
        Tennis.Game.Register(new GameImpl());
        // the localisation service, in English, as the game has it: a row bound asks it for the language its texts are in
        var texts = new I18NImpl();
        QuenaroEngine.I18N.Register(texts);
        texts.SetCurrentLanguage("en", null, false);

        GlobalRandom.InitState(2024);
        var state = new GameState { currentCareer = 1, currentSeason = 2, currentWeek = 10 };
        for (int i = 0; i < NpcCount; i++)
        {
            DataModel.PlayerProfile npc = NPCGenerator.GenerateNewPlayer(state.playerProfileDB.GenerateNewNPCId());
            state.playerProfileDB.AddOrUpdateProfile(npc);
            state.ranking.SetScore(npc.id, 20000 - i * 17);
        }
        var player = new DataModel.PlayerProfile();
        player.id.id = GameStateGenerator.PlayerProfileIdText;
        player.id.type = ProfileType.PLAYABLE;
        state.playerProfileDB.AddOrUpdateProfile(player);
        state.ranking.SetScore(player.id, 20000 - 500 * 17 - 5);
        state.ranking.UpdateRanking(state.playerProfileDB);
        Tennis.Game.__SetGameState("bench", state, null);

        m_View = RankingAppFlowView.Build(UIBuilder.Canvas().gameObject, "Ranking");
        m_View.gameObject.SetActive(true);
        Open();
        int rank = player.gameplay.rank;
        GameObject? row = m_View.m_PoolingList!.GetItemAtDataIndex(rank - 1);
        if (rank < 400 || row is null || !row.activeSelf || m_View.m_PoolingList.GetItemCapacity() > 20)
            throw new InvalidOperationException($"the list should open on the player's row {rank} with a few copies; it has {m_View.m_PoolingList.GetItemCapacity()}");
        m_Finger = new PointerEventData(null);
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();

    /// <summary>The opening frame: the rows written, the list made at the player's row, one frame laid out and drawn.</summary>
    [Benchmark]
    public int Open()
    {
        m_View.ClearData();
        RankingAppFlow.Fill(m_View, true);
        Engine.RunFrame(1f / 60f);
        return m_View.m_DataProvider!.GetDataCount();
    }

    /// <summary>One frame of a scroll: the finger's move, rows recycled and refilled, layout and drawing.</summary>
    [Benchmark]
    public float ScrollFrame()
    {
        Vector2 moved = m_View.m_PoolingList!.MoveContent(new Vector2(0f, Step * m_Direction));
        if (moved.Y == 0f)
            m_Direction = -m_Direction;
        Engine.RunFrame(1f / 60f);
        return moved.Y;
    }

    /// <summary>One frame of a fling: the finger's flick (pressed, moved, let go), then the list's glide and its ease onto a whole row, turning back at each fling.</summary>
    [Benchmark]
    public float FlingFrame()
    {
        global::UI.UIPoolingList list = m_View.m_PoolingList!;
        int phase = m_FlingFrame++ % FlingFrames;
        if (phase == 0)
        {
            m_FlingDirection = -m_FlingDirection;
            m_Finger.position = new Vector2(540f, 960f);
            m_Finger.delta = new Vector2(0f, FlickStep * m_FlingDirection);
            list.OnBeginDrag(m_Finger);
        }
        else if (phase < FlickFrames)
        {
            m_Finger.position += m_Finger.delta;
            list.OnDrag(m_Finger);
        }
        else if (phase == FlickFrames)
        {
            list.OnEndDrag(m_Finger);
        }
        Engine.RunFrame(1f / 60f);
        return list.velocity.Y;
    }
}
