/*
 * Plays one tournament in a generated season, then opens the end-of-week screen on its result and
 * checks what the player owns before and after. Show builds a fresh screen each time, and Restart
 * passes the save through the serializer, so a test can chain showings as a player's sessions
 * would. The contents the screen offers are added to the earlier holdings by Plus and compared
 * with the real ones, which exposes a chest paid twice or not at all. The last test follows the
 * entrance animation and its sounds.
 */
using _Router;
using _Scheduler;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Tests.Career.Screens;

/// <summary>
/// The chest the end-of-week screen shows: tapped, its contents reach the player once; neither a restart, a second
/// showing nor "Next week" gives it again, and a chest left unopened is not lost.
/// </summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class EndOfWeekChestTests : IDisposable
{
    private readonly SeasonWorld m_World = new(60);
    private readonly FrameDriver m_Frames;
    private readonly GameObject m_Root = new("EndOfWeekRoot");
    /// <summary>
    /// Numbers the showings, so each screen gets its own section name and a path cannot lead to an
    /// earlier screen still under the root.
    /// </summary>
    private int m_Shown;

    /// <summary>
    /// The tournament must be played before any screen opens, since its result is what the screen
    /// shows and where its chest comes from. The scheduler's host is in place before frames are
    /// driven.
    /// </summary>
    public EndOfWeekChestTests()
    {
        new GameObject("Services", m_Root).AddComponent<SchedulerHost>();
        m_Frames = new FrameDriver(1f / 60f);
        m_World.state.currentWeek = 3;
        m_World.PlayTournament();
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Root);
        Scheduler.Unregister(null);
        m_World.Dispose();
    }

    /// <summary>What a chest can give, as the player holds it.</summary>
    private readonly record struct Holdings(int coins, int gems, int drinks, int cards);

    /// <summary>
    /// Goes through the current game state on each call: after Restart that is a new object, and a
    /// player kept from before would no longer change.
    /// </summary>
    private Holdings Held()
    {
        DataModel.PlayerProfile player = Tennis.Game.currentGameState!.playerProfileDB.player!;
        return new(player.currency.softCurrency, player.currency.hardCurrency, player.inventory.energyDrinkCount, player.inventory.tacticInstances.Sum(t => t.count));
    }

    /// <summary>
    /// Coins and gems come in two parts, the chest's own amount and the staff's bonus, and both are
    /// credited. Cards are compared as a total over all tactics.
    /// </summary>
    private static Holdings Plus(Holdings held, DataModelView.ChestInstance.Earnings earnings)
        => new(held.coins + earnings.scAmount + earnings.scAmmountBonusStaff, held.gems + earnings.hcAmount + earnings.hcAmmountBonusStaff,
            held.drinks + earnings.energyDrinkAmount, held.cards + earnings.tactics.Sum(t => t.amount));

    /// <summary>A screen and its flow, as the game builds them at start-up, showing the week's end.</summary>
    private (EndOfWeekAppFlow flow, EndOfWeekAppFlowView view) Show()
    {
        GameObject sections = new("Sections" + ++m_Shown, m_Root);
        EndOfWeekAppFlowView view = EndOfWeekAppFlowView.Build(sections, "EndOfWeek");
        EndOfWeekAppFlow flow = new GameObject("EndOfWeekFlow", m_Root).AddComponent<EndOfWeekAppFlow>();
        flow.m_UseInjection = true;
        // On the first call this reads EndOfWeekRoot/Sections1/EndOfWeek, matching the objects
        // built just above.
        flow.m_PathToView = "EndOfWeekRoot/" + sections.name + "/EndOfWeek";
        flow.Dispatch(new Request("/endofweek"));
        // Two frames let the screen start before its parts are read, while its entrance is still
        // playing.
        m_Frames.Step(2);
        return (flow, view);
    }

    /// <summary>The game closed and started again: the save read back into a new state behind the same services.</summary>
    private void Restart()
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, m_World.state);
        // Writing leaves the stream at its end; without going back to 0 the reader would find
        // nothing and the state would come back empty.
        stream.Position = 0;
        m_World.game.__SetGameState("SeasonWorld", new ProtoSerializer().Deserialize<GameState>(stream), null);
        // The tournaments must pick up their saved data from the new state, so this follows the
        // exchange.
        m_World.tournaments.InitializeSavedData(false);
    }

    /// <summary>
    /// Turns the contents into text, because after a restart the earnings are other objects and can
    /// only be compared by value.
    /// </summary>
    private static string Describe(DataModelView.ChestInstance.Earnings earnings)
        => earnings.scAmount + " SC, " + earnings.hcAmount + " HC, " + earnings.energyDrinkAmount + " drinks, "
            + string.Join(", ", earnings.tactics.Select(t => t.tacticClass?.tacticClassId + " x" + t.amount));

    private static DataModelView.ChestInstance.Earnings Offered(EndOfWeekAppFlowView view)
    {
        Assert.True(view.m_ChestOpener!.gameObject.activeInHierarchy, "the chest is offered");
        Assert.True(view.m_TextTapToOpen!.gameObject.activeInHierarchy);
        return view.m_ChestOpener.earnings!;
    }

    [Fact]
    public void A_tapped_chest_is_credited_once_and_a_restart_neither_offers_nor_gives_it_again()
    {
        Holdings before = Held();
        (EndOfWeekAppFlow _, EndOfWeekAppFlowView view) = Show();
        DataModelView.ChestInstance.Earnings contents = Offered(view);
        Assert.True(contents.scAmount + contents.hcAmount + contents.tactics.Count > 0, "the chest holds something");
        // Showing the chest must not pay it; only the tap or moving on does.
        Assert.Equal(before, Held());

        view.OpenChest();
        Holdings credited = Plus(before, contents);
        Assert.Equal(credited, Held());
        Assert.True(view.m_Reveal!.isShown);
        Assert.False(view.m_ChestOpener!.gameObject.activeSelf);
        // a second tap takes nothing more
        view.OpenChest();
        Assert.Equal(credited, Held());

        Restart();
        (EndOfWeekAppFlow flow, EndOfWeekAppFlowView again) = Show();
        Assert.False(again.m_ChestOpener!.gameObject.activeSelf);
        // The chest is hidden by now, but both ways of being paid are tried anyway, to prove that
        // the claim itself was saved and not just the button's state.
        again.OpenChest();
        flow.Dispatch(new Request("/endofweek#next"));
        Assert.Equal(credited, Held());
    }

    [Fact]
    public void A_restart_before_the_tap_offers_the_same_chest_and_it_is_credited_once()
    {
        Holdings before = Held();
        (EndOfWeekAppFlow _, EndOfWeekAppFlowView first) = Show();
        DataModelView.ChestInstance.Earnings shown = Offered(first);

        Restart();
        (EndOfWeekAppFlow flow, EndOfWeekAppFlowView view) = Show();
        DataModelView.ChestInstance.Earnings contents = Offered(view);
        // the tournament's seed draws the same contents again
        Assert.Equal(Describe(shown), Describe(contents));

        view.OpenChest();
        // Moving on pays an unopened chest, so it must notice that this one was tapped: the total
        // holds the contents once.
        flow.Dispatch(new Request("/endofweek#next"));
        Assert.Equal(Plus(before, contents), Held());
    }

    [Fact]
    public void A_chest_left_unopened_is_the_players_when_the_week_moves_on()
    {
        Holdings before = Held();
        (EndOfWeekAppFlow flow, EndOfWeekAppFlowView view) = Show();
        DataModelView.ChestInstance.Earnings contents = Offered(view);

        flow.Dispatch(new Request("/endofweek#next"));

        Assert.Equal(Plus(before, contents), Held());
        // The contents were credited without the reveal being played.
        Assert.False(view.m_Reveal!.isShown);
    }

    [Fact]
    public void The_screen_comes_in_block_by_block_each_with_its_sound_in_order_and_once()
    {
        using var audio = new Tennis.Tests.App.RecordingAudio();
        (EndOfWeekAppFlow _, EndOfWeekAppFlowView view) = Show();
        EndOfWeekAnimation animation = view.m_Animation!;
        // The two frames stepped in Show leave the entrance under way, so the later blocks can
        // still be caught at zero alpha.
        Assert.True(animation.isPlaying);
        // the chest and the ranking wait their turn
        Assert.Equal(0f, animation.m_Chest!.alpha);
        Assert.Equal(0f, animation.m_Ranking!.alpha);

        m_Frames.StepSeconds(3f);

        Assert.False(animation.isPlaying);
        Assert.All(new[] { animation.m_Tournament!, animation.m_Result!, animation.m_Ranking, animation.m_Chest }, block => Assert.Equal(1f, block.alpha));
        Assert.Equal(1f, animation.m_Result.GetComponent<Platform.UI.RectTransform>()!.localScale.X);
        // The chest's sound depends on its class, which the tournament's result decides, so it is
        // looked up rather than written out.
        string chestSound = AudioEndOfWeek.ChestSoundId(EndOfWeekChestView.ClassOf(view.m_ChestOpener!.value!.chestClassId))!;
        // Other sounds are filtered out by prefix. Comparing the whole list then checks the order
        // and that no sound plays twice.
        Assert.Equal(["ID_AUDIO_EOW_TOURNEMENT_BLOCK_APPEARS", "ID_AUDIO_EOW_RESULT_APPEARS", "ID_AUDIO_EOW_RESULT_MOVES",
            "ID_AUDIO_EOW_RESULT_POSITIONNED", "ID_AUDIO_EOW_RANKING_BLOCK_APPEARS", chestSound],
            audio.played.Where(id => id.StartsWith("ID_AUDIO_EOW_", StringComparison.Ordinal)));
    }
}
