using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A button that credits the managed player a set amount of one currency through his inventory.</summary>
public sealed class AddCurrencyButton : Component
{
    public enum CurrencyType
    {
        HardCurrency = 0,
        SoftCurrency = 1,
        Experience = 2,
        ExperienceLevel = 3,
        Energy = 4,
    }

    public CurrencyType m_CurrencyType = CurrencyType.Experience;
    public int m_CurrencyAmount;
    private Button? m_Button;

    protected override void Awake() => m_Button = gameObject.GetComponent<Button>();

    protected override void OnEnable() => m_Button?.onClick.AddListener(OnClick);

    protected override void OnDisable() => m_Button?.onClick.RemoveListener(OnClick);

    public void OnClick()
    {
        if (PlayerHelpers.GetManagedPlayerProfile()?.inventory is not { } inventory)
            return;
        bool done = m_CurrencyType switch
        {
            CurrencyType.HardCurrency => inventory.CreditHC(m_CurrencyAmount),
            CurrencyType.SoftCurrency => inventory.CreditSC(m_CurrencyAmount),
            CurrencyType.Experience => inventory.CreditXP(m_CurrencyAmount),
            CurrencyType.ExperienceLevel => inventory.CreditXPLevel(m_CurrencyAmount),
            CurrencyType.Energy => inventory.CreditEnergy(m_CurrencyAmount),
            _ => false,
        };
        PlatformLog.Info("AddCurrencyButton> " + m_CurrencyType + " +" + m_CurrencyAmount + (done ? "" : " refused"));
    }
}
