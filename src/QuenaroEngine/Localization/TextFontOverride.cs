using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>
/// Gives the text on its object the current language's font when it starts, and for Arabic its override
/// alignment. The font is shared by every text; texts that already started keep the font they were given.
/// </summary>
public class TextFontOverride : Component
{
    public enum OverrideTextAlignment
    {
        None = 0,
        Center = 1,
        Right = 2,
        Left = 3,
    }

    private static Font? m_DefaultFont;
    private static Font? m_CurrentFont;
    private static bool m_CurrentFontStyleOverride;

    public OverrideTextAlignment m_OverrideTextAlignment;

    protected override void Start()
    {
        Text? text = GetComponent<Text>();
        if (text is null)
        {
            PlatformLog.Error("TextFontOverride> Missing Text Component on " + name);
            return;
        }
        if (m_CurrentFont is null)
        {
            m_CurrentFont = I18N.GetCurrentLanguageFont();
            m_CurrentFontStyleOverride = I18N.GetCurrentLanguageFontStyleOverride();
        }
        if (m_CurrentFont is null)
        {
            text.font = m_DefaultFont ??= Font.defaultFont;
            PlatformLog.Error("TextFontOverride> Unable to find font from I18N; loaded default font");
        }
        else
        {
            text.font = m_CurrentFont;
            if (m_CurrentFontStyleOverride)
                text.fontStyle = FontStyle.Normal;
        }
        if (I18N.IsArabic() && m_OverrideTextAlignment != OverrideTextAlignment.None)
            text.alignment = FindAlignmentOverride(text.alignment, m_OverrideTextAlignment);
    }

    /// <summary>The language screen calls it after a change; texts that start later take the new font.</summary>
    public static void RefreshCurrentFont()
    {
        m_CurrentFont = I18N.GetCurrentLanguageFont();
        m_CurrentFontStyleOverride = I18N.GetCurrentLanguageFontStyleOverride();
    }

    /// <summary>The anchor's row with the override's column; an anchor outside the nine stays as it is.</summary>
    public static TextAnchor FindAlignmentOverride(TextAnchor currentAlignment, OverrideTextAlignment overrideAlignment)
    {
        int anchor = (int)currentAlignment;
        if (anchor is < 0 or > 8)
            return currentAlignment;
        int row = anchor / 3;
        return overrideAlignment switch
        {
            OverrideTextAlignment.Left => (TextAnchor)(row * 3),
            OverrideTextAlignment.Center => (TextAnchor)(row * 3 + 1),
            OverrideTextAlignment.Right => (TextAnchor)(row * 3 + 2),
            _ => currentAlignment,
        };
    }
}
