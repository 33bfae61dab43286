/*
 * Holds the descriptors for the errors reported on declarations that can't be encoded, all built
 * by the Error helper with one category and severity. The numbered placeholders in a message are
 * filled by position when a diagnostic is created, so a change to them must be matched wherever
 * that descriptor is used.
 */
using Microsoft.CodeAnalysis;

namespace Tennis.Generators
{
    /// <summary>The errors the record generator reports for declarations it cannot encode.</summary>
    internal static class Diagnostics
    {
        private const string Category = "Tennis.Records";

        public static readonly DiagnosticDescriptor DuplicateNumber = Error(
            "TNS001", "Duplicate field number", "Field number {0} of record '{1}' is used by both '{2}' and '{3}'");

        public static readonly DiagnosticDescriptor UnsupportedType = Error(
            "TNS002", "Unsupported field type", "Field '{0}' has the type '{1}', which a record cannot encode (int, long, uint, bool, float, double, string, a [ProtoEnum] enumeration, a [ProtoRecord] class of this assembly, or a List<> of one of these)");

        /// <summary>
        /// The upper limit is 2 to the power 29, less 1.
        /// </summary>
        public static readonly DiagnosticDescriptor InvalidNumber = Error(
            "TNS003", "Invalid field number", "Field '{0}' has the number {1}; field numbers run from 1 to 536870911, without 19000 to 19999");

        public static readonly DiagnosticDescriptor InvalidDefault = Error(
            "TNS004", "Invalid construction value", "Field '{0}' cannot have the construction value {1}: {2}");

        public static readonly DiagnosticDescriptor InvalidZigZag = Error(
            "TNS005", "ZigZag on a field that is not int32", "Field '{0}' is not an int32 field (or a list of int32) and cannot be ZigZag");

        public static readonly DiagnosticDescriptor InvalidCreated = Error(
            "TNS006", "Created on a field that is not a sub-record", "Field '{0}' is not a single sub-record and cannot be Created");

        public static readonly DiagnosticDescriptor InvalidAccessors = Error(
            "TNS007", "Wrong accessors", "Field '{0}' must be declared '{1}'");

        /// <summary>
        /// The doubled braces come out as single ones, because the message is a format string; only
        /// {0} is replaced.
        /// </summary>
        public static readonly DiagnosticDescriptor NotPartialProperty = Error(
            "TNS008", "Field property is not a partial declaration", "Field '{0}' must be a partial property without a body: 'public partial T {0} {{ get; set; }}'");

        /// <summary>
        /// The caller supplies the rest of the sentence as {1}, so it must read on from the
        /// record's name. InvalidEnum works the same way, as in "must have at least one member".
        /// </summary>
        public static readonly DiagnosticDescriptor InvalidRecordClass = Error(
            "TNS009", "Record class cannot be generated", "Record '{0}' {1}");

        public static readonly DiagnosticDescriptor InvalidEnum = Error(
            "TNS010", "Enumeration cannot be encoded", "Enumeration '{0}' {1}");

        /// <summary>
        /// The whole message comes from the caller.
        /// </summary>
        public static readonly DiagnosticDescriptor ModelClass = Error(
            "TNS011", "Serializer class missing or repeated", "{0}");

        private static DiagnosticDescriptor Error(string id, string title, string message) =>
            new DiagnosticDescriptor(id, title, message, Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
    }
}
