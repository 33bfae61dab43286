/*
 * Handles requests for the training screen by first turning each into a RequestMatch, then acting
 * on its type. Match, PrepareDispatch and Dispatch each call ParseRequest afresh, so parsing must
 * not change the screen or the player. Main requests fill and show the list, while details, tab
 * and speed-up requests end in another route sent through the Router, which brings the flow back
 * to a plain list or to a subflow. PrepareDispatch fills the view without showing it, and Dispatch
 * shows it.
 */
using System.Text.RegularExpressions;
using _Router;
using DataModel;
using QuenaroEngine;
using PlayerView = DataModelView.PlayerProfile;
using OwnedTraining = DataModelView.TrainingInstance;

namespace Tennis;

/// <summary>
/// The training screen: the trainings of one category for the managed player, with the category tabs. It opens
/// the detail popup of a training type, switches category, and completes a running training with hard currency.
/// </summary>
public sealed class TrainingAppFlow : SimplePrefabAppFlow<bool, TrainingAppFlowView>
{
    /// <summary>
    /// What a request asks for, made only through the factories below. Each factory sets the
    /// members its type needs and leaves the rest at their defaults, so read type first: forwardTo
    /// is null unless the type is ForwardToSubflow, and SpeedUp leaves trainingCategory at the
    /// enum's zero value.
    /// </summary>
    public readonly struct RequestMatch
    {
        public enum Type
        {
            /// <summary>
            /// Zero, so a default struct also reads as no match.
            /// </summary>
            None = 0,
            Main = 1,
            ForwardToSubflow = 2,
            ActionSelectCategory = 3,
            ForwardToRequest = 4,
            ActionSpeedUpTraining = 5,
        }

        private RequestMatch(Type type, TrainingCategory category = 0, AppFlow? forwardTo = null, PlayerView? player = null,
            Request? forwardedRequest = null, OwnedTraining? trainingInstance = null, string trainingTypeId = "")
        {
            this.type = type;
            trainingCategory = category;
            this.forwardTo = forwardTo;
            mPlayerProfile = player;
            this.forwardedRequest = forwardedRequest;
            mTrainingInstance = trainingInstance;
            this.trainingTypeId = trainingTypeId;
        }

        public static RequestMatch None => new(Type.None);

        public static RequestMatch Show(Type type, TrainingCategory category, PlayerView? player, string trainingTypeId)
            => new(type, category, player: player, trainingTypeId: trainingTypeId);

        public static RequestMatch ToSubflow(AppFlow subflow) => new(Type.ForwardToSubflow, forwardTo: subflow);

        public static RequestMatch ToRequest(Request request) => new(Type.ForwardToRequest, forwardedRequest: request);

        public static RequestMatch SpeedUp(PlayerView? player, OwnedTraining? instance)
            => new(Type.ActionSpeedUpTraining, player: player, trainingInstance: instance);

        public Type type { get; }
        public TrainingCategory trainingCategory { get; }
        public AppFlow? forwardTo { get; }
        public PlayerView? mPlayerProfile { get; }
        public Request? forwardedRequest { get; }
        /// <summary>
        /// Null when there is no player or when the inventory lookup finds no training with the
        /// posted id.
        /// </summary>
        public OwnedTraining? mTrainingInstance { get; }
        public string trainingTypeId { get; }
    }

    public TrainingCategory m_DefaultTrainingCategory = TrainingCategory.Physical;
    /// <summary>
    /// The group name is read by ParseRequest, so it must stay in the pattern.
    /// "#selectCategory(Mental)" captures "Mental"; the anchors refuse any text before or after.
    /// </summary>
    public string m_HashSelectCategoryAction = @"^#selectCategory\((?<trainingCategory>\w+)\)$";
    /// <summary>
    /// {0} receives the category's enum name, giving for example "/home/training/Mental", which
    /// m_MainRoute matches again as a plain list.
    /// </summary>
    public string m_DispatchRouteSelectCategory = "/home/training/{0}";
    public string m_HashForShowDetailsAction = "#details";
    public string m_PostKeyTrainingTypeIdForShowDetailsAction = "trainingTypeId";
    /// <summary>
    /// {0} is the category and {1} the training type. The extra segments keep this route from
    /// matching m_MainRoute, so it is looked up among the subflows.
    /// </summary>
    public string m_DispatchRouteForShowDetailsAction = "/home/training/{0}/details/{1}";
    public string m_PostKeyPlayerProfileForShowDetailsDispatchAction = "playerProfile";
    public string m_PostKeyTrainingTypeIdForShowDetailsDispatchAction = "trainingTypeId";
    public string m_HashForSpeedUpAction = "#speedUpTraining";
    public string m_PostKeyTrainingInstanceForSpeedUpAction = "trainingInstance";
    /// <summary>
    /// An empty route here, or in the failure route, means no navigation after the speed-up.
    /// </summary>
    public string m_DispatchRouteForSpeedUpActionSuccess = "/home/training/{0}";
    public string m_PostKeyPlayerProfileForSpeedUpDispatchActionSuccess = "playerProfile";
    public string m_PostKeyTrainingTypeIdForSpeedUpDispatchActionSuccess = "trainingTypeId";
    public string m_DispatchRouteForSpeedUpActionFailure = "/home/training/{0}";
    public string m_PostKeyPlayerProfileForSpeedUpDispatchActionFailure = "playerProfile";
    public string m_PostKeyTrainingTypeIdForSpeedUpDispatchActionFailure = "trainingTypeId";
    public string m_PostKeyResultForSpeedUpDispatchActionFailure = "result";

    // The tutorial's steps on this screen and the notification popup, offered in this order; any may be absent.
    public FTUEAddTrainingAppFlow? m_FTUEAddTrainingAppFlow;
    public FTUECompleteTrainingProgressAppFlow? m_FTUECompleteTrainingProgressAppFlow;
    public FTUEGetFirstMatchAppFlow? m_FTUEGetFirstMatchAppFlow;
    public NotificationAuthorizationPopupAppFlow? m_FTUENotificationAuthorizationPopupAppFlow;

    /// <summary>
    /// Built anew at each read, so flows assigned after construction are included. Entries can be
    /// null, and the order is the order of the offer.
    /// </summary>
    private AppFlow?[] parallelFlows =>
        [m_FTUEAddTrainingAppFlow, m_FTUECompleteTrainingProgressAppFlow, m_FTUEGetFirstMatchAppFlow, m_FTUENotificationAuthorizationPopupAppFlow];

    /// <summary>
    /// Written only when a tab is selected through the hash action; showing a list by its route
    /// leaves it as it was.
    /// </summary>
    private TrainingCategory m_CurrentTrainingCategory;
    /// <summary>
    /// Compiled on first use and then kept, so a later change to m_HashSelectCategoryAction has no
    /// effect.
    /// </summary>
    private Regex? m_HashSelectCategoryActionRegex;

    public TrainingAppFlow()
    {
        // "/home/training" or "/home/training/" and a category; "/home" too, which the hub sends with "#training"
        m_MainRoute = @"^/home(/training(/(?<trainingCategory>[^/]+))?)?$";
        m_IsMainRouteRegex = true;
    }

    public TrainingCategory currentTrainingCategory => m_CurrentTrainingCategory;

    public Regex hashSelectCategoryAction => m_HashSelectCategoryActionRegex ??= new Regex(m_HashSelectCategoryAction);

    /// <summary>
    /// Tests run from the URL to the hash, and the first that fits wins. An action lacking its
    /// data, such as "#details" without a training type, falls through to Main and just shows the
    /// list.
    /// </summary>
    public RequestMatch ParseRequest(Request request)
    {
        // Only URLs outside the main route reach the subflows; with no taker there either, the
        // request is not for this flow.
        if (!IsURLMatching(request.baseURL, out Match match))
            return GetSubflowForRequest(request) is { } subflow ? RequestMatch.ToSubflow(subflow) : RequestMatch.None;

        // "/home" and "/home/training" carry no category, and an unknown name fails to parse: both
        // give the default one.
        Group categoryGroup = match.Groups["trainingCategory"];
        if (!categoryGroup.Success || !EnumHelper.TryParseTrainingCategoryEnum(categoryGroup.Value, out TrainingCategory category))
            category = m_DefaultTrainingCategory;
        PlayerView? player = Game.gameState?.players.firstPlayer;
        string typeId = request.GetPost<string?>(m_PostKeyTrainingTypeIdForShowDetailsAction) ?? "";

        if (request.hash == m_HashForShowDetailsAction && typeId.Length > 0)
        {
            return RequestMatch.ToRequest(new Request(string.Format(m_DispatchRouteForShowDetailsAction, category, typeId))
                .SetPost(m_PostKeyPlayerProfileForShowDetailsDispatchAction, player?._source)
                .SetPost(m_PostKeyTrainingTypeIdForShowDetailsDispatchAction, typeId));
        }
        Match selected = hashSelectCategoryAction.Match(request.hash);
        if (selected.Success && EnumHelper.TryParseEnum(selected.Groups["trainingCategory"].Value, out TrainingCategory chosen))
            return RequestMatch.Show(RequestMatch.Type.ActionSelectCategory, chosen, player, typeId);
        // The post carries a data record; its id is used to find the player's own training, on
        // which the speed-up then works.
        if (request.hash == m_HashForSpeedUpAction && request.GetPost<TrainingInstance?>(m_PostKeyTrainingInstanceForSpeedUpAction) is { } posted)
            return RequestMatch.SpeedUp(player, player?.inventory.GetTrainingInstanceById(posted.trainingInstanceId));
        return RequestMatch.Show(RequestMatch.Type.Main, category, player, typeId);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ForwardToSubflow)
        {
            parsed.forwardTo!.PrepareDispatch(request);
        }
        else if (parsed.type == RequestMatch.Type.Main)
        {
            // Fills the list without calling Show, which is left to Dispatch.
            ShowList(parsed, false);
            AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.Training);
        }
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        switch (parsed.type)
        {
            case RequestMatch.Type.None:
                DismissSubflows();
                break;
            case RequestMatch.Type.Main:
                ShowList(parsed, true);
                ForwardToSubflow(null, null);
                FTUEHost.Offer(parallelFlows, request);
                break;
            case RequestMatch.Type.ForwardToSubflow:
                // Tutorial steps and the notification popup leave before a subflow takes over.
                FTUEHost.DismissAll(parallelFlows);
                // a popup opened by its own route stands over the list of its training's category, as one opened from it does
                if (!m_Instance || !m_Instance!.gameObject.activeInHierarchy)
                    ShowList(RequestMatch.Show(RequestMatch.Type.Main, CategoryBehind(request), Game.gameState?.players.firstPlayer, ""), true);
                ForwardToSubflow(parsed.forwardTo, request);
                break;
            case RequestMatch.Type.ActionSelectCategory:
                m_CurrentTrainingCategory = parsed.trainingCategory;
                // Comes back through this flow as a Main request, which is what refreshes the
                // list.
                Router.DispatchTo(new Request(string.Format(m_DispatchRouteSelectCategory, parsed.trainingCategory)), true);
                break;
            case RequestMatch.Type.ForwardToRequest:
                Router.ForwardTo(parsed.forwardedRequest!);
                break;
            case RequestMatch.Type.ActionSpeedUpTraining:
                SpeedUp(parsed);
                break;
        }
    }

    public override void Dismiss()
    {
        FTUEHost.DismissAll(parallelFlows);
        base.Dismiss();
        // Skipped if the view was never built. Moving to Technical also switches off the "new"
        // marker of the tab being left, if it was another; the next ShowList sets the category
        // again.
        if (m_Instance)
            m_Instance!.SetDisplayedCategory(TrainingCategory.Technical);
    }

    /// <summary>The category of the training a popup's route names last ("/home/training/details/ID_TRAINING_SERVE"), else the default list's.</summary>
    private TrainingCategory CategoryBehind(Request request)
    {
        // Takes what follows the last slash: "/home/training/Mental/details/ID_TRAINING_SERVE"
        // gives "ID_TRAINING_SERVE".
        string type = request.baseURL[(request.baseURL.LastIndexOf('/') + 1)..];
        return DataModelView.TrainingClass.GetTrainingCategoryForTrainingType(type, out TrainingCategory category) ? category : m_DefaultTrainingCategory;
    }

    private void ShowList(RequestMatch parsed, bool show)
    {
        // Without a live view there is nothing to fill, and the request is dropped silently.
        if (!EnsureInstanceIsLive(true))
            return;
        if (show)
            m_Instance!.Show();
        // The view only stores the profile here; setting the category next is what schedules the
        // rebuild of its rows.
        m_Instance!.SetPlayerProfile(parsed.mPlayerProfile?._source);
        m_Instance.SetDisplayedCategory(parsed.trainingCategory);
    }

    private void SpeedUp(RequestMatch parsed)
    {
        // No player gives Invalid, which takes the refusal path below.
        DataModelView.CanSpeedUpTrainingResult result = parsed.mPlayerProfile?.inventory.SpeedUpTraining(parsed.mTrainingInstance)
            ?? DataModelView.CanSpeedUpTrainingResult.Invalid;
        // the request names no category: the routes come back on the default list
        string category = parsed.trainingCategory.ToString();
        // Any reason means refusal. The result is posted with the failure route so that its
        // receiver can tell why.
        if (result.reasons != DataModelView.CanSpeedUpTrainingResult.Reason.None)
        {
            if (m_DispatchRouteForSpeedUpActionFailure.Length > 0)
            {
                Router.ForwardTo(new Request(string.Format(m_DispatchRouteForSpeedUpActionFailure, category))
                    .SetPost(m_PostKeyPlayerProfileForSpeedUpDispatchActionFailure, parsed.mPlayerProfile?._source)
                    .SetPost<string?>(m_PostKeyTrainingTypeIdForSpeedUpDispatchActionFailure, null)
                    .SetPost(m_PostKeyResultForSpeedUpDispatchActionFailure, result));
            }
            return;
        }
        if (m_DispatchRouteForSpeedUpActionSuccess.Length > 0)
        {
            Router.ForwardTo(new Request(string.Format(m_DispatchRouteForSpeedUpActionSuccess, category))
                .SetPost(m_PostKeyPlayerProfileForSpeedUpDispatchActionSuccess, parsed.mPlayerProfile?._source)
                .SetPost<string?>(m_PostKeyTrainingTypeIdForSpeedUpDispatchActionSuccess, null));
        }
    }
}
