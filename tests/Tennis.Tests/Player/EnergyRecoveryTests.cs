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

    // seconds the clock is ahead (negative: set back) for one run; the energy after that run; the energy an hour after
    // it, with the clock right again and the energy spent back to 40 meanwhile
    [Theory]
    [InlineData(86400L, 100f, 76f)] // a day ahead: that run credits the day, an hour later the hour, not a day's wait
    [InlineData(70L * 365 * 86400, 100f, 76f)] // a wrong year: recovery goes on as soon as the clock is right
    [InlineData(-3L * 86400, 40f, 100f)] // set back: nothing while back; the corrected clock credits from the stamp it left
    public void AfterARunOnAWrongClockRecoveryGoesOnFromTheCorrectedTime(long aheadSeconds, float afterTheRun, float anHourLater)
    {
        (PlayerFixture fixture, EnergyRecoveryImpl recovery) = Setup(0);
        using (fixture)
        {
            DateTime real = fixture.now;
            fixture.now = real.AddSeconds(aheadSeconds);
            recovery.PerformUpdate();
            Assert.Equal(afterTheRun, fixture.player.gameplay.energy, 3);
            Assert.Equal(Timestamp.Now, fixture.state.flow.lastPlayerEnergyUpdate);

            fixture.player.gameplay.energy = 40f;
            fixture.now = real;
            recovery.PerformUpdate();
            fixture.now = real.AddHours(1);
            recovery.PerformUpdate();

            Assert.Equal(anHourLater, fixture.player.gameplay.energy, 3);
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
