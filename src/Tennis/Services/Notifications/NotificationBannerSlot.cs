using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Room under the header for the "just unlocked" banner on the screen it is put on: while the banner shows, the
/// screen's top comes down by the banner's slot, so the banner lies over none of it (nor over the header); when the
/// banner goes, the screen moves back up. A screen that opens while the banner shows, or after it went, opens with
/// its top where it belongs at once. Parts of the screen that cover the whole window (a popup of its own) stay where
/// they are.
/// </summary>
public sealed class NotificationBannerSlot : Component, IUpdatable
{
    private RectTransform? m_Screen;
    private NotificationPopupView? m_Banner;
    /// <summary>The screen's own top offset, without the slot.</summary>
    private float m_Top;
    private float m_Shift;
    private RectTransform[] m_KeptInPlace = [];
    /// <summary>The top offsets of <see cref="m_KeptInPlace"/>, without the slot.</summary>
    private float[] m_KeptTops = [];

    /// <summary>How far the screen's top is down now: 0 without the banner, the banner's slot with it.</summary>
    public float shift => m_Shift;

    public static NotificationBannerSlot Attach(RectTransform screen)
    {
        NotificationBannerSlot slot = screen.gameObject.AddComponent<NotificationBannerSlot>();
        slot.m_Screen = screen;
        slot.m_Top = screen.offsetMax.Y;
        return slot;
    }

    /// <summary>
    /// Keeps <paramref name="parts"/>, children of the screen that cover the whole window, where they are while the
    /// screen moves: their tops go up by as much as the screen's comes down.
    /// </summary>
    public NotificationBannerSlot KeepInPlace(params RectTransform[] parts)
    {
        m_KeptInPlace = parts;
        m_KeptTops = Array.ConvertAll(parts, part => part.offsetMax.Y);
        MoveTo(m_Shift);
        return this;
    }

    protected override void OnEnable()
    {
        // the banner is built once, with the popups: looked for again only when the screen opens
        if (!m_Banner)
            m_Banner = GameObject.FindAnyObjectByType<NotificationPopupView>();
        MoveTo(Target());
    }

    public void Update()
    {
        float target = Target();
        if (target == m_Shift)
            return;
        // the screen moves over a screen change's time, in real time
        float step = NotificationPopupView.SlotHeight * Time.unscaledDeltaTime / Theme.ScreenChangeSeconds;
        MoveTo(m_Shift < target ? MathF.Min(target, m_Shift + step) : MathF.Max(target, m_Shift - step));
    }

    // a banner about to be taken away (a popup or a tutorial step came in its frame) is made no room for
    private float Target() => m_Banner && m_Banner!.isShown && NotificationPopupInstanciator.displayAllowed ? NotificationPopupView.SlotHeight : 0f;

    private void MoveTo(float shift)
    {
        m_Shift = shift;
        if (m_Screen is not null)
            m_Screen.offsetMax = new System.Numerics.Vector2(m_Screen.offsetMax.X, m_Top - m_Shift);
        for (int i = 0; i < m_KeptInPlace.Length; i++)
            m_KeptInPlace[i].offsetMax = new System.Numerics.Vector2(m_KeptInPlace[i].offsetMax.X, m_KeptTops[i] + m_Shift);
    }
}
