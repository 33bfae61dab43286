using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The match's coins on the post-match screen: the total, and the reward and the staff's salary it is made of.</summary>
public sealed class MatchPlayerEarningView : Component
{
    public Text? m_ScReward;
    public Text? m_Detail;

    private PlayerProfile.PlayerEarning? m_Earning;

    public PlayerProfile.PlayerEarning? value
    {
        get => m_Earning;
        set
        {
            m_Earning = value;
            Refresh();
        }
    }

    /// <summary>The rewards for the result, the rank gap and the round, before the salary.</summary>
    public static int GetBaseSCReward(PlayerProfile.PlayerEarning? earning) => earning is null ? 0
        : earning.GetSoftCurrency(EarningType.BASE_REWARD) + earning.GetSoftCurrency(EarningType.RESULT_REWARD)
            + earning.GetSoftCurrency(EarningType.RANK_DIFFERENCE_REWARD) + earning.GetSoftCurrency(EarningType.ROUND_REWARD);

    public static int GetStaffSalary(PlayerProfile.PlayerEarning? earning) => earning?.GetSoftCurrency(EarningType.STAFF_SALARY) ?? 0;

    public void Refresh()
    {
        int total = m_Earning?.GetSoftCurrency() ?? 0, salary = GetStaffSalary(m_Earning);
        if (m_ScReward is not null)
            m_ScReward.text = m_Earning is null ? "" : ShellText.Get("ID_POSTMATCH_EARNINGS", total);
        if (m_Detail is not null)
            m_Detail.text = m_Earning is null ? ""
                : ShellText.Get("ID_POSTMATCH_EARNINGS_DETAIL", Number(GetBaseSCReward(m_Earning)), Number(salary));
    }

    private static string Number(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
