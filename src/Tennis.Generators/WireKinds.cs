/*
 * Maps a field kind to the protobuf wire format and to the C# text that handles a value of that
 * kind. The methods return source fragments, not values, so their arguments are expressions as
 * they will stand in the generated code. The fragments expect a variable named output and methods
 * called CalculateSize, Write and Checked in the place they are pasted into. Write, Size, Read and
 * WireType must agree for each kind, so a new kind has to be added to all of them.
 */
using System.Collections.Generic;

namespace Tennis.Generators
{
    /// <summary>The per-kind code fragments: wire type, writer call, size, reader call and skip test.</summary>
    internal static class WireKinds
    {
        /// <summary>
        /// The global:: prefix keeps these names valid whatever namespaces and types surround the
        /// generated code.
        /// </summary>
        public const string Output = "global::Google.Protobuf.CodedOutputStream";
        public const string Input = "global::Google.Protobuf.CodedInputStream";
        public const string WriteContext = "global::Google.Protobuf.WriteContext";
        public const string ParseContext = "global::Google.Protobuf.ParseContext";
        public const string Codec = "global::DataModel.ProtoCodec";

        /// <summary>
        /// These are protobuf's wire types: 0 for varints, 1 for eight fixed bytes, 2 for
        /// length-prefixed data and 5 for four fixed bytes. Integers, bool and enumerations share
        /// the default.
        /// </summary>
        public static int WireType(FieldKind kind)
        {
            switch (kind)
            {
                case FieldKind.Float: return 5;
                case FieldKind.Double: return 1;
                case FieldKind.String:
                case FieldKind.Record: return 2;
                default: return 0;
            }
        }

        /// <summary>The header's varint bytes as arguments of WriteRawTag.</summary>
        public static string TagBytes(int number, int wireType)
        {
            // Example: number 16 with wire type 2 gives 16 * 8 + 2 = 130. Its low seven bits are
            // 2, and the remaining 1 goes into a second byte, so the result is "130, 1".
            uint tag = ((uint)number << 3) | (uint)wireType;
            var bytes = new List<string>();
            do
            {
                uint b = tag & 0x7F;
                tag >>= 7;
                // The high bit says that more bytes follow, so every byte but the last carries it.
                bytes.Add((tag != 0 ? b | 0x80 : b).ToString());
            }
            while (tag != 0);
            return string.Join(", ", bytes);
        }

        /// <summary>
        /// Any wire type would do, as its three bits always lie in the first byte. Numbers up to 15
        /// take one byte, and 16 takes two.
        /// </summary>
        public static int TagSize(int number) => TagBytes(number, 0).Split(',').Length;

        public static uint Tag(int number, int wireType) => ((uint)number << 3) | (uint)wireType;

        /// <summary>Statement writing value <paramref name="v"/> (header already written).</summary>
        public static string Write(FieldKind kind, string v)
        {
            // The enum case casts v directly, so v should be a simple expression such as a name or
            // member access.
            switch (kind)
            {
                case FieldKind.Int32: return $"output.WriteInt32({v});";
                case FieldKind.SInt32: return $"output.WriteSInt32({v});";
                case FieldKind.Int64: return $"output.WriteInt64({v});";
                case FieldKind.UInt32: return $"output.WriteUInt32({v});";
                case FieldKind.Bool: return $"output.WriteBool({v});";
                case FieldKind.Float: return $"output.WriteFloat({v});";
                case FieldKind.Double: return $"output.WriteDouble({v});";
                case FieldKind.String: return $"output.WriteString({v});";
                case FieldKind.Enum: return $"output.WriteEnum((int){v});";
                // Record falls through to here. Its length goes before its content, so
                // CalculateSize must return exactly the number of bytes that Write produces.
                default: return $"output.WriteLength(CalculateSize({v})); Write({v}, ref output);";
            }
        }

        /// <summary>Expression for the size of value <paramref name="v"/> without its header.</summary>
        public static string Size(FieldKind kind, string v)
        {
            // Bool, float and double have a fixed size, so their text is a plain number and v is
            // not evaluated.
            switch (kind)
            {
                case FieldKind.Int32: return $"{Output}.ComputeInt32Size({v})";
                case FieldKind.SInt32: return $"{Output}.ComputeSInt32Size({v})";
                case FieldKind.Int64: return $"{Output}.ComputeInt64Size({v})";
                case FieldKind.UInt32: return $"{Output}.ComputeUInt32Size({v})";
                case FieldKind.Bool: return "1";
                case FieldKind.Float: return "4";
                case FieldKind.Double: return "8";
                case FieldKind.String: return $"{Output}.ComputeStringSize({v})";
                case FieldKind.Enum: return $"{Output}.ComputeEnumSize((int){v})";
                default: return $"{Codec}.MessageSize(CalculateSize({v}))";
            }
        }

        /// <summary>Expression reading one value from <paramref name="input"/>; enumerations are checked.</summary>
        public static string Read(FieldKind kind, string elementType, string input)
        {
            // The default serves Enum. Record has no case here, so records have to be read by
            // other means than this method.
            switch (kind)
            {
                case FieldKind.Int32: return $"{input}.ReadInt32()";
                case FieldKind.SInt32: return $"{input}.ReadSInt32()";
                case FieldKind.Int64: return $"{input}.ReadInt64()";
                case FieldKind.UInt32: return $"{input}.ReadUInt32()";
                // The expression named input is passed by ref; any other expression is passed by
                // value. The choice hangs on that exact text, so renaming the variable in
                // generated code changes the call. ReadString below follows the same rule.
                case FieldKind.Bool: return input == "input" ? $"{Codec}.ReadBool(ref input)" : $"{Codec}.ReadBool({input})";
                case FieldKind.Float: return $"{input}.ReadFloat()";
                case FieldKind.Double: return $"{input}.ReadDouble()";
                case FieldKind.String: return input == "input" ? $"{Codec}.ReadString(ref input)" : $"{input}.ReadString()";
                default: return $"Checked(({elementType}){input}.ReadEnum())";
            }
        }

        /// <summary>Condition true when a single field holding <paramref name="v"/> must be written.</summary>
        public static string IsWritten(FieldModel field, string v)
        {
            // A field is left out when it holds its construction value. With a default of 5 the
            // test is v != 5, so a zero is then written explicitly; without a default an int tests
            // v != 0.
            switch (field.Kind)
            {
                case FieldKind.String: return $"!string.IsNullOrEmpty({v})";
                case FieldKind.Record: return $"{v} is not null";
                // The only non-null bool literal is true, so a field with a default is written
                // when it is false.
                case FieldKind.Bool: return field.DefaultLiteral == null ? v : "!" + v;
                default: return $"{v} != {field.DefaultLiteral ?? Zero(field)}";
            }
        }

        /// <summary>
        /// Used when a field has no default literal. The suffix matches the operand's type, and an
        /// enumeration needs default(...) because it may have no member for zero.
        /// </summary>
        private static string Zero(FieldModel field)
        {
            switch (field.Kind)
            {
                case FieldKind.Int64: return "0L";
                case FieldKind.UInt32: return "0U";
                case FieldKind.Float: return "0F";
                case FieldKind.Double: return "0D";
                case FieldKind.Enum: return $"default({field.ElementType})";
                default: return "0";
            }
        }
    }
}
