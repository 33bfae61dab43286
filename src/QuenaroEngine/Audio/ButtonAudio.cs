using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Plays a sound on each click of the button on its object.</summary>
public class ButtonAudio : Component
{
    public string sfxClicId = SoundIds.ButtonGeneric;

    private Button? m_Button;
    // made once: a button shown and hidden again and again (a map's arrow) adds and takes off the same listener
    private Action? m_OnClick;

    protected override void Awake()
    {
        m_Button = GetComponent<Button>();
        m_OnClick = OnClick;
    }

    protected override void OnEnable()
    {
        if (m_OnClick is not null)
            m_Button?.onClick.AddListener(m_OnClick);
    }

    protected override void OnDisable()
    {
        if (m_OnClick is not null)
            m_Button?.onClick.RemoveListener(m_OnClick);
    }

    private void OnClick()
    {
        if (SoundIds.CanPlayClick(sfxClicId))
            Audio.Play(sfxClicId);
    }
}
