using Platform.UI;

namespace UI;

/// <summary>Writes its value into a text through the composite format <see cref="m_Format"/> (the value is argument 0).</summary>
public class TextValueView<TType> : ValueViewBase<TType>
{
    public string m_Format = "{0}";
    public Text? m_TextComponent;

    public string format => m_Format;

    public Text? textComponent => m_TextComponent ? m_TextComponent : m_TextComponent = GetComponent<Text>();

    /// <summary>Replaces the format; it shows at the next redraw, which this does not ask for.</summary>
    public void SetFormat(string format) => m_Format = format;

    public override bool IsActive() => base.IsActive() && textComponent;

    protected override void DoPerformUpdate() => textComponent!.text = TextFormat.Apply(m_Format, value);
}

public sealed class TextBoolView : TextValueView<bool>;

public sealed class TextIntView : TextValueView<int>;

public sealed class TextFloatView : TextValueView<float>;

public sealed class TextStringView : TextValueView<string>;
