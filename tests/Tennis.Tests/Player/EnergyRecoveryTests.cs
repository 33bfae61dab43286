using _EnergyRecovery;
using DataModel;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

[Collection(GameServiceCollection.Name)]
public sealed class EnergyRecoveryTests
{
    /// <summary>A managed player at 40 energy recovering 0.01 energy per second, and a recovery service over the save.</summary>
    private static (PlayerFixture fixture, EnergyRecoveryImpl recovery) Setup(long stampAgeSeconds)
    {
        var fixture = new PlayerFixture();
        fixture.player.gameplay.energy = 40f;
        fixture.player.skills[SkillType.Recovery] = 50f;
        fixture.economics.m_Float2FloatConfiguration =
            [new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyRecoveryPerSecond, threshold = 0f, amount = 0.01f }];
        fixture.configuration.m_EnergyRecoveryConfiguration = new EnergyRecoveryConfigurationObject();
        Economics.Register(new _Economics.EconomicsImpl());
        fixture.state.flow.lastPlayerEnergyUpdate = Timestamp.Now - stampAgeSeconds;
        var recovery = new EnergyRecoveryImpl();
        recovery.Init(fixture.state.flow, fixture.state.playerProfileDB);
        return (fixture, recovery);
    }

    [Theory]
    [InlineData(3600, 76f)] // an hour away: 36 energy come back at the first tick
    [InlineData(9, 40f)] // less than the 10-second delay: nothing, and those seconds are not credited later
    public void TheFirstTickCreditsTheTimeSinceTheStamp(long stampAge, float energy)
    {
        (PlayerFixture fixture, EnergyRecoveryImpl recovery) = Setup(stampAge);
        using (fixture)
        {
            recovery.PerformUpdate();
            Assert.Equal(energy, fixture.player.gameplay.energy, 3);
            Assert.Equal(Timestamp.Now, fixture.state.flow.lastPlayerEnergyUpdate);
        }
    }

    [Fact]
    public void NoEnergyComesBackForTheTimeOfAMatch()
    {
        (PlayerFixture fixture, EnergyRecoveryImpl recovery) = Setup(0);
        using (fixture)
        {
            recovery.PauseRecovery(true);
            fixture.now = fixture.now.AddHours(2);
            recovery.PerformUpdate(); // a tick still queued while paused does nothing
            recovery.PauseRecovery(false);
            recovery.PerformUpdate();
            Assert.Equal(40f, fixture.player.gameplay.energy);
        }
    }

    // seconds the clock is set back, seconds then past the real time when it is set right (null: left back), energy
    [Theory]
    [InlineData(3 * 86400, 20, 40.2f)] // only the real 20 seconds count
    [InlineData(3 * 86400, null, 40f)]
    public void AClockSetBackEarnsNothingAndNeverMovesTheStampBack(int backSeconds, int? rightAfterSeconds, float energy)
    {
        (PlayerFixture fixture, EnergyRecoveryImpl recovery) = Setup(0);
        using (fixture)
        {
            DateTime real = fixture.now;
            long stamp = fixture.state.flow.lastPlayerEnergyUpdate;
            fixture.now = real.AddSeconds(-backSeconds);
            recovery.PerformUpdate();
            recovery.PauseRecovery(true);
            recovery.PauseRecovery(false);
            Assert.Equal(stamp, fixture.state.flow.lastPlayerEnergyUpdate);
            if (rightAfterSeconds is int after)
            {
                fixture.now = real.AddSeconds(after);
                recovery.PerformUpdate();
            }
            Assert.Equal(energy, fixture.player.gameplay.energy, 3);
        }
    }

    [Fact]
    public void FullEnergyTakesNoCredit()
    {
        (PlayerFixture fixture, EnergyRecoveryImpl recovery) = Setup(3600);
        using (fixture)
        {
            fixture.player.gameplay.energy = 100f;
            recovery.PerformUpdate();
            Assert.Equal(100f, fixture.player.gameplay.energy);
            Assert.Empty(fixture.energyEvents);
        }
    }
}
