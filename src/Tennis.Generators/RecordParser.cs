/*
 * Checks an attributed class and its attributed properties, and builds the model that the emitters
 * consume. Parse runs the class check, then ParseField for each property, and all of them append
 * to one shared diagnostics list. Errors are collected rather than thrown, so one build shows as
 * many as possible. A model is returned only if that list is still empty at the end, so code that
 * receives a model can rely on the rules checked here. ParseField settles the kind first, because
 * the accessor, zigzag, Created and default checks depend on it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tennis.Generators
{
    /// <summary>Turns a [ProtoRecord] class into a <see cref="RecordModel"/>, or into the errors that prevent it.</summary>
    internal static class RecordParser
    {
        public static Parsed<RecordModel> Parse(INamedTypeSymbol type, Compilation compilation)
        {
            var diagnostics = new List<Diagnostic>();
            var location = type.Locations.FirstOrDefault();
            // A bad class does not end the parse: its fields are still checked so that their
            // errors appear in the same build.
            CheckClass(type, diagnostics, location);

            var fields = new List<FieldModel>();
            var byNumber = new Dictionary<int, string>();
            foreach (var property in type.GetMembers().OfType<IPropertySymbol>())
            {
                var attribute = property.GetAttributes().FirstOrDefault(a => a.AttributeClass?.ToDisplayString() == Names.FieldAttribute);
                if (attribute == null)
                {
                    continue;
                }
                var field = ParseField(property, attribute, compilation, diagnostics);
                // A rejected property has already added its diagnostic. It does not claim its
                // number, so a later property with that number is not called a duplicate of it.
                if (field == null)
                {
                    continue;
                }
                if (byNumber.TryGetValue(field.Number, out var other))
                {
                    // The first property in member order keeps the number, and the later one is
                    // reported together with the name of the first.
                    diagnostics.Add(Diagnostic.Create(Diagnostics.DuplicateNumber, property.Locations.FirstOrDefault(), field.Number, type.Name, other, property.Name));
                    continue;
                }
                byNumber.Add(field.Number, property.Name);
                fields.Add(field);
            }
            // RecordModel promises ascending numbers. They are unique by now, so the unstable sort
            // still gives one fixed order.
            fields.Sort((a, b) => a.Number.CompareTo(b.Number));

            var containing = new List<string>();
            for (var t = type.ContainingType; t != null; t = t.ContainingType)
            {
                containing.Insert(0, t.Name);
            }
            var model = new RecordModel(Names.Namespace(type), containing, type.Name, Names.FullNotNull(type), Names.Relative(type), fields);
            return new Parsed<RecordModel>(diagnostics.Count == 0 ? model : null, diagnostics);
        }

        /// <summary>
        /// Adds at most one diagnostic per class: the tests form a chain and the first problem
        /// found wins.
        /// </summary>
        private static void CheckClass(INamedTypeSymbol type, List<Diagnostic> diagnostics, Location? location)
        {
            string? problem = null;
            if (type.IsGenericType)
            {
                problem = "must not be generic";
            }
            else if (type.IsStatic || type.IsAbstract)
            {
                problem = "must be a concrete class";
            }
            else if (type.BaseType != null && type.BaseType.SpecialType != SpecialType.System_Object)
            {
                problem = "must not derive from another class";
            }
            else
            {
                // Generated members go into a partial declaration nested in the same outer
                // classes, so the type and every class around it must be partial. The walk starts
                // at the type itself and stops at the innermost offender; a partial struct around
                // the record passes the first test and fails the second.
                for (INamedTypeSymbol? t = type; t != null; t = t.ContainingType)
                {
                    if (!IsPartial(t))
                    {
                        problem = t.Equals(type, SymbolEqualityComparer.Default) ? "must be declared partial" : $"is nested in '{t.Name}', which must be declared partial";
                        break;
                    }
                    if (t.TypeKind != TypeKind.Class)
                    {
                        problem = $"is nested in '{t.Name}', which must be a class";
                        break;
                    }
                }
            }
            if (problem != null)
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.InvalidRecordClass, location, type.Name, problem));
            }
        }

        /// <summary>
        /// One declaration with the modifier is enough, as C# demands it on all parts of a partial
        /// type. A type without source declarations gives false.
        /// </summary>
        private static bool IsPartial(INamedTypeSymbol type) =>
            type.DeclaringSyntaxReferences.Any(r => r.GetSyntax() is TypeDeclarationSyntax d && d.Modifiers.Any(SyntaxKind.PartialKeyword));

        /// <summary>
        /// Returns the field, or null after adding at least one diagnostic. It leaves early only
        /// where the later checks would have nothing to work on; other errors add up so that they
        /// are reported together.
        /// </summary>
        private static FieldModel? ParseField(IPropertySymbol property, AttributeData attribute, Compilation compilation, List<Diagnostic> diagnostics)
        {
            var location = property.Locations.FirstOrDefault();
            // The list is shared by the whole record, so this count is what tells errors of this
            // property from earlier ones.
            int errors = diagnostics.Count;
            // A missing or non-integer argument becomes 0, which the range check below rejects.
            int number = attribute.ConstructorArguments.Length == 1 && attribute.ConstructorArguments[0].Value is int n ? n : 0;
            int wire = 0;
            TypedConstant? defaultValue = null;
            bool created = false;
            // Arguments that are not given keep the values set above: wire 0, no default, not
            // created.
            foreach (var named in attribute.NamedArguments)
            {
                switch (named.Key)
                {
                    case "Wire": wire = named.Value.Value is int w ? w : 0; break;
                    case "Default": defaultValue = named.Value; break;
                    case "Created": created = named.Value.Value is true; break;
                }
            }

            // 536870911 is 2^29 - 1, the highest field number in protobuf; shifted left by three
            // bits for the wire type it still fits a uint. Protobuf reserves 19000 to 19999 for
            // itself.
            if (number < 1 || number > 536870911 || (number >= 19000 && number <= 19999))
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.InvalidNumber, location, property.Name, number));
            }
            // The generated half implements the property, so it must be an ordinary instance
            // property declared partial. Without that no other check is useful, hence the return.
            if (!property.IsPartialDefinition || property.ExplicitInterfaceImplementations.Length > 0 || property.IsStatic)
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.NotPartialProperty, location, property.Name));
                return null;
            }

            bool isList = false;
            ITypeSymbol elementType = property.Type;
            // Only List<T> itself counts as a list. An array or IList<T> goes on to KindOf as a
            // single value and ends as an unsupported type.
            if (property.Type is INamedTypeSymbol named2 && named2.IsGenericType
                && named2.ConstructedFrom.ToDisplayString() == "System.Collections.Generic.List<T>")
            {
                isList = true;
                elementType = named2.TypeArguments[0];
            }
            // For a list this is the kind of its elements, so the kind checks below apply to the
            // elements too.
            var kind = KindOf(elementType, compilation);
            if (kind == null)
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.UnsupportedType, location, property.Name, property.Type.ToDisplayString()));
                return null;
            }

            // An init accessor does not count as a setter for a single field.
            bool hasSetter = property.SetMethod != null && !property.SetMethod.IsInitOnly;
            // A list must have a getter and no setter of any sort, not even init; a single field
            // must have both get and set.
            if (isList && (property.SetMethod != null || property.GetMethod == null))
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.InvalidAccessors, location, property.Name, $"partial List<...> {property.Name} {{ get; }}"));
            }
            else if (!isList && (!hasSetter || property.GetMethod == null))
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.InvalidAccessors, location, property.Name, $"partial ... {property.Name} {{ get; set; }}"));
            }

            // Wire value 1 selects zigzag encoding, which is defined here for int alone. A
            // List<int> qualifies as well, since kind is that of the element.
            if (wire == 1)
            {
                if (kind != FieldKind.Int32)
                {
                    diagnostics.Add(Diagnostic.Create(Diagnostics.InvalidZigZag, location, property.Name));
                }
                kind = FieldKind.SInt32;
            }
            // Created concerns a single sub-record; a list or a scalar has nothing to create in
            // this sense.
            if (created && (isList || kind != FieldKind.Record))
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.InvalidCreated, location, property.Name));
            }
            // Such a sub-record is null at first, so its type must admit null. Only an explicit
            // non-null annotation is rejected: code outside a nullable context has no annotation
            // and passes.
            if (!isList && kind == FieldKind.Record && !created && property.Type.NullableAnnotation == NullableAnnotation.NotAnnotated)
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.InvalidAccessors, location, property.Name, $"partial {elementType.Name}? {property.Name} {{ get; set; }} (a sub-record that is not Created starts null)"));
            }

            string? literal = null;
            // Default = null is treated as if no default had been given.
            if (defaultValue is TypedConstant constant && !constant.IsNull)
            {
                if (isList)
                {
                    diagnostics.Add(Diagnostic.Create(Diagnostics.InvalidDefault, location, property.Name, constant.ToCSharpString(), "a list always starts empty"));
                }
                else
                {
                    // A null literal without a problem is a valid result: the given default equals
                    // the type's zero and needs no initial value.
                    literal = DefaultLiteral(kind.Value, elementType, constant, out var problem);
                    if (problem != null)
                    {
                        diagnostics.Add(Diagnostic.Create(Diagnostics.InvalidDefault, location, property.Name, constant.ToCSharpString(), problem));
                    }
                }
            }

            // Drops the field if any check above added an error, including those that let the
            // parse go on.
            if (diagnostics.Count != errors)
            {
                return null;
            }
            return new FieldModel(
                number,
                Names.Identifier(property.Name),
                SyntaxFacts.GetText(property.DeclaredAccessibility),
                Names.Full(property.Type),
                Names.FullNotNull(elementType),
                kind.Value,
                isList,
                literal,
                created,
                isList ? ListMaker(property) : null);
        }

        /// <summary>
        /// The name of the record's parameterless instance method Make{Name}List returning the list's type, when it
        /// declares one: that method makes the list on its first use.
        /// </summary>
        private static string? ListMaker(IPropertySymbol property)
        {
            // Example: a property named games looks for MakeGamesList. Only the first letter is
            // raised.
            string plain = property.Name.TrimStart('@');
            string name = "Make" + char.ToUpperInvariant(plain[0]) + plain.Substring(1) + "List";
            // A method of that name with parameters, static or with another return type is ignored
            // without a diagnostic, and the list then starts as a new empty one. Default
            // comparison disregards nullable annotations.
            bool declared = property.ContainingType.GetMembers(name).OfType<IMethodSymbol>().Any(m =>
                !m.IsStatic && m.Parameters.Length == 0 && SymbolEqualityComparer.Default.Equals(m.ReturnType, property.Type));
            return declared ? name : null;
        }

        /// <summary>
        /// Gives null for a type the codec cannot hold. This includes int?, because
        /// Nullable&lt;int&gt; is neither one of the special types below nor an enum or class.
        /// </summary>
        private static FieldKind? KindOf(ITypeSymbol type, Compilation compilation)
        {
            switch (type.SpecialType)
            {
                case SpecialType.System_Int32: return FieldKind.Int32;
                case SpecialType.System_Int64: return FieldKind.Int64;
                case SpecialType.System_UInt32: return FieldKind.UInt32;
                case SpecialType.System_Boolean: return FieldKind.Bool;
                case SpecialType.System_Single: return FieldKind.Float;
                case SpecialType.System_Double: return FieldKind.Double;
                case SpecialType.System_String: return FieldKind.String;
            }
            // Writers and readers are generated for this assembly's own records and enumerations,
            // so an attributed type from a referenced assembly is not accepted.
            bool local = SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, compilation.Assembly);
            if (type.TypeKind == TypeKind.Enum && local && Names.HasAttribute(type, Names.EnumAttribute))
            {
                return FieldKind.Enum;
            }
            if (type.TypeKind == TypeKind.Class && local && Names.HasAttribute(type, Names.RecordAttribute))
            {
                return FieldKind.Record;
            }
            return null;
        }

        /// <summary>
        /// Has three outcomes: a literal with no problem, null with no problem for the type's zero,
        /// and null with a problem for a constant that does not fit.
        /// </summary>
        private static string? DefaultLiteral(FieldKind kind, ITypeSymbol type, TypedConstant constant, out string? problem)
        {
            problem = null;
            object? value = constant.Value;
            switch (kind)
            {
                case FieldKind.Int32:
                case FieldKind.SInt32:
                    // Decimal holds every value of every integer type, ulong included, so the
                    // range test cannot overflow. IsInteger comes first because Convert would also
                    // take a bool or a numeric string. Example: 3000000000 fails here and ends at
                    // the general message below.
                    if (IsInteger(value) && Convert.ToDecimal(value, CultureInfo.InvariantCulture) is var i && i >= int.MinValue && i <= int.MaxValue)
                    {
                        return i == 0 ? null : i.ToString(CultureInfo.InvariantCulture);
                    }
                    break;
                case FieldKind.Int64:
                    if (IsInteger(value) && Convert.ToDecimal(value, CultureInfo.InvariantCulture) is var l && l >= long.MinValue && l <= long.MaxValue)
                    {
                        // The suffix gives the literal the field's own type: 5 becomes 5L here,
                        // and 5U for a uint.
                        return l == 0 ? null : l.ToString(CultureInfo.InvariantCulture) + "L";
                    }
                    break;
                case FieldKind.UInt32:
                    if (IsInteger(value) && Convert.ToDecimal(value, CultureInfo.InvariantCulture) is var u && u >= 0 && u <= uint.MaxValue)
                    {
                        return u == 0 ? null : u.ToString(CultureInfo.InvariantCulture) + "U";
                    }
                    break;
                case FieldKind.Float:
                    // Narrowing happens before the test, so a double too large for float, such as
                    // 1e300, has become infinity and is refused. The R format keeps the text exact
                    // enough to read back the same value: 0.1 gives 0.1F.
                    if ((IsInteger(value) || value is float || value is double) && Convert.ToSingle(value, CultureInfo.InvariantCulture) is var f && !float.IsNaN(f) && !float.IsInfinity(f))
                    {
                        return f == 0 ? null : f.ToString("R", CultureInfo.InvariantCulture) + "F";
                    }
                    break;
                case FieldKind.Double:
                    // A float is widened as it is, so 0.1f gives 0.10000000149011612D and not
                    // 0.1D.
                    if ((IsInteger(value) || value is float || value is double) && Convert.ToDouble(value, CultureInfo.InvariantCulture) is var d && !double.IsNaN(d) && !double.IsInfinity(d))
                    {
                        return d == 0 ? null : d.ToString("R", CultureInfo.InvariantCulture) + "D";
                    }
                    break;
                case FieldKind.Bool:
                    if (value is bool b)
                    {
                        return b ? "true" : null;
                    }
                    break;
                case FieldKind.Enum:
                    // The constant must have exactly the property's enumeration type; a plain
                    // integer or another enumeration is refused.
                    if (constant.Kind == TypedConstantKind.Enum && SymbolEqualityComparer.Default.Equals(constant.Type, type))
                    {
                        // When several members share a value, the first declared one is named. A
                        // flags combination without a member of its own is rejected.
                        var member = type.GetMembers().OfType<IFieldSymbol>().FirstOrDefault(m => m.HasConstantValue && Equals(m.ConstantValue, value));
                        if (member == null)
                        {
                            problem = "the value is no member of the enumeration";
                            return null;
                        }
                        // Zero is tested after membership, so a zero that no member names is still
                        // an error.
                        if (Convert.ToInt64(value, CultureInfo.InvariantCulture) == 0)
                        {
                            return null;
                        }
                        return Names.FullNotNull(type) + "." + Names.Identifier(member.Name);
                    }
                    problem = "give a member of " + type.Name;
                    return null;
                // Strings and sub-records refuse any constant that gets this far, even an empty
                // string.
                case FieldKind.String:
                    problem = "a string always starts empty";
                    return null;
                case FieldKind.Record:
                    problem = "a sub-record starts null, or created with Created = true";
                    return null;
            }
            // Reached by each break above: the constant had the wrong type or lay outside the
            // field's range.
            problem = "give a constant of the field's type";
            return null;
        }

        private static bool IsInteger(object? value) =>
            value is int || value is long || value is uint || value is short || value is ushort || value is byte || value is sbyte || value is ulong;
    }
}
