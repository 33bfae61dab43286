/*
 * Accumulates what a profile earned, per currency and per kind, on top of the saved entry lists.
 * Calls on the earning go through accessors that create a missing detail, and the detail then
 * finds the entry by key and either adds to it or appends a new one. Beside its list each detail
 * holds an unsaved index, so the two must change together: appends, clears and loading each update
 * both. Set and Add methods return the earning itself so calls can be chained.
 */
namespace DataModel;

public partial class PlayerProfile
{
    public partial class PlayerEarning
    {
        /// <summary>
        /// Even a plain read creates and stores the missing detail, so asking for a total can
        /// change the record from null to an empty detail.
        /// </summary>
        private PlayerEarningDetail soft => softCurrency ??= new PlayerEarningDetail();
        private PlayerEarningDetail hard => hardCurrency ??= new PlayerEarningDetail();
        private PlayerEarningDetail xp => experience ??= new PlayerEarningDetail();
        private PlayerEventEarningDetail events => eventCurrency ??= new PlayerEventEarningDetail();

        /// <summary>Replaces every soft-currency entry by one <see cref="EarningType.UNIQUE_ENTRY"/> entry.</summary>
        public PlayerEarning SetSoftCurrency(int value) => Set(soft, value);

        public int GetSoftCurrency() => soft.GetTotalValue();
        public int GetSoftCurrency(EarningType id) => soft.GetValue(id);

        public PlayerEarning AddSoftCurrencyEntry(EarningType id, int value) => Add(soft, id, value);

        public PlayerEarning SetHardCurrency(int value) => Set(hard, value);

        public int GetHardCurrency() => hard.GetTotalValue();
        public int GetHardCurrency(EarningType id) => hard.GetValue(id);

        public PlayerEarning AddHardCurrencyEntry(EarningType id, int value) => Add(hard, id, value);

        public PlayerEarning SetExperience(int value) => Set(xp, value);

        public int GetExperience() => xp.GetTotalValue();
        public int GetExperience(EarningType id) => xp.GetValue(id);

        public PlayerEarning AddExperienceEntry(EarningType id, int value) => Add(xp, id, value);

        /// <summary>
        /// Replaces the entries of every event currency, not just those of this id, so one entry
        /// remains afterwards.
        /// </summary>
        public PlayerEarning SetEventCurrency(int value, string id)
        {
            events.Clear();
            events.AddValue(id, value);
            return this;
        }

        /// <summary>A new record each call: the sum of the positive event entries under the id of the last of them.</summary>
        public CurrencyState.InGameEventCurrency GetEventTotalCurrency() => events.GetTotalValue();

        public int GetEventCurrency(string id) => events.GetValue(id);

        /// <summary>
        /// Takes over only the id and amount; the argument's list of already granted events is not
        /// carried into the earning.
        /// </summary>
        public PlayerEarning AddEventCurrencyEntry(CurrencyState.InGameEventCurrency currencyToAdd)
        {
            events.AddValue(currencyToAdd.currencyEventID, currencyToAdd.amount);
            return this;
        }

        /// <summary>
        /// Clearing first makes this a replacement: entries of 50 and 20 followed by a set to 30
        /// total 30, not 100.
        /// </summary>
        private PlayerEarning Set(PlayerEarningDetail detail, int value)
        {
            detail.Clear();
            detail.AddValue(EarningType.UNIQUE_ENTRY, value);
            return this;
        }

        private PlayerEarning Add(PlayerEarningDetail detail, EarningType id, int value)
        {
            detail.AddValue(id, value);
            return this;
        }

        /// <summary>
        /// The first earning of <paramref name="playerEarning"/> for the profile; when there is none and
        /// <paramref name="createIfMissing"/> is set, a new one holding that same id object is appended.
        /// </summary>
        public static PlayerEarning? GetEarning(List<PlayerEarning> playerEarning, PlayerProfileId? playerProfileId, bool createIfMissing)
        {
            // List order decides: with two earnings for one profile, only the first is returned
            // and later ones are ignored.
            foreach (var earning in playerEarning)
            {
                if (earning.playerProfileId == playerProfileId)
                    return earning;
            }
            if (!createIfMissing)
                return null;
            var created = new PlayerEarning { playerProfileId = playerProfileId };
            playerEarning.Add(created);
            return created;
        }

        public partial class PlayerEarningDetail
        {
            /// <summary>
            /// Lookup from kind to list position. It has no field number and is not saved, so code
            /// that edits the list directly must also update it.
            /// </summary>
            private readonly EntryIndex<EarningType> m_Entries = new();

            /// <summary>Adds into the kind's entry, or appends a new entry for it.</summary>
            public PlayerEarningDetail AddValue(EarningType id, int value)
            {
                int position = m_Entries.Find(currency, KeyOf, id);
                if (position >= 0)
                {
                    currency[position].value += value;
                    return this;
                }
                currency.Add(new PlayerEarningDetailEntry { key = id, value = value });
                // Runs after the list has grown, so the count passed already includes the new
                // entry, which sits at count - 1.
                m_Entries.Appended(id, currency.Count);
                return this;
            }

            public int GetValue(EarningType id)
            {
                int position = m_Entries.Find(currency, KeyOf, id);
                // A missing kind reads as 0, the same as an entry whose value is 0.
                return position >= 0 ? currency[position].value : 0;
            }

            /// <summary>Sum over every entry, negatives and repeated kinds included.</summary>
            public int GetTotalValue()
            {
                // A base reward of 100 with a deduction of -30 gives 70; the result can be
                // negative.
                int total = 0;
                foreach (var entry in currency)
                    total += entry.value;
                return total;
            }

            public void Clear()
            {
                currency.Clear();
                m_Entries.Clear();
            }

            /// <summary>
            /// Nothing to prepare, since the list itself is the saved state and is current after
            /// each change.
            /// </summary>
            public void OnBeforeSerialize() { }

            /// <summary>Rebuilds the index from the list; a kind listed twice resolves to its first entry.</summary>
            public void OnAfterDeserialize() => m_Entries.Rebuild(currency, KeyOf);

            private static EarningType KeyOf(PlayerEarningDetailEntry entry) => entry.key;
        }

        public partial class PlayerEventEarningDetail
        {
            /// <summary>
            /// Ordinal comparison keeps ids that differ only in letter case as separate entries.
            /// </summary>
            private readonly EntryIndex<string> m_EventEntries = new(StringComparer.Ordinal);

            public PlayerEventEarningDetail AddValue(string id, int value)
            {
                int position = m_EventEntries.Find(currency, KeyOf, id);
                if (position >= 0)
                {
                    currency[position].value += value;
                    return this;
                }
                currency.Add(new PlayerEventEarningDetailEntry { eventID = id, value = value });
                m_EventEntries.Appended(id, currency.Count);
                return this;
            }

            public int GetValue(string id)
            {
                int position = m_EventEntries.Find(currency, KeyOf, id);
                return position >= 0 ? currency[position].value : 0;
            }

            /// <summary>The sum of the positive entries, under the id of the last positive entry ("" when none).</summary>
            public CurrencyState.InGameEventCurrency GetTotalValue()
            {
                // Entries of 5 for A, -2 for B and 3 for C give 8 under C: the negative is
                // skipped, not subtracted, and amounts of different currencies merge under one id.
                var total = new CurrencyState.InGameEventCurrency();
                foreach (var entry in currency)
                {
                    if (entry.value <= 0)
                        continue;
                    total.amount += entry.value;
                    total.currencyEventID = entry.eventID;
                }
                return total;
            }

            public void Clear()
            {
                currency.Clear();
                m_EventEntries.Clear();
            }

            public void OnBeforeSerialize() { }

            /// <summary>
            /// Loading fills the list without going through AddValue, so the index has to be
            /// rebuilt before lookups by id.
            /// </summary>
            public void OnAfterDeserialize() => m_EventEntries.Rebuild(currency, KeyOf);

            private static string KeyOf(PlayerEventEarningDetailEntry entry) => entry.eventID;
        }
    }
}
