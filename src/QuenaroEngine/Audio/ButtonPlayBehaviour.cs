using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Sets a trigger on an animator when the button on its object is clicked.</summary>
public class ButtonPlayBehaviour : Component
{
    public Animator? m_Anim;
    public string m_AnimTrigger = "Clicked";

    private Button? m_Button;

    protected override void Awake() => m_Button = GetComponent<Button>();

    protected override void OnEnable() => m_Button?.onClick.AddListener(OnClick);

    protected override void OnDisable() => m_Button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (m_Anim)
            m_Anim!.SetTrigger(m_AnimTrigger);
    }
}
