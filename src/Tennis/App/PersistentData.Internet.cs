using System.Collections;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>Whether the internet can be reached, from a probe of a public page.</summary>
public sealed partial class PersistentData
{
    /// <summary>Real seconds a probe may take before it counts as unreachable.</summary>
    public const float InternetProbeTimeout = 10f;

    private int m_LastProbe;

    /// <summary>The answer of the last probe to finish that was also the last started; false until one finishes.</summary>
    public bool InternetAvailability;

    /// <summary>One GET of the probe address; the callback hears whether it finished without an error within the time-out.</summary>
    public IEnumerator CheckInternetConnection(Action<bool> callback)
    {
        string url = ServerSettings.current.internetProbeUrl;
        if (!ServerAddress.IsAllowed(url))
        {
            callback(false);
            yield break;
        }
        using WebRequest request = WebRequest.Get(url);
        float deadline = Time.realtimeSinceStartup + InternetProbeTimeout;
        while (!request.isDone && Time.realtimeSinceStartup < deadline)
            yield return null;
        callback(request.isDone && string.IsNullOrEmpty(request.error));
    }

    /// <summary>Starts a probe; a probe that finishes after a later one started leaves the answer alone.</summary>
    public void UpdateInternetAvaibility()
    {
        int probe = ++m_LastProbe;
        Scheduler.ScheduleCoroutine(CheckInternetConnection(available =>
        {
            if (probe == m_LastProbe)
                InternetAvailability = available;
        }));
    }
}
