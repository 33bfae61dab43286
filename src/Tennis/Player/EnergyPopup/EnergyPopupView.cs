using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The texts of the energy popup, chosen by the step of the player's energy on the energy's visual curve: a title, a
/// main text and a highlighted line for each step. From the second step on the popup offers its yes-or-no buttons
/// ("ShowYesOrNo"); on the first (exhausted) only the way out. It follows the energy at every recovery period.
/// </summary>
public sealed class EnergyPopupView : Component, _Scheduler.IUpdatable
{
    public Text? m_TitleText;
    public Text? m_MainText;
    public Text? m_HighlightedText;
    public string[] m_TitleTextFormats = [];
    public string[] m_MainTextFormats = [];
    public string[] m_HighlightedTextFormats = [];
    public Animator? m_ButtonsAnimator;
    public string m_ButtonsAnimatorPropertyName = "ShowYesOrNo";
    /// <summary>The buttons shown while the animator's bool is true, and those shown while it is false.</summary>
    public GameObject? m_YesOrNoButtons;
    public GameObject? m_SingleButton;
    /// <summary>The popup whose back key presses the way out of the buttons shown: the single button, or the "no" of the pair.</summary>
    public KitPopup? m_BackKey;
    public Button? m_SingleWayOut;
    public Button? m_YesOrNoWayOut;

    /// <summary>Seconds between two refreshes without a recovery configuration.</summary>
    private const float DefaultRefreshDelay = 10f;

    private DataModel.PlayerProfile? m_PlayerProfile;

    public DataModel.PlayerProfile? playerProfile
    {
        get => m_PlayerProfile;
        set
        {
            m_PlayerProfile = value;
            // a popup shown again reads its new energy at once: a frame with the buttons of its last showing would
            // offer "Play" to a player too tired to start
            if (isActiveAndEnabled)
                ShowStep();
            Scheduler.Schedule(this);
        }
    }

    /// <summary>The step of the shown energy, -1 while the view cannot show one.</summary>
    public int step { get; private set; } = -1;

    public bool showsYesOrNo => step > 0;

    public void PerformUpdate()
    {
        if (ShowStep())
            Scheduler.ScheduleAfter(this, GameConfiguration.energyRecoveryConfiguration?.delayBetweenRecoveryTics ?? DefaultRefreshDelay);
    }

    // the texts and buttons of the energy's step; false while the view cannot show one
    private bool ShowStep()
    {
        if (!isActiveAndEnabled || m_PlayerProfile?.gameplay is not { } gameplay || m_TitleText is null || m_MainText is null
            || m_HighlightedText is null || m_ButtonsAnimator is null || GameConfiguration.energyConfiguration?.visualImpactCurve is not { } curve)
            return false;
        int steps = curve.steps.Length;
        if (steps == 0 || m_TitleTextFormats.Length != steps || m_MainTextFormats.Length != steps || m_HighlightedTextFormats.Length != steps)
        {
            PlatformLog.Error("EnergyPopupView> The popup's texts need one format per energy step (" + steps + ")");
            return false;
        }
        step = curve.EvaluateStepIndex(gameplay.energy);
        m_TitleText.text = ShellText.Get(m_TitleTextFormats[step]);
        m_MainText.text = ShellText.Get(m_MainTextFormats[step]);
        m_HighlightedText.text = ShellText.Get(m_HighlightedTextFormats[step]);
        m_ButtonsAnimator.SetBool(m_ButtonsAnimatorPropertyName, showsYesOrNo);
        m_YesOrNoButtons?.SetActive(showsYesOrNo);
        m_SingleButton?.SetActive(!showsYesOrNo);
        if (m_BackKey)
            m_BackKey!.backKeyButton = showsYesOrNo ? m_YesOrNoWayOut : m_SingleWayOut;
        return true;
    }
}
