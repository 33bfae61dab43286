using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>
/// The overlay of the tutorial's first match: the match-simulation flow sends it each scripted step to show
/// ("#showftue") and to close ("#complete"), with the card handed to the player and the step's number.
/// </summary>
public sealed class FTUEFirstMatchFlow : SimplePrefabAppFlow<bool, FTUEFirstMatchFlowView>
{
    public enum State
    {
        None = 0,
        ShowFTUE = 1,
        ActionComplete = 2,
    }

    public const string HASH_SHOWFTUE = "#showftue";
    public const string HASH_COMPLETE = "#complete";
    public const string HASH_DEBUG_STEP = "#debugstep";
    public const string HASH_DEBUG_STEP_DISMISS = "#debugstepdismiss";

    public string m_CardGUIKey = "card";
    public string m_FTUESimulatedStepKey = "ftueStep";
    /// <summary>Step 19 is reported once per run.</summary>
    public bool m_AnalyticsDispatched;

    public FTUEFirstMatchFlow() => m_MainRoute = MatchScreens.PlayRoute;

    /// <summary>Due while the overlay's bit is clear, in the first week of the first career; the request is not examined.</summary>
    public override bool Match(Request request) => !PlayerHelpers.WasFtuePerformed(FTUEType.MatchTacticUsed, true);

    public State GetState(Request request) => request.hash switch
    {
        HASH_COMPLETE => State.ActionComplete,
        HASH_SHOWFTUE => State.ShowFTUE,
        _ => State.None,
    };

    public override void Dispatch(Request request)
    {
        base.Dispatch(request);
        if (m_Instance is not { } view)
        {
            PlatformLog.Error("FTUEFirstMatchFlow> no instance");
            return;
        }
        if (!m_AnalyticsDispatched)
        {
            AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftueMatch1stMatchTacticsTutorial);
            m_AnalyticsDispatched = true;
        }
        FTUEHost.SetKeepAliveStep(AppAnalytics.StepName.ftueMatch1stMatchTacticsTutorial);
        RectTransform? card = request.GetPost<RectTransform?>(m_CardGUIKey, null);
        int step = request.GetPost(m_FTUESimulatedStepKey, -1);
        State state = GetState(request);
        switch (state)
        {
            case State.ActionComplete:
                view.DismissFTUEStep(card);
                Audio.MuteMusic(false);
                break;
            case State.ShowFTUE:
                view.DisplayFTUEScriptedStep(card, step);
                Audio.MuteMusic(true);
                break;
            default:
                PlatformLog.Error("FTUEFirstMatchFlow> Unhandled state " + state);
                break;
        }
    }

    /// <summary>Marks the overlay's bit and ends; no code calls it, the screen may.</summary>
    public void SaveFTUAction()
    {
        FTUEHost.SaveFTUAction(FTUEType.MatchTacticUsed);
        ExitFlow(true);
    }
}
