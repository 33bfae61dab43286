/*
 * Applies its overrides each time it is enabled, provided the two platform fields match. It keeps
 * no copy of the replaced values, so disabling it restores nothing.
 */
using Platform;
using Platform.UI;

namespace UI;

/// <summary>On one platform only, replaces the text id, sprite or colour of its object.</summary>
public sealed class PlatformOverrider : Component
{
    public enum PlatformOverride
    {
        None = 0,
        iOS = 1,
        Android = 2,
    }

    public PlatformOverride m_ToOverridePlatform;
    public PlatformOverride m_CurrentPlatform = PlatformOverride.Android;
    public string m_I18NTextLocalizationId = "";
    public Sprite? m_ImageSprite;
    public Color32 m_BackgroundColor = Color32.clear;

    protected override void OnEnable()
    {
        // With the initial values, None against Android, nothing is overridden.
        if (m_ToOverridePlatform != m_CurrentPlatform)
            return;
        if (m_I18NTextLocalizationId.Length > 0 && GetComponent<I18NText>() is { } text)
            text.formatId = m_I18NTextLocalizationId;
        Image? image = GetComponent<Image>();
        // The text id is handled before this exit, so an object without an image still gets it.
        if (image is null)
            return;
        if (m_ImageSprite is not null)
            image.sprite = m_ImageSprite;
        // The clear colour means "no override".
        if (!m_BackgroundColor.Equals(Color32.clear))
            image.color = m_BackgroundColor;
    }
}
