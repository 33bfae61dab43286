using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    /// <summary>
    /// The player's currencies and belongings. The four hashed values (soft and hard currency, experience,
    /// experience level) are checked against their integrity hashes once per view, before their first read.
    /// </summary>
    public sealed class Inventory(DataModel.PlayerProfile? record)
    {
        private readonly DataModel.PlayerProfile? m_Source = record;
        private bool m_ValidCurrencyInitialized;

        public bool isValid => m_Source is not null;

        public int softCurrency => ReadChecked(c => c.softCurrency);
        public int hardCurrency => ReadChecked(c => c.hardCurrency);
        public int experience => ReadChecked(c => c.experience);
        public int experienceLevel => ReadChecked(c => c.experienceLevel);

        public bool CreditSC(int amount) => Credit(amount, static (c, a) => c.softCurrency += a, UpdateSoftCurrencyHash);

        public bool CreditHC(int amount) => Credit(amount, static (c, a) => c.hardCurrency += a, UpdateHardCurrencyHash);

        public void SetNumberOfEnergyDrinkUsed(int amount)
        {
            if (m_Source is not null)
                m_Source.inventory.totalNumberOfDrinkUsed = amount;
        }

        /// <summary>Recomputes the four hashes, soft, hard, experience, level; an empty id means this device.</summary>
        public void UpdateCurrencyHash(string deviceId = "")
        {
            UpdateSoftCurrencyHash(deviceId);
            UpdateHardCurrencyHash(deviceId);
            UpdateExperienceHash(deviceId);
            UpdateExperienceLevelHash(deviceId);
        }

        public void UpdateSoftCurrencyHash(string deviceId = "")
        {
            if (m_Source is not null)
                m_Source.currency.softCurrencyHash = CurrencyHash.Compute(m_Source.currency.softCurrency, deviceId);
        }

        public void UpdateHardCurrencyHash(string deviceId = "")
        {
            if (m_Source is not null)
                m_Source.currency.hardCurrencyHash = CurrencyHash.Compute(m_Source.currency.hardCurrency, deviceId);
        }

        public void UpdateExperienceHash(string deviceId = "")
        {
            if (m_Source is not null)
                m_Source.currency.experienceHash = CurrencyHash.Compute(m_Source.currency.experience, deviceId);
        }

        public void UpdateExperienceLevelHash(string deviceId = "")
        {
            if (m_Source is not null)
                m_Source.currency.experienceLevelHash = CurrencyHash.Compute(m_Source.currency.experienceLevel, deviceId);
        }

        /// <summary>
        /// The integrity check: a missing hash is computed (old saves, cleared hashes); a hash that does not
        /// match resets its value (currencies to 0, experience and level to 1). Runs once per view.
        /// </summary>
        public void InitializeCurrencyValidation()
        {
            if (m_ValidCurrencyInitialized || m_Source is null)
                return;
            m_ValidCurrencyInitialized = true;
            DataModel.PlayerProfile.CurrencyState c = m_Source.currency;
            if (!Matches(c.softCurrencyHash, c.softCurrency)) c.softCurrency = 0;
            else if (string.IsNullOrEmpty(c.softCurrencyHash)) UpdateSoftCurrencyHash();
            if (!Matches(c.hardCurrencyHash, c.hardCurrency)) c.hardCurrency = 0;
            else if (string.IsNullOrEmpty(c.hardCurrencyHash)) UpdateHardCurrencyHash();
            if (!Matches(c.experienceHash, c.experience)) c.experience = 1;
            else if (string.IsNullOrEmpty(c.experienceHash)) UpdateExperienceHash();
            if (!Matches(c.experienceLevelHash, c.experienceLevel)) c.experienceLevel = 1;
            else if (string.IsNullOrEmpty(c.experienceLevelHash)) UpdateExperienceLevelHash();
        }

        // a missing hash counts as a match: it has simply not been computed yet
        private static bool Matches(string hash, int value)
            => string.IsNullOrEmpty(hash) || string.Equals(hash, CurrencyHash.Compute(value, ""), StringComparison.Ordinal);

        private int ReadChecked(Func<DataModel.PlayerProfile.CurrencyState, int> read)
        {
            if (m_Source is null)
                return 0;
            InitializeCurrencyValidation();
            return read(m_Source.currency);
        }

        private bool Credit(int amount, Action<DataModel.PlayerProfile.CurrencyState, int> add, Action<string> rehash)
        {
            if (m_Source is null)
            {
                PlatformLog.Warning("Inventory> Invalid state");
                return false;
            }
            if (amount == 0)
                return true;
            add(m_Source.currency, amount);
            rehash("");
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, amount);
            return true;
        }
    }
}
