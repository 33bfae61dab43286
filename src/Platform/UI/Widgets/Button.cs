namespace Platform.UI;

/// <summary>A selectable that calls its click listeners when clicked with the primary button, or from code through <see cref="Press"/>.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public EngineEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
            Press();
    }

    /// <summary>Clicks the button as the player would: nothing happens while it is inactive or not interactable.</summary>
    public void Press()
    {
        if (!IsActive() || !IsInteractable())
            return;
        onClick.Invoke();
    }
}
