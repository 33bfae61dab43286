namespace Platform.UI;

/// <summary>What every UI event carries: whether a handler used it, and the event system.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem) => this.eventSystem = eventSystem;

    public EventSystem? eventSystem { get; }
    public bool used { get; private set; }

    public void Use() => used = true;
    public void Reset() => used = false;

    public GameObject? selectedObject
    {
        get => eventSystem?.currentSelectedGameObject;
        set => eventSystem?.SetSelectedGameObject(value, this);
    }
}
