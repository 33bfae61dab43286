using Platform;

namespace Tennis;

/// <summary>The connect invitation's parts that announce the first-login reward, shown only before the first login.</summary>
public sealed class FacebookLoginPopup : Component
{
    public GameObject? m_TopContent, m_MiddleContent;

    public void SetLoginPopup(bool isFirstLogin)
    {
        foreach (GameObject? part in new[] { m_TopContent, m_MiddleContent })
        {
            if (part is not null && part.activeSelf != isFirstLogin)
                part.SetActive(isFirstLogin);
        }
    }
}
