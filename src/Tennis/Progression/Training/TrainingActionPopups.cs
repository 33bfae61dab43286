/*
 * Handles the two paid steps of a training, starting it and finishing it early, each with a popup
 * that asks and a popup that refuses. A confirmation flow keeps the type id of the training it was
 * opened for, runs the action on the player model when accepted, and turns the result into the
 * route to go to next. Those routes are format strings filled with that type id, so the main route
 * has to be handled before a route is worked out. The views are assembled in code by their Build
 * methods and left inactive. Each puts its text component on the popup's body and lists that body
 * among the views that receive the training, the result or the player.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using CanStartTrainingResult = DataModelView.CanStartTrainingResult;
using CanSpeedUpTrainingResult = DataModelView.CanSpeedUpTrainingResult;

namespace Tennis;

/// <summary>Asks to confirm a training start; "#accept" starts it through the player model.</summary>
public sealed class StartTrainingConfirmPopupAppFlow : InstanceConfirmPopupAppFlowBase<CanStartTrainingResult, TrainingClass, TrainingClassConfirmPopupAppFlowBaseView>
{
    /// <summary>
    /// Set when the popup's main route is handled and put in place of {0} in the routes below. The
    /// deny route depends on it most, as its method is given no training to read the type from.
    /// </summary>
    public string m_CurrentTrainingTypeId = "";
    /// <summary>
    /// A format string like the other routes, used when the start fails for lack of energy. Left
    /// empty, it formats to an empty route.
    /// </summary>
    public string m_DispatchRouteForFailureOfAcceptActionNoEnergy = "";

    /// <summary>
    /// Performs the start and does not merely check it. The record passed in only supplies its
    /// class id: the class handed to the inventory is looked up again by that id. The result
    /// returned here is what CanDo and the two result routes judge.
    /// </summary>
    protected override CanStartTrainingResult TryAcceptAction(PlayerProfile playerProfile, TrainingClass instance)
    {
        DataModelView.PlayerProfile? player = Game.gameState?.players.GetById(playerProfile.id);
        if (player is null)
            return CanStartTrainingResult.Invalid;
        return player.inventory.StartTraining(DataModelView.TrainingClass.GetById(instance.trainingClassId));
    }

    protected override bool CanDo(CanStartTrainingResult result) => result.reasons == CanStartTrainingResult.Reason.None;

    protected override void OnMainRoute(PlayerProfile playerProfile, TrainingClass instance, Request request)
        => m_CurrentTrainingTypeId = instance.trainingTypeId ?? "";

    protected override string CalculateDispatchRouteForSuccessOfAcceptAction(PlayerProfile playerProfile, TrainingClass instance, CanStartTrainingResult result)
        => string.Format(m_DispatchRouteForSuccessOfAcceptAction, m_CurrentTrainingTypeId);

    /// <summary>
    /// Lack of energy takes precedence over other reasons. With a cost of 12 and 10.5 energy left
    /// the no-energy route is taken, even if staff is missing too; with exactly 12 left the
    /// comparison is false and the general failure route is used. A profile without gameplay data
    /// counts as 0 energy, so any positive cost then leads to the no-energy route.
    /// </summary>
    protected override string CalculateDispatchRouteForFailureOfAcceptAction(PlayerProfile playerProfile, TrainingClass instance, CanStartTrainingResult result)
    {
        float energy = playerProfile.gameplay?.energy ?? 0f;
        string route = result.energyCostAmount > energy ? m_DispatchRouteForFailureOfAcceptActionNoEnergy : m_DispatchRouteForFailureOfAcceptAction;
        return string.Format(route, m_CurrentTrainingTypeId);
    }

    protected override string CalculateDispatchRouteForDenyAction() => string.Format(m_DispatchRouteOfDenyAction, m_CurrentTrainingTypeId);
}

/// <summary>Asks to confirm completing a running training for gems; "#accept" completes it through the player model.</summary>
public sealed class SpeedUpTrainingConfirmPopupAppFlow : InstanceConfirmPopupAppFlowBase<CanSpeedUpTrainingResult, TrainingInstance, TrainingInstanceConfirmPopupAppFlowBaseView>
{
    /// <summary>
    /// Key of the route "#deny" takes in place of the configured one: the training's details post their own, as the
    /// popup opened from them stands in their history entry and going back one entry would skip them.
    /// </summary>
    public const string DenyRouteKey = "denyRoute";

    public string m_CurrentTrainingTypeId = "";
    /// <summary>
    /// The deny route posted with the current opening, or empty when none was posted.
    /// </summary>
    private string m_DenyRoute = "";

    /// <summary>
    /// The posted record serves only for its id. The training that is completed is the one the
    /// player's own inventory holds under that id, so the model acts on its own object and not on
    /// the one carried by the request.
    /// </summary>
    protected override CanSpeedUpTrainingResult TryAcceptAction(PlayerProfile playerProfile, TrainingInstance instance)
    {
        DataModelView.PlayerProfile? player = Game.gameState?.players.GetById(playerProfile.id);
        if (player is null)
            return CanSpeedUpTrainingResult.Invalid;
        return player.inventory.SpeedUpTraining(player.inventory.GetTrainingInstanceById(instance.trainingInstanceId ?? ""));
    }

    protected override bool CanDo(CanSpeedUpTrainingResult result) => result.reasons == CanSpeedUpTrainingResult.Reason.None;

    protected override void OnMainRoute(PlayerProfile playerProfile, TrainingInstance instance, Request request)
    {
        // A running training refers to its class by id, so the type id is reached through the
        // class; an unknown class leaves it empty.
        m_CurrentTrainingTypeId = DataModelView.TrainingClass.GetById(instance.trainingClassId)?.trainingTypeId ?? "";
        // Assigned on each opening, also when nothing was posted, so that a deny route from an
        // earlier opening cannot be reused by the next one.
        m_DenyRoute = request.GetPost<string?>(DenyRouteKey) ?? "";
    }

    protected override string CalculateDispatchRouteForSuccessOfAcceptAction(PlayerProfile playerProfile, TrainingInstance instance, CanSpeedUpTrainingResult result)
        => string.Format(m_DispatchRouteForSuccessOfAcceptAction, m_CurrentTrainingTypeId);

    protected override string CalculateDispatchRouteForFailureOfAcceptAction(PlayerProfile playerProfile, TrainingInstance instance, CanSpeedUpTrainingResult result)
        => string.Format(m_DispatchRouteForFailureOfAcceptAction, m_CurrentTrainingTypeId);

    /// <summary>
    /// A posted route is used exactly as it came, without formatting, so it must already be
    /// complete. The configured one still gets the type id filled in.
    /// </summary>
    protected override string CalculateDispatchRouteForDenyAction()
        => m_DenyRoute.Length > 0 ? m_DenyRoute : string.Format(m_DispatchRouteOfDenyAction, m_CurrentTrainingTypeId);
}

/// <summary>Explains why a training cannot start.</summary>
public sealed class CannotStartTrainingAppFlow : CannotPerformActionForInstancePopupAppFlow<CanStartTrainingResult, TrainingClass, CannotStartTrainingAppFlowView>;

/// <summary>Explains why a training cannot be completed now.</summary>
public sealed class CannotSpeedUpTrainingAppFlow : CannotPerformActionForInstancePopupAppFlow<CanSpeedUpTrainingResult, TrainingInstance, CannotSpeedUpTrainingAppFlowView>;

public sealed class TrainingClassConfirmPopupAppFlowBaseView : InstanceConfirmPopupAppFlowBaseView<TrainingClass>
{
    public List<RectTransform?> m_TrainingClassViews = new();

    public override List<RectTransform?> instanceViews => m_TrainingClassViews;

    /// <summary>
    /// The view component is added before the popup because the popup's builder takes it as an
    /// argument.
    /// </summary>
    public static TrainingClassConfirmPopupAppFlowBaseView Build(GameObject parent, string name, string route)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        var view = root.gameObject.AddComponent<TrainingClassConfirmPopupAppFlowBaseView>();
        ProgressionPopup popup = ProgressionPopup.Confirm(root, view, route, "ID_TRAINING_CONFIRM_START_TITLE");
        view.m_Frame = popup.frame;
        popup.body.gameObject.AddComponent<TrainingClassConfirmText>();
        view.m_TrainingClassViews.Add(popup.body.rectTransform);
        root.gameObject.SetActive(false);
        return view;
    }
}

public sealed class TrainingInstanceConfirmPopupAppFlowBaseView : InstanceConfirmPopupAppFlowBaseView<TrainingInstance>
{
    public List<RectTransform?> m_TrainingInstanceViews = new();

    public override List<RectTransform?> instanceViews => m_TrainingInstanceViews;

    public static TrainingInstanceConfirmPopupAppFlowBaseView Build(GameObject parent, string name, string route)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        var view = root.gameObject.AddComponent<TrainingInstanceConfirmPopupAppFlowBaseView>();
        ProgressionPopup popup = ProgressionPopup.Confirm(root, view, route, "ID_TRAINING_CONFIRM_FINISH_TITLE");
        view.m_Frame = popup.frame;
        popup.body.gameObject.AddComponent<TrainingInstanceConfirmText>();
        // The body is listed twice, here for the training and below for the player:
        // CanCompleteTrainingView sits on it and needs both values for its check.
        view.m_TrainingInstanceViews.Add(popup.body.rectTransform);
        // the question turns to the danger colour while the player lacks the gems it asks
        view.m_CurrentPlayerProfileViews.Add(popup.body.rectTransform);
        CanCompleteTrainingView check = popup.body.gameObject.AddComponent<CanCompleteTrainingView>();
        // The check's yes or no is sent back to the body it sits on, where the colour view added
        // next picks it up. A cost of 5 gems against 3 owned gives false, hence the danger colour.
        check.m_RequiredHardCurrencyBoolView = [popup.body.rectTransform];
        TextColorBoolView colour = popup.body.gameObject.AddComponent<TextColorBoolView>();
        colour.m_TrueColor = Theme.Text;
        colour.m_FalseColor = Theme.Danger;
        root.gameObject.SetActive(false);
        return view;
    }
}

public sealed class CannotStartTrainingAppFlowView : CannotPerformActionForInstancePopupAppFlowView<CanStartTrainingResult, TrainingClass>
{
    public List<RectTransform?> m_CanStartTrainingResultViews = new();
    public List<RectTransform?> m_TrainingClassResultViews = new();

    /// <summary>The picture of the main reason, for checks.</summary>
    public CanStartTrainingResultReasonView? m_ReasonView;

    /// <summary>What the second button offers for the reasons shown.</summary>
    public TrainingRefusalWayOut? m_WayOut;

    public override List<RectTransform?> currentInstanceViews => m_TrainingClassResultViews;

    public override List<RectTransform?> currentResultViews => m_CanStartTrainingResultViews;

    public static CannotStartTrainingAppFlowView Build(GameObject parent, string name, string route)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        var view = root.gameObject.AddComponent<CannotStartTrainingAppFlowView>();
        // The second button is bound to a method of the view, which reads the way out only when
        // tapped. The way-out component can therefore be attached after the popup is built.
        ProgressionPopup popup = ProgressionPopup.Refusal(root, route, "ID_TRAINING_CANNOT_START_TITLE", view.TakeWayOut);
        view.m_Frame = popup.frame;
        popup.body.gameObject.AddComponent<CanStartTrainingReasonsText>();
        // on the body, which stays shown: the button it hides would draw no later reasons
        view.m_WayOut = popup.body.gameObject.AddComponent<TrainingRefusalWayOut>();
        view.m_WayOut.m_Button = popup.secondary;
        // the main reason pictured at the left of the lines that tell them all
        popup.body.alignment = TextAnchor.UpperLeft;
        // Only the left edge moves, by the picture's width plus a gutter; the bottom offset is
        // kept as the popup set it.
        popup.body.rectTransform.offsetMin = new System.Numerics.Vector2(Theme.RowSmall + Theme.Gutter, popup.body.rectTransform.offsetMin.Y);
        view.m_ReasonView = TrainingRefusalPicture.Build(popup.frame.content.gameObject, Theme.RowSmall, popup.body.gameObject);
        // the picture stands at the content's top: a one-line body still reaches its foot, the buttons a gutter under it
        popup.frame.gameObject.GetComponent<KitPopupBodyFit>()!.leastBody = Theme.RowSmall - Theme.Gutter;
        // Only the result is routed to the body; the list for the training class stays empty here,
        // so the texts depend on the check's result alone.
        view.m_CanStartTrainingResultViews.Add(popup.body.rectTransform);
        root.gameObject.SetActive(false);
        return view;
    }

    public void OpenBank(int category) => BankManager.Instance.OpenBank(category, AppAnalytics.ScreenName.None);

    /// <summary>The second button's answer to the reasons shown.</summary>
    public void TakeWayOut()
    {
        // With no way-out component, or a way other than these two, the tap does nothing here.
        switch (m_WayOut?.way)
        {
            case TrainingRefusalWayOut.Way.Staff:
                TrainingRefusalWayOut.OpenStaff();
                break;
            case TrainingRefusalWayOut.Way.Bank:
                OpenBank(ProgressionPopup.SoftCurrencyBank);
                break;
        }
    }
}

public sealed class CannotSpeedUpTrainingAppFlowView : CannotPerformActionForInstancePopupAppFlowView<CanSpeedUpTrainingResult, TrainingInstance>
{
    public List<RectTransform?> m_CanSpeedUpTrainingResultViews = new();
    public List<RectTransform?> m_TrainingInstanceResultViews = new();

    public override List<RectTransform?> currentInstanceViews => m_TrainingInstanceResultViews;

    public override List<RectTransform?> currentResultViews => m_CanSpeedUpTrainingResultViews;

    public static CannotSpeedUpTrainingAppFlowView Build(GameObject parent, string name, string route)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        var view = root.gameObject.AddComponent<CannotSpeedUpTrainingAppFlowView>();
        // Unlike the start refusal, the second button has a single answer whatever the reasons
        // are: the gem bank.
        ProgressionPopup popup = ProgressionPopup.Refusal(root, route, "ID_TRAINING_CANNOT_FINISH_TITLE", () => view.OpenBank(ProgressionPopup.HardCurrencyBank));
        view.m_Frame = popup.frame;
        popup.body.gameObject.AddComponent<CanSpeedUpTrainingReasonsText>();
        view.m_CanSpeedUpTrainingResultViews.Add(popup.body.rectTransform);
        root.gameObject.SetActive(false);
        return view;
    }

    public void OpenBank(int category) => BankManager.Instance.OpenBank(category, AppAnalytics.ScreenName.None);
}

/// <summary>
/// What completing a running training now asks: the gems it costs, the player's gems and whether he has enough;
/// 0, 0 and true while the player, the training or the game state is missing.
/// </summary>
public sealed class CanCompleteTrainingView : ValueViewBase<PlayerProfile?, TrainingInstance?>
{
    /// <summary>
    /// Each output is optional and empty by default. The finish confirmation fills in just the
    /// yes-or-no one.
    /// </summary>
    public RectTransform?[] m_RequiredHardCurrencyIntViews = [];
    public RectTransform?[] m_RequiredHardCurrencyBoolView = [];
    public RectTransform?[] m_PlayerHardCurrencyIntViews = [];

    protected override void DoPerformUpdate()
    {
        (int required, int owned, bool enough) = Check(value, value2);
        UIHelpers.SetViewValue(m_RequiredHardCurrencyIntViews, required);
        UIHelpers.SetViewValue(m_PlayerHardCurrencyIntViews, owned);
        UIHelpers.SetViewValue(m_RequiredHardCurrencyBoolView, enough);
    }

    /// <summary>The model's completion check of the managed player's own training of that id.</summary>
    public static (int required, int owned, bool enough) Check(PlayerProfile? player, TrainingInstance? training)
    {
        // The player passed in is only tested for presence; the figures come from the game state's
        // first player. Answering true while something is missing keeps the question from showing
        // in the danger colour before there is anything to check.
        if (player is null || training is null || Game.gameState?.players.firstPlayer is not { } managed)
            return (0, 0, true);
        CanSpeedUpTrainingResult result = managed.inventory.CanSpeedUpTraining(managed.inventory.GetTrainingInstanceById(training.trainingInstanceId ?? ""));
        // Only the gem flag is tested, so a training refused for another reason alone still
        // reports enough. This is narrower than the finish flow's CanDo, which accepts no reason
        // at all.
        return (result.requiredHardCurrencyAmount, result.playerHardCurrencyAmount, (result.reasons & CanSpeedUpTrainingResult.Reason.NotEnoughHardCurrency) == 0);
    }
}
