using System.Globalization;
using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    // Soft and hard currency, experience, level, energy and drinks, with the integrity hashes that protect the
    // four hashed values against edits of the save file made outside the game.
    public sealed partial class Inventory
    {
        private const string InvalidState = "Invalid state";

        // product types of the bank: the currency a product is paid in
        private const int PaidInHardCurrency = -1;
        private const int PaidInSoftCurrency = -2;

        public int softCurrency => CheckedCurrency()?.softCurrency ?? 0;

        public int hardCurrency => CheckedCurrency()?.hardCurrency ?? 0;

        public int experience => CheckedCurrency()?.experience ?? 0;

        public int experienceLevel => CheckedCurrency()?.experienceLevel ?? 0;

        /// <summary>Energy points; the bar treats 100 as full.</summary>
        public float energy => IsValid() ? m_Source!.gameplay.energy : 0f;

        public float energyGainRate => IsValid() ? m_Source!.inventory.energyGainRate : 0f;

        public float energyLossRate => IsValid() ? m_Source!.inventory.energyLossRate : 0f;

        public float unlimitedEnergyMatches => IsValid() ? m_Source!.gameplay.unlimitedEnergyMatches : 0f;

        /// <summary>Runs the integrity check when it has not run yet for this view; a mismatch is reset, never refused.</summary>
        public bool IsValidCurrency
        {
            get
            {
                CheckedCurrency();
                return true;
            }
        }

        /// <summary>False, changing nothing, for a negative amount (only a debit lowers a balance) or one the balance cannot hold.</summary>
        public bool CreditSC(int amount)
        {
            if (!CheckValid() || !CheckCreditAmount(amount, m_Source!.currency.softCurrency))
                return false;
            if (amount != 0)
            {
                m_Source!.currency.softCurrency += amount;
                UpdateSoftCurrencyHash();
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, amount);
            }
            return true;
        }

        public bool CreditHC(int amount)
        {
            if (!CheckValid() || !CheckCreditAmount(amount, m_Source!.currency.hardCurrency))
                return false;
            if (amount != 0)
            {
                m_Source!.currency.hardCurrency += amount;
                UpdateHardCurrencyHash();
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, amount);
            }
            return true;
        }

        /// <summary>False, changing nothing, when the balance is below the amount or the amount is negative.</summary>
        public bool DebitSC(int amount)
        {
            if (!CheckValid() || !CheckDebitAmount(amount))
                return false;
            if (softCurrency < amount)
                return false;
            if (amount != 0)
            {
                m_Source!.currency.softCurrency -= amount;
                UpdateSoftCurrencyHash();
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, amount);
            }
            return true;
        }

        /// <summary>False, changing nothing, when the balance is below the amount or the amount is negative.</summary>
        public bool DebitHC(int amount)
        {
            if (!CheckValid() || !CheckDebitAmount(amount))
                return false;
            if (hardCurrency < amount)
                return false;
            if (amount != 0)
            {
                m_Source!.currency.hardCurrency -= amount;
                UpdateHardCurrencyHash();
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, amount);
            }
            return true;
        }

        public bool CreditXP(int amount)
        {
            if (!CheckValid() || !CheckCreditAmount(amount, m_Source!.currency.experience))
                return false;
            if (amount != 0)
            {
                m_Source!.currency.experience += amount;
                UpdateExperienceHash();
                LeaderBoardManager.Instance.UpdateCachedScoreAndAllLeaderBoards();
            }
            return true;
        }

        public bool CreditXPLevel(int amount)
        {
            if (!CheckValid() || !CheckCreditAmount(amount, m_Source!.currency.experienceLevel))
                return false;
            if (amount != 0)
            {
                m_Source!.currency.experienceLevel += amount;
                UpdateExperienceLevelHash();
                LeaderBoardManager.Instance.UpdateCachedScoreAndAllLeaderBoards();
            }
            return true;
        }

        /// <summary>Adds energy up to the base energy of the configuration; nothing changes when already full. False for an amount that is no number.</summary>
        public bool CreditEnergy(float amount)
        {
            if (!CheckValid() || !CheckEnergyAmount(amount))
                return false;
            var configuration = GameConfiguration.energyConfiguration;
            if (configuration == null)
            {
                PlatformLog.Warning(InvalidState);
                return false;
            }
            var gameplay = m_Source!.gameplay;
            RepairEnergy();
            if (gameplay.energy >= configuration.m_BaseEnergy)
                return true;
            gameplay.energy = Math.Min(gameplay.energy + amount, configuration.m_BaseEnergy);
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, gameplay.energy);
            return true;
        }

        /// <summary>Adds energy without any cap. False for an amount that is no number.</summary>
        public bool CreditFlatEnergy(float amount)
        {
            if (!CheckValid() || !CheckEnergyAmount(amount))
                return false;
            RepairEnergy();
            var gameplay = m_Source!.gameplay;
            gameplay.energy += amount;
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, gameplay.energy);
            return true;
        }

        /// <summary>
        /// Spends energy unless unlimited-energy matches are left. Listeners see the raw result, which may be
        /// negative; energy is then set to 0 and the debit reports false. False for an amount that is no number.
        /// </summary>
        public bool DebitEnergy(float amount)
        {
            if (!CheckValid() || !CheckEnergyAmount(amount))
                return false;
            RepairEnergy();
            var gameplay = m_Source!.gameplay;
            if (gameplay.unlimitedEnergyMatches >= 1)
                return true;
            gameplay.energy -= amount;
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, gameplay.energy);
            if (gameplay.energy < 0f)
            {
                gameplay.energy = 0f;
                return false;
            }
            return true;
        }

        /// <summary>
        /// Adds matches of unlimited energy, saturating at the largest count; the event carries the matches added.
        /// False, changing nothing, for a negative count.
        /// </summary>
        public bool CreditUnlimitedEnergyMatch(int matchCount)
        {
            if (!CheckValid() || !CheckCreditAmount(matchCount, 0))
                return false;
            var gameplay = m_Source!.gameplay;
            gameplay.unlimitedEnergyMatches = gameplay.unlimitedEnergyMatches > int.MaxValue - matchCount
                ? int.MaxValue
                : gameplay.unlimitedEnergyMatches + matchCount;
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, (float)matchCount);
            return true;
        }

        /// <summary>Counts played matches off the unlimited-energy matches; false when none were left or the count is negative.</summary>
        public bool DebitUnlimitedEnergyMatch(int matchCount)
        {
            if (!CheckValid() || !CheckDebitAmount(matchCount))
                return false;
            var gameplay = m_Source!.gameplay;
            if (gameplay.unlimitedEnergyMatches < int.MinValue + matchCount)
            {
                gameplay.unlimitedEnergyMatches = 0;
                return false;
            }
            if (gameplay.unlimitedEnergyMatches <= 0)
                return false;
            gameplay.unlimitedEnergyMatches = Math.Max(0, gameplay.unlimitedEnergyMatches - matchCount);
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, (float)gameplay.unlimitedEnergyMatches);
            if (gameplay.unlimitedEnergyMatches == 0)
                SendAnalyticsUnlimitedEnergyFinished();
            return true;
        }

        /// <summary>
        /// Sends the start of unlimited energy bought with a bank product, for the managed player; the price just
        /// paid is counted back into the currency it was paid in.
        /// </summary>
        public void SendAnalyticsUnlimitedEnergyBought(int matchCount, DataModel.BankPurchasesDefinition definition)
        {
            var managed = PlayerHelpers.GetManagedPlayerProfile();
            if (managed == null)
                return;
            var inventory = managed.inventory;
            int softCurrency = inventory.softCurrency + (definition.productType == PaidInSoftCurrency ? definition.productPrice : 0);
            int hardCurrency = inventory.hardCurrency + (definition.productType == PaidInHardCurrency ? definition.productPrice : 0);
            AppAnalytics.UnlimitedEnergyStarted(Game.gameState?.screenName ?? "", matchCount, definition.productId,
                I18N.GetFormat(definition.titleId) ?? "", definition.effectValue1, inventory.experienceLevel, managed.gameplay.rank,
                AppAnalytics.GetTennisLevelAnalytics(), (int)MathF.Floor(inventory.energy), softCurrency, hardCurrency, PlayerHelpers.GetSeasonNb(),
                PlayerHelpers.GetWeekNb(), PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays());
        }

        private static void SendAnalyticsUnlimitedEnergyFinished()
        {
            var managed = PlayerHelpers.GetManagedPlayerProfile();
            if (managed == null)
                return;
            var inventory = managed.inventory;
            AppAnalytics.UnlimitedEnergyFinished(inventory.experienceLevel, managed.gameplay.rank, AppAnalytics.GetTennisLevelAnalytics(),
                (int)MathF.Floor(inventory.energy), inventory.softCurrency, inventory.hardCurrency, PlayerHelpers.GetSeasonNb(),
                PlayerHelpers.GetWeekNb(), PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays());
        }

        public void buyEnergyDrink(int amount)
        {
            if (m_Source?.inventory != null)
                m_Source.inventory.energyDrinkCount += amount;
        }

        /// <summary>Sets the number of energy drinks used so far (a new game sets it).</summary>
        public void SetNumberOfEnergyDrinkUsed(int amount)
        {
            if (m_Source?.inventory != null)
                m_Source.inventory.totalNumberOfDrinkUsed = amount;
        }

        /// <summary>
        /// The integrity check, once per view: empty hashes are filled in (old saves, cleared hashes), and a
        /// value whose hash does not match is reset (currencies to 0, experience and level to 1). The hashes are
        /// checked against the device they were made on, which the save records: a save that comes from another
        /// device (a copied or restored data folder, a lost device id) keeps the values that pass, and its hashes are
        /// made again for this device. A save from before the device was recorded, met by a device id made anew in this
        /// run, is taken as a restore: its values are kept. Energy, which has no hash, is put right when it is no number.
        /// </summary>
        public void InitializeCurrencyValidation()
        {
            if (!IsValid())
                return;
            RepairEnergy();
            if (BuildInfo.isEditor || PersistentData.m_IsTestDevice)
            {
                UpdateCurrencyHash("");
            }
            else
            {
                var currency = m_Source!.currency;
                string thisDevice = DeviceInfo.deviceUniqueIdentifier;
                if (IsFromUnknownDevice())
                {
                    UpdateCurrencyHash("");
                    PlatformLog.Info("Currency> The save's device is not known and this device id is new: its currencies are kept and hashed for this device");
                }
                else
                {
                    string madeOn = HashDevice();
                    bool otherDevice = madeOn != thisDevice;
                    bool expected = EveryHashExpected();
                    currency.softCurrency = CheckOne("soft currency", currency.softCurrencyHash, currency.softCurrency, 0, madeOn, otherDevice, expected, h => currency.softCurrencyHash = h);
                    currency.hardCurrency = CheckOne("hard currency", currency.hardCurrencyHash, currency.hardCurrency, 0, madeOn, otherDevice, expected, h => currency.hardCurrencyHash = h);
                    currency.experience = CheckOne("experience", currency.experienceHash, currency.experience, 1, madeOn, otherDevice, expected, h => currency.experienceHash = h);
                    currency.experienceLevel = CheckOne("experience level", currency.experienceLevelHash, currency.experienceLevel, 1, madeOn, otherDevice, expected, h => currency.experienceLevelHash = h);
                    currency.hashDeviceId = thisDevice;
                    if (otherDevice)
                        PlatformLog.Info("Currency> The save's hashes were made on another device: they are made again for this device");
                }
            }
            if (RepairRanges())
                UpdateCurrencyHash("");
            m_ValidCurrencyInitialized = true;
        }

        /// <summary>True when set: a value of this view failed its integrity hash at the check and was reset.</summary>
        public bool resetByCheck { get; private set; }

        /// <summary>
        /// Whether each stored hash is empty or matches its value for the device the hashes were made on, as the check
        /// would find it; changes nothing.
        /// </summary>
        public bool StoredHashesMatch()
        {
            if (!IsValid() || IsFromUnknownDevice())
                return true;
            var currency = m_Source!.currency;
            string madeOn = HashDevice();
            bool expected = EveryHashExpected();
            return Passes(currency.softCurrencyHash, currency.softCurrency, madeOn, expected)
                && Passes(currency.hardCurrencyHash, currency.hardCurrency, madeOn, expected)
                && Passes(currency.experienceHash, currency.experience, madeOn, expected)
                && Passes(currency.experienceLevelHash, currency.experienceLevel, madeOn, expected);
        }

        /// <summary>Recomputes and stores the four hashes for a device ("" for this device), and records that device; the save writer calls it before every write.</summary>
        public void UpdateCurrencyHash(string deviceId)
        {
            if (!IsValid())
                return;
            var currency = m_Source!.currency;
            currency.softCurrencyHash = ComputeCurrencyHash(ValueText(currency.softCurrency), deviceId);
            currency.hardCurrencyHash = ComputeCurrencyHash(ValueText(currency.hardCurrency), deviceId);
            currency.experienceHash = ComputeCurrencyHash(ValueText(currency.experience), deviceId);
            currency.experienceLevelHash = ComputeCurrencyHash(ValueText(currency.experienceLevel), deviceId);
            currency.hashDeviceId = string.IsNullOrEmpty(deviceId) ? DeviceInfo.deviceUniqueIdentifier : deviceId;
        }

        // the device the stored hashes were made on: the recorded one, else this device
        private string HashDevice()
            => string.IsNullOrEmpty(m_Source!.currency.hashDeviceId) ? DeviceInfo.deviceUniqueIdentifier : m_Source.currency.hashDeviceId;

        private bool IsFromUnknownDevice() => string.IsNullOrEmpty(m_Source!.currency.hashDeviceId) && DeviceInfo.deviceIdMadeThisRun;

        // a save that records the device of its hashes was written by a game that hashes every value it writes, and
        // its cloud copies leave all four out: one empty while another is not was emptied by hand. A save from before
        // the hashes, or a cloud copy, passes with empty hashes
        private bool EveryHashExpected()
        {
            var currency = m_Source!.currency;
            return !string.IsNullOrEmpty(currency.hashDeviceId) && (currency.softCurrencyHash.Length > 0 || currency.hardCurrencyHash.Length > 0
                || currency.experienceHash.Length > 0 || currency.experienceLevelHash.Length > 0);
        }

        private static bool Passes(string stored, int value, string madeOn, bool expected)
            => string.IsNullOrEmpty(stored) ? !expected : stored == CurrencyHash.Compute(ValueText(value), madeOn);

        // one value's check, giving the value kept: an empty hash is filled in for this device, a matching one made
        // again for this device when it was made on another; a value that does not match its hash (or lost the hash a
        // save of this game always has) gives the reset value and its hash is left as it is (the next save hashes the
        // reset value)
        private int CheckOne(string name, string stored, int value, int resetValue, string madeOn, bool otherDevice, bool expected, Action<string> store)
        {
            if (!Passes(stored, value, madeOn, expected))
            {
                if (value != resetValue)
                {
                    resetByCheck = true;
                    string why = string.IsNullOrEmpty(stored) ? "has lost its integrity hash" : "does not match its integrity hash";
                    PlatformLog.Warning($"Currency> The {name} {ValueText(value)} {why}: reset to {ValueText(resetValue)}");
                }
                return resetValue;
            }
            if (string.IsNullOrEmpty(stored) || otherDevice)
                store(HashOf(value));
            return value;
        }

        public void UpdateSoftCurrencyHash()
        {
            if (IsValid())
                m_Source!.currency.softCurrencyHash = ComputeSoftCurrencyHash();
        }

        public void UpdateHardCurrencyHash()
        {
            if (IsValid())
                m_Source!.currency.hardCurrencyHash = ComputeHardCurrencyHash();
        }

        public void UpdateExperienceHash()
        {
            if (IsValid())
                m_Source!.currency.experienceHash = ComputeExperienceHash();
        }

        public void UpdateExperienceLevelHash()
        {
            if (IsValid())
                m_Source!.currency.experienceLevelHash = ComputeExperienceLevelHash();
        }

        /// <summary>The hash of the current soft currency for this device; "" when the inventory is not valid.</summary>
        public string ComputeSoftCurrencyHash() => HashOf(m_Source?.currency?.softCurrency);

        public string ComputeHardCurrencyHash() => HashOf(m_Source?.currency?.hardCurrency);

        public string ComputeExperienceHash() => HashOf(m_Source?.currency?.experience);

        public string ComputeExperienceLevelHash() => HashOf(m_Source?.currency?.experienceLevel);

        /// <summary>
        /// SHA-512 of the value text, the salt and the device identifier ("" for this device), as 128 upper-case
        /// hexadecimal characters.
        /// </summary>
        public string ComputeCurrencyHash(string valueText, string deviceId) => CurrencyHash.Compute(valueText, deviceId);

        private static string ValueText(int value) => value.ToString(CultureInfo.InvariantCulture);

        private string HashOf(int? value) => value is int known ? ComputeCurrencyHash(ValueText(known), "") : "";

        private DataModel.PlayerProfile.CurrencyState? CheckedCurrency()
        {
            if (!IsValid())
                return null;
            if (!m_ValidCurrencyInitialized)
                InitializeCurrencyValidation();
            return m_Source!.currency;
        }

        // values no game reaches (a save edited with its hashes made to match): each is brought back within what the
        // game can reach, with one warning; true when one was
        private bool RepairRanges()
        {
            var currency = m_Source!.currency;
            // the last level is the last of the level table; without one, levels have no end
            int levels = GameConfiguration.economicsConfigurationObject?.m_XPLevels is { Length: > 0 } table ? table.Length : int.MaxValue;
            bool repaired = false;
            int InRange(string name, int value, int lowest, int highest)
            {
                int kept = Math.Clamp(value, lowest, Math.Max(lowest, highest));
                if (kept != value)
                {
                    repaired = true;
                    PlatformLog.Warning($"Currency> The {name} {ValueText(value)} is out of range: set to {ValueText(kept)}");
                }
                return kept;
            }
            currency.softCurrency = InRange("soft currency", currency.softCurrency, 0, int.MaxValue);
            currency.hardCurrency = InRange("hard currency", currency.hardCurrency, 0, int.MaxValue);
            currency.experience = InRange("experience", currency.experience, 0, int.MaxValue);
            currency.experienceLevel = InRange("experience level", currency.experienceLevel, 0, levels);
            return repaired;
        }

        /// <summary>
        /// The one check of every credit: a negative amount (only a debit lowers a balance) or one the balance cannot
        /// hold is refused, logged, so no credit ever wraps a balance.
        /// </summary>
        internal static bool CheckCreditAmount(int amount, int balance)
        {
            if (amount < 0)
            {
                PlatformLog.Warning("Refused negative credit: " + ValueText(amount));
                return false;
            }
            if ((long)balance + amount > int.MaxValue)
            {
                PlatformLog.Warning($"Refused credit: {ValueText(amount)} would overflow the balance {ValueText(balance)}");
                return false;
            }
            return true;
        }

        private static bool CheckEnergyAmount(float amount)
        {
            if (float.IsFinite(amount))
                return true;
            PlatformLog.Warning("Refused energy amount: " + amount.ToString(CultureInfo.InvariantCulture));
            return false;
        }

        /// <summary>More energy than any refill, drink or code gives; a save holding more was edited.</summary>
        public const float MaxEnergy = 1_000_000f;

        // energy that is no number (an edited save) would never run out: it becomes 0, and an infinite one the base
        // energy; a negative one becomes 0 and one beyond any the game gives the most it keeps, each with one warning.
        // Energy above the base is kept (a redeemed code may give it)
        private void RepairEnergy()
        {
            var gameplay = m_Source!.gameplay;
            float energy = gameplay.energy;
            if (energy is >= 0f and <= MaxEnergy)
                return;
            gameplay.energy = float.IsNaN(energy) ? 0f
                : float.IsPositiveInfinity(energy) ? GameConfiguration.energyConfiguration?.m_BaseEnergy ?? 100f
                : Math.Clamp(energy, 0f, MaxEnergy);
            PlatformLog.Warning($"Energy {energy.ToString(CultureInfo.InvariantCulture)} is no valid energy; set to {gameplay.energy.ToString(CultureInfo.InvariantCulture)}");
        }

        private static bool CheckDebitAmount(int amount)
        {
            if (amount >= 0)
                return true;
            PlatformLog.Warning("Refused negative debit: " + ValueText(amount));
            return false;
        }

        private bool CheckValid()
        {
            if (IsValid())
                return true;
            PlatformLog.Warning(InvalidState);
            return false;
        }
    }
}
