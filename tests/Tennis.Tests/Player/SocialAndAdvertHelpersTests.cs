/*
 * Checks lookups that PlayerHelpers answers from the current player, configuration and saved
 * flags: staff names, club settings, login and advert rewards, the games service sign-in and
 * training names, along with the inventory's marking of ended contracts. The helpers take no
 * player argument, so a test prepares the PlayerFixture, calls the helper and then compares the
 * answer. Texts and the sign-in flag are static and outlive a fixture, which is why Dispose clears
 * them.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// The shared collection keeps these tests from running in parallel with others that use the same
/// static game state.
/// </summary>
[Collection(Game.GameServiceCollection.Name)]
public sealed class SocialAndAdvertHelpersTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();

    public void Dispose()
    {
        // Neither the registered texts nor the static flag belongs to the fixture, so without
        // these two lines a later test would start with them still set.
        I18N.Unregister(null);
        PersistentData.GoogleSignedIn = false;
        m_Fixture.Dispose();
    }

    [Fact]
    public void Staff_categories_have_their_localised_names()
    {
        TestTexts.RegisterEnglish(new() { ["ID_STAFF_MASSEUR"] = "Masseur", ["ID_STAFF_DOCTOR"] = "Doctor" });

        Assert.Equal("Masseur", PlayerHelpers.GetStaffNameByCategory(StaffCategory.MASSEUR));
        Assert.Equal("Doctor", PlayerHelpers.GetStaffNameByCategory(StaffCategory.DOCTOR));
        // Category 3 has no text registered here, and the result is its number rather than an
        // exception.
        Assert.Equal("3", PlayerHelpers.GetStaffNameByCategory((StaffCategory)3));
    }

    [Fact]
    public void Social_settings_are_read_by_position_and_open_the_club_at_their_level()
    {
        var values = new int[10];
        // The setting's enum value is its row index. Only six rows survive the Take below, so this
        // index has to be under 6, as the later write to the same row also requires.
        values[(int)SocialconfigurationID.ID_SOCIAL_TENNIS_CLUB_LEVEL_AVAILABLE] = 4;
        m_Fixture.configuration.m_SocialConfigurationObject = new SocialConfigurationObject
        {
            m_Definitions = values.Select(v => new SocialConfigurationDefinition { socialConfigValue = v }).Take(6).ToArray(),
        };

        Assert.Equal(4, PlayerHelpers.GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_TENNIS_CLUB_LEVEL_AVAILABLE));
        Assert.Equal(0, PlayerHelpers.GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_CLUB_REFRESH_COOLDOWN));
        // The comparison is inclusive: level 4 opens a club that needs 4, and raising the
        // requirement to 5 closes it again.
        m_Fixture.player.currency.experienceLevel = 4;
        Assert.True(PlayerHelpers.PlayerCanCreateTennisClub());
        m_Fixture.configuration.m_SocialConfigurationObject.m_Definitions[(int)SocialconfigurationID.ID_SOCIAL_TENNIS_CLUB_LEVEL_AVAILABLE].socialConfigValue = 5;
        Assert.False(PlayerHelpers.PlayerCanCreateTennisClub());

        Assert.False(PlayerHelpers.TennisClubCreated());
        m_Fixture.state.socialInfo = new GameState.SocialInfo { tennisClubCreated = true };
        Assert.True(PlayerHelpers.TennisClubCreated());
    }

    [Theory]
    [InlineData(1, 10, 20)]    // at the first row
    [InlineData(50, 15, 30)]   // halfway between ranks 1 and 100, rounded
    [InlineData(5000, 30, 60)] // past the last row: the last row's amounts
    public void First_login_and_like_rewards_follow_the_rank_rows(int rank, int login, int like)
    {
        // Amounts are interpolated between neighbouring rows. Rank 50 is 49 of the 98 ranks from
        // row 1 to row 99, exactly half, so login pays 10 + 5 = 15 and like pays 20 + 10 = 30.
        m_Fixture.configuration.m_SocialRewardsObject = new SocialRewardsObject
        {
            m_Definitions =
            [
                new SocialRewardsDefinition { socialRewardsRank = 1, socialFirstLoginRewardHC = 10, socialFirstLikeRewardHC = 20 },
                new SocialRewardsDefinition { socialRewardsRank = 99, socialFirstLoginRewardHC = 20, socialFirstLikeRewardHC = 40 },
                new SocialRewardsDefinition { socialRewardsRank = 1000, socialFirstLoginRewardHC = 30, socialFirstLikeRewardHC = 60 },
            ],
        };
        m_Fixture.player.gameplay.rank = rank;

        Assert.Equal((login, like), (PlayerHelpers.GetSocialFirstLoginReward(), PlayerHelpers.GetSocialFirstLikeReward()));
    }

    [Theory]
    [InlineData(50, 1, 0)]
    [InlineData(5, 2, 1)]
    [InlineData(5000, -1, 0)]
    public void The_advert_reward_bracket_is_the_narrowest_holding_the_rank(int rank, int index, int previous)
    {
        // A row holds ranks up to its own. Rank 50 fits 1000 and 100 but not 10, giving index 1
        // with 0 before it; rank 5 fits all three, giving 2 and 1. Rank 5000 fits none, and the
        // pair is then -1 and 0.
        PlayerHelpers.FindDefinitionIndexRewardAdPerRank(AdRewards(), rank, out int defIndex, out int prevDefIndex);
        Assert.Equal((index, previous), (defIndex, prevDefIndex));
    }

    [Fact]
    public void The_world_map_advert_pays_the_reward_of_the_players_bracket()
    {
        // Without an advert configuration the reward is 0 and the log gets a message; nothing is
        // thrown.
        Assert.Equal(0, PlayerHelpers.GetHCRewardForAd());
        Assert.True(m_Fixture.Logged("Probleme config"));

        m_Fixture.configuration.m_AdRewardedVideoObject = new AdRewardedVideoObject { adsWorldMapRewardObject = new AdsWorldMapRewardObject { m_Definitions = AdRewards() } };
        m_Fixture.player.gameplay.rank = 50;
        Assert.Equal(5, PlayerHelpers.GetHCRewardForAd());
        // No bracket holds rank 5000, so the index of -1 has to end as a reward of 0 and not as an
        // array access.
        m_Fixture.player.gameplay.rank = 5000;
        Assert.Equal(0, PlayerHelpers.GetHCRewardForAd());
    }

    /// <summary>
    /// Rows run from the widest bracket to the narrowest, and the indexes expected above depend on
    /// this order.
    /// </summary>
    private static AdsWorldMaprewards[] AdRewards() =>
    [
        new AdsWorldMaprewards { rank = 1000, reward = 2 },
        new AdsWorldMaprewards { rank = 100, reward = 5 },
        new AdsWorldMaprewards { rank = 10, reward = 9 },
    ];

    [Fact]
    public void A_games_service_sign_in_is_the_saved_flag_the_preference_or_this_runs_sign_in()
    {
        Assert.False(PlayerHelpers.IsSignedInToGameCenter());
        PersistentData.GoogleSignedIn = true;
        Assert.True(PlayerHelpers.IsSignedInToGameCenter());
        // Each source is switched off before the next is switched on, so every true result can
        // come from one source alone.
        PersistentData.GoogleSignedIn = false;
        Preferences.SetInt("gameCenterLoggedIn", 1);
        Assert.True(PlayerHelpers.IsSignedInToGameCenter());
        Preferences.DeleteKey("gameCenterLoggedIn");
        m_Fixture.state.gameCenterLoggedIn = true;
        Assert.True(PlayerHelpers.IsSignedInToGameCenter());
    }

    [Fact]
    public void An_ended_contract_marked_seen_keeps_its_other_flags()
    {
        // The instance starts with a flag of its own, so a plain assignment of Ended would fail
        // the comparison with both flags.
        var staff = new StaffInstance { notificationSeen = StaffInstance.NotificationStatus.CloseToEnd };
        m_Fixture.player.inventory.inventoryStaff.Add(staff);

        m_Fixture.player.inventory.MarkEndedStaffContractAsSeen(staff);
        // A null contract is logged as invalid and changes nothing.
        m_Fixture.player.inventory.MarkEndedStaffContractAsSeen(null);

        Assert.Equal(StaffInstance.NotificationStatus.CloseToEnd | StaffInstance.NotificationStatus.Ended, staff.notificationSeen);
        Assert.True(m_Fixture.Logged("Invalid Arguments"));
    }

    [Fact]
    public void A_training_is_named_by_its_type_in_upper_case()
    {
        Assert.Equal("FOREHAND", PlayerHelpers.GetTrainingName(new DataModelView.TrainingClass(new TrainingClass { trainingTypeId = "Forehand" })));
        Assert.Equal("", PlayerHelpers.GetTrainingName(null));
    }
}
