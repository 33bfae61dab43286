using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>On the world map: the hand on the staff button while no coach was hired yet and the player owns no staff.</summary>
public sealed class FTUEGetStaffAppFlow : FTUEDueStepAppFlow<FTUENavigationStepView>
{
    public FTUEGetStaffAppFlow()
    {
        m_MainRoute = "/home";
        m_Step = AppAnalytics.StepName.ftueWMGetAStaffPopup;
    }

    public override bool ShouldPerformFTUE()
        => !WasFTUEPerformed(FTUEType.StaffHiringNegociationStarted)
            && Game.currentGameState?.playerProfileDB?.player?.inventory.inventoryStaff is not { Count: > 0 };
}

/// <summary>On the staff screen: the hand on the add button of the tennis coaches' row while no coach was hired yet.</summary>
public sealed class FTUEAddStaffAppFlow : FTUEStepAppFlow<FTUEAddStaffAppFlowView>
{
    public FTUEAddStaffAppFlow()
    {
        m_MainRoute = "^/home(/staff)?$";
        m_IsMainRouteRegex = true;
        m_Step = AppAnalytics.StepName.ftueStaffHireACoachPopup;
    }

    public override bool Match(Request request) => IsURLMatching(request.baseURL) && !WasFTUEPerformed(FTUEType.StaffHiringNegociationStarted);

    public override void PrepareDispatch(Request request)
    {
        if (Match(request))
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        ReportStep();
        ShowView();
    }
}

public sealed class FTUEAddStaffAppFlowView : FTUEStepView
{
    public StaffCategory m_AnchoringStaffCategory = StaffCategory.TENNIS_COACH;
    public System.Numerics.Vector2 m_HandPositionLocalOffset;
    public int m_ButtonSortOrder = 200;

    public override void BindGUI()
    {
        if (GameObject.FindObjectsByType<StaffAppFlowView>().FirstOrDefault() is not { } screen
            || screen.rows.FirstOrDefault(r => r.category == m_AnchoringStaffCategory)?.m_PlusButtonTransform is not { } plus)
        {
            Missing("The add button of the " + m_AnchoringStaffCategory + " row");
            return;
        }
        ApplyAnchorTo(plus, m_HandPosition, m_HandPositionLocalOffset);
        Lift(plus, true, m_ButtonSortOrder - m_OverlaySortOrder);
        // the row the button belongs to shows above the dim too, one step under its button
        Lift(screen.GetFTUEFirstStaffLayout()?.gameObject, true, m_ButtonSortOrder - 1 - m_OverlaySortOrder);
    }
}

/// <summary>
/// On the hiring popup: the coach of the guided level costs no more than the player has (the difference is
/// given; browsing the other levels gives nothing), the popup can't be closed, and the hand is on Hire; the hire
/// marks the negotiation started.
/// </summary>
public sealed class FTUEHireStaffAppFlow : FTUEStepAppFlow<FTUEHireStaffAppFlowView>
{
    /// <summary>The level of the coach the step has the player hire: the level the hiring popup opens on.</summary>
    public int m_GuidedLevel = 1;
    public bool m_EventListened;
    private readonly Action<DataModel.StaffClass> m_OnStaffHired;

    public FTUEHireStaffAppFlow()
    {
        m_MainRoute = @"^/home/staff/hire/(?<staffCategory>[A-Z_]+)(/(?<levelFilter>\d+))?$";
        m_IsMainRouteRegex = true;
        m_Step = AppAnalytics.StepName.ftueStaffCoachDetailsPopup;
        m_OnStaffHired = OnStaffHired;
    }

    public override bool Match(Request request)
        => IsURLMatching(request.baseURL) && !WasFTUEPerformed(FTUEType.StaffHiringNegociationStarted);

    public override void PrepareDispatch(Request request)
    {
        if (Match(request))
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        if (GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().FirstOrDefault()?.displayedClass is { } shown && shown.level == m_GuidedLevel
            && Game.gameState?.players.firstPlayer?.inventory is { } inventory)
            TutorialGifts.SoftCurrencyFor(inventory, shown.softCurrencyCost);
        if (!m_EventListened)
        {
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_HIRED, m_OnStaffHired);
            m_EventListened = true;
        }
        ShowView();
        ReportStep();
    }

    public void OnStaffHired(DataModel.StaffClass _)
    {
        if (FTUEHost.IsGameStateValid())
            FTUEHost.SaveFTUAction(FTUEType.StaffHiringNegociationStarted);
    }

    protected override void OnDismissed()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_HIRED, m_OnStaffHired);
        m_EventListened = false;
    }
}

/// <summary>The hand on Hire; the popup's ways out are hidden while the step shows, so the coach is hired.</summary>
public sealed class FTUEHireStaffAppFlowView : FTUEStepView
{
    private readonly List<GameObject> m_NonInteractableButtons = new();

    public override void BindGUI()
    {
        if (GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().FirstOrDefault() is not { popup: { } popup } view || view.hireButton is not { } hire)
        {
            Missing("The hire button");
            return;
        }
        ApplyAnchorTo(hire, m_HandPosition);
        Lift(popup.frame.gameObject.Find("Frame"), true);
        foreach (GameObject button in popup.dismissButtons)
        {
            button.SetActive(false);
            m_NonInteractableButtons.Add(button);
        }
    }

    public override void DismissView()
    {
        base.DismissView();
        m_NonInteractableButtons.ForEach(button => button.SetActive(true));
        m_NonInteractableButtons.Clear();
    }
}

/// <summary>
/// On the staff screen while the coach's negotiation runs: the gems to finish it at once are given when short,
/// the hand is on the ribbon's Finish button (which finishes at once rather than asking), and the step ends by
/// itself when the negotiation does, paid or waited for.
/// </summary>
public sealed class FTUECompleteHireStaffAppFlow : FTUEStepAppFlow<FTUECompleteHireStaffAppFlowView>
{
    public StaffCategory m_StaffCategoryInHiring = StaffCategory.TENNIS_COACH;
    public string m_FTUERoute = "#speedUpStaff";
    public string m_RestoredRoute = "";
    public string m_DispatchRouteForStaffHiringCompletion = "/home/staff";
    public bool m_EventListenerAttached;
    private Routine? m_WaitForStaffHiringCompletion;
    private readonly Action<DataModel.StaffInstance> m_OnStaffSpeedUp;

    public FTUECompleteHireStaffAppFlow()
    {
        m_MainRoute = "^/home(/staff)?$";
        m_IsMainRouteRegex = true;
        m_Step = AppAnalytics.StepName.ftueStaffNegociationInProgress;
        m_OnStaffSpeedUp = OnStaffSpeedUp;
    }

    public string FTUERoute => m_FTUERoute;
    public string restoredRoute => m_RestoredRoute;

    /// <summary>The player and the first member of the category whose negotiation runs, with its class; false without both.</summary>
    public bool ExtractData(out DataModelView.PlayerProfile? player, out DataModelView.StaffClass? staffClass, out DataModelView.StaffInstance? staffInstance)
    {
        staffClass = null;
        staffInstance = null;
        player = Game.gameState?.players.firstPlayer;
        if (player is null)
            return false;
        var hiring = new List<DataModelView.StaffInstance>();
        player.inventory.GetStaffInstances(DataModel.StaffInstance.Status.HiringInProcess, m_StaffCategoryInHiring, hiring);
        if (hiring.Count == 0)
            return false;
        staffInstance = hiring[0];
        staffClass = staffInstance.staffClass;
        return staffClass is not null;
    }

    // while it waits for the end of the negotiation the step stays chosen: the screen's refresh after a speed-up
    // must not take it away before it has seen the end
    public override bool Match(Request request)
        => IsURLMatching(request.baseURL) && !WasFTUEPerformed(FTUEType.StaffHiringNegociationCompleted)
            && (m_WaitForStaffHiringCompletion is not null || ExtractData(out _, out _, out _));

    public override void PrepareDispatch(Request request)
    {
        if (Match(request))
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        if (!Match(request) || m_WaitForStaffHiringCompletion is not null || !ExtractData(out DataModelView.PlayerProfile? player, out _, out DataModelView.StaffInstance? instance))
            return;
        // already on screen: a refresh of the staff screen changes nothing
        if (m_DispatchedAnalytics && GameObject.FindAnyObjectByType<KeepAliveAnalytics>() is { m_CurrentFtueStepName: AppAnalytics.StepName.ftueStaffNegociationInProgress })
            return;
        ReportStep();
        TutorialGifts.HardCurrencyFor(player!.inventory, instance!.CalculateSpeedUpHiringCost());
        ShowView();
        m_Instance?.SetData(instance._source);
        StopRoutine(m_WaitForStaffHiringCompletion);
        m_WaitForStaffHiringCompletion = StartRoutine(WaitForStaffHiringCompletion(instance._source, OnStaffHiringComplete));
        if (!m_EventListenerAttached)
        {
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_SPEED_UP, m_OnStaffSpeedUp);
            m_EventListenerAttached = true;
        }
    }

    /// <summary>Waits frame after frame while the negotiation runs (the staff service ends it), then calls back once; at once without a member.</summary>
    public System.Collections.IEnumerator WaitForStaffHiringCompletion(DataModel.StaffInstance? staffInstance, Action<DataModel.StaffInstance> callback)
    {
        if (staffInstance is null)
            yield break;
        while (staffInstance.status == DataModel.StaffInstance.Status.HiringInProcess)
        {
            yield return null;
        }
        callback(staffInstance);
    }

    public void OnStaffHiringComplete(DataModel.StaffInstance _)
    {
        m_WaitForStaffHiringCompletion = null;
        if (FTUEHost.IsGameStateValid())
            FTUEHost.SaveFTUAction(FTUEType.StaffHiringNegociationCompleted);
        ExitFlow(true);
        if (m_DispatchRouteForStaffHiringCompletion.Length > 0)
            Router.DispatchTo(new Request(m_DispatchRouteForStaffHiringCompletion), true);
    }

    public void OnStaffSpeedUp(DataModel.StaffInstance _) => Audio.Play("ID_SFX_COMPLETE_NOW_STAFF_FTUE");

    protected override void OnDismissed()
    {
        StopRoutine(m_WaitForStaffHiringCompletion);
        m_WaitForStaffHiringCompletion = null;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_SPEED_UP, m_OnStaffSpeedUp);
        m_EventListenerAttached = false;
    }
}

/// <summary>
/// The coach's card lit, his ribbon tappable above the dim, the hand on its Finish button, which finishes at once
/// while the step shows.
/// </summary>
public sealed class FTUECompleteHireStaffAppFlowView : FTUEStepView
{
    public DataModel.StaffInstance? m_StaffInstance;
    private StaffRibbonView? m_Ribbon;

    public FTUECompleteHireStaffAppFlow? towner => owner as FTUECompleteHireStaffAppFlow;

    public void SetData(DataModel.StaffInstance? staffInstance) => m_StaffInstance = staffInstance;

    public override void BindGUI()
    {
        if (GameObject.FindObjectsByType<StaffAppFlowView>().FirstOrDefault()?.GetTransformOfStaffInstance(m_StaffInstance) is not { } ribbon
            || ribbon.finishButton is not { } finish)
        {
            Missing("The ribbon of the coach in negotiation");
            return;
        }
        m_Ribbon = ribbon;
        // the whole rounded card shows, only the ribbon takes taps
        if (ribbon.gameObject.GetComponentInParent<InventoryStaffCategoryView>() is { } card)
            Lift(card.gameObject, false, -1);
        Lift(ribbon.gameObject, true);
        // under the button, pointing up: above it the hand would stand beside the coach's name and seem to point at it
        if (ApplyAnchorTo(finish, m_HandPosition) is { } hand)
            hand.m_KeepToItsSide = true;
        ribbon.m_FinishHashOverride = towner?.FTUERoute ?? "";
    }

    public override void DismissView()
    {
        base.DismissView();
        if (m_Ribbon)
            m_Ribbon!.m_FinishHashOverride = towner?.restoredRoute ?? "";
        m_Ribbon = null;
    }
}

/// <summary>On the staff screen once the coach is hired: after half a second the hand is on the training button.</summary>
public sealed class FTUEGetTrainingAppFlow : FTUEDueStepAppFlow<FTUENavigationStepView>
{
    public FTUEGetTrainingAppFlow()
    {
        m_MainRoute = "^/home(/staff)?$";
        m_IsMainRouteRegex = true;
        m_Step = AppAnalytics.StepName.ftueStaffCoachHiredPopup;
    }

    public override bool ShouldPerformFTUE()
        => !WasFTUEPerformed(FTUEType.TrainingStarted)
            && Game.currentGameState?.playerProfileDB?.player?.inventory.inventoryTrainings is not { Count: > 0 };
}
