namespace DataModel;

/// <summary>Stands in for the save model's creation and edition timestamps until that record is merged: its bytes are kept as unknown fields.</summary>
[ProtoRecord]
public partial class OperationStatus
{
}
