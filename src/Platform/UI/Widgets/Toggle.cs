namespace Platform.UI;

/// <summary>
/// An on/off switch: a click flips it; <see cref="graphic"/> (the check mark) shows while on. In a
/// group, turning one on turns the others off, and the last one on stays on unless the group allows
/// none. Value changes call the listeners, except through <see cref="SetIsOnWithoutNotify"/>.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool m_IsOn;
    private ToggleGroup? m_Group;

    public EngineEvent<bool> onValueChanged { get; } = new();

    /// <summary>The graphic shown while on.</summary>
    public Graphic? graphic { get; set; }

    public ToggleGroup? group
    {
        get => m_Group;
        set
        {
            m_Group?.UnregisterToggle(this);
            m_Group = value;
            if (value is not null && IsActive())
            {
                value.RegisterToggle(this);
                if (m_IsOn)
                    value.NotifyToggleOn(this);
            }
        }
    }

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable())
            return;
        isOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (m_IsOn == value)
            return;
        // the group keeps its last toggle on unless it allows none
        if (!value && m_Group is not null && m_Group.isActiveAndEnabled && !m_Group.allowSwitchOff && m_Group.AnyTogglesOn() && m_Group.OnlyOn(this))
            return;
        m_IsOn = value;
        if (value && m_Group is not null && m_Group.isActiveAndEnabled)
            m_Group.NotifyToggleOn(this, notify);
        ShowGraphic();
        OnValueShown();
        if (notify)
            onValueChanged.Invoke(m_IsOn);
    }

    /// <summary>Called each time the value changes, with or without notifying, before the listeners: a toggle drawn its own way redraws here.</summary>
    protected virtual void OnValueShown()
    {
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
            graphic.enabled = m_IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Group?.RegisterToggle(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        m_Group?.UnregisterToggle(this);
        base.OnDisable();
    }
}
