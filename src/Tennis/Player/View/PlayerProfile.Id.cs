/*
 * Wraps a profile id record so that ids compare by content rather than by reference. Equals and
 * GetHashCode serve view against view and hash maps, while the operators send record against view
 * through Same. The two paths treat missing records differently.
 */
namespace DataModelView;

public sealed partial class PlayerProfile
{
    /// <summary>Identity of a profile: equal by id text and type, so it can key a hash map.</summary>
    public sealed class Id : DataModelViewBase<Id, DataModel.PlayerProfileId>
    {
        public Id(DataModel.PlayerProfileId? source) : base(source)
        {
        }

        /// <summary>
        /// A null record becomes a view that wraps nothing, not a null view.
        /// </summary>
        public static implicit operator Id(DataModel.PlayerProfileId? source) => new(source);

        /// <summary>
        /// A null text also reads as "" here, but Equals compares the stored text, where null and
        /// "" differ.
        /// </summary>
        public string id => m_Source?.id ?? "";

        public DataModel.ProfileType type => m_Source?.type ?? DataModel.ProfileType.NONE;

        /// <summary>Ids that wrap no record are equal to each other only.</summary>
        public override bool Equals(object? obj)
        {
            if (obj == null || obj.GetType() != typeof(Id))
                return false;
            var other = (Id)obj;
            if (m_Source == null || other.m_Source == null)
                return m_Source == null && other.m_Source == null;
            return string.Equals(m_Source.id, other.m_Source.id, StringComparison.Ordinal) && m_Source.type == other.m_Source.type;
        }

        /// <summary>
        /// The cast picks the object overload; without it this method would call itself forever.
        /// </summary>
        public override bool Equals(Id? other) => Equals((object?)other);

        /// <summary>
        /// Uses the same ordinal text and type as Equals, so equal ids hash alike; neither may
        /// change while the id is a key.
        /// </summary>
        public override int GetHashCode() => m_Source == null ? 0 : (m_Source.id?.GetHashCode(StringComparison.Ordinal) ?? 0) ^ (int)m_Source.type;

        public override string ToString() => m_Source == null
            ? "(PlayerProfile.Id) (Invalid)"
            : string.Format("(PlayerProfile.Id) ({0}, {1})", m_Source.type, m_Source.id);

        public static bool operator ==(DataModel.PlayerProfileId? record, Id? view) => Same(record, view);

        public static bool operator !=(DataModel.PlayerProfileId? record, Id? view) => !Same(record, view);

        public static bool operator ==(Id? view, DataModel.PlayerProfileId? record) => Same(record, view);

        public static bool operator !=(Id? view, DataModel.PlayerProfileId? record) => !Same(record, view);

        private static bool Same(DataModel.PlayerProfileId? record, Id? view)
        {
            if (record is null && view is null)
                return true;
            // A null record does not equal a view that wraps nothing; only a null view matches it.
            if (record is null || view is null)
                return false;
            var wrapped = view.m_Source;
            if (wrapped is null)
                return false;
            return ReferenceEquals(wrapped, record)
                || (string.Equals(wrapped.id, record.id, StringComparison.Ordinal) && wrapped.type == record.type);
        }
    }
}
