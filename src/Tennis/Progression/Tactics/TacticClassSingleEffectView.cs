/*
 * Fills one row for a card's effect, taking title and icon from a configured table of effect types
 * and working out the value's text and colour. DoPerformUpdate finds the definition, passes it to
 * ValueOf, which touches no widget, and hands the results to Show, which writes them out. Widgets
 * that are not set are skipped, and the background is painted even when the row has no effect.
 */
using System.Globalization;
using DataModelView;
using Platform;
using Platform.UI;
using UI;
using EffectType = DataModelView.TacticClass.EffectType;

namespace Tennis;

/// <summary>One effect row of a card: the effect's title and icon, and its value signed and coloured by its direction.</summary>
public sealed class TacticClassSingleEffectView : ValueViewBase<TacticClass.Effect?>
{
    public readonly record struct TypeDefinitions(EffectType effectType, string titleId, string titleIdBottom, string iconSprite);

    public TypeDefinitions[] m_TypeDefinitions = [];
    public Color32 m_EvenLeftBackgroundColor = Theme.Panel, m_EvenRightBackgroundColor = Theme.Panel;
    public Color32 m_OddLeftBackgroundColor = Theme.PanelAlternate, m_OddRightBackgroundColor = Theme.PanelAlternate;
    /// <summary>
    /// The three sections serve positive, negative and zero: 2.6 gives "+3" and -12 gives "-12". A
    /// value that rounds to zero, such as 0.4, takes the last section and gives "0".
    /// </summary>
    public string m_ValueFormat = "{0:+##;-##;0}";
    public Color32 m_PositiveValueColor = Theme.Success;
    public Color32 m_NegativeValueColor = Theme.Danger;
    public Text? m_TitleText;
    public Image? m_IconImage;
    public Image? m_BackgroundLeftImage, m_BackgroundRightImage;
    public Text? m_ValueText;

    /// <summary>The row's value text and colour: a freeze shows its bottom title; a number its sign and whole value; zero nothing.</summary>
    public static (string text, Color32 color) ValueOf(TacticClass.Effect effect, TypeDefinitions? definition, string format, Color32 positive, Color32 negative)
    {
        // Tested before the amount, since a freeze would otherwise be read as a level offset
        // below.
        if (effect.m_Type == EffectType.FreezeEffect)
            return (definition is { } found ? ShellText.Get(found.titleIdBottom) : "", Color32.white);
        float amount = effect.m_Type == EffectType.Energy ? effect.m_Energy : effect.m_TennisLevelOffset;
        if (amount == 0f)
            return ("", Color32.white);
        return (string.Format(CultureInfo.InvariantCulture, format, amount), amount > 0f ? positive : negative);
    }

    protected override void DoPerformUpdate()
    {
        TacticClass.Effect? effect = m_Value;
        if (effect is null || !effect.hasEffect)
        {
            // Clears all the widgets, so a reused row keeps nothing of its previous effect.
            Show("", null, "", Color32.white);
        }
        else
        {
            // TypeDefinitions is a struct, so a failed Array.Find would return a default value,
            // not null; the index tells the two apart. The first match wins.
            TypeDefinitions? definition = Array.FindIndex(m_TypeDefinitions, d => d.effectType == effect.m_Type) is int at and >= 0 ? m_TypeDefinitions[at] : null;
            (string text, Color32 color) = ValueOf(effect, definition, m_ValueFormat, m_PositiveValueColor, m_NegativeValueColor);
            Show(definition is { } d ? ShellText.Get(d.titleId) : "", definition?.iconSprite, text, color);
        }
        if (m_BackgroundLeftImage)
            m_BackgroundLeftImage!.color = isEven ? m_EvenLeftBackgroundColor : m_OddLeftBackgroundColor;
        if (m_BackgroundRightImage)
            m_BackgroundRightImage!.color = isEven ? m_EvenRightBackgroundColor : m_OddRightBackgroundColor;
    }

    private void Show(string title, string? icon, string value, Color32 color)
    {
        if (m_TitleText)
            m_TitleText!.text = title;
        if (m_IconImage)
        {
            m_IconImage!.enabled = icon is not null;
            if (icon is not null && m_IconImage.GetComponent<ArtImage>() is { } art)
                art.art = KitArt.Icon(icon);
        }
        if (m_ValueText)
        {
            m_ValueText!.text = value;
            m_ValueText.color = color;
        }
    }
}
