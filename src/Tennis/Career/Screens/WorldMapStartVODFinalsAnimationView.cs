using Platform;

namespace Tennis;

/// <summary>The finals' start animation: when it ends, the start popup proceeds, then the animation hides itself.</summary>
public sealed class WorldMapStartVODFinalsAnimationView : Component
{
    public WorldMapStartTournamentPopupView? m_StartTournamentPopup;
    public float m_HideDelay = 0.4f;

    /// <summary>False when there is no animation to play (the tournament then starts at once).</summary>
    public bool StartVODFinalsAnimation()
    {
        if (GetComponent<Animator>() is not { } animator)
            return false;
        animator.SetTrigger("StartVODFinalsAnimation");
        return true;
    }

    /// <summary>Called by the animation at its end.</summary>
    public void OnAnimationFinished()
    {
        if (m_StartTournamentPopup is not null)
            m_StartTournamentPopup.StartTournamentProceed();
        else
            PlatformLog.Error("Error: missing link to WMStartTournamentPopup");
        StartRoutine(HideLater());
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return new WaitSeconds(m_HideDelay);
        gameObject.SetActive(false);
    }
}
