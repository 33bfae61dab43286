namespace DataModel;

/// <summary>A record's store of the fields its reader did not know.</summary>
public interface IExtensible
{
    /// <summary>Returns the store, creating it first when <paramref name="createIfMissing"/> is set.</summary>
    ProtoExtension? GetExtensionObject(bool createIfMissing);
}
