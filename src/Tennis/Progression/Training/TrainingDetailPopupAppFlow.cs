/*
 * Turns a request on the training details route into one outcome and carries it out: show the
 * popup, hand over to a subflow, forward another request, or start or finish a training on the
 * spot. Match, PrepareDispatch and Dispatch each run ParseRequest afresh, so a request is judged
 * by the player's state at that moment. The URL gives the training type and the hash gives the
 * action. Only a Main request updates the remembered player, class, category and type; the
 * immediate actions build their routes partly from these, so they rely on a Main request having
 * come before.
 */
using System.Text.RegularExpressions;
using _Router;
using _Training;
using DataModel;
using QuenaroEngine;
using PlayerView = DataModelView.PlayerProfile;
using TrainingClassView = DataModelView.TrainingClass;
using OwnedTraining = DataModelView.TrainingInstance;

namespace Tennis;

/// <summary>
/// The detail popup of one training type over the training screen. It shows the type and leads, by hash, to
/// the start or completion confirmations, starts or completes at once, or goes back to the list.
/// </summary>
public sealed class TrainingDetailPopupAppFlow : SimplePrefabAppFlow<bool, TrainingDetailPopupAppFlowView>
{
    /// <summary>
    /// The verdict on a request, filled only with what its type needs. forwardTo is set just for
    /// ForwardToSubflow and forwardRequest just for ForwardToRequest, so check the type before
    /// reading either; Dispatch relies on that pairing when it dereferences them.
    /// </summary>
    public readonly struct RequestMatch
    {
        public enum Type
        {
            None = 0,
            Main = 1,
            ForwardToSubflow = 2,
            ForwardToRequest = 3,
            /// <summary>
            /// The two Action types change the player's inventory, so only Dispatch acts on them;
            /// PrepareDispatch passes over them.
            /// </summary>
            ActionStartImmediate = 4,
            ActionSpeedUpImmediate = 5,
        }

        public RequestMatch(Type type, PlayerView? player = null, string trainingTypeId = "", TrainingClassView? trainingClass = null,
            OwnedTraining? trainingInstance = null, AppFlow? forwardTo = null, TrainingCategory category = 0, Request? forwardRequest = null)
        {
            this.type = type;
            mPlayerProfile = player;
            this.trainingTypeId = trainingTypeId;
            mTrainingClass = trainingClass;
            mTrainingInstance = trainingInstance;
            this.forwardTo = forwardTo;
            trainingCategory = category;
            this.forwardRequest = forwardRequest;
        }

        public Type type { get; }
        public PlayerView? mPlayerProfile { get; }
        public string trainingTypeId { get; }
        public TrainingClassView? mTrainingClass { get; }
        public OwnedTraining? mTrainingInstance { get; }
        public AppFlow? forwardTo { get; }
        public TrainingCategory trainingCategory { get; }
        public Request? forwardRequest { get; }
    }

    public string m_PostKeyPlayerProfileForMainRequest = "playerProfile";
    public string m_PostKeyTrainingTypeIdForMainRequest = "trainingTypeId";
    /// <summary>
    /// Parse compares the request's hash with these fields for exact equality. A hash that equals
    /// none of them opens the popup as a plain details request.
    /// </summary>
    public string m_HashNavigateUpAction = "#up";
    public string m_DispatchRouteNavigateUp = "/home/trainings";
    public string m_HashSpeedUpImmediateAction = "#speedupImmediate";
    /// <summary>
    /// For both immediate speed-up routes "{0}" is the type id and "{1}" the category, the reverse
    /// of the immediate start routes.
    /// </summary>
    public string m_DispatchRouteForSuccessOfImmediateSpeedUpAcceptAction = "";
    /// <summary>
    /// This key and the player key below are used for the refused outcome as well; only the result
    /// key is particular to a failure.
    /// </summary>
    public string m_PostKeyInstanceForSuccessOfImmediateSpeedUpAcceptAction = "Instance";
    public string m_PostKeyPlayerProfileForSuccessOfImmediateSpeedUpAcceptAction = "playerProfile";
    public string m_DispatchRouteForFailureOfImmediateSpeedUpAcceptAction = "";
    public string m_PostKeyResultForFailureOfImmediateSpeedUpAcceptAction = "result";
    public string m_HashSpeedUpAction = "#speedup";
    public string m_DispatchRouteForSpeedUpAction = "/home/training/{0}";
    public string m_PostKeyTrainingInstanceForSpeedUpAction = "trainingInstance";
    public string m_PostKeyPlayerProfileForSpeedUpAction = "playerProfile";
    /// <summary>The details' own route ("{0}" the training type), where the finish confirmation's Cancel comes back to.</summary>
    public string m_DispatchRouteBackFromSpeedUpAction = "";
    public string m_HashStartAction = "#start";
    /// <summary>
    /// "{0}" takes the category here, while the speed-up route of the same shape takes the type id.
    /// </summary>
    public string m_DispatchRouteForStartAction = "/home/training/{0}";
    public string m_PostKeyTrainingClassForStartAction = "trainingClass";
    public string m_PostKeyPlayerProfileForStartAction = "playerProfile";
    public string m_HashStartImmediateAction = "#startImmediate";
    /// <summary>
    /// In the immediate start routes "{0}" is the category and "{1}" the type id. An empty success
    /// or level-up route means that no request is made for that outcome.
    /// </summary>
    public string m_DispatchRouteForStartImmediateActionSuccess = "/home/training/{0}";
    public string m_PostKeyTrainingClassForStartImmediateActionSuccess = "trainingClass";
    public string m_PostKeyPlayerProfileForStartImmediateActionSuccess = "playerProfile";
    /// <summary>
    /// Leaving this empty also silences the no-energy route, because StartImmediate tests this one
    /// first.
    /// </summary>
    public string m_DispatchRouteForStartImmediateActionFailure = "/home/training/{0}";
    public string m_DispatchRouteForStartImmediateActionFailureNoEnergy = "/home/training/{0}";
    public string m_PostKeyTrainingClassForStartImmediateActionFailure = "trainingClass";
    public string m_PostKeyPlayerProfileForStartImmediateActionFailure = "playerProfile";
    public string m_PostKeyResultForStartImmediateActionFailure = "result";
    public string m_DispatchRouteForStartImmediateActionLevelUp = "/home/training/{0}";
    public string m_PostKeyTrainingClassForStartImmediateActionLevelUp = "trainingClass";
    public string m_PostKeyPlayerProfileForStartImmediateActionLevelUp = "playerProfile";
    public string m_PostKeyPlayerEarningsForStartImmediateActionLevelUp = "playerEarnings";
    public string m_PostKeyRequestOverrideForStartImmediateActionLevelUp = "requestOverride";

    /// <summary>The tutorial's step on this popup.</summary>
    public AppFlow? m_FTUEAddTrainingDetailsPopupAppFlow;

    /// <summary>
    /// Written together by Remember, so that the four describe the same request. The player and the
    /// class can be null even then, when the lookups in Parse find none.
    /// </summary>
    private PlayerView? m_CurrentPlayerProfile;
    private TrainingClassView? m_CurrentTrainingClass;
    private TrainingCategory m_CurrentTrainingCategory = TrainingCategory.Physical;
    private string m_CurrentTrainingTypeId = "";

    public TrainingDetailPopupAppFlow()
    {
        // the category segment is optional: the type names its category
        m_MainRoute = @"^/home/training/([^/]+/)?details/(?<trainingTypeId>[^/]+)$";
        m_IsMainRouteRegex = true;
    }

    public PlayerView? currentPlayerProfile => m_CurrentPlayerProfile;

    public TrainingClassView? currentTrainingClass => m_CurrentTrainingClass;

    /// <summary>
    /// The popup's own route is tried first. If Parse rejects it, for want of a player or a known
    /// type, the request can still be claimed by a subflow before it counts as unmatched.
    /// </summary>
    public RequestMatch ParseRequest(Request request)
    {
        if (IsURLMatching(request.baseURL, out Match match) && Parse(request, match) is { } parsed)
            return parsed;
        return GetSubflowForRequest(request) is { } subflow ? new RequestMatch(RequestMatch.Type.ForwardToSubflow, forwardTo: subflow) : new RequestMatch(RequestMatch.Type.None);
    }

    private RequestMatch? Parse(Request request, Match match)
    {
        // The posted player wins, then the one remembered from the last details shown, then the
        // current game's own.
        PlayerProfile? record = request.GetPost<PlayerProfile?>(m_PostKeyPlayerProfileForMainRequest) ?? m_CurrentPlayerProfile?._source
            ?? Game.currentGameState?.playerProfileDB?.player;
        if (record is null)
            return null;
        // The URL's type comes first. The remembered type ranks ahead of the posted one, so a post
        // counts only when both others are empty.
        string typeId = FirstNotEmpty(match.Groups["trainingTypeId"].Value, m_CurrentTrainingTypeId, request.GetPost<string?>(m_PostKeyTrainingTypeIdForMainRequest));
        if (typeId.Length == 0 || !TrainingClassView.GetTrainingCategoryForTrainingType(typeId, out TrainingCategory category))
            return null;
        // The view can be null although the record is not, if the game's players do not include
        // this id. The handlers therefore treat the player as optional.
        PlayerView? player = Game.gameState?.players.GetById(record.id);
        TrainingHelper.CalculateTrainingClassAndInstance(player, typeId, out TrainingClassView? trainingClass, out OwnedTraining? instance, out _, out bool isMaxed);

        // The default route has no placeholder, so string.Format ignores the category; a route
        // with "{0}" would receive it.
        if (request.hash == m_HashNavigateUpAction)
            return ToRequest(new Request(string.Format(m_DispatchRouteNavigateUp, category)));
        // Without an instance to finish, this hash falls through to the end and simply shows the
        // popup.
        if (request.hash == m_HashSpeedUpImmediateAction && instance is not null)
            return new RequestMatch(RequestMatch.Type.ActionSpeedUpImmediate, player, trainingInstance: instance, category: category);
        if (request.hash == m_HashSpeedUpAction)
        {
            return ToRequest(new Request(string.Format(m_DispatchRouteForSpeedUpAction, m_CurrentTrainingTypeId))
                .SetPost(m_PostKeyTrainingInstanceForSpeedUpAction, instance?._source)
                .SetPost(m_PostKeyPlayerProfileForSpeedUpAction, record)
                .SetPost(SpeedUpTrainingConfirmPopupAppFlow.DenyRouteKey, string.Format(m_DispatchRouteBackFromSpeedUpAction, m_CurrentTrainingTypeId)));
        }
        // A maxed type, or one without a class to start, is not forwarded to the confirmation; the
        // request ends as Main and shows the details.
        if (request.hash == m_HashStartAction && trainingClass is not null && !isMaxed)
        {
            return ToRequest(new Request(string.Format(m_DispatchRouteForStartAction, category))
                .SetPost(m_PostKeyPlayerProfileForStartAction, record)
                .SetPost(m_PostKeyTrainingClassForStartAction, trainingClass._source));
        }
        // The immediate start has the same condition as the confirmed one, so a maxed type shows
        // the popup here too.
        RequestMatch.Type type = request.hash == m_HashStartImmediateAction && trainingClass is not null && !isMaxed
            ? RequestMatch.Type.ActionStartImmediate : RequestMatch.Type.Main;
        return new RequestMatch(type, player, typeId, trainingClass, instance, category: category);
    }

    private static RequestMatch ToRequest(Request request) => new(RequestMatch.Type.ForwardToRequest, forwardRequest: request);

    private static string FirstNotEmpty(params string?[] values) => values.FirstOrDefault(v => !string.IsNullOrEmpty(v)) ?? "";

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
            // Remembered even if no instance can be made live, so later hashes already refer to
            // this type.
            Remember(parsed);
            if (EnsureInstanceIsLive(true))
                m_Instance!.SetData(parsed.mPlayerProfile, parsed.trainingTypeId);
        }
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        switch (parsed.type)
        {
            case RequestMatch.Type.Main:
                Remember(parsed);
                // When the instant training goes through, the popup is neither filled nor shown
                // and the tutorial step is not offered, since the list has been dispatched
                // instead.
                if (PersistentData.Instance.InstantTraining && TrainInstantly(parsed))
                    break;
                if (EnsureInstanceIsLive(true))
                {
                    m_Instance!.SetData(parsed.mPlayerProfile, parsed.trainingTypeId);
                    m_Instance.Show();
                }
                ForwardToSubflow(null, null);
                // Offered after the popup is shown, as the tutorial's step belongs on top of it.
                FTUEHost.Offer([m_FTUEAddTrainingDetailsPopupAppFlow], request);
                break;
            case RequestMatch.Type.ForwardToSubflow:
                ForwardToSubflow(parsed.forwardTo, request);
                break;
            case RequestMatch.Type.ForwardToRequest:
                Router.ForwardTo(parsed.forwardRequest!);
                break;
            case RequestMatch.Type.ActionStartImmediate:
                StartImmediate(parsed);
                break;
            case RequestMatch.Type.ActionSpeedUpImmediate:
                SpeedUpImmediate(parsed);
                break;
        }
    }

    public override void Dismiss()
    {
        FTUEHost.DismissAll([m_FTUEAddTrainingDetailsPopupAppFlow]);
        base.Dismiss();
    }

    // the debug switch: a training not owned yet is started and completed at once, for free, and the list shows it
    private static bool TrainInstantly(RequestMatch parsed)
    {
        // An Available training is already owned. Returning false lets Dispatch go on to show the
        // popup as usual.
        if (parsed.mPlayerProfile is not { } player || parsed.mTrainingClass is not { } training
            || player.inventory.GetTrainingInstanceFor(training) is { status: DataModel.TrainingInstance.Status.Available })
            return false;
        player.inventory.StartTraining(training, disableCheck: true);
        // The instance is looked up only after the start, because it is the started training that
        // has to be completed.
        player.inventory.SpeedUpTraining(player.inventory.GetTrainingInstanceFor(training), disableCheck: true);
        Router.DispatchTo(new Request(TrainingScreens.TrainingRoute + "/" + training.category), true);
        return true;
    }

    private void Remember(RequestMatch parsed)
    {
        m_CurrentTrainingCategory = parsed.trainingCategory;
        m_CurrentTrainingTypeId = parsed.trainingTypeId;
        m_CurrentPlayerProfile = parsed.mPlayerProfile;
        m_CurrentTrainingClass = parsed.mTrainingClass;
    }

    /// <summary>
    /// Starts the training without a confirmation, then forwards at most one request: a refusal,
    /// the success or the level-up.
    /// </summary>
    private void StartImmediate(RequestMatch parsed)
    {
        PlayerView? player = parsed.mPlayerProfile;
        // A missing player yields Invalid instead of an exception, and its reasons are then tested
        // like those of a real attempt.
        DataModelView.CanStartTrainingResult result = player?.inventory.StartTraining(parsed.mTrainingClass) ?? DataModelView.CanStartTrainingResult.Invalid;
        if (result.reasons != DataModelView.CanStartTrainingResult.Reason.None)
        {
            if (m_DispatchRouteForStartImmediateActionFailure.Length == 0)
                return;
            // Too little energy has its own route and carries no posts. With 20 energy a cost of
            // 30 goes there, while a cost of exactly 20 does not and takes the general failure
            // below.
            if (result.energyCostAmount > (player?.inventory.energy ?? 0f))
            {
                Router.ForwardTo(new Request(string.Format(m_DispatchRouteForStartImmediateActionFailureNoEnergy, m_CurrentTrainingCategory, parsed.trainingTypeId)));
                return;
            }
            Router.ForwardTo(new Request(string.Format(m_DispatchRouteForStartImmediateActionFailure, m_CurrentTrainingCategory, parsed.trainingTypeId))
                .SetPost(m_PostKeyResultForStartImmediateActionFailure, result)
                .SetPost(m_PostKeyTrainingClassForStartImmediateActionFailure, parsed.mTrainingClass?._source)
                .SetPost(m_PostKeyPlayerProfileForStartImmediateActionFailure, player));
            return;
        }
        // The popup may not exist at this point, for instance when the request did not come from
        // it.
        if (m_Instance)
            m_Instance!.OnTrainingStarted(player, parsed.mTrainingClass);
        Request? next = null;
        if (m_DispatchRouteForStartImmediateActionSuccess.Length > 0)
        {
            next = new Request(string.Format(m_DispatchRouteForStartImmediateActionSuccess, m_CurrentTrainingCategory, parsed.trainingTypeId))
                .SetPost(m_PostKeyTrainingClassForStartImmediateActionSuccess, parsed.mTrainingClass?._source)
                .SetPost(m_PostKeyPlayerProfileForStartImmediateActionSuccess, player?._source);
        }
        // Checked after the start, so that whatever the training gave counts. The level-up is
        // applied even if its route is empty; only its request is then left out.
        if (Economics.CanLevelUp(player?._source))
        {
            PlayerProfile.PlayerEarning? earnings = Economics.LevelUp(player?._source);
            if (m_DispatchRouteForStartImmediateActionLevelUp.Length > 0)
            {
                // The success request built above is read before next is replaced, so it travels
                // inside the level-up request as its override. It is null if the success route is
                // empty.
                next = new Request(string.Format(m_DispatchRouteForStartImmediateActionLevelUp, m_CurrentTrainingCategory, parsed.trainingTypeId))
                    .SetPost(m_PostKeyPlayerEarningsForStartImmediateActionLevelUp, earnings)
                    .SetPost(m_PostKeyPlayerProfileForStartImmediateActionLevelUp, player?._source)
                    .SetPost(m_PostKeyTrainingClassForStartImmediateActionLevelUp, parsed.mTrainingClass?._source)
                    .SetPost(m_PostKeyRequestOverrideForStartImmediateActionLevelUp, next);
            }
        }
        if (next is not null)
            Router.ForwardTo(next);
    }

    /// <summary>
    /// Finishes the running training without a confirmation. The parsed match carries no type id
    /// for this action, so the routes use the remembered type and category.
    /// </summary>
    private void SpeedUpImmediate(RequestMatch parsed)
    {
        DataModelView.CanSpeedUpTrainingResult result = parsed.mPlayerProfile?.inventory.SpeedUpTraining(parsed.mTrainingInstance)
            ?? DataModelView.CanSpeedUpTrainingResult.Invalid;
        bool refused = result.reasons != DataModelView.CanSpeedUpTrainingResult.Reason.None;
        string route = refused ? m_DispatchRouteForFailureOfImmediateSpeedUpAcceptAction : m_DispatchRouteForSuccessOfImmediateSpeedUpAcceptAction;
        var request = new Request(string.Format(route, m_CurrentTrainingTypeId, m_CurrentTrainingCategory))
            .SetPost(m_PostKeyInstanceForSuccessOfImmediateSpeedUpAcceptAction, parsed.mTrainingInstance?._source)
            .SetPost(m_PostKeyPlayerProfileForSuccessOfImmediateSpeedUpAcceptAction, parsed.mPlayerProfile);
        // The result goes along only with a refusal, so a receiver finds the reasons there and
        // nothing under that key after a success.
        if (refused)
            request.SetPost(m_PostKeyResultForFailureOfImmediateSpeedUpAcceptAction, result);
        Router.ForwardTo(request);
    }
}
