using System.Collections.Generic;

namespace Tennis.Generators
{
    /// <summary>An enumeration of the table: its members' values decide the membership test.</summary>
    internal sealed class EnumModel
    {
        public EnumModel(string fullName, string relativeName, IReadOnlyList<long> values, bool isFlags)
        {
            FullName = fullName;
            RelativeName = relativeName;
            Values = values;
            IsFlags = isFlags;
        }

        public string FullName { get; }

        public string RelativeName { get; }

        /// <summary>Distinct member values, ascending.</summary>
        public IReadOnlyList<long> Values { get; }

        public bool IsFlags { get; }
    }
}
