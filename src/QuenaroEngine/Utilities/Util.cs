using System.Globalization;
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>General helpers: rounding, interpolation, Roman numerals, number texts, colours, time, views, sprites, preferences.</summary>
public static class Util
{
    /// <summary>Whether bundle loads are recorded in <see cref="BundleLogs"/>.</summary>
    public static bool BundleLogging = true;
    /// <summary>One line per configuration asset the loaders handled.</summary>
    public static string BundleLogs = "";

    private const string m_LastNumberOfBundleDownloadedKey = "BUNDLE_DOWNLOADED_COUNT";

    /// <summary>"000" to "199".</summary>
    public static readonly string[] IntCacheId = BuildIntCache();

    private static readonly (int value, string symbol)[] s_RomanTable =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>Halves go up, also below zero: 2.5 gives 3, −2.5 gives −2.</summary>
    public static int Round(float value)
    {
        double floor = Math.Floor(value);
        return (int)((double)value - floor < 0.5 ? floor : floor + 1);
    }

    /// <summary>The nearest multiple, ties going up for values from 0; for negative values the multiple toward zero.</summary>
    public static int RoundToNearest(int toRound, int nearest)
    {
        if (nearest < 1)
            return toRound;
        int q = toRound / nearest;
        int down = q * nearest;
        int up = (q + 1) * nearest;
        return toRound - down < up - toRound ? down : up;
    }

    /// <summary>Maps value from [min, max] onto [minResult, maxResult], not clamped.</summary>
    public static float Lerp(float value, float min, float max, float minResult, float maxResult)
        => (value - min) / (max - min) * (maxResult - minResult) + minResult;

    /// <summary><see cref="Lerp"/> limited to the range of the two results, the upper limit first (so min = max still gives a result).</summary>
    public static float LerpClamped(float value, float min, float max, float minResult, float maxResult)
    {
        float result = Lerp(value, min, max, minResult, maxResult);
        result = Smaller(result, Larger(minResult, maxResult));
        return Larger(result, Smaller(minResult, maxResult));
    }

    /// <summary>The upper bound first, then the lower: min wins when min > max.</summary>
    public static float Clamp(float value, float min, float max) => Larger(Smaller(value, max), min);

    public static int Clamp(int value, int min, int max) => Math.Max(Math.Min(value, max), min);

    /// <summary>begin + … + end in wrapping 32-bit arithmetic; 0 when end &lt; begin.</summary>
    public static int SumRange(int begin, int end)
    {
        int sum = 0;
        for (int i = begin; i <= end; i++)
        {
            sum = unchecked(sum + i);
            if (i == int.MaxValue)
                break;
        }
        return sum;
    }

    /// <summary>n! in wrapping 32-bit arithmetic (wrong from 13 on); 0 with an error for n &lt; 0.</summary>
    public static int Factoriel(int n)
    {
        if (n < 0)
        {
            PlatformLog.Error("Factoriel of negative value");
            return 0;
        }
        int result = 1;
        for (int i = 2; i <= n; i++)
            result = unchecked(result * i);
        return result;
    }

    /// <summary>0 gives the empty text; no upper limit (4000 gives "MMMM"); a negative number gives the empty text.</summary>
    public static string ConvertToRoman(int number)
    {
        var text = new System.Text.StringBuilder();
        while (number > 0)
        {
            foreach ((int value, string symbol) in s_RomanTable)
            {
                if (value > number)
                    continue;
                text.Append(symbol);
                number -= value;
                break;
            }
        }
        return text.ToString();
    }

    /// <summary>0 to 999 as three digits with leading zeros ("007"); from 1000 the plain invariant text.</summary>
    public static string FastConvertNumberToString(int value)
    {
        if (value >= 0 && value < IntCacheId.Length)
            return IntCacheId[value];
        if (value >= 0 && value < 1000)
            return FastConvertNumberToStringUnderOneThousand(value);
        return value.ToString(CultureInfo.InvariantCulture);
    }

    public static string FastConvertNumberToStringUnderOneThousand(int number)
    {
        Span<char> digits = stackalloc char[3];
        digits[0] = ToChar(number / 100 - number / 1000 * 10);
        digits[1] = ToChar(number / 10 - number / 100 * 10);
        digits[2] = ToChar(number % 10);
        return new string(digits);
    }

    public static char ToChar(int number) => (char)(48 + number);

    /// <summary>
    /// "RRGGBB" or "RRGGBBAA" after one optional "#" and then one optional "0x"; each pair is one 8-bit channel
    /// (the value over 255 as a 0..1 colour), opaque when alpha is absent. The empty text gives black silently; anything else that does not parse logs and gives black.
    /// </summary>
    public static Color32 GetColorFromStringHexa(string color)
    {
        var black = new Color32(0, 0, 0, 255);
        if (color == "")
            return black;
        string stripped = color;
        try
        {
            if (stripped.StartsWith('#'))
                stripped = stripped[1..];
            if (stripped.StartsWith("0x", StringComparison.Ordinal))
                stripped = stripped[2..];
            if (stripped.Length != 6 && stripped.Length != 8)
                throw new FormatException($"{stripped} is not a valid color string.");
            byte r = HexPair(stripped, 0);
            byte g = HexPair(stripped, 2);
            byte b = HexPair(stripped, 4);
            byte a = stripped.Length == 8 ? HexPair(stripped, 6) : (byte)255;
            return new Color32(r, g, b, a);
        }
        catch (Exception exception)
        {
            PlatformLog.Error(stripped + " " + exception.Message);
            return black;
        }
    }

    /// <summary>Unix seconds (fractions kept) as the device's local date and time.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp)
        => Timestamp.Epoch.AddSeconds(unixTimeStamp).ToLocalTime();

    /// <summary>Sets the object's own flag only when its activity in the hierarchy differs from <paramref name="active"/>.</summary>
    public static void SetGameObjectActive(GameObject gameObject, bool active)
    {
        if (gameObject.activeInHierarchy != active)
            gameObject.SetActive(active);
    }

    /// <summary>
    /// Heights (canvas units) of the direct children that have a rectangle and are switched on themselves,
    /// with <paramref name="spacing"/> between each two of them.
    /// </summary>
    public static float GetChildsTotalHeight(RectTransform parent, float spacing)
    {
        float total = 0f;
        int count = 0;
        foreach (GameObject child in parent.gameObject.children)
        {
            RectTransform? rect = child.GetComponent<RectTransform>();
            if (rect is null || !child.activeSelf)
                continue;
            total += rect.rect.height;
            count++;
        }
        return count >= 2 ? total + spacing * (count - 1) : total;
    }

    public static Sprite? GetSpriteOrDefault(string spriteId, string defaultSpriteId)
        => Sprites.GetSprite(Sprites.HasSprite(spriteId) ? spriteId : defaultSpriteId);

    /// <summary>The desktop window is portrait already and cannot turn, so there is nothing to do.</summary>
    public static void ReorienteScreenToPortrait()
    {
    }

    /// <summary>Configuration bundles written by the last complete download; 0 until one has been.</summary>
    public static int LastNumberOfBundlesDownloaded
    {
        get
        {
            if (!Preferences.HasKey(m_LastNumberOfBundleDownloadedKey))
                Preferences.SetInt(m_LastNumberOfBundleDownloadedKey, 0);
            return Preferences.GetInt(m_LastNumberOfBundleDownloadedKey);
        }
        set => Preferences.SetInt(m_LastNumberOfBundleDownloadedKey, value);
    }

    /// <summary>
    /// A value of a parsed JSON dictionary; the default of T when the dictionary or the key is missing (logged
    /// under the tag "Facebook") or when the value has another type (logged as an error).
    /// </summary>
    public static T GetInfo<T>(string key, IDictionary<string, object?>? dictionary)
    {
        if (dictionary is null || !dictionary.TryGetValue(key, out object? value))
        {
            LogManager.DebugLog("GetInfo> Error Could not get key " + key, "Facebook", true);
            return default!;
        }
        if (value is T typed)
            return typed;
        if (value is not null)
            PlatformLog.Error($"Util> GetInfo: key {key} holds a {value.GetType().Name}, not a {typeof(T).Name}");
        return default!;
    }

    private static byte HexPair(string text, int start)
        => byte.Parse(text.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    // the engine's min and max: a NaN value loses to the bound, so a clamp of NaN gives a bound
    private static float Smaller(float a, float b) => a < b ? a : b;
    private static float Larger(float a, float b) => a > b ? a : b;

    private static string[] BuildIntCache()
    {
        var cache = new string[200];
        for (int i = 0; i < cache.Length; i++)
            cache[i] = i.ToString("000", CultureInfo.InvariantCulture);
        return cache;
    }
}
