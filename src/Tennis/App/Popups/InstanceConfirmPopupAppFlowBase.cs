/*
 * Turns one incoming request into a RequestMatch through ParseRequest, and Match, PrepareDispatch
 * and Dispatch all act on that result, so the three agree as long as the fields below stay
 * unchanged between the calls. The main route stores the instance and profile in those fields and
 * hands them to the view; later "#accept" and "#deny" requests may then arrive without the
 * instance. Derived flows supply TryAcceptAction and CanDo, and may override the route
 * calculations. Requests that are not for the popup itself are offered to the subflows.
 */
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Asks the player to confirm one action on one instance of his inventory. On "#accept" the action is carried
/// out when its check passes, the game is saved and the success route follows with the instance and the
/// profile; a refusal follows the failure route with the check result. "#deny" goes back one step.
/// </summary>
public abstract class InstanceConfirmPopupAppFlowBase<TCan, TInstance, TView> : SimplePrefabAppFlow<bool, TView>
    where TInstance : class
    where TView : InstanceConfirmPopupAppFlowBaseView<TInstance>
{
    /// <summary>
    /// MainRoute, AcceptAction and DenyAction come from ParseRequest with a non-null instance and
    /// profile, and ForwardTo with a non-null flow. The null-forgiving operators in PrepareDispatch
    /// and Dispatch rest on that, so a new case must keep it.
    /// </summary>
    public readonly struct RequestMatch
    {
        public enum Type
        {
            None = 0,
            MainRoute = 1,
            AcceptAction = 2,
            DenyAction = 3,
            ForwardTo = 4,
        }

        public RequestMatch(Type type) : this(type, null, null)
        {
        }

        public RequestMatch(Type type, TInstance? instance, PlayerProfile? playerProfile)
        {
            this.type = type;
            this.instance = instance;
            this.playerProfile = playerProfile;
            forwardTo = null;
        }

        /// <summary>
        /// Sets the type itself, so a match built from a flow is always ForwardTo.
        /// </summary>
        public RequestMatch(AppFlow forwardTo)
        {
            type = Type.ForwardTo;
            instance = null;
            playerProfile = null;
            this.forwardTo = forwardTo;
        }

        public Type type { get; }
        public TInstance? instance { get; }
        public PlayerProfile? playerProfile { get; }
        public AppFlow? forwardTo { get; }
    }

    public string m_PostKeyInstanceMainRequest = "instance";
    public string m_HashAcceptAction = "#accept";
    public string m_DispatchRouteForSuccessOfAcceptAction = "";
    /// <summary>
    /// Spelled with a capital, unlike the main and failure keys; whatever answers the success route
    /// has to read this same string.
    /// </summary>
    public string m_PostKeyInstanceForSuccessOfAcceptAction = "Instance";
    public string m_PostKeyPlayerProfileForSuccessOfAcceptAction = "playerProfile";
    public string m_DispatchRouteForFailureOfAcceptAction = "";
    public string m_PostKeyResultForFailureOfAcceptAction = "result";
    // the refusal popup reads the instance under "instance": both sides use that one key, so a refusal opens it
    public string m_PostKeyInstanceForFailureOfAcceptAction = "instance";
    public string m_PostKeyPlayerProfileForFailureOfAcceptAction = "playerProfile";
    public string m_HashDenyAction = "#deny";
    public string m_DispatchRouteOfDenyAction = "#back(1)";

    /// <summary>
    /// Written by Dispatch on the main route once the view is live, and read back by ParseRequest
    /// as the fallback when a request carries no instance.
    /// </summary>
    protected TInstance? m_CurrentInstance;
    protected PlayerProfile? m_CurrentPlayerProfile;

    /// <summary>Carries the action out when its check passes; returns the check's result either way.</summary>
    protected abstract TCan TryAcceptAction(PlayerProfile playerProfile, TInstance instance);

    /// <summary>Whether the result means the action was carried out.</summary>
    protected abstract bool CanDo(TCan result);

    protected virtual void OnMainRoute(PlayerProfile playerProfile, TInstance instance, Request request)
    {
    }

    /// <summary>
    /// Gets the check result so that an override can choose the route by outcome; the default
    /// returns the field whatever the arguments.
    /// </summary>
    protected virtual string CalculateDispatchRouteForSuccessOfAcceptAction(PlayerProfile playerProfile, TInstance instance, TCan result)
        => m_DispatchRouteForSuccessOfAcceptAction;

    protected virtual string CalculateDispatchRouteForFailureOfAcceptAction(PlayerProfile playerProfile, TInstance instance, TCan result)
        => m_DispatchRouteForFailureOfAcceptAction;

    protected virtual string CalculateDispatchRouteForDenyAction() => m_DispatchRouteOfDenyAction;

    public RequestMatch ParseRequest(Request request)
    {
        TInstance? instance = m_CurrentInstance;
        // The profile kept from the main route wins over the game's current one, so accepting
        // works on the profile that was shown.
        PlayerProfile? profile = m_CurrentPlayerProfile ?? Game.currentGameState?.playerProfileDB?.player;
        // before the profile exists (a first start) the popup simply waits for it
        if (profile is null)
            return new RequestMatch(RequestMatch.Type.None);
        if (IsURLMatching(request.baseURL))
        {
            // A posted instance replaces the kept one. For example, the main route posted with
            // instance A keeps A, and a following "#accept" without a post resolves to A.
            if (request.HasPostValue<TInstance>(m_PostKeyInstanceMainRequest))
                instance = request.GetPost<TInstance>(m_PostKeyInstanceMainRequest);
            if (instance is not null)
            {
                if (request.hash == m_HashAcceptAction)
                    return new RequestMatch(RequestMatch.Type.AcceptAction, instance, profile);
                if (request.hash == m_HashDenyAction)
                    return new RequestMatch(RequestMatch.Type.DenyAction, instance, profile);
                return new RequestMatch(RequestMatch.Type.MainRoute, instance, profile);
            }
        }
        // Reached when the URL does not match, and also when it matches but neither the post nor
        // the kept field gives an instance.
        return GetSubflowForRequest(request) is { } subflow ? new RequestMatch(subflow) : new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        // Accept and deny need no preparation, as they act on a popup that is already showing.
        if (parsed.type == RequestMatch.Type.ForwardTo)
            parsed.forwardTo!.PrepareDispatch(request);
        else if (parsed.type == RequestMatch.Type.MainRoute)
            EnsureInstanceIsLive(true);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        switch (parsed.type)
        {
            case RequestMatch.Type.MainRoute:
                ForwardToSubflow(null, null);
                // When the view cannot be made live, the fields keep their former values, yet
                // OnMainRoute still runs. An override should therefore use its arguments and not
                // count on m_Instance or the current fields.
                if (EnsureInstanceIsLive(true))
                {
                    m_CurrentInstance = parsed.instance;
                    m_CurrentPlayerProfile = parsed.playerProfile;
                    m_Instance!.Show();
                    m_Instance.SetData(parsed.playerProfile!, parsed.instance!);
                }
                OnMainRoute(parsed.playerProfile!, parsed.instance!, request);
                break;
            case RequestMatch.Type.AcceptAction:
                Accept(parsed.playerProfile!, parsed.instance!);
                break;
            case RequestMatch.Type.DenyAction:
                // Unlike Accept, this does not call ExitFlow; leaving the popup is left to the
                // deny route.
                Router.ForwardTo(new Request(CalculateDispatchRouteForDenyAction()));
                break;
            case RequestMatch.Type.ForwardTo:
                ForwardToSubflow(parsed.forwardTo, request);
                break;
        }
    }

    private void Accept(PlayerProfile profile, TInstance instance)
    {
        // Checks and acts in one call, so it must run once per accept; CanDo only interprets the
        // result it returned.
        TCan result = TryAcceptAction(profile, instance);
        if (CanDo(result))
        {
            // Saved after the action and before any routing, so the success route starts from a
            // state already handed to the save.
            Game.SaveGameState();
            ExitFlow(true);
            Router.ForwardTo(new Request(CalculateDispatchRouteForSuccessOfAcceptAction(profile, instance, result))
                .SetPost(m_PostKeyInstanceForSuccessOfAcceptAction, instance)
                .SetPost(m_PostKeyPlayerProfileForSuccessOfAcceptAction, profile));
            return;
        }
        // Nothing was carried out, so there is no save; the popup is left before the failure route
        // opens, as on success.
        ExitFlow(true);
        Router.ForwardTo(new Request(CalculateDispatchRouteForFailureOfAcceptAction(profile, instance, result))
            .SetPost(m_PostKeyResultForFailureOfAcceptAction, result)
            .SetPost(m_PostKeyInstanceForFailureOfAcceptAction, instance)
            .SetPost(m_PostKeyPlayerProfileForFailureOfAcceptAction, profile));
    }
}
