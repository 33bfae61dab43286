namespace Tennis;

/// <summary>
/// The feed's back key: it closes the feed, and while the feed's close control shows, the screens' back routes
/// and the quit popup leave the key to it.
/// </summary>
public sealed class BackButtonAndroidZazededInvokeButton : BackButtonAndroidInvokeButton
{
    private static BackButtonAndroidZazededInvokeButton? m_Instance;

    /// <summary>The feed's back key is on screen: its button exists and shows.</summary>
    public static bool ZazededBackButtonEnable => m_Instance && m_Instance!.m_ButtonToInvoke && m_Instance.m_ButtonToInvoke!.gameObject.activeInHierarchy;

    protected override void Start()
    {
        m_Instance = this;
        base.Start();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_Instance, this))
            m_Instance = null;
        base.OnDestroy();
    }
}
