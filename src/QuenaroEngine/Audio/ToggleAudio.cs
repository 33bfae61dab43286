using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Plays a sound when the toggle on its object turns on, and when it turns off unless told not to.</summary>
public class ToggleAudio : Component
{
    public string sfxClicId = SoundIds.ButtonGeneric;
    public bool m_PlaySFXWhenToggleOff = true;

    private Toggle? m_Toggle;

    protected override void Awake() => m_Toggle = GetComponent<Toggle>();

    protected override void OnEnable() => m_Toggle?.onValueChanged.AddListener(OnChanged);

    protected override void OnDisable() => m_Toggle?.onValueChanged.RemoveListener(OnChanged);

    private void OnChanged(bool isOn)
    {
        if ((isOn || m_PlaySFXWhenToggleOff) && SoundIds.CanPlayClick(sfxClicId))
            Audio.Play(sfxClicId);
    }
}
