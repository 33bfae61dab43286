namespace DataModel;

/// <summary>
/// The codec of every record of the data model: the save, its backups, the logs file, the notification-id file
/// and in-memory deep copies. Its table of known types, key switches and per-type writers and readers are
/// generated from the records' field declarations. Holds no state; create one per operation.
/// </summary>
[ProtoModel]
public sealed partial class ProtoSerializer : TypeModel
{
}
