using _Router;
using Platform;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>
/// What every step of the first-time tutorial shares: it is asked by its host screen whether it is due, shows a
/// view pointing at the one control to use, reports its analytics step once per display and marks its bit in the
/// save's tutorial progress when the player has done what it asked.
/// </summary>
public abstract class FTUEStepAppFlow<TView> : SimplePrefabAppFlow<bool, TView> where TView : Component, ISimplePrefabAppFlowView
{
    public AppAnalytics.StepName m_Step = AppAnalytics.StepName.noftue;
    /// <summary>Whether the step's analytics event was sent during this display (or this run, see <see cref="keepsReportForRun"/>).</summary>
    public bool m_DispatchedAnalytics;

    /// <summary>The steps that report once per run rather than once per display.</summary>
    protected virtual bool keepsReportForRun => false;

    /// <summary>Not due: the tutorial test answers done for any of the bits (always outside the first week of the first career).</summary>
    public static bool WasFTUEPerformed(FTUEType bits) => PlayerHelpers.WasFtuePerformed(bits, true);

    /// <summary>Sends the step once per display (or run), and makes it the keep-alive's current step every time.</summary>
    protected void ReportStep()
    {
        if (!m_DispatchedAnalytics)
        {
            AppAnalytics.FtueShowStep(m_Step);
            m_DispatchedAnalytics = true;
        }
        FTUEHost.SetKeepAliveStep(m_Step);
    }

    public override void Dismiss()
    {
        base.Dismiss();
        if (!keepsReportForRun)
            m_DispatchedAnalytics = false;
        OnDismissed();
    }

    /// <summary>Detaches what the step attached on dispatch.</summary>
    protected virtual void OnDismissed()
    {
    }

    /// <summary>Shows the step's view when it can be made; a step without a view still sets its bits.</summary>
    protected void ShowView()
    {
        if (EnsureInstanceIsLive(true))
        {
            m_Instance!.owner = this;
            m_Instance.Show();
        }
        else
            PlatformLog.Warning($"{GetType().Name}> No view: the step goes on without a hand");
    }
}

/// <summary>A step due on its route while <see cref="ShouldPerformFTUE"/> holds: shown and reported when dispatched.</summary>
public abstract class FTUEDueStepAppFlow<TView> : FTUEStepAppFlow<TView> where TView : Component, ISimplePrefabAppFlowView
{
    public abstract bool ShouldPerformFTUE();

    public override bool Match(Request request) => IsURLMatching(request.baseURL) && ShouldPerformFTUE();

    public override void PrepareDispatch(Request request)
    {
        if (Match(request))
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        ShowView();
        ReportStep();
        OnShown();
    }

    /// <summary>What the step does once shown, beyond pointing.</summary>
    protected virtual void OnShown()
    {
    }
}

/// <summary>Where hosts offer their requests to their tutorial steps, and the progress every step reads and marks.</summary>
public static class FTUEHost
{
    /// <summary>The game service is there with a game state and its tutorial progress.</summary>
    public static bool IsGameStateValid() => Game.isAvailable && Game.currentGameState?.appStatistics?.ftue is not null;

    /// <summary>
    /// ORs the bits into the progress and asks for a silent save, so a game closed after the step starts again past
    /// it; with no valid game state, a warning and nothing changed.
    /// </summary>
    public static void SaveFTUAction(FTUEType bits)
    {
        if (!IsGameStateValid())
        {
            PlatformLog.Warning("Game state is invalid");
            return;
        }
        Game.currentGameState!.appStatistics!.ftue!.performedActions |= bits;
        Game.SaveGameStateNoFeedback();
    }

    /// <summary>The step the keep-alive reports; nothing without the analytics timers (a headless tool).</summary>
    public static void SetKeepAliveStep(AppAnalytics.StepName step)
    {
        if (GameObject.FindAnyObjectByType<KeepAliveAnalytics>() is { } keepAlive)
            keepAlive.m_CurrentFtueStepName = step;
    }

    /// <summary>
    /// The first step, in the host's priority order, that matches the request is dispatched with it and every other
    /// one is dismissed; gives the step dispatched, or none.
    /// </summary>
    public static AppFlow? Offer(IReadOnlyList<AppFlow?> steps, Request request)
    {
        AppFlow? chosen = null;
        foreach (AppFlow? step in steps)
        {
            if (chosen is null && step && step!.Match(request))
                chosen = step;
        }
        foreach (AppFlow? step in steps)
        {
            if (step && step != chosen)
                step!.Dismiss();
        }
        if (chosen is not null)
        {
            chosen.PrepareDispatch(request);
            chosen.Dispatch(request);
        }
        return chosen;
    }

    /// <summary>The host leaves its screen: every step goes with it.</summary>
    public static void DismissAll(IReadOnlyList<AppFlow?> steps)
    {
        foreach (AppFlow? step in steps)
        {
            if (step)
                step!.Dismiss();
        }
    }
}
