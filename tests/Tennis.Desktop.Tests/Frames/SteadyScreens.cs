using System.Numerics;
using _Game;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Frames;

/// <summary>The main screens of the game, each opened in a generated career and left to a steady frame.</summary>
public enum SteadyScreen
{
    WorldMap, Match, Bracket, Ranking, Calendar, Bank, Training, Tactics, Profile, EndOfWeek, WorldMapSeason22, MatchSeason22,
    Staff, Equipment, Settings, CalendarDetails, PreMatch, PostMatch, TacticsCrafting, Sponsors, HallOfFame,
    Customisation, SocialClub, Practice, EndOfSeason, EndOfCareer, Retirement, ProfileCreation, StaffPopup, TrainingPopup,
}

/// <summary>
/// Where each steady screen stands (the career's week, the rounds played of its tournament, the route that opens it, what
/// says it shows, the way a finger drags it) and how it is brought to its steady frame once the game has booted on that
/// career: the frame benchmark measures its frames, the allocation test counts what they allocate.
/// </summary>
public sealed record SteadyScreenCase(string route, SeasonTime week, int? rounds, Func<bool> shown, Vector2 dragAxis, Action<GameState>? prepare = null)
{
    /// <summary>The seed of the careers the screens are opened in.</summary>
    public const int Seed = 7;

    /// <summary>Frames a screen is left to settle after its route, and again after the match's speed is chosen.</summary>
    public const int SettleFrames = 180;

    /// <summary>Late in a career of 22 seasons, the longest the calendar holds (its last season opens on the end of the career).</summary>
    private static readonly SeasonTime s_LongCareer = new(21, 40);

    public static SteadyScreenCase For(SteadyScreen which) => which switch
    {
        SteadyScreen.WorldMap => new("/home", new SeasonTime(2, 10), null, Shown<WorldMapFlowView>, Vector2.UnitX),
        SteadyScreen.Match => new("/match/play", new SeasonTime(2, 10), null, Shown<MatchSimulationFlowView>, Vector2.Zero),
        // the season's first Grand Slam, 128 players
        SteadyScreen.Bracket => new("/tournament/bracket", new SeasonTime(2, 3), null, Shown<TournamentBracketAppFlowView>, Vector2.Zero, EnterGrandSlam),
        SteadyScreen.Ranking => new("/home#ranking", new SeasonTime(2, 30), null, RankingRowsShown, Vector2.UnitY),
        SteadyScreen.Calendar => new("/home#calendar", new SeasonTime(2, 10), null, Shown<CalendarMainPageAppFlowView>, Vector2.Zero),
        SteadyScreen.Bank => new("/home/bank", new SeasonTime(2, 10), null, Shown<BankMainPage>, Vector2.Zero),
        SteadyScreen.Training => new("/home/training", new SeasonTime(2, 10), null, Shown<TrainingAppFlowView>, Vector2.Zero),
        SteadyScreen.Tactics => new("/home#tactics", new SeasonTime(2, 10), null, Shown<TacticsAppFlowView>, Vector2.Zero, OwnEveryCard),
        SteadyScreen.Profile => new("/home/playerprofile", new SeasonTime(2, 10), null, Shown<PlayerProfileAppFlowView>, Vector2.Zero),
        SteadyScreen.EndOfWeek => new("/endofweek", new SeasonTime(1, 30), 9, Shown<EndOfWeekAppFlowView>, Vector2.Zero),
        SteadyScreen.WorldMapSeason22 => For(SteadyScreen.WorldMap) with { week = s_LongCareer },
        SteadyScreen.MatchSeason22 => For(SteadyScreen.Match) with { week = s_LongCareer },
        SteadyScreen.Staff => Still("/home/staff", Shown<StaffAppFlowView>),
        SteadyScreen.Equipment => Still("/home#equipment", Shown<EquipmentAppFlowView>),
        SteadyScreen.Settings => Still("/home/settings", Shown<SettingsAppFlowView>),
        // a week already played, with its results
        SteadyScreen.CalendarDetails => Still("/home/calendarDetailsPage#week(9)", Shown<CalendarDetailsPageAppFlowView>),
        // the week's tournament entered, its first match ahead
        SteadyScreen.PreMatch => Still("/tournament/match/play", Shown<PreMatchFlowView>) with { rounds = 0 },
        SteadyScreen.PostMatch => Still("/match/gameover", Shown<PostMatchFlowView>),
        SteadyScreen.TacticsCrafting => Still("/home/tactics/craft/ID_TACTIC_BIG_SERVE", Shown<TacticsCraftingAppFlowView>),
        SteadyScreen.Sponsors => Still("/home/sponsors", Shown<SponsorsAppFlowView>),
        SteadyScreen.HallOfFame => Still("/home/halloffame", Shown<HallOfFameAppFlowView>),
        SteadyScreen.Customisation => Still("/home#playercustomization", Shown<PlayerPortraitAppFlowView>),
        SteadyScreen.SocialClub => Still("/home/tennisclub", Shown<SocialTennisClubAppFlowView>),
        SteadyScreen.Practice => Still("/home/grinding", Shown<GrindingAppFlowView>) with { week = new SeasonTime(1, 10) },
        SteadyScreen.EndOfSeason => Still("/endofseason", Shown<EndOfSeasonAppFlowView>) with { week = new SeasonTime(2, 1) },
        SteadyScreen.EndOfCareer => Still("/home/endOfCareer", Shown<EndOfCareerAppFlowView>),
        SteadyScreen.Retirement => Still("/npcretirement", RetirementCardsShown) with { week = new SeasonTime(3, 1) },
        SteadyScreen.ProfileCreation => Still("/createprofile", Shown<CreateProfileFlowViewNEW>),
        // a hired coach's details, a training type's details
        SteadyScreen.StaffPopup => Still("/home/staff/details#review", Shown<StaffDetailPopupAppFlowView>),
        SteadyScreen.TrainingPopup => Still("/home/training/details/ID_TRAINING_SERVE", Shown<TrainingDetailPopupAppFlowView>),
        _ => throw new ArgumentOutOfRangeException(nameof(which)),
    };

    /// <summary>A screen left still, opened in week 10 of the second season.</summary>
    private static SteadyScreenCase Still(string route, Func<bool> shown) => new(route, new SeasonTime(2, 10), null, shown, Vector2.Zero);

    private static bool Shown<T>() where T : Component => GameObject.FindAnyObjectByType<T>() is { gameObject.activeInHierarchy: true };

    /// <summary>The ranking with its rows in view, the loading overlay gone: without them it is a title over an empty frame.</summary>
    private static bool RankingRowsShown() => GameObject.FindAnyObjectByType<RankingAppFlowView>() is { gameObject.activeInHierarchy: true } view
        && view.m_LoadingOverlay is { activeSelf: false } && view.m_ListGroup is { alpha: > 0f }
        && view.m_PoolingList is { itemInitialized: true } list && list.itemInstances.Any(row => row.activeInHierarchy);

    /// <summary>The retirements with a card shown: without one it is a title over an empty pager.</summary>
    private static bool RetirementCardsShown() => GameObject.FindAnyObjectByType<NPCRetirementAppFlowView>() is { gameObject.activeInHierarchy: true } view
        && view.m_NPCSContainer is { } cards && cards.ItemInstances.Any(card => card.gameObject.activeInHierarchy);

    /// <summary>The career in the data folder in use, played to the case's week (and rounds).</summary>
    public void WriteCareer()
    {
        if (!ReviewCareer.Write(Seed, week, ReviewOptions.SaveId, rounds))
            throw new InvalidOperationException($"the career of seed {Seed} could not be played to {week.season}:{week.week}");
    }

    /// <summary>
    /// Watches the boot (to be called as the game starts): once it has settled, the game's draws start again from the
    /// career's seed, the case prepares the loaded career and the screen's route is dispatched.
    /// </summary>
    public QuietRouteDispatch WatchTheBoot() => QuietRouteDispatch.Watch(() =>
    {
        GlobalRandom.InitState(Seed);
        if (Game.currentGameState is { } state)
            prepare?.Invoke(state);
        return ReviewMatch.RequestFor(route);
    }, true, "SteadyScreens> Opening " + route);

    /// <summary>
    /// Steps <paramref name="step"/> until the screen has settled after its route: the match at the fastest of its speeds,
    /// the retirement offered late in a long career closed back to the screen. Fails when the screen does not show.
    /// </summary>
    public void Settle(SteadyScreen screen, Action<int> step)
    {
        step(SettleFrames);
        if (screen is SteadyScreen.Match or SteadyScreen.MatchSeason22 && GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is not null)
        {
            // the fastest of the match's speeds, as its speed button leaves it
            MatchSpeeds.Choose(Game.currentGameState?.settings, MatchSpeeds.Records().Length - 1);
            step(SettleFrames);
        }
        // late in a long career home first offers the retirement: the player closes it, back to home
        if (!shown() && LastRoute() == WorldMapFlowView.EndOfCareerRoute)
        {
            Router.DispatchTo(new Request(route), true);
            step(SettleFrames);
        }
        if (!shown())
            throw new InvalidOperationException($"{screen} did not show after {route} (last route: {LastRoute()})");
    }

    public static string LastRoute() => Router.history is [.., var last] ? last.url : "none";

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

/// <summary>A finger held on a scrolling screen and moved back and forth along its axis, one step a frame.</summary>
public sealed class SteadyDrag(ScriptedInput input, Vector2 axis)
{
    /// <summary>The finger's move per frame and the frames of a drag before it turns back.</summary>
    public const float Step = 12f;
    public const int Frames = 40;

    /// <summary>
    /// The frames of moves before the drag is steady: six times there and back, as long as it takes the world map's
    /// once-a-second refresh to have caught the map at every place it passes (each marker has shown and hidden once).
    /// </summary>
    public const int WarmFrames = 12 * Frames;

    private readonly Vector2 m_Start = new Vector2(DeviceInfo.screenWidth / 2f, DeviceInfo.screenHeight / 2f) - axis * (Step * Frames / 2f);
    private int m_Frame;

    public bool moving => axis != Vector2.Zero;

    /// <summary>
    /// The finger pressed at the drag's start; <paramref name="step"/> then runs the first moves, which are not part of a
    /// steady frame. Fails when the screen drawn at the drag's far end is the one drawn as the finger went down: the
    /// finger took nothing along, and the frames would measure a screen left still.
    /// </summary>
    public void Begin(Action step)
    {
        if (!moving)
            return;
        input.pointerPosition = m_Start;
        input.SetPointerHeld(true);
        DrawCommand[] pressed = [];
        for (int i = 0; i < WarmFrames; i++)
        {
            Move();
            step();
            if (i == 0)
                pressed = [.. Drawn()];
            else if (i == Frames && Drawn().SequenceEqual(pressed))
                throw new InvalidOperationException($"a drag along {axis} moved nothing on screen");
        }
    }

    private static IReadOnlyList<DrawCommand> Drawn() => Drawing.current is HeadlessRenderer renderer ? renderer.commands : [];

    /// <summary>The finger's place for the next frame: out for <see cref="Frames"/> frames, back for as many.</summary>
    public void Move()
    {
        if (!moving)
            return;
        int phase = m_Frame++ % (2 * Frames);
        float travelled = phase < Frames ? phase : 2 * Frames - phase;
        input.pointerPosition = m_Start + axis * (travelled * Step);
    }
}
