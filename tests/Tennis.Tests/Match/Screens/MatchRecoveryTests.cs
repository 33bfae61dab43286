/*
 * Tests how a running match's record is written, read back, checked, dropped and applied to the
 * career through AntiCheatMatchManager. The manager works through static members and one
 * Preferences entry, so the constructor and Dispose clear both around each test. Most tests fill
 * that entry, by SaveAtEachGameWonInPlayerPrefs or with JSON set directly, then call
 * LaunchMatchAntiCheat or HasMatchToLoad and look at what remains. The validation and restore
 * tests bypass storage and hand records straight to Validate and RestorePlayerProfileState.
 */
using System.Text.Json;
using DataModel;
using Platform;
using QuenaroEngine;
using Xunit;

namespace Tennis.Tests.MatchScreens;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchRecoveryTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the engine and PersistentData are
    /// reset and the career exists by the time its statistics are touched.
    /// </summary>
    private readonly MatchScreensWorld m_World = new();

    public MatchRecoveryTests()
    {
        Preferences.DeleteAll();
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        m_World.career.state.appStatistics.ftue ??= new AppStatistics.FTUE();
        // HasMatchToLoad clears the record and answers false while this flag is missing, so tests
        // that expect a match to resume depend on it.
        m_World.career.state.appStatistics.ftue.performedActions |= AppStatistics.FTUE.FTUEType.FTUECompleted;
    }

    public void Dispose()
    {
        // Runs before DeleteAll, so anything the reset leaves in Preferences is deleted as well.
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        Preferences.DeleteAll();
        m_World.Dispose();
    }

    /// <summary>
    /// The winner goes into both the player and the team index of the match; the default -1 leaves
    /// the match undecided.
    /// </summary>
    private static MatchLog SomeLog(int setsPlayed, int winner = -1)
    {
        var log = new MatchLog { winningPlayerIndex = winner, winningTeamIndex = winner };
        for (int set = 0; set < setsPlayed; set++)
        {
            // Team 0 takes each set but the last, which stays open: SomeLog(2) gives set winners 0
            // and -1, SomeLog(1) just -1.
            var setLog = new SetLog { winningTeamIndex = set < setsPlayed - 1 ? 0 : -1 };
            setLog.gameLogs.Add(new GameLog { winningTeamIndex = 1 });
            log.setLogs.Add(setLog);
        }
        return log;
    }

    [Fact]
    public void The_record_keeps_its_member_names_and_its_not_to_be_restored_values_through_json()
    {
        // Only some members are filled; Player1's energy and drinks keep their defaults, so the
        // round trip covers unset values too.
        var record = new AnticheatMatchInfos { MatchLog = SomeLog(2), ActiveTournamentType = 1 };
        record.Player0.TacticsToConsume.Add("ID_TACTIC_BIG_SERVE");
        record.Player0.EnergyLevel = 61.5f;
        record.Player0.EnergyDrinks = 2;
        record.Player1.CurrentHand.AddRange(["A", "B"]);

        string json = record.ToJson();
        using (JsonDocument document = JsonDocument.Parse(json))
        {
            // Sequence equality also compares order, so renaming, adding or reordering a
            // serialized member fails here.
            Assert.Equal(["Player0", "Player1", "MatchLog", "ActiveTournamentType"], document.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.Equal(["TacticsToConsume", "InitialDeck", "CurrentHand", "EnergyLevel", "EnergyDrinks"],
                document.RootElement.GetProperty("Player1").EnumerateObject().Select(p => p.Name));
            // JSON numbers cannot express NaN, so the unset energy travels as the string "NaN";
            // GetString would throw on a number.
            Assert.Equal("NaN", document.RootElement.GetProperty("Player1").GetProperty("EnergyLevel").GetString());
            // The sets are serialized under _setLogs, although code reaches them through setLogs.
            Assert.Equal(2, document.RootElement.GetProperty("MatchLog").GetProperty("_setLogs").GetArrayLength());
        }
        AnticheatMatchInfos back = AnticheatMatchInfos.FromJson(json);

        Assert.Equal(61.5f, back.Player0.EnergyLevel);
        Assert.True(float.IsNaN(back.Player1.EnergyLevel));
        // Player0's 2 drinks were set above, while -1 is Player1's untouched default and means no
        // count was recorded.
        Assert.Equal((2, -1), (back.Player0.EnergyDrinks, back.Player1.EnergyDrinks));
        Assert.Equal(["ID_TACTIC_BIG_SERVE"], back.Player0.TacticsToConsume);
        Assert.Equal(["A", "B"], back.Player1.CurrentHand);
        Assert.Equal(1, back.ActiveTournamentType);
        Assert.Equal(2, back.MatchLog!.setLogs.Count);
        Assert.Equal(0, back.MatchLog.setLogs[0].winningTeamIndex);
        // Writing the restored record again must give the same text, which also covers members not
        // compared one by one above.
        Assert.Equal(json, back.ToJson());
    }

    /// <summary>
    /// The cases are no text, text that is not JSON, JSON of the wrong shape, and a well-formed
    /// object whose members are null. The last one parses, so it has to be caught by something
    /// other than the JSON syntax.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Player0\": null, \"Player1\": {\"CurrentHand\": null}}")]
    public void An_unreadable_or_empty_record_is_dropped_and_the_game_boots_as_usual(string stored)
    {
        Preferences.SetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos, stored);

        // An exception escaping from here would fail the case, so unreadable text has to be
        // handled inside the call.
        AntiCheatMatchManager.LaunchMatchAntiCheat();

        Assert.Equal("", Preferences.GetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos));
        Assert.False(AntiCheatMatchManager.HasMatchToLoad());
    }

    [Fact]
    public void Each_game_writes_the_record_but_a_practice_match_writes_none()
    {
        // The save call takes energies but no drink count; the 3 expected below is read from the
        // career's inventory.
        m_World.career.player.inventory.energyDrinkCount = 3;
        AntiCheatMatchManager.SaveAtEachGameWonInPlayerPrefs(SomeLog(1), 70f, 80f);

        AnticheatMatchInfos stored = AntiCheatMatchManager.GetAnticheatInfosFromPlayerPrefs()!;
        Assert.Equal((70f, 80f, 3, 0), (stored.Player0.EnergyLevel, stored.Player1.EnergyLevel, stored.Player0.EnergyDrinks, stored.ActiveTournamentType));
        Assert.True(AntiCheatMatchManager.HasMatchToLoad());

        // Without this reset the first record would still be stored, and the last assertion could
        // not show that the practice match wrote nothing.
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        PersistentData.Instance.GrindingMatchStarted = true;
        AntiCheatMatchManager.SaveAtEachGameWonInPlayerPrefs(SomeLog(1), 70f, 80f);
        Assert.False(AntiCheatMatchManager.HasMatchToLoad());
    }

    /// <summary>The file is written on a worker thread: a restart reads what the last game wrote, escaped and all.</summary>
    [Fact]
    public void The_record_of_the_last_game_survives_a_restart()
    {
        // A quote, a backslash and a non-ASCII letter are the characters that a faulty escape or
        // encoding would damage.
        AntiCheatMatchManager.StoreCurrentHand(ProfileType.NONPLAYABLE, ["ID_\"QUOTED\\", "é"]);
        AntiCheatMatchManager.SaveAtEachGameWonInPlayerPrefs(SomeLog(1), 70f, 80f);
        // A second save straight after the first: the later one, with 2 sets, must be what is
        // found after the reload.
        AntiCheatMatchManager.SaveAtEachGameWonInPlayerPrefs(SomeLog(2), 65f, float.NaN);
        // Taken from memory before the reload, so the comparison below sets the manager's own
        // state against the stored text.
        string written = AntiCheatMatchManager.infos.ToJson();

        Preferences.Reload();

        Assert.Equal(written, Preferences.GetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos));
        Assert.Equal(2, AntiCheatMatchManager.GetAnticheatInfosFromPlayerPrefs()!.MatchLog!.setLogs.Count);
    }

    /// <summary>
    /// The hand is stored at every card played: from the hand's own list without garbage; a sequence read from the stored
    /// hand itself (the deciding set's new hand) still stores what it gave.
    /// </summary>
    [Fact]
    public void A_stored_hand_is_what_was_given_and_storing_it_from_a_list_makes_no_garbage()
    {
        List<string> hand = ["A", "B", "C"];
        // A first call outside the measurement lets the stored list grow to three entries, so the
        // second call can reuse that room.
        AntiCheatMatchManager.StoreCurrentHand(ProfileType.PLAYABLE, hand);
        long before = GC.GetAllocatedBytesForCurrentThread();
        AntiCheatMatchManager.StoreCurrentHand(ProfileType.PLAYABLE, hand);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(hand, AntiCheatMatchManager.infos.Player0.CurrentHand);

        List<string> stored = AntiCheatMatchManager.infos.Player0.CurrentHand;
        // The query is lazy and reads the stored hand while it is being replaced. Clearing the
        // hand before enumerating would leave nothing to read, and the result would be empty
        // instead of A and C.
        AntiCheatMatchManager.StoreCurrentHand(ProfileType.PLAYABLE, stored.Where(id => id != "B"));
        Assert.Equal(["A", "C"], AntiCheatMatchManager.infos.Player0.CurrentHand);
        // Here the argument is the stored hand itself, so clearing it first would empty the source
        // too.
        AntiCheatMatchManager.StoreCurrentHand(ProfileType.PLAYABLE, AntiCheatMatchManager.infos.Player0.CurrentHand);
        Assert.Equal(["A", "C"], AntiCheatMatchManager.infos.Player0.CurrentHand);
    }

    [Fact]
    public void A_save_during_the_match_forgets_what_it_holds_but_a_failed_one_changes_nothing()
    {
        AntiCheatMatchManager.StoreNewTacticToConsume(ProfileType.PLAYABLE, "ID_TACTIC_BIG_SERVE");
        AntiCheatMatchManager.StoreCurrentHand(ProfileType.NONPLAYABLE, ["X"]);
        AntiCheatMatchManager.SaveAtEachGameWonInPlayerPrefs(SomeLog(1), 70f, 80f);

        // False reports a failed save: the spent card must stay in the record, since the career
        // save does not hold it yet.
        AntiCheatMatchManager.OnSaveEndingResetAnticheatInfos(false);
        Assert.Single(AntiCheatMatchManager.GetAnticheatInfosFromPlayerPrefs()!.Player0.TacticsToConsume);

        // After a successful save the spent cards, energies and drinks return to their unset
        // values (empty, NaN, -1), so a later restore does not apply them twice. The hand and the
        // match log stay, as the match still needs them to resume.
        AntiCheatMatchManager.OnSaveEndingResetAnticheatInfos(true);
        AnticheatMatchInfos stored = AntiCheatMatchManager.GetAnticheatInfosFromPlayerPrefs()!;
        Assert.Empty(stored.Player0.TacticsToConsume);
        Assert.True(float.IsNaN(stored.Player0.EnergyLevel) && float.IsNaN(stored.Player1.EnergyLevel));
        Assert.Equal(-1, stored.Player0.EnergyDrinks);
        Assert.Equal(["X"], stored.Player1.CurrentHand);
        Assert.NotNull(stored.MatchLog);
    }

    /// <summary>
    /// Each entry pairs a label with one change to a record that otherwise fits, so a refusal can
    /// only come from that change.
    /// </summary>
    public static TheoryData<string, Action<AnticheatMatchInfos>> Unfit => new()
    {
        { "energy above 100", r => r.Player0.EnergyLevel = 250f },
        { "negative opponent energy", r => r.Player1.EnergyLevel = -1f },
        { "more drinks than the save", r => r.Player0.EnergyDrinks = 99 },
        { "unknown card", r => r.Player0.TacticsToConsume.Add("ID_NOT_A_CARD") },
        { "too many sets", r => r.MatchLog = SomeLog(6) },
        { "winner out of the match", r => r.MatchLog = SomeLog(2, 5) },
        { "earning of a stranger", r => r.MatchLog!.playerEarnings.Add(new PlayerProfile.PlayerEarning { playerProfileId = new PlayerProfileId { id = "x" } }) },
    };

    [Theory]
    [MemberData(nameof(Unfit))]
    public void A_record_that_does_not_fit_the_save_is_refused(string _, Action<AnticheatMatchInfos> spoil)
    {
        var record = new AnticheatMatchInfos { MatchLog = SomeLog(2), ActiveTournamentType = 0 };
        // Sets the limit for the drinks case: 99 is more than these 2, whereas the record's
        // default of -1 passes.
        m_World.career.player.inventory.energyDrinkCount = 2;
        // Validate answers null for a record that fits and something else for a refusal; this
        // baseline shows the record is good before it is spoilt.
        Assert.Null(AntiCheatMatchManager.Validate(record, m_World.match, m_World.tournament, m_World.career.player));

        spoil(record);

        Assert.NotNull(AntiCheatMatchManager.Validate(record, m_World.match, m_World.tournament, m_World.career.player));
    }

    [Fact]
    public void A_refused_record_is_dropped_before_anything_of_it_reaches_the_save()
    {
        PlayerProfile player = m_World.career.player;
        player.gameplay.energy = 40f;
        var record = new AnticheatMatchInfos { MatchLog = SomeLog(2), ActiveTournamentType = 0 };
        // The only unfit value; had it been applied, the player's energy would no longer be 40.
        record.Player0.EnergyLevel = 1000f;
        Preferences.SetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos, record.ToJson());

        AntiCheatMatchManager.LaunchMatchAntiCheat();

        Assert.Equal(40f, player.gameplay.energy);
        Assert.False(AntiCheatMatchManager.HasMatchToLoad());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_loading_quotes_stop_when_a_match_is_resumed_and_keep_turning_when_a_record_is_refused(bool fits, bool quotesStopped)
    {
        // The object is not passed to the launch, which has to reach it through the scene.
        var quotes = new GameObject("Quotes") { tag = LoadingFlow.QuotesTag };
        quotes.AddComponent<DataModelView.LoadingQuotesManager>();
        var record = new AnticheatMatchInfos { MatchLog = SomeLog(2), ActiveTournamentType = 0 };
        if (!fits)
            record.Player0.EnergyLevel = 1000f;
        Preferences.SetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos, record.ToJson());

        AntiCheatMatchManager.LaunchMatchAntiCheat();

        Assert.Equal(fits, AntiCheatMatchManager.HasMatchToLoad());
        // Stopped quotes show as an inactive object, hence the negation.
        Assert.Equal(quotesStopped, !quotes.activeSelf);
    }

    [Fact]
    public void The_spent_cards_energy_and_drinks_come_back_to_the_save_and_unset_values_leave_it()
    {
        PlayerProfile player = m_World.career.player;
        player.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "ID_TACTIC_BIG_SERVE", count = 3 });
        player.gameplay.energy = 90f;
        player.inventory.energyDrinkCount = 4;
        var side = new AnticheatMatchInfos.PlayerInfos { EnergyLevel = 55f, EnergyDrinks = 1 };
        side.TacticsToConsume.AddRange(["ID_TACTIC_BIG_SERVE", "ID_TACTIC_BIG_SERVE"]);

        AntiCheatMatchManager.RestorePlayerProfileState(side, player);
        // Cards are subtracted, one per listed id: 3 - 2 = 1. Energy and drinks are overwritten
        // instead, 90 becoming 55 and 4 becoming 1.
        Assert.Equal((1, 55f, 1), (player.inventory.tacticInstances.Single(t => t.tacticCardClassId == "ID_TACTIC_BIG_SERVE").count,
            player.gameplay.energy, player.inventory.energyDrinkCount));

        // A fresh PlayerInfos has no cards, NaN energy and -1 drinks, so the values restored above
        // must stand.
        AntiCheatMatchManager.RestorePlayerProfileState(new AnticheatMatchInfos.PlayerInfos(), player);
        Assert.Equal((55f, 1), (player.gameplay.energy, player.inventory.energyDrinkCount));
    }

    [Fact]
    public void A_record_before_the_tutorial_is_done_is_cleared_when_asked_for()
    {
        AntiCheatMatchManager.SaveAtEachGameWonInPlayerPrefs(SomeLog(1), 70f, 80f);
        // Done after the save, so that a record exists to be cleared.
        m_World.career.state.appStatistics.ftue.performedActions = 0;

        // This query has a side effect: with the tutorial not done it also empties the stored
        // entry, which the next assertion checks.
        Assert.False(AntiCheatMatchManager.HasMatchToLoad());
        Assert.Equal("", Preferences.GetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos));
    }
}
