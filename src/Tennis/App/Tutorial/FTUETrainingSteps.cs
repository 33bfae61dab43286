using System.Text.RegularExpressions;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>
/// On the training screen once a coach is hired: the technical trainings are shown (any other category's route is
/// replaced by the technical one) and the hand is on the forehand training's button.
/// </summary>
public sealed class FTUEAddTrainingAppFlow : FTUEStepAppFlow<FTUEAddTrainingAppFlowView>
{
    public readonly record struct RequestMatch(RequestMatch.Type type, Request? requestToForward = null)
    {
        public enum Type
        {
            None = 0,
            Main = 1,
            ForwardToRequest = 2,
        }
    }

    public TrainingCategory m_SpecificTrainingCategory = TrainingCategory.Technical;
    public StaffCategory m_RequiredStaffCategory = StaffCategory.TENNIS_COACH;
    public string m_DispatchRouteOnInvalidTrainingCategory = "/home/training/{0}";

    public FTUEAddTrainingAppFlow()
    {
        m_MainRoute = @"^/home(/training(/(?<trainingCategory>[^/]+))?)?$";
        m_IsMainRouteRegex = true;
        m_Step = AppAnalytics.StepName.ftueTrainingStart1stTrainingPopup;
    }

    public bool HasPlayerStaffRequirements() => Game.gameState?.players.firstPlayer?.inventory.HasStaffInstanceOfCategory(m_RequiredStaffCategory) ?? false;

    public bool IsRequestTrainingCategoryCorrect(Request request, Match match)
        => match.Groups["trainingCategory"] is { Success: true } group && group.Value == m_SpecificTrainingCategory.ToString();

    public RequestMatch ParseRequest(Request request)
    {
        if (WasFTUEPerformed(FTUEType.TrainingStarted) || !IsURLMatching(request.baseURL, out Match match) || !HasPlayerStaffRequirements())
            return new RequestMatch(RequestMatch.Type.None);
        if (IsRequestTrainingCategoryCorrect(request, match))
            return new RequestMatch(RequestMatch.Type.Main);
        return new RequestMatch(RequestMatch.Type.ForwardToRequest, new Request(string.Format(m_DispatchRouteOnInvalidTrainingCategory, m_SpecificTrainingCategory)));
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        if (ParseRequest(request).type == RequestMatch.Type.Main)
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ForwardToRequest)
        {
            Router.ForwardTo(parsed.requestToForward!);
        }
        else if (parsed.type == RequestMatch.Type.Main)
        {
            ReportStep();
            ShowView();
        }
    }
}

/// <summary>The tutorial training's row lifted and the hand on its button; the tennis level stays above the dim for the next steps.</summary>
public sealed class FTUEAddTrainingAppFlowView : FTUEStepView
{
    public string m_HighlightedTrainingType = FTUETraining.TrainingTypeId;

    public override void BindGUI()
    {
        TrainingAppFlowView? screen = FTUETraining.Screen();
        if (screen?.GetTrainingTypeGUIInstance(m_HighlightedTrainingType) is not { } row || row.GetComponent<PlayerTrainingTypeView>()?.actionButton is not { } button)
        {
            Missing("The row of " + m_HighlightedTrainingType);
            return;
        }
        Lift(row.gameObject, true);
        ApplyAnchorTo(button, m_HandPosition);
        Lift(FTUETraining.TennisLevel(screen), false);
    }

    protected override bool KeepLifted(GameObject lifted) => FTUETraining.IsTennisLevel(lifted);
}

/// <summary>
/// On the training detail popup: the coins and energy the training costs are given when short, Train starts it at
/// once and the popup can't be closed; the start marks the training started two frames later and shows the
/// screen below again, where the next step waits.
/// </summary>
public sealed class FTUEAddTrainingDetailsPopupAppFlow : FTUEStepAppFlow<FTUEAddTrainingDetailsPopupAppFlowView>
{
    public string m_NormalStartURL = "#start";
    public string m_FTUEStartURL = "#startImmediate";
    public bool m_TrainingStartedWorkAround;
    public bool m_EventListened;
    public TrainingDetailPopupAppFlow? m_TrainingDetailPopupAppFlow;
    private readonly Action<DataModel.TrainingClass> m_OnTrainingStarted;

    public FTUEAddTrainingDetailsPopupAppFlow()
    {
        m_MainRoute = @"^/home/training/([^/]+/)?details/(?<trainingTypeId>[^/]+)$";
        m_IsMainRouteRegex = true;
        m_Step = AppAnalytics.StepName.ftueTrainingTrainingDetailsPopup;
        m_OnTrainingStarted = OnTrainingStarted;
    }

    public string normalStartURL => m_NormalStartURL;
    public string FTUEStartURL => m_FTUEStartURL;
    public TrainingDetailPopupAppFlow? trainingDetailPopupAppFlow => m_TrainingDetailPopupAppFlow;

    public override bool Match(Request request)
        => IsURLMatching(request.baseURL) && !WasFTUEPerformed(FTUEType.TrainingStarted) && !m_TrainingStartedWorkAround
            && trainingDetailPopupAppFlow is not null;

    public override void PrepareDispatch(Request request)
    {
        if (Match(request))
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        if (Game.gameState?.players.firstPlayer is { } player && trainingDetailPopupAppFlow!.currentTrainingClass is { } shown)
        {
            TutorialGifts.SoftCurrencyFor(player.inventory, shown.softCurrencyCost);
            TutorialGifts.EnergyFor(player._source, shown.energyCost);
        }
        ShowView();
        ReportStep();
        if (!m_EventListened)
        {
            m_TrainingStartedWorkAround = false;
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_STARTED, m_OnTrainingStarted);
            m_EventListened = true;
        }
    }

    public void OnTrainingStarted(DataModel.TrainingClass started)
    {
        if (!FTUEHost.IsGameStateValid())
            return;
        m_TrainingStartedWorkAround = true;
        Scheduler.Schedule(this, () =>
        {
            FTUEHost.SaveFTUAction(FTUEType.TrainingStarted);
            if (trainingDetailPopupAppFlow is not { } details)
                return;
            // the screen below the popup shows again, its list of the training's category (the popup replaced it in the
            // history); a start that brought the next level put its level-up last in the history: it shows again, at once,
            // and goes on to that list when closed
            var below = new Request(string.Format(details.m_DispatchRouteNavigateUp, started.category));
            if (Router.history is [.., { baseURL: LevelUpMainMenuAppFlow.Route } levelUp])
                Router.DispatchTo(levelUp.SetPost(details.m_PostKeyRequestOverrideForStartImmediateActionLevelUp, below), true);
            else
                Router.DispatchTo(below, true);
        }, 2);
    }

    protected override void OnDismissed()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_STARTED, m_OnTrainingStarted);
        m_EventListened = false;
    }
}

/// <summary>The popup lifted, the hand on Train (which starts at once while the step shows), the ways out hidden.</summary>
public sealed class FTUEAddTrainingDetailsPopupAppFlowView : FTUEStepView
{
    private TrainingDetailPopupAppFlowView? m_Popup;
    private readonly List<GameObject> m_NonInteractableButtons = new();

    public FTUEAddTrainingDetailsPopupAppFlow? towner => owner as FTUEAddTrainingDetailsPopupAppFlow;

    public override void BindGUI()
    {
        m_Popup = GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().FirstOrDefault();
        if (m_Popup?.popup is not { } popup)
        {
            Missing("The training detail popup");
            return;
        }
        Lift(popup.frame.gameObject.Find("Frame"), true);
        ApplyAnchorTo(popup.primary.gameObject, m_HandPosition);
        m_Popup.m_StartHash = towner?.FTUEStartURL ?? m_Popup.m_StartHash;
        foreach (GameObject button in popup.dismissButtons)
        {
            button.SetActive(false);
            m_NonInteractableButtons.Add(button);
        }
        Lift(FTUETraining.TennisLevel(FTUETraining.Screen()), false);
    }

    protected override bool KeepLifted(GameObject lifted) => FTUETraining.IsTennisLevel(lifted);

    public override void DismissView()
    {
        base.DismissView();
        m_NonInteractableButtons.ForEach(button => button.SetActive(true));
        m_NonInteractableButtons.Clear();
        if (m_Popup)
            m_Popup!.m_StartHash = towner?.normalStartURL ?? "#start";
    }
}

/// <summary>
/// On the training screen while the tutorial training runs: the gems to finish it are given when short, the hand is
/// on the row's Finish (which finishes at once while the step shows), and the step ends by itself with the training.
/// </summary>
public sealed class FTUECompleteTrainingProgressAppFlow : FTUEStepAppFlow<FTUECompleteTrainingProgressAppFlowView>
{
    public string m_TrainingTypeIdInProgress = FTUETraining.TrainingTypeId;
    public TrainingCategory m_SpecificTrainingCategory = TrainingCategory.Technical;
    public string m_FTUERoute = "#speedUpTraining";
    public string m_RestoredRoute = "";
    public string m_DispatchRouteForTrainingCompletion = "/home/training/{0}";
    public bool m_EventListenerAttached;
    private Routine? m_WaitForTrainingCompletion;
    private readonly Action<DataModel.TrainingInstance> m_OnTrainingSpeedUp;

    public FTUECompleteTrainingProgressAppFlow()
    {
        m_MainRoute = @"^/home(/training(/(?<trainingCategory>[^/]+))?)?$";
        m_IsMainRouteRegex = true;
        m_Step = AppAnalytics.StepName.ftueTrainingTrainingInProgress;
        m_OnTrainingSpeedUp = OnTrainingSpeedUp;
    }

    public string FTUERoute => m_FTUERoute;
    public string restoredRoute => m_RestoredRoute;

    /// <summary>The player and his running training of the category and type, with its class; false without.</summary>
    public bool ExtractData(out DataModelView.PlayerProfile? player, out DataModelView.TrainingInstance? trainingInstance, out DataModelView.TrainingClass? trainingClass)
    {
        trainingInstance = null;
        trainingClass = null;
        player = Game.gameState?.players.firstPlayer;
        if (player is null)
            return false;
        var running = new List<DataModelView.TrainingInstance>();
        player.inventory.GetTrainingInstancesByStatusAndCategory(DataModel.TrainingInstance.Status.InProgress, m_SpecificTrainingCategory, running);
        trainingInstance = running.Find(t => t.trainingClass?.trainingTypeId == m_TrainingTypeIdInProgress);
        trainingClass = trainingInstance?.trainingClass;
        return trainingClass is not null;
    }

    // stays chosen while it waits for the training's end (see the hiring's step)
    public override bool Match(Request request)
        => IsURLMatching(request.baseURL) && !WasFTUEPerformed(FTUEType.TrainingCompleted)
            && (m_WaitForTrainingCompletion is not null || ExtractData(out _, out _, out _));

    public override void PrepareDispatch(Request request)
    {
        if (Match(request))
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        if (!Match(request) || m_WaitForTrainingCompletion is not null || !ExtractData(out DataModelView.PlayerProfile? player, out DataModelView.TrainingInstance? instance, out _))
            return;
        ReportStep();
        TutorialGifts.HardCurrencyFor(player!.inventory, instance!.CalculateSpeedUpTrainingCost());
        ShowView();
        m_Instance?.SetData(instance._source);
        StopRoutine(m_WaitForTrainingCompletion);
        m_WaitForTrainingCompletion = StartRoutine(WaitForTrainingCompletion(instance._source, OnTrainingComplete));
        if (!m_EventListenerAttached)
        {
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_SPEED_UP, m_OnTrainingSpeedUp);
            m_EventListenerAttached = true;
        }
    }

    /// <summary>Waits frame after frame while the training runs (the training service ends it), then calls back once; at once without one.</summary>
    public System.Collections.IEnumerator WaitForTrainingCompletion(DataModel.TrainingInstance? trainingInstance, Action<DataModel.TrainingInstance> callback)
    {
        if (trainingInstance is null)
            yield break;
        while (trainingInstance.status == DataModel.TrainingInstance.Status.InProgress)
            yield return null;
        callback(trainingInstance);
    }

    public void OnTrainingComplete(DataModel.TrainingInstance _)
    {
        m_WaitForTrainingCompletion = null;
        Audio.Play("ID_SFX_COMPLETED_TRAINING_FTUE");
        FTUEHost.SaveFTUAction(FTUEType.TrainingCompleted);
        ExitFlow(true);
        if (m_DispatchRouteForTrainingCompletion.Length > 0)
            Router.DispatchTo(new Request(string.Format(m_DispatchRouteForTrainingCompletion, m_SpecificTrainingCategory)), true);
    }

    public void OnTrainingSpeedUp(DataModel.TrainingInstance _) => Audio.Play("ID_SFX_COMPLETE_NOW_TRAINING_FTUE");

    protected override void OnDismissed()
    {
        StopRoutine(m_WaitForTrainingCompletion);
        m_WaitForTrainingCompletion = null;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_SPEED_UP, m_OnTrainingSpeedUp);
        m_EventListenerAttached = false;
    }
}

public sealed class FTUECompleteTrainingProgressAppFlowView : FTUEStepView
{
    public DataModel.TrainingInstance? m_TrainingInstance;
    private PlayerTrainingTypeView? m_Row;

    public FTUECompleteTrainingProgressAppFlow? towner => owner as FTUECompleteTrainingProgressAppFlow;

    public void SetData(DataModel.TrainingInstance? trainingInstance) => m_TrainingInstance = trainingInstance;

    public override void BindGUI()
    {
        TrainingAppFlowView? screen = FTUETraining.Screen();
        string typeId = DataModelView.TrainingClass.GetById(m_TrainingInstance?.trainingClassId)?.trainingTypeId ?? "";
        if (screen?.GetTrainingTypeGUIInstance(typeId)?.GetComponent<PlayerTrainingTypeView>() is not { actionButton: { } button } row)
        {
            Missing("The row of the running training");
            return;
        }
        m_Row = row;
        Lift(row.gameObject, true);
        ApplyAnchorTo(button, m_HandPosition);
        row.m_FinishHashOverride = towner?.FTUERoute ?? "";
        Lift(FTUETraining.TennisLevel(screen), false);
    }

    protected override bool KeepLifted(GameObject lifted) => FTUETraining.IsTennisLevel(lifted);

    public override void DismissView()
    {
        base.DismissView();
        if (m_Row)
            m_Row!.m_FinishHashOverride = towner?.restoredRoute ?? "";
        m_Row = null;
    }
}

/// <summary>What the training steps share: the tutorial training, the training screen and its tennis-level header.</summary>
public static class FTUETraining
{
    public const string TrainingTypeId = "ID_TRAINING_FOREHAND";

    public static TrainingAppFlowView? Screen() => GameObject.FindObjectsByType<TrainingAppFlowView>().FirstOrDefault();

    public static GameObject? TennisLevel(TrainingAppFlowView? screen) => screen?.gameObject.Find("TennisLevel");

    /// <summary>The strip of the training slots and the running trainings, along the screen's bottom.</summary>
    public static GameObject? ProgressStrip(TrainingAppFlowView? screen) => screen?.gameObject.Find("ProgressQueue");

    /// <summary>The tennis level stays above the dim between the training steps (their views keep it lifted).</summary>
    public static bool IsTennisLevel(GameObject lifted) => lifted.name == "TennisLevel" && lifted.GetComponentInParent<TrainingAppFlowView>() is not null;
}
