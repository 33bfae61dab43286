using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.EngineDemo;

/// <summary>A text that shows a text id of the current language every frame, formatted with its arguments.</summary>
public sealed class DemoText : Component, Platform.IUpdatable
{
    public string m_Id = "";
    public Func<object?[]>? arguments;
    public string m_Argument = "";

    private Text? m_Text;

    /// <summary>For a route view's parameter event: the value becomes argument {0}.</summary>
    public void SetArgument(string value) => m_Argument = value;

    protected override void Awake() => m_Text = GetComponent<Text>();

    public void Update()
    {
        if (m_Text is not null)
            m_Text.text = I18N.Format(m_Id, arguments?.Invoke() ?? [m_Argument]) ?? "";
    }
}
