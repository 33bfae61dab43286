using Platform;

namespace Tennis;

/// <summary>
/// The offerwall service. On this platform there is none: connecting and showing do nothing, the placement is never
/// ready and preparing it answers at once without error; asking the balance answers at once that nothing was earned,
/// so no balance request stays pending. The balance and spend answers are the entry points a service would call.
/// </summary>
public sealed class OfferwallSdkManager
{
    public const string PlacementOfferwall = "OfferwallPlacement1";
    /// <summary>The currency the offerwall pays in: soft currency.</summary>
    public const string CurrencyName = "SC";

    /// <summary>Longest wait, in seconds, for a balance answer that is still spent.</summary>
    public const int m_MaxSecondsGetBalance = 10;

    private static OfferwallSdkManager? s_Instance;

    private DateTime m_TimeBeginCheckBalance;
    private Action? m_ToDoAfterGetBalance;
    private int m_LastBalanceStocked = -1;
    private int m_WantedDebitBalance = -1;

    public static OfferwallSdkManager Instance => s_Instance ??= new OfferwallSdkManager();

    public void Connect() { }

    public void DisplayPlacement() { }

    /// <summary>No offer can be completed here: the balance is always 0, and it is answered before the caller goes on.</summary>
    public void GetBalance() => HandleGetCurrencyBalanceResponse(CurrencyName, 0);

    public bool IsPlacementReady() => false;

    public string GetOfferwallPlacementID() => PlacementOfferwall;

    /// <summary>Nothing is ever being prepared here: the action runs at once, without error.</summary>
    public void PreparePlacement(Action<bool> toDoAfterPrepared) => toDoAfterPrepared(false);

    public void BeginTimerGetBalance() => m_TimeBeginCheckBalance = SystemClock.Now;

    public bool IsTimerOK() => (SystemClock.Now - m_TimeBeginCheckBalance).TotalSeconds <= m_MaxSecondsGetBalance;

    public void SetCallbackAfterGettingBalance(Action callback)
    {
        if (m_ToDoAfterGetBalance != null)
        {
            PlatformLog.Warning("Already a callback");
            return;
        }
        m_ToDoAfterGetBalance = callback;
    }

    public void HandleGetCurrencyBalanceResponse(string currencyName, int balance)
    {
        if (m_LastBalanceStocked > 0)
            PlatformLog.Warning("Already wanting to get balance " + m_LastBalanceStocked + " " + balance);
        m_LastBalanceStocked = balance;
        Action? pending = m_ToDoAfterGetBalance;
        m_ToDoAfterGetBalance = null;
        pending?.Invoke();
    }

    public void HandleGetCurrencyBalanceResponseFailure(string error)
    {
        m_LastBalanceStocked = -1;
        PlatformLog.Warning("HandleGetCurrencyBalanceResponseFailure: " + error);
    }

    public void SpendCurrencyFromBalanceCached()
    {
        if (m_LastBalanceStocked < 1)
        {
            PlatformLog.Info("No balance stocked " + m_LastBalanceStocked);
            return;
        }
        SpendCurrency(m_LastBalanceStocked);
    }

    public void SpendCurrency(int amount)
    {
        if (m_WantedDebitBalance >= 1)
        {
            PlatformLog.Warning("Already wanting to debit " + m_WantedDebitBalance + " " + amount);
            return;
        }
        m_WantedDebitBalance = amount;
    }

    public void HandleSpendCurrencyResponse(string currencyName, int newBalance)
    {
        int debit = m_WantedDebitBalance;
        m_WantedDebitBalance = -1;
        m_LastBalanceStocked = -1;
        OfferWallManager.Instance.OnSCGained(debit);
    }

    public void HandleSpendCurrencyResponseFailure(string error)
    {
        PlatformLog.Warning("HandleSpendCurrencyResponseFailure: " + error + " " + m_WantedDebitBalance);
        m_WantedDebitBalance = -1;
    }
}
