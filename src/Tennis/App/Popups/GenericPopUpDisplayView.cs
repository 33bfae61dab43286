/*
 * Drives one animator from the popup's state value, so the same popup can show each of its
 * variants. An update clears the earlier triggers and then fires the one matching the value, while
 * the bank button records its source screen before handing over to the bank manager.
 */
using Platform;
using Tennis;
using UI;

namespace DataModelView;

/// <summary>Switches the popup about missing currency or energy to the variant of its state.</summary>
public sealed class GenericPopUpDisplayView : ValueViewBase<GenericPopUpAnimationState>
{
    public Animator? m_GenericPopUpDisplayAnimator;
    /// <summary>
    /// These names must match trigger parameters of the assigned animator's controller, or the
    /// variant won't play.
    /// </summary>
    public string m_PopUpNoSC = "PopUpNoSC";
    public string m_PopUpNoEnergy = "PopUpNoEnergy";
    public string m_PopUpNoHC = "PopUpNoHC";
    /// <summary>
    /// Recorded by name whichever variant is showing; it does not follow the state.
    /// </summary>
    public AppAnalytics.ScreenName m_ScreenTriggerSource = AppAnalytics.ScreenName.NotEnoughSCPopup;

    /// <summary>The popup's bank button: the bank on that category, this popup recorded as where it came from.</summary>
    public void OpenBank(int bankCategory)
    {
        // The source travels through the game state, since the call below passes None; without a
        // game state the bank still opens, unrecorded.
        if (Game.gameState is { } state)
            state.screenName = m_ScreenTriggerSource.ToString();
        BankManager.Instance.OpenBank(bankCategory, AppAnalytics.ScreenName.None);
    }

    public void SendbankConfirmPopupEvent()
    {
    }

    protected override void DoPerformUpdate()
    {
        // A missing or inactive animator drops this update; nothing here replays it later.
        if (m_GenericPopUpDisplayAnimator is not { isActiveAndEnabled: true } animator)
            return;
        // An unconsumed trigger stays set, so one left from an earlier state could still play its
        // variant after the new one.
        animator.ResetTrigger(m_PopUpNoSC);
        animator.ResetTrigger(m_PopUpNoEnergy);
        animator.ResetTrigger(m_PopUpNoHC);
        string trigger = m_Value switch
        {
            GenericPopUpAnimationState.DisplayNoHC => m_PopUpNoHC,
            GenericPopUpAnimationState.DisplayNoEnergy => m_PopUpNoEnergy,
            GenericPopUpAnimationState.DisplayNoSC => m_PopUpNoSC,
            _ => "",
        };
        if (trigger.Length == 0)
            PlatformLog.Warning("GenericPopUpDisplayView: Animation state invalid. (" + m_Value + ")");
        else
            animator.SetTrigger(trigger);
    }
}
