namespace DataModel;

/// <summary>
/// The identity of a profile, and the reference to it from every record that names a player.
/// Two ids are equal when their strings (ordinal) and types are equal, so ids serve as dictionary keys.
/// </summary>
[ProtoRecord]
public partial class PlayerProfileId : IEquatable<PlayerProfileId>
{
    /// <summary>"player" for the managed player, the NPC definition's id, or "AIPlayer" and a number for a later NPC.</summary>
    [ProtoField(1)] public partial string id { get; set; }

    [ProtoField(2)] public partial ProfileType type { get; set; }

    public static bool operator ==(PlayerProfileId? a, PlayerProfileId? b) =>
        ReferenceEquals(a, b) || (a is not null && a.Equals(b));

    public static bool operator !=(PlayerProfileId? a, PlayerProfileId? b) => !(a == b);

    public override bool Equals(object? obj) => obj is PlayerProfileId other && Equals(other);

    public bool Equals(PlayerProfileId? other) =>
        other is not null && string.Equals(id, other.id, StringComparison.Ordinal) && type == other.type;

    public override int GetHashCode() => (id?.GetHashCode() ?? 0) ^ (int)type;
}
