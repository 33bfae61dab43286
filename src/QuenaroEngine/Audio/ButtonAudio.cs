using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Plays a sound on each click of the button on its object.</summary>
public class ButtonAudio : Component
{
    public string sfxClicId = SoundIds.ButtonGeneric;

    private Button? m_Button;

    protected override void Awake() => m_Button = GetComponent<Button>();

    protected override void OnEnable() => m_Button?.onClick.AddListener(OnClick);

    protected override void OnDisable() => m_Button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (SoundIds.CanPlayClick(sfxClicId))
            Audio.Play(sfxClicId);
    }
}
