namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>Where the consent popup was asked from, for the popup flow to go on from there once answered.</summary>
    public static bool GDPRComeFromFlow { get; set; }

    /// <summary>Analytics name of the screen that asked for consent.</summary>
    public static string GDPRComeFromScreen { get; set; } = "";

    /// <summary>The consent asked: the popup position (0 Facebook login, 1 customer support).</summary>
    public static int GDPRPopupState { get; set; }

    /// <summary>What to do once consent is given.</summary>
    public static Action? GDPRNextAction { get; set; }
}
