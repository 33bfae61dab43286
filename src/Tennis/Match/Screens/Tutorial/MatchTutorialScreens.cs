using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The tutorial on the match screen: the first match's overlay and the energy lesson, their views over the match's canvas.</summary>
public static class MatchTutorialScreens
{
    public const string CanvasName = "MatchTutorialCanvas";

    /// <summary>The two flows, under the match-simulation flow that asks them.</summary>
    public static void AddTo(MatchSimulationFlow simulation)
    {
        FTUEFirstMatchFlow overlay = new GameObject("FTUEFirstMatch", simulation.gameObject).AddComponent<FTUEFirstMatchFlow>();
        overlay.m_UseInjection = true;
        overlay.m_PathToView = CanvasName + "/FTUEFirstMatch";
        simulation.m_FTUEFirstMatchFlow = overlay;
        FTUEEnergyMatchFlow energy = new GameObject("FTUEEnergy", simulation.gameObject).AddComponent<FTUEEnergyMatchFlow>();
        energy.m_UseInjection = true;
        energy.m_PathToView = CanvasName + "/FTUEEnergy";
        simulation.m_FTUEEnergyMatchFlow = energy;
    }

    /// <summary>The views, built with the match scene, in a canvas just over the match screens'.</summary>
    public static void BuildViews()
    {
        GameObject canvas = UIBuilder.Canvas(CanvasName, MatchScreens.CanvasOrder + 1).gameObject;
        FTUEFirstMatchFlowView.Build(canvas);
        FTUEEnergyMatchFlowView.Build(canvas);
    }
}
