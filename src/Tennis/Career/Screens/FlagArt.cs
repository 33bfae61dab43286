using Platform.UI;

namespace Tennis;

/// <summary>A player's flag on a screen: his country's art, or no flag when his record names no country.</summary>
public static class FlagArt
{
    public static void Show(ArtImage? flag, string? countryCode)
    {
        if (flag is null)
            return;
        bool known = !string.IsNullOrEmpty(countryCode);
        flag.gameObject.SetActive(known);
        if (known)
            flag.art = KitArt.Flag(countryCode!);
    }
}
