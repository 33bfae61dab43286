namespace DataModel;

public partial class PlayerProfile
{
    public partial class PlayerEarning
    {
        private PlayerEarningDetail soft => softCurrency ??= new PlayerEarningDetail();
        private PlayerEarningDetail hard => hardCurrency ??= new PlayerEarningDetail();
        private PlayerEarningDetail xp => experience ??= new PlayerEarningDetail();
        private PlayerEventEarningDetail events => eventCurrency ??= new PlayerEventEarningDetail();

        /// <summary>Replaces every soft-currency entry by one <see cref="EarningType.UNIQUE_ENTRY"/> entry.</summary>
        public PlayerEarning SetSoftCurrency(int value)
        {
            soft.Clear();
            soft.AddValue(EarningType.UNIQUE_ENTRY, value);
            return this;
        }

        public int GetSoftCurrency() => soft.GetTotalValue();
        public int GetSoftCurrency(EarningType id) => soft.GetValue(id);

        public PlayerEarning AddSoftCurrencyEntry(EarningType id, int value)
        {
            soft.AddValue(id, value);
            return this;
        }

        public PlayerEarning SetHardCurrency(int value)
        {
            hard.Clear();
            hard.AddValue(EarningType.UNIQUE_ENTRY, value);
            return this;
        }

        public int GetHardCurrency() => hard.GetTotalValue();
        public int GetHardCurrency(EarningType id) => hard.GetValue(id);

        public PlayerEarning AddHardCurrencyEntry(EarningType id, int value)
        {
            hard.AddValue(id, value);
            return this;
        }

        public PlayerEarning SetExperience(int value)
        {
            xp.Clear();
            xp.AddValue(EarningType.UNIQUE_ENTRY, value);
            return this;
        }

        public int GetExperience() => xp.GetTotalValue();
        public int GetExperience(EarningType id) => xp.GetValue(id);

        public PlayerEarning AddExperienceEntry(EarningType id, int value)
        {
            xp.AddValue(id, value);
            return this;
        }

        public PlayerEarning SetEventCurrency(int value, string id)
        {
            events.Clear();
            events.AddValue(id, value);
            return this;
        }

        /// <summary>A new record each call: the sum of the positive event entries under the id of the last of them.</summary>
        public CurrencyState.InGameEventCurrency GetEventTotalCurrency() => events.GetTotalValue();

        public int GetEventCurrency(string id) => events.GetValue(id);

        public PlayerEarning AddEventCurrencyEntry(CurrencyState.InGameEventCurrency currencyToAdd)
        {
            events.AddValue(currencyToAdd.currencyEventID, currencyToAdd.amount);
            return this;
        }

        /// <summary>
        /// The first earning of <paramref name="playerEarning"/> for the profile; when there is none and
        /// <paramref name="createIfMissing"/> is set, a new one holding that same id object is appended.
        /// </summary>
        public static PlayerEarning? GetEarning(List<PlayerEarning> playerEarning, PlayerProfileId? playerProfileId, bool createIfMissing)
        {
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
            // kind to the position of its entry in currency; never saved
            private readonly Dictionary<EarningType, int> m_Entries = new();
            // how many entries of currency the index accounts for: a list filled by the reader is indexed on first use
            private int m_IndexedCount;

            /// <summary>Adds into the kind's entry, or appends a new entry for it.</summary>
            public PlayerEarningDetail AddValue(EarningType id, int value)
            {
                EnsureIndex();
                if (m_Entries.TryGetValue(id, out int position) && position >= 0 && position < currency.Count)
                {
                    currency[position].value += value;
                    return this;
                }
                m_Entries[id] = currency.Count;
                currency.Add(new PlayerEarningDetailEntry { key = id, value = value });
                m_IndexedCount = currency.Count;
                return this;
            }

            public int GetValue(EarningType id)
            {
                EnsureIndex();
                return m_Entries.TryGetValue(id, out int position) && position >= 0 && position < currency.Count
                    ? currency[position].value
                    : 0;
            }

            /// <summary>Sum over every entry, negatives and repeated kinds included.</summary>
            public int GetTotalValue()
            {
                int total = 0;
                foreach (var entry in currency)
                    total += entry.value;
                return total;
            }

            public void Clear()
            {
                currency.Clear();
                m_Entries.Clear();
                m_IndexedCount = 0;
            }

            public void OnBeforeSerialize() { }

            /// <summary>Rebuilds the index from the list; a kind listed twice resolves to its first entry.</summary>
            public void OnAfterDeserialize()
            {
                m_Entries.Clear();
                for (int p = 0; p < currency.Count; p++)
                    m_Entries.TryAdd(currency[p].key, p);
                m_IndexedCount = currency.Count;
            }

            private void EnsureIndex()
            {
                if (m_IndexedCount != currency.Count)
                    OnAfterDeserialize();
            }
        }

        public partial class PlayerEventEarningDetail
        {
            // event currency id to the position of its entry in currency; never saved
            private readonly Dictionary<string, int> m_EventEntries = new(StringComparer.Ordinal);
            private int m_IndexedCount;

            public PlayerEventEarningDetail AddValue(string id, int value)
            {
                EnsureIndex();
                if (m_EventEntries.TryGetValue(id, out int position) && position >= 0 && position < currency.Count)
                {
                    currency[position].value += value;
                    return this;
                }
                m_EventEntries[id] = currency.Count;
                currency.Add(new PlayerEventEarningDetailEntry { eventID = id, value = value });
                m_IndexedCount = currency.Count;
                return this;
            }

            public int GetValue(string id)
            {
                EnsureIndex();
                return m_EventEntries.TryGetValue(id, out int position) && position >= 0 && position < currency.Count
                    ? currency[position].value
                    : 0;
            }

            /// <summary>The sum of the positive entries, under the id of the last positive entry ("" when none).</summary>
            public CurrencyState.InGameEventCurrency GetTotalValue()
            {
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
                m_IndexedCount = 0;
            }

            public void OnBeforeSerialize() { }

            public void OnAfterDeserialize()
            {
                m_EventEntries.Clear();
                for (int p = 0; p < currency.Count; p++)
                    m_EventEntries.TryAdd(currency[p].eventID, p);
                m_IndexedCount = currency.Count;
            }

            private void EnsureIndex()
            {
                if (m_IndexedCount != currency.Count)
                    OnAfterDeserialize();
            }
        }
    }
}
