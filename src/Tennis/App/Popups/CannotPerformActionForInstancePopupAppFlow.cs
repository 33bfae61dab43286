using _Router;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Explains why an action on one instance cannot be done: opened with the check result, the instance and the
/// player profile as posted values, it shows them through its view and goes back one step on "#back".
/// </summary>
public abstract class CannotPerformActionForInstancePopupAppFlow<TResult, TInstance, TView> : SimplePrefabAppFlow<bool, TView>
    where TInstance : class
    where TView : CannotPerformActionForInstancePopupAppFlowView<TResult, TInstance>
{
    public readonly struct RequestMatch
    {
        public enum Type
        {
            None = 0,
            Main = 1,
            ActionBack = 2,
        }

        public RequestMatch(Type type) : this(type, default, null, null)
        {
        }

        public RequestMatch(Type type, TResult? result, TInstance? instance, PlayerProfile? playerProfile)
        {
            this.type = type;
            this.result = result;
            Instance = instance;
            this.playerProfile = playerProfile;
        }

        public Type type { get; }
        public TInstance? Instance { get; }
        public PlayerProfile? playerProfile { get; }
        public TResult? result { get; }
    }

    public string m_PostKeyInstanceForMainRequest = "instance";
    public string m_PostKeyPlayerProfileForMainRequest = "playerProfile";
    public string m_PostKeyResultForMainRequest = "result";
    public string m_HashBackAction = "#back";
    public string m_DispatchRouteForBack = "#back(1)";

    /// <summary>
    /// The route "#back" leads to when set, in place of <see cref="m_DispatchRouteForBack"/>: a screen whose popups
    /// stand in its own history entry closes the refusal onto the screen as it shows now.
    /// </summary>
    public Func<string>? backRoute { get; set; }

    public RequestMatch ParseRequest(Request request)
    {
        if (!IsURLMatching(request.baseURL))
            return new RequestMatch(RequestMatch.Type.None);
        PlayerProfile? profile = null;
        if (request.HasPostValue<DataModelView.PlayerProfile>(m_PostKeyPlayerProfileForMainRequest))
            profile = request.GetPost<DataModelView.PlayerProfile>(m_PostKeyPlayerProfileForMainRequest)._source;
        else if (request.HasPostValue<PlayerProfile>(m_PostKeyPlayerProfileForMainRequest))
            profile = request.GetPost<PlayerProfile>(m_PostKeyPlayerProfileForMainRequest);
        if (profile is not null && request.HasPostValue<TInstance>(m_PostKeyInstanceForMainRequest) && request.HasPostValue<TResult>(m_PostKeyResultForMainRequest))
        {
            return new RequestMatch(RequestMatch.Type.Main, request.GetPost<TResult>(m_PostKeyResultForMainRequest),
                request.GetPost<TInstance>(m_PostKeyInstanceForMainRequest), profile);
        }
        return request.hash == m_HashBackAction ? new RequestMatch(RequestMatch.Type.ActionBack) : new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        if (ParseRequest(request).type == RequestMatch.Type.Main)
            EnsureInstanceIsLive(true);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ActionBack)
        {
            Router.ForwardTo(new Request(backRoute?.Invoke() ?? m_DispatchRouteForBack));
            return;
        }
        if (parsed.type == RequestMatch.Type.Main && EnsureInstanceIsLive(true))
        {
            m_Instance!.Show();
            m_Instance.SetData(parsed.result!, parsed.Instance!, parsed.playerProfile!);
        }
    }
}
