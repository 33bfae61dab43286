namespace DataModel;

/// <summary>How a bank chest's conditions combine.</summary>
[ProtoEnum]
public enum ChestConditionAndOR
{
    AND = 0,
    OR = 1,
}
