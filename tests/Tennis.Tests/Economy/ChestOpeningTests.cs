/*
 * Sends unlock requests through the chest screens' flow and presses the map's chest button, then
 * checks which owned chest each of them takes. The constructor builds the bank and chest screens
 * on one canvas over a bank fixture; tests credit chests with Give, build a request with Unlock,
 * and read the results from the inventory, the captured analytics and the reveal view. The order
 * of the owned chests matters throughout: the route takes the first one and the button the last.
 */
using _Router;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

/// <summary>The world map's chest opening route and its chest button.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class ChestOpeningTests : IDisposable
{
    private readonly BankFixture m_Bank = new();
    // a name of its own: the rule finds its view by path, and other tests' canvases may be called "Popups"
    private readonly Canvas m_Canvas = UIBuilder.Canvas("ChestOpeningPopups");
    private readonly ModularAppFlow m_Flow;

    public ChestOpeningTests()
    {
        BankScreens.Build(m_Canvas.gameObject);
        m_Flow = ChestScreens.Build(m_Canvas.gameObject);
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_Bank.Dispose();
    }

    /// <summary>
    /// Reads the inventory's list on each access, so it shows the chests left after an opening.
    /// </summary>
    private List<DataModelView.ChestInstance> chests => m_Bank.inventory.availableChests;

    private ChestRevealView reveal => m_Canvas.gameObject.Find(ChestScreens.RevealName)!.GetComponent<ChestRevealView>()!;

    /// <summary>
    /// Credits in the order given, which becomes the order of the owned chests. The null check
    /// stops a test at once when the bank does not know an id.
    /// </summary>
    private void Give(params string[] chestIds)
    {
        foreach (string id in chestIds)
            Assert.NotNull(m_Bank.bank.CreditChest(id, true, null));
    }

    private Request Unlock(DataModel.PlayerProfile? player)
    {
        // With a null player the key is not posted at all, which is the case of a request that
        // carries no player.
        var request = new Request(ChestScreens.UnlockChestRoute);
        if (player is not null)
            request.SetPost(ModularRuleUnlockChestRule.PlayerProfileKey, player);
        return request;
    }

    [Fact]
    public void The_route_is_left_alone_without_a_posted_player_who_owns_a_chest()
    {
        // Has to come before Give: this is the right player while he owns nothing. The next two
        // requests fail on the player alone, and the last one meets both conditions.
        Assert.False(m_Flow.Match(Unlock(m_Bank.player.player)));
        Give("ID_CHEST_SILVER_R5");
        Assert.False(m_Flow.Match(Unlock(null)));
        Assert.False(m_Flow.Match(Unlock(DataModelPlayer("someone else"))));
        Assert.True(m_Flow.Match(Unlock(m_Bank.player.player)));
    }

    private static DataModel.PlayerProfile DataModelPlayer(string id) => Tennis.Tests.PlayerModel.PlayerFixture.NewProfile(id, DataModel.ProfileType.NONPLAYABLE);

    [Fact]
    public void The_route_opens_the_first_chest_credits_it_reports_it_saves_and_reveals_it()
    {
        Give("ID_CHEST_SILVER_R5", "ID_CHEST_GOLD_R5");
        // Both references are taken before the dispatch, which removes the opened chest from the
        // list.
        DataModelView.ChestInstance first = chests[0], last = chests[1];
        int saves = m_Bank.player.game.saveRequests;
        using var calls = AnalyticsSink.CaptureCalls();

        Request request = Unlock(m_Bank.player.player);
        Assert.True(m_Flow.Match(request));
        m_Flow.Dispatch(request);

        // the first chest, where the bank's own opening takes the last
        Assert.Equal([last], chests);
        // The chest was drawn when it was opened, so this call hands back those same earnings and
        // does not roll new ones. They can be compared with the balances and the report.
        DataModelView.ChestInstance.Earnings earnings = first.GenerateEarnings(m_Bank.player.view, null, true)!;
        Assert.False(earnings.canConsume);
        Assert.Equal(earnings.scAmount, m_Bank.inventory.softCurrency);
        Assert.Equal(earnings.hcAmount, m_Bank.inventory.hardCurrency);
        var opened = calls.dispatched.Single(d => d.name == AppAnalytics.EventName.chestOpened).parameters.ToDictionary(p => p.name, p => p.paramValue);
        Assert.Equal("WorldMap", opened[AppAnalytics.ParamName.chestOpenedTriggerSource]);
        Assert.Equal("ID_CHEST_SILVER_R5", opened[AppAnalytics.ParamName.itemId]);
        Assert.Equal(earnings.scAmount, opened[AppAnalytics.ParamName.chestAmountSC]);
        Assert.True(m_Bank.player.game.saveRequests > saves);
        Assert.True(reveal.isShown);
        Assert.Equal(ChestInstanceEarningsAnimation.Steps.ChestAppear, reveal.steps.currentStep);
    }

    [Fact]
    public void The_chest_button_shows_while_chests_are_owned_with_their_count_and_the_first_picture_and_opens_the_last()
    {
        var map = new GameObject("Map");
        ButtonChestDisplay button = ButtonChestDisplay.Build(map, null);
        button.Refresh();
        Assert.False(button.m_ChestButton!.activeSelf);

        // Gold is credited first and bronze last, so the gold picture can only come from the first
        // chest.
        Give("ID_CHEST_GOLD_R5", "ID_CHEST_SILVER_R5", "ID_CHEST_BRONZE_R5");
        button.Refresh();

        Assert.True(button.m_ChestButton.activeSelf);
        Assert.Equal(3, button.m_Pastille!.count);
        Assert.Equal(KitArt.Chest("gold"), button.shownArt);

        DataModelView.ChestInstance first = chests[0];
        button.OpenChest();
        // Two chests remain and the first is still the same object, so the one opened was not the
        // first.
        Assert.Equal(2, chests.Count);
        Assert.Same(first, chests[0]);
        GameObject.DestroyImmediate(map);
    }

    /// <summary>
    /// Levels 1 and 7 are the ends of the valid range, while 0 and 8 lie just outside it and give
    /// no sound.
    /// </summary>
    [Theory]
    [InlineData(1, "ID_AUDIO_EOW_CHEST1_CLICK")]
    [InlineData(7, "ID_AUDIO_EOW_CHEST7_CLICK")]
    [InlineData(0, null)]
    [InlineData(8, null)]
    public void A_chest_clicks_by_its_level_from_one_to_seven(int level, string? sound) => Assert.Equal(sound, ChestAudio.ClickSound(level));
}
