using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Keeps a tennis-club notice (icon, title, text, and what it holds under the text) as high as its text's lines, and
/// the strip of friends' pictures under it, so a short text leaves no empty band in the panel.
/// </summary>
public sealed class ClubNoticeFit : Component, IUpdatable
{
    public Text? m_Body;
    /// <summary>What the panel holds under its text, its margin included.</summary>
    public float m_Foot = Theme.Margin;

    private string? m_Fitted;

    public void Update()
    {
        if (m_Body is null || GetComponent<RectTransform>() is not { } panel)
            return;
        if (!ReferenceEquals(m_Body.text, m_Fitted))
        {
            m_Fitted = m_Body.text;
            panel.TopBar(SocialScreens.NoticeBodyTop + (m_Body.text.Length > 0 ? MathF.Ceiling(m_Body.preferredHeight) : 0f) + m_Foot);
        }
        // the notices share the strip: the one shown places it
        gameObject.parent?.Find("Friends")?.GetComponent<RectTransform>()?.TopBar(SocialScreens.FriendsStripHeight, panel.sizeDelta.Y + Theme.Gutter);
    }
}
