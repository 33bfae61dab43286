/*
 * Tests how end-of-career parameters are looked up by id, how a career number selects its bonus,
 * and how a percentage is carried over. The lookups need both definitions and a registered game
 * with a state, so the constructor registers a fake game and Dispose removes it around each test.
 * The parameter object itself is static and only read.
 */
using DataModel;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Data.ConfigCareer;

/// <summary>What carries into the next career: the parameters read by id, and the bonus of each career number.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class EndOfCareerParametersTests : IDisposable
{
    private static readonly EndOfCareerParametersObject s_EndOfCareer = new()
    {
        m_Definitions =
        [
            new EndOfCareerParametersDefinition { endOfCareerParameterId = "ID_SC_TRANSFERT_PERCENT", endOfCareerParameterValue = { 20 } },
            new EndOfCareerParametersDefinition { endOfCareerParameterId = "ID_SC_CAREER_BONUS_PERCENT", endOfCareerParameterValue = { 0, 10, 25 } },
        ],
    };

    private readonly FakeGame m_Game = new(new GameState());

    public EndOfCareerParametersTests() => Tennis.Game.Register(m_Game);

    public void Dispose() => Tennis.Game.Unregister(m_Game);

    /// <summary>
    /// Career numbers start at 1 and index the bonus list from 0: career 3 reads the third value,
    /// 25, and career 0 has no place and gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 25)]
    [InlineData(9, 25)] // beyond the list: its last value
    [InlineData(0, -1)]
    public void TheCareerBonusGoesByCareerNumber(int career, int bonus) => Assert.Equal(bonus, s_EndOfCareer.GetScBonusForCareer(career));

    [Fact]
    public void AMissingParameterReadsMinusOne()
    {
        Assert.Equal(20, s_EndOfCareer.GetByIdSimpleValue("ID_SC_TRANSFERT_PERCENT"));
        Assert.Equal(-1, s_EndOfCareer.GetByIdSimpleValue("ID_HC_TRANSFERT_PERCENT"));
        Assert.Null(s_EndOfCareer.GetByIdAllValue("ID_HC_TRANSFERT_PERCENT"));
        // 25 % of 10 is 2.5, a tie that rounds to the even 2 and not up to 3.
        Assert.Equal(2, EndOfCareerParametersObject.Carried(10, 25)); // 2.5 to the even neighbour
    }

    [Fact]
    public void WithoutAGameStateOrDefinitionsNothingIsRead()
    {
        var noDefinitions = new EndOfCareerParametersObject { m_Definitions = null! };
        Assert.Equal((-1, -1), (noDefinitions.GetByIdSimpleValue("ID_SC_TRANSFERT_PERCENT"), noDefinitions.GetScBonusForCareer(2)));

        // Removing the game mid-test makes the same ids that were readable before give null or -1,
        // and the carried amount 0 instead of a negative sum. Dispose then unregisters the same
        // game a second time.
        Tennis.Game.Unregister(m_Game);
        Assert.Null(s_EndOfCareer.GetByIdAllValue("ID_SC_TRANSFERT_PERCENT"));
        Assert.Equal((-1, -1), (s_EndOfCareer.GetByIdSimpleValue("ID_SC_TRANSFERT_PERCENT"), s_EndOfCareer.GetScBonusForCareer(2)));
        Assert.Equal(0, s_EndOfCareer.CarriedOver("ID_SC_TRANSFERT_PERCENT", 1000));
    }
}
