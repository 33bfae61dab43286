/*
 * Drives the tennis club's screen through a full app shell, from navigation down to the look,
 * cards and feedback texts a player meets. The constructor installs a played save, club settings
 * and a scripted social network, then builds the club view and hands its flow to the router. A
 * test changes the save through the state property, opens the route, steps frames and reads the
 * view or the save afterwards. Changes that decide the look must therefore come before Open. The
 * sample friends come from the view's debug button, so the card tests need neither a login nor a
 * server.
 */
using System.Globalization;
using _GameConfiguration;
using DataModel;
using Platform;
using Tennis.Tests.App.Kit;
using Tennis.Tests.App.Shell;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. These tests rely on
/// that, because the game state, FacebookManager.Instance and PersistentData are static.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class TennisClubScreenTests : IDisposable
{
    /// <summary>
    /// Written into the settings as the unlock level, so ClubLevel - 1 (4) is the last locked level
    /// and 5 the first open one.
    /// </summary>
    private const int ClubLevel = 5;

    private readonly AppShellFixture m_Shell = new();
    private readonly ScriptedSocialNetwork m_Network = new();
    private readonly FacebookManager m_Manager;
    private readonly SocialTennisClubAppFlowView m_View;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the save and settings start fresh. The
    /// field initializers have already run, which is why the shell's services can be queried here.
    /// </summary>
    public TennisClubScreenTests()
    {
        // 6000 coins cover the creation cost of 5000 set below and leave the 1000 that the
        // creation test expects.
        GameState state = GameServiceFixture.PlayedState(softCurrency: 6000);
        state.socialInfo = new GameState.SocialInfo();
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        GameConfigurationImpl configuration = m_Shell.game.services.GetComponent<GameConfigurationHost>()!.service;
        // Settings are looked up by the enum's numeric value, so the array must be longer than the
        // highest id used; ids not assigned here read as 0.
        var settings = new int[10];
        settings[(int)SocialconfigurationID.ID_SOCIAL_COLLECT_COOLDOWN] = 3600;
        settings[(int)SocialconfigurationID.ID_SOCIAL_REMIND_FRIEND_COOLDOWN] = 7200;
        settings[(int)SocialconfigurationID.ID_SOCIAL_TENNIS_CLUB_LEVEL_AVAILABLE] = ClubLevel;
        settings[(int)SocialconfigurationID.ID_SOCIAL_CLUB_CREATION_COST] = 5000;
        configuration.m_SocialConfigurationObject = new SocialConfigurationObject { m_Definitions = settings.Select(v => new SocialConfigurationDefinition { socialConfigValue = v }).ToArray() };
        // A single row with both friend factors at 1 keeps a gift at its base, 300 coins or 2
        // gems, the two amounts the collect test accepts.
        configuration.m_SocialRewardsObject = new SocialRewardsObject
        {
            m_Definitions = [new SocialRewardsDefinition { socialRewardsRank = 1, socialRewardsBaseSC = 300, socialRewardsFriendPercentSC = 1f, socialRewardsBaseHC = 2, socialRewardsFriendPercentHC = 1f }],
        };
        m_Manager = new FacebookManager(m_Network);
        FacebookManager.Instance = m_Manager;
        m_View = SocialScreens.BuildClub(Platform.UI.UIBuilder.Canvas("Sections").gameObject);
        SocialTennisClubAppFlow flow = m_Shell.Flow<SocialTennisClubAppFlow>("Club", SocialTennisClubAppFlow.Route);
        flow.m_UseInjection = true;
        // The path begins with the name of the canvas created above, so the two names have to
        // change together.
        flow.m_PathToView = "Sections/TennisClub";
        m_Shell.Router(flow);
    }

    public void Dispose()
    {
        // The static would otherwise carry this test's manager and scripted network into the next
        // test.
        FacebookManager.Instance = null;
        m_Shell.Dispose();
    }

    private GameState state => Tennis.Game.currentGameState!;

    /// <summary>
    /// The frames give the flow time to bring up the view; m_View.currentLook is read only after
    /// them.
    /// </summary>
    private void Open()
    {
        AppShellFixture.Go(SocialTennisClubAppFlow.Route);
        m_Shell.frames.Step(3);
    }

    /// <summary>
    /// Sets internet, login and the permission check together. Without this call a created club
    /// opens on ClubOpenButNoFacebookConnexion.
    /// </summary>
    private void Connect()
    {
        PersistentData.Instance.InternetAvailability = true;
        m_Network.IsLoggedIn = true;
        m_Manager.m_PermissionChecked = true;
    }

    /// <summary>
    /// The level is tested first, and reaching it exactly is enough: 4 is locked, 5 offers
    /// creation. Once created, the connection decides, then the number of friends.
    /// </summary>
    [Theory]
    [InlineData(ClubLevel - 1, false, false, "ClubLockedLevelTooLow")]
    [InlineData(ClubLevel, false, false, "ClubCreationPossible")]
    [InlineData(ClubLevel, true, false, "ClubOpenButNoFacebookConnexion")]
    [InlineData(ClubLevel, true, true, "ClubOpenButNoFriends")]
    public void TheClubOpensOnTheLookOfItsState(int level, bool created, bool connected, string look)
    {
        state.playerProfileDB.player!.currency.experienceLevel = level;
        state.socialInfo!.tennisClubCreated = created;
        if (connected)
        {
            Connect();
            // Answers are keyed by the exact request text, so the limit in it matters. The empty
            // data array is what leads to the no-friends look.
            m_Network.answers["/me/friends?limit=400"] = () => ScriptedSocialNetwork.Json("{\"data\":[]}");
        }
        Open();

        Assert.Equal(look, m_View.currentLook);
        // Opening also marks a look as seen in the save, and the flag must be set for that look
        // alone.
        Assert.Equal(look == "ClubCreationPossible", state.socialInfo.clubCreationSeen);
        Assert.Equal(look == "ClubOpenButNoFriends", state.socialInfo.lastNoFriendsSeen);
    }

    [Theory]
    [InlineData(ClubLevel - 1, false)]
    [InlineData(ClubLevel, false)]
    [InlineData(ClubLevel, true)]
    public void TheClubsNoticeIsAsHighAsWhatItHolds(int level, bool created)
    {
        state.playerProfileDB.player!.currency.experienceLevel = level;
        state.socialInfo!.tennisClubCreated = created;
        Open();

        // The notice is found by the current look's name, so the same check serves all three rows.
        // It must be active before its size is worth measuring.
        GameObject notice = m_View.m_Looks[m_View.currentLook];
        Assert.True(notice.activeInHierarchy, m_View.currentLook);
        PopupBands.AssertFilled(notice.GetComponent<Platform.UI.RectTransform>()!);
    }

    [Fact]
    public void TheMapsClubButtonBuiltWhileTheMapIsHiddenStillHasItsBadgeCount()
    {
        GameObject map = Platform.UI.UIBuilder.Canvas("HiddenMap").gameObject;
        // The map is hidden before the button is added, so the badge text has to be wired without
        // the map ever being shown.
        map.SetActive(false);

        TennisClubWorldMapButtonView button = SocialScreens.AddClubButton(map);

        Assert.NotNull(button.m_NotificationText);
    }

    /// <summary>
    /// Creating the club pays for it and opens it; here no game server is set, so the friends' data are refused at
    /// once and the club shows its no-connection look rather than a friends' list waiting for ever (the friends' cards
    /// filled by a server are the tennis club's road).
    /// </summary>
    [Fact]
    public void CreatingTheClubOpensItOnItsNoConnectionLookWhenNoGameServerAnswers()
    {
        state.playerProfileDB.player!.currency.experienceLevel = ClubLevel;
        Connect();
        // One friend is needed, since an empty list would end on ClubOpenButNoFriends.
        m_Network.answers["/me/friends?limit=400"] = () => ScriptedSocialNetwork.Json("{\"data\":[{\"id\":\"20\",\"name\":\"Jamie\"}]}");
        Open();
        m_View.OnClickCreateMyClub();
        m_Shell.frames.Step(3);

        Assert.True(state.socialInfo!.tennisClubCreated);
        Assert.Equal(1000, state.playerProfileDB.player.currency.softCurrency);
        Assert.Equal("ClubOpenButNoConnexion", m_View.currentLook);
        Assert.NotEqual(SocialTennisClubAppFlowView.TennisClubState.TennisClubOpenWaitQuenaroData, m_View.m_CurrentTennisClubState);
    }

    [Fact]
    public void ACollectPaysOnceAndRestartsTheReminderCooldown()
    {
        state.socialInfo!.tennisClubCreated = true;
        Open();
        m_View.OnClickDebugGenerateFriends();
        m_Shell.frames.Step(5);
        Assert.Equal("2", m_View.m_SocialClubFriendCount!.text);

        // An item instance may hold no friend, hence the null-conditional. The animator trigger
        // narrows the choice to a card whose gift can be taken now.
        TennisClubGameDataPlayerView card = m_View.m_ClubFriendsList!.itemInstances.Select(i => i.GetComponent<TennisClubGameDataPlayerView>()!)
            .First(c => c.value?.ClubAction == PersistentData.TennisClubAction.Collect && c.m_TennisClubFriendAnimator.IsSet(c.m_CanGetRevenueTrigger));
        string id = card.value!.FacebookId;
        int coins = state.playerProfileDB.player!.currency.softCurrency, gems = state.playerProfileDB.player.currency.hardCurrency;
        // Pressed twice on purpose: a second payment would give 600 or 4 and fail below.
        card.OnCollectPressed();
        card.OnCollectPressed();

        // Adding both differences works because a gift uses one currency: 300 + 0 or 0 + 2. Paying
        // both would give 302.
        int gained = state.playerProfileDB.player.currency.softCurrency - coins + state.playerProfileDB.player.currency.hardCurrency - gems;
        Assert.True(gained is 300 or 2, "one gift of either currency: " + gained.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(1, state.socialInfo.nbCollectLifeTime);
        Assert.False(PersistentData.IsTennisClubActionCooldownCompleted(id, PersistentData.TennisClubAction.LeaveMessage, out _));
        // Assert.Single throws on no match or on two, so the friend must have exactly one saved
        // record.
        Assert.Equal(id, Assert.Single(state.socialInfo.friendRewardFriendIds, f => f == id));

        // closing counts what was ready for the world map's badge
        m_View.DismissView();
        Assert.Equal(SocialTennisClubAppFlowView.TennisClubState.TennisClubInitialState, m_View.m_CurrentTennisClubState);
        Assert.Equal(TennisClubWorldMapButtonView.CountReady(QuenaroServerManager.Instance.FriendsInfosBase.Values).collect, state.socialInfo.lastGetGiftSeen);
    }

    [Fact]
    public void TheSampleFriendsCardsReadAsRealPeopleAndTheirPlayers()
    {
        state.socialInfo!.tennisClubCreated = true;
        Open();
        m_View.OnClickDebugGenerateFriends();
        m_Shell.frames.Step(5);

        TennisClubGameDataPlayerView[] cards = m_View.m_ClubFriendsList!.itemInstances.Select(i => i.GetComponent<TennisClubGameDataPlayerView>()!)
            .Where(c => c.value is not null).ToArray();
        Assert.Equal(2, cards.Length);
        Assert.All(cards, card =>
        {
            // a first and a last name on the network, the player's initial and last name in the game: the same person
            string[] full = card.m_FriendFacebookName!.text.Split(' ');
            Assert.Equal(2, full.Length);
            Assert.DoesNotContain("Debug", card.m_FriendFacebookName.text, StringComparison.OrdinalIgnoreCase);
            // For example, "Anna Berg" on the network must read "A. Berg" in the game.
            Assert.Equal(full[0][0] + ". " + full[1], card.m_DisplayName!.text);
        });
        Assert.NotEqual(cards[0].m_FriendFacebookName!.text, cards[1].m_FriendFacebookName!.text);
    }

    [Fact]
    public void OnlyAConfirmedRequestStartsTheEncourageCooldown()
    {
        state.socialInfo!.tennisClubCreated = true;
        Open();
        m_View.OnClickDebugGenerateFriends();
        m_Shell.frames.Step(5);
        TennisClubGameDataPlayerView card = m_View.m_ClubFriendsList!.itemInstances.Select(i => i.GetComponent<TennisClubGameDataPlayerView>()!).First(c => c.value is not null);
        string id = card.value!.FacebookId;
        // The callback takes its action from this field, set by hand because no request is sent
        // here.
        card.m_LastActionAppRequestDone = PersistentData.TennisClubAction.Encourage;

        // The cancelled result comes first, while the cooldown is still unstarted; after a success
        // it could prove nothing.
        card.AppRequestCallback(SocialResult.Cancel());
        Assert.True(PersistentData.IsTennisClubActionCooldownCompleted(id, PersistentData.TennisClubAction.Encourage, out _));
        card.AppRequestCallback(SocialResult.Ok("{\"request\":\"1\"}"));
        Assert.False(PersistentData.IsTennisClubActionCooldownCompleted(id, PersistentData.TennisClubAction.Encourage, out _));
        Assert.Equal(1, state.socialInfo.nbEncouragedLifeTime);
    }

    [Fact]
    public void TheInvitationFeedbackCountsItsRecipientsAndTheDaysInvitations()
    {
        TestTexts.RegisterEnglish(new() { ["ID_TENNIS_CLUB_APP_INVITE_FEEDBACK_SINGULAR"] = "Sent to {0} friend", ["ID_TENNIS_CLUB_APP_INVITE_FEEDBACK_PLURAL"] = "Sent to {0} friends" });
        state.socialFacebookAnalytics = new GameState.SocialFacebookAnalytics();
        try
        {
            m_View.gameObject.SetActive(true);
            m_View.CallbackSendAppInvites(SocialResult.Ok("{}", to: ["20"]));
            Assert.Equal("Sent to 1 friend", m_View.m_FeedbackText!.text);
            // The empty id is dropped, so three entries count as two recipients and select the
            // plural text.
            m_View.CallbackSendAppInvites(SocialResult.Ok("{}", to: ["20", "", "21"]));
            Assert.Equal("Sent to 2 friends", m_View.m_FeedbackText.text);
            m_View.CallbackSendAppInvites(SocialResult.Cancel());
            m_View.CallbackSendAppInvites(SocialResult.Ok("{}", to: [""]));
            // Neither of the last two results replaces the earlier feedback.
            Assert.Equal("Sent to 2 friends", m_View.m_FeedbackText.text);
            // the cancelled one and the one that reached nobody are not counted
            Assert.Equal(2, state.socialFacebookAnalytics.nbInvitationPerDay);
        }
        finally
        {
            // Runs even when an assertion fails, so the registered texts do not reach other tests.
            QuenaroEngine.I18N.Unregister(null);
        }
    }
}
