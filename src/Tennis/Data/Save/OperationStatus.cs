namespace DataModel;

/// <summary>Creation and last-edit times of the record that holds it, in Unix seconds.</summary>
[ProtoRecord]
public partial class OperationStatus
{
    /// <summary>Unix seconds at which the owner was created (for the root: the career's save).</summary>
    [ProtoField(1)] public partial long creationTimestamp { get; set; }

    /// <summary>Unix seconds of the owner's last edit (for the root: the last write of the save file, which cloud-save conflict checks and backups compare).</summary>
    [ProtoField(2)] public partial long editionTimestamp { get; set; }
}
