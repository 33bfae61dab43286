/*
 * Covers a redeem code's path from reply entry to credited reward. Convert turns a dictionary of
 * strings into a checked CodeContent, or into an ERROR content when something in it is unsound.
 * The popup tests put entries in the static PersistentData.codeContentData, initialize the view
 * with them and claim by clicking. After a claim the view asks the router for its own route again,
 * or for the settings when nothing is left; the recorder only notes these urls, so the tests play
 * the router's part by calling Initialize themselves.
 */
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

/// <summary>A redeem code's contents: what a reply entry may give, what a claim credits, and the popup chain.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class CodeContentTests : IDisposable
{
    private readonly BankFixture m_Bank = new();
    private readonly RouterImpl m_Router = new();
    private readonly Recorder m_Sent = new();
    private readonly CodeContentObject m_Contents = BuiltInConfiguration.Load<CodeContentObject>("CodeContentObject.asset")!;

    public CodeContentTests()
    {
        m_Bank.player.configuration.m_codeContentObject = m_Contents;
        Router.Register(m_Router);
        m_Router.Register(m_Sent, false);
    }

    /// <summary>
    /// The pending contents and the registered router are static, so they are cleared here or they
    /// would leak into the next test.
    /// </summary>
    public void Dispose()
    {
        PersistentData.codeContentData = null;
        Router.Unregister((IRouter?)null);
        m_Bank.Dispose();
    }

    private sealed class Recorder : IRouteHandler
    {
        public readonly List<string> urls = [];

        /// <summary>
        /// Returning false leaves the request unhandled: the url is noted and no screen opens.
        /// </summary>
        public bool OnURL(Request request)
        {
            urls.Add(request.url);
            return false;
        }
    }

    /// <summary>
    /// Builds an entry as the reply would hold it, all in strings. The extra pairs are written
    /// last, so they can also replace one of the three standard keys.
    /// </summary>
    private static Dictionary<string, string> Entry(string kind, string value, params (string key, string text)[] more)
    {
        var entry = new Dictionary<string, string> { [CodeContent.RewardType] = kind, [CodeContent.RewardValue] = value, [CodeContent.RewardCodeKey] = "SECRET1" };
        foreach ((string key, string text) in more)
            entry[key] = text;
        return entry;
    }

    /// <summary>
    /// Amounts are capped at 1000 and levels at 50, the limits the cases below are built around.
    /// </summary>
    private CodeContent Convert(Dictionary<string, string> entry) => CodeContent.Convert(entry, m_Contents, 1000, 50, out _);

    /// <summary>
    /// Kinds may come by name or by number. A .NET enum can hold a number that no member has, so 99
    /// has to be refused as well. An amount over the cap is an error (1001 against 1000), but a
    /// level over its limit is lowered to it (900 becomes 50).
    /// </summary>
    public static TheoryData<string, string, string, CodeContentType> Entries => new()
    {
        { "a kind by its name", "CREDIT_SC", "500", CodeContentType.CREDIT_SC },
        { "a kind by its number", "2", "40", CodeContentType.CREDIT_HC },
        { "an unknown kind", "CREDIT_EVERYTHING", "5", CodeContentType.ERROR },
        { "a number that is no kind", "99", "5", CodeContentType.ERROR },
        { "a negative amount", "CREDIT_SC", "-500", CodeContentType.ERROR },
        { "an amount over the cap", "CREDIT_HC", "1001", CodeContentType.ERROR },
        { "an amount that is no number", "CREDIT_HC", "ten", CodeContentType.ERROR },
        { "a level beyond the table is kept to it", "SET_XP_LEVEL", "900", CodeContentType.SET_XP_LEVEL },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Only_known_kinds_with_sound_amounts_pass(string _, string kind, string value, CodeContentType expected)
    {
        CodeContent content = Convert(Entry(kind, value));

        Assert.Equal(expected, content.reward_type);
        // A refused entry keeps neither its kind nor its value; the value now holds the name of
        // the error to show.
        if (expected == CodeContentType.ERROR)
            Assert.Equal(nameof(ErrorsTypeCode.EXCEPTION_HAPPENED), content.reward_value);
        if (expected == CodeContentType.SET_XP_LEVEL)
            Assert.Equal("50", content.reward_value);
    }

    /// <summary>
    /// Thresholds and ids pair up by position and are tried from left to right: 700 misses 1000 but
    /// reaches 500, so it gets B, while 3 reaches only the last threshold, 1, and gets C.
    /// </summary>
    [Theory]
    [InlineData(700, "B")]
    [InlineData(1200, "A")]
    [InlineData(3, "C")]
    public void Rank_thresholds_choose_the_first_the_rank_reaches(int rank, string id)
        => Assert.Equal(id, CodeContent.PickByRank("1000|500|1", "A|B|C", rank));

    [Theory]
    [InlineData("F", 400, "F_II")]
    [InlineData("F", 60, "F_III")]
    [InlineData("F", 20, "F")]
    [InlineData("F", 2000, "F")]
    [InlineData("G", 400, "G")] // a family without a record
    [InlineData("E", 400, "E")] // a record without thresholds
    public void A_tactic_family_gives_its_card_at_the_players_rank(string family, int rank, string card)
    {
        // The position of the first threshold reached picks the suffix: 2000 reaches 1000 and
        // gives the bare id, 400 reaches 300 and gives _II, 60 reaches 50 and gives _III. A rank
        // of 20 reaches none and falls back to the bare id.
        var byRank = new TacticsByRankObject();
        var record = new TacticsByRank { tacticFamilyID = "F" };
        record.rankByLevel.AddRange([1000, 300, 50]);
        byRank.m_Definitions = [record, new TacticsByRank { tacticFamilyID = "E" }];
        Assert.Equal(card, CodeContent.TacticOfFamily(family, byRank, rank));
    }

    [Fact]
    public void A_discount_of_an_hour_or_less_reads_as_one_hour_and_its_duration_is_kept()
    {
        CodeContent hour = Convert(Entry("DISCOUNT_STAFF_ALL", "20", (CodeContent.RewardDuration, "1")));
        CodeContent longer = Convert(Entry("DISCOUNT_STAFF_ALL", "20", (CodeContent.RewardDuration, "2.5")));
        // A duration that is no number refuses the whole entry; it doesn't fall back to one hour.
        CodeContent broken = Convert(Entry("DISCOUNT_STAFF_ALL", "20", (CodeContent.RewardDuration, "soon")));

        Assert.Equal(1f, hour.reward_duration);
        Assert.Equal(2.5f, longer.reward_duration);
        Assert.Equal(CodeContentType.ERROR, broken.reward_type);
    }

    [Fact]
    public void Two_contents_show_in_turn_then_the_settings_screen_and_each_claim_saves()
    {
        PersistentData.codeContentData = [Entry("CREDIT_SC", "300"), Entry("CREDIT_HC", "7")];
        CodeContentPopupFlowView view = CodeContentPopupFlowView.Build(new GameObject("Popups"), "Code");
        // The balances and the save count are read first, so the checks below measure only what
        // the claims add.
        int coins = m_Bank.inventory.softCurrency, gems = m_Bank.inventory.hardCurrency, saves = m_Bank.player.game.saveRequests;
        using var calls = AnalyticsSink.CaptureCalls();

        view.Initialize(PersistentData.codeContentData);
        // The second click comes before the view is initialized again. Three clicks in all must
        // give two credits, two saves and two finish events, so no content is paid twice.
        view.OnClick();
        view.OnClick();
        view.Initialize(PersistentData.codeContentData!);
        view.OnClick();

        Assert.Equal(coins + 300, m_Bank.inventory.softCurrency);
        Assert.Equal(gems + 7, m_Bank.inventory.hardCurrency);
        Assert.Equal(saves + 2, m_Bank.player.game.saveRequests);
        Assert.Equal([CodeContentPopupFlowView.Route, CodeContentPopupFlowView.SettingsRoute], m_Sent.urls);
        Assert.Null(PersistentData.codeContentData);
        Assert.Equal(2, calls.dispatched.Count(d => d.name == AppAnalytics.EventName.contentCodeFinished));
        // the typed code reaches no analytics service
        Assert.DoesNotContain(calls.dispatched.SelectMany(d => d.parameters), p => p.paramValue as string == "SECRET1");
    }

    [Fact]
    public void Ids_the_configuration_lacks_are_refused_before_anything_shows()
    {
        Assert.Equal(CodeContentType.ERROR, Convert(Entry("CREDIT_CHEST", "1", (CodeContent.RewardItemId, "ID_NO_SUCH_CHEST"))).reward_type);
        // Here the value list has a part that is no number, next to ids that are not taken from
        // the configuration.
        Assert.Equal(CodeContentType.ERROR, Convert(Entry("FREE_STAFF", "1000|x", (CodeContent.RewardItemId, "A|B"))).reward_type);
        Assert.Equal(CodeContentType.ERROR, Convert(Entry("SET_TRAINING_LEVEL", "3", (CodeContent.RewardItemId, "ID_NO_SUCH_TRAINING"))).reward_type);
        // The counterpart with an id the configuration has, which shows that the refusals above
        // are not aimed at the kind itself.
        Assert.Equal(CodeContentType.CREDIT_CHEST, Convert(Entry("CREDIT_CHEST", "1", (CodeContent.RewardItemId, "ID_CHEST_GOLD"))).reward_type);
    }

    [Fact]
    public void A_claim_that_cannot_be_credited_is_followed_by_the_generic_error()
    {
        // a discount is sound but cannot be given here: the claim fails
        PersistentData.codeContentData = [Entry("DISCOUNT_STAFF_ALL", "20", (CodeContent.RewardDuration, "2"))];
        CodeContentPopupFlowView view = CodeContentPopupFlowView.Build(new GameObject("Popups"), "Code");

        // The entry passes conversion, so the failure only appears on the click. The second
        // Initialize reads what that claim left in PersistentData and must find an error there,
        // and the click on it ends the chain at the settings.
        view.Initialize(PersistentData.codeContentData);
        view.OnClick();
        view.Initialize(PersistentData.codeContentData!);

        Assert.Equal(CodeContentType.ERROR, view.currentContent!.reward_type);
        Assert.Equal(ShellText.Get("ID_CODECONTENT_ERROR_EXCEPTION"), view.message);
        view.OnClick();
        Assert.Equal(CodeContentPopupFlowView.SettingsRoute, m_Sent.urls[^1]);
    }

    [Theory]
    [InlineData("ALREADY_USED", "ID_CODECONTENT_ERROR_MESSAGE_USED")]
    [InlineData("3", "ID_CODECONTENT_ERROR_GENERIC")]
    [InlineData("EXCEPTION_HAPPENED", "ID_CODECONTENT_ERROR_EXCEPTION")]
    public void An_error_shows_its_message_and_an_ok_button(string error, string textId)
    {
        CodeContentPopupFlowView view = CodeContentPopupFlowView.Build(new GameObject("Popups"), "Code");

        // The item id carries server text on purpose: the exact comparison of the message proves
        // that it isn't shown to the player.
        view.Initialize([Entry("ERROR", error, (CodeContent.RewardItemId, "stack trace of the server"))]);

        Assert.Equal(ShellText.Get(textId), view.message);
        Assert.Equal(["ShowError", "ShowOkButton"], view.shownTriggers);
    }

    [Fact]
    public void Each_level_a_code_gives_shows_its_level_up_with_its_energy_refill_before_the_chain_goes_on()
    {
        // Level 2 pays 5 gems and level 3 pays 7. Going from level 1 to 3 must pay both, which is
        // the 12 checked at the end.
        m_Bank.player.economics.m_XPLevels = [new() { xpAmount = 0 }, new() { xpAmount = 100, hcReward = 5 }, new() { xpAmount = 300, hcReward = 7 }, new() { xpAmount = 600 }];
        DataModel.PlayerProfile player = m_Bank.player.player;
        player.currency.experienceLevel = 1;
        player.currency.experience = 0;
        var services = new GameObject("Services");
        services.AddComponent<_Economics.EconomicsHost>();
        var frames = new FrameDriver(0.25f);
        var popups = new GameObject("Popups");
        PersistentData.codeContentData = [Entry("SET_XP_LEVEL", "3")];
        CodeContentPopupFlowView view = CodeContentPopupFlowView.Build(popups, "Code");
        void Continue()
        {
            // Energy is lowered before each continue, so the 100 afterwards proves this level's
            // own refill and not one left from the level before. Four steps of 0.25 then give the
            // level-up time to close.
            player.gameplay.energy = 20f;
            popups.GetComponentsInChildren<KitButton>().First(b => b.label?.text == ShellText.Get("ID_POSTMATCH_CONTINUE")).onClick.Invoke();
            Assert.Equal(100f, player.gameplay.energy);
            frames.Step(4);
            Assert.False(view.levelUpShown);
        }

        view.Initialize(PersistentData.codeContentData);
        view.OnClick();
        // the first level, shown before anything else is asked
        Assert.True(view.levelUpShown);
        Assert.Equal(2, player.currency.experienceLevel);
        // No route is requested while the level-up is open; the chain goes on only after Continue.
        Assert.Empty(m_Sent.urls);
        Continue();
        Assert.Equal([CodeContentPopupFlowView.Route], m_Sent.urls);

        // The same code resumes here without a click: Initialize alone gives the second level.
        view.Initialize(PersistentData.codeContentData!);
        Assert.True(view.levelUpShown);
        Assert.Equal(3, player.currency.experienceLevel);
        Continue();

        // With level 3 reached nothing is left to give, so this call raises no level, goes to the
        // settings and clears the pending contents.
        view.Initialize(PersistentData.codeContentData!);
        Assert.Equal(3, player.currency.experienceLevel);
        Assert.Equal([CodeContentPopupFlowView.Route, CodeContentPopupFlowView.Route, CodeContentPopupFlowView.SettingsRoute], m_Sent.urls);
        Assert.Null(PersistentData.codeContentData);
        Assert.Equal(12, m_Bank.inventory.hardCurrency);
        GameObject.DestroyImmediate(popups);
        GameObject.DestroyImmediate(services);
    }
}
