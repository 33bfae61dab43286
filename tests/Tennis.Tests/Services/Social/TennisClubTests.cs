/*
 * Checks the club's rules without its screen: gift amounts, friend tiers, the action offered for a
 * friend, list order, creation, the badge and the saved records. The constructor installs a level
 * 5 player with 6000 coins, the settings, two friend tiers and a manager over a scripted network.
 * Friends enter through the Friend helper, which sends a server-shaped update to
 * QuenaroServerManager and returns the resulting record. Gift indexes and cooldowns live in
 * PersistentData's statics, so within a test the order of updates and TennisClubActionDone calls
 * decides the outcome.
 */
using System.Globalization;
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

[Collection(GameServiceCollection.Name)]
public sealed class TennisClubTests : IDisposable
{
    /// <summary>
    /// The cooldown is in seconds, as the save test's AddSeconds shows. The cost lies between the
    /// 4999 and 6000 coins used by the creation test.
    /// </summary>
    private const int CollectCooldown = 3600, ClubLevel = 5, CreationCost = 5000;

    private readonly GameServiceFixture m_Game = new();
    private readonly ScriptedSocialNetwork m_Network = new();
    private readonly FacebookManager m_Manager;
    private readonly GameConfigurationImpl m_Configuration;

    public TennisClubTests()
    {
        GameState state = GameServiceFixture.PlayedState(softCurrency: 6000);
        state.socialInfo = new GameState.SocialInfo();
        state.playerProfileDB.player!.currency.experienceLevel = ClubLevel;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        m_Configuration = m_Game.services.GetComponent<GameConfigurationHost>()!.service;
        var settings = new int[10];
        settings[(int)SocialconfigurationID.ID_SOCIAL_COLLECT_COOLDOWN] = CollectCooldown;
        settings[(int)SocialconfigurationID.ID_SOCIAL_REMIND_FRIEND_COOLDOWN] = 7200;
        settings[(int)SocialconfigurationID.ID_SOCIAL_ENCOURAGE_COOLDOWN] = 7200;
        settings[(int)SocialconfigurationID.ID_SOCIAL_TENNIS_CLUB_LEVEL_AVAILABLE] = ClubLevel;
        settings[(int)SocialconfigurationID.ID_SOCIAL_CLUB_CREATION_COST] = CreationCost;
        m_Configuration.m_SocialConfigurationObject = new SocialConfigurationObject { m_Definitions = settings.Select(v => new SocialConfigurationDefinition { socialConfigValue = v }).ToArray() };
        // Place 1 gets tier 0 with the full reward, places 2 and 3 get tier 1 with half. No row
        // covers place 4 or beyond, which the last-tier test depends on.
        m_Configuration.m_SocialFriendsLimitationObject = new SocialFriendsLimitationObject
        {
            m_Definitions =
            [
                new SocialFriendsLimitation { socialFriendsLimitationRankMin = 1, socialFriendsLimitationRankMax = 1, percentReward = 1f },
                new SocialFriendsLimitation { socialFriendsLimitationRankMin = 2, socialFriendsLimitationRankMax = 3, percentReward = 0.5f },
            ],
        };
        m_Manager = new FacebookManager(m_Network);
        FacebookManager.Instance = m_Manager;
        // Internet is on for the whole class, but login is not, so a test that creates the club
        // has to log in itself.
        PersistentData.Instance.InternetAvailability = true;
    }

    public void Dispose()
    {
        // Drops the static reference so that a later test does not meet this manager and its
        // scripted network.
        FacebookManager.Instance = null;
        m_Game.Dispose();
    }

    private static QuenaroServerManager server => QuenaroServerManager.Instance;
    private GameState state => Tennis.Game.currentGameState!;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // a friend as the server sends him; his records are made on the way in
    private static FriendInfoBase Friend(string id, int rank, int xp = ClubLevel, int giftIndex = 0)
    {
        server.UpdateFriendData(new Dictionary<string, object?>
        {
            ["fb_id"] = id, ["name"] = "P" + id, ["xp"] = Text(xp), ["rank"] = Text(rank), ["tennis_level"] = "4000",
            ["gift_index"] = Text(giftIndex), ["age"] = "20", ["country_id"] = "FRA",
        });
        return server.FriendsInfosBase[id];
    }

    /// <summary>
    /// Fills only the coin columns; the gem columns stay at 0, so these rows suit GetSocialRewardSc
    /// alone.
    /// </summary>
    private static SocialRewardsObject Rewards(params (int rank, int baseSc, float factorSc)[] rows)
        => new() { m_Definitions = rows.Select(r => new SocialRewardsDefinition { socialRewardsRank = r.rank, socialRewardsBaseSC = r.baseSc, socialRewardsFriendPercentSC = r.factorSc }).ToArray() };

    [Theory]
    [InlineData(1, 1, 1f, 1f, 1000)]      // at the first row: its own values
    [InlineData(50, 1, 1f, 1f, 750)]      // halfway between the player's rows, rounded
    [InlineData(1, 150, 1f, 1f, 2000)]    // the friend's factor of 1.5 is used as 2
    [InlineData(5000, 1, 1f, 1f, 500)]    // past the last row: the last row
    [InlineData(100, 1, 0.0001f, 1f, 1)]  // a gift that rounds to nothing is still 1
    [InlineData(1, 1, 0.5f, 1.2f, 600)]   // the tier's share and the agent's bonus
    public void AClubGiftInterpolatesThePlayersBaseAndRoundsTheFriendsFactor(int playerRank, int friendRank, float share, float bonus, int gift)
    {
        // The player's rank picks the base and the friend's rank the factor. Rank 50 is (50 - 1) /
        // (99 - 1) = 0.5 of the way from 1000 to 500, so 750. A base of 1000 with factor 2 gives
        // 2000. At rank 100 the base is 500, and 500 * 0.0001 = 0.05 is raised to 1. With both
        // multipliers, 1000 * 0.5 * 1.2 = 600.
        SocialRewardsObject rewards = Rewards((1, 1000, 1f), (99, 500, 2f));
        Assert.Equal(gift, rewards.GetSocialRewardSc(playerRank, friendRank, share, bonus));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(40, 1)]
    public void AFriendPositionBeyondEveryTierFallsIntoTheLastTier(int position, int tier)
    {
        // Position 3 is inside the second tier's range, while 40 is past every range and still
        // yields index 1.
        m_Configuration.m_SocialFriendsLimitationObject!.FindDefinitionIndexPerFriendRank(position, out int index);
        Assert.Equal(tier, index);
        // Asking by index does not fall back: with two tiers, index 2 gives null.
        Assert.Null(m_Configuration.m_SocialFriendsLimitationObject.GetFriendsLimitationPerIndex(2));
    }

    [Fact]
    public void TheClubActionFollowsLevelNewGiftsAndTheCollectCooldown()
    {
        // The level outranks the gifts: at level 4 the friend is encouraged even with gift index 9
        // waiting.
        Assert.Equal(PersistentData.TennisClubAction.Encourage, Friend("1", 10, xp: ClubLevel - 1, giftIndex: 9).ClubAction);
        // A friend's remembered gift index starts at -1, so 1 counts as new here, while the -1
        // sent for friend 3 does not.
        Assert.Equal(PersistentData.TennisClubAction.Collect, Friend("2", 10, giftIndex: 1).ClubAction);
        // nothing new and the collect cool-down over: a message
        Assert.Equal(PersistentData.TennisClubAction.LeaveMessage, Friend("3", 10, giftIndex: -1).ClubAction);

        // Marks gift 1 as taken and starts the collect cooldown. The same index then brings
        // nothing new, and the running cooldown alone keeps the action at Collect instead of
        // LeaveMessage.
        PersistentData.TennisClubGiftIndexes["2"] = 1;
        PersistentData.TennisClubActionDone("2", PersistentData.TennisClubAction.Collect);
        Assert.Equal(PersistentData.TennisClubAction.Collect, Friend("2", 10, giftIndex: 1).ClubAction);
        // a new gift shows while the cool-down still runs
        Assert.Equal(PersistentData.TennisClubAction.Collect, Friend("2", 10, giftIndex: 2).ClubAction);
    }

    [Fact]
    public void FriendsAreOrderedInSevenGroupsEachByRank()
    {
        // The ids are listed out of order so that the result cannot come from the input order. The
        // id "unknown" is never sent to the server and has no record to sort by.
        m_Manager.AllFacebookFriendsIds.AddRange(["unknown", "encReady", "collectWait", "msgReady", "collectB", "collectA", "msgWait", "encWait"]);
        Friend("encReady", 1, xp: 1);
        Friend("encWait", 2, xp: 1);
        // The names run against the ranks: collectB, at rank 20, must come before collectA at 30,
        // so sorting by id would fail.
        Friend("collectA", 30, giftIndex: 5);
        Friend("collectB", 20, giftIndex: 5);
        Friend("collectWait", 3, giftIndex: 0);
        Friend("msgReady", 4, giftIndex: -1);
        Friend("msgWait", 5, giftIndex: -1);
        PersistentData.TennisClubActionDone("collectWait", PersistentData.TennisClubAction.Collect);
        // Holds this friend's action at Collect, while the cooldown started on the line before
        // places it in the waiting group.
        server.FriendsInfosBase["collectWait"].ClubAction = PersistentData.TennisClubAction.Collect;
        PersistentData.TennisClubActionDone("msgWait", PersistentData.TennisClubAction.LeaveMessage);
        PersistentData.TennisClubActionDone("encWait", PersistentData.TennisClubAction.Encourage);

        // The ready groups come first (collect, message, encourage), then the same three while
        // waiting, then friends without a record. The group outweighs the rank: encReady has rank
        // 1 yet stands fourth.
        Assert.Equal(["collectB", "collectA", "msgReady", "encReady", "collectWait", "msgWait", "encWait", "unknown"], SocialTennisClubAppFlowView.GetFacebookIdsSorted());
    }

    [Fact]
    public void TiersFollowThePlaceAmongFriendsTheServerKnows()
    {
        // No data is sent for "a". It keeps its slot in the id list but takes no place in the
        // tiers: c is first and gets tier 0, b second and gets tier 1. Were "a" counted, c would
        // be in second place and fall into tier 1.
        m_Manager.AllFacebookFriendsIds.AddRange(["a", "b", "c"]);
        Friend("b", 50);
        Friend("c", 20);
        m_Manager.TagFacebookFriendTiers();
        Assert.Equal(["a", "c", "b"], m_Manager.AllFacebookFriendsIds);
        Assert.Equal((0, 1), (server.FriendsInfosBase["c"].TierIndex, server.FriendsInfosBase["b"].TierIndex));
        // A negative result sorts c first, because rank 20 is better than rank 50.
        Assert.True(SocialTennisClubAppFlowView.FriendRankComparer("c", "b") < 0);
    }

    /// <summary>
    /// 6000 - 5000 leaves 1000. With 4999, one coin short, nothing is debited, the flag stays off
    /// and the popup for missing coins is requested.
    /// </summary>
    [Theory]
    [InlineData(6000, true, 1000)]
    [InlineData(4999, false, 4999)]
    public void CreatingTheClubDebitsFirstAndSetsTheFlagOnlyOnSuccess(int coins, bool created, int left)
    {
        // Login and the permission check must both be set, or the launch would stop at the
        // invitation to connect.
        m_Network.IsLoggedIn = true;
        m_Manager.m_PermissionChecked = true;
        state.playerProfileDB.player!.currency.softCurrency = coins;
        var create = new SocialTennisClubCreate();
        create.LaunchTennisClubCreation();

        Assert.Equal(created, state.socialInfo!.tennisClubCreated);
        Assert.Equal(!created, create.m_DisplayNotSCPopup);
        Assert.Equal(left, state.playerProfileDB.player.currency.softCurrency);

        // a second creation never debits again
        create.CreateTennisClub();
        Assert.Equal(left, state.playerProfileDB.player.currency.softCurrency);
    }

    [Fact]
    public void CreatingWithoutAConnectionInvitesToConnect()
    {
        var invitation = new GameObject("Connect").AddComponent<BaseAnimatorAppFlowView>();
        // Hidden first, so that finding it active afterwards proves the launch opened it.
        invitation.gameObject.SetActive(false);
        m_Manager.m_LoginPopupAppFlowView = invitation;
        new SocialTennisClubCreate().LaunchTennisClubCreation();
        Assert.True(invitation.gameObject.activeSelf);
        Assert.False(state.socialInfo!.tennisClubCreated);
    }

    /// <summary>
    /// Gifts add the number not yet seen: 3 ready and 1 seen give 2. Encouragements and messages
    /// add nothing when the seen count is already as high, as in the first two rows. A total of
    /// zero gives null rather than "0".
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 1, 0, 0, "2")]
    [InlineData(3, 1, 0, 1, 0, 0, "2")]
    [InlineData(1, 1, 1, 1, 0, 0, null)]
    [InlineData(0, 0, 0, 0, 1, 0, "1")]
    public void TheBadgeCountsNewGiftsAndOneForEachActionNewlyReady(int collect, int seenGifts, int encourage, int seenEncourage, int message, int seenMessages, string? badge)
    {
        var friends = new List<FriendInfoBase>();
        void Add(int count, PersistentData.TennisClubAction action)
        {
            // The id joins action and index, such as "Collect0", so friends of different actions
            // never share one.
            for (int i = 0; i < count; i++)
                friends.Add(new FriendInfoBase { FacebookId = action + Text(i), ClubAction = action });
        }
        Add(collect, PersistentData.TennisClubAction.Collect);
        Add(encourage, PersistentData.TennisClubAction.Encourage);
        Add(message, PersistentData.TennisClubAction.LeaveMessage);
        var social = new GameState.SocialInfo { lastGetGiftSeen = seenGifts, lastEncourageSeen = seenEncourage, lastLeaveMessageSeen = seenMessages };
        Assert.Equal(badge, TennisClubWorldMapButtonView.BadgeCount(friends, social)?.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void ClubRecordsGoToTheSaveAndComeBackInTheNextRun()
    {
        PersistentData.CreateTennisClubFriendDataStructureIfNecessary("20");
        PersistentData.TennisClubGiftIndexes["20"] = 4;
        // The clock is fixed before the action is recorded, because the end of the cooldown is
        // compared exactly below.
        m_Game.now = GameServiceFixture.StartUtc;
        PersistentData.TennisClubActionDone("20", PersistentData.TennisClubAction.Collect);
        PersistentData.IncrementNbCollectedThisFriend("20");
        PersistentData.SaveTennisClubData();
        Assert.Equal(["20"], state.socialInfo!.friendRewardFriendIds);

        // Clears the records held in memory, so the values checked next can only have come back
        // through the save's socialInfo.
        PersistentData.ResetForNewRun();
        PersistentData.InitializeGiftsData();
        Assert.Equal(4, PersistentData.TennisClubGiftIndexes["20"]);
        Assert.Equal(2, PersistentData.GetNbCollectedThisFriend("20"));
        Assert.False(PersistentData.IsTennisClubActionCooldownCompleted("20", PersistentData.TennisClubAction.Collect, out TimeLimit window));
        Assert.Equal(GameServiceFixture.StartUtc.AddSeconds(CollectCooldown), window.endDate);
        // One second past the 3600 seconds, the restored cooldown must be over.
        m_Game.now = GameServiceFixture.StartUtc.AddSeconds(CollectCooldown + 1);
        Assert.True(PersistentData.IsTennisClubActionCooldownCompleted("20", PersistentData.TennisClubAction.Collect, out _));
    }

    [Fact]
    public void ADamagedDateInTheSaveReadsAsNeverDone()
    {
        GameState.SocialInfo social = state.socialInfo!;
        social.friendRewardFriendIds.Add("20");
        // This is far above DateTime.MaxValue.Ticks, so no DateTime can be made from it. Loading
        // has to survive that and leave the collect cooldown completed.
        social.friendRewardLastCollectedDatesTicks.Add(long.MaxValue);
        PersistentData.InitializeGiftsData();
        Assert.True(PersistentData.IsTennisClubActionCooldownCompleted("20", PersistentData.TennisClubAction.Collect, out _));
        // No gift index was saved beside the id, and the missing entry reads as -1.
        Assert.Equal(-1, PersistentData.TennisClubGiftIndexes["20"]);
    }

    [Theory]
    // the saved friend ids: a friend listed twice, or a missing one, resets the club's records to the player's friends
    [InlineData("20", "20", "22")]
    [InlineData("20", null, "22")]
    public void ADamagedFriendListResetsTheClubsRecordsAndLoadingGoesOn(string first, string? second, string third)
    {
        string?[] ids = [first, second, third];
        // Capturing starts before the load, so the reset's warning is caught.
        using var log = new LogCapture();
        GameState.SocialInfo social = state.socialInfo!;
        social.friendRewardFriendIds.AddRange(ids!);
        // The indexes pair with the ids by position: 4 and 5 belong to the first two entries, 6 to
        // "22".
        social.friendRewardLastGiftIndexes.AddRange([4, 5, 6]);
        FacebookManager.Instance.m_AllFacebookFriendsIds.Clear();
        // "30" is a friend of the player but absent from the saved ids, so a record for it can
        // only come from the reset.
        FacebookManager.Instance.m_AllFacebookFriendsIds.AddRange(["20", "30"]);

        PersistentData.InitializeGiftsData();

        Assert.Contains("InitializeGiftsData> Could not load gift data, reset data", log.Messages(LogLevel.Warning));
        // the reset made fresh records for the player's friends, then the positions after the damaged one loaded
        Assert.Equal(-1, PersistentData.TennisClubGiftIndexes["30"]);
        // "22" is not among the player's friends, so its value of 6 must have been read from the
        // save after the reset.
        Assert.Equal(6, PersistentData.TennisClubGiftIndexes[third]);
        FacebookManager.Instance.m_AllFacebookFriendsIds.Clear();
    }
}
