namespace Tennis.Generators
{
    /// <summary>One declared field of a record, as the emitters need it.</summary>
    internal sealed class FieldModel
    {
        public FieldModel(int number, string name, string accessibility, string propertyType, string elementType, FieldKind kind, bool isList, string? defaultLiteral, bool created)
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

        /// <summary>The name without the @ escape: the serialised name is "_" + this.</summary>
        public string PlainName => Name.TrimStart('@');
    }
}
