using DataModel;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The shop's card of a staff class sold for real money: the terms such a member comes on (no salary, a contract
/// without end, no negotiation), in the texts the bank's extra-item configuration names. Without that
/// configuration the texts are left as they are.
/// </summary>
public sealed class StaffIapClassView : ValueViewBase<StaffClass?>
{
    public const string SalaryId = "ID_BANK_EXTRA_ITEM_STAFF_SALARY_UNPAID";
    public const string ContractId = "ID_BANK_EXTRA_ITEM_STAFF_CONTRACT_UNLIMITED";
    public const string NegotiationId = "ID_BANK_EXTRA_ITEM_STAFF_NEGOCIATION_INSTANT";

    public Text? m_SalaryIapStaff;
    public Text? m_ContractDurationIapStaff;
    public Text? m_NegociationTimeIapStaff;

    protected override void DoPerformUpdate()
    {
        if (value is null || GameConfiguration.bankExtraItemInformations is null)
            return;
        SetText(m_SalaryIapStaff, SalaryId);
        SetText(m_ContractDurationIapStaff, ContractId);
        SetText(m_NegociationTimeIapStaff, NegotiationId);
    }

    /// <summary>
    /// What a hired member's contract has left, as his staff card and details tell it: a member bought for real money
    /// keeps the shop's word ("Unlimited contract"), every other one his weeks left.
    /// </summary>
    public static string ContractLeft(bool fromInAppPurchase, int weeksLeft)
    {
        if (fromInAppPurchase && Information(ContractId) is { Length: > 0 } unlimited)
            return unlimited;
        return ShellText.Counted("ID_STAFF_WEEKS_LEFT", weeksLeft);
    }

    private static void SetText(Text? text, string informationId)
    {
        if (text is not null)
            text.text = Information(informationId);
    }

    // the configuration gives the text's id; a missing entry (or configuration) gives no text
    private static string Information(string informationId)
    {
        string? textId = GameConfiguration.bankExtraItemInformations is null ? null : BankExtraItemInformations.GetBankExtraItemInformation(informationId);
        return string.IsNullOrEmpty(textId) ? "" : ShellText.Get(textId);
    }
}
