/*
 * Plays a screen view's entrance and exit through animator triggers, then takes the object away on
 * a timer that leaves the exit time to play. Show and DismissView are opposites sharing two
 * routine handles, so a new show cancels a hide or destroy still pending from an earlier
 * dismissal. The owning flow calls both, while Dismiss starts from the view and goes through that
 * owner. Sounds, the popup frame and the timers do not depend on an animator; the show and dismiss
 * events do.
 */
using System.Collections;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A screen view driven by its animator: "Show" to appear, "Dismiss" to leave, then hidden 0.4 s (game time)
/// later or destroyed 0.5 s later. Its show animation calls <see cref="sendShowScreenEvent"/> and <see cref="OnShowComplete"/>.
/// </summary>
public class BaseAnimatorAppFlowView : Component, ISimplePrefabAppFlowView
{
    public string m_AnimatorTriggerProperty_Show = ScreenControllers.Show;
    public string m_AnimatorTriggerProperty_Dismiss = ScreenControllers.Dismiss;
    public AppAnalytics.ScreenName m_ScreenName = AppAnalytics.ScreenName.None;
    public bool m_HideOnDismiss = true;
    public float m_HideDelay = 0.4f;
    public bool m_DestroyOnDismiss;
    public float m_DestroyDelay = 0.5f;
    public string m_SoundAppears = "";
    public string m_SoundDisappears = "";
    public readonly EngineEvent m_OnDismissEvent = new();
    public readonly EngineEvent m_OnShowEvent = new();
    public readonly EngineEvent m_OnShowCompleteEvent = new();
    /// <summary>A kit popup frame that plays its own "Show" and "Dismiss" with the view's.</summary>
    public KitPopup? m_Frame;

    private Routine? m_HideMe;
    private Routine? m_DestroyMe;
    private AppFlow? m_Owner;
    private Animator? m_Animator;

    public virtual AppFlow? owner
    {
        get => m_Owner;
        set => m_Owner = value;
    }

    /// <summary>
    /// Looked up on first use and kept; looked up again if the kept one is missing.
    /// </summary>
    protected Animator? animator => m_Animator ? m_Animator : m_Animator = GetComponent<Animator>();

    public virtual void Show()
    {
        // Pending removals go first: a view dismissed at 0 s and shown again at 0.2 s would
        // otherwise be hidden at 0.4 s by the old routine.
        StopRoutine(m_DestroyMe);
        m_DestroyMe = null;
        StopRoutine(m_HideMe);
        m_HideMe = null;
        // Must come before the animator check, since an animator on an inactive object is not
        // active and enabled.
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
        if (animator is { } current)
        {
            if (current.isActiveAndEnabled)
            {
                // A trigger stays set until a transition consumes it, so a leftover opposite one
                // could send the view straight back out.
                current.ResetTrigger(m_AnimatorTriggerProperty_Dismiss);
                current.SetTrigger(m_AnimatorTriggerProperty_Show);
                m_OnShowEvent.Invoke();
            }
            else
            {
                PlatformLog.Error("AppFlowView> Animator not active");
            }
        }
        PlaySound(m_SoundAppears);
        m_Frame?.Show();
    }

    public virtual void DismissView()
    {
        // A view that is already hidden ignores the call: no event, no sound and no new timer.
        if (!gameObject.activeInHierarchy)
            return;
        m_Frame?.Dismiss();
        if (animator is { isActiveAndEnabled: true } current)
        {
            current.ResetTrigger(m_AnimatorTriggerProperty_Show);
            current.SetTrigger(m_AnimatorTriggerProperty_Dismiss);
            m_OnDismissEvent.Invoke();
        }
        if (m_DestroyOnDismiss)
        {
            // A repeated dismissal restarts the delay rather than adding a second routine: calls
            // at 0 s and 0.3 s destroy at 0.8 s with the default delay.
            StopRoutine(m_DestroyMe);
            m_DestroyMe = StartRoutine(DestroyAfter(m_DestroyDelay));
        }
        if (m_HideOnDismiss)
        {
            StopRoutine(m_HideMe);
            m_HideMe = StartRoutine(HideAfter(m_HideDelay));
        }
        PlaySound(m_SoundDisappears);
    }

    /// <summary>For the view's own buttons: asks the owner to dismiss, which comes back to <see cref="DismissView"/>.</summary>
    public void Dismiss()
    {
        if (m_Owner)
            m_Owner!.Dismiss();
        PlaySound(m_SoundDisappears);
    }

    public virtual void sendShowScreenEvent() => AppAnalytics.SendShowScreenEvent(m_ScreenName);

    public virtual void OnShowComplete() => m_OnShowCompleteEvent.Invoke();

    /// <summary>Hides at once, without animation or sound; the pending hide and destroy are stopped.</summary>
    public virtual void InitialDismiss()
    {
        if (!gameObject.activeInHierarchy)
            return;
        StopRoutine(m_DestroyMe);
        StopRoutine(m_HideMe);
        gameObject.SetActive(false);
    }

    public void SetDestroyOnDismiss(bool destroy)
    {
        // The two flags are set as opposites, so a dismissal after this call either destroys the
        // view or hides it for reuse.
        m_DestroyOnDismiss = destroy;
        m_HideOnDismiss = !destroy;
    }

    protected static void PlaySound(string id)
    {
        if (!string.IsNullOrEmpty(id))
            Audio.Play(id);
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (gameObject.activeSelf)
            gameObject.SetActive(false);
    }

    private IEnumerator DestroyAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        Destroy(gameObject);
    }
}
