using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Puts the training screens together: the list, its detail popup and the confirmation and refusal popups of
/// its paid actions, each with its route; the flows find their views by path.
/// </summary>
public static class TrainingScreens
{
    public const string TrainingRoute = "/home/training";
    public const string DetailsRoute = "/home/training/details/{0}";
    public const string StartConfirmRoute = "/home/training/popup/start";
    public const string FinishConfirmRoute = "/home/training/popup/finish";
    public const string CannotStartRoute = "/home/training/popup/cannotstart";
    public const string CannotFinishRoute = "/home/training/popup/cannotfinish";
    public const string NoEnergyRoute = "/home/training/popup/noenergy";
    public const string BackRoute = "#back(1)";
    /// <summary>The refusal popups read the instance under this key; the screens post it there.</summary>
    public const string InstanceKey = "instance";


    /// <summary>Builds the training flow under <paramref name="shell"/>, its screen in <paramref name="sections"/> and its popups in <paramref name="popups"/>.</summary>
    public static TrainingAppFlow Build(GameObject shell, GameObject sections, GameObject popups)
    {
        TrainingAppFlow flow = new GameObject("Training", shell).AddComponent<TrainingAppFlow>();
        TrainingAppFlowView list = TrainingAppFlowView.Build(sections, "Training");
        Inject(flow, list);

        TrainingDetailPopupAppFlow details = new GameObject("TrainingDetails", flow.gameObject).AddComponent<TrainingDetailPopupAppFlow>();
        details.m_DispatchRouteNavigateUp = TrainingRoute + "/{0}";
        details.m_DispatchRouteForSpeedUpAction = FinishConfirmRoute;
        details.m_DispatchRouteBackFromSpeedUpAction = DetailsRoute;
        details.m_DispatchRouteForStartAction = StartConfirmRoute;
        details.m_DispatchRouteForStartImmediateActionSuccess = DetailsRoute.Replace("{0}", "{1}");
        details.m_DispatchRouteForStartImmediateActionFailure = CannotStartRoute;
        details.m_PostKeyTrainingClassForStartImmediateActionFailure = InstanceKey;
        details.m_DispatchRouteForStartImmediateActionFailureNoEnergy = NoEnergyRoute;
        details.m_DispatchRouteForStartImmediateActionLevelUp = LevelUpMainMenuAppFlow.Route;
        details.m_DispatchRouteForSuccessOfImmediateSpeedUpAcceptAction = DetailsRoute;
        details.m_DispatchRouteForFailureOfImmediateSpeedUpAcceptAction = CannotFinishRoute;
        details.m_PostKeyInstanceForSuccessOfImmediateSpeedUpAcceptAction = InstanceKey;
        Inject(details, TrainingDetailPopupAppFlowView.Build(popups, "TrainingDetails"));

        StartTrainingConfirmPopupAppFlow start = new GameObject("StartTraining", flow.gameObject).AddComponent<StartTrainingConfirmPopupAppFlow>();
        start.m_MainRoute = StartConfirmRoute;
        start.m_PostKeyInstanceMainRequest = "trainingClass";
        start.m_DispatchRouteForSuccessOfAcceptAction = DetailsRoute;
        start.m_DispatchRouteForFailureOfAcceptAction = CannotStartRoute;
        start.m_DispatchRouteForFailureOfAcceptActionNoEnergy = NoEnergyRoute;
        start.m_DispatchRouteOfDenyAction = DetailsRoute;
        Inject(start, TrainingClassConfirmPopupAppFlowBaseView.Build(popups, "StartTraining", StartConfirmRoute));

        SpeedUpTrainingConfirmPopupAppFlow finish = new GameObject("FinishTraining", flow.gameObject).AddComponent<SpeedUpTrainingConfirmPopupAppFlow>();
        finish.m_MainRoute = FinishConfirmRoute;
        finish.m_PostKeyInstanceMainRequest = PlayerTrainingTypeView.TrainingInstanceKey;
        finish.m_DispatchRouteForSuccessOfAcceptAction = DetailsRoute;
        finish.m_DispatchRouteForFailureOfAcceptAction = CannotFinishRoute;
        finish.m_DispatchRouteOfDenyAction = ProgressionPopup.BackToOpener;
        Inject(finish, TrainingInstanceConfirmPopupAppFlowBaseView.Build(popups, "FinishTraining", FinishConfirmRoute));

        // the details and the confirmations stand in the list's history entry, and a refusal in theirs: its OK, and
        // the back key, close it onto the training list the player was on, not onto the screen before the list
        string ListShown() => TrainingRoute + "/" + list.m_DisplayedCategory;
        // a row's Finish records its confirmation over the list's own entry: its refusal goes back onto that entry, not
        // onto a second one of the same list that the back key would have to leave first
        string BackToList() => Router.history is { Count: > 1 } history && history[^2].baseURL == ListShown() ? ProgressionPopup.BackToOpener : ListShown();

        CannotStartTrainingAppFlow cannotStart = new GameObject("CannotStartTraining", flow.gameObject).AddComponent<CannotStartTrainingAppFlow>();
        cannotStart.m_MainRoute = CannotStartRoute;
        cannotStart.backRoute = BackToList;
        Inject(cannotStart, CannotStartTrainingAppFlowView.Build(popups, "CannotStartTraining", CannotStartRoute));

        CannotSpeedUpTrainingAppFlow cannotFinish = new GameObject("CannotFinishTraining", flow.gameObject).AddComponent<CannotSpeedUpTrainingAppFlow>();
        cannotFinish.m_MainRoute = CannotFinishRoute;
        cannotFinish.backRoute = BackToList;
        Inject(cannotFinish, CannotSpeedUpTrainingAppFlowView.Build(popups, "CannotFinishTraining", CannotFinishRoute));

        // its OK, and the back key, close it on the training list the player was on: the popup was opened in its place;
        // its energy drink opens the drink's confirmation over it, as the bank's drink does, whose back key comes back to it
        TrainingNoEnergyPopupAppFlow noEnergy = new GameObject("NoEnergy", flow.gameObject).AddComponent<TrainingNoEnergyPopupAppFlow>();
        noEnergy.m_MainRoute = NoEnergyRoute;
        KitPopupAppFlowView noEnergyView = KitPopupAppFlowView.Build(popups, "TrainingNoEnergy", ShellText.Get("ID_TRAINING_NO_ENERGY_TITLE"), "", null,
            (ShellText.Get("ID_ENERGY_DRINK_TITLE"), () => BankManager.Instance.RequestPurchase(BankScreens.EnergyDrinkProductId)),
            (ShellText.Get("ID_PROGRESSION_OK"), () =>
            {
                noEnergy.nextRequestOverride = new Request(ListShown());
                ProgressionPopup.Send(NoEnergyRoute + "#next");
            })).WithBodyText("ID_TRAINING_NO_ENERGY_BODY");
        noEnergyView.popup!.backKeyButton = noEnergyView.primary;
        Inject(noEnergy, noEnergyView);

        flow.m_Subflows = [details, start, finish, cannotStart, cannotFinish, noEnergy];
        return flow;
    }

    /// <summary>Switches the training screen to a category.</summary>
    public static void SelectCategory(TrainingCategory category) => ProgressionPopup.Send(TrainingRoute + "#selectCategory(" + category + ")");

    private static void Inject<TExit, TView>(SimplePrefabAppFlow<TExit, TView> flow, TView view) where TView : Component, ISimplePrefabAppFlowView
    {
        flow.m_UseInjection = true;
        flow.m_PathToView = view.gameObject.parent!.name + "/" + view.gameObject.name;
    }
}
