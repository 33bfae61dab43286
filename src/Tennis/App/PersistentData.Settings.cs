namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>The settings tab on screen, None while the settings are closed; the settings badges and other screens read it.</summary>
    public static SettingsTab currentSettingsTab { get; set; } = SettingsTab.None;

    /// <summary>The redeem-code field's display was decided in this run (<see cref="isCodeAreaActive"/> holds the answer).</summary>
    public static bool codeContentAreaInitialized { get; set; }

    /// <summary>The redeem-code field is shown to this player.</summary>
    public static bool isCodeAreaActive { get; set; }

    /// <summary>Debug switch: the redeem-code field shows whatever the segment; honoured in debug builds only.</summary>
    public static bool ShouldForceDisplayCode { get; set; }

    /// <summary>The entries of the last redeem-code reply, read by the code-content popup: each a map of texts.</summary>
    public static List<Dictionary<string, string>>? codeContentData { get; set; }

    /// <summary>Gift ids received through deep links in this run; a deep-link gift is announced only when named here.</summary>
    public static List<string> CommunityGiftsToDisplay { get; } = new();

    private static void ResetSettingsForNewRun()
    {
        currentSettingsTab = SettingsTab.None;
        codeContentAreaInitialized = false;
        isCodeAreaActive = false;
        ShouldForceDisplayCode = false;
        codeContentData = null;
        CommunityGiftsToDisplay.Clear();
    }
}
