using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// On popups and panels: the back key clicks a button of its own (typically the close button), when that button
/// is shown and enabled. One press goes to one popup, the one opened last; a main flow lets its child popups'
/// invokers go first; after a click the key rests for a second. While any popup with an invoker is open, the
/// screens' back routes and the quit popup leave the key to it. While a Facebook popup shows, only the invokers
/// marked as the Facebook popups' own act.
/// </summary>
public class BackButtonAndroidInvokeButton : Component, Platform.IUpdatable
{
    public bool m_IsMainFlow;
    public bool m_FindChildFlowToTheParent;
    public Button? m_ButtonToInvoke;
    public bool m_IsFacebookPopup;
    /// <summary>Game seconds during which a second press is ignored.</summary>
    public float m_WaitingTime = 1f;
    // the invokers on screen, in the order they were opened: the last one takes the key
    private static readonly List<BackButtonAndroidInvokeButton> s_Open = new();
    private static int s_ClickedFrame = -1;
    private static int s_LastFrame = -1;
    // showings counted, each invoker numbered by its last one
    private static int s_Showings;
    // the showing at which the screen that answers the key itself (the shop) opened, 0 while it is closed
    private static int s_KeyScreenShownAs;
    private int m_ShownAs;
    private readonly List<BackButtonAndroidInvokeButton> m_NotMainFlows = new();
    private float m_Timer;
    private bool m_Backing;

    protected override void Start()
    {
        if (!m_IsMainFlow)
            return;
        GameObject root = m_FindChildFlowToTheParent && gameObject.parent is { } parent ? parent : gameObject;
        m_NotMainFlows.AddRange(root.GetComponentsInChildren<BackButtonAndroidInvokeButton>(true));
    }

    /// <summary>True while a popup with an invoker is open, or in the frame one of them clicked: the back key is theirs.</summary>
    public static bool keyTaken => ClickedThisFrame() || Open().Count > 0;

    // a new run of the engine (a test's) counts its frames from 0 again: a click of the run before is none of this one
    private static bool ClickedThisFrame()
    {
        if (Time.frameCount < s_LastFrame)
            s_ClickedFrame = -1;
        s_LastFrame = Time.frameCount;
        return s_ClickedFrame == Time.frameCount;
    }

    /// <summary>A screen that answers the key itself (the shop) took this frame's press: the screens under it leave it.</summary>
    public static void MarkKeyTaken() => s_ClickedFrame = Time.frameCount;

    // the open invokers, those destroyed or hidden without being told dropped
    private static List<BackButtonAndroidInvokeButton> Open()
    {
        s_Open.RemoveAll(invoker => !invoker || !invoker.isActiveAndEnabled);
        return s_Open;
    }

    /// <summary>
    /// The screen that answers the key itself (the shop) opened: it counts as a showing, returned, and the popups
    /// shown before it (the one it was opened from) leave it the key until <see cref="KeyScreenClosed"/>.
    /// </summary>
    public static int KeyScreenOpened() => s_KeyScreenShownAs = ++s_Showings;

    public static void KeyScreenClosed() => s_KeyScreenShownAs = 0;

    /// <summary>
    /// Whether a popup shown after showing <paramref name="since"/>, outside <paramref name="root"/>, is open and
    /// takes the key: one opened from a screen that answers the key itself (the consent over the shop) closes first.
    /// </summary>
    public static bool OpenSince(int since, GameObject root) =>
        Open().Exists(invoker => invoker.m_ShownAs > since && !invoker.gameObject.IsChildOf(root) && invoker.EnableToCloseMainFlow());

    protected override void OnEnable()
    {
        m_ShownAs = ++s_Showings;
        s_Open.Remove(this);
        s_Open.Add(this);
        // the wait counts only while the popup shows: one closed by the key and shown again would keep the rest of
        // it and ignore the key; a new showing takes the key at once
        m_Backing = false;
        m_Timer = 0f;
    }

    protected override void OnDisable() => s_Open.Remove(this);

    public void Update()
    {
        // read every frame: it keeps track of the frames, a new run's included
        bool clicked = ClickedThisFrame();
        if (!BackButtonTimeoutDone() || (!m_IsFacebookPopup && FacebookPopupShown("BackButtonAndroidInvokeButton.Update")))
            return;
        // one press, one click: a popup the click closed may show the one under it again in the same frame
        if (!gameObject.activeInHierarchy || !Input.backKeyReleased || clicked || !IsLastOpened())
            return;
        PersistentData.Instance.PushBackButton();
        InvokeButton();
    }

    // the popup opened last takes the press; a main flow waiting for its open child counts as passed over
    private bool IsLastOpened()
    {
        if (m_ShownAs < s_KeyScreenShownAs)
            return false;
        List<BackButtonAndroidInvokeButton> open = Open();
        for (int i = open.Count - 1; i >= 0; i--)
        {
            if (open[i].EnableToCloseMainFlow())
                return open[i] == this;
        }
        return false;
    }

    /// <summary>Whether one of the Facebook popups shows; a test that fails is logged as seen from <paramref name="caller"/> and counts as none shown.</summary>
    public static bool FacebookPopupShown(string caller)
    {
        try
        {
            return FacebookManager.existing?.FacebookPopupsActive() == true;
        }
        catch (Exception e)
        {
            PlatformLog.Error("FacebookManager Exception: " + caller + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Clicks the button when it can be clicked: shown and enabled, as a finger would need it.</summary>
    public void InvokeButton()
    {
        if (!EnableToCloseMainFlow() || !m_ButtonToInvoke || !m_ButtonToInvoke!.IsActive() || !m_ButtonToInvoke.IsInteractable())
            return;
        m_Backing = true;
        s_ClickedFrame = Time.frameCount;
        m_ButtonToInvoke.onClick.Invoke();
    }

    /// <summary>A main flow closes only while none of its child popups' invokers is open.</summary>
    public bool EnableToCloseMainFlow()
    {
        if (!m_IsMainFlow)
            return true;
        if (m_NotMainFlows.Count == 0)
            return false;
        return !m_NotMainFlows.Exists(other => other && other.gameObject != gameObject && other.gameObject.activeInHierarchy);
    }

    public bool BackButtonTimeoutDone()
    {
        if (!m_Backing)
            return true;
        if (m_Timer >= m_WaitingTime)
        {
            m_Backing = false;
            m_Timer = 0f;
            return true;
        }
        m_Timer += Time.deltaTime;
        return false;
    }
}
