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
    // the probe address last checked and whether it may be asked: the probe runs every few seconds
    private string? m_CheckedProbeUrl;
    private bool m_ProbeUrlAllowed;

    /// <summary>The answer of the last probe to finish that was also the last started; false until one finishes.</summary>
    public bool InternetAvailability;

    /// <summary>
    /// One GET of the probe address, which reads its status only (the page itself would cost its size every few
    /// seconds); the callback hears whether it finished without an error within the time-out.
    /// </summary>
    public IEnumerator CheckInternetConnection(Action<bool> callback)
    {
        string url = ServerSettings.current.internetProbeUrl;
        if (!IsProbeAllowed(url))
        {
            callback(false);
            yield break;
        }
        using WebRequest request = WebRequest.GetStatus(url);
        float deadline = Time.realtimeSinceStartup + InternetProbeTimeout;
        while (!request.isDone && Time.realtimeSinceStartup < deadline)
            yield return null;
        callback(request.isDone && string.IsNullOrEmpty(request.error));
    }

    /// <summary>Starts a probe; a probe that finishes after a later one started leaves the answer alone.</summary>
    public void UpdateInternetAvaibility()
    {
        int probe = ++m_LastProbe;
        // without an address that may be asked the answer is known at once, with no routine to run
        if (!IsProbeAllowed(ServerSettings.current.internetProbeUrl))
        {
            InternetAvailability = false;
            return;
        }
        Scheduler.ScheduleCoroutine(CheckInternetConnection(AnswerOfProbe(probe)));
    }

    // the answer of a probe, kept while no later probe started (a closure of its own: the checks without a probe build none)
    private Action<bool> AnswerOfProbe(int probe) => available =>
    {
        if (probe == m_LastProbe)
            InternetAvailability = available;
    };

    private bool IsProbeAllowed(string url)
    {
        if (!ReferenceEquals(url, m_CheckedProbeUrl))
        {
            m_CheckedProbeUrl = url;
            m_ProbeUrlAllowed = ServerAddress.IsAllowed(url);
        }
        return m_ProbeUrlAllowed;
    }
}
