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

        /// <summary>
        /// "A. Bo" for anna Bo; the full name when the first name has fewer than 2 characters. The initial is a whole
        /// character as the reader sees it (an emoji, a letter and its accents), never half of one.
        /// </summary>
        public string fullShortName
        {
            get
            {
                var characters = System.Globalization.StringInfo.GetTextElementEnumerator(firstName);
                if (!characters.MoveNext())
                    return fullName;
                string initial = characters.GetTextElement();
                return characters.MoveNext() ? initial.ToUpperInvariant() + ". " + lastName : fullName;
            }
        }

        /// <summary>
        /// Drops from the names what no typed name holds and no label draws: control characters (a line break would
        /// split the name) and format characters (joiners, direction marks). True when a name changed.
        /// </summary>
        public bool DropInvisibleCharacters()
        {
            (string first, string last) = (Visible(firstName), Visible(lastName));
            if (first == firstName && last == lastName)
                return false;
            (firstName, lastName) = (first, last);
            return true;
        }

        /// <summary>What an empty first or last name read from a save shows as: together, "New Player".</summary>
        public const string FallbackFirstName = "New", FallbackLastName = "Player";

        /// <summary>
        /// Gives an empty first or last name (no typed name is empty) its fallback, so every label shows a name. True
        /// when a name was empty.
        /// </summary>
        public bool FillEmptyNames()
        {
            (bool first, bool last) = (string.IsNullOrEmpty(firstName), string.IsNullOrEmpty(lastName));
            if (first)
                firstName = FallbackFirstName;
            if (last)
                lastName = FallbackLastName;
            return first || last;
        }

        private static string Visible(string? name)
        {
            if (string.IsNullOrEmpty(name))
                return name ?? "";
            var kept = new System.Text.StringBuilder(name.Length);
            foreach (System.Text.Rune rune in name.EnumerateRunes())
            {
                if (!Platform.Font.IsInvisible(rune.Value))
                    kept.Append(rune.ToString());
            }
            return kept.Length == name.Length ? name : kept.ToString();
        }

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
