using Platform;
using Platform.UI;

namespace Tennis;

public static partial class Kit
{
    /// <summary>
    /// A text field in the game's look: its box in <paramref name="back"/> (the panel colour by default), the typed
    /// text bright and the placeholder dimmed at <paramref name="fontSize"/>, the caret in the accent colour; a tap on it
    /// plays the click sound.
    /// </summary>
    public static InputField TextField(GameObject parent, string name, string placeholder, Color32? back = null, int fontSize = Theme.BodySize)
    {
        InputField field = UIBuilder.InputField(parent, name, placeholder);
        if (field.gameObject.GetComponent<Image>() is { } box)
            box.color = back ?? Theme.Panel;
        foreach (Text text in field.gameObject.GetComponentsInChildren<Text>(true))
        {
            text.fontSize = fontSize;
            text.color = text == field.textComponent ? Theme.Text : Theme.TextDisabled;
        }
        field.caretColor = Theme.Accent;
        field.gameObject.AddComponent<QuenaroEngine.InputFieldClickedSound>();
        return field;
    }
}
