using System.Globalization;
using Platform;
using QuenaroEngine;

namespace Tennis;

// How each outside service receives an event and the user properties. Every adapter keeps its failures to
// itself, so one failing service never keeps the event from the next. Values are written with the invariant
// culture, and the log never carries a value in a release build.
public static partial class AppAnalytics
{
    /// <summary>The most parameters the two analytics services take for one event.</summary>
    public const int MaxServiceParameters = 25;

    /// <summary>The parameters that the event analytics service receives as numbers.</summary>
    public static readonly ParamName[] m_NumericParameters =
    [
        ParamName.weekNb, ParamName.seasonNb, ParamName.careerNb, ParamName.playerTL, ParamName.loadingDuration,
        ParamName.timeElapsedSinceSent, ParamName.totalAmountSpent, ParamName.totalTimePlayed, ParamName.totalTimePlayedInSec,
    ];

    /// <summary>The last value of each user property given to the second analytics service.</summary>
    private static readonly Dictionary<ParamName, object> m_UserPropertyCache = new();

    /// <summary>The user properties that the second analytics service takes as integers, and the one it takes as a double.</summary>
    private static readonly IReadOnlySet<ParamName> s_IntegerAttributes = new HashSet<ParamName>
    {
        ParamName.calendarTimePlayed, ParamName.playerRank, ParamName.playerXPLevel, ParamName.seasonNb, ParamName.weekNb,
    };

    /// <summary>The text a service receives for a value: invariant numbers, "True"/"False", the empty text for none.</summary>
    public static string ValueText(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "True" : "False",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    public static void FacebookAnalyticsEvent(EventName eventName, List<EventParam>? parameters)
    {
        try
        {
            var values = new Dictionary<string, object?>();
            foreach (EventParam parameter in parameters ?? [])
            {
                if (parameter.name != ParamName.playerLastName)
                    values[m_MatchParamNames[parameter.name]] = parameter.paramValue;
            }
            if (AnalyticsServices.facebookInitialized)
                AnalyticsServices.facebook.Record("event", m_MatchEventNames[eventName], values.ToList());
        }
        catch (Exception e)
        {
            PlatformLog.Error("An exception occured in FB Event: " + Failure(e));
        }
    }

    public static void AttributionAnalyticsEvent(EventName eventName, List<EventParam>? parameters)
    {
        try
        {
            if (!PersistentData.Instance.m_IfAttributionSdkInitialized)
                return;
            if (!AttributionTokens.TryGetValue(eventName, out string? token) || string.IsNullOrEmpty(token))
                return;
            var values = new List<KeyValuePair<string, object?>> { new("token", token) };
            foreach (EventParam parameter in parameters ?? [])
            {
                string? text = parameter.paramValue is null ? null : ValueText(parameter.paramValue);
                values.Add(new("callback." + m_MatchParamNames[parameter.name], text));
                values.Add(new("partner." + m_MatchParamNames[parameter.name], text));
            }
            DebugLine("Attribution event " + m_MatchEventNames[eventName] + " token " + token, parameters);
            AnalyticsServices.attribution.Record("event", m_MatchEventNames[eventName], values);
        }
        catch (Exception e)
        {
            PlatformLog.Error("AppAnalytics> Attribution event " + eventName + " failed: " + Failure(e));
        }
    }

    public static void EventAnalyticsAnalyticsEvent(EventName eventName, List<EventParam>? parameters)
    {
        try
        {
            if (!PersistentData.Instance.m_EventAnalyticsInitialized)
            {
                PlatformLog.Error("AppAnalytics> Event analytics not ready: " + m_MatchEventNames[eventName] + " is not sent");
                return;
            }
            var values = new List<KeyValuePair<string, object?>>();
            foreach (EventParam parameter in FirstParameters(eventName, parameters))
            {
                string text = ValueText(parameter.paramValue);
                object value = Array.IndexOf(m_NumericParameters, parameter.name) >= 0 ? double.Parse(text, CultureInfo.InvariantCulture) : text;
                values.Add(new(m_MatchParamNames[parameter.name], value));
            }
            AnalyticsServices.eventAnalytics.Record("event", m_MatchEventNames[eventName], values);
            LogManager.DebugLog("AppAnalytics> Event analytics " + m_MatchEventNames[eventName], "Analytics");
        }
        catch (Exception e)
        {
            PlatformLog.Error("AppAnalytics> Event analytics " + eventName + " failed: " + Failure(e));
        }
    }

    public static void SecondAnalyticsAnalyticsEvent(EventName eventName, List<EventParam>? parameters)
    {
        try
        {
            var values = new Dictionary<string, object?>();
            foreach (EventParam parameter in FirstParameters(eventName, parameters))
                values.Add(m_MatchParamNames[parameter.name], ValueText(parameter.paramValue));
            AnalyticsServices.secondAnalytics.Record("event", m_MatchEventNames[eventName], values.ToList());
            LogManager.DebugLog("AppAnalytics> Second analytics " + m_MatchEventNames[eventName], "Analytics");
        }
        catch (Exception e)
        {
            PlatformLog.Error("AppAnalytics> Second analytics " + eventName + " failed: " + Failure(e));
        }
    }

    /// <summary>The first 25 parameters; the services take no more, which is routine for the larger events (a debug line).</summary>
    private static IEnumerable<EventParam> FirstParameters(EventName eventName, List<EventParam>? parameters)
    {
        if (parameters is null)
            return [];
        if (parameters.Count > MaxServiceParameters)
            LogManager.DebugLog("AppAnalytics> " + parameters.Count + " parameters over the limit of " + MaxServiceParameters + " for "
                + m_MatchEventNames[eventName] + ": the further parameters are ignored", "Analytics");
        return parameters.Take(MaxServiceParameters);
    }

    /// <summary>Sets a user property on the event analytics service, the second analytics service and, for two of them, the games analytics dimensions.</summary>
    public static void UpdateUserProperty(ParamName property, object? value)
    {
        try
        {
            Initialize();
            string text = ValueText(value);
            if (property == ParamName.attrNetwork)
                AnalyticsServices.gamesAnalytics.Record("customDimension", "01", [new("value", text)]);
            else if (property == ParamName.LATStatus)
                AnalyticsServices.gamesAnalytics.Record("customDimension", "03", [new("value", text)]);
            AnalyticsServices.eventAnalytics.Record("userProperty", m_MatchParamNames[property], [new("value", text)]);
            SecondAnalyticsUpdateUserProperty(property, value);
        }
        catch (Exception e)
        {
            PlatformLog.Error("AppAnalytics> User property " + property + " failed: " + Failure(e));
        }
    }

    /// <summary>The second analytics half: an attribute typed by property, set only when its value changed.</summary>
    public static void SecondAnalyticsUpdateUserProperty(ParamName property, object? value)
    {
        try
        {
            string text = ValueText(value);
            if (value is null || text.Length == 0)
                return;
            if (m_UserPropertyCache.TryGetValue(property, out object? cached) && Equals(cached, value))
                return;
            m_UserPropertyCache[property] = value;
            object typed = s_IntegerAttributes.Contains(property) ? Convert.ToInt32(value, CultureInfo.InvariantCulture)
                : property == ParamName.amountPaidInApp ? Convert.ToDouble(value, CultureInfo.InvariantCulture)
                : text;
            AnalyticsServices.secondAnalytics.Record("userProperty", m_MatchParamNames[property], [new("value", typed)]);
        }
        catch (Exception e)
        {
            PlatformLog.Error("AppAnalytics> Second analytics user property " + property + " failed: " + Failure(e));
        }
    }

    /// <summary>A design event of the games analytics service.</summary>
    private static void SendDesignEvent(string name, float value)
    {
        try
        {
            AnalyticsServices.gamesAnalytics.Record("designEvent", name, [new("value", value)]);
        }
        catch (Exception e)
        {
            PlatformLog.Error("AppAnalytics> Design event " + name + " failed: " + Failure(e));
        }
    }

    /// <summary>What a failure's log line says: its message in a debug build, only its kind in a release one (a message may quote a value).</summary>
    private static string Failure(Exception e) => BuildInfo.isDebug ? e.Message : e.GetType().Name;

    /// <summary>A debug line naming the parameters; their values only in a debug build.</summary>
    private static void DebugLine(string text, List<EventParam>? parameters)
    {
        IEnumerable<string> names = (parameters ?? []).Select(p => BuildInfo.isDebug ? p.name + "=" + ValueText(p.paramValue) : p.name.ToString());
        LogManager.DebugLog("AppAnalytics> " + text + " " + string.Join(", ", names), "Analytics");
    }
}
