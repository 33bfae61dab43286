using System;
namespace Tennis.Generators
{
    /// <summary>One declared field of a record, as the emitters need it.</summary>
    internal sealed class FieldModel : IEquatable<FieldModel>
    {
        public FieldModel(int number, string name, string accessibility, string propertyType, string elementType, FieldKind kind, bool isList, string? defaultLiteral, bool created, string? listMaker = null)
        {
            Number = number;
            Name = name;
            Accessibility = accessibility;
            PropertyType = propertyType;
            ElementType = elementType;
            Kind = kind;
            IsList = isList;
            DefaultLiteral = defaultLiteral;
            Created = created;
            ListMaker = listMaker;
        }

        public int Number { get; }

        /// <summary>Property name as written in C# (escaped with @ when it is a keyword).</summary>
        public string Name { get; }

        public string Accessibility { get; }

        /// <summary>The declared property type, fully qualified.</summary>
        public string PropertyType { get; }

        /// <summary>The element type of a list, otherwise the property type without nullability.</summary>
        public string ElementType { get; }

        public FieldKind Kind { get; }

        public bool IsList { get; }

        /// <summary>C# literal of a non-zero construction value, or null for the type's zero.</summary>
        public string? DefaultLiteral { get; }

        public bool Created { get; }

        /// <summary>
        /// The record's own method that makes a list on its first use (a record that keeps the content elsewhere until
        /// then), or null for a new empty list. The codec then reads such a list through its property.
        /// </summary>
        public string? ListMaker { get; }

        /// <summary>The name without the @ escape: the serialised name is "_" + this.</summary>
        public string PlainName => Name.TrimStart('@');

        // value equality lets the incremental pipeline skip regeneration when a declaration did not change
        public bool Equals(FieldModel? other) =>
            other != null && Number == other.Number && Name == other.Name && Accessibility == other.Accessibility && PropertyType == other.PropertyType
            && ElementType == other.ElementType && Kind == other.Kind && IsList == other.IsList && DefaultLiteral == other.DefaultLiteral && Created == other.Created && ListMaker == other.ListMaker;

        public override bool Equals(object? obj) => Equals(obj as FieldModel);

        public override int GetHashCode() => (Number * 397) ^ Name.GetHashCode();
    }
}
