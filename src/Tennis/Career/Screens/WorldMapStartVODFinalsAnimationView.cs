using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The finals' start animation: when it ends, the start popup proceeds, then the animation hides itself.</summary>
public sealed class WorldMapStartVODFinalsAnimationView : Component
{
    public WorldMapStartTournamentPopupView? m_StartTournamentPopup;
    public float m_HideDelay = 0.4f;
    /// <summary>The finals' name and trophy, taken from the popup's tournament as the animation starts.</summary>
    public Text? m_Title;
    public ArtImage? m_Trophy;

    /// <summary>False when there is no animation to play (the tournament then starts at once).</summary>
    public bool StartVODFinalsAnimation()
    {
        if (GetComponent<Animator>() is not { } animator)
            return false;
        if (m_StartTournamentPopup?.tournamentDefinition is { } definition)
        {
            if (m_Title is not null)
                m_Title.text = QuenaroEngine.I18N.GetFormat(definition.nameId) ?? definition.nameId;
            if (m_Trophy is not null)
                m_Trophy.art = KitArt.Trophy(definition.categoryId);
        }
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
