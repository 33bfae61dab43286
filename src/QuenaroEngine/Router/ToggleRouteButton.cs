using _Router;
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Requests a URL when the toggle on its object changes: the one for the new value, else the one for any change.</summary>
public class ToggleRouteButton : Component
{
    public struct ActionDefinition
    {
        public string url;
        public bool recordInHistory;
    }

    public ActionDefinition m_OnTrue;
    public ActionDefinition m_OnFalse;
    public ActionDefinition m_OnChanged;

    private Toggle? m_Toggle;

    public void GoTo(bool value)
    {
        ActionDefinition chosen = m_OnChanged;
        if (value && !string.IsNullOrEmpty(m_OnTrue.url))
            chosen = m_OnTrue;
        else if (!value && !string.IsNullOrEmpty(m_OnFalse.url))
            chosen = m_OnFalse;
        if (string.IsNullOrEmpty(chosen.url))
            return;
        Router.DispatchTo(new Request(chosen.url), chosen.recordInHistory);
    }

    protected override void OnEnable()
    {
        m_Toggle = GetComponent<Toggle>();
        m_Toggle?.onValueChanged.AddListener(GoTo);
    }

    protected override void OnDisable() => m_Toggle?.onValueChanged.RemoveListener(GoTo);
}
