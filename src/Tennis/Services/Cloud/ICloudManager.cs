using System.Collections;
using Platform;

namespace Tennis;

/// <summary>
/// The shared part of the cloud dialogs: the one black filter that blocks input while a cloud step runs. Once the
/// filter covers the screen the platform managers go on with the step; each step's end hides it, and a filter
/// left up longer than any request can take hides itself.
/// </summary>
public sealed class ICloudManager : Component
{
    /// <summary>Real seconds after which a filter still shown hides itself (a request gives up after 30).</summary>
    public const float BlackFilterGiveUpSeconds = 45f;

    private static ICloudManager? s_Instance;

    public GameObject? m_BlackFilter;
    public CloudFirstLoadingPopup? m_CloudFirstLoadingPopup;
    private Routine? m_FilterRoutine;
    private bool m_StartAppLoadingDone;

    /// <summary>The player chose the new career over the copy found at the first launch.</summary>
    public bool StartAppLoadingDone => m_StartAppLoadingDone;

    public bool isBlackFilterShown => m_BlackFilter is { activeSelf: true } || m_FilterRoutine is not null;

    public static ICloudManager? Instance
    {
        get
        {
            if (s_Instance)
                return s_Instance;
            s_Instance = GameObject.FindAnyObjectByType<ICloudManager>();
            if (!s_Instance)
                PlatformLog.Warning("ICloudManager> Cannot access ICloudManager, Not created yet.");
            return s_Instance;
        }
    }

    protected override void Awake()
    {
        s_Instance = this;
        m_BlackFilter?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_Instance, this))
            s_Instance = null;
    }

    /// <summary>Shows the filter; on the next frame the platform managers continue the current step.</summary>
    public void DisplayBlackFilter()
    {
        m_BlackFilter?.SetActive(true);
        if (m_FilterRoutine is not null)
            StopRoutine(m_FilterRoutine);
        m_FilterRoutine = StartRoutine(FilterShown());
    }

    /// <summary>The new career goes on; the copy stays in the cloud.</summary>
    public void OnStartAppNewCareerRequested()
    {
        m_CloudFirstLoadingPopup?.Dismiss();
        m_StartAppLoadingDone = true;
    }

    /// <summary>The copy replaces the new career: the manager of its platform restores it once the filter is up.</summary>
    public void OnStartAppRestoreCareerRequested()
    {
        m_CloudFirstLoadingPopup?.Dismiss();
        PersistentData.CloudPopUpCurrentState = QuenaroCloudPopupState.StartAppRestoration;
        DisplayBlackFilter();
    }

    public void HideBlackFilter()
    {
        if (m_FilterRoutine is not null)
            StopRoutine(m_FilterRoutine);
        m_FilterRoutine = null;
        m_BlackFilter?.SetActive(false);
    }

    private IEnumerator FilterShown()
    {
        yield return null;
        // each platform manager goes on only with its own platform's step
        FacebookCloudManager.Instance?.OnBlackFilterShowedComplete();
        GoogleCloudManager.Instance?.OnBlackFilterShowedComplete();
        yield return new WaitRealSeconds(BlackFilterGiveUpSeconds);
        PlatformLog.Warning("ICloudManager> The cloud step did not end; the black filter is hidden.");
        m_FilterRoutine = null;
        m_BlackFilter?.SetActive(false);
    }
}
