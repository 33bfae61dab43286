namespace DataModel;

public partial class PlayerProfile
{
    /// <summary>What one profile earned from one match, tournament or level-up, by currency and kind, until it is credited.</summary>
    [ProtoRecord]
    public partial class PlayerEarning
    {
        /// <summary>Profile the earnings belong to.</summary>
        [ProtoField(1)] public partial PlayerProfileId? playerProfileId { get; set; }

        /// <summary>Soft-currency entries; created on first use.</summary>
        [ProtoField(2)] public partial PlayerProfile.PlayerEarning.PlayerEarningDetail? softCurrency { get; set; }

        /// <summary>Hard-currency entries; created on first use.</summary>
        [ProtoField(3)] public partial PlayerProfile.PlayerEarning.PlayerEarningDetail? hardCurrency { get; set; }

        /// <summary>Experience entries; created on first use.</summary>
        [ProtoField(4)] public partial PlayerProfile.PlayerEarning.PlayerEarningDetail? experience { get; set; }

        /// <summary>The earnings have been credited to the profile.</summary>
        [ProtoField(5)] public partial bool collected { get; set; }

        /// <summary>Live-event currency entries; created on first use.</summary>
        [ProtoField(6)] public partial PlayerProfile.PlayerEarning.PlayerEventEarningDetail? eventCurrency { get; set; }

        /// <summary>The entries of one currency of an earning, one per kind.</summary>
        [ProtoRecord]
        public partial class PlayerEarningDetail
        {
            /// <summary>The entries in the order they were first added.</summary>
            [ProtoField(1)] public partial List<PlayerProfile.PlayerEarning.PlayerEarningDetail.PlayerEarningDetailEntry> currency { get; }

            /// <summary>One kind of earning and its amount.</summary>
            [ProtoRecord]
            public partial class PlayerEarningDetailEntry
            {
                [ProtoField(1, Default = EarningType.BASE_REWARD)] public partial EarningType key { get; set; }

                /// <summary>Amount; negative for a deduction (the staff salary).</summary>
                [ProtoField(2)] public partial int value { get; set; }

                /// <summary>Kept and written back; nothing sets or reads it.</summary>
                [ProtoField(3)] public partial int value2 { get; set; }
            }
        }

        /// <summary>The live-event currency entries of an earning, one per currency id.</summary>
        [ProtoRecord]
        public partial class PlayerEventEarningDetail
        {
            /// <summary>The entries in the order they were first added.</summary>
            [ProtoField(1)] public partial List<PlayerProfile.PlayerEarning.PlayerEventEarningDetail.PlayerEventEarningDetailEntry> currency { get; }

            /// <summary>An amount of one live-event currency.</summary>
            [ProtoRecord]
            public partial class PlayerEventEarningDetailEntry
            {
                [ProtoField(1)] public partial string eventID { get; set; }

                /// <summary>Amount of that event currency.</summary>
                [ProtoField(2)] public partial int value { get; set; }
            }
        }
    }
}
