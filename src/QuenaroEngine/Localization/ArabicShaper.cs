using System.Text;

namespace QuenaroEngine;

/// <summary>
/// Arabic letters in the contextual forms they take inside a word (the presentation forms fonts carry),
/// lam-alef joined into its ligature, diacritics dropped, digits and other characters left as they are.
/// The result stays in reading order: the text component lays right-to-left runs out from the right.
/// </summary>
public static class ArabicShaper
{
    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';

    /// <summary>Forms of a letter: isolated and final always; initial and medial only for letters that join the next one.</summary>
    private readonly record struct Forms(char isolated, char final, char initial, char medial)
    {
        public bool joinsNext => initial != '\0';
    }

    private static readonly Dictionary<char, Forms> s_Forms = BuildForms();

    // lam followed by an alef: (isolated, final) ligature
    private static readonly Dictionary<char, (char isolated, char final)> s_LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    public static bool IsDiacritic(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06ED';

    public static string Shape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var letters = new StringBuilder(text.Length);
        foreach (char c in text)
            if (!IsDiacritic(c))
                letters.Append(c);

        var shaped = new StringBuilder(letters.Length);
        for (int i = 0; i < letters.Length; i++)
        {
            char c = letters[i];
            bool joinsPrevious = i > 0 && JoinsNext(letters[i - 1]);
            if (c == Lam && i + 1 < letters.Length && s_LamAlef.TryGetValue(letters[i + 1], out var ligature))
            {
                shaped.Append(joinsPrevious ? ligature.final : ligature.isolated);
                i++;
                continue;
            }
            if (!s_Forms.TryGetValue(c, out Forms forms))
            {
                shaped.Append(c);
                continue;
            }
            bool joinsFollowing = forms.joinsNext && i + 1 < letters.Length && JoinsPrevious(letters[i + 1]);
            shaped.Append((joinsPrevious, joinsFollowing) switch
            {
                (true, true) => forms.medial,
                (true, false) => forms.final,
                (false, true) => forms.initial,
                _ => forms.isolated,
            });
        }
        return shaped.ToString();
    }

    private static bool JoinsNext(char c) => c == Tatweel || s_Forms.TryGetValue(c, out Forms forms) && forms.joinsNext;

    private static bool JoinsPrevious(char c) => c == Tatweel || s_Forms.ContainsKey(c);

    private static Dictionary<char, Forms> BuildForms()
    {
        var forms = new Dictionary<char, Forms>();
        // letters that join only the one before them: isolated, final
        void Right(char letter, char isolated) => forms[letter] = new Forms(isolated, (char)(isolated + 1), '\0', '\0');
        // letters that join on both sides: isolated, final, initial, medial in a row
        void Dual(char letter, char isolated) => forms[letter] = new Forms(isolated, (char)(isolated + 1), (char)(isolated + 2), (char)(isolated + 3));

        forms['\u0621'] = new Forms('\uFE80', '\uFE80', '\0', '\0'); // hamza joins nothing
        Right('\u0622', '\uFE81');
        Right('\u0623', '\uFE83');
        Right('\u0624', '\uFE85');
        Right('\u0625', '\uFE87');
        Dual('\u0626', '\uFE89');
        Right('\u0627', '\uFE8D');
        Dual('\u0628', '\uFE8F');
        Right('\u0629', '\uFE93');
        Dual('\u062A', '\uFE95');
        Dual('\u062B', '\uFE99');
        Dual('\u062C', '\uFE9D');
        Dual('\u062D', '\uFEA1');
        Dual('\u062E', '\uFEA5');
        Right('\u062F', '\uFEA9');
        Right('\u0630', '\uFEAB');
        Right('\u0631', '\uFEAD');
        Right('\u0632', '\uFEAF');
        Dual('\u0633', '\uFEB1');
        Dual('\u0634', '\uFEB5');
        Dual('\u0635', '\uFEB9');
        Dual('\u0636', '\uFEBD');
        Dual('\u0637', '\uFEC1');
        Dual('\u0638', '\uFEC5');
        Dual('\u0639', '\uFEC9');
        Dual('\u063A', '\uFECD');
        Dual('\u0641', '\uFED1');
        Dual('\u0642', '\uFED5');
        Dual('\u0643', '\uFED9');
        Dual('\u0644', '\uFEDD');
        Dual('\u0645', '\uFEE1');
        Dual('\u0646', '\uFEE5');
        Dual('\u0647', '\uFEE9');
        Right('\u0648', '\uFEED');
        Right('\u0649', '\uFEEF');
        Dual('\u064A', '\uFEF1');
        // letters of Persian and Urdu words found in names
        Right('\u0671', '\uFB50');
        Dual('\u067E', '\uFB56');
        Dual('\u0686', '\uFB7A');
        Right('\u0698', '\uFB8A');
        Dual('\u06A4', '\uFB6A');
        Dual('\u06A9', '\uFB8E');
        Dual('\u06AF', '\uFB92');
        Dual('\u06CC', '\uFBFC');
        return forms;
    }
}
