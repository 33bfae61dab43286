namespace Tennis.Generators
{
    /// <summary>The wire kinds a record field (or a list element) can have.</summary>
    internal enum FieldKind
    {
        Int32,
        SInt32,
        Int64,
        UInt32,
        Bool,
        Float,
        Double,
        String,
        Enum,
        Record,
    }
}
