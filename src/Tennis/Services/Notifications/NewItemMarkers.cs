using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using PlayerView = DataModelView.PlayerProfile;
using ConfiguredStaffClass = DataModelView.StaffClass;
using TrainingClassView = DataModelView.TrainingClass;

namespace Tennis;

/// <summary>
/// A "new" marker bound to the managed player: a badge with a count, redrawn when the inventory raises its refresh
/// event and when it shows. The count comes from the player's seen flags; a marker only reads them.
/// </summary>
public abstract class PlayerMarker : Component
{
    public KitBadge? m_PastilleTactique;
    private PlayerView? m_Player;
    private readonly Action<bool> m_OnRefresh;
    private readonly Action<WorldMapFlowView> m_OnWorldMap;
    private bool m_Subscribed;

    protected PlayerMarker()
    {
        m_OnRefresh = _ => DoPerformUpdate();
        // a loaded or replaced save changes every count: the world map's arrival redraws them
        m_OnWorldMap = _ =>
        {
            m_Player = null;
            DoPerformUpdate();
        };
    }

    /// <summary>The inventory's events that make this marker redraw.</summary>
    protected abstract string[] refreshEvents { get; }

    /// <summary>The count the badge shows for the player.</summary>
    public abstract int Count(PlayerView.Inventory inventory);

    public PlayerView? value
    {
        get => m_Player;
        set
        {
            m_Player = value;
            DoPerformUpdate();
        }
    }

    public int shownCount { get; private set; }

    protected override void Start()
    {
        if (!m_Subscribed)
        {
            foreach (string id in refreshEvents)
                GlobalEvents.AddListener(id, m_OnRefresh);
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMap);
            m_Subscribed = true;
        }
    }

    protected override void OnEnable() => DoPerformUpdate();

    protected override void OnDestroy()
    {
        if (m_Subscribed)
        {
            foreach (string id in refreshEvents)
                GlobalEvents.RemoveListener(id, m_OnRefresh);
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMap);
        }
        m_Subscribed = false;
    }

    public void DoPerformUpdate() => UpdateThisPastille(true);

    /// <summary>Without a player, the managed one is taken; with one and a badge, the count is drawn.</summary>
    public void UpdateThisPastille(bool useless)
    {
        if (m_Player is null)
        {
            if (PlayerHelpers.GetManagedPlayerProfile() is { } managed)
                m_Player = managed;
            else
                return;
        }
        if (m_PastilleTactique is null)
            return;
        shownCount = m_Player.inventory.IsValid() ? Count(m_Player.inventory) : 0;
        m_PastilleTactique.SetCount(shownCount);
        UpdateSecondBadge(m_Player.inventory);
    }

    /// <summary>A marker with a second badge draws it here.</summary>
    protected virtual void UpdateSecondBadge(PlayerView.Inventory inventory)
    {
    }

    /// <summary>Puts a marker of this kind on <paramref name="parent"/>'s badge.</summary>
    public static T Attach<T>(KitBadge badge) where T : PlayerMarker, new()
    {
        T marker = badge.gameObject.AddComponent<T>();
        marker.m_PastilleTactique = badge;
        return marker;
    }
}

/// <summary>Staff the player can hire and has not seen, plus contracts ending soon he was not warned of.</summary>
public sealed class NotificationNewStaffView : PlayerMarker
{
    public StaffCategory m_Category;
    public int level;
    public bool m_ShowCloseToEnd = true;
    private readonly List<DataModelView.StaffClass> m_ListUnlockedStaff = new();
    private readonly List<DataModelView.StaffInstance> m_ListCloseToEndStaff = new();

    protected override string[] refreshEvents => [GlobalEventsIds.GEVENT_NEW_STAFF_PASTILLE];

    public override int Count(PlayerView.Inventory inventory)
    {
        inventory.GetFileteredStaffClasses(m_ListUnlockedStaff, m_Category, level, false, false);
        int count = m_ListUnlockedStaff.Count;
        if (m_ShowCloseToEnd)
        {
            m_ListCloseToEndStaff.Clear();
            inventory.getCloseToEndContracts(m_ListCloseToEndStaff, m_Category, level);
            count += m_ListCloseToEndStaff.Count;
        }
        return count;
    }
}

/// <summary>Unlocked tactics not seen and hand slots for sale not seen; on the second badge, unlocked tactics whose crafting is not seen.</summary>
public sealed class NotificationNewTacticView : PlayerMarker
{
    public KitBadge? m_PastilleTactiqueCraft;

    private readonly List<DataModelView.TacticClass> m_ListUnlockedTactics = new();
    private readonly List<int> m_Slots = new();

    protected override string[] refreshEvents => [GlobalEventsIds.GEVENT_NEW_TACTIC_PASTILLE];

    public override int Count(PlayerView.Inventory inventory)
    {
        inventory.GetFilteredTactics(m_ListUnlockedTactics);
        m_Slots.Clear();
        inventory.GetUnlockedAndUnseenHandSlots(m_Slots);
        return m_ListUnlockedTactics.Count + m_Slots.Count;
    }

    protected override void UpdateSecondBadge(PlayerView.Inventory inventory)
        => m_PastilleTactiqueCraft?.SetCount(inventory.IsValid() ? inventory.GetUnseenTacticsCraftCount() : 0);
}

/// <summary>Next-level trainings not seen, every category.</summary>
public sealed class NotificationNewTrainingView : PlayerMarker
{
    protected override string[] refreshEvents => [GlobalEventsIds.GEVENT_NEW_TRAINING_PASTILLE];

    public override int Count(PlayerView.Inventory inventory) => Math.Max(0, inventory.GetNewTrainingCount(0));
}

/// <summary>Next-level trainings not seen in one category; leaving its tab marks them seen.</summary>
public sealed class NotificationNewTrainingViewCategory : PlayerMarker
{
    public TrainingCategory m_TrainingCategory = TrainingCategory.Physical;

    protected override string[] refreshEvents => [GlobalEventsIds.GEVENT_NEW_TRAINING_CATEGORY_PASTILLE];

    public override int Count(PlayerView.Inventory inventory) => Math.Max(0, inventory.GetNewTrainingCount((int)m_TrainingCategory));

    /// <summary>The category tab's toggle: deselecting it marks the category seen.</summary>
    public void onToggle(bool selected)
    {
        if (selected || value is not { } player || m_PastilleTactique is null)
            return;
        player.inventory.SetCategoryAsSeen((int)m_TrainingCategory);
        DoPerformUpdate();
    }
}

/// <summary>A "new" mark bound to one class: setting the class redraws it.</summary>
public abstract class ClassMarker<T> : Component where T : class
{
    protected T? m_Class;

    public T? value
    {
        get => m_Class;
        set
        {
            m_Class = value;
            DoPerformUpdate();
        }
    }

    public abstract void DoPerformUpdate();
}

/// <summary>
/// A training item's "new" mark: on while the class can be started as far as staff goes and is not seen. The first
/// time it shows, the class is marked <see cref="TrainingClassView.Seen.SeenFx"/>; tapping the item marks it seen.
/// </summary>
public sealed class NotificationNewTrainingPastilleNew : ClassMarker<TrainingClassView>
{
    public KitBadge? m_PastilleTactique;

    public bool shown => m_PastilleTactique?.count > 0;

    public override void DoPerformUpdate()
    {
        bool on = IsNew(out PlayerView.Inventory? inventory);
        if (on && !inventory!.IsSeenTraining(TrainingClassView.Seen.SeenFx, m_Class!.trainingClassId))
            inventory.SetSeenTraining(TrainingClassView.Seen.SeenFx, m_Class.trainingClassId);
        m_PastilleTactique?.SetMark(on);
    }

    /// <summary>The item's tap: a new class becomes seen.</summary>
    public void SetTrainingClassSeen()
    {
        if (IsNew(out PlayerView.Inventory? inventory))
            inventory!.SetSeenTraining(TrainingClassView.Seen.Seen, m_Class!.trainingClassId);
        DoPerformUpdate();
    }

    private bool IsNew(out PlayerView.Inventory? inventory)
    {
        inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        if (m_Class is null || m_PastilleTactique is null || inventory?.IsValid() != true || Game.currentGameState is null)
            return false;
        return PerformanceOptimizer.Instance.CanStartTrainingCached(m_Class).failedStaffRequirements.Length == 0
            && !inventory.IsSeenTraining(TrainingClassView.Seen.Seen, m_Class.trainingClassId);
    }
}

/// <summary>
/// A staff class's "new" mark: on while the player's level and rank allow the class and it was never seen; the
/// first time it is off for a seen class, the class is marked <see cref="ConfiguredStaffClass.Seen.SeenFx"/>.
/// </summary>
public sealed class NotificationNewStaffNew : ClassMarker<ConfiguredStaffClass>
{
    public KitBadge? m_PastilleStaff;

    public bool shown => m_PastilleStaff?.count > 0;

    /// <summary>The player's experience level and rank meet the class's (a required rank of 0 asks for none).</summary>
    public static bool Allows(PlayerView player, ConfiguredStaffClass staffClass)
        => player.inventory.experienceLevel >= staffClass.requiredExperienceLevel && (staffClass.requiredRank == 0 || staffClass.requiredRank >= player.gameplay.rank);

    public override void DoPerformUpdate()
    {
        bool on = false;
        if (m_Class is not null && m_PastilleStaff is not null && Game.currentGameState is not null && PlayerHelpers.GetManagedPlayerProfile() is { } player
            && player.inventory.IsValid() && Allows(player, m_Class))
        {
            on = !player.inventory.IsSeenStaff(ConfiguredStaffClass.Seen.Seen, m_Class.staffClassId);
            if (!on && !player.inventory.IsSeenStaff(ConfiguredStaffClass.Seen.SeenFx, m_Class.staffClassId))
                player.inventory.SetSeenStaff(ConfiguredStaffClass.Seen.SeenFx, m_Class.staffClassId);
        }
        m_PastilleStaff?.SetMark(on);
    }
}

/// <summary>The portrait's badge: the customisation reminder, new items, achievements to collect, end-of-career messages.</summary>
public static class NotificationPlayerCustomization
{
    public const string PortraitSection = "ID_PORTRAIT_NOTIFICATION";

    /// <summary>1 when the portrait reminder is due, by its intervals of seasons and weeks since it was last shown.</summary>
    public static int GetPlayerCustomzationNotificationCount()
    {
        if (GameConfiguration.sectionUnlockPlaythrough?.IsUnlocked(PortraitSection) != true || Game.currentGameState is not { } state)
            return 0;
        SetDefaultStateNotificationIfNecessary();
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.personal?.stateNotification is not { } notification)
            return 0;
        return ReminderDue(notification, state.currentSeason, state.currentWeek) ? 1 : 0;
    }

    /// <summary>Never after a saved portrait; at once when never shown; else once the intervals have passed.</summary>
    public static bool ReminderDue(PlayerPortraitNotification notification, int season, int week)
    {
        if (notification.portraitHasBeenSaved == 1)
            return false;
        if (notification.lastYearCustomizationScreenDisplayed == 0 && notification.lastWeekCustomizationScreenDisplayed == 0)
            return true;
        int dueSeason = notification.lastYearCustomizationScreenDisplayed + notification.triggerEveryXSeason;
        return season > dueSeason || (season == dueSeason && week >= notification.lastWeekCustomizationScreenDisplayed + notification.triggerEveryXWeeks);
    }

    /// <summary>A player without a reminder state (or with no intervals) takes the configuration's first entry.</summary>
    public static void SetDefaultStateNotificationIfNecessary()
    {
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.personal is not { } personal)
            return;
        PlayerPortraitNotification? current = personal.stateNotification;
        if (current is not null && (current.triggerEveryXSeason != 0 || current.triggerEveryXWeeks != 0))
            return;
        if (GameConfiguration.playerPortraitNotificationObject?.definitions is not { Length: > 0 } defaults || defaults[0] is not { } first)
        {
            personal.stateNotification ??= new PlayerPortraitNotification();
            return;
        }
        personal.stateNotification = new PlayerPortraitNotification
        {
            portraitHasBeenSaved = first.portraitHasBeenSaved,
            lastYearCustomizationScreenDisplayed = first.lastYearCustomizationScreenDisplayed,
            lastWeekCustomizationScreenDisplayed = first.lastWeekCustomizationScreenDisplayed,
            triggerEveryXSeason = first.triggerEveryXSeason,
            triggerEveryXWeeks = first.triggerEveryXWeeks,
        };
    }

    /// <summary>The portrait was opened: the reminder counts from this week.</summary>
    public static void NotifHasBeenSeen()
    {
        if (GameConfiguration.sectionUnlockPlaythrough?.IsUnlocked(PortraitSection) != true || Game.currentGameState is not { } state)
            return;
        SetDefaultStateNotificationIfNecessary();
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.personal?.stateNotification is not { } notification)
            return;
        notification.lastYearCustomizationScreenDisplayed = state.currentSeason;
        notification.lastWeekCustomizationScreenDisplayed = state.currentWeek;
    }

    /// <summary>
    /// What the portrait's badge counts: the reminder, end-of-career messages, new customisation items, 1 while the
    /// profile was never opened for its achievements, and the achievements waiting to be collected.
    /// </summary>
    public static int TotalCount()
    {
        if (Game.currentGameState is not { } state)
            return 0;
        int total = GetPlayerCustomzationNotificationCount() + state.endOfCareerNotificationCount + PlayerCustomizationManager.GetListUnlockedItemsFromSaveUnseen().Count;
        return total + (state.hasSeenPlayerProfileForAchievement ? 0 : 1) + AchievementsManager.Instance.GetNumberOfNotificationsToCollect();
    }
}

/// <summary>The badge on the header's portrait, redrawn each time the world map shows.</summary>
public sealed class PortraitNotificationBadge : Component
{
    public KitBadge? m_Badge;
    private readonly Action<WorldMapFlowView> m_OnShowed;
    private bool m_Listening;

    public PortraitNotificationBadge() => m_OnShowed = _ => DisplayNotifIfNecessary();

    protected override void Start()
    {
        if (!m_Listening)
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnShowed);
        m_Listening = true;
        DisplayNotifIfNecessary();
    }

    protected override void OnDestroy()
    {
        if (m_Listening)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnShowed);
        m_Listening = false;
    }

    public void DisplayNotifIfNecessary() => m_Badge?.SetCount(NotificationPlayerCustomization.TotalCount());
}
