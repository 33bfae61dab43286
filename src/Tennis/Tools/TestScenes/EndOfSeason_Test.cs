using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis.Test;

/// <summary>
/// "/testscenes/endofseason": opens the end-of-season screen ("/endofseason", recorded in the history) on a
/// synthetic career in the first week of its second season, as a season's turn leaves a career when the screen shows
/// (the turn from season 1 and its record), so the player's own career never rolls over.
/// </summary>
public sealed class EndOfSeason_Test : TestScene
{
    public const string Route = TestScenesScreens.Route + "/endofseason";
    public const string DefaultEndOfSeasonRoute = "/endofseason";

    public string m_EndOfSeasonRoute = DefaultEndOfSeasonRoute;
    private Tests.Test_GameStateGenerator m_Generator = null!;

    public static EndOfSeason_Test Build(GameObject canvas)
    {
        EndOfSeason_Test scene = Frame<EndOfSeason_Test>(canvas, "EndOfSeasonTest", Route, "End of season");
        scene.m_Generator = scene.gameObject.AddComponent<Tests.Test_GameStateGenerator>();
        return scene;
    }

    public override void Open(Request request)
    {
        Tests.Test_GameStateGenerator generator = m_Generator;
        generator.UseStartingPlayer("Test", "Player");
        generator.m_FTUEPerformed = Enum.GetValues<DataModel.AppStatistics.FTUE.FTUEType>().Aggregate((a, b) => a | b);
        generator.m_GameStateLoadedRoute = "";
        generator.m_SeasonNumber = 2;
        if (!generator.Generate())
        {
            Report("The synthetic career could not be built");
            return;
        }
        TestScenesScreens.HideAll();
        Router.DispatchTo(new Request(m_EndOfSeasonRoute), true);
    }
}
