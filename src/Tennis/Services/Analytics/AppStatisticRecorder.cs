using System.Collections;
using Platform;

namespace Tennis;

/// <summary>Records the play time into the save every <see cref="m_RecordDelay"/> real seconds while it is enabled.</summary>
public sealed class AppStatisticRecorder : Component
{
    /// <summary>Real seconds between two recordings.</summary>
    public float m_RecordDelay = 2f;

    private Routine? m_Routine;

    protected override void OnEnable()
    {
        StopRoutine(m_Routine);
        m_Routine = StartRoutine(Record());
    }

    protected override void OnDisable()
    {
        StopRoutine(m_Routine);
        m_Routine = null;
    }

    private IEnumerator Record()
    {
        // one wait for the routine's life: it runs on every screen
        var wait = new WaitRealSeconds(m_RecordDelay);
        while (isActiveAndEnabled)
        {
            yield return wait;
            AppStatisticHelper.RecordUpTime();
            AppStatisticHelper.RecordFirstLaunchTickDate();
        }
        m_Routine = null;
    }
}
