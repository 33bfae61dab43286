using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A row of buttons acting as one multiple choice: the selected one's animator gets its bool parameter set, the
/// others' cleared, and the listeners hear the index. It removes only the click listeners it added.
/// </summary>
public sealed class MultipleChoicesButton : Component
{
    public Button?[] m_Buttons = [];
    public string m_ButtonAnimatorPropertyName = "IsSelected";
    public Animator? m_IsValidAnimator;
    public string m_IsValidAnimatorPropertyName = "IsValid";
    public int m_DefaultSelectedButtonIndex = -1;
    public readonly EngineEvent<int> onValueChanged = new();

    private int m_SelectedButtonIndex = -1;
    private readonly Dictionary<Button, Animator?> m_ButtonAnimators = new();
    private readonly List<(Button button, Action listener)> m_Listeners = new();

    public bool isValid => m_SelectedButtonIndex >= 0 && m_SelectedButtonIndex < m_Buttons.Length;

    public int value
    {
        get => m_SelectedButtonIndex;
        set => OnButtonSelected(value);
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < m_Buttons.Length; i++)
        {
            if (m_Buttons[i] is not { } button)
                continue;
            m_ButtonAnimators[button] = button.GetComponent<Animator>();
            int index = i;
            Action listener = () => OnButtonSelected(index);
            button.onClick.AddListener(listener);
            m_Listeners.Add((button, listener));
        }
        OnButtonSelected(m_DefaultSelectedButtonIndex);
    }

    protected override void OnDisable()
    {
        foreach ((Button button, Action listener) in m_Listeners)
            button.onClick.RemoveListener(listener);
        m_Listeners.Clear();
    }

    public void OnButtonSelected(int index)
    {
        m_SelectedButtonIndex = index;
        for (int i = 0; i < m_Buttons.Length; i++)
        {
            if (m_Buttons[i] is { } button && m_ButtonAnimators.GetValueOrDefault(button) is { } animator)
                animator.SetBool(m_ButtonAnimatorPropertyName, i == index);
        }
        m_IsValidAnimator?.SetBool(m_IsValidAnimatorPropertyName, isValid);
        onValueChanged.Invoke(index);
    }

    /// <summary>Selects the first button whose object has that name; no such button selects nothing.</summary>
    public void Select(string id)
    {
        int index = Array.FindIndex(m_Buttons, b => b is not null && b.gameObject.name == id);
        if (index >= 0)
            value = index;
    }
}
