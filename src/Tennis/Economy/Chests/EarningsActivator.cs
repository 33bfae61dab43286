using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>
/// Shows a currency's place only when the contents hold some of it, and beside the coins and the gems the staff
/// member who brings the most of their bonus, with the bonus.
/// </summary>
public sealed class EarningsActivator : UI.ValueViewBase<ChestInstance.Earnings?>
{
    /// <summary>Where a currency's staff bonus shows: the holder, the bonus in words and the place of the face.</summary>
    public sealed class StaffBonusLine(GameObject holder, Text value, RectTransform face)
    {
        public GameObject holder { get; } = holder;
        public Text value { get; } = value;
        public RectTransform face { get; } = face;
    }

    public GameObject? hcDisplay, scDisplay, ecDisplay, energyDrinksDisplay;
    public StaffBonusLine? StaffSc, StaffHc;

    protected override void DoPerformUpdate()
    {
        if (value is not { } earnings)
            return;
        hcDisplay?.SetActive(earnings.hcAmount != 0);
        scDisplay?.SetActive(earnings.scAmount != 0);
        ecDisplay?.SetActive(earnings.ecAmount != 0);
        energyDrinksDisplay?.SetActive(earnings.energyDrinkAmount != 0);
        DrawBest(StaffHc, earnings.hcAmmountBonusStaff, DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_HC);
        DrawBest(StaffSc, earnings.scAmmountBonusStaff, DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_SC);
    }

    // the line shows exactly when it was filled: a bonus and a staff member who brings it
    private static void DrawBest(StaffBonusLine? line, int bonus, DataModel.UniqueBonusCategory category)
    {
        if (line is null)
            return;
        foreach (GameObject child in line.face.gameObject.children.ToArray())
            GameObject.DestroyImmediate(child);
        DataModel.StaffClass? best = bonus > 0 ? UniqueBonusManager.Instance.GetBestContributionTo(category, true) : null;
        line.holder.SetActive(best is not null);
        if (best is null)
            return;
        line.value.text = ShellText.Get("ID_STAFF_UNIQUE_BONUS_BONUS", bonus);
        ChestInstanceEarningsView.StaffTile(line.face.gameObject, best, Theme.RowSmall);
    }
}
