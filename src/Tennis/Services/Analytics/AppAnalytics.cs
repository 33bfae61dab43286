using Platform;

namespace Tennis;

/// <summary>
/// The one entry through which every feature reports game events. Each event method builds its parameters in a
/// fixed order and hands them to <see cref="QuenaroEvent"/>, which fans the event out to the services named by
/// its platform mask. Event methods return nothing and never fail.
/// </summary>
public static partial class AppAnalytics
{
    /// <summary>One parameter of an event: a name and a text, int, float, double or bool value (or none), held in its list's own slot.</summary>
    public readonly record struct EventParam(ParamName name, object? paramValue);

    /// <summary>The services an event goes to, as bits of its mask.</summary>
    [Flags]
    public enum AnalyticsPlatform
    {
        None = 0,
        LegacyAnalyticsAnalytics = 1,
        FacebookAnalytics = 2,
        SecondAttributionAnalytics = 4,
        EventAnalyticsAnalytics = 8,
        AttributionAnalytics = 16,
        SecondAnalyticsAnalytics = 32,
    }

    /// <summary>What a parameter whose value needs the player's tracking consent carries without it.</summary>
    public const string NoConsent = "<no consent>";

    /// <summary>The parameters that identify the player or his device: sent only with tracking consent.</summary>
    private static readonly IReadOnlySet<ParamName> s_PersonalParameters = new HashSet<ParamName>
    {
        ParamName.userDeviceId, ParamName.advertisingId, ParamName.playerFirstName, ParamName.playerLastName, ParamName.attrId,
        ParamName.friendId,
    };

    private static bool m_Initialized;
    private static readonly Dictionary<ParamName, string> m_MatchParamNames = new();
    private static readonly Dictionary<EventName, string> m_MatchEventNames = new();
    private static EngineStopwatch? m_StopWatch;

    public static void Initialize()
    {
        if (m_Initialized)
            return;
        m_MatchParamNames.Clear();
        foreach (ParamName name in Enum.GetValues<ParamName>())
            m_MatchParamNames[name] = name.ToString();
        m_MatchEventNames.Clear();
        foreach (EventName name in Enum.GetValues<EventName>())
            m_MatchEventNames[name] = name.ToString();
        PersistentData.Instance.InitializeAdvertisingId();
        m_Initialized = true;
        m_StopWatch = new EngineStopwatch();
    }

    private static int s_HeldBack;

    /// <summary>
    /// Until disposed, no event goes anywhere: a career played by a tool before the game starts (the review career's
    /// weeks) is nobody's play, and the services are not started yet.
    /// </summary>
    public static IDisposable HoldBack()
    {
        s_HeldBack++;
        return new Release();
    }

    private sealed class Release : IDisposable
    {
        private bool m_Done;

        public void Dispose()
        {
            if (m_Done)
                return;
            m_Done = true;
            s_HeldBack--;
        }
    }

    /// <summary>Sends the event to the services of <paramref name="mask"/> (bits of <see cref="AnalyticsPlatform"/>).</summary>
    public static void QuenaroEvent(EventName eventName, List<EventParam>? parameters, int mask)
    {
        if (s_HeldBack > 0)
            return;
        Initialize();
        AnalyticsSink.NoteDispatch(eventName, parameters, mask);
        List<EventParam>? sent = WithConsent(parameters);
        if ((mask & (int)AnalyticsPlatform.FacebookAnalytics) != 0)
            FacebookAnalyticsEvent(eventName, sent);
        if ((mask & (int)AnalyticsPlatform.AttributionAnalytics) != 0)
            AttributionAnalyticsEvent(eventName, sent);
        if ((mask & (int)AnalyticsPlatform.EventAnalyticsAnalytics) != 0)
        {
            EventAnalyticsAnalyticsEvent(eventName, sent);
            SecondAnalyticsAnalyticsEvent(eventName, sent);
        }
    }

    /// <summary>The event without parameters, mask 30; with <paramref name="designEvent"/> also a games-analytics design event valued with the seconds played.</summary>
    public static void SimpleEvent(EventName eventName, bool designEvent)
    {
        QuenaroEvent(eventName, [], Mask26 | (int)AnalyticsPlatform.SecondAttributionAnalytics);
        if (designEvent)
            SendDesignEvent(eventName.ToString(), PlayerHelpers.GetTotalTimePlayedInSeconds());
    }

    /// <summary>Facebook, both analytics services and, for the events that have a token, attribution.</summary>
    private const int Mask26 = 26;
    /// <summary>Facebook and both analytics services.</summary>
    private const int Mask11 = 11;

    /// <summary>The list with every personal value replaced while the player has not allowed tracking.</summary>
    private static List<EventParam>? WithConsent(List<EventParam>? parameters)
    {
        if (parameters is null || PersistentData.m_AdvertisingTrackingEnabled)
            return parameters;
        return parameters.ConvertAll(p => s_PersonalParameters.Contains(p.name) && p.paramValue is not null ? p with { paramValue = NoConsent } : p);
    }

    /// <summary>A new list of parameters in the order given; the values given are read where the caller holds them.</summary>
    private static List<EventParam> Params(params ReadOnlySpan<(ParamName name, object? value)> values)
    {
        var list = new List<EventParam>(values.Length + 16);
        foreach ((ParamName name, object? value) in values)
            list.Add(new EventParam(name, value));
        return list;
    }

    private static void Send(EventName eventName, List<EventParam> parameters, int mask = Mask11) => QuenaroEvent(eventName, parameters, mask);

    /// <summary>The event's own parameters followed by the common player block.</summary>
    private static void SendWithPlayer(EventName eventName, List<EventParam> parameters, int mask = Mask11)
    {
        AddPlayerCommonParams(parameters);
        QuenaroEvent(eventName, parameters, mask);
    }
}
