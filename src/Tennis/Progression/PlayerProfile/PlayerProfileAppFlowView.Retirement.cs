using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// The running career's way out (retire now, or start over) at the screen's foot, and the badges.
public sealed partial class PlayerProfileAppFlowView
{
    public const string EndOfCareerRoute = "/home/endOfCareer";
    public const string EditableTrigger = "Editable", NotEditableTrigger = "NotEditable";
    public const string StartOverSectionId = "ID_START_OVER_POSSIBLE";
    public const string RetireNowId = "ID_END_OF_CAREER_BUTTON_RETIRE_NOW";
    public const string StartOverId = "ID_END_OF_CAREER_BUTTON_PLAYER_PROFILE_START_OVER";

    public GameObject? m_RetirementButton;
    public Text? m_RetirementButtonText;
    public KitBadge? m_RetirementNotification;
    /// <summary>Shown on the achievements tab until the player has visited it.</summary>
    public KitBadge? m_NotifAchievement;
    /// <summary>The count of customisation items unlocked and not yet seen.</summary>
    public KitBadge? m_RedBadgeNewCustomizableItem;

    /// <summary>Whether retiring now, and starting over, are open to the running career.</summary>
    public static (bool canRetire, bool canStartOver) RetirementChoices()
    {
        SectionUnlockPlaythroughObject? unlocks = GameConfiguration.sectionUnlockPlaythrough;
        return (unlocks?.IsUnlocked(EndOfCareerAppFlow.StartEndOfCareerId) == true, unlocks?.IsUnlocked(StartOverSectionId) == true);
    }

    // a past career can't be left; the running one shows its way out and the count of end-of-career warnings, once
    private void ShowRetirement(bool oldCareer)
    {
        animator?.SetTrigger(oldCareer ? NotEditableTrigger : EditableTrigger);
        if (oldCareer)
        {
            m_RetirementButton?.SetActive(false);
            FitPanelsToFoot(false);
            m_RetirementNotification?.SetCount(0);
            return;
        }
        if (m_RetirementButton is not null)
        {
            (bool retire, bool startOver) = RetirementChoices();
            m_RetirementButton.SetActive(retire || startOver);
            FitPanelsToFoot(retire || startOver);
            if (m_RetirementButtonText is not null)
                m_RetirementButtonText.text = ShellText.Get(retire ? RetireNowId : StartOverId);
        }
        if (Game.currentGameState is { } state)
        {
            m_RetirementNotification?.SetCount(state.endOfCareerNotificationCount);
            state.endOfCareerNotificationCount = 0;
        }
    }

    private void ShowCustomizationBadge()
    {
        int unseen = Game.currentGameState is null ? 0 : PlayerCustomizationManager.GetListUnlockedItemsFromSaveUnseen().Count;
        if (m_RedBadgeNewCustomizableItem is null)
            PlatformLog.Error("Need drag n drop pastille player profile");
        else
            m_RedBadgeNewCustomizableItem.SetCount(unseen);
    }

    /// <summary>The achievements tab's badge: shown until the tab has been visited.</summary>
    public void SetAchievementsNotif()
    {
        if (m_NotifAchievement is null)
        {
            PlatformLog.Error("Missing link m_NotifAchievement");
            return;
        }
        if (Game.currentGameState is { } state)
            m_NotifAchievement.SetCount(state.hasSeenAchievementInPlayerProfile ? 0 : 1);
    }

    /// <summary>Retire now when it is open, else start over; the end-of-career screen then comes back here.</summary>
    public void OnRetirementClicked()
    {
        PersistentData.EndOfCareerStatus mode = PrepareRetirementFromProfile();
        if (mode == PersistentData.EndOfCareerStatus.CanRetire)
            AppAnalytics.EndOfCareerScreenDisplayed(AppAnalytics.ScreenName.PlayerProfile.ToString(), PersistentData.EndOfCareerStatus.CanRetire.ToString());
        else if (mode == PersistentData.EndOfCareerStatus.StartOver)
            AppAnalytics.CareerStartOverScreenDisplayed(AppAnalytics.ScreenName.PlayerProfile.ToString());
        else
            return;
        Router.DispatchTo(new Request(EndOfCareerRoute), true);
    }

    /// <summary>
    /// Sets the end-of-career screen's mode as the profile opens it: retire now when the career has reached it, else
    /// start over when that is open, coming back to the profile; none (nothing set) before either.
    /// </summary>
    public static PersistentData.EndOfCareerStatus PrepareRetirementFromProfile()
    {
        (bool retire, bool startOver) = RetirementChoices();
        PersistentData.EndOfCareerStatus mode = retire ? PersistentData.EndOfCareerStatus.CanRetire
            : startOver ? PersistentData.EndOfCareerStatus.StartOver : PersistentData.EndOfCareerStatus.None;
        if (mode == PersistentData.EndOfCareerStatus.None)
            return mode;
        PersistentData data = PersistentData.Instance;
        data.EndOfCareerRequestedStatus = mode;
        data.RetirementOpenFromPlayerProfile = true;
        return mode;
    }
}
