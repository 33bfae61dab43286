using Platform;

namespace Tennis;

/// <summary>
/// A popup the boot shows after crashed start-ups. It holds the action that starts the game and runs it once
/// when the player is done with the popup.
/// </summary>
public abstract class SupportSavePopupBoot : Component
{
    private Action? m_EndAction;

    public void SetActive()
    {
        gameObject.SetActive(true);
        GetComponentInChildren<ISimplePrefabAppFlowView>(true)?.Show();
    }

    public void SetInactive() => gameObject.SetActive(false);

    /// <summary>Prepares the popup with the action to run when the player is done with it.</summary>
    public virtual void BootInitialize(Action endAction) => m_EndAction = endAction;

    /// <summary>The player is done: the popup hides and the game starts.</summary>
    public void EndPopup()
    {
        Action? end = m_EndAction;
        m_EndAction = null;
        SetInactive();
        end?.Invoke();
    }
}
