namespace _Game;

/// <summary>Settings of the save files.</summary>
public static class SaveSettings
{
    /// <summary>
    /// Text mixed into the integrity hashes of the managed player's currencies (21 printable ASCII characters).
    /// It must stay the same on every device and in every version that reads older saves.
    /// </summary>
    public static string currencyHashSalt { get; set; } = "vT7#kQ2m@Lp9xR4!wZ8sN";
}
