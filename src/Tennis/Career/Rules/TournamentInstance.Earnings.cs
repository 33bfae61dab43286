using Platform;
using QuenaroEngine;

namespace DataModelView;

public sealed partial class TournamentInstance
{
    /// <summary>One chest earned in the tournament; the record is saved inside the tournament, and its chest is taken once.</summary>
    public sealed class Earnings : DataModelViewBase<Earnings, DataModel.Tournament.Earnings>
    {
        public Earnings(DataModel.Tournament.Earnings? source) : base(source)
        {
        }

        /// <summary>New earnings of a profile, created now.</summary>
        public Earnings(PlayerProfile.Id? id, ChestClass? chestClass, string? eventChestId) : base(NewRecord(id, chestClass, eventChestId))
        {
        }

        private static DataModel.Tournament.Earnings NewRecord(PlayerProfile.Id? id, ChestClass? chestClass, string? eventChestId)
        {
            var record = new DataModel.Tournament.Earnings { creationTimestamp = Timestamp.Now };
            if (id?._source is { } profileId)
                record.playerProfileId = new DataModel.PlayerProfileId { id = profileId.id, type = profileId.type };
            if (chestClass is not null)
                record.chestClassId = chestClass.chestClassId;
            if (!string.IsNullOrEmpty(eventChestId))
                record.eventChestId = eventChestId;
            return record;
        }

        public PlayerProfile.Id playerProfileId => new(m_Source?.playerProfileId);

        public string chestClassId => m_Source?.chestClassId ?? "";

        /// <summary>The configured chest class of <see cref="chestClassId"/>; null when the id names none.</summary>
        public ChestClass? chestClass => ChestClass.GetById(m_Source?.chestClassId);

        public bool canConsume => m_Source is { isConsumed: false };

        public void MarkAsConsumed()
        {
            if (m_Source is null)
            {
                PlatformLog.Warning("Earnings> Invalid state");
                return;
            }
            m_Source.isConsumed = true;
            m_Source.consumedTimestamp = Timestamp.Now;
        }

        public string GetEventChestId() => m_Source?.eventChestId ?? "";

        /// <summary>The icon of the live-event chest that replaced the earned chest; null when none did or its configuration is missing.</summary>
        public string? GetEventChestOverrideIcon()
        {
            string eventChestId = GetEventChestId();
            if (eventChestId.Length == 0 || Tennis.GameConfiguration.inGameEventsChestsObject?.definitions is not { } chests)
                return null;
            foreach (DataModel.InGameEventsChests chest in chests)
                if (chest?.eventChestId == eventChestId)
                    return chest.spriteIconId;
            return null;
        }

        /// <summary>
        /// The chest of this reward for an inventory: once the reward is taken, the chest it made among the inventory's
        /// chests (none when no longer there); before, a new chest of the reward's class, whose id is remembered.
        /// </summary>
        public ChestInstance? GetOrGenerateChestInstanceFor(PlayerProfile.Inventory? inventory)
        {
            if (m_Source is null || inventory is null)
                return null;
            if (!canConsume && m_Source.chestInstanceId.Length > 0)
                return inventory.GetAvailableChestInstance(m_Source.chestInstanceId);
            if (m_Source.chestClassId.Length == 0)
                return null;
            ChestInstance chest = ChestInstance.Create(m_Source.chestClassId);
            m_Source.chestInstanceId = chest.chestInstanceId;
            return chest;
        }
    }
}
