using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// One side's tennis level on the match screen, and what a card held in the hand would make of it: while the card
/// would change it, the level reads the projected level with one decimal and, smaller after it, the change ("38.4
/// +4.2"), green for a gain and red for a loss, however small the change. Otherwise the level reads as a whole
/// number in the side's colour.
/// </summary>
public sealed class TennisLevelPreviewFX
{
    /// <summary>The text of a previewed level: {0} the projected level, {1} the change's text size, {2} the signed change.</summary>
    public const string ValueFormatId = "ID_MATCH_TENNIS_LEVEL_PREVIEW";

    private readonly Text m_ValueText;
    private readonly Color32 m_NormalColor;
    private float m_ShownLevel = float.NaN, m_ShownProjected = float.NaN;

    public TennisLevelPreviewFX(Text valueText, Color32 normalColor)
    {
        m_ValueText = valueText;
        m_NormalColor = normalColor;
        m_ValueText.supportRichText = true;
    }

    /// <summary>The change's text size, smaller than the level's.</summary>
    public int m_DeltaTextSize = Theme.CaptionSize;

    /// <summary>Whether a preview shows.</summary>
    public bool isShown { get; private set; }

    /// <summary>Whether the preview shown raises the level.</summary>
    public bool positive { get; private set; }

    /// <summary>
    /// The side's level <paramref name="level"/> and what the held card would make it (none: no card held, or one that
    /// leaves it alone); once the match has a winner no preview shows. A projected level equal to the level shows none.
    /// </summary>
    public void StartOrUpdatePreview(float level, float? projected, bool matchOver)
    {
        if (projected is not { } with || matchOver || with == level)
        {
            DismissPreview(level);
            return;
        }
        if (isShown && with == m_ShownProjected && level == m_ShownLevel)
            return;
        (m_ShownLevel, m_ShownProjected) = (level, with);
        isShown = true;
        float delta = with - level;
        positive = delta > 0f;
        m_ValueText.text = Text(with, delta, m_DeltaTextSize);
        m_ValueText.color = positive ? Theme.Success : Theme.Danger;
    }

    /// <summary>No preview: the level as a whole number, written only when it reads differently.</summary>
    public void DismissPreview(float level)
    {
        float whole = MathF.Round(level);
        if (!isShown && whole == m_ShownLevel)
            return;
        isShown = positive = false;
        (m_ShownLevel, m_ShownProjected) = (whole, float.NaN);
        m_ValueText.text = Numbers.Decimal(whole, 0);
        m_ValueText.color = m_NormalColor;
    }

    /// <summary>The level shown anew at its next refresh, whatever it shows now.</summary>
    public void Forget()
    {
        isShown = false;
        m_ShownLevel = m_ShownProjected = float.NaN;
    }

    /// <summary>
    /// The previewed text: the projected level and the change, each with one decimal; a gain is signed "+" and a loss
    /// "−", even one that rounds to "0.0".
    /// </summary>
    public static string Text(float projected, float delta, int deltaTextSize)
    {
        string change = (delta > 0f ? "+" : delta < 0f ? Numbers.Minus : "") + Numbers.Fixed(MathF.Abs(delta), 1);
        return ShellText.Get(ValueFormatId, Numbers.Fixed(projected, 1), deltaTextSize, change);
    }
}
