using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// On popups and panels: the back key clicks a button of its own (typically the close button). A main flow
/// lets its child popups' invokers go first; after a click the key rests for a second.
/// </summary>
public sealed class BackButtonAndroidInvokeButton : Component, Platform.IUpdatable
{
    public bool m_IsMainFlow;
    public bool m_FindChildFlowToTheParent;
    public Button? m_ButtonToInvoke;
    public bool m_IsFacebookPopup;
    /// <summary>Game seconds during which a second press is ignored.</summary>
    public float m_WaitingTime = 1f;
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

    public void Update()
    {
        if (!BackButtonTimeoutDone() || !gameObject.activeInHierarchy || !Input.backKeyReleased)
            return;
        PersistentData.Instance.PushBackButton();
        InvokeButton();
    }

    public void InvokeButton()
    {
        if (!EnableToCloseMainFlow() || !m_ButtonToInvoke)
            return;
        m_Backing = true;
        m_ButtonToInvoke!.onClick.Invoke();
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
