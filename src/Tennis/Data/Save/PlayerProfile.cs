namespace DataModel;

/// <summary>One tennis player: the managed player or a computer-controlled one.</summary>
[ProtoRecord]
public partial class PlayerProfile
{
    /// <summary>Identity: id string and DataModel.ProfileType.</summary>
    [ProtoField(1, Created = true)] public partial PlayerProfileId id { get; set; }

    /// <summary>Name, country, hands, body, age, portrait.</summary>
    [ProtoField(2, Created = true)] public partial PlayerProfile.PersonalInformation personal { get; set; }

    /// <summary>Soft and hard currency, experience and level, their hashes, level-up earnings, event currencies.</summary>
    [ProtoField(3, Created = true)] public partial PlayerProfile.CurrencyState currency { get; set; }

    /// <summary>Energy, ranking position and points, unlimited-energy matches.</summary>
    [ProtoField(4, Created = true)] public partial PlayerProfile.GameplayState gameplay { get; set; }

    /// <summary>Skill values by DataModel.SkillType.</summary>
    [ProtoField(5, Created = true)] public partial Skills skills { get; set; }

    /// <summary>Creation and edition timestamps.</summary>
    [ProtoField(6, Created = true)] public partial OperationStatus operation { get; set; }

    /// <summary>Everything owned apart from currencies.</summary>
    [ProtoField(7, Created = true)] public partial PlayerProfile.Inventory inventory { get; set; }

    /// <summary>Id of the computer play style used by the match engine for this player (an NPC generator fallback is "id_AgressiveBaseliner").</summary>
    [ProtoField(20)] public partial string playStyle { get; set; }

    /// <summary>NPC potential value set by NPC generation (fallback 580).</summary>
    [ProtoField(21)] public partial int potential { get; set; }

    /// <summary>Rank this NPC is meant to reach, drawn from its ranking template and age (fallback 420; 500 when the draw fails); redrawn by the ranking rules when the NPC grows older.</summary>
    [ProtoField(22)] public partial int potentialRank { get; set; }

    /// <summary>Rank currently allotted to the NPC by the ranking simulation; 0 until allotted.</summary>
    [ProtoField(23)] public partial int currentPotentialRank { get; set; }

    /// <summary>Age at which the NPC retires (fallback 35).</summary>
    [ProtoField(24)] public partial int retirementAge { get; set; }

    /// <summary>Id of the ranking template the potential rank is drawn from (fallback "ID_TOP_500").</summary>
    [ProtoField(25)] public partial string potentialRankTemplate { get; set; }

    /// <summary>Best (smallest) ranking position reached: taken from the NPC definition when the profile is made from one, 0 otherwise; the weekly ranking update lowers it whenever the current rank is smaller.</summary>
    [ProtoField(26)] public partial int maxRankAttained { get; set; }

    /// <summary>Tag that the match engine's set and match rules take into account for this player; set on live-event opponents. Omitted when NoNPCWinTag.</summary>
    [ProtoField(27, Default = NPCWinTag.NoNPCWinTag)] public partial NPCWinTag npcWinTag { get; set; }

    [ProtoField(28)] public partial bool isASpecialNPC { get; set; }

    [ProtoField(29, Default = -1)] public partial int overridingSeed { get; set; }

    /// <summary>Name, country, hands, body, age and portrait of a player.</summary>
    [ProtoRecord]
    public partial class PersonalInformation
    {
        /// <summary>First name.</summary>
        [ProtoField(1)] public partial string firstName { get; set; }

        /// <summary>Last name.</summary>
        [ProtoField(2)] public partial string lastName { get; set; }

        /// <summary>Country code of three letters (NPC generator fallback "FRA").</summary>
        [ProtoField(3)] public partial string countryCode { get; set; }

        /// <summary>Playing hand.</summary>
        [ProtoField(4)] public partial PlayerProfile.PersonalInformation.MainHand mainHand { get; set; }

        /// <summary>Backhand style.</summary>
        [ProtoField(5)] public partial PlayerProfile.PersonalInformation.BackHand backHand { get; set; }

        /// <summary>Height (NPC generator fallback 179).</summary>
        [ProtoField(6)] public partial int height { get; set; }

        /// <summary>Weight (NPC generator fallback 67).</summary>
        [ProtoField(7)] public partial int weight { get; set; }

        /// <summary>Age in years; raised by the career rules as seasons pass (NPC generator fallback 16).</summary>
        [ProtoField(8)] public partial int age { get; set; }

        /// <summary>Id of the portrait picture (fallback "ID_PLAYER_PORTRAIT_2").</summary>
        [ProtoField(9)] public partial string portraitSpriteId { get; set; }

        /// <summary>Ids of the portrait's body parts (skin, hair, eyes and so on), in portrait order.</summary>
        [ProtoField(10)] public partial List<string> bodyPartsIds { get; }

        /// <summary>New-item badge state of portrait customization.</summary>
        [ProtoField(11)] public partial PlayerPortraitNotification? stateNotification { get; set; }

        /// <summary>Playing hand.</summary>
        [ProtoEnum]
        public enum MainHand
        {
            Right = 0,
            Left = 1,
        }

        /// <summary>Backhand style.</summary>
        [ProtoEnum]
        public enum BackHand
        {
            OneHanded = 0,
            TwoHanded = 1,
        }
    }

    /// <summary>Currencies, experience and level of a player with their integrity hashes (128 upper-case hexadecimal characters, or empty).</summary>
    [ProtoRecord]
    public partial class CurrencyState
    {
        /// <summary>Soft currency owned.</summary>
        [ProtoField(1)] public partial int softCurrency { get; set; }

        /// <summary>Hard currency owned.</summary>
        [ProtoField(2)] public partial int hardCurrency { get; set; }

        /// <summary>Experience points towards the next level.</summary>
        [ProtoField(3)] public partial int experience { get; set; }

        /// <summary>Experience level.</summary>
        [ProtoField(4)] public partial int experienceLevel { get; set; }

        /// <summary>What was earned at each level-up, at most one entry per level.</summary>
        [ProtoField(5)] public partial List<PlayerProfile.CurrencyState.LevelUpEarning> levelupEarnings { get; }

        /// <summary>Integrity hash of softCurrency.</summary>
        [ProtoField(6)] public partial string softCurrencyHash { get; set; }

        /// <summary>Integrity hash of hardCurrency.</summary>
        [ProtoField(7)] public partial string hardCurrencyHash { get; set; }

        /// <summary>Integrity hash of experience.</summary>
        [ProtoField(8)] public partial string experienceHash { get; set; }

        /// <summary>Integrity hash of experienceLevel.</summary>
        [ProtoField(9)] public partial string experienceLevelHash { get; set; }

        /// <summary>Balance of each live-event currency, one entry per currency id.</summary>
        [ProtoField(10)] public partial List<PlayerProfile.CurrencyState.InGameEventCurrency> inGameEventCurrencies { get; }

        /// <summary>The device id the four integrity hashes were made with; empty in saves written before it was kept.</summary>
        [ProtoField(11)] public partial string hashDeviceId { get; set; }

        /// <summary>What one level-up earned.</summary>
        [ProtoRecord]
        public partial class LevelUpEarning
        {
            /// <summary>The level reached.</summary>
            [ProtoField(1)] public partial int level { get; set; }

            /// <summary>What that level-up earned.</summary>
            [ProtoField(2)] public partial PlayerProfile.PlayerEarning? earnings { get; set; }
        }

        /// <summary>The balance of one live-event currency.</summary>
        [ProtoRecord]
        public partial class InGameEventCurrency
        {
            /// <summary>Id of the live-event currency.</summary>
            [ProtoField(1)] public partial string currencyEventID { get; set; }

            /// <summary>Balance.</summary>
            [ProtoField(2)] public partial int amount { get; set; }

            /// <summary>Ids of the events whose starting amount was already granted, so that each event grants it once.</summary>
            [ProtoField(3)] public partial List<string> initialAmountReceivedFromEventIDs { get; }
        }
    }

    /// <summary>Energy, ranking position and points of a player.</summary>
    [ProtoRecord]
    public partial class GameplayState
    {
        /// <summary>Current energy.</summary>
        [ProtoField(1)] public partial float energy { get; set; }

        /// <summary>Morale; saved and read, no rule uses it.</summary>
        [ProtoField(2)] public partial float moral { get; set; }

        /// <summary>Health; saved and read, no rule uses it.</summary>
        [ProtoField(3)] public partial float health { get; set; }

        /// <summary>Current ranking position (1 = best), written by the weekly ranking update.</summary>
        [ProtoField(4)] public partial int rank { get; set; }

        /// <summary>Ranking points, written by the weekly ranking update.</summary>
        [ProtoField(5)] public partial int score { get; set; }

        /// <summary>Matches left that may be played without losing energy.</summary>
        [ProtoField(6)] public partial int unlimitedEnergyMatches { get; set; }
    }
}
