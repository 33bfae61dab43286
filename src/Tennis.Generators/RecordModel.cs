using System;
using System.Collections.Generic;
using System.Linq;

namespace Tennis.Generators
{
    /// <summary>A record class and its fields, in ascending field number.</summary>
    internal sealed class RecordModel : IEquatable<RecordModel>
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

        // value equality lets the incremental pipeline skip regeneration when a declaration did not change
        public bool Equals(RecordModel? other) =>
            other != null && Namespace == other.Namespace && FullName == other.FullName && ContainingTypes.SequenceEqual(other.ContainingTypes) && Fields.SequenceEqual(other.Fields);

        public override bool Equals(object? obj) => Equals(obj as RecordModel);

        public override int GetHashCode() => FullName.GetHashCode();
    }
}
