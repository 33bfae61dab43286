using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The managed player's state: level, rank, currencies, energy and experience, and the career's debug requests.
public sealed partial class IsDebugBuild
{
    public const string EndOfCareerRoute = "/home/endOfCareer";
    public const string NewCareerRoute = "/home/newcareerftue/pre";

    public void InitNewPlayerLevel(string text) => m_levelPlayerToSet = ParseTyped(text, "Level") ?? m_levelPlayerToSet;

    /// <summary>Writes the typed level once, with its integrity hash, so the next load keeps it.</summary>
    public void SetLevel()
    {
        if (!m_Allowed || m_levelPlayerToSet == -1 || managedRecord is not { } record)
            return;
        PlatformLog.Info("Set Level");
        record.currency.experienceLevel = m_levelPlayerToSet;
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.UpdateExperienceLevelHash();
        m_levelPlayerToSet = -1;
    }

    public void InitNewPlayerRank(string text) => m_rankPlayertoSet = ParseTyped(text, "Rank") ?? m_rankPlayertoSet;

    /// <summary>Gives the player the typed rank for the rank checks of the tournaments, once.</summary>
    public void SetRank()
    {
        if (!m_Allowed || m_rankPlayertoSet == -1 || managedRecord is not { } record)
            return;
        PlatformLog.Info("Set Rank");
        PersistentData.Instance.DEBUG_SetRank = true;
        record.gameplay.rank = m_rankPlayertoSet;
        m_rankPlayertoSet = -1;
    }

    public void ChangeInputSC(string text) => inputedSC = ParseTyped(text, "Soft currency") ?? inputedSC;
    public void ChangeInputHC(string text) => inputedHC = ParseTyped(text, "Hard currency") ?? inputedHC;
    public void ChangeInputEnergy(string text) => inputedEnergy = ParseTyped(text, "Energy") ?? inputedEnergy;
    public void ChangeInputXP(string text) => inputedXP = ParseTyped(text, "Experience") ?? inputedXP;

    /// <summary>Brings the soft currency to the typed amount through a credit or a debit, which keep its hash.</summary>
    public void SetSC()
    {
        if (!m_Allowed || PlayerHelpers.GetManagedPlayerProfile()?.inventory is not { } inventory)
            return;
        int delta = inputedSC - inventory.softCurrency;
        if (delta > 0)
            inventory.CreditSC(delta);
        else if (delta < 0)
            inventory.DebitSC(-delta);
    }

    /// <summary>Brings the hard currency to the typed amount, as <see cref="SetSC"/>.</summary>
    public void SetHC()
    {
        if (!m_Allowed || PlayerHelpers.GetManagedPlayerProfile()?.inventory is not { } inventory)
            return;
        int delta = inputedHC - inventory.hardCurrency;
        if (delta > 0)
            inventory.CreditHC(delta);
        else if (delta < 0)
            inventory.DebitHC(-delta);
    }

    /// <summary>Adds the typed energy beyond the usual cap.</summary>
    public void CreditEnergy()
    {
        if (m_Allowed)
            PlayerHelpers.GetManagedPlayerProfile()?.inventory.CreditFlatEnergy(inputedEnergy);
    }

    public void CreditXP()
    {
        if (!m_Allowed || PlayerHelpers.GetManagedPlayerProfile()?.inventory is not { } inventory)
            return;
        inventory.CreditXP(inputedXP);
        inputedXP = 0;
    }

    public void DisplayEndOfCareer()
    {
        if (m_Allowed)
            Router.DispatchTo(new Request(EndOfCareerRoute), true);
    }

    public void CreateNewCareer()
    {
        if (m_Allowed)
            Router.DispatchTo(new Request(NewCareerRoute), true);
    }

    public void ResetAmountSpent()
    {
        if (!m_Allowed || Game.currentGameState is not { } state)
            return;
        PlatformLog.Info("Resetting amount spent to 0...");
        state.amountPaidInApp = 0;
    }

    public void ResetRankingToInitial()
    {
        if (!m_Allowed)
            return;
        PersistentData.Instance.mustResetRankingToInitialDebug = true;
        PlatformLog.Info("IsDebugBuild: Ranking will be reset during the next end of week");
    }
}
