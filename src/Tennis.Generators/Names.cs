/*
 * Turns Roslyn symbols into the strings the generator works with: qualified type names, names
 * relative to one namespace, escaped identifiers and the marker attributes' full names. It holds
 * no changing state. RecordGenerator finds declarations through the attribute constants, and
 * RecordParser fills its models through the methods. Attributes are matched by comparing display
 * strings, so a constant must equal the attribute class's full name exactly.
 */
using System.Collections.Generic;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tennis.Generators
{
    /// <summary>How symbols are named in generated code and in the table of known types.</summary>
    internal static class Names
    {
        public const string AttributeNamespace = "DataModel";
        public const string RecordAttribute = "DataModel.ProtoRecordAttribute";
        public const string FieldAttribute = "DataModel.ProtoFieldAttribute";
        public const string EnumAttribute = "DataModel.ProtoEnumAttribute";
        public const string ModelAttribute = "DataModel.ProtoModelAttribute";

        public static readonly SymbolDisplayFormat Qualified = SymbolDisplayFormat.FullyQualifiedFormat
            .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

        public static string Full(ITypeSymbol type) => type.ToDisplayString(Qualified);

        /// <summary>
        /// Both the annotation on the type and the format's nullable modifier are left out, so
        /// string? gives string and List&lt;string?&gt; gives a list of string.
        /// </summary>
        public static string FullNotNull(ITypeSymbol type) =>
            type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

        /// <summary>Name relative to the DataModel namespace, a nested type as Outer.Inner.</summary>
        public static string Relative(INamedTypeSymbol type)
        {
            var parts = new List<string>();
            for (INamedTypeSymbol? t = type; t != null; t = t.ContainingType)
            {
                // The walk goes from the type outwards, so inserting at the front leaves the
                // outermost class first.
                parts.Insert(0, t.Name);
            }
            string ns = type.ContainingNamespace.IsGlobalNamespace ? "" : type.ContainingNamespace.ToDisplayString();
            if (ns.Length > 0 && ns != AttributeNamespace)
            {
                // Example: Outer.Inner in DataModel.Scores gives Scores.Outer.Inner, while a
                // namespace outside DataModel stays whole. The dot in the test keeps a namespace
                // such as DataModelX from being cut.
                string prefix = ns.StartsWith(AttributeNamespace + ".") ? ns.Substring(AttributeNamespace.Length + 1) : ns;
                parts.Insert(0, prefix);
            }
            return string.Join(".", parts);
        }

        public static string? Namespace(INamedTypeSymbol type) =>
            type.ContainingNamespace.IsGlobalNamespace ? null : type.ContainingNamespace.ToDisplayString();

        public static string Identifier(string name) =>
            SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None ? "@" + name : name;

        public static bool HasAttribute(ISymbol symbol, string attributeName)
        {
            foreach (var attribute in symbol.GetAttributes())
            {
                if (attribute.AttributeClass?.ToDisplayString() == attributeName)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
