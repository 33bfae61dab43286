using _EnergyRecovery;
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>The simpler boot: loads the save itself, starts energy recovery, then sends the home route or profile creation.</summary>
public sealed class BootGame : Component
{
    public const string SAVEGAME_ID = "Mockup";

    public string m_BootRoute = "/home";
    public bool m_DispatchOnGameStateMissing = true;
    public string m_ActionRoute_CreateProfile_Dispatch = "/createprofile";

    /// <summary>The id of the game's one save.</summary>
    public static string savegameId => SAVEGAME_ID;

    protected override void Start()
    {
        string route = m_ActionRoute_CreateProfile_Dispatch;
        if (!m_DispatchOnGameStateMissing || Game.LoadGameState(SAVEGAME_ID))
        {
            if (Game.currentGameState is { flow: { } flow, playerProfileDB: { } players } && GameConfiguration.energyConfiguration is not null)
                EnergyRecovery.Init(flow, players);
            route = m_BootRoute;
        }
        Router.DispatchTo(new Request(route), true);
    }
}
