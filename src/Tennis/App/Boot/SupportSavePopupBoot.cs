using Platform;

namespace Tennis;

/// <summary>
/// A popup the boot shows after crashed start-ups. It holds the action that starts the game and runs it once
/// when the player is done with the popup.
/// </summary>
public abstract class SupportSavePopupBoot : Component, IUpdatable
{
    public SupportTransferPanel? m_Panel;
    private Action? m_ToDoAfter;

    public void SetActive()
    {
        gameObject.SetActive(true);
        m_Panel?.m_Frame?.Show();
    }

    public void SetInactive() => gameObject.SetActive(false);

    /// <summary>Prepares the popup with the action to run when the player is done with it (a null action keeps the one held).</summary>
    public virtual void BootInitialize(Action? endAction)
    {
        if (endAction is not null)
            m_ToDoAfter = endAction;
        SetActive();
    }

    /// <summary>The player is done: the popup hides and the game starts.</summary>
    public void EndPopup()
    {
        Action? end = m_ToDoAfter;
        m_ToDoAfter = null;
        SetInactive();
        end?.Invoke();
    }

    public abstract void Update();
}
