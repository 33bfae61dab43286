/*
 * Checks that finding a class by id follows the configuration registered at the time of the call.
 * Each row of Tables pairs a setter that installs a one-class list with a finder that calls
 * GetById, and both theories run over the same rows. One replaces the list of a configuration in
 * use; the other looks up with nothing registered and registers afterwards.
 */
using _GameConfiguration;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Data;

/// <summary>The class tables built from the configuration follow the list registered now, not the first one they met.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class ClassTablesTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so every row starts from its own
    /// fixture.
    /// </summary>
    private readonly PlayerFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    // how each table gets a one-class list, and how it finds a class by id
    public static TheoryData<string, Action<GameConfigurationImpl, string>, Func<string, bool>> Tables => new()
    {
        { "chests", (c, id) => c.m_EconomicsConfigurationObject!.chestClasses = [new DataModel.ChestClass { chestClassId = id }], id => DataModelView.ChestClass.GetById(id) is not null },
        { "tactics", (c, id) => c.m_MatchTacticCardClassObject = new Tennis.MatchTacticCardClassObject { m_Definitions = [new DataModel.MatchTacticCardClass { matchTacticCardClassId = id }] },
            id => DataModelView.TacticClass.GetById(id) is not null },
        { "trainings", (c, id) => c.m_TrainingClassObject = new _Trainings.TrainingClassObject { m_Definitions = [new DataModel.TrainingClass { trainingClassId = id }] },
            id => DataModelView.TrainingClass.GetById(id) is not null },
        { "staff", (c, id) => c.m_StaffClassObject = new _Staff.StaffClassObject { m_Definitions = [new DataModel.StaffClass { staffClassId = id }] },
            id => DataModelView.StaffClass.GetById(id) is not null },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void ATableIsBuiltAgainWhenItsListIsReplaced(string name, Action<GameConfigurationImpl, string> setList, Func<string, bool> found)
    {
        // The chest setter replaces the list inside the existing economics object, while the
        // others replace the holder itself.
        setList(m_Fixture.configuration, "FIRST");
        // This lookup matters beyond its result: it gets the table built, so that there is an old
        // one to replace.
        Assert.True(found("FIRST"), name);

        setList(m_Fixture.configuration, "SECOND");

        Assert.True(found("SECOND"), name + ": the replaced list");
        // Fails if a rebuild adds the new classes to the old ones.
        Assert.False(found("FIRST"), name + ": the list that went");
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void ATableLookedUpBeforeAnyConfigurationIsBuiltOnceOneIsRegistered(string name, Action<GameConfigurationImpl, string> setList, Func<string, bool> found)
    {
        GameConfiguration.Unregister(null);
        // A lookup without a configuration must find nothing rather than throw, and must not leave
        // an empty table in use.
        Assert.False(found("LATE"), name);

        setList(m_Fixture.configuration, "LATE");
        GameConfiguration.Register(m_Fixture.configuration);

        Assert.True(found("LATE"), name);
    }
}
