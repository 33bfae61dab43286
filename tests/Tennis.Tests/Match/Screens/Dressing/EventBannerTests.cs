/*
 * Checks the banners for a game won, a break, a set won, a tie-break and the deciding set. Step
 * builds a StepLog in the state under test, the banner reads it, and a Recorder in place of the
 * animator keeps the triggers that fire. The set-won banner works together with FinalSetEventView,
 * so one test links the two. Another registers the game's services and texts, to check that
 * repeated texts cost no allocation and follow the language.
 */
using DataModel;
using QuenaroEngine;

namespace Tennis.Tests.MatchScreens;

/// <summary>The match's event banners: which trigger fires for which step, and their texts.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class EventBannerTests
{
    private sealed class Recorder : IBannerAnimator
    {
        public readonly List<string> triggers = [];
        public readonly Dictionary<string, bool> bools = [];
        /// <summary>
        /// Called while the trigger is being set, so a test can read the banner's state at that
        /// very moment and not after Refresh returns.
        /// </summary>
        public Action<string>? onTrigger;

        public void SetTrigger(string name)
        {
            triggers.Add(name);
            onTrigger?.Invoke(name);
        }

        public void SetBool(string name, bool value) => bools[name] = value;
    }

    private static PlayerProfile Profile(ProfileType type, string first, string last) => new()
    {
        id = new PlayerProfileId { id = last, type = type },
        personal = new PlayerProfile.PersonalInformation { firstName = first, lastName = last },
    };

    /// <summary>
    /// The order matters: the index in this array is the player index in the logs, so 0 is the
    /// playable profile and 1 the opponent.
    /// </summary>
    private static readonly PlayerProfile[] s_Players = [Profile(ProfileType.PLAYABLE, "Rafa", "Volley"), Profile(ProfileType.NONPLAYABLE, "Eli", "Roy")];

    /// <summary>A step: the game's winner (-1 running), the point's server, the set's winner, sets in the match, the match's winner.</summary>
    private static MatchSimulator.StepLog Step(int gameWinner = -1, int server = 0, int setWinner = -1, int sets = 1, int matchWinner = -1,
        GameLog.GameType type = GameLog.GameType.Normal)
    {
        var match = new MatchLog { winningTeamIndex = matchWinner, winningPlayerIndex = matchWinner };
        for (int i = 0; i < sets; i++)
            match.setLogs.Add(new SetLog { teamSetScores = new TeamScores() });
        // The last log is the current set and the one that gets the winner, so sets must be at
        // least 1; the earlier logs only add to the count.
        SetLog set = match.setLogs[^1];
        set.winningTeamIndex = set.winningPlayerIndex = setWinner;
        var game = new GameLog { gameType = type, winningTeamIndex = gameWinner, winningPlayerIndex = gameWinner };
        // A running game has -1 as its winner; the point then goes to player 0 instead of carrying
        // the -1.
        var point = new PointLog { servingPlayerIndex = server, servingTeamIndex = server, winningPlayerIndex = Math.Max(0, gameWinner) };
        return new MatchSimulator.StepLog(point, game, set, match, []);
    }

    [Theory]
    [InlineData(ProfileType.PLAYABLE, 0, 1, true, "Game R. Volley breaks")]
    [InlineData(ProfileType.PLAYABLE, 0, 0, false, "Game R. Volley")]
    [InlineData(ProfileType.NONPLAYABLE, 1, 1, false, "Game E. Roy")]
    [InlineData(ProfileType.PLAYABLE, 1, 0, false, null)]
    [InlineData(ProfileType.PLAYABLE, -1, 0, false, null)]
    public void A_game_won_by_the_banners_player_fires_with_its_text_and_a_break_also_fires_the_break_banner(ProfileType type, int winner, int server,
        bool isBreak, string? expected)
    {
        var game = new Recorder();
        var breaks = new Recorder();
        var banner = new GameWonEventViewPart2 { m_Anim = game, m_PlayerProfileType = type };
        var breakBanner = new BreakEventView { m_Anim = breaks, m_PlayerProfileType = type };
        // A break is a game won by the player who didn't serve: winner 0 with server 1 breaks,
        // winner 0 with server 0 holds. The banners also stay silent when the winner is of the
        // other profile type.
        MatchSimulator.StepLog step = Step(gameWinner: winner, server: server);
        banner.Refresh(step, s_Players);
        breakBanner.Refresh(step, s_Players);

        Assert.Equal(expected is null ? [] : ["GameWon"], game.triggers);
        Assert.Equal(isBreak ? ["IsBreak"] : [], breaks.triggers);
        if (expected is null)
            return;
        string name = type == ProfileType.PLAYABLE ? "R. Volley" : "E. Roy";
        Assert.Equal(ShellText.Get(isBreak ? GameWonEventViewPart2.BreaksTextId : GameWonEventViewPart2.WonGameTextId, name), banner.text);
        Assert.Equal(isBreak ? banner.m_BreakColor : banner.m_WinColor, banner.color);
    }

    [Fact]
    public void A_set_won_shows_the_winners_last_name_but_the_set_that_wins_the_match_does_not()
    {
        var recorder = new Recorder();
        var banner = new SetWonEventView { m_Anim = recorder, m_PlayerProfileType = ProfileType.PLAYABLE };
        // The banner is set up for the playable profile, yet a set won by the opponent fires too;
        // the Playable flag tells the sides apart.
        banner.Refresh(Step(gameWinner: 1, setWinner: 1, sets: 1), s_Players);
        Assert.Equal(["SetWon"], recorder.triggers);
        Assert.False(recorder.bools["Playable"]);
        Assert.Equal(ShellText.Get("ID_SET") + " ROY", banner.winnerText);
        Assert.Equal(1, banner.m_LastMathLogSetLogCount);

        // The recorder still holds the trigger from the first set, so an unchanged list means this
        // second Refresh fired nothing.
        banner.Refresh(Step(gameWinner: 0, setWinner: 0, sets: 2, matchWinner: 0), s_Players);
        Assert.Equal(["SetWon"], recorder.triggers);
        Assert.False(banner.m_SetWon);
    }

    /// <summary>
    /// Takes the place of Recorder in the allocation test: a counter needs no memory per trigger,
    /// while Recorder's growing list would be counted against the banners.
    /// </summary>
    private sealed class Counter : IBannerAnimator
    {
        public int fired;

        public void SetTrigger(string name) => fired++;

        public void SetBool(string name, bool value)
        {
        }
    }

    [Fact]
    public void The_game_and_set_banners_make_each_text_once_and_read_it_again_at_every_later_game_and_set_while_the_language_stays()
    {
        // Kept for the finally block, since the culture, like the registered game and texts, would
        // last beyond this test.
        System.Globalization.CultureInfo culture = System.Globalization.CultureInfo.CurrentCulture;
        // the game's services, as a match has them
        Tennis.Game.Register(new Tennis.Tests.PlayerModel.FakeGame(new GameState()));
        _I18N.I18NImpl i18n = TestTexts.Register("en", new()
        {
            [GameWonEventViewPart2.WonGameTextId] = "Game {0}", [GameWonEventViewPart2.BreaksTextId] = "Game {0} breaks", ["ID_SET"] = "Set",
        });
        try
        {
            var counter = new Counter();
            var game = new GameWonEventViewPart2 { m_Anim = counter, m_PlayerProfileType = ProfileType.PLAYABLE };
            var set = new SetWonEventView { m_Anim = counter, m_PlayerProfileType = ProfileType.PLAYABLE };
            // a game held, a game broken, a set to each side
            MatchSimulator.StepLog held = Step(gameWinner: 0, server: 0), broken = Step(gameWinner: 0, server: 1);
            MatchSimulator.StepLog setToPlayer = Step(gameWinner: 0, setWinner: 0), setToOpponent = Step(gameWinner: 1, setWinner: 1);
            string[] Texts()
            {
                game.Refresh(held, s_Players);
                string heldText = game.text;
                game.Refresh(broken, s_Players);
                string brokenText = game.text;
                set.Refresh(setToPlayer, s_Players);
                string playerSet = set.winnerText;
                set.Refresh(setToOpponent, s_Players);
                return [heldText, brokenText, playerSet, set.winnerText];
            }
            string[] first = Texts();

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
            {
                // Held and broken games alternate, so a banner that remembered just its latest
                // text would make a new one each time and fail the zero check.
                game.Refresh(held, s_Players);
                game.Refresh(broken, s_Players);
                set.Refresh(setToPlayer, s_Players);
                set.Refresh(setToOpponent, s_Players);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // Four refreshes in the first pass and four in each of ten rounds make 44 triggers, so
            // the banners did fire while they allocated nothing. The later Texts calls would raise
            // the number, so this check comes before them.
            Assert.Equal(4 * 11, counter.fired);

            Assert.Equal(["Game R. Volley", "Game R. Volley breaks", "Set VOLLEY", "Set ROY"], first);
            Assert.Equal(first, Texts());
            TestTexts.SetLanguage(i18n, "fr", new()
            {
                [GameWonEventViewPart2.WonGameTextId] = "Jeu {0}", [GameWonEventViewPart2.BreaksTextId] = "Jeu {0}, break", ["ID_SET"] = "Manche",
            });
            // Kept texts must give way when the language changes: the same four steps now read in
            // French.
            Assert.Equal(["Jeu R. Volley", "Jeu R. Volley, break", "Manche VOLLEY", "Manche ROY"], Texts());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
            Tennis.Game.Unregister(null);
            I18N.Unregister(null);
            TestTexts.ForgetLanguageChoice();
        }
    }

    /// <summary>
    /// The match screen holds the match from the set-won trigger on, when that set opens the deciding one, so that no
    /// deciding-set point comes before its banner: the banner knows it as its trigger fires, and no longer once the
    /// deciding set's banner has shown.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 4, true)]
    [InlineData(3, 2, false)]
    public void The_set_that_opens_the_deciding_set_says_so_as_its_banner_fires(int setsToWin, int setsPlayed, bool opens)
    {
        // The deciding set opens when both sides are one set short, after twice (setsToWin - 1)
        // sets: after 2 sets with 2 to win, after 4 with 3 to win.
        var finalSet = new FinalSetEventView { m_Anim = new Recorder(), setsToWin = () => setsToWin, tutorialCompleted = () => false };
        var recorder = new Recorder();
        var banner = new SetWonEventView { m_Anim = recorder, m_PlayerProfileType = ProfileType.PLAYABLE, m_FinaleSetEventView = finalSet };
        // Null until the trigger fires, so a banner that never fires fails the cases expecting
        // false as well.
        bool? atTrigger = null;
        recorder.onTrigger = name => atTrigger = name == "SetWon" ? banner.opensDecidingSet : atTrigger;
        MatchSimulator.StepLog step = Step(gameWinner: 0, setWinner: 0, sets: setsPlayed);

        banner.Refresh(step, s_Players);
        Assert.Equal(opens, atTrigger);

        // The final-set view judges from its own lastStep, so it must have the step before the
        // set-won banner hands over to it.
        finalSet.lastStep = step;
        banner.UpdateFinalSetEventView();
        Assert.Equal(opens, finalSet.m_HasShownBanner);
        Assert.False(banner.opensDecidingSet);
    }

    [Fact]
    public void A_tie_break_fires_once_on_its_first_step_and_again_in_a_later_set()
    {
        var recorder = new Recorder();
        var banner = new TieBreakEventBanner { m_Anim = recorder };
        // The next two tie-break steps belong to the same set and stay silent, even the one that
        // ends it. A normal game in the second set comes between, and the last step fires again.
        banner.Refresh(Step(type: GameLog.GameType.TieBreak));
        banner.Refresh(Step(type: GameLog.GameType.TieBreak));
        banner.Refresh(Step(gameWinner: 0, setWinner: 0, type: GameLog.GameType.TieBreak));
        banner.Refresh(Step(sets: 2));
        banner.Refresh(Step(sets: 2, type: GameLog.GameType.TieBreak));
        Assert.Equal(["IsInTieBreak", "IsInTieBreak"], recorder.triggers);
    }

    [Theory]
    [InlineData(2, 2, true, "FinalSet")]
    [InlineData(2, 1, true, null)]
    [InlineData(3, 4, true, "FinalSet")]
    [InlineData(3, 2, true, null)]
    [InlineData(2, 2, false, "FinalSet")]
    public void The_deciding_set_banner_comes_after_the_last_set_before_it_once(int setsToWin, int setsPlayed, bool tutorialDone, string? expected)
    {
        var recorder = new Recorder();
        // lastStep holds one set more than setsPlayed, because the log of the set about to start
        // is already there: with 2 sets played it has 3.
        var banner = new FinalSetEventView
        {
            m_Anim = recorder,
            setsToWin = () => setsToWin,
            tutorialCompleted = () => tutorialDone,
            lastStep = Step(sets: setsPlayed + 1),
        };
        banner.mUpdate(setsPlayed, s_Players);
        // The same count again, as on a later frame, must not repeat the banner.
        banner.mUpdate(setsPlayed, s_Players);
        Assert.Equal(expected is null ? [] : [expected], recorder.triggers);
    }
}
