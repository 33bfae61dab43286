using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// One price of selling copies of a card: the currency's icon, and with a count the button's title and the amount
/// it pays. A sell button of the selling screen hands its click to the screen.
/// </summary>
public sealed class TacticSellingValue : Component
{
    public string m_ValueI18N = "";
    public Image?[] m_SCIcon = [];
    public Image?[] m_HCIcon = [];
    public Text? m_MoneyText;
    public Text? m_TitleText;
    public TacticSellingAppFlowView? m_Master;
    public int m_NumberOfTactics = -1;
    public int m_NumberButton = -1;
    public MoneyForSellingTactics? m_MoneyIfSellTactic;

    /// <summary>Shows the price of <paramref name="numberOfTactics"/> copies at the player's rank; null without the price configuration.</summary>
    public MoneyForSellingTactics? SetTacticSellingValueAndGetMoney(string tacticClassId, int rank, TacticSellingAppFlowView? master, int numberOfTactics, int numberButton)
    {
        if ((GameConfiguration.isAvailable ? GameConfiguration.DuplicateTacticSellingObject : null) is not { } prices)
        {
            PlatformLog.Error("Error : no tactic selling config");
            return null;
        }
        m_Master = master;
        m_NumberOfTactics = numberOfTactics;
        m_NumberButton = numberButton;
        if (m_TitleText)
            m_TitleText!.text = numberOfTactics == 1 ? ShellText.Get("ID_TACTICS_SELLING_BUTTON_SINGULAR_2", 1) : ShellText.Get("ID_TACTICS_SELLING_BUTTON_PLURAL_2", numberOfTactics);
        MoneyForSellingTactics price = prices.GetSellingTacticsReward(tacticClassId, rank);
        if (price.typeMoney is EffectTypes.HC or EffectTypes.SC)
        {
            bool soft = price.typeMoney == EffectTypes.SC;
            Array.ForEach(m_SCIcon, icon => { if (icon) icon!.enabled = soft; });
            Array.ForEach(m_HCIcon, icon => { if (icon) icon!.enabled = !soft; });
        }
        if (m_MoneyText)
            m_MoneyText!.text = m_ValueI18N.Length > 0 ? ShellText.Get(m_ValueI18N, Math.Max(numberOfTactics, 1) * price.value) : Numbers.Count(price.value);
        m_MoneyIfSellTactic = price;
        return price;
    }

    /// <summary>The unit price alone, with no screen, count or button (the details popup's).</summary>
    public MoneyForSellingTactics? SetTacticSellingValue(string tacticClassId, int rank) => SetTacticSellingValueAndGetMoney(tacticClassId, rank, null, -1, -1);

    /// <summary>The click of a sell button.</summary>
    public void OnSellThisAmmount()
    {
        if (m_Master)
            m_Master!.OnClickSell(m_NumberOfTactics, m_MoneyIfSellTactic, m_NumberButton);
    }
}
