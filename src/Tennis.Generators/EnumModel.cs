using System.Collections.Generic;

namespace Tennis.Generators
{
    /// <summary>An enumeration of the table: its members' values decide the membership test.</summary>
    internal sealed class EnumModel
    {
        public EnumModel(string fullName, string relativeName, IReadOnlyList<long> values, IReadOnlyList<string> members, IReadOnlyList<long> memberValues, bool isFlags)
        {
            FullName = fullName;
            RelativeName = relativeName;
            Values = values;
            Members = members;
            MemberValues = memberValues;
            IsFlags = isFlags;
        }

        public string FullName { get; }

        public string RelativeName { get; }

        /// <summary>Distinct member values, ascending.</summary>
        public IReadOnlyList<long> Values { get; }

        /// <summary>Member names (escaped with @ when they are keywords), in declaration order.</summary>
        public IReadOnlyList<string> Members { get; }

        /// <summary>The value of each of <see cref="Members"/>.</summary>
        public IReadOnlyList<long> MemberValues { get; }

        public bool IsFlags { get; }
    }
}
