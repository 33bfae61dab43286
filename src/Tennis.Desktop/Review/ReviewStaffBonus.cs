using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The pre-match staff-bonus popup's review request: "/tournament/match/play#staffbonus" hires one staff member with a
/// bonus on each surface and one with a bonus on every court, opens the pre-match screen and, once it shows the
/// staff's line, its popup of who gives what: the member of the match's surface and the every-court one.
/// </summary>
public sealed class ReviewStaffBonus : Component, IUpdatable
{
    public const string Hash = "#staffbonus";
    private const string PreMatchRoute = "/tournament/match/play";

    private static readonly UniqueBonusCategory[] s_Bonuses =
    [
        UniqueBonusCategory.TENNIS_LEVEL_HARD, UniqueBonusCategory.TENNIS_LEVEL_CLAY, UniqueBonusCategory.TENNIS_LEVEL_INDOOR,
        UniqueBonusCategory.TENNIS_LEVEL_GRASS, UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS,
    ];

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not this review.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.hash != Hash || request.baseURL != PreMatchRoute)
            return null;
        if (Game.currentGameState?.playerProfileDB.player?.inventory is { } inventory)
            HireStaffWithBonuses(inventory);
        var watcher = new GameObject(nameof(ReviewStaffBonus));
        GameObject.DontDestroyOnLoad(watcher);
        watcher.AddComponent<ReviewStaffBonus>();
        return new Request(PreMatchRoute);
    }

    /// <summary>
    /// Hires one staff member with a bonus on each surface and one with a bonus on every court, each one a player can
    /// have: hired for coins, or bought in the shop (the one every-court member is sold there alone).
    /// </summary>
    public static void HireStaffWithBonuses(PlayerProfile.Inventory inventory)
    {
        if (GameConfiguration.staffClasses is not { } classes)
            return;
        foreach (UniqueBonusCategory bonus in s_Bonuses)
        {
            if (Array.Find(classes, c => c.uniqueBonusType == bonus && c.uniqueBonusValue > 0f && (c.isHirable || c.isFromInAppPurchase)) is { } staff)
                inventory.inventoryStaff.Add(new StaffInstance { staffInstanceId = "review-" + staff.staffClassId, staffClassId = staff.staffClassId, status = StaffInstance.Status.Hired, category = staff.category });
        }
    }

    public void Update()
    {
        if (GameObject.FindAnyObjectByType<PreMatchFlowView>() is not { } screen || !screen.gameObject.activeInHierarchy || screen.tennisLevelTrigger != PreMatchFlowView.StaffTrigger)
            return;
        screen.OnStaffBonusClick();
        Destroy(gameObject);
    }
}
