using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>
/// A chest's contents on a screen: each currency's amount (without the staff bonus) on its texts, the event currency's
/// picture, the card, loot piece and loot item at the current indices, and every staff member who brings a bonus on
/// the coins or the gems with the bonus. Moving an index redraws at once.
/// </summary>
public sealed class ChestInstanceEarningsView : UI.ValueViewBase<ChestInstance.Earnings?>
{
    public Text?[] m_HcAmounts = [];
    public Text?[] m_ScAmounts = [];
    public Text?[] m_EcAmounts = [];
    public Text?[] m_EnergyDrinkAmounts = [];
    // each picture of the event's currency stands over the kit token at the same place of m_EcTokens
    public Image?[] m_EcIcons = [];
    public Image?[] m_EcTokens = [];
    public RectTransform?[] m_CurrentTactics = [];
    public RectTransform? m_CurrentLootPiece;
    public RectTransform? m_CurrentLootItem;
    // the rows of the staff who bring a bonus, in a holder shown only with a bonus
    public RectTransform? m_StaffsSC, m_StaffsHC;
    public Text? m_StaffValueSC, m_StaffValueHC;

    private int m_TacticIndex;
    private int m_LootPieceIndex;
    private int m_LootItemIndex;

    public int tacticIndex
    {
        get => m_TacticIndex;
        set
        {
            m_TacticIndex = value;
            DoPerformUpdate();
        }
    }

    public int lootPieceIndex
    {
        get => m_LootPieceIndex;
        set
        {
            m_LootPieceIndex = value;
            DoPerformUpdate();
        }
    }

    public int lootItemIndex
    {
        get => m_LootItemIndex;
        set
        {
            m_LootItemIndex = value;
            DoPerformUpdate();
        }
    }

    /// <summary>The card line at <paramref name="index"/>, or null outside the list.</summary>
    public static ChestInstance.Earnings.Tactics? GetTacticAt(IReadOnlyList<ChestInstance.Earnings.Tactics>? tactics, int index)
        => tactics is not null && index >= 0 && index < tactics.Count ? tactics[index] : null;

    protected override void DoPerformUpdate()
    {
        ChestInstance.Earnings? earnings = value;
        UIHelpers.ApplyText(m_HcAmounts, Amount(earnings?.hcAmount ?? 0));
        UIHelpers.ApplyText(m_ScAmounts, Amount(earnings?.scAmount ?? 0));
        UIHelpers.ApplyText(m_EcAmounts, Amount(earnings?.ecAmount ?? 0));
        UIHelpers.ApplyText(m_EnergyDrinkAmounts, Amount(earnings?.energyDrinkAmount ?? 0));
        UIHelpers.SetViewValue(m_CurrentTactics, GetTacticAt(earnings?.tactics, m_TacticIndex));
        UIHelpers.SetViewValue(m_CurrentLootPiece, At(earnings?.m_LootPieces, m_LootPieceIndex));
        UIHelpers.SetViewValue<ChestInstance.Earnings.EarningLootPiece?>(m_CurrentLootItem, At(earnings?.m_LootItems, m_LootItemIndex));
        if (earnings is null)
            return;
        DrawStaff(m_StaffsHC, m_StaffValueHC, earnings.hcAmmountBonusStaff, DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_HC);
        DrawStaff(m_StaffsSC, m_StaffValueSC, earnings.scAmmountBonusStaff, DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_SC);
        if (earnings.ecAmount != 0)
        {
            string? picture = InGameEventsManager.Instance?.ChestEventCurrencySprite();
            for (int i = 0; i < m_EcIcons.Length; i++)
                InGameEventsManager.ActivateImageForTournamentEvent(i < m_EcTokens.Length ? m_EcTokens[i] : null, m_EcIcons[i], picture, false);
        }
    }

    /// <summary>An amount as the contents show it, "+1,250".</summary>
    public static string Amount(int amount) => "+" + Numbers.Count(amount);

    private static T? At<T>(List<T>? list, int index) where T : class => list is not null && index >= 0 && index < list.Count ? list[index] : null;

    private static void DrawStaff(RectTransform? staff, Text? valueText, int bonus, DataModel.UniqueBonusCategory category)
    {
        if (staff is null)
            return;
        GameObject holder = staff.gameObject.parent ?? staff.gameObject;
        holder.SetActive(bonus > 0);
        foreach (GameObject child in staff.gameObject.children.ToArray())
            GameObject.DestroyImmediate(child);
        if (bonus <= 0)
            return;
        valueText?.text = ShellText.Get("ID_STAFF_UNIQUE_BONUS_BONUS", bonus);
        foreach (DataModel.StaffClass contributor in UniqueBonusManager.Instance.GetAllContributionsTo(category))
            StaffTile(staff.gameObject, contributor, Theme.RowSmall * 0.8f);
    }

    /// <summary>A staff member's face on the tile of his bonus, named by his class.</summary>
    public static void StaffTile(GameObject parent, DataModel.StaffClass staffClass, float size)
    {
        RectTransform tile = UIBuilder.Rect(parent, staffClass.staffClassId).Place(new Vector2(0.5f, 0.5f), new Vector2(size, size)).Preferred(size, size);
        StaffPortrait.Build(tile.gameObject, size).Show(staffClass);
    }
}
