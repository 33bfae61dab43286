using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Plays a sound on each click on its object (an input field).</summary>
public class InputFieldClickedSound : Component, IPointerClickHandler
{
    public string sfxClicId = SoundIds.ButtonGeneric;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (SoundIds.CanPlayClick(sfxClicId))
            Audio.Play(sfxClicId);
    }
}
