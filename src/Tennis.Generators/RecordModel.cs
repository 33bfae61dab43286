using System.Collections.Generic;

namespace Tennis.Generators
{
    /// <summary>A record class and its fields, in ascending field number.</summary>
    internal sealed class RecordModel
    {
        public RecordModel(string? ns, IReadOnlyList<string> containingTypes, string name, string fullName, string relativeName, IReadOnlyList<FieldModel> fields)
        {
            Namespace = ns;
            ContainingTypes = containingTypes;
            Name = name;
            FullName = fullName;
            RelativeName = relativeName;
            Fields = fields;
        }

        /// <summary>Namespace, null for the global namespace.</summary>
        public string? Namespace { get; }

        /// <summary>Names of the enclosing classes, outermost first.</summary>
        public IReadOnlyList<string> ContainingTypes { get; }

        public string Name { get; }

        /// <summary>Fully qualified name with the global:: prefix.</summary>
        public string FullName { get; }

        /// <summary>Name relative to the DataModel namespace, nested types as Outer.Inner: the table's sort key.</summary>
        public string RelativeName { get; }

        public IReadOnlyList<FieldModel> Fields { get; }
    }
}
