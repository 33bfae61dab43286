/*
 * A redraw scheduled by ValueViewBase translates m_FormatID with the stored value into the
 * assigned Text, or else one on the same object.
 */
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>Shows its value through the translated format <see cref="m_FormatID"/> (the value is argument 0).</summary>
public class I18NTextValueView<TType> : ValueViewBase<TType>
{
    public string m_FormatID = "";
    public Text? m_TextComponent;

    public Text? textComponent => m_TextComponent ? m_TextComponent : m_TextComponent = GetComponent<Text>();

    /// <summary>
    /// While no Text is found a scheduled redraw is skipped, but the value stays stored for a later
    /// one.
    /// </summary>
    public override bool IsActive() => base.IsActive() && textComponent;

    protected override void DoPerformUpdate() => textComponent!.text = I18N.Format(m_FormatID, value) ?? "";
}

public sealed class I18NTextBoolView : I18NTextValueView<bool>;

public sealed class I18NTextIntView : I18NTextValueView<int>;

public sealed class I18NTextFloatView : I18NTextValueView<float>;
