namespace DataModel;

public partial class PlayerProfile
{
    /// <summary>A new record holding this one's values and its very parts and lists (none of them copied).</summary>
    public PlayerProfile ShallowCopy() => (PlayerProfile)MemberwiseClone();

    /// <summary>
    /// The better of two best-rank values (the smaller rank); 0 stands for "no rank reached yet"
    /// and gives way to any real rank.
    /// </summary>
    public static int BestRank(int rankA, int rankB)
    {
        if (rankA <= 0)
            return Math.Max(rankB, 0);
        if (rankB <= 0)
            return rankA;
        return Math.Min(rankA, rankB);
    }

    public partial class PersonalInformation
    {
        // three-letter display name of generated live-event opponents; never saved
        private string? m_threeLettersName;

        public string fullName => firstName + " " + lastName;

        /// <summary>"A. Bo" for anna Bo; the full name when the first name has fewer than 2 characters.</summary>
        public string fullShortName => firstName.Length < 2
            ? fullName
            : char.ToUpperInvariant(firstName[0]) + ". " + lastName;

        /// <summary>The stored three-letter name, else the first three letters of the last name, upper-cased.</summary>
        public string threeLettersName
        {
            get => !string.IsNullOrEmpty(m_threeLettersName)
                ? m_threeLettersName.ToUpperInvariant()
                : lastName.Substring(0, Math.Min(3, lastName.Length)).ToUpperInvariant();
            set
            {
                if (value != null && value.Length == 3)
                    m_threeLettersName = value;
            }
        }
    }
}
