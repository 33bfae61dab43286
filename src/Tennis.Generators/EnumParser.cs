/*
 * Checks an enumeration symbol and collects its names and values for the model. Each failed check
 * returns at once with a null model and one diagnostic, while success returns the model with none,
 * so callers must look for null.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Tennis.Generators
{
    /// <summary>Turns a [ProtoEnum] enumeration into an <see cref="EnumModel"/>.</summary>
    internal static class EnumParser
    {
        public static Parsed<EnumModel> Parse(INamedTypeSymbol type)
        {
            var location = type.Locations.FirstOrDefault();
            if (type.EnumUnderlyingType?.SpecialType != SpecialType.System_Int32)
            {
                return new Parsed<EnumModel>(null, new[] { Diagnostic.Create(Diagnostics.InvalidEnum, location, type.Name, "must have the underlying type int") });
            }
            // Sorted with repeats removed, unlike memberValues below: for A = 1, B = 1, C = 0 this
            // holds 0, 1 while memberValues holds 1, 1, 0.
            var values = type.GetMembers().OfType<IFieldSymbol>()
                .Where(f => f.HasConstantValue)
                .Select(f => Convert.ToInt64(f.ConstantValue, CultureInfo.InvariantCulture))
                .Distinct()
                .OrderBy(v => v)
                .ToList();
            if (values.Count == 0)
            {
                return new Parsed<EnumModel>(null, new[] { Diagnostic.Create(Diagnostics.InvalidEnum, location, type.Name, "must have at least one member") });
            }
            // Both lists below come from this one, so entry i of each describes the same member.
            var fields = type.GetMembers().OfType<IFieldSymbol>().Where(f => f.HasConstantValue).ToList();
            var members = fields.Select(f => Names.Identifier(f.Name)).ToList();
            var memberValues = fields.Select(f => Convert.ToInt64(f.ConstantValue, CultureInfo.InvariantCulture)).ToList();
            bool isFlags = Names.HasAttribute(type, "System.FlagsAttribute");
            var model = new EnumModel(Names.FullNotNull(type), Names.Relative(type), values, members, memberValues, isFlags);
            return new Parsed<EnumModel>(model, Array.Empty<Diagnostic>());
        }
    }
}
